namespace HordeSquad.Game.Content.Audio;

/// <summary>The two lowest formants of a vowel, in Hz: enough for a cartoon voice to read as "o" or "e".</summary>
public readonly record struct Vowel(float F1, float F2)
{
    /// <summary>"ah".</summary>
    public static Vowel A => new(780f, 1250f);
    /// <summary>"eh".</summary>
    public static Vowel E => new(530f, 1850f);
    /// <summary>"ee".</summary>
    public static Vowel I => new(300f, 2250f);
    /// <summary>"oh".</summary>
    public static Vowel O => new(470f, 850f);
    /// <summary>"oo".</summary>
    public static Vowel U => new(330f, 720f);
    /// <summary>The lazy "uh" of a groan.</summary>
    public static Vowel Uh => new(620f, 1150f);

    /// <summary>The vowel <paramref name="t"/> (0..1) of the way from this one to <paramref name="to"/>.</summary>
    public Vowel Lerp(Vowel to, float t) => new(F1 + (to.F1 - F1) * t, F2 + (to.F2 - F2) * t);
}
