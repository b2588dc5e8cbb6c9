using Engine.Diagnostics;
using Game.Core;
using Game.Tables;
using Game.UI;

namespace Game.Board;

public sealed partial class MainSquareDataMgr
{
    public const string DefeatText = "角色死亡，您可以退出迷宫升级角色重新挑战或者恢复30%生命后继续游戏!";
    public const string DefeatCancelText = "否";
    public const string DefeatReviveText = "复活";
    private const float MainPanelDelay = 0.5f;

    // A boss killed by the blow that felled the hero: its drop waits for the defeat's answer.
    private bool skillDropAfterRevive;

    /// <summary>Starts a run on a maze: the banner of floor 1, then its generation and reveal.</summary>
    public void StartLevelGame(int maze, GlobalEnum.GameLevelType type)
    {
        CurGameLevelType = type;
        ResetValue();
        CurGameLevel = maze;
        LoadMazeLevels();
        if (CurFloorId == 0)
        {
            CurFloorId = GetFirstFloorId();
        }

        if (CurFloorId == 0)
        {
            Log.Error("gameLevel id == " + CurFloorId + " , not exit");
            return;
        }

        Ui.OpenFloorChangePanel(new UIFloorChangePanelParam(1, OnStartFloorShown, false));
    }

    /// <summary>Prepares a run resumed at its shop; the shop's leave builds the floor after the saved one.</summary>
    public void StartFloorByPreQuitSave(int floorId, GlobalEnum.GameLevelType type)
    {
        CurFloorId = floorId;
        CurGameLevelType = type;
        HasRefresh = false;
        moveSquareNum = 0;
        CurLevelTable = Tables?.GetTableById<GameLevelTable>(floorId);
        CurGameLevel = CurLevelTable?.Maze ?? 0;
        LastExitIndex = Tools.RandomInt(0, TotalSquareNum);
        LoadMazeLevels();
    }

    /// <summary>Goes on from a cleared floor: the next floor's banner, or on the last floor the settlement.</summary>
    public void NextFloor(int exitIndex)
    {
        moveSquareNum = 0;
        LastExitIndex = exitIndex;
        HasRefresh = false;
        if (IsEndlessLevel() || (CurLevelTable is not null && CurLevelTable.Floor < MazeLevelTables.Count))
        {
            Ui.OpenFloorChangePanel(new UIFloorChangePanelParam(GetCurFloorNum() + 1, OnNextFloorShown, false));
            return;
        }

        Player.ChangeJourneyNumValue(Player.Atk + Player.MaxLife);
        Ui.OpenAccountPanel(new UIAccountPanelParam(new AccountData(CurFloorId, GlobalEnum.AccountType.LevelSucceed)));
        ResetValue();
        UnlockNextMaze();
        Player.ChangeFinishLevelTimes(1);
        Player.AddFinishLevel(CurGameLevel);
    }

    /// <summary>Leaves the mystery shop: the banner of the next floor, then the floor itself.</summary>
    public void LeaveShopToNextFloor(bool isQuitJoin) =>
        Ui.OpenFloorChangePanel(new UIFloorChangePanelParam(GetCurFloorNum() + 1, () => ShopClosedAndNextFloor(isQuitJoin), false));

    /// <summary>
    /// Builds the next floor at once: row chosen, scenery changed, generated, revealed 0.1 s later. The
    /// floor passed counts for the daily floors and the endless best here, so a floor followed by a shop
    /// counts as well as one followed by the next floor.
    /// </summary>
    public void ShopClosedAndNextFloor(bool isQuitJoin)
    {
        moveSquareNum = 0;
        HasRefresh = false;
        if (!ChooseNextFloorRow())
        {
            return;
        }

        EventManager.OnChangeGameLevel.BroadCastEvent(CurGameLevel, CurFloorId);
        nextFloorIsQuitJoin = isQuitJoin;
        GenerateFloor();
        TimeMgr.Instance?.AddTask(RevealDelay, false, OnNextFloorGenerated, false);
        CountPassedFloor();

        // On the desktop focus rarely changes: a cleared floor is kept at once.
        Player.SaveAllData();
    }

    /// <summary>Replays the floor just cleared from its snapshot, with a new layout of the same row.</summary>
    public void ReStartCurFloor(int exitIndex)
    {
        Player.RestoreCurFloorData();
        moveSquareNum = 0;
        LastExitIndex = exitIndex;
        HasRefresh = false;
        Ui.OpenFloorChangePanel(new UIFloorChangePanelParam(GetCurFloorNum(), OnRestartFloorShown, false));
    }

    /// <summary>
    /// A boss died: its skill drop opens, unless the same blow felled the hero; then the defeat is
    /// answered first and the drop follows a revive.
    /// </summary>
    public void OpenBossSkillDrop()
    {
        if (Player.CurLife < 1)
        {
            skillDropAfterRevive = true;
            return;
        }

        Ui.OpenSkillDropPanel();
    }

    /// <summary>The hero's life fell below 1: the defeat dialog with its revive offer.</summary>
    public void LevelFaild() =>
        Ui.OpenConfirmPanel(new UIConfirmOpenParam(DefeatText, DefeatCancelText, OnFailExit, DefeatReviveText, OnFailRevive, true, false));

    /// <summary>Leaves the run for the main screen.</summary>
    public void BackToMain()
    {
        BattleManager.Instance?.ExitCurLevel();
        ResetEntitys();
        ResetValue();
        Ui.ClearPanel();
        var time = TimeMgr.Instance;
        time?.RemoveTask(OnStartFloorGenerated);
        time?.RemoveTask(OnStartFloorRevealed);
        time?.RemoveTask(OnNextFloorGenerated);
        time?.RemoveTask(OnNextFloorRevealed);
        time?.RemoveTask(OnRestartFloorGenerated);
        time?.RemoveTask(OnRestartFloorRevealed);
        time?.AddTask(MainPanelDelay, false, OpenMainPanelAfterBack, false);
    }

    /// <summary>Tears the floor down: every entity reset and forgotten, the hero's figure gone.</summary>
    public void ResetEntitys()
    {
        ForgetEntitys();
        DestroyPlayerSpine();
    }

    /// <summary>Every entity of the floor reset and dropped from the board's lists.</summary>
    private void ForgetEntitys()
    {
        foreach (var entity in SquareEntityDict.Values)
        {
            entity.ReSetEntity();
        }

        SquareEntityDict.Clear();
        MonsterEntityList.Clear();
        LifeEntityList.Clear();
        AtkEntityList.Clear();
        GoldEntityList.Clear();
        ShadowEntityList.Clear();
    }

    public void ResetValue()
    {
        reviveRequest++;
        skillDropAfterRevive = false;
        CurFloorId = 0;
        LastExitIndex = -1;
        moveSquareNum = 0;
        HasRefresh = false;
        CurFreshTimes = Math.Max(0, Tables?.GetTableById<InitConfigTable>(GlobConstPath.InitTimesId)?.Num ?? 0);
        Player.ResetAllData();
        Player.ResetCurFloorData();
    }

    /// <summary>Every used-up square but the hero's comes back as an empty square to walk on.</summary>
    public void ReFreshToEmptyEntitys()
    {
        foreach (var entity in SquareEntityDict.Values)
        {
            if (entity.HasToEmpty && entity.Index != PlayerIndex)
            {
                entity.ReFresh();
            }
        }
    }

    public void ReFreshToEmptyEntityByIndex(int index)
    {
        if (SquareEntityDict.TryGetValue(index, out var entity))
        {
            entity.ReFresh();
        }
    }

    private void OnNextFloorShown() => ShopClosedAndNextFloor(false);

    private void CountPassedFloor()
    {
        Player.ChangeEndLessFloorNum(CurEndLessFloorNum);
        Player.ChangeDailyFloorNums(1);
    }

    private void UnlockNextMaze()
    {
        var maze = CurLevelTable?.Maze ?? CurGameLevel;
        var next = Tables?.GetTables<GameMazeTable>()?.Find(row => row.UnlockId == maze);
        if (next is not null)
        {
            Player.AddUnlockMazeId(next.Id);
        }
    }

    private void OnFailExit()
    {
        reviveRequest++;
        skillDropAfterRevive = false;
        Ui.OpenAccountPanel(new UIAccountPanelParam(new AccountData(CurFloorId, GlobalEnum.AccountType.LevelFail)));
        Player.ResetQuitData();
        EventManager.OnCurPlayerFailSelectExit.BroadCastEvent();
    }

    private void OnFailRevive()
    {
        Ui.IgnoreAllEvent(true);
        var request = ++reviveRequest;
        Ui.PlayReviveVideo(watched => OnReviveAdResult(request, watched));
    }

    // A video that answers after the player gave up or the run ended belongs to no run: it neither
    // revives nor offers the revive again (that offer would end a run that is not there).
    private void OnReviveAdResult(int request, bool watched)
    {
        if (request != reviveRequest)
        {
            return;
        }

        Ui.IgnoreAllEvent(false);
        if (watched)
        {
            // At least one life: a small maximum would otherwise revive to 0 and fail again at once.
            Player.ChangeLifeValue(Math.Max(1, (int)(Player.MaxLife * 0.3f)));
            if (skillDropAfterRevive && Player.CurLife >= 1)
            {
                skillDropAfterRevive = false;
                Ui.OpenSkillDropPanel();
            }
        }
        else
        {
            LevelFaild();
        }
    }

    // Back from a run the main screen may point at the hero button (guidance of the role panel).
    private void OpenMainPanelAfterBack() => Ui.OpenMainPanel(new UIMainPanelParam(GuideSystemMgr.Instance.PlayOpenRolePanelGuide));
}
