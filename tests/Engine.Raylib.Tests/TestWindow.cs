using Engine.Raylib.Rendering;
using Engine.Raylib.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Tests;

/// <summary>
/// One small window for the tests that draw (half the reference size, so targets made at the window's
/// size are scaled), with a renderer whose font holds a few glyphs. Opened on first use, so a run
/// without a display that skips the tests opens nothing.
/// </summary>
public sealed class TestWindow : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private RaylibRenderer? renderer;

    public RaylibRenderer Renderer
    {
        get
        {
            if (renderer is null)
            {
                RL.SetTraceLogLevel(TraceLogLevel.Warning);
                RL.InitWindow(Width, Height, "drawing tests");
                Assert.True(RL.IsWindowReady(), "the window did not open");

                // Another test may have asked for a hidden window: a shown one has a back buffer to read.
                RL.ClearWindowState(ConfigFlags.HiddenWindow);
                renderer = new RaylibRenderer(new FontSet(FontFixture.Faces, "迷宫Ab12".Select(c => (int)c)));
            }

            return renderer;
        }
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("drawing-tests").FullName;

    /// <summary>A small checked image on disk, for textured quads.</summary>
    public Engine.Rendering.Texture CheckedTexture()
    {
        var path = Path.Combine(Folder, "checked.png");
        if (!File.Exists(path))
        {
            var image = RL.GenImageChecked(16, 16, 4, 4, Color.Orange, Color.DarkBlue);
            RL.ExportImage(image, path);
            RL.UnloadImage(image);
        }

        return new Engine.Rendering.Texture(path, 16, 16);
    }

    /// <summary>A target's pixels as stored (rows bottom-up).</summary>
    public static unsafe byte[] Pixels(RenderTexture2D target)
    {
        var image = RL.LoadImageFromTexture(target.Texture);
        try
        {
            return new Span<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (renderer is not null)
        {
            renderer.Dispose();
            RL.CloseWindow();
        }

        Directory.Delete(Folder, true);
    }
}
