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
