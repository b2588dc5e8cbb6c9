using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Game.Tests.Online;

/// <summary>
/// A loopback HTTP server on a free port that answers each path with raw bytes written as the test
/// says, so a test can serve what no well-behaved server would: a body cut off, a body that stalls.
/// Given a certificate, it speaks https.
/// </summary>
internal sealed class PictureServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, Func<Stream, CancellationToken, Task>> routes = [];
    private readonly CancellationTokenSource stop = new();
    private readonly X509Certificate2? certificate;

    public PictureServer(X509Certificate2? certificate = null)
    {
        this.certificate = certificate;
        listener.Start();
        _ = AcceptAsync();
    }

    public string BaseUrl => (certificate is null ? "http" : "https") + "://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>Every request for <paramref name="path"/> is sent on to <paramref name="location"/>.</summary>
    public void Redirect(string path, string location) =>
        routes[path] = (s, t) => s.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), t).AsTask();

    /// <summary>A whole reply: status, content type and body, with its length.</summary>
    public void Serve(string path, int status, string type, byte[] body) =>
        routes[path] = async (s, t) =>
        {
            await s.WriteAsync(Head(status, type, body.Length), t);
            await s.WriteAsync(body, t);
        };

    /// <summary>A reply that promises <paramref name="promised"/> bytes, sends <paramref name="sent"/> and then hangs or hangs up.</summary>
    public void ServeShort(string path, byte[] promised, int sent, bool hang) =>
        routes[path] = async (s, t) =>
        {
            await s.WriteAsync(Head(200, "image/png", promised.Length), t);
            await s.WriteAsync(promised.AsMemory(0, sent), t);
            await s.FlushAsync(t);
            if (hang)
            {
                await Task.Delay(Timeout.Infinite, t);
            }
        };

    /// <summary>A body with no stated length, ended by closing.</summary>
    public void ServeUnsized(string path, byte[] body) =>
        routes[path] = async (s, t) =>
        {
            await s.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: image/png\r\nConnection: close\r\n\r\n"), t);
            await s.WriteAsync(body, t);
        };

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private static byte[] Head(int status, string type, int length) =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Type: {type}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n");

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = AnswerAsync(client);
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var network = client.GetStream();
                await using var tls = certificate is null ? null : new SslStream(network);
                if (tls is not null)
                {
                    await tls.AuthenticateAsServerAsync(new SslServerAuthenticationOptions { ServerCertificate = certificate }, stop.Token);
                }

                Stream stream = (Stream?)tls ?? network;
                var request = new StringBuilder();
                var buffer = new byte[1024];
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var read = await stream.ReadAsync(buffer, stop.Token);
                    if (read == 0)
                    {
                        return;
                    }

                    request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }

                var path = request.ToString().Split(' ')[1];
                if (routes.TryGetValue(path, out var answer))
                {
                    await answer(stream, stop.Token);
                }
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException or System.Security.Authentication.AuthenticationException)
            {
            }
        }
    }
}
