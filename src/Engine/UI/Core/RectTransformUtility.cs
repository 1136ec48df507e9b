using System.Numerics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Engine.UI.Core;

/// <summary>
/// Conversions between screen pixels (window, y down), world points and UI rectangles. Screen canvases
/// map the screen directly (a camera argument is ignored for them); world canvases go through the
/// given camera, else the canvas's own camera, else the main camera.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>Screen pixels to a point in the rectangle's local space (reference pixels from its pivot, y up).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        if (rect is null || !rect.IsAlive) return false;
        if (!UIMath.TryElementToScreen(rect, camera, out var m, out _) || !Matrix3x2.Invert(m, out var inv)) return false;
        localPoint = Vector2.Transform(screenPoint, inv);
        return true;
    }

    /// <summary>Screen pixels to a world point on the rectangle's plane.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        worldPoint = default;
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local)) return false;
        worldPoint = rect.TransformPoint(new Vector3(local, 0));
        return true;
    }

    /// <summary>A point of the rectangle's local space to screen pixels (the point itself when it cannot be mapped).</summary>
    public static Vector2 LocalPointToScreenPoint(RectTransform rect, Vector2 localPoint, Camera? camera = null)
    {
        if (rect is null || !rect.IsAlive || !UIMath.TryElementToScreen(rect, camera, out var m, out _)) return localPoint;
        return Vector2.Transform(localPoint, m);
    }

    /// <summary>True when the screen point lies inside the rectangle as drawn.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.rect.Contains(local);

    /// <summary>
    /// A world point to screen pixels: through <paramref name="camera"/> when given (world objects),
    /// otherwise as a UI world point of the first screen canvas (UI elements).
    /// </summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is not null && camera.IsAlive)
        {
            var s = camera.WorldToScreenPoint(worldPoint);
            return new Vector2(s.X, s.Y);
        }
        var canvas = Runtime.HasCurrent ? UISystem.For(Runtime.Current).FirstScreenCanvas() : null;
        return canvas is null ? new Vector2(worldPoint.X, worldPoint.Y) : canvas.WorldToScreenPoint(worldPoint);
    }
}
