using System.Numerics;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null, so
/// stale references held by game code read as "gone" instead of crashing.
/// </summary>
public abstract class EngineObject
{
    private static int nextId;
    private volatile bool destroyed;

    /// <summary>Makes an object with a fresh id.</summary>
    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique per object for the run; stable ordering key.</summary>
    public int InstanceId { get; private set; }

    /// <summary>Display and look-up name.</summary>
    public virtual string name { get; set; } = string.Empty;

    /// <summary>False once destroyed; safe to read from any thread.</summary>
    public bool IsAlive => !destroyed;

    /// <summary>True from the Destroy call until the end of the frame, when it becomes dead.</summary>
    internal bool destroyPending;

    /// <summary>True once destruction is scheduled or done: the object must not be handed out for reuse.</summary>
    public bool IsDestroyPending => destroyPending || destroyed;

    internal void MarkDestroyed() => destroyed = true;

    internal void AssignFreshId() => InstanceId = Interlocked.Increment(ref nextId);

    /// <summary>True when the reference is non-null and the object alive.</summary>
    public static bool IsValid(EngineObject? o) => o is not null && o.IsAlive;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNull = a is null || !a.IsAlive;
        var bNull = b is null || !b.IsAlive;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>Lets "if (obj)" style checks read naturally.</summary>
    public static implicit operator bool(EngineObject? o) => IsValid(o);

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && !IsAlive;

    /// <inheritdoc />
    public override int GetHashCode() => InstanceId;

    /// <inheritdoc />
    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys a game object (with its children) or a component at the end of this frame, or after <paramref name="delaySeconds"/> of game time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || !obj.IsAlive) return;
        Runtime.Current.Destroyer.Destroy(obj, delaySeconds);
    }

    /// <summary>Destroys at once, running the disable and destroy callbacks inside the call.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || !obj.IsAlive) return;
        Runtime.Current.Destroyer.DestroyNow(obj);
    }

    /// <summary>Keeps a root object alive across content-scene loads and unloads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        Runtime.Current.Scenes.MoveToPersistent(go.transform.root.gameObject);
    }

    /// <summary>Deep copy of a game object and its components, named "&lt;template&gt;(Clone)".</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null) =>
        ObjectCloner.Clone(template, parent, null, null, null, out _);

    /// <summary>Deep copy placed at a world position and rotation (degrees about z).</summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, float rotationDegrees, Transform? parent = null) =>
        ObjectCloner.Clone(template, parent, position, rotationDegrees, null, out _);

    /// <summary>Deep copy placed at a world position and rotation.</summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCloner.Clone(template, parent, position, Transform.AngleFromQuaternion(rotation), null, out _);

    /// <summary>Copies the component's whole game object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        ObjectCloner.Clone(template.gameObject, parent, null, null, template, out var match);
        return (T)match!;
    }

    /// <summary>Copies the component's game object at a world position and rotation.</summary>
    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        ObjectCloner.Clone(template.gameObject, parent, position, Transform.AngleFromQuaternion(rotation), template, out var match);
        return (T)match!;
    }

    /// <summary>The first live component of type T in any loaded scene, active objects only unless asked.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Scenes.FindFirst<T>(includeInactive);

    /// <summary>Every live component of type T in the loaded scenes.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Scenes.FindAll<T>(includeInactive);
}
