using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A bought shop area of a tile, with its sign.</summary>
public class ShopTile : UnlockableTile
{
    public Canvas? signCanvas;

    public void Initialize(bool isNew, bool locked)
    {
        if (signCanvas != null)
            signCanvas.worldCamera = gv.coreOrNull?.mainCamera;
        if (!isNew)
            return;
        GetReady();
        if (locked)
            purchaseable?.gameObject.SetActive(false);
    }
}
