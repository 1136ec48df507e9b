namespace HordeSquad.Game.Core.Singletons;

/// <summary>The per-type state of a component singleton: the registered instance and whether it already died.</summary>
internal sealed class SingletonSlot<T> where T : class
{
    /// <summary>The registered instance, or null.</summary>
    public T? instance;

    /// <summary>Set once the registered instance was destroyed; final for the run.</summary>
    public bool singletonDestroyed;
}
