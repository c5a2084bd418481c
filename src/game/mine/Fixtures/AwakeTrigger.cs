using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Wakes its tile when the player walks on, and puts it to sleep when the player walks off.</summary>
public sealed class AwakeTrigger : Behaviour
{
    public required MapTile tile;
    public Transform trans = null!;

    protected override void Awake() => trans = transform;

    // Decided on the way out: a player who turns round inside the volume has changed nothing.
    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponentInParent<PlayerController>() is not { } player)
            return;
        if (Vector3.Dot(trans.forward, player.transform.forward) > 0)
        {
            tile.WakeUp(relocate: true);
            World.level.TileAwoke(tile);
        }
        else
            tile.GoToSleep(loading: false);
    }
}
