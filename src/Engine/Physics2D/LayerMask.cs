namespace HordeSquad.Engine.Physics2D;

/// <summary>A set of layers as bits (bit n = layer n), convertible to and from int.</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    /// <summary>One bit per layer (bit n set: layer n is in the mask).</summary>
    public int value;

    /// <summary>The mask with all 32 layers.</summary>
    public const int Everything = ~0;

    /// <summary>The empty mask.</summary>
    public const int Nothing = 0;

    /// <summary>Makes a mask from bits.</summary>
    public LayerMask(int bits) => value = bits;

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int bits) => new(bits);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = Layers.IndexOf(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string layerName) => Layers.IndexOf(layerName);

    /// <summary>The name of a layer, or an empty text.</summary>
    public static string LayerToName(int layer) => Layers.NameOf(layer);

    /// <summary>True when layer <paramref name="layer"/> is in the mask.</summary>
    public readonly bool Contains(int layer) => Layers.IsValid(layer) && (value & (1 << layer)) != 0;

    /// <inheritdoc />
    public readonly bool Equals(LayerMask other) => value == other.value;

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is LayerMask m && Equals(m);

    /// <inheritdoc />
    public override readonly int GetHashCode() => value;

    public static bool operator ==(LayerMask a, LayerMask b) => a.value == b.value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.value != b.value;
}
