/*
 * Checks where layout groups and ContentSizeFitter put and size their children. Items are built by
 * Item, the layout runs when the host steps, and Box then turns world corners into positions
 * measured from the group's top-left corner. Rectangles read before a step still show the old
 * layout, so each change is followed by a step before it is checked. Expected sizes are sums of
 * padding, spacing and preferred sizes.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Layout;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;

namespace HordeSquad.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>Child rectangles as (left, top, width, height) measured from the group's top-left corner, y down.</summary>
    private static (float X, float Y, float W, float H) Box(RectTransform group, RectTransform child)
    {
        // Corner 0 is bottom-left, 1 top-left and 2 top-right. World y points up, so the vertical
        // distance is the group's top minus the child's top.
        var g = new Vector3[4];
        var c = new Vector3[4];
        group.GetWorldCorners(g);
        child.GetWorldCorners(c);
        return (c[1].X - g[1].X, g[1].Y - c[1].Y, c[2].X - c[1].X, c[1].Y - c[0].Y);
    }

    private static RectTransform Item(UIScene ui, Transform parent, string name, float w, float h, float preferredHeight = -1, float flexibleWidth = -1)
    {
        var rt = ui.Add<Image>(name, Vector2.Zero, new Vector2(w, h), parent).rectTransform;
        // A negative value means not set. The LayoutElement is added only when one of the two is
        // given, so plain items report just what their Image reports.
        if (preferredHeight >= 0 || flexibleWidth >= 0)
        {
            var le = rt.gameObject.AddComponent<LayoutElement>();
            le.preferredHeight = preferredHeight;
            le.flexibleWidth = flexibleWidth;
        }
        return rt;
    }

    [Fact]
    public void Vertical_group_stacks_with_padding_and_spacing_and_a_fitter_wraps_it()
    {
        using var ui = new UIScene();
        var group = ui.Add<VerticalLayoutGroup>("list", Vector2.Zero, new Vector2(300, 100));
        // The order is left, right, top, bottom, so the children's width is 300 - 10 - 20 = 270.
        group.padding = new RectOffset(10, 20, 30, 40);
        group.spacing = 5;
        group.childForceExpandHeight = false;
        var a = Item(ui, group.transform, "a", 50, 50, preferredHeight: 50);
        var b = Item(ui, group.transform, "b", 50, 50, preferredHeight: 70);
        var skipped = Item(ui, group.transform, "skipped", 50, 50, preferredHeight: 999);
        // An inactive child must take neither height nor spacing; its 999 would show in the fitted
        // height at once.
        skipped.gameObject.SetActive(false);
        var fitter = group.gameObject.AddComponent<ContentSizeFitter>();
        fitter.verticalFit = FitMode.PreferredSize;
        ui.Host.Step();

        var list = group.rectTransform;
        // The fitter replaces the initial height of 100 with the preferred 195.
        Assert.Equal(30 + 50 + 5 + 70 + 40, list.rect.height);
        Assert.Equal((10f, 30f, 270f, 50f), Box(list, a));
        // The second item starts at 30 + 50 + 5 = 85, below the top padding, the first item and
        // one gap.
        Assert.Equal((10f, 85f, 270f, 70f), Box(list, b));
    }

    [Fact]
    public void Horizontal_group_shares_spare_room_by_flexible_weight_and_aligns_fixed_children()
    {
        using var ui = new UIScene();
        var row = ui.Add<HorizontalLayoutGroup>("row", Vector2.Zero, new Vector2(600, 100));
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        var left = Item(ui, row.transform, "left", 100, 40);
        var wide = Item(ui, row.transform, "wide", 100, 40, flexibleWidth: 1);
        ui.Host.Step();
        // Preferred widths come from the images (no sprite: 0), so the flexible child takes all 600.
        Assert.Equal((0f, 0f, 0f, 0f), Box(row.rectTransform, left));
        Assert.Equal(600f, Box(row.rectTransform, wide).W);

        // Children that keep their own size are placed as a block by the alignment.
        var fixedRow = ui.Add<HorizontalLayoutGroup>("fixed", new Vector2(0, 300), new Vector2(600, 100));
        // With control switched off the items keep 100 x 40, and the group only sets their
        // positions.
        fixedRow.childControlWidth = false;
        fixedRow.childControlHeight = false;
        fixedRow.childForceExpandWidth = false;
        fixedRow.spacing = 20;
        fixedRow.childAlignment = TextAnchor.MiddleCenter;
        var one = Item(ui, fixedRow.transform, "one", 100, 40);
        var two = Item(ui, fixedRow.transform, "two", 100, 40);
        ui.Host.Step();
        // The block is 100 + 20 + 100 = 220 wide, so it starts at (600 - 220) / 2 = 190, and the
        // second item follows at 190 + 120 = 310. Vertically (100 - 40) / 2 = 30.
        Assert.Equal((190f, 30f, 100f, 40f), Box(fixedRow.rectTransform, one));
        Assert.Equal((310f, 30f, 100f, 40f), Box(fixedRow.rectTransform, two));
    }

    [Fact]
    public void Grid_fills_rows_from_the_start_corner()
    {
        using var ui = new UIScene();
        var grid = ui.Add<GridLayoutGroup>("grid", Vector2.Zero, new Vector2(400, 400));
        grid.cellSize = new Vector2(100, 80);
        grid.spacing = new Vector2(10, 20);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 3;
        // The cell size overrides the 10 x 10 of the items.
        var cells = Enumerable.Range(0, 5).Select(i => Item(ui, grid.transform, $"c{i}", 10, 10)).ToArray();
        ui.Host.Step();
        var boxes = cells.Select(c => Box(grid.rectTransform, c)).ToArray();
        // Columns are 100 + 10 = 110 apart and rows 80 + 20 = 100 apart; with three columns the
        // fourth item opens the second row.
        Assert.Equal(new[]
        {
            (0f, 0f, 100f, 80f), (110f, 0f, 100f, 80f), (220f, 0f, 100f, 80f),
            (0f, 100f, 100f, 80f), (110f, 100f, 100f, 80f),
        }, boxes);

        grid.startCorner = GridCorner.UpperRight;
        ui.Host.Step();
        // Only the filling order is mirrored. The block stays at the left of the 400 wide grid, so
        // the first cell is at 2 * 110 = 220 and not at 300.
        Assert.Equal((220f, 0f, 100f, 80f), Box(grid.rectTransform, cells[0]));
        Assert.Equal(3 * 100 + 2 * 10, LayoutUtility.GetPreferredWidth(grid.rectTransform));
        Assert.Equal(2 * 80 + 20, LayoutUtility.GetPreferredHeight(grid.rectTransform));
    }

    [Fact]
    public void A_group_leaves_its_children_alone_until_something_it_depends_on_changes()
    {
        using var ui = new UIScene();
        var list = ui.Add<VerticalLayoutGroup>("list", Vector2.Zero, new Vector2(300, 300));
        list.childControlHeight = false;
        list.childForceExpandHeight = false;
        var a = Item(ui, list.transform, "a", 50, 50);
        ui.Host.Step();
        var rested = a.anchoredPosition;

        // Moving a child must not mark the group for a new layout, or each step would undo the
        // animation.
        a.anchoredPosition = rested + new Vector2(0, 40); // an animation moving the item
        ui.Host.Step(3);
        Assert.Equal(rested + new Vector2(0, 40), a.anchoredPosition);

        Item(ui, list.transform, "b", 50, 50); // a new child re-arranges
        ui.Host.Step();
        Assert.Equal(rested, a.anchoredPosition);
    }

    [Fact]
    public void Text_fitter_grows_with_the_text()
    {
        using var ui = new UIScene();
        var text = ui.Add<Text>("label", Vector2.Zero, new Vector2(100, 10));
        text.fontSize = 40;
        text.text = "Hello"; // 5 x 22 px headless
        var fitter = text.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = FitMode.PreferredSize;
        fitter.verticalFit = FitMode.PreferredSize;
        ui.Host.Step();
        // Five characters of 22 give 110, and one line at size 40 is 48 high, so two lines give 96
        // further down.
        Assert.Equal(new Vector2(110, 48), text.rectTransform.rect.size);
        var calls = 0;
        // Registered after the first layout, so only the later text change is counted. A count of
        // 1 after the step also shows that the fitter's own resizing does not report the layout as
        // dirty again.
        text.RegisterDirtyLayoutCallback(() => calls++);
        text.text = "Hello\nagain";
        ui.Host.Step();
        Assert.Equal(1, calls);
        Assert.Equal(96f, text.rectTransform.rect.height);
    }
}
