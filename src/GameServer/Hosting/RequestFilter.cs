using System.Net;
using GameServer.Protocol;
using Wire;

namespace GameServer.Hosting;

/// <summary>
/// Lets through only what the game's own client sends. A Host that is not a loopback name (or the
/// configured one) is a page that rebound its name to this machine; an Origin header is a browser page;
/// both get a bare 400. A POST that is not the URL-encoded form gets the envelope's error. Each refusal
/// is one log line.
/// </summary>
internal sealed class RequestFilter(RequestDelegate next, ILogger<RequestFilter> logger, string passPhrase, string hostName)
{
    public const string FormType = "application/x-www-form-urlencoded";
    private const int MaxLoggedLength = 64;

    public Task InvokeAsync(HttpContext context)
    {
        var request = context.Request;
        if (!IsServedHost(request.Host.Host))
        {
            return RefuseAsync(context, "foreign host " + Printable(request.Host.Value));
        }

        if (request.Headers.Origin.Count > 0)
        {
            return RefuseAsync(context, "a browser origin " + Printable(request.Headers.Origin.ToString()));
        }

        if (HttpMethods.IsPost(request.Method) && !IsForm(request.ContentType))
        {
            logger.LogWarning("refused a post to {Path}: content type {Type}", Printable(request.Path.Value), Printable(request.ContentType));
            context.Response.ContentType = "text/plain; charset=utf-8";
            return context.Response.WriteAsync(DataCipher.Encipher(ReplyEnvelope.Error("bad form"), passPhrase));
        }

        return next(context);
    }

    internal bool IsServedHost(string? host)
    {
        if (string.IsNullOrEmpty(host))
        {
            return false;
        }

        if (string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase) ||
            (hostName.Length > 0 && string.Equals(host, hostName, StringComparison.OrdinalIgnoreCase)))
        {
            return true;
        }

        var literal = host.StartsWith('[') && host.EndsWith(']') ? host[1..^1] : host;
        return IPAddress.TryParse(literal, out var ip) && IPAddress.IsLoopback(ip);
    }

    private static bool IsForm(string? contentType)
    {
        if (contentType is null)
        {
            return false;
        }

        var end = contentType.IndexOf(';', StringComparison.Ordinal);
        return string.Equals((end < 0 ? contentType : contentType[..end]).Trim(), FormType, StringComparison.OrdinalIgnoreCase);
    }

    private Task RefuseAsync(HttpContext context, string why)
    {
        logger.LogWarning("refused a request to {Path}: {Why}", Printable(context.Request.Path.Value), why);
        context.Response.StatusCode = StatusCodes.Status400BadRequest;
        return Task.CompletedTask;
    }

    // What a client sent goes into the log short and without control characters.
    private static string Printable(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "(none)";
        }

        var cut = text.Length > MaxLoggedLength ? text[..MaxLoggedLength] + "…" : text;
        return string.Create(cut.Length, cut, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                span[i] = char.IsControl(source[i]) ? '?' : source[i];
            }
        });
    }
}
