using Engine.Diagnostics;
using Game.Core;
using Wire;

namespace Game.Online;

/// <summary>
/// The login chain: the login request, the profile, then the five loading steps started together and
/// counted, and the caller told once all have answered.
/// </summary>
public sealed class LoadMgr : Singleton<LoadMgr>
{
    private readonly List<Action> initSteps = [];
    private Action? onDone;
    private int finishedSteps;

    /// <summary>The player's data the chain loads; set by the data managers when they exist.</summary>
    public static ILoginData? Data { get; set; }

    static LoadMgr() => StateRegistry.Register(static () => Data = null);

    /// <summary>Raised when a started login stops without a record, so the screen can offer a new attempt.</summary>
    public event Action? OnFailed;

    /// <summary>
    /// Set once the player has been told that saves of the last session are unsent: the next login that
    /// still cannot deliver them keeps them aside and goes on.
    /// </summary>
    public bool PlayOnUnsent { get; set; }

    /// <summary>Why the last login stopped, as the screen tells it.</summary>
    public LoginFailure Failure { get; private set; }

    public void Login(Action onDone)
    {
        PrepareInitSteps();
        this.onDone = onDone;
        NetManager.Instance?.Login(GlobalGameData.PlayerCode ?? "", OnLoginResponse);
    }

    public void LoginGuest(Action onDone)
    {
        PrepareInitSteps();
        this.onDone = onDone;
        var json = NetJson.Write(new LoginGuestData { imei = GlobalGameData.PlayerCode ?? "" });
        NetManager.Instance?.LoginGuest(json, OnLoginResponse, Fail);
    }

    protected override void OnDestroy()
    {
        onDone = null;
        base.OnDestroy();
    }

    // A new attempt starts from a clean list, so a retry never counts steps twice.
    private void PrepareInitSteps()
    {
        initSteps.Clear();
        finishedSteps = 0;
        initSteps.Add(InitShopStep);
        initSteps.Add(InitYesterdayRankStep);
        initSteps.Add(InitSignInStep);
        initSteps.Add(InitTaskStep);
        initSteps.Add(InitGuideStep);
    }

    private void OnLoginResponse(string text)
    {
        var record = NetHelper.GetObject<LoginData>(text);
        if (record is null)
        {
            Fail(NetHelper.ErrorMessage(text) == ReplyCodes.ServerFault ? LoginFailure.ServerFault : LoginFailure.NoReply);
            return;
        }

        // Saves that never arrived go out first, so the profile read next already holds them.
        var guid = record.guid;
        if (NetManager.Instance?.Journal is { } journal)
        {
            journal.Replay(sent =>
            {
                if (sent)
                {
                    NetManager.Instance?.GetPlayerInfo(guid, OnPlayerInfoResponse);
                }
                else if (PlayOnUnsent)
                {
                    // Told once already and still undeliverable: keep them aside and let the player play on.
                    PlayOnUnsent = false;
                    Log.Warning("上次未送达的存档仍无法送达，已另存 " + journal.SetAsideUnsent() + " 条，继续登录。");
                    NetManager.Instance?.GetPlayerInfo(guid, OnPlayerInfoResponse);
                }
                else
                {
                    Fail(LoginFailure.SavesUnsent);
                }
            });
            return;
        }

        NetManager.Instance?.GetPlayerInfo(guid, OnPlayerInfoResponse);
    }

    private void OnPlayerInfoResponse(string text)
    {
        if (Data is null)
        {
            Log.Error("玩家数据未就绪，无法登录。");
            Fail();
            return;
        }

        if (!Data.InitProfile(text))
        {
            Fail(NetHelper.ErrorMessage(text) switch
            {
                ReplyCodes.RecordUnreadable => LoginFailure.ProfileUnreadable,
                ReplyCodes.ServerFault => LoginFailure.ServerFault,
                _ => LoginFailure.NoReply,
            });
            return;
        }

        var steps = initSteps.ToArray();
        foreach (var step in steps)
        {
            Tools.Notify(step);
        }

        if (steps.Length == 0)
        {
            Finish();
        }
    }

    private void OnInitStepDone()
    {
        finishedSteps++;
        if (finishedSteps == initSteps.Count)
        {
            Finish();
        }
    }

    private void Finish()
    {
        Tools.Notify(onDone);
        GlobalGameData.LoginInit = true;
    }

    private void Fail() => Fail(LoginFailure.NoReply);

    private void Fail(LoginFailure failure)
    {
        Log.Warning("登录失败：" + failure);
        Failure = failure;
        Tools.Notify(OnFailed);
    }

    private void InitShopStep() => Data?.InitShop(OnInitStepDone);

    private void InitYesterdayRankStep() => Data?.InitYesterdayRank(OnInitStepDone);

    private void InitSignInStep() => Data?.InitSignIn(OnInitStepDone);

    private void InitTaskStep() => Data?.InitTask(OnInitStepDone);

    private void InitGuideStep() => Data?.InitGuide(OnInitStepDone);
}
