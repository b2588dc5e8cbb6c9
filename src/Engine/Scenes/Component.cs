using System.Collections;

namespace Engine.Scenes;

/// <summary>
/// A behaviour attached to a scene object. The engine calls its steps: creation once the object is first
/// active in a loaded scene, enable/disable with active-in-hierarchy, start once before the first update,
/// then update, fixed step and late update, and destroy once. A destroyed component is never called again.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnableCalled { get; set; }

    internal bool Registered { get; set; }

    /// <summary>Enabled on its own; it only runs while its object is also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed)
            {
                return;
            }

            enabled = value;
            Hierarchy.Changed();
            SceneObject?.Lifecycle.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => !IsDestroyed && enabled && SceneObject.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => SceneObject.Lifecycle.DestroyLater(this);

    /// <summary>Destroys this component at once.</summary>
    public void DestroyNow() => SceneObject.Lifecycle.DestroyComponentNow(this);

    /// <summary>Runs a routine owned by this component: it stops when the component is destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => EngineHost.Current.Routines.Start(routine, this);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update(float deltaTime)
    {
    }

    protected virtual void FixedUpdate(float fixedDeltaTime)
    {
    }

    protected virtual void LateUpdate(float deltaTime)
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunOnDisable() => OnDisable();

    internal void RunStart() => Start();

    internal void RunUpdate(float deltaTime) => Update(deltaTime);

    internal void RunFixedUpdate(float fixedDeltaTime) => FixedUpdate(fixedDeltaTime);

    internal void RunLateUpdate(float deltaTime) => LateUpdate(deltaTime);

    internal void RunOnDestroy() => OnDestroy();

    internal void RunOnApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);

    internal void RunOnApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void RunOnApplicationQuit() => OnApplicationQuit();

    /// <summary>A field-by-field copy with the engine's own state reset; the cloner remaps references.</summary>
    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.SceneObject = null!;
        copy.IsDestroyed = false;
        copy.Awoken = false;
        copy.Started = false;
        copy.EnableCalled = false;
        copy.Registered = false;
        return copy;
    }

    public override string ToString() => GetType().Name + " on " + (SceneObject?.Name ?? "?");
}
