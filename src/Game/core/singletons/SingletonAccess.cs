using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Game.Core.Singletons;

/// <summary>The shared steps of the two lazy singleton bases.</summary>
internal static class SingletonAccess
{
    /// <summary>Written on every access after the instance died.</summary>
    public const string DestroyedWarning = "[Singleton] Singleton was already destroyed by quiting game. Returning null";

    /// <summary>The live instance, made on first use; null with a warning once it was destroyed.</summary>
    public static T? Get<T>(SingletonSlot<T> slot, bool persistent) where T : Behaviour, new()
    {
        if (slot.singletonDestroyed)
        {
            Log.Warning(DestroyedWarning);
            return null;
        }
        if (slot.instance == null)
        {
            // The object carries the class name so it is easy to spot in a scene dump ("EventDispatcher").
            var go = new GameObject(typeof(T).Name);
            go.AddComponent<T>();
            if (persistent && slot.instance != null) EngineObject.DontDestroyOnLoad(go);
        }
        return slot.instance == null ? null : slot.instance;
    }

    /// <summary>Creation step: the first component wins; later ones (and any after the death) remove themselves.</summary>
    public static void Register<T>(SingletonSlot<T> slot, T component) where T : Behaviour
    {
        if (slot.instance == null && !slot.singletonDestroyed) slot.instance = component;
        else if (!ReferenceEquals(slot.instance, component)) EngineObject.Destroy(component);
    }

    /// <summary>Destruction step: only the registered instance's death counts.</summary>
    public static void Unregister<T>(SingletonSlot<T> slot, T component) where T : Behaviour
    {
        if (!ReferenceEquals(slot.instance, component)) return;
        slot.singletonDestroyed = true;
        slot.instance = null;
    }
}
