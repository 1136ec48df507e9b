/*
 * Drives NavAgent through a HeadlessHost and checks where agents end up, which path they hold and
 * which flags they report. A test sets the grid on NavigationSystem.Current and creates its agents
 * inside host.Do, then steps the host and reads the results back through host.Do. The grid has to
 * be in place before the first step, because the agents search it while stepping. Most of the
 * cases share the room built by Room, whose wall makes a straight walk between the halves
 * impossible low down.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Navigation;
using HordeSquad.Tests.Support;

namespace HordeSquad.Engine.Tests.Navigation;

public sealed class NavAgentTests
{
    // A 20 x 10 room split by a wall at x 9..10 with a gap at the top (y 8 and up).
    private static NavGrid Room()
    {
        // 40 x 20 cells of 0.5 give the 20 x 10 room, so the wall of x 9 to 10 is two cells thick
        // and its edges fall exactly on cell edges.
        var grid = new NavGrid(Vector2.Zero, 40, 20, 0.5f);
        grid.BlockRect(new Vector2(9, 0), new Vector2(10, 8));
        return grid;
    }

    [Theory]
    [InlineData(1)] // its own A* searches
    [InlineData(10)] // a crowd sharing one distance field
    public void Agents_chase_a_moving_target_around_a_wall_and_never_stand_in_it(int count)
    {
        // Frames of 0.02 s match the step length that Shuttle assumes when it turns speed into
        // distance.
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var chase = new ChaseFixture(host, Room(), new Vector2(15, 2), new Vector2(15, 6), count, new Vector2(2, 1), maxSpeed: 5f);
        var agents = chase.Agents;
        var (closest, _) = chase.Run(600);

        // Everyone got round the wall and keeps up with the target as it shuttles.
        host.Do(() =>
        {
            // The target is read once, in the same host.Do as the agents, so that all distances
            // refer to one moment.
            var t = chase.TargetPosition;
            foreach (var a in agents)
            {
                // The chase starts at x 2, left of the wall, so x above 10 can only be reached
                // through the gap above y 8.
                Assert.True(a.position.X > 10f, $"{a.name} never got round the wall: {a.position}");
                Assert.True(Vector2.Distance(a.position, t) < 3f, $"{a.name} lags at {a.position}, target {t}");
                Assert.True(a.hasPath);
            }
        });
        Assert.True(closest <= 0.6f);
    }

    [Fact]
    public void A_target_that_jumps_farther_than_the_repath_distance_is_searched_again_next_step()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        // Assigned inside the first host.Do and used by the later ones, hence the null! start
        // value.
        NavAgent agent = null!;
        Transform target = null!;
        host.Do(() =>
        {
            NavigationSystem.Current.Grid = Room();
            target = new GameObject("target").transform;
            target.position = new Vector3(15, 2, 0);
            agent = new GameObject("agent").AddComponent<NavAgent>();
            agent.transform.position = new Vector3(2, 2, 0);
            // With 100 s between timed searches and only three steps run, a changed path end has
            // to come from the target's move.
            agent.RepathInterval = 100f; // only the distance rule can trigger
            agent.target = target;
        });
        host.Step();
        var path = new List<Vector2>();
        host.Do(() => agent.GetPath(path));
        // The last waypoint is the exact target position, not a cell centre, so it shows which
        // target position the path was searched for.
        Assert.Equal(new Vector2(15, 2), path[^1]);

        // A move of 0.4 leaves the path ending at the old x of 15, although the target now stands
        // at 15.4.
        host.Do(() => target.position = new Vector3(15.4f, 2, 0)); // under the distance: the old path stays
        host.Step();
        host.Do(() => agent.GetPath(path));
        Assert.Equal(new Vector2(15, 2), path[^1]);

        // This jump of about 13 units crosses to the other side of the wall, and a single step
        // must be enough to replace the path.
        host.Do(() => target.position = new Vector3(4, 9, 0));
        host.Step();
        host.Do(() => agent.GetPath(path));
        Assert.Equal(new Vector2(4, 9), path[^1]);
    }

    [Fact]
    public void A_walled_in_target_gets_a_partial_path_to_the_nearest_floor()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var grid = new NavGrid(Vector2.Zero, 20, 20, 0.5f);
        // The solid 3 x 3 block is hollowed out by the next call, whose false argument clears
        // cells again. What stays is a ring one cell (0.5) thick around a walkable 2 x 2 chamber,
        // so the goal itself is floor but cannot be reached.
        grid.BlockRect(new Vector2(6, 4), new Vector2(9, 7));
        grid.BlockRect(new Vector2(6.5f, 4.5f), new Vector2(8.5f, 6.5f), false);
        NavAgent agent = null!;
        host.Do(() =>
        {
            NavigationSystem.Current.Grid = grid;
            agent = new GameObject("agent").AddComponent<NavAgent>();
            agent.transform.position = new Vector3(1, 1, 0);
            agent.maxSpeed = 4f;
            agent.SetDestination(new Vector2(7.5f, 5.5f));
        });
        // 5 s at speed 4 allow 20 units, while the goal is about 7.9 from the start, so the agent
        // has time to finish its partial path.
        host.StepSeconds(5f);
        host.Do(() =>
        {
            Assert.Equal(NavPathStatus.Partial, agent.pathStatus);
            Assert.True(grid.IsWalkable(agent.position));
            // The goal is 1.5 from each outer face of the ring and about 2.1 from its corners. The
            // limit of 2.6 therefore accepts floor right beside the ring and little more.
            Assert.True(Vector2.Distance(agent.position, new Vector2(7.5f, 5.5f)) < 2.6f, $"{agent.position}");
            // Coming to the end of a partial path must not count as reaching the destination.
            Assert.False(agent.ReachedDestination);
        });
    }

    [Fact]
    public void Avoidance_spreads_agents_from_one_spot_and_keeps_them_out_of_walls()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var grid = Room();
        // The two groups differ in Avoidance: the spread agents turn it on, the stacked ones keep
        // the default and serve as the control.
        var spread = new List<NavAgent>();
        var stacked = new List<NavAgent>();
        host.Do(() =>
        {
            NavigationSystem.Current.Grid = grid;
            for (var i = 0; i < 8; i++)
            {
                // Against the wall's left face, so pushes toward it must slide instead.
                var a = new GameObject($"a{i}").AddComponent<NavAgent>();
                // All eight start on the same point, 0.3 from the wall face at x 9, which is less
                // than their radius of 0.4. There is no direction between two centres to push
                // along, and part of the pushing goes toward the wall.
                a.transform.position = new Vector3(8.7f, 3, 0);
                a.Avoidance = true;
                a.radius = 0.4f;
                spread.Add(a);
                var b = new GameObject($"b{i}").AddComponent<NavAgent>();
                b.transform.position = new Vector3(15, 3, 0);
                stacked.Add(b);
            }
        });
        host.StepSeconds(3f);
        host.Do(() =>
        {
            for (var i = 0; i < spread.Count; i++)
            {
                Assert.True(grid.IsWalkable(spread[i].position), $"{spread[i].position}");
                // Starting at i + 1 visits each pair once. Two radii of 0.4 ask for 0.8 between
                // centres, and the check accepts 0.7 so that a small remaining overlap passes.
                for (var j = i + 1; j < spread.Count; j++)
                    Assert.True(Vector2.Distance(spread[i].position, spread[j].position) >= 0.7f, $"a{i} and a{j} still overlap");
            }
            // Agents without avoidance or a destination must not move at all, even when eight of
            // them share one point, hence the exact comparison.
            Assert.All(stacked, b => Assert.Equal(new Vector2(15, 3), b.position));
        });
    }

    [Fact]
    public void Teleport_stop_and_reach_behave_as_the_flags_say()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var grid = Room();
        NavAgent agent = null!;
        host.Do(() =>
        {
            NavigationSystem.Current.Grid = grid;
            agent = new GameObject("agent").AddComponent<NavAgent>();
            agent.maxSpeed = 4f;
            agent.stoppingDistance = 1f;
            agent.SetDestination(new Vector2(5, 5));
            // The destination is set before the teleport and must survive it: no path exists right
            // afterwards, yet the next step finds one without another SetDestination.
            agent.Teleport(new Vector2(9.6f, 4f)); // inside the wall
            Assert.True(grid.IsWalkable(agent.position), $"{agent.position}");
            Assert.False(agent.hasPath);
        });
        host.Step();
        host.Do(() =>
        {
            Assert.True(agent.hasPath);
            agent.isStopped = true;
        });
        // Taken after isStopped is set, so the exact comparison half a second later proves that a
        // stopped agent with a path does not drift.
        var held = host.Do(() => agent.position);
        host.StepSeconds(0.5f);
        Assert.Equal(held, host.Do(() => agent.position));
        host.Do(() => agent.isStopped = false);
        host.Until("agent.ReachedDestination", () => agent.ReachedDestination, 300);
        host.Do(() =>
        {
            var d = Vector2.Distance(agent.position, new Vector2(5, 5));
            // One 0.02 s step at speed 4 covers 0.08. An agent that halts on the first step within
            // the stopping distance of 1 is thus between 0.92 and 1 away, and the range adds a
            // little tolerance.
            Assert.InRange(d, 0.9f, 1.01f);
            Assert.InRange(agent.remainingDistance, 0f, 1.05f);
        });
        // After arrival the agent must rest exactly where it is instead of creeping on to the
        // destination 1 unit away.
        var rest = host.Do(() => agent.position);
        host.Step(10);
        Assert.Equal(rest, host.Do(() => agent.position));
    }
}
