/*
 * Drives the pet window and the inventory's pet tab in a HudGame by tapping cards, then checks
 * slots, texts, marks and the player's freeze count. WithPets must come first, because it gives
 * the first tile its owned pets and sets the window template that Open relies on. TapCard sends a
 * real press and release through the host, and Selected turns the packed Level.petSelected values
 * into plain pet indexes for comparison.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Interface;
using Xunit;

namespace Paydirt.Tests.Game.Units.Pets;

public sealed class SelectPetsTests
{
    /// <summary>The game with the first tile's egg holding pets of these boosts, all of them owned.</summary>
    static HudGame WithPets(params float[] boosts)
    {
        var g = new HudGame();
        g.Do(() =>
        {
            var tile = Level.GetTile(0);
            var look = PetCatalog.eggs[0].pets[0].look;
            tile.egg = new EggSO
            {
                petList = [.. boosts.Select((b, i) => PetCatalog.Template("pet" + i, look, b > 1.3f ? PetKind.Rare : PetKind.Common, b))],
            };
            tile.eggMultiplier = 1;
            for (var i = 0; i < boosts.Length; i++)
                tile.PetBought(i);
            // The count is set by hand because World.level.PetBought can also send the first pet
            // out, and these tests start with empty slots.
            World.level.ownedPets = boosts.Length;
            MainUI.current.selectPetsTemplate = PetWindows.window;
        });
        return g;
    }

    static SelectPets Open(HudGame g)
    {
        g.Do(() => MainUI.current.SelectPets());
        // Gives the window time to open before its cards are looked up and tapped.
        g.Seconds(0.5f);
        return g.In(() => (SelectPets)MainUI.current.GetComponentInChildren<SelectPets>()!);
    }

    static void TapCard(HudGame g, Component card)
    {
        // Taps the centre of the component's screen rectangle, so it works for slots and page
        // buttons as well as cards. The two frames let the tap take effect before the caller
        // checks.
        var at = g.In(() => card.gameObject.rectTransform.ScreenRect().center);
        g.host.Press(at);
        g.host.Release(at);
        g.Frames(2);
    }

    /// <summary>
    /// Keeps the low 16 bits, the pet index, and drops the tile id. An empty slot holds 0, which is
    /// not above 0xFFFF, so it becomes 0 | -1 = -1; tile 1 with pet 1 is 65537 and becomes 1 | 0 =
    /// 1.
    /// </summary>
    static int[] Selected(HudGame g) => g.In(() => Level.petSelected.Select(v => v & 0xFFFF | (v > 0xFFFF ? 0 : -1)).ToArray());

    [Fact]
    public void Tapping_cards_equips_into_open_slots_only_and_a_locked_slot_opens_when_the_coins_cover_it()
    {
        using var g = WithPets(1.1f, 1.6f, 1.2f);
        var w = Open(g);
        Assert.Equal(3, g.In(() => w.petCount));
        // With no pet out the text reads x0, not x1.
        Assert.Equal("TOTAL BONUS: x0<sprite=0>", g.In(() => w.totalBonus!.text));

        TapCard(g, g.In(() => w.items[1]));
        Assert.Equal([1, -1, -1], Selected(g));
        Assert.Equal("TOTAL BONUS: x1.6<sprite=0>", g.In(() => w.totalBonus!.text));
        // Only the first slot is open: another pet is refused, as is the one already out.
        TapCard(g, g.In(() => w.items[0]));
        TapCard(g, g.In(() => w.items[1]));
        Assert.Equal([1, -1, -1], Selected(g));

        // The second slot costs 500: with 400 it stays shut and the coins stay.
        g.Do(() => World.level.earnedCoins = 400);
        TapCard(g, g.In(() => w.selectedPet[1]));
        Assert.Equal((400f, true), g.In(() => (World.level.earnedCoins, w.selectedPet[1].lockImage!.activeSelf)));
        g.Do(() => World.level.earnedCoins = 600);
        TapCard(g, g.In(() => w.selectedPet[1]));
        // 600 - 500 leaves 100. This first tap just opens the slot; the pet goes in with the next
        // tap on a card.
        Assert.Equal((100f, false, 2), g.In(() => (World.level.earnedCoins, w.selectedPet[1].lockImage!.activeSelf, w.availableSlots)));
        TapCard(g, g.In(() => w.items[0]));
        Assert.Equal([1, 0, -1], Selected(g));
        Assert.Equal(1.6f + 1.1f - 1f, g.In(() => UnitController.boostValue), 4);

        // Tapping a full slot empties it.
        TapCard(g, g.In(() => w.selectedPet[0]));
        // The pet in slot 1 stays where it is; the remaining pets do not move up.
        Assert.Equal([-1, 0, -1], Selected(g));
        Assert.Empty(g.faults);
    }

    [Fact]
    public void Equip_best_puts_the_strongest_pet_first_and_marks_exactly_the_equipped_pets()
    {
        using var g = WithPets(1.1f, 1.6f);
        g.Do(() =>
        {
            // Marks the second slot as paid, so that EquipBest has two slots to fill.
            World.level.petUnlockPayed[1] = 500;
            var id = Level.GetTile(0).id;
            // The weaker pet is put first on purpose, so that EquipBest has an order to change.
            World.level.PetSelected(0, id, 0);
            World.level.PetSelected(1, id, 1);
        });
        var w = Open(g);
        g.Do(w.EquipBest);
        Assert.Equal([1, 0, -1], Selected(g));
        Assert.Equal([true, true], g.In(() => w.pets.Select(p => p.selected).ToArray()));
        // Tapping the card of a pet that is already out neither removes it nor moves it to another
        // slot.
        TapCard(g, g.In(() => w.items[0]));
        TapCard(g, g.In(() => w.items[1]));
        Assert.Equal([1, 0, -1], Selected(g));
    }

    [Fact]
    public void The_next_page_shows_the_pets_past_the_first_six_and_a_tap_there_puts_one_out_with_its_tick()
    {
        using var g = WithPets(1.1f, 1.1f, 1.1f, 1.1f, 1.1f, 1.1f);
        // Two more owned ahead of the plot that sells them.
        g.Do(() =>
        {
            // Pets of a tile not yet bought are kept in lockedPetsOwned, and the count in
            // ownedLockedPets has to be raised with the list.
            World.level.lockedPetsOwned.Add(World.level.GetPetInfo(5, 0));
            World.level.lockedPetsOwned.Add(World.level.GetPetInfo(5, 1));
            World.level.ownedLockedPets = 2;
        });
        var w = Open(g);
        // Six pets from the first tile and two locked ones make eight, so with six cards a page
        // there are two pages.
        Assert.Equal(("1/2", 6), g.In(() => (w.pageInfo!.text, w.items.Count)));

        TapCard(g, g.In(() => w.nextPageButton!));
        Assert.Equal("2/2", g.In(() => w.pageInfo!.text));
        // The two pets left, then empty cards.
        Assert.Equal([6, 7], g.In(() => w.items.Where(i => i.model.Alive()).Select(i => i.index).ToArray()));
        // Cards are reused between pages, so a mark must follow the pet now shown and not the
        // card.
        Assert.False(g.In(() => w.items[0].selectedMark!.activeSelf));

        TapCard(g, g.In(() => w.items[1]));
        Assert.Equal([1, -1, -1], Selected(g));
        // The second card here is entry 7 of the whole list but pet 1 of tile 5, so the high bits
        // are checked as well, which Selected drops.
        Assert.Equal(5, g.In(() => Level.petSelected[0] >> 16));
        Assert.True(g.In(() => w.items[1].selectedMark!.activeSelf));
        Assert.False(g.In(() => w.items[0].selectedMark!.activeSelf));

        TapCard(g, g.In(() => w.prevPageButton!));
        Assert.Equal("1/2", g.In(() => w.pageInfo!.text));
        Assert.Empty(g.faults);
    }

    [Fact]
    public void The_total_bonus_reads_as_the_boosts_add_up_to_without_single_precision_crumbs()
    {
        using var g = WithPets(1.9f, 1.5f, 1.4f);
        g.Do(() =>
        {
            // Starts at 1 because slot 0 is open without payment; the others are marked as paid at
            // their full price.
            for (var slot = 1; slot < Level.petSlotCount; slot++)
                World.level.petUnlockPayed[slot] = World.level.petUnlockPrice[slot];
        });
        var w = Open(g);
        g.Do(w.EquipBest);
        // 1 + 0.9 + 0.5 + 0.4 = 2.8, which must be shown without the rounding remains a sum of
        // floats can carry.
        Assert.Equal("TOTAL BONUS: x2.8<sprite=0>", g.In(() => w.totalBonus!.text));
        Assert.Empty(g.faults);
    }

    [Fact]
    public void A_first_visit_with_the_pet_focus_hides_the_cards_behind_a_speech_then_a_tap_equips_and_frees_the_player()
    {
        using var g = WithPets(1.2f, 1.4f);
        // Both calls come before Open, so that the window starts in its onboarding state.
        g.Do(() =>
        {
            World.level.flags.usePetFocus.value = true;
            MainUI.current.OnboardingPets();
        });
        var w = Open(g);
        Assert.True(g.In(() => w.onboarding));
        Assert.False(g.In(() => w.closeBtn!.activeSelf || w.items[0].gameObject.activeSelf));
        // activeSelf reads the finger's own flag, so this holds even while the card itself is
        // hidden.
        Assert.True(g.In(() => w.items[0].pointerFinger!.activeSelf));
        Assert.NotNull(g.In(() => MainUI.current.GetComponentInChildren<SelectPetsOnboarding>()));

        // The speech leaves by itself after a while, and the cards show without a tap.
        g.Seconds(4f);
        Assert.Null(g.In(() => MainUI.current.GetComponentInChildren<SelectPetsOnboarding>()));
        Assert.True(g.In(() => w.items[0].gameObject.activeSelf && w.items[1].gameObject.activeSelf));

        TapCard(g, g.In(() => w.items[1]));
        Assert.Equal([1, -1, -1], Selected(g));
        Assert.True(g.In(() => w.closeBtn!.activeSelf));
        Assert.False(g.In(() => w.onboarding || w.items[0].pointerFinger!.activeSelf));

        g.Tap(w, "Close");
        g.Seconds(1);
        // A count of 0 means that the onboarding and the window have both let go of the player.
        Assert.Equal(0, g.freeze);
        Assert.Empty(g.faults);
    }

    /// <summary>
    /// The boost is shown in tenths, so 1.55 reads x1.6. Unlike the total bonus, the card's text
    /// has a space before the sprite.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "x1.5 <sprite=0>")]
    [InlineData(1.55f, "x1.6 <sprite=0>")]
    [InlineData(1.7f, "x1.7 <sprite=0>")]
    public void A_card_shows_its_boost_to_one_decimal(float boost, string text)
    {
        using var g = WithPets(boost);
        var w = Open(g);
        Assert.Equal(text, g.In(() => w.items[0].boost!.text));
    }

    [Fact]
    public void The_pets_vanish_while_the_window_is_open_and_come_back_when_it_closes()
    {
        using var g = WithPets(1.2f, 1.3f);
        var w = Open(g);
        TapCard(g, g.In(() => w.items[0]));
        g.Seconds(0.5f);
        // Equipped while the window is open, the pet waits out of sight.
        Assert.Equal(Vector3.Zero, g.In(() => Level.FindActivePet(0)!.transform.localScale));
        Assert.True(g.freeze > 0);
        g.Tap(w, "Close");
        g.Seconds(0.6f);
        Assert.False(g.In(() => w.Alive()));
        Assert.Equal(0, g.freeze);
        Assert.Equal(Vector3.One, g.In(() => Level.FindActivePet(0)!.transform.localScale));
        // Closing the window also reaches the advert service, with a placement text that contains
        // this name.
        Assert.Contains(g.host.services.adverts, a => a.Contains("postOwnedPetsWindow"));

        // Opened again, the window sends the pet away.
        Open(g);
        Assert.Equal(Vector3.Zero, g.In(() => Level.FindActivePet(0)!.transform.localScale));
        Assert.Empty(g.faults);
    }

    [Fact]
    public void The_inventorys_pet_tab_lists_the_owned_pets_equips_them_and_gives_the_player_back_when_it_closes()
    {
        using var g = WithPets(1.1f, 1.6f, 1.2f);
        // The button name passed in decides the tab, so the inventory opens on the pets and not on
        // the boosters.
        g.Do(() => MainUI.current.ShowInventoryPopup(false, "inventory button_pets"));
        g.Seconds(0.5f);
        var screen = g.In(() => (InventoryScreen)MainUI.current.window!);
        var list = g.In(() => screen.pets!);
        // activeInHierarchy also takes the parents into account, so a panel switched on inside a
        // hidden one would not count.
        Assert.True(g.In(() => screen.petPanel!.activeInHierarchy && !screen.boosterPanel!.activeInHierarchy));
        Assert.Equal(3, g.In(() => list.items.Count(i => i.gameObject.activeInHierarchy)));
        Assert.True(g.In(() => screen.petPanel!.transform.Find("Background/Content")!.childCount) >= 3);

        TapCard(g, g.In(() => list.items[1]));
        Assert.Equal([1, -1, -1], Selected(g));
        // The player stays frozen after a pet is equipped; closing the popup is what brings the
        // count to 0 and the pet back to full size.
        Assert.True(g.freeze > 0);
        g.Do(screen.ClosePopup);
        g.Seconds(0.5f);
        Assert.Equal(0, g.freeze);
        Assert.Equal(Vector3.One, g.In(() => Level.FindActivePet(0)!.transform.localScale));
        Assert.Empty(g.faults);
    }
}
