using System.Globalization;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Data.Authoring;

namespace HordeSquad.Game.Data.Catalogues;

/// <summary>
/// The monster catalogue: one definition per enemy type and level. The game reads <see cref="list"/>
/// (stored from the builder's output); the other members are the builder's inputs.
/// </summary>
public class MonsterDefinitionAsset
{
    /// <summary>Resource name of the stored definitions.</summary>
    public const string StoredName = "Catalogues/MonsterDefinitions";

    /// <summary>Resource name of the authored monster table.</summary>
    public const string TableName = "Tables/Monsters";

    /// <summary>Definitions in stored order.</summary>
    public List<MonsterDefinition> list = new();
    /// <summary>The table's lines as read by the last build.</summary>
    public List<MonsterBlueprint> blueprints = new();
    /// <summary>The authored monster table (10 columns).</summary>
    public string? blueprintData;
    /// <summary>Model templates, named "{type}-{level}".</summary>
    public List<NamedRef> allModels = new();
    /// <summary>Icons; matched by containing the model's name.</summary>
    public List<NamedRef> allSprites = new();
    /// <summary>Skill objects; matched by "ui_" + the model's name.</summary>
    public List<NamedRef> skillPrefabs = new();
    /// <summary>Bullet of any monster whose name no bullet matches.</summary>
    public NamedRef? defaultBullet;
    /// <summary>Bullets; matched by containing "{type} {level}".</summary>
    public List<NamedRef> allBullets = new();

    /// <summary>The definitions in stored order.</summary>
    public List<MonsterDefinition> List => list;

    /// <summary>The first definition of <paramref name="type"/> at <paramref name="level"/>, or null.</summary>
    public MonsterDefinition? GetDefinition(MonsterType type, int level)
    {
        foreach (var d in list)
            if (d.type == type && d.level == level) return d;
        return null;
    }

    /// <summary>Reads <see cref="blueprintData"/> into <see cref="blueprints"/>.</summary>
    public void ConfigBluePrint() => blueprints = MonsterTable.Read(blueprintData);

    /// <summary>Authoring step: rebuilds <see cref="list"/> from the table and the model templates.</summary>
    public void ConfigAll()
    {
        ConfigBluePrint();
        list = new List<MonsterDefinition>();
        for (var i = 0; i < allModels.Count; i++)
        {
            var m = allModels[i];
            var parts = m.Name.Split('-');
            if (parts.Length != 2)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Character Model no.{0} - [{1}]: name wrong format", i, m.Name));
                continue;
            }
            MonsterType type;
            int level;
            try
            {
                type = new TableCells(new[] { parts[0] }).Enum<MonsterType>();
                level = new TableCells(new[] { parts[1] }).Int();
            }
            catch (FormatException e)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Character Model no.{0} Parse data error: {1}", i, e.Message));
                continue;
            }
            var d = new MonsterDefinition
            {
                name = m.Name.Replace('-', ' '),
                type = type,
                level = level,
                model = m.Path,
                thumb = allSprites.FirstOrDefault(s => NameMatch.Contains(s.Name, m.Name))?.Path,
                skillPrefab = skillPrefabs.FirstOrDefault(s => s.Name.ToLowerInvariant() == "ui_" + m.Name.ToLowerInvariant())?.Path,
            };
            var bp = blueprints.FirstOrDefault(b => b.type == type && b.level == level);
            if (bp is null)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Could not found blueprint of {0} - level {1}", d.name, level));
                continue;
            }
            d.hpBase = bp.hpBase;
            d.damgeBase = bp.damgeBase;
            d.moveSpeedRatio = bp.moveSpeed;
            d.atkSpeedRatio = bp.atkSpeed;
            d.skillDamage = bp.damgeBase;
            d.coinReward = bp.goldReward;
            d.atkType = bp.atkType;
            var key = string.Format(CultureInfo.InvariantCulture, "{0} {1}", type, level);
            d.atkBullet = (allBullets.FirstOrDefault(b => NameMatch.Contains(b.Name, key)) ?? defaultBullet)?.Path;
            list.Add(d);
        }
    }

    /// <summary>The catalogue as the game uses it: the stored definitions plus the authored table.</summary>
    public static MonsterDefinitionAsset LoadStored()
    {
        var asset = MonsterCatalogueSources.Make();
        asset.list = CatalogueStore.Load<MonsterDefinition>(StoredName);
        return asset;
    }
}
