/*
 * Checks how FrameTrace decides what part of the screen must be drawn again. Each frame is
 * recorded between Begin and Compare, and Compare sets it against the frame before, so every test
 * first records a frame to compare with. The answer is None, Partial with the rectangles in
 * Regions, or Whole. The Compare helper here records a complete frame from keys and rectangles.
 */
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

public class FrameTraceTests
{
    private static readonly RectF A = new(100, 100, 50, 50);
    private static readonly RectF B = new(400, 600, 80, 40);
    /// <summary>
    /// Covers 120 to 170 on both axes and so shares 120 to 150 with A, where the drawing order can
    /// be seen.
    /// </summary>
    private static readonly RectF Overlapping = new(120, 120, 50, 50);

    // A frame is a list of quads: a digest of what draws, and where.
    private static FrameDamage Compare(FrameTrace trace, params (ulong Key, RectF At)[] quads)
    {
        trace.Begin();
        foreach (var (key, at) in quads)
        {
            // The place is mixed into the digest, so a quad with the same key at another place
            // counts as changed.
            trace.AddQuad(FrameTrace.Mix(key, (ulong)at.GetHashCode()), at);
        }

        return trace.Compare();
    }

    [Fact]
    public void The_first_frame_is_whole_and_an_unchanged_one_draws_nothing()
    {
        var trace = new FrameTrace();
        Assert.Equal(FrameDamage.Whole, Compare(trace, (1, A), (2, B)));
        Assert.Equal(FrameDamage.None, Compare(trace, (1, A), (2, B)));

        // Drops what was known of the last frame, so the same quads count as new.
        trace.Invalidate();
        Assert.Equal(FrameDamage.Whole, Compare(trace, (1, A), (2, B)));
    }

    [Fact]
    public void A_moved_quad_damages_where_it_was_and_where_it_is_with_a_pixel_to_spare()
    {
        var trace = new FrameTrace();
        Compare(trace, (1, A), (2, B));
        var moved = A with { X = A.X + 30 };

        Assert.Equal(FrameDamage.Partial, Compare(trace, (1, moved), (2, B)));
        // A spans 100 to 150 in x and the moved quad 130 to 180. Together they are 80 wide, and a
        // pixel on each side makes x = 99 and width 82.
        Assert.Equal([new RectF(A.X - 1, A.Y - 1, A.Width + 30 + 2, A.Height + 2)], trace.Regions);
    }

    [Fact]
    public void Quads_that_come_or_go_damage_only_their_own_place()
    {
        var trace = new FrameTrace();
        Compare(trace, (1, A));
        Assert.Equal(FrameDamage.Partial, Compare(trace, (1, A), (2, B)));
        Assert.Equal([new RectF(B.X - 1, B.Y - 1, B.Width + 2, B.Height + 2)], trace.Regions);

        Assert.Equal(FrameDamage.Partial, Compare(trace, (2, B)));
        Assert.Equal([new RectF(A.X - 1, A.Y - 1, A.Width + 2, A.Height + 2)], trace.Regions);
    }

    [Fact]
    public void Changes_far_apart_damage_their_own_regions_and_not_what_lies_between()
    {
        var trace = new FrameTrace();
        var far = new RectF(900, 1700, 50, 50);
        Compare(trace, (1, A), (2, far), (3, B));
        var moved = A with { X = A.X + 30 };

        Assert.Equal(FrameDamage.Partial, Compare(trace, (1, moved), (2, far with { Y = far.Y + 10 }), (3, B)));
        // The far quad spans 1700 to 1760 in y over both frames, so its region is 60 + 2 = 62
        // high. B is unchanged and adds no region.
        Assert.Equal(
            [new RectF(A.X - 1, A.Y - 1, A.Width + 30 + 2, A.Height + 2), new RectF(far.X - 1, far.Y - 1, far.Width + 2, far.Height + 10 + 2)],
            trace.Regions);
    }

    [Fact]
    public void Many_scattered_changes_merge_into_a_few_regions_that_still_cover_them_all()
    {
        var trace = new FrameTrace();
        // Eight columns 130 apart and five rows 380 apart, so the quads of 20 by 20 never touch.
        var quads = Enumerable.Range(0, 40).Select(i => ((ulong)i, new RectF(i % 8 * 130, i / 8 * 380, 20, 20))).ToArray();
        Compare(trace, quads);
        // Keys 100 to 139 share nothing with 0 to 39, so all forty places are damaged while none
        // moves.
        var changed = quads.Select(q => (q.Item1 + 100, q.Item2)).ToArray();

        Assert.Equal(FrameDamage.Partial, Compare(trace, changed));
        Assert.InRange(trace.Regions.Count, 2, 6);
        foreach (var (_, at) in quads)
        {
            Assert.Contains(trace.Regions, r => r.X <= at.X && r.Y <= at.Y && r.Right >= at.Right && r.Bottom >= at.Bottom);
        }
    }

    [Fact]
    public void Unchanged_quads_in_a_new_order_or_a_changed_state_redraw_the_whole_screen()
    {
        var trace = new FrameTrace();
        Compare(trace, (1, A), (2, Overlapping));
        // The digests are the same set, but where the two overlap the other one is now on top, and
        // damage by place alone would miss that.
        Assert.Equal(FrameDamage.Whole, Compare(trace, (2, Overlapping), (1, A)));

        trace.Begin();
        // A state value belongs to no rectangle, so a change in it cannot be limited to a region.
        trace.Add(7);
        trace.AddQuad(1, A);
        Assert.Equal(FrameDamage.Whole, trace.Compare());

        trace.Begin();
        trace.Add(7);
        trace.AddQuad(1, A);
        // The frame repeats the one before, so the mark alone is what forces a full redraw.
        trace.MarkChanging();
        Assert.Equal(FrameDamage.Whole, trace.Compare());
    }

    [Fact]
    public void Damage_over_most_of_the_screen_counts_as_whole()
    {
        var trace = new FrameTrace();
        // Full width and 0.7 of the height, so this one new quad damages about 70% of the screen.
        var big = new RectF(0, 0, Screen.Width, Screen.Height * 0.7f);
        Compare(trace, (1, A));
        Assert.Equal(FrameDamage.Whole, Compare(trace, (1, A), (3, big)));
    }
}
