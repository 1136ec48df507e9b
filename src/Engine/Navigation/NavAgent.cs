using System.Numerics;
using HordeSquad.Engine.Core;

namespace HordeSquad.Engine.Navigation;

/// <summary>
/// Walks its object to a destination over the navigation grid, in the fixed step. The destination
/// is a point or a moving <see cref="target"/>; the path is searched again every
/// <see cref="RepathInterval"/> seconds or when the destination moved more than
/// <see cref="RepathDistance"/>. The object never steps onto a blocked cell: it slides along walls.
/// With <see cref="Avoidance"/> on it also keeps apart from other avoiding agents.
/// </summary>
public sealed class NavAgent : Behaviour, IEngineHooks, ISlotted
{
    private float maxSpeedValue = 3f;
    private Transform? targetValue;
    private Vector2 destinationValue;
    private bool hasDestinationFlag;

    [NonCloned] internal NavigationSystem? system;
    [NonCloned] internal int slot = -1;
    [NonCloned] internal readonly List<Vector2> waypoints = new();
    [NonCloned] internal int waypointIndex;
    [NonCloned] internal Vector2 pathGoal;
    [NonCloned] internal float nextRepathTime = float.NegativeInfinity;
    [NonCloned] internal bool repathNow = true;
    [NonCloned] internal bool followingField;

    /// <summary>Top speed along the path, world units per second; negative values count as 0.</summary>
    public float maxSpeed
    {
        get => maxSpeedValue;
        set => maxSpeedValue = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>True holds the agent where it is (avoidance may still nudge it); the path is kept.</summary>
    public bool isStopped { get; set; }

    /// <summary>The agent stops this far from the destination, world units.</summary>
    public float stoppingDistance { get; set; }

    /// <summary>Body radius used to keep agents apart, world units.</summary>
    public float radius { get; set; } = 0.5f;

    /// <summary>Keep apart from other agents that have avoidance on.</summary>
    public bool Avoidance { get; set; }

    /// <summary>How hard overlapping agents push apart, relative to top speed (1 = up to top speed).</summary>
    public float AvoidanceWeight { get; set; } = 1f;

    /// <summary>Seconds between path searches while following a destination.</summary>
    public float RepathInterval { get; set; } = 0.25f;

    /// <summary>A destination that moved farther than this (world units) is searched again at once.</summary>
    public float RepathDistance { get; set; } = 0.5f;

    /// <summary>Merge waypoints that see each other in a straight line.</summary>
    public bool SmoothPath { get; set; } = true;

    /// <summary>
    /// A moving destination; the agent chases it while it is alive. Setting null keeps the last
    /// point as the destination.
    /// </summary>
    public Transform? target
    {
        get => targetValue;
        set
        {
            if (targetValue is not null && targetValue.IsAlive && value is null) destinationValue = Flat(targetValue.position);
            targetValue = value;
            if (value is not null) hasDestinationFlag = true;
        }
    }

    /// <summary>Where the agent is going, world units (the target's position while it has one; its last one once it is gone).</summary>
    public Vector2 destination
    {
        get
        {
            // Remember where a live target stands, so a destroyed one leaves its last place behind.
            if (targetValue is not null && targetValue.IsAlive) destinationValue = Flat(targetValue.position);
            return destinationValue;
        }
        set => SetDestination(value);
    }

    /// <summary>True once a destination or target was given and not reset.</summary>
    public bool HasDestination => hasDestinationFlag;

    /// <summary>True while a path (complete or partial) leads on from here.</summary>
    [field: NonCloned]
    public bool hasPath { get; internal set; }

    /// <summary>What the last search gave.</summary>
    [field: NonCloned]
    public NavPathStatus pathStatus { get; internal set; }

    /// <summary>True when the agent stands within the stopping distance of its destination.</summary>
    [field: NonCloned]
    public bool ReachedDestination { get; internal set; }

    /// <summary>Length of the way still ahead, world units (infinity without a path).</summary>
    [field: NonCloned]
    public float remainingDistance { get; internal set; } = float.PositiveInfinity;

    /// <summary>How the agent moved in the last step, world units per second.</summary>
    [field: NonCloned]
    public Vector2 velocity { get; internal set; }

    /// <summary>The agent's world position, world units.</summary>
    public Vector2 position => Flat(transform.position);

    /// <summary>Sets a fixed destination (world units) and drops the target.</summary>
    public void SetDestination(Vector2 point)
    {
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y)) return;
        targetValue = null;
        destinationValue = point;
        hasDestinationFlag = true;
    }

    /// <summary>Forgets the destination and the path; the agent stands still.</summary>
    public void ResetPath()
    {
        targetValue = null;
        hasDestinationFlag = false;
        ClearPath();
    }

    /// <summary>
    /// Puts the agent at <paramref name="point"/> at once (on the nearest walkable spot when that is
    /// a wall); with <paramref name="clearPath"/> the old path is dropped and searched anew next step.
    /// </summary>
    public void Teleport(Vector2 point, bool clearPath = true)
    {
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y)) return;
        var grid = (system ?? NavigationSystem.Current).Grid;
        if (grid is not null && grid.ClosestWalkable(point, out var walkable)) point = walkable;
        var z = transform.position.Z;
        transform.position = new Vector3(point, z);
        velocity = Vector2.Zero;
        if (clearPath) ClearPath();
    }

    /// <summary>Copies the waypoints still ahead (world units) into <paramref name="into"/>.</summary>
    public void GetPath(List<Vector2> into)
    {
        into.Clear();
        if (!hasPath) return;
        if (followingField && system is not null && targetValue is not null)
        {
            system.RouteOf(this, into);
            return;
        }
        for (var i = waypointIndex; i < waypoints.Count; i++) into.Add(waypoints[i]);
    }

    internal void ClearPath()
    {
        waypoints.Clear();
        waypointIndex = 0;
        hasPath = false;
        pathStatus = NavPathStatus.None;
        ReachedDestination = false;
        remainingDistance = float.PositiveInfinity;
        repathNow = true;
    }

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    void IEngineHooks.OnEngineEnable() => NavigationSystem.Current.Add(this);

    void IEngineHooks.OnEngineDisable() => system?.Remove(this);

    int ISlotted.SlotIndex
    {
        get => slot;
        set => slot = value;
    }
}
