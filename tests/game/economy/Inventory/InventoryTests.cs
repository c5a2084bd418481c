/*
 * Checks how stored boosters are kept, shown and spent, from the text in the preferences up to the
 * HUD. A test plants a record through BoosterGame's storedBoosters, lets InventoryData read it,
 * then compares both the loaded data and the text written back. The HUD tests switch the inventory
 * on by a setting, tap through the panel to spend a booster, and follow its timer icon to the end.
 * Records are made by replacing entries in one fixed text, so the tests share its exact wording.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Units.Boosters;
using Xunit;

namespace Paydirt.Tests.Game.Economy.Inventory;

/// <summary>The stored boosters: their record in the preferences, and the HUD's panel and screen that show and spend them.</summary>
public sealed class InventoryTests
{
    /// <summary>
    /// The record is compared as text, so the order of entries and fields and the lack of spaces
    /// all count. The other tests build theirs by replacing fragments of it; a fragment that no
    /// longer matches would be left unchanged without an error, so both must be edited together.
    /// </summary>
    private const string fresh =
        "{\"Boosters\":[{\"type\":0,\"count\":0,\"isForever\":false},{\"type\":1,\"count\":0,\"isForever\":false}," +
        "{\"type\":2,\"count\":0,\"isForever\":false},{\"type\":3,\"count\":0,\"isForever\":false}," +
        "{\"type\":4,\"count\":0,\"isForever\":false},{\"type\":5,\"count\":0,\"isForever\":false}," +
        "{\"type\":6,\"count\":0,\"isForever\":false},{\"type\":7,\"count\":0,\"isForever\":false}]}";

    private static string Stored(BoosterGame g) => g.In(() => Prefs.GetString(InventoryData.key));

    [Fact]
    public void A_first_start_writes_eight_empty_entries_exactly_and_a_stored_record_is_kept_as_it_is()
    {
        using (var g = new BoosterGame())
        {
            // Nothing is added or spent here: with Instance merely read, the eight empty entries
            // must already be in the preferences.
            g.Do(() => _ = InventoryData.Instance);
            Assert.Equal(fresh, Stored(g));
        }
        // Entry 3 is given two pieces and entry 6 is marked as owned forever. The check below
        // reads them back as MAGNET and GIANT, which also pins the numbers those types have in
        // saved records.
        var mine = fresh.Replace("{\"type\":3,\"count\":0,\"isForever\":false}", "{\"type\":3,\"count\":2,\"isForever\":false}")
            .Replace("{\"type\":6,\"count\":0,\"isForever\":false}", "{\"type\":6,\"count\":0,\"isForever\":true}");
        using (var g = new BoosterGame(storedBoosters: mine))
        {
            var data = g.In(() => InventoryData.Instance.boostersData);
            Assert.Equal((2, true), g.In(() => (data.GetBooster(BoosterType.MAGNET)!.count, data.GetBooster(BoosterType.GIANT)!.isForever)));
            Assert.Equal(mine, Stored(g));
        }
    }

    /// <summary>
    /// The first three texts can't be read: one is cut short, one is a list where an object is
    /// expected, one names its type in words. The last two can be read but need mending: both lack
    /// seven types and one has a count of -5.
    /// </summary>
    [Theory]
    [InlineData("{\"Boosters\":[{\"type\":0,\"cou", true)]
    [InlineData("[1,2,3]", true)]
    [InlineData("{\"Boosters\":[{\"type\":\"magnet\",\"count\":1}]}", true)]
    [InlineData("{\"Boosters\":[{\"type\":3,\"count\":4}]}", false)]
    [InlineData("{\"Boosters\":[{\"type\":3,\"count\":-5,\"isForever\":false}]}", false)]
    public void A_record_that_does_not_read_is_kept_aside_and_missing_types_are_filled_with_empty_entries(string text, bool unreadable)
    {
        using var g = new BoosterGame(storedBoosters: text);
        var data = g.In(() => InventoryData.Instance.boostersData);
        Assert.Equal(Enumerable.Range(0, 8), g.In(() => data.Boosters.Select(b => (int)b.type).Order()));
        Assert.All(g.In(() => data.Boosters.ToArray()), b => Assert.True(b.count >= 0));
        // An unreadable text is kept word for word under its own key, so a player's record isn't
        // lost when the fresh one takes its place.
        Assert.Equal(unreadable ? text : "", g.In(() => Prefs.GetString(InventoryData.unreadableKey)));
        if (!unreadable)
        {
            // A good count survives the mending, so 4 stays 4, while -5 becomes 0.
            Assert.Equal(text.Contains("\"count\":4") ? 4 : 0, g.In(() => data.GetBooster(BoosterType.MAGNET)!.count));
            // The entry that was read stays first and the missing types follow it, so this record
            // isn't in the order of the fresh one.
            Assert.StartsWith("{\"Boosters\":[{\"type\":3,", Stored(g));
        }
        else
            Assert.Equal(fresh, Stored(g));
        // The fault must name the key exactly when something was set aside; a record that was only
        // filled up raises no such fault.
        Assert.Equal(unreadable, g.faults.Any(f => f.Contains(InventoryData.unreadableKey)));
    }

    [Fact]
    public void A_count_never_goes_below_zero()
    {
        using var g = new BoosterGame();
        g.Do(() =>
        {
            // One added and three taken would give -2, which has to stop at 0. The stored text
            // must then equal the fresh one, so the clamped count is what gets saved.
            InventoryData.Instance.UpdateBooster(BoosterType.SPEED, 1);
            InventoryData.Instance.UpdateBooster(BoosterType.SPEED, -3);
        });
        Assert.Equal(0, g.In(() => InventoryData.Instance.boostersData.GetBooster(BoosterType.SPEED)!.count));
        Assert.Equal(fresh, Stored(g));
    }

    [Fact]
    public void With_the_inventory_on_a_stored_booster_shows_its_count_and_the_use_button_spends_one()
    {
        // The super shovel gets two pieces, so that one is left after use, and the giant booster
        // is owned forever with a count of 0, which covers both ways a slot can be stocked.
        var two = fresh.Replace("{\"type\":7,\"count\":0,\"isForever\":false}", "{\"type\":7,\"count\":2,\"isForever\":false}")
            .Replace("{\"type\":6,\"count\":0,\"isForever\":false}", "{\"type\":6,\"count\":0,\"isForever\":true}");
        using var g = new BoosterGame(new() { ["inventory"] = "true" }, two);
        var hud = g.In(() => g.hud.transform);
        var button = g.Find(hud, "BoostersButton")!;
        g.Tap(button);
        var opened = g.LastEvent("inGameInventoryOpened");
        Assert.Equal(2, opened.First(p => p.Key == "superShovelCount").Value);
        Assert.Contains(opened, p => p.Key == "missionID");
        var slot = g.Find(hud, "Slot SUPERSHOVEL")!;
        var count = g.In(() => slot.gameObject.GetComponent<BoosterItem>()!.countText!);
        Assert.Equal(("X2", true), g.In(() => (count.text, g.Find(slot, "Use")!.gameObject.activeInHierarchy)));
        var giant = g.Find(hud, "Slot GIANT")!;
        // A booster owned forever shows its mark in place of the add button, although its count is
        // 0.
        Assert.Equal((true, false), g.In(() => (g.Find(giant, "Forever")!.gameObject.activeSelf, g.Find(giant, "Add")!.gameObject.activeSelf)));

        g.Tap(g.Find(slot, "Use")!);
        Assert.True(g.In(() => g.level.isSuperShovel));
        Assert.Equal(TimerState.Active, g.In(() => g.hud.superShovel.state));
        Assert.Contains("{\"type\":7,\"count\":1,\"isForever\":false}", Stored(g));
        var e = g.LastEvent("boosterActivated");
        // Take(3) makes the order of the first three parameters part of the check; the ones after
        // them are looked up by key.
        Assert.Equal(["superShovel", "Consume", "In-Game Inventory"], e.Take(3).Select(p => p.Value));
        // The count reported is the one left after spending, 1 of 2, in step with the stored
        // record.
        Assert.Equal(1, e.First(p => p.Key == "superShovelCount").Value);
        Assert.Contains(e, p => p.Key == "coins");
        Assert.Contains(e, p => p.Key == "diamonds");
        Assert.True(g.In(() => g.Find(slot, "Progress")!.gameObject.activeSelf));

        // Once the booster ends the slot is stocked again with what is left.
        g.Seconds(g.In(() => g.hud.superShovel.activeTime) + 1);
        Assert.False(g.In(() => g.level.isSuperShovel));
        Assert.Equal(("X1", true), g.In(() => (count.text, g.Find(slot, "Use")!.gameObject.activeInHierarchy)));

        // The screen lists what is stored; the one used up leaves it.
        g.Tap(g.Find(hud, "InventoryButton")!);
        var screen = g.In(() => g.hud.window as InventoryScreen);
        Assert.NotNull(screen);
        Assert.Equal("inventory button_boosters", g.In(() => screen!.source));
        Assert.Equal("inventory button_boosters", g.LastEvent("inventoryScreenOpen").First(p => p.Key == "source").Value);
        // One shovel is left, so it is listed; the magnet's count of 0 hides its item, and with
        // something to show the tip for an empty inventory stays away.
        Assert.True(g.In(() => g.Find(screen!.transform, "Item SUPERSHOVEL")!.gameObject.activeSelf));
        Assert.False(g.In(() => g.Find(screen!.transform, "Item MAGNET")!.gameObject.activeSelf));
        Assert.False(g.In(() => screen!.noBoosterTip!.activeSelf));
        // The two still stored stand side by side at the top, in the middle, with no gaps for the empty ones.
        var (grid, giantItem, shovelItem) = g.In(() => (g.Find(screen!.transform, "Grid")!.gameObject.rectTransform.ScreenRect(),
            g.Find(screen!.transform, "Item GIANT")!.gameObject.rectTransform.ScreenRect(),
            g.Find(screen!.transform, "Item SUPERSHOVEL")!.gameObject.rectTransform.ScreenRect()));
        // The last argument is a number of decimal places and not a distance, so the edges must
        // agree to one decimal.
        Assert.Equal(grid.yMax, giantItem.yMax, 1);
        Assert.Equal(grid.yMax, shovelItem.yMax, 1);
        // The mean of the two centres must fall on the grid's centre, so the pair is centred as a
        // group. The gap check that follows also fixes the order, giant on the left, and fails if
        // a hidden item still takes up room.
        Assert.Equal(grid.center.X, (giantItem.center.X + shovelItem.center.X) / 2, 1);
        Assert.InRange(shovelItem.xMin - giantItem.xMax, 1, 40);
        g.Tap(g.Find(screen!.transform, "Close")!);
        Assert.Equal(1, g.Events("inventoryScreenClosed"));
        // Closing the screen must give back the hold it had on the player; a freeze left above 0
        // would keep the player standing.
        Assert.Equal(0, g.In(() => g.player.freeze));
    }

    [Fact]
    public void With_the_inventory_off_neither_hud_button_exists()
    {
        using var g = new BoosterGame();
        // Two frames run before the search, so the buttons are missing from a HUD that has had
        // time to set itself up.
        g.host.Frame(2);
        var hud = g.In(() => g.hud.transform);
        Assert.Null(g.Find(hud, "BoostersButton"));
        Assert.Null(g.Find(hud, "InventoryButton"));
    }

    // Each stored booster, what it switches on, and the HUD icon that counts it down.
    public static TheoryData<BoosterType, string> Slots => new()
    {
        { BoosterType.CAPACITY, "unlimited" },
        { BoosterType.SPEED, "doubleSpeed" },
        { BoosterType.SCOOTER, "scooter" },
        { BoosterType.MAGNET, "magnet" },
        { BoosterType.BALLSCLONER, "ballsCloner" },
        { BoosterType.INSTANTCASH, "instantCash" },
        { BoosterType.GIANT, "giantMode" },
        { BoosterType.SUPERSHOVEL, "superShovel" },
    };

    /// <summary>
    /// Some boosters show on the player and others on the level. The last arm takes whatever isn't
    /// named above, so a new booster type without its own arm would be judged by isSuperShovel.
    /// </summary>
    private static bool On(BoosterType type, PlayerController p, Level l) => type switch
    {
        BoosterType.CAPACITY => p.keepDigging,
        BoosterType.SPEED => l.doubleSpeed,
        BoosterType.SCOOTER => p.hasScooter,
        BoosterType.MAGNET => p.magnetActive,
        BoosterType.BALLSCLONER => l.isBallsCloner,
        BoosterType.INSTANTCASH => l.isInstantCash,
        BoosterType.GIANT => p.isGiant,
        _ => l.isSuperShovel,
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Every_stored_booster_runs_on_its_icon_for_the_icons_time_and_ends_with_the_player_as_before(BoosterType type, string iconName)
    {
        // The fragment ends after the count, so only the number changes and isForever stays false.
        // A booster owned forever would not test the spending of a single piece.
        var one = fresh.Replace($"{{\"type\":{(int)type},\"count\":0,", $"{{\"type\":{(int)type},\"count\":1,");
        using var g = new BoosterGame(new() { ["inventory"] = "true" }, one);
        // The speed slot opens with the first hire.
        g.Do(() => g.player.AllowDoubleSpeed());
        // The icon is looked up by field name, so renaming one of these fields in MainUI breaks
        // the test when it runs and not when it is built. GetField finds public fields only.
        var icon = g.In(() => (TimerIcon)typeof(MainUI).GetField(iconName)!.GetValue(g.hud)!);
        // This reads the player anew at each call, so the values taken before use can be compared
        // with those after the booster ends. It covers capacity, speeds, size and basket position,
        // which catches a booster that leaves something changed behind it.
        var shape = () => g.In(() => (g.player.MaxNuggets, g.player.WalkSpeed, g.player.climbSpeed, g.player.model!.localScale, g.player.basketContainer!.localPosition));
        var before = shape();

        var hud = g.In(() => g.hud.transform);
        g.Tap(g.Find(hud, "BoostersButton")!);
        var slot = g.Find(hud, "Slot " + type)!;
        g.Tap(g.Find(slot, "Use")!);
        g.Tap(g.Find(hud, "BoostersButton")!);
        g.Seconds(1);
        Assert.True(g.In(() => On(type, g.player, g.level)), "the booster is on");
        var look = g.Look(icon);
        Assert.Equal((TimerState.Active, true), (look.state, look.shown));
        // One second has passed since use, and the cast drops any fraction: a booster of 30
        // seconds must show 29s.
        Assert.Equal((int)(g.In(() => icon.activeTime) - 1) + "s", look.seconds);

        // A second was already spent above, so waiting the full time again ends one second past
        // the icon's end.
        g.Seconds(g.In(() => icon.activeTime));
        Assert.False(g.In(() => On(type, g.player, g.level)), "the booster is off");
        Assert.NotEqual(TimerState.Active, g.In(() => icon.state));
        Assert.Equal(before, shape());
        Assert.Empty(g.faults);
    }
}
