using System.Numerics;

namespace Paydirt.Desktop;

/// <summary>
/// Fits the game's screen into a window: the largest rectangle of the screen's shape, centred, with margins on the
/// other two sides. Maps window points (origin top left, y down) to game pixels (origin bottom left, y up).
/// </summary>
internal readonly record struct Letterbox(float x, float y, float width, float height, int gameWidth, int gameHeight)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, int gameWidth, int gameHeight)
    {
        var scale = MathF.Min(windowWidth / gameWidth, windowHeight / gameHeight);
        var w = gameWidth * scale;
        var h = gameHeight * scale;
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h, gameWidth, gameHeight);
    }

    /// <summary>The viewport in whole pixels, for a window measured in pixels.</summary>
    public (int x, int y, int width, int height) pixels =>
        ((int)MathF.Round(x), (int)MathF.Round(y), Math.Max(1, (int)MathF.Round(width)), Math.Max(1, (int)MathF.Round(height)));

    public bool Contains(Vector2 windowPoint) =>
        windowPoint.X >= x && windowPoint.X < x + width && windowPoint.Y >= y && windowPoint.Y < y + height;

    /// <summary>The game pixel under a window point, clamped to the screen.</summary>
    public Vector2 ToGame(Vector2 windowPoint)
    {
        var u = Math.Clamp((windowPoint.X - x) / width, 0f, 1f);
        var v = Math.Clamp((windowPoint.Y - y) / height, 0f, 1f);
        return new Vector2(u * gameWidth, (1 - v) * gameHeight);
    }

    /// <summary>The tallest window of the game's shape that fits the usable area of a display.</summary>
    public static (int width, int height) TallestWindow(int usableWidth, int usableHeight, int gameWidth, int gameHeight)
    {
        var h = Math.Min(usableHeight, (int)((long)usableWidth * gameHeight / gameWidth));
        var w = (int)MathF.Round(h * (float)gameWidth / gameHeight);
        return (Math.Max(1, w), Math.Max(1, h));
    }
}
