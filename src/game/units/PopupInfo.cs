using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A popup waiting for the player to be free: what to build and how to set it up once it is on screen.</summary>
public sealed class PopupInfo
{
    public required Template<PopupWindow> template;
    public required ShowPopup show;
    public bool mustSee;
    public Transform? parent;
}
