/*
 * Paints flying shots and bomb shells and files them in the sprite library by name. Register works
 * out the name and look for each combination and leaves a maker that paints when the library runs
 * it. Squad shots are handed to SquadShots, while enemies and bosses share EnemyShot, told apart
 * by kind and accent colour. Shell paints its own set, centred on the canvas.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Registers every projectile: the squad's shots per weapon type and tier ("bullet/{WpType}/{tier}", flying
/// toward +x, pivot in the middle; melee weapons get their swing trail), enemy shots ("bullet/enemy/{kind}"),
/// boss shots ("bullet/Boss/{level}") and shells ("shell/{kind}"). The tier colours each shot's glow.
/// </summary>
public static class ShotArt
{
    /// <summary>Enemy shot kinds: spat goo, thrown rock, chemical flask, bomb.</summary>
    public static readonly string[] EnemyKinds = { "fired", "thrown", "chemical", "bomb" };

    /// <summary>Shell kinds: the bomb-rain shell, a spent casing, the landing marker and a ground shadow.</summary>
    public static readonly string[] ShellKinds = { "bomb", "casing", "target", "shadow" };

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Adds all shot names to the library.</summary>
    public static void Register(SpriteLibrary library)
    {
        foreach (var type in ArtNames.WeaponTypes)
            for (var tier = 1; tier <= ArtNames.Tiers; tier++)
            {
                // Look and name are worked out here, not in the lambda: a for loop has one tier
                // variable for all its turns, so a maker run later would see its final value.
                var look = SoldierLook.For(type, tier);
                var name = ArtNames.Bullet(type, tier);
                library.Register(name, () => SquadShots.Make(name, look));
            }
        foreach (var kind in EnemyKinds)
        {
            var name = $"bullet/enemy/{kind}";
            // Goo is the accent for every enemy kind, though only the flask's liquid and the glow
            // of the fired shot use it here.
            library.Register(name, () => EnemyShot(name, kind, ArtPalette.Goo));
        }
        for (var level = 1; level <= ArtNames.BossLevels; level++)
        {
            var look = MonsterLook.Boss(level);
            var name = $"bullet/Boss/{level}";
            // Boss kinds 0, 1 and 3 get a shape of their own; any other number, such as 2, gives
            // orb, which EnemyShot draws in its default case.
            var kind = look.BossKind switch { 0 => "bone", 1 => "chemical", 3 => "thrown", _ => "orb" };
            library.Register(name, () => EnemyShot(name, kind, look.Accent));
        }
        foreach (var kind in ShellKinds)
        {
            var name = $"shell/{kind}";
            library.Register(name, () => Shell(name, kind));
        }
    }

    private static Sprite EnemyShot(string name, string kind, Color accent)
    {
        var c = Canvas.Create(name, 48, 40);
        // The body sits 4 pixels right of the canvas middle to leave room for a trail or fuse
        // behind it; the same point becomes the pivot below.
        var o = V(28, 20);
        switch (kind)
        {
            case "fired":
                c.Capsule(o - V(22, 0), o, 2, 9, Paint.Linear(o - V(22, 0), o, ArtPalette.Goo.WithAlpha(0), ArtPalette.Goo.WithAlpha(0.8f)));
                c.ShadedCircle(o, 9, ArtPalette.Goo, 3f);
                c.FillCircle(o + V(-8, 7), 3, ArtPalette.Goo);
                c.Gleam(o + V(-2, -4), V(3, 2));
                break;
            case "thrown":
                c.ShadedPolygon(new[] { o + V(-10, -4), o + V(-3, -10), o + V(8, -8), o + V(11, 2), o + V(4, 10), o + V(-8, 8) }, Color.FromHex(0x9A8F88), 3f);
                c.Line(o + V(-2, -2), o + V(4, 3), 1.5f, Color.FromHex(0x6E6460));
                break;
            case "bone":
                var bone = Color.FromHex(0xF0E8D4);
                c.ShadedCapsule(o - V(12, 0), o + V(12, 0), 3.5f, 3.5f, bone, 1.5f);
                foreach (var end in new[] { -13f, 13f })
                {
                    c.ShadedCircle(o + V(end, -4), 4.5f, bone, 1.5f);
                    c.ShadedCircle(o + V(end, 4), 4.5f, bone, 1.5f);
                }
                break;
            case "chemical":
                c.ShadedRoundRect(o.X - 14, o.Y - 3, 8, 6, 2, ArtPalette.Ice, 1f);
                c.ShadedCircle(o, 10, Color.Lerp(ArtPalette.Ice, ArtPalette.White, 0.4f), 2f);
                // Liquid in the lower part of the flask: the second distance is negative below a
                // line one pixel above the centre. At the centre the values are -8.5 and -1, and
                // the larger, -1, is inside; three pixels higher the second is 2, outside.
                c.Fill(o - V(10, 10), o + V(10, 10), p => Sdf.Intersect(Sdf.Circle(p, o, 8.5f), -(p.Y - o.Y + 1)), accent);
                c.Gleam(o + V(-3, -5), V(3, 2), 0.8f);
                break;
            case "bomb":
                c.ShadedCircle(o, 11, ArtPalette.Ink, 3f);
                c.ShadedRoundRect(o.X - 15, o.Y - 4, 6, 8, 2, ArtPalette.Gunmetal, 1f);
                c.Polyline(Shapes.Quadratic(o - V(15, 0), o - V(20, 6), o - V(24, 2)), 1.8f, ArtPalette.Wood);
                c.FillStar(o - V(24, 2), 4, 4, 1.5f, 0, ArtPalette.FireCore);
                c.Gleam(o + V(-4, -5), V(3, 2), 0.5f);
                break;
            default:
                c.Capsule(o - V(24, 0), o, 2, 10, Paint.Linear(o - V(24, 0), o, accent.WithAlpha(0), accent.WithAlpha(0.7f)));
                c.FillCircle(o, 10, Paint.Radial(o, 10, ArtPalette.Lighten(accent, 0.7f), accent));
                break;
        }
        ArtFilters.Outline(c.Texture, 2f, ArtPalette.Outline);
        // Comes after the outline so that the glow surrounds the outlined shape. The test is on
        // the kind's text, so orb must be spelt as in Register even though no case names it.
        if (kind is "fired" or "orb") ArtFilters.Glow(c.Texture, 6, accent.WithAlpha(0.7f));
        return ArtSprites.Make(name, c, o.X, o.Y);
    }

    private static Sprite Shell(string name, string kind)
    {
        switch (kind)
        {
            // The braces give each case its own scope; without them the c and o of the cases would
            // clash.
            case "bomb":
            {
                // Seen from above while falling: nose toward the viewer, fins around.
                var c = Canvas.Create(name, 56, 56);
                var o = V(28, 28);
                // The fins narrow in angle, not width: 20 degrees at radius 8 and 8 degrees at
                // radius 22 are both about 3 pixels to each side. The body of radius 14 then
                // covers the inner ends.
                for (var i = 0; i < 4; i++)
                    c.ShadedPolygon(new[] { Shapes.OnCircle(o, 8, i * 90 - 20), Shapes.OnCircle(o, 22, i * 90 - 8), Shapes.OnCircle(o, 22, i * 90 + 8), Shapes.OnCircle(o, 8, i * 90 + 20) }, ArtPalette.Gunmetal, 1.5f);
                c.ShadedCircle(o, 14, Color.FromHex(0x5E6B4A), 4f);
                c.FillRing(o, 9, 7, ArtPalette.FireCore);
                c.Gleam(o + V(-5, -5), V(4, 3), 0.45f);
                ArtFilters.Outline(c.Texture, 2f, ArtPalette.Outline);
                return ArtSprites.Centered(name, c);
            }
            case "casing":
            {
                var c = Canvas.Create(name, 24, 16);
                c.ShadedRoundRect(4, 4, 15, 8, 2, ArtPalette.Gold, 1.5f);
                c.FillRect(16, 4, 3, 8, ArtPalette.GoldDark);
                ArtFilters.Outline(c.Texture, 1.5f, ArtPalette.Outline);
                return ArtSprites.Centered(name, c);
            }
            case "target":
            {
                var c = Canvas.Create(name, 128, 128);
                var o = V(64, 64);
                var red = Color.FromHex(0xFF4A3A);
                c.FillCircle(o, 58, red.WithAlpha(0.18f));
                c.StrokeCircle(o, 56, 4, red.WithAlpha(0.85f));
                c.StrokeCircle(o, 30, 3, red.WithAlpha(0.6f));
                for (var i = 0; i < 4; i++) c.Line(Shapes.OnCircle(o, 38, i * 90), Shapes.OnCircle(o, 52, i * 90), 4, red.WithAlpha(0.85f));
                return ArtSprites.Centered(name, c);
            }
            default:
            {
                var c = Canvas.Create(name, 96, 40);
                // The fade is round but the ellipse is not: opacity reaches 0 at the long ends, 44
                // out, while at the top and bottom, 16 out, it is still 0.45 * (1 - 16/44), about
                // 0.29.
                c.FillEllipse(V(48, 20), V(44, 16), Paint.Radial(V(48, 20), 44, ArtPalette.Shadow.WithAlpha(0.45f), ArtPalette.Shadow.WithAlpha(0f)));
                return ArtSprites.Centered(name, c);
            }
        }
    }
}
