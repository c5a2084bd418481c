namespace Paydirt.Game;

/// <summary>The popup that explains a block layer, one guide at a time.</summary>
public sealed class BlockLayerTutorialPopup : PopupWindow
{
    public Action? OnPopupClose;
    public int _guide;
    public BlockLayerType blockLayerType;

    public void Init(int guide, BlockLayerType type)
    {
        _guide = guide;
        blockLayerType = type;
    }
}
