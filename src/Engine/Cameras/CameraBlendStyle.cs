namespace HordeSquad.Engine.Cameras;

/// <summary>How the view moves from one virtual camera to the next.</summary>
public enum CameraBlendStyle
{
    /// <summary>Jumps at once.</summary>
    Cut = 0,

    /// <summary>Starts and ends slowly (smoothstep).</summary>
    EaseInOut = 1,

    /// <summary>Moves at one speed from start to end.</summary>
    Linear = 2,
}
