using Game.Core;

namespace Game.Tables;

/// <summary>The item a killed monster leaves: its collectible kind (life, attack or gold) and value.</summary>
public readonly record struct DropRoll(GlobalEnum.ResourcrIdType Item, int Value)
{
    /// <summary>
    /// The drop for a roll of 0 to 99: life when DropHPRate[0] is not −1 and the roll is below
    /// DropHPRate[1] (only the upper bound counts); else attack when DropAtkRate[0] is not −1 and the
    /// roll is in [DropAtkRate[0], DropAtkRate[1]); else gold.
    /// </summary>
    public static DropRoll For(DropGroupTable group, int roll)
    {
        var hp = group.DropHPRate;
        if (hp.Count >= 2 && hp[0] != -1 && roll < hp[1])
        {
            return new DropRoll(GlobalEnum.ResourcrIdType.Life, group.DropHP);
        }

        var atk = group.DropAtkRate;
        if (atk.Count >= 2 && atk[0] != -1 && atk[0] <= roll && roll < atk[1])
        {
            return new DropRoll(GlobalEnum.ResourcrIdType.Atk, group.DropAtk);
        }

        return new DropRoll(GlobalEnum.ResourcrIdType.Gold, group.DropGold);
    }
}
