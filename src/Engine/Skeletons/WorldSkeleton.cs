using Engine.Scenes;

namespace Engine.Skeletons;

/// <summary>
/// A skeleton in the world: its data, pose and animation state (track 0). It plays while its object is
/// active; <see cref="SkeletonRenderer"/> on the same object draws it. A clone gets a fresh state that
/// starts with <see cref="StartingAnimation"/>.
/// </summary>
public sealed class WorldSkeleton : Component, ISkeletonPlayer
{
    private SkeletonSlot slot = new();

    public SkeletonData? Data
    {
        get => slot.Data;
        set => slot.Data = value;
    }

    /// <summary>Played, looping or not, when the skeleton wakes.</summary>
    public string? StartingAnimation
    {
        get => slot.StartingAnimation;
        set => slot.StartingAnimation = value;
    }

    public bool StartingLoop
    {
        get => slot.StartingLoop;
        set => slot.StartingLoop = value;
    }

    public bool HasData => slot.Data is not null;

    public SkeletonInstance Instance => slot.InstanceFor(this, SceneObject?.Name ?? "");

    public Skeleton Skeleton => Instance.Skeleton;

    public AnimationState AnimationState => Instance.AnimationState;

    void ISkeletonPlayer.Tick(float deltaTime)
    {
        if (slot.Data is not null)
        {
            Instance.Tick(deltaTime);
        }
    }

    protected override void Awake()
    {
        if (slot.Data is not null)
        {
            _ = Instance;
        }
    }

    protected override void OnEnable() => SkeletonSystem.Current.Add(this);

    protected override void OnDisable() => SkeletonSystem.Current.Remove(this);

    protected override void OnDestroy() => SkeletonSystem.Current.Remove(this);
}
