using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Effects;

/// <summary>
/// A full-screen pass on a camera's object. After the camera's world image is drawn off screen, the
/// backend runs the passes of the main camera in component order: each copies the image on through the
/// material it returns (null: a plain copy). The UI is drawn afterwards, untouched.
/// </summary>
public abstract class ScreenEffect : Component
{
    /// <summary>Called once per drawn frame; a failure is logged and the pass copies plainly.</summary>
    public Material? RenderImage()
    {
        try
        {
            var material = OnRenderImage();
            return material is not null && Shader.Find(material.ShaderName) is { IsSupported: true } ? material : null;
        }
        catch (Exception e)
        {
            EngineHost.Report(e, this, "OnRenderImage");
            return null;
        }
    }

    /// <summary>Sets the pass's parameters and gives the material to copy through, or null for a plain copy.</summary>
    protected abstract Material? OnRenderImage();

    /// <summary>The active passes on the camera's object, in order.</summary>
    public static void Collect(Camera? camera, List<ScreenEffect> into)
    {
        into.Clear();
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            return;
        }

        camera.SceneObject.GetComponents(into);
        into.RemoveAll(static e => !e.IsActiveAndEnabled);
    }
}
