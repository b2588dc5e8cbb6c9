using Engine.UI;

namespace Engine.Raylib.Rendering;

/// <summary>
/// What the UI toolkit needs of the window beyond the effect shaders (the grey one among them): alpha
/// reads of images for hit thresholds.
/// </summary>
public sealed class UiBackend : IDisposable
{
    private readonly ImageAlphaReader alpha = new();

    private UiBackend() => TexturePixels.Sampler = alpha.Alpha;

    /// <summary>Installs the alpha sampler; dispose when the window closes.</summary>
    public static UiBackend Install() => new();

    public void Dispose()
    {
        if (TexturePixels.Sampler == alpha.Alpha)
        {
            TexturePixels.Sampler = null;
        }

        alpha.Dispose();
    }
}
