namespace Paydirt.Game;

/// <summary>The base of the welcome-back popups.</summary>
public class WelcomeBackPopup : PopupWindow
{
    public int paidTiles;

    public virtual void Initialize(int tiles) => paidTiles = tiles;
}
