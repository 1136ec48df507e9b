namespace HordeSquad.Engine.Animation;

/// <summary>How a curve moves from one key to the next.</summary>
public enum RigCurveKind
{
    /// <summary>Straight line between the keys.</summary>
    Linear = 0,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped = 1,

    /// <summary>Eases out of the key and into the next (smoothstep).</summary>
    Smooth = 2,
}
