using System.Globalization;
using Engine.Scenes;
using Game.Board;
using Game.Core;
using Game.Tables;

namespace Game.Skills;

/// <summary>
/// One skill of one owner (the hero, or the monster on a square) at one level: its row, its value by
/// level, the targets of the cast in progress and the effect objects it has put on the board. The
/// skill kinds tie it to one event each; <see cref="Cast"/> announces a cast to the visuals.
/// </summary>
public abstract partial class SkillBase
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    protected SkillTable? m_SkillTable;
    protected List<EntityBase> m_Targets = [];
    protected int m_OwnerIndex;

    private readonly List<SceneObject> m_Effects;
    private string? m_SkillDes;
    private int m_CurLevel;
    private IRelease? m_FloorEndRelease;
    #pragma warning restore IDE1006

    protected SkillBase(int skillId)
    {
        m_OwnerIndex = -1;
        m_CurLevel = 1;
        m_SkillTable = TableManager.Instance?.GetTableById<SkillTable>(skillId);
        if (m_SkillTable is not null)
        {
            m_CurLevel = m_SkillTable.SkLevel;
        }

        RefreshDescribe(m_CurLevel);
        m_Effects = [];
    }

    public SkillTable? SkillTable => m_SkillTable;

    /// <summary>The text the skill panels show; null until a row with a value has described it.</summary>
    public string? SkillDes => m_SkillDes;

    public int CurLevel => m_CurLevel;

    public int SkillId => m_SkillTable?.Id ?? 0;

    /// <summary>The row's display name (not its class name).</summary>
    public string SkillName => m_SkillTable?.Name ?? "";

    /// <summary>The targets of the cast in progress, as the hero skills name them.</summary>
    protected List<EntityBase> Targets => m_Targets;

    /// <summary>The owner's square (-1 for the hero), as the hero skills name it.</summary>
    protected int OwnerIndex => m_OwnerIndex;

    /// <summary>Sets the level, never above the row's MaxLevel; there is no lower bound.</summary>
    public void UpdateLevel(int level)
    {
        m_CurLevel = level;
        if (m_SkillTable is not null && m_CurLevel > m_SkillTable.MaxLevel)
        {
            m_CurLevel = m_SkillTable.MaxLevel;
        }

        RefreshDescribe(m_CurLevel);
    }

    /// <summary>Rebuilds the description from the current level; the argument plays no part.</summary>
    protected void RefreshDescribe(int level)
    {
        if (m_SkillTable is not { Type: not 0 } row)
        {
            return;
        }

        var value = GetValue().ToString(CultureInfo.InvariantCulture);
        if (this is SkillGetWeapon)
        {
            value = TableManager.Instance?.GetTableById<WeaponTable>(GetValue())?.Name ?? "";
        }

        m_SkillDes = Tools.HandleDescribeText(row.Describe, value);
    }

    /// <summary>The skill's value at its current level, by the row's Type; 0 without a row.</summary>
    protected int GetValue() => m_SkillTable?.GetValue(m_CurLevel) ?? 0;

    /// <summary>The value as a share: 35 gives 0.35, and 0 gives -1, which no roll passes.</summary>
    protected float GetValueRatio()
    {
        var value = GetValue();
        return value == 0 ? -1f : value * GameConfig.I2F_FACTOR;
    }

    /// <summary>True when ratio × 100 reaches a fresh draw from 0 to 100.</summary>
    protected static bool RollChance(float ratio) => ratio * 100f >= Tools.RandomInt(0, 101);

    /// <summary>True when the percent reaches a fresh draw from 0 to 100.</summary>
    protected static bool RollPercent(int percent) => percent >= Tools.RandomInt(0, 101);

    /// <summary>The monster with a skill on the owner's square; null for a hero skill or any other square.</summary>
    protected MonsterEntity? GetOwnerMonster() =>
        m_OwnerIndex == -1 ? null : SkillBoard.Current.GetEntityByIndex(m_OwnerIndex) as MonsterSkillEntity;

    private string Stamp() =>
        GetType().Name + "  " + ((float)Engine.EngineHost.Current.Clock.Time).ToString(CultureInfo.InvariantCulture);
}
