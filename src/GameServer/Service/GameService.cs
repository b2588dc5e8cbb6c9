/*
 * Answers the client's operations by checking the account id, letting DayKeeper apply a new day's
 * resets, then reading or writing the store and wrapping the result in an envelope. Reads go
 * through FindAccountAsync, which also looks the account up; saves go through CheckPostedAsync,
 * which tests only the id's form, and look the account up inside their own write transaction.
 * Refusals come back as error envelopes, while exceptions from the store pass to the caller. The
 * rollover has to come before the read or write it guards, or a request could work on the previous
 * day's data.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using GameServer.Protocol;
using GameServer.Records;
using GameServer.Storage;
using Wire;

namespace GameServer.Service;

/// <summary>
/// Every operation the client calls, each answering with the reply envelope's JSON text. Only ids this
/// server issued are accepted, and the server-owned members of a record are its own, whatever a save holds.
/// </summary>
internal sealed class GameService(Database database, TimeProvider time, string updateUrl)
{
    /// <summary>
    /// Counts UTF-16 chars, and the limit itself is allowed: 256 pass, 257 are refused.
    /// </summary>
    private const int MaxLoginIdLength = 256;

    /// <summary>
    /// One keeper serves the whole service, because it remembers the last day seen and so spares
    /// later requests that day a write.
    /// </summary>
    private readonly DayKeeper days = new(database, time);

    public string Version() =>
        ReplyEnvelope.Success(new VersionData { Url = updateUrl, Version = WireVersion.AppVersion, PackageDays = 0 });

    /// <summary>
    /// Finds or creates the account for a login id, so repeating a login gives the same Guid. A
    /// null, empty or overlong id is refused before anything is hashed or stored.
    /// </summary>
    public async Task<string> LoginAsync(LoginKind kind, string? loginId)
    {
        if (string.IsNullOrEmpty(loginId) || loginId.Length > MaxLoginIdLength)
        {
            return ReplyEnvelope.Error("bad login");
        }

        await days.EnsureTodayAsync().ConfigureAwait(false);
        // The kind's text is hashed along with the id, so a guest and a WeChat login with equal
        // ids get separate accounts. Changing that text would cut existing accounts off from their
        // logins.
        var loginKey = LoginKey(kind, loginId);
        var now = Now();
        // Lookup and insert share one write transaction, and the rank row is written in the same
        // one, so a new account is not committed without its place in the ranking.
        var account = await database.WriteAsync((connection, transaction) =>
        {
            var found = Accounts.FindByLoginKey(connection, transaction, loginKey);
            if (found is not null)
            {
                return found;
            }

            var created = Accounts.Insert(connection, transaction, NewGuid(), loginKey, now);

            // The ranking must list the new player before the first save comes in.
            Ranks.Insert(connection, transaction, created.Guid, created.ShowId);
            return created;
        }).ConfigureAwait(false);
        return ReplyEnvelope.Success(new LoginData { Guid = account.Guid });
    }

    /// <summary>Hands the account of one login id to another, unless the new id has an account already.</summary>
    public Task<bool> MoveLoginAsync(LoginKind kind, string from, string to) =>
        database.WriteAsync((connection, transaction) => Accounts.ChangeLoginKey(connection, transaction, LoginKey(kind, from), LoginKey(kind, to)));

    /// <summary>
    /// Joins the stored profile, or a new account's defaults, with the members the account row
    /// owns. Nothing is written, so defaults handed out here are stored only when the client saves.
    /// </summary>
    public async Task<string> GetPlayerAsync(string? guid)
    {
        var (account, error) = await FindAccountAsync(guid).ConfigureAwait(false);
        if (account is null)
        {
            return error!;
        }

        var player = LoadRecord(account.Guid, RecordKind.Player, NewAccount.Player);
        if (player is null)
        {
            return ReplyEnvelope.Error(ReplyCodes.RecordUnreadable);
        }

        // These four assignments override whatever the stored JSON holds; the account row and the
        // clock are the authority.
        player.Guid = account.Guid;
        player.IsFirstLogin = account.IsFirstLogin;
        player.LastOfflineTime = account.LastOfflineTime;
        player.CurOnlineTime = Now();
        return ReplyEnvelope.Success(player);
    }

    /// <summary>
    /// Saves the whole profile and the account's own state in one transaction, so the JSON and the
    /// account row cannot disagree about the first login or the last save time.
    /// </summary>
    public async Task<string> UpdatePlayerAsync(NetPlayerInfo? player)
    {
        var error = await CheckPostedAsync(player).ConfigureAwait(false);
        if (error is not null)
        {
            return error;
        }

        var now = Now();
        return await database.WriteAsync((connection, transaction) =>
        {
            // The check above tested only the id's form, so a well-formed id that was never issued
            // is caught here, before a row is written for it.
            var account = Accounts.Find(connection, player!.Guid, transaction);
            if (account is null)
            {
                return ReplyEnvelope.Error("unknown account");
            }

            // A first login lasts until a profile with a hero has been saved.
            var isFirstLogin = account.IsFirstLogin && player.MyHeros.Count == 0;
            // Once false, the flag stays false: a first save with no heroes gives true, one with a
            // hero gives false, and a later save with none is still false because the account's
            // flag already is.
            player.IsFirstLogin = isFirstLogin;
            player.LastOfflineTime = now;
            // The online time is set when the profile is read, so the stored copy holds 0.
            player.CurOnlineTime = 0;
            RecordRows.Save(connection, transaction, account.Guid, RecordKind.Player, WireJson.Write(player));
            Accounts.MarkSaved(connection, transaction, account.Guid, isFirstLogin, now);
            return ReplyEnvelope.Success(EmptyData.Instance);
        }).ConfigureAwait(false);
    }

    /// <summary>
    /// Shop, sign, task and guide records share GetRecordAsync and SaveRecordAsync. The kind picks
    /// the stored row, so a get and its update must name the same one.
    /// </summary>
    public Task<string> GetShopAsync(string? guid) => GetRecordAsync(guid, RecordKind.Shop, NewAccount.Shop);

    public Task<string> UpdateShopAsync(ShopInfos? shop) => SaveRecordAsync(shop, RecordKind.Shop);

    public Task<string> GetSignAsync(string? guid) => GetRecordAsync(guid, RecordKind.Sign, NewAccount.Sign);

    public Task<string> UpdateSignAsync(SignInData? sign) => SaveRecordAsync(sign, RecordKind.Sign);

    public Task<string> GetTaskAsync(string? guid) => GetRecordAsync(guid, RecordKind.Task, NewAccount.Task);

    public Task<string> UpdateTaskAsync(TaskDataInfos? task) => SaveRecordAsync(task, RecordKind.Task);

    public Task<string> GetGuideAsync(string? guid) => GetRecordAsync(guid, RecordKind.Guide, NewAccount.Guide);

    public Task<string> UpdateGuideAsync(GuideNetData? guide) => SaveRecordAsync(guide, RecordKind.Guide);

    public async Task<string> GetSelfRankAsync(string? guid)
    {
        var (account, error) = await FindAccountAsync(guid).ConfigureAwait(false);
        if (account is null)
        {
            return error!;
        }

        // An account without a rank row is answered with a substitute built from its ShowId; the
        // substitute is not stored.
        var row = database.Read(connection => Ranks.Find(connection, account.Guid))
            ?? new RankRow(account.Guid, account.ShowId, 0, 1, 0);
        return ReplyEnvelope.Success(ToRankInfo(row, account.Guid));
    }

    /// <summary>
    /// Takes only the score, reward and head from the post; a posted ShowId is ignored, so a client
    /// cannot change the one it is listed under.
    /// </summary>
    public async Task<string> UpdateSelfRankAsync(RankInfo? rank)
    {
        var error = await CheckPostedAsync(rank).ConfigureAwait(false);
        if (error is not null)
        {
            return error;
        }

        return await database.WriteAsync((connection, transaction) =>
        {
            if (Accounts.Find(connection, rank!.Guid, transaction) is null)
            {
                return ReplyEnvelope.Error("unknown account");
            }

            Ranks.Update(connection, transaction, rank.Guid, rank.Fighting, rank.IsReward, rank.HeadId);
            return ReplyEnvelope.Success(EmptyData.Instance);
        }).ConfigureAwait(false);
    }

    /// <summary>Today's top ten. Other players' ids stay off the wire; only the caller's own row carries one.</summary>
    public async Task<string> GetTodayRankAsync(string? callerGuid)
    {
        // The caller's id is optional: null or empty still gets the list, with no row marked as
        // its own. A malformed id is refused, and a well-formed one is not looked up.
        if (!IsOptionalGuid(callerGuid))
        {
            return ReplyEnvelope.Error("malformed account id");
        }

        // Runs before the read so that the first request of a new day sees the ranking after its
        // reset.
        await days.EnsureTodayAsync().ConfigureAwait(false);
        var rows = database.Read(Ranks.Today);
        return ReplyEnvelope.Success(new NowRankingListInfos { TopTen = rows.ConvertAll(r => ToRankInfo(r, callerGuid)) });
    }

    /// <summary>
    /// Differs from today's ranking only in the query and the wrapper; the rollover matters here
    /// too, since it may be what moves the day on.
    /// </summary>
    public async Task<string> GetYesterdayRankAsync(string? callerGuid)
    {
        if (!IsOptionalGuid(callerGuid))
        {
            return ReplyEnvelope.Error("malformed account id");
        }

        await days.EnsureTodayAsync().ConfigureAwait(false);
        var rows = database.Read(Ranks.Yesterday);
        return ReplyEnvelope.Success(new YesterdayRankListInfos { YesterdayTopTen = rows.ConvertAll(r => ToRankInfo(r, callerGuid)) });
    }

    /// <summary>Requests the client knows but never sends: acknowledged, nothing kept.</summary>
    public static string Acknowledge() => ReplyEnvelope.Success(EmptyData.Instance);

    /// <summary>
    /// Blanks Guid unless it equals the caller's: for rows A and B with caller B, the reply carries
    /// "" and B. The number ShowId becomes culture-independent text.
    /// </summary>
    private static RankInfo ToRankInfo(RankRow row, string? callerGuid) => new()
    {
        Guid = row.Guid == callerGuid ? row.Guid : "",
        ShowId = row.ShowId.ToString(CultureInfo.InvariantCulture),
        Fighting = row.Fighting,
        IsReward = row.IsReward,
        HeadId = row.HeadId,
    };

    /// <summary>
    /// Serves the record kinds that have no server-owned member except Guid; defaults is called
    /// only when the account has no stored row of that kind.
    /// </summary>
    private async Task<string> GetRecordAsync<T>(string? guid, string kind, Func<T> defaults)
        where T : class, IAccountRecord
    {
        var (account, error) = await FindAccountAsync(guid).ConfigureAwait(false);
        if (account is null)
        {
            return error!;
        }

        var record = LoadRecord(account.Guid, kind, defaults);
        if (record is null)
        {
            return ReplyEnvelope.Error(ReplyCodes.RecordUnreadable);
        }

        // Defaults do not know the account, and a stored Guid is not relied on, so the id comes
        // from the account row.
        record.Guid = account.Guid;
        return ReplyEnvelope.Success(record);
    }

    /// <summary>
    /// Replaces the account's stored record of this kind with the posted one as a whole; nothing is
    /// merged, so a member the client left out is saved with its default.
    /// </summary>
    private async Task<string> SaveRecordAsync<T>(T? record, string kind)
        where T : class, IAccountRecord
    {
        var error = await CheckPostedAsync(record).ConfigureAwait(false);
        if (error is not null)
        {
            return error;
        }

        return await database.WriteAsync((connection, transaction) =>
        {
            if (Accounts.Find(connection, record!.Guid, transaction) is null)
            {
                return ReplyEnvelope.Error("unknown account");
            }

            RecordRows.Save(connection, transaction, record.Guid, kind, WireJson.Write(record));
            return ReplyEnvelope.Success(EmptyData.Instance);
        }).ConfigureAwait(false);
    }

    // A stored record that no longer reads is refused, never replaced by defaults the client would save back.
    private T? LoadRecord<T>(string guid, string kind, Func<T> defaults)
        where T : class
    {
        // No row gives the defaults, while a row that fails to parse gives null, which callers
        // report as unreadable. Parse also normalizes, so older JSON with nulls loads with empty
        // values.
        var json = database.Read(connection => RecordRows.Load(connection, guid, kind));
        return json is null ? defaults() : RequestDecoder.Parse<T>(json);
    }

    /// <summary>
    /// Returns exactly one of the two as non-null, which is why callers may use error! once the
    /// account is null. The form is tested first, so a malformed id costs no store access.
    /// </summary>
    private async Task<(AccountRow? Account, string? Error)> FindAccountAsync(string? guid)
    {
        if (!AccountId.IsWellFormed(guid))
        {
            return (null, ReplyEnvelope.Error("malformed account id"));
        }

        await days.EnsureTodayAsync().ConfigureAwait(false);
        var account = database.Read(connection => Accounts.Find(connection, guid!));
        return account is null ? (null, ReplyEnvelope.Error("unknown account")) : (account, null);
    }

    /// <summary>
    /// Returns null when the save may go on, and so guarantees the record is non-null for the
    /// callers' lambdas. Whether the account exists is left to the write transaction.
    /// </summary>
    private async Task<string?> CheckPostedAsync(IAccountRecord? record)
    {
        if (record is null)
        {
            return ReplyEnvelope.Error("bad record");
        }

        if (!AccountId.IsWellFormed(record.Guid))
        {
            return ReplyEnvelope.Error("malformed account id");
        }

        // Awaited before the caller's write, since a reset applied afterwards could hit the record
        // just saved.
        await days.EnsureTodayAsync().ConfigureAwait(false);
        return null;
    }

    private static bool IsOptionalGuid(string? guid) => string.IsNullOrEmpty(guid) || AccountId.IsWellFormed(guid);

    // Seconds past 2038 do not fit 32 bits.
    private long Now() => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Each random byte becomes two lowercase hex digits, hence half of AccountId.Length; that
    /// length must be even or new ids come out one digit short.
    /// </summary>
    private static string NewGuid() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(AccountId.Length / 2));

    // Login ids (device ids, login codes) are kept only as a digest.
    private static string LoginKey(LoginKind kind, string loginId) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(kind + "\n" + loginId)));
}
