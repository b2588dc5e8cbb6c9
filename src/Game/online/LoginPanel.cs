#pragma warning disable CA1051 // scene references are fields the template fills

using Engine.Diagnostics;
using Engine.Events;
using Engine.Platform;
using Engine.Scenes;
using Engine.Tweens;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Online;

/// <summary>
/// The login screen: consent, the version check, WeChat or guest login, then the loading bar while the
/// main scene loads held back. The main scene comes in when both the login chain and the bar are done.
/// </summary>
public sealed partial class LoginPanel : Component
{
    public const string MainSceneName = "Main";
    public const string ConsentTip = "请先同意用户协议及隐私政策！";
    public const string LoginFailedTip = "微信登陆失败！";
    public const string RetryTip = "登录失败，请重试！";
    public const string ServerFaultTip = "服务器出错，登录没有成功。请再次点击登录重试。";
    public const string UnreachableTip = "无法连接服务器，正在重试…";
    public const string LocalServerTip = "本地服务器无法启动（数据文件损坏、磁盘已满或文件夹不可写），详情见日志。正在重试…";
    public const string AddressFallbackTip = "服务器地址文件与当前通信密钥不符，已改用本机服务器。";
    public const string DeviceIdLostTip = "设备标识无法读取，原游客进度无法找回。再次点击“游客登录”将新建档案，旧文件会保留。";
    public const string ProfileUnreadableTip = "服务器上的存档无法读取。再次点击“游客登录”将新建档案，旧文件会保留。";
    public const string SavesUnsentTip = "上次的进度还没有保存到服务器。再次点击登录将重试；仍无法保存时，这些进度另存在本机（见日志），游戏继续。";
    public const string NewProfileFailedTip = "无法新建档案：数据文件夹不可写，详情见日志。";
    public const string LocalServerDamagedTip = "本地服务器的数据文件已损坏，无法启动。点击“游客登录”将新建服务器数据，损坏的文件会保留（见日志）。";
    public const string LocalServerPathTip = "本地服务器无法启动：数据文件夹的路径太长，详情见日志。请用较短的 XDG_DATA_HOME 或 XDG_RUNTIME_DIR 启动游戏。";
    public const string NewServerDataFailedTip = "无法新建服务器数据：损坏的文件无法另存，详情见日志。";
    public const string LoginSecretLostTip = "登录密钥无法读取，原微信登录进度无法找回。再次点击“微信登录”将新建登录密钥，旧文件会保留。";

    /// <summary>Pause before the version check starts over once its attempts are used up.</summary>
    public const float UnreachableRetry = 5f;

    #pragma warning disable IDE1006 // LoginPanel.json sets these by name, except agreeMark: the design's names, bound by nothing
    public SceneObject? m_TermsOfServicePanel;
    public SceneObject? m_PrivacyPolicyPanel;
    public UIButton? m_TermsOfServiceBtn;
    public UIButton? m_PrivacyPolicyBtn;
    public UIButton? m_LoginBtn;
    public UIButton? m_CommitBtn;
    public UIButton? m_LoginGuestBtn;
    public SceneObject? agreeMark;
    public Image? m_ProgressBar;
    public TextLabel? m_Tips;
    public SceneObject? m_Login;
    public UIButton? m_UpdateBtn;
    public RectTransform? m_BarCursor;
    public SceneObject? m_Tip;
    #pragma warning restore IDE1006

    /// <summary>The version of this build, compared with the server's.</summary>
    public string VersionContent = "";

    private bool isAgree = true;
    private Tween? tipTween;
    private float loadProgress;
    private bool loginDone;
    private bool newProfileOffered;
    private bool newServerDataOffered;
    private bool newLoginSecretOffered;
    private bool statusShown;
    private VersionData? versionData;
    private VersionCheck? versionCheck;

    /// <summary>The device's id for the guest login; null or empty when it cannot be read.</summary>
    public static Func<string?> DeviceIdSource { get; set; } = DeviceIdOfProfile;

    /// <summary>Whether a failed WeChat answer came from a login secret that neither of its copies gives back.</summary>
    public static Func<bool> LoginSecretLost { get; set; } = LoginSecretOfProfileLost;

    /// <summary>Keeps the old login secret's files aside and makes a new one; false when that failed.</summary>
    public static Func<bool> StartNewLoginSecret { get; set; } = StartNewLoginSecretOfProfile;

    /// <summary>Keeps the old id files aside and makes a new guest id; null when that failed.</summary>
    public static Func<string?> StartNewProfile { get; set; } = StartNewProfileId;

    static LoginPanel() => StateRegistry.Register(static () =>
    {
        DeviceIdSource = DeviceIdOfProfile;
        LoginSecretLost = LoginSecretOfProfileLost;
        StartNewLoginSecret = StartNewLoginSecretOfProfile;
        StartNewProfile = StartNewProfileId;
    });

    public bool IsAgree => isAgree;

    public bool LoginDone => loginDone;

    public VersionData? Version => versionData;

    protected override void Awake()
    {
        // The addresses first: the first use of the client reads them.
        var addressesRead = PathConfig.Init();
        if (!addressesRead)
        {
            // A pass phrase of the player's own cannot open the shipped record: the bundled server's
            // addresses still work, since it reads the same pass phrase.
            Log.Error("服务器地址无法读取，改用本机服务器的地址。");
            PathConfig.UseBundledServer();
        }

        AddListeners();
        if (SceneMgr.Instance is { } scenes)
        {
            scenes.ProgressValueNotify += OnLoadProgress;
        }

        BarRow?.SetActive(false);
        agreeMark = m_CommitBtn is { } commit && commit.Transform.ChildCount > 0 ? commit.Transform.GetChild(0).SceneObject : null;
        agreeMark?.SetActive(isAgree);
        m_Tips?.SceneObject.SetActive(false);
        ConsentRow?.SetActive(true);
        UpdateRow?.SetActive(false);
        SetLoginGroupVisible(false);
        if (LoadMgr.Instance is { } load)
        {
            load.OnFailed += OnLoginFailed;
        }

        versionCheck = new VersionCheck(OnVersionResponse, OnUnreachable);
        versionCheck.Start();
        if (!addressesRead)
        {
            ShowStatus(AddressFallbackTip);
        }
    }

    protected override void Start()
    {
        // A problem told while opening stays on the status line; only the greeting goes after a second.
        if (!statusShown)
        {
            TimeMgr.Instance?.AddTask(1f, false, HideStartTip, false);
        }
    }

    protected override void OnDestroy()
    {
        RemoveListeners();
        if (SceneMgr.Instance is { } scenes)
        {
            scenes.ProgressValueNotify -= OnLoadProgress;
        }

        TimeMgr.Instance?.RemoveTask(HideStartTip);
        TimeMgr.Instance?.RemoveTask(HideTips);
        TimeMgr.Instance?.RemoveTask(RetryVersion);
        tipTween?.Kill();
    }

    private SceneObject? ConsentRow => m_CommitBtn?.Transform.Parent?.SceneObject;

    private SceneObject? BarRow => m_ProgressBar?.Transform.Parent?.SceneObject;

    private SceneObject? UpdateRow => m_UpdateBtn?.Transform.Parent?.SceneObject;

    private void AddListeners()
    {
        UIEvent.AddListener(m_LoginBtn?.SceneObject, PointerKind.PointerClick, OnWXLoginBtn);
        UIEvent.AddListener(m_LoginGuestBtn?.SceneObject, PointerKind.PointerClick, OnGuestLoginBtn);
        UIEvent.AddListener(m_CommitBtn?.SceneObject, PointerKind.PointerClick, OnAgreeBtn);
        UIEvent.AddListener(m_UpdateBtn?.SceneObject, PointerKind.PointerClick, OnUpdateBtn);
        UIEvent.AddListener(m_TermsOfServiceBtn?.SceneObject, PointerKind.PointerClick, OnTermsBtn);
        UIEvent.AddListener(m_PrivacyPolicyBtn?.SceneObject, PointerKind.PointerClick, OnPrivacyBtn);
    }

    private void RemoveListeners()
    {
        UIEvent.RemoveListener(m_LoginBtn?.SceneObject, PointerKind.PointerClick, OnWXLoginBtn);
        UIEvent.RemoveListener(m_LoginGuestBtn?.SceneObject, PointerKind.PointerClick, OnGuestLoginBtn);
        UIEvent.RemoveListener(m_CommitBtn?.SceneObject, PointerKind.PointerClick, OnAgreeBtn);
        UIEvent.RemoveListener(m_UpdateBtn?.SceneObject, PointerKind.PointerClick, OnUpdateBtn);
        UIEvent.RemoveListener(m_TermsOfServiceBtn?.SceneObject, PointerKind.PointerClick, OnTermsBtn);
        UIEvent.RemoveListener(m_PrivacyPolicyBtn?.SceneObject, PointerKind.PointerClick, OnPrivacyBtn);
    }

    private void OnVersionResponse(string text)
    {
        var record = NetHelper.GetObject<VersionData>(text);
        versionData = record;
        if (record is null)
        {
            return;
        }

        GlobalGameData.PackageDays = record.packageDays;
        GlobalGameData.ResetData = false;
        if (!string.Equals(VersionContent, record.version, StringComparison.Ordinal))
        {
            Log.Info("need to update");
            UpdateRow?.SetActive(true);
            return;
        }

        SetLoginGroupVisible(true);
        Log.Info(" not need to update");
    }

    // Every attempt is used up: say so and start over after a pause, so a server that comes up later is found.
    private void OnUnreachable()
    {
        if (LocalServer.DamagedStore is not null)
        {
            // The way on is a new store, the damaged one kept: offered on the guest button.
            ShowStatus(LocalServerDamagedTip);
            SetLoginGroupVisible(true);
            newServerDataOffered = true;
        }
        else if (LocalServer.PathTooLong)
        {
            ShowStatus(LocalServerPathTip);
        }
        else if (LocalServer.Failure is not null)
        {
            ShowStatus(LocalServerTip);
        }
        else
        {
            ShowTips(UnreachableTip);
        }

        TimeMgr.Instance?.AddTask(UnreachableRetry, false, RetryVersion, false);
    }

    private void RetryVersion() => versionCheck?.Start();

    private void OnAgreeBtn(PointerEventData e)
    {
        isAgree = !isAgree;
        agreeMark?.SetActive(isAgree);
    }

    private void OnTermsBtn(PointerEventData e)
    {
        m_TermsOfServicePanel?.SetActive(true);
        m_PrivacyPolicyPanel?.SetActive(false);
    }

    private void OnPrivacyBtn(PointerEventData e)
    {
        m_PrivacyPolicyPanel?.SetActive(true);
        m_TermsOfServicePanel?.SetActive(false);
    }

    // Only a web address is handed to the browser: the text comes from the server.
    private void OnUpdateBtn(PointerEventData e) => UrlOpener.Open(versionData?.url);

    private static string? DeviceIdOfProfile() => DeviceId.Shared.Value;

    private static bool LoginSecretOfProfileLost() =>
        AppPaths.IsInitialized && DeviceId.IsUnreadable(AppPaths.Current.Data, DeviceId.LoginSecretName);

    private static bool StartNewLoginSecretOfProfile() =>
        AppPaths.IsInitialized && DeviceId.Load(AppPaths.Current.Data, DeviceId.LoginSecretName).StartOver();

    private static string? StartNewProfileId() =>
        DeviceId.Shared.StartOver(evenWhenReadable: true) ? DeviceId.Shared.Value : null;
}
