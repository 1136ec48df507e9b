using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Engine.UI.Events;

/// <summary>
/// Turns the engine's pointer into UI events once a frame (in the systems' update phase). The mouse
/// is pointer 0. A raycast finds the top-most raycast target; events bubble from it to the first
/// object that handles them. A drag starts once the pointer moved <see cref="pixelDragThreshold"/>
/// reference pixels from where it went down; a click needs the release over the object that got the
/// press, with no drag in between. Where no UI target is hit, the top collider a
/// <see cref="Physics2DRaycaster"/> finds under the pointer gets the events instead. Escape is the back key.
/// A second finger (pointer 1) gets its own presses, drags, clicks and drops.
/// </summary>
public sealed class EventSystem : IEngineSystem
{
    private readonly PointerEventData mouse = new() { pointerId = 0, button = PointerButton.Left };
    // A second finger: it presses, drags, clicks and drops on its own, but only the mouse hovers and scrolls.
    private readonly PointerEventData second = new() { pointerId = 1, button = PointerButton.Left };
    private readonly List<GameObject> hovered = new();
    private bool hasPosition;

    /// <summary>The current engine's event system (made on first use; the first canvas makes it too).</summary>
    public static EventSystem current => Runtime.Current.GetOrAddSystem<EventSystem>();

    /// <summary>Runs before other engine systems in the update phase.</summary>
    public int Order => -100;

    /// <summary>False stops all pointer events (the back key is still reported).</summary>
    public bool enabled { get; set; } = true;

    /// <summary>Distance the pointer must travel before a drag starts, canvas reference pixels.</summary>
    public float pixelDragThreshold { get; set; } = 10f;

    /// <summary>True in the frame the back key (Escape) went down.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Raised in the frame the back key (Escape) went down.</summary>
    public UIEvent OnBack { get; } = new();

    /// <summary>The mouse pointer's event data (pointer 0).</summary>
    public PointerEventData pointer => mouse;

    /// <summary>The top-most raycast target's object under the pointer this frame, or null.</summary>
    public GameObject? CurrentHovered { get; private set; }

    /// <summary>True when the pointer is over a UI raycast target (world input should ignore it then).</summary>
    public bool IsPointerOverGameObject() => CurrentHovered is not null && CurrentHovered.IsAlive;

    /// <summary>Same as <see cref="IsPointerOverGameObject()"/> for a pointer id (the second finger's is not tracked between frames, so only 0 and -1 answer).</summary>
    public bool IsPointerOverGameObject(int pointerId) => pointerId is 0 or -1 && IsPointerOverGameObject();

    /// <summary>The top-most raycast target under a screen point (pixels), or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => UISystem.For(Runtime.Current).Raycast(screenPoint);

    /// <inheritdoc />
    public void Update()
    {
        var runtime = Runtime.Current;
        var input = runtime.Input;
        BackPressed = input.GetKeyDown(Key.Escape);
        if (BackPressed) OnBack.Invoke();
        if (!enabled)
        {
            CancelPointer();
            return;
        }
        var ui = UISystem.For(runtime);
        var pos = input.PointerPosition;
        var hit = ui.Raycast(pos, out var hitCanvas);
        CurrentHovered = hit?.gameObject;
        // Beneath the UI, world colliders seen by a physics raycaster take the same events.
        var target = hit?.gameObject ?? RaycasterSet.For(runtime).Raycast(pos);
        Track(mouse, ui, pos, hit, hitCanvas);
        mouse.scrollDelta = new Vector2(0, input.ScrollDelta);

        HandleEnterExit(target);
        if (input.PointerPressed) Press(mouse, target, hit, hitCanvas, runtime.Time.unscaledTime);
        if (input.PointerReleased) Release(mouse, target);
        if (input.PointerHeld && !input.PointerReleased) Drag(mouse);
        if (input.ScrollDelta != 0f && target is not null) ExecuteEvents.ExecuteHierarchy(target, mouse, ExecuteEvents.scrollHandler);
        UpdateSecond(ui, input, runtime.Time.unscaledTime);
    }

    /// <summary>The second finger's event data (pointer 1).</summary>
    public PointerEventData secondPointer => second;

    private void UpdateSecond(UISystem ui, InputState input, float now)
    {
        var held = input.GetPointerHeld(1);
        var released = input.GetPointerReleased(1);
        if (!held && !released) return;
        var pos = input.GetPointerPosition(1);
        var hit = ui.Raycast(pos, out var hitCanvas);
        var target = hit?.gameObject ?? RaycasterSet.For(Runtime.Current).Raycast(pos);
        Track(second, ui, pos, hit, hitCanvas);
        if (input.GetPointerPressed(1)) Press(second, target, hit, hitCanvas, now);
        if (released) Release(second, target);
        else Drag(second);
    }

    private void Track(PointerEventData mouse, UISystem ui, Vector2 pos, Graphic? hit, Canvas? hitCanvas)
    {
        var canvas = hitCanvas is { isScreenSpace: true } ? hitCanvas : ui.FirstScreenCanvas();
        var scale = canvas?.scaleFactor ?? 1f;
        var reference = ToReference(canvas, pos);
        mouse.ResetUsed();
        var known = ReferenceEquals(mouse, this.mouse) ? hasPosition : mouse.pointerPress is not null || mouse.pointerDrag is not null;
        mouse.delta = known ? pos - mouse.position : Vector2.Zero;
        mouse.canvasDelta = known ? reference - mouse.canvasPosition : Vector2.Zero;
        mouse.position = pos;
        mouse.canvasPosition = reference;
        mouse.scaleFactor = scale > 0 ? scale : 1f;
        mouse.pointerCurrentRaycast = hit;
        mouse.enterEventCamera = hitCanvas is { isScreenSpace: false } ? hitCanvas.worldCamera : null;
        if (ReferenceEquals(mouse, this.mouse)) hasPosition = true;
    }

    /// <summary>Screen pixels to reference pixels from the canvas's bottom-left corner, y up.</summary>
    private static Vector2 ToReference(Canvas? canvas, Vector2 screen)
    {
        if (canvas is null || !canvas.TryGetCanvasToScreen(null, out var m) || !Matrix3x2.Invert(m, out var inv)) return screen;
        var local = Vector2.Transform(screen, inv);
        var r = canvas.rectTransform.rect;
        return local - r.min;
    }

    private static void Press(PointerEventData mouse, GameObject? target, Graphic? hit, Canvas? hitCanvas, float now)
    {
        mouse.eligibleForClick = true;
        mouse.delta = Vector2.Zero;
        mouse.canvasDelta = Vector2.Zero;
        mouse.dragging = false;
        mouse.useDragThreshold = true;
        mouse.pressPosition = mouse.position;
        mouse.pointerPressRaycast = hit;
        mouse.pressEventCamera = hitCanvas is { isScreenSpace: false } ? hitCanvas.worldCamera : null;

        var pressed = ExecuteEvents.ExecuteHierarchy(target, mouse, ExecuteEvents.pointerDownHandler)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        if (pressed is not null && ReferenceEquals(pressed, mouse.pointerPress) && now - mouse.clickTime < 0.3f) mouse.clickCount++;
        else mouse.clickCount = 1;
        mouse.clickTime = now;
        mouse.pointerPress = pressed;
        mouse.rawPointerPress = target;
        mouse.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
        if (mouse.pointerDrag is not null) ExecuteEvents.Execute(mouse.pointerDrag, mouse, ExecuteEvents.initializePotentialDrag);
    }

    private static void Release(PointerEventData mouse, GameObject? target)
    {
        var press = mouse.pointerPress;
        var wasDragging = mouse.dragging;
        ExecuteEvents.Execute(press, mouse, ExecuteEvents.pointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        if (press is not null && ReferenceEquals(press, clickHandler) && mouse.eligibleForClick && !wasDragging)
            ExecuteEvents.Execute(press, mouse, ExecuteEvents.pointerClickHandler);
        else if (wasDragging && mouse.pointerDrag is not null && target is not null)
            ExecuteEvents.ExecuteHierarchy(target, mouse, ExecuteEvents.dropHandler);
        mouse.eligibleForClick = false;
        mouse.pointerPress = null;
        mouse.rawPointerPress = null;
        if (wasDragging && mouse.pointerDrag is not null) ExecuteEvents.Execute(mouse.pointerDrag, mouse, ExecuteEvents.endDragHandler);
        mouse.dragging = false;
        mouse.pointerDrag = null;
    }

    private void Drag(PointerEventData mouse)
    {
        var dragTarget = mouse.pointerDrag;
        if (dragTarget is null || !mouse.IsPointerMoving()) return;
        if (!mouse.dragging)
        {
            var threshold = pixelDragThreshold * mouse.scaleFactor;
            var far = (mouse.pressPosition - mouse.position).LengthSquared() >= threshold * threshold;
            if (mouse.useDragThreshold && !far) return;
            ExecuteEvents.Execute(dragTarget, mouse, ExecuteEvents.beginDragHandler);
            mouse.dragging = true;
        }
        // A drag taking over from a different pressed object (a button inside a scroll view) ends that press.
        if (mouse.pointerPress is not null && !ReferenceEquals(mouse.pointerPress, dragTarget))
        {
            ExecuteEvents.Execute(mouse.pointerPress, mouse, ExecuteEvents.pointerUpHandler);
            mouse.eligibleForClick = false;
            mouse.pointerPress = null;
            mouse.rawPointerPress = null;
        }
        ExecuteEvents.Execute(dragTarget, mouse, ExecuteEvents.dragHandler);
    }

    /// <summary>Sends exit to the objects the pointer left and enter to the ones it reached (below their common parent).</summary>
    private void HandleEnterExit(GameObject? newTarget)
    {
        var old = mouse.pointerEnter;
        if (old is not null && !old.IsAlive) old = null;
        if (ReferenceEquals(old, newTarget) && newTarget is not null) return;
        if (newTarget is null || old is null)
        {
            // Deepest first, the way the pointer leaves them.
            for (Transform? t = old?.transform; t is not null; t = t.parent)
                if (hovered.Remove(t.gameObject)) ExecuteEvents.Execute(t.gameObject, mouse, ExecuteEvents.pointerExitHandler);
            for (var i = hovered.Count - 1; i >= 0; i--) ExecuteEvents.Execute(hovered[i], mouse, ExecuteEvents.pointerExitHandler);
            hovered.Clear();
            mouse.pointerEnter = null;
            if (newTarget is null) return;
            old = null;
        }
        var common = CommonRoot(old, newTarget);
        if (old is not null)
        {
            for (Transform? t = old.transform; t is not null; t = t.parent)
            {
                if (common is not null && ReferenceEquals(common.transform, t)) break;
                ExecuteEvents.Execute(t.gameObject, mouse, ExecuteEvents.pointerExitHandler);
                hovered.Remove(t.gameObject);
            }
        }
        mouse.pointerEnter = newTarget;
        for (Transform? t = newTarget.transform; t is not null; t = t.parent)
        {
            if (common is not null && ReferenceEquals(common, t.gameObject)) break;
            ExecuteEvents.Execute(t.gameObject, mouse, ExecuteEvents.pointerEnterHandler);
            hovered.Add(t.gameObject);
        }
    }

    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (Transform? x = a.transform; x is not null; x = x.parent)
            for (Transform? y = b.transform; y is not null; y = y.parent)
                if (ReferenceEquals(x, y)) return x.gameObject;
        return null;
    }

    /// <summary>Ends a press or drag in progress (the system was switched off).</summary>
    private void CancelPointer()
    {
        if (second.pointerPress is not null) ExecuteEvents.Execute(second.pointerPress, second, ExecuteEvents.pointerUpHandler);
        if (second.dragging && second.pointerDrag is not null) ExecuteEvents.Execute(second.pointerDrag, second, ExecuteEvents.endDragHandler);
        (second.pointerPress, second.rawPointerPress, second.pointerDrag, second.dragging, second.eligibleForClick) = (null, null, null, false, false);
        if (mouse.pointerPress is not null) ExecuteEvents.Execute(mouse.pointerPress, mouse, ExecuteEvents.pointerUpHandler);
        if (mouse.dragging && mouse.pointerDrag is not null) ExecuteEvents.Execute(mouse.pointerDrag, mouse, ExecuteEvents.endDragHandler);
        mouse.pointerPress = null;
        mouse.rawPointerPress = null;
        mouse.pointerDrag = null;
        mouse.dragging = false;
        mouse.eligibleForClick = false;
        HandleEnterExit(null);
        CurrentHovered = null;
    }
}
