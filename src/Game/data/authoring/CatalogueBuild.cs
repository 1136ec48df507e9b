using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Data.Authoring;

/// <summary>Runs the catalogue builders on the authored tables and gives their stored lists as text.</summary>
public static class CatalogueBuild
{
    /// <summary>Stored resource name and the freshly built stored text, for every catalogue with a stored list.</summary>
    public static IReadOnlyList<(string Name, string Text)> BuildAll()
    {
        var monsters = MonsterCatalogueSources.Make();
        monsters.ConfigAll();
        var levels = LevelCatalogueSources.Make();
        levels.ConfigAll();
        return new[]
        {
            (MonsterDefinitionAsset.StoredName, CatalogueStore.ToText(monsters.list)),
            (LevelDataAsset.StoredName, CatalogueStore.ToText(levels.list)),
        };
    }

    /// <summary>Writes every stored list under <paramref name="resourcesFolder"/> (the source tree's Resources folder).</summary>
    public static void WriteAll(string resourcesFolder)
    {
        foreach (var (name, text) in BuildAll())
        {
            var path = Path.Combine(resourcesFolder, name + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
    }
}
