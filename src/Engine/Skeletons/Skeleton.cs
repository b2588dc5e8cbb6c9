namespace Engine.Skeletons;

/// <summary>One skeleton's current pose. Animations write only what they key; the setup pose resets everything.</summary>
public sealed class Skeleton
{
    public Skeleton(SkeletonData data)
    {
        Data = data;
        Poses = new PartPose[data.Parts.Count];
        SetToSetupPose();
    }

    public SkeletonData Data { get; }

    public PartPose[] Poses { get; }

    /// <summary>Puts every part back to its rest values, so nothing of an earlier animation lingers.</summary>
    public void SetToSetupPose()
    {
        for (var i = 0; i < Poses.Length; i++)
        {
            Poses[i] = PartPose.Setup(Data.Parts[i]);
        }
    }
}
