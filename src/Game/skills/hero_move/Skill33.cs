using Game.Board;

namespace Game.Skills;

/// <summary>Stepping onto a fresh shadow square at full shadow strikes a random monster with a share of the attack.</summary>
public sealed class Skill33 : PreMoveSkill
{
    public Skill33(int skillId)
        : base(skillId)
    {
    }

    public MonsterEntity? TargetMonster { get; private set; }

    public override bool IsCast()
    {
        if (m_SkillTable is null)
        {
            return false;
        }

        m_Targets.Clear();
        if (HeroSkill.Board.GetEntityByIndex(m_TargetIndex) is not ShadowEntity { HasToEmpty: false })
        {
            return false;
        }

        // Read before the square pays its shadow.
        if (HeroSkill.Player is not { } player || player.CurShadow != player.ShadowMax)
        {
            return false;
        }

        TargetMonster = HeroSkill.Board.GetRandomMonsterEntity();
        if (TargetMonster is null)
        {
            return false;
        }

        m_Targets.Add(TargetMonster);
        return true;
    }

    protected override MonsterEntity? StrikeTarget => TargetMonster;
}
