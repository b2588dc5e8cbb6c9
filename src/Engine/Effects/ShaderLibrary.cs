using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>The shaders by name: the engine's own (see <see cref="Shaders"/>) and any the backend adds.</summary>
public static class ShaderLibrary
{
    private static readonly Dictionary<string, Shader> ByName = new(StringComparer.Ordinal);

    static ShaderLibrary() => Shaders.RegisterBuiltIns();

    public static IEnumerable<Shader> All
    {
        get
        {
            lock (ByName)
            {
                return [.. ByName.Values];
            }
        }
    }

    public static Shader Register(string name, IReadOnlyDictionary<string, float>? floats = null, IReadOnlyDictionary<string, Vector4>? vectors = null)
    {
        var shader = new Shader(name, floats ?? new Dictionary<string, float>(), vectors ?? new Dictionary<string, Vector4>());
        lock (ByName)
        {
            ByName[name] = shader;
        }

        return shader;
    }

    public static Shader? Find(string name)
    {
        lock (ByName)
        {
            return ByName.GetValueOrDefault(name);
        }
    }

    /// <summary>A material of the shader holding its starting values (so a read of a parameter nobody set gives them).</summary>
    public static Material CreateMaterial(string shaderName)
    {
        var material = new Material(shaderName);
        if (Find(shaderName) is { } shader)
        {
            foreach (var (k, v) in shader.DefaultFloats)
            {
                material.SetFloat(k, v);
            }

            foreach (var (k, v) in shader.DefaultVectors)
            {
                material.SetVector(k, v);
            }
        }

        return material;
    }

    /// <summary>Every shader runs again; for tests.</summary>
    public static void ResetSupport()
    {
        foreach (var s in All)
        {
            s.IsSupported = true;
        }
    }
}
