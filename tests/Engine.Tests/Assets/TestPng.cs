using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Assets;

namespace Engine.Tests.Assets;

/// <summary>
/// Writes small PNGs of any colour type and depth, optionally interlaced, with the row filters asked
/// for (taken in turn, row by row; None when none are): the decoder's test inputs. Samples are given
/// per pixel and channel at the image's own depth.
/// </summary>
internal static class TestPng
{
    private static readonly int[,] Passes = { { 0, 0, 8, 8 }, { 4, 0, 8, 8 }, { 0, 4, 4, 8 }, { 2, 0, 4, 4 }, { 0, 2, 2, 4 }, { 1, 0, 2, 2 }, { 0, 1, 1, 2 } };

    public static byte[] Write(int width, int height, int colourType, int depth, int[][] samples, bool interlaced = false, byte[]? palette = null, byte[]? transparency = null, int[]? filters = null)
    {
        var channels = colourType switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };
        var step = Math.Max(1, channels * depth / 8);
        var raw = new MemoryStream();
        var passes = interlaced ? 7 : 1;
        var row = 0;
        for (var p = 0; p < passes; p++)
        {
            var (x0, y0, dx, dy) = interlaced ? (Passes[p, 0], Passes[p, 1], Passes[p, 2], Passes[p, 3]) : (0, 0, 1, 1);
            byte[]? above = null;

            // A pass with no columns has no rows either, not even their filter bytes.
            for (var y = y0; y < height && x0 < width; y += dy)
            {
                var bits = new List<int>();
                for (var x = x0; x < width; x += dx)
                {
                    bits.AddRange(samples[(y * width) + x]);
                }

                var line = Pack(bits, depth);
                var filter = filters is null ? 0 : filters[row++ % filters.Length];
                raw.WriteByte((byte)filter);
                raw.Write(Filter(filter, line, above, step));
                above = line;
            }
        }

        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = (byte)depth;
        header[9] = (byte)colourType;
        header[12] = (byte)(interlaced ? 1 : 0);
        Chunk(png, "IHDR", header);
        if (palette is not null)
        {
            Chunk(png, "PLTE", palette);
        }

        if (transparency is not null)
        {
            Chunk(png, "tRNS", transparency);
        }

        Chunk(png, "IDAT", Compress(raw.ToArray()));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    public static byte[] Rgba(int width, int height, byte[] rgba) =>
        Write(width, height, 6, 8, [.. Enumerable.Range(0, width * height).Select(i => rgba.Skip(i * 4).Take(4).Select(b => (int)b).ToArray())]);

    public static byte[] Compress(byte[] data)
    {
        var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, CompressionLevel.Fastest, leaveOpen: true))
        {
            zlib.Write(data);
        }

        return output.ToArray();
    }

    public static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        png.Write(System.Text.Encoding.ASCII.GetBytes(type));
        png.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute(data, Crc32.Compute(System.Text.Encoding.ASCII.GetBytes(type))));
        png.Write(word);
    }

    /// <summary>Rewrites the sum of the chunk that starts at <paramref name="at"/>, after a test changed its data.</summary>
    public static void Resum(byte[] png, int at)
    {
        var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(at + 8 + length), Crc32.Compute(png.AsSpan(at + 4, 4 + length)));
    }

    /// <summary>The offset of the first chunk of type <paramref name="type"/>.</summary>
    public static int Find(byte[] png, string type)
    {
        for (var at = 8; at + 8 <= png.Length; at += 12 + BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at)))
        {
            if (System.Text.Encoding.ASCII.GetString(png, at + 4, 4) == type)
            {
                return at;
            }
        }

        throw new ArgumentException("no " + type + " chunk", nameof(type));
    }

    /// <summary>One row filtered as an encoder would: each byte less its predictor from the unfiltered neighbours.</summary>
    private static byte[] Filter(int filter, byte[] line, byte[]? above, int step)
    {
        var filtered = new byte[line.Length];
        for (var i = 0; i < line.Length; i++)
        {
            int a = i >= step ? line[i - step] : 0;
            int b = above?[i] ?? 0;
            int c = i >= step && above is not null ? above[i - step] : 0;
            var predictor = filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            filtered[i] = (byte)(line[i] - predictor);
        }

        return filtered;
    }

    // Written from the format's own definition rather than shared with the decoder.
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc)
        {
            return a;
        }

        return pb <= pc ? b : c;
    }

    private static byte[] Pack(List<int> samples, int depth)
    {
        if (depth == 16)
        {
            return [.. samples.SelectMany(s => new[] { (byte)(s >> 8), (byte)s })];
        }

        var bytes = new byte[((samples.Count * depth) + 7) / 8];
        for (var i = 0; i < samples.Count; i++)
        {
            var bit = i * depth;
            bytes[bit / 8] |= (byte)(samples[i] << (8 - depth - (bit % 8)));
        }

        return bytes;
    }
}
