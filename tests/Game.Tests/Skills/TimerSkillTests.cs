/*
 * Checks when timer skills cast, how hard they strike and what becomes of their effects, by
 * stepping the clock with Driver.Advance instead of waiting. Tests put a monster on square 6 of
 * the fake board and start a skill with 6 as its owner. Effect templates come from a fake asset
 * source that delivers on CompleteAll, so a test chooses whether one arrives before or after
 * another event. The source is set globally in the constructor and replaced in Dispose.
 */
using Engine.Scenes;
using Game.Board;
using Game.Core;
using Game.Skills;
using Game.Tests.Core;

namespace Game.Tests.Skills;

public sealed class TimerSkillTests : SkillTestBase
{
    private readonly FakeAssetSource assets = new();

    public TimerSkillTests() => ResourcesLoader.AssetSource = assets;

    public override void Dispose()
    {
        ResourcesLoader.AssetSource = new EngineAssetSource();
        base.Dispose();
    }

    /// <summary>Whole seconds, stepped, at which the skill announced a cast.</summary>
    private List<int> CastSeconds(SkillBase skill, int seconds)
    {
        var at = new List<int>();
        for (var s = 1; s <= seconds; s++)
        {
            // Each step is a little over a second, so rounding can't leave it just short of a
            // whole one. The surplus is only 0.18 s after nine steps, so step s still stands for
            // second s.
            var casts = CastsDuring(() => Driver.Advance(1.02f));
            if (casts.Exists(c => ReferenceEquals(c.skill, skill)))
            {
                at.Add(s);
            }
        }

        return at;
    }

    /// <summary>
    /// LaunchNum is in hundredths of a second, but casts fall on whole seconds. 250 is not reached
    /// at 2 but is at 3, and the count then starts anew; carrying the half second over would give
    /// 3, 5, 8. A LaunchNum of 0 casts on each second.
    /// </summary>
    [Theory]
    [InlineData(21001, new[] { 3, 6, 9 })]
    [InlineData(21002, new[] { 3, 6, 9 })]
    [InlineData(21003, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void A_cast_is_tried_every_whole_period_from_the_start(int skillId, int[] seconds)
    {
        Board.Add(new MonsterSkillEntity(6, 30001));
        var skill = Start(new TimerSkill(skillId), 6);

        Assert.Equal(seconds, CastSeconds(skill, 9));
    }

    /// <summary>
    /// BasNum is the percentage: 7 * 150 / 100 = 10.5 gives 11, and 3 * 50 / 100 = 1.5 gives 2.
    /// Each skill is run up to its first cast before its strike is read.
    /// </summary>
    [Fact]
    public void The_strike_is_a_share_of_the_monsters_attack_rounded_up()
    {
        Board.Add(new MonsterSkillEntity(6, 30001));
        var skill = Start(new TimerSkill(21001), 6);
        CastSeconds(skill, 3);
        Assert.Equal(11, skill.HurtIncrease);

        Board.Entities.Clear();
        Board.Add(new MonsterSkillEntity(6, 30003));
        var half = Start(new TimerSkill(21003), 6);
        CastSeconds(half, 1);
        Assert.Equal(2, half.HurtIncrease);
    }

    [Fact]
    public void A_dead_monster_a_hero_owner_or_a_released_skill_never_casts_while_the_count_goes_on()
    {
        var monster = Board.Add(new MonsterSkillEntity(6, 30001));
        var skill = Start(new TimerSkill(21001), 6);
        var heroOwned = Start(new TimerSkill(21003));
        monster.HurtMonsterDirect(100, false);

        Assert.Empty(CastSeconds(skill, 4));
        Assert.Empty(CastSeconds(heroOwned, 2));
        // Four and two seconds have passed, two full periods of 3 s. With a live monster on square
        // 6 the next cast comes three steps later, so the owner is found by square at cast time
        // and the beat was kept.
        Assert.Equal(3f, skill.CastTimer);

        Board.Entities.Clear();
        Board.Add(new MonsterSkillEntity(6, 30001));
        Assert.Equal([3], CastSeconds(skill, 3));
        skill.ReleaseSkill();
        Assert.Empty(CastSeconds(skill, 4));
    }

    [Fact]
    public void A_template_strike_shows_its_copy_after_0_2_s_arms_it_and_ends_it_after_its_effect_time()
    {
        assets.Assets["24020"] = SceneObject.CreateTemplate("24020");
        Board.Add(new MonsterSkillEntity(6, 30001));
        var skill = Start(new ArmingTimerSkill(21004), 6);
        var finished = new List<SkillBase>();
        var token = EventManager.OnSkillCastFinished.Subscribe(finished.Add);

        Driver.Advance(1.02f);
        assets.CompleteAll();
        Driver.Advance(0.1f);
        Assert.Empty(skill.Armed);
        // 0.1 + 0.12 = 0.22 s since the template arrived, just past the 0.2 s delay.
        Driver.Advance(0.12f);
        var copy = Assert.Single(skill.Armed);
        Assert.Equal(("24020(Clone)", true), (copy.Name, copy.ActiveSelf));
        Assert.Equal(FakeBoard.SquarePosition(6), copy.Transform.Position);

        Driver.Advance(1.0f);
        Assert.Contains(skill, finished);
        Assert.Contains(copy, Stage.Returned);
        token.Release();
    }

    [Fact]
    public void A_template_that_arrives_after_the_release_places_nothing()
    {
        assets.Assets["24020"] = SceneObject.CreateTemplate("24020");
        Board.Add(new MonsterSkillEntity(6, 30001));
        var skill = Start(new ArmingTimerSkill(21004), 6);

        Driver.Advance(1.02f);
        // The cast has asked for the template, which is delivered only after this release. The
        // half second that follows outlasts the 0.2 s delay, so a late copy would show.
        skill.ReleaseSkill();
        assets.CompleteAll();
        Driver.Advance(0.5f);

        Assert.Empty(skill.Armed);
    }

    [Fact]
    public void Skeleton_strikes_run_for_AddNum_hundredths()
    {
        // Replaces the whole SkillTable text, so 21009 is the only skill row once Init has run
        // again.
        Tables.Table("SkillTable", """[{"Id":21009,"SkillName":"SpineTimerSkill","Name":"骨","Describe":"{0}","SkLevel":1,"MaxLevel":1,"Type":4,"LaunchNum":300,"AddNum":150}]""");
        Game.Tables.TableManager.Instance!.UseLoader(Tables.Load);
        Game.Tables.TableManager.Instance!.Init();
        Board.Add(new MonsterSkillEntity(6, 30001));
        var skill = Start(new ProbeSpineSkill(21009), 6);

        Driver.Advance(3.1f);
        Assert.Equal(1.5f, skill.EffectTime);

        // A skeleton handed over becomes the skill's effect; a missing one is skipped; the floor end gives it back.
        var effect = new SceneObject("24040").AddComponent<EffectSpineEntity>();
        using var cap = Engine.Diagnostics.Log.Capture();
        skill.Loaded(effect, Board.Entities[6]);
        skill.Loaded(null, null);
        Assert.Single(cap.Entries, e => e.Message == "已填加ProbeSpineSkill的特效：24040");
        EventManager.OnCurGameFloorEnd.BroadCastEvent(1);
        Assert.Equal([effect.SceneObject], Stage.Returned);
    }

    private sealed class ProbeSpineSkill(int id) : SpineTimerSkill(id)
    {
        public float EffectTime => m_EffectTime;

        public void Loaded(EffectSpineEntity? effect, EntityBase? target) => OnLoad(effect, target);
    }
}
