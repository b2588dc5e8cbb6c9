#pragma warning disable IDE1006 // skillId and skillLv are the keys of the stored hero record

namespace Game.Skills;

/// <summary>One skill a hero holds, as the player's record stores it.</summary>
public class SkillData
{
    public int skillId;
    public int skillLv;

    public SkillData()
    {
    }

    public SkillData(int skillId)
    {
        this.skillId = skillId;
        skillLv = 1;
    }
}
