using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The buy-next-tile nudge. Group 0 shows a message and swings the camera over to the next tile's pad once; group 1
/// lets the guide arrow lead there; any other group switches the nudge off.
/// </summary>
public sealed class RCOBTileGroupSO
{
    public const float scaleTime = 0.2f;

    public int group = -1;
    public Template<UnlockNextHoleMessage>? messagePopup;

    public int targetTile;
    public bool focused;
    public bool messageShown;
    public bool ignoreEnabler;
    public UnlockNextHoleMessage? message;

    /// <summary>A new tile joined the row: it is the target now, and nothing was shown for it yet.</summary>
    public void Prepare(int seq, float goal)
    {
        DestroyMessage();
        targetTile = seq;
        focused = false;
        messageShown = false;
        ignoreEnabler = true;
    }

    public bool CanBuyNextTile()
    {
        if (group is not (0 or 1) || targetTile <= 1)
            return false;
        var level = World.level;
        var here = level.playerTile?.sequence ?? 0;
        if (targetTile == here + 1 && Target() is { } tile && level.earnedCoins >= tile.debt)
        {
            Log.Info("CanBuyNextTile? Yes : group = " + group);
            if (group == 1)
                return true;
            if (!message.Alive() && !messageShown && messagePopup != null)
            {
                message = MainUI.current.InjectContent(messagePopup);
                message.RCOBGroup = this;
                message.Initialize(!focused);
                if (!focused)
                {
                    focused = true;
                    level.player.FocusOn(Destination());
                }
            }
            return false;
        }
        if (group == 0)
            DestroyMessage();
        return false;
    }

    public Vector3 Destination() => Target()?.buyPosition ?? Vector3.Zero;

    private MapTile? Target() => targetTile >= 0 && targetTile < Level.tileCount ? Level.tiles[targetTile] : null;

    /// <summary>The HUD hides the message with its progress bar and brings it back with it.</summary>
    public void EnableMessage(bool sw)
    {
        if (!message.Alive())
            return;
        if (ignoreEnabler)
        {
            ignoreEnabler = false;
            return;
        }
        message!.transform.TweenLocalScale(sw ? 1f : 0f, scaleTime);
    }

    /// <summary>The player closed the message: it stays away for this target.</summary>
    public void MessageClosed()
    {
        message = null;
        messageShown = true;
    }

    private void DestroyMessage()
    {
        if (message.Alive())
            GameObject.Destroy(message!.gameObject);
        message = null;
    }
}
