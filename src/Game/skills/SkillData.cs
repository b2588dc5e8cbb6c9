#pragma warning disable IDE1006 // skillId and skillLv are stored keys of the player's record

namespace Game.Skills;

/// <summary>One skill a hero holds, as stored in the player's record.</summary>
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
