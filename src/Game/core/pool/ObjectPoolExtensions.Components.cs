using System.Numerics;
using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Core.Pool;

// The same calls on a component of the template or copy; spawns hand back the copy's T.
public static partial class ObjectPoolExtensions
{
    /// <summary>Gives the component's object an empty pool.</summary>
    public static void CreatePool<T>(this T template) where T : Component => ObjectPool.CreatePool(template, 0);

    /// <summary>Gives the component's object a pool of <paramref name="initialPoolSize"/> idle copies.</summary>
    public static void CreatePool<T>(this T template, int initialPoolSize) where T : Component => ObjectPool.CreatePool(template, initialPoolSize);

    /// <summary>Spawns a copy under a parent at a local position and rotation.</summary>
    public static T Spawn<T>(this T template, Transform? parent, Vector3 position, Quaternion rotation) where T : Component => ObjectPool.Spawn(template, parent, position, rotation);

    /// <summary>Spawns with the identity rotation.</summary>
    public static T Spawn<T>(this T template, Transform? parent, Vector3 position) where T : Component => ObjectPool.Spawn(template, parent, position);

    /// <summary>Spawns at the scene root.</summary>
    public static T Spawn<T>(this T template, Vector3 position, Quaternion rotation) where T : Component => ObjectPool.Spawn(template, position, rotation);

    /// <summary>Spawns at local position zero.</summary>
    public static T Spawn<T>(this T template, Transform? parent) where T : Component => ObjectPool.Spawn(template, parent);

    /// <summary>Spawns at the scene root with the identity rotation.</summary>
    public static T Spawn<T>(this T template, Vector3 position) where T : Component => ObjectPool.Spawn(template, position);

    /// <summary>Spawns at the scene root, position zero.</summary>
    public static T Spawn<T>(this T template) where T : Component => ObjectPool.Spawn(template);

    /// <summary>Returns the component's object to its pool (destroys it when untracked).</summary>
    public static void Recycle<T>(this T obj) where T : Component => ObjectPool.Recycle(obj);

    /// <summary>Recycles every spawned copy of the component's object.</summary>
    public static void RecycleAll<T>(this T template) where T : Component => ObjectPool.RecycleAll(template);

    /// <summary>Idle copies of the component's object.</summary>
    public static int CountPooled<T>(this T template) where T : Component => ObjectPool.CountPooled(template);

    /// <summary>Spawned copies of the component's object.</summary>
    public static int CountSpawned<T>(this T template) where T : Component => ObjectPool.CountSpawned(template);

    /// <summary>The T of each spawned copy into <paramref name="list"/>.</summary>
    public static List<T> GetSpawned<T>(this T template, List<T>? list, bool appendList) where T : Component => ObjectPool.GetSpawned(template, list, appendList);

    /// <summary>The T of each spawned copy into <paramref name="list"/>, emptied first.</summary>
    public static List<T> GetSpawned<T>(this T template, List<T>? list) where T : Component => ObjectPool.GetSpawned(template, list, false);

    /// <summary>The T of each spawned copy in a new list.</summary>
    public static List<T> GetSpawned<T>(this T template) where T : Component => ObjectPool.GetSpawned(template, null, false);

    /// <summary>The T of each idle copy into <paramref name="list"/>.</summary>
    public static List<T> GetPooled<T>(this T template, List<T>? list, bool appendList) where T : Component => ObjectPool.GetPooled(template, list, appendList);

    /// <summary>The T of each idle copy into <paramref name="list"/>, emptied first.</summary>
    public static List<T> GetPooled<T>(this T template, List<T>? list) where T : Component => ObjectPool.GetPooled(template, list, false);

    /// <summary>The T of each idle copy in a new list.</summary>
    public static List<T> GetPooled<T>(this T template) where T : Component => ObjectPool.GetPooled(template, null, false);
}
