using Engine.Rendering;
using Game.Core;
using Game.Tests.UI.Run;
using Game.UI;

namespace Game.Tests.UI.Guide;

/// <summary>The tutorial's first step on the board, as its words describe it: a tap closes it, the next tap moves the hero, and only then does the fight's story show.</summary>
public sealed class FirstBoardStepTests : RunPanelTestBase
{
    [Fact]
    public void The_first_step_s_tap_closes_it_and_then_a_tap_beside_the_hero_moves_him()
    {
        var main = StartScene();
        GuideSystemMgr.Instance.TestInit();
        StartMaze(main, 40001);
        Assert.True(Shown<MandatoryGuidancePanel>() is not null, "the first board step shows");
        Assert.Equal(88003, GuideSystemMgr.Instance.CurGuideData!.GuideId);
        Assert.StartsWith("关闭提示后", GuideSystemMgr.Instance.CurGuideData.ShowStr, StringComparison.Ordinal);

        var start = Board.PlayerIndex;
        // A square to walk onto, not a monster to fight where the hero would stay.
        var beside = Board.SquareEntityDict.Values.First(e => e.CanClick && e.Index != start && e.EntityType is GlobalEnum.EntityType.Gold or GlobalEnum.EntityType.Life or GlobalEnum.EntityType.Atk or GlobalEnum.EntityType.Empty);
        var at = Camera.Main!.WorldToScreen(beside.EntityGo!.Transform.Position);

        // The tap the step asks for closes it, as its words say, and the next tap moves the hero.
        Tap(at);
        Driver.Advance(0.2f);
        Assert.Null(Shown<MandatoryGuidancePanel>());
        Assert.Null(Shown<StoryGuidancePanel>());
        Assert.Equal(start, Board.PlayerIndex);

        Settle();
        Tap(at);
        Assert.True(Driver.RunUntil(() => Board.PlayerIndex == beside.Index, 3f), "the hero walks to the square tapped");

        // The fight's story waits for that first move.
        Assert.True(RunUntilShown<StoryGuidancePanel>(1f), "the fight's story shows after the first move");
        Assert.Equal(88004, GuideSystemMgr.Instance.CurGuideData!.GuideId);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_floor_s_help_gives_way_to_the_tutorial_s_step_and_shows_once_the_tutorial_is_passed(bool tutorialNew)
    {
        var main = StartScene();
        GuideSystemMgr.Instance.TestInit();
        if (!tutorialNew)
        {
            GuideSystemMgr.Instance.CloseGuide();
        }

        EventManager.OnChangeGameLevel.BroadCastEvent(40001, -1);
        Tap(main.Entity!.StartBtn!);
        Assert.True(Driver.RunUntil(() => Board.SquareEntityDict.Count == 25, 5f));
        Driver.Advance(1.5f);

        // One box at a time: the step when it is new, else the help.
        Assert.Equal(tutorialNew, Shown<MandatoryGuidancePanel>() is not null);
        Assert.Equal(!tutorialNew, Shown<UIHelpPanel>() is not null);
    }
}
