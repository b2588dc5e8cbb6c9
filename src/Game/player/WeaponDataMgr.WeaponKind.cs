/*
 * Gives names to the numbers that WeaponDataMgr casts from table rows, so the values must match
 * the table.
 */
namespace Game.Player;

public sealed partial class WeaponDataMgr
{
    /// <summary>The weapon table's Type column.</summary>
    public enum WeaponKind
    {
        AddMaxShadow = 1,
        AddAtk = 2,
        AddAtkDistanceTwo = 3,
        AddAtkDistanceThree = 4,
    }
}
