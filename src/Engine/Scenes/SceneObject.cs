namespace Engine.Scenes;

/// <summary>
/// A node of a scene: a name, an active flag, a transform in a hierarchy and a list of components.
/// Objects made with <see cref="CreateTemplate"/> belong to no scene: they never run and exist to be cloned.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>A new object at the root of the active scene.</summary>
    public SceneObject(string name = "SceneObject")
        : this(name, EngineHost.Current.Scenes.ActiveScene)
    {
    }

    internal SceneObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = scene;
        scene?.AddRoot(this);
    }

    /// <summary>An object outside every scene, used as a template to clone from.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, null);

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object lives in; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>The object layer (for instance "UI2D" for shown panels, "DisUI" for parked ones).</summary>
    public string Layer { get; set; } = "Default";

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending { get; set; }

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.SceneObject.activeSelf)
                {
                    return false;
                }
            }

            return !IsDestroyed;
        }
    }

    /// <summary>True while the object's steps run: it is in a loaded scene.</summary>
    public bool IsLive => Scene is { IsLoaded: true } && !IsDestroyed;

    internal Lifecycle Lifecycle => EngineHost.Current.Lifecycle;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        var was = ActiveInHierarchy;
        activeSelf = value;
        var now = ActiveInHierarchy;
        if (was != now && IsLive)
        {
            if (now)
            {
                Lifecycle.Activate(this);
            }
            else
            {
                Lifecycle.Deactivate(this);
            }
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made elsewhere (template loaders make them from data).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException("The component already belongs to " + component.SceneObject.Name + ".");
        }

        component.SceneObject = this;
        components.Add(component);
        Hierarchy.Changed();
        if (IsLive && ActiveInHierarchy)
        {
            Lifecycle.Wake(component);
        }

        return component;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first live component of type T (subclasses and interfaces match).</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    /// <summary>Depth first from this object; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        return FindInSubtree<T>(this, includeInactive);
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            CollectInSubtree(this, results, includeInactive);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return [.. list];
    }

    /// <summary>This object first, then up through its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    /// <summary>Destroys the object and its children at once.</summary>
    public void DestroyNow() => Lifecycle.DestroyObjectNow(this);

    /// <summary>A copy of this object's tree named exactly <paramref name="name"/>, with references inside the tree remapped.</summary>
    public SceneObject Clone(string name, Transform? parent = null) => SceneObjectCloner.Clone(this, name, parent);

    internal List<Component> ComponentList => components;

    internal void SetActiveSelfSilently(bool value) => activeSelf = value;

    private static T? FindInSubtree<T>(SceneObject node, bool includeInactive) where T : class
    {
        var own = node.GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = node.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (includeInactive || child.activeSelf)
            {
                var found = FindInSubtree<T>(child, includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static void CollectInSubtree<T>(SceneObject node, List<T> results, bool includeInactive) where T : class
    {
        node.GetComponents(results);
        var children = node.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (includeInactive || child.activeSelf)
            {
                CollectInSubtree(child, results, includeInactive);
            }
        }
    }

    public override string ToString() => Name;
}
