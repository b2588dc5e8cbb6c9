using Game.Core;
using Game.Player;
using Game.Tables;

namespace Game.UI;

/// <summary>
/// The special skills a boss still has to offer, in offer order, held across the drop dialog's
/// openings. Every draw first drops what the current hero can no longer take (a skill at its top
/// level, another hero's skill) and starts over when the hero changed, so an offer is always takeable.
/// </summary>
public sealed class SkillDropPool
{
    private readonly List<int> ids = [];
    private int heroId;

    public IReadOnlyList<int> Ids => ids;

    /// <summary>Draws up to two different ids and takes them out; false when the hero has no table row.</summary>
    public bool Draw(HeroData? hero, out int left, out int right)
    {
        left = 0;
        right = 0;
        var row = hero is null ? null : TableManager.Instance?.GetTableById<HeroTable>(hero.HeroId);
        if (hero is null || row is null)
        {
            ids.Clear();
            return false;
        }

        if (hero.HeroId != heroId)
        {
            ids.Clear();
            heroId = hero.HeroId;
        }

        ids.RemoveAll(id => !IsEligible(hero, row, id));
        if (ids.Count < 2)
        {
            ids.Clear();
            foreach (var id in row.SpecialSkillId)
            {
                if (IsEligible(hero, row, id))
                {
                    ids.Add(id);
                }
            }
        }

        var n = ids.Count;
        var positions = Tools.GetRandomNoRepeatArray(0, n, 2);
        var drawn = Math.Min(n, 2);
        left = drawn > 0 ? ids[positions[0]] : 0;
        right = drawn > 1 ? ids[positions[1]] : 0;
        if (left != 0)
        {
            ids.Remove(left);
        }

        if (right != 0)
        {
            ids.Remove(right);
        }

        return true;
    }

    public void Clear()
    {
        ids.Clear();
        heroId = 0;
    }

    private static bool IsEligible(HeroData hero, HeroTable row, int skillId)
    {
        if (!row.SpecialSkillId.Contains(skillId))
        {
            return false;
        }

        if (hero.GetSkillDataById(skillId) is not { } owned)
        {
            return true;
        }

        var skill = TableManager.Instance?.GetTableById<SkillTable>(skillId);
        return skill is not null && owned.skillLv < skill.MaxLevel;
    }
}
