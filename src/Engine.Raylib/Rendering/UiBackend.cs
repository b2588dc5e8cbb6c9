using Engine.UI;

namespace Engine.Raylib.Rendering;

/// <summary>What the UI toolkit needs of the window: the grey material's shader and alpha reads for hit tests.</summary>
public sealed class UiBackend : IDisposable
{
    private readonly GreyShader grey = new();
    private readonly ImageAlphaReader alpha = new();

    private UiBackend(RaylibRenderer renderer)
    {
        renderer.Materials.Register(UiMaterials.GreyShader, grey);
        TexturePixels.Sampler = alpha.Alpha;
    }

    /// <summary>Registers the UI's shaders on the renderer; dispose when the window closes.</summary>
    public static UiBackend Install(RaylibRenderer renderer) => new(renderer);

    public void Dispose()
    {
        if (TexturePixels.Sampler == alpha.Alpha)
        {
            TexturePixels.Sampler = null;
        }

        alpha.Dispose();
        grey.Dispose();
    }
}
