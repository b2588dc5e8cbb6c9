using Game.Player;

namespace Game.Skills;

/// <summary>The player as the player data managers keep it: the current player's attack, hero and weapon.</summary>
public sealed class PlayerDataSkillPlayer : ISkillPlayer
{
    private static PlayerInfo? Info => PlayerInfoDataMgr.Instance.CurPlayerInfo;

    private static HeroData? Hero => Info?.CurHeroData;

    public int Atk => Info?.Atk ?? 0;

    public IReadOnlyList<SkillData> HeroSkillsList => Hero?.HeroSkillsList ?? [];

    public SkillData? HeroBaseSkill => Hero?.HeroBaseSkill;

    public bool HoldsWeapon => WeaponDataMgr.Instance.WeaponTab is not null;

    public SkillData? GetSkillDataById(int skillId) => Hero?.GetSkillDataById(skillId);

    public void AddWeapon(int weaponId) => Info?.AddWeapon(weaponId);
}
