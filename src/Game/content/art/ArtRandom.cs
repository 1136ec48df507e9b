namespace HordeSquad.Game.Content.Art;

/// <summary>
/// A tiny deterministic random stream for art details (cracks, speckles, grass blades). Seeded from a sprite
/// name, so the same name always gets the same details on every machine and run.
/// </summary>
public struct ArtRandom
{
    private uint state;

    /// <summary>Starts a stream from a seed (0 is replaced by a fixed non-zero value).</summary>
    public ArtRandom(uint seed)
    {
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>Starts a stream seeded by a stable hash of <paramref name="name"/>.</summary>
    public static ArtRandom For(string name) => new(Hash(name));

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

    /// <summary>The next 32 random bits (xorshift).</summary>
    public uint NextUInt()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>A float in [0, 1).</summary>
    public float Next() => (NextUInt() >> 8) / 16777216f;

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Next();
}
