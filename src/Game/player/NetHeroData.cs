using Game.Skills;

namespace Game.Player;

/// <summary>One owned hero as the server stores it; the field order is the stored key order.</summary>
public class NetHeroData
{
    #pragma warning disable IDE1006 // the field names are the stored keys
    public int heroId;
    public int heroLevel;
    public int heroBaseSkillId;
    public SkillData heroBaseSkill = new();
    public List<int> skillIdList = [];
    public List<int> fullLevelTaskSkills = [];
    public List<SkillData> heroSkillsList = [];
    #pragma warning restore IDE1006

    /// <summary>Gives every missing list or record its empty value, as the reader promises.</summary>
    internal void Repair()
    {
        heroBaseSkill ??= new SkillData();
        skillIdList ??= [];
        fullLevelTaskSkills ??= [];
        heroSkillsList ??= [];
        heroSkillsList.RemoveAll(s => s is null);
    }
}
