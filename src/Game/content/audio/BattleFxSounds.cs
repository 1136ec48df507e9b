/*
 * Fills a dictionary with a recipe for each battle effect, keyed by clip name. Nothing is rendered
 * until a recipe is called: it then seeds a SynthBuilder from the name, layers noise and gliding
 * tones at start times in seconds, and builds the clip. Recipes with scattered grains draw them
 * from a second generator, also seeded from the name. The recipes share no state, so one can be
 * retuned without touching the others.
 */
using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Content.Audio;

/// <summary>The buffs and blasts of a battle: freeze, bomb rain, flame, heal, shield, lightning.</summary>
internal static class BattleFxSounds
{
    /// <summary>
    /// Assigns through the indexer, so an entry already stored under one of these names is
    /// replaced.
    /// </summary>
    public static void Register(Dictionary<string, Func<string, AudioClip>> r)
    {
        // Ice shattering: a hiss of frost, a falling glassy whistle and scattered tinkles.
        r["FreezeExplosion"] = n =>
        {
            var b = new SynthBuilder(1.1f, Notes.Seed(n))
                .Noise(0f, 0.05f, 0.6f, new Adsr(0.001f, 0.2f, 0.2f, 0.4f), highPassHz: 3500f)
                .Tone(Wave.Sine, 3200f, 1400f, 0f, 0.3f, 0.25f, new Adsr(0.005f, 0.3f, 0.3f, 0.3f))
                .Tone(Wave.Sine, 160f, 60f, 0f, 0.05f, 0.5f, new Adsr(0.001f, 0.15f, 0f, 0.05f));
            // The offset gives the tinkles a different seed from the builder's own.
            var rng = XorShift32.FromSeed(Notes.Seed(n) + 1);
            for (var i = 0; i < 10; i++)
            {
                var hz = 3000f + rng.NextFloat() * 4000f;
                // Held for 5 ms plus a 30 ms release, so the 0.12 s decay is cut off early and
                // each tinkle is a 35 ms ping.
                b.Tone(Wave.Sine, hz, hz * 0.98f, 0.05f + rng.NextFloat() * 0.6f, 0.005f, 0.2f, new Adsr(0.0005f, 0.12f, 0f, 0.03f));
            }
            return b.Build(n);
        };

        // A big boom with a rumble tail and two late blasts, as bombs keep falling.
        r["RocketRainExplosion"] = n => new SynthBuilder(1.7f, Notes.Seed(n))
            .Noise(0f, 0.05f, 1f, new Adsr(0.001f, 0.3f, 0.3f, 0.9f), lowPassHz: 700f)
            .Tone(Wave.Sine, 80f, 32f, 0f, 0.1f, 1f, new Adsr(0.001f, 0.4f, 0.1f, 0.3f))
            .Noise(0.25f, 0.03f, 0.6f, new Adsr(0.001f, 0.2f, 0.2f, 0.4f), lowPassHz: 900f)
            .Tone(Wave.Sine, 70f, 35f, 0.25f, 0.05f, 0.6f, new Adsr(0.001f, 0.25f, 0f, 0.1f))
            .Noise(0.5f, 0.03f, 0.5f, new Adsr(0.001f, 0.2f, 0.2f, 0.5f), lowPassHz: 800f)
            .Drive(2.5f)
            .Build(n);

        // Fire catching: a soft whoomp, a roaring body and crackles.
        r["FlameImpact"] = n =>
        {
            var b = new SynthBuilder(1f, Notes.Seed(n))
                .Noise(0f, 0.3f, 0.8f, new Adsr(0.06f, 0.15f, 0.5f, 0.45f), lowPassHz: 1300f, highPassHz: 80f)
                .Tone(Wave.Sine, 95f, 50f, 0f, 0.1f, 0.7f, new Adsr(0.03f, 0.15f, 0f, 0.1f));
            var rng = XorShift32.FromSeed(Notes.Seed(n) + 7);
            // Each pass draws a start, then a volume; another draw in between would shift all
            // later crackles. A crackle lasts 22 ms (2 ms held, 20 ms release).
            for (var i = 0; i < 14; i++)
                b.Noise(0.1f + rng.NextFloat() * 0.75f, 0.002f, 0.3f + rng.NextFloat() * 0.3f, Adsr.Hit, highPassHz: 2000f);
            return b.Drive(1.5f).Build(n);
        };

        // Healing: a rising major arpeggio over a soft low note and a faint airy hiss.
        r["HealItem"] = n =>
        {
            var b = new SynthBuilder(0.95f, Notes.Seed(n))
                .Noise(0f, 0.4f, 0.08f, new Adsr(0.2f, 0.1f, 0.5f, 0.3f), highPassHz: 6000f);
            var up = new[] { 72, 76, 79, 84, 88 };
            // Notes start 0.08 s apart but last 0.42 s (0.12 held, 0.3 release), so they pile up
            // into a chord. The last starts at 0.32 s and ends at 0.74 s, inside the 0.95 s clip.
            for (var i = 0; i < up.Length; i++)
                b.Tone(Wave.Sine, Notes.Hz(up[i]), Notes.Hz(up[i]), i * 0.08f, 0.12f, 0.35f,
                    new Adsr(0.01f, 0.08f, 0.6f, 0.3f), vibratoHz: 6f, vibratoDepth: 0.01f);
            return b.Tone(Wave.Triangle, Notes.Hz(60), Notes.Hz(60), 0f, 0.5f, 0.2f, Adsr.Swell).Build(n, 0.8f);
        };

        // A shield humming up: a rising filtered buzz over a wavering tone.
        r["ShieldBattle"] = n => new SynthBuilder(0.9f, Notes.Seed(n))
            .Tone(Wave.Saw, 180f, 520f, 0f, 0.35f, 0.4f, new Adsr(0.05f, 0.1f, 0.6f, 0.3f), lowPassHz: 1400f)
            .Tone(Wave.Sine, 330f, 440f, 0f, 0.4f, 0.35f, new Adsr(0.08f, 0.1f, 0.7f, 0.3f), vibratoHz: 9f, vibratoDepth: 0.03f)
            .Tone(Wave.Sine, 1320f, 1760f, 0.2f, 0.2f, 0.1f, new Adsr(0.05f, 0.1f, 0.5f, 0.3f))
            .Build(n, 0.8f);

        // A zap: hissing arc with stuttering buzz.
        r["etfx_shoot_lightning"] = n =>
        {
            var b = new SynthBuilder(0.55f, Notes.Seed(n))
                .Noise(0f, 0.2f, 0.5f, new Adsr(0.002f, 0.1f, 0.4f, 0.2f), highPassHz: 2500f);
            var rng = XorShift32.FromSeed(Notes.Seed(n) + 3);
            // A burst starts every 25 ms and lasts 17 ms (12 held, 5 release); the 8 ms gaps make
            // the stutter.
            for (var t = 0f; t < 0.35f; t += 0.025f)
            {
                var hz = 120f + rng.NextFloat() * 600f;
                b.Tone(Wave.Square, hz, hz * 0.7f, t, 0.012f, 0.3f, new Adsr(0.001f, 0.01f, 0.6f, 0.005f), duty: 0.3f);
            }
            return b.Drive(1.5f).Build(n, 0.85f);
        };
    }
}
