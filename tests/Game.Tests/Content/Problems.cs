namespace Game.Tests.Content;

/// <summary>Collects every broken rule of a check, so one run names them all.</summary>
internal sealed class Problems
{
    private readonly List<string> found = [];

    public void Check(bool ok, string problem)
    {
        if (!ok)
        {
            found.Add(problem);
        }
    }

    public void AssertNone() => Assert.True(found.Count == 0, string.Join("\n", found));
}
