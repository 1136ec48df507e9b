namespace HordeSquad.Game.Data.Authoring;

/// <summary>The asset manager's books as a <see cref="DataContainer"/> walks them, by runtime key.</summary>
public interface IAssetBook
{
    /// <summary>True when the key has tracked copies.</summary>
    bool IsInstantiated(string key);

    /// <summary>True when the key's asset is loaded.</summary>
    bool IsLoaded(string key);

    /// <summary>True while the key's asset is loading.</summary>
    bool IsLoading(string key);

    /// <summary>Destroys every tracked copy of the key's asset.</summary>
    void DestroyAllInstances(string key);

    /// <summary>Releases the key's asset.</summary>
    void Unload(string key);
}
