using System.Numerics;

namespace HordeSquad.Engine.Cameras;

/// <summary>Where a camera looks: the view's centre and half height, world units.</summary>
public readonly record struct CameraState(Vector2 Position, float OrthographicSize)
{
    /// <summary>Straight blend from <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/> (0 to 1).</summary>
    public static CameraState Lerp(CameraState a, CameraState b, float t) =>
        new(Vector2.Lerp(a.Position, b.Position, t), a.OrthographicSize + (b.OrthographicSize - a.OrthographicSize) * t);
}
