using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A popup waiting for the player to be free: what to build and how to set it up once it is on screen.</summary>
public sealed class PopupInfo
{
    /// <summary>Builds the popup under the given parent.</summary>
    public required Func<Transform?, GameObject> template;
    public required ShowPopup show;
    public bool mustSee;
    public Transform? parent;
}
