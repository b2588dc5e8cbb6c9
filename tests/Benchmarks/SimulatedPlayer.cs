/*
 * Plays one player's traffic against a server, so that load can be measured with realistic
 * requests. LoginAsync must finish first: it stores the guid that the later paths and bodies are
 * built from. SessionAsync runs the whole sequence, while SaveAsync lets a caller repeat a single
 * kind of save after a login. Requests pass through GetAsync or PostAsync, and both hand the reply
 * to Checked, which deciphers it and throws unless it reports success, so a failed request cannot
 * be counted as a fast one.
 */
using Game.Online;
using Wire;

namespace Benchmarks;

/// <summary>One player's session as the game speaks it: login, profile, the five loads, the six saves.</summary>
internal sealed class SimulatedPlayer(string baseUrl, string passPhrase, string deviceId)
{
    /// <summary>
    /// One login, one profile, five parallel loads, yesterday's rank and six saves: 1 + 1 + 5 + 1 +
    /// 6 = 14. Keep it in step with SessionAsync.
    /// </summary>
    public const int RequestsPerSession = 14;

    /// <summary>The saves a session ends with, one per record the game keeps on the server.</summary>
    public const int SaveKinds = 6;

    /// <summary>
    /// Shared by all players, so many of them at once go through one transport.
    /// </summary>
    private readonly INetTransport transport = HttpClientTransport.Shared;
    /// <summary>
    /// Empty until LoginAsync has filled it.
    /// </summary>
    private string guid = "";

    public async Task SessionAsync()
    {
        await LoginAsync();
        await GetAsync(ServerRoutes.GetPlayer + guid);
        // The five calls are started before the wait, so they are in flight together.
        await Task.WhenAll(
            GetAsync(ServerRoutes.GetShopData + guid),
            GetAsync(ServerRoutes.GetSelfRank + guid),
            GetAsync(ServerRoutes.GetSignInfo + guid),
            GetAsync(ServerRoutes.GetTaskData + guid),
            GetAsync(ServerRoutes.GetPassGuideIds + guid));
        // This route takes the guid as a named query value, whereas the loads above append it
        // straight to the route.
        await GetAsync(ServerRoutes.GetYesterdayRank + "?guid=" + guid);
        // WhenAll walks the range and so starts kinds 0 to 5 together.
        await Task.WhenAll(Enumerable.Range(0, SaveKinds).Select(SaveAsync));
    }

    public async Task LoginAsync()
    {
        // The JSON is joined by hand without escaping, so the device id must hold no quotes or
        // backslashes.
        var login = await PostAsync(ServerRoutes.LoginGuest, "{\"imei\":\"" + deviceId + "\"}");
        guid = Field(login, "\"guid\":\"");
    }

    /// <summary>One of the session's saves, by its place in the list; needs a login first.</summary>
    public Task SaveAsync(int kind) => kind switch
    {
        0 => PostAsync(ServerRoutes.UpdatePlayer, Profile(guid)),
        1 => PostAsync(ServerRoutes.UpdateShopData, "{\"guid\":\"" + guid + "\",\"infoDatas\":[{\"shopId\":71001,\"getTimes\":1,\"lookTimes\":2}]}"),
        2 => PostAsync(ServerRoutes.UpdateSelfRank, "{\"guid\":\"" + guid + "\",\"showId\":\"\",\"fighting\":120,\"isReward\":1,\"headId\":10001}"),
        3 => PostAsync(ServerRoutes.UpdateSignInfo, "{\"guid\":\"" + guid + "\",\"dayIndex\":2,\"todayState\":1}"),
        4 => PostAsync(ServerRoutes.UpdateTaskData, "{\"guid\":\"" + guid + "\",\"levelTimes\":1,\"dailyTaskList\":[{\"taskId\":81001,\"taskState\":1,\"curTaskProgress\":3}]}"),
        _ => PostAsync(ServerRoutes.SetPassGuideIds, "{\"guid\":\"" + guid + "\",\"passIds\":[1,2,3]}"),
    };

    private async Task<string> GetAsync(string path)
    {
        var response = await transport.GetAsync(baseUrl + path, CancellationToken.None);
        return Checked(response);
    }

    private async Task<string> PostAsync(string path, string json)
    {
        // The JSON travels enciphered in a single form field. A GET sends its path as it is, and
        // only its reply is deciphered.
        var response = await transport.PostFormAsync(baseUrl + path, NetClient.FormField, DataCipher.Encipher(json, passPhrase), CancellationToken.None);
        return Checked(response);
    }

    private string Checked(NetResponse response)
    {
        // A network error becomes empty text, which fails the check below, so it throws just as a
        // refusal by the server does.
        var text = response.NetworkError ? "" : DataCipher.Decipher(response.Body, passPhrase);
        return text.Contains("\"code\":200", StringComparison.Ordinal) ? text : throw new InvalidOperationException("request failed: " + response.ErrorText);
    }

    private static string Field(string text, string head)
    {
        // Reads up to the next quote: in {"guid":"ab"} the 8-character head is found at 1, the
        // value starts at 9 and the quote at 11 ends it, giving ab.
        var start = text.IndexOf(head, StringComparison.Ordinal) + head.Length;
        return text[start..text.IndexOf('"', start)];
    }

    /// <summary>
    /// Only the guid varies, so saves by different players carry the same work.
    /// </summary>
    private static string Profile(string guid) =>
        "{\"lastOfflineTime\":0,\"curOnlineTime\":0,\"guid\":\"" + guid + "\",\"isFirstLogin\":true,\"curLife\":80,\"lifeMax\":120," +
        "\"atk\":15,\"curShadow\":2,\"shadowMax\":4,\"goldNum\":350,\"diamondNum\":42,\"journeyNum\":120,\"weaponId\":0," +
        "\"myHeros\":[{\"heroId\":10001,\"heroLevel\":3,\"heroBaseSkillId\":20001,\"heroBaseSkill\":{\"skillId\":20001,\"skillLv\":1},\"skillIdList\":[],\"fullLevelTaskSkills\":[],\"heroSkillsList\":[{\"skillId\":20011,\"skillLv\":2}]}]," +
        "\"curSelectNetHero\":{\"heroId\":10001,\"heroLevel\":3,\"heroBaseSkillId\":20001,\"heroBaseSkill\":{\"skillId\":20001,\"skillLv\":1},\"skillIdList\":[],\"fullLevelTaskSkills\":[],\"heroSkillsList\":[]}," +
        "\"netQuitData\":{\"quitFloorId\":0,\"quitLife\":0,\"quitMaxLife\":0,\"quitAtk\":0,\"quitShadow\":0,\"quitGold\":0,\"quitWeaponUseTimes\":0,\"quitShopWeapons\":[],\"quitShopSkills\":[],\"curHeroId\":0}," +
        "\"unlockMazeIds\":[40001]}";
}
