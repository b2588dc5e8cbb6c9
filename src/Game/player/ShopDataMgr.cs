using Engine.Diagnostics;
using Game.Core;
using Game.Tables;

namespace Game.Player;

/// <summary>
/// The diamond shop's counters for the day: videos watched toward the next claim and claims taken, per
/// goods row. Until the server's record has arrived the counters are a fresh in-memory set that is
/// never saved, so a failed load cannot reset the counters stored on the server.
/// </summary>
public sealed class ShopDataMgr : SingleDataMgr<ShopDataMgr>, INetHandlerData
{
    private readonly Action resetDailyCounts;
    private List<ShopInfo> infos = [];
    private bool subscribed;

    public ShopDataMgr() => resetDailyCounts = ResetDailyCounts;

    public bool IsLoaded { get; private set; }

    public IReadOnlyList<ShopInfo> ShopInfos => infos;

    public void InitData(Action? callback)
    {
        if (!subscribed)
        {
            EventManager.OnResetCurDayNotify.AddEventHandler(resetDailyCounts);
            subscribed = true;
        }

        var guid = PlayerInfoDataMgr.Instance.CurPlayerInfo?.Guid ?? "";
        PlayerNet.Server?.GetShopDatas(guid, text =>
        {
            Tools.Notify(callback);
            OnShopDataLoaded(text);
        });
    }

    public void OnShopDataLoaded(string replyText)
    {
        var record = PlayerNet.GetObject<ShopInfos>(replyText);
        if (record is null)
        {
            Log.Warning("商店数据加载失败，本次不保存商店数据。");
            if (infos.Count == 0)
            {
                Init();
            }

            return;
        }

        infos = record.infoDatas ?? [];
        infos.RemoveAll(i => i is null);
        IsLoaded = true;
        if (infos.Count == 0)
        {
            Init();
        }
    }

    /// <summary>One entry per mall row, in table order, all counters 0.</summary>
    public void Init()
    {
        var fresh = new List<ShopInfo>();
        foreach (var row in TableManager.Instance?.GetTables<MallTable>() ?? [])
        {
            fresh.Add(new ShopInfo(row.Id, 0, 0));
        }

        infos = fresh;
    }

    public void ResetDailyCounts()
    {
        foreach (var info in infos)
        {
            info.getTimes = 0;
            info.lookTimes = 0;
        }
    }

    public ShopInfo? GetShopItemInfosByShopid(int shopId) => infos.Find(i => i.shopId == shopId);

    /// <summary>The counters of a goods row; a row added after the record was made starts at zero.</summary>
    public ShopInfo GetOrAddShopInfo(int shopId)
    {
        if (GetShopItemInfosByShopid(shopId) is { } info)
        {
            return info;
        }

        var fresh = new ShopInfo(shopId, 0, 0);
        infos.Add(fresh);
        return fresh;
    }

    public void UpdateShopInfo(ShopInfo info)
    {
        var entry = GetShopItemInfosByShopid(info.shopId);
        if (entry is not null)
        {
            entry.lookTimes = info.lookTimes;
            entry.getTimes = info.getTimes;
        }
    }

    public void SaveData()
    {
        if (IsLoaded)
        {
            PlayerNet.Server?.SendShopDatas(BuildJson());
        }
    }

    // Developer hooks with no caller in the game; they log sizes only, never the guid or the record.
    public void TestPushData()
    {
        Init();
        Log.Info("Shop Push  == " + infos.Count);
        PlayerNet.Server?.SendShopDatas(BuildJson());
    }

    public void TestGetNetData()
    {
        var guid = PlayerInfoDataMgr.Instance.CurPlayerInfo?.Guid ?? "";
        PlayerNet.Server?.GetShopDatas(guid, text => Log.Info("商店数据Get : " + (text?.Length ?? 0)));
    }

    private string BuildJson() => PlayerJson.Write(new ShopInfos
    {
        guid = PlayerInfoDataMgr.Instance.CurPlayerInfo?.Guid ?? "",
        infoDatas = infos,
    });
}
