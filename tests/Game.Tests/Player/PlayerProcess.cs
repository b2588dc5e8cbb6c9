using Game.Player;
using Game.Core;

namespace Game.Tests.Player;

/// <summary>Forgets the server and the game's process-wide state (managers, event handlers, login values), as a new run of the program would.</summary>
internal static class PlayerProcess
{
    public static void Reset()
    {
        PlayerNet.Server = null;
        StateRegistry.ResetAll();
    }
}
