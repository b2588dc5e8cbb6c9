/*
 * Pairs a skill id with its level inside a hero.
 */
namespace GameServer.Records;

public sealed class SkillData
{
    public int SkillId { get; set; }

    public int SkillLv { get; set; }
}
