/*
 * Covers SkillDirector, which turns a skill's cast into visuals, sounds, vibration and the screen
 * wave, as set by columns of the skill's row. Row writes a table with a single skill, Cast starts
 * that skill with gold entities as targets, and Stage.ArriveAll then delivers the visuals asked
 * for, so placing and playing happen after the cast. Row must come before Cast. The fakes Stage
 * and Board record or supply the rest.
 */
using System.Numerics;
using Game.Board;
using Game.Skills;
using Game.Tables;

namespace Game.Tests.Skills;

public sealed class SkillDirectorTests : SkillTestBase
{
    public SkillDirectorTests() => SkillDirector.Instance!.InitData();

    public override void Dispose()
    {
        // Destroys the director's scene object before the base class tears down what it stands on;
        // the null check covers a director that is already gone.
        SkillDirector.Instance?.SceneObject.DestroyNow();
        base.Dispose();
    }

    /// <summary>
    /// The cast visual has address 24001 and the hit visual 24002, so tests can tell them apart by
    /// address. Loading the table again replaces the skill rows used by casts that follow.
    /// </summary>
    private void Row(int id, int effectObject, int hitObject, int hitObjectType = 0, int audio = 80050)
    {
        Tables.Table("SkillTable", $$"""[{"Id":{{id}},"SkillName":"MoveSkill","Name":"演","Describe":"{0}","SkLevel":1,"MaxLevel":1,"Type":4,"EffectObject":{{effectObject}},"SkEffectId":24001,"HitObject":{{hitObject}},"SkHitId":24002,"HitObjectType":{{hitObjectType}},"SkAudioId":{{audio}}}]""");
        TableManager.Instance!.UseLoader(Tables.Load);
        TableManager.Instance!.Init();
    }

    private TargetSkill Cast(int id, params int[] targets)
    {
        var skill = Start(new TargetSkill(id));
        foreach (var index in targets)
        {
            // Targets are filled in before Cast, which works on the list as it stands then; they
            // are also on the board, where their squares give the positions.
            skill.CastTargets.Add(Board.Add(new GoldEntity(index)));
        }

        skill.Cast();
        return skill;
    }

    [Fact]
    public void A_cast_on_the_hero_and_hits_on_three_targets_use_the_cast_visual_everywhere()
    {
        Row(20100, 1, 2);
        Board.HeroPosition = new Vector3(2, 2, 0);
        Cast(20100, 3, 7, 9);

        var arrived = Stage.ArriveAll();

        // The first entry is the cast visual on the hero. The second is the hit visual, which goes
        // back unused because a row with a cast visual shows that one on the targets too. The last
        // three are copies for squares 3, 7 and 9.
        Assert.Equal(["24001", "24002", "24001", "24001", "24001"], arrived.Select(v => v.Address));
        Assert.Equal(new Vector3(2, 2, 0), arrived[0].Position);
        Assert.False(arrived[1].Active);
        Assert.Equal(new[] { 3, 7, 9 }.Select(FakeBoard.SquarePosition), arrived.Skip(2).Select(v => v.Position));
        Assert.DoesNotContain(arrived[1], Stage.Played);
        Assert.Contains(arrived[1].Object!, Stage.Returned);
        // Three targets still give one vibration, and the two sounds are one for the cast and one
        // for the hits, not one per target.
        Assert.Equal([150], Stage.Vibrations);
        Assert.Equal([80050, 80050], Stage.Sounds);
    }

    /// <summary>
    /// In the first case two targets give three arrivals: one loaded visual and a copy per target.
    /// In the second, both columns place on targets: two loads, then two copies each, with a
    /// vibration and a sound per placement. Value 3 shows a single visual at the centre with the
    /// wave and a longer vibration.
    /// </summary>
    [Theory]
    [InlineData(0, 2, new[] { "24002", "24002", "24002" }, new[] { 150 }, 1)]
    [InlineData(2, 2, new[] { "24001", "24002", "24001", "24001", "24001", "24001" }, new[] { 150, 150 }, 2)]
    [InlineData(0, 3, new[] { "24002" }, new[] { 300 }, 1)]
    [InlineData(0, 0, new string[0], new int[0], 0)]
    public void Placements_follow_the_rows_columns(int effectObject, int hitObject, string[] addresses, int[] vibrations, int sounds)
    {
        Row(20100, effectObject, hitObject);
        Cast(20100, 3, 7);

        var arrived = Stage.ArriveAll();

        Assert.Equal(addresses, arrived.Select(v => v.Address));
        Assert.Equal(vibrations, Stage.Vibrations);
        Assert.Equal(sounds, Stage.Sounds.Count);
        Assert.Equal(hitObject == 3 ? 1 : 0, Stage.Waves);
        if (hitObject == 3)
        {
            Assert.Equal(Vector3.Zero, arrived[0].Position);
        }
    }

    /// <summary>
    /// The effect column is 1 throughout, yet no 24001 appears. The last case would place hits on
    /// targets, but a hit object type of 1 suppresses it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, new[] { "24002" })]
    [InlineData(1, 0, 0, new string[0])]
    [InlineData(1, 2, 1, new string[0])]
    public void A_monster_skill_shows_its_hit_visual_only_and_nothing_when_its_row_says_so(int effectObject, int hitObject, int hitObjectType, string[] addresses)
    {
        Row(21100, effectObject, hitObject, hitObjectType);
        Board.HeroPosition = Vector3.One;
        Cast(21100, 5);

        Assert.Equal(addresses, Stage.ArriveAll().Select(v => v.Address));
        Assert.Equal(addresses.Length, Stage.Sounds.Count);
    }

    [Fact]
    public void Targets_placed_with_none_to_hit_give_the_visual_back_without_a_shake_or_a_sound()
    {
        Row(20100, 0, 2);
        Cast(20100);

        // The one arrival is the loaded visual itself; with no targets there is nothing to copy it
        // to.
        var arrived = Assert.Single(Stage.ArriveAll());

        Assert.Empty(Stage.Played);
        Assert.Equal([arrived.Object!], Stage.Returned);
        Assert.Empty(Stage.Vibrations);
        Assert.Empty(Stage.Sounds);
    }

    [Fact]
    public void A_visual_of_a_skill_released_right_after_its_cast_still_plays_and_one_for_an_absent_hero_goes_back()
    {
        Row(21100, 0, 1, audio: 80051);
        var skill = Cast(21100);
        // Release clears the skill's id, so visual and sound must not depend on the skill when the
        // visual arrives.
        skill.ReleaseSkill();

        // The hero gets a position only after the cast, which shows that the place is read on
        // arrival.
        Board.HeroPosition = new Vector3(1, 2, 0);
        var played = Assert.Single(Stage.ArriveAll());
        Assert.Equal(new Vector3(1, 2, 0), played.Position);
        Assert.Equal([80051], Stage.Sounds);

        played.OnComplete!();
        Assert.Equal([played.Object!], Stage.Returned);

        Cast(21100);
        // The hero disappears while the visual is on its way: it is returned unplayed, and the
        // counts of played visuals and sounds stay at one.
        Board.HeroPosition = null;
        var skipped = Assert.Single(Stage.ArriveAll());
        Assert.Single(Stage.Played);
        Assert.Contains(skipped.Object!, Stage.Returned);
        Assert.Single(Stage.Sounds);
    }

    [Fact]
    public void A_silent_row_casts_without_a_sound()
    {
        // Audio id 0 means no sound, while the visual is still played.
        Row(20100, 1, 0, audio: 0);
        Board.HeroPosition = Vector3.Zero;
        Cast(20100);
        Stage.ArriveAll();

        Assert.Single(Stage.Played);
        Assert.Empty(Stage.Sounds);
    }

    /// <summary>
    /// Opens the inherited target list so that a test can choose whom the cast hits.
    /// </summary>
    private sealed class TargetSkill(int id) : MoveSkill(id)
    {
        public List<EntityBase> CastTargets => Targets;
    }
}
