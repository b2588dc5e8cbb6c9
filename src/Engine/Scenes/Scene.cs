/*
 * Holds one scene's name, loaded flag and ordered root list; deeper objects are reached through
 * their root's transform.
 */
namespace Engine.Scenes;

/// <summary>A named set of root objects. Objects of a scene run while it is loaded.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal List<SceneObject> RootList => roots;

    internal void AddRoot(SceneObject node)
    {
        // A repeated add is ignored, so a root is listed once and keeps its place.
        if (!roots.Contains(node))
        {
            roots.Add(node);
        }
    }

    internal void RemoveRoot(SceneObject node) => roots.Remove(node);

    internal int RootIndex(SceneObject node) => roots.IndexOf(node);

    internal void MoveRoot(SceneObject node, int index)
    {
        roots.Remove(node);
        // The index applies to the list after removal, and clamping turns int.MaxValue into the
        // last place.
        roots.Insert(Math.Clamp(index, 0, roots.Count), node);
    }

    public override string ToString() => Name;
}
