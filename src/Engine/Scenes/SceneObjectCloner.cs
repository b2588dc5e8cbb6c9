/*
 * Clones a SceneObject tree in two passes. CopyTree first duplicates nodes and components and
 * records each original with its copy in a map; Remap then rewrites the copied components' fields
 * through that map. CloneDetached stops there and leaves the tree without a scene, while Clone
 * goes on to place it under a parent or at the root of the active scene, where lifecycle work can
 * start. That order means no copy is activated while its fields still point into the source tree.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>
/// Copies an object tree with its components. References to objects, transforms and components inside
/// the copied tree are remapped to their copies (also inside lists and arrays); references outside it are
/// kept. Lists are copied so clones never share one; delegates are not carried over.
/// </summary>
internal static class SceneObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(SceneObject source, string name, Transform? parent)
    {
        var root = CloneDetached(source, name);
        if (parent is not null)
        {
            // SetParent carries the tree into the parent's scene and activates it if it is live
            // there; the source's local values are kept.
            root.Transform.SetParent(parent, keepWorld: false);
        }
        else
        {
            var scene = EngineHost.Current.Scenes.ActiveScene;
            // The detached tree has no scene yet. Each node must receive one before IsLive can be
            // true and activation can run.
            Transform.MoveToScene(root, scene);
            scene.AddRoot(root);
            if (root.IsLive && root.ActiveInHierarchy)
            {
                root.Lifecycle.Activate(root);
            }
        }

        return root;
    }

    /// <summary>A copy outside every scene, like a template; template loading builds on it.</summary>
    public static SceneObject CloneDetached(SceneObject source, string name)
    {
        ObjectDisposedException.ThrowIf(source.IsDestroyed, source);
        // Keys are matched by identity, so a component type that overrides Equals cannot be
        // confused with another instance.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var root = CopyTree(source, map, pairs);
        root.Name = name;
        // Remapping waits for the whole tree, because a field may refer to an object that is
        // copied later, such as a parent's component pointing at a child.
        foreach (var (_, to) in pairs)
        {
            Remap(to, map);
        }

        return root;
    }

    private static SceneObject CopyTree(SceneObject from, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var to = new SceneObject(from.Name, null) { Layer = from.Layer };
        // The flag is set directly, since SetActive could trigger lifecycle calls on a half-built
        // copy.
        to.SetActiveSelfSilently(from.ActiveSelf);
        to.Transform.CopyLocalFrom(from.Transform);
        map[from] = to;
        map[from.Transform] = to.Transform;
        foreach (var c in from.ComponentList)
        {
            // A destroyed component gets no copy and no map entry, so references to it keep their
            // old target.
            if (c.IsDestroyed)
            {
                continue;
            }

            var copy = c.ShallowCopy();
            copy.SceneObject = to;
            to.ComponentList.Add(copy);
            Hierarchy.Changed();
            map[c] = copy;
            pairs.Add((c, copy));
        }

        foreach (var child in from.Transform.ChildList)
        {
            var childCopy = CopyTree(child.SceneObject, map, pairs);
            // Children are attached in source order, which preserves sibling indices.
            childCopy.Transform.AttachChildSilently(to.Transform);
        }

        return to;
    }

    private static void Remap(Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldCache.GetOrAdd(target.GetType(), CollectFields))
        {
            var value = field.GetValue(target);
            if (value is null)
            {
                continue;
            }

            var replaced = MapValue(value, field.FieldType, map);
            // Values that need no change come back as the same reference, so their fields are not
            // written.
            if (!ReferenceEquals(replaced, value))
            {
                field.SetValue(target, replaced);
            }
        }
    }

    private static object? MapValue(object value, Type declared, Dictionary<object, object> map)
    {
        switch (value)
        {
            case Delegate:
                // Delegates become null, so a copied event field starts without subscribers.
                return null;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            // Arrays of reference types are cloned and mapped item by item, recursing into nested
            // lists and arrays. Arrays of value types fall through to the default case and are
            // kept as they are.
            case Array array when !array.GetType().GetElementType()!.IsValueType:
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                {
                    var item = copy.GetValue(i);
                    if (item is not null)
                    {
                        copy.SetValue(MapValue(item, item.GetType(), map), i);
                    }
                }

                return copy;
            // Only an exact List<T> is rebuilt, with order and null entries preserved. A subclass
            // of it or another collection, such as a dictionary, is kept by reference.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var fresh = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    fresh.Add(item is null ? null : MapValue(item, item.GetType(), map));
                }

                return fresh;
            default:
                _ = declared;
                return value;
        }
    }

    private static FieldInfo[] CollectFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Reflection on a derived type omits private fields of its base types, so each level is
        // read separately. The walk stops before Component, whose own fields are therefore never
        // remapped.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }

        return [.. fields];
    }
}
