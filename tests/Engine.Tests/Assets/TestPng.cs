using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Tests.Assets;

/// <summary>
/// Writes small PNGs of any colour type and depth, filter 0, optionally interlaced: the decoder's
/// test inputs. Samples are given per pixel and channel at the image's own depth.
/// </summary>
internal static class TestPng
{
    private static readonly int[,] Passes = { { 0, 0, 8, 8 }, { 4, 0, 8, 8 }, { 0, 4, 4, 8 }, { 2, 0, 4, 4 }, { 0, 2, 2, 4 }, { 1, 0, 2, 2 }, { 0, 1, 1, 2 } };

    public static byte[] Write(int width, int height, int colourType, int depth, int[][] samples, bool interlaced = false, byte[]? palette = null, byte[]? transparency = null)
    {
        var raw = new MemoryStream();
        var passes = interlaced ? 7 : 1;
        for (var p = 0; p < passes; p++)
        {
            var (x0, y0, dx, dy) = interlaced ? (Passes[p, 0], Passes[p, 1], Passes[p, 2], Passes[p, 3]) : (0, 0, 1, 1);
            for (var y = y0; y < height; y += dy)
            {
                raw.WriteByte(0);
                var bits = new List<int>();
                for (var x = x0; x < width; x += dx)
                {
                    bits.AddRange(samples[(y * width) + x]);
                }

                raw.Write(Pack(bits, depth));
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

        // The decoder does not check chunk sums; the zlib stream carries its own.
        png.Write([0, 0, 0, 0]);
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
