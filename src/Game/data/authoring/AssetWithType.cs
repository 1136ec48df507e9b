namespace HordeSquad.Game.Data.Authoring;

/// <summary>One addressable asset of a <see cref="DataContainer"/>: its label and its runtime key.</summary>
[Serializable]
public class AssetWithType
{
    /// <summary>What the asset is.</summary>
    public AssetTypes type;

    /// <summary>The asset's runtime key in the asset manager.</summary>
    public string? reference;
}
