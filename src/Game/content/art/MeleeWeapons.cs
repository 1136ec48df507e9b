/*
 * Paints the hand-to-hand weapons straight onto a canvas the caller has already positioned, with
 * the look's tier and colours deciding the materials. The methods are independent of each other,
 * apart from the blade colour shared by the katana and the knife. The grip must stay at the
 * origin, since that is the point the coordinates are built around. Within a weapon, fittings such
 * as guards come late because they cover the joints between parts.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>Katana, knife, fly swatter and trident in design coordinates (grip at the origin, pointing +x).</summary>
public static class MeleeWeapons
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Below tier 4 the blade is plain steel; from tier 4 on it takes 30 percent of the uniform
    /// colour.
    /// </summary>
    private static Color Blade(SoldierLook look) =>
        look.Tier >= 4 ? Color.Lerp(ArtPalette.Steel, look.Uniform, 0.3f) : ArtPalette.Steel;

    /// <summary>A long, thin, slightly curved sword.</summary>
    public static void Katana(Canvas c, SoldierLook look)
    {
        var blade = Blade(look);
        c.ShadedPolygon(new[] { V(14, -3), V(50, -4.5f), V(84, -8.5f), V(76, -1.5f), V(50, 3), V(14, 3.5f) }, blade, 1.5f);
        c.Polyline(new[] { V(16, 1.8f), V(50, 1.2f), V(76, -2.5f) }, 1.3f, ArtPalette.White);
        c.ShadedRoundRect(-15, -3.5f, 24, 7, 3, ArtPalette.Ink, 1f);
        // Four diamonds, 5 wide at a step of 5.5, run from -11 to 10.5. The last one passes the
        // handle's end at 9, and the guard painted next covers that tip.
        for (var i = 0; i < 4; i++) c.FillPolygon(new[] { V(-11 + i * 5.5f, 0), V(-8.5f + i * 5.5f, -3), V(-6 + i * 5.5f, 0), V(-8.5f + i * 5.5f, 3) }, look.Uniform);
        c.ShadedEllipse(V(10.5f, 0), V(2.6f, 8), ArtPalette.GoldDark, 1f);
        c.FillRect(12.5f, -3.5f, 3, 7, ArtPalette.Gold);
        c.FillRoundRect(-17, -3.5f, 3, 7, 1, ArtPalette.Gold);
    }

    /// <summary>A short, wide bowie knife.</summary>
    public static void Knife(Canvas c, SoldierLook look)
    {
        var blade = Blade(look);
        c.ShadedPolygon(new[] { V(6, -4.5f), V(26, -4.5f), V(32, -7.5f), V(41, 0), V(34, 5), V(24, 7), V(6, 6) }, blade, 2f);
        c.Line(V(8, 0.5f), V(25, 0.5f), 1.6f, ArtPalette.Darken(blade, 0.2f));
        c.Polyline(new[] { V(8, 4.5f), V(24, 5.4f), V(33, 3.5f) }, 1.2f, ArtPalette.White);
        c.ShadedRoundRect(-13, -3.8f, 17, 7.6f, 3, look.Tier >= 3 ? ArtPalette.Darken(look.Uniform, 0.3f) : ArtPalette.Leather, 1.5f);
        c.FillCircle(V(-8, 0), 1.3f, ArtPalette.Steel);
        c.FillCircle(V(-2, 0), 1.3f, ArtPalette.Steel);
        // The guard spans 3 to 7 and bridges the gap between the handle, which ends at 4, and the
        // blade, which starts at 6.
        c.ShadedRoundRect(3, -8, 4, 16, 1.5f, look.Tier >= 4 ? ArtPalette.Gold : ArtPalette.Gunmetal, 1f);
    }

    /// <summary>A fly swatter: a long handle and a flat mesh paddle.</summary>
    public static void Swatter(Canvas c, SoldierLook look)
    {
        var paddle = Color.Lerp(ArtPalette.WeaponHue[8], look.Uniform, 0.45f);
        c.ShadedCapsule(V(-7, 0), V(46, 0), 3, 2.5f, look.Tier >= 5 ? ArtPalette.Gold : ArtPalette.Panel, 1.2f);
        c.ShadedRoundRect(-8, -3.5f, 16, 7, 3, ArtPalette.Darken(paddle, 0.3f), 1.2f);
        c.ShadedRoundRect(43, -15, 33, 30, 8, paddle, 3f);
        // Atop limits the holes to pixels that are already painted. The mode must return to Normal
        // afterwards, or the rim below and whatever the caller paints next would be limited in the
        // same way.
        c.Blend = BlendMode.Atop;
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
                c.FillRoundRect(48 + x * 6.8f, -9.5f + y * 6.2f, 4.3f, 3.8f, 1.2f, ArtPalette.Darken(paddle, 0.35f));
        c.Blend = BlendMode.Normal;
        if (look.Tier >= 4) c.StrokeRoundRect(43, -15, 33, 30, 8, 2.5f, look.Trim);
    }

    /// <summary>A long three-pronged spear held near the back.</summary>
    public static void Trident(Canvas c, SoldierLook look)
    {
        // The highest tier is tested first, because tier 5 also passes the test for 4.
        var head = look.Tier >= 5 ? ArtPalette.Gold : look.Tier >= 4 ? Color.Lerp(ArtPalette.Steel, look.Uniform, 0.35f) : ArtPalette.Steel;
        c.ShadedCapsule(V(-30, 0), V(60, 0), 2.8f, 2.8f, look.Tier >= 3 ? ArtPalette.Darken(look.Uniform, 0.2f) : ArtPalette.Wood, 1.2f);
        c.ShadedRoundRect(50, -3.5f, 6, 7, 1.5f, look.Uniform, 1f);
        c.Polyline(Shapes.Quadratic(V(72, -13), V(60, -14), V(60, 0), 10), 4, head);
        c.Polyline(Shapes.Quadratic(V(72, 13), V(60, 14), V(60, 0), 10), 4, head);
        c.Line(V(58, 0), V(78, 0), 4.5f, head);
        c.ShadedPolygon(new[] { V(76, -5), V(86, 0), V(76, 5) }, head, 1.2f);
        // The side points start at 70, 2 units before the curved prongs end at 72, so no gap shows
        // between them.
        c.ShadedPolygon(new[] { V(70, -17), V(80, -13), V(70, -9) }, head, 1.2f);
        c.ShadedPolygon(new[] { V(70, 9), V(80, 13), V(70, 17) }, head, 1.2f);
    }
}
