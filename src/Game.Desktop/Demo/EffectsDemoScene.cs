/*
 * Assembles the effects demo from plain scene objects and hands the moving parts to one
 * EffectsDemo component, which animates them afterwards. Build goes from back to front: camera
 * with music and optional wave, stripes, hero, the two boxes, then the mask that AddMask lays over
 * them. The wave flag given to Register decides only whether the camera gets its screen effect.
 * Some colours and the hit sound are also used by UiDemoEffects, so changing them here alters that
 * demo too.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Audio;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;
using Engine.UI;

namespace Game.Desktop.Demo;

/// <summary>
/// The scene behind --demo-fx: a striped floor, the demo hero skeleton, two trigger boxes, the map music, the water wave
/// on the camera (left off with --demo-fx-plain, so screenshots can be compared) and the tutorial mask
/// with a round hole around the hero, over everything and untouched by the wave.
/// </summary>
public static class EffectsDemoScene
{
    public const string Name = "EffectsDemo";
    public const string Option = "--demo-fx";
    public const string PlainOption = "--demo-fx-plain";
    public const string HitSound = "Sounds/hit";
    public const string Music = "Music/forest";

    public static readonly Color StripeA = Color.FromBytes(70, 52, 40);
    public static readonly Color StripeB = Color.FromBytes(150, 112, 76);
    /// <summary>
    /// EffectsDemo writes this colour back to the target on each update without a flash, so a
    /// different starting colour on the box itself would not last.
    /// </summary>
    public static readonly Color TargetColor = Color.FromBytes(90, 150, 200);
    public static readonly Color FlashColor = Color.FromBytes(255, 240, 140);
    public static readonly Color MoverColor = Color.FromBytes(200, 90, 90);
    public static readonly Vector3 HeroPosition = new(0f, -0.9f, 0f);
    public static readonly Color MaskShade = new(0f, 0f, 0f, 0.5f);

    /// <summary>The hole's centre in canvas units from the screen's centre (y up): the hero's chest.</summary>
    public static readonly Vector4 MaskCentre = new(0f, 30f, 0f, 0f);
    public const float MaskRadius = 300f;

    public static void Register(SceneManager scenes, bool wave) => scenes.Register(Name, _ => Build(wave));

    private static void Build(bool wave)
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent(new Camera { Background = StripeA });
        var music = camera.AddComponent(new AudioSource { Clip = Resources.LoadAudioClip(Music), Loop = true, Volume = 0.6f });
        // Stays null for the plain variant; EffectsDemo takes a null wave and skips its shader
        // values, while sound and flash still work.
        Material? waveMaterial = null;
        if (wave)
        {
            waveMaterial = ShaderLibrary.CreateMaterial(Shaders.WaterWave);
            camera.AddComponent(new MaterialScreenEffect { Material = waveMaterial });
        }

        // Gives seven stripes at x = -3, -2, up to 3. Each is half a unit wide, so the half-unit
        // gaps between them show the camera's StripeA background.
        for (var i = -6; i <= 6; i += 2)
        {
            var stripe = new SceneObject("Stripe");
            stripe.Transform.Position = new Vector3(i * 0.5f, 0f, 0f);
            stripe.AddComponent(new FilledBox { Color = StripeB, Size = new Vector2(0.5f, 20f), SortingLayerName = SortingLayers.BackGround });
        }

        var hero = new SceneObject("Hero");
        hero.Transform.Position = HeroPosition;
        hero.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        hero.AddComponent(new SortingGroup { SortingLayerName = SortingLayers.Entity, SortingOrder = 4 });
        // EffectsDemo later plays "Attack" and "Hit" on this skeleton and queues "Idle" after
        // each, so the loaded data needs all three animations.
        var skeleton = hero.AddComponent(new WorldSkeleton { Data = SkeletonAssets.Load("DemoHero"), StartingAnimation = "Idle" });
        hero.AddComponent<SkeletonRenderer>();

        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0f, 4.5f, 0f);
        target.AddComponent(new BoxCollider2D { Size = new Vector2(1.46f, 1.46f) });
        var targetBox = target.AddComponent(new FilledBox { Color = TargetColor, Size = new Vector2(1.46f, 1.46f), SortingLayerName = SortingLayers.Entity });

        var mover = new SceneObject("Mover");
        // This x holds only until EffectsDemo first updates; from then on it sets x from a sine of
        // its clock and keeps only the y given here. The y must therefore match the target's, or
        // the boxes would not meet as intended. With half widths of 0.73 and 0.45 they overlap
        // while x is within 1.18 of the centre, twice in each three-second sweep.
        mover.Transform.Position = new Vector3(-EffectsDemo.SweepHalfWidth, 4.5f, 0f);
        mover.AddComponent(new BoxCollider2D { Size = new Vector2(0.9f, 0.9f), IsTrigger = true });
        mover.AddComponent<Rigidbody2D>();
        mover.AddComponent(new FilledBox { Color = MoverColor, Size = new Vector2(0.9f, 0.9f), SortingLayerName = SortingLayers.Entity, SortingOrder = 1 });
        AddMask();
        music.Play();
        var sound = mover.AddComponent(new AudioSource { Clip = Resources.LoadAudioClip(EffectsDemoScene.HitSound), Volume = 0.5f });
        // Sits on the mover, beside the trigger collider, because EffectsDemo is the component
        // that implements OnTriggerEnter2D. It is added last since it needs the skeleton, target
        // box and sound made above.
        mover.AddComponent(new EffectsDemo { Hero = skeleton, Wave = waveMaterial, Target = targetBox, Mover = mover.Transform, Sound = sound });
    }

    /// <summary>The tutorial mask over everything: darkened but for a soft round hole around the hero.</summary>
    private static void AddMask()
    {
        var canvas = new SceneObject("MaskPanel");
        canvas.AddComponent<Canvas>();
        // The canvas and the mask both take the full screen size, so the shade reaches the edges
        // and the shader's centre can be given from the middle of the screen.
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(Screen.Width, Screen.Height);
        var mask = new SceneObject("Mask");
        mask.Transform.SetParent(canvas.Transform, keepWorld: false);
        mask.AddComponent<RectTransform>().SizeDelta = new Vector2(Screen.Width, Screen.Height);
        var material = ShaderLibrary.CreateMaterial(Shaders.GuideMask);
        // Shader values are addressed by string, so a misspelt name still compiles; these must
        // match the names in the GuideMask shader.
        material.SetVector("_Center", MaskCentre);
        material.SetInt("_toggle", 1);
        material.SetFloat("_Radius", MaskRadius);
        material.SetFloat("_BlurRate", 60f);
        mask.AddComponent(new ShaderGraphic { Color = MaskShade, Material = material, RaycastTarget = false });
        // Runs the overload for a subtree, which places the root canvas over the screen before
        // visiting its children, so the mask is in place as soon as the scene is built.
        UiLayout.Refresh(canvas);
    }
}
