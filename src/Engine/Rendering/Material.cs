/*
 * Stores shader parameters in two dictionaries, one per type, and counts writes in Version so that
 * an earlier upload can be compared against it.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A shader by name with named float and vector parameters.</summary>
public sealed class Material(string shaderName)
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);

    public string ShaderName { get; } = shaderName;

    public IReadOnlyDictionary<string, float> Floats => floats;

    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;

    /// <summary>Bumped on every change, so the backend knows when to upload again.</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        // Goes up even when the value is the same, so a write each frame also changes Version each
        // frame.
        Version++;
    }

    /// <summary>
    /// A name that was not set reads as 0; HasProperty tells that apart from a stored 0.
    /// </summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>An integer parameter; shaders see it as a float.</summary>
    public void SetInt(string name, int value) => SetFloat(name, value);

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetVector(string name, Vector4 value)
    {
        vectors[name] = value;
        Version++;
    }

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public bool HasProperty(string name) => floats.ContainsKey(name) || vectors.ContainsKey(name);

    public Material Copy()
    {
        // Fills the new dictionaries directly, past the setters, so the copy starts at Version 0
        // and later writes to either material leave the other alone.
        var copy = new Material(ShaderName);
        foreach (var (k, v) in floats)
        {
            copy.floats[k] = v;
        }

        foreach (var (k, v) in vectors)
        {
            copy.vectors[k] = v;
        }

        return copy;
    }

    public override string ToString() => ShaderName;
}
