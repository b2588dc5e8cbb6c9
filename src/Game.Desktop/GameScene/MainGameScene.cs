using Engine.Diagnostics;
using Engine.Events;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Board;
using Game.Core;
using Game.Online;
using Game.Player;
using Game.Tables;
using Game.UI;

namespace Game.Desktop.GameScene;

/// <summary>
/// The game itself: the main scene with the board, the panel manager over it and the player logged in
/// as a guest on the game's server, then the main screen. Without a server (or with --offline) the
/// player plays a profile of this session only.
/// </summary>
public static class MainGameScene
{
    public const string OfflineOption = "--offline";
    public const string PlayOption = "--play";

    public static void Register(SceneManager scenes, bool offline, int playMaze) =>
        scenes.Register(MainScene.Name, scene => Build(offline, playMaze));

    private static void Build(bool offline, int playMaze)
    {
        var background = MainScene.BuildStage();
        DevMode.Place();
        ScriptedFloors.Place();
        if (playMaze != 0)
        {
            new SceneObject("AutoStart").AddComponent<AutoStart>().MazeId = playMaze;
        }

        // The run root opens the main screen when it starts, so it comes once the player is there.
        void Enter() => MainScene.BuildBoard(background);
        void EnterOffline()
        {
            PlayerInfoDataMgr.Instance.InitData((NetPlayerInfo?)null);
            Enter();
        }

        // Coming from the login screen the player's records are loaded already.
        if (GlobalGameData.LoginInit)
        {
            Enter();
            return;
        }

        // The server's addresses first: without them there is nobody to log in with.
        var id = offline || !PathConfig.Init(GameSettings.Current.Secret) ? null : DeviceId.Shared.Value;
        if (string.IsNullOrEmpty(id))
        {
            EnterOffline();
            return;
        }

        GlobalGameData.PlayerCode = id;
        void Offline()
        {
            Log.Warning("登录失败，本次使用离线数据。");
            EnterOffline();
        }

        // The version answer also wakes the bundled server when the address is this machine's.
        var login = LoadMgr.Instance!;
        login.OnFailed += Offline;
        new VersionCheck(_ => login.LoginGuest(Enter), Offline).Start();
    }
}
