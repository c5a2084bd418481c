/*
 * Checks the mixer by arithmetic: clips whose samples count upwards are mixed into float buffers,
 * and the values that come out tell which clip frame was heard and at what gain. The first four
 * tests call Mix directly, mostly through MixTwice, so they need no sound device. The last two run
 * AudioOutput with a named driver and look at its log lines and its audible flag.
 */
using Paydirt.Desktop;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Desktop.Audio;

public sealed class AudioMixerTests
{
    const int rate = 1000;

    /// <summary>
    /// Sample values name their frame: Ramp(8) gives 1/8, 2/8 up to 8/8 on the left and the
    /// negatives on the right. Counting from 1 keeps the first frame apart from silence.
    /// </summary>
    static AudioClip Ramp(int frames, int channels = 2, int sampleRate = rate)
    {
        var samples = new float[frames * channels];
        for (var f = 0; f < frames; f++)
            for (var c = 0; c < channels; c++)
                samples[f * channels + c] = (f + 1) / (float)frames * (c == 0 ? 1 : -1);
        return new AudioClip("ramp", sampleRate, channels, samples);
    }

    // Two buffers: the first lets the volume glide in, the second is heard at full level.
    static float[] MixTwice(AudioMixer mixer, int frames)
    {
        // Two floats a frame, left and right interleaved, which is why the tests pick even indexes
        // for the left ear.
        var first = new float[frames * 2];
        var second = new float[frames * 2];
        mixer.Mix(first);
        mixer.Mix(second);
        return second;
    }

    [Fact]
    public void A_looping_voice_comes_round_to_its_start_and_a_one_shot_stops_and_replays_from_the_top()
    {
        var mixer = new AudioMixer(rate);
        var music = new AudioVoice { clip = Ramp(8), loop = true, playing = true };
        mixer.Add(music);
        var second = MixTwice(mixer, 6);
        // Frames 6 to 11 of an 8-frame loop: 7, 8, then round to 1, 2, 3, 4.
        Assert.Equal([7 / 8f, 8 / 8f, 1 / 8f, 2 / 8f, 3 / 8f, 4 / 8f], second.Where((_, i) => i % 2 == 0));
        Assert.True(music.playing);

        mixer.Remove(music);
        var chime = new AudioVoice { clip = Ramp(8), playing = true };
        mixer.Add(chime);
        // Frames 6 and 7 are what is left of the clip, then comes silence. Reaching the end also
        // clears playing, and setting it again replays the clip.
        var tail = MixTwice(mixer, 6);
        Assert.Equal([7 / 8f, 8 / 8f, 0, 0, 0, 0], tail.Where((_, i) => i % 2 == 0));
        Assert.False(chime.playing);

        chime.playing = true;
        // Four floats are two frames, so the glide has two steps: gain 0.5, then 1.
        var again = new float[4];
        mixer.Mix(again);
        // The first frame again, half way through its glide in.
        Assert.Equal(1 / 8f * 0.5f, again[0]);
        Assert.Equal(2 / 8f, again[2]);
    }

    [Fact]
    public void A_paused_voice_keeps_its_place_and_a_new_clip_starts_from_its_beginning()
    {
        var mixer = new AudioMixer(rate);
        var voice = new AudioVoice { clip = Ramp(100), loop = true, playing = true };
        mixer.Add(voice);
        MixTwice(mixer, 10);
        voice.playing = false;
        MixTwice(mixer, 10);
        voice.playing = true;
        var resumed = MixTwice(mixer, 10);
        // Twenty frames before the pause, ten fading out, none while paused, ten gliding back in: next is frame 41.
        Assert.Equal(41 / 100f, resumed[0], 5);

        // The new clip drops the old position: the first buffer takes frames 0 to 9, so the next
        // one is frame 10 with value 11/50.
        voice.clip = Ramp(50);
        var fresh = MixTwice(mixer, 10);
        Assert.Equal(11 / 50f, fresh[0], 5);
    }

    [Fact]
    public void Mono_and_other_rates_play_in_both_ears_at_the_right_speed()
    {
        var mixer = new AudioMixer(rate);
        mixer.Add(new AudioVoice { clip = Ramp(100, channels: 1, sampleRate: rate / 2), loop = true, playing = true });
        var second = MixTwice(mixer, 10);
        // Half the rate: output frame 10 falls on clip frame 5, and the ears hear the same.
        Assert.Equal(6 / 100f, second[0], 5);
        Assert.Equal(second[0], second[1]);
        // Output frame 11 falls at clip frame 5.5, halfway between 6/100 and 7/100, so the mixer
        // must interpolate.
        Assert.Equal(6.5f / 100f, second[2], 5);
    }

    [Fact]
    public void Volumes_out_of_range_are_tamed_and_the_sum_of_many_loud_voices_stays_within_full_scale()
    {
        var mixer = new AudioMixer(rate);
        var loud = Ramp(10);
        Array.Fill(loud.samples, 0.9f);
        var broken = new AudioVoice { clip = loud, loop = true, playing = true, volume = float.NaN };
        mixer.Add(broken);
        Assert.All(MixTwice(mixer, 10), s => Assert.Equal(0, s));

        broken.volume = 50;
        for (var i = 0; i < 5; i++)
            mixer.Add(new AudioVoice { clip = loud, loop = true, playing = true });
        // Six voices at 0.9 would add up to 5.4 even at volume 1; the output is held at 1.
        var sum = MixTwice(mixer, 10);
        Assert.All(sum, s => Assert.Equal(1f, s));
        Assert.Equal(6, mixer.voiceCount);
    }

    [Fact]
    public void Without_a_sound_device_the_output_runs_in_silence_after_one_line_in_the_log()
    {
        var lines = new List<string>();
        using var output = new AudioOutput(lines.Add, driver: "no-such-driver");
        var voice = new AudioVoice { clip = Ramp(10), playing = true };
        output.Add(voice);
        output.Remove(voice);
        // Disposed here so that the checks cover shutdown too. The using disposes again, so
        // Dispose must bear a second call.
        output.Dispose();

        Assert.False(output.audible);
        Assert.Single(lines);
        Assert.Equal(0, output.voiceCount);
    }

    [Fact]
    public void A_device_that_opens_plays_the_voices_and_closes_cleanly()
    {
        var lines = new List<string>();
        using var output = new AudioOutput(lines.Add, driver: "dummy");
        output.Add(new AudioVoice { clip = Ramp(10), loop = true, playing = true });
        // Read before Dispose, which turns audible false.
        var opened = output.audible;
        output.Dispose();

        Assert.Empty(lines);
        Assert.True(opened);
        Assert.False(output.audible);
    }
}
