namespace HordeSquad.Engine.Cameras;

/// <summary>How the view moves from one virtual camera to the next.</summary>
public enum CameraBlendStyle
{
    /// <summary>Jumps at once.</summary>
    Cut = 0,

    /// <summary>Starts and ends slowly (smoothstep).</summary>
    EaseInOut = 1,

    /// <summary>Constant speed.</summary>
    Linear = 2,
}
