using Game.Board;
using Game.Core;
using Game.Player;
using Game.Tables;

namespace Game.UI;

/// <summary>
/// How a run ended and what it earns, computed when the run ends: the plain diamond reward and the
/// distance (attack + maximum life), both taken before the run's values are reset.
/// </summary>
public sealed class AccountData
{
    public AccountData(int levelId, GlobalEnum.AccountType accountType)
    {
        LevelId = levelId;
        AccountType = accountType;
        var player = PlayerInfoDataMgr.Instance.CurPlayerInfo;
        JourneyNum = player is null ? 0 : player.Atk + player.MaxLife;
        var board = MainSquareDataMgr.Instance;
        var tables = TableManager.Instance;
        if (board.IsEndlessLevel())
        {
            DiamondNum = tables?.GetTableById<UnlimitedLevelTable>(levelId)?.SettlementDiamonds(board.CurEndLessFloorNum) ?? 0;
            return;
        }

        levelTable = tables?.GetTableById<GameLevelTable>(levelId);
        var rewardRow = levelTable;
        if (accountType == GlobalEnum.AccountType.LevelFail && levelTable is { Floor: >= 2 })
        {
            // The rows of a maze are numbered by floor: a defeat earns what the last cleared floor gives.
            rewardRow = tables?.GetTableById<GameLevelTable>(levelId - 1);
        }

        DiamondNum = rewardRow is null ? 0 : tables?.GetTableById<RewardTable>(rewardRow.RewardId)?.RewardNum ?? 0;
    }

    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    public GameLevelTable? levelTable { get; }
    #pragma warning restore IDE1006

    public int LevelId { get; }

    public GlobalEnum.AccountType AccountType { get; }

    public int DiamondNum { get; }

    /// <summary>The distance of a victory, as added to the player's journey.</summary>
    public int JourneyNum { get; }
}
