using System.Diagnostics;
using Engine.Diagnostics;
using Game.Board;
using Game.Tables;
using Game.Tests.Core;
using Game.UI;
using Xunit.Abstractions;

namespace Game.Tests.Board;

/// <summary>
/// The tap bot plays every maze, the endless one included, for GAME_SOAK seeds each, one run after
/// another in one process as a player would: no run may get stuck and nothing may be logged as an error.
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
            var bot = new TapBot(Driver, player);
            var mazes = TableManager.Instance!.GetTables<GameMazeTable>()!.Select(r => r.Id).ToList();
            var problems = new List<string>();
            var clock = Stopwatch.StartNew();
            var runs = 0;
            for (var seed = 1u; seed <= SoakFactAttribute.Seeds; seed++)
            {
                foreach (var maze in mazes)
                {
                    using var log = Log.Capture();
                    var outcome = bot.Play(maze, seed);
                    runs++;
                    var failures = TapBot.Failures(log, ExpectedErrors);
                    failures.AddRange(bot.MarkProblems);
                    bot.MarkProblems.Clear();
                    if (outcome.Settlement is null || failures.Count > 0)
                    {
                        var problem = "maze " + maze + " seed " + seed + " (run " + runs + "): "
                            + (outcome.Settlement is null ? "stuck\n" + outcome.Stuck : string.Join(" | ", failures.Distinct()));
                        problems.Add(problem);
                        output.WriteLine(problem);
                    }

                    // A stuck run leaves its board behind: start the next one from the main screen.
                    if (outcome.Settlement is null)
                    {
                        MainSquareDataMgr.Instance.BackToMain();
                        Driver.Advance(1f);
                    }
                }
            }

            output.WriteLine(runs + " runs, " + problems.Count + " with a problem, " + clock.Elapsed.TotalSeconds.ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + " s");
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
