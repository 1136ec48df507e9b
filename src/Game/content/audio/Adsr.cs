namespace HordeSquad.Game.Content.Audio;

/// <summary>
/// An attack-decay-sustain-release envelope, times in seconds, sustain as a level 0..1. The
/// release begins when the note's held time ends, so a note lasts held time + release.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short plucked note: instant attack, quick fall.</summary>
    public static Adsr Pluck => new(0.002f, 0.08f, 0.25f, 0.06f);

    /// <summary>A hit: instant attack, decays to nothing.</summary>
    public static Adsr Hit => new(0.001f, 0.12f, 0f, 0.02f);

    /// <summary>A held tone with soft edges.</summary>
    public static Adsr Held => new(0.01f, 0.05f, 0.8f, 0.05f);

    /// <summary>A swelling pad.</summary>
    public static Adsr Swell => new(0.12f, 0.1f, 0.7f, 0.2f);

    /// <summary>The gain 0..1 at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Gain(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t < held) return Level(t);
        var fromLevel = Level(held);
        if (Release <= 0f) return 0f;
        var r = (t - held) / Release;
        return r >= 1f ? 0f : fromLevel * (1f - r) * (1f - r);
    }

    /// <summary>Seconds from the note's start until it is silent.</summary>
    public float Total(float held) => held + Math.Max(0f, Release);

    private float Level(float t)
    {
        if (t < Attack) return Attack <= 0f ? 1f : t / Attack;
        var d = t - Attack;
        if (d < Decay) return 1f + (Sustain - 1f) * (d / Decay);
        return Sustain;
    }
}
