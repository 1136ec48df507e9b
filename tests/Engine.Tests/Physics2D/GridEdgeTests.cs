/*
 * Checks the collision grid against answers worked out by hand or counted by brute force. Every
 * scene gets a fresh headless host, is built inside host.Do and is stepped once, so that contacts
 * are found and listeners called. Most tests build circles through Make, whose TriggerLog
 * components share one list, and compare that log or overlap queries; the random test makes its
 * own colliders and compares pair counts.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Physics2D;

namespace HordeSquad.Engine.Tests.Physics2D;

using Physics2D = HordeSquad.Engine.Physics2D.Physics2D;

/// <summary>The broadphase must never lose a pair or a hit because of where the cells fall.</summary>
public sealed class GridEdgeTests
{
    /// <summary>
    /// Centres are 2 apart, the sum of the radii, so a pair lost at a cell border shows up as a
    /// missing enter call. The far row stays exact because floats near 1e6 are 0.0625 apart; the
    /// diagonal gives 1.4142 on each axis, a hair under 2.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Placements => new()
    {
        // name, trigger x, y, other x, y (unit circles 2 apart: exactly touching)
        { "touching across a cell border", 1f, 0f, 3f, 0f },
        { "touching exactly on a border", 0f, 0f, 2f, 0f },
        { "negative coordinates across zero", -1f, -1f, 1f, -1f },
        { "far negative", -1001.5f, -2000f, -999.5f, -2000f },
        { "far outside any map", 1e6f, 1e6f, 1e6f + 2f, 1e6f },
        { "diagonal across a corner", -0.7071f, -0.7071f, 0.7071f, 0.7071f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Pairs_and_queries_are_found_wherever_the_cells_fall(string name, float ax, float ay, float bx, float by)
    {
        _ = name;
        // The circles are 2 across, so the cells are as wide as they are, much smaller, then much
        // larger.
        foreach (var cell in new[] { 2f, 0.5f, 7f })
        {
            using var host = new HeadlessHost(frameDelta: 0.02f);
            var log = new List<string>();
            host.Do(() =>
            {
                Physics2DSystem.Current.CellSize = cell;
                Make("A", ax, ay, 1f, true, log);
                Make("B", bx, by, 1f, false, log);
            });
            host.Step();
            Assert.True(log.SequenceEqual(new[] { "A+B", "B+A" }), $"cell {cell}: [{string.Join(" ", log)}]");
            var mid = new Vector2((ax + bx) / 2, (ay + by) / 2);
            // The midpoint is where the circles touch, so even a radius of 0.01 must find both.
            Assert.Equal(2, host.Do(() => Physics2D.OverlapCircleAll(mid, 0.01f).Length));
        }
    }

    [Fact]
    public void A_query_larger_than_the_world_and_a_collider_larger_than_the_grid_are_both_answered()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var log = new List<string>();
        host.Do(() =>
        {
            // Small circles stand at x from -30 to 27 and y of 40 or -40, none touching another
            // and none a trigger, so Huge is in every pair.
            for (var i = 0; i < 20; i++) Make($"S{i}", i * 3 - 30, i % 2 == 0 ? 40 : -40, 0.5f, false, log);
            // Much wider than the cell budget: it goes to the list every query checks.
            Make("Huge", 0, 0, 5000f, true, log);
        });
        host.Step();

        // Both sides log each enter; counting Huge's lines alone gives one per small circle.
        Assert.Equal(20, log.Count(l => l.StartsWith("Huge+", StringComparison.Ordinal)));
        host.Do(() =>
        {
            Assert.Equal(21, Physics2D.OverlapCircleAll(Vector2.Zero, 1e7f).Length);
            // This point is about 4472 from the centre, inside the radius of 5000; the next one,
            // at 6000, is outside.
            Assert.Equal("Huge", Physics2D.OverlapPoint(new Vector2(4000, -2000))?.name);
            Assert.Null(Physics2D.OverlapPoint(new Vector2(6000, 0)));
            Assert.Equal(0, Physics2D.OverlapCircle(new Vector2(float.NaN, 0), 1f, new Collider2D[4]));
        });
    }

    [Fact]
    public void A_collider_with_a_broken_pose_is_left_out_without_breaking_the_others()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var log = new List<string>();
        host.Do(() =>
        {
            Make("A", 0, 0, 1f, true, log);
            Make("B", 1, 0, 1f, false, log);
            // A NaN position yields no finite bounds; A and B, 1 apart with radii of 1, must still
            // meet.
            Make("Lost", float.NaN, 0, 1f, false, log);
        });
        host.Step();
        Assert.Equal(new[] { "A+B", "B+A" }, log);
    }

    [Theory]
    [InlineData(2f, 1)]
    [InlineData(0.7f, 2)]
    [InlineData(5f, 3)]
    public void The_grid_finds_exactly_the_pairs_a_test_of_every_pair_finds(float cell, int seed)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        // A fixed seed repeats the same scene, as long as the random calls below keep their order.
        var random = new Random(seed);
        var all = new List<Collider2D>();
        var physics = host.Do(() =>
        {
            var p = Physics2DSystem.Current;
            p.CellSize = cell;
            // Layers of very different sizes, one ignoring itself, one ignoring another.
            p.LayerMatrix.Ignore(1, 1);
            p.LayerMatrix.Ignore(2, 3);
            for (var i = 0; i < 300; i++)
            {
                var layer = i < 200 ? 1 : i < 260 ? 2 : i < 290 ? 3 : 4;
                var go = new GameObject($"C{i}") { layer = layer };
                go.transform.position = new Vector3(random.NextSingle() * 30 - 15, random.NextSingle() * 30 - 15, 0);
                go.transform.Angle2D = random.NextSingle() * 360f;
                Collider2D c = (i % 3) switch
                {
                    0 => go.AddComponent<CircleCollider2D>(),
                    1 => go.AddComponent<BoxCollider2D>(),
                    _ => go.AddComponent<PolygonCollider2D>(),
                };
                if (c is CircleCollider2D circle) circle.radius = 0.2f + random.NextSingle() * (layer == 4 ? 6f : 1.5f);
                if (c is BoxCollider2D box) box.size = new Vector2(0.3f + random.NextSingle() * 3, 0.3f + random.NextSingle() * 2);
                // The point (1, 0.8) dents the top edge, which makes the polygon concave.
                if (c is PolygonCollider2D poly) poly.points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 2), new Vector2(1, 0.8f), new Vector2(0, 2) };
                c.isTrigger = random.Next(3) != 0;
                all.Add(c);
            }
            return p;
        });
        host.Step();

        var expected = host.Do(() =>
        {
            var n = 0;
            for (var i = 0; i < all.Count; i++)
                for (var j = i + 1; j < all.Count; j++)
                {
                    var a = all[i];
                    var b = all[j];
                    // A pair needs at least one trigger and layers that meet. No collider here has
                    // a body or shares an object, so those cases need no check.
                    if (!a.isTrigger && !b.isTrigger) continue;
                    if (physics.LayerMatrix.IsIgnored(a.gameObject.layer, b.gameObject.layer)) continue;
                    if (a.Overlaps(b)) n++;
                }
            return n;
        });
        // Guards against an empty scene, where the counts would agree at zero and prove nothing.
        Assert.True(expected > 50, $"the scene should be busy, got {expected} pairs");
        Assert.Equal(expected, physics.ContactCount);
        Assert.Equal(expected, host.Do(() => physics.CountOverlaps()));
    }

    /// <summary>
    /// All circles of a scene write to the caller's list. Making order sets the ids, and so which
    /// side of a pair is logged first.
    /// </summary>
    private static void Make(string name, float x, float y, float radius, bool trigger, List<string> log)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.isTrigger = trigger;
        go.AddComponent<TriggerLog>().lines = log;
    }
}
