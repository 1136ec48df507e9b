using System.Text.Json;

namespace HordeSquad.Game.UI.Localization;

/// <summary>
/// A string-table file: a JSON object whose "items" member holds objects with "key" and "value";
/// every other member is ignored.
/// </summary>
public sealed class LocalizationData
{
    /// <summary>The entries in file order.</summary>
    public List<LocalizationItem> items { get; } = new();

    /// <summary>
    /// Reads a table. A broken file throws <see cref="JsonException"/>; a broken entry is reported
    /// through <paramref name="onBadItem"/> and skipped, so one typo cannot blank a language.
    /// </summary>
    public static LocalizationData Parse(string json, Action<string>? onBadItem = null)
    {
        var data = new LocalizationData();
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("items", out var list) || list.ValueKind != JsonValueKind.Array)
            throw new JsonException("the table has no \"items\" array");
        var index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            if (entry.ValueKind == JsonValueKind.Object
                && entry.TryGetProperty("key", out var key) && key.ValueKind == JsonValueKind.String
                && entry.TryGetProperty("value", out var value) && value.ValueKind == JsonValueKind.String)
            {
                data.items.Add(new LocalizationItem { key = key.GetString()!, value = value.GetString()! });
            }
            else
            {
                onBadItem?.Invoke($"entry {index} needs a text \"key\" and a text \"value\"");
            }
            index++;
        }
        return data;
    }
}
