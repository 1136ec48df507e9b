using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Data.Authoring;

namespace HordeSquad.Game.Data.Catalogues;

/// <summary>The weapon catalogue: one <see cref="WeaponDatum"/> per weapon type, built from the weapon table.</summary>
public sealed class WeaponDataAsset
{
    /// <summary>Resource name of the shipped weapon table.</summary>
    public const string TableResource = "Tables/WeaponBlueprint";

    /// <summary>The weapons, in catalogue order.</summary>
    public List<WeaponDatum> list = new();
    /// <summary>The table lines the catalogue was built from.</summary>
    public List<WeaponDataBlueprint> blueprints = new();
    /// <summary>The weapon table text.</summary>
    public string blueprintData = string.Empty;
    /// <summary>Icon names, one per weapon, named after the weapon type.</summary>
    public List<string> allThumbs = new();
    /// <summary>Bullet template for weapons without their own; may be empty until the battle provides one.</summary>
    public GameObject? defaultBullets;
    /// <summary>Every bullet template, matched to weapons by name.</summary>
    public List<GameObject> allBullets = new();

    /// <summary>The catalogue.</summary>
    public List<WeaponDatum> List => list;

    /// <summary>The shipped catalogue: the weapon table with the ten weapon icons of the content kit; null when the table is missing.</summary>
    public static WeaponDataAsset? LoadShipped()
    {
        var text = CatalogueStore.LoadTable(TableResource);
        if (text is null)
        {
            Log.Error("[WeaponDataAsset] the weapon table " + TableResource + " is missing");
            return null;
        }
        var asset = new WeaponDataAsset { blueprintData = text, allThumbs = ArtNames.WeaponTypes.ToList() };
        asset.ConfigAll();
        return asset;
    }

    /// <summary>
    /// Rebuilds <see cref="list"/> from the table and the icons: per icon (named after a weapon
    /// type) the first matching table line gives the prices and bullet values, the matching lines
    /// sorted by tier give the per-tier lists. An unknown icon name or a type without lines stops the build.
    /// </summary>
    public void ConfigAll()
    {
        var singleShot = Enumerable.Repeat(1, 10).ToList();
        var noSpread = Enumerable.Repeat(0f, 10).ToList();
        blueprints = WeaponTable.Read(blueprintData);
        list.Clear();
        foreach (var thumb in allThumbs)
        {
            var weapon = new WeaponDatum { thumbName = ArtNames.WeaponIcon(thumb), maxLevel = 15, maxTier = 5 };
            if (!GameEnumNames.TryParse<WpType>(thumb, out weapon.WpType))
            {
                Log.Error($"[WeaponDataAsset] icon {thumb} names no weapon type");
                return;
            }
            weapon.bulletPrefabs.AddRange(allBullets.Where(b => NameMatch.Contains(b.name, thumb)).OrderBy(b => b.name, StringComparer.Ordinal));
            if (weapon.bulletPrefabs.Count == 0) weapon.bulletPrefabs.Add(defaultBullets);
            var rows = WeaponTable.Matching(blueprints, weapon.WpType);
            if (rows.Count == 0)
            {
                Log.Error($"[WeaponDataAsset] no table line for {weapon.WpType}");
                return;
            }
            var first = rows[0];
            weapon.atkType = first.atkType;
            weapon.atkAnimSpeed = first.atkSpeed;
            weapon.coeffAtk = first.atkCoeff;
            weapon.costAtkBase = first.atkCostBase;
            weapon.coeffHP = first.hpCoeff;
            weapon.costHpBase = first.hpCostBase;
            weapon.bulletSpeed = first.bulletSpeed;
            weapon.bulletMoveRange = first.bulletMoveRange;
            var byTier = WeaponTable.LinesOf(rows, weapon.WpType);
            weapon.atkBase = byTier.Select(r => r.atkBaseDamage).ToList();
            weapon.atkBonus = byTier.Select(r => r.atkBonusPerLv).ToList();
            weapon.hpBase = byTier.Select(r => r.hpBase).ToList();
            weapon.hpBonus = byTier.Select(r => r.hpBonusPerLv).ToList();
            weapon.name = thumb;
            if (weapon.WpType == WpType.Shotgun)
            {
                weapon.clusterNums = new List<int> { 3, 3, 4, 4, 5 };
                weapon.clusterAngle = new List<float> { 30, 30, 40, 40, 45 };
            }
            else
            {
                weapon.clusterNums = singleShot;
                weapon.clusterAngle = noSpread;
            }
            list.Add(weapon);
        }
    }

    /// <summary>The first weapon of <paramref name="type"/>, or null.</summary>
    public WeaponDatum? GetWeaponDatumByType(WpType type) => list.Find(w => w.WpType == type);

    /// <summary>The type of a weapon drawn uniformly from the catalogue (which must not be empty).</summary>
    public WpType GetRandomWeaponType() => list[GameRandom.Range(0, list.Count)].WpType;

    /// <summary>The bullet template of a weapon at a tier, else <see cref="defaultBullets"/>.</summary>
    public GameObject? GetBulletPrefab(WpType type, int tier) => GetWeaponDatumByType(type)?.GetBulletByTier(tier) ?? defaultBullets;

    /// <summary>The weapon's bullet speed (0 for an unknown type).</summary>
    public float GetBulletSpeed(WpType type) => GetWeaponDatumByType(type)?.bulletSpeed ?? 0f;

    /// <summary>Raises the weapon's attack level by one (no upper check; nothing for an unknown type).</summary>
    public void UpgradeWeaponAtk(WpType type) { if (GetWeaponDatumByType(type) is { } w) w.atkLevel++; }

    /// <summary>Raises the weapon's HP level by one (no upper check; nothing for an unknown type).</summary>
    public void UpgradeWeaponHp(WpType type) { if (GetWeaponDatumByType(type) is { } w) w.hpLevel++; }

    /// <summary>One save record per weapon, in catalogue order.</summary>
    public List<WeaponSaveData> GetSaveData() =>
        list.Select(w => new WeaponSaveData { WpType = w.WpType, atkLevel = w.atkLevel, hpLevel = w.hpLevel, maxTier = w.maxTier }).ToList();

    /// <summary>Takes the saved levels and tiers; records of unknown types are skipped, weapons without a record keep theirs.</summary>
    public void ConVertSaveData(List<WeaponSaveData> data)
    {
        foreach (var record in data)
        {
            if (record is null || GetWeaponDatumByType(record.WpType) is not { } weapon) continue;
            weapon.atkLevel = record.atkLevel;
            weapon.hpLevel = record.hpLevel;
            weapon.maxTier = record.maxTier;
        }
    }

    /// <summary>Sets every weapon's attack and HP level back to 0.</summary>
    public void ResetData()
    {
        foreach (var w in list) w.atkLevel = w.hpLevel = 0;
    }

    /// <summary>Logs the five shot directions of a 180-degree spread around the rightward direction.</summary>
    public void TestClusterLog()
    {
        for (var i = 0; i < 5; i++)
        {
            var angle = (-90f + 45f * i) * MathF.PI / 180f;
            Log.Info($"cluster {i}: ({MathF.Cos(angle):0.###}, {MathF.Sin(angle):0.###})");
        }
    }
}
