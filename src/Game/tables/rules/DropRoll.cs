namespace Game.Tables;

/// <summary>The item a killed monster leaves: its collectible id (25001 life, 25002 attack, 25004 gold) and value.</summary>
public readonly record struct DropRoll(int ItemId, int Value)
{
    public const int LifeId = 25001;
    public const int AtkId = 25002;
    public const int ShadowId = 25003;
    public const int GoldId = 25004;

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
            return new DropRoll(LifeId, group.DropHP);
        }

        var atk = group.DropAtkRate;
        if (atk.Count >= 2 && atk[0] != -1 && atk[0] <= roll && roll < atk[1])
        {
            return new DropRoll(AtkId, group.DropAtk);
        }

        return new DropRoll(GoldId, group.DropGold);
    }
}
