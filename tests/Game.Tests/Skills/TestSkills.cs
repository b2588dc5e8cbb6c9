using Engine.Scenes;
using Game.Board;
using Game.Core;
using Game.Skills;

namespace Game.Tests.Skills;

/// <summary>Small skills made for the tests, entered in the registry under the names the test rows give.</summary>
internal static class TestSkills
{
    private static readonly string[] Names = ["CountingMoveSkill", "DirectTestSkill", "AddingHurtSkill", "LastWordSkill", "ArmingTimerSkill"];

    public static void Register()
    {
        SkillRegistry.Register("CountingMoveSkill", id => new CountingMoveSkill(id));
        SkillRegistry.Register("DirectTestSkill", id => new DirectTestSkill(id));
        SkillRegistry.Register("AddingHurtSkill", id => new AddingHurtSkill(id));
        SkillRegistry.Register("LastWordSkill", id => new LastWordSkill(id));
        SkillRegistry.Register("ArmingTimerSkill", id => new ArmingTimerSkill(id));
    }

    public static void Forget()
    {
        foreach (var name in Names)
        {
            SkillRegistry.Unregister(name);
        }
    }
}

/// <summary>Writes down the counters its condition sees; casts when told to.</summary>
internal sealed class CountingMoveSkill(int skillId) : MoveSkill(skillId)
{
    public List<(int Moves, int Hits, int Square)> Seen { get; } = [];

    public bool Casts { get; set; } = true;

    public override bool IsCast()
    {
        Seen.Add((m_MoveTimes, m_HitTimes, CurGridIndex));
        return Casts;
    }
}

internal sealed class CountingPreMoveSkill(int skillId) : PreMoveSkill(skillId)
{
    public List<(int Moves, int Hits, int Target)> Seen { get; } = [];

    public override bool IsCast()
    {
        Seen.Add((m_MoveTimes, m_HitTimes, m_TargetIndex));
        return true;
    }
}

/// <summary>Counts its casts and the level each one had.</summary>
internal sealed class DirectTestSkill(int skillId) : DirectlyUseSkill(skillId)
{
    public List<int> CastLevels { get; } = [];

    public override void Cast()
    {
        base.Cast();
        CastLevels.Add(CurLevel);
    }
}

/// <summary>Always casts on a strike and adds its value.</summary>
internal sealed class AddingHurtSkill(int skillId) : HurtSkill(skillId)
{
    public override bool IsCast() => true;

    public override void CaculateHurt() => HurtIncrease = GetValue();
}

/// <summary>Answers a loss of life with the amount it is given.</summary>
internal sealed class LastWordSkill(int skillId) : PreHeroHurtSkill(skillId)
{
    public int Answer { get; set; }

    public override void CaculateHurt() => HurtIncrease = Answer;
}

/// <summary>Answers a collectible with the amount it is given.</summary>
internal sealed class BonusCreamSkill(int skillId) : PreCreamChangeSkill(skillId)
{
    public int Answer { get; set; }

    public override void CaculateCream() => CreamIncrease = Answer;
}

/// <summary>Arms its template copy against the hero and ends it after the effect time.</summary>
internal sealed class ArmingTimerSkill(int skillId) : NormalTimerSkill(skillId)
{
    public List<SceneObject> Armed { get; } = [];

    protected override void OnLoad(SceneObject effect, EntityBase target)
    {
        base.OnLoad(effect, target);
        if (m_SkillTable is null)
        {
            return;
        }

        Armed.Add(effect);
        var data = new TriggerComp.EntityTriggerData([GlobalEnum.EntityType.Role], TriggerComp.TriggerType.Hurt, HurtIncrease, 0);
        InitTrigger(effect, data, 0f, 1.46f, 1.46f);
        TimeMgr.Instance!.AddTask(m_EffectTime, false, () => FinishEffect(effect), false);
    }
}

/// <summary>A skill with effects of its own, to reach the base's effect and trigger services.</summary>
internal sealed class EffectTestSkill(int skillId) : SkillBase(skillId)
{
    public void Add(SceneObject effect) => AddEffect(effect);

    public void Finish(SceneObject effect) => FinishEffect(effect);

    public void Arm(SceneObject go, TriggerComp.EntityTriggerData data, float delay) => InitTrigger(go, data, delay, 1.46f, 1.46f);

    public void Strike(MonsterEntity? monster, int hurt) => HurtMonsterDirect(monster, hurt);

    public int Value => GetValue();

    public float Ratio => GetValueRatio();

    public MonsterEntity? Owner => GetOwnerMonster();

    public static bool Chance(float ratio) => RollChance(ratio);

    public static bool Percent(int percent) => RollPercent(percent);
}
