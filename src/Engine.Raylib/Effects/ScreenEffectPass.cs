using Engine.Effects;
using Engine.Raylib.Rendering;
using Engine.Raylib.Window;
using Engine.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Effects;

/// <summary>
/// Runs the main camera's screen effects: the world draws into an off-screen target, then each pass copies
/// it on through its material (ping-ponging between two targets), the last one into the reference target.
/// An effect that gives no material is a plain copy and is left out; with none left (no effect on the
/// camera, or none showing) the world draws straight into the reference target.
/// </summary>
internal sealed class ScreenEffectPass : IFramePass
{
    private readonly List<ScreenEffect> effects = [];
    private readonly List<Material> materials = [];
    private RenderTexture2D first;
    private RenderTexture2D second;
    private bool capturing;

    // Each effect is asked for its material once a frame, whether the frame is drawn or not. While one
    // shows, the world is redrawn whole through it.
    public void Sign(FrameContext frame, FrameTrace trace)
    {
        ScreenEffect.Collect(Camera.Main, effects);
        materials.Clear();
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i].RenderImage() is { } material)
            {
                materials.Add(material);
            }
        }

        if (materials.Count > 0)
        {
            trace.MarkChanging();
        }
    }

    public void BeforeWorld(FrameContext frame)
    {
        capturing = materials.Count > 0;
        if (!capturing)
        {
            return;
        }

        EnsureTargets(frame.ReferenceTarget.Texture);
        frame.Renderer.EndTarget();
        frame.Renderer.BeginTarget(first);
        RL.ClearBackground((Camera.Main?.Background ?? Engine.Rendering.Color.Black).ToRaylib());
    }

    public void AfterWorld(FrameContext frame)
    {
        if (!capturing)
        {
            return;
        }

        capturing = false;
        var renderer = frame.Renderer;
        var source = first;
        for (var i = 0; i < materials.Count; i++)
        {
            var last = i == materials.Count - 1;
            var destination = last ? frame.ReferenceTarget : (source.Id == first.Id ? second : first);
            renderer.EndTarget();
            renderer.BeginTarget(destination);
            renderer.Materials.Bind(materials[i]);

            // Targets are stored bottom-up: sample with v flipped.
            renderer.EmitRect(source.Texture.Id, 0f, 1f, 1f, 0f, 0f, 0f, Screen.Width, Screen.Height, Raylib_cs.Color.White);
            renderer.EndPass();
            source = destination;
        }
    }

    // The effect targets match the reference target, which follows the window's size.
    private void EnsureTargets(Texture2D reference)
    {
        if (first.Id != 0 && first.Texture.Width == reference.Width && first.Texture.Height == reference.Height)
        {
            return;
        }

        if (first.Id != 0)
        {
            RL.UnloadRenderTexture(first);
            RL.UnloadRenderTexture(second);
        }

        first = ColorTarget.Load(reference.Width, reference.Height);
        second = ColorTarget.Load(reference.Width, reference.Height);
    }
}
