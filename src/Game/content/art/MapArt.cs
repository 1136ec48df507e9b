/*
 * Paints the ground and wall tiles of each theme and passes registration on to the obstacle, pad
 * and item classes. Floor fills a tile and strews details over it through Scatter, which places
 * each one with Wrapped so that it continues across the tile's edges. Wall stacks a top face and a
 * front face and adds detail by theme. Random placement is seeded from the sprite name, so a tile
 * comes out the same each time it is made, and the order of the random draws is part of its look.
 */
using System.Numerics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Registers the map pieces: seamless floor tiles ("map/floor/{theme}", 128 px) and wall blocks
/// ("map/wall/{theme}") for each theme, obstacles ("map/obstacle/{kind}", pivot at the base), pads
/// ("map/spawn_pad", "map/entry_pad", "map/teleport_pad", "map/mission_point"), the pick-up plane
/// ("map/plane", "map/plane/body", "map/plane/propeller", "map/plane/shadow") and the map items.
/// </summary>
public static class MapArt
{
    /// <summary>The map themes, each with its own floor and wall sprites.</summary>
    public static readonly string[] Themes = { "Grass", "Sand", "Asphalt", "Snow", "Lab" };

    /// <summary>Floor tile size, pixels.</summary>
    public const int Tile = 128;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Adds all map names to the library.</summary>
    public static void Register(SpriteLibrary library)
    {
        foreach (var theme in Themes)
        {
            // The names are built inside the loop, so each maker captures its own name and theme.
            var floor = $"map/floor/{theme}";
            library.Register(floor, () => Floor(floor, theme));
            var wall = $"map/wall/{theme}";
            library.Register(wall, () => Wall(wall, theme));
        }
        ObstacleArt.Register(library);
        PadArt.Register(library);
        ItemArt.Register(library);
    }

    /// <summary>Draws <paramref name="draw"/> at the nine wrap offsets, so details crossing an edge continue on the other side.</summary>
    public static void Wrapped(Canvas c, Action<Vector2> draw)
    {
        // A dot at x = 126 with radius 10 overflows the right edge by 8 px; its copy at 126 - 128
        // = -2 paints those 8 px on the left. The callback runs nine times, so random values must
        // be picked before the call, or the copies would not match.
        for (var y = -1; y <= 1; y++)
            for (var x = -1; x <= 1; x++)
                draw(new Vector2(x * c.Width, y * c.Height));
    }

    private static Sprite Floor(string name, string theme)
    {
        var c = Canvas.Create(name, Tile, Tile);
        // Adding, removing or reordering a Scatter call shifts the sequence for the calls after it
        // and moves their details.
        var random = XorShift32.ForName(name);
        switch (theme)
        {
            case "Grass":
                c.FillAll(Color.FromHex(0x7CC35B));
                Scatter(c, ref random, 6, (at, r) => c.FillEllipse(at, V(18, 11) * r, Color.FromHex(0x88CC66)));
                Scatter(c, ref random, 14, (at, r) =>
                {
                    var blade = Color.FromHex(0x5FA844);
                    c.Line(at, at + V(-3, -6) * r, 2, blade);
                    c.Line(at, at + V(1, -8) * r, 2, blade);
                    c.Line(at, at + V(4, -5) * r, 2, blade);
                });
                Scatter(c, ref random, 3, (at, r) => c.FillCircle(at, 2.2f, Color.FromHex(0xFFF2A8)));
                break;
            case "Sand":
                c.FillAll(Color.FromHex(0xE9CB8C));
                Scatter(c, ref random, 5, (at, r) => c.Polyline(Shapes.Arc(at + V(0, 20), 24 * r, -130, 80), 2.5f, Color.FromHex(0xF3DCA6)));
                Scatter(c, ref random, 10, (at, r) => c.FillEllipse(at, V(2.5f, 2f) * r, Color.FromHex(0xC9A66A)));
                break;
            case "Asphalt":
                c.FillAll(Color.FromHex(0x5F6572));
                // The factor r sets both size and shade: specks above 1 are larger and lighter,
                // the rest smaller and darker. Wrapping turns the 40 specks into 360 circle calls.
                Scatter(c, ref random, 40, (at, r) => c.FillCircle(at, 1.2f * r, r > 1 ? Color.FromHex(0x6D7483) : Color.FromHex(0x545a66)));
                // The start is chosen once, outside the callback, so that the nine copies line up.
                // The crack then wanders up to 12 px to the right of it.
                var crack = random.NextFloat() * 100 + 14;
                Wrapped(c, o => c.Polyline(new[] { o + V(crack, 20), o + V(crack + 8, 34), o + V(crack + 2, 46), o + V(crack + 12, 60) }, 1.6f, Color.FromHex(0x4A4F5A)));
                break;
            case "Snow":
                c.FillAll(Color.FromHex(0xEAF3FA));
                Scatter(c, ref random, 6, (at, r) => c.FillEllipse(at, V(20, 9) * r, Color.FromHex(0xD8E7F3)));
                Scatter(c, ref random, 6, (at, r) => c.FillStar(at, 4, 3 * r, 0.8f, 0, ArtPalette.White));
                break;
            default:
                // "Lab" has no case of its own and is drawn here, as would be any theme added to
                // Themes without one.
                c.FillAll(Color.FromHex(0x9AA6B6));
                for (var y = 0; y < 2; y++)
                    for (var x = 0; x < 2; x++)
                    {
                        // Each plate is inset 2 px in its 64 px cell, which makes the joints 4 px
                        // wide, both inside the tile and where two tiles meet.
                        c.ShadedRoundRect(x * 64 + 2, y * 64 + 2, 60, 60, 4, Color.FromHex(0xA7B3C2), 2f);
                        foreach (var (dx, dy) in new[] { (8, 8), (56, 8), (8, 56), (56, 56) }) c.FillCircle(V(x * 64 + dx, y * 64 + dy), 2.2f, Color.FromHex(0x7D8898));
                    }
                c.FillRect(10, 28, 18, 8, Color.FromHex(0x8C98A8));
                break;
        }
        return ArtSprites.Centered(name, c);
    }

    /// <summary>
    /// The generator is passed by ref so that successive layers continue one sequence. A lambda
    /// cannot capture a ref parameter, which is a second reason to copy the position and size into
    /// locals before drawing.
    /// </summary>
    private static void Scatter(Canvas c, ref XorShift32 random, int count, Action<Vector2, float> draw)
    {
        for (var i = 0; i < count; i++)
        {
            var at = V(random.NextFloat() * c.Width, random.NextFloat() * c.Height);
            var r = random.Range(0.7f, 1.3f);
            Wrapped(c, o => draw(at + o, r));
        }
    }

    private static Sprite Wall(string name, string theme)
    {
        // Seen from above and a little in front: a top face and a darker front face, tiling sideways.
        var c = Canvas.Create(name, Tile, Tile);
        // The fallback colours serve "Lab". The detail further down tests for "Lab" by name, so an
        // unlisted theme would get these colours but the brick pattern.
        var (top, face, line) = theme switch
        {
            "Grass" => (Color.FromHex(0x4FA83C), Color.FromHex(0x3A7F2E), Color.FromHex(0x2F6A26)),
            "Sand" => (Color.FromHex(0xE2B873), Color.FromHex(0xC4914E), Color.FromHex(0xA97A3C)),
            "Asphalt" => (Color.FromHex(0xA9AFBA), Color.FromHex(0x7E8594), Color.FromHex(0x656B78)),
            "Snow" => (Color.FromHex(0xF4FAFF), Color.FromHex(0xA9D4EE), Color.FromHex(0x86BEDF)),
            _ => (Color.FromHex(0xC4CDD8), Color.FromHex(0x6F7B8C), Color.FromHex(0x5A6575)),
        };
        c.FillRect(0, 0, Tile, 92, top);
        c.FillRect(0, 92, Tile, 36, face);
        // The light edge covers 88 to 93 and so overlaps the line at 92 where the top face meets
        // the front; it must be painted after both.
        c.FillRect(0, 88, Tile, 5, ArtPalette.Lighten(top, 0.3f));
        c.FillRect(0, 124, Tile, 4, ArtPalette.Darken(face, 0.35f));
        if (theme == "Grass")
        {
            var random = XorShift32.ForName(name);
            for (var i = 0; i < 12; i++)
            {
                var at = V(random.NextFloat() * Tile, random.Range(12, 80));
                var r = random.Range(8, 14);
                // Just o.X is used, so the leaves wrap sideways but not from the bottom to the
                // top, where the front face is.
                Wrapped(c, o => c.FillCircle(at + V(o.X, 0), r, ArtPalette.Lighten(top, 0.12f)));
            }
        }
        else if (theme == "Lab")
        {
            for (var i = 0; i < 4; i++) c.FillPolygon(new[] { V(i * 32, 96), V(i * 32 + 16, 96), V(i * 32 + 4, 120), V(i * 32 - 12, 120) }, ArtPalette.Gold);
            c.StrokeRoundRect(10, 10, 108, 70, 6, 3, line);
        }
        else
        {
            for (var row = 0; row < 2; row++)
            {
                var y = 92 + row * 16;
                c.FillRect(0, y + 15, Tile, 2, line);
                // The second row starts 16 px in, giving a running bond: joints at 0, 32, 64 and
                // 96, then at 16, 48, 80 and 112. The step must divide the 128 px tile evenly, or
                // the pattern breaks where blocks meet.
                for (var x = row * 16; x < Tile + 32; x += 32) c.FillRect(x, y, 2, 16, line);
            }
            c.StrokeRoundRect(6, 6, 116, 78, 8, 2, ArtPalette.Darken(top, 0.08f));
        }
        return ArtSprites.Centered(name, c);
    }
}
