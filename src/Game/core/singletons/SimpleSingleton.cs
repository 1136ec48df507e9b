using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Core.Singletons;

/// <summary>
/// The forgiving singleton: the most recently created component is the instance, and after it is
/// destroyed the next access simply makes a new one. No guard, no warning.
/// </summary>
public abstract class SimpleSingleton<T> : Behaviour where T : SimpleSingleton<T>, new()
{
    private static readonly RunScoped<SingletonSlot<T>> slot = new();

    /// <summary>The live instance, made when missing.</summary>
    public static T Instance
    {
        get
        {
            var s = slot.Value;
            if (s.instance == null) new GameObject(typeof(T).Name).AddComponent<T>();
            return s.instance!;
        }
    }

    /// <inheritdoc />
    protected override void Awake() => slot.Value.instance = (T)this;
}
