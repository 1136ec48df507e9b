/*
 * Converts clip sets between JSON text and RigClip objects, in both directions. Read parses the
 * whole text, then passes each item of "clips" down through ReadClip to ReadPart and ReadEvent,
 * which fill the new clip in place. Write walks the clips in the same nesting, and both directions
 * take their channel names from one table so that they agree. Bad input costs only the smallest
 * piece it spoils, be it a key, a channel, an event or a clip, and its neighbours still load.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Animation;

/// <summary>Reads and writes clip sets as JSON; anything malformed is skipped with a warning, never thrown.</summary>
internal static class RigClipJson
{
    /// <summary>
    /// ReadPart looks up these names only, so a misspelt channel in the JSON is passed over without
    /// a warning. A new channel needs a row here to be read or written, and a matching
    /// RigPartTrack.ChannelCount, since the channel's number indexes that array.
    /// </summary>
    private static readonly (string key, RigChannel channel)[] Channels =
    {
        ("x", RigChannel.X), ("y", RigChannel.Y), ("angle", RigChannel.Angle),
        ("scaleX", RigChannel.ScaleX), ("scaleY", RigChannel.ScaleY), ("alpha", RigChannel.Alpha),
    };

    public static List<RigClip> Read(string json, string source)
    {
        var result = new List<RigClip>();
        JsonDocument doc;
        try
        {
            // Parse throws ArgumentNullException on null, which the catch below does not cover,
            // hence the replacement. Comments and trailing commas are accepted here but not kept,
            // so they are lost when a set is read and written back.
            doc = JsonDocument.Parse(json ?? "", new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            Log.Warning($"rig clips from {source}: not JSON ({e.Message})");
            return result;
        }
        // Elements point into memory the document owns, so everything must be read before it is
        // disposed; the strings handed to the clips are copies and outlive it.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object ||
                !doc.RootElement.TryGetProperty("clips", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                Log.Warning($"rig clips from {source}: no \"clips\" list");
                return result;
            }
            var index = 0;
            foreach (var item in list.EnumerateArray())
            {
                if (ReadClip(item, $"{source} clip #{index}") is { } clip) result.Add(clip);
                // Skipped items count too, so the number in a warning is the item's zero-based
                // place in the list.
                index++;
            }
        }
        return result;
    }

    private static RigClip? ReadClip(JsonElement item, string where)
    {
        if (item.ValueKind != JsonValueKind.Object) { Log.Warning($"{where}: not an object; skipped"); return null; }
        var name = String(item, "name");
        if (string.IsNullOrEmpty(name)) { Log.Warning($"{where}: no name; skipped"); return null; }
        var length = Number(item, "length");
        // Zero is a valid length; a missing, non-numeric or infinite one arrives as null and is
        // refused with the negatives.
        if (length is not { } len || len < 0f) { Log.Warning($"{where} '{name}': no valid length; skipped"); return null; }
        var clip = new RigClip(name, len);
        if (item.TryGetProperty("parts", out var parts) && parts.ValueKind == JsonValueKind.Object)
            foreach (var part in parts.EnumerateObject()) ReadPart(clip, part, $"{where} '{name}'");
        if (item.TryGetProperty("events", out var events) && events.ValueKind == JsonValueKind.Array)
            foreach (var e in events.EnumerateArray()) ReadEvent(clip, e, $"{where} '{name}'");
        return clip;
    }

    private static void ReadPart(RigClip clip, JsonProperty part, string where)
    {
        if (part.Value.ValueKind != JsonValueKind.Object) { Log.Warning($"{where} part '{part.Name}': not an object; skipped"); return; }
        foreach (var (key, channel) in Channels)
        {
            if (!part.Value.TryGetProperty(key, out var keys)) continue;
            if (keys.ValueKind != JsonValueKind.Array) { Log.Warning($"{where} {part.Name}.{key}: not a list; skipped"); continue; }
            foreach (var k in keys.EnumerateArray())
            {
                // The length is tested before indexing, which would throw past the end. [0.05, 14,
                // "stepped"] gives t = 0.05, v = 14 and Stepped. The track and curve are fetched
                // only once a key has passed, so bad keys alone create neither. Keys may come in
                // any order, as RigCurve.Add sorts them.
                if (k.ValueKind == JsonValueKind.Array && k.GetArrayLength() is 2 or 3 &&
                    Num(k[0]) is { } t && Num(k[1]) is { } v && Kind(k) is { } kind)
                    clip.GetOrAddTrack(part.Name).GetOrAddCurve(channel).Add(t, v, kind);
                else Log.Warning($"{where} {part.Name}.{key}: bad key {k.GetRawText()}; skipped");
            }
        }
        if (part.Value.TryGetProperty("sprite", out var sprites) && sprites.ValueKind == JsonValueKind.Array)
        {
            foreach (var k in sprites.EnumerateArray())
            {
                if (k.ValueKind == JsonValueKind.Array && k.GetArrayLength() == 2 && Num(k[0]) is { } t &&
                    k[1].ValueKind == JsonValueKind.String)
                    clip.Attach(part.Name, t, k[1].GetString() ?? "");
                else Log.Warning($"{where} {part.Name}.sprite: bad key {k.GetRawText()}; skipped");
            }
        }
    }

    private static void ReadEvent(RigClip clip, JsonElement e, string where)
    {
        // TryGetProperty throws on anything but an object, so other kinds become null here and end
        // in the warning below.
        var name = e.ValueKind == JsonValueKind.Object ? String(e, "name") : null;
        var time = e.ValueKind == JsonValueKind.Object ? Number(e, "time") : null;
        if (string.IsNullOrEmpty(name) || time is null) { Log.Warning($"{where}: bad event {e.GetRawText()}; skipped"); return; }
        // Payload fields are optional: a missing, mistyped or out-of-range one falls back to its
        // default without a warning, so 1.5 for "int" gives 0.
        var i = e.TryGetProperty("int", out var iv) && iv.ValueKind == JsonValueKind.Number && iv.TryGetInt32(out var n) ? n : 0;
        var f = Number(e, "float") ?? 0f;
        var s = String(e, "string");
        clip.Event(time.Value, name, i, f, string.IsNullOrEmpty(s) ? null : s);
    }

    /// <summary>
    /// Null means a bad key, not a default. Names are case-sensitive, so "Smooth" is refused. The
    /// caller must already have checked for an array of two or three items.
    /// </summary>
    private static RigCurveKind? Kind(JsonElement key)
    {
        if (key.GetArrayLength() == 2) return RigCurveKind.Linear;
        return key[2].ValueKind == JsonValueKind.String ? key[2].GetString() switch
        {
            "linear" => RigCurveKind.Linear,
            "stepped" => RigCurveKind.Stepped,
            "smooth" => RigCurveKind.Smooth,
            _ => null,
        } : null;
    }

    private static string? String(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static float? Number(JsonElement o, string name) => o.TryGetProperty(name, out var v) ? Num(v) : null;

    /// <summary>
    /// A number too large for a float, such as 1e39, can parse as infinity, which the finite test
    /// turns into null.
    /// </summary>
    private static float? Num(JsonElement v) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) ? f : null;

    public static string Write(IEnumerable<RigClip> clips)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it, so this block must close before the stream is read.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("clips");
            foreach (var clip in clips) WriteClip(w, clip);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteClip(Utf8JsonWriter w, RigClip clip)
    {
        w.WriteStartObject();
        w.WriteString("name", clip.Name);
        w.WriteNumber("length", clip.Duration);
        w.WriteStartObject("parts");
        foreach (var track in clip.Tracks)
        {
            w.WriteStartObject(track.Part);
            foreach (var (key, channel) in Channels)
            {
                // Curve gives null for a curve without keys too, so no empty list is written.
                if (track.Curve(channel) is not { } curve) continue;
                w.WriteStartArray(key);
                foreach (var k in curve.Keys)
                {
                    w.WriteStartArray();
                    w.WriteNumberValue(k.Time);
                    w.WriteNumberValue(k.Value);
                    // Linear is left out because Kind reads a two-item key as Linear. Other names
                    // are the enum member in lower case and must match the strings in Kind, so
                    // renaming or adding a member means changing both.
                    if (k.Kind != RigCurveKind.Linear) w.WriteStringValue(k.Kind.ToString().ToLower(CultureInfo.InvariantCulture));
                    w.WriteEndArray();
                }
                w.WriteEndArray();
            }
            if (track.Attachments.Count > 0)
            {
                w.WriteStartArray("sprite");
                foreach (var a in track.Attachments)
                {
                    w.WriteStartArray();
                    w.WriteNumberValue(a.Time);
                    w.WriteStringValue(a.Sprite);
                    w.WriteEndArray();
                }
                w.WriteEndArray();
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteStartArray("events");
        foreach (var e in clip.Events)
        {
            w.WriteStartObject();
            w.WriteString("name", e.Name);
            w.WriteNumber("time", e.Time);
            // Payloads equal to the defaults ReadEvent fills in are omitted, and read back the
            // same.
            if (e.Int != 0) w.WriteNumber("int", e.Int);
            if (e.Float != 0f) w.WriteNumber("float", e.Float);
            if (e.String is not null) w.WriteString("string", e.String);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
