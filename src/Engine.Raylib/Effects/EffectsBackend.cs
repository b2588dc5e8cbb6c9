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

    /// <summary>Compiles every engine shader; one the device refuses is marked unable to run and draws plainly.</summary>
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

            var built = GlslShader.Build(shader, fragment, renderer);
            if (built is null)
            {
                Log.Warning("The shader " + name + " cannot run here; its materials draw plainly.");
                continue;
            }

            renderer.Materials.Register(name, built);
        }
    }
}
