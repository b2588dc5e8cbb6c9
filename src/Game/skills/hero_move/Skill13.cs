using Game.Core;

namespace Game.Skills;

/// <summary>Stepping onto a fresh gold square raises the attack; onto a fresh shadow square, the maximum life and the life.</summary>
public sealed class Skill13 : PreMoveSkill
{
    public Skill13(int skillId)
        : base(skillId)
    {
    }

    public bool IsShadowGrid { get; private set; }

    public bool IsGoldGrid { get; private set; }

    public override bool IsCast()
    {
        if (m_SkillTable is null)
        {
            return false;
        }

        IsShadowGrid = false;
        IsGoldGrid = false;
        var entity = HeroSkill.Board.GetEntityByIndex(m_TargetIndex);
        if (entity is null || entity.HasToEmpty)
        {
            return false;
        }

        IsGoldGrid = entity.EntityType == GlobalEnum.EntityType.Gold;
        IsShadowGrid = entity.EntityType == GlobalEnum.EntityType.Shadow;
        return IsGoldGrid || IsShadowGrid;
    }

    public override void Cast()
    {
        base.Cast();
        var player = HeroSkill.Player;
        if (IsShadowGrid)
        {
            // The maximum first, so that the old maximum does not cut the life gain.
            player?.ChangeMaxLifeValue(GetValue());
            player?.ChangeLifeValue(GetValue());
        }

        if (IsGoldGrid)
        {
            player?.ChangeAtkValue(GetValue());
        }
    }
}
