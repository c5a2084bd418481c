/*
 * Renders the main theme and measures its samples: format, length, loudness, the join where the
 * loop wraps, and repeatability. The tests share one lazily made clip and only read it; the
 * repeatability test renders a second one to compare. Samples are interleaved by channel, so the
 * loop test reads them through a small accessor, and Bands and Decibels compare the sound on the
 * two sides of the join.
 */
using Paydirt.Content;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Content.Music;

public sealed class MainThemeTests
{
    /// <summary>
    /// Rendered on first use and then reused, so the tests don't each pay for a render.
    /// </summary>
    static readonly Lazy<AudioClip> theme = new(MainTheme.Render);

    [Fact]
    public void The_music_is_a_stereo_loop_of_half_a_minute_or_more_at_a_comfortable_level_that_never_clips()
    {
        var clip = theme.Value;
        var sumOfSquares = 0.0;
        var peak = 0f;
        foreach (var s in clip.samples)
        {
            // Checked before the sample enters the sums, so a NaN or infinity fails here and not
            // as a puzzling level below.
            Assert.True(float.IsFinite(s));
            peak = Math.Max(peak, Math.Abs(s));
            sumOfSquares += s * s;
        }
        // Taken over both channels together, since samples.Length counts each channel's samples.
        var rms = Math.Sqrt(sumOfSquares / clip.samples.Length);

        Assert.Equal(2, clip.channels);
        Assert.Contains(clip.sampleRate, new[] { 44100, 48000 });
        Assert.InRange(clip.length, 30, 60);
        Assert.InRange(peak, 0.5f, 1f);
        // Between about -24 and -12 dB below full scale: present, with room left for the game's sounds.
        Assert.InRange(rms, 0.063, 0.25);
    }

    [Fact]
    public void The_end_flows_into_the_start_without_a_click_or_a_change_of_sound()
    {
        var clip = theme.Value;
        var frames = clip.frameCount;
        var halfSecond = clip.sampleRate / 2;
        for (var channel = 0; channel < clip.channels; channel++)
        {
            // Frame 10 of channel 1 in a stereo clip is samples[21].
            float At(int frame) => clip.samples[frame * clip.channels + channel];

            // Typical steps are those of the 20 ms either side of the join; a cut-off note or echo stands out
            // against them as a click.
            var near = clip.sampleRate / 50;
            var squares = 0.0;
            // Starts at 1 because each step needs a frame before it. At 44100 Hz near is 882, so
            // 881 rounds add two steps each, 1762 in all, which is the divisor 2 * (near - 1).
            for (var i = 1; i < near; i++)
            {
                squares += Math.Pow(At(i) - At(i - 1), 2);
                squares += Math.Pow(At(frames - i) - At(frames - i - 1), 2);
            }
            var typical = Math.Sqrt(squares / (2 * (near - 1)));
            // The step a player hears on wrapping from the last frame to the first.
            var jump = Math.Abs(At(0) - At(frames - 1));
            Assert.True(jump <= 2.5 * typical, $"channel {channel}: the loop point jumps by {jump}, steps near it {typical}");

            var (endLow, endHigh) = Bands(At, frames - halfSecond, halfSecond);
            var (startLow, startHigh) = Bands(At, 0, halfSecond);
            // The half seconds before and after the join may differ by 6 dB per band, roughly a
            // factor of four in power either way.
            Assert.InRange(Decibels(endLow / startLow), -6, 6);
            Assert.InRange(Decibels(endHigh / startHigh), -6, 6);
        }
    }

    [Fact]
    public void Every_render_is_the_same_to_the_sample()
    {
        // Compares exact floats, so unseeded randomness in the render would fail here.
        Assert.Equal(theme.Value.samples, MainTheme.Render().samples);
    }

    // Mean power below and above about 1 kHz, split by a one-pole filter.
    static (double low, double high) Bands(Func<int, float> at, int start, int count)
    {
        // Each sample moves the filter 13% of the way to the input, which puts the split near 980
        // Hz at 44100 and 1060 Hz at 48000.
        const float smoothing = 0.87f;
        var lowPass = 0f;
        double low = 0, high = 0;
        for (var i = 0; i < count; i++)
        {
            var s = at(start + i);
            lowPass += (s - lowPass) * (1 - smoothing);
            low += lowPass * lowPass;
            // What the low pass leaves behind counts as the high band.
            high += (s - lowPass) * (s - lowPass);
        }
        return (low / count, high / count);
    }

    static double Decibels(double powerRatio) => 10 * Math.Log10(powerRatio);
}
