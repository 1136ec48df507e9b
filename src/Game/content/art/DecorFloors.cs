/*
 * Paints one of four floor patterns straight onto a canvas supplied by the caller, which also
 * turns it into a sprite. Each pattern is laid out so that its right and bottom edges continue at
 * the left and top of the next copy. Sizes derive from the width alone, which is why the canvas
 * must be square.
 */
using System.Numerics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>Seamless room floors: wooden planks, a checkerboard, square tiles and marble.</summary>
public static class DecorFloors
{
    /// <summary>Paints floor variant <paramref name="i"/> over the whole (square) canvas.</summary>
    public static void Draw(Canvas c, int i)
    {
        var s = c.Width;
        switch (i % 4)
        {
            case 0:
                for (var row = 0; row < 4; row++)
                {
                    var tone = row % 2 == 0 ? ArtPalette.Wood : ArtPalette.Lighten(ArtPalette.Wood, 0.12f);
                    c.FillRect(0, row * s / 4f, s, s / 4f, tone);
                    c.FillRect(0, row * s / 4f, s, 2, ArtPalette.Darken(ArtPalette.Wood, 0.3f));
                    // Staggers the plank ends: at 128 px the joints fall at 20, 57, 94 and 3, the
                    // last wrapped from 131.
                    var joint = (row * 37 + 20) % s;
                    c.FillRect(joint, row * s / 4f, 2, s / 4f, ArtPalette.Darken(ArtPalette.Wood, 0.3f));
                }
                break;
            case 1:
                for (var y = 0; y < 4; y++)
                    for (var x = 0; x < 4; x++)
                        c.FillRect(x * s / 4f, y * s / 4f, s / 4f, s / 4f, (x + y) % 2 == 0 ? ArtPalette.Panel : Color.FromHex(0x4A4E6A));
                break;
            case 2:
                c.FillAll(Color.FromHex(0x9FD0D8));
                for (var y = 0; y < 2; y++)
                    for (var x = 0; x < 2; x++)
                        c.ShadedRoundRect(x * s / 2f + 3, y * s / 2f + 3, s / 2f - 6, s / 2f - 6, 6, Color.FromHex(0xC2E6EA), 3f);
                break;
            default:
                c.FillAll(Color.FromHex(0xEDEAF2));
                var random = XorShift32.ForName("marble");
                for (var v = 0; v < 4; v++)
                {
                    var a = new Vector2(random.NextFloat() * s, 0);
                    var b = new Vector2(random.NextFloat() * s, s * 0.5f);
                    // Sharing a's x lets a vein leave the bottom where the next copy's vein enters
                    // the top.
                    var e = new Vector2(a.X, s);
                    MapArt.Wrapped(c, o => c.Polyline(Shapes.Offset(Shapes.Quadratic(a, b, e, 12), o), 1.6f, Color.FromHex(0xC9C3D6)));
                }
                break;
        }
    }
}
