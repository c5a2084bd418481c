namespace Paydirt.Content;

/// <summary>
/// A small bright room: parallel damped comb filters into a chain of all-passes, one set an ear with lengths a
/// little apart so the two sides differ. It runs over the loop with the end played in first, so the tail of the
/// last bars rings on at the start exactly as it would if the music had been going round already.
/// </summary>
internal static class Reverb
{
    static readonly int[] combs = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    static readonly int[] allPasses = [556, 441, 341, 225];
    const int stereoSpread = 23;
    const float feedback = 0.8f;
    const float damping = 0.3f;
    const float allPassFeedback = 0.5f;
    const double warmUpSeconds = 2.5;

    public static void Process(LoopBuffer send, LoopBuffer into, float wet)
    {
        var warmUp = (int)Math.Min(warmUpSeconds * send.sampleRate, send.frames);
        var input = new float[warmUp + send.frames];
        for (var k = 0; k < input.Length; k++)
        {
            var i = (k - warmUp + send.frames) % send.frames;
            input[k] = (send.left[i] + send.right[i]) * 0.5f;
        }
        var scale = send.sampleRate / 44100.0;
        Parallel.For(0, 2, side =>
        {
            var spread = side == 0 ? 0 : stereoSpread;
            var wetSide = new float[input.Length];
            foreach (var length in combs)
                Comb(input, wetSide, (int)((length + spread) * scale));
            foreach (var length in allPasses)
                AllPass(wetSide, (int)((length + spread) * scale));
            var output = side == 0 ? into.left : into.right;
            for (var i = 0; i < send.frames; i++)
                output[i] += wetSide[i + warmUp] * (wet / combs.Length);
        });
    }

    // Filters run one at a time over the whole loop: each keeps its state in registers, much faster than
    // stepping every filter a sample at a time.
    static void Comb(float[] input, float[] sum, int length)
    {
        var line = new float[length];
        var at = 0;
        var low = 0f;
        for (var k = 0; k < input.Length; k++)
        {
            var delayed = line[at];
            low = delayed * (1 - damping) + low * damping;
            line[at] = input[k] + low * feedback;
            if (++at == length)
                at = 0;
            sum[k] += delayed;
        }
    }

    static void AllPass(float[] signal, int length)
    {
        var line = new float[length];
        var at = 0;
        for (var k = 0; k < signal.Length; k++)
        {
            var delayed = line[at];
            var s = signal[k];
            line[at] = s + delayed * allPassFeedback;
            signal[k] = delayed - s;
            if (++at == length)
                at = 0;
        }
    }
}
