using Engine.Platform;
using Game.Player;
using Game.Tests.Core;

namespace Game.Tests.Player;

/// <summary>
/// A fresh process for the player's data: the game's tables, no manager made yet, no event handler left
/// from another test, a scripted server and a temporary data folder.
/// </summary>
public abstract class PlayerTestBase : CoreTestBase
{
    private readonly string dataRoot = Path.Combine(Path.GetTempPath(), "player-tests-" + Path.GetRandomFileName());

    protected PlayerTestBase()
    {
        ResetProcess();
        AppPaths.UseRoot(dataRoot);
        PlayerNet.Server = Server;
    }

    internal ScriptedServer Server { get; } = new();

    protected static PlayerInfo Player => PlayerInfoDataMgr.Instance.CurPlayerInfo!;

    public override void Dispose()
    {
        ResetProcess();
        PlayerNet.Server = new NetManagerPlayerNet();
        if (Directory.Exists(dataRoot))
        {
            Directory.Delete(dataRoot, true);
        }

        base.Dispose();
    }

    /// <summary>A logged-in profile built from a server record (every number 0 unless set).</summary>
    protected static PlayerInfo Login(NetPlayerInfo record)
    {
        PlayerInfoDataMgr.Instance.InitData(record);
        return Player;
    }

    /// <summary>A logged-in hero 10001 at level 1 with the run values of a fresh run.</summary>
    protected static PlayerInfo LoginAndStartRun()
    {
        var player = Login(new NetPlayerInfo { guid = "g-1", isFirstLogin = true });
        player.ResetValueByStartLevel();
        return player;
    }

    private static void ResetProcess() => PlayerProcess.Reset();
}
