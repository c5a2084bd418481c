using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The player's figure and controller.</summary>
public static class PlayerTemplate
{
    public static readonly Template<PlayerController> player = new("Player", parent =>
        new GameObject("Player", parent) { tag = "Player" }.Add(new PlayerController()));
}
