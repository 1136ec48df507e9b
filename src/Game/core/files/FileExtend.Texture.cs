using System.Collections;
using System.Numerics;
using System.Text.Json;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Core;

// Textures, sprites and JSON records from an address.
public sealed partial class FileExtend
{
    private static readonly JsonSerializerOptions jsonFields = new() { IncludeFields = true };

    /// <summary>Loads the image at <paramref name="url"/> as a texture; 5 s of game time without progress is a time-out.</summary>
    public static IEnumerator DOLoadTexture(Action<Texture?, FileStatus>? result, string? url)
    {
        var handler = new DownloadHandlerTexture();
        var shown = StripQuery(url);
        using var own = Send(() => new WebRequest(url ?? string.Empty, handler), "DOLoadTexture", url ?? string.Empty);
        if (own is null)
        {
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        var poll = new StallPoll();
        yield return WatchProgress(own, LoadStallSeconds, poll);
        if (poll.timedOut)
        {
            Log.Warning("[FileHelper] DOLoadTexture: " + shown + " TimeOut");
            result?.Invoke(null, FileStatus.TimeOut);
            yield break;
        }
        if (own.result != WebRequestResult.Success)
        {
            Log.Error(own.error ?? "request failed");
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        Log.Info("[FileHelper] DOLoadTexture:  " + shown);
        result?.Invoke(handler.texture, FileStatus.Success);
    }

    /// <summary>Loads the image at <paramref name="url"/> as a sprite over the whole texture, pivot at the bottom-left; null on any failure.</summary>
    public static IEnumerator DOLoadSprite(Action<Sprite?>? result, string? url)
    {
        Texture? texture = null;
        var status = FileStatus.Fail;
        yield return DOLoadTexture((t, s) =>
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

    /// <summary>Loads the JSON body at <paramref name="url"/> into a new <typeparamref name="T"/> (public fields and properties by name).</summary>
    public static IEnumerator DODownloadJson<T>(Action<T?, FileStatus>? result, string? url) where T : class
    {
        using var own = Send(() => WebRequest.Get(url ?? string.Empty), "DODownloadJson", url ?? string.Empty);
        if (own is null)
        {
            result?.Invoke(null, FileStatus.Fail);
            yield break;
        }
        while (!own.isDone) yield return null;
        var body = own.downloadHandler?.data;
        if (own.result != WebRequestResult.Success || body is not { Length: > 0 })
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
            Log.Warning("[FileHelper] DODownloadJson: bad JSON from " + StripQuery(url) + ": " + e.Message);
            record = null;
        }
        result?.Invoke(record, record is null ? FileStatus.Fail : FileStatus.Success);
    }
}
