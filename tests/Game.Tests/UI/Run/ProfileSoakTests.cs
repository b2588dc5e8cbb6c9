using Engine.Sdk;
using Game.Board;
using Game.Tests.Board;
using Xunit.Abstractions;

namespace Game.Tests.UI.Run;

/// <summary>The tap bot's soak on a logged-in player's profile, whose values live in the player data.</summary>
public sealed class ProfileSoakTests(ITestOutputHelper output) : RunDialogTestBase
{
    [SoakFact]
    public void Every_maze_plays_to_its_settlement_for_every_seed_without_an_error_on_a_profile()
    {
        Videos(VideoChoice.Watched);
        var problems = new TapBot(Driver, BoardPlayer.Current).Soak(SoakFactAttribute.Seeds, output.WriteLine, SoakTests.ExpectedErrors);
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }
}
