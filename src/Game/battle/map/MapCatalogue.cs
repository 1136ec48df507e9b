using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Battle.Map;

/// <summary>
/// The authored battle maps by name: the tutorial map of level 1 and the maps the other levels cycle
/// through. Each map file becomes one sleeping template per run, from which levels make their copies.
/// </summary>
public static class MapCatalogue
{
    /// <summary>The tutorial (level 1) map.</summary>
    public const string TutorialMap = "Map-Tutorial";

    /// <summary>The maps later levels cycle through, in order.</summary>
    public static readonly IReadOnlyList<string> CyclingMaps = new[] { "Map-Sand", "Map-Asphalt", "Map-Snow" };

    /// <summary>Every authored map.</summary>
    public static IEnumerable<string> AllNames => CyclingMaps.Prepend(TutorialMap);

    private sealed class Templates
    {
        public readonly Dictionary<string, MapManager?> byName = new(StringComparer.Ordinal);
    }

    private static readonly RunScoped<Templates> templates = new();

    /// <summary>Names the authored maps in the level catalogue: the tutorial map and the cycle.</summary>
    public static void Register(LevelDataAsset asset)
    {
        asset.mapLevel1 = TutorialMap;
        asset.allMaps.Clear();
        asset.allMaps.AddRange(CyclingMaps);
    }

    /// <summary>The sleeping template of map <paramref name="name"/>, built from its file on first use; null (logged) when the file is missing or bad.</summary>
    public static MapManager? GetTemplate(string? name)
    {
        if (name is null)
        {
            Log.Error("[MapCatalogue] no map name");
            return null;
        }
        var cache = templates.Value.byName;
        if (cache.TryGetValue(name, out var known) && (known is null || known.IsAlive)) return known;
        var file = MapFileReader.Load(name);
        MapManager? template = null;
        // Built straight onto the shelf, so no part of the template ever wakes up.
        if (file is not null) template = MapBuilder.Build(file, TemplateShelf.Holder);
        cache[name] = template;
        return template;
    }

    /// <summary>A live copy of map <paramref name="name"/> under <paramref name="parent"/> at local position zero, or null.</summary>
    public static MapManager? Spawn(string? name, Transform? parent)
    {
        var template = GetTemplate(name);
        if (template is null) return null;
        var copy = EngineObject.Instantiate(template, parent);
        copy.name = template.name;
        copy.transform.localPosition = System.Numerics.Vector3.Zero;
        return copy;
    }
}
