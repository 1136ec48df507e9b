using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Data.Catalogues;

/// <summary>The catalogue of every soldier of the merge board, one definition per weapon type and tier.</summary>
public sealed class MergetUnitDefinitionAsset
{
    /// <summary>The definitions in stored order; lookups that can match several take the first.</summary>
    public List<UnitDefinition> list = new();
    /// <summary>Model template names the catalogue is built from.</summary>
    public List<string> allModels = new();
    /// <summary>Tile frame sprite names, one per tier.</summary>
    public List<string> allFrames = new();
    /// <summary>Background sprite names, one per weapon type.</summary>
    public List<string> allBackgrounds = new();

    /// <summary>The catalogue.</summary>
    public List<UnitDefinition> List => list;

    /// <summary>The shipped catalogue: the 50 models with the content kit's frames and backgrounds.</summary>
    public static MergetUnitDefinitionAsset CreateShipped()
    {
        var asset = new MergetUnitDefinitionAsset
        {
            allModels = MergeUnitModels.Names.ToList(),
            allFrames = Enumerable.Range(1, ArtNames.Tiers).Select(ArtNames.TierFrame).ToList(),
            allBackgrounds = ArtNames.WeaponTypes.Select(ArtNames.WeaponBackground).ToList(),
        };
        asset.ConfigAll();
        return asset;
    }

    /// <summary>Rebuilds <see cref="list"/> from the model names; a malformed name is logged and skipped.</summary>
    public void ConfigAll()
    {
        list.Clear();
        for (var i = 0; i < allModels.Count; i++)
        {
            var modelName = allModels[i];
            var parts = modelName.Split('-');
            if (parts.Length != 3)
            {
                Log.Error($"Character Model no.{i} - [{modelName}]: name wrong format");
                continue;
            }
            if (!GameEnumNames.TryParse<WpType>(parts[0], out var type) || !int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var tier))
            {
                Log.Error($"Character Model no.{i} Parse data error: '{parts[0]}' or '{parts[1]}' does not parse");
                continue;
            }
            list.Add(new UnitDefinition
            {
                wpType = type,
                tier = tier,
                name = parts[2].Replace('_', ' '),
                atkType = GameEnumNames.AttackClassOf(type),
                model = modelName,
                uiModel = "ui_" + modelName.ToLowerInvariant(),
            });
        }
    }

    /// <summary>The first definition of that weapon type and tier, or null.</summary>
    public UnitDefinition? GetDefinition(WpType type, int currTier) => list.Find(d => d.wpType == type && d.tier == currTier);

    /// <summary>The first definition of that weapon type one tier up (tier 0 gives the tier-1 unit), or null.</summary>
    public UnitDefinition? GetNextTierFixedType(WpType type, int currTier) => GetDefinition(type, currTier + 1);

    /// <summary>The definitions of a weapon type, in stored order.</summary>
    public List<UnitDefinition> GetGroupByType(WpType type) => list.FindAll(d => d.wpType == type);

    /// <summary>The definitions of a tier, in stored order.</summary>
    public List<UnitDefinition> GetGroupByTier(int tier) => list.FindAll(d => d.tier == tier);

    /// <summary>The definition of that type with the highest tier (the first among equals), or null.</summary>
    public UnitDefinition? GetMaxTierOfType(WpType type)
    {
        UnitDefinition? best = null;
        foreach (var d in list) if (d.wpType == type && (best is null || d.tier > best.tier)) best = d;
        return best;
    }

    /// <summary>A definition drawn uniformly among those of that attack class and tier, or null.</summary>
    public UnitDefinition? GetRandomWithTypeAndTier(AttackType type, int tier) => Draw(list.FindAll(d => d.atkType == type && d.tier == tier));

    /// <summary>A definition drawn uniformly among those of that tier, or null.</summary>
    public UnitDefinition? GetRandomByTier(int tier) => Draw(GetGroupByTier(tier));

    /// <summary>The tile frame of a tier, cycling through the frames (tier 1 is the first); null without frames.</summary>
    public Sprite? GetFrameByTier(int tier) => Pick(allFrames, tier);

    /// <summary>The background of a weapon type, cycling through the backgrounds; null without any.</summary>
    public Sprite? GetBgByType(WpType type) => Pick(allBackgrounds, (int)type);

    /// <summary>Index into a list of <paramref name="count"/> pictures for a 1-based value, cycling; values below 1 wrap too.</summary>
    public static int CycleIndex(int value, int count) => ((value - 1) % count + count) % count;

    private static UnitDefinition? Draw(List<UnitDefinition> candidates) =>
        candidates.Count == 0 ? null : candidates[GameRandom.Range(0, candidates.Count)];

    private static Sprite? Pick(List<string> names, int value) =>
        names.Count == 0 ? null : ContentRegistry.Sprites.Get(names[CycleIndex(value, names.Count)]);
}
