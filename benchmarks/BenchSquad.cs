using System.Numerics;
using HordeSquad.Engine.Core;

namespace HordeSquad.Benchmarks;

/// <summary>The squad anchor: loops round the map so the horde has to keep re-pathing.</summary>
internal sealed class BenchSquad : Behaviour
{
    private float t;

    protected override void FixedUpdate()
    {
        // A figure of eight about 20 units across, walked at roughly 4 units per second.
        t += 0.02f * 0.12f;
        var p = new Vector2(MathF.Sin(t * 2f) * 20f, MathF.Sin(t) * 20f);
        transform.position = new Vector3(p, 0);
    }
}
