namespace HordeSquad.Engine.Tweening.Kinds;

/// <summary>Which components of a vector a tween drives; the others keep whatever they are set to meanwhile.</summary>
[Flags]
internal enum AxisMask
{
    X = 1,
    Y = 2,
    Z = 4,
    XY = X | Y,
    All = X | Y | Z,
}
