namespace Engine.Skeletons;

/// <summary>The pose and the animation state of one playing skeleton, made from its data on first use.</summary>
public sealed class SkeletonInstance
{
    public SkeletonInstance(SkeletonData data)
    {
        Skeleton = new Skeleton(data);
        AnimationState = new AnimationState(data);
    }

    public SkeletonData Data => Skeleton.Data;

    public Skeleton Skeleton { get; }

    public AnimationState AnimationState { get; }

    internal object? Owner { get; init; }

    public void Tick(float deltaTime)
    {
        AnimationState.Update(deltaTime);
        AnimationState.Apply(Skeleton);
    }

    /// <summary>Starts the named animation when the data has it; used for a template's starting animation.</summary>
    internal void Begin(string? animation, bool loop)
    {
        if (!string.IsNullOrEmpty(animation) && Data.FindAnimation(animation) is not null)
        {
            AnimationState.SetAnimation(0, animation, loop);
            AnimationState.Apply(Skeleton);
        }
    }
}
