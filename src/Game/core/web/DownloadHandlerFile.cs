using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Core.Web;

/// <summary>
/// Writes the body to a file. Nothing touches the file until the whole body has arrived; then it
/// is written beside and moved into place, so an aborted, stalled or failed download never leaves a
/// half file that a later call could take for a finished one.
/// </summary>
public sealed class DownloadHandlerFile : DownloadHandler
{
    /// <summary>Writes to <paramref name="path"/> (a full path).</summary>
    public DownloadHandlerFile(string path) => this.path = path;

    /// <summary>Where the body goes.</summary>
    public string path { get; }

    internal override void Complete(byte[] bytes) => AtomicFile.WriteAllBytes(path, bytes, keepBackup: false);
}
