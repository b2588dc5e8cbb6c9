/*
 * Checks two camera effects: the water wave started through ScreenEffectMgr and the grey fade run
 * by ScreenGrayCamera. The tests build a camera in code, move time with Driver and call
 * RenderImage themselves, where null stands for a plain copy and a returned material carries the
 * shader values to compare. Wave size depends on the time since the last show, so the order of
 * show, advance and render matters.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Game.Board;
using Game.Tests.Core;

namespace Game.Tests.Skills;

public sealed class ScreenEffectTests : CoreTestBase
{
    private static WaterWaveEffect Wave(SceneObject camera)
    {
        var wave = camera.AddComponent<WaterWaveEffect>();
        wave.shader = Shader.Find(Shaders.WaterWave);
        return wave;
    }

    private static SceneObject MainCamera()
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>();
        return camera;
    }

    [Fact]
    public void The_wave_starts_only_once_a_camera_carries_it_and_restarts_from_the_centre()
    {
        // No camera carries the effect yet, so this request is lost, not queued: the wave added
        // next still renders null.
        ScreenEffectMgr.Instance!.ShowWaveEffect();
        var wave = Wave(MainCamera());
        Assert.Null(wave.RenderImage());

        ScreenEffectMgr.Instance!.ShowWaveEffect();
        Driver.Advance(1f);
        // One second of travel would put the ring at 0.3, so reading 0 below proves that a second
        // show starts over.
        ScreenEffectMgr.Instance!.ShowWaveEffect();
        var material = wave.RenderImage()!;
        Assert.Equal(0f, material.GetFloat("_curWaveDis"), 3);
        Assert.Equal(Vector4.Zero, material.GetVector("_startPos"));

        // The ring travels 0.3 per second: 0.6 after 2 s, 1.26 after 4.2 s, still short of the
        // 1.32 limit, and 1.35 after 4.5 s, when the pass goes back to null.
        Driver.Advance(2f);
        Assert.Equal(0.6f, wave.RenderImage()!.GetFloat("_curWaveDis"), 2);
        Assert.Equal((60f, -30f, 1f, 0.3f), (material.GetFloat("_distanceFactor"), material.GetFloat("_timeFactor"), material.GetFloat("_totalFactor"), material.GetFloat("_waveWidth")));

        // From the middle the farthest corner is about 1.02 widths away: the ring is gone past 1.32.
        Driver.Advance(2.2f);
        Assert.NotNull(wave.RenderImage());
        Driver.Advance(0.3f);
        Assert.Null(wave.RenderImage());
        ScreenEffectMgr.Instance!.ShowWaveEffect();
        Assert.NotNull(wave.RenderImage());
    }

    [Fact]
    public void The_A_key_starts_the_wave_and_without_a_usable_shader_the_pass_copies_plainly()
    {
        var camera = MainCamera();
        var wave = Wave(camera);
        Driver.Advance(1f);
        InputState.Current.KeyPressed('A');
        Driver.Step();
        Assert.Equal(0f, wave.RenderImage()!.GetFloat("_curWaveDis"), 1);

        // This second component gets no shader, unlike the one built by Wave, so it has no
        // material to return.
        var bare = camera.AddComponent<WaterWaveEffect>();
        Assert.Null(bare.RenderImage());
    }

    [Fact]
    public void The_grey_fade_eases_towards_its_targets_and_a_reset_copies_plainly_again()
    {
        var gray = MainCamera().AddComponent<ScreenGrayCamera>();
        Driver.Step();
        Assert.Null(gray.RenderImage());

        Driver.FrameTime = 0.1f;
        // Speed 2 over a 0.1 s frame covers 0.2 of the way: grey rises from 0 to 0.2 and black
        // falls from 1 to 0.8.
        gray.GrayCamera(2f, 1f, 0f);
        Driver.Step();
        var material = gray.RenderImage()!;
        Assert.Equal((0.2f, 0.8f), (material.GetFloat("_Gray"), material.GetFloat("_Black")), new Tolerance());

        // Speed 50 over 0.1 s would be a factor of 5, so landing exactly on 0.5 and 0.25 shows
        // that the fade does not overshoot.
        gray.GrayCamera(50f, 0.5f, 0.25f);
        Driver.Step();
        Assert.Equal((0.5f, 0.25f), (material.GetFloat("_Gray"), material.GetFloat("_Black")), new Tolerance());

        gray.ResetCamera();
        Assert.Null(gray.RenderImage());
        Assert.Equal((0f, 1f), (material.GetFloat("_Gray"), material.GetFloat("_Black")));
    }

    private sealed class Tolerance : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-4f && MathF.Abs(x.Item2 - y.Item2) < 1e-4f;

        /// <summary>
        /// Pairs that differ by less than the tolerance count as equal and so must share a hash; a
        /// constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
