/*
 * Holds one hero's state inside a player profile, whose Normalize calls the one here.
 */
namespace GameServer.Records;

public sealed class NetHeroData
{
    public int HeroId { get; set; }

    public int HeroLevel { get; set; }

    public int HeroBaseSkillId { get; set; }

    public SkillData HeroBaseSkill { get; set; } = new();

    public List<int> SkillIdList { get; set; } = [];

    public List<int> FullLevelTaskSkills { get; set; } = [];

    public List<SkillData> HeroSkillsList { get; set; } = [];

    internal void Normalize()
    {
        HeroBaseSkill ??= new();
        SkillIdList ??= [];
        FullLevelTaskSkills ??= [];
        HeroSkillsList ??= [];
        // The list must be non-null by now; null elements would otherwise reach code that expects
        // a skill.
        HeroSkillsList.RemoveAll(s => s is null);
    }
}
