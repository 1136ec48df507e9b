namespace HordeSquad.Engine.Particles;

/// <summary>A number of particles emitted at once at a time into each emission cycle, optionally repeated.</summary>
public readonly struct ParticleBurst
{
    /// <summary>Emits <paramref name="count"/> particles at <paramref name="time"/> seconds, <paramref name="cycles"/> times, <paramref name="interval"/> seconds apart.</summary>
    public ParticleBurst(float time, int count, int cycles = 1, float interval = 0.01f)
    {
        this.time = float.IsFinite(time) ? Math.Max(0f, time) : 0f;
        this.count = Math.Max(0, count);
        this.cycles = Math.Max(1, cycles);
        this.interval = float.IsFinite(interval) ? Math.Max(0.001f, interval) : 0.01f;
    }

    /// <summary>Seconds into the cycle of the first burst.</summary>
    public float time { get; }

    /// <summary>Particles per burst.</summary>
    public int count { get; }

    /// <summary>How many bursts.</summary>
    public int cycles { get; }

    /// <summary>Seconds between repeated bursts.</summary>
    public float interval { get; }
}
