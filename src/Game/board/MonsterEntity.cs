/*
 * Holds the state of one monster and turns loads, events and skill triggers into changes of it.
 * InitEntity resets that state and reads hit points and attack from the tables. LoadSquareItem
 * requests the square's view and the figures, whose callbacks may run after the monster was
 * already killed, so they look at the drop and exit flags first. RefreshCanClick sets CanClick
 * from the hero's square, UpdateCanArrive shows it, and clicks and skill triggers end in
 * HurtMonsterDirect, which lowers m_CurHp and takes the square from living monster to drop or exit
 * to collected.
 */
using Engine.Scenes;
using Game.Core;
using Game.Skills;
using Game.Tables;

namespace Game.Board;

/// <summary>
/// A monster on a square: its hit points and attack from the monster table, reachable at the weapon's
/// distance, fought by clicks, answering each blow, leaving a drop (or the hidden exit) that a further
/// click collects. The fight itself is in MonsterEntity.Combat.cs.
/// </summary>
public partial class MonsterEntity : EntityBase
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private readonly int m_MonsterId;
    /// <summary>
    /// Separates the hurt that uncovers the exit from the later click that walks into it;
    /// HurtMonsterDirect sets it only once the hit points are gone.
    /// </summary>
    private bool m_ExitShown;
    private bool m_DropShown;
    private int m_CurHp;
    private MonsterTable? m_MonsterTable;
    /// <summary>
    /// None also means not rolled yet: the killing hurt finds None and rolls, the next one finds a
    /// value and collects it.
    /// </summary>
    private GlobalEnum.ResourcrIdType m_DropResId = GlobalEnum.ResourcrIdType.None;
    private int m_DropValue;
    /// <summary>
    /// OnClick zeroes this before a strike, then listeners of OnHurtMonster add to it through
    /// AddHurtBonus, so several bonuses sum.
    /// </summary>
    private int m_HurtBonus;
    /// <summary>
    /// Starts at the monster's attack for each answer; listeners add signed amounts. Attack 5 with
    /// -7 added gives -2, which CounterHit raises to 0.
    /// </summary>
    private int m_CounterDamage;
    private int m_AtkDistance;
    private int m_BaseAtkDistance = 1;
    private MonsterSpineEntity? m_MonsterSpine;
    private ExitSpineEntity? m_ExitSpine;
    private BossMonsterSpineEntity? m_BossSpine;
    /// <summary>
    /// Keeps OnDied to one run per entity, since several paths can bring the hit points to zero.
    /// InitEntity does not clear it, so a second initialisation cannot count the kill again.
    /// </summary>
    private bool m_DieHandled;
    #pragma warning restore IDE1006

    public MonsterEntity(int index, int monsterId)
        : base(index)
    {
        m_MonsterId = monsterId;
        EntityType = GlobalEnum.EntityType.Monster;

        // Skills may read a monster before the board initialises it; InitEntity reads both again.
        m_MonsterTable = TableManager.Instance?.GetTableById<MonsterTable>(monsterId);
        m_CurHp = GetMonsterHp();
    }

    public int MonsterId => m_MonsterId;

    public bool Died => m_CurHp < 1;

    public GlobalEnum.MonsterType MonsterType => (GlobalEnum.MonsterType)(m_MonsterTable?.Type ?? 0);

    public int MonsterHp => m_CurHp;

    /// <summary>
    /// Null until the figure has loaded and again after it is destroyed; HurtMonster then lands the
    /// hurt at once instead of waiting for the Hit animation.
    /// </summary>
    public MonsterSpineEntity? SpineEntity => m_MonsterSpine.IsAlive() ? m_MonsterSpine : null;

    /// <summary>Whether the monster's drop shows on its square.</summary>
    public bool DropShown => m_DropShown;

    /// <summary>Whether the exit it hid shows on its square.</summary>
    public bool ExitShown => m_ExitShown;

    public GlobalEnum.ResourcrIdType DropResId => m_DropResId;

    public int DropValue => m_DropValue;

    /// <summary>Not torn down with its floor: a monster of a floor already left takes no more hurts.</summary>
    public bool IsOnBoard => !IsReset;

    /// <summary>
    /// This kind is not fought: a click moves the hero onto the square, skill triggers skip it and
    /// its values stay hidden.
    /// </summary>
    private bool IsInvisible => MonsterType == GlobalEnum.MonsterType.Invisibility;

    public override void InitEntity()
    {
        IsHideExit = false;
        m_ExitShown = false;
        m_DropShown = false;
        m_AtkDistance = Player.AtkDistanceIncrease;
        m_BaseAtkDistance = 1;
        m_MonsterTable = TableManager.Instance?.GetTableById<MonsterTable>(m_MonsterId);
        m_CurHp = GetMonsterHp();
        // A missing table row gives 0 hit points, which counts as a death right here. A
        // MonsterSkillEntity makes its skill only after this method returns, so on a first
        // initialisation no last cast follows.
        if (m_CurHp < 1)
        {
            m_CurHp = 0;
            if (!m_DieHandled)
            {
                OnDied();
            }
        }

        m_DropResId = GlobalEnum.ResourcrIdType.None;
        m_DropValue = 0;
        base.InitEntity();
        // The view may not have loaded yet; InitMonsterItem then writes these values when it
        // arrives.
        if (m_SquareItem is not null)
        {
            m_SquareItem.SetMonsterValue(GetMonsterAtk(), m_CurHp, !IsInvisible);
            m_SquareItem.InitMonsterTipsPanle(m_MonsterId);
        }
    }

    /// <summary>
    /// Call after InitEntity, which sets the flag back to false.
    /// </summary>
    public void SetHideExit() => IsHideExit = true;

    public int GetMonsterAtk()
    {
        var atk = m_MonsterTable?.Atk ?? 0;
        return EndlessRow() is { } row ? row.MonsterAtk(atk, Board.CurEndLessFloorNum) : atk;
    }

    /// <summary>
    /// The full value for this floor, computed afresh and untouched by hurts; m_CurHp holds what is
    /// left.
    /// </summary>
    public int GetMonsterHp()
    {
        var hp = m_MonsterTable?.Hp ?? 0;
        return EndlessRow() is { } row ? row.MonsterHp(hp, Board.CurEndLessFloorNum) : hp;
    }

    protected override void RefreshCanClick()
    {
        CanClick = false;
        // What is left of a killed monster (its drop, the exit, a used square) is walked to, not struck from afar.
        var n = m_DropShown || m_ExitShown || HasToEmpty ? m_BaseAtkDistance : Math.Max(m_AtkDistance, m_BaseAtkDistance);
        // The index runs row by row: with a side of 5, square 7 is row 1, column 2.
        var p = Board.PlayerIndex;
        const int side = MainSquareDataMgr.GridMax;
        if (IsRowNeighbour(p / side, p % side, n) || IsColumnNeighbour(p / side, p % side, n))
        {
            CanClick = true;
        }
    }

    protected override void UpdateCanArrive()
    {
        if (m_SquareItem is null)
        {
            return;
        }

        if (CanClick && (m_DropShown || m_ExitShown))
        {
            m_SquareItem.ChangeToItemSelect();
        }
        else
        {
            m_SquareItem.CanArrive(CanClick, IsInvisible);
        }
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        m_Releases.Add(EventManager.OnAtkDistanceOffsetChange.Subscribe(OnAtkDistanceChange));
    }

    protected override void DestroySpines()
    {
        base.DestroySpines();
        DestroyMonsterSpines();
        if (m_ExitSpine.IsAlive())
        {
            m_ExitSpine.DestroySpineEntity();
        }

        m_ExitSpine = null;
    }

    protected override void LoadSquareItem()
    {
        var loader = ResourceMgr.GetManager(LoadType.Resource);
        loader?.LoadAsset<SceneObject>(SquareItemAddress, OnSquareItemLoaded, false, null);
        if (m_MonsterTable is not null)
        {
            loader?.LoadAsset<SceneObject>(Tools.FormatPath(m_MonsterTable.Path), OnMonsterSpineLoaded, false, null);
        }

        if (MonsterType == GlobalEnum.MonsterType.Boss)
        {
            loader?.LoadAsset<SceneObject>(Tools.FormatPath(GlobConstPath.BossMonsterEff), OnBossSpineLoaded, false, null);
        }
    }

    protected override void OnSquareItemLoaded(SceneObject? template)
    {
        if (InstantiateOnSquare(template) is not { } view)
        {
            return;
        }

        m_SquareItem = view.GetOrAddComponent<SquareItem>();
        InitMonsterItem();
    }

    protected virtual void InitMonsterItem()
    {
        if (m_SquareItem is null)
        {
            return;
        }

        m_SquareItem.InitSquareItem(Index, GlobalEnum.EntityType.Monster, 0);
        m_SquareItem.CanArrive(CanClick, IsInvisible);
        m_SquareItem.SetMonsterValue(GetMonsterAtk(), GetMonsterHp(), !IsInvisible);
        m_SquareItem.InitMonsterTipsPanle(m_MonsterId);

        // A monster killed before its view arrived shows what it left.
        if (m_DropShown)
        {
            m_SquareItem.ChangeToDropItem((int)m_DropResId, m_DropValue);
            UpdateCanArrive();
        }
        else if (Died)
        {
            m_SquareItem.SetMonsterValue(GetMonsterAtk(), m_CurHp, true);
        }
    }

    protected override void OnSkillTrigger(TriggerComp.EntityTriggerData data)
    {
        base.OnSkillTrigger(data);
        if (IsInvisible || !data.EntityTypes.Contains(GlobalEnum.EntityType.Monster) || data.TriggerIndex != Index || m_CurHp <= 0)
        {
            return;
        }

        // The sign is dropped, so -3 and 3 both take 3 hit points. Passing false means the monster
        // does not strike back and no number floats up.
        HurtMonsterDirect(Math.Abs(data.ChangeValue), false);
        // Read after the hurt on purpose: if that killed the monster and showed its drop, the
        // figure is gone and no Hit plays.
        SpineEntity?.PlayAnim(GlobalEnum.AniState.Hit, 0, null, 1f);
    }

    // Monsters of the endless maze grow with the floor number by their floor row.
    private UnlimitedLevelTable? EndlessRow() =>
        Board.IsEndlessLevel() ? TableManager.Instance?.GetTableById<UnlimitedLevelTable>(Board.CurFloorId) : null;

    private void OnAtkDistanceChange(int distance)
    {
        if (IsInvisible)
        {
            return;
        }

        // The value replaces the old distance rather than adding to it, and CanClick must be
        // worked out again because the hero has not moved.
        m_AtkDistance = distance;
        RefreshCanClick();
    }

    private void OnMonsterSpineLoaded(SceneObject? template)
    {
        // A monster whose drop or exit already shows keeps its figure away.
        if (m_DropShown || m_ExitShown || InstantiateOnSquare(template) is not { } figure)
        {
            return;
        }

        m_MonsterSpine = figure.GetOrAddComponent<MonsterSpineEntity>();
        // The full name is needed because the SpineEntity property hides the type of that name
        // inside this class.
        if (Game.Board.SpineEntity.TryInit(m_MonsterSpine, true) && EntityGo is { } square)
        {
            m_MonsterSpine.SetOrder(square);
        }
    }

    private void OnBossSpineLoaded(SceneObject? template)
    {
        if (m_DropShown || m_ExitShown || InstantiateOnSquare(template) is not { } figure)
        {
            return;
        }

        m_BossSpine = figure.GetOrAddComponent<BossMonsterSpineEntity>();
        if (Game.Board.SpineEntity.TryInit(m_BossSpine, true) && EntityGo is { } square)
        {
            m_BossSpine.Init(square);
        }
    }

    /// <summary>
    /// Leaves m_ExitSpine alone, as ShowHideExit calls this just before loading the exit. Clearing
    /// both fields makes repeated calls harmless.
    /// </summary>
    private void DestroyMonsterSpines()
    {
        if (m_MonsterSpine.IsAlive())
        {
            m_MonsterSpine.DestroySpineEntity();
        }

        if (m_BossSpine.IsAlive())
        {
            m_BossSpine.DestroySpineEntity();
        }

        m_MonsterSpine = null;
        m_BossSpine = null;
    }
}
