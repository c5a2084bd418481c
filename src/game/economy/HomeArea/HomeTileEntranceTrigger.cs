using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The way into the home area: leaving it heading in counts as walking in, any other way as walking out.</summary>
public sealed class HomeTileEntranceTrigger : Behaviour
{
    public required HomeTile homeTile;
    public Vector3 forward;

    protected override void Awake()
    {
        base.Awake();
        forward = transform.forward;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player") || other.GetComponentInParent<PlayerController>() is not { } player)
            return;
        if (Vector3.Dot(forward, player.transform.forward) > 0)
        {
            MainUI.currentOrNull?.DisableProgressBar();
            homeTile.PlayerEntered();
            return;
        }
        homeTile.isPlayerInside = false;
        homeTile.ResetPriceTags();
        // Back on the first plot, the player digs there again.
        player.currentHole = World.level.playerTile?.hole ?? player.currentHole;
    }
}
