/*
 * Measures and places children in a single line, with one set of code serving rows and columns.
 * For each axis, isVertical decides whether it runs along the line, where child sizes add up, or
 * across it, where the largest child counts. ChildSizes supplies each child's figures to both
 * Totals, which answers the size queries, and SetChildrenAlongAxis, which hands out the actual
 * room. Nothing is cached between them: the placing pass calls Totals again, so both must keep
 * treating padding and spacing alike.
 */
using HordeSquad.Engine.UI.Core;

namespace HordeSquad.Engine.UI.Layout;

/// <summary>
/// Children in one row or one column with spacing. Sizes along the main axis come from the children's
/// minimum, preferred and flexible sizes when the group controls them; spare room goes to flexible
/// children (or, with force-expand, to every child).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float spacingValue;
    private bool controlWidth = true, controlHeight = true, expandWidth = true, expandHeight = true;

    /// <summary>True for a column, false for a row.</summary>
    protected abstract bool isVertical { get; }

    /// <summary>Gap between neighbours, reference pixels.</summary>
    public float spacing { get => spacingValue; set { spacingValue = value; SetDirty(); } }

    /// <summary>The group sets the children's widths.</summary>
    public bool childControlWidth { get => controlWidth; set { controlWidth = value; SetDirty(); } }

    /// <summary>The group sets the children's heights.</summary>
    public bool childControlHeight { get => controlHeight; set { controlHeight = value; SetDirty(); } }

    /// <summary>Children share spare width as if flexible.</summary>
    public bool childForceExpandWidth { get => expandWidth; set { expandWidth = value; SetDirty(); } }

    /// <summary>Children share spare height as if flexible.</summary>
    public bool childForceExpandHeight { get => expandHeight; set { expandHeight = value; SetDirty(); } }

    /// <inheritdoc />
    protected override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    /// <inheritdoc />
    protected override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    /// <inheritdoc />
    protected override float TotalMin(int axis) => Totals(axis).Min;

    /// <inheritdoc />
    protected override float TotalPreferred(int axis) => Totals(axis).Preferred;

    /// <inheritdoc />
    protected override float TotalFlexible(int axis) => Totals(axis).Flexible;

    private bool Controls(int axis) => axis == 0 ? controlWidth : controlHeight;

    private bool Expands(int axis) => axis == 0 ? expandWidth : expandHeight;

    /// <summary>
    /// A child whose size the group does not control reports its current size as both minimum and
    /// preferred. Force-expand still raises its flexible share to at least 1, so its slot can grow
    /// although the child itself does not.
    /// </summary>
    private void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        if (!Controls(axis))
        {
            min = axis == 0 ? child.rect.width : child.rect.height;
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        if (Expands(axis)) flexible = MathF.Max(flexible, 1f);
    }

    private (float Min, float Preferred, float Flexible) Totals(int axis)
    {
        float pad = axis == 0 ? padding.horizontal : padding.vertical;
        // True when the axis is the line's cross direction: the width of a column or the height of
        // a row.
        var across = isVertical ^ (axis == 1);
        float totalMin = pad, totalPref = pad, totalFlex = 0f;
        var kids = rectChildren;
        for (var i = 0; i < kids.Count; i++)
        {
            ChildSizes(kids[i], axis, out var min, out var pref, out var flex);
            if (across)
            {
                totalMin = MathF.Max(min + pad, totalMin);
                totalPref = MathF.Max(pref + pad, totalPref);
                totalFlex = MathF.Max(flex, totalFlex);
            }
            else
            {
                // Spacing is added after every child and the extra one removed after the loop:
                // preferred sizes 50 and 70, spacing 5 and padding 20 give 20 + 55 + 75 - 5 = 145.
                totalMin += min + spacingValue;
                totalPref += pref + spacingValue;
                totalFlex += flex;
            }
        }
        if (!across && kids.Count > 0)
        {
            totalMin -= spacingValue;
            totalPref -= spacingValue;
        }
        // Preferred is lifted to the minimum, so the placing pass can interpolate from one to the
        // other without a negative range.
        return (totalMin, MathF.Max(totalMin, totalPref), totalFlex);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        var across = isVertical ^ (axis == 1);
        var kids = rectChildren;
        var alignment = GetAlignmentOnAxis(axis);
        if (across)
        {
            var inner = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (var i = 0; i < kids.Count; i++)
            {
                var child = kids[i];
                ChildSizes(child, axis, out var min, out var pref, out var flex);
                // A flexible child fills the inner room, another stops at its preferred size, and
                // the minimum wins over both. With size 200 and padding 20, a flexible child gets
                // 180, a preferred 120 stays 120, and a minimum of 190 overflows.
                var required = MathF.Max(min, MathF.Min(inner, flex > 0 ? size : pref));
                var start = GetStartOffset(axis, required);
                if (Controls(axis)) SetChildAlongAxis(child, axis, start, required);
                else
                {
                    var own = axis == 0 ? child.rect.width : child.rect.height;
                    // No size is passed here; the child is only shifted within its slot by the
                    // alignment fraction of the leftover.
                    SetChildAlongAxis(child, axis, start + (required - own) * alignment);
                }
            }
            return;
        }

        var totals = Totals(axis);
        float pos = axis == 0 ? padding.left : padding.top;
        var flexibleMultiplier = 0f;
        var surplus = size - totals.Preferred;
        if (surplus > 0)
        {
            // With nobody to take the surplus, the whole line is aligned instead. Totals include
            // padding, so it is removed to leave the length of the content alone.
            if (totals.Flexible == 0) pos = GetStartOffset(axis, totals.Preferred - (axis == 0 ? padding.horizontal : padding.vertical));
            else flexibleMultiplier = surplus / totals.Flexible;
        }
        // How far children move from minimum to preferred: totals of 100 and 200 in a size of 150
        // give 0.5, so a child of 40 to 80 gets 60. Below the total minimum it stays 0 and the
        // line overflows. Equal totals skip the division by zero.
        var minMaxLerp = totals.Min != totals.Preferred ? Math.Clamp((size - totals.Min) / (totals.Preferred - totals.Min), 0f, 1f) : 0f;
        for (var i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            ChildSizes(child, axis, out var min, out var pref, out var flex);
            var childSize = min + (pref - min) * minMaxLerp + flex * flexibleMultiplier;
            if (Controls(axis)) SetChildAlongAxis(child, axis, pos, childSize);
            else
            {
                var own = axis == 0 ? child.rect.width : child.rect.height;
                SetChildAlongAxis(child, axis, pos + (childSize - own) * alignment);
            }
            // Advances by the slot, not the child's own size, so an uncontrolled child leaves its
            // neighbours' positions unaffected by how it sits in its slot.
            pos += childSize + spacingValue;
        }
    }
}
