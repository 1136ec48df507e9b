namespace HordeSquad.Engine.Core;

/// <summary>A piece of behaviour or data attached to one game object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");

    /// <summary>The owner's transform.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The owner's name; setting it renames the owner.</summary>
    public override string name
    {
        get => owner?.name ?? string.Empty;
        set { if (owner is not null) owner.name = value; }
    }

    /// <summary>The owner's tag.</summary>
    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>True when the owner carries <paramref name="value"/> as its tag.</summary>
    public bool CompareTag(string value) => gameObject.CompareTag(value);

    /// <summary>True once the creation step (Awake) has run.</summary>
    internal bool awakeCalled;

    internal GameObject? Owner => owner;

    internal void Attach(GameObject go) => owner = go;

    /// <summary>Called once when the component comes alive in an active hierarchy.</summary>
    internal virtual void InvokeAwake() { }

    /// <summary>Called at destruction (when it had awoken).</summary>
    internal virtual void InvokeDestroy() { }

    /// <summary>First component of type T on the owner.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>First component of type T on the owner, true when found.</summary>
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    /// <summary>Every component of type T on the owner.</summary>
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    /// <summary>Depth-first search of the owner and its children (self first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every match in the owner and its children, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Search up the parent chain, self first.</summary>
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Called on the copy after <see cref="EngineObject.Instantiate(GameObject, Transform?)"/> copied its fields.</summary>
    protected internal virtual void OnCloned() { }
}
