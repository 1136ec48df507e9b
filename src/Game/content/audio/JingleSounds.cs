/*
 * Fills a dictionary with recipes for short jingles, keyed by clip name and run only when called.
 * The win, goal and reward tunes pass note lists to Tune, which lays out lead, bass and closing
 * chord on a step grid; the others place their notes on a SynthBuilder by hand. Times are in
 * seconds and pitches are note numbers turned into hertz by Notes.Hz. A note sounds for its held
 * time plus its envelope's release, so both must fit within the clip length.
 */
using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Content.Audio;

/// <summary>Win and lose jingles, rewards and achievements: short tunes with a lead, a bass and a shine.</summary>
internal static class JingleSounds
{
    public static void Register(Dictionary<string, Func<string, AudioClip>> r)
    {
        // Rising major fanfare ending on a held chord.
        r["You Win"] = n => Tune(n, 1.9f, 0.13f,
            lead: new[] { (72, 1), (76, 1), (79, 1), (84, 2), (79, 1), (84, 6) },
            bass: new[] { (48, 3), (55, 3), (48, 6) }, chord: new[] { 72, 76, 79 });

        // The sad trombone: four falling notes, the last one wobbling down.
        r["You Lose"] = n =>
        {
            var b = new SynthBuilder(2.2f, Notes.Seed(n));
            var notes = new[] { 67, 66, 65 };
            // Each note sags by 1.5% and sounds for 0.36 s of its 0.38 s slot, leaving a tiny gap
            // before the next.
            for (var i = 0; i < notes.Length; i++)
                b.Tone(Wave.Saw, Notes.Hz(notes[i]), Notes.Hz(notes[i]) * 0.985f, i * 0.38f, 0.3f, 0.4f,
                    new Adsr(0.03f, 0.1f, 0.7f, 0.06f), vibratoHz: 5f, vibratoDepth: 0.01f, lowPassHz: 1400f);
            // Starts at 1.14 s, the fourth 0.38 s slot, and slides down two semitones. It ends at
            // 2.14 s, just inside the 2.2 s clip, so a longer hold needs a longer clip.
            b.Tone(Wave.Saw, Notes.Hz(64), Notes.Hz(62), 1.14f, 0.8f, 0.4f, new Adsr(0.03f, 0.2f, 0.7f, 0.2f),
                vibratoHz: 6f, vibratoDepth: 0.03f, lowPassHz: 1200f);
            b.Tone(Wave.Triangle, Notes.Hz(43), Notes.Hz(40), 0f, 1.9f, 0.35f, Adsr.Held);
            return b.Build(n);
        };

        // The level's goal reached: a bright run up and a big ringing chord.
        r["Music_GoalComplete"] = n => Tune(n, 2.6f, 0.1f,
            lead: new[] { (67, 1), (72, 1), (76, 1), (79, 1), (84, 1), (88, 1), (91, 2), (88, 1), (91, 12) },
            bass: new[] { (48, 4), (43, 4), (48, 13) }, chord: new[] { 76, 79, 84 });

        // A quick three-note run up to a held top note, over a single bass note.
        r["SuccessReward"] = n => Tune(n, 1.15f, 0.09f,
            lead: new[] { (79, 1), (84, 1), (88, 1), (91, 6) },
            bass: new[] { (48, 9) }, chord: new[] { 79, 84, 88 });

        // Two plucks lead to a ringing note with a quiet fifth above it. The notes end by 0.76 s,
        // which leaves the rest of the 1.1 s for the echo.
        r["Unlock Achievement 1"] = n => new SynthBuilder(1.1f, Notes.Seed(n))
            .Tone(Wave.Triangle, Notes.Hz(84), Notes.Hz(84), 0f, 0.05f, 0.4f, Adsr.Pluck)
            .Tone(Wave.Triangle, Notes.Hz(91), Notes.Hz(91), 0.08f, 0.05f, 0.4f, Adsr.Pluck)
            .Tone(Wave.Sine, Notes.Hz(95), Notes.Hz(95), 0.16f, 0.3f, 0.45f, new Adsr(0.002f, 0.3f, 0.3f, 0.3f))
            .Tone(Wave.Sine, Notes.Hz(102), Notes.Hz(102), 0.16f, 0.1f, 0.15f, Adsr.Hit)
            .Echo(0.12f, 0.3f, 3)
            .Build(n);

        // A fast run of thin square notes that lands on a wide chord with a low bass note.
        r["Unlock Achievement 3"] = n =>
        {
            var b = new SynthBuilder(1.5f, Notes.Seed(n));
            var run = new[] { 72, 76, 79, 83, 84, 88, 91, 95 };
            for (var i = 0; i < run.Length; i++)
                b.Tone(Wave.Square, Notes.Hz(run[i]), Notes.Hz(run[i]), i * 0.045f, 0.04f, 0.25f, Adsr.Pluck, duty: 0.125f);
            // The chord enters at 0.4 s, while the run's last note (0.315 s to 0.415 s) is still
            // fading, so there is no hole between them.
            foreach (var m in new[] { 84, 88, 91, 96 })
                b.Tone(Wave.Square, Notes.Hz(m), Notes.Hz(m), 0.4f, 0.5f, 0.15f, new Adsr(0.005f, 0.2f, 0.5f, 0.4f), duty: 0.25f);
            b.Tone(Wave.Triangle, Notes.Hz(48), Notes.Hz(48), 0.4f, 0.5f, 0.4f, Adsr.Held);
            return b.Echo(0.15f, 0.25f, 2).Build(n);
        };

        // A glittering sweep for the win screen's burst of light.
        r["WinEffectSound"] = n =>
        {
            var b = new SynthBuilder(1.2f, Notes.Seed(n))
                .Noise(0f, 0.45f, 0.25f, new Adsr(0.35f, 0.1f, 0.4f, 0.3f), highPassHz: 4000f);
            var rng = XorShift32.FromSeed(Notes.Seed(n));
            // Start times are evenly spaced, 0.065 s apart; only the pitch is random.
            for (var i = 0; i < 12; i++)
            {
                var hz = 2500f + rng.NextFloat() * 3500f;
                b.Tone(Wave.Sine, hz, hz, 0.1f + i * 0.065f, 0.01f, 0.2f, new Adsr(0.001f, 0.15f, 0f, 0.02f));
            }
            return b.Build(n, 0.8f);
        };

        // Our own names for the battle's choice jingles, which the scene hands in as clips.
        r["OptionAppear"] = n => new SynthBuilder(0.6f, Notes.Seed(n))
            .Tone(Wave.Sine, Notes.Hz(79), Notes.Hz(79), 0f, 0.08f, 0.4f, Adsr.Pluck)
            .Tone(Wave.Sine, Notes.Hz(86), Notes.Hz(86), 0.1f, 0.2f, 0.4f, new Adsr(0.002f, 0.2f, 0.2f, 0.2f))
            .Noise(0f, 0.25f, 0.05f, Adsr.Swell, highPassHz: 5000f)
            .Build(n, 0.75f);
        // Two notes an octave apart; the second starts as the first is released, so they blend.
        r["PickOption"] = n => new SynthBuilder(0.4f, Notes.Seed(n))
            .Tone(Wave.Square, Notes.Hz(84), Notes.Hz(84), 0f, 0.05f, 0.3f, Adsr.Pluck, duty: 0.25f)
            .Tone(Wave.Square, Notes.Hz(96), Notes.Hz(96), 0.05f, 0.12f, 0.3f, new Adsr(0.002f, 0.1f, 0.3f, 0.15f), duty: 0.25f)
            .Build(n, 0.8f);
    }

    /// <summary>
    /// A jingle from (note, length in steps) pairs for a square lead and a triangle bass, with a
    /// soft chord under the last lead note.
    /// </summary>
    private static AudioClip Tune(string name, float seconds, float step, (int Midi, int Steps)[] lead, (int Midi, int Steps)[] bass, int[] chord)
    {
        var b = new SynthBuilder(seconds, Notes.Seed(name));
        var t = 0f;
        var lastStart = 0f;
        // t is the running start time: it moves on by the full step length, while the held time is
        // a little shorter to separate repeated notes.
        for (var i = 0; i < lead.Length; i++)
        {
            var (m, s) = lead[i];
            var last = i == lead.Length - 1;
            // The last note ignores its step count and fills the clip. In "You Win" it starts at 6
            // * 0.13 = 0.78 s and is held 1.9 - 0.78 - 0.35 = 0.77 s; with the 0.3 s release it
            // ends 0.05 s before the clip does. The 0.1 s floor keeps it audible when little time
            // is left.
            var held = last ? Math.Max(0.1f, seconds - t - 0.35f) : s * step * 0.85f;
            b.Tone(Wave.Square, Notes.Hz(m), Notes.Hz(m), t, held, 0.3f,
                new Adsr(0.003f, 0.06f, 0.6f, last ? 0.3f : 0.03f), duty: 0.25f, vibratoHz: last ? 5.5f : 0f, vibratoDepth: 0.006f);
            // After the loop this holds the start of the last lead note, where the chord enters.
            lastStart = t;
            t += s * step;
        }
        // The bass runs on its own clock from zero, so its step counts need to add up to line up
        // with the lead.
        t = 0f;
        foreach (var (m, s) in bass)
        {
            // Capped so that a long bass note and its 0.1 s release end before the clip does.
            var held = Math.Min(s * step * 0.9f, Math.Max(0.05f, seconds - t - 0.3f));
            b.Tone(Wave.Triangle, Notes.Hz(m), Notes.Hz(m), t, held, 0.45f, new Adsr(0.003f, 0.05f, 0.8f, 0.1f));
            t += s * step;
        }
        // Uses the last lead note's start, held time and release, so chord and lead fade out
        // together.
        foreach (var m in chord)
            b.Tone(Wave.Square, Notes.Hz(m), Notes.Hz(m), lastStart, Math.Max(0.1f, seconds - lastStart - 0.35f), 0.08f,
                new Adsr(0.02f, 0.2f, 0.6f, 0.3f), duty: 0.5f, lowPassHz: 3000f);
        return b.Build(name);
    }
}
