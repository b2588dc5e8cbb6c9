using System.Globalization;
using Engine.Diagnostics;
using Game.Board;
using Game.Core;
using Game.Tables;

namespace Game.Skills;

public abstract partial class SkillBase
{
    /// <summary>Starts the skill for its owner: the hero's saved level, the owner's square, the floor-end hook.</summary>
    public virtual void InitSkill(int index)
    {
        m_Targets = [];
        if (m_SkillTable is not null && SkillPlayer.Current.GetSkillDataById(SkillId) is { } saved)
        {
            // The saved level stands as stored: a record above MaxLevel keeps its level.
            m_CurLevel = saved.skillLv;
            RefreshDescribe(m_CurLevel);
        }

        RefreshDescribe(m_CurLevel);
        m_OwnerIndex = index;
        m_FloorEndRelease = EventManager.OnCurGameFloorEnd.Subscribe(OnFloorEnd);
        Log.Info("===========技能添加成功：" + Stamp());
    }

    /// <summary>Ends the skill for good: effects cleared, row forgotten, hooks released.</summary>
    public virtual void ReleaseSkill()
    {
        Log.Info("技能已经卸载：" + Stamp());
        ClearEffects();
        m_SkillTable = null;
        m_Targets.Clear();
        m_FloorEndRelease?.Release();
        m_FloorEndRelease = null;
    }

    /// <summary>Announces the cast with a copy of its targets and the row's visuals as they stand now.</summary>
    public virtual void Cast()
    {
        EventManager.OnSkillCast.BroadCastEvent(new SkillDirectorData(this, m_SkillTable, m_Targets));
        Log.Info(GetType().Name + " 释放了  " + ((float)Engine.EngineHost.Current.Clock.Time).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Hurts a living, visible monster 0.3 s from now, without a counter-hit; the hurt is announced at once.</summary>
    protected void HurtMonsterDirect(MonsterEntity? monsterEntity, int hurt)
    {
        if (monsterEntity is null || monsterEntity.Died || monsterEntity.MonsterType == GlobalEnum.MonsterType.Invisibility)
        {
            return;
        }

        EventManager.OnHurtSkillCast.BroadCastEvent(this, hurt);
        TimeMgr.Instance?.AddTask(0.3f, false, () => monsterEntity.HurtMonsterDirect(hurt, false), false);
    }

    private void OnFloorEnd(int floor)
    {
        ClearEffects();
        EventManager.OnSkillCastFinished.BroadCastEvent(this);
    }
}
