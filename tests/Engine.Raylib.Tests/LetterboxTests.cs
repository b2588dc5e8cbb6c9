/*
 * Checks how the 1080 by 1920 reference screen is fitted into a window, how large the render
 * target becomes, and how mouse positions map back.
 */
using System.Numerics;
using Engine.Raylib.Window;

namespace Engine.Raylib.Tests;

public class LetterboxTests
{
    /// <summary>
    /// For 1000 by 960 the scale is min(1000 / 1080, 960 / 1920) = 0.5, the picture is 540 wide,
    /// and (1000 - 540) / 2 = 230 is left on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0f, 0.5f)]
    [InlineData(1080, 1920, 0f, 0f, 1f)]
    [InlineData(1000, 960, 230f, 0f, 0.5f)] // wider: bars left and right
    [InlineData(540, 1200, 0f, 120f, 0.5f)] // taller: bars above and below
    public void The_reference_screen_fits_whole_and_centred(int width, int height, float offsetX, float offsetY, float scale)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(offsetX, box.OffsetX, 3);
        Assert.Equal(offsetY, box.OffsetY, 3);
        Assert.Equal(scale, box.Scale, 5);
    }

    [Theory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(1000, 960, 540, 960)] // the bars take no target pixels
    [InlineData(800, 1000, 562, 1000)]
    [InlineData(2160, 3840, 1080, 1920)] // never more than the reference size
    [InlineData(10, 10, 6, 10)]
    public void The_target_has_the_size_the_window_shows_it_at(int width, int height, int targetWidth, int targetHeight)
    {
        // Sizes are rounded to whole pixels: 800 by 1000 gives a width of 562.5, taken as 562, and
        // 10 by 10 gives 5.625, taken as 6.
        Assert.Equal((targetWidth, targetHeight), RaylibApp.TargetSize(Letterbox.Fit(width, height)));
    }

    /// <summary>
    /// The offset comes off before the scale is undone: (100 - 230) / 0.5 = -260.
    /// </summary>
    [Theory]
    [InlineData(1000, 960, 230f, 0f, 0f, 0f)]
    [InlineData(1000, 960, 770f, 960f, 1080f, 1920f)]
    [InlineData(1000, 960, 500f, 480f, 540f, 960f)]
    [InlineData(540, 1200, 270f, 120f, 540f, 0f)]
    [InlineData(1000, 960, 100f, 480f, -260f, 960f)] // over the bar: outside the screen, not clamped onto it
    public void The_mouse_maps_back_to_reference_pixels(int width, int height, float mouseX, float mouseY, float refX, float refY)
    {
        var box = Letterbox.Fit(width, height);

        var p = box.ToReference(new Vector2(mouseX, mouseY));

        Assert.Equal(refX, p.X, 2);
        Assert.Equal(refY, p.Y, 2);
        Assert.Equal(mouseX, box.ToWindow(p).X, 2);
    }

    [Fact]
    public void A_window_of_no_size_does_not_divide_by_zero()
    {
        // With no size the fitted scale would be 0, and ToReference has to undo that scale.
        var box = Letterbox.Fit(0, 0);

        Assert.True(float.IsFinite(box.ToReference(new Vector2(10, 10)).X));
    }
}
