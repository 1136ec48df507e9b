namespace HordeSquad.Engine.Platform;

/// <summary>
/// Our own small PRNG (PCG32: a 64-bit linear congruential state with a permuted 32-bit output).
/// Fast, allocation-free, and the same sequence on every machine and runtime for a given seed,
/// which System.Random does not promise across versions.
/// </summary>
public sealed class SeededRandom : IRandom
{
    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong Increment = 1442695040888963407UL;

    private ulong state;

    /// <summary>Starts the sequence for <paramref name="seed"/>.</summary>
    public SeededRandom(int seed) => Reset(seed);

    /// <summary>The seed the sequence was last started from.</summary>
    public int Seed { get; private set; }

    /// <summary>The raw generator state; save it and set it back to resume the sequence from that point.</summary>
    public ulong State
    {
        get => state;
        set => state = value;
    }

    /// <summary>Restarts the sequence as if freshly made with <paramref name="seed"/>.</summary>
    public void Reset(int seed)
    {
        Seed = seed;
        // Seeding per the PCG reference steps: one step from zero, add the seed, one more step,
        // so neighbouring seeds do not give neighbouring first outputs.
        state = 0;
        NextUInt();
        state = unchecked(state + (ulong)(long)seed * 0x9E3779B97F4A7C15UL);
        NextUInt();
    }

    /// <summary>The next raw 32 bits.</summary>
    public uint NextUInt()
    {
        var old = state;
        state = unchecked(old * Multiplier + Increment);
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << ((-rotation) & 31));
    }

    /// <inheritdoc />
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive == minInclusive) return minInclusive;
        if (maxExclusive > minInclusive)
            return (int)(minInclusive + (long)Below((uint)((long)maxExclusive - minInclusive)));
        return (int)(minInclusive - (long)Below((uint)((long)minInclusive - maxExclusive)));
    }

    /// <inheritdoc />
    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive < minInclusive) (minInclusive, maxInclusive) = (maxInclusive, minInclusive);
        // In double so that a span wider than float.MaxValue does not overflow; the clamp absorbs
        // the last bit of rounding on the way back to float.
        var result = (float)(minInclusive + ((double)maxInclusive - minInclusive) * Value);
        return Math.Clamp(result, minInclusive, maxInclusive);
    }

    /// <inheritdoc />
    public float Value => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    /// <inheritdoc />
    public int Next() => (int)Below(int.MaxValue);

    /// <inheritdoc />
    public double NextDouble()
    {
        var bits = ((ulong)NextUInt() << 32) | NextUInt();
        return (bits >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>An unbiased integer in [0, bound) for bound above zero (multiply-and-reject).</summary>
    private uint Below(uint bound)
    {
        var product = (ulong)NextUInt() * bound;
        var low = (uint)product;
        if (low < bound)
        {
            var threshold = unchecked(0u - bound) % bound;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * bound;
                low = (uint)product;
            }
        }
        return (uint)(product >> 32);
    }
}
