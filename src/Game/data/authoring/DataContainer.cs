namespace HordeSquad.Game.Data.Authoring;

/// <summary>
/// A typed list of addressable assets with two bulk operations over the asset manager: destroy every
/// tracked copy, and unload everything loaded or loading. Keys the manager does not know are passed by.
/// </summary>
public class DataContainer
{
    /// <summary>The entries, set by the author.</summary>
    public List<AssetWithType> _assets = new();

    /// <summary>The entries themselves (not a copy).</summary>
    public List<AssetWithType> AllAssets => _assets;

    /// <summary>Number of entries.</summary>
    public int TotalOfAssets => _assets.Count;

    /// <summary>Destroys the copies of every entry that has any, in the asset manager's books.</summary>
    public void DestroyAllInstances() => DestroyAllInstances(AssetManagerBook.Instance);

    /// <summary>Unloads every entry the asset manager has loaded or is loading.</summary>
    public void UnloadAllAssets() => UnloadAllAssets(AssetManagerBook.Instance);

    /// <summary>Destroys the copies of every entry that has any, in list order; the assets stay loaded.</summary>
    public void DestroyAllInstances(IAssetBook book)
    {
        foreach (var a in _assets)
            if (a?.reference is { } key && book.IsInstantiated(key)) book.DestroyAllInstances(key);
    }

    /// <summary>Unloads every entry that is loaded or loading, in list order; an entry seen twice is unloaded once.</summary>
    public void UnloadAllAssets(IAssetBook book)
    {
        foreach (var a in _assets)
            if (a?.reference is { } key && (book.IsLoaded(key) || book.IsLoading(key))) book.Unload(key);
    }
}
