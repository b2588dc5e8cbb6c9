using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Texture = Engine.Rendering.Texture;

namespace Engine.Raylib.Rendering;

/// <summary>
/// CPU copies of images for alpha hit tests, read from the texture's file on first use and kept; an image
/// made in memory is read from its own pixels. A file that cannot be read answers null (the hit counts).
/// </summary>
public sealed class ImageAlphaReader : IDisposable
{
    private readonly Dictionary<string, Image> images = new(StringComparer.Ordinal);
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);

    public float? Alpha(Texture texture, int x, int y)
    {
        if (texture.Pixels is { } pixels)
        {
            return x < 0 || y < 0 || x >= pixels.Width || y >= pixels.Height ? 0f : pixels.Rgba[(((y * pixels.Width) + x) * 4) + 3] / 255f;
        }

        if (!images.TryGetValue(texture.Path, out var image))
        {
            if (failed.Contains(texture.Path) || !File.Exists(texture.Path))
            {
                failed.Add(texture.Path);
                return null;
            }

            image = RL.LoadImage(texture.Path);
            if (image.Width == 0)
            {
                failed.Add(texture.Path);
                return null;
            }

            images[texture.Path] = image;
        }

        if (x < 0 || y < 0 || x >= image.Width || y >= image.Height)
        {
            return 0f;
        }

        return RL.GetImageColor(image, x, y).A / 255f;
    }

    public void Dispose()
    {
        foreach (var image in images.Values)
        {
            RL.UnloadImage(image);
        }

        images.Clear();
    }
}
