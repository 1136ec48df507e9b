namespace HordeSquad.Engine.Platform;

/// <summary>
/// A tiny xorshift32 stream as a value type: no allocation, copied by value, and the same numbers
/// on every machine and run for a given start. For procedural detail (sprite speckles, synthesised
/// noise) where a stream is made per picture or per clip; game-play randomness uses
/// <see cref="SeededRandom"/>.
/// </summary>
public struct XorShift32
{
    private uint state;

    /// <summary>Starts the stream at <paramref name="state"/> (0, the one dead state, is replaced by a fixed non-zero value).</summary>
    public XorShift32(uint state)
    {
        this.state = state == 0 ? 0x9E3779B9u : state;
    }

    /// <summary>Starts a stream from a whole-number seed, spreading neighbouring seeds apart first.</summary>
    public static XorShift32 FromSeed(int seed)
    {
        var mixed = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        return new XorShift32(mixed == 0 ? 0x6D2B79F5u : mixed);
    }

    /// <summary>Starts a stream seeded by a stable hash of <paramref name="name"/>, so one name always gives one stream.</summary>
    public static XorShift32 ForName(string name) => new(Hash(name));

    /// <summary>FNV-1a over the UTF-16 code units: stable across runs, unlike string hash codes.</summary>
    public static uint Hash(string text)
    {
        var h = 2166136261u;
        foreach (var ch in text)
        {
            h ^= ch;
            h *= 16777619u;
        }
        return h;
    }

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>A float in [0, 1), from the top 24 bits.</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A float in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>A whole number in [0, <paramref name="max"/>); 0 when max is 1 or less.</summary>
    public int Next(int max) => max <= 1 ? 0 : (int)(NextUInt() % (uint)max);
}
