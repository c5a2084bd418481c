namespace Paydirt.Game;

/// <summary>The two kinds of race: dig as deep as possible, or pick up as many balls as possible.</summary>
public enum CompetitionType
{
    digging = 0,
    balls = 1,
}

/// <summary>One line of the ranking: who, how far they got, and whether it is the player.</summary>
public record struct CompetitionInfo(string name, int count, bool isPlayer);
