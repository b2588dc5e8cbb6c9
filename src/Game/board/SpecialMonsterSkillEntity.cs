using Game.Core;
using Game.Skills;
using Game.Tables;

namespace Game.Board;

/// <summary>
/// The invisible monster's square: its casts pop the icon only, its death changes nothing, and its skill
/// ends as soon as the skill reports a finished cast (or at the floor's end, the defeat exit, the reset).
/// </summary>
public class SpecialMonsterSkillEntity : MonsterSkillEntity
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    protected IRelease? m_CastFinishedRelease;
    #pragma warning restore IDE1006

    public SpecialMonsterSkillEntity(int index, int monsterId)
        : base(index, monsterId)
    {
    }

    public override void DesdroyEntity()
    {
        m_CastFinishedRelease?.Release();
        m_CastFinishedRelease = null;
        base.DesdroyEntity();
    }

    protected override void OnDied()
    {
    }

    protected override void OnSkillCast(SkillDirectorData data)
    {
        if (IsOwnCast(data))
        {
            m_SquareItem?.SkillIconTween();
        }
    }

    protected override void CreateSkill()
    {
        base.CreateSkill();
        m_CastFinishedRelease = EventManager.OnSkillCastFinished.Subscribe(OnSkillCastFinished);
    }

    private void OnSkillCastFinished(SkillBase skill)
    {
        if (m_Skill is null || !ReferenceEquals(skill, m_Skill))
        {
            return;
        }

        ReleaseMonsterSkill();
        m_CastFinishedRelease?.Release();
        m_CastFinishedRelease = null;
    }
}
