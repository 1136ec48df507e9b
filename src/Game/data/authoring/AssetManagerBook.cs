using HordeSquad.Game.Core.Assets;

namespace HordeSquad.Game.Data.Authoring;

/// <summary>The asset manager's own books, read and changed by runtime key.</summary>
public sealed class AssetManagerBook : IAssetBook
{
    /// <summary>The one book over the current run's asset manager.</summary>
    public static readonly AssetManagerBook Instance = new();

    private AssetManagerBook() { }

    /// <inheritdoc />
    public bool IsInstantiated(string key) => AssetManager.IsInstantiated(key);

    /// <inheritdoc />
    public bool IsLoaded(string key) => AssetManager.IsLoaded(key);

    /// <inheritdoc />
    public bool IsLoading(string key) => AssetManager.IsLoading(key);

    /// <inheritdoc />
    public void DestroyAllInstances(string key) => AssetManager.DestroyAllInstances(key);

    /// <inheritdoc />
    public void Unload(string key) => AssetManager.Unload(key);
}
