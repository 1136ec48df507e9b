using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core.Web;

namespace HordeSquad.Game.Core.Files;

/// <summary>
/// The network side of the file routines: a file into the data folder, bytes, a sound clip, a
/// texture or sprite, a JSON record. Each goes through one <see cref="Transfer"/> and reports one
/// outcome; none throws at its caller for an ordinary network or file failure.
/// </summary>
internal static class Downloader
{
    private static readonly JsonSerializerOptions jsonFields = new() { IncludeFields = true };

    /// <summary>Downloads <paramref name="url"/> into <paramref name="fileName"/> in the data folder; see <see cref="FileExtend.DODownload"/>.</summary>
    public static IEnumerator DownloadFile(Action<string?, FileStatus>? result, string fileName, string? url, int timeOut)
    {
        var path = LocalFiles.PathOf(fileName, quietWhenEmpty: false);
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

        Log.Info("[FileHelper] DODownloadFile->url: " + FileExtend.StripQuery(url));
        // This routine watches its own request to its end, so a second download started meanwhile
        // can neither finish nor fail this one.
        using var transfer = Transfer.Start(() => new WebRequest(url, new DownloadHandlerFile(path)), "DODownloadFile", url);
        var own = transfer.Request;
        if (own is null)
        {
            result?.Invoke(null, FileStatus.Exception);
            yield break;
        }
        FileExtend.CurrentRequest = own;
        try
        {
            yield return transfer.Watch(timeOut, reportProgress: true);
            if (transfer.TimedOut)
            {
                Log.Warning("[FileHelper] DODownloadFile -> TimeOut: " + path);
                result?.Invoke(string.Empty, FileStatus.TimeOut);
            }
            else if (transfer.Succeeded)
            {
                Log.Info("Successfully downloaded and saved to " + path + "\n" + " url: " + FileExtend.StripQuery(url));
                result?.Invoke(path, FileStatus.Success);
            }
            else
            {
                Log.Warning("[FileHelper] DODownloadFile -> request error: " + own.error + " " + FileExtend.StripQuery(url));
                result?.Invoke(null, FileStatus.Fail);
            }
        }
        finally
        {
            if (ReferenceEquals(FileExtend.CurrentRequest, own)) FileExtend.CurrentRequest = null;
        }
    }

    /// <summary>Loads <paramref name="fileName"/> from the data folder, downloading it first when missing; see <see cref="FileExtend.DOGet"/>.</summary>
    public static IEnumerator Get<T>(Action<T?, FileStatus>? result, string fileName, string? url) where T : class
    {
        var path = LocalFiles.PathOf(fileName, quietWhenEmpty: false);
        if (path is null)
        {
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        if (!File.Exists(path))
        {
            Log.Info("[FileHelper] DOGet: fileName is not exit -> download");
            yield return DownloadFile((local, status) =>
            {
                if (string.IsNullOrEmpty(local)) result?.Invoke(null, status);
            }, fileName, url, 10);
        }
        else
        {
            Log.Info("[FileHelper] DOGet: " + fileName + " is exit -> load");
        }
        if (File.Exists(path)) yield return Load(result, path, fileName);
    }

    /// <summary>Bytes or a sound clip of the installed clip type; any other type fails.</summary>
    public static IEnumerator Load<T>(Action<T?, FileStatus>? result, string? url, string? fileName) where T : class
    {
        if (typeof(T) == typeof(byte[]))
            return LoadBytes(result is null ? null : (bytes, status) => result(bytes as T, status), url, fileName, true);
        if (DownloadHandlerAudioClip.clipType is { } clipType && typeof(T).IsAssignableFrom(clipType))
            return LoadAudioClip(result is null ? null : (clip, status) => result(clip as T, status), url, fileName, true);
        return Report(result, FileStatus.Fail);
    }

    /// <summary>The bytes at <paramref name="url"/> or of the local copy; see <see cref="FileExtend.DOLoadBytes"/>.</summary>
    public static IEnumerator LoadBytes(Action<byte[]?, FileStatus>? result, string? url, string? fileName, bool deleteIfError)
    {
        var from = Begin("DOLoadBytes", url, fileName, deleteIfError, out var broken);
        if (from is null)
        {
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        url = from;

        using var transfer = Transfer.Start(() => WebRequest.Get(url), "DOLoadBytes", url);
        yield return Watched(transfer, result, 0f, null, broken);
        if (transfer.Request is not { } own || transfer.TimedOut) yield break;

        var failure = "[FileHelper] DOLoadBytes FAIL: " + own.error + "\n" + FileExtend.StripQuery(url);
        if (!transfer.Succeeded)
        {
            Refuse(result, FileStatus.Fail, failure, broken);
            yield break;
        }
        if (own.downloadHandler?.data is not { Length: > 0 } bytes)
        {
            Refuse(result, FileStatus.NotFound, failure, broken);
            yield break;
        }
        Log.Info("[FileHelper] DOLoadBytes DONE " + FileExtend.StripQuery(url));
        result?.Invoke(bytes, FileStatus.Success);
    }

    /// <summary>A sound clip from <paramref name="url"/> or the local copy; see <see cref="FileExtend.DOLoadAudioClip"/>.</summary>
    public static IEnumerator LoadAudioClip(Action<object?, FileStatus>? result, string? url, string? fileName, bool deleteIfError)
    {
        var from = Begin("DOLoadAudioClip", url, fileName, deleteIfError, out var broken);
        if (from is null)
        {
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        url = from;
        var shown = FileExtend.StripQuery(url);

        var handler = new DownloadHandlerAudioClip();
        using var transfer = Transfer.Start(() => new WebRequest(url, handler), "DOLoadAudioClip", url);
        yield return Watched(transfer, result, FileExtend.LoadStallSeconds, "[FileHelper] DOLoadAudioClip: " + shown + " TimeOut", broken);
        if (transfer.Request is not { } own || transfer.TimedOut) yield break;
        if (!transfer.Succeeded)
        {
            Refuse(result, FileStatus.Fail, "[FileHelper] DOLoadAudioClip: " + own.error + "\n" + shown, broken);
            yield break;
        }
        if (handler.audioClip is null)
        {
            Refuse(result, FileStatus.Fail, "[FileHelper] DOLoadAudioClip -> clip null:" + shown, broken);
            yield break;
        }
        yield return new WaitForSeconds(0.5f);
        if (handler.samples <= 0 || handler.length < FileExtend.ShortestTrackSeconds)
        {
            Refuse(result, FileStatus.Fail, "[[FileHelper] DOLoadAudioClip -> samples " + handler.samples + " length :"
                + handler.length.ToString(CultureInfo.InvariantCulture) + " " + shown, broken);
            yield break;
        }
        result?.Invoke(handler.audioClip, FileStatus.Success);
    }

    /// <summary>The image at <paramref name="url"/> as a texture; see <see cref="FileExtend.DOLoadTexture"/>.</summary>
    public static IEnumerator LoadTexture(Action<Texture?, FileStatus>? result, string? url)
    {
        var handler = new DownloadHandlerTexture();
        var shown = FileExtend.StripQuery(url);
        using var transfer = Transfer.Start(() => new WebRequest(url ?? string.Empty, handler), "DOLoadTexture", url ?? string.Empty);
        yield return Watched(transfer, result, FileExtend.LoadStallSeconds, "[FileHelper] DOLoadTexture: " + shown + " TimeOut", null);
        if (transfer.Request is not { } own || transfer.TimedOut) yield break;
        if (!transfer.Succeeded)
        {
            Log.Error(own.error ?? "request failed");
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        Log.Info("[FileHelper] DOLoadTexture:  " + shown);
        result?.Invoke(handler.texture, FileStatus.Success);
    }

    /// <summary>The image at <paramref name="url"/> as a sprite over the whole texture; see <see cref="FileExtend.DOLoadSprite"/>.</summary>
    public static IEnumerator LoadSprite(Action<Sprite?>? result, string? url)
    {
        Texture? texture = null;
        var status = FileStatus.Fail;
        yield return LoadTexture((t, s) =>
        {
            texture = t;
            status = s;
        }, url);
        if (status != FileStatus.Success || texture is null)
        {
            result?.Invoke(null);
            yield break;
        }
        Sprite? sprite;
        try
        {
            sprite = new Sprite(texture.name, texture, new Rect(0, 0, texture.width, texture.height), Vector2.Zero, 100f);
        }
        catch (Exception e)
        {
            Log.Error("DoLoadSprite: " + e.Message);
            sprite = null;
        }
        result?.Invoke(sprite);
    }

    /// <summary>The JSON body at <paramref name="url"/> as a new <typeparamref name="T"/>; see <see cref="FileExtend.DODownloadJson"/>.</summary>
    public static IEnumerator DownloadJson<T>(Action<T?, FileStatus>? result, string? url) where T : class
    {
        using var transfer = Transfer.Start(() => WebRequest.Get(url ?? string.Empty), "DODownloadJson", url ?? string.Empty);
        yield return Watched(transfer, result, 0f, null, null);
        if (transfer.Request is not { } own || transfer.TimedOut) yield break;
        if (!transfer.Succeeded || own.downloadHandler?.data is not { Length: > 0 } body)
        {
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(body, jsonFields);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            // A broken body from outside is "not available", not a crash.
            Log.Warning("[FileHelper] DODownloadJson: bad JSON from " + FileExtend.StripQuery(url) + ": " + e.Message);
            record = null;
        }
        result?.Invoke(record, record is null ? FileStatus.Fail : FileStatus.Success);
    }

    /// <summary>
    /// The address a load of <paramref name="url"/> uses (the local copy of <paramref name="fileName"/>
    /// when there is one, which is then the copy to drop if it proves broken and
    /// <paramref name="deleteIfError"/>), or null for an empty address (logged).
    /// </summary>
    private static string? Begin(string routine, string? url, string? fileName, bool deleteIfError, out string? brokenLocalCopy)
    {
        brokenLocalCopy = null;
        if (string.IsNullOrEmpty(url))
        {
            Log.Error("[FileHelper] " + routine + ": url is Null or empty");
            return null;
        }
        Log.Info("[FileHelper] " + routine + ": " + FileExtend.StripQuery(url));
        var from = LocalFiles.PreferLocal(url, fileName, out var local);
        if (deleteIfError) brokenLocalCopy = local;
        return from;
    }

    /// <summary>
    /// Watches a load's transfer to its end and reports the two early ends for the caller: a request that
    /// could not be set up (<see cref="FileStatus.Fail"/>) and, with a <paramref name="stallSeconds"/>
    /// limit, a stall (<see cref="FileStatus.TimeOut"/>, with <paramref name="timeOutWarning"/>). Progress
    /// is reported for the watched loads (those with a limit).
    /// </summary>
    private static IEnumerator Watched<T>(Transfer transfer, Action<T?, FileStatus>? result, float stallSeconds, string? timeOutWarning, string? brokenLocalCopy) where T : class
    {
        if (transfer.Request is null)
        {
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        yield return transfer.Watch(stallSeconds, reportProgress: stallSeconds > 0f);
        if (transfer.TimedOut) Refuse(result, FileStatus.TimeOut, timeOutWarning ?? "[FileHelper] load TimeOut", brokenLocalCopy);
    }

    // Every refused load ends the same way: say why, drop the cached copy that caused it, report.
    private static void Refuse<T>(Action<T?, FileStatus>? result, FileStatus status, string warning, string? brokenLocalCopy) where T : class
    {
        Log.Warning(warning);
        LocalFiles.Delete(brokenLocalCopy);
        result?.Invoke(null, status);
    }

    private static IEnumerator Report<T>(Action<T?, FileStatus>? result, FileStatus status) where T : class
    {
        result?.Invoke(null, status);
        yield break;
    }
}
