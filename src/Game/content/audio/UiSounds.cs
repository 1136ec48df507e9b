/*
 * Fills a dictionary with recipes for the short interface sounds, keyed by effect name.
 * Registering only stores the lambdas; a clip is synthesised when a recipe is called with its
 * name. Each recipe makes its own SynthBuilder, seeded from that name, mixes layers into it and
 * finishes with Build, so recipes share no mutable state. The helpers at the end cover the shapes
 * that several recipes use: a beep, a chime and a run of notes.
 */
using HordeSquad.Engine.Audio;

namespace HordeSquad.Game.Content.Audio;

/// <summary>Clicks, ticks, countdown beeps, pick-ups and the little cartoon voice lines of the screens.</summary>
internal static class UiSounds
{
    /// <summary>
    /// Keys must match the part of the resource path after "Sounds/" exactly, blanks and case
    /// included. The indexer overwrites silently, so a group registered later with the same key
    /// would replace the recipe here. The name also seeds the noise, so renaming a noisy effect
    /// changes its samples a little.
    /// </summary>
    public static void Register(Dictionary<string, Func<string, AudioClip>> r)
    {
        // Layer volumes matter only relative to each other, because Build rescales the mix to the
        // given peak, here 0.8.
        r["ButtonClick"] = n => new SynthBuilder(0.09f, Notes.Seed(n))
            .Tone(Wave.Square, 1900f, 1300f, 0f, 0.012f, 0.5f, Adsr.Hit, duty: 0.3f)
            .Tone(Wave.Sine, 950f, 700f, 0f, 0.02f, 0.5f, Adsr.Hit)
            .Noise(0f, 0.004f, 0.3f, Adsr.Hit, highPassHz: 3500f)
            .Build(n, 0.8f);

        r["tick1"] = n => new SynthBuilder(0.07f, Notes.Seed(n))
            .Tone(Wave.Sine, 1500f, 1380f, 0f, 0.01f, 0.7f, new Adsr(0.0005f, 0.03f, 0f, 0.01f))
            .Tone(Wave.Triangle, 3000f, 2800f, 0f, 0.004f, 0.25f, Adsr.Hit)
            .Build(n, 0.8f);

        // The result screen counts 3, 2, 1 and "!?": the suffixes alternate 1, 0, ... and end on -1.
        r["sfx_timer_1"] = n => Beep(n, Notes.Hz(81), 0.1f);
        // Note 76 is about 659 Hz against 880 Hz for note 81, so alternate counts differ in pitch.
        r["sfx_timer_0"] = n => Beep(n, Notes.Hz(76), 0.1f);
        // The closing call stacks a fifth (88 and 95) over a sine two octaves below 88, and is
        // held three times as long as the counting beeps.
        r["sfx_timer_-1"] = n => new SynthBuilder(0.55f, Notes.Seed(n))
            .Tone(Wave.Square, Notes.Hz(88), Notes.Hz(88), 0f, 0.3f, 0.35f, Adsr.Held, duty: 0.25f)
            .Tone(Wave.Square, Notes.Hz(95), Notes.Hz(95), 0f, 0.3f, 0.2f, Adsr.Held, duty: 0.5f)
            .Tone(Wave.Sine, Notes.Hz(64), Notes.Hz(64), 0f, 0.3f, 0.3f, Adsr.Held)
            .Build(n);

        // The count-up label plays its loop clip once per shown value: it must be tiny.
        r["sfx_score_loop"] = n => new SynthBuilder(0.045f, Notes.Seed(n))
            .Tone(Wave.Square, 2100f, 2300f, 0f, 0.012f, 0.5f, Adsr.Hit, duty: 0.25f)
            .Build(n, 0.6f);
        r["sfx_score_stop"] = n => Chime(n, 0.5f, Notes.Hz(91), Notes.Hz(98));
        r["sfx_score_count"] = n => new SynthBuilder(0.06f, Notes.Seed(n))
            .Tone(Wave.Triangle, 1250f, 1250f, 0f, 0.02f, 0.6f, Adsr.Hit)
            .Build(n, 0.6f);
        // The third note starts at 0.12 s and is held for 0.45 - 0.12 - 0.25 = 0.08 s, which
        // leaves room for its 0.2 s release.
        r["sfx_score_complete"] = n => Arpeggio(n, new[] { 84, 88, 91 }, 0.06f, 0.45f, Wave.Square);
        r["sfx_score_best"] = n => Arpeggio(n, new[] { 84, 88, 91, 96, 100 }, 0.055f, 0.7f, Wave.Square);

        r["WarningTime"] = n =>
        {
            var b = new SynthBuilder(0.62f, Notes.Seed(n));
            // Tone changes the builder in place, so its return value can be dropped. The beeps
            // start 0.14 s apart; the last begins at 0.42 s and is held until 0.53 s, inside the
            // 0.62 s clip.
            for (var i = 0; i < 4; i++)
                b.Tone(Wave.Square, i % 2 == 0 ? 880f : 660f, i % 2 == 0 ? 880f : 660f, i * 0.14f, 0.11f, 0.4f,
                    new Adsr(0.004f, 0.02f, 0.8f, 0.02f), duty: 0.4f);
            // The filter has to come before Build, which sets the final peak and returns a
            // finished clip.
            return b.LowPass(5000f).Build(n, 0.75f);
        };

        // The glide spans the whole note, release included, so the pitch is still rising while the
        // sound fades.
        r["GenericSound"] = n => new SynthBuilder(0.16f, Notes.Seed(n))
            .Tone(Wave.Sine, 380f, 950f, 0f, 0.05f, 0.8f, new Adsr(0.002f, 0.06f, 0.2f, 0.05f))
            .Noise(0f, 0.01f, 0.15f, Adsr.Hit, lowPassHz: 3000f)
            .Build(n, 0.75f);

        r["Get cong diem"] = n => new SynthBuilder(0.38f, Notes.Seed(n))
            .Tone(Wave.Square, Notes.Hz(83), Notes.Hz(83), 0f, 0.06f, 0.35f, Adsr.Pluck, duty: 0.25f)
            .Tone(Wave.Square, Notes.Hz(90), Notes.Hz(90), 0.07f, 0.12f, 0.35f, Adsr.Pluck, duty: 0.25f)
            .Tone(Wave.Sine, Notes.Hz(102), Notes.Hz(102), 0.07f, 0.05f, 0.2f, Adsr.Hit)
            .Build(n, 0.8f);

        r["CollectCoin"] = n => new SynthBuilder(0.4f, Notes.Seed(n))
            .Tone(Wave.Square, Notes.Hz(83), Notes.Hz(83), 0f, 0.07f, 0.4f, new Adsr(0.001f, 0.02f, 0.7f, 0.02f))
            .Tone(Wave.Square, Notes.Hz(88), Notes.Hz(88), 0.07f, 0.16f, 0.4f, new Adsr(0.001f, 0.05f, 0.5f, 0.12f))
            .Build(n, 0.8f);

        // Echo copies only what is already mixed, so it follows all four notes. Its two repeats
        // are at 0.35 and about 0.12 of the dry level, and whatever runs past the end is cut.
        r["CollectDiamond"] = n => new SynthBuilder(0.75f, Notes.Seed(n))
            .Tone(Wave.Sine, Notes.Hz(96), Notes.Hz(96), 0f, 0.02f, 0.5f, new Adsr(0.001f, 0.3f, 0f, 0.05f))
            .Tone(Wave.Sine, Notes.Hz(100), Notes.Hz(100), 0.05f, 0.02f, 0.5f, new Adsr(0.001f, 0.3f, 0f, 0.05f))
            .Tone(Wave.Sine, Notes.Hz(103), Notes.Hz(103), 0.1f, 0.02f, 0.5f, new Adsr(0.001f, 0.35f, 0f, 0.05f))
            .Tone(Wave.Triangle, Notes.Hz(108), Notes.Hz(108), 0.15f, 0.02f, 0.3f, new Adsr(0.001f, 0.3f, 0f, 0.05f))
            .Echo(0.09f, 0.35f, 2)
            .Build(n, 0.8f);

        r["LevelUp"] = n =>
        {
            // Uses the open builder because a sine sweep, one octave up from middle C, still has
            // to be mixed under the run before Build.
            var b = ArpeggioBuilder(n, new[] { 72, 76, 79, 84 }, 0.075f, 0.75f, Wave.Square);
            return b.Tone(Wave.Sine, Notes.Hz(60), Notes.Hz(72), 0f, 0.3f, 0.25f, Adsr.Swell).Build(n, 0.85f);
        };

        r["FortuneSpin"] = n =>
        {
            // A ratchet that runs fast, then slows as the wheel would.
            var b = new SynthBuilder(1.6f, Notes.Seed(n));
            var t = 0f;
            var gap = 0.035f;
            // Stopping at 1.45 s leaves the last click room to die away within the 1.6 s clip.
            for (var i = 0; t < 1.45f; i++)
            {
                b.Tone(Wave.Triangle, 2400f, 2000f, t, 0.004f, 0.5f, Adsr.Hit)
                    .Noise(t, 0.003f, 0.25f, Adsr.Hit, highPassHz: 2500f);
                t += gap;
                // Each gap is 6% longer than the one before, from 0.035 s to about 0.11 s, giving
                // 22 clicks with the last near 1.40 s.
                gap *= 1.06f;
            }
            return b.Build(n, 0.75f);
        };

        r["sfx_intro"] = n => new SynthBuilder(1.3f, Notes.Seed(n))
            .Noise(0f, 0.35f, 0.2f, new Adsr(0.3f, 0.05f, 0.5f, 0.1f), highPassHz: 2000f)
            .Tone(Wave.Saw, Notes.Hz(48), Notes.Hz(60), 0f, 0.4f, 0.25f, Adsr.Swell, lowPassHz: 1500f)
            .Tone(Wave.Square, Notes.Hz(72), Notes.Hz(72), 0.4f, 0.5f, 0.25f, Adsr.Held, duty: 0.25f)
            .Tone(Wave.Square, Notes.Hz(76), Notes.Hz(76), 0.4f, 0.5f, 0.2f, Adsr.Held, duty: 0.25f)
            .Tone(Wave.Square, Notes.Hz(79), Notes.Hz(79), 0.4f, 0.5f, 0.2f, Adsr.Held, duty: 0.25f)
            .Tone(Wave.Triangle, Notes.Hz(48), Notes.Hz(48), 0.4f, 0.5f, 0.4f, Adsr.Held)
            .Build(n);

        // Three syllables start at 0.01, 0.25 and 0.44 s. The short noise bursts before the first
        // and third act as consonants, since Voice itself makes only vowel-like sound.
        r["Get ready"] = n => new SynthBuilder(0.85f, Notes.Seed(n))
            .Noise(0f, 0.02f, 0.15f, Adsr.Hit, lowPassHz: 1500f)
            .Voice(0.01f, 0.12f, 250f, 235f, Vowel.E, Vowel.E, 0.8f, new Adsr(0.01f, 0.05f, 0.8f, 0.04f))
            .Voice(0.25f, 0.12f, 270f, 280f, Vowel.I, Vowel.E, 0.8f, new Adsr(0.02f, 0.05f, 0.8f, 0.03f))
            .Noise(0.42f, 0.01f, 0.12f, Adsr.Hit, lowPassHz: 2500f)
            .Voice(0.44f, 0.22f, 300f, 240f, Vowel.E, Vowel.I, 0.8f, new Adsr(0.01f, 0.1f, 0.7f, 0.1f))
            .Build(n);

        r["go-go-go-cartoon-voice"] = n =>
        {
            var b = new SynthBuilder(1.1f, Notes.Seed(n));
            var pitches = new[] { 260f, 300f, 360f };
            for (var i = 0; i < 3; i++)
            {
                // The noise starts 15 ms ahead of the voice to give a hard onset. The first two
                // calls drop 5% in pitch (260 to 247 Hz), while the last is longer and rises 15%
                // (360 to 414 Hz).
                var at = i * 0.3f;
                b.Noise(at, 0.012f, 0.2f, Adsr.Hit, lowPassHz: 1200f)
                    .Voice(at + 0.015f, 0.14f + i * 0.05f, pitches[i], pitches[i] * (i == 2 ? 1.15f : 0.95f),
                        Vowel.O, Vowel.U, 0.8f, new Adsr(0.01f, 0.06f, 0.8f, 0.06f), vibratoDepth: 0.03f);
            }
            return b.Build(n);
        };
    }

    /// <summary>One clean countdown beep.</summary>
    internal static AudioClip Beep(string name, float hz, float held) => new SynthBuilder(held + 0.15f, Notes.Seed(name))
        .Tone(Wave.Square, hz, hz, 0f, held, 0.4f, new Adsr(0.002f, 0.03f, 0.7f, 0.06f), duty: 0.25f)
        .Tone(Wave.Sine, hz / 2f, hz / 2f, 0f, held, 0.3f, new Adsr(0.002f, 0.03f, 0.7f, 0.06f))
        .Build(name, 0.8f);

    /// <summary>A bell-like ding of two partials.</summary>
    internal static AudioClip Chime(string name, float seconds, float hz, float upper) => new SynthBuilder(seconds, Notes.Seed(name))
        .Tone(Wave.Sine, hz, hz, 0f, 0.01f, 0.6f, new Adsr(0.001f, seconds * 0.8f, 0f, 0.02f))
        .Tone(Wave.Sine, upper, upper, 0f, 0.01f, 0.3f, new Adsr(0.001f, seconds * 0.5f, 0f, 0.02f))
        .Tone(Wave.Sine, hz * 2.76f, hz * 2.76f, 0f, 0.005f, 0.1f, Adsr.Hit)
        .Build(name, 0.8f);

    /// <summary>A quick run of notes that rings on its last one.</summary>
    internal static AudioClip Arpeggio(string name, int[] midi, float gap, float seconds, Wave wave) =>
        ArpeggioBuilder(name, midi, gap, seconds, wave).Build(name, 0.8f);

    /// <summary>The run of notes, left open for more layers.</summary>
    internal static SynthBuilder ArpeggioBuilder(string name, int[] midi, float gap, float seconds, Wave wave)
    {
        var b = new SynthBuilder(seconds, Notes.Seed(name));
        for (var i = 0; i < midi.Length; i++)
        {
            var last = i == midi.Length - 1;
            // Earlier notes are held for one gap, so their release overlaps the next note. The
            // last fills the remaining time less 0.25 s, enough for its 0.2 s release: with four
            // notes, gap 0.075 and 0.75 s it gets 0.275 s. The 0.05 s floor keeps the hold
            // positive in a short clip, where any overrun is dropped.
            var held = last ? Math.Max(0.05f, seconds - gap * i - 0.25f) : gap;
            b.Tone(wave, Notes.Hz(midi[i]), Notes.Hz(midi[i]), i * gap, held, 0.35f,
                new Adsr(0.002f, 0.05f, 0.6f, last ? 0.2f : 0.04f), duty: 0.25f);
        }
        // Not yet normalised or faded: the caller adds its layers first, then calls Build once.
        return b;
    }
}
