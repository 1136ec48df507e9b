using HordeSquad.Engine.Platform;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Data.Authoring;

/// <summary>
/// The monster catalogue's builder inputs: the authored table and the templates and pictures the
/// content kit draws, under the names the builder matches on.
/// </summary>
public static class MonsterCatalogueSources
{
    // Bullet templates of the monsters that shoot, throw or burst; the rest fall back to the default.
    private static readonly (string Name, string Path)[] Bullets =
    {
        ("Bullet Minion 4", "bullet/enemy/bomb"),
        ("Bullet Minion 5", "bullet/enemy/thrown"),
        ("Bullet Minion 7", "bullet/enemy/fired"),
        ("Bullet Minion 9", "bullet/enemy/chemical"),
        ("Bullet Minion 10", "bullet/enemy/fired"),
    };

    /// <summary>An asset holding the inputs, with the table read from resources and an empty list.</summary>
    public static MonsterDefinitionAsset Make()
    {
        var asset = new MonsterDefinitionAsset
        {
            blueprintData = CatalogueStore.LoadTable(MonsterDefinitionAsset.TableName),
            defaultBullet = new NamedRef("Bullet Default", "bullet/enemy/fired"),
        };
        foreach (var (type, levels) in new[] { (MonsterType.Minion, ArtNames.MinionLevels), (MonsterType.Boss, ArtNames.BossLevels) })
            for (var level = 1; level <= levels; level++)
            {
                var t = type.ToString();
                // The battle finds a monster's model template by this name.
                asset.allModels.Add(new NamedRef($"{t}-{level}", $"{t}-{level}"));
                asset.allSprites.Add(new NamedRef($"{t}-{level} thumb", ArtNames.MonsterPart(t, level, "thumb")));
            }
        var bullets = Bullets.Select(b => new NamedRef(b.Name, b.Path)).ToList();
        for (var level = 1; level <= ArtNames.BossLevels; level++) bullets.Add(new NamedRef($"Bullet Boss {level}", $"bullet/Boss/{level}"));
        // Templates come to the builder in name order, as an asset folder lists them.
        asset.allBullets = bullets.OrderBy(b => b.Name, StringComparer.Ordinal).ToList();
        return asset;
    }
}
