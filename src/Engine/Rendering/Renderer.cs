using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>Something drawn in the one draw order of (sorting layer, order, hierarchy).</summary>
public abstract class Renderer : Component
{
    public string SortingLayerName { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    /// <summary>True for renderers that draw their own subtree (a canvas); the collector does not descend.</summary>
    public virtual bool DrawsSubtree => false;

    public abstract void Draw(DrawContext context);
}
