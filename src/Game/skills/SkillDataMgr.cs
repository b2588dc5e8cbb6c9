using Engine.Diagnostics;
using Game.Core;
using Game.Tables;

namespace Game.Skills;

/// <summary>
/// Keeps the hero's live skill objects in step with the hero's saved skill records: makes a skill live
/// when the hero gains it or a run's first floor is ready, brings a live one to its saved level, and
/// releases one when replaced and all when the hero's skills are cleared. One live object per skill id.
/// </summary>
public sealed class SkillDataMgr : SingleDataMgr<SkillDataMgr>
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private List<SkillBase>? m_LiveSkills;
    private IRelease? m_SkillsChangeRelease;
    private IRelease? m_FloorInitRelease;
    private IRelease? m_RemoveAllRelease;
    #pragma warning restore IDE1006

    /// <summary>The ids of the live skills, in creation order; null before <see cref="InitData"/>.</summary>
    public List<int>? CurAllSkillIds { get; private set; }

    /// <summary>Once per process: a second call (the run's scene made again) keeps the live skills and hooks.</summary>
    public void InitData()
    {
        if (m_LiveSkills is not null)
        {
            return;
        }

        m_LiveSkills = [];
        CurAllSkillIds = [];
        m_SkillsChangeRelease = EventManager.OnPlayerHeroSkillsChange.Subscribe(OnHeroSkillsChange);
        m_FloorInitRelease = EventManager.OnGameFloorInit.Subscribe(AddAllHeroSkills);
        m_RemoveAllRelease = EventManager.OnRemoveAllHeroSkills.Subscribe(ReleaseAllSkills);
    }

    /// <summary>Makes the skill live for the hero, or brings the live one to its saved level.</summary>
    public void AddSkill(int skillId)
    {
        if (m_LiveSkills is null || CurAllSkillIds is null)
        {
            return;
        }

        if (CurAllSkillIds.Contains(skillId))
        {
            var record = SkillPlayer.Current.GetSkillDataById(skillId);
            var live = FindLive(skillId);
            if (record is not null && live is not null)
            {
                live.UpdateLevel(record.skillLv);
                return;
            }

            Log.Error("技能等级更新失败：" + skillId + (record is null ? " 没有存档记录" : " 没有技能对象"));

            // Never a second object for one id: a live one stays as it is; a stale id makes way.
            if (live is not null)
            {
                return;
            }

            CurAllSkillIds.RemoveAll(id => id == skillId);
        }

        if (TableManager.Instance?.GetTableById<SkillTable>(skillId) is not { } row)
        {
            return;
        }

        if (SkillRegistry.Create(row.SkillName, row.Id) is not { } skill)
        {
            Log.Error("找不到此类型的技能：" + row.Name);
            return;
        }

        m_LiveSkills.Add(skill);
        CurAllSkillIds.Add(skillId);
        skill.InitSkill(-1);
    }

    /// <summary>Releases and forgets the hero's live skill with this id.</summary>
    public void RemoveSkill(int skillId)
    {
        if (m_LiveSkills is null || CurAllSkillIds is null)
        {
            return;
        }

        if (!CurAllSkillIds.Contains(skillId))
        {
            Log.Error("玩家身上不包含次技能：" + skillId + " ,移除失败！");
            return;
        }

        if (FindLive(skillId) is not { } live)
        {
            return;
        }

        live.ReleaseSkill();
        m_LiveSkills.Remove(live);
        CurAllSkillIds.Remove(skillId);
    }

    public void RemoveAllSkill()
    {
        if (CurAllSkillIds is null)
        {
            return;
        }

        foreach (var id in CurAllSkillIds.ToArray())
        {
            RemoveSkill(id);
        }
    }

    /// <summary>A skill's description at a level for the panels; an owned skill shows its live text.</summary>
    public string PreViewSkillDes(int skillId, int level)
    {
        if (FindLive(skillId) is { } live)
        {
            return live.SkillDes ?? "";
        }

        if (TableManager.Instance?.GetTableById<SkillTable>(skillId) is not { } row)
        {
            return "";
        }

        return Tools.HandleDescribeText(row.Describe, row.GetPreviewValueText(level));
    }

    /// <summary>Releases every live skill and the manager's subscriptions, as before <see cref="InitData"/> (tests).</summary>
    internal void Shutdown()
    {
        ReleaseAllSkills(0);
        m_SkillsChangeRelease?.Release();
        m_FloorInitRelease?.Release();
        m_RemoveAllRelease?.Release();
        m_SkillsChangeRelease = m_FloorInitRelease = m_RemoveAllRelease = null;
        m_LiveSkills = null;
        CurAllSkillIds = null;
    }

    internal IReadOnlyList<SkillBase> LiveSkills => m_LiveSkills ?? [];

    private SkillBase? FindLive(int skillId) => m_LiveSkills?.Find(s => s.SkillId == skillId);

    private void OnHeroSkillsChange(int heroId, int skillId) => AddSkill(skillId);

    private void AddAllHeroSkills()
    {
        var player = SkillPlayer.Current;
        foreach (var record in player.HeroSkillsList.ToArray())
        {
            AddSkill(record.skillId);
        }

        if (player.HeroBaseSkill is { } baseSkill)
        {
            AddSkill(baseSkill.skillId);
        }
    }

    private void ReleaseAllSkills(int heroId)
    {
        if (m_LiveSkills is null || CurAllSkillIds is null)
        {
            return;
        }

        foreach (var skill in m_LiveSkills.ToArray())
        {
            skill.ReleaseSkill();
        }

        CurAllSkillIds.Clear();
        m_LiveSkills.Clear();
    }
}
