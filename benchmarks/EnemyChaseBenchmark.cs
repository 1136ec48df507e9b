/*
 * Builds a headless scene, lets the chase settle, then times single steps and sums the navigation
 * system's per-step counters. Run does the setup inside one host call: wall mask and grid scan
 * first, then the anchor and five allies, then the squad links, and the enemies last. The allies
 * are Target units, whose damage handler is empty. After the timed loop it counts distinct chased
 * targets and prints the median, the 95th percentile and the averages per step.
 */
using System.Diagnostics;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Navigation;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Benchmarks;

/// <summary>
/// Zombies from the real enemy template chase a squad of six (the anchor and five units) over a scanned map:
/// they start on the anchor and split over the units their aggro triggers touch. Reports the step time and
/// the A* searches per step: with one shared distance field per chased target the searches stay near zero.
/// </summary>
public static class EnemyChaseBenchmark
{
    /// <summary>Runs <c>enemies [count] [steps]</c>.</summary>
    public static int Run(string[] args)
    {
        // A missing or unparsable argument falls back to its default. The step count must be at
        // least 1, because the report indexes the sorted times and divides by it.
        var count = args.Length > 0 && int.TryParse(args[0], out var c) ? c : 600;
        var steps = args.Length > 1 && int.TryParse(args[1], out var s) ? s : 500;
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var monsters = MonsterDefinitionAsset.LoadStored();
        var squad = new List<UnitControllerBase>();
        NavigationSystem nav = null!;
        host.Do(() =>
        {
            BattleLayers.Apply();
            new GameObject(nameof(GameStateManager)).AddComponent<GameStateManager>();
            GameStateManager.CurrentState = GameState.Play;
            var map = new GameObject("Map").AddComponent<NavGridGraph>();
            map.Origin = new Vector2(-30, -30);
            map.size = new Vector2(60, 60);
            map.CellSize = 0.5f;
            map.ObstacleMask = 1 << BattleLayers.Wall;
            map.Scan();
            // Kept in a local outside the lambda so the timed loop can read this system's counters
            // after every step.
            nav = NavigationSystem.Current;
            var anchor = new GameObject("Anchor").transform;
            for (var i = 0; i < 5; i++)
            {
                var go = new GameObject("Ally" + i) { tag = "Ally", layer = BattleLayers.AllyBody };
                // Five steps of 1.26 radians make about one full turn, so the allies stand evenly
                // on a circle of radius 2.5 round the anchor.
                go.transform.position = new Vector3(MathF.Cos(i * 1.26f) * 2.5f, MathF.Sin(i * 1.26f) * 2.5f, 0f);
                go.AddComponent<Rigidbody2D>();
                go.AddComponent<CircleCollider2D>().radius = 0.4f;
                var u = go.AddComponent<Target>();
                u.maxHP = 1e9f;
                u.Hp = 1e9f;
                u.ActiveUnit();
                squad.Add(u);
            }
            EnemySquadLink.Anchor = () => anchor;
            EnemySquadLink.Units = () => squad;
            var template = EnemyLibrary.Enemy();
            var random = new Random(7);
            for (var i = 0; i < count; i++)
            {
                // A random angle and a radius from 12 up to 27 start the horde outside the ally
                // ring but within the 30-unit half-width of the map. The fixed seed repeats the
                // same placement each run.
                var a = random.NextSingle() * MathF.Tau;
                var r = 12f + random.NextSingle() * 15f;
                var e = BattlePools.Spawn(template, new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f));
                e.InitModel("minion_" + i, monsters.GetDefinition(MonsterType.Minion, 1 + i % 3)!, new UnitBaseStats { maxHP = 100f, moveSpeed = 3f, atkDamage = 1f }, false);
            }
        });
        // These 100 steps, two seconds at 0.02 s each, run before any timing or counting starts,
        // so start-up work stays out of the figures.
        host.Step(100);
        var searches = 0L;
        var builds = 0L;
        var stepMs = new double[steps];
        for (var i = 0; i < steps; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            host.Step();
            stepMs[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            searches += nav.SearchesLastStep;
            builds += nav.FieldBuildsLastStep;
        }
        var targets = host.Do(() => EngineObject.FindObjectsOfType<EnemyController>().Select(e => e.aiDestinationSetter?.target).Where(t => t is not null).Distinct().Count());
        Array.Sort(stepMs);
        Console.WriteLine($"enemies: {count} chasers, {targets} distinct chased targets, {steps} frames of 0.02 s");
        // The times are sorted by now, so an index is a percentile: with 500 steps the median is
        // entry 250 and p95 entry 475.
        Console.WriteLine($"  frame ms: median {stepMs[steps / 2]:0.00}, p95 {stepMs[steps * 95 / 100]:0.00}");
        Console.WriteLine($"  A* searches per step {searches / (double)steps:0.00}; field builds per step {builds / (double)steps:0.00}");
        return 0;
    }

    private sealed class Target : UnitControllerBase
    {
        public override void TakeDamageHandle(float damage)
        {
        }
    }
}
