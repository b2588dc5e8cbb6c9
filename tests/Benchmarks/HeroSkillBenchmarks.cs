using BenchmarkDotNet.Attributes;
using Engine;
using Game.Core;
using Game.Skills;
using Game.Tables;

namespace Benchmarks;

/// <summary>A finished move heard by the counted hero skills (heal, shadow, collectible, trail, weapon) when none of them is due.</summary>
[MemoryDiagnoser]
public class HeroSkillBenchmarks
{
    private static readonly int[] CountedSkills = [20006, 20017, 20018, 20027, 20032, 20036];

    private readonly List<SkillBase> skills = [];

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.Reset();
        TableManager.Instance!.Init();
        foreach (var id in CountedSkills)
        {
            // A period far away, so that every move is tested and none casts.
            var row = TableManager.Instance.GetTableById<SkillTable>(id)!;
            (row.Type, row.BasNum, row.LaunchNum) = (4, 1_000_000, 1_000_000);
            var skill = SkillRegistry.Create(row.SkillName, id)!;
            skill.InitSkill(-1);
            skills.Add(skill);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => skills.ForEach(s => s.ReleaseSkill());

    [Benchmark]
    public void CountedMoveWithoutCasts() => EventManager.OnPlayerMoveFinish.BroadCastEvent(7);
}
