using HordeSquad.Engine.Platform;

namespace HordeSquad.Engine.Particles;

/// <summary>A start value picked uniformly between two bounds for each particle (equal bounds: a constant).</summary>
public readonly struct ParticleRange
{
    /// <summary>Picks from [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public ParticleRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public float min { get; }

    public float max { get; }

    /// <summary>A range whose bounds are both <paramref name="value"/>: every particle gets that value.</summary>
    public static implicit operator ParticleRange(float value) => new(value, value);

    /// <summary>One value for a new particle.</summary>
    public float Pick(IRandom random) => min == max ? min : random.Range(min, max);

    /// <inheritdoc />
    public override string ToString() => min == max ? $"{min}" : $"{min}..{max}";
}
