using Game.Player;

namespace Game.Tests.Player;

/// <summary>
/// Stands in for the game server: records every post, and answers each request with the reply set for
/// it, later, when the test calls <see cref="Answer"/>.
/// </summary>
internal sealed class ScriptedServer : IPlayerNet
{
    private readonly List<(string Name, Action<string> Callback)> pending = [];

    public Dictionary<string, string> Replies { get; } = [];

    public List<(string Name, string Json)> Posts { get; } = [];

    public List<string> Requests { get; } = [];

    public static string Ok(string dataJson) => "{\"msg\":\"\",\"code\":200,\"data\":" + dataJson + "}";

    public static string Error(string msg) => "{\"msg\":\"" + msg + "\",\"code\":400}";

    /// <summary>Answers every request made so far; one without a set reply gets the empty text of a failed request.</summary>
    public void Answer()
    {
        while (pending.Count > 0)
        {
            var (name, callback) = pending[0];
            pending.RemoveAt(0);
            callback(Replies.GetValueOrDefault(name, ""));
        }
    }

    public string LastPost(string name) => Posts.Last(p => p.Name == name).Json;

    public void SendPlayerMsg(string json) => Posts.Add((nameof(SendPlayerMsg), json));

    public void GetShopDatas(string guid, Action<string> callback) => Get(nameof(GetShopDatas), callback);

    public void SendShopDatas(string json) => Posts.Add((nameof(SendShopDatas), json));

    public void GetUserTaskDataInfos(string guid, Action<string> callback) => Get(nameof(GetUserTaskDataInfos), callback);

    public void SendUserTaskDataInfos(string json) => Posts.Add((nameof(SendUserTaskDataInfos), json));

    public void GetSelfRankNetData(string guid, Action<string> callback) => Get(nameof(GetSelfRankNetData), callback);

    public void SendSelfRankDataToNet(string json) => Posts.Add((nameof(SendSelfRankDataToNet), json));

    public void GetRankTodayNetData(string guid, Action<string> callback) => Get(nameof(GetRankTodayNetData), callback);

    public void GetRankYesterdayNetData(string guid, Action<string> callback) => Get(nameof(GetRankYesterdayNetData), callback);

    public void GetSignInfo(string guid, Action<string> callback) => Get(nameof(GetSignInfo), callback);

    public void SendSignInfo(string json) => Posts.Add((nameof(SendSignInfo), json));

    private void Get(string name, Action<string> callback)
    {
        Requests.Add(name);
        pending.Add((name, callback));
    }
}
