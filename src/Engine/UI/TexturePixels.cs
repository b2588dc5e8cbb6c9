using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// CPU reads of texture alpha for alpha hit thresholds. The backend installs the sampler; without one
/// every pixel counts as opaque.
/// </summary>
public static class TexturePixels
{
    static TexturePixels() => EngineHost.ForgetOnReset(static () => Sampler = null);

    /// <summary>Alpha (0..1) at a pixel from the texture's top-left, or null when it cannot be read.</summary>
    public static Func<Texture, int, int, float?>? Sampler { get; set; }

    public static float? Alpha(Texture texture, int x, int y) => Sampler?.Invoke(texture, x, y);
}
