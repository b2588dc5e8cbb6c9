namespace Game.Core;

/// <summary>The kind of a synchronous load by path.</summary>
public enum AssetType
{
    AudioClip = 0,
    TextAsset = 1,
    Prefab = 2,
    Sprite = 3,
    Atlas = 4,
}
