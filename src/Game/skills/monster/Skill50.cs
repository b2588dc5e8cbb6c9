/*
 * Supplies the two variable steps of a square strike: which squares are struck and how each effect
 * plays. The inherited Cast walks the squares from StruckSquares and loads one effect for each.
 * When an effect arrives, the inherited OnLoad places and arms it, then hands it to Play with the
 * callback that finishes it.
 */
using Engine.Scenes;
using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>
/// The surrounding strike: every period, the monster's own square and the up to eight around it, each
/// effect playing its wind-up ("Idle") and then its blow ("Attack").
/// </summary>
public sealed class Skill50 : SquareStrikeSkill
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    /// <summary>
    /// Reused by every cast. The caller walks it at once and its load callbacks capture single
    /// squares, so clearing it leaves pending effects their targets.
    /// </summary>
    private readonly List<EntityBase> m_CastTargets = [];
    #pragma warning restore IDE1006

    public Skill50(int skillId)
        : base(skillId)
    {
    }

    protected override IEnumerable<EntityBase> StruckSquares(MonsterEntity owner)
    {
        var board = MainSquareDataMgr.Instance;
        m_CastTargets.Clear();
        var up = board.GetOffsetEntityByIndex(m_OwnerIndex, GlobalEnum.DirectType.Up, 1);
        var down = board.GetOffsetEntityByIndex(m_OwnerIndex, GlobalEnum.DirectType.Down, 1);
        var left = board.GetOffsetEntityByIndex(m_OwnerIndex, GlobalEnum.DirectType.Left, 1);
        var right = board.GetOffsetEntityByIndex(m_OwnerIndex, GlobalEnum.DirectType.Right, 1);

        // The diagonals are looked up from the side squares, so a row never wraps into the next.
        var upLeft = left is null ? null : board.GetOffsetEntityByIndex(left.Index, GlobalEnum.DirectType.Up, 1);
        var downLeft = left is null ? null : board.GetOffsetEntityByIndex(left.Index, GlobalEnum.DirectType.Down, 1);
        var upRight = right is null ? null : board.GetOffsetEntityByIndex(right.Index, GlobalEnum.DirectType.Up, 1);
        var downRight = right is null ? null : board.GetOffsetEntityByIndex(right.Index, GlobalEnum.DirectType.Down, 1);
        // Missing neighbours are skipped: with up, left and their three diagonals null, only down,
        // right, downRight and the own square remain.
        AddCastTarget(up);
        AddCastTarget(down);
        AddCastTarget(left);
        AddCastTarget(right);
        AddCastTarget(upLeft);
        AddCastTarget(downLeft);
        AddCastTarget(upRight);
        AddCastTarget(downRight);
        AddCastTarget(GetOwnerMonster());
        return m_CastTargets;
    }

    /// <summary>
    /// Each path must reach done, since it finishes the effect: the blow passes it on as its end
    /// callback, or calls it directly when the effect is gone or cannot play.
    /// </summary>
    protected override void Play(EffectSpineEntity effect, Action done)
    {
        void Blow()
        {
            if (!effect.IsAlive() || !effect.PlayAnim(GlobalEnum.AniState.Attack, 0, done, 1f))
            {
                done();
            }
        }

        // A wind-up that cannot start goes straight to the blow.
        if (!effect.PlayAnim(GlobalEnum.AniState.Idle, 0, Blow, 1f))
        {
            Blow();
        }
    }

    private void AddCastTarget(EntityBase? entity)
    {
        if (entity is not null)
        {
            m_CastTargets.Add(entity);
        }
    }
}
