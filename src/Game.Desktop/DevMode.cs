using Engine.Scenes;
using Game.DevTools;

namespace Game.Desktop;

/// <summary>
/// The development run (--dev): the main scene carries the developer's buttons and cheat panel. A normal
/// run never has them.
/// </summary>
public static class DevMode
{
    public const string Option = "--dev";

    public static bool Enabled { get; private set; }

    /// <summary>Takes "--dev" out of the command line.</summary>
    public static bool TakeOption(ref string[] args)
    {
        var at = Array.IndexOf(args, Option);
        if (at >= 0)
        {
            args = [.. args.Take(at), .. args.Skip(at + 1)];
        }

        Enabled = at >= 0;
        return Enabled;
    }

    /// <summary>Puts the developer's buttons into the scene being built, in a development run only.</summary>
    public static void Place()
    {
        if (Enabled)
        {
            DevToolComponents.RegisterAll();
            new SceneObject(nameof(GUIPanel)).AddComponent<GUIPanel>();
        }
    }
}
