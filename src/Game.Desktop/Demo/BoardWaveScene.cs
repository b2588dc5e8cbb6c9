using Engine.Rendering;
using Engine.Scenes;
using Game.Board;
using Game.Skills;
using Game.Tables;
using Game.UI;

namespace Game.Desktop.Demo;

/// <summary>
/// The scene behind --demo-board-wave: the main scene's board with every square shown, and a hero skill
/// that strikes the whole screen cast through the skill director, which starts the water wave. With
/// --demo-board-plain the camera carries no wave, so screenshots can be compared.
/// </summary>
public static class BoardWaveScene
{
    public const string Name = "BoardWave";
    public const string Option = "--demo-board-wave";
    public const string PlainOption = "--demo-board-plain";

    /// <summary>A hero skill whose hit visual goes over the whole screen.</summary>
    public const int ScreenSkillId = 20022;

    public static void Register(SceneManager scenes, bool wave) => scenes.Register(Name, scene => Build(scene, wave));

    private static void Build(Scene scene, bool wave)
    {
        TableManager.Instance?.Init();
        MainScene.Build(scene);
        if (!wave)
        {
            Camera.Main?.SceneObject.GetComponent<WaterWaveEffect>()?.DestroyNow();
        }

        new SceneObject("BoardWaveDemo").AddComponent<BoardWaveDemo>();
    }

    /// <summary>Shows the squares once the board has hidden them at its start, then casts the screen skill.</summary>
    private sealed class BoardWaveDemo : Component
    {
        private int frames;

        protected override void Update(float deltaTime)
        {
            if (++frames != 2)
            {
                return;
            }

            // The main screen opens over the board at the scene's start; the board is what is looked at.
            UIManager.Instance?.GetPanel<UIMainPanel>()?.Close(null);
            for (var index = 0; index < FloorRules.SquareCount; index++)
            {
                BattleManager.Instance?.GetSquareObj(index)?.ShowTween();
            }

            var skill = new MoveFloorSkill(ScreenSkillId);
            skill.InitSkill(-1);
            skill.Cast();
        }
    }
}
