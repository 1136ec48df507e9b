using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Core.Singletons;

/// <summary>
/// Like <see cref="LazySingleton{T}"/>, but an instance made on first use is kept across scene
/// loads. One placed in a scene by hand is not marked and dies with that scene.
/// </summary>
public abstract class PersistentLazySingleton<T> : Behaviour where T : PersistentLazySingleton<T>, new()
{
    private static readonly RunScoped<SingletonSlot<T>> slot = new();

    /// <summary>The live instance (made and kept across loads when missing), or null after it was destroyed.</summary>
    public static T? Instance => SingletonAccess.Get(slot.Value, persistent: true);

    /// <inheritdoc />
    protected override void Awake() => SingletonAccess.Register(slot.Value, (T)this);

    /// <inheritdoc />
    protected override void OnDestroy() => SingletonAccess.Unregister(slot.Value, (T)this);
}
