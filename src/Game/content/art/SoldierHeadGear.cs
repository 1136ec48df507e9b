/*
 * Adds the gear and hair of each weapon type to the head canvas in three passes, interleaved with
 * the painting in SoldierHead.Make. Behind runs before the skin circle, Hair after the skin and
 * ear, and Front after the eyes and mouth, so each pass covers what came before it; the outline is
 * added last, around the combined shape. Positions are pixel offsets from the face centre, with +x
 * the way the soldier looks and +y down. A weapon type without a case gets nothing from Behind and
 * Front, but does get the default hair.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Hair and head gear, one character per weapon type: cap (Pistol), hood (Bow), cowboy hat (Shotgun), ninja
/// hood (Shuriken), heavy helmet (Gatling), spiky hair and headband (BoxingGloves), topknot and hachimaki
/// (Katana), bandana (Knife), backwards cap (Swatter), crested helmet (Trident). Gear takes the tier colour;
/// tier 4 adds gold trim and tier 5 a star badge.
/// </summary>
public static class SoldierHeadGear
{
    /// <summary>
    /// Centre and radius come from SoldierHead, so gear follows the face if it moves. The face
    /// spans x 15 to 65 and y 21 to 71 of an 88 px canvas; the hood's back tip already reaches x =
    /// 2.
    /// </summary>
    private static readonly Vector2 C = SoldierHead.Centre;
    private const float R = SoldierHead.Radius;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Whatever hangs behind the head (hood back, headband tails).</summary>
    public static void Behind(Canvas c, SoldierLook look)
    {
        // Inner ends lie inside the 25 px face circle, which is painted next and hides the joint:
        // (-22, -8) is about 23.4 px from the centre.
        switch (look.WeaponType)
        {
            case "Bow":
                c.ShadedPolygon(new[] { C + V(-20, -14), C + V(-38, 6), C + V(-16, 14) }, look.UniformDark, 2f);
                break;
            case "Shuriken":
            case "Katana":
                // White matches the band that Front ties round the Katana head.
                var band = look.WeaponType == "Katana" ? ArtPalette.White : look.Uniform;
                c.Capsule(C + V(-22, -8), C + V(-36, 2), 3.5f, 2.5f, band);
                c.Capsule(C + V(-22, -6), C + V(-33, 10), 3.5f, 2.5f, ArtPalette.Darken(band, 0.1f));
                break;
            case "Knife":
                c.Capsule(C + V(-22, -10), C + V(-34, -2), 4f, 3f, look.Uniform);
                c.Capsule(C + V(-22, -8), C + V(-30, 8), 4f, 3f, look.UniformDark);
                break;
        }
    }

    /// <summary>Hair (or the part of the gear that covers it).</summary>
    public static void Hair(Canvas c, SoldierLook look)
    {
        var hair = look.Hair;
        // The minimum joins two half-planes, so hair fills the circle above y = 40 or left of x =
        // 34 and leaves the lower right open for the face. The near eye at (49, 47) gives min(7,
        // 15) = 7, which is positive and so outside.
        Func<Vector2, float> cap = p => Sdf.Intersect(Sdf.Circle(p, C, R + 1.5f), MathF.Min(p.Y - (C.Y - 6), p.X - (C.X - 6)));
        switch (look.WeaponType)
        {
            case "BoxingGloves":
                c.ShadedPolygon(new[]
                {
                    C + V(-26, 4), C + V(-34, -14), C + V(-20, -16), C + V(-22, -32), C + V(-8, -24), C + V(-2, -38),
                    C + V(8, -26), C + V(20, -34), C + V(20, -20), C + V(30, -18), C + V(22, -8), C + V(-10, -6),
                }, hair, 2.5f);
                break;
            case "Shuriken":
                break;
            default:
                c.Shaded(C - V(R + 2, R + 2), C + V(R + 2, R + 2), cap, hair, 2.5f);
                // Overlapping discs, 6.5 px apart and 8.4 px wide, turn the cap's straight lower
                // edge into a fringe.
                for (var i = 0; i < 4; i++) c.FillCircle(C + V(-4 + i * 6.5f, -7 + i * 0.6f), 4.2f, hair);
                break;
        }
    }

    /// <summary>The gear itself, over the face.</summary>
    public static void Front(Canvas c, SoldierLook look)
    {
        var u = look.Uniform;
        var dark = look.UniformDark;
        switch (look.WeaponType)
        {
            case "Pistol":
                Dome(c, u, 2, C.Y - 9);
                c.ShadedEllipse(C + V(22, -10), V(13, 4), dark, 1.5f);
                Trim(c, look, C.Y - 10);
                Badge(c, look, C + V(8, -20));
                break;
            case "Bow":
                // A 30 px circle with an ellipse cut out to leave the face showing.
                Func<Vector2, float> hood = p => Sdf.Subtract(Sdf.Circle(p, C + V(-3, -3), R + 5), Sdf.Ellipse(p, C + V(11, 6), V(20, 21)));
                c.Shaded(C - V(34, 34), C + V(34, 34), hood, u, 3f);
                // Atop keeps the stroke on pixels already painted. Blend is canvas state, so it
                // must go back to Normal or later drawing would be clipped too.
                if (look.Tier >= 4) { c.Blend = BlendMode.Atop; c.StrokeEllipse(C + V(11, 6), V(21, 22), 3, look.Trim); c.Blend = BlendMode.Normal; }
                if (look.Tier >= 3) c.Capsule(C + V(-16, -24), C + V(-30, -40), 4, 1.5f, look.Tier >= 4 ? ArtPalette.Gold : ArtPalette.White);
                Badge(c, look, C + V(-8, -18));
                break;
            case "Shotgun":
                c.ShadedEllipse(C + V(2, -14), V(34, 7), ArtPalette.Leather, 2f);
                c.ShadedRoundRect(C.X - 15, C.Y - 40, 32, 26, 10, ArtPalette.Wood, 3f);
                // Only this hat band takes the uniform colour; brim and crown look the same at
                // every tier.
                c.FillRect(C.X - 15, C.Y - 22, 32, 6, u);
                Badge(c, look, C + V(1, -30));
                break;
            case "Shuriken":
                Func<Vector2, float> mask = p => Sdf.Subtract(Sdf.Circle(p, C, R + 1.5f), Sdf.RoundRect(p, C + V(2, -7), V(28, 14), 6));
                c.Shaded(C - V(R + 2, R + 2), C + V(R + 2, R + 2), mask, ArtPalette.Darken(u, 0.45f), 3f);
                c.Blend = BlendMode.Atop;
                c.FillRect(C.X - R - 2, C.Y - 14, 2 * R + 4, 6, look.Tier >= 4 ? look.Trim : u);
                c.Blend = BlendMode.Normal;
                // The headband covers 14 to 8 px above the centre, where the brows were, so the
                // face is painted again on top. For this weapon type Face stops after eyes and
                // brows, so no mouth appears over the mask.
                SoldierHead.Face(c, look);
                Badge(c, look, C + V(-6, -11));
                break;
            case "Gatling":
                Dome(c, Color.Lerp(ArtPalette.Gunmetal, u, 0.55f), 4, C.Y - 4, R + 4);
                c.ShadedRoundRect(C.X + 4, C.Y - 16, 22, 9, 4, ArtPalette.Ink, 1f);
                c.FillCircle(C + V(10, -11.5f), 3.2f, ArtPalette.Ice);
                c.FillCircle(C + V(20, -11.5f), 3.2f, ArtPalette.Ice);
                Trim(c, look, C.Y - 5);
                Badge(c, look, C + V(-6, -22));
                break;
            case "BoxingGloves":
                Band(c, look.Tier >= 4 ? look.Trim : u, C.Y - 14, 6);
                break;
            case "Katana":
                // The knot spans 34 to 22 px above the centre, so its base overlaps the hair and
                // does not float.
                c.ShadedEllipse(C + V(-6, -R - 3), V(7, 6), look.Hair, 2f);
                Band(c, ArtPalette.White, C.Y - 13, 6);
                c.FillCircle(C + V(22, -10), 3, u);
                if (look.Tier >= 4) Band(c, look.Trim, C.Y - 9, 1.5f);
                Badge(c, look, C + V(-6, -R - 3));
                break;
            case "Knife":
                Dome(c, u, 1, C.Y - 9);
                c.Blend = BlendMode.Atop;
                // Six dots 7 px apart, alternating between 18 and 12 px above the centre.
                for (var i = 0; i < 6; i++) c.FillCircle(C + V(-14 + i * 7, -18 + (i % 2) * 6), 2, ArtPalette.Lighten(u, 0.5f));
                c.Blend = BlendMode.Normal;
                Trim(c, look, C.Y - 10);
                break;
            case "Swatter":
                Dome(c, u, 2, C.Y - 9);
                c.ShadedEllipse(C + V(-24, -10), V(11, 4), dark, 1.5f);
                c.FillCircle(C + V(0, -R - 2), 3, dark);
                Trim(c, look, C.Y - 10);
                Badge(c, look, C + V(10, -20));
                break;
            case "Trident":
                // The crest goes first so the helmet covers its inner edge: both are centred 2 px
                // above the face centre, with inner radius 27 against the dome's 27.5.
                c.ShadedPolygon(Shapes.ArcBand(C + V(0, -2), R + 14, R + 2, 200, 120), look.Tier >= 4 ? look.Trim : u, 2f);
                Dome(c, Color.Lerp(ArtPalette.Steel, ArtPalette.ShieldBlue, 0.25f), 2, C.Y - 6, R + 2.5f);
                c.ShadedRoundRect(C.X - 8, C.Y - 8, 8, 20, 4, ArtPalette.Steel, 1.5f);
                Trim(c, look, C.Y - 7);
                Badge(c, look, C + V(2, -18));
                break;
        }
    }

    private static void Dome(Canvas c, Color color, float lift, float cutY, float radius = R + 2.5f)
    {
        // Keeps the part of the raised circle above cutY. With lift 2 and cutY 37, the default
        // radius of 27.5 gives a dome from y = 16.5 down to 37.
        Func<Vector2, float> dome = p => Sdf.Intersect(Sdf.Circle(p, C + V(0, -lift), radius), p.Y - cutY);
        c.Shaded(C - V(radius + 2, radius + 2 + lift), C + V(radius + 2, radius), dome, color, 3f);
    }

    private static void Band(Canvas c, Color color, float y, float height)
    {
        // Here y is the strip's middle, not its top: y = 32 with height 6 covers 29 to 35, with
        // ends rounded by the head circle.
        Func<Vector2, float> band = p => Sdf.Intersect(Sdf.Circle(p, C, R + 1f), MathF.Abs(p.Y - y) - height * 0.5f);
        c.Shaded(C - V(R + 2, R + 2), C + V(R + 2, R + 2), band, color, 1.5f);
    }

    private static void Trim(Canvas c, SoldierLook look, float y)
    {
        // Lower tiers have a Trim colour too, so this test is what keeps the stripe off their
        // gear.
        if (look.Tier < 4) return;
        // The stripe is centred 2 px above y. Callers pass 1 px above their dome's cut, so a cut
        // at 37 gives a stripe from 32.4 to 35.6, just inside the rim.
        Func<Vector2, float> band = p => Sdf.Intersect(Sdf.Circle(p, C + V(0, -2), R + 3f), MathF.Abs(p.Y - (y - 2)) - 1.6f);
        c.Fill(C - V(R + 4, R + 6), C + V(R + 4, R + 4), band, look.Trim);
    }

    private static void Badge(Canvas c, SoldierLook look, Vector2 at)
    {
        // Callers need no tier check of their own, but must call this after the gear that the star
        // sits on.
        if (look.Tier < 5) return;
        c.FillStar(at, 5, 6.5f, 3f, -90, ArtPalette.Gold);
        c.FillStar(at, 5, 3.5f, 1.5f, -90, ArtPalette.Lighten(ArtPalette.Gold, 0.6f));
    }
}
