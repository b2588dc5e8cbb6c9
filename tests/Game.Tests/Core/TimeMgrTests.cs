/*
 * The timer's task list is tested here without the engine's clock: a TimeMgr is constructed
 * directly and advanced by calling UpdateTasks with a fixed 0.02 s. Callbacks count runs in ticks
 * or append to a list, which gives the exact step and order of each run. Tasks are found again by
 * their callback, so Tick serves as the key for removing, pausing and resuming. xUnit builds a new
 * test object per case, so timer and ticks start fresh.
 */
using Engine.Diagnostics;
using Engine.Testing;
using Game.Core;

namespace Game.Tests.Core;

public sealed class TimeMgrTests : CoreTestBase
{
    private const float Step = 0.02f;
    private readonly TimeMgr timer = new();
    private int ticks;

    private void Tick() => ticks++;

    /// <summary>
    /// Returns the 1-based number of the step after which the condition first holds, or -1 when the
    /// limit runs out. The default limit covers 200 s of timer time, enough for the 120 s case,
    /// which needs 6000 steps.
    /// </summary>
    private int StepsUntil(Func<bool> done, int limit = 10000)
    {
        for (var i = 1; i <= limit; i++)
        {
            timer.UpdateTasks(Step);
            if (done())
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// A delay between two steps runs on the later one: 0.05 s is not reached at 0.04 but is at
    /// 0.06, so step 3. A zero delay still waits for the first step. The 120 s row guards against
    /// rounding drift over thousands of summed steps.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 5)]
    [InlineData(0.2f, 10)]
    [InlineData(1.0f, 50)]
    [InlineData(120f, 6000)]
    [InlineData(0f, 1)]
    [InlineData(0.05f, 3)]
    public void A_one_shot_task_runs_on_the_step_whose_summed_time_reaches_its_delay(float delay, int expectedStep)
    {
        timer.AddTask(delay, false, Tick, false);

        Assert.Equal(expectedStep, StepsUntil(() => ticks > 0));
        Assert.False(timer.ContainsTask(Tick));
    }

    /// <summary>
    /// In the first row the outer task runs on step 3 and the inner one needs five more steps for
    /// 0.1 s, so step 8. The last row has a zero delay, which is met within the same pass, so both
    /// run on step 5.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.1f, 3, 8)]
    [InlineData(0.02f, 0.02f, 1, 2)]
    [InlineData(0.2f, 0.1f, 10, 15)]
    [InlineData(0.3f, 2.4f, 15, 135)]
    [InlineData(0.1f, 0f, 5, 5)]
    public void A_task_added_by_a_callback_counts_its_delay_from_the_next_step(float first, float second, int firstStep, int secondStep)
    {
        var ran = new List<int>();
        // Both callbacks capture this variable, not its value, so they record the step that is
        // current when they run.
        var step = 0;
        timer.AddTask(first, false, () =>
        {
            ran.Add(step);
            timer.AddTask(second, false, () => ran.Add(step), false);
        }, false);

        while (ran.Count < 2 && step < 1000)
        {
            step++;
            timer.UpdateTasks(Step);
        }

        Assert.Equal([firstStep, secondStep], ran);
    }

    [Fact]
    public void A_repeating_task_runs_every_period_until_removed_by_a_callback_made_anew()
    {
        timer.AddTask(1f, true, Tick, false);
        for (var i = 0; i < 150; i++)
        {
            timer.UpdateTasks(Step);
        }

        Assert.Equal(3, ticks);
        // A new delegate with the same target and method equals the stored one, so callers need
        // not keep the original object.
        Assert.True(timer.RemoveTask(new Action(Tick)));
        // These 100 steps are 2 s, time for two more runs had the task stayed.
        for (var i = 0; i < 100; i++)
        {
            timer.UpdateTasks(Step);
        }

        Assert.Equal(3, ticks);
    }

    [Fact]
    public void RemoveTask_takes_only_the_first_of_two_tasks_with_the_same_callback()
    {
        timer.AddTask(1f, false, Tick, false);
        timer.AddTask(1f, false, Tick, false);

        Assert.True(timer.RemoveTask(Tick));
        Assert.True(timer.ContainsTask(Tick));
        Assert.True(timer.RemoveTask(Tick));
        Assert.False(timer.RemoveTask(Tick));
    }

    [Fact]
    public void A_paused_task_keeps_its_remaining_time()
    {
        timer.AddTask(0.1f, false, Tick, false);
        timer.UpdateTasks(Step);
        timer.UpdateTasks(Step);
        Assert.True(timer.PauseTask(Tick));
        for (var i = 0; i < 50; i++)
        {
            timer.UpdateTasks(Step);
        }

        Assert.Equal(0, ticks);
        Assert.True(timer.ResumeTask(Tick));
        // Two steps used 0.04 s of the 0.1 s before the pause, so 0.06 s, or three steps, remain.
        // The 50 paused steps must not count.
        Assert.Equal(3, StepsUntil(() => ticks > 0));
    }

    [Fact]
    public void Pause_and_resume_report_misses()
    {
        Faults.Expect("没有找到该任务，暂停失败");
        Faults.Expect("没有找到该任务，继续失败");
        using var cap = Log.Capture();
        Assert.False(timer.PauseTask(Tick));
        // With no tasks at all the miss returns false without logging; the messages come once the
        // list holds some other task.
        Assert.Empty(cap.Entries);

        timer.AddTask(1f, false, () => { }, false);
        Assert.False(timer.PauseTask(Tick));
        Assert.False(timer.ResumeTask(Tick));
        Assert.False(timer.PauseTask(null));

        Assert.True(cap.Contains("没有找到该任务，暂停失败"));
        Assert.True(cap.Contains("没有找到该任务，继续失败"));
        // Two entries are the one failed pause and the one failed resume, so the null callback
        // added no message.
        Assert.Equal(2, cap.Entries.Count);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_neither_stops_the_pass_nor_its_own_next_run()
    {
        Faults.Expect("action通知异常-->System.InvalidOperationException: boom");
        using var cap = Log.Capture();
        var failures = 0;
        // The throwing task is added first, so Tick running in the same pass shows that the loop
        // went on after the exception.
        timer.AddTask(0.02f, true, () => { failures++; throw new InvalidOperationException("boom"); }, false);
        timer.AddTask(0.02f, true, Tick, false);

        timer.UpdateTasks(Step);
        timer.UpdateTasks(Step);

        Assert.Equal(2, failures);
        Assert.Equal(2, ticks);
        Assert.True(cap.ContainsFragment("action通知异常-->", LogLevel.Error));
    }

    [Fact]
    public void Tasks_added_or_removed_by_a_callback_during_a_pass()
    {
        var order = new List<string>();
        timer.AddTask(0.02f, false, () =>
        {
            order.Add("a");
            timer.AddTask(0f, false, () => order.Add("added"), false);
            timer.AddTask(0.05f, false, () => order.Add("later"), false);
        }, false);

        timer.UpdateTasks(Step);
        Assert.Equal(["a", "added"], order);

        // A removal at or before the current position shifts the next task past this pass.
        order.Clear();
        void RemoveSelf()
        {
            order.Add("self");
            timer.RemoveTask(RemoveSelf);
        }

        // This also drops "later", still waiting from the first half, so it cannot appear in the
        // second.
        timer.ClearAllTask();
        timer.AddTask(0f, true, RemoveSelf, false);
        timer.AddTask(0f, false, () => order.Add("next"), false);
        timer.UpdateTasks(Step);
        Assert.Equal(["self"], order);
        timer.UpdateTasks(Step);
        // RemoveSelf was added as repeating, so its single entry over two passes confirms that it
        // removed itself.
        Assert.Equal(["self", "next"], order);
    }

    [Fact]
    public void A_task_with_executeNow_runs_when_added_and_the_same_task_object_is_added_once()
    {
        var task = new TimeMgr.TimeTask(1f, Tick, true);
        timer.AddTask(task);
        timer.AddTask(task);

        // No UpdateTasks call has been made, so the one tick came from adding, and the second add
        // of the same object did not run it again.
        Assert.Equal(1, ticks);
        Assert.True(task.Repeat);
        Assert.True(timer.RemoveTask(Tick));
        // One removal empties the list, which shows that the second add stored no duplicate.
        Assert.False(timer.ContainsTask(Tick));
    }
}
