using Engine.Effects;
using Engine.Raylib.Rendering;
using Engine.Raylib.Window;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Effects;

/// <summary>
/// Runs the main camera's screen effects: the world draws into an off-screen target, then each pass copies
/// it on through its material (ping-ponging between two targets), the last one into the reference target.
/// With no effect on the camera the world draws straight into the reference target.
/// </summary>
internal sealed class ScreenEffectPass : IFramePass
{
    private readonly List<ScreenEffect> effects = [];
    private RenderTexture2D first;
    private RenderTexture2D second;
    private bool capturing;

    public void BeforeWorld(FrameContext frame)
    {
        ScreenEffect.Collect(Camera.Main, effects);
        capturing = effects.Count > 0;
        if (!capturing)
        {
            return;
        }

        EnsureTargets();
        RL.EndTextureMode();
        RL.BeginTextureMode(first);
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
        for (var i = 0; i < effects.Count; i++)
        {
            var material = effects[i].RenderImage();
            var last = i == effects.Count - 1;
            var destination = last ? frame.ReferenceTarget : (source.Id == first.Id ? second : first);
            RL.EndTextureMode();
            RL.BeginTextureMode(destination);
            renderer.Materials.Bind(material);

            // Targets are stored bottom-up: sample with v flipped.
            renderer.EmitRect(source.Texture.Id, 0f, 1f, 1f, 0f, 0f, 0f, Screen.Width, Screen.Height, Raylib_cs.Color.White);
            renderer.EndPass();
            source = destination;
        }
    }

    private void EnsureTargets()
    {
        if (first.Id != 0)
        {
            return;
        }

        first = RL.LoadRenderTexture(Screen.Width, Screen.Height);
        second = RL.LoadRenderTexture(Screen.Width, Screen.Height);
        RL.SetTextureFilter(first.Texture, TextureFilter.Bilinear);
        RL.SetTextureFilter(second.Texture, TextureFilter.Bilinear);
    }
}
