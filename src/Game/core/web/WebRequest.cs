using System.Net.Http;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Core.Web;

/// <summary>
/// One GET of an http(s) address or a "file://" path, run off the main thread. The main thread
/// polls <see cref="isDone"/>, <see cref="downloadProgress"/>, <see cref="result"/> and
/// <see cref="error"/> once per frame; the body goes to the <see cref="downloadHandler"/> only once it
/// has arrived in full. Error statuses deliver no body, so a 404 page never lands in a file.
/// </summary>
public sealed class WebRequest : IDisposable
{
    // One client for the whole game keeps connections pooled. Its time-out only bounds waiting for
    // the answer's headers; the loaders watch the body's progress themselves.
    private static readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(100) };

    private const int ChunkBytes = 16 * 1024;

    /// <summary>Largest local file a "file://" request reads, bytes (cached copies and screenshots are far smaller).</summary>
    public const long MaxLocalFileBytes = 64L * 1024 * 1024;

    // Without a length the progress still has to move with every chunk, or a slow but steady
    // download would look stalled: it creeps towards 1 as bytes arrive.
    private const float UnknownLengthScale = 64 * 1024;

    private readonly CancellationTokenSource abort = new();
    private volatile bool done;
    private volatile float progress;
    private volatile WebRequestResult outcome = WebRequestResult.InProgress;
    private volatile string? errorText;
    private long bytesReceived;
    private long status;
    private int finished;
    private bool sent;

    /// <summary>A request for <paramref name="url"/> whose body goes to <paramref name="handler"/>.</summary>
    public WebRequest(string url, DownloadHandler? handler)
    {
        this.url = url ?? string.Empty;
        downloadHandler = handler;
    }

    /// <summary>A GET whose body is kept in memory.</summary>
    public static WebRequest Get(string url) => new(url, new DownloadHandlerBuffer());

    /// <summary>The address asked for.</summary>
    public string url { get; }

    /// <summary>What receives the body.</summary>
    public DownloadHandler? downloadHandler { get; }

    /// <summary>Dispose the handler with the request (on by default).</summary>
    public bool disposeDownloadHandlerOnDispose { get; set; } = true;

    /// <summary>True once the request ended, for any reason.</summary>
    public bool isDone => done;

    /// <summary>0 to 1; 1 once the body has been handled.</summary>
    public float downloadProgress => progress;

    /// <summary>Body bytes received so far.</summary>
    public long downloadedBytes => Interlocked.Read(ref bytesReceived);

    /// <summary>How it ended (<see cref="WebRequestResult.InProgress"/> until then).</summary>
    public WebRequestResult result => outcome;

    /// <summary>Why it failed, or null.</summary>
    public string? error => errorText;

    /// <summary>The HTTP status; 0 before the answer and for local files.</summary>
    public long responseCode => Interlocked.Read(ref status);

    /// <summary>True when no answer came (connection, missing file, abort).</summary>
    public bool isNetworkError => outcome == WebRequestResult.ConnectionError;

    /// <summary>True when the server answered with an error status.</summary>
    public bool isHttpError => outcome == WebRequestResult.ProtocolError;

    /// <summary>Starts the request once; later calls do nothing.</summary>
    public WebRequest SendWebRequest()
    {
        if (sent) return this;
        sent = true;
        var token = abort.Token;
        _ = Task.Run(() => RunAsync(token), CancellationToken.None);
        return this;
    }

    /// <summary>Stops the request; it ends at once with a connection error and hands nothing to its handler.</summary>
    public void Abort()
    {
        if (done) return;
        Finish(WebRequestResult.ConnectionError, "Request aborted");
        abort.Cancel();
    }

    /// <summary>Aborts when still running, and disposes the handler when asked to.</summary>
    public void Dispose()
    {
        Abort();
        if (disposeDownloadHandlerOnDispose) downloadHandler?.Dispose();
    }

    private async Task RunAsync(CancellationToken token)
    {
        try
        {
            if (TryLocalPath(url, out var localPath)) await ReadFileAsync(localPath, token).ConfigureAwait(false);
            else if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
                await FetchAsync(uri, token).ConfigureAwait(false);
            else Finish(WebRequestResult.ConnectionError, string.IsNullOrWhiteSpace(url) ? "Cannot resolve destination host" : "Unsupported Protocol");
        }
        catch (Exception) when (token.IsCancellationRequested)
        {
            // Aborted: the abort already ended the request.
        }
        catch (Exception e)
        {
            Finish(WebRequestResult.ConnectionError, e.Message);
        }
    }

    private async Task FetchAsync(Uri uri, CancellationToken token)
    {
        using var message = new HttpRequestMessage(HttpMethod.Get, uri);
        using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        Interlocked.Exchange(ref status, (long)response.StatusCode);
        if (!response.IsSuccessStatusCode)
        {
            Finish(WebRequestResult.ProtocolError, $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
            return;
        }
        var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        await using (body.ConfigureAwait(false))
            await ReceiveAsync(body, response.Content.Headers.ContentLength, token).ConfigureAwait(false);
    }

    private async Task ReadFileAsync(string path, CancellationToken token)
    {
        // Never opened: a named pipe would hold the worker for ever, a device link or a huge file fill memory.
        // One of the game's own files (a cached copy, the screenshot) is also moved aside, as every data-folder file is.
        var refused = InDataFolder(path) ? DataFile.Refuse(path, MaxLocalFileBytes, "WebRequest")
            : File.Exists(path) ? FileCheck.WhyNotReadable(path, MaxLocalFileBytes) : null;
        if (refused is not null)
        {
            Finish(WebRequestResult.DataProcessingError, path + " is not read because " + refused);
            return;
        }
        if (!File.Exists(path))
        {
            Finish(WebRequestResult.ConnectionError, "Cannot connect to destination host");
            return;
        }
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, ChunkBytes, useAsync: true);
        await using (stream.ConfigureAwait(false))
            await ReceiveAsync(stream, stream.Length, token).ConfigureAwait(false);
    }

    private static bool InDataFolder(string path)
    {
        var folder = Engine.Hosting.Application.persistentDataPath;
        if (string.IsNullOrEmpty(folder)) return false;
        var full = Path.GetFullPath(path);
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal);
    }

    private async Task ReceiveAsync(Stream source, long? length, CancellationToken token)
    {
        var known = length is > 0 ? length.Value : 0;
        using var sink = known is > 0 and <= int.MaxValue ? new MemoryStream((int)known) : new MemoryStream();
        var buffer = new byte[ChunkBytes];
        while (true)
        {
            var read = await source.ReadAsync(buffer, token).ConfigureAwait(false);
            if (read == 0) break;
            sink.Write(buffer, 0, read);
            var total = Interlocked.Add(ref bytesReceived, read);
            progress = known > 0 ? Math.Min(0.999f, (float)total / known) : total / (total + UnknownLengthScale);
        }
        if (done) return;
        try
        {
            downloadHandler?.Complete(sink.ToArray());
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Finish(WebRequestResult.DataProcessingError, e.Message);
            return;
        }
        Finish(WebRequestResult.Success, null);
    }

    // The first ending wins: an abort on the main thread and the worker's own end may race.
    private void Finish(WebRequestResult how, string? why)
    {
        if (Interlocked.Exchange(ref finished, 1) != 0) return;
        errorText = why;
        outcome = how;
        if (how == WebRequestResult.Success) progress = 1f;
        done = true;
    }

    // "file://" is followed by a plain path in our own calls; an escaped file URI from elsewhere is understood too.
    private static bool TryLocalPath(string url, out string path)
    {
        path = string.Empty;
        if (!url.StartsWith("file://", StringComparison.OrdinalIgnoreCase)) return false;
        var raw = url["file://".Length..];
        if (File.Exists(raw) || !Uri.TryCreate(url, UriKind.Absolute, out var uri) || !uri.IsFile) path = raw;
        else path = uri.LocalPath;
        return true;
    }
}
