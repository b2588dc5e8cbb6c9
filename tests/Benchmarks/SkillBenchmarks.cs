/*
 * Measures two event paths of the skills without a real game board. Setup puts a one-square board
 * in SkillBoard.Current, arms a hurt trigger for monsters and creates six move skills that decline
 * to cast. TriggerContact then drives the trigger against the square, and MoveFinishedWithoutCasts
 * broadcasts a finished move. Cleanup releases the subscription that Setup took.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Scenes;
using Game.Board;
using Game.Core;
using Game.Skills;

namespace Benchmarks;

/// <summary>The skills' per-event paths: a hit trigger meeting a square, and a finished move heard by move skills that do not cast.</summary>
[MemoryDiagnoser]
public class SkillBenchmarks
{
    private readonly List<IRelease> tokens = [];
    private TriggerComp trigger = null!;
    private SceneObject square = null!;
    /// <summary>
    /// Summed by the subscriber, so each dispatch has a listener with real, if tiny, work.
    /// </summary>
    private int hits;

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.Reset();
        square = new SceneObject("SquareItem");
        // The board recognises this very object, so the benchmark must pass the same instance to
        // the trigger.
        SkillBoard.Current = new OneSquareBoard(square);
        trigger = new SceneObject("effect").AddComponent<TriggerComp>();
        trigger.Init(new TriggerComp.EntityTriggerData([GlobalEnum.EntityType.Monster], TriggerComp.TriggerType.Hurt, 5, 0));
        tokens.Add(EventManager.OnSkillTriggerDispatch.Subscribe(d => hits += d.TriggerIndex));
        for (var i = 0; i < 6; i++)
        {
            var skill = new Quiet(0);
            skill.InitSkill(-1);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => tokens.ForEach(t => t.Release());

    [Benchmark]
    public void TriggerContact() => trigger.OnTriggerEnter2D(square);

    [Benchmark]
    public void MoveFinishedWithoutCasts() => EventManager.OnPlayerMoveFinish.BroadCastEvent(7);

    private sealed class Quiet(int id) : MoveSkill(id)
    {
        /// <summary>
        /// Declining here keeps the measurement to the broadcast and the check, without the cost of
        /// a cast.
        /// </summary>
        public override bool IsCast() => false;
    }

    private sealed class OneSquareBoard(SceneObject view) : ISkillBoard
    {
        public int PlayerIndex => 0;

        public Vector3? HeroPosition => null;

        public EntityBase? GetEntityByIndex(int index) => null;

        public Vector3? GetSquarePosition(int index) => null;

        public bool TryGetSquareView(SceneObject other, out GlobalEnum.EntityType type, out int index)
        {
            (type, index) = (GlobalEnum.EntityType.Monster, 8);
            // The type and index are filled in even on a miss, so only the return value tells
            // whether the square was recognised. Monster matches the type the trigger was set up
            // for.
            return ReferenceEquals(other, view);
        }

        public bool IsHero(SceneObject other) => false;
    }
}
