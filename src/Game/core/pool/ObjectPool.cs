using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Core.Threading;

namespace HordeSquad.Game.Core.Pool;

/// <summary>
/// Spawns copies of templates and takes them back. Each pooled template keeps its idle copies,
/// inactive, under the pool's object, reused oldest first; every copy handed out is remembered with
/// its template until it comes back. A template without a pool gets plain, untracked copies.
/// </summary>
public sealed partial class ObjectPool : Behaviour
{
    private static readonly RunScoped<Registration> registration = new();

    // Shared scratch list of the recycle-all operations.
    private static readonly List<GameObject> tempList = new();

    // Keys are compared by identity: a destroyed object compares equal to null (and so to every
    // other destroyed object) under the engine's equality.
    private readonly Dictionary<GameObject, List<GameObject>> pooledObjects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, GameObject> spawnedObjects = new(ReferenceEqualityComparer.Instance);

    /// <summary>When the start-up pools are built.</summary>
    public StartupPoolMode startupPoolMode = StartupPoolMode.AtCreation;

    /// <summary>Pools to build at start-up.</summary>
    public StartupPool[]? startupPools;

    [NonCloned] private bool startupPoolsCreated;

    /// <summary>The registered pool; found in the loaded scenes or made (as "ObjectPool") when missing.</summary>
    public static ObjectPool instance
    {
        get
        {
            var reg = registration.Value;
            if (reg.pool != null) return reg.pool;
            var found = FindObjectOfType<ObjectPool>();
            if (found != null)
            {
                reg.pool = found;
                return found;
            }
            var go = new GameObject("ObjectPool");
            go.transform.localPosition = Vector3.Zero;
            go.transform.localRotation = Quaternion.Identity;
            go.transform.localScale = Vector3.One;
            var pool = go.AddComponent<ObjectPool>();
            reg.pool = pool;
            return pool;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        // The newest pool wins, so a pool placed in a scene takes over from one made on demand.
        registration.Value.pool = this;
        if (startupPoolMode == StartupPoolMode.AtCreation) CreateStartupPools();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (startupPoolMode == StartupPoolMode.BeforeFirstFrame) CreateStartupPools();
    }

    /// <summary>Builds the start-up pools of the registered pool, once.</summary>
    public static void CreateStartupPools()
    {
        var pool = instance;
        if (pool.startupPoolsCreated) return;
        pool.startupPoolsCreated = true;
        if (pool.startupPools is null) return;
        foreach (var entry in pool.startupPools)
            if (entry is not null) CreatePool(entry.template, entry.size);
    }

    /// <summary>Gives <paramref name="template"/> a pool holding <paramref name="initialPoolSize"/> idle copies; a second call for the same template does nothing.</summary>
    public static void CreatePool(GameObject? template, int initialPoolSize)
    {
        if (template == null) return;
        var pool = instance;
        if (pool.pooledObjects.ContainsKey(template)) return;
        pool.DropDeadPools();
        var list = new List<GameObject>(Math.Max(0, initialPoolSize));
        pool.pooledObjects.Add(template, list);
        if (initialPoolSize <= 0) return;

        // Copies of an inactive template are born inactive, so their creation step waits for the first spawn.
        var wasActive = template.activeSelf;
        template.SetActive(false);
        try
        {
            while (list.Count < initialPoolSize)
            {
                var copy = Instantiate(template);
                copy.transform.SetParent(pool.transform, true);
                list.Add(copy);
            }
        }
        finally
        {
            template.SetActive(wasActive);
        }
    }

    /// <summary>Hands out a copy of <paramref name="template"/> under <paramref name="parent"/> (null: scene root) at a local position and rotation, scale one, active.</summary>
    public static GameObject Spawn(GameObject template, Transform? parent, Vector3 position, Quaternion rotation)
    {
        var pool = instance;
        if (!pool.pooledObjects.TryGetValue(template, out var list))
        {
            var plain = Instantiate(template);
            Place(plain, parent, position, rotation);
            plain.SetActive(true);
            return plain;
        }

        GameObject? obj = null;
        while (list.Count > 0)
        {
            var candidate = list[0];
            list.RemoveAt(0);
            // A copy destroyed while idle leaves a dead entry behind, and one whose destruction is
            // scheduled (recycled twice in a frame, say) would die at the end of this frame: skip both.
            if (candidate != null && !candidate.IsDestroyPending)
            {
                obj = candidate;
                break;
            }
        }
        obj ??= Instantiate(template);
        Place(obj, parent, position, rotation);
        obj.SetActive(true);
        pool.spawnedObjects[obj] = template;
        return obj;
    }

    /// <summary>Spawns with the identity rotation.</summary>
    public static GameObject Spawn(GameObject template, Transform? parent, Vector3 position) => Spawn(template, parent, position, Quaternion.Identity);

    /// <summary>Spawns at the scene root.</summary>
    public static GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation) => Spawn(template, null, position, rotation);

    /// <summary>Spawns at local position zero with the identity rotation.</summary>
    public static GameObject Spawn(GameObject template, Transform? parent) => Spawn(template, parent, Vector3.Zero, Quaternion.Identity);

    /// <summary>Spawns at the scene root with the identity rotation.</summary>
    public static GameObject Spawn(GameObject template, Vector3 position) => Spawn(template, null, position, Quaternion.Identity);

    /// <summary>Spawns at the scene root, position zero, identity rotation.</summary>
    public static GameObject Spawn(GameObject template) => Spawn(template, null, Vector3.Zero, Quaternion.Identity);

    /// <summary>Returns a spawned copy to its pool; anything the pool did not hand out is destroyed.</summary>
    public static void Recycle(GameObject? obj)
    {
        if (obj is null) return;
        var pool = instance;
        if (!obj.IsAlive)
        {
            // Destroyed behind the pool's back (with its scene, say): forget it.
            pool.spawnedObjects.Remove(obj);
            return;
        }
        if (pool.spawnedObjects.TryGetValue(obj, out var template))
        {
            Recycle(obj, template);
            return;
        }
        obj.transform.SetParent(pool.transform, true);
        Destroy(obj);
    }

    /// <summary>Parks <paramref name="obj"/> inactive under the pool, idle in <paramref name="template"/>'s pool when it has one.</summary>
    public static void Recycle(GameObject obj, GameObject template)
    {
        var pool = instance;
        if (pool.pooledObjects.TryGetValue(template, out var list)) list.Add(obj);
        pool.spawnedObjects.Remove(obj);
        obj.transform.SetParent(pool.transform, true);
        obj.SetActive(false);
        // A copy that was out when its template died with its scene (and its pool went) has no pool to go back
        // to and no template to be spawned from again: parked, it would stay under the pool for the whole run.
        if (list is null && !template.IsAlive) Destroy(obj);
    }

    /// <summary>Recycles every spawned copy of <paramref name="template"/>.</summary>
    public static void RecycleAll(GameObject template)
    {
        var pool = instance;
        tempList.Clear();
        foreach (var pair in pool.spawnedObjects)
            if (ReferenceEquals(pair.Value, template)) tempList.Add(pair.Key);
        RecycleScratch();
    }

    /// <summary>Recycles every spawned copy of every template.</summary>
    public static void RecycleAll()
    {
        var pool = instance;
        tempList.Clear();
        tempList.AddRange(pool.spawnedObjects.Keys);
        RecycleScratch();
    }

    private static void RecycleScratch()
    {
        for (var i = 0; i < tempList.Count; i++) Recycle(tempList[i]);
        tempList.Clear();
    }

    /// <summary>True while <paramref name="obj"/> is out of the pool and recorded.</summary>
    public static bool IsSpawned(GameObject? obj) => obj is not null && instance.spawnedObjects.ContainsKey(obj);

    /// <summary>Idle copies of <paramref name="template"/> (dead entries included); 0 when it has no pool.</summary>
    public static int CountPooled(GameObject template) =>
        instance.pooledObjects.TryGetValue(template, out var list) ? list.Count : 0;

    /// <summary>Spawned copies of <paramref name="template"/>.</summary>
    public static int CountSpawned(GameObject template)
    {
        var count = 0;
        foreach (var pair in instance.spawnedObjects)
            if (ReferenceEquals(pair.Value, template)) count++;
        return count;
    }

    /// <summary>Idle copies of every template.</summary>
    public static int CountAllPooled()
    {
        var count = 0;
        foreach (var list in instance.pooledObjects.Values) count += list.Count;
        return count;
    }

    /// <summary>The template's idle copies in reuse order, into <paramref name="list"/> (made when null; emptied first unless appending).</summary>
    public static List<GameObject> GetPooled(GameObject template, List<GameObject>? list, bool appendList)
    {
        list ??= new List<GameObject>();
        if (!appendList) list.Clear();
        if (instance.pooledObjects.TryGetValue(template, out var idle)) list.AddRange(idle);
        return list;
    }

    /// <summary>The template's spawned copies, into <paramref name="list"/> (made when null; emptied first unless appending).</summary>
    public static List<GameObject> GetSpawned(GameObject template, List<GameObject>? list, bool appendList)
    {
        list ??= new List<GameObject>();
        if (!appendList) list.Clear();
        foreach (var pair in instance.spawnedObjects)
            if (ReferenceEquals(pair.Value, template)) list.Add(pair.Key);
        return list;
    }

    // Templates made inside a scene die with it, and the next load makes new ones: the old pools (their idle
    // copies parked under this pool) and the records of copies that died with the scene would stay for the run.
    private void DropDeadPools()
    {
        tempList.Clear();
        foreach (var pair in pooledObjects)
        {
            if (pair.Key.IsAlive) continue;
            foreach (var idle in pair.Value)
                if (idle.IsAlive) tempList.Add(idle);
        }
        for (var i = 0; i < tempList.Count; i++) Destroy(tempList[i]);
        tempList.Clear();
        foreach (var dead in pooledObjects.Keys.Where(static t => !t.IsAlive).ToList()) pooledObjects.Remove(dead);
        foreach (var gone in spawnedObjects.Keys.Where(static o => !o.IsAlive).ToList()) spawnedObjects.Remove(gone);
    }

    private static void Place(GameObject obj, Transform? parent, Vector3 position, Quaternion rotation)
    {
        var t = obj.transform;
        t.SetParent(parent, false);
        t.localPosition = position;
        t.localRotation = rotation;
        t.localScale = Vector3.One;
    }

    private sealed class Registration
    {
        public ObjectPool? pool;
    }
}
