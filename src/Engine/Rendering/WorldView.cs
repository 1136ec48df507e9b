using System.Numerics;

namespace HordeSquad.Engine.Rendering;

/// <summary>How world units map onto the back buffer for one camera: orthographic, y up in the world, y down on screen.</summary>
public readonly struct WorldView
{
    /// <summary>Makes a view centred on <paramref name="center"/> showing <paramref name="halfHeight"/> world units above and below.</summary>
    public WorldView(Vector2 center, float halfHeight, Rect viewport)
    {
        Center = center;
        HalfHeight = halfHeight <= 0 ? 1f : halfHeight;
        Viewport = viewport;
        PixelsPerUnit = viewport.height / (2f * HalfHeight);
    }

    /// <summary>World point at the middle of the viewport.</summary>
    public Vector2 Center { get; }

    /// <summary>Half the visible height, world units.</summary>
    public float HalfHeight { get; }

    /// <summary>Screen area in pixels.</summary>
    public Rect Viewport { get; }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>World point to screen pixels.</summary>
    public Vector2 ToScreen(Vector2 world) => new(
        Viewport.x + Viewport.width * 0.5f + (world.X - Center.X) * PixelsPerUnit,
        Viewport.y + Viewport.height * 0.5f - (world.Y - Center.Y) * PixelsPerUnit);

    /// <summary>Screen pixels to world point.</summary>
    public Vector2 ToWorld(Vector2 screen) => new(
        Center.X + (screen.X - Viewport.x - Viewport.width * 0.5f) / PixelsPerUnit,
        Center.Y - (screen.Y - Viewport.y - Viewport.height * 0.5f) / PixelsPerUnit);

    /// <summary>The visible world rectangle.</summary>
    public Rect WorldBounds
    {
        get
        {
            var halfW = Viewport.width / PixelsPerUnit * 0.5f;
            return new Rect(Center.X - halfW, Center.Y - HalfHeight, halfW * 2, HalfHeight * 2);
        }
    }
}
