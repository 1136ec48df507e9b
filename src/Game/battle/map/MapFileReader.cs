/*
 * Turns the JSON text of a battle map into a MapFile that MapBuilder can use without checking it
 * again for missing fields or counts. Load vets the name and fetches the text; Parse fills the map
 * through small typed helpers, then checks the rules that span a whole list or the name. The
 * helpers report bad data by throwing, and Parse alone turns those exceptions into a log line and
 * null. No state is kept between calls; MapCatalogue caches the outcome, null included.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Battle.Map;

/// <summary>
/// Reads battle map files ("Maps/{name}.json" in the game's resources). A file that is missing or does
/// not read as a whole map gives no map and one clear error line; nothing half-read is handed on.
/// </summary>
public static class MapFileReader
{
    /// <summary>Resource folder of the map files.</summary>
    public const string Folder = "Maps";

    /// <summary>The map named <paramref name="name"/> from the resources, or null (logged).</summary>
    public static MapFile? Load(string name)
    {
        // Separators and dots are refused, so "Map-Sand.json" or "a/b" ends here, before any
        // resource lookup.
        if (string.IsNullOrWhiteSpace(name) || name.IndexOfAny(new[] { '/', '\\', '.' }) >= 0)
        {
            Log.Error($"[MapFileReader] '{name}' is not a map name");
            return null;
        }
        var text = Resources.LoadText(Folder + "/" + name);
        if (text is null)
        {
            Log.Error($"[MapFileReader] no map file '{name}'");
            return null;
        }
        return Parse(text, name);
    }

    /// <summary>Parses one map file's text; <paramref name="source"/> names it in errors. Null (logged) when it does not hold a whole map.</summary>
    public static MapFile? Parse(string text, string source)
    {
        try
        {
            // The elements read below belong to this document and die with it; the map keeps only
            // copied strings and numbers.
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            var map = new MapFile
            {
                name = Text(root, "name"),
                theme = Text(root, "theme"),
                size = Point(Get(root, "size")),
                navCellSize = Number(Get(root, "navCellSize")),
                entryPos = Point(Get(root, "entryPos")),
            };
            if (!(map.size.X > 0f && map.size.Y > 0f)) throw new FormatException("size must be positive");
            if (!(map.navCellSize > 0.05f)) throw new FormatException("navCellSize must be above 0.05");
            foreach (var w in Get(root, "walls").EnumerateArray())
            {
                // Order is left, bottom, width, height: [-2, 1, 4, 1] covers x -2 to 2 and y 1 to
                // 2.
                var n = Numbers(w, 4);
                if (n[2] <= 0f || n[3] <= 0f) throw new FormatException("a wall needs a positive width and height");
                map.walls.Add(new Rect(n[0], n[1], n[2], n[3]));
            }
            foreach (var p in Get(root, "enemyEntryPos").EnumerateArray()) map.enemyEntryPos.Add(Point(p));
            foreach (var p in Get(root, "missionPos").EnumerateArray()) map.missionPos.Add(Point(p));
            // Only centerOffset may be left out; if present, it must still be a valid point.
            foreach (var t in Get(root, "teleportPoints").EnumerateArray())
                map.teleportPoints.Add((Point(Get(t, "pos")), t.TryGetProperty("centerOffset", out var o) ? Point(o) : Vector2.Zero));
            foreach (var p in Get(root, "mapBounding").EnumerateArray()) map.mapBounding.Add(Point(p));
            if (map.enemyEntryPos.Count == 0) throw new FormatException("enemyEntryPos needs at least one point");
            if (map.mapBounding.Count < 3) throw new FormatException("mapBounding needs at least three corners");
            // MapCatalogue caches by the requested name while MapBuilder names the object from the
            // file, so the two must match exactly, case included.
            if (!string.Equals(map.name, source, StringComparison.Ordinal)) throw new FormatException($"the file names itself '{map.name}'");
            return map;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Error($"[MapFileReader] map '{source}' unreadable: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The kind is tested first because TryGetProperty throws on anything but an object.
    /// </summary>
    private static JsonElement Get(JsonElement e, string key) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(key, out var v) ? v : throw new KeyNotFoundException($"'{key}' is missing");

    /// <summary>
    /// A JSON null comes back as a null string and fails like an empty one.
    /// </summary>
    private static string Text(JsonElement e, string key) =>
        Get(e, key).GetString() is { Length: > 0 } s ? s : throw new FormatException($"'{key}' is empty");

    /// <summary>
    /// The check follows the narrowing to float, so 1e39, finite as a double, is rejected as
    /// infinity.
    /// </summary>
    private static float Number(JsonElement e)
    {
        var v = (float)e.GetDouble();
        return float.IsFinite(v) ? v : throw new FormatException("a number is not finite");
    }

    private static Vector2 Point(JsonElement e)
    {
        var n = Numbers(e, 2);
        return new Vector2(n[0], n[1]);
    }

    /// <summary>
    /// The length must match exactly: a point with three numbers fails instead of losing the last.
    /// </summary>
    private static float[] Numbers(JsonElement e, int count)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count)
            throw new FormatException(string.Format(CultureInfo.InvariantCulture, "expected {0} numbers, got {1}", count, e.ToString()));
        var n = new float[count];
        var i = 0;
        foreach (var x in e.EnumerateArray()) n[i++] = Number(x);
        return n;
    }
}
