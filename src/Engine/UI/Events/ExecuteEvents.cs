using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.UI.Events;

/// <summary>
/// Sends pointer events to handler components. An event goes to every enabled handler on the first
/// object, from the target up through its parents, that has one; a handler that throws is logged and
/// the others still run.
/// </summary>
public static class ExecuteEvents
{
    /// <summary>Calls IPointerDownHandler.</summary>
    public static readonly Action<IPointerDownHandler, PointerEventData> pointerDownHandler = static (h, d) => h.OnPointerDown(d);
    /// <summary>Calls IPointerUpHandler.</summary>
    public static readonly Action<IPointerUpHandler, PointerEventData> pointerUpHandler = static (h, d) => h.OnPointerUp(d);
    /// <summary>Calls IPointerClickHandler.</summary>
    public static readonly Action<IPointerClickHandler, PointerEventData> pointerClickHandler = static (h, d) => h.OnPointerClick(d);
    /// <summary>Calls IBeginDragHandler.</summary>
    public static readonly Action<IBeginDragHandler, PointerEventData> beginDragHandler = static (h, d) => h.OnBeginDrag(d);
    /// <summary>Calls IDragHandler.</summary>
    public static readonly Action<IDragHandler, PointerEventData> dragHandler = static (h, d) => h.OnDrag(d);
    /// <summary>Calls IEndDragHandler.</summary>
    public static readonly Action<IEndDragHandler, PointerEventData> endDragHandler = static (h, d) => h.OnEndDrag(d);
    /// <summary>Calls IPointerEnterHandler.</summary>
    public static readonly Action<IPointerEnterHandler, PointerEventData> pointerEnterHandler = static (h, d) => h.OnPointerEnter(d);
    /// <summary>Calls IPointerExitHandler.</summary>
    public static readonly Action<IPointerExitHandler, PointerEventData> pointerExitHandler = static (h, d) => h.OnPointerExit(d);
    /// <summary>Calls IScrollHandler.</summary>
    public static readonly Action<IScrollHandler, PointerEventData> scrollHandler = static (h, d) => h.OnScroll(d);
    /// <summary>Calls IInitializePotentialDragHandler.</summary>
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> initializePotentialDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    /// <summary>Calls IDropHandler.</summary>
    public static readonly Action<IDropHandler, PointerEventData> dropHandler = static (h, d) => h.OnDrop(d);

    /// <summary>Calls every enabled T on <paramref name="target"/>; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> functor) where T : class, IEventSystemHandler
    {
        if (target is null || !target.IsAlive) return false;
        var comps = target.GetAllComponents();
        var handled = false;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T handler || !ShouldSend(c)) continue;
            handled = true;
            try { functor(handler, data); }
            catch (Exception e) { Log.Error($"{typeof(T).Name} of {c} threw: {e.Message}", e); }
        }
        return handled;
    }

    /// <summary>Sends to the first object at or above <paramref name="start"/> that handles T; returns it, or null.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> functor) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(start);
        if (handler is not null) Execute(handler, data, functor);
        return handler;
    }

    /// <summary>The first object at or above <paramref name="start"/> with an enabled T, or null.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        if (start is null || !start.IsAlive) return null;
        for (Transform? t = start.transform; t is not null; t = t.parent)
            if (CanHandle<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>True when <paramref name="go"/> has an enabled T.</summary>
    public static bool CanHandle<T>(GameObject go) where T : class, IEventSystemHandler
    {
        var comps = go.GetAllComponents();
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T && ShouldSend(comps[i])) return true;
        return false;
    }

    private static bool ShouldSend(Component c) => c.IsAlive && (c is not Behaviour b || b.isActiveAndEnabled);
}
