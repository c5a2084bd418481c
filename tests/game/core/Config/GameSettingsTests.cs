/*
 * Checks the game's switches at three stages: the table of shipped values, the validation of a
 * name and value given as text, and the values in force once they are applied. The first two call
 * GameSettings directly, with no game running. The remote-value test needs a HeadlessHost whose
 * run has been entered, while the command-line test starts a whole CoreGame and reads the flags
 * back through it.
 */
using Paydirt.Game;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Game.Core.Config;

public class GameSettingsTests
{
    [Theory]
    [InlineData("digging_depth", "false")]
    [InlineData("inventory", "false")]
    [InlineData("firstBlockLayerDepth", "15")]
    [InlineData("useHomeTile", "false")]
    [InlineData("useMonumentLock", "true")]
    [InlineData("minecartMode", "1")]
    [InlineData("RCOBGroup", "-1")]
    [InlineData("loadGame", "true")]
    [InlineData("restoreUnitPositions", "false")]
    [InlineData("usePetFocus", "false")]
    public void Every_switch_is_listed_once_with_its_shipped_value(string name, string shipped)
    {
        // Collecting all matches first lets Assert.Single fail on a doubled name as well as on a
        // missing one.
        var listed = GameSettings.all.Where(s => s.name == name).ToArray();

        Assert.Equal(shipped, Assert.Single(listed).shipped);
    }

    /// <summary>
    /// A null reason means the value is accepted. NaN is refused although float parsing would take
    /// it, and 2.5 passes for a number setting where 3.5 fails for a whole-number one.
    /// </summary>
    [Theory]
    [InlineData("useHomeTile", "true", null)]
    [InlineData("useHomeTile", "yes", "setting useHomeTile takes true or false, not 'yes'")]
    [InlineData("inventory", "1", "setting inventory takes true or false, not '1'")]
    [InlineData("minecartMode", "2.5", null)]
    [InlineData("minecartMode", "NaN", "setting minecartMode takes a number, not 'NaN'")]
    [InlineData("chanceForGems", "3.5", "setting chanceForGems takes a whole number, not '3.5'")]
    [InlineData("noSuchThing", "1", "there is no setting named noSuchThing")]
    public void A_setting_is_checked_by_name_and_type(string name, string value, string? reason) =>
        Assert.Equal(reason, GameSettings.Check(name, value));

    [Fact]
    public void Remote_values_take_their_defaults_when_the_service_lacks_them_and_a_stored_test_value_wins()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        host.services.remote["chanceForGems"] = "70";

        GameABTest.SetAB();
        GameABTest.SetTestConfig("jackhammer", "1");
        var config = new List<(string key, string value, GameABTest.ValueType type)>();
        GameABTest.SetConfig(config);

        Assert.Equal((70, 15, false, -20), (GameABTest.ChanceForGems, GameABTest.FirstBlockLayerDepth, GameABTest.Inventory, GameABTest.SpeedModifier));
        Assert.Equal(14, config.Count);
        // The list carries 30 for chanceForGems although the property read above gives the remote
        // 70, so the two must not be taken for the same value.
        Assert.Equal(("1", "30"), (config.Single(c => c.key == "jackhammer").value, config.Single(c => c.key == "chanceForGems").value));
    }

    [Fact]
    public void The_command_line_sets_flags_and_world_switches_before_the_level_exists()
    {
        // The CoreGame constructor starts the game, so the settings have to be handed over here to
        // be in place before the level is built.
        using var game = new CoreGame(new() { ["useHomeTile"] = "true", ["minecartMode"] = "2", ["saveGame"] = "false", ["useMonumentLock"] = "false" });

        var flags = game.In(() => gv.core.flags);

        Assert.Equal((true, 2f, false, true), (flags.useHomeTile.value, flags.minecartMode.value, flags.useMonumentLock.value, flags.minecartSystem.value));
        Assert.False(game.In(() => World.current.saveGame));
    }
}
