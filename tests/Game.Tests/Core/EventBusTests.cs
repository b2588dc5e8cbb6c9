/*
 * Pins down how FEvent subscribes, removes and broadcasts handlers, and what the game's shared
 * catalogue, EventManager, contains. Most tests make their own event, record each call as text in
 * the calls list and compare its order. The test that uses EventManager must release its tokens
 * itself, because those events are static and outlive the test.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Game.Board;
using Game.Core;

namespace Game.Tests.Core;

public sealed class EventBusTests : CoreTestBase
{
    private readonly List<string> calls = [];

    private void First(int v) => calls.Add("first " + v);

    private void Second(int v) => calls.Add("second " + v);

    [Fact]
    public void A_handler_subscribed_twice_runs_twice_and_one_removal_takes_both()
    {
        var e = new FEvent<int>();
        // Broadcasting without any handlers is allowed and does nothing.
        e.BroadCastEvent(0);
        e.Subscribe(First);
        e.AddEventHandler(First);
        e.BroadCastEvent(1);
        Assert.Equal(["first 1", "first 1"], calls);

        // Delegates are equal when their target and method are equal, so a single removal clears
        // both copies, however each was added.
        e.RemoveEventHandler(First);
        Assert.True(e.IsEmpty());
        e.BroadCastEvent(2);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void Releasing_a_token_removes_equal_handlers_from_any_source_and_may_be_repeated()
    {
        var e = new FEvent<int>();
        var token = e.Subscribe(First);
        e.AddEventHandler(First);
        e.Subscribe(Second);

        // The token removes by equality, not by subscription, so the copy added through
        // AddEventHandler goes too. The second release finds nothing and leaves Second alone.
        token.Release();
        token.Release();
        e.BroadCastEvent(3);

        Assert.Equal(["second 3"], calls);
    }

    [Fact]
    public void A_broadcast_walks_the_chain_it_started_with()
    {
        var e = new FEvent<int>();
        // Declared before the first handler because that handler captures it; it is assigned
        // before the broadcast, when the handler first reads it.
        IRelease? second = null;
        e.Subscribe(v =>
        {
            calls.Add("a " + v);
            second!.Release();
            e.Subscribe(x => calls.Add("late " + x));
        });
        second = e.Subscribe(Second);

        e.BroadCastEvent(1);
        // The released handler still runs and the late one does not, since changes made during a
        // broadcast only count from the next one.
        Assert.Equal(["a 1", "second 1"], calls);

        calls.Clear();
        e.BroadCastEvent(2);
        // The handler subscribes another late one on each run, but only the one from the first
        // broadcast is in the chain here.
        Assert.Equal(["a 2", "late 2"], calls);
    }

    [Fact]
    public void An_event_made_and_dropped_leaves_nothing_behind_and_a_fresh_host_empties_a_live_one()
    {
        var dropped = MakeAndDrop();
        var kept = new FEvent<int>();
        kept.Subscribe(First);

        // The second collection also takes objects that were kept alive only until their
        // finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Merely creating a host resets the process-wide state, which empties the event that is
        // still referenced.
        _ = new Engine.Testing.HeadlessDriver();

        Assert.False(dropped.TryGetTarget(out _));
        Assert.True(kept.IsEmpty());
    }

    /// <summary>
    /// Must not be inlined: the event's local could then live on in the test's own frame and keep
    /// it from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<FEvent<int>> MakeAndDrop()
    {
        var e = new FEvent<int>();
        e.Subscribe(First);
        return new WeakReference<FEvent<int>>(e);
    }

    [Fact]
    public void A_failing_handler_stops_the_broadcast_and_reaches_the_broadcaster()
    {
        var e = new FEvent();
        e.Subscribe(() => calls.Add("before"));
        e.Subscribe(() => throw new InvalidOperationException("boom"));
        e.Subscribe(() => calls.Add("after"));

        // The exception leaves the broadcast unwrapped, and the handlers after the failing one are
        // skipped.
        Assert.Throws<InvalidOperationException>(e.BroadCastEvent);
        Assert.Equal(["before"], calls);
    }

    [Fact]
    public void IsContainsMethod_compares_targets_only()
    {
        var e = new FEvent<int>();
        var one = new Listener();
        var other = new Listener();
        Assert.False(e.IsContainsMethod(one.First));

        e.Subscribe(one.First);

        // Second was never subscribed; it matches because it has the same target object as First.
        Assert.True(e.IsContainsMethod(one.Second));
        Assert.False(e.IsContainsMethod(other.First));
    }

    [Fact]
    public void Handlers_with_all_four_arguments_receive_them_in_order()
    {
        var e = new FEvent<int, string, bool, double>();
        e.Subscribe((a, b, c, d) => calls.Add($"{a} {b} {c} {d}"));
        e.BroadCastEvent(1, "x", true, 2.5);
        Assert.Equal(["1 x True 2.5"], calls);
    }

    [Fact]
    public void Summing_and_last_wins_pre_events()
    {
        var monster = new MonsterEntity(0, 0);
        var tokens = new List<IRelease>
        {
            EventManager.OnHurtMonster.Subscribe((_, _, add) => add(2)),
            EventManager.OnHurtMonster.Subscribe((_, _, add) => add(3)),
            EventManager.OnPreCreamChange.Subscribe((_, set) => set(2)),
            EventManager.OnPreCreamChange.Subscribe((_, set) => set(3)),
        };
        try
        {
            var bonus = 0;
            EventManager.OnHurtMonster.BroadCastEvent(10, monster, amount => bonus += amount);
            // Each handler adds to the bonus, so 2 and 3 make 5.
            Assert.Equal(15, 10 + bonus);

            var extra = 0;
            EventManager.OnPreCreamChange.BroadCastEvent(new GoldEntity(0), amount => extra = amount);
            // Each handler overwrites the value, so the 3 set last wins over the 2.
            Assert.Equal(13, 10 + extra);
        }
        finally
        {
            // Runs even when an assertion fails, so these handlers do not stay behind on the
            // static events.
            tokens.ForEach(t => t.Release());
        }
    }

    [Fact]
    public void The_catalogue_holds_its_56_events_in_order()
    {
        // Reflection promises no order for fields, so they are sorted by metadata token, which
        // follows their declaration. Adding, removing or moving an event means updating the count
        // and positions below.
        var names = typeof(EventManager).GetFields(BindingFlags.Public | BindingFlags.Static)
            .OrderBy(f => f.MetadataToken)
            .Select(f => f.Name)
            .ToArray();

        Assert.Equal(56, names.Length);
        Assert.Equal("OnPlayerIndexPosChange", names[0]);
        Assert.Equal("OnPrePlayeHurt", names[27]);
        Assert.Equal("OnCloseGuidancePanel", names[55]);
    }

    private sealed class Listener
    {
        public void First(int v) => _ = v;

        public void Second(int v) => _ = v;
    }
}
