using System.Collections;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.Core.Assets;

/// <summary>
/// Loads every asset of a label and books each under its asset key: as loading while the loads run,
/// as loaded once all have finished (keys already loaded keep their entry). Finishes with the run's
/// handles; an error on the way fails it with the error's text instead of leaving it unfinished.
/// </summary>
public sealed class LoadAssetsByLabelOperation
{
    private readonly Dictionary<object, AsyncOperationHandle> _loadedDictionary;
    private readonly Dictionary<object, AsyncOperationHandle> _loadingDictionary;
    private readonly string _label;
    private readonly Action<object, AsyncOperationHandle>? _loadedCallback;
    private readonly AssetOperation operation;

    /// <summary>An operation over the given books (its own empty ones when null) for <paramref name="label"/>.</summary>
    public LoadAssetsByLabelOperation(Dictionary<object, AsyncOperationHandle>? loadedDictionary, Dictionary<object, AsyncOperationHandle>? loadingDictionary,
        string label, Action<object, AsyncOperationHandle>? loadedCallback)
    {
        _loadedDictionary = loadedDictionary ?? new Dictionary<object, AsyncOperationHandle>();
        _loadingDictionary = loadingDictionary ?? new Dictionary<object, AsyncOperationHandle>();
        _label = label;
        _loadedCallback = loadedCallback;
        operation = new AssetOperation(typeof(List<AsyncOperationHandle<object>>), "load label " + label);
    }

    /// <summary>Starts the work and returns the handle at once.</summary>
    public AsyncOperationHandle<List<AsyncOperationHandle<object>>> Execute()
    {
        var routine = DoTask();
        AssetOperationSystem.Current.NextFrame(() => Step(routine));
        return new AsyncOperationHandle<List<AsyncOperationHandle<object>>>(operation);
    }

    /// <summary>The one location's id of <paramref name="key"/> in <paramref name="locator"/>; false unless it has exactly one.</summary>
    public static bool TryGetKeyLocationID(AssetLocator locator, object key, out string internalID) =>
        AssetManager.TryGetKeyLocationID(locator, key, out internalID);

    // Resumes the task each time the operation it waits on finishes.
    private void Step(IEnumerator routine)
    {
        try
        {
            if (!routine.MoveNext()) return;
            if (routine.Current is AssetOperation wait) wait.OnCompleted(_ => Step(routine));
            else AssetOperationSystem.Current.NextFrame(() => Step(routine));
        }
        catch (Exception e)
        {
            Log.Error("[Assets] the load of label '" + _label + "' failed: " + e.Message, e);
            operation.Complete(null, e.Message);
        }
    }

    private IEnumerator DoTask()
    {
        var catalogue = Addressables.Catalogue;
        var query = catalogue.LoadResourceLocationsAsync(_label);
        yield return query.Operation;
        var locations = query.Result ?? throw new InvalidOperationException(query.Error);
        var handles = new List<AsyncOperationHandle<object>>();
        var loadingIds = new Dictionary<string, AsyncOperationHandle>();
        var loadedIds = new Dictionary<string, AsyncOperationHandle>();
        foreach (var location in locations)
        {
            var handle = catalogue.LoadAssetAsync<object>(location.PrimaryKey);
            handles.Add(handle);
            loadingIds.TryAdd(location.InternalId, handle);
            var id = location.InternalId;
            handle.OnCompleted(done => loadedIds.TryAdd(id, done));
        }
        foreach (var (key, handle) in Keys(catalogue, loadingIds)) _loadingDictionary.TryAdd(key, handle);
        foreach (var handle in handles)
            if (!handle.IsDone) yield return handle.Operation;
        foreach (var (key, handle) in Keys(catalogue, loadedIds))
        {
            if (!_loadingDictionary.TryGetValue(key, out var booked))
            {
                // Unloaded while the label loaded: nothing to book, the handle is freed now it is done.
                catalogue.Release(handle);
                continue;
            }
            // A single load of the key that was already running books it itself.
            if (!ReferenceEquals(booked.Operation, handle.Operation)) continue;
            _loadingDictionary.Remove(key);
            // A failed load is no asset: booked as loaded it would answer "loaded" with nothing.
            if (handle.Status != AsyncOperationStatus.Succeeded)
            {
                Log.Error("[Assets] label '" + _label + "': the load of '" + key + "' failed: " + handle.Operation?.Error);
                continue;
            }
            if (_loadedDictionary.TryAdd(key, handle)) _loadedCallback?.Invoke(key, handle);
        }
        operation.Complete(handles, null);
    }

    // Asset keys (GUID text with exactly one location) whose location id is in the map, each once.
    private static List<(object Key, AsyncOperationHandle Handle)> Keys(AssetCatalogue catalogue, Dictionary<string, AsyncOperationHandle> byId)
    {
        var found = new List<(object, AsyncOperationHandle)>();
        var seen = new HashSet<object>();
        foreach (var locator in catalogue.Locators)
            foreach (var key in locator.Keys)
            {
                if (!Guid.TryParse(key.ToString(), out _) || !TryGetKeyLocationID(locator, key, out var id)) continue;
                if (byId.TryGetValue(id, out var handle) && seen.Add(key)) found.Add((key, handle));
            }
        return found;
    }
}
