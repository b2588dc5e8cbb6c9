using System.Diagnostics;
using Game.Board;
using Game.Tests.Core;
using Game.UI;
using Xunit.Abstractions;

namespace Game.Tests.Board;

/// <summary>
/// The tap bot plays every maze, the endless one included, for GAME_SOAK seeds each, one run after
/// another in one process: no run may get stuck and nothing may be logged as an error.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output) : CoreTestBase
{
    /// <summary>Debug lines the game writes at error level on purpose: a hit on the hero, a diamond mine opening its panel.</summary>
    internal static readonly string[] ExpectedErrors = [" 角色伤害 ", "打开获得钻石的面板！！！"];

    [SoakFact]
    public void Every_maze_plays_to_its_settlement_for_every_seed_without_an_error()
    {
        MainSquareDataMgr.Instance.ForgetRun();
        var player = new LocalBoardPlayer();
        BoardPlayer.Current = player;
        try
        {
            Driver.Host.Scenes.Register(MainScene.Name, MainScene.Build);
            Driver.Host.Scenes.Load(MainScene.Name);
            Driver.Step(2);
            var clock = Stopwatch.StartNew();
            var problems = new TapBot(Driver, player).Soak(SoakFactAttribute.Seeds, output.WriteLine, ExpectedErrors);
            output.WriteLine(clock.Elapsed.TotalSeconds.ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + " s");
            Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
        }
        finally
        {
            MainSquareDataMgr.Instance.ForgetRun();
            BoardPlayer.Reset();
            BoardUi.Reset();
            Game.Skills.SkillBoard.Reset();
            Game.Skills.SkillDataMgr.Instance.Shutdown();
        }
    }
}
