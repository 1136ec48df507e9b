using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.UI.Core;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors inside its parent's rectangle.
/// Units are canvas reference pixels, y up, and the local origin is the pivot. The base transform's
/// local position always equals the anchor reference point plus <see cref="anchoredPosition"/>, so
/// world moves, tweens of position and the anchored position all stay in step.
/// </summary>
public sealed class RectTransform : Transform, HordeSquad.Engine.Tweening.IAnchoredPositionTarget
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private Vector2 anchoredValue;

    // What the base pose looked like when we last lined it up with the anchored position. A base pose
    // that moved without telling us (a silent copy, a transform swap) wins over the stored anchored value.
    [NonCloned] private Transform? syncedParent;
    [NonCloned] private Vector3 syncedLocal;
    [NonCloned] private int poseCallsWhileReparenting;
    [NonCloned] private bool applying;
    [NonCloned] private bool layoutCopied;

    /// <summary>Lower-left anchor as a fraction of the parent rectangle (0..1 each axis).</summary>
    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => ChangeLayout(ref anchorMinValue, value);
    }

    /// <summary>Upper-right anchor as a fraction of the parent rectangle (0..1 each axis).</summary>
    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => ChangeLayout(ref anchorMaxValue, value);
    }

    /// <summary>The point the rectangle is placed, rotated and scaled about, as a fraction of its size.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set => ChangeLayout(ref pivotValue, value);
    }

    /// <summary>Size relative to the anchors' span, reference pixels (equals the size when both anchors coincide).</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => ChangeLayout(ref sizeDeltaValue, value);
    }

    /// <summary>Pivot position relative to the anchor reference point, reference pixels.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            EnsureSynced();
            return anchoredValue;
        }
        set
        {
            EnsureSynced();
            if (anchoredValue == value) return;
            anchoredValue = value;
            Apply();
        }
    }

    /// <summary>Anchored position with the local z (depth) as the third component.</summary>
    public Vector3 anchoredPosition3D
    {
        get => new(anchoredPosition, localPosition.Z);
        set
        {
            EnsureSynced();
            anchoredValue = new Vector2(value.X, value.Y);
            var lp = localPosition;
            SetBaseLocal(new Vector3(lp.X, lp.Y, value.Z));
            Apply();
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor, reference pixels.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            var change = value - offsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivotValue);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor, reference pixels.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var change = value - offsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivotValue;
        }
    }

    /// <summary>The rectangle in local space (origin at the pivot), reference pixels.</summary>
    public Rect rect
    {
        get
        {
            var size = Size();
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The parent's rectangle transform, or null when the parent is not a UI element.</summary>
    public RectTransform? parentRectTransform => parent as RectTransform;

    /// <summary>The parent's rectangle in the parent's local space; empty when the parent is not a UI element.</summary>
    public Rect parentRect => parent is RectTransform p ? p.rect : default;

    /// <summary>Sets the size along one axis keeping the anchors (adjusts <see cref="sizeDelta"/>), reference pixels.</summary>
    public void SetSizeWithCurrentAnchors(RectTransformAxis axis, float size)
    {
        var i = (int)axis;
        var parentSize = ParentSize();
        var d = sizeDeltaValue;
        var span = i == 0 ? parentSize.X * (anchorMaxValue.X - anchorMinValue.X) : parentSize.Y * (anchorMaxValue.Y - anchorMinValue.Y);
        if (i == 0) d.X = size - span; else d.Y = size - span;
        sizeDelta = d;
    }

    /// <summary>
    /// Pins the rectangle to one edge of the parent: both anchors move to that edge, the rectangle sits
    /// <paramref name="inset"/> reference pixels inside it and is <paramref name="size"/> long on that axis.
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(RectTransformEdge edge, float inset, float size)
    {
        var vertical = edge is RectTransformEdge.Top or RectTransformEdge.Bottom;
        var far = edge is RectTransformEdge.Top or RectTransformEdge.Right;
        var anchor = far ? 1f : 0f;
        EnsureSynced();
        Vector2 aMin = anchorMinValue, aMax = anchorMaxValue, d = sizeDeltaValue, pos = anchoredValue;
        if (vertical)
        {
            aMin.Y = aMax.Y = anchor;
            d.Y = size;
            pos.Y = far ? -inset - size * (1f - pivotValue.Y) : inset + size * pivotValue.Y;
        }
        else
        {
            aMin.X = aMax.X = anchor;
            d.X = size;
            pos.X = far ? -inset - size * (1f - pivotValue.X) : inset + size * pivotValue.X;
        }
        if (aMin == anchorMinValue && aMax == anchorMaxValue && d == sizeDeltaValue && pos == anchoredValue) return;
        var sizeChanged = d != sizeDeltaValue || aMin != anchorMinValue || aMax != anchorMaxValue;
        anchorMinValue = aMin;
        anchorMaxValue = aMax;
        sizeDeltaValue = d;
        anchoredValue = pos;
        Apply();
        if (sizeChanged) RectChanged();
    }

    /// <summary>Fills four corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) throw new ArgumentException("needs an array of four corners", nameof(corners));
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>Fills four corners in world space (canvas reference pixels for a screen canvas at rest): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        for (var i = 0; i < 4; i++) corners[i] = TransformPoint(corners[i]);
    }

    /// <summary>Screen pixels to a point in this rectangle's local space (through depth and the canvas scale); false when it cannot be mapped.</summary>
    public bool ScreenToLocalPoint(Vector2 screenPoint, out Vector2 localPoint, Camera? camera = null) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(this, screenPoint, camera, out localPoint);

    /// <summary>A local point of this rectangle to screen pixels (through depth and the canvas scale).</summary>
    public Vector2 LocalToScreenPoint(Vector2 localPoint, Camera? camera = null) =>
        RectTransformUtility.LocalPointToScreenPoint(this, localPoint, camera);

    /// <summary>True when the screen point (pixels) falls inside this rectangle as drawn.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera = null) =>
        RectTransformUtility.RectangleContainsScreenPoint(this, screenPoint, camera);

    /// <summary>Size in reference pixels: the parent's size over the anchor span plus <see cref="sizeDelta"/>.</summary>
    internal Vector2 Size() => ParentSize() * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;

    private Vector2 ParentSize() => parent is RectTransform p ? p.Size() : Vector2.Zero;

    /// <summary>Where an anchored position of zero puts the pivot, in the parent's local space.</summary>
    private Vector2 ReferencePoint()
    {
        if (parent is not RectTransform p) return Vector2.Zero;
        var pr = p.rect;
        var t = anchorMinValue + (anchorMaxValue - anchorMinValue) * pivotValue;
        return pr.min + pr.size * t;
    }

    private void ChangeLayout(ref Vector2 field, Vector2 value)
    {
        EnsureSynced();
        if (field == value) return;
        field = value;
        Apply();
        RectChanged();
    }

    /// <summary>Lines up the stored anchored position with the base pose when the pose moved behind our back.</summary>
    private void EnsureSynced()
    {
        if (layoutCopied)
        {
            layoutCopied = false;
            if (poseCallsWhileReparenting > 0) Derive();
            else Apply();
            return;
        }
        if (!ReferenceEquals(parent, syncedParent) || localPosition != syncedLocal) Derive();
    }

    /// <summary>The base pose wins: the anchored position is read back from it.</summary>
    private void Derive()
    {
        var lp = localPosition;
        anchoredValue = new Vector2(lp.X, lp.Y) - ReferencePoint();
        syncedParent = parent;
        syncedLocal = lp;
        poseCallsWhileReparenting = 0;
    }

    /// <summary>The anchored position wins: the base local position is written from it.</summary>
    private void Apply()
    {
        var lp = localPosition;
        var target = new Vector3(ReferencePoint() + anchoredValue, lp.Z);
        syncedParent = parent;
        poseCallsWhileReparenting = 0;
        SetBaseLocal(target);
    }

    private void SetBaseLocal(Vector3 target)
    {
        if (localPosition != target)
        {
            applying = true;
            try { localPosition = target; }
            finally { applying = false; }
        }
        syncedLocal = target;
    }

    /// <summary>Our size or pivot changed: children keep their anchored positions, so their base poses move.</summary>
    private void RectChanged()
    {
        var kids = children;
        for (var i = 0; i < kids.Count; i++)
        {
            if (kids[i] is not RectTransform child) continue;
            child.layoutCopied = false;
            child.Apply();
            if (child.anchorMinValue != child.anchorMaxValue) child.RectChanged();
        }
    }

    /// <inheritdoc />
    protected override void OnPoseChanged()
    {
        if (applying) return;
        // Inside a re-parent (or a copy still settling) the parent already changed; the hierarchy
        // hook (or the copy's first sync) decides what to keep, so only count the moves here.
        if (layoutCopied || !ReferenceEquals(parent, syncedParent))
        {
            poseCallsWhileReparenting++;
            return;
        }
        Derive();
    }

    /// <inheritdoc />
    protected override void OnHierarchyOrderChanged()
    {
        if (ReferenceEquals(parent, syncedParent)) return;
        // Keeping the world pose moves the base pose twice (angle, then position); keeping the local
        // values moves it once and leaves it where it was, and then the anchored position is what stays.
        var keepWorld = poseCallsWhileReparenting >= 2 || localPosition != syncedLocal;
        if (keepWorld) Derive();
        else Apply();
        RectChanged();
    }

    /// <inheritdoc />
    protected internal override void CopyLayoutFrom(Transform source)
    {
        if (source is not RectTransform r) return;
        anchorMinValue = r.anchorMinValue;
        anchorMaxValue = r.anchorMaxValue;
        pivotValue = r.pivotValue;
        sizeDeltaValue = r.sizeDeltaValue;
        r.EnsureSynced();
        anchoredValue = r.anchoredValue;
        layoutCopied = true;
        poseCallsWhileReparenting = 0;
    }

    /// <inheritdoc />
    protected internal override void OnCloned() => EnsureSynced();
}
