namespace Game.Core;

public sealed partial class TimeMgr
{
    /// <summary>One scheduled callback, counted down in seconds on the fixed step.</summary>
    public sealed class TimeTask
    {
        private readonly float timeDelayOnly;
        private readonly Action? timeTaskCallBack;
        // Counted down in double: summing a float step drifts, so a 1 s task would fire a step late.
        private double timeDelay;
        private bool repeat;
        private bool pause;
        private bool executeNow;

        public TimeTask(float delay, bool repeat, Action? callback, bool executeNow)
        {
            timeDelay = delay;
            timeDelayOnly = delay;
            this.repeat = repeat;
            timeTaskCallBack = callback;
            this.executeNow = executeNow;
        }

        /// <summary>A repeating task.</summary>
        public TimeTask(float delay, Action? callback, bool executeNow)
            : this(delay, true, callback, executeNow)
        {
        }

        public float TimeDelay
        {
            get => (float)timeDelay;
            set => timeDelay = value;
        }

        public float TimeDelayOnly => timeDelayOnly;

        public bool Repeat
        {
            get => repeat;
            set => repeat = value;
        }

        public Action? TimeTaskCallBack => timeTaskCallBack;

        public bool Pause
        {
            get => pause;
            set => pause = value;
        }

        internal double Remaining
        {
            get => timeDelay;
            set => timeDelay = value;
        }

        /// <summary>The pass that added the task, 0 when it was added outside a pass.</summary>
        internal long AddedInPass { get; set; }

        public bool ExecuteNow
        {
            get => executeNow;
            set => executeNow = value;
        }
    }
}
