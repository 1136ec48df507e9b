using StbImageSharp;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace HordeSquad.Desktop.Tests;

/// <summary>
/// Reads a screenshot as ink on a background: a pixel is ink when it is much brighter (or darker) than the
/// background colour picked for the area. Gives ink counts and a coarse shape signature of a region, so a glyph
/// can be compared with the missing-glyph fallback the host draws.
/// </summary>
public sealed class InkImage
{
    /// <summary>Side of the shape signature grid.</summary>
    public const int Grid = 8;

    private readonly ImageResult image;
    private readonly float background;
    private readonly float threshold;

    /// <summary>Ink is any pixel whose brightness differs from <paramref name="background"/>'s by more than <paramref name="threshold"/> (0..255).</summary>
    public InkImage(ImageResult image, (int r, int g, int b, int a) background, float threshold = 60f)
    {
        this.image = image;
        this.background = Brightness(background.r, background.g, background.b);
        this.threshold = threshold;
    }

    /// <summary>True when the pixel at (x, y) is ink; outside the image is never ink.</summary>
    public bool Ink(int x, int y)
    {
        if (x < 0 || y < 0 || x >= image.Width || y >= image.Height) return false;
        var i = (y * image.Width + x) * 4;
        var d = image.Data;
        return MathF.Abs(Brightness(d[i], d[i + 1], d[i + 2]) - background) > threshold;
    }

    /// <summary>Ink pixels inside <paramref name="r"/>.</summary>
    public int Count(XnaRectangle r)
    {
        var n = 0;
        for (var y = r.Top; y < r.Bottom; y++)
            for (var x = r.Left; x < r.Right; x++)
                if (Ink(x, y)) n++;
        return n;
    }

    /// <summary>
    /// The shape of the ink inside <paramref name="r"/>: its bounding box cut into a grid, a cell set when a third of it
    /// is ink. Null when the region has no ink at all (a blank fallback).
    /// </summary>
    public bool[,]? Signature(XnaRectangle r)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
        for (var y = r.Top; y < r.Bottom; y++)
            for (var x = r.Left; x < r.Right; x++)
            {
                if (!Ink(x, y)) continue;
                x0 = Math.Min(x0, x); y0 = Math.Min(y0, y);
                x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
            }
        if (x0 > x1) return null;
        var grid = new bool[Grid, Grid];
        float w = x1 - x0 + 1, h = y1 - y0 + 1;
        for (var gy = 0; gy < Grid; gy++)
            for (var gx = 0; gx < Grid; gx++)
            {
                int cx0 = x0 + (int)(gx * w / Grid), cx1 = x0 + Math.Max((int)((gx + 1) * w / Grid), (int)(gx * w / Grid) + 1);
                int cy0 = y0 + (int)(gy * h / Grid), cy1 = y0 + Math.Max((int)((gy + 1) * h / Grid), (int)(gy * h / Grid) + 1);
                var ink = 0;
                for (var y = cy0; y < cy1; y++)
                    for (var x = cx0; x < cx1; x++)
                        if (Ink(x, y)) ink++;
                grid[gx, gy] = ink * 3 >= (cx1 - cx0) * (cy1 - cy0);
            }
        return grid;
    }

    /// <summary>True when two signatures show the same shape: both blank, or at least 90 % of the cells alike.</summary>
    public static bool Alike(bool[,]? a, bool[,]? b)
    {
        if (a is null || b is null) return a is null && b is null;
        var same = 0;
        for (var y = 0; y < Grid; y++)
            for (var x = 0; x < Grid; x++)
                if (a[x, y] == b[x, y]) same++;
        return same >= Grid * Grid * 9 / 10;
    }

    private static float Brightness(int r, int g, int b) => (r + g + b) / 3f;
}
