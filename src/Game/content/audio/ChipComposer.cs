using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Content.Audio;

/// <summary>
/// Writes a chiptune loop on a grid of sixteenth-note steps: drums, a bass line and an arpeggio
/// from pattern strings, and a lead whose contour is drawn once from a seed and replayed over each
/// chord. The loop is rendered on a circle, so it repeats without a seam.
/// </summary>
internal sealed class ChipComposer
{
    private static readonly int[] Major = { 0, 2, 4, 5, 7, 9, 11 };
    private static readonly int[] Minor = { 0, 2, 3, 5, 7, 8, 10 };

    private readonly SynthBuilder builder;
    private readonly int stepSamples;
    private readonly int[] scale;
    private readonly int key;
    private readonly int[] progression;
    private XorShift32 random;

    /// <summary>
    /// A loop of one bar per entry of <paramref name="progression"/> (scale degrees 0..6 of
    /// <paramref name="keyMidi"/>) at <paramref name="bpm"/> beats a minute.
    /// </summary>
    public ChipComposer(int bpm, int keyMidi, bool minor, int[] progression, int seed)
    {
        // A whole number of samples per step, so every bar and the loop itself land on exact samples.
        stepSamples = (int)Math.Round(SynthBuilder.SampleRate * 60.0 / bpm / 4.0);
        key = keyMidi;
        scale = minor ? Minor : Major;
        this.progression = progression;
        builder = new SynthBuilder(stepSamples * 16 * progression.Length, seed, wrap: true);
        random = XorShift32.FromSeed(seed);
    }

    /// <summary>Number of bars.</summary>
    public int Bars => progression.Length;

    /// <summary>Seconds of one step.</summary>
    public float Step => stepSamples / (float)SynthBuilder.SampleRate;

    /// <summary>Note number of scale step <paramref name="index"/> (any integer) in octave <paramref name="octave"/> of the key.</summary>
    public int ScaleNote(int index, int octave)
    {
        var o = (int)Math.Floor(index / 7.0);
        var i = index - o * 7;
        return key + 12 * (octave + o) + scale[i];
    }

    /// <summary>Scale degree of the chord under bar <paramref name="bar"/>.</summary>
    public int Degree(int bar) => progression[((bar % Bars) + Bars) % Bars];

    /// <summary>Places one note; lengths in steps.</summary>
    public void Note(Wave wave, int midi, int step, float lengthSteps, float volume, Adsr env, float duty = 0.5f,
        float vibratoDepth = 0f, float lowPassHz = 0f)
    {
        var hz = Notes.Hz(midi);
        builder.Tone(wave, hz, hz, step * Step, Math.Max(0.01f, lengthSteps * Step), volume, env, duty,
            vibratoHz: vibratoDepth > 0f ? 5.5f : 0f, vibratoDepth: vibratoDepth, lowPassHz: lowPassHz);
    }

    /// <summary>
    /// Drums of one bar from a 16-character pattern: K kick, S snare, h closed hat, o open hat,
    /// B kick and hat, X snare and hat, '.' nothing.
    /// </summary>
    public void Drums(int bar, string pattern, float volume = 1f)
    {
        for (var i = 0; i < 16 && i < pattern.Length; i++)
        {
            var at = (bar * 16 + i) * Step;
            var c = pattern[i];
            if (c is 'K' or 'B') Kick(at, 0.55f * volume);
            if (c is 'S' or 'X') Snare(at, 0.32f * volume);
            if (c is 'h' or 'B' or 'X') builder.Noise(at, 0.005f, 0.12f * volume, new Adsr(0.0005f, 0.03f, 0f, 0.01f), highPassHz: 7000f);
            if (c == 'o') builder.Noise(at, 0.04f, 0.1f * volume, new Adsr(0.0005f, 0.1f, 0.2f, 0.05f), highPassHz: 6000f);
        }
    }

    /// <summary>
    /// A bass bar from a 16-character pattern over the bar's chord: R root, O octave, F fifth,
    /// '-' holds the last note a step longer, '.' rest.
    /// </summary>
    public void Bass(int bar, string pattern, Wave wave, float volume, float lowPassHz = 0f)
    {
        var d = Degree(bar);
        for (var i = 0; i < 16 && i < pattern.Length; i++)
        {
            var c = pattern[i];
            if (c is not ('R' or 'O' or 'F')) continue;
            var len = 1;
            while (i + len < pattern.Length && pattern[i + len] == '-') len++;
            var midi = c switch
            {
                'O' => ScaleNote(d, -1),
                'F' => ScaleNote(d + 4, -2),
                _ => ScaleNote(d, -2),
            };
            Note(wave, midi, bar * 16 + i, len * 0.85f, volume, new Adsr(0.004f, 0.06f, 0.75f, 0.03f), duty: 0.5f, lowPassHz: lowPassHz);
        }
    }

    /// <summary>The bar's chord tones, rising each step, wherever <paramref name="pattern"/> has an 'x'.</summary>
    public void Arpeggio(int bar, string pattern, float volume, int octave = 0)
    {
        var d = Degree(bar);
        var k = 0;
        for (var i = 0; i < 16 && i < pattern.Length; i++)
        {
            if (pattern[i] != 'x') continue;
            var midi = ScaleNote(d + 2 * (k % 3), octave);
            Note(Wave.Square, midi, bar * 16 + i, 0.6f, volume, new Adsr(0.002f, 0.04f, 0.3f, 0.02f), duty: 0.125f);
            k++;
        }
    }

    /// <summary>
    /// The lead over <paramref name="firstBar"/> and the bar after: onsets where
    /// <paramref name="rhythm"/> (32 characters) has an 'x', pitches from <paramref name="contour"/>
    /// (scale steps above each bar's chord root), each note ringing until the next onset.
    /// </summary>
    public void Phrase(int firstBar, string rhythm, int[] contour, Wave wave, float volume, int octave = 1, float duty = 0.25f)
    {
        var onsets = new List<int>();
        for (var i = 0; i < rhythm.Length; i++)
            if (rhythm[i] == 'x') onsets.Add(i);
        for (var k = 0; k < onsets.Count; k++)
        {
            var s = onsets[k];
            var next = k + 1 < onsets.Count ? onsets[k + 1] : rhythm.Length;
            var bar = firstBar + s / 16;
            var midi = ScaleNote(Degree(bar) + contour[k % contour.Length], octave);
            var len = Math.Min(next - s, 6) * 0.8f;
            Note(wave, midi, firstBar * 16 + s, len, volume, new Adsr(0.004f, 0.08f, 0.6f, 0.05f), duty, vibratoDepth: len > 3 ? 0.008f : 0f);
        }
    }

    /// <summary>
    /// A contour of scale steps, one per onset of <paramref name="rhythm"/>: chord tones (0, 2, 4, 7)
    /// on the beat, steps between them off it, ending home on the root.
    /// </summary>
    public int[] Contour(string rhythm)
    {
        var onsets = new List<int>();
        for (var i = 0; i < rhythm.Length; i++)
            if (rhythm[i] == 'x') onsets.Add(i);
        var count = onsets.Count;
        var result = new int[count];
        var chordTones = new[] { 0, 2, 4, 7 };
        var current = 2;
        for (var k = 0; k < count; k++)
        {
            var onBeat = onsets[k] % 4 == 0;
            if (onBeat)
            {
                current = chordTones[random.Next(chordTones.Length)];
            }
            else
            {
                current += random.Next(2) == 0 ? -1 : 1;
                current = Math.Clamp(current, -1, 8);
            }
            result[k] = current;
        }
        if (count > 0) result[^1] = random.Next(2) == 0 ? 0 : 7;
        return result;
    }

    /// <summary>Renders the loop.</summary>
    public AudioClip Build(string name) => builder.LowPass(9000f).Build(name, 0.8f);

    private void Kick(float at, float volume)
    {
        builder.Tone(Wave.Sine, 150f, 42f, at, 0.02f, volume, new Adsr(0.001f, 0.14f, 0f, 0.03f))
            .Noise(at, 0.002f, volume * 0.3f, new Adsr(0.0005f, 0.008f, 0f, 0.004f), lowPassHz: 3000f);
    }

    private void Snare(float at, float volume)
    {
        builder.Noise(at, 0.01f, volume, new Adsr(0.0008f, 0.11f, 0.05f, 0.05f), lowPassHz: 8000f, highPassHz: 1200f)
            .Tone(Wave.Triangle, 200f, 160f, at, 0.01f, volume * 0.7f, new Adsr(0.0008f, 0.06f, 0f, 0.02f));
    }
}
