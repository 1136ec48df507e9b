/*
 * Fills a dictionary with delegates that synthesise the voices of zombies, squad and bosses, plus
 * running steps. Nothing is rendered during registration; a delegate builds its clip when called,
 * using its argument both as random seed and as clip name. Numbered families come from loops that
 * derive pitch, length and vowel from the index or from small tables, which the delegates keep
 * reading later. Growl is the shared recipe for normal attacks and the short grunts, while the
 * other sounds assemble their own layers.
 */
using HordeSquad.Engine.Audio;

namespace HordeSquad.Game.Content.Audio;

/// <summary>
/// Zombie groans, grunts and deaths, the squad's own little death cries, running feet, and the three
/// bosses: each boss has its own voice (a growler, a deep brute, a screecher) for appear, attacks and death.
/// </summary>
internal static class ZombieSounds
{
    /// <summary>
    /// The grunt loop walks this table modulo its length, so the order of the vowels decides which
    /// pairs are heard.
    /// </summary>
    private static readonly Vowel[] GruntVowels = { Vowel.Uh, Vowel.A, Vowel.O, Vowel.U, Vowel.E };

    public static void Register(Dictionary<string, Func<string, AudioClip>> r)
    {
        r["ZombieAppear"] = n => new SynthBuilder(1.3f, Notes.Seed(n))
            .Voice(0f, 0.8f, 85f, 115f, Vowel.U, Vowel.Uh, 0.8f, new Adsr(0.25f, 0.2f, 0.8f, 0.3f),
                breath: 0.35f, vibratoHz: 4f, vibratoDepth: 0.04f, roughness: 0.06f)
            .Noise(0f, 0.6f, 0.08f, new Adsr(0.3f, 0.1f, 0.6f, 0.3f), lowPassHz: 400f)
            .Build(n);

        r["NormalZombieAttack1"] = n => Growl(n, 0.3f, 135f, 95f, Vowel.Uh, Vowel.A, 0.08f);
        r["NormalZombieAttack2"] = n => Growl(n, 0.34f, 115f, 80f, Vowel.A, Vowel.O, 0.12f);

        // Read in parallel with dieVowel by variant index, so both need an entry for each pass of
        // the loop. A missing one would fail only when that sound is built, not here.
        var dieStart = new[] { 150f, 125f, 170f, 110f };
        var dieVowel = new[] { Vowel.A, Vowel.O, Vowel.Uh, Vowel.U };
        for (var i = 0; i < 4; i++)
        {
            // A for loop shares one i among all its lambdas. Without this copy each delegate would
            // later see i as 4 and index past the tables.
            var k = i;
            // Each variant is held longer and falls to 42% of its start: the first goes from 150
            // to 63 Hz over 0.45 s. The body thud moves later in step, from 0.55 s to 0.70 s for
            // the fourth.
            r[$"ZombieDie{k + 1}"] = n => new SynthBuilder(1.05f, Notes.Seed(n))
                .Voice(0f, 0.45f + k * 0.06f, dieStart[k], dieStart[k] * 0.42f, dieVowel[k], Vowel.U, 0.8f,
                    new Adsr(0.02f, 0.2f, 0.7f, 0.25f), breath: 0.25f, vibratoHz: 6f, vibratoDepth: 0.03f, roughness: 0.07f)
                .Noise(0.55f + k * 0.05f, 0.01f, 0.35f, new Adsr(0.001f, 0.1f, 0f, 0.04f), lowPassHz: 500f)
                .Build(n);
        }

        // The squad's own falls: a short cartoon "oof" a little higher than any zombie.
        var oofPitch = new[] { 230f, 260f, 205f, 290f, 245f };
        var oofVowel = new[] { Vowel.U, Vowel.O, Vowel.A, Vowel.E, Vowel.Uh };
        for (var i = 0; i < 5; i++)
        {
            var k = i;
            // The cry drops to 60% of its pitch, 230 to 138 Hz for the first. The fall at 0.2 s is
            // a noise and a sine together and does not shift with the variant.
            r[$"Die{k + 1}"] = n => new SynthBuilder(0.6f, Notes.Seed(n))
                .Voice(0f, 0.14f + k * 0.02f, oofPitch[k], oofPitch[k] * 0.6f, oofVowel[k], Vowel.U, 0.8f,
                    new Adsr(0.01f, 0.06f, 0.7f, 0.12f), breath: 0.12f)
                .Noise(0.2f, 0.01f, 0.4f, new Adsr(0.001f, 0.08f, 0f, 0.03f), lowPassHz: 700f)
                .Tone(Wave.Sine, 110f, 55f, 0.2f, 0.02f, 0.5f, new Adsr(0.001f, 0.08f, 0f, 0.02f))
                .Build(n);
        }

        // Running feet: four variants with their own stride.
        for (var i = 0; i < 4; i++)
        {
            var k = i;
            r[$"run{k + 1}"] = n =>
            {
                var stride = 0.13f + k * 0.02f;
                // Room for four steps plus a 0.1 s tail: 0.62 s at the shortest stride of 0.13,
                // 0.86 s at the longest of 0.19.
                var b = new SynthBuilder(stride * 4 + 0.1f, Notes.Seed(n));
                // Even steps are louder than odd ones, giving a left-right gait. The chained
                // result is dropped, so this relies on the builder changing in place.
                for (var s = 0; s < 4; s++)
                    b.Noise(s * stride, 0.006f, s % 2 == 0 ? 0.7f : 0.55f, new Adsr(0.001f, 0.04f, 0f, 0.02f), lowPassHz: 700f + k * 150f)
                        .Tone(Wave.Sine, 95f + k * 10f, 60f, s * stride, 0.01f, 0.4f, new Adsr(0.001f, 0.04f, 0f, 0.02f));
                return b.Build(n, 0.7f);
            };
        }

        // Ten short zombie grunts for the horde's chatter.
        for (var i = 0; i < 10; i++)
        {
            var k = i;
            // The moduli differ so that length, glide and vowels drift apart across the set. Every
            // third grunt rises and the rest fall: k = 3 holds 0.31 s and goes from 122 to 140.3
            // Hz, while k = 1 falls from 104 to 83.2 Hz.
            r[$"Wee{k + 1}"] = n => Growl(n, 0.16f + (k % 4) * 0.05f, 95f + k * 9f, (95f + k * 9f) * (k % 3 == 0 ? 1.15f : 0.8f),
                GruntVowels[k % GruntVowels.Length], GruntVowels[(k + 2) % GruntVowels.Length], 0.05f + (k % 5) * 0.015f);
        }

        r["BossZombieLaugh"] = n =>
        {
            var b = new SynthBuilder(1.8f, Notes.Seed(n));
            // Five "ha"s, 0.22 s apart, each a breath of noise and then a voice 0.02 s later. Here
            // i is used at once inside the delegate, so it needs no copy.
            for (var i = 0; i < 5; i++)
            {
                // Steps down from 105 to 81 Hz, so the laugh sinks as it goes on.
                var hz = 105f - i * 6f;
                b.Noise(i * 0.22f, 0.02f, 0.2f, Adsr.Hit, lowPassHz: 1500f)
                    .Voice(i * 0.22f + 0.02f, 0.1f, hz * 1.1f, hz, Vowel.A, Vowel.Uh, 0.8f,
                        new Adsr(0.01f, 0.05f, 0.8f, 0.06f), breath: 0.2f, roughness: 0.05f);
            }
            return b.Drive(1.8f).Echo(0.18f, 0.3f, 2).Build(n);
        };

        // One row per boss, and its position gives the number in the sound names. Hz, Vowel and
        // Roughness shape all four sounds of a boss, while Rumble is only the noise level of its
        // appearance.
        var bosses = new (float Hz, Vowel Vowel, float Roughness, float Rumble)[]
        {
            (100f, Vowel.A, 0.06f, 0.2f),
            (68f, Vowel.O, 0.09f, 0.35f),
            (165f, Vowel.E, 0.05f, 0.15f),
        };
        for (var i = 0; i < bosses.Length; i++)
        {
            var v = bosses[i];
            var id = i + 1;
            // Pitches are multiples of the boss's own Hz, so one table value retunes the set: 68
            // Hz rises here from 54.4 to 81.6.
            r[$"Boss{id}ZombieAppear"] = n => new SynthBuilder(1.7f, Notes.Seed(n))
                .Voice(0f, 0.9f, v.Hz * 0.8f, v.Hz * 1.2f, Vowel.U, v.Vowel, 0.9f, new Adsr(0.2f, 0.2f, 0.85f, 0.4f),
                    breath: 0.3f, vibratoHz: 5f, vibratoDepth: 0.03f, roughness: v.Roughness)
                .Noise(0f, 1f, v.Rumble, new Adsr(0.3f, 0.2f, 0.7f, 0.3f), lowPassHz: 180f)
                .Drive(2f)
                .Build(n);
            r[$"Boss{id}ZombieAttack1"] = n => new SynthBuilder(0.65f, Notes.Seed(n))
                .Voice(0f, 0.25f, v.Hz * 1.3f, v.Hz * 0.9f, v.Vowel, Vowel.Uh, 0.9f, new Adsr(0.02f, 0.1f, 0.8f, 0.15f),
                    breath: 0.3f, roughness: v.Roughness)
                .Noise(0.05f, 0.12f, 0.3f, new Adsr(0.05f, 0.05f, 0.5f, 0.1f), lowPassHz: 2500f, highPassHz: 600f)
                .Drive(1.8f)
                .Build(n);
            // The voice rises as a wind-up, and the slam's noise and sine both start at 0.4 s,
            // after its 0.3 s hold.
            r[$"Boss{id}ZombieAttack2"] = n => new SynthBuilder(0.95f, Notes.Seed(n))
                .Voice(0f, 0.3f, v.Hz * 1.1f, v.Hz * 1.4f, Vowel.Uh, v.Vowel, 0.8f, new Adsr(0.05f, 0.1f, 0.8f, 0.1f),
                    breath: 0.25f, roughness: v.Roughness)
                // ...and the slam that ends it.
                .Noise(0.4f, 0.04f, 0.9f, new Adsr(0.001f, 0.2f, 0.2f, 0.3f), lowPassHz: 600f)
                .Tone(Wave.Sine, 75f, 35f, 0.4f, 0.05f, 0.9f, new Adsr(0.001f, 0.25f, 0f, 0.1f))
                .Drive(2.2f)
                .Build(n);
            // The voice sinks from 1.4 to 0.45 times the boss's pitch, 140 to 45 Hz for the first.
            // The fall comes at 1.5 s, as the voice is dying away.
            r[$"Boss{id}ZombieDie"] = n => new SynthBuilder(2.2f, Notes.Seed(n))
                .Voice(0f, 1.2f, v.Hz * 1.4f, v.Hz * 0.45f, v.Vowel, Vowel.U, 0.9f, new Adsr(0.05f, 0.3f, 0.8f, 0.4f),
                    breath: 0.3f, vibratoHz: 7f, vibratoDepth: 0.05f, roughness: v.Roughness)
                .Noise(1.5f, 0.05f, 0.8f, new Adsr(0.001f, 0.25f, 0.1f, 0.3f), lowPassHz: 400f)
                .Tone(Wave.Sine, 60f, 30f, 1.5f, 0.05f, 0.8f, new Adsr(0.001f, 0.3f, 0f, 0.1f))
                .Drive(1.6f)
                .Build(n);
        }
    }

    /// <summary>A short rough zombie growl.</summary>
    private static AudioClip Growl(string name, float held, float fromHz, float toHz, Vowel from, Vowel to, float roughness) =>
        new SynthBuilder(held + 0.25f, Notes.Seed(name))
            .Voice(0f, held, fromHz, toHz, from, to, 0.85f, new Adsr(0.015f, 0.06f, 0.8f, 0.12f),
                breath: 0.3f, vibratoHz: 7f, vibratoDepth: 0.03f, roughness: roughness)
            .Drive(1.6f)
            .Build(name);
}
