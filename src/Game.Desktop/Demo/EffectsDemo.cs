using System.Numerics;
using Engine.Audio;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Sdk;
using Engine.Skeletons;

namespace Game.Desktop.Demo;

/// <summary>
/// Drives the effects demo: the hero skeleton cycles Idle, Attack and Hit; a moving trigger box crosses a
/// standing one, and each crossing plays the hit sound, flashes the box and starts a water wave. Key V shows a
/// simulated rewarded video, key S shakes the window as a vibration would.
/// </summary>
public sealed class EffectsDemo : Component, ITriggerEnter2D
{
    public const float WaveSpeed = 0.3f;
    public const float SweepHalfWidth = 3.2f;
    public const float SweepSeconds = 3f;
    public const string VideoPlacement = "demo";

    private float clock;
    private float nextMove = 1f;
    private int move;
    private float flash;
    private double waveStart;

    public WorldSkeleton? Hero { get; set; }

    public Material? Wave { get; set; }

    public FilledBox? Target { get; set; }

    public Transform? Mover { get; set; }

    public AudioSource? Sound { get; set; }

    public int Crossings { get; private set; }

    public void OnTriggerEnter2D(SceneObject other)
    {
        Crossings++;
        flash = 0.3f;
        Sound?.Play();
        StartWave();
    }

    protected override void Start() => StartWave();

    protected override void Update(float deltaTime)
    {
        clock += deltaTime;
        var keys = Engine.Input.InputState.Current;
        if (keys.WentDownThisFrame('V'))
        {
            ShowVideo();
        }

        if (keys.WentDownThisFrame('S'))
        {
            HostBridge.CurrentActivity?.Call("Vibrate", 300);
        }

        if (Mover is not null)
        {
            var x = MathF.Sin(clock * MathF.PI * 2f / SweepSeconds) * SweepHalfWidth;
            Mover.Position = new Vector3(x, Mover.Position.Y, 0f);
        }

        if (Hero is not null && clock >= nextMove)
        {
            nextMove += 2f;
            var state = Hero.AnimationState;
            state.SetAnimation(0, move++ % 2 == 0 ? "Attack" : "Hit", false);
            state.AddAnimation(0, "Idle", true, 0f);
        }

        flash = MathF.Max(0f, flash - deltaTime);
        if (Target is not null)
        {
            Target.Color = flash > 0f ? EffectsDemoScene.FlashColor : EffectsDemoScene.TargetColor;
        }

        if (Wave is not null)
        {
            Wave.SetFloat("_curWaveDis", (float)(Engine.EngineHost.Current.Clock.Time - waveStart) * WaveSpeed);
        }
    }

    /// <summary>Key V: loads and shows a simulated rewarded video (its overlay takes the pointer meanwhile).</summary>
    private static void ShowVideo()
    {
        var sdk = RewardedVideoSdk.Shared;
        if (sdk.IsReady(VideoPlacement))
        {
            sdk.Show(VideoPlacement);
            return;
        }

        sdk.Load(VideoPlacement);
        SdkScheduler.Current.After(sdk.LoadDelay + 0.05f, () => sdk.Show(VideoPlacement));
    }

    private void StartWave()
    {
        waveStart = Engine.EngineHost.Current.Clock.Time;
        Wave?.SetVector("_startPos", Vector4.Zero);
    }
}
