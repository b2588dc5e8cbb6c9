/*
 * Uploads a texture built from a byte array through TextureCache, reads it back from the GPU and
 * expects the same bytes. A hidden window is opened first because the upload needs its graphics
 * context, and the cache is disposed at the end of the try block, before the window closes.
 * Without a display the test returns early, or fails when CI is true.
 */
using Engine.Assets;
using Engine.Raylib.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Texture = Engine.Rendering.Texture;

namespace Engine.Raylib.Tests;

public class PixelTextureUploadTests
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    [Fact]
    public void A_texture_made_in_memory_is_uploaded_from_its_pixels_and_read_back_the_same()
    {
        if (!HasDisplay)
        {
            // A CI without a display must not pass by leaving the window out.
            Assert.False(IsCi, "CI=true but there is no display: run the tests under xvfb-run.");
            return;
        }

        // Two rows of three RGBA texels, no two alike, so a swapped channel, a flipped row or a
        // lost alpha (the 128) changes the bytes.
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 10, 20, 30, 255, 40, 50, 60, 255, 70, 80, 90, 255];
        var texture = new Texture("download", new ImagePixels(3, 2, rgba));
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.HiddenWindow);
        RL.InitWindow(16, 16, "upload");
        try
        {
            using var cache = new TextureCache();
            var gpu = cache.Resolve(texture);

            Assert.NotNull(gpu);
            Assert.Same(gpu, texture.BackendHandle);
            var image = RL.LoadImageFromTexture(gpu.Texture);
            try
            {
                // Bytes reads four bytes a pixel, here 3 * 2 * 4 = 24, so the format is settled
                // before the comparison.
                RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                Assert.Equal((3, 2), (image.Width, image.Height));
                Assert.Equal(rgba, Bytes(image));
            }
            finally
            {
                RL.UnloadImage(image);
            }
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    private static unsafe byte[] Bytes(Image image) => new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
}
