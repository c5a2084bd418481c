using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Freezes the player for as long as a window without the popup base lives; quitting releases nothing.</summary>
public sealed class Disabler : Behaviour
{
    public required Transform window;
    public bool active = true;

    protected override void Awake()
    {
        window.localScale *= MainUI.designerScale;
        World.levelOrNull?.player.Freeze();
    }

    protected override void OnApplicationQuit() => active = false;

    protected override void OnDestroy()
    {
        if (active)
            World.levelOrNull?.player.Defrost();
    }
}
