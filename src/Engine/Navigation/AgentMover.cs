using System.Numerics;

namespace HordeSquad.Engine.Navigation;

/// <summary>
/// Moves an agent one fixed step toward its steering point plus its avoidance push, never onto a
/// blocked cell: a blocked move keeps whichever of its x or y part is free, so agents slide along
/// walls. Long moves go in sub-steps shorter than half a cell so thin walls are never jumped.
/// </summary>
internal sealed class AgentMover
{
    private NavGrid? grid;

    public float StepSeconds { get; private set; } = 0.02f;

    public void Begin(NavGrid? navGrid, float stepSeconds)
    {
        grid = navGrid;
        StepSeconds = stepSeconds > 0f ? stepSeconds : 0.02f;
    }

    public void Move(NavAgent agent, Vector2 from, Vector2 steer, float remaining, bool final, Vector2 separation)
    {
        var dt = StepSeconds;
        var delta = Vector2.Zero;
        var travel = 0f;
        if (agent.hasPath && !agent.isStopped && !agent.ReachedDestination && agent.maxSpeed > 0f)
        {
            var toSteer = steer - from;
            var len = toSteer.Length();
            if (len > 1e-6f)
            {
                travel = agent.maxSpeed * dt;
                // Never run past the stopping point at the end of the way.
                travel = Math.Min(travel, Math.Max(0f, remaining - agent.stoppingDistance));
                if (final) travel = Math.Min(travel, len);
                delta = toSteer / len * travel;
            }
        }
        if (separation != Vector2.Zero && travel > 0f)
        {
            // A crowd pushing back means the way ahead is taken: yield instead of squeezing in,
            // or a horde packs ever tighter around its target.
            var against = -Vector2.Dot(delta / travel, separation);
            if (against > 0f) delta *= Math.Max(0f, 1f - against * 2f);
        }
        if (separation != Vector2.Zero)
        {
            var pushSpeed = Math.Max(agent.maxSpeed, 1f) * Math.Max(0f, agent.AvoidanceWeight);
            delta += separation * (pushSpeed * dt);
        }

        var to = from;
        if (delta != Vector2.Zero) to = grid is null ? from + delta : Slide(from, delta);
        if (grid is not null && !grid.IsWalkable(to) && grid.ClosestWalkable(to, out var walkable)) to = walkable;
        if (to != from)
        {
            var z = agent.transform.position.Z;
            agent.transform.position = new Vector3(to, z);
        }
        agent.velocity = (to - from) / dt;
        if (agent.hasPath)
        {
            agent.remainingDistance = Math.Max(0f, remaining - travel);
            agent.ReachedDestination = Vector2.Distance(to, agent.destination) <= agent.stoppingDistance + 1e-3f;
        }
    }

    private Vector2 Slide(Vector2 from, Vector2 delta)
    {
        var g = grid!;
        var maxStep = g.CellSize * 0.45f;
        var len = delta.Length();
        var parts = len > maxStep ? (int)MathF.Ceiling(len / maxStep) : 1;
        var step = delta / parts;
        var p = from;
        for (var i = 0; i < parts; i++)
        {
            var next = p + step;
            if (CanEnter(g, p, next)) { p = next; continue; }
            var alongX = new Vector2(next.X, p.Y);
            if (step.X != 0f && CanEnter(g, p, alongX)) { p = alongX; continue; }
            var alongY = new Vector2(p.X, next.Y);
            if (step.Y != 0f && CanEnter(g, p, alongY)) { p = alongY; continue; }
            break;
        }
        return p;
    }

    /// <summary>The target cell is free and, for a diagonal cell change, so are both cells beside the corner.</summary>
    private static bool CanEnter(NavGrid g, Vector2 from, Vector2 to)
    {
        var (tx, ty) = g.WorldToCell(to);
        if (g.IsBlocked(tx, ty)) return false;
        var (fx, fy) = g.WorldToCell(from);
        if (tx != fx && ty != fy) return !g.IsBlocked(tx, fy) && !g.IsBlocked(fx, ty);
        return true;
    }
}
