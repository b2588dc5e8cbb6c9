namespace Game.Skills;

/// <summary>Once per gain: the maximum life, the life and the attack grow by the value in percent.</summary>
public sealed class Skill01 : DirectlyUseSkill
{
    public Skill01(int skillId)
        : base(skillId)
    {
    }

    public override void Cast()
    {
        base.Cast();
        if (HeroSkill.Player is not { } player)
        {
            return;
        }

        var ratio = GetValueRatio();
        var life = HeroSkill.CeilTimes(ratio, player.MaxLife);
        player.ChangeMaxLifeValue(life);
        player.ChangeLifeValue(life);
        player.ChangeAtkValue(HeroSkill.CeilTimes(ratio, player.Atk));
    }
}
