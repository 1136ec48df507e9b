namespace HordeSquad.Engine.Hosting;

/// <summary>How the screen is turned. A desktop window is portrait when it is at least as tall as it is wide.</summary>
public enum ScreenOrientation
{
    /// <summary>Not known yet.</summary>
    Unknown = 0,

    /// <summary>Taller than wide.</summary>
    Portrait = 1,

    /// <summary>Taller than wide, upside down (phones only).</summary>
    PortraitUpsideDown = 2,

    /// <summary>Wider than tall.</summary>
    LandscapeLeft = 3,

    /// <summary>Wider than tall, turned the other way (phones only).</summary>
    LandscapeRight = 4,

    /// <summary>Follows the device (phones only).</summary>
    AutoRotation = 5,
}
