using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Engine.UI.Widgets;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown by a fill and a handle.
/// Pressing on the track jumps the value there; dragging moves it at once (no drag threshold); a press
/// on the handle keeps the grab offset so the handle does not jump.
/// </summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float min;
    private float max = 1f;
    private float current;
    private bool whole;
    [NonCloned] private Vector2 grabOffset;

    /// <summary>The stretched fill (its anchors follow the value; a filled image gets its fill amount instead).</summary>
    public RectTransform? fillRect { get; set; }

    /// <summary>The handle (its anchors follow the value).</summary>
    public RectTransform? handleRect { get; set; }

    /// <summary>Which way the value grows.</summary>
    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Raised with the new value when it changes.</summary>
    public UIEvent<float> onValueChanged { get; } = new();

    /// <summary>The value at the start of the track (see <see cref="direction"/>); the current value is kept inside.</summary>
    public float minValue
    {
        get => min;
        set { min = value; Set(current, true); UpdateVisuals(); }
    }

    /// <summary>The value at the end of the track; the current value is kept inside.</summary>
    public float maxValue
    {
        get => max;
        set { max = value; Set(current, true); UpdateVisuals(); }
    }

    /// <summary>Values snap to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => whole;
        set { whole = value; Set(current, true); UpdateVisuals(); }
    }

    /// <summary>The value, clamped (and rounded with <see cref="wholeNumbers"/>); setting it notifies on change.</summary>
    public float value
    {
        get => whole ? MathF.Round(current) : current;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 between the bounds.</summary>
    public float normalizedValue
    {
        get => MathF.Abs(max - min) < 1e-6f ? 0f : Math.Clamp((value - min) / (max - min), 0f, 1f);
        set => this.value = min + (max - min) * value;
    }

    /// <summary>Changes the value without raising <see cref="onValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    private bool reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private float Clamp(float input)
    {
        if (float.IsNaN(input)) input = min;
        var lo = MathF.Min(min, max);
        var hi = MathF.Max(min, max);
        var v = Math.Clamp(input, lo, hi);
        return whole ? MathF.Round(v) : v;
    }

    private void Set(float input, bool notify)
    {
        var next = Clamp(input);
        if (current == next) return;
        current = next;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(next);
    }

    /// <summary>Moves the fill and handle to the value.</summary>
    public void UpdateVisuals()
    {
        var nv = normalizedValue;
        var a = axis;
        if (fillRect is not null && fillRect.IsAlive)
        {
            var image = fillRect.gameObject.GetComponent<Image>();
            Vector2 aMin = Vector2.Zero, aMax = Vector2.One;
            if (image is not null && image.type == ImageType.Filled) image.fillAmount = nv;
            else if (reversed) SetAxis(ref aMin, a, 1f - nv);
            else SetAxis(ref aMax, a, nv);
            fillRect.anchorMin = aMin;
            fillRect.anchorMax = aMax;
        }
        if (handleRect is not null && handleRect.IsAlive)
        {
            Vector2 aMin = Vector2.Zero, aMax = Vector2.One;
            var t = reversed ? 1f - nv : nv;
            SetAxis(ref aMin, a, t);
            SetAxis(ref aMax, a, t);
            handleRect.anchorMin = aMin;
            handleRect.anchorMax = aMax;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }

    /// <summary>The rectangle the pointer is measured against: the handle's parent, else the fill's parent, else the slider.</summary>
    private RectTransform Track() =>
        (handleRect?.parent as RectTransform) ?? (fillRect?.parent as RectTransform) ?? rectTransform;

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsActive() || !IsInteractable()) return;
        base.OnPointerDown(eventData);
        grabOffset = Vector2.Zero;
        if (handleRect is not null && handleRect.IsAlive && handleRect.ContainsScreenPoint(eventData.position, eventData.pressEventCamera)
            && handleRect.ScreenToLocalPoint(eventData.position, out var local, eventData.pressEventCamera))
        {
            grabOffset = local;
            return;
        }
        Follow(eventData);
    }

    /// <inheritdoc />
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    /// <inheritdoc />
    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsActive() || !IsInteractable()) return;
        Follow(eventData);
    }

    private void Follow(PointerEventData eventData)
    {
        var track = Track();
        if (!track.ScreenToLocalPoint(eventData.position, out var local, eventData.pressEventCamera)) return;
        var r = track.rect;
        var a = axis;
        var length = a == 0 ? r.width : r.height;
        if (length <= 0) return;
        var along = (a == 0 ? local.X - grabOffset.X - r.xMin : local.Y - grabOffset.Y - r.yMin) / length;
        along = Math.Clamp(along, 0f, 1f);
        normalizedValue = reversed ? 1f - along : along;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }
}
