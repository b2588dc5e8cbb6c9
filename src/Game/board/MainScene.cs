using System.Numerics;
using Engine.Assets;
using Engine.Effects;
using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Tables;
using Game.UI;

namespace Game.Board;

/// <summary>
/// The main scene: the camera, the background, and the run root with its 25 square objects laid out
/// 5 × 5 (square index = row × 5 + column, row 0 at the top) and the root the hero stands under.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";
    public const float SquarePitch = 1.9f;
    public const float SquareSize = 1.8f;
    public const string SquareSprite = "Board#Square";
    public static readonly Color MaskColor = new(0f, 0f, 0f, 0.6f);

    public static readonly Vector3 BoardCentre = new(0f, -0.6f, 0f);

    /// <summary>The background's two cloud layers: the first for maps whose Cloud is not 1, the second for Cloud 1.</summary>
    private static readonly string[] CloudTemplates = ["Cloud1", "Cloud2"];

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    /// <summary>The centre of a square in world units.</summary>
    public static Vector3 SquareCentre(int index)
    {
        const int middle = GameConfig.SQUARE_lENGTH / 2;
        var column = index % GameConfig.SQUARE_lENGTH;
        var row = index / GameConfig.SQUARE_lENGTH;
        return BoardCentre + new Vector3((column - middle) * SquarePitch, (middle - row) * SquarePitch, 0f);
    }

    /// <summary>The whole scene: camera, background, the panel manager, the run's panels and the board.</summary>
    public static void Build(Scene scene) => BuildBoard(BuildStage());

    /// <summary>
    /// Everything of the scene but the run root: the components templates name, the tables, the camera
    /// with its wave pass, the background (returned, for the root's maps) and the panel manager.
    /// </summary>
    public static SpriteRenderer BuildStage()
    {
        UIComponents.RegisterAll();
        RunComponents.RegisterAll();
        BoardComponents.RegisterAll();
        TableManager.Instance!.Init();
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.SceneObject.AddComponent<MainCameraAdapt>();
        camera.SceneObject.AddComponent(new WaterWaveEffect { shader = Shader.Find(Shaders.WaterWave) });
        var background = new SceneObject("Background").AddComponent<SpriteRenderer>();
        background.SortingLayerName = SortingLayers.BackGround;
        background.SortingOrder = -10;
        background.SceneObject.AddComponent<AdaptBg>();
        BuildPanelManager();
        BoardUi.Current = new PanelBoardUi();
        return background;
    }

    /// <summary>The panel manager's object with the shared dim mask and its input blocker.</summary>
    public static UIManager BuildPanelManager()
    {
        var manager = new SceneObject(nameof(UIManager)).AddComponent<UIManager>();
        var mask = new SceneObject("Mask");
        mask.Transform.SetParent(manager.Transform, false);
        var image = mask.AddComponent<Image>();
        image.Color = MaskColor;
        var blocker = new SceneObject("GlobalMask");
        blocker.Transform.SetParent(manager.Transform, false);
        blocker.AddComponent<ScreenBlocker>();
        manager.SetSceneValues(null, image, UiMaterials.Grey, blocker);
        return manager;
    }

    /// <summary>The run root and its squares, in the active scene.</summary>
    public static BattleManager BuildBoard(SpriteRenderer? background = null)
    {
        // Held inactive until its fields are set: the root's creation step already shows the first map.
        var rootObject = new SceneObject(nameof(BattleManager));
        rootObject.SetActive(false);
        var root = rootObject.AddComponent<BattleManager>();
        root.m_BgRender = background;
        var board = new SceneObject("SquareRoot");
        board.Transform.SetParent(rootObject.Transform, false);
        root.m_SquareRoot = board.Transform;
        var sprite = AssetReferences.Sprite(SquareSprite) ?? Resources.LoadSprite("placeholder/square");
        for (var index = 0; index < FloorRules.SquareCount; index++)
        {
            var square = new SceneObject("Square" + index);
            square.Transform.SetParent(board.Transform, false);
            square.Transform.LocalPosition = SquareCentre(index);
            var renderer = square.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.Size = new Vector2(SquareSize, SquareSize);
            renderer.SortingLayerName = SortingLayers.Entity;
            square.AddComponent<WorldHitBox>().Size = new Vector2(SquareSize, SquareSize);
            square.AddComponent<SquareTween>();
            root.m_SquareObjList.Add(square);
        }

        foreach (var name in CloudTemplates)
        {
            if (Resources.LoadTemplate("Templates/" + name) is { } template)
            {
                var cloud = template.Clone(name);
                cloud.AddComponent<AdaptSpineBg>();
                root.m_SpineBgClouds.Add(cloud);
            }
        }

        rootObject.SetActive(true);
        return root;
    }
}
