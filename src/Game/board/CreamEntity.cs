/*
 * Carries a collectible square from its default amount to a single payment, while subclasses
 * supply the config row, the change event and the hero's stat. InitEntity binds the square and
 * then raises the amount to its default; skills may change it through OnSkillTrigger. Arrival, by
 * a move or by a skill emptying the square, collects a bonus and pays the sum.
 */
using Engine.Scenes;
using Game.Core;
using Game.Skills;
using Game.Tables;

namespace Game.Board;

/// <summary>
/// A square holding an amount of life, attack, shadow or gold: shown as "+{0}", paid once to the hero
/// when he arrives (with the bonus a pre-collect skill answers), changeable by skills.
/// </summary>
public abstract class CreamEntity : EntityBase
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private int m_DefaultCream;
    private int m_CreamBonus;
    #pragma warning restore IDE1006

    protected CreamEntity(int index, GlobalEnum.EntityType type)
        : base(index) => EntityType = type;

    public int CreamValue { get; private set; } = 1;

    /// <summary>The InitConfigTable row whose Num is the kind's default amount.</summary>
    protected abstract int DefaultConfigId { get; }

    public override void InitEntity()
    {
        // Falls back to 1 when the table or the row is missing.
        m_DefaultCream = TableManager.Instance?.GetTableById<InitConfigTable>(DefaultConfigId)?.Num ?? 1;
        base.InitEntity();
        // Sends the difference, so a Num of 5 on a fresh entity adds 4 to the initial 1. It
        // follows the base call, which binds the square and requests the view.
        ChangeCream(m_DefaultCream - CreamValue);
    }

    /// <summary>Changes the amount and tells the square's view.</summary>
    public virtual void ChangeCream(int delta)
    {
        CreamValue += delta;
        BroadcastValue(CreamValue);
    }

    public void ResetCream() => ChangeCream(m_DefaultCream - CreamValue);

    /// <summary>The pre-collect answer: each call replaces the previous bonus.</summary>
    public virtual void SetCreamBonus(int bonus) => m_CreamBonus = bonus;

    protected abstract void BroadcastValue(int value);

    /// <summary>What the hero receives.</summary>
    protected abstract void Pay(int amount);

    protected override void LoadSquareItem() =>
        ResourceMgr.GetManager(LoadType.Resource)?.LoadAsset<SceneObject>(SquareItemAddress, OnSquareItemLoaded, false, null);

    protected override void OnSquareItemLoaded(SceneObject? template)
    {
        if (InstantiateOnSquare(template) is not { } view)
        {
            return;
        }

        m_SquareItem = view.GetOrAddComponent<SquareItem>();
        // Uses the amount at load time, so a view that arrives late still shows earlier changes.
        m_SquareItem.InitSquareItem(Index, EntityType, CreamValue);
        m_SquareItem.CanArrive(CanClick, false);
    }

    protected override void ShowSquareItem()
    {
        if (m_SquareItem is null)
        {
            LoadSquareItem();
        }
        else
        {
            m_SquareItem.InitSquareItem(Index, EntityType, CreamValue);
        }
    }

    protected override void OnArrive()
    {
        // A square emptied by a skill can still be walked on later; this check keeps that second
        // arrival from paying again.
        if (HasToEmpty)
        {
            return;
        }

        base.OnArrive();
        // Cleared before the broadcast so that an old answer cannot count. Subscribers answer
        // through SetCreamBonus before Pay runs: an amount of 5 with a bonus of 2 pays 7.
        m_CreamBonus = 0;
        EventManager.OnPreCreamChange.BroadCastEvent(this, SetCreamBonus);
        Pay(CreamValue + m_CreamBonus);
    }

    protected override void OnSkillTrigger(TriggerComp.EntityTriggerData data)
    {
        base.OnSkillTrigger(data);
        if (!data.EntityTypes.Contains(EntityType) || data.TriggerIndex != Index)
        {
            return;
        }

        switch (data.TriggerType)
        {
            case TriggerComp.TriggerType.ChangeToEmpty:
                if (data.HitEffectId != 0 && EntityGo is { } square)
                {
                    EffectSpineEntity.PlayOnce(Tools.FormatPath(data.HitEffectId), GlobalEnum.AniState.Idle, square.Transform.Position);
                }

                // Goes through OnArrive, so the hero is paid even though he did not move.
                ChangeToEmptyDirect();
                break;
            case TriggerComp.TriggerType.Hurt:
                // The change is added as signed: -2 turns 5 into 3.
                ChangeCream(data.ChangeValue);
                break;
            default:
                break;
        }
    }
}
