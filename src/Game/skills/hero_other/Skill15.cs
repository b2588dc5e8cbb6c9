namespace Game.Skills;

/// <summary>Once per gain: the maximum shadow grows by the value.</summary>
public sealed class Skill15 : DirectlyUseSkill
{
    public Skill15(int skillId)
        : base(skillId)
    {
    }

    public override void Cast()
    {
        base.Cast();
        HeroSkill.Player?.ChangeMaxShadowValue(GetValue());
    }
}
