/*
 * Maps scene names to builder callbacks, replaces the active scene by running them, and searches
 * the loaded scenes for components. Load destroys the old roots, installs an empty scene and fills
 * it through the builder in one call. LoadAsync only queues an operation; Tick advances the queue,
 * finishes through the same Load and then completes the operation. Load destroys just the active
 * scene's roots, which is why moving a root into Survivors exempts it.
 */
namespace Engine.Scenes;

/// <summary>
/// Named scenes built by code. Loading one replaces the active scene: every object of the old scene is
/// destroyed except those kept across scenes, which live in a scene of their own.
/// </summary>
public sealed class SceneManager
{
    private const float ProgressPerFrame = 0.3f;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> loads = [];
    private readonly EngineHost host;

    internal SceneManager(EngineHost host)
    {
        this.host = host;
        ActiveScene = new Scene("Untitled") { IsLoaded = true };
        Survivors = new Scene("KeptAcrossScenes") { IsLoaded = true };
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Objects kept across scene replacement live here.</summary>
    public Scene Survivors { get; }

    /// <summary>
    /// Registering a name again replaces its builder. Names are compared by ordinal, so case
    /// matters.
    /// </summary>
    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Keeps a root object (and its children) alive when the scene is replaced.</summary>
    public void KeepAcrossScenes(SceneObject node)
    {
        // Only roots are listed in a scene, so a child passed in takes its whole tree along.
        var root = node;
        while (root.Transform.Parent is not null)
        {
            root = root.Transform.Parent.SceneObject;
        }

        // A tree already kept needs no move, and a template has no scene to leave.
        if (root.Scene == Survivors || root.Scene is null)
        {
            return;
        }

        // The root must leave its old list before its Scene changes, since that property is how
        // the old list is found.
        root.Scene.RemoveRoot(root);
        SetSceneRecursive(root, Survivors);
        Survivors.AddRoot(root);
    }

    /// <summary>Replaces the active scene at once.</summary>
    public Scene Load(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            throw new ArgumentException("No scene is registered under the name " + name + ".", nameof(name));
        }

        var old = ActiveScene;
        // The loop runs over a snapshot because destroying objects can shrink the live root list.
        var roots = old.RootList.ToArray();
        foreach (var node in roots)
        {
            host.Lifecycle.DestroyObjectNow(node);
        }

        old.IsLoaded = false;
        var scene = new Scene(name) { IsLoaded = true };
        // The new scene becomes active before its builder runs, because the public SceneObject
        // constructor adds objects to whichever scene is active.
        ActiveScene = scene;
        EngineHost.Guard(() => build(scene), "building scene " + name);
        return scene;
    }

    public SceneLoadOperation LoadAsync(string name)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException("No scene is registered under the name " + name + ".", nameof(name));
        }

        var operation = new SceneLoadOperation(name);
        loads.Add(operation);
        return operation;
    }

    /// <summary>The first active and enabled component of type T in the loaded scenes.</summary>
    public T? FindFirstActive<T>() where T : class
    {
        return Find<T>(ActiveScene) ?? Find<T>(Survivors);
    }

    internal void Tick()
    {
        for (var i = 0; i < loads.Count; i++)
        {
            var load = loads[i];
            // With 0.3 a frame, progress reads 0.3, 0.6 and 0.9 after three ticks. Activation sits
            // in the else branch, so it comes on the fourth tick at the earliest.
            if (load.Progress < 0.9f)
            {
                load.Progress = MathF.Min(0.9f, load.Progress + ProgressPerFrame);
            }
            else if (load.AllowSceneActivation)
            {
                // The index steps back so that the entry sliding into this slot is not skipped. A
                // load queued by the builder or a completion handler joins the end of the list and
                // gets its first step in this same tick.
                loads.RemoveAt(i--);
                Load(load.SceneName);
                load.Complete();
            }
        }
    }

    private static T? Find<T>(Scene scene) where T : class
    {
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindActive<T>(roots[i]);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static T? FindActive<T>(SceneObject node) where T : class
    {
        // An inactive node cuts off its whole subtree, so a match reached from the root is active
        // in the hierarchy without walking back up.
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return null;
        }

        var list = node.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is T match && list[i].Enabled && !list[i].IsDestroyed)
            {
                return match;
            }
        }

        var children = node.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindActive<T>(children[i].SceneObject);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void SetSceneRecursive(SceneObject node, Scene scene)
    {
        node.Scene = scene;
        foreach (var child in node.Transform.ChildList)
        {
            SetSceneRecursive(child.SceneObject, scene);
        }
    }
}
