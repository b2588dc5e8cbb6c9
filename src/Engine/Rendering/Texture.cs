namespace Engine.Rendering;

/// <summary>
/// An image by file. The engine knows only its size; the backend uploads the pixels on first draw and
/// keeps its own handle here.
/// </summary>
public sealed class Texture(string path, int width, int height)
{
    public string Path { get; } = path;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The backend's handle, set by the backend only.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => System.IO.Path.GetFileName(Path);
}
