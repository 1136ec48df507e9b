using System.Collections;
using HordeSquad.Game.Core.Files;

namespace HordeSquad.Game.Core;

// Downloads into the persistent data folder; the work is the downloader's.
public sealed partial class FileExtend
{
    /// <summary>
    /// Downloads <paramref name="url"/> into <paramref name="fileName"/> in the persistent data folder
    /// and reports the local path. An existing file is reported at once without a request. The
    /// download times out after <paramref name="timeOut"/> seconds of game time without progress.
    /// </summary>
    public static IEnumerator DODownload(Action<string?, FileStatus>? result, string fileName, string? url, int timeOut) =>
        Downloader.DownloadFile(result, fileName, url, timeOut);

    /// <summary>
    /// Loads <paramref name="fileName"/> from the persistent data folder as a <typeparamref name="T"/>
    /// (bytes or a sound clip), downloading it from <paramref name="url"/> first when it is not there yet.
    /// </summary>
    public static IEnumerator DOGet<T>(Action<T?, FileStatus>? result, string fileName, string? url) where T : class =>
        Downloader.Get(result, fileName, url);
}
