using Paydirt.Desktop.Rendering;

namespace Paydirt.Playtest;

/// <summary>The renderer could not open: no display and no headless context.</summary>
public sealed class RenderUnavailableException(string reason) : Exception(reason);

public static class Pictures
{
    /// <summary>Opens the real renderer offscreen; without a way to draw, says so in one line.</summary>
    public static RenderToImage Open()
    {
        try
        {
            return RenderToImage.Open();
        }
        catch (InvalidOperationException e)
        {
            throw new RenderUnavailableException("cannot draw: " + e.Message);
        }
    }
}
