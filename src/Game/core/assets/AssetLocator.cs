namespace HordeSquad.Game.Core.Assets;

/// <summary>One map of the catalogue from keys (asset GUIDs, and label names) to locations.</summary>
public sealed class AssetLocator
{
    private readonly Dictionary<object, List<ResourceLocation>> map = new();
    private readonly List<object> keys = new();

    /// <summary>Every key, in the order added.</summary>
    public IReadOnlyList<object> Keys => keys;

    /// <summary>Adds <paramref name="location"/> under <paramref name="key"/>.</summary>
    public void Add(object key, ResourceLocation location)
    {
        if (!map.TryGetValue(key, out var list))
        {
            map[key] = list = new List<ResourceLocation>();
            keys.Add(key);
        }
        list.Add(location);
    }

    /// <summary>The locations of <paramref name="key"/>; false when the locator does not know it.</summary>
    public bool Locate(object key, out IList<ResourceLocation> locations)
    {
        if (map.TryGetValue(key, out var list))
        {
            locations = list;
            return true;
        }
        locations = Array.Empty<ResourceLocation>();
        return false;
    }
}
