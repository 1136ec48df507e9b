using System.Text.Json;
using System.Text.Json.Serialization;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Data.Authoring;

/// <summary>
/// The stored lists of the catalogues: JSON files under Resources/Catalogues that the builders'
/// output is written to and the game reads. Enumerations are stored by name so a diff of a rebuilt
/// list stays readable.
/// </summary>
public static class CatalogueStore
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The list as stored text (indented JSON, line feeds, ending in one).</summary>
    public static string ToText<T>(List<T> list) =>
        JsonSerializer.Serialize(list, options).Replace("\r\n", "\n", StringComparison.Ordinal) + "\n";

    /// <summary>Reads stored text; null (logged) when it is not a list of <typeparamref name="T"/>.</summary>
    public static List<T>? FromText<T>(string text, string nameForLog)
    {
        try
        {
            return JsonSerializer.Deserialize<List<T>>(text, options);
        }
        catch (JsonException e)
        {
            Log.Error($"[Catalogue] \"{nameForLog}\" is not a stored list: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The text of a shipped table or stored list: from the installed resource store, else from the
    /// resource files beside the game (a headless run installs no store); null when neither has it.
    /// </summary>
    public static string? LoadText(string name) => Resources.LoadText(name) ?? new FileResourceStore().LoadText(name);

    /// <summary>
    /// The text of a table the game ships, null when missing: the file's final line feed (or CR LF) ends its last
    /// row, so only an empty line inside the table is reported as one (as in a table pasted from a sheet).
    /// </summary>
    public static string? LoadTable(string name) => EndLastRow(LoadText(name));

    /// <summary><paramref name="text"/> without one final line feed or CR LF.</summary>
    public static string? EndLastRow(string? text)
    {
        if (text is null) return null;
        if (text.EndsWith("\r\n", StringComparison.Ordinal)) return text[..^2];
        return text.EndsWith('\n') ? text[..^1] : text;
    }

    /// <summary>The stored list under resource <paramref name="name"/>; an empty list (logged) when it is missing or unreadable.</summary>
    public static List<T> Load<T>(string name)
    {
        var text = LoadText(name);
        if (text is null)
        {
            Log.Error($"[Catalogue] \"{name}\" is missing");
            return new List<T>();
        }
        return FromText<T>(text, name) ?? new List<T>();
    }
}
