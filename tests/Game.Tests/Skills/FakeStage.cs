/*
 * Lets skill tests decide when an effect arrives and look at everything the skills asked to show.
 * LoadEffect only queues the request; ArriveAll later builds a Visual for it and passes it to the
 * waiting callback. A played Visual adds itself to the stage's list and holds its completion
 * callback until a test calls it. Requests that need no answer are recorded at once, in call
 * order.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Skills;

namespace Game.Tests.Skills;

/// <summary>Records what the skills show: loads answered by hand, placements, plays, returns, shakes, sounds, waves.</summary>
internal sealed class FakeStage : ISkillStage
{
    public List<(string Address, Action<ISkillVisual> OnArrive)> Pending { get; } = [];

    public List<Visual> Played { get; } = [];

    public List<SceneObject> Returned { get; } = [];

    public List<int> Vibrations { get; } = [];

    public List<int> Sounds { get; } = [];

    public int Waves { get; private set; }

    /// <summary>Whether the pool takes what is given back.</summary>
    public bool PoolTakes { get; set; } = true;

    public void LoadEffect(string address, Action<ISkillVisual> onArrive) => Pending.Add((address, onArrive));

    /// <summary>Hands every waiting load its visual, including loads that arrivals start, until none waits.</summary>
    public List<Visual> ArriveAll()
    {
        var arrived = new List<Visual>();
        while (Pending.Count > 0)
        {
            var (address, onArrive) = Pending[0];
            // The load leaves the queue before its callback runs, so a nested ArriveAll cannot
            // deliver it twice. Loads started by the callback join the end and are served by the
            // same loop.
            Pending.RemoveAt(0);
            var visual = new Visual(this, new SceneObject(address));
            arrived.Add(visual);
            onArrive(visual);
        }

        return arrived;
    }

    public List<(string Address, Vector3 Position)> PlayedOnce { get; } = [];

    public void PlayOnce(string address, Vector3 position) => PlayedOnce.Add((address, position));

    public bool DisposeEntity(SceneObject effect)
    {
        // Recorded even when the pool refuses, so the list shows what was offered, not what was
        // accepted.
        Returned.Add(effect);
        return PoolTakes;
    }

    public void Vibrate(int milliseconds) => Vibrations.Add(milliseconds);

    public void PlaySound(int audioId) => Sounds.Add(audioId);

    public void ShowWave() => Waves++;

    internal sealed class Visual(FakeStage stage, SceneObject obj) : ISkillVisual
    {
        public SceneObject? Object { get; } = obj;

        public string Address => Object!.Name;

        /// <summary>
        /// Lies away from every square of FakeBoard, so a visual that was never placed can be told
        /// from a placed one.
        /// </summary>
        public Vector3 Position { get; set; } = new(99, 99, 99);

        public bool Active { get; set; } = true;

        public Action? OnComplete { get; private set; }

        public void PlayIdleOnce(Action onComplete)
        {
            // Nothing here ends the animation. Playing again replaces the callback and lists the
            // visual a second time.
            OnComplete = onComplete;
            stage.Played.Add(this);
        }
    }
}
