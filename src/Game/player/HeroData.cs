using Game.Core;
using Game.Skills;
using Game.Tables;
using Game.UI;

namespace Game.Player;

/// <summary>
/// An owned hero around its stored record: the record object is the one inside the player's record,
/// so every change made here is saved with the profile.
/// </summary>
public class HeroData
{
    private readonly NetHeroData record;

    /// <summary>Wraps a stored record, giving it a learned-skill list and a base skill of its base id.</summary>
    public HeroData(NetHeroData record)
    {
        this.record = record;
        record.heroSkillsList ??= [];
        if (record.heroBaseSkillId != 0 && (record.heroBaseSkill is null || record.heroBaseSkill.skillId != record.heroBaseSkillId))
        {
            record.heroBaseSkill = new SkillData(record.heroBaseSkillId);
        }
    }

    /// <summary>A new hero at the table's starting level with its first skill as base skill.</summary>
    public HeroData(int heroId)
        : this(NewRecord(heroId))
    {
    }

    public int HeroId => record.heroId;

    public int HeroLevel
    {
        get => record.heroLevel;
        set
        {
            record.heroLevel = value;
            EventManager.OnPlayerHeroLevelChange.BroadCastEvent(record.heroId, value);
        }
    }

    public NetHeroData NetHeroData => record;

    public SkillData HeroBaseSkill => record.heroBaseSkill;

    public List<SkillData> HeroSkillsList => record.heroSkillsList;

    /// <summary>
    /// Gains a skill: a held one rises a level, a new one takes a free slot. True means no slot was free
    /// and the replacement panel was opened instead; nothing else changed then.
    /// </summary>
    public bool AddSkill(int skillId)
    {
        if (record.heroBaseSkill is not null && record.heroBaseSkill.skillId == skillId)
        {
            record.heroBaseSkill.skillLv++;
        }
        else if (FindLearned(skillId) is { } learned)
        {
            learned.skillLv++;
        }
        else if (GetAllSkills().Count < GetUnlockedSkillSlots())
        {
            record.heroSkillsList.Add(new SkillData(skillId));
        }
        else
        {
            UISkillReplacePanel.Offer(skillId);
            return true;
        }

        EventManager.OnPlayerHeroSkillsChange.BroadCastEvent(record.heroId, skillId);
        return false;
    }

    /// <summary>Puts a new level-1 skill in the place of a held one (a learned one moves to the end), live at once.</summary>
    public void RePleaseSkill(int oldSkillId, int newSkillId)
    {
        var fresh = new SkillData(newSkillId);
        if (record.heroBaseSkill is not null && record.heroBaseSkill.skillId == oldSkillId)
        {
            record.heroBaseSkill = fresh;
            record.heroBaseSkillId = newSkillId;
        }
        else
        {
            var old = FindLearned(oldSkillId);
            if (old is not null)
            {
                record.heroSkillsList.Remove(old);
            }

            record.heroSkillsList.Add(fresh);
        }

        // Live at once, as a gained skill is: the hero's skills are made live again only at a run start.
        SkillDataMgr.Instance.AddSkill(newSkillId);

        EventManager.OnSkillReplace.BroadCastEvent(oldSkillId, fresh);
    }

    public void RemoveAllSkill()
    {
        record.heroSkillsList.Clear();
        EventManager.OnRemoveAllHeroSkills.BroadCastEvent(record.heroId);
    }

    /// <summary>A new list: the base skill first, then the learned skills in the order gained.</summary>
    public List<SkillData> GetAllSkills()
    {
        var all = new List<SkillData>(record.heroSkillsList.Count + 1);
        if (record.heroBaseSkill is not null)
        {
            all.Add(record.heroBaseSkill);
        }

        all.AddRange(record.heroSkillsList);
        return all;
    }

    public SkillData? GetSkillDataById(int skillId) => GetAllSkills().Find(s => s.skillId == skillId);

    public int GetUnlockedSkillSlots() =>
        TableManager.Instance?.GetTableById<HeroTable>(record.heroId)?.GetOpenSkillSlots(record.heroLevel) ?? 0;

    private SkillData? FindLearned(int skillId) => record.heroSkillsList.Find(s => s.skillId == skillId);

    private static NetHeroData NewRecord(int heroId)
    {
        var row = TableManager.Instance?.GetTableById<HeroTable>(heroId);
        var firstSkill = row?.FirstSkillId ?? 0;
        return new NetHeroData
        {
            heroId = heroId,
            heroLevel = row?.Level ?? 1,
            heroBaseSkillId = firstSkill,
            heroBaseSkill = new SkillData(firstSkill),
        };
    }
}
