/*
 * Checks what the UI hands to the renderer. Two tests call ImageGeometry.Radial360 directly and
 * measure the returned triangles with Area and Centroid, which avoids fixing the exact vertex
 * order. The others build a UIScene, step the host and inspect ui.Frame, the list of draw requests
 * from the last step. A property change therefore shows up in ui.Frame only after another step.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Engine.UI.Layout;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;

namespace HordeSquad.Engine.Tests.UI;

public class DrawingTests
{
    /// <summary>
    /// Reads the first n vertices as separate triangles and adds half the absolute cross product of
    /// two sides of each. The absolute value makes winding irrelevant, and overlapping triangles
    /// would count twice, so an exact match also speaks against overlaps.
    /// </summary>
    private static float Area(DrawVertex[] v, int n)
    {
        var sum = 0f;
        for (var i = 0; i < n; i += 3)
        {
            Vector2 a = v[i].position, b = v[i + 1].position, c = v[i + 2].position;
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return sum;
    }

    /// <summary>
    /// Weights each triangle's middle by its area, so the result does not depend on how the shape
    /// is cut up. It needs a total area above zero, since the sum is divided by it.
    /// </summary>
    private static Vector2 Centroid(DrawVertex[] v, int n)
    {
        var sum = Vector2.Zero;
        var total = 0f;
        for (var i = 0; i < n; i += 3)
        {
            Vector2 a = v[i].position, b = v[i + 1].position, c = v[i + 2].position;
            var area = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
            sum += (a + b + c) / 3f * area;
            total += area;
        }
        return sum / total;
    }

    // A 200 x 100 rectangle centred on the origin: a quarter turn covers one quadrant exactly.
    [Theory]
    [InlineData(0, true, -1, -1)] // from the bottom, clockwise on screen: toward the left
    [InlineData(0, false, 1, -1)]
    [InlineData(1, true, 1, -1)] // from the right, clockwise: down
    [InlineData(2, true, 1, 1)] // from the top, clockwise: right
    [InlineData(3, false, -1, -1)] // from the left, counter-clockwise: down
    public void Radial_quarter_covers_the_quadrant_after_the_origin(int origin, bool clockwise, int sx, int sy)
    {
        var rect = new Rect(-100, -50, 200, 100);
        var v = new DrawVertex[ImageGeometry.MaxRadialVertices];
        var n = ImageGeometry.Radial360(rect, new Rect(0, 0, 1, 1), 0.25f, origin, clockwise, Color.white, v);
        Assert.Equal(0, n % 3);
        // A quarter is 200 * 100 / 4 = 5000. The area alone would fit any quadrant, so the signs
        // of the centroid below tell which one was filled.
        Assert.Equal(rect.width * rect.height / 4, Area(v, n), 2);
        var c = Centroid(v, n);
        Assert.Equal(sx, MathF.Sign(c.X));
        Assert.Equal(sy, MathF.Sign(c.Y));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.125f)] // an eighth from the bottom ends in the corner: a triangle of 1/8
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.625f, 0.625f)] // shares are exact where the sweep ends on a corner or an edge middle
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)] // clamped
    [InlineData(float.NaN, 0f)]
    public void Radial_fill_vertices_stay_in_the_rectangle_and_cover_the_share(float amount, float share)
    {
        // Neither the rectangle nor the texture area starts at the origin, so a missing offset in
        // either would break the range checks below.
        var rect = new Rect(10, 20, 100, 100);
        var uv = new Rect(0.25f, 0.5f, 0.5f, 0.5f);
        var v = new DrawVertex[ImageGeometry.MaxRadialVertices];
        var n = ImageGeometry.Radial360(rect, uv, amount, 0, true, Color.red, v);
        Assert.Equal(0, n % 3);
        Assert.True(n <= ImageGeometry.MaxRadialVertices);
        // For 0.125 the expected area is 1250, the triangle between centre, bottom middle and
        // corner: 50 * 50 / 2. Amounts of 0 and NaN expect no area.
        Assert.Equal(share * 100 * 100, n == 0 ? 0 : Area(v, n), 1);
        for (var i = 0; i < n; i++)
        {
            // The small margins allow for float rounding at the edges.
            Assert.InRange(v[i].position.X, rect.xMin - 1e-3f, rect.xMax + 1e-3f);
            Assert.InRange(v[i].position.Y, rect.yMin - 1e-3f, rect.yMax + 1e-3f);
            Assert.InRange(v[i].uv.X, uv.xMin - 1e-4f, uv.xMax + 1e-4f);
            Assert.InRange(v[i].uv.Y, uv.yMin - 1e-4f, uv.yMax + 1e-4f);
        }
    }

    [Fact]
    public void Images_draw_simple_sliced_and_filled()
    {
        using var ui = new UIScene();
        var texture = new Texture("frame", 64, 64);
        var sliced = ui.Add<Image>("sliced", Vector2.Zero, new Vector2(300, 200));
        // Borders of 16 on all four sides cut the 64 x 64 texture into a grid of nine patches.
        sliced.sprite = Sprite.FromTexture(texture, 100f, new Vector4(16, 16, 16, 16));
        sliced.type = ImageType.Sliced;
        var radial = ui.Add<Image>("radial", new Vector2(0, 400), new Vector2(100, 100));
        radial.type = ImageType.Filled;
        radial.fillAmount = 0.5f;
        var bar = ui.Add<Image>("bar", new Vector2(0, -400), new Vector2(400, 20));
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0.25f;
        ui.Host.Step();

        // Requests come in the order the images were added. The half radial needs triangles, while
        // a horizontal fill is only a narrower rectangle and stays a quad.
        Assert.Equal(new[] { DrawKind.Triangles, DrawKind.Triangles, DrawKind.Quad }, ui.Frame.Select(r => r.Kind).ToArray());
        // Nine patches of two triangles give 9 * 6 = 54 vertices; without the centre patch, eight
        // remain and give 48.
        Assert.Equal(54, ui.Frame[0].VertexCount);
        Assert.Equal(new Vector2(540 - 150, 960 - 100), ui.Frame[0].TopLeft);
        var quad = ui.Frame[2];
        // The bar's centre is at 960 + 400 = 1360 on the screen, because y is flipped, and its
        // left edge is at 540 - 200 = 340.
        Assert.Equal(new Vector2(340, 1350), quad.TopLeft);
        Assert.Equal(new Vector2(440, 1370), quad.BottomRight); // a quarter of 400 px from the left

        sliced.fillCenter = false;
        radial.fillAmount = 0f;
        ui.Host.Step();
        Assert.Equal(48, ui.Frame[0].VertexCount);
        // An image filled to 0 sends no request at all, which leaves the sliced frame and the bar.
        Assert.Equal(2, ui.Frame.Count);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree()
    {
        using var ui = new UIScene();
        var outer = ui.Add<CanvasGroup>("outer", Vector2.Zero, new Vector2(500, 500));
        outer.alpha = 0.5f;
        var inner = ui.Add<CanvasGroup>("inner", Vector2.Zero, new Vector2(400, 400), outer.transform);
        inner.alpha = 0.5f;
        var image = ui.Add<Image>("image", Vector2.Zero, new Vector2(100, 100), inner.transform);
        image.color = new Color(1, 1, 1, 0.8f);
        ui.Host.Step();
        // The image's own alpha is multiplied by both groups: 0.8 * 0.5 * 0.5 = 0.2.
        Assert.Equal(0.2f, Assert.Single(ui.Frame).Color.a, 4);

        inner.ignoreParentGroups = true;
        ui.Host.Step();
        // With the parent groups ignored only the inner group counts: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, Assert.Single(ui.Frame).Color.a, 4);

        inner.alpha = 0f;
        ui.Host.Step();
        Assert.Empty(ui.Frame); // invisible, but it still catches the pointer
        Assert.Same(image, ui.Host.Do(() => EventSystem.current.Raycast(new Vector2(540, 960))));
    }

    [Fact]
    public void Hierarchy_order_is_draw_order()
    {
        using var ui = new UIScene();
        var back = ui.Add<Image>("back", Vector2.Zero, new Vector2(100, 100));
        back.color = Color.red;
        var front = ui.Add<Image>("front", Vector2.Zero, new Vector2(100, 100));
        front.color = Color.blue;
        // The child is created last but is drawn before front, because a parent's whole subtree
        // comes before its next sibling.
        var child = ui.Add<Image>("child of back", Vector2.Zero, new Vector2(50, 50), back.transform);
        child.color = Color.green;
        ui.Host.Step();
        Assert.Equal(new[] { Color.red, Color.green, Color.blue }, ui.Frame.Select(r => r.Color).ToArray());
        // Moving back to the end takes its child along, so red and green both end up after blue.
        back.transform.SetAsLastSibling();
        ui.Host.Step();
        Assert.Equal(new[] { Color.blue, Color.red, Color.green }, ui.Frame.Select(r => r.Color).ToArray());
    }

    [Fact]
    public void Text_draws_its_runs_scaled_into_the_window()
    {
        using var ui = new UIScene(540, 960);
        var text = ui.Add<Text>("label", Vector2.Zero, new Vector2(1000, 100));
        text.fontSize = 40;
        text.alignment = TextAnchor.UpperLeft;
        text.color = new Color(1, 1, 1, 0.5f);
        text.text = "Kill <color=#FF0000>3</color>";
        ui.Host.Step();

        var runs = ui.Frame.Where(r => r.Kind == DrawKind.Text).ToArray();
        // The colour tag splits the text into two runs, and the tag itself is not drawn.
        Assert.Equal(new[] { "Kill ", "3" }, runs.Select(r => r.Text).ToArray());
        Assert.All(runs, r => Assert.Equal(20f, r.Size)); // half scale
        // Top-left of the box: canvas centre (270, 480) minus half the box at half scale.
        Assert.Equal(new Vector2(270 - 250, 480 - 25), runs[0].TopLeft);
        // The second run starts after the five characters of "Kill ", each 22 wide at size 40: 20
        // + 5 * 22 * 0.5 = 75.
        Assert.Equal(270 - 250 + 5 * 22 * 0.5f, runs[1].TopLeft.X, 3);
        // The tag replaces the red, green and blue parts, while the label's alpha of 0.5 still
        // applies.
        Assert.Equal(new Color(1, 0, 0, 0.5f), runs[1].Color);
    }
}
