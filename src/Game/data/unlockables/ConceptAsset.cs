namespace HordeSquad.Game.Data.Unlockables;

/// <summary>A room concept: one catalogue of each decor kind and the skins.</summary>
public class ConceptAsset : BaseAsset<ConceptData>
{
    /// <summary>Name of the concept.</summary>
    public string? concepName;
    /// <summary>Skins of the concept.</summary>
    public SkinsAsset? skinsAsset;
    /// <summary>Windows of the concept.</summary>
    public WindowsAsset? windowsAsset;
    /// <summary>Floors of the concept.</summary>
    public FloorsAsset? floorsAsset;
    /// <summary>Ceilings of the concept.</summary>
    public CeillingAsset? ceillingAsset;
    /// <summary>Carpets of the concept.</summary>
    public CarpetsAsset? carpetsAsset;
    /// <summary>Chairs of the concept.</summary>
    public ChairsAsset? chairsAsset;
    /// <summary>Tables of the concept.</summary>
    public TablesAsset? tablesAsset;
    /// <summary>Lamps of the concept.</summary>
    public LampsAsset? lampsAsset;
}
