namespace HordeSquad.Engine.Physics2D;

/// <summary>Which of the 32 layers meet which; every pair meets until the game says otherwise. Symmetric.</summary>
public sealed class LayerCollisionMatrix
{
    private readonly uint[] masks = new uint[32];

    /// <summary>Makes a matrix where every layer meets every layer.</summary>
    public LayerCollisionMatrix() => Reset();

    /// <summary>Lets every layer meet every layer again.</summary>
    public void Reset() => Array.Fill(masks, uint.MaxValue);

    /// <summary>Stops (or, with false, restores) contacts and trigger reports between layers a and b.</summary>
    public void Ignore(int a, int b, bool ignore = true)
    {
        if (!Layers.IsValid(a) || !Layers.IsValid(b)) return;
        if (ignore)
        {
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }
        else
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
    }

    /// <summary>True when layers a and b are kept apart (out-of-range layers count as ignored).</summary>
    public bool IsIgnored(int a, int b) => !Layers.IsValid(a) || !Layers.IsValid(b) || (masks[a] & (1u << b)) == 0;

    /// <summary>The mask of layers that layer <paramref name="layer"/> meets.</summary>
    public int MaskOf(int layer) => Layers.IsValid(layer) ? unchecked((int)masks[layer]) : 0;

    /// <summary>Sets the whole row of layer <paramref name="layer"/> (and the matching column).</summary>
    public void SetMask(int layer, int mask)
    {
        if (!Layers.IsValid(layer)) return;
        for (var other = 0; other < 32; other++) Ignore(layer, other, (mask & (1 << other)) == 0);
    }

    /// <summary>Fast check for the contact pass; layers are already in range.</summary>
    internal bool Meets(int a, int b) => (masks[a] & (1u << b)) != 0;
}
