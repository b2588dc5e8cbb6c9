/*
 * Starts a run from the main screen, on the selected maze or from a saved run. OnStartBtn is the
 * entry: with no saved floor it goes straight to StartSelectedLevel, otherwise a confirm panel
 * leads to RestartFromSelected or ContinueSavedRun. StartSelectedLevel asks CanStart before it
 * closes the screen and leaves a refusal to RefuseStart.
 */
using Engine.Diagnostics;
using Engine.Events;
using Game.Board;
using Game.Core;
using Game.Player;
using Game.Tables;

namespace Game.UI;

public sealed partial class UIMainPanel
{
    public const string SavedRunQuestion = "您要从所选关卡重新开始还是从神秘商店继续上一局游戏？";
    public const string RestartText = "重新开始";
    public const string ContinueText = "继续游戏";
    public const float ShopReopenDelay = 0.2f;

    /// <summary>Whether a maze can be started: it exists, the player has unlocked it and it has a first floor.</summary>
    public static bool CanStart(int mazeId)
    {
        var tables = TableManager.Instance;
        if (mazeId == 0 || tables?.GetTableById<GameMazeTable>(mazeId) is null)
        {
            return false;
        }

        if (!(PlayerInfoDataMgr.Instance.CurPlayerInfo?.UnlockMazeIds.Contains(mazeId) ?? false))
        {
            return false;
        }

        // The endless maze is judged by its own table: one row in UnlimitedLevelTable is enough,
        // whatever GameLevelTable holds.
        if (mazeId == GlobConstPath.EndLessMazeId)
        {
            return tables.GetTables<UnlimitedLevelTable>() is { Count: > 0 };
        }

        return tables.GetTables<GameLevelTable>()?.Exists(row => row.Maze == mazeId && row.Floor == 1) ?? false;
    }

    private void OnStartBtn(PointerEventData e)
    {
        var saved = PlayerInfoDataMgr.Instance.CurPlayerInfo?.QuitSaveLevelData;
        if (saved is null || saved.quitFloorId == 0)
        {
            StartSelectedLevel();
            return;
        }

        m_UIManager?.OpenPanel<UIConfirmPanel>(
            new UIConfirmOpenParam(SavedRunQuestion, RestartText, RestartFromSelected, ContinueText, ContinueSavedRun, false, true), null);
    }

    private void StartSelectedLevel()
    {
        Log.Info("m_SelectedLevelId == " + m_SelectedLevelId);

        // The screen stays until the maze is known to be playable: a closed screen with no run is a dead end.
        if (!CanStart(m_SelectedLevelId))
        {
            RefuseStart();
            return;
        }

        // Copied to locals so that the callback starts the maze CanStart has approved, even if the
        // selection changes before the close completes.
        var maze = m_SelectedLevelId;
        var type = CurGameLevelType;
        Close(() =>
        {
            BoxDataMgr.Instance.InitData();
            BattleManager.Instance?.StartGameLevel(maze, type);
        });
    }

    private void RefuseStart()
    {
        // With id 0 the first active card is taken, otherwise the active card of that id. If no
        // maze is unlocked, InitGameLevel selects 0 and the first card shows its lock tip.
        var card = m_MapItems.Find(c => c.SceneObject.ActiveSelf && (m_SelectedLevelId == 0 || c.MapItemId == m_SelectedLevelId));
        if (card is { IsUnlocked: false })
        {
            card.ShowLockTip();
            return;
        }

        Log.Error("gameLevel id == " + m_SelectedLevelId + " , not exit");
    }

    private void RestartFromSelected()
    {
        PlayerInfoDataMgr.Instance.ResetQuitData();
        PlayerInfoDataMgr.Instance.CurPlayerInfo?.ResetShopFromNet();
        StartSelectedLevel();
    }

    private void ContinueSavedRun()
    {
        var player = PlayerInfoDataMgr.Instance.CurPlayerInfo;
        if (player is null)
        {
            return;
        }

        Close(BoxDataMgr.Instance.InitData);
        var saved = player.QuitSaveLevelData;
        // A hero id of 0 counts as none saved and leaves the current hero; any other is selected
        // before the saved values are restored.
        if (saved.curHeroId != 0)
        {
            PlayerInfoDataMgr.Instance.ChangeSelectHeroById(saved.curHeroId);
        }

        player.ResetValueByQuitData();
        // Kept in a local because the shop task below still needs the floor 0.2 seconds later,
        // whatever the saved record holds by then.
        var floorId = saved.quitFloorId;
        MainSquareDataMgr.Instance.StartFloorByPreQuitSave(floorId, CurGameLevelType);
        UIManager.Instance?.OpenPanel<UIBattlePanel>(null, null);
        TimeMgr.Instance?.AddTask(ShopReopenDelay, false, () =>
        {
            // Without a row for the floor the shop id is 0, and the shop panel is opened all the
            // same.
            var shopId = TableManager.Instance?.GetTableById<GameLevelTable>(floorId)?.ShopId ?? 0;
            UIManager.Instance?.OpenPanel<UIGameShopPanel>(new UIShopParameter(new GameShopPanelData(floorId, shopId), true), null);
        }, false);
    }
}
