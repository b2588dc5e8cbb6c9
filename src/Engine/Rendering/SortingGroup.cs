using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>Sorts every renderer of its subtree as one unit at its own layer and order.</summary>
public sealed class SortingGroup : Component
{
    public string SortingLayerName { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }
}
