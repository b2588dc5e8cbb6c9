/*
 * Covers what skills share through SkillBase: reading value and description from the skill row,
 * chance rolls, levels, finding the owner, delayed hurt, and handing effects back. Most tests
 * start an EffectTestSkill, which opens the base operations to the test, then move time with
 * Driver or raise an EventManager event and look at the skill, the board or the fake Stage. Rows
 * come from the shared test tables, except where a test writes its own SkillTable and reloads
 * TableManager.
 */
using Engine.Diagnostics;
using Engine.Randomness;
using Engine.Scenes;
using Engine.Testing;
using Game.Board;
using Game.Core;
using Game.Skills;
using Game.Tables;

namespace Game.Tests.Skills;

public sealed class SkillBaseTests : SkillTestBase
{
    /// <summary>
    /// Type 1 grows from the base, 10 + 5 * (3 - 1) = 20; type 3 multiplies, 7 * 2 = 14, and
    /// ignores the base of 99; type 4 is the base alone, 12 at level 5. Types 0 and 2 give 0.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 5, 1, 10)]
    [InlineData(1, 10, 5, 3, 20)]
    [InlineData(2, 10, 5, 3, 0)]
    [InlineData(3, 99, 7, 2, 14)]
    [InlineData(4, 12, 7, 5, 12)]
    [InlineData(0, 12, 7, 5, 0)]
    public void The_value_follows_the_rows_type(int type, int basNum, int addNum, int level, int value)
    {
        // With two dollar signs only double braces are filled in, so {0} reaches the table as the
        // placeholder the skill later replaces with its value. The loader and Init must run before
        // the skill is built, since it reads its row from the manager.
        Tables.Table("SkillTable", $$"""[{"Id":20001,"SkLevel":{{level}},"MaxLevel":9,"Type":{{type}},"BasNum":{{basNum}},"AddNum":{{addNum}},"Describe":"x{0}y"}]""");
        TableManager.Instance!.UseLoader(Tables.Load);
        TableManager.Instance!.Init();

        var skill = new EffectTestSkill(20001);

        Assert.Equal(value, skill.Value);
        // A value of 0 turns into -1 and not 0, because a roll counts a draw equal to the limit as
        // a hit: a ratio of 0 would still succeed on a draw of 0.
        Assert.Equal(value == 0 ? -1f : value * 0.01f, skill.Ratio);
        Assert.Equal(type == 0 ? null : "x" + value + "y", skill.SkillDes);
    }

    [Fact]
    public void Rolls_compare_with_a_fresh_draw_from_0_to_100()
    {
        for (var seed = 1; seed <= 200; seed++)
        {
            // Seeding again before each roll makes it repeat the same draw, so the comparison is
            // exact: a draw of 35 passes Chance(0.35f) and 36 fails.
            Rng.Shared.Seed((ulong)seed);
            var draw = Tools.RandomInt(0, 101);
            Rng.Shared.Seed((ulong)seed);
            Assert.Equal(draw == 0, EffectTestSkill.Percent(0));
            Rng.Shared.Seed((ulong)seed);
            Assert.Equal(draw <= 35, EffectTestSkill.Chance(0.35f));
        }

        Assert.All(Enumerable.Range(0, 200), _ => Assert.False(EffectTestSkill.Chance(-1f)));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.True(EffectTestSkill.Percent(100) && EffectTestSkill.Chance(1f)));
    }

    [Fact]
    public void Levels_are_capped_by_hand_but_a_saved_level_stands_as_stored()
    {
        var skill = new EffectTestSkill(20001);
        // The row's maximum is 3, so 7 becomes 3 and the value is 10 + 5 * 2 = 20. There is no
        // matching floor at 1: level 0 is accepted below.
        skill.UpdateLevel(7);
        Assert.Equal((3, 20, "造成20点伤害"), (skill.CurLevel, skill.Value, skill.SkillDes));
        skill.UpdateLevel(0);
        Assert.Equal(0, skill.CurLevel);

        // Starting the skill takes the level from the saved record without the cap: level 5 gives
        // 10 + 5 * 4 = 30.
        Player.LearnedSkills.Add(new SkillData(20001) { skillLv = 5 });
        Start(skill);
        Assert.Equal((5, "造成30点伤害"), (skill.CurLevel, skill.SkillDes));
    }

    [Fact]
    public void Weapon_skills_name_their_weapon_and_a_row_without_a_value_has_no_description()
    {
        // Skill 20007 points to weapon 60999, which has no row; the lookup logs this error and the
        // description keeps just its fixed prefix.
        Faults.Expect("WeaponTables表没有找到 Id：60999");
        Assert.Equal("获得短剑", new SkillGetWeapon(20006).SkillDes);
        Assert.Equal("获得", new SkillGetWeapon(20007).SkillDes);
        Assert.Null(new MoveSkill(20005).SkillDes);
    }

    [Fact]
    public void A_released_skill_forgets_its_row_and_logs_its_start_and_end()
    {
        using var cap = Log.Capture();
        var skill = Start(new EffectTestSkill(20001));
        Assert.Equal((20001, "步法"), (skill.SkillId, skill.SkillName));

        skill.ReleaseSkill();

        Assert.Equal((0, ""), (skill.SkillId, skill.SkillName));
        Assert.Contains(cap.Entries, e => e.Message.StartsWith("===========技能添加成功：EffectTestSkill  ", StringComparison.Ordinal));
        Assert.Contains(cap.Entries, e => e.Message.StartsWith("技能已经卸载：EffectTestSkill  ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_owner_is_a_monster_with_a_skill_on_the_owners_square()
    {
        // Started without a square, the skill has no place to look for an owner.
        Assert.Null(Start(new EffectTestSkill(21001)).Owner);

        var owned = Start(new EffectTestSkill(21001), 7);
        Assert.Null(owned.Owner);
        Board.Add(new MonsterEntity(7, 30003));
        // The plain monster on square 7 does not count. The owner is looked up on reading, so the
        // skill monster added next is found although the skill started before it.
        Assert.Null(owned.Owner);
        var monster = Board.Add(new MonsterSkillEntity(7, 30001));
        Assert.Same(monster, owned.Owner);
    }

    [Fact]
    public void A_direct_hurt_is_announced_at_once_and_lands_0_3_s_later()
    {
        var skill = Start(new EffectTestSkill(20001));
        var monster = new MonsterEntity(3, 30001);
        var announced = new List<(SkillBase, int)>();
        using var token = new Releaser(EventManager.OnHurtSkillCast.Subscribe((s, h) => announced.Add((s, h))));

        skill.Strike(monster, 6);
        // Neither the 30004 monster nor null gives an announcement, so the list keeps the one
        // entry from the first strike.
        skill.Strike(new MonsterEntity(4, 30004), 6);
        skill.Strike(null, 6);
        Assert.Equal([(skill, 6)], announced);

        // The two advances bracket the delay: at 0.28 s the monster still has 20 life, at 0.32 s
        // it has 20 - 6 = 14.
        Driver.Advance(0.28f);
        Assert.Equal(20, monster.MonsterHp);
        Driver.Advance(0.04f);
        Assert.Equal(14, monster.MonsterHp);

        // This takes more life than the monster has left, so the strike after it must not be
        // announced.
        monster.HurtMonsterDirect(100, false);
        skill.Strike(monster, 6);
        Assert.Single(announced);
    }

    [Fact]
    public void A_finished_effect_leaves_the_skill_so_the_floor_end_never_takes_it_back_from_its_next_owner()
    {
        var skill = Start(new EffectTestSkill(20001));
        var kept = new SceneObject("24001");
        var finished = new SceneObject("24002");
        skill.Add(kept);
        skill.Add(finished);
        var finishedCasts = new List<SkillBase>();
        using var token = new Releaser(EventManager.OnSkillCastFinished.Subscribe(finishedCasts.Add));

        // Finishing returns the object and also announces the end of the cast, without waiting for
        // the floor to end.
        skill.Finish(finished);
        Assert.Equal([finished], Stage.Returned);
        Assert.Equal([skill], finishedCasts);

        // The pool hands the finished object to someone else; the floor ends.
        EventManager.OnCurGameFloorEnd.BroadCastEvent(1);

        // A second entry for the finished object would mean the skill had taken back something
        // already in another owner's hands. The kept one comes back now, with a cast end of its
        // own.
        Assert.Equal([finished, kept], Stage.Returned);
        Assert.Equal([skill, skill], finishedCasts);
    }

    [Fact]
    public void An_effect_the_pool_refuses_is_destroyed()
    {
        Stage.PoolTakes = false;
        var skill = Start(new EffectTestSkill(20001));
        var effect = new SceneObject("copy");
        skill.Finish(effect);
        // The check waits for a frame step, so destruction need not be complete when Finish
        // returns.
        Driver.Step();

        Assert.False(effect.IsAlive());
    }

    /// <summary>
    /// The total wait is 0.1 s plus the delay: due at 0.1 s for the first object and at 0.6 s for
    /// the second, and the advances below stop just before and after these times.
    /// </summary>
    [Fact]
    public void A_trigger_is_armed_0_1_s_after_the_call_plus_its_delay_and_only_while_its_object_lives()
    {
        var skill = Start(new EffectTestSkill(20001));
        var data = new TriggerComp.EntityTriggerData([GlobalEnum.EntityType.Role], TriggerComp.TriggerType.Hurt, 5, 0);
        var now = new SceneObject("now");
        var later = new SceneObject("later");
        var gone = new SceneObject("gone");
        skill.Arm(now, data, 0f);
        skill.Arm(later, data, 0.5f);
        skill.Arm(gone, data, 0f);
        // The object dies while its arming is pending; the advances that follow pass its due time
        // and must not fail on it.
        gone.DestroyNow();

        Driver.Advance(0.08f);
        Assert.Null(now.GetComponent<Engine.Physics.BoxCollider2D>());
        Driver.Advance(0.04f);
        Assert.Equal((true, 1.46f), (now.GetComponent<Engine.Physics.BoxCollider2D>()!.IsTrigger, now.GetComponent<Engine.Physics.BoxCollider2D>()!.Size.X));
        Assert.NotNull(now.GetComponent<TriggerComp>());
        Assert.NotNull(now.GetComponent<Engine.Physics.Rigidbody2D>());

        // Time now stands at 0.56 s, short of 0.6; the next 0.04 s reaches it.
        Driver.Advance(0.44f);
        Assert.Null(later.GetComponent<Engine.Physics.BoxCollider2D>());
        Driver.Advance(0.04f);
        Assert.NotNull(later.GetComponent<Engine.Physics.BoxCollider2D>());

        // Arming again strips the old box at once and keeps the trigger component.
        skill.Arm(now, data, 0f);
        Assert.Null(now.GetComponent<Engine.Physics.BoxCollider2D>());
        Assert.NotNull(now.GetComponent<TriggerComp>());
    }

    /// <summary>
    /// Turns a subscription token into something a using statement can end, so the handler is
    /// released even when an assertion throws.
    /// </summary>
    private sealed class Releaser(IRelease token) : IDisposable
    {
        public void Dispose() => token.Release();
    }
}
