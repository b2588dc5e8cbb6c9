using Engine.Rendering;

namespace Engine.Effects;

/// <summary>A pass through a material that its owner sets up; the simplest screen effect.</summary>
public sealed class MaterialScreenEffect : ScreenEffect
{
    public Material? Material { get; set; }

    protected override Material? OnRenderImage() => Material;
}
