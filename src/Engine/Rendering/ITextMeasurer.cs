using System.Numerics;

namespace HordeSquad.Engine.Rendering;

/// <summary>Measures text the way the host will draw it, so layout matches the pixels.</summary>
public interface ITextMeasurer
{
    /// <summary>Size in pixels of one line of <paramref name="text"/> in the given font key and pixel size.</summary>
    Vector2 Measure(string text, string font, float sizePixels);

    /// <summary>Line height in pixels for the font key and size.</summary>
    float LineHeight(string font, float sizePixels);
}
