using HordeSquad.Engine.Core;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.Core.Assets;

/// <summary>Raised when a load enters the loaded book.</summary>
public delegate void DelegateAssetLoaded(object key, AsyncOperationHandle handle);

/// <summary>Raised after an unload.</summary>
public delegate void DelegateAssetUnloaded(object key);

/// <summary>
/// Keeps three books over the run's asset catalogue, keyed by runtime key: assets loading, assets
/// loaded, and the copies made from them. Callers get an asset at once when loaded, or join or start
/// its load; copies are tracked until destroyed; single assets or whole labels unload. Main thread only.
/// </summary>
public static partial class AssetManager
{
    private const string _baseErr = "<color=#ffa500>AssetManager Error:</color> ";
    private static readonly RunScoped<Books> books = new();

    private static Books B => books.Value;

    private static AssetCatalogue Platform => Addressables.Catalogue;

    /// <summary>Raised when a load enters the loaded book.</summary>
    public static event DelegateAssetLoaded? OnAssetLoaded { add => B.Loaded += value; remove => B.Loaded -= value; }

    /// <summary>Raised after an unload.</summary>
    public static event DelegateAssetUnloaded? OnAssetUnloaded { add => B.Unloaded += value; remove => B.Unloaded -= value; }

    /// <summary>The results of every loaded handle, in book order.</summary>
    public static IReadOnlyList<object?> LoadedAssets => B.LoadedAssets.Values.Select(h => h.Result).ToList();

    /// <summary>Assets loaded.</summary>
    public static int loadedAssetsCount => B.LoadedAssets.Count;

    /// <summary>Assets loading.</summary>
    public static int loadingAssetsCount => B.LoadingAssets.Count;

    /// <summary>Copies in all lists together.</summary>
    public static int instantiatedAssetsCount => B.Instantiated.Values.Sum(l => l.Count);

    /// <summary>True when the asset is in the loaded book.</summary>
    public static bool IsLoaded(AssetReference aRef) => IsLoaded(aRef.RuntimeKey);

    /// <summary>True when the key is in the loaded book.</summary>
    public static bool IsLoaded(object key) => B.LoadedAssets.ContainsKey(key);

    /// <summary>True when the asset is in the loading book.</summary>
    public static bool IsLoading(AssetReference aRef) => IsLoading(aRef.RuntimeKey);

    /// <summary>True when the key is in the loading book.</summary>
    public static bool IsLoading(object key) => B.LoadingAssets.ContainsKey(key);

    /// <summary>True when the asset has a list of copies (even an empty one).</summary>
    public static bool IsInstantiated(AssetReference aRef) => IsInstantiated(aRef.RuntimeKey);

    /// <summary>True when the key has a list of copies (even an empty one).</summary>
    public static bool IsInstantiated(object key) => B.Instantiated.ContainsKey(key);

    /// <summary>Copies of the asset alive; 0 when none.</summary>
    public static int InstantiatedCount(AssetReference aRef) => B.Instantiated.TryGetValue(aRef.RuntimeKey, out var l) ? l.Count : 0;

    /// <summary>The download size of a label's assets, bytes: always 0, everything is made locally.</summary>
    public static AsyncOperationHandle<long> GetDownloadSizeByLabelAsync(string label) => AssetCatalogue.CreateCompletedOperation<long>(0L, null);

    /// <summary>Downloads a label's dependencies: nothing to fetch, finished at once.</summary>
    public static AsyncOperationHandle DownloadDependenciesByLabelAsync(string label) => AssetCatalogue.CreateCompletedOperation<object>(null, null);

    /// <summary>Loads every asset of <paramref name="label"/> and books each under its key.</summary>
    public static AsyncOperationHandle<List<AsyncOperationHandle<object>>> LoadAssetsByLabelAsync(string label) =>
        new LoadAssetsByLabelOperation(B.LoadedAssets, B.LoadingAssets, label, AssetLoadedCallback).Execute();

    /// <summary>
    /// The asset as a <typeparamref name="T"/>: true with a finished handle when loaded; otherwise false with a handle
    /// onto the running load, or onto a new one.
    /// </summary>
    public static bool TryGetOrLoadObjectAsync<T>(AssetReference aRef, out AsyncOperationHandle<T> handle)
    {
        CheckRuntimeKey(aRef);
        var key = aRef.RuntimeKey;
        if (B.LoadedAssets.TryGetValue(key, out var loaded))
        {
            handle = TryConvert<T>(loaded) ?? AssetCatalogue.CreateCompletedOperation<T>(loaded.Result is T ? loaded.Result : null, null);
            return true;
        }
        if (B.LoadingAssets.TryGetValue(key, out var loading))
        {
            handle = TryConvert<T>(loading) ?? AssetCatalogue.CreateChainOperation(loading, done => AssetCatalogue.CreateCompletedOperation<T>(done.Result is T ? done.Result : null, null));
            return false;
        }
        var started = Platform.LoadAssetAsync<T>(key);
        Book(key, started);
        handle = started;
        return false;
    }

    /// <summary>Component <typeparamref name="T"/> of the asset's scene object: true when loaded, else false with a handle onto the load.</summary>
    public static bool TryGetOrLoadComponentAsync<T>(AssetReference aRef, out AsyncOperationHandle<T> handle) where T : Component
    {
        CheckRuntimeKey(aRef);
        var key = aRef.RuntimeKey;
        if (B.LoadedAssets.TryGetValue(key, out var loaded))
        {
            handle = ConvertHandleToComponent<T>(loaded);
            return true;
        }
        if (B.LoadingAssets.TryGetValue(key, out var loading))
        {
            handle = AssetCatalogue.CreateChainOperation(loading, ConvertHandleToComponent<T>);
            return false;
        }
        var started = Platform.LoadAssetAsync<GameObject>(key);
        Book(key, started);
        handle = AssetCatalogue.CreateChainOperation<T>(started, done =>
            AssetCatalogue.CreateCompletedOperation<T>((done.Result as GameObject)?.GetComponent<T>(), null));
        return false;
    }

    /// <summary>The loaded asset as a <typeparamref name="T"/>; false with null when not loaded.</summary>
    public static bool TryGetObjectSync<T>(AssetReference aRef, out T? result)
    {
        CheckRuntimeKey(aRef);
        if (!B.LoadedAssets.TryGetValue(aRef.RuntimeKey, out var loaded))
        {
            result = default;
            return false;
        }
        result = loaded.Convert<T>().Result;
        return true;
    }

    /// <summary>Component <typeparamref name="T"/> of the loaded scene object; false with null when not loaded; <see cref="ConversionException"/> when it has none.</summary>
    public static bool TryGetComponentSync<T>(AssetReference aRef, out T? result) where T : Component
    {
        CheckRuntimeKey(aRef);
        if (!B.LoadedAssets.TryGetValue(aRef.RuntimeKey, out var loaded))
        {
            result = null;
            return false;
        }
        result = ComponentOf<T>(loaded);
        return true;
    }

    /// <summary>Unloads the asset: its copies are destroyed and its handle released.</summary>
    public static void Unload(AssetReference aRef)
    {
        CheckRuntimeKey(aRef);
        Unload(aRef.RuntimeKey);
    }

    /// <summary>Unloads the key: its loading handle, else its loaded one; its copies are destroyed; <see cref="OnAssetUnloaded"/> follows.</summary>
    public static void Unload(object key)
    {
        CheckRuntimeKey(key);
        // A load still running is only dropped from the books here: its completion sees that and
        // releases the handle instead of booking the asset as loaded.
        var stillLoading = B.LoadingAssets.Remove(key, out _);
        if (!stillLoading)
        {
            if (!B.LoadedAssets.Remove(key, out var loaded))
            {
                Log.Warning(string.Format("{0}Cannot {1} RuntimeKey '{2}': It is not loading or loaded.", _baseErr, "Unload", key));
                return;
            }
            Platform.Release(loaded);
        }
        if (IsInstantiated(key)) DestroyAllInstances(key);
        B.Unloaded?.Invoke(key);
    }

    /// <summary>Unloads every loaded or loading asset of <paramref name="label"/>; the query finishes on a later frame.</summary>
    public static void UnloadByLabel(string label)
    {
        if (string.IsNullOrWhiteSpace(label))
        {
            Log.Error("Label cannot be empty.");
            return;
        }
        Platform.LoadResourceLocationsAsync(label).OnCompleted(query =>
        {
            if (query.Status != AsyncOperationStatus.Succeeded || query.Result is null)
            {
                Log.Error("Cannot Unload by label '" + label + "'");
                return;
            }
            foreach (var key in GetKeysFromLocations(query.Result))
                if (IsLoaded(key) || IsLoading(key)) Unload(key);
        });
    }

    /// <summary>The asset keys (GUID text) behind a label's locations; a key held by several locators comes once per locator.</summary>
    public static List<object> GetKeysFromLocations(IList<ResourceLocation> locations)
    {
        var keys = new List<object>(locations.Count);
        foreach (var locator in Platform.Locators)
            foreach (var key in locator.Keys)
            {
                if (!Guid.TryParse(key.ToString(), out _)) continue;
                if (!TryGetKeyLocationID(locator, key, out var id)) continue;
                if (locations.Any(l => l.InternalId == id)) keys.Add(key);
            }
        return keys;
    }

    /// <summary>The one location's id of <paramref name="key"/> in <paramref name="locator"/>; false unless it has exactly one.</summary>
    public static bool TryGetKeyLocationID(AssetLocator locator, object key, out string internalID)
    {
        internalID = string.Empty;
        if (!locator.Locate(key, out var locations) || locations.Count != 1) return false;
        internalID = locations[0].InternalId;
        return true;
    }

    internal static void AssetLoadedCallback(object key, AsyncOperationHandle handle) => B.Loaded?.Invoke(key, handle);

    private static void CheckRuntimeKey(AssetReference aRef)
    {
        if (!aRef.RuntimeKeyIsValid())
            throw new InvalidKeyException(string.Format("{0}{1} is not valid for '{2}'.", _baseErr, "RuntimeKey", aRef));
    }

    // Whether keys that are not GUID text should be refused here is undecided; the check has no effect.
    private static bool CheckRuntimeKey(object key) => Guid.TryParse(key?.ToString(), out _);

    private static void Book(object key, AsyncOperationHandle started)
    {
        B.LoadingAssets[key] = started;
        started.OnCompleted(done =>
        {
            if (!B.LoadingAssets.TryGetValue(key, out var booked) || !ReferenceEquals(booked.Operation, started.Operation))
            {
                // Unloaded while it loaded: the booking was cancelled, only the handle is left to free.
                Platform.Release(done);
                return;
            }
            B.LoadingAssets.Remove(key);
            if (done.Status != AsyncOperationStatus.Succeeded)
            {
                // A failed load is not an asset: booking it as loaded would answer "loaded" with nothing.
                Log.Error(_baseErr + "Load of '" + key + "' failed: " + done.Operation?.Error);
                Platform.Release(done);
                return;
            }
            if (!B.LoadedAssets.TryAdd(key, done))
            {
                // Already loaded (a label load got there first): keep that entry, drop this one.
                Platform.Release(done);
                return;
            }
            B.Loaded?.Invoke(key, done);
        });
    }

    private static AsyncOperationHandle<T>? TryConvert<T>(AsyncOperationHandle handle)
    {
        try { return handle.Convert<T>(); }
        catch (InvalidCastException) { return null; }
    }

    internal static AsyncOperationHandle<T> ConvertHandleToComponent<T>(AsyncOperationHandle handle) where T : Component =>
        AssetCatalogue.CreateCompletedOperation<T>(ComponentOf<T>(handle), null);

    private static T ComponentOf<T>(AsyncOperationHandle handle) where T : Component
    {
        if (handle.Result is not GameObject go) throw new ConversionException("Cannot convert Result to " + nameof(GameObject) + ".");
        return go.GetComponent<T>() ?? throw new ConversionException(string.Format("Cannot {0} of Type {1}.", "GetComponent", typeof(T).Name));
    }

    private sealed class Books
    {
        public readonly Dictionary<object, AsyncOperationHandle> LoadingAssets = new(20);
        public readonly Dictionary<object, AsyncOperationHandle> LoadedAssets = new(100);
        public readonly Dictionary<object, List<GameObject>> Instantiated = new(10);
        public DelegateAssetLoaded? Loaded;
        public DelegateAssetUnloaded? Unloaded;
    }
}
