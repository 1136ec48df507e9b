/*
 * Measures a grid of same-size cells and positions the child rectangles in it. The size totals go
 * through Preferred, which turns the child count and the constraint into columns or rows and then
 * into a length. The two layout passes share Place, which works out the whole grid each time but
 * writes only the axis it is given. A flexible grid's height is derived from its current width, so
 * the width must be settled before the height is measured. Property setters mark the layout dirty
 * rather than moving anything themselves.
 */
using System.Numerics;

namespace HordeSquad.Engine.UI.Layout;

/// <summary>Children in equal cells, row by row (or column by column) from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cell = new(100f, 100f);
    private Vector2 gap;
    private GridCorner corner;
    private GridAxis axisValue;
    private GridConstraint constraintValue;
    /// <summary>
    /// Divides the child count in the fixed modes; the setter keeps it at 1 or more, so those
    /// divisions never meet zero.
    /// </summary>
    private int count = 2;

    /// <summary>Size of every cell, reference pixels.</summary>
    public Vector2 cellSize { get => cell; set { cell = value; SetDirty(); } }

    /// <summary>Gap between cells on each axis, reference pixels.</summary>
    public Vector2 spacing { get => gap; set { gap = value; SetDirty(); } }

    /// <summary>The corner the first child goes to.</summary>
    public GridCorner startCorner { get => corner; set { corner = value; SetDirty(); } }

    /// <summary>Fill along rows or along columns first.</summary>
    public GridAxis startAxis { get => axisValue; set { axisValue = value; SetDirty(); } }

    /// <summary>What fixes the grid's shape.</summary>
    public GridConstraint constraint { get => constraintValue; set { constraintValue = value; SetDirty(); } }

    /// <summary>Columns or rows for the fixed constraints (at least 1).</summary>
    public int constraintCount { get => count; set { count = Math.Max(1, value); SetDirty(); } }

    /// <inheritdoc />
    protected override float TotalMin(int axis) => Preferred(axis, true);

    /// <inheritdoc />
    protected override float TotalPreferred(int axis) => Preferred(axis, false);

    /// <inheritdoc />
    protected override float TotalFlexible(int axis) => -1f;

    /// <summary>
    /// The minimum flag matters only for the width of a flexible grid: one column as minimum, a
    /// near-square grid as preferred (5 children give 3 columns). Minimum and preferred heights are
    /// equal.
    /// </summary>
    private float Preferred(int axis, bool minimum)
    {
        var n = rectChildren.Count;
        if (axis == 0)
        {
            int cols = constraintValue switch
            {
                GridConstraint.FixedColumnCount => count,
                GridConstraint.FixedRowCount => (int)MathF.Ceiling(n / (float)count - 0.001f),
                _ => minimum ? 1 : (int)MathF.Ceiling(MathF.Sqrt(n)),
            };
            // Gaps lie only between cells, so one is taken off again; with no columns just the
            // padding remains.
            return padding.horizontal + (cell.X + gap.X) * Math.Max(cols, 0) - (cols > 0 ? gap.X : 0);
        }
        int rows;
        if (constraintValue == GridConstraint.FixedColumnCount) rows = (int)MathF.Ceiling(n / (float)count - 0.001f);
        else if (constraintValue == GridConstraint.FixedRowCount) rows = count;
        else
        {
            var width = rectTransform.rect.width;
            // One gap is added to the room because the last cell has none after it: 320 wide, no
            // padding, cells of 100 and gaps of 10 give 330 / 110 = 3 per row.
            var perRow = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + gap.X + 0.001f) / (cell.X + gap.X)));
            rows = (int)MathF.Ceiling(n / (float)perRow);
        }
        return padding.vertical + (cell.Y + gap.Y) * Math.Max(rows, 0) - (rows > 0 ? gap.Y : 0);
    }

    /// <inheritdoc />
    protected override void SetLayoutHorizontal() => Place(0);

    /// <inheritdoc />
    protected override void SetLayoutVertical() => Place(1);

    private void Place(int axisToSet)
    {
        var kids = rectChildren;
        var n = kids.Count;
        // Also protects the clamps below, whose upper bound would fall under 1 with no children
        // and make Math.Clamp throw.
        if (n == 0) return;
        var size = rectTransform.rect.size;
        int cellsX, cellsY;
        if (constraintValue == GridConstraint.FixedColumnCount)
        {
            cellsX = count;
            cellsY = (int)MathF.Ceiling(n / (float)cellsX - 0.001f);
        }
        else if (constraintValue == GridConstraint.FixedRowCount)
        {
            cellsY = count;
            cellsX = (int)MathF.Ceiling(n / (float)cellsY - 0.001f);
        }
        else
        {
            // A cell plus gap of zero or less would never use up the room, so the count is treated
            // as unlimited and not divided.
            cellsX = cell.X + gap.X <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.X - padding.horizontal + gap.X + 0.001f) / (cell.X + gap.X)));
            cellsY = cell.Y + gap.Y <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.Y - padding.vertical + gap.Y + 0.001f) / (cell.Y + gap.Y)));
        }
        // The corner value holds two flips: its remainder by 2 mirrors columns, its half mirrors
        // rows, and 3 does both.
        var cornerX = (int)corner % 2;
        var cornerY = (int)corner / 2;
        int perMain, actualX, actualY;
        if (axisValue == GridAxis.Horizontal)
        {
            perMain = cellsX;
            // Shrinks the block to the cells in use, so alignment works on the occupied area: 2
            // children in a 5-column grid make a block 2 wide.
            actualX = Math.Clamp(cellsX, 1, n);
            actualY = Math.Clamp(cellsY, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        else
        {
            perMain = cellsY;
            actualY = Math.Clamp(cellsY, 1, n);
            actualX = Math.Clamp(cellsX, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        var required = new Vector2(actualX * cell.X + (actualX - 1) * gap.X, actualY * cell.Y + (actualY - 1) * gap.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < n; i++)
        {
            int px, py;
            if (axisValue == GridAxis.Horizontal) { px = i % perMain; py = i / perMain; }
            else { px = i / perMain; py = i % perMain; }
            // Mirrors within the occupied block: with 3 columns in use, index 0 becomes 2.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            if (axisToSet == 0) SetChildAlongAxis(kids[i], 0, start.X + (cell.X + gap.X) * px, cell.X);
            else SetChildAlongAxis(kids[i], 1, start.Y + (cell.Y + gap.Y) * py, cell.Y);
        }
    }
}
