using HordeSquad.Engine.Core;

namespace HordeSquad.Engine.Scenes;

/// <summary>A named set of root objects, built by code from a registered builder.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name, int handle)
    {
        this.name = name;
        this.handle = handle;
    }

    /// <summary>The registered name ("2_Idle", …).</summary>
    public string name { get; }

    /// <summary>Unique per load.</summary>
    public int handle { get; }

    /// <summary>True between the end of its build and its unload.</summary>
    public bool isLoaded { get; internal set; }

    /// <summary>Number of root objects.</summary>
    public int rootCount => roots.Count;

    /// <summary>A copy of the root objects in order.</summary>
    public GameObject[] GetRootGameObjects() => roots.ToArray();

    internal IReadOnlyList<GameObject> Roots => roots;

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (!roots.Remove(go)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    internal static void AssignSceneRecursively(GameObject go, Scene scene)
    {
        go.scene = scene;
        // By index: a foreach over the read-only view boxes an enumerator, and pooled copies are re-parented every spawn.
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++) AssignSceneRecursively(t.GetChild(i).gameObject, scene);
    }

    /// <inheritdoc />
    public override string ToString() => name;
}
