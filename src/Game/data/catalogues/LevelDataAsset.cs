using HordeSquad.Game.Core;
using HordeSquad.Game.Data.Authoring;

namespace HordeSquad.Game.Data.Catalogues;

/// <summary>
/// The level catalogue: one line per level number plus the battle maps. The game reads
/// <see cref="list"/> (stored from the builder's output); <see cref="textData"/> is the builder's input.
/// Map members hold the map templates' names.
/// </summary>
public class LevelDataAsset
{
    /// <summary>Resource name of the stored level lines.</summary>
    public const string StoredName = "Catalogues/LevelData";

    /// <summary>Resource name of the authored level table.</summary>
    public const string TableName = "Tables/Levels";

    private static readonly Func<int> FirstLevel = () => 1;

    /// <summary>The level the player has chosen; the data manager points this at the profile's selected level.</summary>
    public static Func<int> SelectedLevel
    {
        get => GameWiring.Current.SelectedLevel ?? FirstLevel;
        set => GameWiring.Current.SelectedLevel = value;
    }

    /// <summary>The lines in stored order.</summary>
    public List<LevelDatum> list = new();
    /// <summary>The authored level table (11 columns).</summary>
    public string? textData;
    /// <summary>Battle map template names, in the order levels cycle through them.</summary>
    public List<string> allMaps = new();
    /// <summary>Mission icon sprite names; entry k is the icon of mission value k + 1.</summary>
    public List<string> allMissionIcons = new();
    /// <summary>Map template name of the first (tutorial) level.</summary>
    public string? mapLevel1;

    /// <summary>The lines in stored order.</summary>
    public List<LevelDatum> List => list;

    /// <summary>The first line of level <paramref name="level"/>, or null.</summary>
    public LevelDatum? GetLevelDatum(int level)
    {
        foreach (var d in list)
            if (d.level == level) return d;
        return null;
    }

    /// <summary>The map to load for <paramref name="level"/>, the chosen level taken from <see cref="SelectedLevel"/>.</summary>
    public string? GetMapByLevel(int level) => GetMapByLevel(level, SelectedLevel());

    /// <summary>
    /// <see cref="mapLevel1"/> while the chosen level is 1, whatever <paramref name="level"/>; otherwise the
    /// maps in a cycle. A level below 1 wraps the same way instead of indexing before the list; no maps gives null.
    /// </summary>
    public string? GetMapByLevel(int level, int selectedLevel)
    {
        if (selectedLevel == 1) return mapLevel1;
        return allMaps.Count == 0 ? null : allMaps[MergetUnitDefinitionAsset.CycleIndex(level, allMaps.Count)];
    }

    /// <summary>
    /// Authoring step: reads <see cref="textData"/> into <see cref="list"/> and gives every line its mission icon
    /// (cycling, so a line that failed before its mission still lands on a real icon).
    /// </summary>
    public void ConfigAll()
    {
        list = LevelTable.Read(textData);
        foreach (var d in list)
            d.missionIcon = allMissionIcons.Count == 0 ? null : allMissionIcons[MergetUnitDefinitionAsset.CycleIndex((int)d.mission, allMissionIcons.Count)];
    }

    /// <summary>The catalogue as the game uses it: the stored lines plus the authored table and maps.</summary>
    public static LevelDataAsset LoadStored()
    {
        var asset = LevelCatalogueSources.Make();
        asset.list = CatalogueStore.Load<LevelDatum>(StoredName);
        return asset;
    }
}
