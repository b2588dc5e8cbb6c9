/*
 * Parses a font's bytes just far enough to answer which glyph a codepoint maps to and how tall the
 * face is. Read locates the tables, picks one Unicode cmap subtable and copies out the metrics;
 * the glyph mapping stays in the byte array. Each later lookup walks that subtable directly, by
 * the routine for its format. GlyphAtlasBuilder uses HasGlyph to assign codepoints to faces and
 * the metrics to align them.
 */
using System.Buffers.Binary;

namespace Engine.Raylib.Text;

/// <summary>
/// The little of a TrueType file the glyph set needs: which codepoints it maps to a glyph, and its
/// vertical metrics, so two fonts can share one baseline and one em size.
/// </summary>
public sealed class TrueTypeInfo
{
    /// <summary>
    /// The same array FontFace holds, not a copy; lookups read it each time, so its contents must
    /// not change.
    /// </summary>
    private readonly byte[] data;
    /// <summary>
    /// Counted from the start of the file, not of the cmap table.
    /// </summary>
    private readonly int cmapSubtable;
    private readonly int cmapFormat;

    private TrueTypeInfo(byte[] data, int cmapSubtable, int cmapFormat, int unitsPerEm, int ascender, int descender)
    {
        this.data = data;
        this.cmapSubtable = cmapSubtable;
        this.cmapFormat = cmapFormat;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
    }

    public int UnitsPerEm { get; }

    public int Ascender { get; }

    /// <summary>Negative below the baseline, as the file stores it.</summary>
    public int Descender { get; }

    /// <summary>Reads the tables it needs; null when the data is not a TrueType font we can use.</summary>
    public static TrueTypeInfo? Read(byte[] data)
    {
        try
        {
            var head = FindTable(data, "head");
            var hhea = FindTable(data, "hhea");
            var cmap = FindTable(data, "cmap");
            if (head < 0 || hhea < 0 || cmap < 0)
            {
                return null;
            }

            var (subtable, format) = PickUnicodeSubtable(data, cmap);
            if (subtable < 0)
            {
                return null;
            }

            // Ascender and descender are read as signed, since users subtract them: 1900 and -500
            // give a height of 2400.
            return new TrueTypeInfo(data, subtable, format, U16(data, head + 18), I16(data, hhea + 4), I16(data, hhea + 6));
        }
        catch (ArgumentOutOfRangeException)
        {
            // U16, I16 and U32 slice with AsSpan, which throws this when an offset points past the
            // data.
            return null;
        }
    }

    /// <summary>
    /// Glyph 0 is the font's missing-glyph box, so it counts as not mapped.
    /// </summary>
    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    public int GlyphIndex(int codepoint) => cmapFormat == 12 ? GlyphIndex12(codepoint) : GlyphIndex4(codepoint);

    private int GlyphIndex4(int c)
    {
        // Format 4 stores 16-bit codes, so nothing above the BMP can be in it.
        if (c > 0xFFFF)
        {
            return 0;
        }

        var t = cmapSubtable;
        var segCount = U16(data, t + 6) / 2;
        var ends = t + 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        var starts = ends + (segCount * 2) + 2;
        var deltas = starts + (segCount * 2);
        var rangeOffsets = deltas + (segCount * 2);
        for (var i = 0; i < segCount; i++)
        {
            // Segments are sorted by end code, so the first one ending at or after c is the only
            // one that can hold it.
            if (U16(data, ends + (i * 2)) < c)
            {
                continue;
            }

            var start = U16(data, starts + (i * 2));
            if (start > c)
            {
                return 0;
            }

            var delta = U16(data, deltas + (i * 2));
            var rangeOffset = U16(data, rangeOffsets + (i * 2));
            if (rangeOffset == 0)
            {
                // The sum wraps at 16 bits, which lets a delta act as negative: 65 + 65507 =
                // 65572, masked to 36.
                return (c + delta) & 0xFFFF;
            }

            // The range offset counts from its own position in the file, hence the base of
            // rangeOffsets + i * 2.
            var glyph = U16(data, rangeOffsets + (i * 2) + rangeOffset + ((c - start) * 2));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }

    /// <summary>
    /// Binary search over 12-byte groups of start, end and first glyph, sorted by start. A group
    /// from 0x4E00 with first glyph 500 maps 0x4E02 to 502.
    /// </summary>
    private int GlyphIndex12(int c)
    {
        var t = cmapSubtable;
        var groups = (int)U32(data, t + 12);
        int lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var g = t + 16 + (mid * 12);
            var start = (int)U32(data, g);
            var end = (int)U32(data, g + 4);
            if (c < start)
            {
                hi = mid - 1;
            }
            else if (c > end)
            {
                lo = mid + 1;
            }
            else
            {
                return (int)U32(data, g + 8) + (c - start);
            }
        }

        return 0;
    }

    private static (int Offset, int Format) PickUnicodeSubtable(byte[] d, int cmap)
    {
        var count = U16(d, cmap + 2);
        int best = -1, bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (i * 8);
            var platform = U16(d, record);
            var encoding = U16(d, record + 2);
            // Record offsets are relative to the cmap table, so its position is added.
            var offset = cmap + (int)U32(d, record + 4);
            var format = U16(d, offset);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || (format != 4 && format != 12))
            {
                continue;
            }

            // The full-range table wins over the BMP one.
            if (best < 0 || (format == 12 && bestFormat == 4))
            {
                best = offset;
                bestFormat = format;
            }
        }

        return (best, bestFormat);
    }

    private static int FindTable(byte[] d, string tag)
    {
        var count = U16(d, 4);
        for (var i = 0; i < count; i++)
        {
            // A 12-byte header precedes 16-byte records; each holds its tag first and the table's
            // file offset at byte 8.
            var record = 12 + (i * 16);
            if (d[record] == tag[0] && d[record + 1] == tag[1] && d[record + 2] == tag[2] && d[record + 3] == tag[3])
            {
                return (int)U32(d, record + 8);
            }
        }

        return -1;
    }

    /// <summary>
    /// TrueType numbers are big-endian whatever the machine's own order.
    /// </summary>
    private static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at, 2));

    private static int I16(byte[] d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(at, 2));

    private static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at, 4));
}
