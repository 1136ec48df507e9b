/*
 * Builds a boss's hand weapon as a separate sprite that can turn around its grip. Make asks Bounds
 * how much room the design needs, sizes a canvas from that and the look's size, moves the origin
 * to the grip, lets Draw paint in design units, and then outlines the result. Bounds and Draw
 * choose by the same BossKind, so a shape that grows in Draw needs its bounds widened as well.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>Each boss design's weapon, grip at the origin pointing +x: bone club, chemical flask, axe, pickaxe, sceptre.</summary>
public static class BossWeapons
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Design bounds of a boss weapon around its grip (design pixels).</summary>
    public static (Vector2 min, Vector2 max) Bounds(MonsterLook look) => look.BossKind switch
    {
        0 => (V(-12, -15), V(58, 15)),
        1 => (V(-8, -16), V(30, 16)),
        2 => (V(-12, -26), V(52, 10)),
        3 => (V(-12, -26), V(54, 26)),
        _ => (V(-16, -14), V(68, 14)),
    };

    /// <summary>The weapon part of a boss; pivot at the grip.</summary>
    public static Sprite Make(string name, MonsterLook look)
    {
        var (min, max) = Bounds(look);
        var s = look.Size;
        const int margin = 8;
        // The margin is in canvas pixels and does not grow with the size; it leaves room for the
        // outline and small overhangs. Kind 0 at size 1 gives 70 + 16 = 86 by 30 + 16 = 46 pixels,
        // with the grip at (12 + 8, 15 + 8) = (20, 23).
        var c = Canvas.Create(name, (int)MathF.Ceiling((max.X - min.X) * s) + 2 * margin, (int)MathF.Ceiling((max.Y - min.Y) * s) + 2 * margin);
        var pivot = new Vector2(margin - min.X * s, margin - min.Y * s);
        // Moving before scaling keeps the pivot in canvas pixels; in the other order the offset
        // would be multiplied by the size.
        c.Translate(pivot.X, pivot.Y);
        c.Scale(s);
        Draw(c, look);
        c.Transform = Matrix3x2.Identity;
        // Outlining after all parts are drawn gives one line around the whole silhouette rather
        // than one around each part.
        ArtFilters.Outline(c.Texture, MonsterParts.OutlineFor(look), ArtPalette.Outline);
        return ArtSprites.Make(name, c, pivot.X, pivot.Y);
    }

    private static void Draw(Canvas c, MonsterLook look)
    {
        var bone = Color.FromHex(0xF0E8D4);
        switch (look.BossKind)
        {
            case 0:
                c.ShadedCapsule(V(-8, 0), V(46, 0), 5, 7, bone, 2f);
                c.ShadedCircle(V(48, -7), 8, bone, 2.5f);
                c.ShadedCircle(V(48, 7), 8, bone, 2.5f);
                c.ShadedCircle(V(-9, -4), 4.5f, bone, 1.5f);
                c.ShadedCircle(V(-9, 4), 4.5f, bone, 1.5f);
                c.Line(V(16, -2), V(22, 3), 1.5f, ArtPalette.Darken(bone, 0.3f));
                break;
            case 1:
                c.ShadedRoundRect(-6, -4, 12, 8, 2, ArtPalette.Lighten(ArtPalette.Ice, 0.2f), 1f);
                c.ShadedCircle(V(16, 0), 13, Color.Lerp(ArtPalette.Ice, ArtPalette.White, 0.4f), 2f);
                // The second term is negative only where x is above 12, so the liquid is the part
                // of the circle beyond that flat surface. At (16, 0) the distances are -11 and -4,
                // and the larger, -4, is inside; at (8, 0) they are -3 and 4, which is outside.
                Func<Vector2, float> goo = p => Sdf.Intersect(Sdf.Circle(p, V(16, 0), 11), -(p.X - 12));
                c.Fill(V(3, -12), V(29, 12), goo, ArtPalette.Goo);
                c.FillCircle(V(20, -4), 2, ArtPalette.Lighten(ArtPalette.Goo, 0.5f));
                c.Gleam(V(12, -7), V(3, 2), 0.8f);
                c.ShadedRoundRect(-8, -5, 4, 10, 1.5f, ArtPalette.Leather, 1f);
                break;
            case 2:
                c.ShadedCapsule(V(-10, 0), V(46, 0), 3.2f, 3.2f, ArtPalette.Wood, 1.2f);
                c.ShadedPolygon(new[] { V(28, -4), V(30, -20), V(42, -26), V(52, -14), V(48, 2), V(40, 8), V(36, 0) }, ArtPalette.Steel, 3f);
                // The coloured edge follows three corners of the blade about one unit inside them.
                c.Polyline(new[] { V(42, -25), V(51, -14), V(47.5f, 1.5f) }, 2.2f, look.Accent);
                break;
            case 3:
                c.ShadedCapsule(V(-10, 0), V(46, 0), 3.2f, 3.2f, ArtPalette.Wood, 1.2f);
                // The head is a band between radii 27 and 34 around (20, 0), from -48 to 48
                // degrees. Its front reaches x 54 and its tips about 25.3 to either side, which is
                // what Bounds allows for.
                c.ShadedPolygon(Shapes.ArcBand(V(20, 0), 34, 27, -48, 96), ArtPalette.Steel, 2.5f);
                // The metal block covers x 40 to 50, hiding where the shaft ends at 46 and meets
                // the head.
                c.ShadedRoundRect(40, -6, 10, 12, 3, ArtPalette.Gunmetal, 1.5f);
                break;
            default:
                c.ShadedCapsule(V(-14, 0), V(52, 0), 2.8f, 2.8f, ArtPalette.Gold, 1.2f);
                // The orb spans x 52 to 68, so it touches the shaft's end and sets the right
                // bound. The prongs below are mirror images across the shaft; change them as a
                // pair.
                c.ShadedCircle(V(60, 0), 8, look.Accent, 2.5f);
                c.Gleam(V(57, -3), V(2.5f, 2), 0.8f);
                c.ShadedPolygon(new[] { V(50, -9), V(56, -12), V(53, -4) }, ArtPalette.Gold, 1f);
                c.ShadedPolygon(new[] { V(50, 9), V(56, 12), V(53, 4) }, ArtPalette.Gold, 1f);
                c.ShadedRoundRect(-16, -4, 5, 8, 1.5f, ArtPalette.Gold, 1f);
                break;
        }
    }
}
