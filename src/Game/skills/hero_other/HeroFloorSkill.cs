using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>The collectible rule that the floor-start skills on attack and life squares share.</summary>
internal static class HeroFloorSkill
{
    /// <summary>Refills the targets with the fresh collectibles of the type; false without the row or without one.</summary>
    public static bool TargetCreams(SkillBase skill, List<EntityBase> targets, GlobalEnum.EntityType type)
    {
        if (skill.SkillTable is null)
        {
            return false;
        }

        targets.Clear();
        if (HeroSkill.Board.GetCreamEntityByType(type) is not { Count: > 0 } creams)
        {
            return false;
        }

        targets.AddRange(creams);
        return true;
    }

    /// <summary>Makes every collectible target worth exactly the value.</summary>
    public static void SetCreams(List<EntityBase> targets, Func<int> value)
    {
        foreach (var target in targets)
        {
            if (target is CreamEntity cream)
            {
                cream.ChangeCream(value() - cream.CreamValue);
            }
        }
    }
}
