using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Switches shaders between quads. A quad without a material, or with a shader nobody registered, draws
/// with the default shader (an unknown name is logged once).
/// </summary>
public sealed class MaterialBinder
{
    private readonly Dictionary<string, IMaterialBackend> backends = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private IMaterialBackend? active;
    private Material? activeMaterial;
    private int activeVersion;

    public void Register(string shaderName, IMaterialBackend backend) => backends[shaderName] = backend;

    public bool IsRegistered(string shaderName) => backends.ContainsKey(shaderName);

    /// <summary>True when the material's shader reads the clock, so it changes every frame it draws.</summary>
    public bool IsAnimated(Material material) => backends.TryGetValue(material.ShaderName, out var backend) && backend.IsAnimated;

    public void Bind(Material? material)
    {
        if (ReferenceEquals(material, activeMaterial) && (material is null || material.Version == activeVersion))
        {
            return;
        }

        IMaterialBackend? next = null;
        if (material is not null && !backends.TryGetValue(material.ShaderName, out next) && reported.Add(material.ShaderName))
        {
            Log.Warning("No shader is registered for the material " + material.ShaderName + "; drawing it plainly.");
        }

        if (next is null && active is null)
        {
            activeMaterial = material;
            activeVersion = material?.Version ?? 0;
            return;
        }

        Rlgl.DrawRenderBatchActive();
        active?.End();
        active = next;
        activeMaterial = material;
        activeVersion = material?.Version ?? 0;
        if (next is not null)
        {
            next.Begin(material!);
        }
    }

    /// <summary>Back to the default shader; at the end of a pass.</summary>
    public void Reset() => Bind(null);
}
