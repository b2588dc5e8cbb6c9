/*
 * Finds the one scene object that a pointer at a screen position should reach. Each Raycast call
 * rebuilds its state: Gather walks both scenes' trees and fills the shared canvas list, world area
 * list and blocker, then SortCanvases writes the drawing order as indices into the canvas list.
 * HitNode searches each canvas tree from front to back and asks Hits about each candidate graphic;
 * Contains tests the world areas only when no canvas was hit. The lists are fields reused between
 * calls, so one call must finish before the next starts on the same instance.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Events;

/// <summary>
/// Finds the object under a screen point. A shown screen blocker wins; then the canvases from the top
/// (sorting layer, order, then hierarchy), and in each the topmost graphic that is a raycast target, whose
/// point passes its alpha threshold and whose filters (its own and its ancestors' up to the canvas, clip
/// masks included) accept it; then the world's hit areas (and box colliders), the latest in the hierarchy first.
/// </summary>
internal sealed class Raycaster
{
    private readonly List<Canvas> canvases = [];
    /// <summary>
    /// Indices into canvases, rearranged from backmost to frontmost while canvases itself keeps
    /// gathering order.
    /// </summary>
    private readonly List<int> canvasOrder = [];
    private readonly List<Component> worldAreas = [];
    private SceneObject? blocker;

    public SceneObject? Raycast(Vector2 screen)
    {
        canvases.Clear();
        worldAreas.Clear();
        blocker = null;
        var scenes = EngineHost.Current.Scenes;
        // Gathering order decides ties: whatever comes from Survivors is listed after the active
        // scene, so it wins among equally sorted canvases, among world areas and between two
        // blockers.
        Gather(scenes.ActiveScene);
        Gather(scenes.Survivors);
        if (blocker is not null)
        {
            return blocker;
        }

        SortCanvases();
        for (var i = canvasOrder.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[canvasOrder[i]];
            var camera = canvas.EventCamera;
            UiLayout.Refresh(canvas, camera);
            // Converted per canvas, because each may have its own event camera and the same pixel
            // then maps to a different world point.
            var world = ScreenMapping.ScreenToWorld(camera, screen);
            var hit = HitNode(canvas.SceneObject, canvas.SceneObject, screen, world, camera, true);
            if (hit is not null)
            {
                return hit;
            }
        }

        if (worldAreas.Count > 0)
        {
            var world = ScreenMapping.ScreenToWorld(Camera.Main, screen);
            for (var i = worldAreas.Count - 1; i >= 0; i--)
            {
                if (Contains(worldAreas[i], world))
                {
                    return worldAreas[i].SceneObject;
                }
            }
        }

        return null;
    }

    /// <summary>A hit area, or a trigger box used as one (a board square's view carries its own).</summary>
    private static bool Contains(Component area, Vector3 world)
    {
        if (area is IWorldHitArea hitArea)
        {
            return hitArea.ContainsWorldPoint(world);
        }

        // The cast holds because GatherNode admits only hit areas and box colliders. A box counts
        // whether or not it is a trigger, and its edges are included, unlike in
        // PhysicsWorld2D.Overlaps: centre X 2 with half width 0.5 accepts 1.5 to 2.5.
        var (centre, half) = ((BoxCollider2D)area).WorldBox;
        return MathF.Abs(world.X - centre.X) <= half.X && MathF.Abs(world.Y - centre.Y) <= half.Y;
    }

    private void Gather(Scene scene)
    {
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            GatherNode(roots[i]);
        }
    }

    /// <summary>
    /// Lists a parent before its children and siblings in order, so a later entry lies further on
    /// in the hierarchy. An inactive or destroyed node cuts off its whole subtree.
    /// </summary>
    private void GatherNode(SceneObject node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var list = node.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed || !c.Enabled)
            {
                continue;
            }

            switch (c)
            {
                case ScreenBlocker:
                    blocker = node;
                    break;
                // A canvas that is not a sort root is not listed; HitNode reaches its graphics
                // through the canvas above it.
                case Canvas { IsSortRoot: true } canvas:
                    canvases.Add(canvas);
                    break;
                case IWorldHitArea or BoxCollider2D:
                    worldAreas.Add(c);
                    break;
            }
        }

        var children = node.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            GatherNode(children[i].SceneObject);
        }
    }

    private void SortCanvases()
    {
        canvasOrder.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            canvasOrder.Add(i);
        }

        // Insertion sort keeps hierarchy order among equals and allocates nothing.
        for (var i = 1; i < canvasOrder.Count; i++)
        {
            var item = canvasOrder[i];
            var j = i - 1;
            // Only a strictly greater canvas is shifted, so equals stay in place. In one layer,
            // sorting orders 5, 0, 5 give the indices 1, 0, 2, and Raycast, reading from the end,
            // tries canvas 2 first.
            while (j >= 0 && Compare(canvases[canvasOrder[j]], canvases[item]) > 0)
            {
                canvasOrder[j + 1] = canvasOrder[j];
                j--;
            }

            canvasOrder[j + 1] = item;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        // The layer outranks the order: order 0 in layer index 1 sorts above order 100 in layer
        // index 0.
        var c = SortingLayers.IndexOf(a.SortingLayerName).CompareTo(SortingLayers.IndexOf(b.SortingLayerName));
        return c != 0 ? c : a.SortingOrder.CompareTo(b.SortingOrder);
    }

    /// <summary>Reverse draw order: later children first, then the node's own graphics.</summary>
    private static SceneObject? HitNode(SceneObject node, SceneObject canvasNode, Vector2 screen, Vector3 world, Camera? camera, bool isRoot)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return null;
        }

        var list = node.ComponentList;
        // A nested sort root is in the canvas list itself and is tested at its own rank, so its
        // subtree is skipped here. The starting canvas is exempt, or every search would end at
        // once.
        if (!isRoot)
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is Canvas { Enabled: true, IsDestroyed: false, IsSortRoot: true })
                {
                    return null;
                }
            }
        }

        var children = node.Transform.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitNode(children[i].SceneObject, canvasNode, screen, world, camera, false);
            if (hit is not null)
            {
                return hit;
            }
        }

        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is Graphic { Enabled: true, IsDestroyed: false, RaycastTarget: true } g && Hits(g, canvasNode, screen, world, camera))
            {
                return node;
            }
        }

        return null;
    }

    private static bool Hits(Graphic g, SceneObject canvasNode, Vector2 screen, Vector3 world, Camera? camera)
    {
        // The point is tested in the graphic's own space, so its position, rotation and scale are
        // accounted for; the local Z is dropped.
        var local = g.Transform.InverseTransformPoint(world);
        if (!g.HitsLocalPoint(new Vector2(local.X, local.Y)))
        {
            return false;
        }

        for (var t = g.Transform; t is not null; t = t.Parent)
        {
            var list = t.SceneObject.ComponentList;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is IRaycastFilter filter && list[i] is { Enabled: true, IsDestroyed: false } && !filter.IsRaycastLocationValid(screen, camera))
                {
                    return false;
                }
            }

            // Checked after the filters have run, so the canvas object's own filters still count
            // while those above it do not.
            if (t.SceneObject == canvasNode)
            {
                break;
            }
        }

        return true;
    }
}
