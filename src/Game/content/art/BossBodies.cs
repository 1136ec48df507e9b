/*
 * Adds a boss's costume to a canvas that also holds the torso, choosing the pieces by BossKind.
 * The caller draws Behind first, then the torso, then Front, because later paint covers earlier
 * paint. Both methods use fixed design coordinates under whatever transform the canvas has and
 * leave that transform alone, so a change to the torso's shape means moving these numbers too.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// The costume of each boss design on top of the shared torso: the brute's suspenders, the chemist's lab coat
/// and tank, the demon's spiked armour, the miner's overalls, the king's cape and chain (design pixels of the
/// monster body canvas).
/// </summary>
public static class BossBodies
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>What the boss wears behind the torso.</summary>
    public static void Behind(Canvas c, MonsterLook look)
    {
        // Only kinds 1 and 4 have something behind the torso; for the others nothing is drawn.
        switch (look.BossKind)
        {
            case 1:
                // The glass comes first, then the liquid inset by 2 units on each side, then the
                // metal caps. The caps are wider than the glass and overlap its ends at y 6 and
                // 50, so they must stay last.
                c.ShadedRoundRect(4, 6, 16, 44, 7, Color.Lerp(ArtPalette.Ice, ArtPalette.White, 0.3f), 2f);
                c.FillRoundRect(6, 22, 12, 26, 5, ArtPalette.Goo);
                c.Gleam(V(9, 14), V(2, 5), 0.7f);
                c.ShadedRoundRect(3, 3, 18, 6, 2, ArtPalette.Gunmetal, 1.5f);
                c.ShadedRoundRect(3, 47, 18, 6, 2, ArtPalette.Gunmetal, 1.5f);
                break;
            case 4:
                // The cape hangs from y 14 to 66 and spreads towards smaller x, from 20 at the
                // shoulder to 2 at the hem, so it trails on that side of the body.
                c.ShadedPolygon(new[] { V(20, 14), V(40, 14), V(30, 40), V(26, 66), V(2, 66), V(8, 40) }, look.Accent, 3f);
                break;
        }
    }

    /// <summary>What the boss wears over the torso.</summary>
    public static void Front(Canvas c, MonsterLook look)
    {
        var accent = look.Accent;
        switch (look.BossKind)
        {
            case 0:
                c.Line(V(22, 14), V(28, 46), 4, accent);
                c.Line(V(50, 14), V(46, 46), 4, accent);
                // The belt spans y 44 to 51 and covers the lower ends of the suspenders at y 46,
                // so it has to follow them.
                c.ShadedRoundRect(9, 44, 54, 7, 3, ArtPalette.Leather, 1.5f);
                c.FillRoundRect(33, 43, 8, 9, 2, ArtPalette.Steel);
                break;
            case 1:
                c.FillPolygon(new[] { V(36, 14), V(46, 14), V(41, 30) }, look.Skin);
                // The two lapels run down the sides of the skin-coloured opening and meet at y 32,
                // just below its tip at 30, which hides its edges.
                c.Line(V(36, 14), V(41, 32), 3, ArtPalette.Darken(look.Cloth, 0.15f));
                c.Line(V(46, 14), V(41, 32), 3, ArtPalette.Darken(look.Cloth, 0.15f));
                c.FillCircle(V(24, 36), 4, ArtPalette.Goo.WithAlpha(0.8f));
                c.FillCircle(V(29, 41), 2.5f, ArtPalette.Goo.WithAlpha(0.8f));
                c.FillRoundRect(44, 34, 9, 8, 2, ArtPalette.Darken(look.Cloth, 0.12f));
                // The pens start above the pocket's top edge at y 34 and end on it at y 36, so
                // they appear to stick out.
                c.Line(V(47, 30), V(47, 36), 1.6f, ArtPalette.ShieldBlue);
                c.Line(V(50, 31), V(50, 36), 1.6f, accent);
                break;
            case 2:
                c.ShadedEllipse(V(30, 18), V(14, 9), ArtPalette.Gunmetal, 2.5f);
                // Three spikes stand side by side, 8 units wide each. The middle one has its tip
                // at y -4 and the outer ones at 0, so the canvas needs room above the design
                // origin.
                for (var i = 0; i < 3; i++)
                    c.ShadedPolygon(new[] { V(20 + i * 8, 13 - (i == 1 ? 1 : 0)), V(24 + i * 8, -2 + (i == 1 ? -2 : 2)), V(28 + i * 8, 13) }, ArtPalette.Steel, 1.2f);
                c.ShadedRoundRect(18, 42, 36, 7, 3, ArtPalette.Ink, 1.5f);
                c.ShadedCircle(V(40, 45.5f), 5.5f, ArtPalette.Panel, 1.5f);
                c.FillCircle(V(38.5f, 45), 1.3f, ArtPalette.Ink);
                c.FillCircle(V(42, 45), 1.3f, ArtPalette.Ink);
                c.Line(V(28, 22), V(36, 40), 3, accent);
                break;
            case 3:
                c.ShadedRoundRect(25, 26, 26, 22, 5, ArtPalette.Darken(look.Cloth, 0.15f), 2f);
                // The straps start at y 27, one unit inside the bib, so no gap shows where they
                // meet it.
                c.Line(V(27, 27), V(24, 14), 4, ArtPalette.Darken(look.Cloth, 0.25f));
                c.Line(V(49, 27), V(50, 14), 4, ArtPalette.Darken(look.Cloth, 0.25f));
                c.FillRect(18, 36, 36, 4, Color.FromHex(0xE8F0F0));
                c.FillRoundRect(31, 29, 9, 6, 1.5f, ArtPalette.Darken(look.Cloth, 0.3f));
                break;
            // Kind 4 is handled here together with any kind not listed above.
            default:
                c.ShadedEllipse(V(36, 15), V(19, 6), ArtPalette.Panel, 2f);
                for (var i = 0; i < 5; i++) c.FillCircle(V(22 + i * 7, 15 + (i % 2)), 1.3f, ArtPalette.Ink);
                // The curve's control point is at y 38, but its middle only sinks to 0.25 * 18 +
                // 0.5 * 38 + 0.25 * 18 = 28. The pendant at (37, 29) therefore hangs from its
                // lowest point; move both together.
                c.Polyline(Shapes.Quadratic(V(24, 18), V(36, 38), V(50, 18), 12), 2.5f, ArtPalette.Gold);
                c.ShadedCircle(V(37, 29), 5, ArtPalette.Gold, 1.5f);
                c.FillCircle(V(37, 29), 2.2f, accent);
                break;
        }
    }
}
