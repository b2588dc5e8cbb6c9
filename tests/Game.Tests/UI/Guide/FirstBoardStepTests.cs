using Engine.Rendering;
using Game.Core;
using Game.Tests.UI.Run;
using Game.UI;

namespace Game.Tests.UI.Guide;

/// <summary>The tutorial's first step on the board, as its words describe it: a tap closes it, the next tap moves the hero.</summary>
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

        // The tap the step asks for closes it, as its words say, and its follow-up story takes the next.
        Tap(at);
        Driver.Advance(0.2f);
        Assert.Null(Shown<MandatoryGuidancePanel>());
        Assert.Equal(start, Board.PlayerIndex);
        while (Shown<StoryGuidancePanel>() is not null)
        {
            Tap(at);
            Driver.Advance(0.2f);
        }

        Settle();
        Tap(at);
        Assert.True(Driver.RunUntil(() => Board.PlayerIndex == beside.Index, 3f), "the hero walks to the square tapped");
    }
}
