/*
 * Checks that preferences survive a damaged file and keep the kind of each value. The damage test
 * writes a bad file, opens a host on that folder, saves a new value, and reads it back through a
 * second host. The other test stays within one host and reads stored values back by right and
 * wrong kind.
 */
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Platform.Core;

public sealed class PreferencesTests
{
    /// <summary>
    /// The cases differ in kind: text that breaks off as JSON, valid JSON that is a list and not an
    /// object with keys, and control characters.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_preferences_file_is_set_aside_and_the_game_starts_with_defaults(string damage)
    {
        var folder = Path.Combine(Path.GetTempPath(), "paydirt-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, "preferences.json"), damage);
            // Both scopes close here before the second host opens the folder, so the value read
            // later must come from the disk.
            using (var host = new HeadlessHost(dataPath: folder))
            using (host.run.Enter())
            {
                // Getting the fallback of 1 shows that nothing was taken over from the damaged
                // file.
                Assert.Equal(1, Prefs.GetInt("RateUs_OnlyReward", 1));
                Prefs.SetInt("RateUs_OnlyReward", 0);
                Prefs.Save();
            }

            // The bad file is kept under a new name and not overwritten by the save, and there is
            // exactly one such copy.
            Assert.Single(Directory.GetFiles(folder, "preferences.json.damaged-*"));
            using var again = new HeadlessHost(dataPath: folder);
            using var _ = again.run.Enter();
            // The fallback is 1 and the stored value 0, so a 0 can only be the value that was
            // saved.
            Assert.Equal(0, Prefs.GetInt("RateUs_OnlyReward", 1));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Values_keep_their_kind_and_a_wrong_kind_reads_as_the_fallback()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        Prefs.SetString("showWellcomeBackPopup", "2026-12-29 10:00:00");
        Prefs.SetFloat("volume", 0.5f);
        Prefs.SetInt("BlockLayerTutorial1", 2);

        Assert.Equal("2026-12-29 10:00:00", Prefs.GetString("showWellcomeBackPopup"));
        Assert.Equal(0.5f, Prefs.GetFloat("volume"));
        Assert.Equal(2, Prefs.GetInt("BlockLayerTutorial1"));
        // Asking for a number where text is stored gives the fallback of 7; it neither throws nor
        // turns the date into a number.
        Assert.Equal(7, Prefs.GetInt("showWellcomeBackPopup", 7));
        Assert.False(Prefs.HasKey("HouseCompleteFocusOn"));
    }
}
