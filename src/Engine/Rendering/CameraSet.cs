namespace HordeSquad.Engine.Rendering;

/// <summary>Enabled cameras in depth order.</summary>
public sealed class CameraSet
{
    private readonly List<Camera> items = new();

    /// <summary>Enabled cameras, lowest depth first.</summary>
    public IReadOnlyList<Camera> All => items;

    /// <summary>The first enabled camera tagged "MainCamera", else the first one.</summary>
    public Camera? Main
    {
        get
        {
            foreach (var c in items)
                if (c.CompareTag("MainCamera")) return c;
            return items.Count > 0 ? items[0] : null;
        }
    }

    internal void Add(Camera c)
    {
        items.Add(c);
        Sort();
    }

    internal void Remove(Camera c) => items.Remove(c);

    internal void Sort() => items.Sort(static (a, b) => a.depth.CompareTo(b.depth));
}
