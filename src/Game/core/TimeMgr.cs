using Engine.Diagnostics;

namespace Game.Core;

/// <summary>
/// Delayed and repeated callbacks for the whole game, counted down on the engine's fixed step. A task
/// is found again by its callback: the same method on the same target matches, so a callback made
/// anew finds the task added earlier.
/// </summary>
public sealed partial class TimeMgr : Singleton<TimeMgr>
{
    // A task is due when what is left is below this: the step's float representation does not divide
    // decimal delays exactly, and a delay of 0.2 s must run on the tenth step of 0.02 s, not the eleventh.
    private const double DueTolerance = 1e-4;

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private List<TimeTask>? m_Tasks = [];
    private List<TimeTask>? m_FinishedTasks = [];
    #pragma warning restore IDE1006

    // Numbers the passes so that a task added by a callback is not counted down in the pass that
    // added it: its delay starts with the next step, and only a delay of 0 runs at once.
    private long passIndex;
    private bool inPass;

    public void AddTask(float delay, bool repeat, Action? callback, bool executeNow) =>
        AddTask(new TimeTask(delay, repeat, callback, executeNow));

    /// <summary>Appends the task unless this very task is already scheduled.</summary>
    public void AddTask(TimeTask? task)
    {
        if (task is null || m_Tasks is null || m_Tasks.Contains(task))
        {
            return;
        }

        task.AddedInPass = inPass ? passIndex : 0;
        m_Tasks.Add(task);
        if (task.ExecuteNow)
        {
            Tools.Notify(task.TimeTaskCallBack);
        }
    }

    public bool PauseTask(Action? callback) => SetPaused(callback, true, "没有找到该任务，暂停失败");

    public bool ResumeTask(Action? callback) => SetPaused(callback, false, "没有找到该任务，继续失败");

    /// <summary>Removes the first task whose callback matches; others with the same callback stay.</summary>
    public bool RemoveTask(Action? callback)
    {
        var index = IndexOf(callback);
        if (index < 0)
        {
            return false;
        }

        m_Tasks!.RemoveAt(index);
        return true;
    }

    public bool ContainsTask(Action? callback) => IndexOf(callback) >= 0;

    public void ClearAllTask() => m_Tasks?.Clear();

    protected override void Awake() => KeepAcrossScenes();

    protected override void FixedUpdate(float fixedDeltaTime) => UpdateTasks(fixedDeltaTime);

    /// <summary>
    /// Replaces the base step: the lists are dropped but the type is not marked destroyed, so the next
    /// Instance makes a fresh scheduler.
    /// </summary>
    protected override void OnDestroy() => DropTasks();

    /// <summary>One pass, run once per fixed step of <paramref name="step"/> seconds.</summary>
    internal void UpdateTasks(float step)
    {
        var tasks = m_Tasks;
        var finished = m_FinishedTasks;
        if (tasks is null || finished is null)
        {
            return;
        }

        finished.Clear();
        var pass = ++passIndex;
        inPass = true;
        try
        {
            RunPass(tasks, finished, step, pass);
        }
        finally
        {
            inPass = false;
        }

        for (var i = 0; i < finished.Count; i++)
        {
            tasks.Remove(finished[i]);
        }

        finished.Clear();
    }

    private static void RunPass(List<TimeTask> tasks, List<TimeTask> finished, float step, long pass)
    {
        // Index walk, re-reading the count: tasks added by a callback are reached in this same pass.
        for (var i = 0; i < tasks.Count; i++)
        {
            var task = tasks[i];
            if (task.Pause)
            {
                continue;
            }

            if (task.AddedInPass != pass)
            {
                task.Remaining -= step;
            }

            if (task.Remaining > DueTolerance)
            {
                continue;
            }

            Tools.Notify(task.TimeTaskCallBack);

            // A repeating task reloads its whole period: it never catches up on a late step.
            if (task.Repeat)
            {
                task.Remaining = task.TimeDelayOnly;
            }
            else
            {
                finished.Add(task);
            }
        }
    }

    private void DropTasks()
    {
        m_Tasks?.Clear();
        m_FinishedTasks?.Clear();
        m_Tasks = null;
        m_FinishedTasks = null;
    }

    private bool SetPaused(Action? callback, bool paused, string missMessage)
    {
        if (callback is null || m_Tasks is null || m_Tasks.Count == 0)
        {
            return false;
        }

        var index = IndexOf(callback);
        if (index < 0)
        {
            Log.Error(missMessage);
            return false;
        }

        m_Tasks[index].Pause = paused;
        return true;
    }

    private int IndexOf(Action? callback)
    {
        var tasks = m_Tasks;
        if (callback is null || tasks is null)
        {
            return -1;
        }

        for (var i = 0; i < tasks.Count; i++)
        {
            var own = tasks[i].TimeTaskCallBack;
            if (own is not null && own.Equals(callback))
            {
                return i;
            }
        }

        return -1;
    }
}
