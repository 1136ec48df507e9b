using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Engine.UI.Events;

/// <summary>
/// The state of one pointer as handlers see it. The event system keeps one per pointer and updates it
/// in place every frame, so copy what you need rather than keeping the object.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Pointer id: 0 is the mouse (the game's single touch).</summary>
    public int pointerId { get; internal set; }

    /// <summary>Button the event is about.</summary>
    public PointerButton button { get; internal set; }

    /// <summary>Where the pointer is, screen pixels (window, y down).</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame, screen pixels (y down).</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the pointer went down, screen pixels.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>Where the pointer is in canvas reference pixels, from the canvas's bottom-left corner, y up.</summary>
    public Vector2 canvasPosition { get; internal set; }

    /// <summary>Movement since the last frame in canvas reference pixels, y up (add it to an anchored position to follow the finger).</summary>
    public Vector2 canvasDelta { get; internal set; }

    /// <summary>Screen pixels per canvas reference pixel at the time of the event.</summary>
    public float scaleFactor { get; internal set; } = 1f;

    /// <summary>Wheel movement this frame in notches (y positive = away from the player).</summary>
    public Vector2 scrollDelta { get; internal set; }

    /// <summary>True between begin-drag and end-drag.</summary>
    public bool dragging { get; internal set; }

    /// <summary>A release over the pressed object still counts as a click; cleared once a drag takes over.</summary>
    public bool eligibleForClick { get; set; }

    /// <summary>False lets a drag begin on the first movement (sliders set this when pressed).</summary>
    public bool useDragThreshold { get; set; } = true;

    /// <summary>Clicks in quick succession (0.3 s apart at most, unscaled time).</summary>
    public int clickCount { get; internal set; }

    /// <summary>Unscaled time of the last click, seconds.</summary>
    public float clickTime { get; internal set; }

    /// <summary>The object under the pointer that got the enter event.</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>The object that handled the press (and will get the up and the click).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The graphic's object that was hit at the press, handler or not.</summary>
    public GameObject? rawPointerPress { get; internal set; }

    /// <summary>The object that receives the drag events.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The top-most raycast target under the pointer now, or null.</summary>
    public Graphic? pointerCurrentRaycast { get; internal set; }

    /// <summary>The top-most raycast target under the pointer when it went down.</summary>
    public Graphic? pointerPressRaycast { get; internal set; }

    /// <summary>Camera of the world canvas that was pressed, or null for screen canvases.</summary>
    public Camera? pressEventCamera { get; internal set; }

    /// <summary>Camera of the world canvas under the pointer, or null for screen canvases.</summary>
    public Camera? enterEventCamera { get; internal set; }

    /// <summary>True once a handler called <see cref="Use"/> this frame.</summary>
    public bool used { get; private set; }

    /// <summary>Marks the event as taken.</summary>
    public void Use() => used = true;

    /// <summary>True when the pointer moved this frame.</summary>
    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    internal void ResetUsed() => used = false;
}
