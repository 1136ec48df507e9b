using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Scenes;

namespace HordeSquad.Engine.Core;

/// <summary>A named node of a scene: a transform, components, a tag, a layer and an active flag.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    private bool activeSelfFlag = true;
    internal bool activeInHierarchyCached;

    /// <summary>
    /// Components here that take "still touching" calls: the physics skips this object's stays while
    /// none does, the bulk of a crowd's overlapping pairs.
    /// </summary>
    internal int stayListeners;

    /// <summary>Makes an active object in the active scene (or the scene being built).</summary>
    public GameObject(string name = "GameObject") : this(name, null, true) { }

    /// <summary>Makes an object with the given components added in order.</summary>
    public GameObject(string name, params Type[] componentTypes) : this(name, componentTypes, true) { }

    private GameObject(string name, Type[]? extra, bool fresh)
    {
        this.name = name;
        _ = fresh;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        activeInHierarchyCached = true;
        scene = Runtime.Current.Scenes.SceneForNewObjects;
        scene.AddRoot(this);
        transform.awakeCalled = true;
        if (extra is null) return;
        foreach (var t in extra)
        {
            if (typeof(Transform).IsAssignableFrom(t)) ReplaceTransform(t);
            else AddComponent(t);
        }
    }

    /// <summary>Used by the cloner: an inactive shell with no scene and no components but its transform.</summary>
    internal GameObject(string name, Transform transformInstance, Scene scene)
    {
        this.name = name;
        transform = transformInstance;
        transform.Attach(this);
        components.Add(transform);
        this.scene = scene;
    }

    /// <summary>Position, rotation, scale and place in the hierarchy.</summary>
    public Transform transform { get; private set; }

    /// <summary>The scene this object belongs to (that of its root).</summary>
    public Scene scene { get; internal set; }

    /// <summary>Free-form tag ("Ally", "Enemy", …); "Untagged" by default.</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>Layer 0 to 31 for physics and cameras.</summary>
    public int layer { get; set; }

    /// <summary>This object's own active flag.</summary>
    public bool activeSelf => activeSelfFlag;

    /// <summary>Active itself and every parent active.</summary>
    public bool activeInHierarchy => activeInHierarchyCached && IsAlive;

    /// <summary>True when the object carries <paramref name="value"/> as its tag.</summary>
    public bool CompareTag(string value) => string.Equals(tag, value, StringComparison.Ordinal);

    /// <summary>Sets the layer on this object and every descendant.</summary>
    public void SetLayerRecursively(int value)
    {
        layer = value;
        foreach (var child in transform.children) child.gameObject.SetLayerRecursively(value);
    }

    /// <summary>Turns the object on or off; runs enable or disable callbacks down the hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || !IsAlive) return;
        activeSelfFlag = value;
        Lifecycle.RefreshHierarchy(this);
    }

    internal void SetActiveSilently(bool value) => activeSelfFlag = value;

    /// <summary>Adds a component; its Awake (and OnEnable) run inside this call when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of a runtime type.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type)) return ReplaceTransform(type);
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        if (component is Physics2D.ITriggerStay2D) stayListeners++;
        if (activeInHierarchy) Lifecycle.Wake(component);
    }

    /// <summary>Swaps the transform for a subclass (a UI rect), keeping place, pose and children.</summary>
    private Transform ReplaceTransform(Type type)
    {
        if (transform.GetType() == type) return transform;
        var replacement = (Transform)Activator.CreateInstance(type)!;
        replacement.Attach(this);
        replacement.awakeCalled = true;
        replacement.TakeOver(transform);
        components[components.IndexOf(transform)] = replacement;
        transform.MarkDestroyed();
        transform = replacement;
        return replacement;
    }

    /// <summary>The existing T or a new one.</summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>First live component of type T on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && c.IsAlive) return match;
        return null;
    }

    /// <summary>First live component assignable to <paramref name="type"/>.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && c.IsAlive) return c;
        return null;
    }

    /// <summary>First component of type T, true when found.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every live component of type T on this object.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T match && c.IsAlive) list.Add(match);
        return list.ToArray();
    }

    /// <summary>Depth-first search of this object and its children, self first; inactive children skipped unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every match in this object and its children, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T match && c.IsAlive) list.Add(match);
        foreach (var child in transform.children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>Search up the parent chain, self first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component, transform first.</summary>
    public IReadOnlyList<Component> GetAllComponents() => components;

    /// <summary>The first active object with this name (or "parent/child" path) in the loaded scenes.</summary>
    public static GameObject? Find(string name) => Runtime.Current.Scenes.FindByName(name);

    /// <summary>Every active object with this tag in the loaded scenes.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.Scenes.FindWithTag(tag);

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        var all = FindGameObjectsWithTag(tag);
        return all.Length > 0 ? all[0] : null;
    }
}
