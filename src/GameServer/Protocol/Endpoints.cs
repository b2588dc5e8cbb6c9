using GameServer.Records;
using GameServer.Service;
using GameServer.Storage;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Data.Sqlite;
using Wire;

namespace GameServer.Protocol;

/// <summary>
/// Maps every request path onto the service. GETs take their argument from the end of the path,
/// POSTs take the one enciphered form field "data"; every reply is the enciphered envelope.
/// </summary>
internal sealed class Endpoints(GameService service, RequestDecoder decoder, string passPhrase, ILogger logger)
{
    public const string FormField = "data";
    private const string TextContent = "text/plain; charset=utf-8";

    public void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(ServerRoutes.Version, context => ReplyAsync(context, VersionAsync, null));
        MapGet(app, ServerRoutes.Login, code => service.LoginAsync(LoginKind.WeChat, code));
        MapPost<LoginGuestData>(app, ServerRoutes.LoginGuest, guest => service.LoginAsync(LoginKind.Guest, guest?.Imei));

        MapGet(app, ServerRoutes.GetPlayer, service.GetPlayerAsync);
        MapPost<NetPlayerInfo>(app, ServerRoutes.UpdatePlayer, service.UpdatePlayerAsync);
        MapGet(app, ServerRoutes.GetShopData, service.GetShopAsync);
        MapPost<ShopInfos>(app, ServerRoutes.UpdateShopData, service.UpdateShopAsync);
        MapGet(app, ServerRoutes.GetSelfRank, service.GetSelfRankAsync);
        MapPost<RankInfo>(app, ServerRoutes.UpdateSelfRank, service.UpdateSelfRankAsync);
        MapRanking(app, ServerRoutes.GetTodayRank, service.GetTodayRankAsync);
        MapRanking(app, ServerRoutes.GetYesterdayRank, service.GetYesterdayRankAsync);
        MapGet(app, ServerRoutes.GetSignInfo, service.GetSignAsync);
        MapPost<SignInData>(app, ServerRoutes.UpdateSignInfo, service.UpdateSignAsync);
        MapGet(app, ServerRoutes.GetTaskData, service.GetTaskAsync);
        MapPost<TaskDataInfos>(app, ServerRoutes.UpdateTaskData, service.UpdateTaskAsync);
        MapGet(app, ServerRoutes.GetPassGuideIds, service.GetGuideAsync);
        MapPost<GuideNetData>(app, ServerRoutes.SetPassGuideIds, service.UpdateGuideAsync);

        MapGet(app, ServerRoutes.GetSettingData, _ => Task.FromResult(GameService.Acknowledge()));
        MapGet(app, ServerRoutes.PlayerOnlineTime, _ => Task.FromResult(GameService.Acknowledge()));
        MapPost<EmptyData>(app, ServerRoutes.UpdateSettingData, _ => Task.FromResult(GameService.Acknowledge()));
        MapPost<EmptyData>(app, ServerRoutes.PlayerUnderline, _ => Task.FromResult(GameService.Acknowledge()));
    }

    private void MapGet(IEndpointRouteBuilder app, string prefix, Func<string?, Task<string>> handle) =>
        app.MapGet(prefix + "{**argument}", context => ReplyAsync(context, handle, Argument(context, prefix)));

    private void MapRanking(IEndpointRouteBuilder app, string path, Func<string?, Task<string>> handle) =>
        app.MapGet(path, async context =>
        {
            var caller = context.Request.Query[ServerRoutes.CallerQuery];
            await ReplyAsync(context, handle, caller.Count == 1 ? caller[0] : null);
        });

    private void MapPost<T>(IEndpointRouteBuilder app, string path, Func<T?, Task<string>> handle)
        where T : class =>
        app.MapPost(path, context => PostAsync(context, handle));

    private Task PostAsync<T>(HttpContext context, Func<T?, Task<string>> handle)
        where T : class => ReplyAsync(context, _ => PostedAsync(context, handle), null);

    private Task<string> VersionAsync(string? argument) => Task.FromResult(service.Version());

    private async Task<string> PostedAsync<T>(HttpContext context, Func<T?, Task<string>> handle)
        where T : class
    {
        var field = await FormFieldAsync(context.Request);
        var record = field is null ? null : decoder.Decode<T>(field);
        return field is null ? ReplyEnvelope.Error("bad form")
            : record is null ? ReplyEnvelope.Error("bad record")
            : await handle(record);
    }

    // Every reply is 200 with the enciphered envelope; its code says whether the request succeeded.
    private async Task ReplyAsync(HttpContext context, Func<string?, Task<string>> handle, string? argument)
    {
        string envelope;
        try
        {
            envelope = await handle(argument);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            envelope = FailureReply(e, context.Request.Path.Value, logger);
        }

        context.Response.ContentType = TextContent;
        await context.Response.WriteAsync(DataCipher.Encipher(envelope, passPhrase));
    }

    /// <summary>
    /// A failing store (full disk, read-only or damaged file) is "storage failed", which the client sends
    /// again, and one log line, so a full disk does not flood the log. Anything else is a fault of the server
    /// itself: logged with its stack, and answered with an error the client keeps aside, since the same
    /// request would fail the same way again.
    /// </summary>
    internal static string FailureReply(Exception e, string? path, ILogger logger)
    {
        if (IsStorageFailure(e))
        {
            logger.LogError("request {Path} failed: {Kind}: {Message}", path, e.GetType().Name, FirstLine(e.Message));
            return ReplyEnvelope.Error(ReplyCodes.StorageFailed);
        }

        logger.LogError(e, "request {Path} failed", path);
        return ReplyEnvelope.Error(ReplyCodes.ServerFault);
    }

    // The writer refusing work is the server stopping under the request: the next server stores it.
    private static bool IsStorageFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException
        || e is ObjectDisposedException { ObjectName: var name } && name == typeof(GroupCommitWriter).FullName;

    private static string FirstLine(string text)
    {
        var end = text.IndexOfAny(['\r', '\n']);
        return end < 0 ? text : text[..end];
    }

    /// <summary>The argument exactly as the client escaped it, taken from the raw request line.</summary>
    internal static string? Argument(HttpContext context, string prefix)
    {
        var raw = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? context.Request.Path.Value ?? "";
        var query = raw.IndexOf('?', StringComparison.Ordinal);
        if (query >= 0)
        {
            raw = raw[..query];
        }

        if (!raw.StartsWith(prefix, StringComparison.Ordinal))
        {
            return null;
        }

        var argument = raw[prefix.Length..];
        try
        {
            return Uri.UnescapeDataString(argument);
        }
        catch (UriFormatException)
        {
            return null;
        }
    }

    private static async Task<string?> FormFieldAsync(HttpRequest request)
    {
        if (!request.HasFormContentType)
        {
            return null;
        }

        try
        {
            var form = await request.ReadFormAsync();
            var values = form[FormField];
            return values.Count == 1 ? values[0] : null;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or BadHttpRequestException)
        {
            return null;
        }
    }
}
