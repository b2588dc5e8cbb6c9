namespace Game.Skills;

/// <summary>One skill a hero holds, as the player's record stores it.</summary>
public class SkillData
{
    #pragma warning disable IDE1006 // skillId and skillLv are the keys of the stored hero record
    public int skillId;
    public int skillLv;
    #pragma warning restore IDE1006

    public SkillData()
    {
    }

    public SkillData(int skillId)
    {
        this.skillId = skillId;
        skillLv = 1;
    }
}
