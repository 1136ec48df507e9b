using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Events;

namespace HordeSquad.Engine.UI.Widgets;

/// <summary>
/// A scroll view: dragging (or the wheel) moves <see cref="content"/> inside <see cref="viewport"/>
/// horizontally and/or vertically, kept inside the edges, with optional inertia after release. Put a
/// <see cref="RectMask2D"/> on the viewport to clip the content. Runs on unscaled time, so it scrolls
/// while the game is paused.
/// </summary>
public sealed class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [NonCloned] private Vector2 pointerStart;
    [NonCloned] private Vector2 contentStart;
    [NonCloned] private Vector2 velocityValue;
    [NonCloned] private Vector2 previousPosition;
    [NonCloned] private bool draggingNow;

    /// <summary>The moving rectangle.</summary>
    public RectTransform? content { get; set; }

    /// <summary>The visible window (this object's rectangle when unset).</summary>
    public RectTransform? viewport { get; set; }

    /// <summary>Allows sideways movement.</summary>
    public bool horizontal { get; set; } = true;

    /// <summary>Allows up and down movement.</summary>
    public bool vertical { get; set; } = true;

    /// <summary>Edge behaviour (clamped by default).</summary>
    public ScrollMovementType movementType { get; set; } = ScrollMovementType.Clamped;

    /// <summary>Seconds an elastic overshoot takes to settle.</summary>
    public float elasticity { get; set; } = 0.1f;

    /// <summary>Keeps moving after release, slowing down.</summary>
    public bool inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of coasting (0..1).</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Reference pixels moved per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 60f;

    /// <summary>Raised with <see cref="normalizedPosition"/> when the content moved.</summary>
    public UIEvent<Vector2> onValueChanged { get; } = new();

    /// <summary>Coasting speed, reference pixels per second.</summary>
    public Vector2 velocity
    {
        get => velocityValue;
        set => velocityValue = value;
    }

    private RectTransform View => viewport is not null && viewport.IsAlive ? viewport : rectTransform;

    /// <summary>Scroll position 0..1 per axis: x 0 shows the left edge, y 0 shows the bottom edge.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 shows the content's bottom edge, 1 its top edge.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops the content coasting after a drag (its velocity becomes zero).</summary>
    public void StopMovement() => velocityValue = Vector2.Zero;

    /// <summary>The content's and the viewport's bounds in the viewport's local space.</summary>
    private bool Bounds(out Rect contentBounds, out Rect viewBounds)
    {
        viewBounds = View.rect;
        contentBounds = default;
        if (content is null || !content.IsAlive) return false;
        var r = content.rect;
        var a = View.InverseTransformPoint(content.TransformPoint(new Vector3(r.xMin, r.yMin, 0)));
        var b = View.InverseTransformPoint(content.TransformPoint(new Vector3(r.xMax, r.yMax, 0)));
        contentBounds = Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        return true;
    }

    private float GetNormalized(int axis)
    {
        if (!Bounds(out var c, out var v)) return 0f;
        float cMin = axis == 0 ? c.xMin : c.yMin, cSize = axis == 0 ? c.width : c.height;
        float vMin = axis == 0 ? v.xMin : v.yMin, vSize = axis == 0 ? v.width : v.height;
        var hidden = cSize - vSize;
        if (hidden <= 0.001f) return cMin > vMin + 0.001f ? 1f : 0f;
        return (vMin - cMin) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Bounds(out var c, out var v) || float.IsNaN(value)) return;
        float cMin = axis == 0 ? c.xMin : c.yMin, cSize = axis == 0 ? c.width : c.height;
        float vMin = axis == 0 ? v.xMin : v.yMin, vSize = axis == 0 ? v.width : v.height;
        var hidden = cSize - vSize;
        var wantedMin = vMin - value * hidden;
        var shift = wantedMin - cMin;
        if (MathF.Abs(shift) < 0.001f) return;
        var pos = content!.anchoredPosition;
        if (axis == 0) pos.X += shift; else pos.Y += shift;
        MoveContent(pos);
    }

    /// <summary>How far the content must move to sit inside the edges (zero when it does).</summary>
    private Vector2 Overshoot(Vector2 delta)
    {
        if (!Bounds(out var c, out var v)) return Vector2.Zero;
        var min = c.min + delta;
        var max = c.max + delta;
        var pivot = content!.pivot;
        var result = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            float cMin = axis == 0 ? min.X : min.Y, cMax = axis == 0 ? max.X : max.Y;
            float vMin = axis == 0 ? v.xMin : v.yMin, vMax = axis == 0 ? v.xMax : v.yMax;
            // Content smaller than the view is padded around its pivot, so a top-pivoted list rests at the top.
            var excess = (vMax - vMin) - (cMax - cMin);
            if (excess > 0)
            {
                var p = axis == 0 ? pivot.X : pivot.Y;
                cMin -= excess * p;
                cMax += excess * (1f - p);
            }
            var off = 0f;
            if (cMin > vMin) off = vMin - cMin;
            else if (cMax < vMax) off = vMax - cMax;
            if (axis == 0) result.X = off; else result.Y = off;
        }
        if (!horizontal) result.X = 0;
        if (!vertical) result.Y = 0;
        return result;
    }

    private void MoveContent(Vector2 anchored)
    {
        if (content is null || !content.IsAlive) return;
        var now = content.anchoredPosition;
        if (!horizontal) anchored.X = now.X;
        if (!vertical) anchored.Y = now.Y;
        if (anchored == now) return;
        content.anchoredPosition = anchored;
        onValueChanged.Invoke(normalizedPosition);
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => velocityValue = Vector2.Zero;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsActive() || content is null) return;
        if (!View.ScreenToLocalPoint(eventData.position, out pointerStart, eventData.pressEventCamera)) return;
        contentStart = content.anchoredPosition;
        draggingNow = true;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!draggingNow || content is null || !content.IsAlive) return;
        if (!View.ScreenToLocalPoint(eventData.position, out var local, eventData.pressEventCamera)) return;
        var target = contentStart + (local - pointerStart);
        var over = Overshoot(target - content.anchoredPosition);
        if (movementType == ScrollMovementType.Clamped) target += over;
        else if (movementType == ScrollMovementType.Elastic) target += over - RubberBand(over, View.rect.size);
        MoveContent(target);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => draggingNow = false;

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActive() || content is null || !content.IsAlive) return;
        var d = eventData.scrollDelta * scrollSensitivity;
        if (vertical && !horizontal) d = new Vector2(0, d.Y);
        if (horizontal && !vertical) d = new Vector2(d.Y != 0 ? d.Y : d.X, 0);
        // Wheel up shows what lies above, so the content moves down.
        var target = content.anchoredPosition - new Vector2(-d.X, d.Y);
        if (movementType != ScrollMovementType.Unrestricted) target += Overshoot(target - content.anchoredPosition);
        StopMovement();
        MoveContent(target);
    }

    private static Vector2 RubberBand(Vector2 overshoot, Vector2 viewSize)
    {
        static float Band(float over, float size) => size <= 0 ? 0 : (1f - 1f / (MathF.Abs(over) * 0.55f / size + 1f)) * size * MathF.Sign(over);
        return new Vector2(Band(overshoot.X, viewSize.X), Band(overshoot.Y, viewSize.Y));
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (content is null || !content.IsAlive) return;
        var dt = Runtime.Current.Time.unscaledDeltaTime;
        var pos = content.anchoredPosition;
        if (draggingNow)
        {
            if (inertia && dt > 0) velocityValue = Vector2.Lerp(velocityValue, (pos - previousPosition) / dt, Math.Clamp(dt * 10f, 0f, 1f));
            previousPosition = pos;
            return;
        }
        var over = Overshoot(Vector2.Zero);
        if (movementType == ScrollMovementType.Clamped && over != Vector2.Zero) velocityValue = Vector2.Zero;
        var next = pos;
        if (movementType == ScrollMovementType.Elastic && over != Vector2.Zero)
        {
            var k = elasticity <= 0 ? 1f : Math.Clamp(dt / elasticity, 0f, 1f);
            next += over * k;
            velocityValue = Vector2.Zero;
        }
        else if (inertia && velocityValue.LengthSquared() > 1f && dt > 0)
        {
            velocityValue *= MathF.Pow(Math.Clamp(decelerationRate, 0f, 1f), dt);
            next += velocityValue * dt;
        }
        else velocityValue = Vector2.Zero;
        if (movementType == ScrollMovementType.Clamped) next += Overshoot(next - pos);
        previousPosition = next;
        MoveContent(next);
    }
}
