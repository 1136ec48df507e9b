using System.Numerics;
using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Core.Pool;

// The component forms: each works on the component's object and hands back the T of the result.
public sealed partial class ObjectPool
{
    /// <summary>Gives the component's object a pool of <paramref name="initialPoolSize"/> idle copies.</summary>
    public static void CreatePool<T>(T? template, int initialPoolSize) where T : Component
    {
        if (template == null) return;
        CreatePool(template.gameObject, initialPoolSize);
    }

    /// <summary>Spawns a copy of the component's object and returns the copy's T.</summary>
    public static T Spawn<T>(T template, Transform? parent, Vector3 position, Quaternion rotation) where T : Component =>
        Spawn(template.gameObject, parent, position, rotation).GetComponent<T>()!;

    /// <summary>Spawns with the identity rotation.</summary>
    public static T Spawn<T>(T template, Transform? parent, Vector3 position) where T : Component =>
        Spawn(template, parent, position, Quaternion.Identity);

    /// <summary>Spawns at the scene root.</summary>
    public static T Spawn<T>(T template, Vector3 position, Quaternion rotation) where T : Component =>
        Spawn(template, null, position, rotation);

    /// <summary>Spawns at local position zero with the identity rotation.</summary>
    public static T Spawn<T>(T template, Transform? parent) where T : Component =>
        Spawn(template, parent, Vector3.Zero, Quaternion.Identity);

    /// <summary>Spawns at the scene root with the identity rotation.</summary>
    public static T Spawn<T>(T template, Vector3 position) where T : Component =>
        Spawn(template, null, position, Quaternion.Identity);

    /// <summary>Spawns at the scene root, position zero, identity rotation.</summary>
    public static T Spawn<T>(T template) where T : Component =>
        Spawn(template, null, Vector3.Zero, Quaternion.Identity);

    /// <summary>Returns the component's object to its pool (destroys it when untracked).</summary>
    public static void Recycle<T>(T? obj) where T : Component
    {
        if (obj is null) return;
        if (!obj.IsAlive)
        {
            instance.spawnedObjects.Remove(obj.gameObject);
            return;
        }
        Recycle(obj.gameObject);
    }

    /// <summary>Parks the component's object in the given template's pool.</summary>
    public static void Recycle<T>(T obj, T template) where T : Component => Recycle(obj.gameObject, template.gameObject);

    /// <summary>Recycles every spawned copy of the component's object; nothing for null.</summary>
    public static void RecycleAll<T>(T? template) where T : Component
    {
        if (template == null) return;
        RecycleAll(template.gameObject);
    }

    /// <summary>Idle copies of the component's object.</summary>
    public static int CountPooled<T>(T template) where T : Component => CountPooled(template.gameObject);

    /// <summary>Spawned copies of the component's object.</summary>
    public static int CountSpawned<T>(T template) where T : Component => CountSpawned(template.gameObject);

    /// <summary>The T of each idle copy, into <paramref name="list"/> (made when null; emptied first unless appending).</summary>
    public static List<T> GetPooled<T>(T template, List<T>? list, bool appendList) where T : Component
    {
        list ??= new List<T>();
        if (!appendList) list.Clear();
        if (!instance.pooledObjects.TryGetValue(template.gameObject, out var idle)) return list;
        foreach (var obj in idle)
            if (obj != null && obj.GetComponent<T>() is { } c) list.Add(c);
        return list;
    }

    /// <summary>The T of each spawned copy, into <paramref name="list"/> (made when null; emptied first unless appending).</summary>
    public static List<T> GetSpawned<T>(T template, List<T>? list, bool appendList) where T : Component
    {
        list ??= new List<T>();
        if (!appendList) list.Clear();
        var go = template.gameObject;
        foreach (var pair in instance.spawnedObjects)
            if (ReferenceEquals(pair.Value, go) && pair.Key != null && pair.Key.GetComponent<T>() is { } c) list.Add(c);
        return list;
    }
}
