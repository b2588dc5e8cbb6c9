using System.Globalization;
using Game.Board;
using Game.Core;
using Game.Tables;

namespace Game.Skills;

/// <summary>
/// The teleport of a walk-on monster: the hero who ends a move on its square is carried, 0.1 s later, to
/// a random collectible or used-up square, taking what lies there; input is blocked meanwhile.
/// </summary>
public sealed class Skill58 : MoveSkill
{
    private const float TeleportDelay = 0.1f;
    private const float BlockLimit = 3f;

    /// <summary>What the player is told: the hero jumps in a blink, and the walk-on monster shows no numbers.</summary>
    public const string CarriedTip = "{0}把你送到了别的格子！";

    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    private EntityBase? m_TeleportTarget;
    #pragma warning restore IDE1006

    // Whether the block this skill raised is still up: the safety release lowers only its own block,
    // never one that another flow (a rewarded video, say) raised after the teleport ended.
    private bool blocking;

    public Skill58(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast()
    {
        if (m_SkillTable is null || CurGridIndex != m_OwnerIndex)
        {
            return false;
        }

        var board = MainSquareDataMgr.Instance;
        var candidates = board.GetCreamAndEmptyEntity();
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            if (candidates[i].Index == board.PlayerIndex)
            {
                candidates.RemoveAt(i);
                break;
            }
        }

        if (candidates.Count == 0)
        {
            return false;
        }

        m_TeleportTarget = candidates[Tools.RandomInt(0, candidates.Count)];
        return m_TeleportTarget is not null;
    }

    public override void Cast()
    {
        base.Cast();
        BoardUi.Current.IgnoreAllEvent(true);
        blocking = true;
        GetOwnerMonster()?.SpecialMonsterHit(null, TeleportHero, TeleportDelay);
        TimeMgr.Instance?.AddTask(BlockLimit, false, ReleaseBlock, false);
    }

    public void TeleportHero()
    {
        ReleaseBlock();

        // Released meanwhile (the floor ended): the destination belongs to a board that is gone.
        if (m_SkillTable is null || m_TeleportTarget is not { } target)
        {
            return;
        }

        target.ChangeToEmptyDirect();
        MainSquareDataMgr.Instance.RoleEntiy?.MoveDirect(target.Index);
        if (GetOwnerMonster() is { } owner && TableManager.Instance?.GetTableById<MonsterTable>(owner.MonsterId) is { } row)
        {
            BoardUi.Current.OpenTipPanel(string.Format(CultureInfo.InvariantCulture, CarriedTip, row.Name));
        }

        EventManager.OnSkillCastFinished.BroadCastEvent(this);
    }

    private void ReleaseBlock()
    {
        if (blocking)
        {
            blocking = false;
            BoardUi.Current.IgnoreAllEvent(false);
        }
    }
}
