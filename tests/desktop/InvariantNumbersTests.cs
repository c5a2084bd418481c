using System.Globalization;
using System.Text.Json;
using Xunit;

namespace Paydirt.Tests.Desktop;

public sealed class InvariantNumbersTests
{
    [Fact]
    public void The_program_formats_and_reads_numbers_in_the_invariant_culture_whatever_the_machine_s_locale()
    {
        var config = Path.ChangeExtension(DesktopProgram.path, ".runtimeconfig.json");
        using var json = JsonDocument.Parse(File.ReadAllText(config));
        var properties = json.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");
        Assert.True(properties.GetProperty("System.Globalization.Invariant").GetBoolean());

        // The tests are built the same way, so a German locale cannot even be asked for here.
        Assert.Throws<CultureNotFoundException>(() => CultureInfo.GetCultureInfo("de-DE"));
        Assert.Equal("1234.5", 1234.5f.ToString());
    }
}
