using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Testing;

/// <summary>The test host's own check: these tests end the current watch themselves, so their errors never fail them.</summary>
public class FaultsTests
{
    private readonly HeadlessDriver driver = new();

    [Fact]
    public void A_frame_that_throws_is_reported_once_with_its_place_and_the_next_test_starts_clean()
    {
        new SceneObject("bad").AddComponent<Thrower>();
        driver.Step(2);

        var report = Faults.TakeUnexpected();

        Assert.NotNull(report);
        Assert.StartsWith("2 unexpected error(s)", report);
        Assert.Contains("Update of Thrower on bad: System.InvalidOperationException: frame fault", report);
        Assert.Null(Faults.TakeUnexpected());
    }

    [Fact]
    public void Only_the_declared_errors_are_let_through_and_a_declaration_lasts_one_test()
    {
        Faults.Expect(" 角色伤害 ");
        Faults.Expect(new Regex("^Atlas [A-Z]+ cannot be read"));
        Log.Error(" 角色伤害 ");
        Log.Error("Atlas UI cannot be read: bad JSON");
        Log.Error("Atlas ui cannot be read: bad JSON");
        Log.Warning("a warning is no error");

        var report = Faults.TakeUnexpected();

        Assert.NotNull(report);
        Assert.StartsWith("1 unexpected error(s)", report);
        Assert.Contains("Atlas ui cannot", report);

        Log.Error(" 角色伤害 ");
        Assert.Contains(" 角色伤害 ", Faults.TakeUnexpected());
    }

    [Fact]
    public void Errors_from_outside_the_log_are_read_when_the_test_ends()
    {
        var lines = new List<string>();
        Faults.Watch(() => lines);
        lines.Add("program stderr: Unhandled exception. System.IO.IOException: disk");

        Assert.Contains("Unhandled exception", Faults.TakeUnexpected());
        lines.Add("a line after the test is nobody's");
        Assert.Null(Faults.TakeUnexpected());
    }

    private sealed class Thrower : Component
    {
        protected override void Update(float deltaTime) => throw new InvalidOperationException("frame fault");
    }
}
