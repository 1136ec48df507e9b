/*
 * Paints the battle effects picked by a kind string. Make opens a canvas sized for the kind,
 * layers fills, strokes and small marks on it from back to front, and hands it to ArtSprites,
 * which sets the pivot and marks the texture changed. The frozen, flame and teleport_beam kinds
 * pass a pivot near their lower end; the others are centred. Snowflake, Plus and Crystal draw the
 * repeated motifs on a canvas they are given, and later calls cover earlier ones, so the order of
 * drawing is part of the picture.
 */
using System.Numerics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>The single battle effects: areas (freeze, shield, warning), buff glows and small particles.</summary>
public static class BattleAreas
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>One effect by kind (see <see cref="EffectArt.Singles"/>).</summary>
    public static Sprite Make(string name, string kind)
    {
        switch (kind)
        {
            case "freeze_area":
            {
                var c = Canvas.Create(name, 320, 320);
                var o = V(160, 160);
                // The alpha rises from 0.15 in the middle to 0.5 at the rim, so units inside the
                // area stay readable while its edge stands out.
                c.FillCircle(o, 154, Paint.Radial(o, 154, ArtPalette.Ice.WithAlpha(0.15f), ArtPalette.Ice.WithAlpha(0.5f)));
                c.StrokeCircle(o, 152, 5, ArtPalette.Lighten(ArtPalette.Ice, 0.5f).WithAlpha(0.9f));
                Snowflake(c, o, 70, ArtPalette.White.WithAlpha(0.55f), 6);
                var random = XorShift32.ForName(name);
                // Ten crystals sit 36 degrees apart, each shifted by up to 10, so neighbours keep
                // at least 16 degrees between them. The farthest reach is 140 + 16 = 156 pixels
                // from the centre, inside the 160 available. Each pass draws four random numbers
                // in a fixed order; adding or reordering draws changes every later crystal.
                for (var i = 0; i < 10; i++)
                {
                    var at = Shapes.OnCircle(o, random.Range(90, 140), i * 36 + random.Range(-10, 10));
                    Crystal(c, at, random.Range(8, 16), random.Range(0, 360));
                }
                return ArtSprites.Centered(name, c);
            }
            case "frozen":
            {
                var c = Canvas.Create(name, 128, 144);
                c.FillRoundRect(14, 14, 100, 116, 22, Paint.Linear(V(14, 14), V(114, 130), ArtPalette.Lighten(ArtPalette.Ice, 0.4f).WithAlpha(0.75f), ArtPalette.Ice.WithAlpha(0.45f)));
                c.StrokeRoundRect(14, 14, 100, 116, 22, 3, ArtPalette.White.WithAlpha(0.9f));
                c.Polyline(new[] { V(30, 30), V(40, 60), V(34, 90) }, 3, ArtPalette.White.WithAlpha(0.7f));
                c.Polyline(new[] { V(90, 24), V(80, 44) }, 3, ArtPalette.White.WithAlpha(0.7f));
                // The pivot is the middle of the block's bottom edge: x is 14 + 100 / 2 = 64 and y
                // is 14 + 116 = 130. Move it together with the rectangle.
                return ArtSprites.Make(name, c, 64, 130);
            }
            case "heal":
            {
                var c = Canvas.Create(name, 160, 160);
                var o = V(80, 80);
                c.FillCircle(o, 74, Paint.Radial(o, 74, ArtPalette.Heal.WithAlpha(0f), ArtPalette.Heal.WithAlpha(0.45f)));
                c.StrokeCircle(o, 70, 4, ArtPalette.Lighten(ArtPalette.Heal, 0.4f).WithAlpha(0.9f));
                // Each entry pairs a centre with a scale on the base size of 12, giving
                // half-lengths of 12, 8.4, 14.4 and 7.2 pixels.
                foreach (var (at, s) in new[] { (o + V(-30, -20), 1f), (o + V(26, -34), 0.7f), (o + V(10, 18), 1.2f), (o + V(-20, 34), 0.6f) })
                    Plus(c, at, 12 * s, ArtPalette.Heal);
                return ArtSprites.Centered(name, c);
            }
            case "heal_plus":
            {
                var c = Canvas.Create(name, 40, 40);
                Plus(c, V(20, 20), 14, ArtPalette.Heal);
                return ArtSprites.Centered(name, c);
            }
            case "shield":
            {
                var c = Canvas.Create(name, 220, 220);
                var o = V(110, 110);
                c.FillCircle(o, 104, Paint.Radial(o, 104, ArtPalette.ShieldBlue.WithAlpha(0.05f), ArtPalette.ShieldBlue.WithAlpha(0.45f)));
                c.StrokeCircle(o, 102, 5, ArtPalette.Lighten(ArtPalette.ShieldBlue, 0.5f).WithAlpha(0.95f));
                // Equal outer and inner radii turn the three-pointed star into a hexagon. The six
                // centres lie 60 pixels apart on a circle of radius 60, so cells of radius 16 do
                // not touch.
                for (var i = 0; i < 6; i++) c.StrokePolygon(Shapes.Star(Shapes.OnCircle(o, 60, i * 60), 3, 16, 16, 0), 2, ArtPalette.White.WithAlpha(0.25f));
                c.Polyline(Shapes.Arc(o, 86, 200, 60), 8, ArtPalette.White.WithAlpha(0.5f));
                return ArtSprites.Centered(name, c);
            }
            case "warning_circle":
            {
                var c = Canvas.Create(name, 256, 256);
                var o = V(128, 128);
                var red = Color.FromHex(0xFF3B30);
                c.FillCircle(o, 122, red.WithAlpha(0.22f));
                // Each step covers 15 degrees, 9 painted and 6 left open, and 24 steps close the
                // circle exactly. Changing the count needs a new step to keep the dashes even.
                for (var i = 0; i < 24; i++) c.Polyline(Shapes.Arc(o, 120, i * 15, 9), 5, red.WithAlpha(0.9f));
                c.FillPolygon(new[] { o + V(0, -34), o + V(30, 20), o + V(-30, 20) }, red.WithAlpha(0.65f));
                // The bar ends 4 pixels below the centre and the dot starts at 11 - 4 = 7, which
                // leaves a 3 pixel gap between the two parts of the exclamation mark.
                c.FillRoundRect(o.X - 3.5f, o.Y - 18, 7, 22, 3, ArtPalette.White);
                c.FillCircle(o + V(0, 11), 4, ArtPalette.White);
                return ArtSprites.Centered(name, c);
            }
            case "spark":
            {
                var c = Canvas.Create(name, 24, 24);
                c.FillStar(V(12, 12), 4, 11, 2, 0, ArtPalette.White);
                return ArtSprites.Centered(name, c);
            }
            case "smoke":
            {
                var c = Canvas.Create(name, 64, 64);
                c.FillCircle(V(32, 32), 28, Paint.Radial(V(32, 32), 28, Color.FromHex(0x9A92A8).WithAlpha(0.8f), Color.FromHex(0x9A92A8).WithAlpha(0f)));
                return ArtSprites.Centered(name, c);
            }
            case "flame":
            {
                var c = Canvas.Create(name, 48, 72);
                c.FillPolygon(Shapes.Teardrop(V(24, 38), 30, 17), ArtPalette.Fire);
                c.FillPolygon(Shapes.Teardrop(V(24, 48), 18, 10), ArtPalette.FireCore);
                return ArtSprites.Make(name, c, 24, 64);
            }
            case "teleport_beam":
            {
                var c = Canvas.Create(name, 128, 256);
                // Both gradients run from the bottom at y 250 to nothing at y 0, so the beam has
                // no visible top edge. The narrow white core shares the centre line x 64 with the
                // wide beam and must come second to lie over it.
                c.FillRoundRect(24, 0, 80, 250, 40, Paint.Linear(V(0, 250), V(0, 0), ArtPalette.Ice.WithAlpha(0.75f), ArtPalette.Ice.WithAlpha(0f)));
                c.FillRoundRect(48, 0, 32, 250, 16, Paint.Linear(V(0, 250), V(0, 0), ArtPalette.White.WithAlpha(0.9f), ArtPalette.White.WithAlpha(0f)));
                return ArtSprites.Make(name, c, 64, 236);
            }
            case "bomb_blast":
            {
                var c = Canvas.Create(name, 160, 96);
                // The paint fades over a circle of radius 76 but the ellipse is only 42 high, so
                // the colour is still little more than halfway through its fade at the top and
                // bottom edges.
                c.FillEllipse(V(80, 48), V(76, 42), Paint.Radial(V(80, 48), 76, ArtPalette.FireCore.WithAlpha(0.9f), ArtPalette.Fire.WithAlpha(0.05f)));
                c.StrokeEllipse(V(80, 48), V(70, 38), 4, ArtPalette.White.WithAlpha(0.6f));
                return ArtSprites.Centered(name, c);
            }
            // Any kind not named above ends here and gets a soft dark ellipse instead of an error.
            default:
            {
                var c = Canvas.Create(name, 96, 40);
                c.FillEllipse(V(48, 20), V(44, 16), Paint.Radial(V(48, 20), 44, ArtPalette.Shadow.WithAlpha(0.5f), ArtPalette.Shadow.WithAlpha(0f)));
                return ArtSprites.Centered(name, c);
            }
        }
    }

    /// <summary>A six-armed snowflake.</summary>
    public static void Snowflake(Canvas c, Vector2 o, float radius, Paint paint, float width)
    {
        // Arms stand 60 degrees apart, starting at -90. Each has two twigs at 60% of its length,
        // turned 45 degrees to either side; for a radius of 70 they start 42 pixels out and are
        // 19.6 long.
        for (var i = 0; i < 6; i++)
        {
            var tip = Shapes.OnCircle(o, radius, i * 60 - 90);
            c.Line(o, tip, width, paint);
            var mid = Shapes.OnCircle(o, radius * 0.6f, i * 60 - 90);
            c.Line(mid, Shapes.OnCircle(mid, radius * 0.28f, i * 60 - 90 - 45), width * 0.8f, paint);
            c.Line(mid, Shapes.OnCircle(mid, radius * 0.28f, i * 60 - 90 + 45), width * 0.8f, paint);
        }
    }

    /// <summary>A green plus with an outline.</summary>
    public static void Plus(Canvas c, Vector2 at, float size, Color color)
    {
        // Both outline bars go down before either coloured bar; outlining the bars one after the
        // other would draw a dark line across the middle of the plus. The size is half the length
        // and the outline adds a fixed 2 pixels per side, so size 14 spans 32 pixels.
        c.FillRoundRect(at.X - size * 0.34f - 2, at.Y - size - 2, size * 0.68f + 4, size * 2 + 4, size * 0.25f, ArtPalette.Outline);
        c.FillRoundRect(at.X - size - 2, at.Y - size * 0.34f - 2, size * 2 + 4, size * 0.68f + 4, size * 0.25f, ArtPalette.Outline);
        c.FillRoundRect(at.X - size * 0.34f, at.Y - size, size * 0.68f, size * 2, size * 0.2f, color);
        c.FillRoundRect(at.X - size, at.Y - size * 0.34f, size * 2, size * 0.68f, size * 0.2f, color);
        // The highlight covers only the upper left part of the upright bar, from its centre line
        // out to 0.2 of the size.
        c.FillRoundRect(at.X - size * 0.2f, at.Y - size * 0.85f, size * 0.2f, size * 0.6f, size * 0.1f, ArtPalette.Lighten(color, 0.5f));
    }

    private static void Crystal(Canvas c, Vector2 at, float size, float degrees)
    {
        // The diamond is defined around the origin, so moving first and then rotating turns it
        // about its own centre; the other order would swing it around the canvas origin. Both
        // calls add to the current transform, so without the matching Restore each crystal would
        // displace everything drawn after it.
        c.Save();
        c.Translate(at.X, at.Y);
        c.Rotate(degrees);
        c.FillPolygon(new[] { V(0, -size), V(size * 0.45f, 0), V(0, size), V(-size * 0.45f, 0) }, ArtPalette.Lighten(ArtPalette.Ice, 0.5f).WithAlpha(0.85f));
        c.StrokePolygon(new[] { V(0, -size), V(size * 0.45f, 0), V(0, size), V(-size * 0.45f, 0) }, 1.5f, ArtPalette.White.WithAlpha(0.9f));
        c.Restore();
    }
}
