using Engine;
using Engine.Assets;
using Engine.Audio;
using Engine.Events;
using Engine.Platform;
using Engine.Scenes;
using Engine.Raylib.Audio;
using Engine.Raylib.Effects;
using Engine.Raylib.Rendering;
using Engine.Raylib.Sdk;
using Engine.Raylib.Window;
using Engine.Sdk;
using Game.Core;
using Game.Desktop.BoardDemo;
using Game.Desktop.ContactSheet;
using Game.Board;
using Game.Desktop.Demo;
using Game.Desktop.GameScene;
using Game.Desktop.PanelDemo;
using Game.Desktop.ProfileInUse;
using Game.Desktop.Placeholder;
using Game.Online;
using Game.Player;
using Game.UI;
using GameServer.Hosting;
using Mazeboard.Shared;

namespace Game.Desktop;

public static class Program
{
    public const string Title = "迷宫棋局";

    /// <summary>Kept at the end of the quit's deadline for the teardown: the audio device's, the window's and the log's close.</summary>
    private static readonly TimeSpan TeardownTime = TimeSpan.FromSeconds(0.5);

    /// <summary>The quit's waits end this long before its deadline, leaving the journal's write, the server's stop and the teardown their time.</summary>
    internal static readonly TimeSpan JournalAndServerTime = TeardownTime + TimeSpan.FromSeconds(1);
    private static readonly TimeSpan ServerStopTime = TeardownTime + TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan LastMoment = TeardownTime + TimeSpan.FromSeconds(0.1);
    private static readonly TimeSpan AudioOpenWait = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan AudioCloseWait = TimeSpan.FromSeconds(1);

    /// <summary>The game's folder under each XDG base directory.</summary>
    public const string GameFolder = GameSettings.GameFolder;

    /// <summary>The last saves of the quit reached neither the server nor the disk.</summary>
    private static bool progressNotKept;

    public static int Main(string[] args)
    {
        // The quit's deadline holds until the process is gone: a teardown that hangs is ended too.
        QuitPath.UntilExit = true;
        var code = Run(args);
        QuitPath.Returning(code);
        return code;
    }

    private static int Run(string[] args)
    {
        Engine.Raylib.Rendering.NativeHeap.LimitArenas();
        if (!GameOptions.TryParse(args, out var game, out var windowArgs, out var error) || !LaunchOptions.TryParse(windowArgs, out var options, out error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(GameOptions.Usage);
            return ExitCodes.BadOption;
        }

        DevMode.Enabled = game.Dev;
        ScriptedFloors.Floors = game.FloorsToPlay;

        // A fixed seed holds for every run of this process, not only for what comes before the first one.
        RunSeed.Fixed = options.Seed;

        if (!DisplayProbe.CanOpen(out var noDisplay))
        {
            Console.Error.WriteLine(noDisplay);
            return ExitCodes.NoDisplay;
        }

        if (ContentLocator.TryFind() is null)
        {
            Console.Error.WriteLine("The game's content folder was not found beside the program or above it; run the game from its build or published folder, or set " + ContentLocator.EnvironmentVariable + " to the content folder.");
            return ExitCodes.ContentNotFound;
        }

        AppPaths.Initialize(GameFolder);
        using var profileLock = ProfileLock.TryTake(AppPaths.Current.Data, out var unusable);
        if (unusable is not null)
        {
            return DataFolderUnusable(options, unusable);
        }

        if (profileLock is null)
        {
            return ProfileInUse(options);
        }

        AppPaths.Current.TakeOver();

        // The log file and the analytics lines share the state folder: one that cannot be written is told once.
        var stateWritable = LogFiles.StateFolderWritable();
        var logFile = stateWritable ? LogFiles.Open() : null;

        // The bundled default address reaches this profile's own server, started by the first request.
        var serverFolder = Path.Combine(AppPaths.Current.Data, "server");
        var moveLogin = Task.Run(FirstLoginSecret);
        DesktopHostActivity.FirstSecretRead = moveLogin;

        // It starts once the first frame is drawn, so the login screen shows first; a request made earlier waits.
        var firstFrameDrawn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        LocalServer.Starter = async () =>
        {
            await firstFrameDrawn.Task.ConfigureAwait(false);
            return await EmbeddedServer.EnsureAsync(serverFolder, GameSettings.Current.Secret, await moveLogin.ConfigureAwait(false), ServerLog.Instance).ConfigureAwait(false);
        };
        LoadMgr.Data = new PlayerLoginData();
        PlayerLoginData.LoadGuide = GuideSystemMgr.Instance.InitData;
        var host = EngineHost.Current;
        QuitPath.Work = () => Quit(host);
        try
        {
            PlaceholderScene.Register(host.Scenes);
            UiDemoScene.Register(host.Scenes);
            MainGameScene.Register(host.Scenes, game.Offline, game.PlayMaze);
            host.Scenes.Register(LoginScene.Name, login =>
            {
                LoginScene.Build(login);
                if (game.GuestLogin || game.ConsentTip)
                {
                    var auto = new SceneObject(nameof(AutoGuestLogin)).AddComponent<AutoGuestLogin>();
                    auto.UntickConsent = game.ConsentTip;
                    auto.NotBeforeFrame = game.ConsentTip ? Math.Max(0, options.Frames - AutoGuestLogin.TipFrames) : 0;
                }
            });

            // The game starts on the login screen; offline it goes straight to a session's own profile.
            var scene = game.Demo ? UiDemoScene.Name : game.Placeholder ? PlaceholderScene.Name : game.Offline ? MainScene.Name : LoginScene.Name;
            if (game.BoardDemo)
            {
                BoardDemoScene.Register(host.Scenes);
                scene = BoardDemoScene.SceneName;
            }
            else if (game.ContactSheet)
            {
                ContactSheetScene.Register(host.Scenes);
                scene = ContactSheetScene.Name;
            }
            else if (game.PanelDemo is { } panelDemo)
            {
                PanelDemoScene.Register(host.Scenes, panelDemo);
                scene = PanelDemoScene.Name;
            }
            else if (game.BoardWave is { } onBoard)
            {
                BoardWaveScene.Register(host.Scenes, onBoard);
                scene = BoardWaveScene.Name;
            }
            else if (game.EffectsWave is { } wave)
            {
                EffectsDemoScene.Register(host.Scenes, wave);
                scene = EffectsDemoScene.Name;
            }

            HostBridge.CurrentActivity = new DesktopHostActivity();
            UrlOpener.UseSystemBrowser();
            if (stateWritable)
            {
                AnalyticsSdk.UseFolder(AppPaths.Current.Logs);
            }

            var app = new RaylibApp(host, options) { Title = Title };
            EffectsBackend.Install(app);
            SdkBackend.Install(app);
            using var ui = UiBackend.Install();

            // The pointer router drains the input queue even on screens without a canvas.
            _ = PointerRouter.Current;
            if (game.HangFrame is { } frame)
            {
                host.AddSystem(new HangAtFrame(frame));
            }

            // The audio device opens beside the window's own start-up (after the window, whose messages it
            // would quieten); the scenes, which make the voices, wait for it.
            RaylibAudioBackend? audio = null;
            var audioOpening = Task.CompletedTask;
            app.WindowOpened += () => audioOpening = Task.Run(() => audio = RaylibAudioBackend.Open());

            // Scenes load once the window's font measures text.
            app.Started += _ =>
            {
                if (audioOpening.Wait(AudioOpenWait) && audio is not null)
                {
                    AudioDevice.Backend = audio;
                }
                else
                {
                    Engine.Diagnostics.Log.Warning("The audio device did not open in time: the game runs silent.");
                }

                host.Scenes.Load(scene);

                // Posted from the first frame's queue, this runs at the start of the second.
                host.MainThread.Post(() => host.MainThread.Post(() => firstFrameDrawn.TrySetResult()));
            };
            try
            {
                var code = app.Run();
                return code == ExitCodes.Done && progressNotKept ? ExitCodes.ProgressNotKept : code;
            }
            finally
            {
                AudioDevice.Backend = new SilentAudioBackend();
                CloseAudio(audioOpening, ref audio);
            }
        }
        finally
        {
            // Ran already when the window's loop ended; here for a loop that ended by a failure.
            QuitPath.Run();
            if (game.HangAtExit)
            {
                HangAtFrame.Hang();
            }

            LogFiles.Close(logFile);
        }
    }

    /// <summary>
    /// The quit, under its one deadline: the last saves go out, their replies are heard until they are all
    /// in or the wait is over (what did not arrive stays in the journal for the next start), the journal
    /// reaches the disk, and the profile's server stops.
    /// </summary>
    private static void Quit(EngineHost host)
    {
        host.NotifyQuit();
        var answered = QuitSaves.Wait(host, QuitPath.RemainingBefore(JournalAndServerTime));
        Engine.Diagnostics.Log.Info((answered ? "The last saves were answered, " : "The wait for the last saves' answers ended, ") + QuitPath.ElapsedText + " after the quit began.");
        var journal = SaveJournal.Current;
        journal?.Flush(QuitPath.RemainingBefore(ServerStopTime));
        if (journal is { Kept: false })
        {
            progressNotKept = true;
            Engine.Diagnostics.Log.Error("退出时还有存档既未送达服务器，也未能写入磁盘：这次的进度没有保存下来。");
        }

        if (!EmbeddedServer.Stop(QuitPath.RemainingBefore(LastMoment)))
        {
            Engine.Diagnostics.Log.Warning("The local server did not stop in time; it ends with the game.");
        }
    }

    private static void CloseAudio(Task opening, ref RaylibAudioBackend? audio)
    {
        try
        {
            opening.Wait(AudioCloseWait);
        }
        catch (AggregateException)
        {
            // The failure came out of the window's start already.
        }

        audio?.Dispose();
        audio = null;
    }

    /// <summary>A second start of a profile in play: its window says so, and nothing of the profile is opened.</summary>
    private static int ProfileInUse(LaunchOptions options)
    {
        Engine.Diagnostics.Log.Warning("这个存档（" + AppPaths.Current.Data + "）已经有一个游戏在运行，本次启动不打开它。");
        return Refused(options, ProfileInUseScene.TitleText, ProfileInUseScene.BodyText, ExitCodes.ProfileInUse);
    }

    /// <summary>A data folder that cannot hold the profile's lock: one line says which and why, in the window and the log.</summary>
    private static int DataFolderUnusable(LaunchOptions options, string why)
    {
        Engine.Diagnostics.Log.Warning("存档文件夹（" + AppPaths.Current.Data + "）无法使用：" + why + "。本次启动不打开它。");
        var body = why + "。\n请让 XDG_DATA_HOME 指向一个可写的文件夹，再重新启动。";
        return Refused(options, ProfileInUseScene.UnusableTitleText, body, ExitCodes.DataFolderUnusable);
    }

    // The window says why the game does not open and ends when it is closed, with the refusal's code.
    private static int Refused(LaunchOptions options, string title, string body, int refusal)
    {
        var host = EngineHost.Current;
        ProfileInUseScene.Register(host.Scenes, title, body);
        var app = new RaylibApp(host, options) { Title = Title };
        app.Started += _ => host.Scenes.Load(ProfileInUseScene.Name);
        var code = app.Run();
        return code == ExitCodes.Done ? refusal : code;
    }

    /// <summary>
    /// On the start that makes the profile's login secret, the older login code's account moves to it; a
    /// secret that could not be written holds for this run only, so nothing moves to it.
    /// </summary>
    private static LoginMove? FirstLoginSecret()
    {
        var secret = DeviceId.Load(AppPaths.Current.Data, DeviceId.LoginSecretName);
        return secret is { State: DeviceIdState.Created, IsStored: true, Value: { } value } ? new LoginMove(OlderLoginCode.Compute(), DesktopHostActivity.CodeOf(value)) : null;
    }
}
