using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Interface;

public sealed class MainUIBlockLayerTests
{
    private static readonly Template<PopupWindow> tutorial = new("BlockLayerTutorialPopup", parent =>
    {
        var root = new GameObject("BlockLayerTutorialPopup", parent, ui: true);
        return root.Add(new BlockLayerTutorialPopup { window = root.transform });
    });

    // Each step asks for a guide; the result is the guides shown so far, in order.
    [Theory]
    [InlineData(new[] { 3, 2, 3 }, new[] { 2, 3 })]
    [InlineData(new[] { 2, 1, 2 }, new[] { 2 })]
    [InlineData(new[] { 1, 1, 2, 2, 3 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 4, 4 }, new[] { 4, 4 })]
    public void Each_guide_comes_once_and_only_in_its_order(int[] asked, int[] shown)
    {
        using var game = new HudGame();
        var seen = new List<int>();
        game.Do(() => game.hud.blockLayerTutorialTemplate = tutorial);

        foreach (var guide in asked)
        {
            game.Do(() => game.hud.OpenBlockLayerTutorialPopup(guide, BlockLayerType.Gem, null));
            game.Frames();
            game.Do(() =>
            {
                if (game.hud.window is BlockLayerTutorialPopup popup && popup.isActiveAndEnabled && !popup.closing)
                {
                    seen.Add(popup._guide);
                    popup.Hide();
                    game.hud.WindowClosed();
                }
            });
            game.Seconds(0.4f);
        }

        Assert.Equal(shown, seen);
        Assert.Equal(0, game.freeze);
    }

    [Theory]
    [InlineData(BlockLayerType.Gem, 4)]
    [InlineData(BlockLayerType.Gold, 5)]
    public void A_jackhammer_won_by_video_brings_its_tip(BlockLayerType type, int guide)
    {
        using var game = new HudGame();
        game.Do(() =>
        {
            game.hud.blockLayerTutorialTemplate = tutorial;
            game.hud.OpenBlockLayerJackammerTipPopup(type);
        });
        game.Frames();

        var popup = game.In(() => (BlockLayerTutorialPopup)game.hud.window!);
        Assert.Equal((guide, BlockLayerType.None, false), (popup._guide, popup.blockLayerType, game.hud.petButton.activeSelf));
    }
}
