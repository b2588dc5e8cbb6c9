using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the quads of one shader: registered by shader name on <see cref="RaylibRenderer.Materials"/>.
/// The renderer flushes its batch before <see cref="Begin"/> and after <see cref="End"/>.
/// </summary>
public interface IMaterialBackend
{
    /// <summary>Binds the shader and uploads <paramref name="material"/>'s parameters.</summary>
    void Begin(Material material);

    void End();

    /// <summary>True when the shader reads the clock: what it draws changes every frame.</summary>
    bool IsAnimated => false;
}
