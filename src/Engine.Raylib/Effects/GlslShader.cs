using System.Numerics;
using Engine.Diagnostics;
using Engine.Raylib.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Effects;

/// <summary>
/// One shader as a material backend: binds it and uploads a material's parameters by name (the shader's
/// starting values for those the material lacks), plus the resolution, the target's scale and the time.
/// It compiles on its first use: a software driver compiles every program it is given, and most screens
/// use none of these, so the first frame does not wait for them.
/// </summary>
internal sealed class GlslShader : IMaterialBackend, IDisposable
{
    private const string TimeUniform = "_EngineTime";

    private readonly Engine.Effects.Shader shader;
    private readonly string fragment;
    private readonly RaylibRenderer renderer;
    private (string Name, float Value, int Location)[] floats = [];
    private (string Name, Vector4 Value, int Location)[] vectors = [];
    private int resolution = -1;
    private int targetScale = -1;
    private int time = -1;
    private Shader program;
    private bool tried;

    private GlslShader(Engine.Effects.Shader shader, string fragment, RaylibRenderer renderer)
    {
        this.shader = shader;
        this.fragment = fragment;
        this.renderer = renderer;

        // The time is declared by every shader; one that reads it names it again.
        var declared = fragment.IndexOf(TimeUniform, StringComparison.Ordinal);
        IsAnimated = declared >= 0 && fragment.IndexOf(TimeUniform, declared + TimeUniform.Length, StringComparison.Ordinal) >= 0;
    }

    public bool IsAnimated { get; }

    public static GlslShader Build(Engine.Effects.Shader shader, string fragment, RaylibRenderer renderer) => new(shader, fragment, renderer);

    public void Begin(Material material)
    {
        if (!Compiled())
        {
            return;
        }

        RL.BeginShaderMode(program);
        Upload(material);
    }

    public void End()
    {
        if (program.Id != 0)
        {
            RL.EndShaderMode();
        }
    }

    /// <summary>Uploads without binding; for a pass that draws with Raylib's own calls inside shader mode.</summary>
    public void Upload(Material material)
    {
        if (!Compiled())
        {
            return;
        }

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
        if (program.Id != 0)
        {
            RL.UnloadShader(program);
        }

        program = default;
    }

    // A shader the device refuses is marked unable to run and its materials draw plainly from then on.
    private bool Compiled()
    {
        if (tried)
        {
            return program.Id != 0;
        }

        tried = true;
        Rlgl.DrawRenderBatchActive();
        var built = RL.LoadShaderFromMemory(null, fragment);
        if (!RL.IsShaderValid(built) || built.Id == Rlgl.GetShaderIdDefault())
        {
            shader.IsSupported = false;
            Log.Warning("The shader " + shader.Name + " cannot run here; its materials draw plainly.");
            return false;
        }

        program = built;
        floats = [.. shader.DefaultFloats.Select(p => (p.Key, p.Value, RL.GetShaderLocation(program, p.Key)))];
        vectors = [.. shader.DefaultVectors.Select(p => (p.Key, p.Value, RL.GetShaderLocation(program, p.Key)))];
        resolution = RL.GetShaderLocation(program, "_Resolution");
        targetScale = RL.GetShaderLocation(program, "_TargetScale");
        time = RL.GetShaderLocation(program, TimeUniform);
        return true;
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
