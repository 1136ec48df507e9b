using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Scenes;

/// <summary>
/// Loaded scenes, the active scene and the queue of asynchronous loads and unloads. An operation
/// asked for in frame N runs at the start of the update phase of frame N+1 or later, never inside the call.
/// </summary>
public sealed class SceneSystem
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = new();
    private readonly List<PendingOp> pending = new();
    private readonly List<PendingOp> ready = new();
    private Scene? building;
    private Scene? persistent;
    private int nextHandle = 1;

    internal SceneSystem(Runtime runtime)
    {
        this.runtime = runtime;
        var first = new Scene("Untitled", nextHandle++) { isLoaded = true };
        loaded.Add(first);
        activeScene = first;
    }

    /// <summary>Raised after a scene's builder ran and it counts as loaded.</summary>
    public event Action<Scene, LoadSceneMode>? sceneLoaded;

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public event Action<Scene>? sceneUnloaded;

    /// <summary>Raised when the active scene changes (old, new).</summary>
    public event Action<Scene, Scene>? activeSceneChanged;

    /// <summary>Where new objects land when not parented.</summary>
    public Scene activeScene { get; private set; }

    /// <summary>Loaded scenes, the keep-across-loads scene excluded.</summary>
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    internal Scene SceneForNewObjects => building ?? activeScene;

    /// <summary>Registers how to build the scene named <paramref name="name"/>.</summary>
    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    /// <summary>True when a builder is registered under the name.</summary>
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>The loaded scene with that name, or null.</summary>
    public Scene? GetSceneByName(string name) => loaded.Find(s => s.name == name);

    /// <summary>Makes a loaded scene the one new objects land in.</summary>
    public bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded || !loaded.Contains(scene)) return false;
        if (ReferenceEquals(scene, activeScene)) return true;
        var old = activeScene;
        activeScene = scene;
        activeSceneChanged?.Invoke(old, scene);
        return true;
    }

    /// <summary>Builds a scene at once (the root scene at boot).</summary>
    public Scene? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"scene \"{name}\" is not registered");
            return null;
        }
        if (mode == LoadSceneMode.Single) UnloadAllNow();
        return Build(name, mode);
    }

    /// <summary>Queues a load that finishes on a later frame; an unknown name completes at once with an error.</summary>
    public AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        var op = new AsyncOperation();
        if (!builders.ContainsKey(name))
        {
            Log.Error($"scene \"{name}\" is not registered");
            op.Complete($"scene \"{name}\" is not registered");
            return op;
        }
        pending.Add(new PendingOp(op, name, mode, false, runtime.FrameIndex));
        return op;
    }

    /// <summary>Queues an unload that finishes on a later frame; a scene not loaded completes at once with an error.</summary>
    public AsyncOperation UnloadSceneAsync(string name)
    {
        var op = new AsyncOperation();
        if (GetSceneByName(name) is null && !pending.Exists(p => !p.Unload && p.Name == name))
        {
            Log.Warning($"scene \"{name}\" is not loaded; nothing to unload");
            op.Complete($"scene \"{name}\" is not loaded");
            return op;
        }
        pending.Add(new PendingOp(op, name, LoadSceneMode.Additive, true, runtime.FrameIndex));
        return op;
    }

    /// <summary>Unloads a scene object.</summary>
    public AsyncOperation UnloadSceneAsync(Scene scene) => UnloadSceneAsync(scene.name);

    internal void MoveToPersistent(GameObject rootObject)
    {
        persistent ??= new Scene("DontDestroyOnLoad", nextHandle++) { isLoaded = true };
        if (ReferenceEquals(rootObject.scene, persistent)) return;
        if (rootObject.transform.parent is not null)
        {
            Log.Warning($"keep-across-loads only works on root objects; {rootObject.name} has a parent");
            return;
        }
        rootObject.scene.RemoveRoot(rootObject);
        Scene.AssignSceneRecursively(rootObject, persistent);
        persistent.AddRoot(rootObject);
    }

    /// <summary>Runs operations queued before this frame.</summary>
    internal void ProcessPending()
    {
        if (pending.Count == 0) return;
        ready.Clear();
        for (var i = 0; i < pending.Count; i++)
            if (pending[i].Frame < runtime.FrameIndex) ready.Add(pending[i]);
        foreach (var op in ready) pending.Remove(op);
        foreach (var op in ready)
        {
            if (op.Unload)
            {
                var scene = GetSceneByName(op.Name);
                if (scene is null) op.Op.Complete($"scene \"{op.Name}\" is not loaded");
                else { UnloadNow(scene); op.Op.Complete(); }
            }
            else
            {
                if (op.Mode == LoadSceneMode.Single) UnloadAllNow();
                var scene = Build(op.Name, op.Mode);
                op.Op.Complete(scene is null ? $"scene \"{op.Name}\" failed to build" : null);
            }
        }
    }

    private Scene? Build(string name, LoadSceneMode mode)
    {
        var scene = new Scene(name, nextHandle++);
        loaded.Add(scene);
        var previous = building;
        building = scene;
        try { builders[name](scene); }
        catch (Exception e) { Log.Error($"building scene \"{name}\" threw: {e.Message}", e); }
        finally { building = previous; }
        scene.isLoaded = true;
        if (mode == LoadSceneMode.Single || !activeScene.isLoaded) SetActiveScene(scene);
        try { sceneLoaded?.Invoke(scene, mode); }
        catch (Exception e) { Log.Error($"sceneLoaded handler threw: {e.Message}", e); }
        return scene;
    }

    private void UnloadAllNow()
    {
        foreach (var s in loaded.ToArray()) UnloadNow(s);
    }

    private void UnloadNow(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects()) runtime.Destroyer.DestroyNow(root);
        scene.isLoaded = false;
        loaded.Remove(scene);
        if (ReferenceEquals(activeScene, scene))
        {
            var old = activeScene;
            activeScene = loaded.Count > 0 ? loaded[0] : NewEmpty();
            activeSceneChanged?.Invoke(old, activeScene);
        }
        try { sceneUnloaded?.Invoke(scene); }
        catch (Exception e) { Log.Error($"sceneUnloaded handler threw: {e.Message}", e); }
    }

    private Scene NewEmpty()
    {
        var s = new Scene("Untitled", nextHandle++) { isLoaded = true };
        loaded.Add(s);
        return s;
    }

    internal IEnumerable<Scene> AllScenes()
    {
        foreach (var s in loaded) yield return s;
        if (persistent is not null) yield return persistent;
    }

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var s in AllScenes())
            foreach (var root in s.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var s in AllScenes())
            foreach (var root in s.Roots) root.CollectInChildren(list, includeInactive);
        return list;
    }

    internal GameObject? FindByName(string path)
    {
        var parts = path.TrimStart('/').Split('/', 2);
        foreach (var s in AllScenes())
            foreach (var root in s.Roots)
            {
                var hit = FindIn(root, parts[0]);
                if (hit is null) continue;
                if (parts.Length == 1) return hit;
                var deeper = hit.transform.Find(parts[1]);
                if (deeper is not null && deeper.gameObject.activeInHierarchy) return deeper.gameObject;
            }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        if (!go.activeInHierarchy) return null;
        if (go.name == name) return go;
        foreach (var c in go.transform.children)
        {
            var hit = FindIn(c.gameObject, name);
            if (hit is not null) return hit;
        }
        return null;
    }

    internal GameObject[] FindWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var t in FindAll<Transform>(false))
            if (t.gameObject.CompareTag(tag)) list.Add(t.gameObject);
        return list.ToArray();
    }

    private sealed record PendingOp(AsyncOperation Op, string Name, LoadSceneMode Mode, bool Unload, long Frame);
}
