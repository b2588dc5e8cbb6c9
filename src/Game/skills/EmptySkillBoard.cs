using System.Numerics;
using Engine.Scenes;
using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>No board: no entities, no squares, no hero. Skills find nothing to act on.</summary>
public sealed class EmptySkillBoard : ISkillBoard
{
    public int PlayerIndex => 0;

    public Vector3? HeroPosition => null;

    public EntityBase? GetEntityByIndex(int index) => null;

    public Vector3? GetSquarePosition(int index) => null;

    public bool TryGetSquareView(SceneObject other, out GlobalEnum.EntityType type, out int index)
    {
        type = GlobalEnum.EntityType.None;
        index = 0;
        return false;
    }

    public bool IsHero(SceneObject other) => false;
}
