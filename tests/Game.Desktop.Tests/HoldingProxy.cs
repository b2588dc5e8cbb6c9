using System.Net.Sockets;

namespace Game.Desktop.Tests;

/// <summary>
/// A stand-in at a Unix socket that passes every byte on to a server's socket and back, until <see cref="Hold"/>:
/// from then on what the client sends is read and dropped, so no request made after it is ever answered.
/// </summary>
internal sealed class HoldingProxy : IDisposable
{
    private readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly string upstream;
    private readonly CancellationTokenSource stop = new();
    private readonly List<Socket> open = [];
    private volatile bool holding;

    public HoldingProxy(string path, string upstream)
    {
        this.upstream = upstream;
        listener.Bind(new UnixDomainSocketEndPoint(path));
        listener.Listen();
        _ = AcceptAsync();
    }

    public void Hold() => holding = true;

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
        lock (open)
        {
            open.ForEach(s => s.Dispose());
        }

        stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptAsync(stop.Token);
                var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                lock (open)
                {
                    open.Add(client);
                    open.Add(server);
                }

                await server.ConnectAsync(new UnixDomainSocketEndPoint(upstream), stop.Token);
                _ = PipeAsync(client, server, toServer: true);
                _ = PipeAsync(server, client, toServer: false);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Disposed.
        }
    }

    private async Task PipeAsync(Socket from, Socket to, bool toServer)
    {
        var buffer = new byte[16 * 1024];
        try
        {
            int read;
            while ((read = await from.ReceiveAsync(buffer, stop.Token)) > 0)
            {
                if (!(toServer && holding))
                {
                    await to.SendAsync(buffer.AsMemory(0, read), stop.Token);
                }
            }

            to.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // One side closed or the proxy was disposed.
        }
    }
}
