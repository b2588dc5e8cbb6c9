using Game.Player;
using Game.Tests.Core;

namespace Game.Tests.Player;

/// <summary>Forgets the server, the player's data managers and every event handler, as a new run of the program would.</summary>
internal static class PlayerProcess
{
    public static void Reset()
    {
        PlayerNet.Server = null;
        GameProcess.ForgetManagersAndHandlers();
    }
}
