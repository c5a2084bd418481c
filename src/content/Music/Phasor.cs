namespace Paydirt.Content;

/// <summary>
/// A point turning round the unit circle, one step a sample: its y is a sine and its x the matching cosine, for
/// four multiplications and no table. A shrink below 1 makes it a sine dying away by itself.
/// </summary>
internal struct Phasor(double frequency, int sampleRate, double shrink = 1)
{
    readonly double cos = shrink * Math.Cos(2 * Math.PI * frequency / sampleRate);
    readonly double sin = shrink * Math.Sin(2 * Math.PI * frequency / sampleRate);
    public double x = 1;
    public double y;

    public void Turn()
    {
        var nx = x * cos - y * sin;
        y = x * sin + y * cos;
        x = nx;
    }
}
