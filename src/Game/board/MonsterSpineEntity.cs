using Engine.Scenes;

namespace Game.Board;

/// <summary>A monster's skeleton, sorted just above its square.</summary>
public sealed class MonsterSpineEntity : SpineEntity
{
    public void Init(SceneObject square) => SetOrder(square);
}
