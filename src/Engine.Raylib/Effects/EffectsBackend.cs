using Engine.Diagnostics;
using Engine.Effects;
using Engine.Raylib.Rendering;
using Engine.Raylib.Window;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Effects;

/// <summary>Builds the engine's shaders when the window opens, registers them as materials and adds the screen-effect pass.</summary>
public static class EffectsBackend
{
    public static void Install(RaylibApp app)
    {
        var pass = new ScreenEffectPass();
        app.AddPass(pass);
        app.Started += Build;
    }

    /// <summary>Registers every engine shader, each compiled on first use; one the device refuses is marked unable to run and draws plainly.</summary>
    public static void Build(RaylibRenderer renderer)
    {
        var image = RL.GenImageColor(1, 1, Raylib_cs.Color.White);
        TextureCache.Attach(ShaderGraphic.White, RL.LoadTextureFromImage(image));
        RL.UnloadImage(image);
        foreach (var (name, fragment) in GlslSources.ByShader)
        {
            var shader = ShaderLibrary.Find(name);
            if (shader is null)
            {
                continue;
            }

            renderer.Materials.Register(name, GlslShader.Build(shader, fragment, renderer));
        }
    }
}
