/*
 * Runs PngDecoder over PNG bytes built in memory with TestPng. Good pictures must give the exact
 * RGBA bytes expected, while damaged, foreign or oversized ones must give null and not throw. The
 * tables supply labelled cases to the theories, and Header and Resized build pictures whose stated
 * size does not match their pixels. Random samples come from a fixed seed, so each run sees the
 * same pictures.
 */
using System.Buffers.Binary;
using Engine.Assets;
using Engine.Randomness;

namespace Engine.Tests.Assets;

public sealed class PngDecoderTests
{
    /// <summary>
    /// Write takes width, height, colour type, depth and one sample array a pixel. Samples under 8
    /// bits are stretched to the full range, so 5 of 15 becomes 85; 16-bit samples keep their high
    /// byte, so 0x1234 becomes 0x12. The clear colour is compared at full depth before that: 0x0506
    /// and 0x0507 both come out as 5, yet only the first is clear.
    /// </summary>
    public static TheoryData<string, byte[], byte[]> Kinds()
    {
        // Two pixels each: what is written, and the RGBA the decoder must give.
        return new()
        {
            { "grey 1-bit", TestPng.Write(2, 1, 0, 1, [[1], [0]]), [255, 255, 255, 255, 0, 0, 0, 255] },
            { "grey 4-bit", TestPng.Write(2, 1, 0, 4, [[15], [5]]), [255, 255, 255, 255, 85, 85, 85, 255] },
            { "grey 16-bit with a clear value", TestPng.Write(2, 1, 0, 16, [[0x1234], [0xFF00]], transparency: [0x12, 0x34]), [0x12, 0x12, 0x12, 0, 0xFF, 0xFF, 0xFF, 255] },
            { "grey and alpha", TestPng.Write(2, 1, 4, 8, [[10, 20], [30, 40]]), [10, 10, 10, 20, 30, 30, 30, 40] },
            { "rgb with a clear colour", TestPng.Write(2, 1, 2, 8, [[1, 2, 3], [4, 5, 6]], transparency: [0, 4, 0, 5, 0, 6]), [1, 2, 3, 255, 4, 5, 6, 0] },
            { "rgba 16-bit", TestPng.Write(2, 1, 6, 16, [[0x0100, 0x0200, 0x0300, 0xFFFF], [0xAA00, 0xBB00, 0xCC00, 0x8000]]), [1, 2, 3, 255, 0xAA, 0xBB, 0xCC, 0x80] },
            { "palette 2-bit with alpha", TestPng.Write(2, 1, 3, 2, [[2], [0]], palette: [9, 8, 7, 6, 5, 4, 3, 2, 1], transparency: [100]), [3, 2, 1, 255, 9, 8, 7, 100] },

            // The alpha list may stop short of the palette: the first entry past it is opaque.
            { "palette with a shorter alpha list", TestPng.Write(2, 1, 3, 8, [[1], [0]], palette: [9, 8, 7, 6, 5, 4], transparency: [100]), [6, 5, 4, 255, 9, 8, 7, 100] },

            // Only the whole colour is clear, not a colour that shares some of its channels.
            { "rgb partly the clear colour", TestPng.Write(2, 1, 2, 8, [[4, 9, 6], [1, 2, 6]], transparency: [0, 4, 0, 5, 0, 6]), [4, 9, 6, 255, 1, 2, 6, 255] },
            { "rgb 16-bit with a clear colour", TestPng.Write(2, 1, 2, 16, [[0x0102, 0x0304, 0x0506], [0x0102, 0x0304, 0x0507]], transparency: [1, 2, 3, 4, 5, 6]), [1, 3, 5, 0, 1, 3, 5, 255] },
        };
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_colour_type_decodes_to_rgba(string kind, byte[] png, byte[] expected)
    {
        var image = PngDecoder.Decode(png);

        Assert.True(image is not null, kind);
        Assert.Equal((2, 1), (image.Width, image.Height));
        Assert.Equal(expected, image.Rgba);
    }

    [Theory]
    [InlineData(10, 9)]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void An_interlaced_image_puts_every_pass_in_its_place(int width, int height)
    {
        // 10 x 9 reaches every one of the seven passes and leaves some of them partial; the small ones leave
        // passes empty, with rows but no columns.
        var rgba = Enumerable.Range(0, width * height).SelectMany(i => new[] { (byte)i, (byte)(i * 3), (byte)(255 - i), (byte)(i % 7 * 30) }).ToArray();
        // Regroups the flat bytes into one array of four samples a pixel, the form Write takes, so
        // rgba itself can serve as the expected result.
        var samples = Enumerable.Range(0, width * height).Select(i => rgba.Skip(i * 4).Take(4).Select(b => (int)b).ToArray()).ToArray();

        var image = PngDecoder.Decode(TestPng.Write(width, height, 6, 8, samples, interlaced: true));

        Assert.NotNull(image);
        Assert.Equal(rgba, image.Rgba);
    }

    public static TheoryData<string, int, int, int[]> Filters() => new()
    {
        // Colour type, depth and the filters taken row by row: each filter alone over bytes of four-byte
        // pixels, then all five mixed where a pixel is six bytes, and where it is less than one.
        { "none", 6, 8, [0] },
        { "sub", 6, 8, [1] },
        { "up", 6, 8, [2] },
        { "average", 6, 8, [3] },
        { "paeth", 6, 8, [4] },
        { "all five, rgb 16-bit", 2, 16, [4, 3, 2, 1, 0] },
        { "all five, grey 2-bit", 0, 2, [1, 4, 0, 3, 2] },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Every_row_filter_is_undone(string kind, int colourType, int depth, int[] filters)
    {
        const int width = 5, height = 5;
        // Colour type 2 is RGB and 6 is RGBA; the remaining type in the table, 0, is grey with a
        // single channel.
        var channels = colourType switch { 2 => 3, 6 => 4, _ => 1 };
        var random = new Rng(7);
        // The upper bound has to be exclusive: at depth 2 it is 4 and the samples run from 0 to 3.
        var samples = Enumerable.Range(0, width * height).Select(_ => Enumerable.Range(0, channels).Select(_ => random.Next(0, 1 << depth)).ToArray()).ToArray();
        // The same samples written without filters are the reference. Only the filters differ
        // between the two pictures, so no expected bytes need working out for each depth.
        var plain = PngDecoder.Decode(TestPng.Write(width, height, colourType, depth, samples));

        var image = PngDecoder.Decode(TestPng.Write(width, height, colourType, depth, samples, filters: filters));

        Assert.True(image is not null, kind);
        Assert.Equal(plain!.Rgba, image.Rgba);
    }

    [Fact]
    public void Paeth_breaks_its_ties_toward_the_left_then_above()
    {
        // Second row: the first pixel's distances to left and corner tie (80, 110 above, 100 corner),
        // the second's to above and corner (120, 90 above, 110 corner); few random pictures hit either.
        int[][] samples = [[100], [110], [90], [80], [120], [7]];

        // For the value 120, left + above - corner is 80 + 110 - 100 = 90, which is 10 from both
        // left and corner, so left wins. For the value 7 it is 120 + 90 - 110 = 100, which is 10
        // from both above and corner, so above wins. Any other choice changes the decoded byte.
        var image = PngDecoder.Decode(TestPng.Write(3, 2, 0, 8, samples, filters: [4]));

        // Each grey value v becomes v, v, v, 255. A null image fails this comparison too.
        Assert.Equal(samples.SelectMany(s => Enumerable.Repeat((byte)s[0], 3).Append((byte)255)), image?.Rgba);
    }

    [Fact]
    public void The_filters_of_an_interlaced_image_start_again_with_each_pass()
    {
        // At 9 x 9 all seven passes hold pixels. Each pass is filtered as a picture of its own, so
        // its first row must see zeros above it; rows kept from the pass before would spoil the
        // filters that look up.
        const int width = 9, height = 9;
        var random = new Rng(3);
        var samples = Enumerable.Range(0, width * height).Select(_ => Enumerable.Range(0, 4).Select(_ => random.Next(0, 256)).ToArray()).ToArray();

        var image = PngDecoder.Decode(TestPng.Write(width, height, 6, 8, samples, interlaced: true, filters: [2, 4, 3, 1]));

        Assert.NotNull(image);
        Assert.Equal(samples.SelectMany(s => s.Select(v => (byte)v)), image.Rgba);
    }

    [Theory]
    [InlineData("IHDR")]
    [InlineData("PLTE")]
    [InlineData("tRNS")]
    [InlineData("IDAT")]
    public void A_chunk_whose_sum_is_wrong_decodes_to_nothing(string type)
    {
        // A palette picture with an alpha list holds all four chunk types, so one picture serves
        // each row. It must decode before the damage, or the null below would prove nothing.
        var png = TestPng.Write(2, 1, 3, 8, [[1], [0]], palette: [9, 8, 7, 6, 5, 4], transparency: [100, 50]);
        Assert.NotNull(PngDecoder.Decode(png));
        // The offset is that of the chunk's length field. Length and type take 8 bytes and the
        // data follows, so for the 6-byte PLTE the last byte of the sum lies at + 8 + 6 + 3 = 17.
        var at = TestPng.Find(png, type);

        // One bit of the stored sum turned: the data no longer matches it, whichever of the two was hit.
        png[at + 8 + BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at)) + 3] ^= 0x01;

        Assert.Null(PngDecoder.Decode(png));
    }

    [Fact]
    public void A_damaged_chunk_that_no_pixel_comes_from_is_skipped()
    {
        var good = TestPng.Rgba(1, 1, [1, 2, 3, 4]);
        var png = new MemoryStream();
        // The first 33 bytes are the signature (8) and the whole header chunk (25), so the text
        // chunk lands between the header and the pixels.
        png.Write(good.AsSpan(0, 33));
        TestPng.Chunk(png, "tEXt", "Comment\0x"u8.ToArray());
        png.Write(good.AsSpan(33));
        var bytes = png.ToArray();
        // Turns the first data byte of the text chunk, "C" into "c", so its stored sum no longer
        // matches.
        bytes[33 + 8] ^= 0x20;

        Assert.Equal([1, 2, 3, 4], PngDecoder.Decode(bytes)?.Rgba);
    }

    [Fact]
    public void The_chunk_sum_is_the_standard_crc32()
    {
        // The well-known check value of CRC-32. The next one is the sum that ends a PNG's IEND
        // chunk, which has no data, so the type's four letters are all it covers.
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));
        Assert.Equal(0xAE426082u, Crc32.Compute("IEND"u8));
    }

    public static TheoryData<string, byte[]> Broken()
    {
        var good = TestPng.Rgba(2, 2, [.. Enumerable.Range(0, 16).Select(i => (byte)i)]);
        var huge = Header(100_000, 100_000);
        // Works on a copy, because good is still cut up for the cases below.
        var foreign = (byte[])good.Clone();
        foreign[1] = (byte)'J';
        var paletteFirst = new MemoryStream();
        paletteFirst.Write(good.AsSpan(0, 8));
        TestPng.Chunk(paletteFirst, "PLTE", [1, 2, 3]);
        paletteFirst.Write(good.AsSpan(8));
        var longHeader = new MemoryStream();
        longHeader.Write(good.AsSpan(0, 8));
        // The 13 header bytes plus one more, written with a sum that fits them, so the length
        // alone is wrong. The copy then resumes at 33, past the real header.
        TestPng.Chunk(longHeader, "IHDR", [.. good.AsSpan(16, 13), 0]);
        longHeader.Write(good.AsSpan(33));
        var notZlib = new MemoryStream();
        notZlib.Write(good.AsSpan(0, 33));
        // A usual zlib header, then bytes whose first bits name a block type that deflate does not
        // define.
        TestPng.Chunk(notZlib, "IDAT", [0x78, 0x9C, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF]);
        TestPng.Chunk(notZlib, "IEND", []);
        var badFilter = new MemoryStream();
        badFilter.Write(good.AsSpan(0, 33));
        // Each of the two rows has one filter byte and 2 x 4 pixel bytes, 18 in all, so the length
        // is right and only the filter number 9, outside 0 to 4, can be refused.
        TestPng.Chunk(badFilter, "IDAT", TestPng.Compress([9, 0, 0, 0, 0, 0, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0, 0, 0]));
        TestPng.Chunk(badFilter, "IEND", []);
        // The IEND chunk is 12 bytes, so cutting 12 removes just that, while cutting 20 also takes
        // the pixel chunk's sum and its last 4 data bytes. A size of 2 x 3 needs 27 unpacked bytes
        // where the picture has 18.
        return new()
        {
            { "cut in its pixels", good[..(good.Length - 20)] },
            { "without its end", good[..(good.Length - 12)] },
            { "text", "<html>404 Not Found</html>"u8.ToArray() },
            { "empty", [] },
            { "a size past the limit, with no pixels behind it", huge },
            { "an unknown row filter", badFilter.ToArray() },
            { "a palette index past the palette", TestPng.Write(2, 1, 3, 8, [[0], [5]], palette: [1, 2, 3]) },
            { "a palette image without a palette", TestPng.Write(2, 1, 3, 8, [[0], [0]]) },
            { "an unknown colour type", TestPng.Write(2, 1, 5, 8, [[1], [2]]) },
            { "too few pixels for its size", Resized(good, 2, 3) },
            { "no width", Resized(good, 0, 2) },
            { "a whole picture behind another format's signature", foreign },
            { "a chunk before the header", paletteFirst.ToArray() },
            { "a header one byte too long", longHeader.ToArray() },
            { "pixel data that is not a zlib stream", notZlib.ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_damaged_or_foreign_body_decodes_to_nothing(string kind, byte[] bytes)
    {
        Assert.True(PngDecoder.Decode(bytes) is null, kind);
    }

    [Fact]
    public void The_side_limit_is_the_callers()
    {
        // One picture is long in each direction, so a check of only width or only height would let
        // the other through. A side equal to the limit is still accepted.
        var wide = TestPng.Rgba(3, 1, new byte[12]);
        var tall = TestPng.Rgba(1, 3, new byte[12]);

        Assert.NotNull(PngDecoder.Decode(wide, maxSide: 3));
        Assert.NotNull(PngDecoder.Decode(tall, maxSide: 3));
        Assert.Null(PngDecoder.Decode(wide, maxSide: 2));
        Assert.Null(PngDecoder.Decode(tall, maxSide: 2));
    }

    /// <summary>
    /// Builds a well-formed RGBA picture that may state any size, but holds just one filter byte
    /// and one pixel. At 100,000 a side it must be turned down without the pixels such a size calls
    /// for.
    /// </summary>
    private static byte[] Header(int width, int height)
    {
        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        TestPng.Chunk(png, "IHDR", header);
        TestPng.Chunk(png, "IDAT", TestPng.Compress([0, 1, 2, 3, 4]));
        TestPng.Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// Width and height sit at 16 and 20, after the signature, the chunk length and the type. The
    /// header's sum is then made to fit again, or the decoder would reject the sum and the size
    /// would go untested.
    /// </summary>
    private static byte[] Resized(byte[] png, int width, int height)
    {
        var copy = (byte[])png.Clone();
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(20), height);
        TestPng.Resum(copy, 8);
        return copy;
    }
}
