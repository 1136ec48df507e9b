using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Core.Assets;

/// <summary>Makes one copy of every distinct asset of a label under a container; the copies' handles are released when the holder is destroyed.</summary>
public static class AssetLabelHelper
{
    /// <summary>
    /// Copies every distinct asset of <paramref name="label"/> (by primary key, in location order, one after
    /// another) under <paramref name="container"/> into <paramref name="createdObjs"/> (null for a copy that
    /// is no <typeparamref name="T"/>). A missing holder or any error fails the task; copies made before stay.
    /// </summary>
    public static async Task InstantiateAssetsByLabel<T>(string label, List<T?> createdObjs, Transform? container, GameObject? referenceHolder) where T : class
    {
        var catalogue = Addressables.Catalogue;
        var query = catalogue.LoadResourceLocationsAsync(label);
        Bind(catalogue, query, referenceHolder);
        var locations = (await Wait(query)) ?? throw new InvalidOperationException(query.Error);
        var done = new List<string>();
        foreach (var location in locations)
        {
            if (done.Contains(location.PrimaryKey)) continue;
            var make = catalogue.InstantiateAsync(location, container);
            Bind(catalogue, make, referenceHolder);
            var copy = await Wait(make) ?? throw new InvalidOperationException(make.Error);
            createdObjs.Add(copy as T ?? copy.GetComponent<T>());
            done.Add(location.PrimaryKey);
        }
    }

    private static void Bind<TResult>(AssetCatalogue catalogue, AsyncOperationHandle<TResult> handle, GameObject? holder)
    {
        if (holder == null)
        {
            catalogue.Release(handle);
            throw new ArgumentNullException(nameof(holder), "the copies need a holder object to live as long as");
        }
        holder.GetOrAddComponent<ReleaseOnDestroy>().Add(() => catalogue.Release(handle));
    }

    private static Task<TResult?> Wait<TResult>(AsyncOperationHandle<TResult> handle)
    {
        var source = new TaskCompletionSource<TResult?>(TaskCreationOptions.None);
        handle.OnCompleted(h => source.TrySetResult(h.Result));
        return source.Task;
    }
}
