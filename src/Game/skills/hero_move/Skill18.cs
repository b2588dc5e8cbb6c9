/*
 * IsCast both tests and chooses: on a matching move it gathers the fresh collectibles of three
 * types through AddFresh and draws one into TargetCream. Cast draws nothing itself and raises
 * whatever that last test left.
 */
using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>Every so many moves, raises one random life, attack or gold collectible still on the board by the row's LaunchNum.</summary>
public sealed class Skill18 : MoveSkill
{
    public Skill18(int skillId)
        : base(skillId)
    {
    }

    public CreamEntity? TargetCream { get; private set; }

    public override bool IsCast()
    {
        // This exit leaves the previous TargetCream and m_Targets in place, so only a true answer
        // makes them current for Cast.
        if (m_SkillTable is null || !HeroSkill.IsMultiple(m_MoveTimes, GetValue()))
        {
            return false;
        }

        TargetCream = null;
        m_Targets.Clear();
        var candidates = new List<CreamEntity>();
        AddFresh(candidates, GlobalEnum.EntityType.Life);
        AddFresh(candidates, GlobalEnum.EntityType.Atk);
        AddFresh(candidates, GlobalEnum.EntityType.Gold);
        if (candidates.Count > 0)
        {
            // One draw over the joined list: 3 life, 1 attack and 0 gold squares give four
            // candidates, three of them life.
            TargetCream = candidates[Tools.RandomInt(0, candidates.Count)];
            m_Targets.Add(TargetCream);
        }

        return TargetCream is not null;
    }

    public override void Cast()
    {
        base.Cast();
        TargetCream?.ChangeCream(m_SkillTable?.LaunchNum ?? 0);
    }

    private static void AddFresh(List<CreamEntity> candidates, GlobalEnum.EntityType type)
    {
        if (HeroSkill.Board.GetCreamEntityByType(type) is { } fresh)
        {
            candidates.AddRange(fresh);
        }
    }
}
