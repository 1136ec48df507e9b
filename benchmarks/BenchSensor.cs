/*
 * Bounces a drifting trigger body within about 24 units of the origin on both axes, while the
 * trigger callbacks keep inside equal to enters minus exits.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;

namespace HordeSquad.Benchmarks;

/// <summary>A large trigger circle drifting over the map, counting what enters and leaves it.</summary>
internal sealed class BenchSensor : Behaviour, ITriggerEnter2D, ITriggerExit2D
{
    public Rigidbody2D body = null!;
    public int enters, exits, inside;

    protected override void FixedUpdate()
    {
        var p = body.position;
        var v = body.velocity;
        // Only outward motion is flipped: at X 24.5 a velocity of -2 stays, so the body isn't
        // turned back again while returning.
        if (MathF.Abs(p.X) > 24f && MathF.Sign(p.X) == MathF.Sign(v.X)) v.X = -v.X;
        if (MathF.Abs(p.Y) > 24f && MathF.Sign(p.Y) == MathF.Sign(v.Y)) v.Y = -v.Y;
        body.velocity = v;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        enters++;
        inside++;
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        exits++;
        inside--;
    }
}
