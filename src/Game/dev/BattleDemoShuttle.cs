using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Game.Dev;

/// <summary>
/// Walks its object along a route of points at a steady speed in the fixed step, to the last point and back
/// again, forever: the battle demo's moving target.
/// </summary>
public sealed class BattleDemoShuttle : Behaviour
{
    private Vector2[] route = Array.Empty<Vector2>();
    private int next;
    private int step = 1;

    /// <summary>Walking speed, world units per second.</summary>
    public float speed { get; set; } = 2.5f;

    /// <summary>The point being walked to now, world units.</summary>
    public Vector2 Heading => route.Length == 0 ? Flat() : route[next];

    /// <summary>Sets the route (world units) and puts the object on point <paramref name="startIndex"/>, heading for the one after.</summary>
    public void SetRoute(IReadOnlyList<Vector2> points, int startIndex = 0)
    {
        route = points.ToArray();
        if (route.Length == 0) return;
        var start = Math.Clamp(startIndex, 0, route.Length - 1);
        transform.position = new Vector3(route[start], transform.position.Z);
        step = start == route.Length - 1 ? -1 : 1;
        next = route.Length == 1 ? 0 : start + step;
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (route.Length < 2) return;
        var left = speed * Time.fixedDeltaTime;
        var p = Flat();
        // A fast shuttle can pass several corners in one step; spend the whole step's distance.
        for (var guard = 0; guard < route.Length * 2 && left > 0f; guard++)
        {
            var goal = route[next];
            var gap = Vector2.Distance(p, goal);
            if (gap > left)
            {
                p += (goal - p) / gap * left;
                break;
            }
            p = goal;
            left -= gap;
            if (next + step < 0 || next + step >= route.Length) step = -step;
            next += step;
        }
        transform.position = new Vector3(p, transform.position.Z);
    }

    private Vector2 Flat() => new(transform.position.X, transform.position.Y);
}
