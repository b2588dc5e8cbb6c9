/*
 * Answers the skills' questions about the board by asking MainSquareDataMgr and BattleManager anew
 * on each call, so it holds no state that could go stale between floors. BattleManager installs it
 * as SkillBoard.Current on waking.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Core;
using Game.Skills;

namespace Game.Board;

/// <summary>The board as the skills read it: the model's entities, the square objects and views, the hero's figure.</summary>
public sealed class BoardSkillBoard : ISkillBoard
{
    private static MainSquareDataMgr Board => MainSquareDataMgr.Instance;

    public int PlayerIndex => Board.PlayerIndex;

    public Vector3? HeroPosition => Board.RoleEntiy?.Position;

    public EntityBase? GetEntityByIndex(int index) => Board.GetEntityByIndex(index);

    public Vector3? GetSquarePosition(int index) => BattleManager.Instance?.GetSquareObj(index)?.Transform.Position;

    public bool TryGetSquareView(SceneObject other, out GlobalEnum.EntityType type, out int index)
    {
        // The view must sit on the object itself and be active in the hierarchy; a hidden one
        // answers false with None and -1.
        if (other.GetComponent<SquareItem>() is { } view && other.ActiveInHierarchy)
        {
            type = view.EntityType;
            index = view.Index;
            return true;
        }

        type = GlobalEnum.EntityType.None;
        index = -1;
        return false;
    }

    public bool IsHero(SceneObject other) => Board.RoleEntiy is { } hero && ReferenceEquals(hero.SceneObject, other);
}
