using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI.Core;

namespace HordeSquad.Engine.UI.Layout;

/// <summary>
/// Reads the sizes an object offers to layout: for each value, the enabled layout elements of the
/// highest priority that have an opinion (a non-negative value) decide, the largest of them winning.
/// </summary>
public static class LayoutUtility
{
    /// <summary>Minimum size on an axis (0 width, 1 height), reference pixels.</summary>
    public static float GetMinSize(RectTransform rect, int axis) =>
        axis == 0 ? Property(rect, static e => e.minWidth, 0f) : Property(rect, static e => e.minHeight, 0f);

    /// <summary>Preferred size on an axis, never below the minimum, reference pixels.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0
        ? MathF.Max(Property(rect, static e => e.minWidth, 0f), Property(rect, static e => e.preferredWidth, 0f))
        : MathF.Max(Property(rect, static e => e.minHeight, 0f), Property(rect, static e => e.preferredHeight, 0f));

    /// <summary>Flexible weight on an axis (0 when nobody asks for spare room).</summary>
    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        axis == 0 ? Property(rect, static e => e.flexibleWidth, 0f) : Property(rect, static e => e.flexibleHeight, 0f);

    /// <summary>Minimum width, reference pixels.</summary>
    public static float GetMinWidth(RectTransform rect) => GetMinSize(rect, 0);

    /// <summary>Preferred width, reference pixels.</summary>
    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);

    /// <summary>Minimum height, reference pixels.</summary>
    public static float GetMinHeight(RectTransform rect) => GetMinSize(rect, 1);

    /// <summary>Preferred height, reference pixels.</summary>
    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

    /// <summary>True when the object takes part in its parent's layout group.</summary>
    public static bool TakesPartInLayout(GameObject go)
    {
        if (!go.activeSelf || !go.IsAlive) return false;
        var comps = go.GetAllComponents();
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutElement le && le.enabled && le.ignoreLayout) return false;
        return true;
    }

    private static float Property(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        if (rect is null || !rect.IsAlive) return fallback;
        var value = fallback;
        var best = int.MinValue;
        var comps = rect.gameObject.GetAllComponents();
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e) continue;
            if (comps[i] is Behaviour b && (!b.enabled || !b.IsAlive)) continue;
            var priority = e.layoutPriority;
            if (priority < best) continue;
            var v = read(e);
            if (v < 0f || float.IsNaN(v)) continue;
            if (priority > best)
            {
                value = v;
                best = priority;
            }
            else if (v > value) value = v;
        }
        return value;
    }
}
