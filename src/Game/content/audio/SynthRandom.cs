namespace HordeSquad.Game.Content.Audio;

/// <summary>
/// The synthesiser's own small random generator (xorshift32): the same seed gives the same noise on
/// every machine and every run, which keeps every clip byte-for-byte reproducible.
/// </summary>
public struct SynthRandom
{
    private uint state;

    /// <summary>Starts the sequence for <paramref name="seed"/> (any value; 0 is moved off the dead state).</summary>
    public SynthRandom(int seed)
    {
        state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        if (state == 0) state = 0x6D2B79F5u;
    }

    /// <summary>The next raw 32-bit value.</summary>
    public uint NextUInt()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>A value in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A value in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    /// <summary>A whole number in [0, <paramref name="max"/>).</summary>
    public int Next(int max) => max <= 1 ? 0 : (int)(NextUInt() % (uint)max);
}
