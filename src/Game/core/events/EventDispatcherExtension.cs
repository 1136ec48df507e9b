using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Core.Events;

/// <summary>
/// One-call posting and registering from any component. The component only names the caller. Once
/// the bus is gone (teardown, quit) these do nothing beyond the singleton's warning, so a late post
/// from a dying object never takes its caller down.
/// </summary>
public static class EventDispatcherExtension
{
    /// <summary>Registers <paramref name="callback"/> for <paramref name="eventID"/> in a tier of the bus.</summary>
    public static void RegisterListener(this Component listener, int eventID, Action<object?> callback, DispatcherType eventType = DispatcherType.Normal)
    {
        var bus = EventDispatcher.Instance;
        if (bus is null) return;
        bus.RegisterListener(eventID, callback, eventType);
    }

    /// <summary>Registers <paramref name="callback"/> for <paramref name="eventID"/> in a tier of the bus.</summary>
    public static void RegisterListener(this Component listener, EventID eventID, Action<object?> callback, DispatcherType eventType = DispatcherType.Normal) =>
        listener.RegisterListener((int)eventID, callback, eventType);

    /// <summary>Posts <paramref name="eventID"/> with <paramref name="param"/> on the bus.</summary>
    public static void PostEvent(this Component listener, int eventID, object? param)
    {
        var bus = EventDispatcher.Instance;
        if (bus is null) return;
        bus.PostEvent(eventID, param);
    }

    /// <summary>Posts <paramref name="eventID"/> with <paramref name="param"/> on the bus.</summary>
    public static void PostEvent(this Component listener, EventID eventID, object? param) =>
        listener.PostEvent((int)eventID, param);

    /// <summary>Posts <paramref name="eventID"/> with no payload.</summary>
    public static void PostEvent(this Component sender, int eventID) => sender.PostEvent(eventID, null);

    /// <summary>Posts <paramref name="eventID"/> with no payload.</summary>
    public static void PostEvent(this Component sender, EventID eventID) => sender.PostEvent((int)eventID, null);
}
