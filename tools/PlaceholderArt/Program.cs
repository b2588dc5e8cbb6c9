using ArtGen.Encoding;

namespace Tools.PlaceholderArt;

/// <summary>
/// Draws the placeholder board's square: a white rounded tile with a soft grey rim, tinted per square by
/// the scene. Run from the repository root: dotnet run --project tools/PlaceholderArt
/// </summary>
public static class Program
{
    private const int Size = 100;
    private const float Radius = 16f;
    private const float Rim = 7f;

    public static int Main(string[] args)
    {
        var output = args.Length > 0 ? args[0] : Path.Combine("content", "placeholder", "square.png");
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Distance inside the rounded square's edge, in pixels.
                var inside = -RoundedBoxDistance(x + 0.5f - (Size / 2f), y + 0.5f - (Size / 2f), (Size / 2f) - 1f, Radius);
                var alpha = Math.Clamp(inside + 0.5f, 0f, 1f);
                var shade = inside < Rim ? 200 + (int)(40 * (inside / Rim)) : 255;
                var i = ((y * Size) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = (byte)shade;
                pixels[i + 3] = (byte)(alpha * 255);
            }
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        var temporary = output + ".tmp";
        File.WriteAllBytes(temporary, PngWriter.Encode(Size, Size, pixels));
        File.Move(temporary, output, overwrite: true);
        Console.WriteLine("wrote " + output);
        return 0;
    }

    private static float RoundedBoxDistance(float px, float py, float half, float radius)
    {
        var qx = MathF.Abs(px) - half + radius;
        var qy = MathF.Abs(py) - half + radius;
        var outside = MathF.Sqrt((MathF.Max(qx, 0f) * MathF.Max(qx, 0f)) + (MathF.Max(qy, 0f) * MathF.Max(qy, 0f)));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }
}
