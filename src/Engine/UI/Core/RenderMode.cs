namespace HordeSquad.Engine.UI.Core;

/// <summary>How a canvas reaches the screen.</summary>
public enum RenderMode
{
    /// <summary>Drawn over everything, scaled from the reference resolution into the window.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>Drawn like the overlay (the camera is kept for code that asks for it).</summary>
    ScreenSpaceCamera = 1,

    /// <summary>A rectangle in the world, seen through a world camera (labels and bars over units).</summary>
    WorldSpace = 2,
}
