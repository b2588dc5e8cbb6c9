/*
 * Checks how a hit box carrying a payload reports what it touches. Hero and View lay out boxes and
 * tell the board which object is the hero and which square each view stands for, and Armed puts a
 * payload on an effect through a test skill. Stepping the Driver lets the overlaps be found, and
 * each accepted one arrives through OnSkillTriggerDispatch and is noted in the hits list, in
 * order. The list and its subscription belong to one test instance.
 */
using Engine.Testing;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Scenes;
using Game.Core;
using Game.Skills;

namespace Game.Tests.Skills;

public sealed class HitTriggerTests : SkillTestBase
{
    /// <summary>
    /// Holds copies of index and value taken at dispatch, because one payload can report several
    /// squares in turn and its TriggerIndex changes with each hit.
    /// </summary>
    private readonly List<(int Index, int Value)> hits = [];
    private readonly IRelease token;

    public HitTriggerTests() => token = EventManager.OnSkillTriggerDispatch.Subscribe(d => hits.Add((d.TriggerIndex, d.ChangeValue)));

    public override void Dispose()
    {
        // The event is static and outlives the test, so an unreleased subscription would keep this
        // instance listening during later tests.
        token.Release();
        base.Dispose();
    }

    /// <summary>
    /// The sign of the input does not matter: 12 and -12 both become -12, and 0 stays 0. A payload
    /// therefore always takes away, never adds.
    /// </summary>
    [Theory]
    [InlineData(12, -12)]
    [InlineData(-12, -12)]
    [InlineData(0, 0)]
    public void A_payload_stores_its_value_negative_and_names_no_square_before_a_hit(int value, int stored)
    {
        var types = new List<GlobalEnum.EntityType> { GlobalEnum.EntityType.Gold };
        var data = new TriggerComp.EntityTriggerData(types, TriggerComp.TriggerType.ChangeToEmpty, value, 24050);

        Assert.Equal((stored, 0, 24050, TriggerComp.TriggerType.ChangeToEmpty), (data.ChangeValue, data.TriggerIndex, data.HitEffectId, data.TriggerType));
        Assert.Same(types, data.EntityTypes);
    }

    [Fact]
    public void A_hero_and_monster_strike_books_the_hero_on_his_square_and_a_monster_on_its_own()
    {
        // A hit on the hero writes this text to the log as an error, so it has to be announced
        // beforehand; the spaces are part of the message.
        Faults.Expect(" 角色伤害 ");
        // The hero's object has no square of its own. A hit on him is booked on PlayerIndex, hence
        // 11 in the results.
        Board.PlayerIndex = 11;
        Hero(new Vector3(0, 0, 0));
        View(GlobalEnum.EntityType.Monster, 3, new Vector3(5, 0, 0));
        View(GlobalEnum.EntityType.Life, 4, new Vector3(10, 0, 0));
        var effect = Armed(new Vector3(0, 0, 0), 8, GlobalEnum.EntityType.Role, GlobalEnum.EntityType.Monster);
        using var cap = Log.Capture();

        Driver.Advance(0.12f);
        Assert.Equal([(11, -8)], hits);
        Assert.Single(cap.Entries, e => e.Message == " 角色伤害 " && e.Level == LogLevel.Error);

        // The boxes stand 5 apart and are about 1.4 wide, so the effect touches one at a time. It
        // meets the monster on 3, which counts, and then the life square on 4, whose type is not
        // in the payload.
        effect.Transform.Position = new Vector3(5, 0, 0);
        Driver.Step();
        effect.Transform.Position = new Vector3(10, 0, 0);
        Driver.Step();
        Assert.Equal([(11, -8), (3, -8)], hits);
        // The count stays at one: the hit on the monster logs nothing.
        Assert.Single(cap.Entries, e => e.Message == " 角色伤害 ");
    }

    [Fact]
    public void A_payload_for_the_hero_alone_ignores_every_square_and_one_for_gold_ignores_the_hero()
    {
        Faults.Expect(" 角色伤害");
        // Hero, gold and both effects share one point, so only the types named in each payload
        // decide who is reported. PlayerIndex is left alone here and the hero is booked on 0.
        Hero(Vector3.Zero);
        View(GlobalEnum.EntityType.Gold, 2, Vector3.Zero);
        Armed(Vector3.Zero, 5, GlobalEnum.EntityType.Role);
        Armed(Vector3.Zero, 0, GlobalEnum.EntityType.Gold);

        Driver.Advance(0.12f);

        Assert.Equal([(0, -5), (2, 0)], hits);
    }

    [Fact]
    public void Every_entry_counts_and_two_triggers_keep_their_own_square()
    {
        Faults.Expect(" 角色伤害 ");
        Board.PlayerIndex = 7;
        var hero = Hero(Vector3.Zero);
        View(GlobalEnum.EntityType.Monster, 9, new Vector3(0, 3, 0));
        var a = Armed(Vector3.Zero, 1, GlobalEnum.EntityType.Role);
        var b = Armed(new Vector3(0, 3, 0), 2, GlobalEnum.EntityType.Monster);
        Driver.Advance(0.12f);

        // A hit is told on entry, not for as long as the boxes overlap. The hero must be out for a
        // step before his return counts as a second hit.
        hero.Transform.Position = new Vector3(3, 0, 0);
        Driver.Step();
        hero.Transform.Position = Vector3.Zero;
        Driver.Step();

        Assert.Equal([(7, -1), (9, -2), (7, -1)], hits);
        // Each payload keeps the square of its latest hit, and the other trigger's hits do not
        // disturb it.
        Assert.Equal((7, 9), (a.GetComponent<TriggerComp>()!.Data!.TriggerIndex, b.GetComponent<TriggerComp>()!.Data!.TriggerIndex));
    }

    [Fact]
    public void A_box_met_before_it_is_armed_tells_nothing()
    {
        Hero(Vector3.Zero);
        var part = new SceneObject("part");
        // This component gets no payload, so its Data is still empty while its box lies on the
        // hero for three steps.
        part.AddComponent<TriggerComp>();
        part.AddComponent<Rigidbody2D>();
        part.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(1.46f, 1.46f) });

        Driver.Step(3);

        Assert.Empty(hits);
    }

    [Fact]
    public void A_container_hands_one_payload_to_every_listed_part()
    {
        var root = new SceneObject("root");
        var container = root.AddComponent<TriggerCompContainer>();
        var parts = new[] { new SceneObject("a").AddComponent<TriggerComp>(), new SceneObject("b").AddComponent<TriggerComp>() };
        container.TriggerComps.AddRange(parts);
        var data = new TriggerComp.EntityTriggerData([GlobalEnum.EntityType.Role], TriggerComp.TriggerType.Hurt, 3, 0);

        container.Init(data);

        // The parts hold the same instance, not copies, so an index written through one part is
        // seen through the others.
        Assert.All(parts, p => Assert.Same(data, p.Data));
    }

    private SceneObject Hero(Vector3 at)
    {
        var hero = new SceneObject("Hero");
        hero.Transform.Position = at;
        hero.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(1.46f, 1.46f) });
        // Without this the board could not tell the object from any other, since it is not entered
        // in Views.
        Board.Hero = hero;
        return hero;
    }

    private void View(GlobalEnum.EntityType type, int index, Vector3 at)
    {
        var view = new SceneObject("SquareItem");
        view.Transform.Position = at;
        view.AddComponent(new BoxCollider2D { Size = new Vector2(1.4f, 1.4f) });
        Board.Views[view] = (type, index);
    }

    /// <summary>
    /// A new skill and a new payload for each call keep two armed effects independent. The delay of
    /// 0 arms without a warning time, yet callers still advance the clock before they expect a hit.
    /// </summary>
    private SceneObject Armed(Vector3 at, int value, params GlobalEnum.EntityType[] types)
    {
        var effect = new SceneObject("effect");
        effect.Transform.Position = at;
        Start(new EffectTestSkill(21001)).Arm(effect, new TriggerComp.EntityTriggerData([.. types], TriggerComp.TriggerType.Hurt, value, 0), 0f);
        return effect;
    }
}
