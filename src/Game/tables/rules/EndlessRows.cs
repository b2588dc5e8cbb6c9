namespace Game.Tables;

/// <summary>How the endless maze walks its rows.</summary>
public static class EndlessRows
{
    /// <summary>
    /// The row index after endless floor <paramref name="floorNumber"/>: floorNumber / MapChange of
    /// the row in use, back to the first row once past the last.
    /// </summary>
    public static int NextRowIndex(int floorNumber, UnlimitedLevelTable current, int rowCount)
    {
        // MapChange below 1 is bad data; read it as one floor per row rather than dividing by zero.
        var index = floorNumber / Math.Max(1, current.MapChange);
        return index >= rowCount || index < 0 ? 0 : index;
    }

    /// <summary>Whether a shop floor follows endless floor <paramref name="floorNumber"/>.</summary>
    public static bool IsShopAfter(this UnlimitedLevelTable row, int floorNumber) =>
        row.ShopId != 0 && floorNumber % Math.Max(1, row.MapChange) == 0;

    public static int MonsterHp(this UnlimitedLevelTable row, int baseHp, int floorNumber) =>
        baseHp + (floorNumber * row.HpAdd);

    public static int MonsterAtk(this UnlimitedLevelTable row, int baseAtk, int floorNumber) =>
        baseAtk + (floorNumber * row.AtkAdd);

    /// <summary>Diamonds on the settlement screen after reaching endless floor <paramref name="floorNumber"/>.</summary>
    public static int SettlementDiamonds(this UnlimitedLevelTable row, int floorNumber) =>
        floorNumber * row.RewardNum;
}
