using Engine.Scenes;

namespace Engine.Skeletons;

/// <summary>
/// A skeleton in the world: its data, pose and animation state (track 0). It plays while its object is
/// active; <see cref="SkeletonRenderer"/> on the same object draws it. A clone gets a fresh state that
/// starts with <see cref="StartingAnimation"/>.
/// </summary>
public sealed class WorldSkeleton : Component, ISkeletonPlayer
{
    private SkeletonData? data;
    private SkeletonInstance? instance;

    public SkeletonData? Data
    {
        get => data;
        set
        {
            data = value;
            instance = null;
        }
    }

    /// <summary>Played, looping or not, when the skeleton wakes.</summary>
    public string? StartingAnimation { get; set; }

    public bool StartingLoop { get; set; } = true;

    public bool HasData => data is not null;

    public SkeletonInstance Instance
    {
        get
        {
            // A clone shares the template's instance reference until it asks: then it gets its own.
            if (instance is null || !ReferenceEquals(instance.Owner, this))
            {
                var d = data ?? throw new InvalidOperationException("The skeleton on " + SceneObject?.Name + " has no data.");
                instance = new SkeletonInstance(d) { Owner = this };

                // The starting animation comes with the instance: one asked for before the object
                // first shows (a hidden hand told to click) is not replaced when it wakes.
                instance.Begin(StartingAnimation, StartingLoop);
            }

            return instance;
        }
    }

    public Skeleton Skeleton => Instance.Skeleton;

    public AnimationState AnimationState => Instance.AnimationState;

    void ISkeletonPlayer.Tick(float deltaTime)
    {
        if (data is not null)
        {
            Instance.Tick(deltaTime);
        }
    }

    protected override void Awake()
    {
        if (data is not null)
        {
            _ = Instance;
        }
    }

    protected override void OnEnable() => SkeletonSystem.Current.Add(this);

    protected override void OnDisable() => SkeletonSystem.Current.Remove(this);

    protected override void OnDestroy() => SkeletonSystem.Current.Remove(this);
}
