/*
 * Draws the sprite that stands for a squad weapon's shot or swing. Make derives two colours and a
 * growth factor from the look's uniform and tier, then the case for the weapon type paints them
 * onto a canvas sized for that shape. Each case ends in Finish, which filters the painted pixels
 * and wraps them as a centred sprite. Katana and Knife share Slash and differ only in its
 * measurements. No state is kept between calls, so the result depends on the name and the look
 * alone.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// The squad's shots, one look per weapon: tracer rounds, arrows, pellets, spinning stars, thin gatling
/// tracers, and for melee weapons the swing trail the hit rides on (punch wave, long slash, short slash,
/// flat swat, three-line thrust). Flying toward +x, pivot in the middle; the tier colours the glow.
/// </summary>
public static class SquadShots
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The shot of a weapon type at a tier.</summary>
    public static Sprite Make(string name, SoldierLook look)
    {
        // Tier 1 is steel grey, which makes a dull tracer: its shots burn plain yellow instead.
        var glow = look.Tier == 1 ? ArtPalette.FireCore : ArtPalette.Lighten(look.Uniform, 0.35f);
        // The core is taken from the uniform at tier 1 too; only the glow has the yellow
        // exception.
        var core = ArtPalette.Lighten(look.Uniform, 0.8f);
        // Tier 1 gives 1 and tier 5 gives 1.32, so the shotgun pellet's radius goes from 4.5 to
        // 5.94 px. Canvas sizes do not grow with it, so a larger step has to be checked against
        // the smallest canvases.
        var grow = 1f + 0.08f * (look.Tier - 1);
        Canvas c;
        switch (look.WeaponType)
        {
            case "Bow":
                c = Canvas.Create(name, 64, 24);
                c.Line(V(10, 12), V(48, 12), 2.6f, ArtPalette.Wood);
                // The head starts at x = 46 and the shaft ends at 48, so painting the head second
                // hides the joint.
                c.ShadedPolygon(new[] { V(46, 7), V(58, 12), V(46, 17) }, look.Tier >= 5 ? ArtPalette.Gold : ArtPalette.Steel, 1.5f);
                c.FillPolygon(new[] { V(7, 12), V(14, 5), V(20, 5), V(15, 12) }, look.Uniform);
                c.FillPolygon(new[] { V(7, 12), V(14, 19), V(20, 19), V(15, 12) }, ArtPalette.Darken(look.Uniform, 0.2f));
                return Finish(name, c, look, outline: true);
            case "Shotgun":
                c = Canvas.Create(name, 32, 20);
                c.Capsule(V(4, 10), V(20, 10), 1, 4.5f * grow, Paint.Linear(V(4, 10), V(20, 10), glow.WithAlpha(0), glow.WithAlpha(0.9f)));
                c.FillCircle(V(21, 10), 4.5f * grow, core);
                return Finish(name, c, look, outline: false);
            case "Shuriken":
                c = Canvas.Create(name, 40, 40);
                c.StrokeCircle(V(20, 20), 14, 3, glow.WithAlpha(0.45f));
                RangedWeapons.Shuriken(c, look, V(20, 20), 12 * grow);
                return Finish(name, c, look, outline: true);
            case "Gatling":
                c = Canvas.Create(name, 48, 14);
                c.Capsule(V(3, 7), V(40, 7), 0.5f, 2.6f * grow, Paint.Linear(V(3, 7), V(40, 7), glow.WithAlpha(0), glow));
                c.Capsule(V(30, 7), V(41, 7), 1.5f, 2f, core);
                return Finish(name, c, look, outline: false);
            case "BoxingGloves":
                c = Canvas.Create(name, 44, 56);
                // A start of -60 with a sweep of 120 spans -60 to 60 degrees, which keeps the wave
                // symmetric about the flight direction. The paint is transparent at the arc's
                // centre and strongest at the outer radius of 26, so the front edge reads
                // brightest.
                c.FillPolygon(Shapes.ArcBand(V(8, 28), 26, 17, -60, 120), Paint.Radial(V(8, 28), 26, glow.WithAlpha(0), glow.WithAlpha(0.85f)));
                c.Polyline(Shapes.Arc(V(8, 28), 24, -55, 110), 2.5f, core);
                return Finish(name, c, look, outline: false);
            case "Katana":
                c = Canvas.Create(name, 56, 84);
                Slash(c, V(4, 42), 44, 30, 150, glow, core);
                return Finish(name, c, look, outline: false);
            case "Knife":
                c = Canvas.Create(name, 40, 52);
                Slash(c, V(4, 26), 28, 19, 130, glow, core);
                return Finish(name, c, look, outline: false);
            case "Swatter":
                c = Canvas.Create(name, 48, 64);
                c.FillPolygon(Shapes.ArcBand(V(0, 32), 40, 26, -50, 100), Paint.Linear(V(20, 32), V(40, 32), glow.WithAlpha(0.1f), glow.WithAlpha(0.8f)));
                // The three streaks start at y = 20, 32 and 44 and end at 18, 32 and 46, so they
                // spread slightly toward the front.
                for (var i = -1; i <= 1; i++) c.Line(V(18, 32 + i * 12), V(34, 32 + i * 14), 2.2f, core.WithAlpha(0.9f));
                return Finish(name, c, look, outline: false);
            case "Trident":
                c = Canvas.Create(name, 60, 32);
                for (var i = -1; i <= 1; i++)
                {
                    // The prongs lie at y = 8, 16 and 24. Even at tier 5 a streak's radius is
                    // about 3.2 px, so neighbours 8 px apart stay separate.
                    var y = 16 + i * 8;
                    c.Capsule(V(4, y), V(48, y), 0.5f, 2.4f * grow, Paint.Linear(V(4, y), V(48, y), glow.WithAlpha(0), glow));
                    c.FillPolygon(new[] { V(46, y - 3.5f), V(56, y), V(46, y + 3.5f) }, core);
                }
                return Finish(name, c, look, outline: false);
            // Any weapon type without a case of its own gets this bullet, so an unknown type still
            // yields a sprite.
            default:
                c = Canvas.Create(name, 36, 16);
                c.Capsule(V(3, 8), V(26, 8), 0.8f, 3.6f * grow, Paint.Linear(V(3, 8), V(26, 8), glow.WithAlpha(0), glow));
                c.ShadedCapsule(V(22, 8), V(29, 8), 3.4f, 3.2f, look.Tier >= 4 ? core : ArtPalette.Gold, 1f);
                return Finish(name, c, look, outline: true);
        }
    }

    private static void Slash(Canvas c, Vector2 centre, float outer, float inner, float sweep, Color glow, Color core)
    {
        // Starting at minus half the sweep centres the band on +x: a sweep of 150 runs from -75 to
        // 75 degrees.
        c.FillPolygon(Shapes.ArcBand(centre, outer, inner, -sweep * 0.5f, sweep), Paint.Radial(centre, outer, glow.WithAlpha(0f), glow.WithAlpha(0.85f)));
        // The bright edge is the outermost 4 px and covers 90% of the sweep. For 150 degrees it
        // runs from -67.5 to 67.5, which leaves soft tips of 7.5 degrees at both ends.
        c.FillPolygon(Shapes.ArcBand(centre, outer, outer - 4, -sweep * 0.45f, sweep * 0.9f), core);
    }

    private static Sprite Finish(string name, Canvas c, SoldierLook look, bool outline)
    {
        // The outline has to come before the glow, so that it follows the painted shape and not
        // the halo around it.
        if (outline) ArtFilters.Outline(c.Texture, 1.8f, ArtPalette.Outline);
        ArtFilters.Glow(c.Texture, look.Tier >= 4 ? 6 : 3, ArtPalette.Lighten(look.Uniform, 0.3f).WithAlpha(look.Tier >= 4 ? 0.8f : 0.45f));
        return ArtSprites.Centered(name, c);
    }
}
