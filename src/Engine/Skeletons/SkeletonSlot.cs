namespace Engine.Skeletons;

/// <summary>
/// What both skeleton components keep: the data, the animation it starts with, and the instance made
/// from them on first use. A struct, so a clone copies it; the instance it copies still names the
/// template as its owner, so the clone makes its own on first use.
/// </summary>
internal struct SkeletonSlot
{
    private SkeletonData? data;
    private SkeletonInstance? instance;

    public SkeletonSlot() => StartingLoop = true;

    public SkeletonData? Data
    {
        readonly get => data;
        set
        {
            data = value;
            instance = null;
        }
    }

    public string? StartingAnimation { get; set; }

    public bool StartingLoop { get; set; }

    public SkeletonInstance InstanceFor(object owner, string ownerName)
    {
        if (instance is null || !ReferenceEquals(instance.Owner, owner))
        {
            var d = data ?? throw new InvalidOperationException("The skeleton on " + ownerName + " has no data.");
            instance = new SkeletonInstance(d) { Owner = owner };

            // The starting animation comes with the instance: one asked for before the object
            // first shows (a hidden hand told to click) is not replaced when it wakes.
            instance.Begin(StartingAnimation, StartingLoop);
        }

        return instance;
    }
}
