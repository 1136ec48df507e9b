using HordeSquad.Engine.Audio;

namespace HordeSquad.Game.Content.Audio;

/// <summary>
/// The game's four loops: a bouncy home-screen tune in a major key and three battle tracks in minor
/// keys, each with its own tempo, groove and seed. Eight bars each, rendered on first use.
/// </summary>
internal static class MusicTracks
{
    public static void Register(Dictionary<string, Func<string, AudioClip>> r)
    {
        r["Musics/BGMenu"] = n => Menu(n);
        r["Bgm/Bgm Gameplay 01"] = n => Gameplay01(n);
        r["Bgm/Bgm Gameplay 02"] = n => Gameplay02(n);
        r["Bgm/Bgm Gameplay 03"] = n => Gameplay03(n);
        // The sound table also names a battle track for the home-screen player; it gets the first one.
        r["Musics/BGGameplay"] = n => Gameplay01(n);
    }

    private static AudioClip Menu(string name)
    {
        // C major, I V vi IV twice, relaxed.
        var c = new ChipComposer(104, 60, minor: false, new[] { 0, 4, 5, 3, 0, 4, 5, 3 }, Notes.Seed("BGMenu"));
        const string a = "x.x.x...x...x.x.x...x.x.x.......";
        const string b = "x...x.x.x.x.x...x.x...x.x.......";
        var ca = c.Contour(a);
        var cb = c.Contour(b);
        for (var bar = 0; bar < c.Bars; bar++)
        {
            c.Drums(bar, bar % 4 == 3 ? "K...S...K.K.S.SS" : "K...S...K.K.S...", 0.7f);
            c.Drums(bar, "..h...h...h...h.", 0.8f);
            c.Bass(bar, "R--.R.O.R--.F.O.", Wave.Triangle, 0.4f);
            c.Arpeggio(bar, "..x.x.x...x.x.x.", 0.05f, 1);
        }
        c.Phrase(0, a, ca, Wave.Square, 0.17f, octave: 1, duty: 0.25f);
        c.Phrase(2, a, ca, Wave.Square, 0.17f, octave: 1, duty: 0.25f);
        c.Phrase(4, a, ca, Wave.Square, 0.17f, octave: 1, duty: 0.25f);
        c.Phrase(6, b, cb, Wave.Square, 0.17f, octave: 1, duty: 0.25f);
        return c.Build(name);
    }

    private static AudioClip Gameplay01(string name)
    {
        // A minor, i VI III VII: a driving battle groove.
        var c = new ChipComposer(140, 57, minor: true, new[] { 0, 5, 2, 6, 0, 5, 2, 6 }, Notes.Seed("Bgm Gameplay 01"));
        const string a = "x.xx..x.x.x.x...x.xx..x.x...x.x.";
        const string b = "x.x.x.x.xx.x.x..x...x.x.x.x.x...";
        var ca = c.Contour(a);
        var cb = c.Contour(b);
        for (var bar = 0; bar < c.Bars; bar++)
        {
            c.Drums(bar, bar == c.Bars - 1 ? "K...S...K.K.SSSS" : "K...S...K.K.S...");
            c.Drums(bar, "h.h.h.h.h.h.h.ho", 0.9f);
            c.Bass(bar, "R.R.R.R.O.R.R.F.", Wave.Saw, 0.3f, lowPassHz: 900f);
            c.Arpeggio(bar, "xxxxxxxxxxxxxxxx", 0.04f, 1);
        }
        c.Phrase(0, a, ca, Wave.Square, 0.18f, octave: 1, duty: 0.5f);
        c.Phrase(2, a, ca, Wave.Square, 0.18f, octave: 1, duty: 0.5f);
        c.Phrase(4, b, cb, Wave.Square, 0.18f, octave: 1, duty: 0.25f);
        c.Phrase(6, a, ca, Wave.Square, 0.18f, octave: 1, duty: 0.5f);
        return c.Build(name);
    }

    private static AudioClip Gameplay02(string name)
    {
        // E minor, i i VI VII / i i iv v: faster and tense, sixteenth-note bass.
        var c = new ChipComposer(150, 64, minor: true, new[] { 0, 0, 5, 6, 0, 0, 3, 4 }, Notes.Seed("Bgm Gameplay 02"));
        const string a = "x..x..x.x..x..x.x..x..x.x.x.x...";
        const string b = "x.x.x.x.x...x...x.x.x.x.xxxx....";
        var ca = c.Contour(a);
        var cb = c.Contour(b);
        for (var bar = 0; bar < c.Bars; bar++)
        {
            c.Drums(bar, "K.K.S..KK.K.S.K.");
            c.Drums(bar, "hhhhhhhhhhhhhhhh", 0.6f);
            c.Bass(bar, "R.RRR.RRO.RRF.RR", Wave.Square, 0.22f, lowPassHz: 1200f);
            c.Arpeggio(bar, "x.x.x.x.x.x.x.x.", 0.045f, 2);
        }
        c.Phrase(0, a, ca, Wave.Saw, 0.12f, octave: 1);
        c.Phrase(2, b, cb, Wave.Saw, 0.12f, octave: 1);
        c.Phrase(4, a, ca, Wave.Saw, 0.12f, octave: 1);
        c.Phrase(6, b, cb, Wave.Saw, 0.12f, octave: 1);
        return c.Build(name);
    }

    private static AudioClip Gameplay03(string name)
    {
        // D minor, i VII VI v: a heavier half-time stomp with long lead notes.
        var c = new ChipComposer(128, 62, minor: true, new[] { 0, 6, 5, 4, 0, 6, 5, 4 }, Notes.Seed("Bgm Gameplay 03"));
        const string a = "x.....x.x.......x...x...x.......";
        const string b = "x...x...x.x.x...x.......x.x.x.x.";
        var ca = c.Contour(a);
        var cb = c.Contour(b);
        for (var bar = 0; bar < c.Bars; bar++)
        {
            c.Drums(bar, bar % 2 == 1 ? "K.......S.....KK" : "K.......S.....K.");
            c.Drums(bar, "h.h.h.h.o.h.h.h.", 0.8f);
            c.Bass(bar, "R.O.R.O.R.O.R.O.", Wave.Saw, 0.28f, lowPassHz: 700f);
            c.Arpeggio(bar, "x..x..x..x..x...", 0.05f, 1);
        }
        c.Phrase(0, a, ca, Wave.Square, 0.18f, octave: 1, duty: 0.3f);
        c.Phrase(2, a, ca, Wave.Square, 0.18f, octave: 1, duty: 0.3f);
        c.Phrase(4, b, cb, Wave.Square, 0.18f, octave: 1, duty: 0.3f);
        c.Phrase(6, a, ca, Wave.Square, 0.18f, octave: 1, duty: 0.3f);
        return c.Build(name);
    }
}
