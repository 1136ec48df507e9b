using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Paints a monster's head in three moods: the usual blank stare ("head"), a roaring open mouth
/// ("head_attack") and cross eyes with the tongue out ("head_dead"). Hats and boss traits come from
/// <see cref="MonsterHeadGear"/>. Pivot at the neck.
/// </summary>
public static class MonsterHead
{
    /// <summary>Centre of the head in design pixels.</summary>
    public static readonly Vector2 Centre = new(46, 50);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Radius of the head for a look (the brute boss has a small head on a huge body).</summary>
    public static float RadiusOf(MonsterLook look) => look.IsBoss && look.BossKind == 0 ? 20f : 24f;

    /// <summary>A head sprite in the given mood.</summary>
    public static Sprite Make(string name, MonsterLook look, MonsterMood mood)
    {
        var c = MonsterParts.Scaled(name, 96, 96, look.Size);
        var r = RadiusOf(look);
        var centre = Centre + V(0, 24 - r);
        MonsterHeadGear.Behind(c, look, centre, r);
        c.Shaded(centre - V(r + 2, r + 2), centre + V(r + 2, r + 2), p => Sdf.Ellipse(p, centre, V(r + 1, r)), look.Skin, 4f);
        // Patchy skin and a stitched scar: zombie, but cartoon.
        c.FillCircle(centre + V(-10, 8), 4, ArtPalette.Darken(look.Skin, 0.12f));
        c.FillCircle(centre + V(-14, -6), 2.5f, ArtPalette.Darken(look.Skin, 0.12f));
        c.Line(centre + V(-4, -14), centre + V(8, -17), 1.4f, ArtPalette.Darken(look.Skin, 0.45f));
        for (var i = 0; i < 3; i++) c.Line(centre + V(-2 + i * 4.5f, -18 - i * 0.6f), centre + V(-1 + i * 4.5f, -12.5f - i * 0.6f), 1.2f, ArtPalette.Darken(look.Skin, 0.45f));
        MonsterHeadGear.Hair(c, look, centre, r);
        Face(c, look, centre, r, mood);
        MonsterHeadGear.Front(c, look, centre, r);
        return MonsterParts.Finish(name, c, look, 44, 80);
    }

    private static void Face(Canvas c, MonsterLook look, Vector2 centre, float r, MonsterMood mood)
    {
        var k = r / 24f;
        var big = centre + V(6, -2) * k;
        var small = centre + V(17, 0) * k;
        var pupil = look.GlowingEyes ? Color.FromHex(0xFF3B30) : ArtPalette.Ink;
        var masked = look.IsBoss && look.BossKind == 1;
        if (mood == MonsterMood.Dead)
        {
            foreach (var (at, size) in new[] { (big, 5f), (small, 3.8f) })
            {
                c.Line(at - V(size, size), at + V(size, size), 2.4f, ArtPalette.Ink);
                c.Line(at + V(-size, size), at + V(size, -size), 2.4f, ArtPalette.Ink);
            }
        }
        else if (!masked)
        {
            c.FillCircle(big, 6.5f * k, ArtPalette.Panel);
            c.FillCircle(small, 4.6f * k, ArtPalette.Panel);
            c.FillCircle(big + V(1.8f, 0.5f), 2.2f * k, pupil);
            c.FillCircle(small + V(1.2f, 0.5f), 1.6f * k, pupil);
            if (mood == MonsterMood.Attack)
            {
                // Angry lids cut across the tops of the eyes.
                c.Line(big + V(-7, -7), big + V(7, -3), 3f, ArtPalette.Darken(look.Skin, 0.5f));
                c.Line(small + V(-5, -4), small + V(5, -6), 2.6f, ArtPalette.Darken(look.Skin, 0.5f));
            }
        }
        var mouth = centre + V(12, 12) * k;
        if (masked) return;
        switch (mood)
        {
            case MonsterMood.Attack:
                c.ShadedEllipse(mouth + V(0, 1), V(9, 7.5f) * k, Color.FromHex(0x5A1E2E), 1.5f);
                c.FillEllipse(mouth + V(0, 5) * k, V(5, 2.5f) * k, Color.FromHex(0xE0607A));
                for (var i = -1; i <= 1; i++)
                {
                    c.FillPolygon(new[] { mouth + V(i * 4.5f - 2, -6.5f) * k, mouth + V(i * 4.5f + 2, -6.5f) * k, mouth + V(i * 4.5f, -2.5f) * k }, ArtPalette.Panel);
                }
                break;
            case MonsterMood.Dead:
                c.Line(mouth - V(7, 0), mouth + V(7, 1), 2f, ArtPalette.Darken(look.Skin, 0.6f));
                c.ShadedEllipse(mouth + V(3, 4.5f), V(3.5f, 4.5f), Color.FromHex(0xE0607A), 1f);
                break;
            default:
                c.Polyline(new[] { mouth - V(7, 0), mouth - V(3, -2), mouth + V(1, 0), mouth + V(5, 2), mouth + V(8, -1) }, 2f, ArtPalette.Darken(look.Skin, 0.6f));
                c.FillRect(mouth.X - 2, mouth.Y, 3, 3.5f, ArtPalette.Panel);
                break;
        }
    }
}
