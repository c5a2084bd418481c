using System.Numerics;

namespace Paydirt.Game;

// The guide arrow, the power-up offers and the boosters come with later plots. Until then the rest of the game
// may tell the player about them, and the player has nothing to point at or to grant.
public sealed partial class PlayerController
{
    public void CoinsUpdated() { }

    public void EnteredTile() { }

    public void OnboardingUpgradeUnlocked(DigHole hole, Vector3 point) { }

    /// <summary>Whether the guide took the player to the sneaky vendor; without the guide it never does.</summary>
    public bool OnboardingSneakySell(DigHole hole, Vector3[] points) => false;

    public void MagnetSpawned() { }

    public void GiantSpawned() { }

    public void GiantReward(float boost) { }

    /// <summary>A worker was hired: from now on the double-speed offer may run.</summary>
    public void AllowDoubleSpeed() => canUseDoubleSpeed = true;

    /// <summary>The balls cloner: every carried ball drops a twin beside the player.</summary>
    public void CloneCurrentBall()
    {
        foreach (var n in nuggets)
            n.CloneThis();
    }
}
