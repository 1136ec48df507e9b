/*
 * Fills a dictionary with recipes that synthesise weapon and impact sounds in code. Each entry
 * maps a sound name to a delegate, and no audio is computed until that delegate is called. The
 * delegate's own argument does double duty: it seeds the generator through Notes.Seed and names
 * the finished clip in Build. Every recipe follows the same path: a SynthBuilder with a length in
 * seconds, layers of filtered noise and pitched tones placed on its timeline, sometimes Drive,
 * then Build.
 */
using HordeSquad.Engine.Audio;

namespace HordeSquad.Game.Content.Audio;

/// <summary>Muzzle, throw and swing sounds of the squad's weapons, and what their hits sound like.</summary>
internal static class WeaponSounds
{
    /// <summary>
    /// Writes through the indexer, so a name already in the dictionary is replaced without an
    /// error. The keys are plain strings with no constants behind them, so renaming one means
    /// changing whoever looks it up.
    /// </summary>
    public static void Register(Dictionary<string, Func<string, AudioClip>> r)
    {
        // The three layers start together: a noise crack, a sine dropping from 220 to 70 Hz for
        // weight, and a tiny square click that sharpens the onset.
        r["Pistol shot"] = n => new SynthBuilder(0.32f, Notes.Seed(n))
            .Noise(0f, 0.01f, 0.9f, new Adsr(0.0005f, 0.06f, 0.1f, 0.12f), lowPassHz: 6000f, highPassHz: 600f)
            .Tone(Wave.Sine, 220f, 70f, 0f, 0.02f, 0.7f, new Adsr(0.0005f, 0.06f, 0f, 0.02f))
            .Tone(Wave.Square, 1400f, 900f, 0f, 0.003f, 0.15f, Adsr.Hit)
            .Drive(1.5f)
            .Build(n);

        // The gatling's own lighter, faster crack, for the scene's attack clip.
        r["GatlingShot"] = n => new SynthBuilder(0.14f, Notes.Seed(n))
            .Noise(0f, 0.006f, 0.9f, new Adsr(0.0005f, 0.035f, 0.05f, 0.05f), lowPassHz: 7000f, highPassHz: 1200f)
            .Tone(Wave.Sine, 300f, 110f, 0f, 0.01f, 0.5f, new Adsr(0.0005f, 0.03f, 0f, 0.01f))
            .Drive(1.2f)
            .Build(n, 0.8f);

        // Heavier than the pistol because its noise is cut at 3500 Hz instead of 6000 and its sine
        // starts at 160 Hz instead of 220.
        r["Ak47Fire"] = n => new SynthBuilder(0.3f, Notes.Seed(n))
            .Noise(0f, 0.015f, 1f, new Adsr(0.0005f, 0.05f, 0.15f, 0.1f), lowPassHz: 3500f, highPassHz: 250f)
            .Tone(Wave.Sine, 160f, 50f, 0f, 0.03f, 0.8f, new Adsr(0.0005f, 0.07f, 0f, 0.02f))
            .Tone(Wave.Square, 2600f, 2400f, 0.002f, 0.002f, 0.12f, Adsr.Hit)
            .Drive(2f)
            .Build(n);

        // Drive sits between the blast and the pump layers rather than just before Build. The rack
        // is two clicks, at 0.4 and 0.5 s, each a noise and a triangle sharing a start time, so
        // move them in pairs.
        r["ShotgunShot"] = n => new SynthBuilder(0.65f, Notes.Seed(n))
            .Noise(0f, 0.03f, 1f, new Adsr(0.0005f, 0.12f, 0.2f, 0.18f), lowPassHz: 2200f, highPassHz: 120f)
            .Tone(Wave.Sine, 120f, 38f, 0f, 0.05f, 0.9f, new Adsr(0.0005f, 0.12f, 0f, 0.03f))
            .Drive(2.5f)
            // The pump racks after the blast.
            .Noise(0.4f, 0.005f, 0.25f, Adsr.Hit, highPassHz: 1500f)
            .Tone(Wave.Triangle, 900f, 700f, 0.4f, 0.004f, 0.2f, Adsr.Hit)
            .Noise(0.5f, 0.005f, 0.3f, Adsr.Hit, highPassHz: 1200f)
            .Tone(Wave.Triangle, 700f, 600f, 0.5f, 0.004f, 0.2f, Adsr.Hit)
            .Build(n);

        // The sine runs an octave above the triangle (380 over 190 Hz, 350 over 175), so the two
        // fuse into one string. The 28 Hz vibrato makes it quiver, and the noise swells in behind
        // it as moving air.
        r["BowArrowShot"] = n => new SynthBuilder(0.4f, Notes.Seed(n))
            .Tone(Wave.Triangle, 190f, 175f, 0f, 0.01f, 0.7f, new Adsr(0.001f, 0.18f, 0f, 0.05f), vibratoHz: 28f, vibratoDepth: 0.04f)
            .Tone(Wave.Sine, 380f, 350f, 0f, 0.01f, 0.25f, new Adsr(0.001f, 0.1f, 0f, 0.03f))
            .Noise(0.02f, 0.12f, 0.25f, new Adsr(0.03f, 0.05f, 0.5f, 0.1f), lowPassHz: 3000f, highPassHz: 800f)
            .Build(n);

        r["ShurikenThrow"] = n => new SynthBuilder(0.36f, Notes.Seed(n))
            .Noise(0f, 0.1f, 0.5f, new Adsr(0.06f, 0.05f, 0.6f, 0.15f), lowPassHz: 5000f, highPassHz: 1500f)
            .Tone(Wave.Sine, 3600f, 3300f, 0f, 0.01f, 0.25f, new Adsr(0.001f, 0.2f, 0f, 0.05f))
            .Tone(Wave.Sine, 5100f, 4900f, 0.0f, 0.01f, 0.12f, new Adsr(0.001f, 0.12f, 0f, 0.04f))
            .Build(n, 0.8f);

        // The noise and the saw share start, hold and envelope so they swell and fade as one
        // exhaust. The saw climbs from 110 to 260 Hz while the launch thump falls.
        r["RocketShot"] = n => new SynthBuilder(0.8f, Notes.Seed(n))
            .Noise(0f, 0.005f, 0.6f, Adsr.Hit, lowPassHz: 2500f)
            .Tone(Wave.Sine, 90f, 45f, 0f, 0.03f, 0.6f, new Adsr(0.0005f, 0.1f, 0f, 0.02f))
            .Noise(0.02f, 0.45f, 0.55f, new Adsr(0.02f, 0.1f, 0.6f, 0.25f), lowPassHz: 1800f, highPassHz: 200f)
            .Tone(Wave.Saw, 110f, 260f, 0.02f, 0.45f, 0.18f, new Adsr(0.02f, 0.1f, 0.6f, 0.25f), lowPassHz: 900f)
            .Build(n);

        // The blade rings enter at 0.06 s, just after the swish's 0.04 s attack has peaked, so the
        // ring seems to come out of the swing.
        r["KatanaSlash"] = n => new SynthBuilder(0.4f, Notes.Seed(n))
            .Noise(0f, 0.08f, 0.6f, new Adsr(0.04f, 0.04f, 0.5f, 0.08f), lowPassHz: 7000f, highPassHz: 2500f)
            .Tone(Wave.Sine, 2900f, 3100f, 0.06f, 0.01f, 0.3f, new Adsr(0.001f, 0.25f, 0f, 0.04f))
            .Tone(Wave.Sine, 4350f, 4500f, 0.06f, 0.01f, 0.15f, new Adsr(0.001f, 0.18f, 0f, 0.03f))
            .Build(n);

        r["KnifeSlash"] = n => new SynthBuilder(0.22f, Notes.Seed(n))
            .Noise(0f, 0.04f, 0.6f, new Adsr(0.02f, 0.03f, 0.4f, 0.05f), lowPassHz: 9000f, highPassHz: 3500f)
            .Tone(Wave.Sine, 4200f, 4000f, 0.03f, 0.005f, 0.2f, new Adsr(0.001f, 0.08f, 0f, 0.02f))
            .Build(n, 0.8f);

        // The slap, a noise and a triangle, lands at 0.15 s, where the swing's 0.1 s hold and 0.05
        // s release run out. Retiming the swing means moving both slap layers.
        r["SwatterSwing"] = n => new SynthBuilder(0.32f, Notes.Seed(n))
            .Noise(0f, 0.1f, 0.4f, new Adsr(0.07f, 0.03f, 0.4f, 0.05f), lowPassHz: 1500f, highPassHz: 300f)
            .Noise(0.15f, 0.005f, 0.9f, new Adsr(0.0005f, 0.05f, 0f, 0.03f), lowPassHz: 4000f, highPassHz: 500f)
            .Tone(Wave.Triangle, 500f, 260f, 0.15f, 0.01f, 0.5f, new Adsr(0.0005f, 0.06f, 0f, 0.02f))
            .Build(n);

        // Three rings start 5 ms apart, each higher, quieter and quicker to decay than the one
        // before, which spreads the strike into a brief shimmer.
        r["TridentStab"] = n => new SynthBuilder(0.42f, Notes.Seed(n))
            .Noise(0f, 0.06f, 0.4f, new Adsr(0.04f, 0.02f, 0.4f, 0.05f), lowPassHz: 3000f, highPassHz: 700f)
            .Tone(Wave.Sine, 1850f, 1800f, 0.08f, 0.01f, 0.3f, new Adsr(0.001f, 0.25f, 0f, 0.04f))
            .Tone(Wave.Sine, 2330f, 2280f, 0.085f, 0.01f, 0.25f, new Adsr(0.001f, 0.22f, 0f, 0.04f))
            .Tone(Wave.Sine, 2770f, 2700f, 0.09f, 0.01f, 0.2f, new Adsr(0.001f, 0.2f, 0f, 0.04f))
            .Build(n);

        r["BoxingPunch"] = n => new SynthBuilder(0.24f, Notes.Seed(n))
            .Noise(0f, 0.005f, 0.7f, new Adsr(0.0005f, 0.05f, 0f, 0.03f), lowPassHz: 1200f)
            .Tone(Wave.Sine, 140f, 55f, 0f, 0.02f, 1f, new Adsr(0.0005f, 0.09f, 0f, 0.03f))
            .Drive(2f)
            .Build(n);

        // Low-passing the noise at 900 Hz keeps this dull, whereas the wall hit below high-passes
        // its noise at 1800 Hz to stay brittle.
        r["BulletHitBody"] = n => new SynthBuilder(0.18f, Notes.Seed(n))
            .Tone(Wave.Sine, 130f, 60f, 0f, 0.01f, 0.9f, new Adsr(0.0005f, 0.07f, 0f, 0.02f))
            .Noise(0f, 0.01f, 0.5f, new Adsr(0.0005f, 0.04f, 0f, 0.02f), lowPassHz: 900f)
            .Build(n, 0.8f);

        r["BulletHitWall"] = n => new SynthBuilder(0.22f, Notes.Seed(n))
            .Noise(0f, 0.005f, 0.8f, new Adsr(0.0005f, 0.03f, 0.05f, 0.08f), highPassHz: 1800f)
            .Tone(Wave.Sine, 950f, 880f, 0f, 0.005f, 0.3f, Adsr.Hit)
            .Noise(0.04f, 0.06f, 0.12f, new Adsr(0.005f, 0.03f, 0.3f, 0.05f), lowPassHz: 3000f, highPassHz: 600f)
            .Build(n, 0.8f);

        // The partials are not whole multiples of 2500 Hz, which is what makes the ring metallic.
        // The higher ones decay sooner (0.4, 0.3, 0.2 s), so the tail mellows.
        r["BulletImpactMetal"] = n => new SynthBuilder(0.55f, Notes.Seed(n))
            .Noise(0f, 0.003f, 0.6f, Adsr.Hit, highPassHz: 2500f)
            .Tone(Wave.Sine, 2500f, 2300f, 0f, 0.01f, 0.5f, new Adsr(0.0005f, 0.4f, 0f, 0.05f))
            .Tone(Wave.Sine, 3720f, 3500f, 0f, 0.01f, 0.25f, new Adsr(0.0005f, 0.3f, 0f, 0.05f))
            .Tone(Wave.Sine, 5300f, 5000f, 0f, 0.01f, 0.12f, new Adsr(0.0005f, 0.2f, 0f, 0.05f))
            .Build(n, 0.8f);

        r["ARROW_Hit_Body_stereo"] = n => new SynthBuilder(0.3f, Notes.Seed(n))
            .Noise(0f, 0.008f, 0.6f, new Adsr(0.0005f, 0.04f, 0f, 0.02f), lowPassHz: 1600f)
            .Tone(Wave.Triangle, 240f, 120f, 0f, 0.02f, 0.7f, new Adsr(0.0005f, 0.12f, 0f, 0.03f), vibratoHz: 35f, vibratoDepth: 0.05f)
            .Build(n, 0.85f);
    }
}
