using Engine.Scenes;

namespace Engine.UI;

/// <summary>Sizes a layout group asks for; a negative value leaves that size to the child's content.</summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float MinWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    /// <summary>The group leaves this child alone and gives it no space.</summary>
    public bool IgnoreLayout { get; set; }
}
