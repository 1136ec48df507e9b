using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>Turns painted canvases into sprites with the house pixel density and pivots given in canvas pixels.</summary>
public static class ArtSprites
{
    /// <summary>Texture pixels per world unit for everything drawn in the world (a soldier is about 1.2 units tall).</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>A sprite over the whole canvas with its pivot at pixel (x, y), y down from the top.</summary>
    public static Sprite Make(string name, Canvas canvas, float pivotX, float pivotY, Vector4 border = default)
    {
        var t = canvas.Texture;
        t.MarkChanged();
        var pivot = new Vector2(pivotX / t.width, 1f - pivotY / t.height);
        return new Sprite(name, t, new Rect(0, 0, t.width, t.height), pivot, PixelsPerUnit, border);
    }

    /// <summary>A sprite over the whole canvas, pivot in the centre.</summary>
    public static Sprite Centered(string name, Canvas canvas, Vector4 border = default) =>
        Make(name, canvas, canvas.Width * 0.5f, canvas.Height * 0.5f, border);

    /// <summary>
    /// A sprite over only the painted part of the canvas (plus <paramref name="margin"/> pixels), keeping the
    /// pivot on the same canvas pixel (x, y), so large pose canvases cost no empty texture.
    /// </summary>
    public static Sprite Trimmed(string name, Canvas canvas, float pivotX, float pivotY, int margin = 2)
    {
        var t = canvas.Texture;
        int x0 = t.width, y0 = t.height, x1 = -1, y1 = -1;
        for (var y = 0; y < t.height; y++)
            for (var x = 0; x < t.width; x++)
            {
                if (t.Pixels[y * t.width + x] >> 24 == 0) continue;
                x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
            }
        if (x1 < 0) return Make(name, canvas, pivotX, pivotY);
        x0 = Math.Max(0, x0 - margin); y0 = Math.Max(0, y0 - margin);
        x1 = Math.Min(t.width - 1, x1 + margin); y1 = Math.Min(t.height - 1, y1 + margin);
        var cropped = new Texture(name, x1 - x0 + 1, y1 - y0 + 1);
        for (var y = y0; y <= y1; y++)
            Array.Copy(t.Pixels, y * t.width + x0, cropped.Pixels, (y - y0) * cropped.width, cropped.width);
        return Make(name, new Canvas(cropped), pivotX - x0, pivotY - y0);
    }

    /// <summary>The magenta-and-black checker drawn for a name nobody made.</summary>
    public static Sprite MakePlaceholder()
    {
        var c = Canvas.Create("placeholder", 32, 32);
        var magenta = Color.FromHex(0xFF00FF);
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
                c.FillRect(x * 8, y * 8, 8, 8, (x + y) % 2 == 0 ? magenta : Color.black);
        return Centered("placeholder", c);
    }
}
