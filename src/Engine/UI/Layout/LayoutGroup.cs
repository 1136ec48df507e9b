using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI.Core;

namespace HordeSquad.Engine.UI.Layout;

/// <summary>
/// Places the active children of its object. It arranges again only when something it depends on
/// changed (its size, its settings, the children, their sizes), so code may still animate a child
/// between layout changes.
/// </summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement
{
    private RectOffset paddingValue;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    [NonCloned] private readonly List<RectTransform> kids = new();
    [NonCloned] private int version;
    [NonCloned] private int lastSignature;
    [NonCloned] private bool arranged;

    /// <summary>Space kept free inside the edges, reference pixels.</summary>
    public RectOffset padding
    {
        get => paddingValue;
        set { paddingValue = value; SetDirty(); }
    }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor childAlignment
    {
        get => alignment;
        set { alignment = value; SetDirty(); }
    }

    /// <summary>Makes the group arrange again in the next layout pass.</summary>
    public void SetDirty()
    {
        version++;
        arranged = false;
    }

    /// <summary>Children taking part in the layout, in sibling order (filled by the last arrange or size query).</summary>
    protected List<RectTransform> rectChildren => kids;

    /// <summary>Refreshes <see cref="rectChildren"/>: active children with a rectangle and no ignore flag.</summary>
    protected void CollectChildren()
    {
        kids.Clear();
        var list = transform.children;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is RectTransform rt && LayoutUtility.TakesPartInLayout(rt.gameObject)) kids.Add(rt);
    }

    /// <summary>Sets the children's horizontal placement and size.</summary>
    protected abstract void SetLayoutHorizontal();

    /// <summary>Sets the children's vertical placement and size.</summary>
    protected abstract void SetLayoutVertical();

    /// <summary>Minimum size of the whole group on an axis, padding included.</summary>
    protected abstract float TotalMin(int axis);

    /// <summary>Preferred size of the whole group on an axis, padding included.</summary>
    protected abstract float TotalPreferred(int axis);

    /// <summary>Flexible weight of the group on an axis.</summary>
    protected abstract float TotalFlexible(int axis);

    internal void Arrange(bool force)
    {
        CollectChildren();
        if (!force && arranged && Signature() == lastSignature) return;
        SetLayoutHorizontal();
        SetLayoutVertical();
        lastSignature = Signature();
        arranged = true;
    }

    private int Signature()
    {
        var h = new HashCode();
        h.Add(version);
        var own = rectTransform.rect;
        h.Add(own.width);
        h.Add(own.height);
        foreach (var k in kids)
        {
            h.Add(k.InstanceId);
            var r = k.rect;
            h.Add(r.width);
            h.Add(r.height);
            h.Add(LayoutUtility.GetPreferredSize(k, 0));
            h.Add(LayoutUtility.GetPreferredSize(k, 1));
            h.Add(LayoutUtility.GetMinSize(k, 0));
            h.Add(LayoutUtility.GetMinSize(k, 1));
            h.Add(LayoutUtility.GetFlexibleSize(k, 0));
            h.Add(LayoutUtility.GetFlexibleSize(k, 1));
        }
        return h.ToHashCode();
    }

    /// <summary>0 for start, 0.5 for centre, 1 for end of <see cref="childAlignment"/> on an axis.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)alignment % 3 * 0.5f : (int)alignment / 3 * 0.5f;

    /// <summary>Offset from the start edge (left or top) where content of the given size begins, by the alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? paddingValue.horizontal : paddingValue.vertical);
        var available = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        var surplus = available - required;
        return (axis == 0 ? paddingValue.left : paddingValue.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Pins a child to the left (axis 0) or top (axis 1) edge at <paramref name="pos"/>, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos)
    {
        var size = axis == 0 ? child.rect.width : child.rect.height;
        SetChildAlongAxis(child, axis, pos, size);
    }

    /// <summary>Pins a child to the left (axis 0) or top (axis 1) edge at <paramref name="pos"/> with a size, reference pixels.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size) =>
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransformEdge.Left : RectTransformEdge.Top, pos, size);

    float ILayoutElement.minWidth => WithChildren(0, 0);
    float ILayoutElement.preferredWidth => WithChildren(0, 1);
    float ILayoutElement.flexibleWidth => WithChildren(0, 2);
    float ILayoutElement.minHeight => WithChildren(1, 0);
    float ILayoutElement.preferredHeight => WithChildren(1, 1);
    float ILayoutElement.flexibleHeight => WithChildren(1, 2);
    int ILayoutElement.layoutPriority => 0;

    private float WithChildren(int axis, int which)
    {
        CollectChildren();
        return which switch { 0 => TotalMin(axis), 1 => TotalPreferred(axis), _ => TotalFlexible(axis) };
    }
}
