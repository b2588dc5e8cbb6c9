/*
 * Settles the shop's contents once, in the constructor: the goods row id is kept as passed, and
 * the hostess's talk and reward ids come from the endless or the normal level table, depending on
 * the current mode.
 */
using Game.Board;
using Game.Core;
using Game.Tables;

namespace Game.Player;

/// <summary>What the in-run shop opens with: its goods row, the hostess's line and her reward bag.</summary>
public class GameShopPanelData
{
    public int ShoptableId;
    public int NPCTalkId;
    public int NPCRewardId;

    public GameShopPanelData(int levelId, int shopTableId)
    {
        Tools.Debug(GlobalEnum.DebugColor.Green, "==== shop id == " + shopTableId);
        ShoptableId = shopTableId;
        if (MainSquareDataMgr.Instance.IsEndlessLevel())
        {
            var row = TableManager.Instance?.GetTableById<UnlimitedLevelTable>(levelId);
            // A missing table or row leaves both ids at 0.
            NPCTalkId = row?.NPCTalk ?? 0;
            NPCRewardId = row?.NPCReward ?? 0;
        }
        else
        {
            var row = TableManager.Instance?.GetTableById<GameLevelTable>(levelId);
            NPCTalkId = row?.NPCTalk ?? 0;
            NPCRewardId = row?.NPCReward ?? 0;
        }
    }
}
