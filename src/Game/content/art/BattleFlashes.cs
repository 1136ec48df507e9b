/*
 * Paints two sprites per weapon, chosen by the weapon type text of a SoldierLook: Muzzle for the
 * firing or swinging end and Hit for the landing point. Both take the tint from the weapon index,
 * draw bright layers over darker ones, and finish through ArtSprites. Muzzle places the pivot 4
 * pixels from the left edge at half height, while Hit centres it. Only Hit uses random numbers,
 * seeded from the sprite name, so a renamed sprite gets different details.
 */
using System.Numerics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Muzzle flashes (pivot at the muzzle, the flash pointing +x) and hit sparks (centred), one look per weapon
/// type so a hit tells what landed it: yellow stars for bullets, splinters for arrows, a spray for pellets,
/// twinkles for stars, a comic burst for punches, crossing cuts for blades, a splat for the swatter and a
/// splash for the trident.
/// </summary>
public static class BattleFlashes
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The flash at the muzzle (or the glint of a swing).</summary>
    public static Sprite Muzzle(string name, SoldierLook look)
    {
        Canvas c;
        // The tint is looked up before the type is known, so the weapon index must be valid in
        // WeaponHue even for types whose flash does not use it.
        var hue = ArtPalette.WeaponHue[look.WeaponIndex];
        switch (look.WeaponType)
        {
            case "Shotgun":
                c = Canvas.Create(name, 72, 56);
                c.FillPolygon(new[] { V(4, 28), V(60, 6), V(70, 28), V(60, 50) }, Paint.Linear(V(4, 28), V(70, 28), ArtPalette.FireCore, ArtPalette.Fire.WithAlpha(0.2f)));
                c.FillStar(V(18, 28), 6, 16, 7, 0, ArtPalette.FireCore);
                c.FillCircle(V(14, 28), 6, ArtPalette.White);
                return ArtSprites.Make(name, c, 4, 28);
            case "Gatling":
                c = Canvas.Create(name, 80, 40);
                // The stretch doubles the stars along x only: a radius of 14 becomes 28 pixels
                // sideways and stays 14 vertically. Restore comes before the white disc so that it
                // stays round and is placed in plain canvas pixels.
                c.Save();
                c.Translate(30, 20);
                c.Scale(2f, 1f);
                c.FillStar(V(0, 0), 6, 14, 5, 0, ArtPalette.Fire);
                c.FillStar(V(0, 0), 6, 9, 3.5f, 30, ArtPalette.FireCore);
                c.Restore();
                c.FillCircle(V(14, 20), 5, ArtPalette.White);
                return ArtSprites.Make(name, c, 4, 20);
            case "Bow":
                c = Canvas.Create(name, 36, 44);
                // The arcs have radii 12, 19 and 26 around a point left of the canvas, and fade
                // from 0.9 to 0.65 to 0.4 as they move away from the bow.
                for (var i = 0; i < 3; i++) c.Polyline(Shapes.Arc(V(-4, 22), 12 + i * 7, -40, 80), 2.2f, ArtPalette.White.WithAlpha(0.9f - i * 0.25f));
                return ArtSprites.Make(name, c, 4, 22);
            case "Shuriken":
                c = Canvas.Create(name, 40, 40);
                c.FillStar(V(20, 20), 4, 17, 3, 0, ArtPalette.Lighten(hue, 0.5f));
                c.FillStar(V(20, 20), 4, 9, 2, 45, ArtPalette.White);
                return ArtSprites.Make(name, c, 4, 20);
            case "Pistol":
                c = Canvas.Create(name, 48, 36);
                // The layers shrink and move towards the pivot, with centres at x 20, 18 and 14,
                // so the hottest part sits nearest the muzzle. The 30 degree turn puts the inner
                // star's six points between the outer ones.
                c.FillStar(V(20, 18), 6, 16, 6, 0, ArtPalette.Fire);
                c.FillStar(V(18, 18), 6, 10, 4, 30, ArtPalette.FireCore);
                c.FillCircle(V(14, 18), 4, ArtPalette.White);
                return ArtSprites.Make(name, c, 4, 18);
            // BoxingGloves, Katana, Knife and Swatter have looks of their own in Hit but share
            // this one here, as does any type not listed.
            default:
                // Melee weapons: the glint and speed lines of the swing.
                c = Canvas.Create(name, 56, 56);
                c.Polyline(Shapes.Arc(V(6, 28), 40, -50, 100), 5, ArtPalette.White.WithAlpha(0.85f));
                c.Polyline(Shapes.Arc(V(6, 28), 32, -40, 80), 3, ArtPalette.Lighten(hue, 0.5f).WithAlpha(0.8f));
                c.FillStar(Shapes.OnCircle(V(6, 28), 40, -50), 4, 7, 1.5f, 0, ArtPalette.White);
                return ArtSprites.Make(name, c, 4, 28);
        }
    }

    /// <summary>The spark where a shot lands.</summary>
    public static Sprite Hit(string name, SoldierLook look)
    {
        var c = Canvas.Create(name, 80, 80);
        var o = V(40, 40);
        var hue = ArtPalette.WeaponHue[look.WeaponIndex];
        var random = XorShift32.ForName(name);
        switch (look.WeaponType)
        {
            case "Bow":
                // Splinters are 60 degrees apart with up to 12 of jitter, so at least 36 degrees
                // stay open between two of them. They start 10 pixels out, leaving the middle for
                // the star.
                for (var i = 0; i < 6; i++)
                {
                    var a = i * 60 + random.Range(-12, 12);
                    c.Line(Shapes.OnCircle(o, 10, a), Shapes.OnCircle(o, random.Range(20, 30), a), 3.5f, ArtPalette.Wood);
                }
                c.FillStar(o, 4, 16, 4, 45, ArtPalette.White);
                break;
            case "Shotgun":
                foreach (var at in new[] { o + V(-12, -10), o + V(12, -4), o + V(-4, 13) })
                {
                    // A six-pointed star repeats every 60 degrees, so this range covers all its
                    // distinct orientations.
                    c.FillStar(at, 6, 13, 5, random.Range(0, 60), ArtPalette.Fire);
                    c.FillCircle(at, 4.5f, ArtPalette.FireCore);
                }
                break;
            case "Shuriken":
                c.StrokeCircle(o, 22, 3, ArtPalette.Lighten(hue, 0.4f));
                c.FillStar(o, 4, 26, 4, 0, ArtPalette.Lighten(hue, 0.6f));
                c.FillStar(o, 4, 14, 3, 45, ArtPalette.White);
                break;
            case "Gatling":
            case "Pistol":
                // Twelve rays stand 30 degrees apart and eight stand 45 apart. With 8 degrees of
                // jitter either way, the closest two can get is 14 and 29 degrees.
                var rays = look.WeaponType == "Gatling" ? 12 : 8;
                for (var i = 0; i < rays; i++)
                {
                    var a = i * 360f / rays + random.Range(-8, 8);
                    c.Capsule(Shapes.OnCircle(o, 8, a), Shapes.OnCircle(o, random.Range(24, 34), a), 2.6f, 0.6f, look.WeaponType == "Gatling" ? ArtPalette.Fire : ArtPalette.FireCore);
                }
                // The disc of radius 9 must follow the rays: they begin 8 pixels out, and it hides
                // their blunt inner ends.
                c.FillCircle(o, 9, ArtPalette.FireCore);
                c.FillCircle(o, 5, ArtPalette.White);
                break;
            case "BoxingGloves":
                c.FillStar(o, 12, 36, 22, 8, hue);
                c.FillStar(o, 12, 26, 15, 20, ArtPalette.FireCore);
                c.FillCircle(o, 9, ArtPalette.White);
                break;
            case "Katana":
            case "Knife":
                var length = look.WeaponType == "Katana" ? 32 : 20;
                // A cut rises from lower left to upper right; for the katana's length of 32 it
                // runs from (8, 59.2) to (72, 20.8). Only the katana adds the mirrored cut that
                // makes a cross.
                c.Capsule(o - V(length, -length * 0.6f), o + V(length, -length * 0.6f), 1, 4, ArtPalette.White);
                if (look.WeaponType == "Katana") c.Capsule(o - V(length, length * 0.6f), o + V(length, length * 0.6f), 1, 4, ArtPalette.White);
                for (var i = 0; i < 5; i++) c.FillCircle(Shapes.OnCircle(o, random.Range(12, 26), random.Range(0, 360)), 2, ArtPalette.Lighten(hue, 0.4f));
                break;
            case "Swatter":
                c.FillStar(o, 8, 34, 18, 0, hue.WithAlpha(0.9f));
                c.FillCircle(o, 14, ArtPalette.Lighten(hue, 0.5f));
                // Four lines on the diagonals start at 20 pixels, clear of the inner disc of
                // radius 14.
                for (var i = 0; i < 4; i++) c.Line(Shapes.OnCircle(o, 20, 45 + i * 90), Shapes.OnCircle(o, 34, 45 + i * 90), 3, ArtPalette.White);
                break;
            // Any type not listed above gets the splash.
            default:
                for (var i = 0; i < 8; i++)
                {
                    // Eight drops fan out from -160 to -20 degrees around a point 10 pixels below
                    // the centre, so they fly upwards out of the pool painted after them.
                    var a = -160 + i * 20f + random.Range(-6, 6);
                    var at = Shapes.OnCircle(o + V(0, 10), random.Range(18, 30), a);
                    c.FillEllipse(at, V(3.5f, 5), ArtPalette.Lighten(ArtPalette.ShieldBlue, 0.3f));
                }
                c.FillEllipse(o + V(0, 14), V(20, 7), ArtPalette.ShieldBlue.WithAlpha(0.6f));
                c.StrokeEllipse(o + V(0, 14), V(26, 9), 2.5f, ArtPalette.Lighten(ArtPalette.ShieldBlue, 0.5f));
                break;
        }
        // The glow works on the finished pixels, so it surrounds whichever spark was drawn.
        // Anything painted after it would have no halo.
        ArtFilters.Glow(c.Texture, 6, ArtPalette.White.WithAlpha(0.5f));
        return ArtSprites.Centered(name, c);
    }
}
