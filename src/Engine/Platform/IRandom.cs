namespace HordeSquad.Engine.Platform;

/// <summary>
/// A seeded source of random numbers. Battles, drops and spawns draw from one of these so that
/// a run replays exactly for the same seed.
/// </summary>
public interface IRandom
{
    /// <summary>
    /// An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>). Equal bounds return
    /// <paramref name="minInclusive"/>; reversed bounds give (<paramref name="maxExclusive"/>, <paramref name="minInclusive"/>].
    /// </summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [<paramref name="minInclusive"/>, <paramref name="maxInclusive"/>], both ends included; reversed bounds are swapped.</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A float in [0, 1], both ends included.</summary>
    float Value { get; }

    /// <summary>A non-negative integer below <see cref="int.MaxValue"/>.</summary>
    int Next();

    /// <summary>A double in [0, 1), 53 bits of precision.</summary>
    double NextDouble();
}
