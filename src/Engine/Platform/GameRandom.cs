namespace HordeSquad.Engine.Platform;

/// <summary>
/// The game's ambient random source, installed by the host at start-up on the run's platform (seeded from the clock in the
/// window, fixed in the headless host). Game code calls <c>GameRandom.Range(...)</c> instead of
/// carrying an <see cref="IRandom"/> through every constructor. Main thread only; each run has its own.
/// </summary>
public static class GameRandom
{
    /// <summary>The seed used before any host installs one, so an unconfigured run is still repeatable.</summary>
    public const int DefaultSeed = 0;

    private static IRandom current => PlatformServices.Current.Random;

    /// <summary>The installed source.</summary>
    public static IRandom Current => current;

    /// <summary>Installs <paramref name="random"/> as the ambient source.</summary>
    public static void Install(IRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        PlatformServices.Current.Random = random;
    }

    /// <summary>Installs a fresh <see cref="SeededRandom"/> started from <paramref name="seed"/>.</summary>
    public static void Reset(int seed) => PlatformServices.Current.Random = new SeededRandom(seed);

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); see <see cref="IRandom.Range(int, int)"/>.</summary>
    public static int Range(int minInclusive, int maxExclusive) => current.Range(minInclusive, maxExclusive);

    /// <summary>A float in [<paramref name="minInclusive"/>, <paramref name="maxInclusive"/>], both ends included.</summary>
    public static float Range(float minInclusive, float maxInclusive) => current.Range(minInclusive, maxInclusive);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => current.Value;

    /// <summary>A non-negative integer below <see cref="int.MaxValue"/>.</summary>
    public static int Next() => current.Next();

    /// <summary>A double in [0, 1).</summary>
    public static double NextDouble() => current.NextDouble();
}
