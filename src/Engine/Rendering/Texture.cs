using Engine.Assets;

namespace Engine.Rendering;

/// <summary>
/// An image by file, or one decoded in memory (a download). The engine knows only its size; the backend
/// uploads the pixels on first draw and keeps its own handle here.
/// </summary>
public sealed class Texture(string path, int width, int height)
{
    /// <summary>An image with no file: the backend uploads <paramref name="pixels"/> instead.</summary>
    public Texture(string name, ImagePixels pixels)
        : this(name, pixels.Width, pixels.Height) => Pixels = pixels;

    public string Path { get; } = path;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The pixels of an image made in memory; null for one read from its file.</summary>
    public ImagePixels? Pixels { get; }

    /// <summary>The backend's handle, set by the backend only.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => System.IO.Path.GetFileName(Path);
}
