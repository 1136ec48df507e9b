using System.Numerics;
using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Core.Pool;

/// <summary>The pool's operations called on the template or the copy itself: <c>bulletTemplate.Spawn(muzzle)</c>, <c>this.Recycle()</c>.</summary>
public static partial class ObjectPoolExtensions
{
    /// <summary>Gives the template an empty pool.</summary>
    public static void CreatePool(this GameObject template) => ObjectPool.CreatePool(template, 0);

    /// <summary>Gives the template a pool of <paramref name="initialPoolSize"/> idle copies.</summary>
    public static void CreatePool(this GameObject template, int initialPoolSize) => ObjectPool.CreatePool(template, initialPoolSize);

    /// <summary>Spawns a copy under a parent at a local position and rotation.</summary>
    public static GameObject Spawn(this GameObject template, Transform? parent, Vector3 position, Quaternion rotation) => ObjectPool.Spawn(template, parent, position, rotation);

    /// <summary>Spawns with the identity rotation.</summary>
    public static GameObject Spawn(this GameObject template, Transform? parent, Vector3 position) => ObjectPool.Spawn(template, parent, position);

    /// <summary>Spawns at the scene root.</summary>
    public static GameObject Spawn(this GameObject template, Vector3 position, Quaternion rotation) => ObjectPool.Spawn(template, position, rotation);

    /// <summary>Spawns at local position zero.</summary>
    public static GameObject Spawn(this GameObject template, Transform? parent) => ObjectPool.Spawn(template, parent);

    /// <summary>Spawns at the scene root with the identity rotation.</summary>
    public static GameObject Spawn(this GameObject template, Vector3 position) => ObjectPool.Spawn(template, position);

    /// <summary>Spawns at the scene root, position zero.</summary>
    public static GameObject Spawn(this GameObject template) => ObjectPool.Spawn(template);

    /// <summary>Returns the copy to its pool (destroys it when untracked).</summary>
    public static void Recycle(this GameObject obj) => ObjectPool.Recycle(obj);

    /// <summary>Recycles every spawned copy of the template.</summary>
    public static void RecycleAll(this GameObject template) => ObjectPool.RecycleAll(template);

    /// <summary>Idle copies of the template.</summary>
    public static int CountPooled(this GameObject template) => ObjectPool.CountPooled(template);

    /// <summary>Spawned copies of the template.</summary>
    public static int CountSpawned(this GameObject template) => ObjectPool.CountSpawned(template);

    /// <summary>The template's spawned copies into <paramref name="list"/>.</summary>
    public static List<GameObject> GetSpawned(this GameObject template, List<GameObject>? list, bool appendList) => ObjectPool.GetSpawned(template, list, appendList);

    /// <summary>The template's spawned copies into <paramref name="list"/>, emptied first.</summary>
    public static List<GameObject> GetSpawned(this GameObject template, List<GameObject>? list) => ObjectPool.GetSpawned(template, list, false);

    /// <summary>The template's spawned copies in a new list.</summary>
    public static List<GameObject> GetSpawned(this GameObject template) => ObjectPool.GetSpawned(template, null, false);

    /// <summary>The template's idle copies into <paramref name="list"/>.</summary>
    public static List<GameObject> GetPooled(this GameObject template, List<GameObject>? list, bool appendList) => ObjectPool.GetPooled(template, list, appendList);

    /// <summary>The template's idle copies into <paramref name="list"/>, emptied first.</summary>
    public static List<GameObject> GetPooled(this GameObject template, List<GameObject>? list) => ObjectPool.GetPooled(template, list, false);

    /// <summary>The template's idle copies in a new list.</summary>
    public static List<GameObject> GetPooled(this GameObject template) => ObjectPool.GetPooled(template, null, false);
}
