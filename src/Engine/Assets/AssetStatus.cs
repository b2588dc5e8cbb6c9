/*
 * Names the states AssetHandle derives from its load's IsDone and Result.
 */
namespace Engine.Assets;

public enum AssetStatus
{
    /// <summary>Still loading.</summary>
    None,
    Succeeded,
    Failed,
}
