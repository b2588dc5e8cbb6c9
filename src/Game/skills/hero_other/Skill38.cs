using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>Answers every other skill's strike with a strike on a random monster, value times as hard.</summary>
public sealed class Skill38 : SkillBase
{
    // Strikes announced while any of these is answering set none of them off: two held at once would
    // otherwise answer each other without end, since no hurt lands before the chain is over.
    private static int answering;

    static Skill38() => StateRegistry.Register(static () => answering = 0);

    public Skill38(int skillId)
        : base(skillId)
    {
    }

    /// <summary>The skill whose strike was announced last.</summary>
    public SkillBase? StrikingSkill { get; private set; }

    /// <summary>The hurt of the last strike answered.</summary>
    public int SkillHurt { get; private set; }

    public MonsterEntity? TargetMonster { get; private set; }

    public IRelease? HurtSkillCastRelease { get; private set; }

    public override void InitSkill(int index)
    {
        base.InitSkill(index);
        HurtSkillCastRelease = EventManager.OnHurtSkillCast.Subscribe(OnHurtSkillCast);
    }

    public override void ReleaseSkill()
    {
        base.ReleaseSkill();
        HurtSkillCastRelease?.Release();
        HurtSkillCastRelease = null;
    }

    public bool IsCast()
    {
        if (m_SkillTable is null || StrikingSkill is null || ReferenceEquals(StrikingSkill, this) || answering > 0)
        {
            return false;
        }

        m_Targets.Clear();
        TargetMonster = HeroSkill.Board.GetRandomMonsterEntity();
        if (TargetMonster is null)
        {
            return false;
        }

        m_Targets.Add(TargetMonster);
        return true;
    }

    public override void Cast()
    {
        base.Cast();
        var amount = (float)(GetValue() * SkillHurt);
        HurtMonsterDirect(TargetMonster, (int)MathF.Ceiling(amount));
    }

    private void OnHurtSkillCast(SkillBase skill, int hurt)
    {
        StrikingSkill = skill;
        if (!IsCast())
        {
            return;
        }

        SkillHurt = hurt;
        answering++;
        try
        {
            Cast();
        }
        finally
        {
            answering--;
        }
    }
}
