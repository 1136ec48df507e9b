/*
 * Paints the shop's home-room pictures from simple shapes and hands the library a callback under
 * each name. Register pairs the kinds with their variant numbers; a callback leads to Make for
 * furniture, to DecorSkins for outfits, or to None for the empty entry. Make takes its colours
 * from the variant index, paints back to front on a new 128 px canvas, outlines the finished
 * texture and wraps it as a centred sprite. Floors are drawn by DecorFloors and leave Make before
 * the outline.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Home-room decor for the shop: "decor/{kind}/{n}" for n from 1 to <see cref="Variants"/>, kind one of
/// Carpet, Ceilling, Chair, Floor, Lamp, Table, Windows and Skin (a character outfit), plus "decor/none", the
/// picture of the no-decor entry. 128 px pictures (floors are seamless tiles), pivot in the middle.
/// </summary>
public static class DecorArt
{
    /// <summary>Decor kinds, spelled as the room catalogues spell them.</summary>
    public static readonly string[] Kinds = { "Carpet", "Ceilling", "Chair", "Floor", "Lamp", "Table", "Windows", "Skin" };

    /// <summary>Pictures per kind.</summary>
    public const int Variants = 4;

    /// <summary>
    /// Make reads this with a remainder, so an index of 4 would reuse the first colour instead of
    /// running off the end.
    /// </summary>
    private static readonly Color[] Fabric = { Color.FromHex(0xE0605A), Color.FromHex(0x4F9BE0), Color.FromHex(0x6CC46A), Color.FromHex(0xB07BE0) };

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Adds all decor names to the library.</summary>
    public static void Register(SpriteLibrary library)
    {
        library.Register("decor/none", () => None("decor/none"));
        foreach (var kind in Kinds)
            for (var n = 1; n <= Variants; n++)
            {
                var name = $"decor/{kind}/{n}";
                // The for loop has a single n for all its passes, so a callback that captured n
                // and ran later would see its final value, 5. Declaring i here gives each callback
                // its own zero-based index: "decor/Lamp/3" keeps i = 2.
                var (k, i) = (kind, n - 1);
                // Skin has to be split off here, because Make has no case for it and its default
                // branch would paint a window.
                library.Register(name, () => kind == "Skin" ? DecorSkins.Make(name, i) : Make(name, k, i));
            }
    }

    private static Sprite None(string name)
    {
        var c = Canvas.Create(name, 128, 128);
        c.StrokeCircle(V(64, 64), 40, 12, ArtPalette.Button[5]);
        // The bar runs through the centre, and its ends lie about 39.6 px out (28 across, 28 up),
        // so they meet the ring's 40 px radius.
        c.Line(V(36, 92), V(92, 36), 12, ArtPalette.Button[5]);
        UiArt.IconFinish(c);
        return ArtSprites.Centered(name, c);
    }

    private static Sprite Make(string name, string kind, int i)
    {
        var c = Canvas.Create(name, 128, 128);
        var fabric = Fabric[i % Fabric.Length];
        var wood = i % 2 == 0 ? ArtPalette.Wood : Color.FromHex(0x8A5A3C);
        switch (kind)
        {
            case "Carpet":
                if (i % 2 == 0) c.ShadedRoundRect(10, 28, 108, 72, 10, fabric, 4f);
                else c.ShadedEllipse(V(64, 64), V(56, 38), fabric, 4f);
                // Atop limits the pattern to pixels the carpet already covers, so it can't spill
                // past the rounded outline. The base must therefore be painted first, in Normal
                // mode.
                c.Blend = BlendMode.Atop;
                if (i == 0) for (var s = 0; s < 4; s++) c.FillRect(10, 36 + s * 16, 108, 6, ArtPalette.Lighten(fabric, 0.4f));
                if (i == 1) c.StrokeEllipse(V(64, 64), V(40, 24), 6, ArtPalette.Lighten(fabric, 0.4f));
                if (i == 2) for (var x = 0; x < 5; x++) c.FillStar(V(24 + x * 20, 64), 4, 8, 3, 0, ArtPalette.Lighten(fabric, 0.45f));
                if (i == 3) c.FillPolygon(new[] { V(64, 36), V(100, 64), V(64, 92), V(28, 64) }, ArtPalette.Lighten(fabric, 0.35f));
                c.Blend = BlendMode.Normal;
                break;
            case "Ceilling":
                // The rod hangs from the top edge and stops at y 40, where the bodies of indexes
                // 0, 1 and 3 begin; for index 1 that is 58 - 18.
                c.FillRect(60, 0, 8, 40, ArtPalette.Gunmetal);
                switch (i)
                {
                    case 0:
                        c.ShadedEllipse(V(64, 48), V(56, 8), wood, 2f);
                        c.ShadedCircle(V(64, 56), 12, ArtPalette.Steel, 2f);
                        break;
                    case 1:
                        c.ShadedEllipse(V(64, 58), V(44, 18), ArtPalette.Gold, 3f);
                        for (var x = 0; x < 5; x++) c.ShadedCircle(V(32 + x * 16, 76), 6, ArtPalette.Ice, 1.5f);
                        break;
                    case 2:
                        c.ShadedEllipse(V(64, 72), V(34, 30), fabric, 4f);
                        // The outer ribs sit 12 px from the ellipse's centre, where it is about
                        // 31.2 px wide to each side. Lines reaching 30 px plus a 1 px cap just
                        // stay inside, so a longer rib would stick out.
                        for (var y = 0; y < 3; y++) c.Line(V(34, 60 + y * 12), V(94, 60 + y * 12), 2, ArtPalette.Darken(fabric, 0.25f));
                        break;
                    default:
                        c.ShadedRoundRect(40, 40, 48, 30, 8, Color.FromHex(0xC97A4A), 3f);
                        // The lower end moves away from the middle by 0.4 of the strand's own
                        // distance from it: 44 ends at 36, 64 stays put and 84 ends at 92.
                        foreach (var x in new[] { 44f, 64f, 84f }) c.Capsule(V(x, 64), V(x + (x - 64) * 0.4f, 112), 5, 3, ArtPalette.Heal);
                        break;
                }
                break;
            case "Chair":
                var seat = i == 3 ? ArtPalette.Ink : fabric;
                if (i == 2)
                {
                    c.ShadedRoundRect(36, 40, 56, 18, 8, seat, 3f);
                    c.Line(V(44, 58), V(38, 112), 6, wood);
                    c.Line(V(84, 58), V(90, 112), 6, wood);
                    // At y 90 the slanted legs have reached x 40.4 and 87.6, so the rung ends on
                    // their centre lines. Move the legs and these ends must follow.
                    c.Line(V(40, 90), V(88, 90), 4, wood);
                    break;
                }
                c.ShadedRoundRect(30, 12, 60, 58, 12, i == 1 ? fabric : i == 3 ? seat : wood, 3f);
                // Painted between back and seat: the stripe runs down to y 66 and the seat,
                // starting at y 62, covers its lower end.
                if (i == 3) c.FillRect(52, 16, 16, 50, ArtPalette.WeaponHue[5]);
                c.ShadedRoundRect(24, 62, 80, 20, 8, i == 0 ? wood : seat, 3f);
                c.Line(V(32, 82), V(32, 116), 7, ArtPalette.Darken(wood, 0.2f));
                c.Line(V(96, 82), V(96, 116), 7, ArtPalette.Darken(wood, 0.2f));
                if (i == 1) { c.ShadedRoundRect(14, 44, 18, 44, 8, ArtPalette.Darken(fabric, 0.1f), 2f); c.ShadedRoundRect(96, 44, 18, 44, 8, ArtPalette.Darken(fabric, 0.1f), 2f); }
                break;
            case "Floor":
                DecorFloors.Draw(c, i);
                return ArtSprites.Centered(name, c);
            case "Lamp":
                switch (i)
                {
                    case 0:
                        c.Line(V(64, 44), V(64, 112), 5, ArtPalette.Gunmetal);
                        c.ShadedRoundRect(40, 112, 48, 8, 3, ArtPalette.Gunmetal, 1.5f);
                        // The shade comes after the pole so that it hides the pole's top, which
                        // starts at y 44 inside the shade's 14 to 48.
                        c.ShadedPolygon(new[] { V(44, 14), V(84, 14), V(96, 48), V(32, 48) }, fabric, 3f);
                        break;
                    case 1:
                        c.ShadedRoundRect(36, 104, 56, 12, 4, ArtPalette.Steel, 2f);
                        // The arm's last point, (74, 38), falls on the left edge of the shade
                        // painted next, which joins the two.
                        c.Polyline(new[] { V(64, 104), V(48, 66), V(74, 38) }, 6, ArtPalette.Steel);
                        c.ShadedPolygon(new[] { V(66, 24), V(96, 38), V(86, 58) }, fabric, 2f);
                        break;
                    case 2:
                        c.ShadedPolygon(new[] { V(50, 24), V(78, 24), V(90, 96), V(38, 96) }, Color.Lerp(fabric, ArtPalette.White, 0.3f), 3f);
                        c.ShadedCircle(V(60, 70), 9, ArtPalette.Lighten(fabric, 0.5f), 1.5f);
                        c.ShadedCircle(V(72, 46), 7, ArtPalette.Lighten(fabric, 0.5f), 1.5f);
                        c.ShadedRoundRect(34, 96, 60, 20, 6, ArtPalette.Gunmetal, 2f);
                        c.ShadedRoundRect(46, 12, 36, 14, 5, ArtPalette.Gunmetal, 2f);
                        break;
                    default:
                        c.ShadedRoundRect(44, 60, 40, 52, 6, ArtPalette.Panel, 3f);
                        c.FillPolygon(Shapes.Teardrop(V(64, 44), 16, 8), ArtPalette.Fire);
                        c.FillPolygon(Shapes.Teardrop(V(64, 48), 9, 4), ArtPalette.FireCore);
                        break;
                }
                break;
            case "Table":
                if (i == 1)
                {
                    c.Line(V(64, 60), V(64, 110), 10, wood);
                    c.ShadedRoundRect(40, 106, 48, 10, 4, wood, 2f);
                    c.ShadedEllipse(V(64, 54), V(54, 14), ArtPalette.Lighten(wood, 0.1f), 3f);
                    break;
                }
                var top = i == 2 ? Color.FromHex(0xE8E4DC) : wood;
                // This is the y of the table top, not its tallness, so a larger value gives a
                // lower table: 80 leaves legs of 22 px down to y 116, while 52 leaves 50 px.
                var height = i == 3 ? 80 : 52;
                c.ShadedRoundRect(12, height, 104, 14, 5, top, 3f);
                c.Line(V(24, height + 14), V(24, 116), 8, ArtPalette.Darken(wood, 0.2f));
                c.Line(V(104, height + 14), V(104, 116), 8, ArtPalette.Darken(wood, 0.2f));
                if (i == 2) c.ShadedRoundRect(70, height + 14, 30, 30, 3, ArtPalette.Darken(top, 0.1f), 2f);
                // Centred 6 px above the top with a vertical radius of 6, so its underside rests
                // exactly on the table.
                if (i == 3) c.ShadedEllipse(V(64, height - 6), V(12, 6), fabric, 1.5f);
                break;
            default:
                // Reached by Windows, and by any kind without a case of its own. The gradient is
                // fixed in canvas coordinates, so panes of different shapes share the same
                // light-to-dark run.
                var glass = Paint.Linear(V(0, 20), V(0, 110), ArtPalette.Lighten(ArtPalette.Ice, 0.3f), ArtPalette.ShieldBlue);
                if (i == 1) { c.ShadedCircle(V(64, 64), 52, wood, 4f); c.FillCircle(V(64, 64), 42, glass); c.Line(V(64, 22), V(64, 106), 5, wood); c.Line(V(22, 64), V(106, 64), 5, wood); break; }
                if (i == 2)
                {
                    // The circle is 14 to 114 wide at y 54, just where the rectangle of the same
                    // width begins, so the arch flows into straight sides. The glass repeats this
                    // 10 px further in, leaving an even frame.
                    c.Fill(V(10, 6), V(118, 122), p => Sdf.Union(Sdf.Circle(p, V(64, 54), 50), Sdf.RoundRect(p, V(14, 54), V(100, 66), 4)), wood);
                    c.Fill(V(20, 14), V(108, 112), p => Sdf.Union(Sdf.Circle(p, V(64, 54), 40), Sdf.RoundRect(p, V(24, 54), V(80, 56), 2)), glass);
                    c.Line(V(64, 14), V(64, 110), 4, wood);
                    break;
                }
                c.ShadedRoundRect(14, 14, 100, 100, 6, wood, 4f);
                c.FillRect(22, 22, 84, 84, glass);
                // Slats of 6 px every 12 px leave equal strips of glass showing; the last one ends
                // at y 102, inside the pane's lower edge at 106.
                if (i == 3) for (var y = 0; y < 7; y++) c.FillRect(22, 24 + y * 12, 84, 6, ArtPalette.Panel);
                else
                {
                    c.Line(V(64, 22), V(64, 106), 5, wood);
                    c.ShadedPolygon(new[] { V(10, 10), V(40, 10), V(30, 118), V(10, 118) }, fabric, 3f);
                    c.ShadedPolygon(new[] { V(88, 10), V(118, 10), V(118, 118), V(98, 118) }, fabric, 3f);
                }
                break;
        }
        // This must follow all the painting, since it works on the finished texture. The early
        // breaks above leave the outer switch and still arrive here.
        ArtFilters.Outline(c.Texture, 3f, ArtPalette.Outline);
        return ArtSprites.Centered(name, c);
    }
}
