using Engine.Diagnostics;
using Game.Core;
using Game.Tables;
using static Game.Core.GlobalEnum;

namespace Game.Player;

/// <summary>
/// The daily sign-in, a cycle of seven signed days. Until the server's record has arrived the manager
/// holds a placeholder that reads as signed today, so nothing is offered, paid or saved.
/// </summary>
public sealed class SignInDataMgr : SingleDataMgr<SignInDataMgr>, INetHandlerData
{
    public const int CycleDays = 7;

    private readonly Action onNewDay;
    private SignInData record = new() { todayState = (int)SignInStatus.HasSign };
    private bool subscribed;

    public SignInDataMgr() => onNewDay = OnNewDay;

    public bool IsLoaded { get; private set; }

    public int SignInDays
    {
        get => record.dayIndex;
        set
        {
            record.dayIndex = value;
            EventManager.OnSignDaysNotify.BroadCastEvent(value);
        }
    }

    public int SignInState
    {
        get => record.todayState;
        set
        {
            record.todayState = value;
            EventManager.OnSignStateNotify.BroadCastEvent(value);
        }
    }

    public void InitData(Action? callback)
    {
        var guid = PlayerInfoDataMgr.Instance.CurPlayerInfo?.Guid ?? "";
        PlayerNet.Server?.GetSignInfo(guid, text =>
        {
            Tools.Notify(callback);
            OnSignInLoaded(text);
        });
    }

    /// <summary>
    /// Takes the server's record. A cycle completed on an earlier day starts again here, so a count of
    /// seven never reaches the offer.
    /// </summary>
    public void OnSignInLoaded(string text)
    {
        if (!subscribed)
        {
            EventManager.OnResetCurDayNotify.AddEventHandler(onNewDay);
            subscribed = true;
        }

        var loaded = PlayerNet.GetObject<SignInData>(text);
        if (loaded is null)
        {
            Log.Warning("签到数据加载失败，本次不保存签到数据。");
            return;
        }

        loaded.guid ??= "";
        if (loaded.dayIndex >= CycleDays && loaded.todayState == (int)SignInStatus.NotSign)
        {
            loaded.dayIndex = 0;
        }

        record = loaded;
        IsLoaded = true;
    }

    public void SetSignIn()
    {
        if (!IsLoaded || record.todayState != (int)SignInStatus.NotSign)
        {
            return;
        }

        SignInDays = record.dayIndex + 1;
        SignInState = (int)SignInStatus.HasSign;
    }

    public void OnNewDay()
    {
        if (!IsLoaded)
        {
            return;
        }

        SignInState = (int)SignInStatus.NotSign;
        if (record.dayIndex > CycleDays - 1)
        {
            SignInDays = 0;
        }
    }

    /// <summary>The sign table row whose reward today's signing pays, or null when there is none to pay.</summary>
    public SignTable? GetTodaySignRow()
    {
        var rows = TableManager.Instance?.GetTables<SignTable>();
        return IsLoaded && rows is not null ? SignInRows.ForDaysSigned(rows, record.dayIndex) : null;
    }

    public void SendSaveSignInData()
    {
        if (IsLoaded)
        {
            PlayerNet.Server?.SendSignInfo(PlayerJson.Write(record));
        }
    }

    void INetHandlerData.SaveData() => SendSaveSignInData();
}
