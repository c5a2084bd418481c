/*
 * Tests the block layer popups: which guides open when asked for, which page a guide shows and
 * what is remembered across a restart. Each test asks the HUD for a popup, runs a frame and then
 * looks at hud.window. The tests that ask for several guides close each popup and let time pass
 * before the next request.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Interface;

public sealed class MainUIBlockLayerTests
{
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

        foreach (var guide in asked)
        {
            game.Do(() => game.hud.OpenBlockLayerTutorialPopup(guide, BlockLayerType.Gem, null));
            game.Frames();
            game.Do(() =>
            {
                // The window may hold another kind of popup or one that is already closing, and
                // neither counts as a guide shown.
                if (game.hud.window is BlockLayerTutorialPopup popup && popup.isActiveAndEnabled && !popup.closing)
                {
                    seen.Add(popup._guide);
                    popup.Close();
                }
            });
            game.Seconds(0.4f);
        }

        // In the first row guide 3 is refused at first and comes once 2 has been seen, while 2
        // does not need 1. In the second row 1 no longer comes after 2. Guide 4 comes each time it
        // is asked for.
        Assert.Equal(shown, seen);
        // Each popup has to give back the freeze it took, or the player would stay stuck.
        Assert.Equal(0, game.freeze);
    }

    [Theory]
    [InlineData(BlockLayerType.Gem, 4)]
    [InlineData(BlockLayerType.Gold, 5)]
    public void A_jackhammer_won_by_video_brings_its_tip(BlockLayerType type, int guide)
    {
        using var game = new HudGame();
        game.Do(() => game.hud.OpenBlockLayerJackammerTipPopup(type));
        game.Frames();

        var popup = game.In(() => (BlockLayerTutorialPopup)game.hud.window!);
        // The order matters: guides count from 1, so guide 4 belongs to index 3, BuyGem4. The
        // comparison below covers the whole array, so the other four pages must be off.
        GameObject[] pages = [popup.Tutorial1, popup.Tutorial2, popup.Tutorial3, popup.BuyGem4, popup.BuyGold5];
        Assert.Equal(guide, popup._guide);
        Assert.Equal([.. pages.Select((_, i) => i + 1 == guide)], game.In(() => pages.Select(p => p.activeInHierarchy).ToArray()));
        Assert.False(game.In(() => game.hud.petButton.activeSelf));
    }

    [Fact]
    public void The_guides_already_seen_stay_seen_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-guides-").FullName;
        try
        {
            // The inner block disposes the first game before the second opens the same folder.
            using (var first = new HudGame(dataPath: folder))
            {
                first.Do(() => first.hud.OpenBlockLayerTutorialPopup(2, BlockLayerType.Gold, null));
                first.Frames();
                first.Do(() => ((BlockLayerTutorialPopup)first.hud.window!).Close());
                first.Seconds(0.5f);
            }

            using var again = new HudGame(dataPath: folder);
            var shown = new List<int>();
            // Guide 2 was seen in the first game, so 1 and 2 are refused here. The first 3 is
            // shown and the second is refused as already seen.
            foreach (var guide in new[] { 1, 2, 3, 3 })
            {
                again.Do(() => again.hud.OpenBlockLayerTutorialPopup(guide, BlockLayerType.Gold, null));
                again.Frames();
                if (again.In(() => again.hud.window) is BlockLayerTutorialPopup { closing: false } popup)
                {
                    shown.Add(again.In(() => popup._guide));
                    again.Do(popup.Close);
                    again.Seconds(0.5f);
                }
            }
            Assert.Equal([3], shown);
            Assert.Equal(1, again.In(() => Prefs.GetInt(BlockLayerNotifManager.tutorial2FinishedKey)));
        }
        finally
        {
            // The second game is declared inside the try, so it is disposed before its folder is
            // deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
