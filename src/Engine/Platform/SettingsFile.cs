using System.Globalization;
using System.Text.Json;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Platform;

/// <summary>
/// The settings file's JSON shape: <c>{"format":1,"values":{"key":{"type":"int","value":1}}}</c>.
/// Each value carries its type so an int never comes back as a float or a string.
/// </summary>
internal static class SettingsFile
{
    public const int Format = 1;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// The entries of <paramref name="json"/>, or null when the file as a whole is unreadable.
    /// Single bad entries are logged and left out; the rest of the file still counts.
    /// </summary>
    public static List<KeyValuePair<string, SettingValue>>? Parse(ReadOnlyMemory<byte> json, string source) => Parse(json, source, out _);

    /// <summary>Like <see cref="Parse(ReadOnlyMemory{byte}, string)"/>, counting in <paramref name="dropped"/> the bad entries left out.</summary>
    public static List<KeyValuePair<string, SettingValue>>? Parse(ReadOnlyMemory<byte> json, string source, out int dropped)
    {
        dropped = 0;
        // The reader throws InvalidOperationException (not JsonException) for an invalid UTF-8 byte or a
        // lone surrogate escape met while reading a name or a text; either way the file is unreadable.
        try
        {
            using var document = JsonDocument.Parse(json, ReaderOptions);
            return ParseRoot(document.RootElement, source, ref dropped);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            Log.Error($"[Settings] {source} is not valid JSON: {e.Message}");
            return null;
        }
    }

    private static List<KeyValuePair<string, SettingValue>>? ParseRoot(JsonElement root, string source, ref int dropped)
    {
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("values", out var values)
            || values.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"[Settings] {source} has no \"values\" object");
            return null;
        }
        // A newer game may have changed what the values mean; half-reading it and saving over it
        // would lose that player's settings when they go back to the newer build.
        if (root.TryGetProperty("format", out var format)
            && (format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out var version) || version > Format))
        {
            Log.Error($"[Settings] {source} has format {Shorten(format.GetRawText())}; this game reads format {Format} and older");
            return null;
        }
        var result = new List<KeyValuePair<string, SettingValue>>();
        foreach (var property in values.EnumerateObject())
        {
            var parsed = ParseEntry(property.Value);
            if (parsed is { } value) result.Add(new(property.Name, value));
            else
            {
                dropped++;
                Log.Warning($"[Settings] {source}: bad value for \"{property.Name}\" ({Shorten(property.Value.GetRawText())}); treated as absent");
            }
        }
        return result;
    }

    /// <summary>Writes <paramref name="entries"/> as one JSON document.</summary>
    public static void Write(Stream stream, IEnumerable<KeyValuePair<string, SettingValue>> entries)
    {
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();
        writer.WriteNumber("format", Format);
        writer.WriteStartObject("values");
        foreach (var (key, value) in entries)
        {
            writer.WriteStartObject(key);
            writer.WriteString("type", SettingValue.KindName(value.Kind));
            writer.WritePropertyName("value");
            switch (value.Kind)
            {
                case SettingKind.Int:
                    writer.WriteNumberValue(value.Int);
                    break;
                case SettingKind.Float when float.IsFinite(value.Float):
                    writer.WriteNumberValue(value.Float);
                    break;
                case SettingKind.Float:
                    // JSON has no NaN or infinity; spell them as strings the reader accepts.
                    writer.WriteStringValue(value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteStringValue(value.String ?? "");
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
    }

    private static SettingValue? ParseEntry(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object) return null;
        if (!entry.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String) return null;
        if (!entry.TryGetProperty("value", out var value)) return null;
        switch (type.GetString())
        {
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                return SettingValue.OfInt(i);
            case "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f):
                return SettingValue.OfFloat(f);
            case "float" when value.ValueKind == JsonValueKind.String && TryParseSpecialFloat(value.GetString(), out var special):
                return SettingValue.OfFloat(special);
            case "string" when value.ValueKind == JsonValueKind.String:
                return SettingValue.OfString(value.GetString()!);
            default:
                return null;
        }
    }

    private static bool TryParseSpecialFloat(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return text is "NaN" or "Infinity" or "-Infinity";
    }

    private static string Shorten(string raw) => raw.Length <= 80 ? raw : raw[..80] + "...";
}
