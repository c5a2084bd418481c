/*
 * Tests two pieces of the pet shop's interface, the egg panel and the single pet display, inside a
 * running HudGame. Objects are built and read inside delegates passed to g.In, which hands their
 * result back to the test, and the assertions then compare plain values. The widgets are wired by
 * hand, so Initialize has only the references set here to work with.
 */
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Interface;
using Xunit;

namespace Paydirt.Tests.Game.Units.Pets;

public sealed class ShopPetPiecesTests
{
    /// <summary>
    /// The loop counts from zero but is shown counting from one, and the first loop adds nothing:
    /// loop 0 leaves "Sir Hops" bare, while loop 2 gives "Biscuit 3".
    /// </summary>
    [Theory]
    [InlineData("Sir Hops", PetKind.VeryRare, 0, 1.87f, "Sir Hops", "rarity: very rare", "1.9x<sprite=0>")]
    [InlineData("Biscuit", PetKind.Common, 2, 1.1f, "Biscuit 3", "rarity: common", "1.1x<sprite=0>")]
    public void The_egg_panel_names_the_pet_with_its_loop_and_colours_it_by_rarity(string name, PetKind kind, int loop, float boost,
        string shownName, string shownRarity, string shownBoost)
    {
        using var g = new HudGame();
        var (panel, colour) = g.In(() =>
        {
            var go = new GameObject("panel", MainUI.current.trans, ui: true);
            var button = Ui.Button("", ButtonColour.Green, null);
            var p = go.Add(new ShopEggWindow
            {
                petName = Ui.Text(""),
                rarity = Ui.Text(""),
                boost = Ui.Text(""),
                background = Ui.Inset(new System.Numerics.Vector2(100)),
                eggButton = button.gameObject.Add(new ShopEggButton { button = button, price = Ui.Text("") }),
            });
            p.Initialize(name, false, 25000, kind, boost, loop);
            // The expected colour is taken from the panel's own fields, so changing a rarity's
            // colour does not break the test.
            return (p, kind == PetKind.Common ? p.commonColor : p.veryRareColor);
        });
        Assert.Equal((shownName.ToLowerInvariant(), shownRarity, shownBoost),
            g.In(() => (panel.petName!.text.ToLowerInvariant(), panel.rarity!.text.ToLowerInvariant(), panel.boost!.text)));
        // One rarity colour has to reach both the label and the background.
        Assert.Equal((colour, colour), g.In(() => (panel.rarity!.color, panel.background!.color)));
        Assert.Equal(("25.0k", false), g.In(() => (panel.eggButton!.price!.text, panel.eggButton.button!.interactable)));
    }

    [Fact]
    public void A_shop_pet_shows_its_boost_rounded_to_a_tenth_and_leaves_no_model_behind()
    {
        using var g = new HudGame();
        var template = PetCatalog.Template("Biscuit", PetCatalog.eggs[0].pets[0].look, PetKind.Common, 1f);
        var (info, first) = g.In(() =>
        {
            var go = new GameObject("pet", MainUI.current.trans, ui: true);
            var holder = new GameObject("model", go.transform, ui: true);
            var i = go.Add(new ShopPetInfo { model = holder.Add(new UiModel()), boost = Ui.Text("") });
            i.Initialize(template, 1.25f);
            var first = i.go!;
            // The second Initialize on the same component must replace the first model, so the
            // first one is kept to check that it dies.
            i.Initialize(template, 1.75f);
            return (i, first);
        });
        // Two frames pass before the old model is checked, which leaves room for a removal that is
        // not immediate.
        g.Frames(2);
        Assert.Equal("1.8x<sprite=0>", g.In(() => info.boost!.text));
        Assert.False(g.In(() => first.Alive()));
        Assert.Equal(5, g.In(() => info.go!.gameObject.layer));
    }
}
