using Game.Core;
using Game.Skills;
using Game.Tables;

namespace Game.Player;

/// <summary>The roster's view of one hero row, owned or not, with its stats and prices at its level.</summary>
public class RoleData
{
    private readonly HeroTable row;
    private readonly HeroData? hero;

    public RoleData(HeroTable row, HeroData? hero)
    {
        this.row = row;
        this.hero = hero;
    }

    public int Level { get; private set; }

    public bool IsUnlock { get; private set; }

    /// <summary>Diamonds the next level costs.</summary>
    public int UpLevelSubDiamond { get; private set; }

    public int Id => row.Id;

    public string RoleName => row.Name;

    public string RoleDescribe => row.Describe;

    public GlobalEnum.RoleType Type => (GlobalEnum.RoleType)row.RaceId;

    public string RoleTypeName => TableManager.Instance?.GetTableById<RaceTable>(row.RaceId)?.Name ?? "";

    public string Path => Tools.FormatPath(row.Path);

    public int MaxLevel => row.MaxLevel;

    public bool IsMaxLevel => Level >= row.MaxLevel;

    public int Hp => row.GetHp(Level);

    public int Atk => row.GetAtk(Level);

    public int UnLockSubDiamond => row.UnlockCost;

    public int SecondSkillId => row.SecondSkillId;

    /// <summary>The owned hero's base skill, which a replacement in a run's shop changes for good; else the table's.</summary>
    public int FirstSkillId => GetNetData()?.HeroBaseSkill?.skillId is int id && id > 0 ? id : row.FirstSkillId;

    public string FirstSkillPath => SkillPath(FirstSkillId);

    public string SecondSkillPath => SkillPath(row.SecondSkillId);

    public string FirstSkillDescribe => SkillDataMgr.Instance.PreViewSkillDes(FirstSkillId, 1);

    public string SecondSkillDescribe => SkillDataMgr.Instance.PreViewSkillDes(row.SecondSkillId, Level);

    /// <summary>Skill slots open at the role's level.</summary>
    public int UnlockedSkillSlots => row.GetOpenSkillSlots(Level);

    public void SetUnlock(bool unlock) => IsUnlock = unlock;

    /// <summary>A negative level is ignored; a level above the maximum is taken as the maximum.</summary>
    public void SetLevel(int level)
    {
        if (level < 0)
        {
            return;
        }

        Level = Math.Min(level, row.MaxLevel);
        UpLevelSubDiamond = row.GetLevelUpPrice(Level);
    }

    /// <summary>The owned hero of this row, or null when the player does not own it.</summary>
    public HeroData? GetNetData() =>
        hero ?? PlayerInfoDataMgr.Instance.CurPlayerInfo?.MyHeros.Find(h => h.HeroId == row.Id);

    private static string SkillPath(int skillId) =>
        TableManager.Instance?.GetTableById<SkillTable>(skillId) is { } skill ? Tools.FormatPath(skill.Path) : "";
}
