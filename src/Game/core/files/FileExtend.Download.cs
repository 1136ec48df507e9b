using System.Collections;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Game.Core;

// Downloads into the persistent data folder, and the stall watch the watched routines share.
public sealed partial class FileExtend
{
    /// <summary>
    /// Downloads <paramref name="url"/> into <paramref name="fileName"/> in the persistent data folder
    /// and reports the local path. An existing file is reported at once without a request. The
    /// download times out after <paramref name="timeOut"/> seconds of game time without progress.
    /// </summary>
    public static IEnumerator DODownload(Action<string?, FileStatus>? result, string fileName, string? url, int timeOut)
    {
        var path = LocalPath(fileName, quietWhenEmpty: false);
        if (path is null)
        {
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        if (File.Exists(path))
        {
            result?.Invoke(path, FileStatus.Success);
            yield break;
        }
        if (string.IsNullOrEmpty(url))
        {
            Log.Error("[FileHelper] DODownloadFile: url is Null or empty");
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }

        Log.Info("[FileHelper] DODownloadFile->url: " + StripQuery(url));
        // This routine watches its own request to its end, so a second download started meanwhile
        // can neither finish nor fail this one.
        var own = Send(() => new WebRequest(url, new DownloadHandlerFile(path)), "DODownloadFile", url);
        if (own is null)
        {
            result?.Invoke(null, FileStatus.Exception);
            yield break;
        }
        shared.Value.request = own;

        var poll = new StallPoll();
        yield return WatchProgress(own, timeOut, poll);
        try
        {
            if (poll.timedOut)
            {
                Log.Warning("[FileHelper] DODownloadFile -> TimeOut: " + path);
                result?.Invoke(string.Empty, FileStatus.TimeOut);
            }
            else if (own.result == WebRequestResult.Success)
            {
                Log.Info("Successfully downloaded and saved to " + path + "\n" + " url: " + StripQuery(url));
                result?.Invoke(path, FileStatus.Success);
            }
            else
            {
                Log.Warning("[FileHelper] DODownloadFile -> request error: " + own.error + " " + StripQuery(url));
                own.Abort();
                result?.Invoke(null, FileStatus.Fail);
            }
        }
        finally
        {
            own.Dispose();
            if (ReferenceEquals(shared.Value.request, own)) shared.Value.request = null;
        }
    }

    /// <summary>
    /// Loads <paramref name="fileName"/> from the persistent data folder as a <typeparamref name="T"/>
    /// (bytes or a sound clip), downloading it from <paramref name="url"/> first when it is not there yet.
    /// </summary>
    public static IEnumerator DOGet<T>(Action<T?, FileStatus>? result, string fileName, string? url) where T : class
    {
        var path = LocalPath(fileName, quietWhenEmpty: false);
        if (path is null)
        {
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        if (!File.Exists(path))
        {
            Log.Info("[FileHelper] DOGet: fileName is not exit -> download");
            yield return DODownload((local, status) =>
            {
                if (string.IsNullOrEmpty(local)) result?.Invoke(null, status);
            }, fileName, url, 10);
        }
        else
        {
            Log.Info("[FileHelper] DOGet: " + fileName + " is exit -> load");
        }
        if (File.Exists(path)) yield return DOLoad(result, path, fileName, 0, false);
    }

    /// <summary>Makes and sends a request; a failure to set it up is logged and gives null.</summary>
    private static WebRequest? Send(Func<WebRequest> make, string routine, string url)
    {
        WebRequest? made = null;
        try
        {
            made = make();
            made.SendWebRequest();
            return made;
        }
        catch (Exception e)
        {
            Log.Error("[FileHelper] " + routine + " -> WebRequest " + StripQuery(url) + ": " + e.Message);
            made?.Dispose();
            return null;
        }
    }

    /// <summary>
    /// Polls once per frame until the request is done, or until it made no progress for
    /// <paramref name="limitSeconds"/> of game time (then it is aborted and <see cref="StallPoll.timedOut"/> set).
    /// A paused game accrues no stall. A limit of 0 or less never times out.
    /// </summary>
    private static IEnumerator WatchProgress(WebRequest watched, float limitSeconds, StallPoll poll)
    {
        var last = float.NaN;
        var stalled = 0f;
        while (!watched.isDone)
        {
            var now = watched.downloadProgress;
            if (!now.Equals(last))
            {
                last = now;
                stalled = 0f;
            }
            else
            {
                stalled += Time.deltaTime;
            }
            if (limitSeconds > 0f && stalled >= limitSeconds)
            {
                watched.Abort();
                poll.timedOut = true;
                yield break;
            }
            ReportProgress(last);
            yield return null;
        }
    }

    private sealed class StallPoll
    {
        public bool timedOut;
    }
}
