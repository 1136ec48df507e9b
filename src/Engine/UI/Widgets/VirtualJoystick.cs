using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Engine.UI.Widgets;

/// <summary>
/// An on-screen thumb stick. Its own rectangle is the touch area; <see cref="background"/> is the base drawn
/// around the stick's centre and <see cref="handle"/> the knob that follows the finger up to
/// <see cref="radius"/> reference pixels. <see cref="Direction"/> is 0 to 1 long, y up, and exactly zero
/// while nobody holds the stick. A floating stick moves its base to wherever the press lands in the area.
/// </summary>
public sealed class VirtualJoystick : UIBehaviour, IPointerDownHandler, IInitializePotentialDragHandler, IDragHandler, IPointerUpHandler, IEndDragHandler
{
    [NonCloned] private StickModel model = new();
    [NonCloned] private int pointer = -1;
    [NonCloned] private bool baseMoved;
    private RectTransform? backgroundRect;
    private RectTransform? handleRect;
    private Vector2 backgroundRest;
    private Vector2 handleRest;
    private float radiusValue = 120f;
    private float deadZoneValue = 0.08f;

    /// <summary>How far the knob travels from the centre, reference pixels; bad values are ignored.</summary>
    public float radius
    {
        get => radiusValue;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) return;
            radiusValue = value;
            model.Radius = value;
        }
    }

    /// <summary>Pushes shorter than this fraction of the radius read as zero (0 to 1).</summary>
    public float DeadZone
    {
        get => deadZoneValue;
        set
        {
            deadZoneValue = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0.08f;
            model.DeadZone = deadZoneValue;
        }
    }

    /// <summary>True moves the base to the press point inside the area; false keeps it where it was laid out.</summary>
    public bool Floating { get; set; }

    /// <summary>The base, whose centre is the stick's centre (this object's rectangle when unset); its laid-out place is its rest.</summary>
    public RectTransform? background
    {
        get => backgroundRect;
        set
        {
            backgroundRect = value;
            if (value is not null) backgroundRest = value.anchoredPosition;
        }
    }

    /// <summary>The knob, moved by the stick's offset from where it sits now (usually the base's centre).</summary>
    public RectTransform? handle
    {
        get => handleRect;
        set
        {
            handleRect = value;
            if (value is not null) handleRest = value.anchoredPosition;
        }
    }

    /// <summary>Direction pushed, length 0 to 1, y up; exactly zero when released or inside the dead zone.</summary>
    public Vector2 Direction => model.Direction;

    /// <summary>True from the press until the finger lifts or <see cref="Release"/> is called.</summary>
    public bool IsHeld => model.IsHeld;

    /// <summary>The knob's offset from the centre, reference pixels (zero when released).</summary>
    public Vector2 HandleOffset => model.HandleOffset;

    /// <summary>
    /// Lets go as if the finger lifted: the direction is zero, the knob and base go back to rest, and the drag
    /// still under way is ignored until the next press.
    /// </summary>
    public void Release()
    {
        model.Release();
        pointer = -1;
        ShowRest();
    }

    /// <summary>
    /// Makes a stick under <paramref name="parent"/>: a touch area of <paramref name="areaSize"/> reference
    /// pixels (the base's size when null) holding a base and a knob with the given sprites (plain squares when null).
    /// </summary>
    public static VirtualJoystick Create(string name, Transform parent, Sprite? baseSprite, Sprite? knobSprite, float radius, Vector2? areaSize = null)
    {
        var r = float.IsFinite(radius) && radius > 0f ? radius : 120f;
        // The base reaches a little past the knob's travel so the knob's rim never leaves it.
        var baseSize = new Vector2(r * 2.2f);
        var go = new GameObject(name);
        var area = go.AddComponent<RectTransform>();
        area.SetParent(parent, false);
        area.sizeDelta = areaSize ?? baseSize;
        // An invisible graphic so presses anywhere in the area reach the stick.
        go.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);

        var baseImage = Child(name + " base", area, baseSize, baseSprite);
        var knobImage = Child(name + " knob", baseImage.rectTransform, baseSize * 0.45f, knobSprite);
        knobImage.raycastTarget = false;
        var stick = go.AddComponent<VirtualJoystick>();
        stick.radius = r;
        stick.background = baseImage.rectTransform;
        stick.handle = knobImage.rectTransform;
        return stick;
    }

    private static Image Child(string name, RectTransform parent, Vector2 size, Sprite? sprite)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.sizeDelta = size;
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        return image;
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsActive() || !CanvasGroup.AllowsInteraction(transform) || pointer >= 0) return;
        var area = rectTransform;
        if (!area.ScreenToLocalPoint(eventData.position, out var press, eventData.pressEventCamera)) return;
        if (Floating && backgroundRect is not null && backgroundRect.IsAlive && !ReferenceEquals(backgroundRect, area))
        {
            backgroundRect.anchoredPosition = backgroundRest + (press - Centre(area, eventData.pressEventCamera));
            baseMoved = true;
        }
        model.Radius = radiusValue;
        model.DeadZone = deadZoneValue;
        model.Press(Centre(area, eventData.pressEventCamera));
        // A fixed stick pressed off-centre pushes at once, the way a thumb lands on the pad.
        model.Drag(press);
        pointer = eventData.pointerId;
        ShowKnob();
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (pointer < 0 || eventData.pointerId != pointer || !model.IsHeld) return;
        if (!rectTransform.ScreenToLocalPoint(eventData.position, out var at, eventData.pressEventCamera)) return;
        model.Drag(at);
        ShowKnob();
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.pointerId == pointer) Release();
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.pointerId == pointer) Release();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // A stick switched off mid-push must not leave the squad running.
        Release();
    }

    /// <summary>The base's centre in the area's local space (the area's own centre without a base).</summary>
    private Vector2 Centre(RectTransform area, Camera? camera)
    {
        var b = backgroundRect is not null && backgroundRect.IsAlive ? backgroundRect : area;
        if (ReferenceEquals(b, area)) return area.rect.center;
        var screen = b.LocalToScreenPoint(b.rect.center, camera);
        return area.ScreenToLocalPoint(screen, out var local, camera) ? local : area.rect.center;
    }

    private void ShowKnob()
    {
        if (handleRect is not null && handleRect.IsAlive) handleRect.anchoredPosition = handleRest + model.HandleOffset;
    }

    private void ShowRest()
    {
        if (handleRect is not null && handleRect.IsAlive) handleRect.anchoredPosition = handleRest;
        if (baseMoved && backgroundRect is not null && backgroundRect.IsAlive) backgroundRect.anchoredPosition = backgroundRest;
        baseMoved = false;
    }
}
