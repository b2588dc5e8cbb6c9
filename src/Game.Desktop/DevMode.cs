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

    /// <summary>Set by the program from the command line.</summary>
    public static bool Enabled { get; set; }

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
