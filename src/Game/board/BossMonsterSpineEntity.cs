using Engine.Scenes;

namespace Game.Board;

/// <summary>A boss's extra skeleton: under the monster's own (+ 2), above the square and its view.</summary>
public sealed class BossMonsterSpineEntity : SpineEntity
{
    public void Init(SceneObject square) => SetOrderAbove(square, 1);
}
