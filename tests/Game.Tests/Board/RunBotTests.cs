using Engine.Diagnostics;
using Engine.Testing;
using Game.Board;
using Game.Core;
using Game.Tests.Core;
using Game.UI;

namespace Game.Tests.Board;

/// <summary>
/// A bot plays whole runs in the main scene, headless, tapping squares through the pointer as a player
/// would, until the maze is cleared or the hero is defeated.
/// </summary>
public sealed class RunBotTests : CoreTestBase
{
    public RunBotTests()
    {
        MainSquareDataMgr.Instance.ForgetRun();
        BoardPlayer.Current = Player = new LocalBoardPlayer();
        Driver.Host.Scenes.Register(MainScene.Name, MainScene.Build);
        Driver.Host.Scenes.Load(MainScene.Name);
        Driver.Step(2);
        Bot = new TapBot(Driver, Player);
    }

    private LocalBoardPlayer Player { get; }

    private TapBot Bot { get; }

    public override void Dispose()
    {
        MainSquareDataMgr.Instance.ForgetRun();
        BoardPlayer.Reset();
        BoardUi.Reset();
        Game.Skills.SkillBoard.Reset();
        Game.Skills.SkillDataMgr.Instance.Shutdown();
        base.Dispose();
    }

    [Theory]
    [InlineData(1u)]
    [InlineData(17u)]
    [InlineData(2026u)]
    public void A_seeded_run_of_the_first_maze_ends_in_its_settlement_without_a_failure(uint seed)
    {
        using var log = Log.Capture();
        var outcome = Bot.Play(GlobConstPath.FirstMazeId, seed);

        // The seed decides whether the hero is struck: the game's own line for it is meant when it came.
        if (log.ContainsFragment(" 角色伤害 ", LogLevel.Error))
        {
            Faults.Expect(" 角色伤害 ");
        }

        Assert.True(outcome.Settlement is not null, outcome.Stuck);
        Assert.Empty(TapBot.Failures(log, SoakTests.ExpectedErrors));
        Assert.Empty(Bot.MarkProblems);
        if (outcome.Settlement!.AccountType == GlobalEnum.AccountType.LevelSucceed)
        {
            Assert.Equal(8, outcome.Floors);
            Assert.Contains(40002, Player.UnlockedMazes);
        }
        else
        {
            Assert.Equal(0, Player.CurLife);
        }

        Assert.NotNull(UIManager.Instance!.GetPanel<UIMainPanel>());
        Assert.Empty(MainSquareDataMgr.Instance.SquareEntityDict);
    }

    [Theory]
    [InlineData(40006, 2u)]
    public void A_seeded_run_reaches_its_settlement(int maze, uint seed)
    {
        using var log = Log.Capture();
        var outcome = Bot.Play(maze, seed);

        Assert.True(outcome.Settlement is not null, outcome.Stuck);
        Assert.Empty(TapBot.Failures(log, SoakTests.ExpectedErrors));
        Assert.Empty(Bot.MarkProblems);
    }
}
