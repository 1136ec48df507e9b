using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Navigation;

namespace HordeSquad.Engine.Tests.Navigation;

/// <summary>
/// A crowd of avoiding agents (radius 0.3, stopping at 0.5) chasing a target that shuttles between
/// two points, on a given grid; agents start in rows of five, 0.8 apart, from <c>start</c>.
/// </summary>
internal sealed class ChaseFixture
{
    public ChaseFixture(HeadlessHost host, NavGrid grid, Vector2 from, Vector2 to, int count, Vector2 start, float maxSpeed)
    {
        Host = host;
        Grid = grid;
        host.Do(() =>
        {
            NavigationSystem.Current.Grid = grid;
            var t = new GameObject("target");
            t.transform.position = new Vector3(from, 0);
            var shuttle = t.AddComponent<Shuttle>();
            shuttle.from = from;
            shuttle.to = to;
            Target = t.transform;
            for (var i = 0; i < count; i++)
            {
                var go = new GameObject($"agent{i}");
                go.transform.position = new Vector3(start.X + i % 5 * 0.8f, start.Y + i / 5 * 0.8f, 0);
                var agent = go.AddComponent<NavAgent>();
                agent.maxSpeed = maxSpeed;
                agent.stoppingDistance = 0.5f;
                agent.Avoidance = true;
                agent.radius = 0.3f;
                agent.target = Target;
                Agents.Add(agent);
            }
        });
    }

    public HeadlessHost Host { get; }

    public NavGrid Grid { get; }

    public Transform Target { get; private set; } = null!;

    public List<NavAgent> Agents { get; } = new();

    public Vector2 TargetPosition => new(Target.position.X, Target.position.Y);

    /// <summary>
    /// Steps <paramref name="frames"/> frames, failing as soon as an agent stands in a wall; returns
    /// the closest any agent came to the target and the field builds seen.
    /// </summary>
    public (float Closest, int FieldBuilds) Run(int frames)
    {
        var closest = float.MaxValue;
        var builds = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            Host.Step();
            builds += Host.Do(() =>
            {
                foreach (var a in Agents)
                {
                    Assert.True(Grid.IsWalkable(a.position), $"{a.name} stands in a wall at {a.position} (frame {frame})");
                    closest = Math.Min(closest, Vector2.Distance(a.position, TargetPosition));
                }
                return NavigationSystem.Current.FieldBuildsLastStep;
            });
        }
        return (closest, builds);
    }
}
