using System.Numerics;
using Engine.Raylib.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Effects;

/// <summary>
/// One compiled shader as a material backend: binds it and uploads a material's parameters by name
/// (the shader's starting values for those the material lacks), plus the resolution and the time.
/// </summary>
internal sealed class GlslShader : IMaterialBackend, IDisposable
{
    private readonly (string Name, float Value, int Location)[] floats;
    private readonly (string Name, Vector4 Value, int Location)[] vectors;
    private readonly int resolution;
    private readonly int targetScale;
    private readonly int time;
    private readonly RaylibRenderer renderer;
    private Shader program;

    private GlslShader(Engine.Effects.Shader shader, Shader program, RaylibRenderer renderer)
    {
        this.program = program;
        this.renderer = renderer;
        floats = [.. shader.DefaultFloats.Select(p => (p.Key, p.Value, RL.GetShaderLocation(program, p.Key)))];
        vectors = [.. shader.DefaultVectors.Select(p => (p.Key, p.Value, RL.GetShaderLocation(program, p.Key)))];
        resolution = RL.GetShaderLocation(program, "_Resolution");
        targetScale = RL.GetShaderLocation(program, "_TargetScale");
        time = RL.GetShaderLocation(program, "_EngineTime");
    }

    public Shader Program => program;

    // The compiler drops a uniform the source never reads, so a found time location means the shader uses it.
    public bool IsAnimated => time >= 0;

    /// <summary>Compiles the shader; null (and the shader marked unable to run) when the device refuses it.</summary>
    public static GlslShader? Build(Engine.Effects.Shader shader, string fragment, RaylibRenderer renderer)
    {
        var program = RL.LoadShaderFromMemory(null, fragment);
        if (!RL.IsShaderValid(program) || program.Id == Rlgl.GetShaderIdDefault())
        {
            shader.IsSupported = false;
            return null;
        }

        shader.IsSupported = true;
        return new GlslShader(shader, program, renderer);
    }

    public void Begin(Material material)
    {
        RL.BeginShaderMode(program);
        Upload(material);
    }

    public void End() => RL.EndShaderMode();

    /// <summary>Uploads without binding; for a pass that draws with Raylib's own calls inside shader mode.</summary>
    public void Upload(Material material)
    {
        SetVector2(resolution, new Vector2(Engine.Rendering.Screen.Width, Engine.Rendering.Screen.Height));
        SetVector2(targetScale, renderer.TargetScale);
        SetFloat(time, (float)EngineHost.Current.Clock.Time);
        for (var i = 0; i < floats.Length; i++)
        {
            var (name, value, loc) = floats[i];
            SetFloat(loc, material.Floats.TryGetValue(name, out var set) ? set : value);
        }

        for (var i = 0; i < vectors.Length; i++)
        {
            var (name, value, loc) = vectors[i];
            SetVector4(loc, material.Vectors.TryGetValue(name, out var set) ? set : value);
        }
    }

    public void Dispose()
    {
        RL.UnloadShader(program);
        program = default;
    }

    private void SetFloat(int loc, float value)
    {
        if (loc >= 0)
        {
            RL.SetShaderValue(program, loc, value, ShaderUniformDataType.Float);
        }
    }

    private void SetVector2(int loc, Vector2 value)
    {
        if (loc >= 0)
        {
            RL.SetShaderValue(program, loc, value, ShaderUniformDataType.Vec2);
        }
    }

    private void SetVector4(int loc, Vector4 value)
    {
        if (loc >= 0)
        {
            RL.SetShaderValue(program, loc, value, ShaderUniformDataType.Vec4);
        }
    }
}
