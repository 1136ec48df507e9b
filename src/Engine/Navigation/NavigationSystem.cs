using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Navigation;

/// <summary>
/// Moves every enabled <see cref="NavAgent"/> in the fixed step, before physics works out contacts.
/// Agents with a point destination (or a target few others chase) run their own A* searches, at
/// most <see cref="MaxSearchesPerStep"/> per step; a target chased by at least
/// <see cref="SharedFieldThreshold"/> agents gets one distance field that they all read, rebuilt
/// when the target changes cell after moving more than the re-path distance or the re-path time.
/// </summary>
public sealed class NavigationSystem : IEngineSystem
{
    internal readonly SlotList<NavAgent> agents = new();
    // Cells a field under construction settles per step: a 120 x 120 map takes about four steps.
    private const int FieldCellsPerStep = 4096;

    private readonly Dictionary<Transform, FieldGroup> groups = new(ReferenceEqualityComparer.Instance);
    private readonly List<Transform> staleGroups = new();
    private readonly Stack<NavFlowField> spareFields = new();
    private readonly PointGrid neighbours = new();
    private readonly AgentMover mover = new();
    private Vector2[] start = new Vector2[64];
    private int[] avoidIndex = new int[64];
    private int[] agentItem = new int[64];
    private Vector2[] avoidPosition = new Vector2[64];
    private float[] avoidRadius = new float[64];
    private Vector2[] avoidPush = new Vector2[64];
    private NavGrid? gridValue;
    private NavPathfinder? pathfinder;
    private long steps;

    /// <summary>The navigation of the running engine, made on first use.</summary>
    public static NavigationSystem Current => Runtime.Current.GetOrAddSystem<NavigationSystem>();

    /// <summary>Runs before physics (order 100), so contacts see where agents went.</summary>
    public int Order => -100;

    /// <summary>The walkability grid agents use; without one they walk straight at their destination.</summary>
    public NavGrid? Grid
    {
        get => gridValue;
        set
        {
            if (ReferenceEquals(gridValue, value)) return;
            gridValue = value;
            pathfinder = value is null ? null : new NavPathfinder(value);
            groups.Clear();
            spareFields.Clear();
            foreach (var a in agents) a.ClearPath();
        }
    }

    /// <summary>Agents chasing one target from which on they share a distance field.</summary>
    public int SharedFieldThreshold { get; set; } = 8;

    /// <summary>Cap on A* searches per fixed step; agents over the cap keep their old path one more step.</summary>
    public int MaxSearchesPerStep { get; set; } = 64;

    /// <summary>Agents enabled now (the ones it moves).</summary>
    public int AgentCount => agents.Count;

    /// <summary>A* searches run in the last step.</summary>
    public int SearchesLastStep { get; private set; }

    /// <summary>Distance fields built in the last step.</summary>
    public int FieldBuildsLastStep { get; private set; }

    /// <inheritdoc />
    public void FixedStep(float stepSeconds)
    {
        steps++;
        SearchesLastStep = 0;
        FieldBuildsLastStep = 0;
        var n = agents.Count;
        if (n == 0) return;
        var now = Runtime.Current.Time.fixedTime;
        EnsureCapacity(n);
        CountGroups();
        AdvancePendingFields();
        BuildNeighbours(n);
        mover.Begin(gridValue, stepSeconds);
        for (var i = 0; i < n; i++)
        {
            var agent = agents[i];
            var steer = Plan(agent, i, now, out var remaining, out var final);
            var separation = agent.Avoidance ? Separation(i, agent) : Vector2.Zero;
            mover.Move(agent, start[i], steer, remaining, final, separation);
        }
        PruneGroups();
    }

    /// <summary>Writes a field-following agent's way ahead into <paramref name="into"/>.</summary>
    internal void RouteOf(NavAgent agent, List<Vector2> into)
    {
        into.Clear();
        if (agent.target is { } t && groups.TryGetValue(t, out var g) && g.field is not null) g.field.Route(agent.position, into);
    }

    internal void Add(NavAgent agent)
    {
        if (!agents.Add(agent)) return;
        agent.system = this;
        agent.repathNow = true;
    }

    internal void Remove(NavAgent agent)
    {
        if (!ReferenceEquals(agent.system, this) || !agents.Remove(agent)) return;
        agent.velocity = Vector2.Zero;
    }

    /// <summary>Decides where the agent heads this step; returns its steering point.</summary>
    private Vector2 Plan(NavAgent agent, int index, float now, out float remaining, out bool final)
    {
        var position = start[index];
        remaining = 0f;
        final = true;
        agent.followingField = false;
        if (!agent.HasDestination)
        {
            agent.hasPath = false;
            agent.ReachedDestination = false;
            agent.remainingDistance = float.PositiveInfinity;
            return position;
        }
        var destination = agent.destination;
        if (gridValue is null || pathfinder is null)
        {
            agent.hasPath = true;
            agent.pathStatus = NavPathStatus.Complete;
            remaining = Vector2.Distance(position, destination);
            return Finish(agent, destination, destination, remaining);
        }

        var target = agent.target;
        if (target is not null && target.IsAlive && groups.TryGetValue(target, out var group) && group.members >= SharedFieldThreshold)
        {
            agent.followingField = true;
            var field = FieldFor(group, destination, now, agent);
            if (!field.Sample(position, destination, out var steer, out remaining, out final))
            {
                agent.hasPath = false;
                agent.pathStatus = NavPathStatus.None;
                agent.ReachedDestination = false;
                agent.remainingDistance = float.PositiveInfinity;
                return position;
            }
            agent.hasPath = true;
            agent.pathStatus = NavPathStatus.Complete;
            return Finish(agent, destination, steer, remaining);
        }

        var due = agent.repathNow || now >= agent.nextRepathTime ||
                  Vector2.DistanceSquared(destination, agent.pathGoal) > agent.RepathDistance * agent.RepathDistance;
        if (due && SearchesLastStep < MaxSearchesPerStep)
        {
            SearchesLastStep++;
            agent.pathStatus = pathfinder.FindPath(position, destination, agent.waypoints, agent.SmoothPath);
            agent.waypointIndex = 0;
            agent.pathGoal = destination;
            agent.nextRepathTime = now + agent.RepathInterval;
            agent.repathNow = false;
            agent.hasPath = agent.pathStatus != NavPathStatus.None && agent.waypoints.Count > 0;
        }
        if (agent.hasPath && agent.waypointIndex >= agent.waypoints.Count)
        {
            // Its path came from a shared field that its group has since shrunk below: it has no waypoints
            // of its own, so it searches at the next chance instead of reading past the end of the list.
            agent.hasPath = false;
            agent.repathNow = true;
        }
        if (!agent.hasPath)
        {
            agent.ReachedDestination = false;
            agent.remainingDistance = float.PositiveInfinity;
            return position;
        }
        var w = agent.waypoints;
        var reach = Math.Max(0.05f, agent.maxSpeed * mover.StepSeconds);
        while (agent.waypointIndex < w.Count - 1 && Vector2.Distance(position, w[agent.waypointIndex]) <= reach) agent.waypointIndex++;
        var aim = w[agent.waypointIndex];
        remaining = Vector2.Distance(position, aim);
        for (var k = agent.waypointIndex + 1; k < w.Count; k++) remaining += Vector2.Distance(w[k - 1], w[k]);
        final = agent.waypointIndex == w.Count - 1;
        if (final && agent.pathStatus == NavPathStatus.Complete && aim != destination && gridValue.LineOfSight(position, destination))
        {
            // The target moved a little since the search: close in on where it is now.
            aim = destination;
            remaining = Vector2.Distance(position, aim);
        }
        return Finish(agent, destination, aim, remaining);
    }

    private static Vector2 Finish(NavAgent agent, Vector2 destination, Vector2 steer, float remaining)
    {
        agent.remainingDistance = remaining;
        agent.ReachedDestination = Vector2.Distance(agent.position, destination) <= agent.stoppingDistance + 1e-3f;
        return steer;
    }

    private NavFlowField FieldFor(FieldGroup group, Vector2 goal, float now, NavAgent agent)
    {
        group.lastUsedStep = steps;
        var grid = gridValue!;
        var (cx, cy) = grid.WorldToCell(goal);
        var cell = cx + cy * grid.width;
        var field = group.field;
        // A changed grid makes the old field wrong (it may lead through new walls): rebuild at once.
        var wrong = field is null || field.builtVersion != grid.Version;
        var stale = wrong;
        if (!stale && cell != group.builtCell && group.pending is null)
        {
            // Same cell means the same distances: only a move to another cell is worth a rebuild.
            stale = Vector2.DistanceSquared(goal, group.builtTarget) > agent.RepathDistance * agent.RepathDistance ||
                    now - group.builtTime >= agent.RepathInterval;
        }
        if (!stale) return field!;
        FieldBuildsLastStep++;
        group.builtTarget = goal;
        group.builtTime = now;
        group.builtCell = cell;
        if (wrong)
        {
            if (group.pending is not null)
            {
                spareFields.Push(group.pending);
                group.pending = null;
            }
            group.field = field ??= TakeField(grid);
            field.Build(goal);
            return field;
        }
        // A target on the move: build the next field a slice a step, so a big map never stalls
        // one step; the agents follow the current field, a few steps old, meanwhile.
        var next = TakeField(grid);
        next.Begin(goal);
        group.pending = next;
        AdvancePending(group);
        return group.field!;
    }

    private NavFlowField TakeField(NavGrid grid) => spareFields.Count > 0 ? spareFields.Pop() : new NavFlowField(grid);

    /// <summary>Carries on the group's field under construction; once complete it replaces the current one.</summary>
    private void AdvancePending(FieldGroup group)
    {
        var next = group.pending;
        if (next is null || !next.Advance(FieldCellsPerStep)) return;
        if (group.field is not null) spareFields.Push(group.field);
        group.field = next;
        group.pending = null;
    }

    private void AdvancePendingFields()
    {
        foreach (var g in groups.Values)
            if (g.pending is not null) AdvancePending(g);
    }

    private void CountGroups()
    {
        foreach (var g in groups.Values) g.members = 0;
        foreach (var a in agents)
        {
            var t = a.target;
            if (t is null || !t.IsAlive) continue;
            if (!groups.TryGetValue(t, out var g))
            {
                g = new FieldGroup { lastUsedStep = steps };
                groups[t] = g;
            }
            g.members++;
        }
    }

    private void PruneGroups()
    {
        staleGroups.Clear();
        foreach (var (t, g) in groups)
            if (steps - g.lastUsedStep > 100 && g.members == 0) staleGroups.Add(t);
        foreach (var t in staleGroups)
        {
            if (!groups.Remove(t, out var g)) continue;
            if (g.field is not null && ReferenceEquals(g.field.grid, gridValue)) spareFields.Push(g.field);
            if (g.pending is not null && ReferenceEquals(g.pending.grid, gridValue)) spareFields.Push(g.pending);
        }
    }

    /// <summary>Works out every avoiding agent's push from its overlapping neighbours, each pair once.</summary>
    private void BuildNeighbours(int n)
    {
        var count = 0;
        var maxRadius = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = agents[i];
            start[i] = a.position;
            agentItem[i] = -1;
            if (!a.Avoidance) continue;
            var r = float.IsFinite(a.radius) ? Math.Max(0f, a.radius) : 0f;
            maxRadius = Math.Max(maxRadius, r);
            avoidPosition[count] = start[i];
            avoidRadius[count] = r;
            avoidPush[count] = Vector2.Zero;
            avoidIndex[count] = i;
            agentItem[i] = count++;
        }
        if (count < 2) return;
        // Cells as wide as the largest touching distance keep every overlapping pair in neighbouring cells.
        neighbours.Build(avoidPosition, count, Math.Max(2f * maxRadius, 0.05f));
        var visitor = new PushVisitor(avoidPosition, avoidRadius, avoidPush, avoidIndex);
        neighbours.ForEachNearPair(ref visitor);
    }

    /// <summary>Sum of pushes away from overlapping avoiding agents, each up to 1 when centres meet; capped at length 1.</summary>
    private Vector2 Separation(int index, NavAgent agent)
    {
        _ = agent;
        var k = agentItem[index];
        if (k < 0) return Vector2.Zero;
        var push = avoidPush[k];
        var l = push.Length();
        return l > 1f ? push / l : push;
    }

    private readonly struct PushVisitor(Vector2[] position, float[] radius, Vector2[] push, int[] order) : INearPairVisitor
    {
        public void Visit(int i, int j)
        {
            var sum = radius[i] + radius[j];
            if (sum <= 0f) return;
            var d = position[i] - position[j];
            var lenSq = d.LengthSquared();
            if (lenSq >= sum * sum) return;
            var len = MathF.Sqrt(lenSq);
            // Agents on the very same spot part in a direction fixed by their order.
            var dir = len > 1e-5f ? d / len : Spread(order[i], order[j]);
            var f = dir * ((sum - len) / sum);
            push[i] += f;
            push[j] -= f;
        }
    }

    private static Vector2 Spread(int a, int b)
    {
        var angle = Math.Min(a, b) * 2.39996323f + Math.Max(a, b) * 0.7f;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return a < b ? dir : -dir;
    }

    private void EnsureCapacity(int n)
    {
        if (start.Length >= n) return;
        var size = start.Length;
        while (size < n) size *= 2;
        Array.Resize(ref start, size);
        Array.Resize(ref avoidIndex, size);
        Array.Resize(ref agentItem, size);
        Array.Resize(ref avoidPosition, size);
        Array.Resize(ref avoidRadius, size);
        Array.Resize(ref avoidPush, size);
    }
}
