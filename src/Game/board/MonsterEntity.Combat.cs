using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;
using Game.Core;
using Game.Tables;

namespace Game.Board;

public partial class MonsterEntity
{
    private const float PulseScale = 1.2f;
    private const float PulseUp = 0.1f;
    private const float PulseDown = 0.05f;

    /// <summary>The hero's strike with a bonus already summed; lands at the end of the monster's Hit.</summary>
    public void HurtMonster(int bonus)
    {
        // A strike never heals: a bonus below minus the attack counts as no hurt.
        var hurt = Math.Max(0, bonus + Player.Atk);
        if (SpineEntity is not { } spine)
        {
            HurtMonsterDirect(hurt, true);
            return;
        }

        var aliveAtClick = m_CurHp > 0;
        if (aliveAtClick && EntityGo is { } square)
        {
            square.Transform.ScaleTo(new Vector3(PulseScale), PulseUp)
                .OnComplete(() => square.Transform.ScaleTo(Vector3.One, PulseDown));
        }

        // Every strike lands, also when a later Hit replaces this one; a strike on a monster that an
        // earlier strike killed meanwhile has nothing left to hit.
        void Land()
        {
            if (!aliveAtClick || m_CurHp > 0)
            {
                HurtMonsterDirect(hurt, true);
            }
        }

        if (!spine.PlayAnim(GlobalEnum.AniState.Hit, 0, Land, 1f, finishOnInterrupt: true))
        {
            Land();
        }
    }

    /// <summary>
    /// Resolves one hurt: the hero's own (<paramref name="counterHit"/>, answered by the monster) or a
    /// skill's. A negative hurt heals. A monster no longer on the board takes nothing.
    /// </summary>
    public void HurtMonsterDirect(int hurt, bool counterHit)
    {
        if (!IsOnBoard || (!counterHit && m_CurHp < 1))
        {
            return;
        }

        if (m_CurHp > 0)
        {
            BoardSounds.Play(GlobConstPath.NormalAtk);
        }

        if (HasToEmpty)
        {
            EventManager.OnPrePlayerMove.BroadCastEvent(Index);
            EventManager.OnPlayerMove.BroadCastEvent(Board.PlayerIndex, Index);
            return;
        }

        if (counterHit && m_CurHp > 0)
        {
            CounterHit();
            Board.ShowNumber(hurt, Index);
        }

        m_CurHp -= hurt;
        if (m_CurHp < 1)
        {
            m_CurHp = 0;
            if (!m_DieHandled)
            {
                OnDied();
            }
        }

        m_SquareItem?.SetMonsterValue(GetMonsterAtk(), m_CurHp, true);
        if (m_CurHp > 0)
        {
            return;
        }

        BoardSounds.Play(GlobConstPath.MonsterDied);
        if (IsHideExit && !m_ExitShown)
        {
            m_ExitShown = true;
            ShowHideExit();
            m_SquareItem?.SetMonsterSkillIcon(0, m_ItemOrder);
            RefreshCanClick();
            return;
        }

        if (!IsHideExit && m_DropResId == GlobalEnum.ResourcrIdType.None)
        {
            RollDrop();
            ShowDrop();
            RefreshCanClick();
            return;
        }

        EventManager.OnPrePlayerMove.BroadCastEvent(Index);
        EventManager.OnPlayerMove.BroadCastEvent(Board.PlayerIndex, Index);
        if (m_ExitShown)
        {
            BoardUi.Current.IgnoreAllEvent(true);
            FloorExit.Begin(Index, () => m_ExitSpine.IsAlive() ? m_ExitSpine : null);
        }
        else
        {
            GainDrop();
        }
    }

    /// <summary>Plays Hit and ends the monster at its end; for monster skills that end themselves.</summary>
    public void SpecialMonsterHit(Action? finish, Action? customCallback, float delay)
    {
        if (SpineEntity is not { } spine)
        {
            return;
        }

        spine.PlayAnim(GlobalEnum.AniState.Hit, 0, () =>
        {
            DestroyMonsterSpines();
            m_CurHp = 0;
            if (!m_DieHandled)
            {
                OnDied();
            }

            Tools.Notify(finish);
        }, 1f);
        TimeMgr.Instance?.AddTask(delay, false, () => Tools.Notify(customCallback), false);
    }

    /// <summary>Moves the monster's square object to another square's place; the board stays as it is.</summary>
    public void MoveDirect(int newIndex) =>
        TimeMgr.Instance?.AddTask(0.05f, false, () =>
        {
            if (EntityGo is { } square && BattleManager.Instance?.GetSquareObj(newIndex) is { } target)
            {
                BoardSounds.Play(GlobConstPath.GridMove);
                square.Transform.MoveTo(target.Transform.Position, 0.1f);
            }
        }, false);

    protected override void OnClick()
    {
        if (!CanClick)
        {
            return;
        }

        if (IsInvisible)
        {
            EventManager.OnPrePlayerMove.BroadCastEvent(Index);
            EventManager.OnPlayerMove.BroadCastEvent(Board.PlayerIndex, Index);
            return;
        }

        if (m_DropShown || m_ExitShown)
        {
            HurtMonster(m_HurtBonus);
            return;
        }

        m_HurtBonus = 0;
        EventManager.OnHurtMonster.BroadCastEvent(Player.Atk, this, AddHurtBonus);
        HurtMonster(m_HurtBonus);
        Board.RoleEntityPlayAtkAnim(Index);
        PlayHeroAttackEffect();
    }

    protected virtual void OnDied()
    {
        m_DieHandled = true;
        Player.ChangeMonsterKillNum(m_MonsterId);
        EventManager.OnMonsterDie.BroadCastEvent(m_MonsterId);
        if (MonsterType == GlobalEnum.MonsterType.Boss)
        {
            Board.OpenBossSkillDrop();
        }
    }

    private void AddHurtBonus(int value) => m_HurtBonus += value;

    private void AddCounterDamage(int value) => m_CounterDamage += value;

    /// <summary>The monster answers the blow: a shadow takes it whole, else the hero loses life.</summary>
    private void CounterHit()
    {
        // A blow that lands after the hero fell (a strike still in flight) finds nobody to answer:
        // it would offer the defeat a second time, also while a revive is on its way.
        if (Player.CurLife < 1)
        {
            return;
        }

        if (Player.CurShadow >= 1)
        {
            Player.ChangeCurShadowValue(-1);
            return;
        }

        m_CounterDamage = GetMonsterAtk();
        EventManager.OnPrePlayeHurt.BroadCastEvent(m_CounterDamage, Index, AddCounterDamage, this);

        // Defences that cancel more than the blow leave it at no hurt; being hit never heals.
        var damage = Math.Max(0, m_CounterDamage);
        Player.ChangeLifeValue(-damage);
        Board.ShowNumber(damage, Board.PlayerIndex);
    }

    private void RollDrop()
    {
        var group = m_MonsterTable is null ? null : TableManager.Instance?.GetTableById<DropGroupTable>(m_MonsterTable.DropGroup);
        if (group is null)
        {
            m_DropResId = GlobalEnum.ResourcrIdType.Gold;
            m_DropValue = 0;
            return;
        }

        var drop = DropRoll.For(group, Tools.RandomInt(0, 100));
        m_DropResId = drop.Item;
        m_DropValue = drop.Value;
    }

    private void ShowDrop()
    {
        m_DropShown = true;
        DestroyMonsterSpines();
        m_SquareItem?.ChangeToDropItem((int)m_DropResId, m_DropValue);
    }

    private void GainDrop()
    {
        switch (m_DropResId)
        {
            case GlobalEnum.ResourcrIdType.Life:
                Player.ChangeMaxLifeValue(m_DropValue);
                Player.ChangeLifeValue(m_DropValue);
                break;
            case GlobalEnum.ResourcrIdType.Atk:
                Player.ChangeAtkValue(m_DropValue);
                break;
            case GlobalEnum.ResourcrIdType.Gold:
                Player.ChangeGoldValue(m_DropValue);
                break;
            default:
                break;
        }
    }

    private void ShowHideExit()
    {
        DestroyMonsterSpines();
        ResourceMgr.GetManager(LoadType.Resource)?.LoadAsset<SceneObject>(GameConfig.ExitSpineId, OnExitSpineLoaded, false, null);
    }

    private void OnExitSpineLoaded(SceneObject? template)
    {
        if (InstantiateOnSquare(template) is not { } figure)
        {
            return;
        }

        m_ExitSpine = figure.GetOrAddComponent<ExitSpineEntity>();
        if (Game.Board.SpineEntity.TryInit(m_ExitSpine, true) && EntityGo is { } square)
        {
            m_ExitSpine.Init(square);
        }
    }

    private void PlayHeroAttackEffect()
    {
        var hero = TableManager.Instance?.GetTableById<HeroTable>(Player.CurHeroId);
        if (hero is null || hero.AtkEffectId == 0)
        {
            return;
        }

        EffectSpineEntity.Load(Tools.FormatPath(hero.AtkEffectId), effect =>
        {
            if (EntityGo is { } square)
            {
                effect.Position = square.Transform.Position;
            }

            var sceneObject = effect.SceneObject;
            if (!effect.PlayAnim(GlobalEnum.AniState.Idle, 0, () => PoolMgr.Instance?.DisposeEntity(sceneObject, false), 1f))
            {
                PoolMgr.Instance?.DisposeEntity(sceneObject, false);
            }
        });
    }
}
