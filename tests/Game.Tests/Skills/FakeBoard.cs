using System.Numerics;
using Engine.Scenes;
using Game.Board;
using Game.Core;
using Game.Skills;

namespace Game.Tests.Skills;

/// <summary>A board of entities by square, squares one unit apart, a hero that can be on it or not.</summary>
internal sealed class FakeBoard : ISkillBoard
{
    public Dictionary<int, EntityBase> Entities { get; } = [];

    /// <summary>Square views by their object: the kind each shows and its square.</summary>
    public Dictionary<SceneObject, (GlobalEnum.EntityType Type, int Index)> Views { get; } = [];

    public SceneObject? Hero { get; set; }

    public int PlayerIndex { get; set; }

    public Vector3? HeroPosition { get; set; }

    public T Add<T>(T entity)
        where T : EntityBase
    {
        Entities[entity.Index] = entity;
        return entity;
    }

    public EntityBase? GetEntityByIndex(int index) => Entities.GetValueOrDefault(index);

    public Vector3? GetSquarePosition(int index) => Entities.ContainsKey(index) ? SquarePosition(index) : null;

    public static Vector3 SquarePosition(int index) => new(index % 5, -(index / 5), 0);

    public bool TryGetSquareView(SceneObject other, out GlobalEnum.EntityType type, out int index)
    {
        var found = Views.TryGetValue(other, out var view);
        (type, index) = view;
        return found;
    }

    public bool IsHero(SceneObject other) => ReferenceEquals(other, Hero);
}
