namespace Paydirt.Game;

/// <summary>How far the player has come with the request to rate the game; saved with the level.</summary>
public enum RateState
{
    FirstAttempt = 0,
    DeclinedOnce = 1,
    DeclinedTwice = 2,
    Refused = 3,
    Rated = 4,
}
