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
/// What the effects add to the UI demo, in the margins the panel leaves free: the hero skeleton at the
/// right of the bottom band, a trigger box sweeping across another in the top band (each crossing plays
/// the hit sound and starts the water wave on the camera), and a canvas skeleton inside the panel.
/// </summary>
public static class UiDemoEffects
{
    public static readonly Vector3 HeroPosition = new(4.2f, -9.45f, 0f);
    public static readonly Vector3 TargetPosition = new(0f, 8.5f, 0f);
    public static readonly Vector2 CanvasHeroCentre = new(860f, 1460f);

    public static void Add(Camera camera, RectTransform panel, Vector2 panelCentre)
    {
        var wave = ShaderLibrary.CreateMaterial(Shaders.WaterWave);
        camera.SceneObject.AddComponent(new MaterialScreenEffect { Material = wave });

        var hero = new SceneObject("Hero");
        hero.Transform.Position = HeroPosition;
        hero.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        hero.AddComponent(new SortingGroup { SortingLayerName = SortingLayers.Entity });
        var skeleton = hero.AddComponent(new WorldSkeleton { Data = SkeletonAssets.Load("DemoHero"), StartingAnimation = "Idle" });
        hero.AddComponent<SkeletonRenderer>();

        var target = new SceneObject("Target");
        target.Transform.Position = TargetPosition;
        target.AddComponent(new BoxCollider2D { Size = new Vector2(1.46f, 1.46f) });
        var targetBox = target.AddComponent(new FilledBox { Color = EffectsDemoScene.TargetColor, Size = new Vector2(1.46f, 1.46f), SortingLayerName = SortingLayers.Entity });

        var mover = new SceneObject("Mover");
        mover.Transform.Position = TargetPosition with { X = -EffectsDemo.SweepHalfWidth };
        mover.AddComponent(new BoxCollider2D { Size = new Vector2(0.9f, 0.9f), IsTrigger = true });
        mover.AddComponent<Rigidbody2D>();
        mover.AddComponent(new FilledBox { Color = EffectsDemoScene.MoverColor, Size = new Vector2(0.9f, 0.9f), SortingLayerName = SortingLayers.Entity, SortingOrder = 1 });
        var sound = mover.AddComponent(new AudioSource { Clip = Resources.LoadAudioClip(EffectsDemoScene.HitSound), Volume = 0.5f });
        mover.AddComponent(new EffectsDemo { Hero = skeleton, Wave = wave, Target = targetBox, Mover = mover.Transform, Sound = sound });

        var figure = new SceneObject("CanvasHero");
        figure.Transform.SetParent(panel.Transform, keepWorld: false);
        var rect = figure.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(140f, 160f);
        rect.AnchoredPosition = new Vector2(CanvasHeroCentre.X - panelCentre.X, panelCentre.Y - CanvasHeroCentre.Y);
        figure.AddComponent(new CanvasSkeleton { Data = SkeletonAssets.Load("DemoHero"), StartingAnimation = "Idle", PixelsPerUnit = 60f, RaycastTarget = false });
    }
}
