using Paydirt.Platform;

namespace Paydirt.Game;

public sealed partial class PlayerController
{
    private const float specialLayerMessageScale = 0.5f;

    /// <summary>Fills the basket from a tile without anything being dug: rem balls, or as many as fit when 0 or less.</summary>
    public void CollectVirtualNuggets(MapTileSO info, int val, int rem)
    {
        if (rem <= 0)
            rem = maxNuggets - collected;
        if (!hideBasket)
            basket?.SetActive(true);
        for (var i = 0; i < rem; i++)
        {
            var n = World.level.CreateNugget(trans.position, false, NuggetType.Ball, true);
            n.VirtualCollect(this, info.nuggetColor, val);
        }
    }

    /// <summary>Throws the whole load away.</summary>
    public void EmptyPack()
    {
        basket?.SetActive(false);
        foreach (var n in nuggets)
            n.Destroy();
        nuggets.Clear();
        collected = 0;
        UpdateNuggetCounter();
    }

    /// <summary>The value of the nugget on top of the stack; 0 with an empty basket.</summary>
    public int TopNuggetValue() => nuggets.Count > 0 ? nuggets[^1].value : 0;

    public int FirstSellableNuggetValue() => TopNuggetValue();

    /// <summary>A race starts or ends: the player counts as having just climbed out.</summary>
    public void ChangePlayerStatus()
    {
        EnteredPort(1);
        ExitedPort(1);
    }

    public void StruckSpecialLayer(string msg)
    {
        if (!GameABTest.BlockLayerEnable)
            MainUI.current.PopupMessage(collector.position, msg, Color.green, specialLayerMessageScale);
    }
}
