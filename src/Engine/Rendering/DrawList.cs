using System.Runtime.InteropServices;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Gathers the visible renderers each frame and sorts them by (layer, order, hierarchy). A sorting group
/// sorts its subtree as one unit. Reuses its buffers, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly List<Entry> items = [];
    // List.Sort with an IComparer wraps it in a new delegate on every call; a cached Comparison does not.
    private static readonly Comparison<Entry> DrawOrder = new ItemComparer().Compare;
    private readonly DrawContext context = new();
    private int sequence;

    public int Count => items.Count;

    public Renderer this[int index] => items[index].Renderer;

    public Camera? Camera => context.Camera;

    /// <summary>Gathers and sorts what the loaded scenes draw this frame; <see cref="Draw(IRenderer, int, int)"/> then draws it.</summary>
    public void Collect(SceneManager scenes)
    {
        items.Clear();
        sequence = 0;
        context.Camera = Camera.Main;
        CollectScene(scenes.ActiveScene);
        CollectScene(scenes.Survivors);
        CollectionsMarshal.AsSpan(items).Sort(DrawOrder);
    }

    /// <summary>The first layer of the canvases: screen effects work on the layers below it.</summary>
    public static int FirstOverlayLayer { get; } = SortingLayers.IndexOf(SortingLayers.UI);

    public void Draw(IRenderer renderer) => Draw(renderer, int.MinValue, int.MaxValue);

    /// <summary>Draws what sorts in layers [<paramref name="fromLayer"/>, <paramref name="toLayer"/>).</summary>
    public void Draw(IRenderer renderer, int fromLayer, int toLayer)
    {
        context.Renderer = renderer;
        for (var i = 0; i < items.Count; i++)
        {
            var layer = items[i].Unit.Layer;
            if (layer < fromLayer || layer >= toLayer)
            {
                continue;
            }

            var r = items[i].Renderer;
            try
            {
                r.Draw(context);
            }
            catch (Exception e)
            {
                EngineHost.Report(e, r, "Draw");
            }
        }
    }

    private void CollectScene(Scene scene)
    {
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], null, false);
        }
    }

    private void Visit(SceneObject node, Unit? unit, bool insideSubtreeDrawer)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var list = node.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is SortingGroup { Enabled: true } group)
            {
                unit = new Unit(SortingLayers.IndexOf(group.SortingLayerName), group.SortingOrder, sequence++);
                break;
            }
        }

        var descend = true;
        for (var i = 0; i < list.Count; i++)
        {
            // Below a subtree drawer only nested subtree drawers (canvases sorting on their own) are collected.
            if (list[i] is Renderer { Enabled: true, IsDestroyed: false } r && (!insideSubtreeDrawer || r.DrawsSubtree))
            {
                var layer = SortingLayers.IndexOf(r.SortingLayerName);
                var seq = sequence++;
                var u = unit ?? new Unit(layer, r.SortingOrder, seq);
                items.Add(new Entry(r, u, layer, r.SortingOrder, seq));
                descend &= !r.DrawsSubtree;
            }
        }

        var children = node.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].SceneObject, unit, insideSubtreeDrawer || !descend);
        }
    }

    private readonly record struct Unit(int Layer, int Order, int Sequence);

    private readonly record struct Entry(Renderer Renderer, Unit Unit, int Layer, int Order, int Sequence);

    private sealed class ItemComparer : IComparer<Entry>
    {
        public int Compare(Entry a, Entry b)
        {
            var c = a.Unit.Layer.CompareTo(b.Unit.Layer);
            if (c != 0)
            {
                return c;
            }

            c = a.Unit.Order.CompareTo(b.Unit.Order);
            if (c != 0)
            {
                return c;
            }

            c = a.Unit.Sequence.CompareTo(b.Unit.Sequence);
            if (c != 0)
            {
                return c;
            }

            c = a.Layer.CompareTo(b.Layer);
            if (c != 0)
            {
                return c;
            }

            c = a.Order.CompareTo(b.Order);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
