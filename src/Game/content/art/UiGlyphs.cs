/*
 * Paints the symbol icons used on buttons and labels. One function, Make, is registered for the
 * whole Names list and picks the drawing by name; shapes are laid out as offsets from a shared
 * centre, and after the switch the common icon finish and centring are applied. Skull and Text are
 * separate because they paint onto a canvas the caller owns: they add no finish and create no
 * sprite. Skull serves the icons here as well as the stage and mission badges.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// The small symbol icons of buttons and labels (128 px): check, close, pause, play, settings, back, trash
/// open and closed, gift, sound and music on and off, boss, plus, upgrade, sword, heart, clock, skull,
/// teleport, alert and an open lock; plus a tiny stroke lettering for badges.
/// </summary>
public static class UiGlyphs
{
    /// <summary>The names this class makes (each "ui/{word}").</summary>
    public static readonly string[] Names =
    {
        "ui/check", "ui/close", "ui/pause", "ui/play", "ui/settings", "ui/back", "ui/trash_open", "ui/trash_closed", "ui/gift",
        "ui/sound_on", "ui/sound_off", "ui/music_on", "ui/music_off", "ui/boss_icon", "ui/plus", "ui/upgrade", "ui/sword",
        "ui/heart", "ui/clock", "ui/skull", "ui/teleport", "ui/alert", "ui/lock_open",
    };

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Adds the glyph icons to the library.</summary>
    public static void Register(SpriteLibrary library)
    {
        // Names and the switch in Make have to be kept in step: a name listed without a case is
        // drawn as the open lock.
        library.Register(Names, Make);
    }

    private static Sprite Make(string name)
    {
        var c = Canvas.Create(name, 128, 128);
        // The centre sits 2 px above the middle to leave room for the shadow below; offsets with
        // negative y go up.
        var o = V(64, 62);
        var white = ArtPalette.White;
        switch (name)
        {
            case "ui/check": c.Polyline(new[] { o + V(-34, 0), o + V(-10, 24), o + V(36, -28) }, 20, ArtPalette.Heal); break;
            case "ui/close":
                c.Line(o - V(28, 28), o + V(28, 28), 20, ArtPalette.Button[3]);
                c.Line(o + V(-28, 28), o + V(28, -28), 20, ArtPalette.Button[3]);
                break;
            case "ui/pause":
                c.ShadedRoundRect(o.X - 30, o.Y - 36, 22, 72, 7, white, 3f);
                c.ShadedRoundRect(o.X + 8, o.Y - 36, 22, 72, 7, white, 3f);
                break;
            case "ui/play": c.ShadedPolygon(new[] { o + V(-26, -38), o + V(38, 0), o + V(-26, 38) }, white, 4f); break;
            case "ui/settings":
                // An eight-pointed star with radii 48 and 36 is shallow enough to read as a gear,
                // and the dark circle painted on top makes the axle hole.
                c.ShadedPolygon(Shapes.Star(o, 8, 48, 36, 0), ArtPalette.Steel, 4f);
                c.FillCircle(o, 16, ArtPalette.Gunmetal);
                break;
            case "ui/back": c.ShadedPolygon(new[] { o + V(-40, 0), o + V(0, -38), o + V(0, -16), o + V(38, -16), o + V(38, 16), o + V(0, 16), o + V(0, 38) }, white, 4f); break;
            case "ui/trash_open":
            case "ui/trash_closed":
                // Both bin states share the drawing and differ in colour and in the tilt of the
                // lid.
                var bin = name == "ui/trash_open" ? ArtPalette.Button[3] : ArtPalette.Button[5];
                c.ShadedPolygon(new[] { o + V(-30, -16), o + V(30, -16), o + V(24, 44), o + V(-24, 44) }, bin, 4f);
                // The ribs lean inward, from 13 px apart at the top to 11 at the bottom, following
                // the bin's taper from a half width of 30 to 24.
                for (var i = -1; i <= 1; i++) c.Line(o + V(i * 13, -4), o + V(i * 11, 34), 5, ArtPalette.Darken(bin, 0.3f));
                // Save and Restore stand outside the condition, so they pair up whether or not the
                // lid is turned.
                c.Save();
                // Turns the lid by 28 degrees about a hinge near its left end. The hinge is moved
                // to the origin and back because Rotate works around the origin; both translations
                // must name the same point.
                if (name == "ui/trash_open") { c.Translate(o.X - 34, o.Y - 22); c.Rotate(-28); c.Translate(-(o.X - 34), -(o.Y - 22)); }
                c.ShadedRoundRect(o.X - 38, o.Y - 32, 76, 12, 5, ArtPalette.Lighten(bin, 0.1f), 2f);
                c.ShadedRoundRect(o.X - 10, o.Y - 42, 20, 12, 4, ArtPalette.Lighten(bin, 0.1f), 2f);
                c.Restore();
                break;
            case "ui/gift":
                c.ShadedRoundRect(o.X - 40, o.Y - 10, 80, 52, 6, ArtPalette.WeaponHue[6], 4f);
                c.ShadedRoundRect(o.X - 46, o.Y - 28, 92, 22, 6, ArtPalette.Lighten(ArtPalette.WeaponHue[6], 0.1f), 3f);
                // The ribbon starts at the lid's top and is 70 px long, which ends exactly at the
                // box's bottom edge, 42 below the centre.
                c.FillRect(o.X - 8, o.Y - 28, 16, 70, ArtPalette.Gold);
                c.ShadedEllipse(o + V(-16, -36), V(16, 10), ArtPalette.Gold, 2f);
                c.ShadedEllipse(o + V(16, -36), V(16, 10), ArtPalette.Gold, 2f);
                break;
            case "ui/sound_on":
            case "ui/sound_off":
                c.ShadedPolygon(new[] { o + V(-38, -14), o + V(-20, -14), o + V(4, -36), o + V(4, 36), o + V(-20, 14), o + V(-38, 14) }, white, 3f);
                if (name == "ui/sound_on")
                {
                    // Both waves are centred on the speaker's mouth at x = 4 and span -45 to 45
                    // degrees, so they open evenly to the right.
                    c.Polyline(Shapes.Arc(o + V(4, 0), 18, -45, 90), 7, white);
                    c.Polyline(Shapes.Arc(o + V(4, 0), 34, -45, 90), 7, white);
                }
                else
                {
                    c.Line(o + V(16, -16), o + V(44, 16), 8, ArtPalette.Button[3]);
                    c.Line(o + V(16, 16), o + V(44, -16), 8, ArtPalette.Button[3]);
                }
                break;
            case "ui/music_on":
            case "ui/music_off":
                c.ShadedEllipse(o + V(-20, 26), V(15, 11), white, 2f);
                c.ShadedEllipse(o + V(24, 18), V(15, 11), white, 2f);
                // The stems stand 2 px inside the right edge of each note head: 15 to the right of
                // -20 is -5, and the stem is at -7. That overlap leaves no gap.
                c.Line(o + V(-7, 24), o + V(-7, -32), 7, white);
                c.Line(o + V(37, 16), o + V(37, -40), 7, white);
                // The slanted beam covers the upper ends of both stems, which lie at -32 and -40,
                // so it has to move along with them.
                c.FillPolygon(new[] { o + V(-10, -36), o + V(40, -46), o + V(40, -28), o + V(-10, -18) }, white);
                // The strike-through is painted last so that it crosses the finished notes.
                if (name == "ui/music_off") c.Line(o + V(-40, -40), o + V(44, 44), 9, ArtPalette.Button[3]);
                break;
            case "ui/boss_icon": Skull(c, o, ArtPalette.Button[3], horns: true); break;
            case "ui/skull": Skull(c, o, white, horns: false); break;
            case "ui/plus":
                c.ShadedRoundRect(o.X - 11, o.Y - 38, 22, 76, 8, ArtPalette.Heal, 3f);
                c.ShadedRoundRect(o.X - 38, o.Y - 11, 76, 22, 8, ArtPalette.Heal, 3f);
                break;
            case "ui/upgrade":
                c.ShadedPolygon(new[] { o + V(0, -44), o + V(40, 0), o + V(16, 0), o + V(16, 40), o + V(-16, 40), o + V(-16, 0), o + V(-40, 0) }, ArtPalette.Heal, 4f);
                break;
            case "ui/sword":
                c.Save();
                c.Translate(o.X, o.Y);
                c.Rotate(-45);
                // Applied before the turn, this slides the katana 40 units back along its own x
                // axis, so the point at x = 40 lands on the icon's centre and the blade turns
                // about it.
                c.Translate(-40, 0);
                MeleeWeapons.Katana(c, SoldierLook.For("Katana", 3));
                c.Restore();
                break;
            case "ui/heart": c.ShadedPolygon(IconArt.Heart(o + V(0, 4), 46), ArtPalette.WeaponHue[5], 6f); break;
            case "ui/clock":
                c.ShadedCircle(o, 46, white, 4f);
                c.StrokeCircle(o, 46, 6, ArtPalette.ShieldBlue);
                c.Line(o, o + V(0, -30), 7, ArtPalette.Ink);
                c.Line(o, o + V(22, 8), 7, ArtPalette.Ink);
                // The hub goes on last to hide where the two hands meet.
                c.FillCircle(o, 6, ArtPalette.Button[3]);
                break;
            case "ui/teleport":
                c.ShadedEllipse(o + V(0, 30), V(44, 14), ArtPalette.Ice, 3f);
                // The gradient runs from alpha 0.9 at the pad to 0.1 at the top, so the beam seems
                // to rise out of the pad and fade.
                c.FillRoundRect(o.X - 30, o.Y - 44, 60, 74, 28, Paint.Linear(o + V(0, 30), o + V(0, -44), ArtPalette.Ice.WithAlpha(0.9f), ArtPalette.Ice.WithAlpha(0.1f)));
                c.Polyline(new[] { o + V(-14, -2), o + V(0, -18), o + V(14, -2) }, 8, white);
                c.Polyline(new[] { o + V(-14, 16), o + V(0, 0), o + V(14, 16) }, 8, white);
                break;
            case "ui/alert":
                c.ShadedPolygon(new[] { o + V(0, -46), o + V(50, 40), o + V(-50, 40) }, ArtPalette.Button[2], 5f);
                c.FillRoundRect(o.X - 6, o.Y - 22, 12, 40, 6, ArtPalette.Ink);
                c.FillCircle(o + V(0, 28), 7, ArtPalette.Ink);
                break;
            // Draws "ui/lock_open", and any name that has no case above.
            default: IconArt.Lock(c, o + V(-6, 6), ArtPalette.Gold, open: true); break;
        }
        UiArt.IconFinish(c);
        return ArtSprites.Centered(name, c);
    }

    /// <summary>A cartoon skull, optionally horned (the boss mark).</summary>
    public static void Skull(Canvas c, Vector2 o, Color bone, bool horns)
    {
        // The horns are painted first so that the head covers their roots, which start about 33 px
        // from the centre of a circle of radius 38.
        if (horns)
        {
            c.ShadedPolygon(Shapes.TaperedCurve(o + V(-26, -26), o + V(-52, -30), o + V(-46, -58), 16, 2), ArtPalette.Panel, 3f);
            c.ShadedPolygon(Shapes.TaperedCurve(o + V(26, -26), o + V(52, -30), o + V(46, -58), 16, 2), ArtPalette.Panel, 3f);
        }
        c.ShadedCircle(o - V(0, 6), 38, bone, 5f);
        c.ShadedRoundRect(o.X - 22, o.Y + 16, 44, 26, 8, bone, 3f);
        // Holes are a darkened form of the bone colour, so the face stays readable for a white
        // skull as well as a red one.
        var hole = ArtPalette.Darken(bone, 0.7f);
        c.FillEllipse(o + V(-15, -4), V(11, 12), hole);
        c.FillEllipse(o + V(15, -4), V(11, 12), hole);
        c.FillPolygon(new[] { o + V(0, 10), o + V(6, 20), o + V(-6, 20) }, hole);
        // Three short lines at x = -10, 0 and 10 run down to the jaw's lower edge at 42 and split
        // it into teeth.
        for (var i = -1; i <= 1; i++) c.Line(o + V(i * 10, 30), o + V(i * 10, 42), 3.5f, hole);
    }

    /// <summary>Writes a few capital letters (A, D, X, ?, !) in a chunky stroke font centred on <paramref name="centre"/>.</summary>
    public static void Text(Canvas c, string text, Vector2 centre, float height, Color color)
    {
        var width = height * 0.7f;
        var gap = height * 0.18f;
        // There is one gap fewer than letters. At height 50 a letter is 35 wide and a gap 9, so
        // two letters take 79 and the first starts 39.5 left of the centre. An empty text skips
        // the loop and draws nothing.
        var total = text.Length * width + (text.Length - 1) * gap;
        var x = centre.X - total * 0.5f;
        var stroke = height * 0.2f;
        foreach (var ch in text)
        {
            // Maps letter coordinates to pixels: u runs from 0 at the left to 1 at the right, v
            // from 0 at the top to 1 at the bottom. It reads the current x, so the same shapes
            // move along as x advances.
            Vector2 P(float u, float v) => new(x + u * width, centre.Y - height * 0.5f + v * height);
            // A character without a case, such as a space or a small letter, draws nothing but
            // still takes a full letter's width.
            switch (ch)
            {
                case 'A':
                    c.Polyline(new[] { P(0, 1), P(0.5f, 0), P(1, 1) }, stroke, color);
                    c.Line(P(0.22f, 0.62f), P(0.78f, 0.62f), stroke, color);
                    break;
                case 'D':
                    c.Polyline(new[] { P(0.05f, 0), P(0.05f, 1), P(0.55f, 1) }, stroke, color);
                    // The bowl is made of two curves that meet at (1, 0.5). The control point at u
                    // = 1.25 lies outside the letter on purpose of shape only: the curve bends
                    // toward it without reaching it.
                    c.Polyline(Shapes.Quadratic(P(0.05f, 0), P(1.25f, 0), P(1f, 0.5f), 8), stroke, color);
                    c.Polyline(Shapes.Quadratic(P(1f, 0.5f), P(0.95f, 1f), P(0.5f, 1f), 8), stroke, color);
                    break;
                case 'X':
                    c.Line(P(0, 0), P(1, 1), stroke, color);
                    c.Line(P(0, 1), P(1, 0), stroke, color);
                    break;
                case '!':
                    c.Line(P(0.5f, 0), P(0.5f, 0.65f), stroke, color);
                    c.FillCircle(P(0.5f, 0.95f), stroke * 0.6f, color);
                    break;
                case '?':
                    // The hook starts at 180 degrees and sweeps 250, so it ends at 70 degrees,
                    // near the short line that leads down to the dot.
                    c.Polyline(Shapes.Arc(P(0.5f, 0.28f), width * 0.42f, 180, 250), stroke, color);
                    c.Line(P(0.55f, 0.55f), P(0.5f, 0.7f), stroke, color);
                    c.FillCircle(P(0.5f, 0.95f), stroke * 0.6f, color);
                    break;
            }
            x += width + gap;
        }
    }
}
