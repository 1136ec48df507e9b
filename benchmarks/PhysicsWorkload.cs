/*
 * Builds the whole scene once, from the constructor, and then leaves the motion to the engine and
 * the components it attached. The order in Build matters: layers and walls come before the
 * navigation scan, the scan before the enemies that need walkable ground, and the squad anchor
 * before the agents that target it. Positions and directions come from one seeded generator, so
 * adding or removing a draw shifts every later one and changes the workload being compared.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Navigation;
using HordeSquad.Engine.Physics2D;

namespace HordeSquad.Benchmarks;

/// <summary>
/// The battle-sized scene the physics benchmark steps: a 60 x 60 map with walls, a squad anchor
/// looping over it with five units, 1000 enemies chasing the anchor with separation, 300 shots
/// with hit tests and 5 large drifting trigger circles.
/// </summary>
internal sealed class PhysicsWorkload
{
    /// <summary>
    /// These are bit positions in layer masks as well as layer numbers, so they must stay distinct
    /// and below 32; WallLayer 12 gives the mask 4096.
    /// </summary>
    public const int EnemyLayer = 8, AllyLayer = 9, ShotLayer = 10, SensorLayer = 11, WallLayer = 12;

    private readonly Random random = new(20240611);
    /// <summary>
    /// Null until Build has made the anchor; SquadPosition cannot be read before then.
    /// </summary>
    private Transform squad = null!;

    public PhysicsWorkload(HeadlessHost host, int enemies = 1000, int bullets = 300, int sensors = 5, float navCell = 0.5f)
    {
        Host = host;
        host.Do(() => Build(enemies, bullets, sensors, navCell));
    }

    public HeadlessHost Host { get; }

    public Physics2DSystem Physics { get; private set; } = null!;

    public NavigationSystem Navigation { get; private set; } = null!;

    public List<NavAgent> Enemies { get; } = new();

    public List<BenchBullet> Bullets { get; } = new();

    public List<BenchSensor> Sensors { get; } = new();

    public Vector2 SquadPosition => new(squad.position.X, squad.position.Y);

    /// <summary>
    /// Takes one draw from the shared generator and returns a vector of length 1, which callers
    /// scale by a speed.
    /// </summary>
    public Vector2 RandomDirection()
    {
        var a = random.NextSingle() * MathF.Tau;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private void Build(int enemyCount, int bulletCount, int sensorCount, float navCell)
    {
        Physics = Physics2DSystem.Current;
        Navigation = NavigationSystem.Current;
        // A circle of radius 0.4 touches few cells of this size, while a sensor 12 units wide
        // spans six or seven along each axis.
        Physics.CellSize = 2f;
        Layers.Define(EnemyLayer, "EnemyBody");
        Layers.Define(AllyLayer, "AllyBody");
        Layers.Define(ShotLayer, "AllyShot");
        Layers.Define(SensorLayer, "Sensor");
        Layers.Define(WallLayer, "Wall");
        // Five layers form 15 pairs, counting each layer with itself. Ignoring these ten leaves
        // enemy with ally, shot and sensor, ally with sensor, and shot with wall.
        foreach (var (a, b) in new[]
                 {
                     (EnemyLayer, EnemyLayer), (ShotLayer, ShotLayer), (ShotLayer, AllyLayer), (ShotLayer, SensorLayer), (SensorLayer, SensorLayer),
                     (SensorLayer, WallLayer), (EnemyLayer, WallLayer), (AllyLayer, AllyLayer), (AllyLayer, WallLayer), (WallLayer, WallLayer),
                 })
            Physics.LayerMatrix.Ignore(a, b);

        foreach (var (x, y, w, h) in new[] { (-15f, -15f, 6f, 2f), (10f, 5f, 2f, 10f), (-5f, 12f, 12f, 2f), (18f, -12f, 2f, 8f), (0f, -5f, 4f, 4f), (-20f, 5f, 2f, 8f), (12f, 20f, 8f, 2f), (-12f, -22f, 2f, 6f) })
        {
            var wall = new GameObject("Wall") { layer = WallLayer, tag = "Wall" };
            wall.transform.position = new Vector3(x, y, 0);
            wall.AddComponent<BoxCollider2D>().size = new Vector2(w, h);
        }
        var map = new GameObject("Map").AddComponent<NavGridGraph>();
        map.Origin = new Vector2(-30, -30);
        map.size = new Vector2(60, 60);
        map.CellSize = navCell;
        map.ObstacleMask = 1 << WallLayer;
        map.ObstaclePadding = 0.3f;
        // Runs after the walls exist and the map is configured, since the grid is made from both.
        // At cell size 0.5 the map is 120 by 120 cells.
        var grid = map.Scan();

        var anchor = new GameObject("Squad");
        anchor.AddComponent<BenchSquad>();
        squad = anchor.transform;
        for (var i = 0; i < 5; i++)
        {
            var unit = new GameObject($"Ally{i}") { layer = AllyLayer, tag = "Ally" };
            unit.transform.SetParent(squad, false);
            // Unit 0 stands on the anchor and the rest sit 3 units out at quarter turns: unit 1 at
            // (0, 3), unit 2 at (-3, 0).
            unit.transform.localPosition = i == 0 ? Vector3.Zero : new Vector3(MathF.Cos(i * MathF.PI / 2) * 3f, MathF.Sin(i * MathF.PI / 2) * 3f, 0);
            var c = unit.AddComponent<CircleCollider2D>();
            c.radius = 0.5f;
            c.isTrigger = true;
        }

        for (var i = 0; i < enemyCount; i++)
        {
            var enemy = new GameObject($"Enemy{i}") { layer = EnemyLayer, tag = "Enemy" };
            Vector2 p;
            // Draws points at least 1 unit inside the map edge until one is walkable. The number
            // of redraws depends on the grid, so another navCell can change all later random
            // values too.
            do p = new Vector2(random.NextSingle() * 58f - 29f, random.NextSingle() * 58f - 29f);
            while (!grid.IsWalkable(p));
            enemy.transform.position = new Vector3(p, 0);
            var c = enemy.AddComponent<CircleCollider2D>();
            c.radius = 0.4f;
            c.isTrigger = true;
            var agent = enemy.AddComponent<NavAgent>();
            agent.maxSpeed = 3f;
            agent.radius = 0.4f;
            agent.Avoidance = true;
            agent.stoppingDistance = 1f;
            agent.target = squad;
            Enemies.Add(agent);
        }

        for (var i = 0; i < bulletCount; i++)
        {
            var shot = new GameObject($"Shot{i}") { layer = ShotLayer };
            var body = shot.AddComponent<Rigidbody2D>();
            var c = shot.AddComponent<CircleCollider2D>();
            c.radius = 0.15f;
            c.isTrigger = true;
            var bullet = shot.AddComponent<BenchBullet>();
            bullet.body = body;
            bullet.workload = this;
            // Launch runs once body and workload are set, and life is written after it so that the
            // staggered value stands: 300 shots get 0, 0.005 and so on up to 1.495.
            bullet.Launch();
            // Spread the launches over the first life so shots do not move as one wave.
            bullet.life = 1.5f * i / bulletCount;
            Bullets.Add(bullet);
        }

        for (var i = 0; i < sensorCount; i++)
        {
            var s = new GameObject($"Sensor{i}") { layer = SensorLayer };
            // No walkable test is needed here, because sensors and walls ignore each other.
            s.transform.position = new Vector3(random.NextSingle() * 40f - 20f, random.NextSingle() * 40f - 20f, 0);
            var body = s.AddComponent<Rigidbody2D>();
            body.velocity = RandomDirection() * 2f;
            var c = s.AddComponent<CircleCollider2D>();
            c.radius = 6f;
            c.isTrigger = true;
            var sensor = s.AddComponent<BenchSensor>();
            sensor.body = body;
            Sensors.Add(sensor);
        }
    }
}
