using Game.Board;
using Game.Core;
using Game.Player;

namespace Game.Skills;

/// <summary>
/// What the hero's skills share: the board, the player's record and weapon, and the number rules.
/// Products are taken in single precision and rounded up, as the skill rows were tuned against.
/// </summary>
public static class HeroSkill
{
    public static MainSquareDataMgr Board => MainSquareDataMgr.Instance;

    /// <summary>The current player's record; null before a login.</summary>
    public static PlayerInfo? Player => PlayerInfoDataMgr.Instance.CurPlayerInfo;

    public static WeaponDataMgr Weapon => WeaponDataMgr.Instance;

    public static bool HoldsWeapon => WeaponDataMgr.Instance.WeaponTab is not null;

    /// <summary>ceil(ratio × amount), the product in single precision.</summary>
    public static int CeilTimes(float ratio, int amount)
    {
        var product = ratio * (float)amount;
        return (int)MathF.Ceiling(product);
    }

    /// <summary>ceil(product × 0.01) for an int product taken first (a percentage of an int).</summary>
    public static int CeilPercentOf(int product)
    {
        var share = (float)product * GameConfig.I2F_FACTOR;
        return (int)MathF.Ceiling(share);
    }

    /// <summary>Whether the count is a multiple of the period; a period of 0 never is (a row typed wrong must not throw).</summary>
    public static bool IsMultiple(int count, int period) => period != 0 && count % period == 0;

    /// <summary>A monster a skill may strike: alive and not hidden.</summary>
    public static bool IsStrikable(EntityBase? entity) =>
        entity is MonsterEntity { Died: false } monster && monster.MonsterType != GlobalEnum.MonsterType.Invisibility;
}
