/*
 * Checks that CameraConfiner keeps the whole view inside a box or polygon and moves it no more
 * than needed. Some tests step a following camera through the rig, others call Confine directly
 * with a wanted centre and the half size of the view. The results are judged by geometry written
 * here: Inside probes the view's border, using InPolygon for each point and DistanceToEdges to
 * forgive rounding at the edge.
 */
using System.Numerics;
using HordeSquad.Engine.Cameras;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Tests.Cameras;

public sealed class CameraConfinerTests : IDisposable
{
    // Portrait 1080 x 1920 at size 13: the view is 14.625 x 26 world units.
    private static readonly Vector2 Half = new(13f * 1080f / 1920f, 13f);
    private readonly CameraRig rig = new();

    public void Dispose() => rig.Dispose();

    public static TheoryData<string, Vector2[]> Shapes => new()
    {
        { "box", Box(-20, -30, 20, 30) },
        { "diamond", new[] { new Vector2(0, -45), new Vector2(30, 0), new Vector2(0, 45), new Vector2(-30, 0) } },
        // An L: a tall left arm and a wide bottom arm, clockwise to check either winding works.
        { "L", new[] { new Vector2(-30, -35), new Vector2(-30, 45), new Vector2(0, 45), new Vector2(0, -5), new Vector2(50, -5), new Vector2(50, -35) } },
    };

    /// <summary>
    /// Corners run counter-clockwise from the lower left, the opposite winding to the L.
    /// </summary>
    private static Vector2[] Box(float x0, float y0, float x1, float y1) =>
        new[] { new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1) };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void View_stays_inside_the_shape_while_the_target_wanders_out_and_back(string name, Vector2[] shape)
    {
        var target = rig.Target(0, 0);
        // No damping, so the view reaches its goal in the same frame and any gap to the target is
        // the confiner's doing.
        var cam = rig.Virtual(target);
        rig.Host.Do(() => cam.gameObject.AddComponent<CameraConfiner>().SetPolygon(shape));

        var followed = 0;
        for (var i = 0; i < 600; i++)
        {
            // A four-leaved path through the middle that leaves the shape on every side.
            var a = i * MathF.Tau / 600f;
            // The factor |sin 2a| is 0 at each quarter turn, which brings the path back to the
            // origin between leaves. At a = 45 degrees it is 1 and the target is near (42, 49).
            var p = new Vector2(60f * MathF.Cos(a), 70f * MathF.Sin(a)) * MathF.Abs(MathF.Sin(2 * a));
            rig.Host.Do(() => target.position = new Vector3(p, 0));
            rig.Host.Step();
            var view = rig.Camera.View.WorldBounds;
            AssertInside(shape, view, name);
            // Where a view centred on the target fits, the confiner must not move it.
            if (!Inside(shape, new Rect(p.X - Half.X, p.Y - Half.Y, Half.X * 2, Half.Y * 2))) continue;
            Assert.Equal(p, rig.View, new Near(1e-3f));
            followed++;
        }
        // The exact check above is skipped whenever the view does not fit, so this count keeps the
        // test from passing without having run it.
        Assert.True(followed > 20, $"{name}: the target was in reach only {followed} times");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Confined_view_touches_the_edge_it_was_stopped_by(string name, Vector2[] shape)
    {
        // No follow target is needed, since Confine is called directly with the wanted centre.
        var confiner = rig.Host.Do(() => rig.Virtual(null).gameObject.AddComponent<CameraConfiner>());
        rig.Host.Do(() => confiner.SetPolygon(shape));
        // Each wanted point must be out of reach in every shape. If Confine returned the point
        // itself, the direction below would come from a zero vector and be NaN.
        foreach (var wanted in new[] { new Vector2(100, 3), new Vector2(-2, -100), new Vector2(-60, 70), new Vector2(30, 30) })
        {
            var got = rig.Host.Do(() => confiner.Confine(wanted, Half));
            AssertInside(shape, new Rect(got.X - Half.X, got.Y - Half.Y, Half.X * 2, Half.Y * 2), name);
            // Nearest: one step further towards the wanted point would show what lies outside.
            var further = got + Vector2.Normalize(wanted - got) * 0.05f;
            // The step of 0.05 is well beyond the 0.002 that Inside forgives, so leaving the shape
            // is not hidden by the tolerance.
            Assert.False(Inside(shape, new Rect(further.X - Half.X, further.Y - Half.Y, Half.X * 2, Half.Y * 2)),
                $"{name}: {wanted} was stopped at {got} short of the edge");
        }
    }

    [Fact]
    public void Box_confinement_clamps_and_centres_a_box_smaller_than_the_view()
    {
        var confiner = rig.Host.Do(() => rig.Virtual(null).gameObject.AddComponent<CameraConfiner>());
        rig.Host.Do(() => confiner.SetBox(new Rect(-5, -50, 10, 100))); // 10 wide, the view is 14.6

        var got = rig.Host.Do(() => confiner.Confine(new Vector2(30, 80), Half));
        // Across, the 14.625 wide view cannot fit into 10, so it is centred at 0. Upwards it fits,
        // so its top edge stops at 50 and its centre at 37.
        Assert.Equal(new Vector2(0, 50 - 13), got);

        // Now only the camera's centre is held in the box, so (30, 80) is clamped to the corner
        // (5, 50) and the view's size no longer counts.
        rig.Host.Do(() => confiner.confineScreenEdges = false);
        got = rig.Host.Do(() => confiner.Confine(new Vector2(30, 80), Half));
        Assert.Equal(new Vector2(5, 50), got);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_bottom_margin_lets_only_that_strip_below_the_shape_and_holds_the_other_edges(string name, Vector2[] shape)
    {
        const float margin = 5f;
        var confiner = rig.Host.Do(() => rig.Virtual(null).gameObject.AddComponent<CameraConfiner>());
        rig.Host.Do(() => confiner.SetPolygon(shape));
        foreach (var wanted in new[] { new Vector2(0, -100), new Vector2(100, -100), new Vector2(0, 100), new Vector2(-100, 10) })
        {
            // The margin is set in both calls because the confiner is reused: without the reset,
            // the plain result would carry the margin of the previous turn.
            var plain = rig.Host.Do(() => { confiner.BottomMargin = 0f; return confiner.Confine(wanted, Half); });
            var got = rig.Host.Do(() => { confiner.BottomMargin = margin; return confiner.Confine(wanted, Half); });
            // The view above the margin's strip is inside the shape wherever the camera was sent...
            AssertInside(shape, new Rect(got.X - Half.X, got.Y - Half.Y + margin, Half.X * 2, Half.Y * 2 - margin), name);
            // ...and sent down, the camera goes lower than it may without the margin, by at most the margin.
            if (wanted.Y < 0) Assert.InRange(plain.Y - got.Y, -1e-3f, margin + 1e-3f);
        }
        // Sent straight down the middle of the box, the view's bottom lies exactly the margin below the shape.
        rig.Host.Do(() => confiner.SetBox(new Rect(-20, -30, 40, 60)));
        // The shape's bottom is -30, so the centre stops at -30 + 13 - 5 = -22.
        Assert.Equal(new Vector2(0, -30 + Half.Y - margin), rig.Host.Do(() => confiner.Confine(new Vector2(0, -100), Half)), new Near(1e-3f));
        // The margin must not loosen the top: the centre stops at 30 - 13 = 17, as it would
        // without one.
        Assert.Equal(new Vector2(0, 30 - Half.Y), rig.Host.Do(() => confiner.Confine(new Vector2(0, 100), Half)), new Near(1e-3f));
    }

    [Fact]
    public void Polygon_smaller_than_the_view_centres_the_view_on_it()
    {
        var confiner = rig.Host.Do(() => rig.Virtual(null).gameObject.AddComponent<CameraConfiner>());
        rig.Host.Do(() => confiner.SetPolygon(new[] { new Vector2(0, 0), new Vector2(6, 0), new Vector2(3, 5) }));
        // The centre is that of the triangle's bounds, 0 to 6 by 0 to 5, and not its centroid,
        // which would be at a height of about 1.67.
        Assert.Equal(new Vector2(3, 2.5f), rig.Host.Do(() => confiner.Confine(new Vector2(40, -9), Half)));
    }

    [Fact]
    public void Too_few_corners_is_no_shape()
    {
        using var log = new LogCapture();
        var confiner = rig.Host.Do(() => rig.Virtual(null).gameObject.AddComponent<CameraConfiner>());
        // The corner with NaN does not count, which leaves two, too few for a shape.
        rig.Host.Do(() => confiner.SetPolygon(new[] { new Vector2(0, 0), new Vector2(float.NaN, 1), new Vector2(3, 5) }));
        Assert.False(confiner.HasShape);
        // Without a shape, Confine hands the wanted point back unchanged.
        Assert.Equal(new Vector2(40, -9), rig.Host.Do(() => confiner.Confine(new Vector2(40, -9), Half)));
        Assert.Equal(1, log.Count("at least 3 corners", Diagnostics.LogLevel.Warning));
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }

    private static void AssertInside(Vector2[] shape, Rect view, string name) =>
        Assert.True(Inside(shape, view), $"{name}: view {view} leaves the shape");

    /// <summary>The view is inside when points all along its border lie in the shape (within a hair).</summary>
    private static bool Inside(Vector2[] shape, Rect view)
    {
        // Gives 65 probes a side, about 0.23 apart across and 0.41 upwards for the full view. The
        // border is enough because the shapes have no holes: what it encloses is then inside too.
        const int steps = 64;
        for (var i = 0; i <= steps; i++)
        {
            var f = i / (float)steps;
            var probes = new[]
            {
                new Vector2(view.xMin + view.width * f, view.yMin), new Vector2(view.xMin + view.width * f, view.yMax),
                new Vector2(view.xMin, view.yMin + view.height * f), new Vector2(view.xMax, view.yMin + view.height * f),
            };
            // A view stopped by an edge lies right on it, where rounding may put a probe on either
            // side. Such a probe passes if it is within 0.002 of an edge.
            foreach (var p in probes)
                if (!InPolygon(shape, p) && DistanceToEdges(shape, p) > 2e-3f) return false;
        }
        return true;
    }

    /// <summary>
    /// Even-odd test: each edge crossed by a ray from p to the right flips the answer, so winding
    /// does not matter. For the box and p = (0, 0), the right edge at 20 flips it and the left one
    /// at -20 does not, giving inside.
    /// </summary>
    private static bool InPolygon(Vector2[] poly, Vector2 p)
    {
        var inside = false;
        // j trails i and starts at the last corner, which includes the closing edge. The Y test
        // skips level edges, so the division has no zero divisor, and it counts a corner shared by
        // two edges only once when the ray passes through it.
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y) &&
                p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
                inside = !inside;
        return inside;
    }

    private static float DistanceToEdges(Vector2[] poly, Vector2 p)
    {
        var best = float.MaxValue;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var ab = poly[i] - poly[j];
            // t is the nearest point's place along the edge, clamped so that it stays between the
            // corners. From (25, 0) to the box's right edge it is 0.5 and the distance 5.
            // Neighbouring corners must differ, or this divides by zero.
            var t = Math.Clamp(Vector2.Dot(p - poly[j], ab) / ab.LengthSquared(), 0f, 1f);
            best = Math.Min(best, Vector2.Distance(p, poly[j] + ab * t));
        }
        return best;
    }
}
