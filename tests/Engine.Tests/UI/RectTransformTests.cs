/*
 * Checks how anchors, pivot, size and position of a RectTransform combine into a rectangle in
 * world space, and what survives resizing, re-parenting, copying and conversion from a plain
 * transform. Most tests start from Parent400x200, attach objects with Child and read the outcome
 * through Corners or position. The parent sits at the origin with a centred pivot, so expected
 * numbers can be worked out from its edges at x = -200 and 200 and y = -100 and 100. The host is
 * created before the game objects and disposed when the test ends.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Widgets;

namespace HordeSquad.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The host is returned with the parent because the caller has to keep it for the length of the
    /// test and dispose it.
    /// </summary>
    private static (HeadlessHost Host, RectTransform Parent) Parent400x200()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("parent").AddComponent<RectTransform>();
        parent.sizeDelta = new Vector2(400, 200);
        return (host, parent);
    }

    private static RectTransform Child(RectTransform parent)
    {
        var rt = new GameObject("child").AddComponent<RectTransform>();
        // Passing false keeps the layout values as they are instead of adjusting them to hold the
        // world position.
        rt.SetParent(parent, false);
        return rt;
    }

    /// <summary>
    /// Corner 0 is the bottom-left and corner 2 the top-right, so these two describe an unrotated
    /// rectangle; Z is dropped.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Corners(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    // Parent is 400 x 200 with a centred pivot: its rectangle runs from (-200, -100) to (200, 100).
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 0f, 0f, -50f, -25f, 50f, 25f)] // centred
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 100f, 50f, 10f, -20f, -190f, 30f, -90f, 80f)] // pinned top-left, inset
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -20f, -20f, 0f, 0f, -190f, -90f, 190f, 90f)] // full stretch, 10 px margins
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 40f, 0f, 10f, -200f, -90f, 200f, -50f)] // bottom bar stretched across
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 1f, 1f, 100f, 50f, 0f, 0f, -100f, -50f, 0f, 0f)] // pivot at the top-right corner
    [InlineData(1f, 0f, 1f, 1f, 1f, 0.5f, 60f, 0f, -5f, 0f, 135f, -100f, 195f, 100f)] // right column stretched down
    public void Anchors_pivot_and_size_place_the_rectangle(float minX, float minY, float maxX, float maxY, float px, float py,
        float dx, float dy, float ax, float ay, float x0, float y0, float x1, float y1)
    {
        var (host, parent) = Parent400x200();
        using var _ = host;
        var rt = Child(parent);
        // The second row as an example: anchors (0, 1) pick the parent's top-left corner (-200,
        // 100). The offset (10, -20) puts the pivot at (-190, 80). As the pivot is the rectangle's
        // own top-left, a 100 x 50 size reaches right to -90 and down to 30.
        rt.anchorMin = new Vector2(minX, minY);
        rt.anchorMax = new Vector2(maxX, maxY);
        rt.pivot = new Vector2(px, py);
        // The size is added to the span between the anchors. With full stretch, -20 gives 400 - 20
        // = 380 wide, from -190 to 190; with both anchors on one point the span is zero and this
        // is the plain size.
        rt.sizeDelta = new Vector2(dx, dy);
        rt.anchoredPosition = new Vector2(ax, ay);
        var (lo, hi) = Corners(rt);
        Assert.Equal(new Vector2(x0, y0), lo);
        Assert.Equal(new Vector2(x1, y1), hi);
        Assert.Equal(new Vector2(x1 - x0, y1 - y0), rt.rect.size);
    }

    [Fact]
    public void Resizing_the_parent_keeps_anchored_positions_and_stretches_stretched_children()
    {
        var (host, parent) = Parent400x200();
        using var _ = host;
        var pinned = Child(parent);
        pinned.anchorMin = pinned.anchorMax = new Vector2(1, 1);
        pinned.sizeDelta = new Vector2(50, 50);
        pinned.anchoredPosition = new Vector2(-30, -30);
        var fill = Child(parent);
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = Vector2.One;
        fill.sizeDelta = new Vector2(-20, -20);
        var grandchild = Child(fill);
        grandchild.anchorMin = grandchild.anchorMax = Vector2.Zero;
        grandchild.sizeDelta = new Vector2(10, 10);

        // Only the parent is changed, after the children are laid out, so the new values below
        // must come from recalculation through two levels.
        parent.sizeDelta = new Vector2(800, 600);

        Assert.Equal(new Vector2(-30, -30), pinned.anchoredPosition);
        // The top-right corner is now (400, 300), and the anchored offset of -30 on both axes
        // gives (370, 270).
        Assert.Equal(new Vector2(370, 270), new Vector2(pinned.position.X, pinned.position.Y));
        Assert.Equal(new Vector2(780, 580), fill.rect.size);
        // The fill is 780 x 580 around the origin, so its bottom-left corner, where the grandchild
        // is anchored, is (-390, -290).
        Assert.Equal(new Vector2(-390, -290), new Vector2(grandchild.position.X, grandchild.position.Y));
    }

    [Fact]
    public void Offsets_size_helpers_and_edge_insets_agree()
    {
        var (host, parent) = Parent400x200();
        using var _ = host;
        var rt = Child(parent);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        // Each offset is measured from its own anchor corner: the lower one from (-200, -100)
        // gives (-190, -80), the upper one from (200, 100) gives (170, 60).
        rt.offsetMin = new Vector2(10, 20);
        rt.offsetMax = new Vector2(-30, -40);
        Assert.Equal(new Vector2(-190, -80), Corners(rt).Min);
        Assert.Equal(new Vector2(170, 60), Corners(rt).Max);

        // The horizontal anchors still span 400, so a width of 100 needs a size delta of -300; the
        // caller asks for the final width and not the delta.
        rt.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, 100);
        Assert.Equal(100f, rt.rect.width);

        // The parent's top edge is at y = 100, so the inset leaves the rectangle's top at 85, and
        // its height of 40 is independent of the earlier stretch.
        rt.SetInsetAndSizeFromParentEdge(RectTransformEdge.Top, 15, 40);
        Assert.Equal(100 - 15, Corners(rt).Max.Y);
        Assert.Equal(40f, rt.rect.height);
    }

    [Fact]
    public void Moving_the_transform_updates_the_anchored_position_and_re_parenting_keeps_the_chosen_pose()
    {
        var (host, parent) = Parent400x200();
        using var _ = host;
        var rt = Child(parent);
        rt.anchorMin = rt.anchorMax = new Vector2(0, 0);
        rt.anchoredPosition = new Vector2(10, 10);
        rt.position = new Vector3(0, 0, 0); // parent centre = 200, 100 from its bottom-left anchor
        Assert.Equal(new Vector2(200, 100), rt.anchoredPosition);

        var other = new GameObject("other").AddComponent<RectTransform>();
        other.sizeDelta = new Vector2(100, 100);
        // Centred on x = 1000 with a size of 100, this parent has its bottom-left corner at (950,
        // -50).
        other.localPosition = new Vector3(1000, 0, 0);

        rt.SetParent(other, false); // keeps the layout values
        Assert.Equal(new Vector2(200, 100), rt.anchoredPosition);
        Assert.Equal(new Vector2(1000 - 50 + 200, -50 + 100), new Vector2(rt.position.X, rt.position.Y));

        rt.SetParent(parent, true); // keeps the world position
        Assert.Equal(new Vector2(1150, 50), new Vector2(rt.position.X, rt.position.Y));
        // Back under the first parent the anchor is at (-200, -100), so holding the world point
        // (1150, 50) requires an anchored position of (1350, 150).
        Assert.Equal(new Vector2(1350, 150), rt.anchoredPosition);
    }

    [Fact]
    public void Instantiate_copies_the_layout_under_a_different_parent_and_gives_the_copy_its_own_events()
    {
        var (host, parent) = Parent400x200();
        using var _ = host;
        var template = Child(parent);
        template.anchorMin = template.anchorMax = new Vector2(0, 1);
        template.pivot = new Vector2(0, 1);
        template.sizeDelta = new Vector2(80, 30);
        template.anchoredPosition = new Vector2(5, -7);
        var button = template.gameObject.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // The new parent has another size, so a copy that kept the template's world position would
        // fail: the top-left corner is now (-500, 500), which puts the copy at (-495, 493).
        var bigger = new GameObject("bigger").AddComponent<RectTransform>();
        bigger.sizeDelta = new Vector2(1000, 1000);
        var copy = EngineObject.Instantiate(template.gameObject, bigger);
        var rt = Assert.IsType<RectTransform>(copy.transform);

        Assert.Equal(new Vector2(5, -7), rt.anchoredPosition);
        Assert.Equal(new Vector2(80, 30), rt.sizeDelta);
        Assert.Equal(new Vector2(-500 + 5, 500 - 7), new Vector2(rt.position.X, rt.position.Y));
        var copied = copy.GetComponent<Button>()!;
        // Listeners added at run time stay with the template. Invoking the copy's event must
        // therefore leave the counter, which the template's listener captures, at zero.
        Assert.Equal(0, copied.onClick.ListenerCount);
        copied.onClick.Invoke();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Adding_a_rect_transform_keeps_place_and_children()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("plain");
        go.transform.localPosition = new Vector3(12, 34, 0);
        var kid = new GameObject("kid");
        kid.transform.SetParent(go.transform, false);
        // The new component takes the place of the object's plain transform, so the position set
        // before must carry over and the child attached before must now name this one as its
        // parent.
        var rt = go.AddComponent<RectTransform>();
        Assert.Same(rt, go.transform);
        Assert.Equal(new Vector2(12, 34), rt.anchoredPosition);
        Assert.Same(rt, kid.transform.parent);
    }
}
