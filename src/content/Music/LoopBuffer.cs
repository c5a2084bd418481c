namespace Paydirt.Content;

/// <summary>
/// A stereo track whose end joins its start: whatever is written past the last frame lands at the first, so a
/// note still ringing at the loop point is heard again as the loop comes round, and the join has no seam.
/// </summary>
internal sealed class LoopBuffer(int frames, int sampleRate)
{
    public readonly int frames = frames;
    public readonly int sampleRate = sampleRate;
    public readonly float[] left = new float[frames];
    public readonly float[] right = new float[frames];

    public int Wrap(long frame) => (int)(((frame % frames) + frames) % frames);

    public void Add(LoopBuffer other, float gain)
    {
        for (var i = 0; i < frames; i++)
        {
            left[i] += other.left[i] * gain;
            right[i] += other.right[i] * gain;
        }
    }

    /// <summary>Equal-power gains for a position from -1 (left) to 1 (right).</summary>
    public static (float left, float right) Pan(float pan)
    {
        var angle = (pan + 1) * Math.PI / 4;
        return ((float)Math.Cos(angle), (float)Math.Sin(angle));
    }
}
