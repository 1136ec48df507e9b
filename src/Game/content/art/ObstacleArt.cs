/*
 * Builds one sprite for each map obstacle from plain shapes. Register gives the library a name and
 * a factory for each entry in Kinds, and the factory runs Make, which picks a canvas size, paints
 * the object upwards from a shared ground point called foot, outlines it and slips a shadow
 * underneath. Inside each case, later shapes cover earlier ones, so the order of the calls is part
 * of the drawing.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>Map obstacles, each on a soft ground shadow with its pivot where it stands (for depth sorting).</summary>
public static class ObstacleArt
{
    /// <summary>The map obstacle kinds this maker draws, one sprite each.</summary>
    public static readonly string[] Kinds = { "Crate", "Barrel", "Car", "Rock", "Tree", "Bush", "Sandbags", "Tires", "Cone", "Dumpster" };

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Adds all obstacle names to the library.</summary>
    public static void Register(SpriteLibrary library)
    {
        foreach (var kind in Kinds)
        {
            var name = $"map/obstacle/{kind}";
            // The loop variable and name are new in each pass, so each factory keeps its own pair.
            library.Register(name, () => Make(name, kind));
        }
    }

    private static Sprite Make(string name, string kind)
    {
        var (w, h) = kind switch
        {
            "Car" => (200, 150), "Tree" => (150, 190), "Dumpster" => (150, 130), "Sandbags" => (150, 100),
            "Cone" => (64, 84), "Barrel" => (84, 110), _ => (120, 120),
        };
        var c = Canvas.Create(name, w, h);
        // The 14 pixels left below foot hold the lower half of the ground shadow, which reaches 12
        // down. A crate gets foot = (60, 106).
        var foot = V(w * 0.5f, h - 14);
        switch (kind)
        {
            case "Crate":
                c.ShadedRoundRect(foot.X - 44, foot.Y - 84, 88, 82, 6, ArtPalette.Wood, 4f);
                c.StrokeRoundRect(foot.X - 38, foot.Y - 78, 76, 70, 3, 5, ArtPalette.Darken(ArtPalette.Wood, 0.25f));
                c.Line(foot - V(36, 76), foot + V(36, -10), 7, ArtPalette.Darken(ArtPalette.Wood, 0.25f));
                break;
            case "Barrel":
                var red = Color.FromHex(0xD6503C);
                c.ShadedRoundRect(foot.X - 30, foot.Y - 84, 60, 84, 12, red, 4f);
                c.FillRect(foot.X - 30, foot.Y - 62, 60, 5, ArtPalette.Darken(red, 0.3f));
                c.FillRect(foot.X - 30, foot.Y - 26, 60, 5, ArtPalette.Darken(red, 0.3f));
                // Centred 2 below the top of the body and painted over it, so the straight upper
                // edge turns into a round lid seen from above.
                c.ShadedEllipse(foot - V(0, 82), V(28, 8), ArtPalette.Lighten(red, 0.15f), 2f);
                c.FillPolygon(new[] { foot + V(-10, -50), foot + V(10, -50), foot + V(0, -34) }, ArtPalette.FireCore);
                break;
            case "Car":
                var body = Color.FromHex(0x4F8FD8);
                c.ShadedRoundRect(foot.X - 90, foot.Y - 70, 180, 56, 18, body, 5f);
                // The cabin ends at y = -62 while the body starts at -70; the overlap of 8 joins
                // them without a gap.
                c.ShadedRoundRect(foot.X - 54, foot.Y - 112, 104, 50, 16, ArtPalette.Lighten(body, 0.1f), 4f);
                c.ShadedRoundRect(foot.X - 44, foot.Y - 104, 40, 34, 8, ArtPalette.Lighten(ArtPalette.Ice, 0.1f), 2f);
                c.ShadedRoundRect(foot.X + 2, foot.Y - 104, 40, 34, 8, ArtPalette.Lighten(ArtPalette.Ice, 0.1f), 2f);
                foreach (var x in new[] { -54f, 54f })
                {
                    // Wheels reach 4 below the foot line (-14 + 18), so the car rests on them and
                    // not on its body, which ends at -14.
                    c.ShadedCircle(foot + V(x, -14), 18, ArtPalette.Ink, 3f);
                    c.FillCircle(foot + V(x, -14), 7, ArtPalette.Steel);
                }
                c.FillRoundRect(foot.X + 76, foot.Y - 58, 12, 10, 3, ArtPalette.FireCore);
                c.FillRect(foot.X - 20, foot.Y - 48, 20, 4, ArtPalette.Darken(body, 0.3f));
                break;
            case "Rock":
                var stone = Color.FromHex(0x9A94A0);
                c.ShadedPolygon(new[] { foot + V(-52, 0), foot + V(-46, -44), foot + V(-16, -76), foot + V(24, -70), foot + V(50, -36), foot + V(52, 0) }, stone, 6f);
                c.Polyline(new[] { foot + V(-14, -60), foot + V(-4, -40), foot + V(10, -34) }, 2.5f, ArtPalette.Darken(stone, 0.25f));
                break;
            case "Tree":
                c.ShadedRoundRect(foot.X - 11, foot.Y - 70, 22, 70, 8, ArtPalette.Leather, 3f);
                var leaf = Color.FromHex(0x4FAA46);
                // The last circle fills the middle between the others and comes down to y = -52,
                // covering the top 18 pixels of the trunk.
                foreach (var (dx, dy, r) in new[] { (-34f, -96f, 36f), (32f, -100f, 36f), (0f, -134f, 42f), (0f, -92f, 40f) })
                    c.ShadedCircle(foot + V(dx, dy), r, leaf, 6f);
                c.FillCircle(foot + V(-20, -140), 5, ArtPalette.Lighten(leaf, 0.3f));
                break;
            case "Bush":
                var bush = Color.FromHex(0x5DB44E);
                // Built like the tree crown: two sides, a top, then a front blob that covers the
                // seams.
                foreach (var (dx, dy, r) in new[] { (-30f, -30f, 28f), (28f, -32f, 28f), (0f, -52f, 32f), (0f, -28f, 30f) })
                    c.ShadedCircle(foot + V(dx, dy), r, bush, 5f);
                c.FillCircle(foot + V(14, -58), 4, ArtPalette.Lighten(ArtPalette.WeaponHue[5], 0.3f));
                c.FillCircle(foot + V(-22, -40), 4, ArtPalette.Lighten(ArtPalette.WeaponHue[5], 0.3f));
                break;
            case "Sandbags":
                var bag = Color.FromHex(0xC9AE7A);
                for (var row = 0; row < 2; row++)
                    for (var i = 0; i < 3 - row; i++)
                        c.ShadedRoundRect(foot.X - 66 + i * 44 + row * 22, foot.Y - 34 - row * 30, 44, 32, 14, row == 0 ? bag : ArtPalette.Lighten(bag, 0.08f), 4f);
                break;
            case "Tires":
                for (var i = 0; i < 3; i++)
                {
                    // Goes from the bottom up, so each tyre covers the back of the one below. The
                    // i % 2 term makes the pile crooked, with centres at x = -8, 6 and -8.
                    var at = foot + V(-8 + (i % 2) * 14, -16 - i * 20);
                    c.ShadedEllipse(at, V(38, 14), ArtPalette.Ink, 3f);
                    c.FillEllipse(at - V(0, 2), V(16, 5), ArtPalette.Darken(ArtPalette.Ink, 0.4f));
                }
                break;
            case "Cone":
                var orange = Color.FromHex(0xFF8A34);
                c.ShadedRoundRect(foot.X - 26, foot.Y - 10, 52, 10, 3, ArtPalette.Darken(orange, 0.2f), 2f);
                c.ShadedPolygon(new[] { foot + V(-20, -8), foot + V(-5, -62), foot + V(5, -62), foot + V(20, -8) }, orange, 3f);
                // Trims the stripe to the cone: it is 44 wide, but the cone measures only about 22
                // to 27 there. Without Atop the stripe would stick out on both sides.
                c.Blend = BlendMode.Atop;
                c.FillRect(foot.X - 22, foot.Y - 40, 44, 9, ArtPalette.Panel);
                c.Blend = BlendMode.Normal;
                break;
            // Draws the dumpster, and would also catch a kind added without its own case. Such a
            // kind gets the 120-wide fallback canvas, too narrow for this lid of 136.
            default:
                var green = Color.FromHex(0x3E8A5C);
                c.ShadedRoundRect(foot.X - 64, foot.Y - 80, 128, 78, 8, green, 5f);
                c.ShadedRoundRect(foot.X - 68, foot.Y - 92, 136, 18, 6, ArtPalette.Darken(green, 0.15f), 3f);
                for (var i = 0; i < 3; i++) c.FillRect(foot.X - 44 + i * 36, foot.Y - 66, 16, 50, ArtPalette.Darken(green, 0.15f));
                break;
        }
        ArtFilters.Outline(c.Texture, 3f, ArtPalette.Outline);
        // The ground shadow goes in last, behind, so the outline never traces it.
        c.Blend = BlendMode.Behind;
        // Behind fills in under the pixels already there, so the object stays on top. The width
        // follows the canvas: a crate gets a shadow 96 wide, moved 4 to the right.
        c.FillEllipse(foot + V(4, 0), V(w * 0.4f, 12), ArtPalette.Shadow);
        // Nothing here is scaled, so foot can serve as the pivot directly, unlike
        // MonsterParts.Finish, which multiplies its pivot by the monster's size.
        return ArtSprites.Make(name, c, foot.X, foot.Y);
    }
}
