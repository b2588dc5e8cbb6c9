/*
 * Writes lifecycle steps as text such as "a.Awake" to a list the test can supply. Per-frame steps
 * only raise counters, which keeps journals short enough to compare whole. Peer and Friends exist
 * for clone tests, as references to follow.
 */
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>Records every step it receives into a shared journal.</summary>
public class Probe : Component
{
    /// <summary>
    /// Set this before adding the component to an active object, or Awake and OnEnable land in the
    /// default list.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Tag { get; set; } = "";

    public Probe? Peer;

    public List<Component> Friends = [];

    public int Updates { get; private set; }

    public int FixedSteps { get; private set; }

    protected override void Awake() => Journal.Add(Tag + ".Awake");

    protected override void OnEnable() => Journal.Add(Tag + ".OnEnable");

    protected override void OnDisable() => Journal.Add(Tag + ".OnDisable");

    protected override void Start() => Journal.Add(Tag + ".Start");

    protected override void Update(float deltaTime) => Updates++;

    protected override void FixedUpdate(float fixedDeltaTime) => FixedSteps++;

    protected override void OnDestroy() => Journal.Add(Tag + ".OnDestroy");
}
