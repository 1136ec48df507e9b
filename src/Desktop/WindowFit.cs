using HordeSquad.Engine.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace HordeSquad.Desktop;

/// <summary>The first window's size: the start size, shrunk in its 9:16 shape to fit a smaller display.</summary>
public static class WindowFit
{
    /// <summary>Share of the display's height the first window takes at most.</summary>
    public const float MaxDisplayShare = 0.9f;

    /// <summary>
    /// The first window's size, pixels, for a display of <paramref name="display"/> pixels: the start size
    /// when it fits in 90 % of the display, else the same 9:16 shape at 90 % of the display's height (or width);
    /// the start size when the display is unknown (offscreen).
    /// </summary>
    public static (int Width, int Height) FirstSize((int Width, int Height)? display)
    {
        if (display is not ({ Width: > 0, Height: > 0 } d)) return (WindowHost.StartWidth, WindowHost.StartHeight);
        var height = Math.Min(WindowHost.StartHeight, (int)(d.Height * MaxDisplayShare));
        height = Math.Min(height, (int)(d.Width * MaxDisplayShare * WindowHost.StartHeight / WindowHost.StartWidth));
        height = Math.Max(height, 160);
        return ((int)MathF.Round(height * WindowHost.StartWidth / (float)WindowHost.StartHeight), height);
    }

    /// <summary>The display the window opens on, pixels; null offscreen, where the fixed start size keeps runs comparable.</summary>
    public static (int Width, int Height)? DisplaySize()
    {
        if (Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") == "offscreen") return null;
        try
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            return (mode.Width, mode.Height);
        }
        // A display that cannot be asked must not stop the window from opening.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("[Host] the display's size is unknown: " + e.Message);
            return null;
        }
    }
}
