using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace HordeSquad.Game.Tests.Core.Support;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for download tests. Each route sends its body in chunks; a
/// gated route sends the next chunk only when the test releases it, so a test can make a download
/// stall or drip at will. Unknown paths answer 404. Everything stops on dispose.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentDictionary<string, Route> routes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> hits = new(StringComparer.Ordinal);

    public LoopbackServer()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public int Hits(string path) => hits.TryGetValue(path, out var n) ? n : 0;

    /// <summary>Serves <paramref name="body"/> at once.</summary>
    public void Serve(string path, byte[] body) => routes[path] = new Route(body, body.Length, null, 0);

    /// <summary>
    /// Serves <paramref name="body"/> in <paramref name="chunk"/>-byte pieces: <paramref name="free"/> go out
    /// at once, each further one when <see cref="Gate.Release"/> is called. Content-Length is announced up front.
    /// </summary>
    public Gate Gated(string path, byte[] body, int chunk, int free)
    {
        var gate = new Gate();
        routes[path] = new Route(body, chunk, gate, free);
        return gate;
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Handle(client));
        }
    }

    private async Task Handle(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream);
                if (path is null) return;
                var bare = path.Split('?', 2)[0];
                hits.AddOrUpdate(bare, 1, (_, n) => n + 1);
                if (!routes.TryGetValue(bare, out var route))
                {
                    await Write(stream, "HTTP/1.1 404 Not Found\r\nContent-Length: 9\r\nConnection: close\r\n\r\nnot found");
                    return;
                }
                await Write(stream, $"HTTP/1.1 200 OK\r\nContent-Length: {route.Body.Length}\r\nConnection: close\r\n\r\n");
                var sent = 0;
                var index = 0;
                while (sent < route.Body.Length)
                {
                    if (route.Gate is not null && index >= route.Free) await route.Gate.WaitAsync(stop.Token);
                    var n = Math.Min(Math.Max(1, route.Chunk), route.Body.Length - sent);
                    await stream.WriteAsync(route.Body.AsMemory(sent, n), stop.Token);
                    await stream.FlushAsync(stop.Token);
                    sent += n;
                    index++;
                }
            }
            catch (Exception)
            {
                // The client went away or the server is stopping.
            }
        }
    }

    private async Task<string?> ReadRequestPath(NetworkStream stream)
    {
        var buffer = new byte[4096];
        var text = new StringBuilder();
        while (!text.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var n = await stream.ReadAsync(buffer, stop.Token);
            if (n == 0) return null;
            text.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        var first = text.ToString().Split("\r\n", 2)[0].Split(' ');
        return first.Length >= 2 ? first[1] : null;
    }

    private async Task Write(NetworkStream stream, string text)
    {
        var bytes = Encoding.ASCII.GetBytes(text);
        await stream.WriteAsync(bytes, stop.Token);
        await stream.FlushAsync(stop.Token);
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private sealed record Route(byte[] Body, int Chunk, Gate? Gate, int Free);

    /// <summary>Lets a gated route send its next chunk.</summary>
    public sealed class Gate
    {
        private readonly SemaphoreSlim semaphore = new(0);

        public void Release(int chunks = 1) => semaphore.Release(chunks);

        internal Task WaitAsync(CancellationToken token) => semaphore.WaitAsync(token);
    }
}
