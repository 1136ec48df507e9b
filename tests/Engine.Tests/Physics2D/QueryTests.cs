/*
 * Checks overlap, point, distance and closest-point queries on small scenes whose answers follow
 * from plain geometry. Each test creates colliders inside host.Do, steps the host once, then asks
 * its questions inside a later host.Do and compares names or numbers. Hits are expected in id
 * order, which here is the order of creation, so the expected name lists are written that way. The
 * last test changes the scene after the step, to show that queries do not wait for the next one.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Physics2D;

namespace HordeSquad.Engine.Tests.Physics2D;

using Physics2D = HordeSquad.Engine.Physics2D.Physics2D;

public sealed class QueryTests
{
    /// <summary>
    /// Circles stand at x = 5, 3, 1, -1, -3 and -5, all within 20 of the origin. The short buffer
    /// must keep C0 to C2, the three rightmost, although C3 is as near the centre as C2.
    /// </summary>
    [Fact]
    public void OverlapCircle_fills_by_collider_id_whatever_the_positions_and_keeps_the_lowest_ids_when_short()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var made = new List<Collider2D>();
        host.Do(() =>
        {
            // Created right to left, so id order is the reverse of position order; triggers and plain mixed.
            for (var i = 0; i < 6; i++)
            {
                var go = new GameObject($"C{i}");
                go.transform.position = new Vector3(5 - i * 2, 0, 0);
                var c = go.AddComponent<CircleCollider2D>();
                c.isTrigger = i % 2 == 0;
                made.Add(c);
            }
        });
        host.Step();

        var names = host.Do(() =>
        {
            var all = new Collider2D[10];
            var n = Physics2D.OverlapCircle(Vector2.Zero, 20f, all);
            var shortBuffer = new Collider2D[3];
            var m = Physics2D.OverlapCircle(Vector2.Zero, 20f, shortBuffer);
            // Only the returned count of entries is read, since the ten-slot buffer has more room
            // than there are hits.
            return (string.Join(",", all.Take(n).Select(c => c.name)), string.Join(",", shortBuffer.Take(m).Select(c => c.name)));
        });
        Assert.Equal("C0,C1,C2,C3,C4,C5", names.Item1);
        Assert.Equal("C0,C1,C2", names.Item2);
    }

    /// <summary>
    /// Each row gives a shape, a point and whether the shape holds it. The turned box holds points
    /// where |x| + |y| is at most about 1.414: 0.7 + 0.7 is inside, 0.8 + 0.8 is not.
    /// </summary>
    [Theory]
    [InlineData("circle", 0f, 0f, true)]
    [InlineData("circle", 1f, 0f, true)] // on the outline
    [InlineData("circle", 1.01f, 0f, false)]
    [InlineData("turned box", 1.3f, 0f, true)] // a 2 x 2 box turned 45 degrees is a diamond reaching sqrt 2 on the axes
    [InlineData("turned box", 0.8f, 0.8f, false)] // inside the unturned box, outside the diamond
    [InlineData("turned box", 0.7f, 0.7f, true)]
    [InlineData("notched polygon", 0.5f, 1.5f, true)]
    [InlineData("notched polygon", 1.5f, 1.5f, false)] // inside the notch of the L
    [InlineData("notched polygon", 2f, 0.5f, true)] // on the outer edge
    [InlineData("scaled circle", 2.9f, 0f, true)]
    [InlineData("scaled circle", 3.1f, 0f, false)]
    [InlineData("offset circle", 4f, 1f, true)]
    [InlineData("offset circle", 0f, 0f, false)]
    public void Radius_zero_finds_the_shapes_holding_the_point(string shape, float x, float y, bool found)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        Collider2D collider = null!;
        host.Do(() =>
        {
            var go = new GameObject(shape);
            switch (shape)
            {
                case "circle": go.AddComponent<CircleCollider2D>().radius = 1f; break;
                case "turned box":
                    go.transform.Angle2D = 45f;
                    go.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
                    break;
                case "notched polygon":
                    go.AddComponent<PolygonCollider2D>().points = new[]
                    {
                        new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2),
                    };
                    break;
                case "scaled circle":
                    // Scale 3 on x takes a radius of 1 to a reach of 3 along that axis, between
                    // the tested 2.9 and 3.1.
                    go.transform.localScale = new Vector3(3, 1, 1);
                    go.AddComponent<CircleCollider2D>().radius = 1f;
                    break;
                case "offset circle":
                    go.transform.position = new Vector3(3, 0, 0);
                    var c = go.AddComponent<CircleCollider2D>();
                    // Position plus offset puts the centre at (4, 1), so the origin lies outside.
                    c.offset = new Vector2(1, 1);
                    c.radius = 0.5f;
                    break;
            }
            // Asking for the base type finds whichever shape the switch added.
            collider = go.GetComponent<Collider2D>()!;
        });
        host.Step();

        // The point is asked twice, through the scene query and then through the collider itself,
        // and both must give the expected answer.
        var hit = host.Do(() => Physics2D.OverlapCircle(new Vector2(x, y), 0f));
        Assert.Equal(found, hit is not null);
        Assert.Equal(found, host.Do(() => collider.OverlapPoint(new Vector2(x, y))));
    }

    [Fact]
    public void Queries_skip_other_layers_disabled_colliders_and_bodies_taken_out_of_the_simulation()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        GameObject onLayer = null!, other = null!, off = null!, unsimulated = null!;
        host.Do(() =>
        {
            // All four stand within 0.2 of the origin, so only the filters can keep one out of a
            // query of radius 1.
            onLayer = Circle("on layer 3", 0, 3);
            other = Circle("layer 4", 0.2f, 4);
            off = Circle("disabled", -0.2f, 3);
            off.GetComponent<CircleCollider2D>()!.enabled = false;
            unsimulated = Circle("unsimulated", 0.1f, 3);
            unsimulated.AddComponent<Rigidbody2D>().simulated = false;
        });
        host.Step();

        // 1 << 3 sets the bit for layer 3 alone.
        var names = host.Do(() => Physics2D.OverlapCircleAll(Vector2.Zero, 1f, 1 << 3).Select(c => c.name).ToArray());
        Assert.Equal(new[] { "on layer 3" }, names);
        var everything = host.Do(() => Physics2D.OverlapCircleAll(Vector2.Zero, 1f).Select(c => c.name).ToArray());
        // Without a mask the layer 4 circle is found too, but the disabled and unsimulated ones
        // stay out.
        Assert.Equal(new[] { "on layer 3", "layer 4" }, everything);
    }

    [Fact]
    public void Overlap_box_is_turned_and_distance_measures_the_gap()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        CircleCollider2D a = null!, b = null!;
        BoxCollider2D box = null!;
        host.Do(() =>
        {
            a = Circle("a", 0, 0).GetComponent<CircleCollider2D>()!;
            b = Circle("b", 5, 0).GetComponent<CircleCollider2D>()!;
            var wall = new GameObject("wall");
            wall.transform.position = new Vector3(0, 3, 0);
            box = wall.AddComponent<BoxCollider2D>();
            box.size = new Vector2(4, 1);
        });
        host.Step();

        host.Do(() =>
        {
            // A thin box from the origin along +x turned 90 degrees points up and meets the wall but not b.
            var hits = new Collider2D[4];
            // Turned, the box covers y from 0.1 to 3.9. Unturned it would cover y from 1.9 to 2.1
            // and miss both circle a, which ends at 0.5, and the wall, which starts at 2.5.
            var n = Physics2D.OverlapBox(new Vector2(0, 2f), new Vector2(3.8f, 0.2f), 90f, hits);
            Assert.Equal(new[] { "a", "wall" }, hits.Take(n).Select(c => c.name));
            // Centres 5 apart less two radii of 0.5 leave 4.
            Assert.Equal(4f, Physics2D.Distance(a, b).distance, 3);
            // The wall's lower edge is at y 2.5 and a reaches 0.5, which leaves 2.
            Assert.Equal(2f, a.Distance(box).distance, 3);
            Assert.True(a.Distance(a).isOverlapped);
            Assert.Equal(new Vector2(0, 2.5f), box.ClosestPoint(Vector2.Zero));
        });
    }

    private static GameObject Circle(string name, float x, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(x, 0, 0);
        go.AddComponent<CircleCollider2D>().radius = 0.5f;
        return go;
    }

    [Fact]
    public void Within_one_frame_a_query_sees_colliders_that_joined_left_or_came_back_elsewhere_since_the_last_build()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        GameObject pooled = null!, stays = null!;
        host.Do(() =>
        {
            stays = new GameObject("stays");
            stays.AddComponent<CircleCollider2D>().radius = 0.5f;
            pooled = new GameObject("pooled");
            pooled.AddComponent<CircleCollider2D>().radius = 0.5f;
        });
        // This step leaves both circles known at the origin, so a query answering from stale data
        // would fail below.
        host.Step();
        // Returns joined names, so each answer is fixed before the scene changes again.
        string Near(Vector2 at) => string.Join(",", Physics2D.OverlapCircleAll(at, 1f).Select(c => c.name));
        var seen = host.Do(() =>
        {
            var before = Near(Vector2.Zero);
            // Back to the pool, out again across the map, and a newcomer made: all in the same frame.
            pooled.SetActive(false);
            var gone = Near(Vector2.Zero);
            pooled.transform.position = new Vector3(10f, 0f, 0f);
            pooled.SetActive(true);
            var fresh = new GameObject("fresh");
            fresh.transform.position = new Vector3(10.5f, 0f, 0f);
            fresh.AddComponent<CircleCollider2D>().radius = 0.5f;
            // The origin must no longer show pooled, and (10, 0) must show both arrivals; pooled
            // has the older id and so comes first.
            return (before, gone, Near(Vector2.Zero), Near(new Vector2(10f, 0f)));
        });
        Assert.Equal(("stays,pooled", "stays", "stays", "pooled,fresh"), seen);
    }
}

