using System.Numerics;

namespace Paydirt.Game;

// The power-up offers and the boosters come with later plots. Until then the rest of the game
// may tell the player about them, and the player has nothing to point at or to grant.
public sealed partial class PlayerController
{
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
