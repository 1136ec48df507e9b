using System.Text;

namespace HordeSquad.Game.Core.Web;

/// <summary>
/// What a web request does with the body once it has arrived in full. <see cref="Complete"/> runs
/// on the request's worker thread; what it makes is read on the main thread after the request is done.
/// </summary>
public abstract class DownloadHandler : IDisposable
{
    private volatile byte[]? body;

    /// <summary>The body's bytes, or null when this handler does not keep them (or nothing arrived).</summary>
    public byte[]? data => body;

    /// <summary>The body as UTF-8 text, or null.</summary>
    public string? text => body is null ? null : Encoding.UTF8.GetString(body);

    /// <summary>Takes the whole body; throwing marks the request as a processing error.</summary>
    internal virtual void Complete(byte[] bytes) => body = bytes;

    /// <summary>Keeps <paramref name="bytes"/> as <see cref="data"/>.</summary>
    protected void Keep(byte[] bytes) => body = bytes;

    /// <summary>Drops what the handler holds.</summary>
    public virtual void Dispose()
    {
        body = null;
        GC.SuppressFinalize(this);
    }
}
