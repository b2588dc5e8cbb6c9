using Engine;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Game.Core;
using Game.Online;
using Game.Player;
using Game.Skills;
using Game.Tables;

namespace Game.Board;

/// <summary>
/// The main scene's root: seeds the play generator, holds the 25 square objects and the effect root,
/// follows the map of the maze or floor (background, clouds, music), and is the run's save point: every
/// period while network saving is on, when the application loses focus, and on quit.
/// </summary>
public sealed class BattleManager : Singleton<BattleManager>
{
    private const float MusicVolume = 0.6f;
    private const float SdkStartDelay = 1f;

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private readonly List<SquareTween> m_SquareTweenList = [];
    private IRelease? m_ChangeLevelRelease;
    private int m_CurBgmId;

    /// <summary>The 25 square objects in square-index order (set by the scene).</summary>
    public List<SceneObject> m_SquareObjList { get; } = [];

    /// <summary>Parent of the hero's figure (set by the scene).</summary>
    public Transform? m_SquareRoot { get; set; }

    public SpriteRenderer? m_BgRender { get; set; }

    /// <summary>The two cloud layers: the first for maps whose Cloud is not 1, the second for Cloud 1.</summary>
    public List<SceneObject> m_SpineBgClouds { get; } = [];
    #pragma warning restore IDE1006

    public bool SaveNet { get; set; }

    public int SaveNetIntervalTime { get; set; } = 30;

    public bool IsPlayAds { get; set; } = true;

    public float ExitTime { get; set; } = 120f;

    public Transform? EffetRoot { get; private set; }

    public Transform? SquareRoot => m_SquareRoot;

    public bool IsPaused { get; private set; }

    public int CurBgmId => m_CurBgmId;

    /// <summary>Starts a run on a maze with the hero's values of a new run.</summary>
    public void StartGameLevel(int maze, GlobalEnum.GameLevelType type)
    {
        BoardPlayer.Current.ResetValueByStartLevel();
        MainSquareDataMgr.Instance.StartLevelGame(maze, type);
    }

    /// <summary>Collapses all 25 squares.</summary>
    public void ExitCurLevel()
    {
        foreach (var square in m_SquareTweenList)
        {
            if (square.IsAlive())
            {
                square.DisAppearTween();
            }
        }
    }

    public SquareTween? GetSquareObj(int index) =>
        index >= 0 && index < m_SquareTweenList.Count && m_SquareTweenList[index].IsAlive() ? m_SquareTweenList[index] : null;

    protected override void Awake()
    {
        Rng.Shared.Seed(RunSeed.Next());
        EffetRoot = CreateChildRoot("EffetRoot");
        SkillBoard.Current = new BoardSkillBoard();
        MainSquareDataMgr.Instance.Init();
        WeaponDataMgr.Instance.Init();
        RoleDataMgr.Instance.OnInitData();
        SkillDataMgr.Instance.InitData();
        SkillDirector.Instance?.InitData();
        m_ChangeLevelRelease = EventManager.OnChangeGameLevel.Subscribe(SetMap);
        SetMap(GlobConstPath.FirstMazeId, -1);
    }

    protected override void Start()
    {
        InitSquareTweens();
        Player.RoleDataMgr.Instance.OnInitData();

        // The scene hands over the background after creation: show the first maze's on it now.
        SetMap(GlobConstPath.FirstMazeId, -1);
        var ui = BoardUi.Current;
        ui.OpenTipPanel("");
        ui.OpenResourcePanel();
        ui.OpenMainPanel(null);
        if (SaveNet)
        {
            TimeMgr.Instance?.AddTask(SaveNetIntervalTime, true, OnSaveTimer, false);
        }

        TimeMgr.Instance?.AddTask(SdkStartDelay, false, InitAdsAndAnalytics, false);
    }

    // On the desktop a window that merely lost focus is still in front of the player: save, but only a
    // paused (minimised) game counts as in the background and quits after ExitTime.
    protected override void OnApplicationFocus(bool hasFocus) => SetPaused(!hasFocus, armQuit: false);

    protected override void OnApplicationPause(bool paused) => SetPaused(paused, armQuit: true);

    // The program's quit then waits, under its one deadline, for these saves to arrive (QuitSaves).
    protected override void OnApplicationQuit() => SaveAllData();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_ChangeLevelRelease?.Release();
        m_ChangeLevelRelease = null;
        TimeMgr.Instance?.RemoveTask(OnSaveTimer);
        TimeMgr.Instance?.RemoveTask(QuitApplication);
    }

    private static void InitAdsAndAnalytics()
    {
        Game.Online.AD_CSJ_Manager.Instance.InitData();
        Game.Online.AD_Umeng_Manager.Instance.Init();
    }

    private static void SaveAllData() => BoardPlayer.Current.SaveAllData();

    private static void QuitApplication() => EngineHost.Current.RequestQuit();

    private Transform CreateChildRoot(string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(Transform, false);
        return child.Transform;
    }

    private void InitSquareTweens()
    {
        m_SquareTweenList.Clear();
        foreach (var square in m_SquareObjList)
        {
            m_SquareTweenList.Add(square.GetOrAddComponent<SquareTween>());
        }
    }

    private void SetMap(int maze, int floor)
    {
        var tables = TableManager.Instance;
        var mapId = floor == -1
            ? tables?.GetTableById<GameMazeTable>(maze)?.MapPath
            : MainSquareDataMgr.Instance.IsEndlessLevel()
                ? tables?.GetTableById<UnlimitedLevelTable>(floor)?.BackgroundPath
                : tables?.GetTableById<GameLevelTable>(floor)?.MapPath;
        var map = mapId is null ? null : tables?.GetTableById<MapTable>(mapId.Value);
        if (map is null)
        {
            return;
        }

        if (m_SpineBgClouds.Count >= 2)
        {
            m_SpineBgClouds[0].SetActive(map.Cloud != 1);
            m_SpineBgClouds[1].SetActive(map.Cloud == 1);
        }

        if (map.Bgm != m_CurBgmId)
        {
            if (m_CurBgmId != 0)
            {
                AudioMgr.Instance?.Stop(m_CurBgmId);
            }

            m_CurBgmId = map.Bgm;
            AudioMgr.Instance?.Play(map.Bgm, MusicVolume, null);
        }

        if (m_BgRender is not null && !string.IsNullOrEmpty(map.BackgroundPath))
        {
            Tools.SetBgSprite(map.BackgroundPath, OnBgSpriteLoaded);
        }
    }

    private void OnBgSpriteLoaded(Sprite? sprite)
    {
        if (m_BgRender is not null && sprite is not null)
        {
            m_BgRender.Sprite = sprite;
        }
    }

    private void OnSaveTimer() => SaveAllData();

    private void SetPaused(bool paused, bool armQuit)
    {
        IsPaused = paused;
        if (paused)
        {
            EventManager.OnLoseFocusNotity.BroadCastEvent();
            SaveAllData();
            if (armQuit)
            {
                TimeMgr.Instance?.AddTask(ExitTime, false, QuitApplication, false);
            }
        }
        else
        {
            TimeMgr.Instance?.RemoveTask(QuitApplication);
        }
    }
}
