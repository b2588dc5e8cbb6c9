using System.Numerics;

namespace Engine.Effects;

/// <summary>
/// A shader known by name, with the parameter values a new material of it starts with. The backend says
/// whether the device can run it (a failed compile counts as cannot); headless, every known shader runs.
/// </summary>
public sealed class Shader
{
    internal Shader(string name, IReadOnlyDictionary<string, float> floats, IReadOnlyDictionary<string, Vector4> vectors)
    {
        Name = name;
        DefaultFloats = floats;
        DefaultVectors = vectors;
    }

    public string Name { get; }

    /// <summary>False once the backend failed to build it; materials of it then draw plainly.</summary>
    public bool IsSupported { get; set; } = true;

    public IReadOnlyDictionary<string, float> DefaultFloats { get; }

    public IReadOnlyDictionary<string, Vector4> DefaultVectors { get; }

    /// <summary>The shader of that name, or null when nobody registered it.</summary>
    public static Shader? Find(string name) => ShaderLibrary.Find(name);

    public override string ToString() => Name;
}
