namespace Game.Skills;

/// <summary>Once per gain: the maximum life grows by the value in percent; the life stays.</summary>
public sealed class Skill19 : DirectlyUseSkill
{
    public Skill19(int skillId)
        : base(skillId)
    {
    }

    public override void Cast()
    {
        base.Cast();
        if (HeroSkill.Player is { } player)
        {
            player.ChangeMaxLifeValue(HeroSkill.CeilTimes(GetValueRatio(), player.MaxLife));
        }
    }
}
