namespace Paydirt.Game;

// Easing curves for t from 0 to 1: each starts at 0 and ends at 1.
public static partial class Util
{
    public static float EaseInOutQuad(float t) => t < 0.5f ? 2f * t * t : 1f - 0.5f * Square(2f - 2f * t);

    public static float EaseInQuad(float t) => t * t;

    public static float EaseOutQuad(float t) => 1f - Square(1f - t);

    public static float EaseInCubic(float t) => t * t * t;

    public static float EaseOutCubic(float t) => 1f - Cube(1f - t);

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
