using Engine.Diagnostics;
using Engine.Scenes;
using Game.Core;
using Game.Online;
using Game.Player;
using Game.Tables;

namespace Game.UI;

/// <summary>
/// The tutorial director: the steps of the guidance table, the steps already passed (kept on the
/// server), which step a trigger point shows, and the widgets each step points at. A step counts as
/// passed from the moment it shows.
/// </summary>
public sealed partial class GuideSystemMgr : SingleDataMgr<GuideSystemMgr>
{
    private readonly List<GuideTableData> guideDataList = [];
    private readonly List<int> passIdList = [];
    private readonly Dictionary<int, List<SceneObject>> gudieToObjDic = [];

    /// <summary>Where the passed steps are loaded from and saved to; tests put a scripted server here.</summary>
    public static IGuideNet? Net { get; set; } = new NetManagerGuideNet();

    static GuideSystemMgr() => StateRegistry.Register(static () => Net = new NetManagerGuideNet());

    public IReadOnlyList<GuideTableData> GuideDataList => guideDataList;

    /// <summary>The step shown last; never cleared.</summary>
    public GuideTableData? CurGuideData { get; private set; }

    public IReadOnlyList<int> PassIdList => passIdList;

    public IReadOnlyDictionary<int, List<SceneObject>> GudieToObjDic => gudieToObjDic;

    /// <summary>
    /// True once a reply carried the passed steps. Until then nothing is saved, so a failed load never
    /// overwrites the player's stored progress with an empty list.
    /// </summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Asks the server for the passed steps; the login's step counts as done when the reply arrives.</summary>
    public void InitData(Action? callBack)
    {
        var guid = PlayerInfoDataMgr.Instance.CurPlayerInfo?.Guid ?? "";
        if (Net is not { } net)
        {
            Tools.Notify(callBack);
            return;
        }

        net.GetUserPassGuidesId(guid, reply =>
        {
            Tools.Notify(callBack);
            OnGetPassGuides(reply);
        });
    }

    /// <summary>Sends every passed step, also when nothing changed.</summary>
    public void SaveData()
    {
        if (!IsLoaded || Net is not { } net)
        {
            return;
        }

        var record = new GuideNetData { guid = PlayerInfoDataMgr.Instance.CurPlayerInfo?.Guid ?? "", passIds = passIdList };
        net.SendUserPassGuidesId(NetJson.Write(record));
    }

    /// <summary>Shows the first step of the trigger point that is not passed yet.</summary>
    public void PlayTriggerGuide(GlobalEnum.CommentType type)
    {
        if (type == GlobalEnum.CommentType.NextStep)
        {
            return;
        }

        GuideTableData? next = null;
        foreach (var step in guideDataList)
        {
            if (step.Comment == (int)type && !passIdList.Contains(step.GuideId) && (next is null || step.Sequence < next.Sequence))
            {
                next = step;
            }
        }

        if (next is not null)
        {
            SetCurGuide(next);
            OpenGuidePanel();
        }
    }

    /// <summary>Shows the step with the id, passed or not; an id no step has ends a chain.</summary>
    public void ChangeGuideDataById(int guideId)
    {
        var step = FindStep(guideId);
        if (step is null)
        {
            return;
        }

        SetCurGuide(step);
        OpenGuidePanel();
    }

    /// <summary>Opens the panel the current step's kind asks for.</summary>
    public void OpenGuidePanel()
    {
        var ui = UIManager.Instance;
        if (CurGuideData is null || ui is null)
        {
            return;
        }

        switch (CurGuideData.GuideType)
        {
            case GlobalEnum.GuideType.SpineInfo:
                ui.OpenPanel<StoryGuidancePanel>(new UIStoryGuidanceParam(true), null);
                break;
            case GlobalEnum.GuideType.TextInfo:
                ui.OpenPanel<StoryGuidancePanel>(new UIStoryGuidanceParam(false), null);
                break;
            case GlobalEnum.GuideType.Mandatory:
                ui.OpenPanel<MandatoryGuidancePanel>(null, null);
                break;
            case GlobalEnum.GuideType.Voluntary:
                ui.OpenPanel<VoluntaryGuidancePanel>(null, null);
                break;
        }
    }

    /// <summary>True when every step of the trigger point is passed, also when it has none.</summary>
    public bool CommentTypePass(GlobalEnum.CommentType type)
    {
        foreach (var step in guideDataList)
        {
            if (step.Comment == (int)type && !passIdList.Contains(step.GuideId))
            {
                return false;
            }
        }

        return true;
    }

    public bool GuideIsComplete(int guideId) => passIdList.Contains(guideId);

    /// <summary>Appends every marked widget under the root (inactive ones too) to its step's list.</summary>
    public void ChangeGuideObjDicData(SceneObject? root)
    {
        if (root is null)
        {
            return;
        }

        foreach (var marker in root.GetComponentsInChildren<GuideComponent>(includeInactive: true))
        {
            if (!gudieToObjDic.TryGetValue(marker.GuideId, out var list))
            {
                gudieToObjDic[marker.GuideId] = list = [];
            }

            list.Add(marker.SceneObject);
        }
    }

    public IReadOnlyList<SceneObject> GetGuideObjects(int guideId) =>
        gudieToObjDic.TryGetValue(guideId, out var list) ? list : [];

    /// <summary>The first widget the current step points at, or null when none was registered.</summary>
    public SceneObject? GetTarget()
    {
        if (CurGuideData is null)
        {
            return null;
        }

        var list = GetGuideObjects(CurGuideData.GuideId);
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsAlive())
            {
                return list[i];
            }
        }

        return null;
    }

    /// <summary>The world position of the current step's first target (the origin without one).</summary>
    public System.Numerics.Vector3 GetMaskPos() => GetTarget()?.Transform.Position ?? System.Numerics.Vector3.Zero;

    /// <summary>Skips the whole tutorial: every step counts as passed and the open step panels close.</summary>
    public void CloseGuide()
    {
        foreach (var step in guideDataList)
        {
            if (!passIdList.Contains(step.GuideId))
            {
                passIdList.Add(step.GuideId);
            }
        }

        EventManager.OnCloseGuidancePanel.BroadCastEvent();
        var ui = UIManager.Instance;
        ui?.GetPanel<StoryGuidancePanel>()?.Close(null);
        ui?.GetPanel<MandatoryGuidancePanel>()?.Close(null);
    }

    public void PlayOpenRolePanelGuide() => PlayTriggerGuide(GlobalEnum.CommentType.ClickOpenRoleBtn);

    public void PlayWeaponGuide() => PlayTriggerGuide(GlobalEnum.CommentType.ClickShopWeapon);

    public void PlayGemGuide() => PlayTriggerGuide(GlobalEnum.CommentType.ClickShopGem);

    /// <summary>Forgets the steps, the passed list and the targets (tests and a new login).</summary>
    public void Clear()
    {
        guideDataList.Clear();
        passIdList.Clear();
        gudieToObjDic.Clear();
        CurGuideData = null;
        IsLoaded = false;
    }

    private void SetCurGuide(GuideTableData step)
    {
        CurGuideData = step;
        passIdList.Add(step.GuideId);
    }

    private GuideTableData? FindStep(int guideId)
    {
        foreach (var step in guideDataList)
        {
            if (step.GuideId == guideId)
            {
                return step;
            }
        }

        return null;
    }

    private void OnGetPassGuides(string? reply)
    {
        Log.Info("引导网络数据： == ");
        var record = NetHelper.GetObject<GuideNetData>(reply);
        RebuildSteps(record?.passIds);
        IsLoaded = record is not null;
    }

    private void RebuildSteps(List<int>? passed)
    {
        guideDataList.Clear();
        gudieToObjDic.Clear();
        passIdList.Clear();
        foreach (var row in TableManager.Instance?.GetTables<GuidanceTable>() ?? [])
        {
            guideDataList.Add(new GuideTableData(row));
        }

        if (passed is not null)
        {
            passIdList.AddRange(passed);
        }

        // Subscribed again on every rebuild, as the login does it once; a second rebuild would hear twice.
        moveRelease?.Release();
        floorRelease?.Release();
        moveRelease = EventManager.OnPlayerMove.Subscribe(OnPlayerMove);
        floorRelease = EventManager.OnCurGameFloorChange.Subscribe(OnFloorChange);
    }
}
