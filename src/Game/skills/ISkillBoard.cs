using System.Numerics;
using Engine.Scenes;
using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>What the skills read of the board: the squares' entities and places, the hero, the square views.</summary>
public interface ISkillBoard
{
    /// <summary>The hero's square.</summary>
    int PlayerIndex { get; }

    /// <summary>The hero's figure's world position; null while no hero stands on the board.</summary>
    Vector3? HeroPosition { get; }

    EntityBase? GetEntityByIndex(int index);

    /// <summary>The world position of the square object; null without one.</summary>
    Vector3? GetSquarePosition(int index);

    /// <summary>The square view on a collider's object: the kind it shows and its square.</summary>
    bool TryGetSquareView(SceneObject other, out GlobalEnum.EntityType type, out int index);

    /// <summary>Whether a collider's object is the hero's figure.</summary>
    bool IsHero(SceneObject other);
}
