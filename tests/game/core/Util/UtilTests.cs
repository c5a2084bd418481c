/*
 * Checks Util's small conversions, which need no running game: easing curves, hex colours, clock
 * texts, dates and vectors, along with World's own easing curve.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game;

public class UtilTests
{
    /// <summary>
    /// The inOut curve is sampled at 0.25 and 0.75 because at 0.5 it gives 0.5, the same as a
    /// straight line.
    /// </summary>
    public static TheoryData<string, float, float> Curves => new()
    {
        { "inOut", 0.25f, 0.125f },
        { "inOut", 0.75f, 0.875f },
        { "inQuad", 0.5f, 0.25f },
        { "outQuad", 0.5f, 0.75f },
        { "inCubic", 0.5f, 0.125f },
        { "outCubic", 0.5f, 0.875f },
    };

    /// <summary>
    /// Any name not listed falls through to EaseOutCubic, so a new curve needs an arm of its own.
    /// </summary>
    private static Func<float, float> Curve(string name) => name switch
    {
        "inOut" => Util.EaseInOutQuad,
        "inQuad" => Util.EaseInQuad,
        "outQuad" => Util.EaseOutQuad,
        "inCubic" => Util.EaseInCubic,
        _ => Util.EaseOutCubic,
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void Each_curve_runs_from_0_to_1_through_its_own_middle(string name, float t, float eased)
    {
        var curve = Curve(name);

        Assert.Equal(0f, curve(0f));
        Assert.Equal(1f, curve(1f));
        Assert.Equal(eased, curve(t), 5);
    }

    /// <summary>
    /// Unlike the rows above, these go outside 0 to 1: -0.5 is held at 0 and 1.7 at 1.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.125f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.7f, 1f)]
    public void The_world_curve_holds_at_its_ends(float p, float eased)
    {
        Assert.Equal(eased, World.EaseInOutQuad(p), 5);
    }

    /// <summary>
    /// Short codes double each digit, so 8 becomes 88, or 136. Alpha digits in the code are ignored
    /// in favour of the argument: FF800040 with 0.25 gives 0.25. A leading # or a digit that is not
    /// hexadecimal gives black.
    /// </summary>
    [Theory]
    [InlineData("FF8000", 0.5f, 1f, 128f / 255, 0f, 0.5f)]
    [InlineData("F80", 1f, 1f, 136f / 255, 0f, 1f)]
    [InlineData("FF800040", 0.25f, 1f, 128f / 255, 0f, 0.25f)]
    [InlineData("#FF8000", 0.5f, 0f, 0f, 0f, 0.5f)]
    [InlineData("GG8000", 1f, 0f, 0f, 0f, 1f)]
    [InlineData("FF80", 1f, 1f, 1f, 136f / 255, 1f)]
    [InlineData("", 1f, 0f, 0f, 0f, 1f)]
    public void A_hex_code_gives_its_colour_with_the_alpha_asked_for(string hex, float alpha, float r, float g, float b, float a)
    {
        Assert.Equal(new Color(r, g, b, a), Util.GetColor(hex, alpha));
    }

    /// <summary>
    /// Only a text that is wholly two digits, a colon and 60 can be mended; a one-digit hour, a
    /// stray letter or a date in front leaves it unchanged, and so does 19:60.
    /// </summary>
    [Theory]
    [InlineData("00:60", "01:00")]
    [InlineData("09:60", "10:00")]
    [InlineData("18:60", "19:00")]
    [InlineData("19:60", "19:60")]
    [InlineData("07:59", "07:59")]
    [InlineData("7:60", "7:60")]
    [InlineData("a7:60", "a7:60")]
    [InlineData("2024-01-01 07:60", "2024-01-01 07:60")]
    public void A_clock_text_at_minute_60_moves_to_the_next_hour(string text, string mended)
    {
        Assert.Equal(mended, Util.FixDateString(text));
    }

    [Fact]
    public void A_date_text_reads_by_the_general_rules()
    {
        Assert.Equal(new DateTime(2026, 12, 29, 14, 30, 0), Util.ConvertStringToDateTime("2026-12-29 14:30"));
        // Unreadable text throws instead of giving a default date, so callers must be ready for
        // FormatException.
        Assert.Throws<FormatException>(() => Util.ConvertStringToDateTime("tomorrow"));
        Assert.Equal(new Vector3(2, 2, 2), Util.vect(2));
    }
}
