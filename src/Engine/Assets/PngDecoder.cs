/*
 * Turns PNG bytes into an ImagePixels, or null when they cannot be decoded. Decode wraps Read,
 * which walks the chunks, inflates the joined IDAT data into one buffer, then unfilters that
 * buffer pass by pass and has Header write the pixels out as RGBA. Header must be parsed first,
 * because the buffer sizes, row strides and sample layout come from it. The pass geometry is
 * worked out both in Read and in Header.RawSize, and the two must agree.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Assets;

/// <summary>
/// Decodes a PNG held in memory into RGBA pixels: every colour type and bit depth, interlaced or not.
/// Anything damaged or cut short decodes to nothing (every chunk the picture is built from must match its
/// sum), and the declared size is checked against a limit before any pixel memory is taken, so a small
/// file cannot ask for gigabytes.
/// </summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    // Adam7: column start, row start, column step, row step of each pass.
    private static readonly int[,] Passes = { { 0, 0, 8, 8 }, { 4, 0, 8, 8 }, { 0, 4, 4, 8 }, { 2, 0, 4, 4 }, { 0, 2, 2, 4 }, { 1, 0, 2, 2 }, { 0, 1, 1, 2 } };

    /// <summary>The pixels, or null when the bytes are not a whole, valid PNG no wider or taller than <paramref name="maxSide"/>.</summary>
    public static ImagePixels? Decode(ReadOnlySpan<byte> png, int maxSide = 4096)
    {
        // Damaged compressed data makes ZLibStream throw, and that becomes null here; exception
        // types not listed still reach the caller.
        try
        {
            return Read(png, maxSide);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    private static ImagePixels? Read(ReadOnlySpan<byte> png, int maxSide)
    {
        if (png.Length < 8 || !png[..8].SequenceEqual(Signature))
        {
            return null;
        }

        Header? header = null;
        byte[]? palette = null;
        byte[]? transparency = null;
        using var compressed = new MemoryStream();
        var ended = false;
        for (var at = 8; !ended;)
        {
            // Length, type and checksum take 4 bytes each, so even an empty chunk needs 12. Data
            // that runs out before IEND therefore ends here with null.
            if (png.Length - at < 12)
            {
                return null;
            }

            // The length is read as signed, so a value above int.MaxValue turns negative and is
            // refused. Subtracting from the remaining size, rather than adding to the position,
            // keeps the test from overflowing.
            var length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            if (length < 0 || length > png.Length - at - 12)
            {
                return null;
            }

            var type = png.Slice(at + 4, 4);
            var data = png.Slice(at + 8, length);
            var sum = BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + length)..]);
            at += 12 + length;
            // IHDR has to come first; this is also what makes header non-null once the loop ends.
            if (header is null && !type.SequenceEqual("IHDR"u8))
            {
                return null;
            }

            // A chunk the picture is built from must be whole: one flipped bit in a header or palette decodes to a wrong picture.
            if (IsUsed(type) && Crc32.Compute(data, Crc32.Compute(type)) != sum)
            {
                return null;
            }

            if (type.SequenceEqual("IHDR"u8))
            {
                header = Header.Parse(data, maxSide);
                if (header is null)
                {
                    return null;
                }
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                palette = data.ToArray();
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                transparency = data.ToArray();
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // The IDAT chunks are slices of a single zlib stream, cut at arbitrary points, so
                // they are joined before inflating.
                compressed.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                ended = true;
            }
        }

        var h = header!.Value;
        if (h.ColourType == 3 && (palette is null || palette.Length % 3 != 0))
        {
            return null;
        }

        // Writing left the position at the end; without the rewind the inflater would read
        // nothing.
        compressed.Position = 0;
        var raw = new byte[h.RawSize()];
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            // Too little data rejects the image; anything beyond the expected size is never read.
            if (zlib.ReadAtLeast(raw, raw.Length, throwOnEndOfStream: false) < raw.Length)
            {
                return null;
            }
        }

        var rgba = new byte[h.Width * h.Height * 4];
        var offset = 0;
        for (var p = 0; p < (h.Interlaced ? 7 : 1); p++)
        {
            var (x0, y0, dx, dy) = h.Interlaced ? (Passes[p, 0], Passes[p, 1], Passes[p, 2], Passes[p, 3]) : (0, 0, 1, 1);
            // Division rounds up to count the columns a pass touches. With x0 = 4 and dx = 8, a
            // width of 5 gives (5 - 4 + 7) / 8 = 1, and a width of 4 gives 0.
            var columns = (h.Width - x0 + dx - 1) / dx;
            var rows = (h.Height - y0 + dy - 1) / dy;
            // An empty pass has no bytes in the stream, not even filter bytes, so offset must stay
            // where it is.
            if (columns <= 0 || rows <= 0)
            {
                continue;
            }

            var stride = h.Stride(columns);
            var pass = raw.AsSpan(offset, rows * (stride + 1));
            offset += pass.Length;
            if (!Unfilter(pass, rows, stride, h.FilterStep))
            {
                return null;
            }

            for (var r = 0; r < rows; r++)
            {
                var line = pass.Slice((r * (stride + 1)) + 1, stride);
                for (var c = 0; c < columns; c++)
                {
                    // Spreads the pass back over the full image. In the second pass (4, 0, 8, 8),
                    // r = 1 and c = 1 land on x = 12, y = 8; at width 16 that is byte (8 * 16 +
                    // 12) * 4 = 560.
                    var at = ((((y0 + (r * dy)) * h.Width) + x0 + (c * dx)) * 4);
                    if (!h.Pixel(line, c, palette, transparency, rgba.AsSpan(at, 4)))
                    {
                        return null;
                    }
                }
            }
        }

        return new ImagePixels(h.Width, h.Height, rgba);
    }

    /// <summary>
    /// Other chunks are stepped over by length. A chunk type that Read starts to use belongs here
    /// too, or its checksum goes unchecked.
    /// </summary>
    private static bool IsUsed(ReadOnlySpan<byte> type) =>
        type.SequenceEqual("IHDR"u8) || type.SequenceEqual("PLTE"u8) || type.SequenceEqual("tRNS"u8) || type.SequenceEqual("IDAT"u8);

    /// <summary>Undoes the per-row filters in place; each row keeps its filter byte in front.</summary>
    private static bool Unfilter(Span<byte> pass, int rows, int stride, int step)
    {
        for (var r = 0; r < rows; r++)
        {
            var line = pass.Slice((r * (stride + 1)) + 1, stride);
            var above = r > 0 ? pass.Slice(((r - 1) * (stride + 1)) + 1, stride) : default;
            var filter = pass[r * (stride + 1)];
            if (filter > 4)
            {
                return false;
            }

            // Must run left to right and top to bottom, since a (left), b (above) and c (above
            // left) have to be unfiltered already. Neighbours outside the pass count as 0. The sum
            // wraps at 256: 200 + 100 is stored as 44.
            for (var i = 0; i < stride; i++)
            {
                int a = i >= step ? line[i - step] : 0;
                int b = r > 0 ? above[i] : 0;
                int c = i >= step && r > 0 ? above[i - step] : 0;
                line[i] += (byte)(filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
        }

        return true;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private readonly record struct Header(int Width, int Height, int Depth, int ColourType, bool Interlaced)
    {
        private int Channels => ColourType switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };

        /// <summary>
        /// Distance in bytes to the matching byte of the previous pixel: 8 for 16-bit RGBA. Below
        /// one byte a pixel the division gives 0, so it is raised to 1.
        /// </summary>
        public int FilterStep => Math.Max(1, Channels * Depth / 8);

        public static Header? Parse(ReadOnlySpan<byte> data, int maxSide)
        {
            if (data.Length != 13)
            {
                return null;
            }

            var width = BinaryPrimitives.ReadInt32BigEndian(data);
            var height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
            int depth = data[8], colour = data[9];
            // Sample, Scale and Pixel rely on only these pairs of colour type and depth getting
            // through.
            var depthFits = colour switch
            {
                0 => depth is 1 or 2 or 4 or 8 or 16,
                3 => depth is 1 or 2 or 4 or 8,
                2 or 4 or 6 => depth is 8 or 16,
                _ => false,
            };
            if (width < 1 || height < 1 || width > maxSide || height > maxSide || !depthFits || data[10] != 0 || data[11] != 0 || data[12] > 1)
            {
                return null;
            }

            return new Header(width, height, depth, colour, data[12] == 1);
        }

        /// <summary>
        /// Rows are padded to whole bytes: 5 columns of one 4-bit channel take (20 + 7) / 8 = 3.
        /// </summary>
        public int Stride(int columns) => (int)(((long)columns * Channels * Depth + 7) / 8);

        /// <summary>
        /// Counts one filter byte in front of every row, as Unfilter expects.
        /// </summary>
        public long RawSize()
        {
            if (!Interlaced)
            {
                return (long)Height * (Stride(Width) + 1);
            }

            long size = 0;
            for (var p = 0; p < 7; p++)
            {
                // Same rounding as in Read; a difference would shift the later passes.
                var columns = (Width - Passes[p, 0] + Passes[p, 2] - 1) / Passes[p, 2];
                var rows = (Height - Passes[p, 1] + Passes[p, 3] - 1) / Passes[p, 3];
                size += columns > 0 && rows > 0 ? (long)rows * (Stride(columns) + 1) : 0;
            }

            return size;
        }

        /// <summary>Writes pixel <paramref name="column"/> of an unfiltered line as RGBA; false for a palette index out of range.</summary>
        public bool Pixel(ReadOnlySpan<byte> line, int column, byte[]? palette, byte[]? transparency, Span<byte> rgba)
        {
            switch (ColourType)
            {
                case 3:
                    var index = Sample(line, column, 0);
                    // Tests the last of the entry's three bytes. A 6-byte palette allows index 1
                    // (byte 5) but not 2 (byte 8).
                    if ((index * 3) + 2 >= palette!.Length)
                    {
                        return false;
                    }

                    rgba[0] = palette[index * 3];
                    rgba[1] = palette[(index * 3) + 1];
                    rgba[2] = palette[(index * 3) + 2];
                    // The transparency table may be shorter than the palette; entries past its end
                    // are opaque.
                    rgba[3] = transparency is not null && index < transparency.Length ? transparency[index] : (byte)255;
                    return true;
                case 0 or 4:
                    var grey = Sample(line, column, 0);
                    rgba[0] = rgba[1] = rgba[2] = Scale(grey);
                    // The transparent grey is compared with the unscaled sample, because Scale
                    // drops the low byte at 16 bits and would merge distinct values.
                    rgba[3] = ColourType == 4 ? Scale(Sample(line, column, 1))
                        : transparency is { Length: >= 2 } && grey == BinaryPrimitives.ReadUInt16BigEndian(transparency) ? (byte)0 : (byte)255;
                    return true;
                // Only types 2 and 6 arrive here, as Parse refuses unknown ones.
                default:
                    int red = Sample(line, column, 0), green = Sample(line, column, 1), blue = Sample(line, column, 2);
                    rgba[0] = Scale(red);
                    rgba[1] = Scale(green);
                    rgba[2] = Scale(blue);
                    rgba[3] = ColourType == 6 ? Scale(Sample(line, column, 3))
                        : transparency is { Length: >= 6 } && red == BinaryPrimitives.ReadUInt16BigEndian(transparency)
                            && green == BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(2))
                            && blue == BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(4)) ? (byte)0 : (byte)255;
                    return true;
            }
        }

        /// <summary>Channel <paramref name="channel"/> of a pixel at the image's own depth.</summary>
        private int Sample(ReadOnlySpan<byte> line, int column, int channel)
        {
            // Small samples are packed from the high bit down. At depth 2 with one channel, column
            // 5 starts at bit 10: byte 1, shifted right by 8 - 2 - 2 = 4, masked with 3.
            var bit = ((column * Channels) + channel) * Depth;
            return Depth switch
            {
                16 => BinaryPrimitives.ReadUInt16BigEndian(line[(bit / 8)..]),
                8 => line[bit / 8],
                _ => (line[bit / 8] >> (8 - Depth - (bit % 8))) & ((1 << Depth) - 1),
            };
        }

        /// <summary>
        /// Stretches small depths over the full range, so the largest sample becomes 255; at depth
        /// 2, 2 becomes 2 * 255 / 3 = 170.
        /// </summary>
        private byte Scale(int value) => Depth switch
        {
            16 => (byte)(value >> 8),
            8 => (byte)value,
            _ => (byte)(value * 255 / ((1 << Depth) - 1)),
        };
    }
}
