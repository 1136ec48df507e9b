using System.Numerics;
using HordeSquad.Engine.Core;

namespace HordeSquad.Engine.Tests.Navigation;

/// <summary>Walks its object back and forth between two points in the fixed step.</summary>
internal sealed class Shuttle : Behaviour
{
    public Vector2 from, to;
    public float speed = 1f;
    private bool back;

    protected override void FixedUpdate()
    {
        var p = new Vector2(transform.position.X, transform.position.Y);
        var goal = back ? from : to;
        var step = speed * 0.02f;
        if (Vector2.Distance(p, goal) <= step) { back = !back; transform.position = new Vector3(goal, 0); return; }
        transform.position = new Vector3(p + Vector2.Normalize(goal - p) * step, 0);
    }
}
