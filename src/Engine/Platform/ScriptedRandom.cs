namespace HordeSquad.Engine.Platform;

/// <summary>
/// A random source for tests that plays back chosen fractions in [0, 1), in turn and then from the
/// start again, so a test can force "the crit lands" or "the drop is the rare one".
/// Every draw uses one fraction: Range(a, b) gives a + floor(f * (b - a)).
/// </summary>
public sealed class ScriptedRandom : IRandom
{
    private readonly double[] fractions;
    private int next;

    /// <summary>Plays back <paramref name="fractions"/> (each clamped into [0, 1)); none given plays back 0.</summary>
    public ScriptedRandom(params double[] fractions)
    {
        this.fractions = fractions.Length == 0
            ? new[] { 0.0 }
            : fractions.Select(f => double.IsNaN(f) ? 0.0 : Math.Clamp(f, 0.0, Math.BitDecrement(1.0))).ToArray();
    }

    /// <summary>How many values were drawn so far.</summary>
    public int Draws { get; private set; }

    /// <inheritdoc />
    public int Range(int minInclusive, int maxExclusive)
    {
        var f = Take();
        if (maxExclusive == minInclusive) return minInclusive;
        var span = Math.Abs((long)maxExclusive - minInclusive);
        // Floating rounding can reach span itself for huge ranges; the upper bound stays exclusive.
        var offset = Math.Min((long)Math.Floor(f * span), span - 1);
        return (int)(maxExclusive > minInclusive ? minInclusive + offset : minInclusive - offset);
    }

    /// <inheritdoc />
    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive < minInclusive) (minInclusive, maxInclusive) = (maxInclusive, minInclusive);
        return Math.Clamp((float)(minInclusive + ((double)maxInclusive - minInclusive) * Take()), minInclusive, maxInclusive);
    }

    /// <inheritdoc />
    public float Value => (float)Take();

    /// <inheritdoc />
    public int Next() => (int)Math.Floor(Take() * int.MaxValue);

    /// <inheritdoc />
    public double NextDouble() => Take();

    private double Take()
    {
        var f = fractions[next];
        next = (next + 1) % fractions.Length;
        Draws++;
        return f;
    }
}
