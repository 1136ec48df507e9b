using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Game.Meta;

/// <summary>Turns its own object clockwise at <see cref="speed"/> degrees a second, after each frame's updates.</summary>
public class JustRotate : Behaviour
{
    /// <summary>Degrees per second, clockwise.</summary>
    public float speed = 35f;

    /// <inheritdoc />
    protected override void LateUpdate() => transform.LocalAngle2D -= speed * Time.deltaTime;
}
