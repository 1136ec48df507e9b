/*
 * Draws the small interface symbols on 128-pixel canvases and offers its shapes as building blocks
 * for other art, such as the coins ItemArt piles up. Register hands the library the name list
 * together with Make; Make picks a drawing by name, finishes the canvas and wraps it as a centred
 * sprite. The shape methods keep no state: they paint on the canvas they are given, around a
 * centre o, mostly in fractions of a radius r, so they can be reused at other sizes. Paint order
 * matters, because later shapes cover earlier ones.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// The currency, star and buff icons (128 px): "ui/coin", "ui/diamond", "ui/star", "ui/star_empty",
/// "ui/buff/heal", "ui/buff/shield", "ui/buff/bomb_rain", "ui/buff/freeze", "ui/lock", "ui/ad_badge";
/// plus the coin, gem and star drawings other art reuses.
/// </summary>
public static class IconArt
{
    /// <summary>The names this class makes.</summary>
    public static readonly string[] Names =
        { "ui/coin", "ui/diamond", "ui/star", "ui/star_empty", "ui/buff/heal", "ui/buff/shield", "ui/buff/bomb_rain", "ui/buff/freeze", "ui/lock", "ui/ad_badge" };

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Adds the icons to the library.</summary>
    public static void Register(SpriteLibrary library)
    {
        // Make is told which name to draw, so a new entry in Names also needs its own case there;
        // without one it gets the picture of the default branch.
        library.Register(Names, Make);
    }

    private static Sprite Make(string name)
    {
        var c = Canvas.Create(name, 128, 128);
        // The centre lies 2 px above the middle of the canvas, leaving more room below for parts
        // that hang down: the dark disc of a badge reaches 62 + 4 + 54 = 120 of 128.
        var o = V(64, 62);
        switch (name)
        {
            case "ui/coin": Coin(c, o, 46); break;
            case "ui/diamond": Diamond(c, o, 50); break;
            case "ui/star": Star(c, o, 52, true); break;
            case "ui/star_empty": Star(c, o, 52, false); break;
            case "ui/buff/heal":
                Badge(c, o, ArtPalette.Heal);
                c.ShadedPolygon(Heart(o + V(0, 2), 30), ArtPalette.WeaponHue[5], 3f);
                BattleAreas.Plus(c, o + V(0, 0), 12, ArtPalette.White);
                break;
            case "ui/buff/shield":
                Badge(c, o, ArtPalette.ShieldBlue);
                // The same outline drawn at 34 and again at 24 leaves a pale rim around the blue
                // field; swapping the two would hide the small one.
                ShieldShape(c, o, 34, Color.FromHex(0xDDE7F0));
                ShieldShape(c, o, 24, ArtPalette.ShieldBlue);
                c.FillStar(o - V(0, 2), 5, 11, 4.5f, -90, ArtPalette.White);
                break;
            case "ui/buff/bomb_rain":
                Badge(c, o, ArtPalette.Fire);
                foreach (var (at, r) in new[] { (o + V(-20, -16), 11f), (o + V(18, -8), 12f), (o + V(-2, 18), 14f) })
                {
                    // The streak runs from 9 right and 20 above the bomb's centre to 3 right and 8
                    // above it. That end is about 8.5 px from the centre, inside even the smallest
                    // radius of 11, so the bomb painted next covers it.
                    c.Line(at - V(-9, 20), at - V(-3, 8), 3.5f, ArtPalette.White.WithAlpha(0.8f));
                    c.ShadedCircle(at, r, ArtPalette.Ink, 3f);
                    c.FillRoundRect(at.X - 4, at.Y - r - 5, 8, 6, 2, ArtPalette.Gunmetal);
                    c.Gleam(at + V(-r * 0.35f, -r * 0.35f), V(r * 0.3f, r * 0.2f), 0.5f);
                }
                break;
            case "ui/buff/freeze":
                Badge(c, o, Color.FromHex(0x49B8F0));
                BattleAreas.Snowflake(c, o, 34, ArtPalette.White, 7);
                break;
            case "ui/lock": Lock(c, o, ArtPalette.Gold, open: false); break;
            default:
                // Reached by "ui/ad_badge" and by any name without a case. The coordinates are
                // absolute instead of relative to o, but 30 + 64 / 2 gives the same middle height
                // of 62, so moving o means moving these too.
                c.ShadedRoundRect(10, 30, 108, 64, 18, ArtPalette.Button[4], 4f);
                c.FillPolygon(new[] { V(22, 50), V(40, 62), V(22, 74) }, ArtPalette.White);
                UiGlyphs.Text(c, "AD", V(74, 62), 28, ArtPalette.White);
                break;
        }
        UiArt.IconFinish(c);
        return ArtSprites.Centered(name, c);
    }

    /// <summary>A gold coin with a star stamped in it.</summary>
    public static void Coin(Canvas c, Vector2 o, float r)
    {
        // A darker disc shifted down by 0.12 r shows as the coin's thickness, about 5.5 px at r =
        // 46. The coin therefore reaches 1.12 r below o but just r above it.
        c.FillCircle(o + V(0, r * 0.12f), r, ArtPalette.GoldDark);
        c.ShadedCircle(o, r, ArtPalette.Gold, r * 0.12f);
        c.StrokeCircle(o, r * 0.74f, r * 0.08f, ArtPalette.GoldDark);
        c.FillStar(o, 5, r * 0.45f, r * 0.2f, -90, ArtPalette.GoldDark);
        c.Gleam(o + V(-r * 0.4f, -r * 0.45f), V(r * 0.22f, r * 0.14f), 0.8f);
    }

    /// <summary>A cut gem.</summary>
    public static void Diamond(Canvas c, Vector2 o, float r)
    {
        var top = -r * 0.45f;
        var girdle = -r * 0.05f;
        // The whole silhouette goes down first in the base colour, and the facets are painted over
        // it. The left side and the small upper right corner get no facet of their own and keep
        // that base colour. With r = 50 the flat top is at -22.5, the widest line at -2.5 and the
        // tip at +45.
        c.FillPolygon(new[] { o + V(-r * 0.55f, top), o + V(r * 0.55f, top), o + V(r, girdle), o + V(0, r * 0.9f), o + V(-r, girdle) }, ArtPalette.Gem);
        c.FillPolygon(new[] { o + V(-r * 0.55f, top), o + V(r * 0.55f, top), o + V(r * 0.3f, girdle), o + V(-r * 0.3f, girdle) }, ArtPalette.Lighten(ArtPalette.Gem, 0.45f));
        c.FillPolygon(new[] { o + V(r * 0.3f, girdle), o + V(r, girdle), o + V(0, r * 0.9f) }, ArtPalette.GemDark);
        c.FillPolygon(new[] { o + V(-r * 0.3f, girdle), o + V(r * 0.3f, girdle), o + V(0, r * 0.9f) }, ArtPalette.Darken(ArtPalette.Gem, 0.05f));
        c.FillStar(o + V(-r * 0.3f, top + r * 0.12f), 4, r * 0.2f, r * 0.04f, 0, ArtPalette.White);
    }

    /// <summary>A rounded star, gold when filled, a dark socket when not.</summary>
    public static void Star(Canvas c, Vector2 o, float r, bool filled)
    {
        // The start angle of -90 degrees points one tip straight up, since y grows downwards.
        var points = Shapes.Star(o, 5, r, r * 0.48f, -90);
        if (filled)
        {
            c.ShadedPolygon(points, ArtPalette.Gold, r * 0.12f);
            // The lighter inner star is shifted up, which reads as a raised surface; the empty
            // version shifts its darker inner star down instead, which reads as a hollow.
            c.FillPolygon(Shapes.Star(o - V(0, r * 0.1f), 5, r * 0.45f, r * 0.22f, -90), ArtPalette.Lighten(ArtPalette.Gold, 0.5f));
        }
        else
        {
            c.FillPolygon(points, Color.FromHex(0x6E6A86));
            c.FillPolygon(Shapes.Star(o + V(0, r * 0.06f), 5, r * 0.8f, r * 0.38f, -90), Color.FromHex(0x58546E));
        }
    }

    /// <summary>A padlock; <paramref name="open"/> swings the shackle up.</summary>
    public static void Lock(Canvas c, Vector2 o, Color body, bool open)
    {
        var shackle = open ? o + V(16, -30) : o + V(0, -18);
        c.Polyline(Shapes.Arc(shackle, 20, 180, 180), 9, ArtPalette.Steel);
        if (!open) c.Line(o + V(20, -18), o + V(20, -4), 9, ArtPalette.Steel);
        else c.Line(o + V(36, -30), o + V(36, -22), 9, ArtPalette.Steel);
        c.Line(o + V(-20, -18), o + V(-20, -4), 9, ArtPalette.Steel);
        // The body is painted after the shackle because the legs end at -4, 4 px below the body's
        // top edge at -8, and their ends must be covered.
        c.ShadedRoundRect(o.X - 32, o.Y - 8, 64, 50, 10, body, 4f);
        c.FillCircle(o + V(0, 12), 7, ArtPalette.Darken(body, 0.5f));
        c.FillRoundRect(o.X - 3, o.Y + 12, 6, 16, 2, ArtPalette.Darken(body, 0.5f));
    }

    /// <summary>A round coloured badge behind an icon.</summary>
    public static void Badge(Canvas c, Vector2 o, Color color, float r = 54)
    {
        c.FillCircle(o + V(0, 4), r, ArtPalette.Darken(color, 0.35f));
        c.ShadedCircle(o, r, color, 5f);
        c.FillEllipse(o - V(0, r * 0.5f), V(r * 0.7f, r * 0.32f), ArtPalette.White.WithAlpha(0.25f));
    }

    /// <summary>A heart outline polygon.</summary>
    public static Vector2[] Heart(Vector2 o, float r)
    {
        var points = new Vector2[64];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i * MathF.Tau / points.Length;
            var x = 16 * MathF.Pow(MathF.Sin(t), 3);
            // This is the well-known parametric heart curve. It is 16 units wide to each side, so
            // r / 16 makes r the half width, and y is negated because the curve points up while
            // the canvas counts down. At t = 0 the notch lies 5 units above o, and at t = pi the
            // tip lies 17 units below, about 32 px for r = 30.
            var y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            points[i] = o + new Vector2(x, -y) * (r / 16f);
        }
        return points;
    }

    /// <summary>A heater shield.</summary>
    public static void ShieldShape(Canvas c, Vector2 o, float r, Color color)
    {
        // The points run around the outline in one direction: across the top, down the right curve
        // to the tip, then up the left curve. Keep that order, or the polygon crosses itself. The
        // top middle is 0.2 r higher than the corners and the tip sits at 1.1 r.
        var points = new List<Vector2> { o + V(-r, -r * 0.8f), o + V(0, -r), o + V(r, -r * 0.8f) };
        points.AddRange(Shapes.Quadratic(o + V(r, -r * 0.8f), o + V(r, r * 0.5f), o + V(0, r * 1.1f), 10));
        points.AddRange(Shapes.Quadratic(o + V(0, r * 1.1f), o + V(-r, r * 0.5f), o + V(-r, -r * 0.8f), 10));
        c.ShadedPolygon(points.ToArray(), color, 3f);
    }
}
