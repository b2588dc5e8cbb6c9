using Engine;
using Engine.Raylib.Window;
using Game.Desktop.Placeholder;

namespace Game.Desktop;

public static class Program
{
    public const string Title = "迷宫棋局";

    public static int Main(string[] args)
    {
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
            host.Scenes.Load(PlaceholderScene.Name);
            return new RaylibApp(host, options) { Title = Title }.Run();
        }
        finally
        {
            LogFiles.Close(logFile);
        }
    }
}
