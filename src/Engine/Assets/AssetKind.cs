namespace Engine.Assets;

/// <summary>What a content file holds; decides its extension and its loader.</summary>
public enum AssetKind
{
    Text,
    Sprite,
    SpriteAtlas,
    AudioClip,
    Template,
}
