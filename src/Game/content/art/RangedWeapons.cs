/*
 * Paints the squad's ranged weapons straight onto a canvas the caller supplies; nothing is
 * returned. The methods do not call each other and share only the coordinate system: the muzzle
 * points along +x and negative y is up, with the shuriken alone placed by a point from its caller.
 * Each one paints from back to front, so the order of calls decides which part hides which. The
 * soldier's look supplies the uniform colour used for the accents.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>Pistol, bow, shotgun, shuriken and gatling in design coordinates (grip at the origin, pointing +x).</summary>
public static class RangedWeapons
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A stubby handgun.</summary>
    public static void Pistol(Canvas c, SoldierLook look)
    {
        var metal = WeaponArt.Metal(look);
        c.ShadedPolygon(new[] { V(-6, -4), V(5, -4), V(3, 12), V(-8, 11) }, ArtPalette.Ink, 1.5f);
        // The guard spans y -4 to 4, and the frame painted next covers it down to y 2, so just the
        // lower part shows.
        c.StrokeCircle(V(9, 0), 4, 2, ArtPalette.Ink);
        c.ShadedRoundRect(-8, -6, 30, 8, 2, ArtPalette.Darken(metal, 0.2f), 1.5f);
        c.ShadedRoundRect(-9, -13, 40, 9, 3, Color.Lerp(metal, ArtPalette.Steel, 0.35f), 2f);
        c.FillRoundRect(-3, -11, 20, 3, 1, look.Uniform);
        c.FillRect(29, -11.5f, 3, 6, ArtPalette.Ink);
        c.FillRect(24, -15, 4, 2.5f, ArtPalette.Ink);
    }

    /// <summary>A D-shaped bow with an arrow on the string.</summary>
    public static void Bow(Canvas c, SoldierLook look)
    {
        // A flat arc keeps the limb tips ahead of the archer's face.
        var centre = V(-44, 0);
        // With the centre at x -44 the arc peaks at x 4, in the middle of the grip; its ends at 40
        // degrees fall back to about x -7, where the string runs.
        const float radius = 48f;
        var wood = look.Tier >= 5 ? ArtPalette.Gold : ArtPalette.Wood;
        var top = Shapes.OnCircle(centre, radius, -40);
        var bottom = Shapes.OnCircle(centre, radius, 40);
        c.Line(top, bottom, 1.6f, ArtPalette.Panel);
        c.Polyline(Shapes.Arc(centre, radius, -42, 84), 7, ArtPalette.Darken(wood, 0.25f));
        c.Polyline(Shapes.Arc(centre, radius + 0.5f, -40, 80), 4, wood);
        c.Polyline(Shapes.Arc(centre, radius, -42, 10), 7, look.Uniform);
        c.Polyline(Shapes.Arc(centre, radius, 32, 10), 7, look.Uniform);
        c.ShadedRoundRect(0, -7, 8, 14, 3, ArtPalette.Leather, 1.5f);
        // The arrow, nocked at the string.
        c.Line(V(top.X, 0), V(31, 0), 2.6f, ArtPalette.Wood);
        c.ShadedPolygon(new[] { V(30, -5), V(41, 0), V(30, 5) }, ArtPalette.Steel, 1.5f);
        c.FillPolygon(new[] { V(top.X - 1, 0), V(top.X + 7, -6), V(top.X + 11, -6), V(top.X + 5, 0) }, look.Uniform);
        c.FillPolygon(new[] { V(top.X - 1, 0), V(top.X + 7, 6), V(top.X + 11, 6), V(top.X + 5, 0) }, ArtPalette.Darken(look.Uniform, 0.2f));
    }

    /// <summary>A long twin-barrel pump shotgun with a wooden stock.</summary>
    public static void Shotgun(Canvas c, SoldierLook look)
    {
        var metal = WeaponArt.Metal(look);
        var wood = ArtPalette.Wood;
        c.ShadedPolygon(new[] { V(-23, -5), V(-5, -8), V(2, -8), V(2, 1), V(-5, 3), V(-23, 11) }, wood, 2f);
        c.FillRoundRect(-21, -3, 3, 12, 1, ArtPalette.Leather);
        c.ShadedRoundRect(-3, -10, 18, 11, 3, metal, 2f);
        c.ShadedRoundRect(12, -10, 51, 5, 2, Color.Lerp(metal, ArtPalette.Steel, 0.45f), 1.2f);
        c.ShadedRoundRect(12, -5, 51, 5, 2, metal, 1.2f);
        // The pump overlaps the lower barrel from y -3, so it has to be painted after it.
        c.ShadedRoundRect(22, -3, 18, 9, 3.5f, ArtPalette.Darken(wood, 0.1f), 1.5f);
        for (var i = 0; i < 3; i++) c.Line(V(26 + i * 5, -1), V(26 + i * 5, 4), 1.2f, ArtPalette.Leather);
        c.FillRect(52, -11, 3.5f, 11, look.Uniform);
        c.StrokeCircle(V(5, 4), 3.5f, 1.8f, ArtPalette.Ink);
    }

    /// <summary>A four-point throwing star centred at <paramref name="at"/>.</summary>
    public static void Shuriken(Canvas c, SoldierLook look, Vector2 at, float radius)
    {
        var metal = look.Tier >= 5 ? ArtPalette.Gold : ArtPalette.Steel;
        c.ShadedPolygon(Shapes.Star(at, 4, radius, radius * 0.32f, -45), metal, 2.2f);
        // The darker star has its tips over the notches of the first. Atop keeps it to pixels
        // already painted: at radius 10 a notch is 3.2 from the centre, yet the dark tip reaches
        // 9.5.
        c.Blend = BlendMode.Atop;
        c.FillPolygon(Shapes.Star(at, 4, radius * 0.95f, radius * 0.05f, 0), ArtPalette.Darken(metal, 0.12f));
        // Back to Normal, or the ring and whatever the caller paints next would still be held to
        // painted pixels.
        c.Blend = BlendMode.Normal;
        c.FillRing(at, radius * 0.36f, radius * 0.16f, look.Uniform);
        c.FillCircle(at, radius * 0.14f, ArtPalette.Ink);
    }

    /// <summary>A heavy barrel cluster with carry handle and ammo box.</summary>
    public static void Gatling(Canvas c, SoldierLook look)
    {
        var metal = WeaponArt.Metal(look);
        c.ShadedRoundRect(-24, 3, 20, 15, 3, Color.Lerp(ArtPalette.Leather, look.Uniform, 0.4f), 2f);
        // Rounds climb 2.5 pixels per step from the ammo box; the housing painted later hides the
        // last two.
        for (var i = 0; i < 4; i++) c.ShadedRoundRect(-6 + i * 4.5f, 8 - i * 2.5f, 4, 6, 1, ArtPalette.Gold, 1f);
        c.Polyline(new[] { V(-12, -12), V(-9, -20), V(5, -20), V(8, -12) }, 3f, ArtPalette.Darken(metal, 0.35f));
        c.ShadedRoundRect(-20, -13, 36, 22, 7, metal, 3f);
        c.FillRoundRect(-14, -4, 24, 4, 2, look.Uniform);
        for (var i = 0; i < 3; i++)
        {
            // Barrels at y -7, -2 and 3: each is 5.4 thick at a spacing of 5, so they touch
            // without a gap.
            var y = -7 + i * 5;
            c.ShadedCapsule(V(14, y), V(62, y), 2.7f, 2.7f, Color.Lerp(ArtPalette.Steel, metal, i * 0.25f), 1.2f);
        }
        c.ShadedRoundRect(22, -12, 6, 20, 2, ArtPalette.Darken(metal, 0.1f), 1.5f);
        c.ShadedRoundRect(54, -12, 7, 20, 2, ArtPalette.Darken(metal, 0.1f), 1.5f);
        c.FillRect(55, -10, 5, 3, look.Uniform);
    }
}
