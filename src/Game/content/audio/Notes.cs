namespace HordeSquad.Game.Content.Audio;

/// <summary>Note numbers (MIDI style, 60 = middle C, 69 = A 440 Hz) and their frequencies.</summary>
public static class Notes
{
    /// <summary>Middle C (261.63 Hz).</summary>
    public const int C4 = 60;

    /// <summary>The frequency in Hz of note <paramref name="midi"/>.</summary>
    public static float Hz(int midi) => (float)(440.0 * Math.Pow(2.0, (midi - 69) / 12.0));

    /// <summary>The frequency in Hz of a note <paramref name="semitones"/> above <paramref name="hz"/>.</summary>
    public static float Up(float hz, float semitones) => (float)(hz * Math.Pow(2.0, semitones / 12.0));

    /// <summary>A stable seed from a name (FNV-1a), the same on every run, unlike string hash codes.</summary>
    public static int Seed(string name)
    {
        var h = 2166136261u;
        foreach (var ch in name)
        {
            h ^= ch;
            h *= 16777619u;
        }
        return (int)h;
    }
}
