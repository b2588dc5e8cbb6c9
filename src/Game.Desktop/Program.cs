using Engine;
using Engine.Audio;
using Engine.Platform;
using Engine.Raylib.Audio;
using Engine.Raylib.Effects;
using Engine.Raylib.Sdk;
using Engine.Raylib.Window;
using Engine.Sdk;
using Game.Desktop.Demo;
using Game.Desktop.Placeholder;

namespace Game.Desktop;

public static class Program
{
    public const string Title = "迷宫棋局";

    public static int Main(string[] args)
    {
        var demoWave = EffectsDemoScene.TakeOption(ref args);
        if (!LaunchOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        var logFile = LogFiles.Open();
        try
        {
            var host = EngineHost.Current;
            PlaceholderScene.Register(host.Scenes);
            if (demoWave is { } wave)
            {
                EffectsDemoScene.Register(host.Scenes, wave);
                host.Scenes.Load(EffectsDemoScene.Name);
            }
            else
            {
                host.Scenes.Load(PlaceholderScene.Name);
            }

            HostBridge.CurrentActivity = new DesktopHostActivity();
            AnalyticsSdk.UseFolder(AppPaths.FromEnvironment(LogFiles.GameFolder, Environment.GetEnvironmentVariable).Logs);
            var app = new RaylibApp(host, options) { Title = Title };
            EffectsBackend.Install(app);
            SdkBackend.Install(app);
            using var audio = RaylibAudioBackend.Open();
            AudioDevice.Backend = audio;
            try
            {
                return app.Run();
            }
            finally
            {
                AudioDevice.Backend = new SilentAudioBackend();
            }
        }
        finally
        {
            LogFiles.Close(logFile);
        }
    }
}
