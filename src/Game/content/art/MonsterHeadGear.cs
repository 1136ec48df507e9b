/*
 * Adds the parts of a monster head that change with its level, onto a canvas the caller has
 * already scaled. MonsterHead.Make calls the three public methods around its own painting: Behind,
 * then the skull, Hair, the face, and Front last, so each layer covers the earlier ones. Minions
 * are chosen by Trait, bosses by BossKind. Shapes are placed relative to the head centre o in
 * design pixels with y growing downwards, so -r is the top of the skull, and positive x is the
 * side the face looks to.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// What tells monster levels apart at a glance: minion hats and traits (eye patch, traffic cone, bucket,
/// headband, hard hat, bandage, mohawk, hood...) and the five boss heads (tusked brute, gas-mask chemist,
/// horned demon, miner with a lamp, crowned king).
/// </summary>
public static class MonsterHeadGear
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Parts behind the head (hood backs).</summary>
    public static void Behind(Canvas c, MonsterLook look, Vector2 o, float r)
    {
        // The hood comes in two layers: this darker disc lies under the skull, and case 9 in Front
        // lays the same circle over it with a hole for the face. Keep centre and radius equal in
        // both places, or the two rims drift apart.
        if (!look.IsBoss && look.Trait == 9)
            c.ShadedCircle(o + V(-4, -3), r + 6, ArtPalette.Darken(look.Cloth, 0.1f), 3f);
        if (look.IsBoss && look.BossKind == 2)
        {
            // Horns curl back and up from the top of the head.
            var horn = Color.FromHex(0xF0E8D4);
            // With r = 24 this horn starts at (-12, -16), which is inside the skull, so the skull
            // painted afterwards hides its root.
            c.ShadedPolygon(Shapes.TaperedCurve(o + V(-12, -r + 8), o + V(-34, -r - 2), o + V(-30, -r - 24), 7f, 1f), ArtPalette.Darken(horn, 0.1f), 2f);
            c.ShadedPolygon(Shapes.TaperedCurve(o + V(8, -r + 6), o + V(24, -r - 6), o + V(16, -r - 28), 7f, 1f), horn, 2f);
        }
    }

    /// <summary>Hair tufts (most minions) or nothing.</summary>
    public static void Hair(Canvas c, MonsterLook look, Vector2 o, float r)
    {
        var hair = ArtPalette.Darken(look.Skin, 0.55f);
        // Must come before the switch: MonsterLook.Boss stores the boss kind in Trait, so without
        // this a boss of kind 0, 1 or 4 would grow minion tufts.
        if (look.IsBoss) return;
        switch (look.Trait)
        {
            case 7:
                c.ShadedPolygon(new[] { o + V(-14, -r + 4), o + V(-10, -r - 12), o + V(-3, -r - 2), o + V(2, -r - 14), o + V(7, -r - 1), o + V(13, -r - 10), o + V(14, -r + 6) }, ArtPalette.WeaponHue[6], 2f);
                break;
            // These four wear a cone, bucket, hard hat or hood that Front puts over the top of the
            // skull, where tufts could stick out.
            case 2: case 3: case 5: case 9:
                break;
            default:
                // The i % 2 term lowers the middle tip by 3: with r = 24 the tips stand at y =
                // -30, -27 and -30.
                for (var i = 0; i < 3; i++) c.Capsule(o + V(-10 + i * 7, -r + 3), o + V(-13 + i * 8, -r - 6 + (i % 2) * 3), 2.2f, 1f, hair);
                break;
        }
    }

    /// <summary>Hats, masks and crowns over the face.</summary>
    public static void Front(Canvas c, MonsterLook look, Vector2 o, float r)
    {
        if (look.IsBoss)
        {
            BossFront(c, look, o, r);
            return;
        }
        // Traits 0 and 7 have no case: the first wears nothing, and the mohawk was already
        // finished in Hair.
        switch (look.Trait)
        {
            case 1:
                c.Line(o + V(-22, -10), o + V(22, -4), 2.2f, ArtPalette.Ink);
                // Minions have r = 24, so the larger eye sits at exactly (6, -2) with radius 6.5;
                // this patch shares that centre and is just big enough to cover it.
                c.ShadedEllipse(o + V(6, -2), V(7.5f, 7), ArtPalette.Ink, 1.5f);
                break;
            case 2:
                c.ShadedEllipse(o + V(0, -r + 4), V(21, 5), Color.FromHex(0xF07A2A), 1.5f);
                c.ShadedPolygon(new[] { o + V(-13, -r + 3), o + V(-3, -r - 30), o + V(3, -r - 30), o + V(13, -r + 3) }, Color.FromHex(0xFF8A34), 2.5f);
                // Atop paints only where the canvas already has pixels, so the 28-wide stripe is
                // trimmed to the cone, which is about 16 to 19 wide at that height. Normal must be
                // restored, because the mode stays on the canvas.
                c.Blend = BlendMode.Atop;
                c.FillRect(o.X - 14, o.Y - r - 14, 28, 6, ArtPalette.Panel);
                c.Blend = BlendMode.Normal;
                break;
            case 3:
                c.ShadedPolygon(new[] { o + V(-20, -r + 10), o + V(-15, -r - 14), o + V(15, -r - 14), o + V(20, -r + 10) }, ArtPalette.Steel, 3f);
                c.FillRoundRect(o.X - 21, o.Y - r + 6, 42, 4, 2, ArtPalette.Darken(ArtPalette.Steel, 0.3f));
                c.StrokeCircle(o + V(0, -r - 16), 6, 1.6f, ArtPalette.Gunmetal);
                break;
            case 4:
                Band(c, o, r, o.Y - 12, 6, ArtPalette.WeaponHue[5]);
                c.Capsule(o + V(-r, -12), o + V(-r - 10, -6), 3, 2, ArtPalette.WeaponHue[5]);
                break;
            case 5:
                // A distance is negative inside a shape, so the second term keeps what lies above
                // o.Y - 9. With r = 24 the dome runs from y = -30 down to a flat cut at -9.
                Func<Vector2, float> dome = p => Sdf.Intersect(Sdf.Circle(p, o + V(0, -3), r + 3), p.Y - (o.Y - 9));
                c.Shaded(o - V(r + 6, r + 8), o + V(r + 6, 0), dome, Color.FromHex(0xFFC530), 3f);
                // The brim covers the flat cut of the dome and reaches further forward than back:
                // with r = 24 it spans x = -28 to 34.
                c.ShadedRoundRect(o.X - r - 4, o.Y - 12, 2 * r + 14, 5, 2.5f, Color.FromHex(0xF0A81E), 1.2f);
                c.FillRect(o.X - 3, o.Y - r - 5, 6, 16, Color.FromHex(0xF0A81E));
                break;
            case 6:
                Band(c, o, r, o.Y - 14, 7, ArtPalette.Panel);
                // Lies across the eyes, covering y = -6.5 to -1.5, which works because the face is
                // painted before Front.
                Band(c, o, r, o.Y - 4, 5, ArtPalette.Darken(ArtPalette.Panel, 0.08f));
                break;
            case 8:
                c.ShadedPolygon(new[] { o + V(-r + 2, -6), o + V(-r + 4, -r + 2), o + V(4, -r - 4), o + V(r - 2, -r + 6), o + V(2, -r + 4) }, ArtPalette.Darken(look.Skin, 0.6f), 2f);
                break;
            case 9:
                // The hole is shifted by (8, 4) from the head centre, so the cloth is thick at the
                // back and thin on the face side.
                Func<Vector2, float> hood = p => Sdf.Subtract(Sdf.Circle(p, o + V(-4, -3), r + 6), Sdf.Ellipse(p, o + V(8, 4), V(r - 4, r - 2)));
                c.Shaded(o - V(r + 12, r + 12), o + V(r + 12, r + 12), hood, look.Cloth, 3f);
                break;
        }
    }

    private static void BossFront(Canvas c, MonsterLook look, Vector2 o, float r)
    {
        var accent = look.Accent;
        switch (look.BossKind)
        {
            case 0:
                c.Line(o + V(-4, -9), o + V(20, -7), 5, ArtPalette.Darken(look.Skin, 0.4f));
                c.FillPolygon(new[] { o + V(8, 12), o + V(11, 2), o + V(14, 12) }, ArtPalette.Panel);
                c.FillPolygon(new[] { o + V(16, 11), o + V(19, 1), o + V(21, 10) }, ArtPalette.Panel);
                c.Line(o + V(-r - 2, -2), o + V(r, 2), 4, accent);
                break;
            case 1:
                // Face paints no mouth for this boss, and eyes only as crosses when dead, so the
                // mask drawn here supplies the features. The strap is the part of a circle within
                // 3.5 of y = -4.
                Func<Vector2, float> strap = p => Sdf.Intersect(Sdf.Circle(p, o, r + 1), MathF.Abs(p.Y - (o.Y - 4)) - 3.5f);
                c.Fill(o - V(r + 2, r + 2), o + V(r + 2, r + 2), strap, ArtPalette.Ink);
                c.ShadedCircle(o + V(5, -3), 7.5f, ArtPalette.Gunmetal, 1.5f);
                c.ShadedCircle(o + V(18, -2), 6, ArtPalette.Gunmetal, 1.5f);
                c.FillCircle(o + V(5, -3), 5.2f, ArtPalette.Goo);
                c.FillCircle(o + V(18, -2), 4, ArtPalette.Goo);
                c.Gleam(o + V(3.5f, -5), V(1.8f, 1.4f), 0.8f);
                c.ShadedRoundRect(o.X + 8, o.Y + 6, 14, 12, 5, ArtPalette.Gunmetal, 2f);
                c.ShadedCircle(o + V(24, 14), 6, ArtPalette.Darken(ArtPalette.Goo, 0.3f), 1.5f);
                for (var i = 0; i < 3; i++) c.Line(o + V(21 + i * 2.5f, 10), o + V(21 + i * 2.5f, 18), 1, ArtPalette.Ink);
                break;
            case 2:
                // The two brows slope down towards each other, meeting near x = 13 in a frown. The
                // horns of this boss were painted in Behind.
                c.Line(o + V(-2, -10), o + V(12, -5), 4, ArtPalette.Darken(look.Skin, 0.5f));
                c.Line(o + V(14, -6), o + V(24, -9), 3.5f, ArtPalette.Darken(look.Skin, 0.5f));
                break;
            case 3:
                Func<Vector2, float> dome = p => Sdf.Intersect(Sdf.Circle(p, o + V(0, -3), r + 3), p.Y - (o.Y - 9));
                c.Shaded(o - V(r + 6, r + 8), o + V(r + 6, 0), dome, Color.FromHex(0xF2C230), 3f);
                c.ShadedRoundRect(o.X - r - 3, o.Y - 12, 2 * r + 12, 5, 2.5f, Color.FromHex(0xD9A020), 1.2f);
                c.ShadedRoundRect(o.X + 8, o.Y - r - 4, 12, 10, 3, ArtPalette.Gunmetal, 1.5f);
                c.FillCircle(o + V(19, -r + 1), 4, ArtPalette.FireCore);
                // Nine dots step 3 along x from -2 to 22 and alternate between y = 12 and 14.5,
                // giving two staggered rows of stubble over the mouth.
                for (var i = 0; i < 9; i++) c.FillCircle(o + V(-2 + i * 3f, 12 + (i % 2) * 2.5f), 1.1f, ArtPalette.Darken(look.Skin, 0.45f));
                break;
            // Serves kind 4, the last value BossKind gives for levels from 1 up.
            default:
                c.ShadedPolygon(new[]
                {
                    o + V(-r + 2, -r + 10), o + V(-r, -r - 14), o + V(-r + 10, -r - 4), o + V(-2, -r - 20), o + V(6, -r - 4),
                    o + V(r - 6, -r - 16), o + V(r - 2, -r + 10),
                }, ArtPalette.Gold, 3f);
                c.FillCircle(o + V(-2, -r - 1), 3.2f, accent);
                c.FillCircle(o + V(-r + 6, -r + 2), 2.4f, ArtPalette.Gem);
                c.FillCircle(o + V(r - 9, -r + 2), 2.4f, ArtPalette.Gem);
                break;
        }
    }

    /// <summary>
    /// Wraps a strip around the head by cutting a horizontal slice from an ellipse slightly larger
    /// than the skull, so it stands out about 1 pixel at the sides. Here y is the middle of the
    /// strip in canvas coordinates, not an offset from o: o.Y - 12 with height 6 covers o.Y - 15 to
    /// o.Y - 9.
    /// </summary>
    private static void Band(Canvas c, Vector2 o, float r, float y, float height, Color color)
    {
        Func<Vector2, float> band = p => Sdf.Intersect(Sdf.Ellipse(p, o, V(r + 2, r + 1)), MathF.Abs(p.Y - y) - height * 0.5f);
        c.Shaded(o - V(r + 3, r + 3), o + V(r + 3, r + 3), band, color, 1.5f);
    }
}
