using System.Security.Cryptography;
using System.Text;
using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Core.Assets;

/// <summary>
/// Stands in for an addressable asset system: a manifest from asset key (GUID text) and label to an
/// asset that the content kit or a test makes on request. Loads, location queries and instantiations
/// finish on the next frame; releases are counted.
/// </summary>
public sealed class AssetCatalogue
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<ResourceLocation>> labels = new(StringComparer.Ordinal);

    /// <summary>The catalogue's locators; the first holds every asset and label added.</summary>
    public List<AssetLocator> Locators { get; } = new() { new AssetLocator() };

    /// <summary>Loads started so far.</summary>
    public int LoadRequests { get; private set; }

    /// <summary>Location queries started so far.</summary>
    public int LocationRequests { get; private set; }

    /// <summary>Handles released so far.</summary>
    public int Releases { get; private set; }

    /// <summary>A stable GUID text for an asset name (the same name always gives the same key).</summary>
    public static string KeyFor(string name) => new Guid(MD5.HashData(Encoding.UTF8.GetBytes(name))).ToString("N");

    /// <summary>
    /// Adds an asset under <paramref name="key"/> with the catalogue id <paramref name="internalId"/>, made by
    /// <paramref name="load"/> when loaded, carrying <paramref name="labelNames"/>.
    /// </summary>
    public ResourceLocation Add(string key, string internalId, Func<object?> load, params string[] labelNames)
    {
        var location = new ResourceLocation(key, internalId);
        entries[key] = new Entry(location, load);
        Locators[0].Add(key, location);
        foreach (var label in labelNames) AddToLabel(label, location);
        return location;
    }

    /// <summary>Adds an extra location under <paramref name="label"/>.</summary>
    public void AddToLabel(string label, ResourceLocation location)
    {
        if (!labels.TryGetValue(label, out var list)) labels[label] = list = new List<ResourceLocation>();
        list.Add(location);
        Locators[0].Add(label, location);
    }

    /// <summary>Makes <paramref name="label"/> known with no assets.</summary>
    public void AddLabel(string label)
    {
        if (!labels.ContainsKey(label)) labels[label] = new List<ResourceLocation>();
    }

    /// <summary>Queries the locations of <paramref name="label"/>; fails next frame for a label the catalogue does not know.</summary>
    public AsyncOperationHandle<IList<ResourceLocation>> LoadResourceLocationsAsync(string label)
    {
        LocationRequests++;
        var op = new AssetOperation(typeof(IList<ResourceLocation>), "locations of " + label);
        AssetOperationSystem.Current.NextFrame(() =>
        {
            if (labels.TryGetValue(label, out var list)) op.Complete(new List<ResourceLocation>(list), null);
            else op.Complete(null, "no asset carries the label '" + label + "'");
        });
        return new AsyncOperationHandle<IList<ResourceLocation>>(op);
    }

    /// <summary>Loads the asset under <paramref name="key"/> as a <typeparamref name="T"/>; fails next frame when it is missing, cannot be made or is no <typeparamref name="T"/>.</summary>
    public AsyncOperationHandle<T> LoadAssetAsync<T>(object key)
    {
        LoadRequests++;
        var op = new AssetOperation(typeof(T), "load " + key);
        AssetOperationSystem.Current.NextFrame(() =>
        {
            var (asset, error) = Make(key);
            if (error is null && asset is not T) error = $"the asset {key} is no {typeof(T).Name}";
            op.Complete(error is null ? asset : null, error);
        });
        return new AsyncOperationHandle<T>(op);
    }

    /// <summary>Loads the scene-object template at <paramref name="location"/> and makes a copy under <paramref name="parent"/> next frame.</summary>
    public AsyncOperationHandle<GameObject> InstantiateAsync(ResourceLocation location, Transform? parent)
    {
        var op = new AssetOperation(typeof(GameObject), "instantiate " + location.PrimaryKey);
        AssetOperationSystem.Current.NextFrame(() =>
        {
            var (asset, error) = Make(location.PrimaryKey);
            if (error is null && asset is not GameObject) error = $"the asset {location.PrimaryKey} is no scene object";
            op.Complete(error is null ? EngineObject.Instantiate((GameObject)asset!, parent) : null, error);
        });
        return new AsyncOperationHandle<GameObject>(op);
    }

    /// <summary>An operation that has already finished.</summary>
    public static AsyncOperationHandle<T> CreateCompletedOperation<T>(object? result, string? error)
    {
        var op = new AssetOperation(typeof(T), "completed");
        op.Complete(result is T ? result : null, error);
        return new AsyncOperationHandle<T>(op);
    }

    /// <summary>An operation that waits for <paramref name="source"/> and then takes the outcome of <paramref name="step"/>; an error in the step fails it.</summary>
    public static AsyncOperationHandle<TOut> CreateChainOperation<TOut>(AsyncOperationHandle source, Func<AsyncOperationHandle, AsyncOperationHandle<TOut>> step)
    {
        var op = new AssetOperation(typeof(TOut), "chain of " + source);
        source.OnCompleted(done =>
        {
            try
            {
                step(done).OnCompleted(r => op.Complete(r.Result, r.Error));
            }
            catch (Exception e)
            {
                op.Complete(null, e.Message);
            }
        });
        return new AsyncOperationHandle<TOut>(op);
    }

    /// <summary>Releases <paramref name="handle"/>.</summary>
    public void Release(AsyncOperationHandle handle)
    {
        if (handle.Operation is null) return;
        handle.Operation.Release();
        Releases++;
    }

    private (object? Asset, string? Error) Make(object key)
    {
        if (key is not string text || !entries.TryGetValue(text, out var entry)) return (null, $"the catalogue has no asset {key}");
        try
        {
            var asset = entry.Load();
            return asset is null ? (null, $"the asset {key} could not be made") : (asset, null);
        }
        catch (Exception e)
        {
            return (null, $"the asset {key} could not be made: {e.Message}");
        }
    }

    private sealed record Entry(ResourceLocation Location, Func<object?> Load);
}
