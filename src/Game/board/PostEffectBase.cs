using Engine.Effects;
using Engine.Rendering;

namespace Game.Board;

/// <summary>A full-screen pass through a shader set on its object; the material is made on first use.</summary>
public abstract class PostEffectBase : ScreenEffect
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    public Shader? shader;

    private Material? m_Material;

    /// <summary>The pass's material; none while the shader is missing or the device cannot run it (asked again next time).</summary>
    public Material? _Material
    #pragma warning restore IDE1006
    {
        get
        {
            if (m_Material is not null)
            {
                return m_Material;
            }

            if (shader is not { IsSupported: true })
            {
                return null;
            }

            m_Material = ShaderLibrary.CreateMaterial(shader.Name);
            return m_Material;
        }
    }
}
