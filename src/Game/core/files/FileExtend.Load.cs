using System.Collections;
using System.Globalization;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Game.Core;

// Loads of bytes and sound, preferring the local copy in the persistent data folder, and of packed resources.
public sealed partial class FileExtend
{
    /// <summary>Seconds of game time a sound download may go without progress.</summary>
    public const float LoadStallSeconds = 5f;

    /// <summary>Shortest downloaded track accepted, in seconds; shorter ones are broken downloads.</summary>
    public const float ShortestTrackSeconds = 60f;

    /// <summary>
    /// Loads <paramref name="url"/> as a <typeparamref name="T"/>: bytes, or a sound clip of the
    /// installed clip type; any other type fails. A cached local copy that fails is deleted.
    /// </summary>
    public static IEnumerator DOLoad<T>(Action<T?, FileStatus>? result, string? url, string? fileName, int timeOut, bool deleteIfError) where T : class
    {
        // The time-out and delete flag are not used: the loads below bring their own.
        _ = timeOut;
        _ = deleteIfError;
        if (typeof(T) == typeof(byte[]))
            return DOLoadBytes(result is null ? null : (bytes, status) => result(bytes as T, status), url, fileName, true);
        if (DownloadHandlerAudioClip.clipType is { } clipType && typeof(T).IsAssignableFrom(clipType))
            return DOLoadAudioClip(result is null ? null : (clip, status) => result(clip as T, status), url, fileName, true);
        return Report(result, FileStatus.Fail);
    }

    /// <summary>Loads the bytes at <paramref name="url"/>, or of the local copy of <paramref name="fileName"/> when there is one; an empty body is <see cref="FileStatus.NotFound"/>.</summary>
    public static IEnumerator DOLoadBytes(Action<byte[]?, FileStatus>? result, string? url, string? fileName, bool deleteIfError)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Error("[FileHelper] DOLoadBytes: url is Null or empty");
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        Log.Info("[FileHelper] DOLoadBytes: " + StripQuery(url));
        var local = LocalPath(fileName, quietWhenEmpty: true);
        if (local is not null && File.Exists(local)) url = "file://" + local;

        using var own = Send(() => WebRequest.Get(url), "DOLoadBytes", url);
        if (own is null)
        {
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        while (!own.isDone) yield return null;

        if (own.result != WebRequestResult.Success)
        {
            Log.Warning("[FileHelper] DOLoadBytes FAIL: " + own.error + "\n" + StripQuery(url));
            if (deleteIfError) DeleteLocal(local);
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        var bytes = own.downloadHandler?.data;
        if (bytes is { Length: > 0 })
        {
            Log.Info("[FileHelper] DOLoadBytes DONE " + StripQuery(url));
            result?.Invoke(bytes, FileStatus.Success);
            yield break;
        }
        Log.Warning("[FileHelper] DOLoadBytes FAIL: " + own.error + "\n" + StripQuery(url));
        if (deleteIfError) DeleteLocal(local);
        result?.Invoke(null, FileStatus.NotFound);
    }

    /// <summary>
    /// Loads a sound clip from <paramref name="url"/> (or the local copy of <paramref name="fileName"/>).
    /// Clips without samples or shorter than a minute are refused as broken downloads.
    /// </summary>
    public static IEnumerator DOLoadAudioClip(Action<object?, FileStatus>? result, string? url, string? fileName, bool deleteIfError)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Error("[FileHelper] DOLoadAudioClip: url is Null or empty");
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        Log.Info("[FileHelper] DOLoadAudioClip: " + StripQuery(url));
        var local = LocalPath(fileName, quietWhenEmpty: true);
        if (local is not null && File.Exists(local)) url = "file://" + local;
        var shown = StripQuery(url);

        var handler = new DownloadHandlerAudioClip();
        using var own = Send(() => new WebRequest(url, handler), "DOLoadAudioClip", url);
        if (own is null)
        {
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        var poll = new StallPoll();
        yield return WatchProgress(own, LoadStallSeconds, poll);
        if (poll.timedOut)
        {
            Log.Warning("[FileHelper] DOLoadAudioClip: " + shown + " TimeOut");
            if (deleteIfError) DeleteLocal(local);
            result?.Invoke(null, FileStatus.TimeOut);
            yield break;
        }
        if (own.result != WebRequestResult.Success)
        {
            Log.Warning("[FileHelper] DOLoadAudioClip: " + own.error + "\n" + shown);
            if (deleteIfError) DeleteLocal(local);
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        if (handler.audioClip is null)
        {
            Log.Warning("[FileHelper] DOLoadAudioClip -> clip null:" + shown);
            if (deleteIfError) DeleteLocal(local);
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        yield return new WaitForSeconds(0.5f);
        if (handler.samples <= 0 || handler.length < ShortestTrackSeconds)
        {
            Log.Warning("[[FileHelper] DOLoadAudioClip -> samples " + handler.samples + " length :"
                + handler.length.ToString(CultureInfo.InvariantCulture) + " " + shown);
            if (deleteIfError) DeleteLocal(local);
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        result?.Invoke(handler.audioClip, FileStatus.Success);
    }

    /// <summary>
    /// Loads the packed resource <paramref name="fileName"/> as text, bytes, a texture or a sound clip;
    /// any other type fails, and a missing resource is <see cref="FileStatus.NotFound"/>.
    /// </summary>
    public static IEnumerator DOGetRes<T>(Action<T?, FileStatus>? result, string fileName) where T : class
    {
        var type = typeof(T);
        var known = type == typeof(string) || type == typeof(byte[]) || type == typeof(Texture)
            || (DownloadHandlerAudioClip.clipType is { } clip && type.IsAssignableFrom(clip));
        if (!known)
        {
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        var load = Resources.LoadAsync<T>(fileName);
        while (!load.IsCompleted) yield return null;
        T? asset = null;
        if (load.IsCompletedSuccessfully) asset = load.Result;
        else Log.Error("[FileHelper] DOGetRes: " + fileName + " " + load.Exception?.GetBaseException().Message);
        if (asset is not null) result?.Invoke(asset, FileStatus.Success);
        else result?.Invoke(null, FileStatus.NotFound);
    }

    private static IEnumerator Report<T>(Action<T?, FileStatus>? result, FileStatus status) where T : class
    {
        result?.Invoke(null, status);
        yield break;
    }
}
