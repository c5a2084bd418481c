namespace Paydirt.Game;

public partial class World
{
    /// <summary>The in-out quadratic curve, safe to feed with a progress that overshoots either end.</summary>
    public static float EaseInOutQuad(float p)
    {
        if (p < 0f)
            return 0f;
        return Util.EaseInOutQuad(MathF.Min(p, 1f));
    }
}
