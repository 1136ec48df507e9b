/*
 * Plays random 2D physics scenes and compares every contact call with the one a reference
 * predicts, in order. ReferenceContacts and AfterPhysics are added to the runtime as systems.
 * During the physics step each ContactRecorder reports to Heard, which takes the next expected
 * line from the reference; AfterPhysics then checks that none is left over. Between steps Shake
 * changes the scene and CheckQueries compares circle queries with a test of every collider. One
 * seeded Random drives it all, so a seed repeats its scene as long as the calls come in the same
 * order.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Physics2D;

namespace HordeSquad.Engine.Tests.Physics2D;

using Physics2D = HordeSquad.Engine.Physics2D.Physics2D;

/// <summary>
/// The kept grids and the merged pair lists must send exactly the calls, in exactly the order, that
/// testing every pair and sorting them all would send, however the scene changes between and during steps.
/// </summary>
public sealed class ContactOrderTests
{
    /// <summary>
    /// Side of the square, centred on the origin, in which random points fall. It is small enough
    /// that about 50 colliders meet often.
    /// </summary>
    private const float Area = 16f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_scenes_send_the_calls_a_full_rebuild_and_sort_would(int seed)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var random = new Random(seed);
        // Only ever grows: destroyed colliders stay in it, so whoever walks it has to skip them.
        var all = new List<Collider2D>();
        // Mismatches are collected rather than thrown inside engine callbacks, and asserted after
        // the step. Five are enough, because one wrong call shifts those after it.
        var failures = new List<string>();
        var heardCalls = 0;
        // Declared outside the loop so that the callbacks can name the current step in their
        // messages.
        var step = 0;
        ReferenceContacts reference = null!;
        Physics2DSystem physics = null!;

        void Heard(ContactRecorder self, string line, Collider2D other)
        {
            heardCalls++;
            // Taken before the scene is changed below, one expected line for each call heard. Null
            // means that the reference expects no more calls.
            var expected = reference.Next();
            if (expected != line && failures.Count < 5) failures.Add($"step {step}: expected {expected ?? "no call"}, got {line}");
            // Listeners change the scene in the middle of the step, as game code does on a hit.
            switch (random.Next(40))
            {
                // Seven of forty outcomes change something, so about one call in six disturbs the
                // step in progress.
                case 0: EngineObject.Destroy(other.gameObject); break;
                case 1: EngineObject.DestroyImmediate(other.gameObject); break;
                case 2: if (self.GetComponent<Collider2D>() is { } own) own.enabled = false; break;
                // Leaves and rejoins within one call, ending with the same settings it had before.
                case 3: other.enabled = false; other.enabled = true; break;
                case 4: self.gameObject.SetActive(false); break;
                case 5: other.transform.position = RandomPoint(random); break;
                // Spawns within half a unit of the listener, so the new collider is likely to
                // overlap it at once.
                case 6: Spawn(all, random, self.transform.position, Heard); break;
            }
        }

        host.Do(() =>
        {
            physics = Physics2DSystem.Current;
            // Spawned layers run from 8 to 11, so these rules cover a layer against itself and a
            // pair of different layers.
            physics.LayerMatrix.Ignore(10, 10);
            physics.LayerMatrix.Ignore(9, 11);
            for (var i = 0; i < 50; i++) Spawn(all, random, RandomPoint(random), Heard);
            // Two bodies, each carrying two colliders on children: those never pair with each other.
            for (var i = 0; i < 2; i++)
            {
                var unit = new GameObject($"Unit{i}");
                unit.transform.position = RandomPoint(random);
                unit.AddComponent<Rigidbody2D>();
                for (var k = 0; k < 2; k++)
                {
                    var part = Spawn(all, random, Vector3.Zero, Heard);
                    part.transform.SetParent(unit.transform, false);
                    // Replaces the random offset from Spawn. At 0.8 apart the two parts usually
                    // overlap, which puts the rule about one body's own colliders to the test.
                    part.transform.localPosition = new Vector3(k * 0.8f, 0, 0);
                }
            }
            reference = new ReferenceContacts(physics, all);
            host.Runtime.AddSystem(reference);
            host.Runtime.AddSystem(new AfterPhysics(() =>
            {
                // Heard catches wrong and surplus calls. A line still waiting after the physics
                // step is a call that was never made.
                if (reference.Next() is { } missing && failures.Count < 5) failures.Add($"step {step}: expected {missing}, got no call");
                // Pairs that start or end no contact in this step may go unnoticed in the calls,
                // so the totals are compared as well.
                if (physics.ContactCount != reference.Count && failures.Count < 5)
                    failures.Add($"step {step}: {physics.ContactCount} pairs, the reference found {reference.Count}");
            }));
        });

        for (step = 1; step <= 150; step++)
        {
            host.Do(() =>
            {
                Shake(all, random, physics, step, Heard);
                // Runs after Shake and before the step, so the queries meet a scene that has just
                // changed.
                CheckQueries(all, random, failures, step, Heard);
            });
            host.Step();
            Assert.True(failures.Count == 0, string.Join("\n", failures));
        }
        // Guards against passing on a scene where hardly anything touches.
        Assert.True(heardCalls > 500, $"the scene should be busy, heard {heardCalls} calls");
    }

    /// <summary>Changes between steps: moves (some across cells), switches, deaths, spawns and shape, layer and trigger changes.</summary>
    private static void Shake(List<Collider2D> all, Random random, Physics2DSystem physics, int step, Action<ContactRecorder, string, Collider2D> heard)
    {
        // Changing the cell size in mid-run makes the grids start over with live contacts, first
        // with cells smaller than most colliders and later with large ones.
        if (step == 60) physics.CellSize = 0.7f;
        if (step == 100) physics.CellSize = 3f;
        // Iterates over a copy, so an addition to the list during the loop cannot break it.
        foreach (var c in all.ToArray())
        {
            if (!c.IsAlive || c.gameObject.IsDestroyPending) continue;
            var go = c.gameObject;
            // A part carried by a unit moves the whole unit, which keeps the parts' offsets.
            var t = go.transform.parent ?? go.transform;
            // One roll picks at most one change, and a branch whose condition fails passes the
            // roll on. A roll of 40 enables a disabled collider, but on an enabled, active one it
            // falls through to the branch below 52 and disables it. A roll of 57 resizes a circle,
            // while a box without a parent is destroyed. From 60 up nothing happens.
            var roll = random.Next(100);
            if (roll < 35) t.position += new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0) * 0.6f;
            else if (roll < 38) t.position = RandomPoint(random);
            else if (roll < 45 && !c.enabled) c.enabled = true;
            else if (roll < 50 && !go.activeSelf) go.SetActive(true);
            else if (roll < 52) c.enabled = false;
            else if (roll < 54) c.isTrigger = !c.isTrigger;
            else if (roll < 56) go.layer = 8 + random.Next(4);
            else if (roll < 58 && c is CircleCollider2D circle) circle.radius = 0.2f + random.NextSingle() * 1.5f;
            else if (roll < 59 && go.transform.parent is null) EngineObject.Destroy(go);
            else if (roll < 60 && go.transform.parent is { } unit) unit.GetComponent<Rigidbody2D>()!.simulated ^= true;
        }
        // Zero to two newcomers per step make up for the destroyed ones.
        for (var i = random.Next(3); i > 0; i--) Spawn(all, random, RandomPoint(random), heard);
    }

    /// <summary>Queries after a sync and after spawns since it see what testing every collider sees.</summary>
    private static void CheckQueries(List<Collider2D> all, Random random, List<string> failures, int step, Action<ContactRecorder, string, Collider2D> heard)
    {
        // Brings the physics up to date with the moves Shake has just made, before anything is
        // queried.
        Physics2D.SyncTransforms();
        for (var q = 0; q < 4; q++)
        {
            if (q == 2)
            {
                // Colliders joining after the sync are found at once, where they stand.
                for (var i = 0; i < 3; i++) Spawn(all, random, RandomPoint(random), heard);
            }
            var point = RandomPoint(random);
            var center = new Vector2(point.X, point.Y);
            var radius = random.NextSingle() * 3f;
            // Names are joined in the order returned, so a wrong order fails just like a wrong
            // set.
            var found = string.Join(",", Physics2D.OverlapCircleAll(center, radius).Select(c => c.name));
            var expected = string.Join(",", all
                .Where(c => c.IsRegistered && c.attachedRigidbody is not { simulated: false })
                .Where(c =>
                {
                    // The shape is refreshed before its box is read, as the collider may have
                    // moved or been resized since. The box test comes first and the exact shape
                    // test decides.
                    c.RefreshShape();
                    return c.box.IsFinite && c.box.Overlaps(Aabb.Around(center, radius)) && ShapeTests.OverlapsCircle(c, center, radius);
                })
                .OrderBy(c => c.InstanceId).Select(c => c.name));
            if (found != expected && failures.Count < 5) failures.Add($"step {step} query {q}: found [{found}], expected [{expected}]");
        }
    }

    private static GameObject Spawn(List<Collider2D> all, Random random, Vector3 at, Action<ContactRecorder, string, Collider2D> heard)
    {
        // The list never shrinks, so its count gives each collider a unique name by which the
        // comparisons can tell them apart.
        var go = new GameObject($"C{all.Count}") { layer = 8 + random.Next(4) };
        go.transform.position = at + new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0);
        Collider2D c;
        // One in three is a box, turned to a random angle; the others are circles.
        if (random.Next(3) == 0)
        {
            var box = go.AddComponent<BoxCollider2D>();
            box.size = new Vector2(0.4f + random.NextSingle() * 2f, 0.4f + random.NextSingle() * 1.5f);
            go.transform.Angle2D = random.NextSingle() * 360f;
            c = box;
        }
        else
        {
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = 0.2f + random.NextSingle() * 1.5f;
            c = circle;
        }
        // Two in three are triggers, so both kinds of contact occur.
        c.isTrigger = random.Next(3) != 0;
        go.AddComponent<ContactRecorder>().heard = heard;
        all.Add(c);
        return go;
    }

    /// <summary>
    /// Each coordinate lies between -8 and 8.
    /// </summary>
    private static Vector3 RandomPoint(Random random) => new(random.NextSingle() * Area - Area / 2, random.NextSingle() * Area - Area / 2, 0);
}
