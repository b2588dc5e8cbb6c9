using Engine.Events;
using Engine.Scenes;
using Game.Core;
using Game.Skills;
using Game.UI;

namespace Game.Board;

/// <summary>
/// The content of one square for one floor: bound to the square's scene object and to an item view
/// under it, reachable from the hero's square or not, and turning a click into the move events. Every
/// entity applies the two effects of a move: the square left collapses, the square reached is used up.
/// </summary>
public abstract class EntityBase
{
    public const string SquareItemAddress = "SquareItem";

    private bool canClick;

    protected EntityBase(int index)
    {
        Index = index;
        RowIndex = index / MainSquareDataMgr.GridMax;
        ColumnIndex = index % MainSquareDataMgr.GridMax;
    }

    public int RowIndex { get; }

    public int ColumnIndex { get; }

    public int Index { get; }

    /// <summary>The content is used up: the hero arrived or it was emptied; never cleared.</summary>
    public bool HasToEmpty { get; private set; }

    /// <summary>The floor's exit hides under this square's monster.</summary>
    public bool IsHideExit { get; protected set; }

    public GlobalEnum.EntityType EntityType { get; set; }

    public bool CanClick
    {
        get => canClick;
        set
        {
            canClick = value;
            UpdateCanArrive();
        }
    }

    /// <summary>The square's scene object, or null without one.</summary>
    public SceneObject? EntityGo => m_SquareTween.IsAlive() ? m_SquareTween.SceneObject : null;

    /// <summary>Whether the square's object is shown: a collapsed square counts once it is hidden.</summary>
    public bool IsSquareShown => EntityGo is { ActiveSelf: true };

    /// <summary>Torn down with its floor: nothing may act on it any more.</summary>
    public bool IsReset { get; private set; }

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    protected SquareTween? m_SquareTween { get; private set; }

    protected int m_ItemOrder { get; private set; }

    protected List<IRelease> m_Releases { get; } = [];

    protected IRelease? m_SkillTriggerRelease { get; set; }

    protected SquareItem? m_SquareItem { get; set; }
    #pragma warning restore IDE1006

    protected static MainSquareDataMgr Board => MainSquareDataMgr.Instance;

    protected static IBoardPlayer Player => BoardPlayer.Current;

    public virtual void InitEntity()
    {
        m_SquareTween = BattleManager.Instance?.GetSquareObj(Index);
        m_ItemOrder = m_SquareTween?.SquareSprite is { } sprite ? sprite.SortingOrder + 1 : 0;
        canClick = false;
        UpdateCanArrive();
        AddListeners();
        SubscribeMoveEvents();
        ShowSquareItem();
        RefreshCanClick();
    }

    public virtual void DesdroyEntity()
    {
        RemoveClickListener();
        ReleaseListeners();
        DestroySquareItem();
        DestroySpines();
    }

    public void ReSetEntity()
    {
        CanClick = false;
        IsReset = true;
        DesdroyEntity();
    }

    /// <summary>The square comes back as an empty square the hero can walk on; still used up.</summary>
    public void ReFresh()
    {
        m_SquareTween?.ShowTween();
        m_SquareItem?.ToEmpty();
        RefreshCanClick();
    }

    /// <summary>Uses the square up without a move: a collectible pays, the view hides.</summary>
    public void ChangeToEmptyDirect()
    {
        OnArrive();
        m_SquareItem?.ChangeItemToPlayer();
    }

    protected virtual void RefreshCanClick()
    {
        if (EntityType == GlobalEnum.EntityType.Empty)
        {
            return;
        }

        CanClick = false;
        var p = Board.PlayerIndex;
        const int side = MainSquareDataMgr.GridMax;
        if (IsRowNeighbour(p / side, p % side, 1) || IsColumnNeighbour(p / side, p % side, 1))
        {
            CanClick = true;
        }
    }

    protected virtual void DestroySpines()
    {
    }

    protected virtual void LoadSquareItem() =>
        ResourceMgr.GetManager(LoadType.Resource)?.LoadAsset<SceneObject>(SquareItemAddress, OnSquareItemLoaded, false, null);

    protected virtual void OnSkillTrigger(TriggerComp.EntityTriggerData data)
    {
        if (data.EntityTypes.Contains(GlobalEnum.EntityType.Monster) && data.TriggerIndex == Index && data.HitEffectId != 0 && EntityGo is { } square)
        {
            EffectSpineEntity.PlayOnce(Tools.FormatPath(data.HitEffectId), GlobalEnum.AniState.Idle, square.Transform.Position);
        }
    }

    protected virtual void AddListeners()
    {
        if (m_SquareTween is null)
        {
            return;
        }

        UIEvent.AddListener(m_SquareTween.SceneObject, PointerKind.PointerClick, OnSquareClick);
        m_SkillTriggerRelease = EventManager.OnSkillTriggerDispatch.Subscribe(OnSkillTrigger);
    }

    protected virtual void UpdateCanArrive() => m_SquareItem?.CanArrive(CanClick, false);

    protected virtual void OnPlayerMove(int from, int to)
    {
        Board.PlayerIndex = to;
        if (from == Index)
        {
            m_SquareTween?.DisAppearTween();
            if (EntityType == GlobalEnum.EntityType.Start)
            {
                OnArrive();
            }
        }
        else if (to == Index)
        {
            OnArrive();
            m_SquareItem?.ChangeItemToPlayer();
        }
    }

    protected virtual void ShowSquareItem()
    {
        if (m_SquareItem is null)
        {
            LoadSquareItem();
        }
        else
        {
            m_SquareItem.InitSquareItem(Index, EntityType, 0);
        }
    }

    protected virtual void OnArrive() => HasToEmpty = true;

    protected virtual void OnClick()
    {
        if (!CanClick)
        {
            return;
        }

        EventManager.OnPrePlayerMove.BroadCastEvent(Index);
        EventManager.OnPlayerMove.BroadCastEvent(Board.PlayerIndex, Index);
    }

    protected virtual void SubscribeMoveEvents()
    {
        m_Releases.Add(EventManager.OnPlayerIndexPosChange.Subscribe(RefreshCanClick));
        m_Releases.Add(EventManager.OnPlayerMove.Subscribe(OnPlayerMove));
    }

    protected void RemoveClickListener()
    {
        if (m_SquareTween.IsAlive())
        {
            UIEvent.RemoveListener(m_SquareTween.SceneObject, PointerKind.PointerClick, OnSquareClick);
        }
    }

    /// <summary>Same row, another column, at a distance of exactly 1 or exactly n.</summary>
    protected bool IsRowNeighbour(int row, int column, int n)
    {
        var distance = Math.Abs(column - ColumnIndex);
        return row == RowIndex && column != ColumnIndex && (distance == 1 || distance == n);
    }

    protected bool IsColumnNeighbour(int row, int column, int n)
    {
        var distance = Math.Abs(row - RowIndex);
        return column == ColumnIndex && row != RowIndex && (distance == 1 || distance == n);
    }

    /// <summary>Instantiates a loaded template under the square object; null without one.</summary>
    protected SceneObject? InstantiateOnSquare(SceneObject? template)
    {
        if (template is null || IsReset || EntityGo is not { } square)
        {
            return null;
        }

        return template.Clone(template.Name, square.Transform);
    }

    protected virtual void OnSquareItemLoaded(SceneObject? template)
    {
        if (InstantiateOnSquare(template) is not { } view)
        {
            return;
        }

        m_SquareItem = view.GetOrAddComponent<SquareItem>();
        m_SquareItem.InitSquareItem(Index, EntityType, 0);
        m_SquareItem.CanArrive(CanClick, false);
    }

    private void OnSquareClick(PointerEventData eventData) => OnClick();

    private void ReleaseListeners()
    {
        foreach (var release in m_Releases)
        {
            release?.Release();
        }

        m_Releases.Clear();
        m_SkillTriggerRelease?.Release();
        m_SkillTriggerRelease = null;
    }

    private void DestroySquareItem()
    {
        if (m_SquareItem.IsAlive())
        {
            m_SquareItem.DisPose();
            m_SquareItem.SceneObject.DestroyNow();
        }

        m_SquareItem = null;
    }
}
