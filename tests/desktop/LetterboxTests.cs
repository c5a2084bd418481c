using System.Numerics;
using Paydirt.Desktop;
using Xunit;

namespace Paydirt.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    // window w, h; a point in window terms (y down); the game pixel it lands on (y up)
    [InlineData(486, 1080, 0, 0, 0, 2400)]
    [InlineData(486, 1080, 243, 540, 540, 1200)]
    [InlineData(486, 1080, 486, 1080, 1080, 0)]
    // Too wide: margins left and right, the game's 1080 span in the middle 486 of 1000.
    [InlineData(1000, 1080, 257, 1080, 0, 0)]
    [InlineData(1000, 1080, 500, 0, 540, 2400)]
    // Too tall: margins above and below.
    [InlineData(486, 2000, 243, 460, 540, 2400)]
    [InlineData(486, 2000, 243, 1000, 540, 1200)]
    public void A_window_point_maps_to_game_pixels_with_the_origin_bottom_left(int w, int h, float x, float y, float gx, float gy)
    {
        var box = Letterbox.Fit(w, h, 1080, 2400);

        var game = box.ToGame(new Vector2(x, y));

        Assert.Equal(gx, game.X, 0.6f);
        Assert.Equal(gy, game.Y, 0.6f);
    }

    [Fact]
    public void The_margins_are_not_the_screen_and_the_default_window_is_the_tallest_that_fits()
    {
        var box = Letterbox.Fit(1000, 1080, 1080, 2400);
        Assert.False(box.Contains(new Vector2(100, 500)));
        Assert.True(box.Contains(new Vector2(500, 500)));
        Assert.Equal(1080f / 2400f, box.width / box.height, 3);

        Assert.Equal((648, 1440), Letterbox.TallestWindow(2560, 1440, 1080, 2400));
        Assert.Equal((300, 666), Letterbox.TallestWindow(300, 1440, 1080, 2400));
    }
}
