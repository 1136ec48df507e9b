namespace HordeSquad.Game.Core.Assets;

/// <summary>A pointer to one catalogue asset by its key (GUID text).</summary>
public class AssetReference
{
    /// <summary>Points at <paramref name="guid"/>.</summary>
    public AssetReference(string guid) => AssetGUID = guid ?? string.Empty;

    /// <summary>The asset's GUID text.</summary>
    public string AssetGUID { get; }

    /// <summary>The key the books use.</summary>
    public object RuntimeKey => AssetGUID;

    /// <summary>True when the key is GUID text.</summary>
    public bool RuntimeKeyIsValid() => Guid.TryParse(AssetGUID, out _);

    /// <inheritdoc />
    public override string ToString() => "[" + AssetGUID + "]";
}

/// <summary>A pointer to a catalogue asset of <typeparamref name="T"/>.</summary>
public sealed class AssetReferenceT<T> : AssetReference
{
    /// <summary>Points at <paramref name="guid"/>.</summary>
    public AssetReferenceT(string guid) : base(guid) { }
}
