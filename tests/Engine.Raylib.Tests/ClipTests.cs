/*
 * Checks how a nested clip rectangle is cut to its parent.
 */
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

public class ClipTests
{
    /// <summary>
    /// In the last row the left edge is max(0, 200) = 200 and the right edge min(100, 250) = 100,
    /// so the width stops at 0 instead of becoming -100.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 100, 50, 50, 100, 100, 50, 50, 50, 50)] // overlapping: the shared corner
    [InlineData(0, 0, 100, 100, 10, 10, 20, 20, 10, 10, 20, 20)] // inner one inside: unchanged
    [InlineData(0, 0, 100, 100, 200, 0, 50, 50, 200, 0, 0, 50)] // apart: nothing is drawn
    public void A_nested_clip_is_cut_to_the_one_around_it(
        float ax, float ay, float aw, float ah, float bx, float by, float bw, float bh, float x, float y, float w, float h)
    {
        var r = RaylibRenderer.Intersect(new RectF(ax, ay, aw, ah), new RectF(bx, by, bw, bh));

        Assert.Equal(new RectF(x, y, w, h), r);
    }
}
