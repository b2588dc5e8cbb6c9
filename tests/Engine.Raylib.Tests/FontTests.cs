/*
 * Checks the text path from font file to placed glyphs, using the real fonts in FontFixture. The
 * first tests cover reading a face and building an atlas from several faces. The later ones work
 * through FontSet, which starts from the ASCII set and rebuilds its atlas when a text needs more;
 * RebuildCount and the captured log show how often that happens. Collect stands at the end of the
 * layout path and records what would be drawn.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Raylib.Text;

namespace Engine.Raylib.Tests;

public class FontTests
{
    [Theory]
    [InlineData('A', true, false)]
    [InlineData('7', true, false)]
    [InlineData('迷', false, true)]
    [InlineData('，', false, true)]
    public void The_cmap_tells_which_face_draws_a_codepoint(char c, bool latin, bool cjk)
    {
        Assert.Equal(latin, FontFixture.Latin.Info.HasGlyph(c));
        Assert.Equal(cjk, FontFixture.Cjk.Info.HasGlyph(c));
    }

    [Fact]
    public void Data_that_is_no_font_is_refused()
    {
        // Two ways to be no font: too short for a header, and long enough for one but filled with
        // zeros.
        Assert.Null(TrueTypeInfo.Read([1, 2, 3]));
        Assert.Null(TrueTypeInfo.Read(new byte[64]));
    }

    [Fact]
    public void The_atlas_takes_each_codepoint_from_the_first_face_that_has_it()
    {
        // U+0378 is unassigned in Unicode, so it serves as the codepoint that no face can draw.
        using var atlas = GlyphAtlasBuilder.Build(FontFixture.Faces, [.. "Ag迷宫，".Select(c => (int)c), 0x0378], 64);

        Assert.Equal(0, atlas.Glyphs['A'].Face);
        Assert.Equal(0, atlas.Glyphs['g'].Face);
        Assert.Equal(1, atlas.Glyphs['迷'].Face);
        Assert.Equal(1, atlas.Glyphs['，'].Face);
        // A codepoint without a glyph is listed as missing and does not make the build fail.
        Assert.Equal([0x0378], atlas.Missing);
        Assert.True(atlas.Image.Width > 0);
        foreach (var g in atlas.Glyphs.Values)
        {
            Assert.InRange(g.U0, 0f, 1f);
            Assert.InRange(g.V1, 0f, 1f);
            Assert.True(g.Advance > 0f);
        }
    }

    [Fact]
    public void Both_faces_share_one_em_and_one_baseline()
    {
        using var atlas = GlyphAtlasBuilder.Build(FontFixture.Faces, [.. "H一口".Select(c => (int)c)], 64);
        var h = atlas.Glyphs['H'];
        var square = atlas.Glyphs['口'];

        // An ideograph advances one em; DejaVu's H is about 0.75 em wide.
        Assert.InRange(h.Advance / atlas.Glyphs['一'].Advance, 0.68f, 0.82f);

        // H stands on the baseline; 口 reaches a little below it, never a line away.
        var baseline = h.OffsetY + h.Height;
        // In pixels at an em of 64: the ideograph may end at most 2 above and 10 below the
        // baseline.
        Assert.InRange(square.OffsetY + square.Height - baseline, -2f, 10f);
        Assert.InRange(baseline, 40f, 60f);
    }

    [Fact]
    public void Text_outside_the_set_grows_it_once_and_is_then_found_directly()
    {
        using var cap = Log.Capture();
        var fonts = new FontSet(FontFixture.Faces, GlyphSetFile.Ascii());

        var width = fonts.Measure("迷宫A", 64);

        // One build for the ASCII set and one that adds both ideographs together; a build per
        // character would give 3.
        Assert.Equal(2, fonts.RebuildCount);
        Assert.True(fonts.TryGetGlyph('迷', out var mi));
        Assert.True(fonts.TryGetGlyph('A', out var a));
        // The atlas em is 64, so at that size the advances add up unscaled. Measuring 宫 again must
        // not rebuild, which the next line checks.
        Assert.Equal(mi.Advance + fonts.Measure("宫", 64) + a.Advance, width, 2);
        Assert.Equal(2, fonts.RebuildCount);
        Assert.Single(cap.Entries, e => e.Message.Contains("迷宫", StringComparison.Ordinal));
    }

    [Fact]
    public void An_atlas_built_before_anyone_listens_is_handed_to_the_first_listener_then_each_new_one_goes_to_it()
    {
        var fonts = new FontSet(FontFixture.Faces, GlyphSetFile.Ascii());
        fonts.Prepare();
        var sizes = new List<(int, int)>();

        // Assigning the callback delivers the atlas that Prepare already built, so a listener that
        // comes late misses nothing.
        fonts.AtlasBuilt = a => sizes.Add((a.Image.Width, a.Image.Height));
        Assert.Single(sizes);
        Assert.True(sizes[0].Item1 > 1);
        fonts.Measure("迷", 64);

        Assert.Equal(2, sizes.Count);
        Assert.Equal(2, fonts.RebuildCount);
    }

    [Fact]
    public void A_codepoint_no_face_has_is_reported_once_and_left_as_a_gap()
    {
        using var cap = Log.Capture();
        var fonts = new FontSet(FontFixture.Faces, GlyphSetFile.Ascii());
        var sink = new Collect();

        // The second pass shows that a codepoint known to be missing causes neither another
        // rebuild nor another warning.
        fonts.Layout("A\u0378B", Vector2.Zero, 64, ref sink);
        fonts.Layout("A\u0378B", Vector2.Zero, 64, ref sink);

        Assert.Equal(2, fonts.RebuildCount);
        Assert.Single(cap.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("U+0378", StringComparison.Ordinal));
        // A and B from each of the two passes; the gap sends nothing to the sink.
        Assert.Equal(4, sink.Count);
        fonts.TryGetGlyph('A', out var a);
        fonts.TryGetGlyph('B', out var b);
        // Taking B's own offset away leaves the pen position: the advance of A plus a gap of half
        // an em, 64 / 2 = 32.
        Assert.Equal(a.Advance + 32f, sink.LastX - b.OffsetX, 1);
    }

    [Fact]
    public void A_line_break_starts_the_next_line_and_measure_takes_the_widest()
    {
        var fonts = new FontSet(FontFixture.Faces, GlyphSetFile.Ascii());
        var sink = new Collect();

        fonts.Layout("AB\nA", new Vector2(10, 20), 40, ref sink);

        Assert.Equal(fonts.Measure("AB", 40), fonts.Measure("AB\nA", 40));
        // The last glyph is the A of the second line, so it must lie more than one text size below
        // the start at y = 20.
        Assert.True(sink.LastY > 20 + 40);
    }

    /// <summary>
    /// A struct passed by ref, so the counts made during Layout are seen by the caller. The
    /// position is overwritten by each glyph and ends as that of the last one.
    /// </summary>
    private struct Collect : IGlyphSink
    {
        public int Count;
        public float LastX;
        public float LastY;

        public void Glyph(in Glyph glyph, float x, float y, float scale)
        {
            Count++;
            LastX = x;
            LastY = y;
        }
    }
}
