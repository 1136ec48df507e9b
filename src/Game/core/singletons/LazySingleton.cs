using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Core.Singletons;

/// <summary>
/// A component with one reachable instance, made on first use in the active scene. Once the
/// registered instance is destroyed (scene unload, quit) it stays gone for the rest of the run:
/// <see cref="Instance"/> then returns null and warns, so late callers in teardown must test it.
/// Subclasses that override <see cref="Awake"/> or <see cref="OnDestroy"/> call the base first.
/// </summary>
public abstract class LazySingleton<T> : Behaviour where T : LazySingleton<T>, new()
{
    private static readonly RunScoped<SingletonSlot<T>> slot = new();

    /// <summary>The live instance (made when missing), or null after it was destroyed.</summary>
    public static T? Instance => SingletonAccess.Get(slot.Value, persistent: false);

    /// <summary>True while a live instance exists; never makes one and never warns (for teardown paths).</summary>
    public static bool HasInstance => slot.Value.instance != null;

    /// <summary>The live instance, or null; never makes one and never warns (for letting go in teardown paths).</summary>
    public static T? Live => slot.Value.instance == null ? null : slot.Value.instance;

    /// <inheritdoc />
    protected override void Awake() => SingletonAccess.Register(slot.Value, (T)this);

    /// <inheritdoc />
    protected override void OnDestroy() => SingletonAccess.Unregister(slot.Value, (T)this);
}
