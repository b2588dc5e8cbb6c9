using Engine.Diagnostics;
using Game.Core;
using Game.Skills;
using Game.Tables;

namespace Game.Board;

/// <summary>
/// A monster that owns a skill (special, boss and the other kinds with a skill): it makes the skill when
/// initialised, answers each of the skill's casts on its square, lets it cast once more at its death
/// and ends it once, at the first of the death, the floor's end, the defeat exit and the board's reset.
/// </summary>
public class MonsterSkillEntity : MonsterEntity
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    protected SkillBase? m_Skill;
    protected IRelease? m_SkillCastRelease;
    protected IRelease? m_GameFloorEndRelease;
    protected IRelease? m_FailSelectExitRelease;
    #pragma warning restore IDE1006

    public MonsterSkillEntity(int index, int monsterId)
        : base(index, monsterId)
    {
    }

    /// <summary>The live skill; null without one or once it was ended.</summary>
    public SkillBase? Skill => m_Skill;

    public override void InitEntity()
    {
        base.InitEntity();
        CreateSkill();
        m_GameFloorEndRelease = EventManager.OnCurGameFloorEnd.Subscribe(OnFloorEnd);
        m_FailSelectExitRelease = EventManager.OnCurPlayerFailSelectExit.Subscribe(OnFailSelectExit);
    }

    /// <summary>
    /// The board's teardown ends the skill and the square's hooks as well: a floor left for the main
    /// screen, without a floor end or a defeat exit, must not leave a skill casting on the next board.
    /// </summary>
    public override void DesdroyEntity()
    {
        ReleaseMonsterSkill();
        m_GameFloorEndRelease?.Release();
        m_GameFloorEndRelease = null;
        m_FailSelectExitRelease?.Release();
        m_FailSelectExitRelease = null;
        base.DesdroyEntity();
    }

    /// <summary>Makes the monster's skill, hears its casts first, then starts it with this square as owner.</summary>
    protected virtual void CreateSkill()
    {
        var skillId = TableManager.Instance?.GetTableById<MonsterTable>(MonsterId)?.Skill ?? 0;
        if (skillId == 0 || TableManager.Instance?.GetTableById<SkillTable>(skillId) is not { } row)
        {
            return;
        }

        if (SkillRegistry.Create(row.SkillName, row.Id) is not { } skill)
        {
            Log.Error("怪物找不到此类型的技能：" + row.Name);
            return;
        }

        m_Skill = skill;
        m_SkillCastRelease = EventManager.OnSkillCast.Subscribe(OnSkillCast);
        skill.InitSkill(Index);
    }

    /// <summary>Ends the skill once; every later call finds none.</summary>
    protected virtual void ReleaseMonsterSkill()
    {
        if (m_Skill is null)
        {
            return;
        }

        m_Skill.ReleaseSkill();
        m_SkillCastRelease?.Release();
        m_Skill = null;
        m_SkillCastRelease = null;
    }

    /// <summary>A cast of this square's own skill pops the icon and plays the cast effect at the square.</summary>
    protected virtual void OnSkillCast(SkillDirectorData data)
    {
        if (!IsOwnCast(data) || m_SquareItem is null)
        {
            return;
        }

        m_SquareItem.SkillIconTween();
        if (EntityGo is { } square)
        {
            SkillStage.Current.PlayOnce(GlobConstPath.MonsterSkillCast, square.Transform.Position);
        }
    }

    protected bool IsOwnCast(SkillDirectorData data) => m_Skill is not null && ReferenceEquals(data.skill, m_Skill);

    protected override void InitMonsterItem()
    {
        base.InitMonsterItem();
        m_SquareItem?.SetMonsterSkillIcon((int)MonsterType, m_ItemOrder);
    }

    /// <summary>The death, then one last cast when the skill allows it, then the skill's end.</summary>
    protected override void OnDied()
    {
        base.OnDied();
        if (m_Skill is ICondition condition && condition.IsCast())
        {
            m_Skill.Cast();
        }

        ReleaseMonsterSkill();
    }

    private void OnFloorEnd(int floor)
    {
        ReleaseMonsterSkill();
        m_GameFloorEndRelease?.Release();
        m_GameFloorEndRelease = null;
    }

    private void OnFailSelectExit()
    {
        ReleaseMonsterSkill();
        m_FailSelectExitRelease?.Release();
        m_FailSelectExitRelease = null;
    }
}
