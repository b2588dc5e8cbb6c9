/*
 * Checks full-screen effects from shader lookup to the list of passes a camera runs. Effects are
 * attached to scene objects as components, collected from the main camera, and asked for a
 * material by RenderImage, where null means no material to draw with. Shader support is shared
 * state looked up by name, so it is reset after each test.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Effects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Templates;
using Engine.Testing;

namespace Engine.Tests.Effects;

public sealed class ScreenEffectTests : IDisposable
{
    private readonly HeadlessDriver driver = new();

    public void Dispose() => ShaderLibrary.ResetSupport();

    /// <summary>
    /// Throws from inside the pass, so that a test can see RenderImage catch the exception, log it
    /// and return null.
    /// </summary>
    private sealed class Failing : ScreenEffect
    {
        protected override Material? OnRenderImage() => throw new InvalidOperationException("pass failed");
    }

    [Fact]
    public void Shaders_are_found_by_name_and_can_be_reported_unable_to_run()
    {
        Assert.True(Shader.Find(Shaders.ScreenGray)!.IsSupported);
        Assert.Null(Shader.Find("Game/Nothing"));

        var pass = new SceneObject("cam").AddComponent(new MaterialScreenEffect { Material = ShaderLibrary.CreateMaterial(Shaders.WaterWave) });
        Assert.NotNull(pass.RenderImage());
        // The material was made while the shader was supported, so the null below shows that
        // support is checked at each render, not just at creation.
        Shader.Find(Shaders.WaterWave)!.IsSupported = false;
        Assert.Null(pass.RenderImage());
    }

    [Fact]
    public void The_main_cameras_active_passes_run_in_order_and_a_failing_one_copies_plainly()
    {
        Faults.Expect("InvalidOperationException: pass failed");
        using var cap = Log.Capture();
        var cam = new SceneObject("Main Camera");
        cam.AddComponent<Camera>();
        var wave = cam.AddComponent(new MaterialScreenEffect { Material = ShaderLibrary.CreateMaterial(Shaders.WaterWave) });
        var failing = cam.AddComponent<Failing>();
        var gray = cam.AddComponent(new MaterialScreenEffect { Material = ShaderLibrary.CreateMaterial(Shaders.ScreenGray) });
        // A disabled effect, which must be missing from the collected passes.
        cam.AddComponent(new MaterialScreenEffect { Enabled = false });
        driver.Step();

        var passes = new List<ScreenEffect>();
        ScreenEffect.Collect(Camera.Main, passes);
        Assert.Equal<ScreenEffect>([wave, failing, gray], passes);
        Assert.Null(failing.RenderImage());
        Assert.True(cap.ContainsFragment("pass failed", LogLevel.Error));

        cam.SetActive(false);
        // The list still holds three passes from the first call, so Collect has to clear it as
        // well as skip the inactive camera object.
        ScreenEffect.Collect(Camera.Main, passes);
        Assert.Empty(passes);
    }

    [Fact]
    public void New_materials_start_with_their_shaders_values_and_templates_make_them_so()
    {
        var wave = ShaderLibrary.CreateMaterial(Shaders.WaterWave);
        Assert.Equal(new Vector4(0.5f, 0.5f, 0, 0), wave.GetVector("_startPos"));
        Assert.Equal(0.3f, wave.GetFloat("_waveWidth"));
        var gray = ShaderLibrary.CreateMaterial(Shaders.ScreenGray);
        Assert.Equal((0f, 1f), (gray.GetFloat("_Gray"), gray.GetFloat("_Black")));

        var template = TemplateReader.Read("""
            { "name": "MaskPanel", "components": [ { "type": "SpriteRenderer", "Material": "Game/GuideMask" } ] }
            """, "MaskPanel")!;
        // The template gives only a shader name, yet the material it yields already carries that
        // shader's starting values, such as a _BlurRate of 24.
        var mask = template.GetComponent<SpriteRenderer>()!.Material!;
        Assert.Equal(24f, mask.GetFloat("_BlurRate"));
        mask.SetInt("_toggle", 0);
        mask.SetVector("_Center", new Vector4(10, -20, 0, 0));
        Assert.Equal(0, mask.GetInt("_toggle"));
        Assert.True(mask.HasProperty("_RectW") && mask.HasProperty("_RectH") && mask.HasProperty("_Radius"));
    }
}
