namespace HordeSquad.Engine.Animation;

/// <summary>
/// What one curve of a clip moves on a part. Offsets and the angle add to the part's bind pose; scales
/// and alpha multiply it, so a clip that keys nothing leaves the bind pose alone.
/// </summary>
public enum RigChannel
{
    /// <summary>Sideways offset from the bind position, world units (skeleton space, facing right).</summary>
    X = 0,

    /// <summary>Upward offset from the bind position, world units.</summary>
    Y = 1,

    /// <summary>Degrees counter-clockwise added to the bind angle.</summary>
    Angle = 2,

    /// <summary>Factor on the bind scale along the part's x axis.</summary>
    ScaleX = 3,

    /// <summary>Factor on the bind scale along the part's y axis.</summary>
    ScaleY = 4,

    /// <summary>Opacity factor of the part, 0 to 1 (on the aim bone: how strongly the arm follows the aim).</summary>
    Alpha = 5,
}
