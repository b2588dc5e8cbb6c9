/*
 * Plays hero skills in a started level, where the manager creates them from the hero's record
 * instead of the test calling Start. StartRun must come before AddSkill and any walk, because it
 * brings up the board and the hero's figure. The clock is then stepped by hand until the walk has
 * ended.
 */
using Engine.Testing;
using Game.Core;
using Game.Skills;

namespace Game.Tests.Skills.Hero;

/// <summary>Hero skills in a real run: made by the skill manager from the hero's records, driven by the board.</summary>
public sealed class HeroSkillRunTests : HeroSkillTestBase
{
    private const int Growth12 = 20012;
    private const int Heal17 = 20017;
    private const int Trail36 = 20032;

    [Fact]
    public void The_base_skill_acts_on_the_first_floor_and_a_learned_move_skill_on_every_finished_walk()
    {
        Faults.Expect(" WorldSkeleton 初始化失败");
        var hero = Player.CurHeroData!;
        hero.HeroLevel = 50;
        Assert.Equal(Growth12, hero.HeroBaseSkill.skillId);
        // The LaunchNum 2 is the life given back per finished walk, as the final check on life
        // shows.
        Tune(Heal17, 1, 2);
        var moves = new List<int>();
        Listen(EventManager.OnPlayerMoveFinish.Subscribe(moves.Add));

        var max = Player.MaxLife;
        StartRun();
        Assert.Equal(max + 3, Player.MaxLife);

        hero.AddSkill(Heal17);
        // Makes room below the maximum, so that the healing can show.
        Player.ChangeLifeValue(-10);
        var life = Player.CurLife;
        // An empty or gold square brings no fight and no life of its own, so the change in life
        // comes from the skill alone.
        var next = Board.SquareEntityDict.Values.First(e => e.CanClick && e.EntityType is GlobalEnum.EntityType.Empty or GlobalEnum.EntityType.Gold);
        ClickSquare(next.Index);
        Driver.Advance(0.3f);

        Assert.Equal([next.Index], moves);
        Assert.Equal(life + 2, Player.CurLife);
        Assert.Equal(2, SkillDataMgr.Instance.CurAllSkillIds!.Count);
    }

    /// <summary>
    /// The longer frame covers the whole walk in one step, the shorter one spreads it over many.
    /// The square just left must be eligible either way.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.3f)]
    public void Skill36_can_bring_back_the_square_just_left_when_the_walk_ends(float frame)
    {
        Faults.Expect(" WorldSkeleton 初始化失败");
        Player.CurHeroData!.HeroLevel = 50;
        Tune(Trail36, 1);
        StartRun();
        Player.CurHeroData!.AddSkill(Trail36);
        var from = Board.GetEntityByIndex(Board.PlayerIndex)!;
        var next = Board.SquareEntityDict.Values.First(e => e.CanClick && e.EntityType is GlobalEnum.EntityType.Empty or GlobalEnum.EntityType.Gold);

        var casts = CastsDuring(() =>
        {
            ClickSquare(next.Index);
            Driver.FrameTime = frame;
            Driver.Step();
            // The normal frame length returns after that one step, so only the start of the walk
            // differs between the rows.
            Driver.FrameTime = 0.02f;
            Driver.Advance(0.5f);
        });

        Assert.Contains(casts, c => c.skill is Skill36);
        Assert.True(from.HasToEmpty);
        Assert.True(from.IsSquareShown);
    }

    private void StartRun()
    {
        Board.StartLevelGame(40001, GlobalEnum.GameLevelType.Normal);
        Ui.CloseBanner();
        // The hero's object is registered before CompleteAll answers the pending loads; the check
        // on RoleEntiy then stops the test here if the figure was not made.
        Assets.Assets["10001"] = new Engine.Scenes.SceneObject("hero");
        Driver.Advance(0.15f);
        Assets.CompleteAll();
        Assert.NotNull(Board.RoleEntiy);
        Driver.Advance(1.25f);
    }
}
