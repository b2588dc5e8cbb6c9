using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Texture = Engine.Rendering.Texture;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Uploads a texture's file on its first draw and keeps the handle on the texture. A file that fails to
/// load is logged once and remembered as failed, so it is not retried every frame.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly List<GpuTexture> loaded = [];

    public int Count => loaded.Count;

    public GpuTexture? Resolve(Texture texture)
    {
        if (texture.BackendHandle is GpuTexture gpu)
        {
            return gpu.IsValid ? gpu : null;
        }

        gpu = Upload(texture);
        texture.BackendHandle = gpu;
        return gpu.IsValid ? gpu : null;
    }

    /// <summary>Lets something drawn by the backend itself (a render target) be used as an engine texture; render targets are stored bottom-up, so flip the source rectangle.</summary>
    public static void Attach(Texture texture, Texture2D gpuTexture) => texture.BackendHandle = new GpuTexture(gpuTexture, false);

    public void Dispose()
    {
        foreach (var gpu in loaded)
        {
            if (gpu.IsValid)
            {
                RL.UnloadTexture(gpu.Texture);
                gpu.Forget();
            }
        }

        loaded.Clear();
    }

    private GpuTexture Upload(Texture texture)
    {
        if (texture.Pixels is { } pixels)
        {
            return Keep(UploadPixels(pixels), texture);
        }

        if (!File.Exists(texture.Path))
        {
            Log.Error("Texture file not found: " + texture.Path);
            return GpuTexture.Failed;
        }

        var image = RL.LoadImage(texture.Path);
        if (image.Width == 0)
        {
            Log.Error("Texture file could not be decoded: " + texture.Path);
            return GpuTexture.Failed;
        }

        var t = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        return Keep(t, texture);
    }

    private static unsafe Texture2D UploadPixels(Engine.Assets.ImagePixels pixels)
    {
        fixed (byte* data = pixels.Rgba)
        {
            // The image only lends the array to the upload; raylib copies it to the GPU.
            var image = new Image { Data = data, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return RL.LoadTextureFromImage(image);
        }
    }

    private GpuTexture Keep(Texture2D t, Texture texture)
    {
        if (t.Id == 0)
        {
            Log.Error("Texture could not be uploaded: " + texture.Path);
            return GpuTexture.Failed;
        }

        RL.SetTextureFilter(t, TextureFilter.Bilinear);
        var gpu = new GpuTexture(t, true);
        loaded.Add(gpu);
        return gpu;
    }
}
