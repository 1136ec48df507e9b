using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Game.Core.Utils;

/// <summary>Colour shortcuts for UI graphics (images, texts, any widget with a colour).</summary>
public static class ColorUIExtend
{
    /// <summary>The graphic's colour.</summary>
    public static Color GetColor(this Graphic obj) => obj.color;

    /// <summary>Sets the colour and returns it.</summary>
    public static Color SetColor(this Graphic obj, Color color)
    {
        obj.color = color;
        return color;
    }

    /// <summary>Keeps red, green and blue, sets alpha (0..1); returns the new colour.</summary>
    public static Color SetAlpha(this Graphic obj, float alpha)
    {
        var c = obj.color;
        c.a = alpha;
        obj.color = c;
        return c;
    }
}
