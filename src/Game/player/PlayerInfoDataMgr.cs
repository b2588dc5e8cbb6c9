using Game.Core;

namespace Game.Player;

/// <summary>Holds the player's record.</summary>
public sealed class PlayerInfoDataMgr : SingleDataMgr<PlayerInfoDataMgr>
{
    public PlayerInfo? CurPlayerInfo { get; private set; }

    public void InitData(PlayerInfo? player) => CurPlayerInfo = player;
}
