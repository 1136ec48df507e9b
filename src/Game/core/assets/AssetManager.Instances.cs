using System.Numerics;
using HordeSquad.Engine.Core;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.Core.Assets;

// Copies of loaded assets, each tracked until destroyed.
public static partial class AssetManager
{
    /// <summary>A copy of the asset's scene object: true with a finished handle when loaded, else false with a handle that makes the copy once the load finishes.</summary>
    public static bool TryInstantiateOrLoadAsync(AssetReference aRef, Vector3 position, Quaternion rotation, Transform? parent, out AsyncOperationHandle<GameObject> handle)
    {
        var ready = TryGetOrLoadObjectAsync<GameObject>(aRef, out var load);
        return Instantiate(aRef, ready, load, asset => InstantiateInternal(aRef, asset, position, rotation, parent), out handle);
    }

    /// <summary>A copy's component <typeparamref name="T"/>: as the scene-object form.</summary>
    public static bool TryInstantiateOrLoadAsync<T>(AssetReference aRef, Vector3 position, Quaternion rotation, Transform? parent, out AsyncOperationHandle<T> handle) where T : Component
    {
        var ready = TryGetOrLoadComponentAsync<T>(aRef, out var load);
        return Instantiate(aRef, ready, load, asset => InstantiateInternal(aRef, asset, position, rotation, parent), out handle);
    }

    /// <summary><paramref name="count"/> copies of the asset's scene object, in creation order: as <see cref="TryInstantiateOrLoadAsync(AssetReference, Vector3, Quaternion, Transform?, out AsyncOperationHandle{GameObject})"/>.</summary>
    public static bool TryInstantiateMultiOrLoadAsync(AssetReference aRef, int count, Vector3 position, Quaternion rotation, Transform? parent, out AsyncOperationHandle<List<GameObject>> handle)
    {
        var ready = TryGetOrLoadObjectAsync<GameObject>(aRef, out var load);
        return Instantiate(aRef, ready, load, asset => Many(count, () => InstantiateInternal(aRef, asset, position, rotation, parent)), out handle);
    }

    /// <summary><paramref name="count"/> copies' components <typeparamref name="T"/>, in creation order.</summary>
    public static bool TryInstantiateMultiOrLoadAsync<T>(AssetReference aRef, int count, Vector3 position, Quaternion rotation, Transform? parent, out AsyncOperationHandle<List<T>> handle) where T : Component
    {
        var ready = TryGetOrLoadComponentAsync<T>(aRef, out var load);
        return Instantiate(aRef, ready, load, asset => Many(count, () => InstantiateInternal(aRef, asset, position, rotation, parent)), out handle);
    }

    /// <summary>A copy of the loaded asset's scene object; false with null when not loaded (no load is started).</summary>
    public static bool TryInstantiateSync(AssetReference aRef, Vector3 position, Quaternion rotation, Transform? parent, out GameObject? result)
    {
        result = TryGetObjectSync<GameObject>(aRef, out var asset) && asset is not null ? InstantiateInternal(aRef, asset, position, rotation, parent) : null;
        return result is not null;
    }

    /// <summary>A copy's component <typeparamref name="T"/> of the loaded asset; false with null when not loaded.</summary>
    public static bool TryInstantiateSync<T>(AssetReference aRef, Vector3 position, Quaternion rotation, Transform? parent, out T? result) where T : Component
    {
        result = TryGetComponentSync<T>(aRef, out var asset) && asset is not null ? InstantiateInternal(aRef, asset, position, rotation, parent) : null;
        return result is not null;
    }

    /// <summary><paramref name="count"/> copies of the loaded asset's scene object; false with null when not loaded.</summary>
    public static bool TryInstantiateMultiSync(AssetReference aRef, int count, Vector3 position, Quaternion rotation, Transform? parent, out List<GameObject>? result)
    {
        result = TryGetObjectSync<GameObject>(aRef, out var asset) && asset is not null ? Many(count, () => InstantiateInternal(aRef, asset, position, rotation, parent)) : null;
        return result is not null;
    }

    /// <summary><paramref name="count"/> copies' components <typeparamref name="T"/> of the loaded asset; false with null when not loaded.</summary>
    public static bool TryInstantiateMultiSync<T>(AssetReference aRef, int count, Vector3 position, Quaternion rotation, Transform? parent, out List<T>? result) where T : Component
    {
        result = TryGetComponentSync<T>(aRef, out var asset) && asset is not null ? Many(count, () => InstantiateInternal(aRef, asset, position, rotation, parent)) : null;
        return result is not null;
    }

    /// <summary>Destroys every copy of the asset; a warning when it has none.</summary>
    public static void DestroyAllInstances(AssetReference aRef)
    {
        CheckRuntimeKey(aRef);
        if (IsInstantiated(aRef.RuntimeKey)) DestroyAllInstances(aRef.RuntimeKey);
        else Log.Warning(string.Format("{0} '{1}' has not been instantiated. 0 Instances destroyed.", "AssetReference", aRef));
    }

    /// <summary>Destroys every copy of the key, last first, and drops the key from the copies' book.</summary>
    public static void DestroyAllInstances(object key)
    {
        if (!B.Instantiated.Remove(key, out var list)) return;
        for (var i = list.Count - 1; i >= 0; i--) DestroyInternal(list[i]);
        list.Clear();
    }

    private static bool Instantiate<TLoad, TOut>(AssetReference aRef, bool ready, AsyncOperationHandle<TLoad> load, Func<TLoad, TOut> make, out AsyncOperationHandle<TOut> handle)
    {
        if (ready)
        {
            handle = AssetCatalogue.CreateCompletedOperation<TOut>(make(load.Result!), null);
            return true;
        }
        if (load.IsValid())
        {
            handle = AssetCatalogue.CreateChainOperation<TOut>(load, done =>
            {
                if (done.Result is not TLoad asset) throw new InvalidOperationException("the load of " + aRef + " gave nothing");
                return AssetCatalogue.CreateCompletedOperation<TOut>(make(asset), null);
            });
            return false;
        }
        Log.Error(string.Format("Load Operation was invalid: {0}.", load));
        handle = AssetCatalogue.CreateCompletedOperation<TOut>(null, load.ToString());
        return false;
    }

    private static List<T> Many<T>(int count, Func<T> make)
    {
        var list = new List<T>(count);
        for (var i = 0; i < count; i++) list.Add(make());
        return list;
    }

    private static GameObject InstantiateInternal(AssetReference aRef, GameObject loadedAsset, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var copy = EngineObject.Instantiate(loadedAsset, position, rotation, parent)
            ?? throw new NullReferenceException(string.Format("Instantiated Object of type '{0}' is null.", typeof(GameObject).FullName));
        Track(aRef.RuntimeKey, copy);
        return copy;
    }

    private static T InstantiateInternal<T>(AssetReference aRef, T loadedAsset, Vector3 position, Quaternion rotation, Transform? parent) where T : Component
    {
        var copy = EngineObject.Instantiate(loadedAsset, position, rotation, parent)
            ?? throw new NullReferenceException(string.Format("Instantiated Object of type '{0}' is null.", typeof(T).FullName));
        Track(aRef.RuntimeKey, copy.gameObject);
        return copy;
    }

    private static void Track(object key, GameObject copy)
    {
        var tracker = copy.AddComponent<MonoTracker>();
        tracker.key = key;
        tracker.OnDestroyed += TrackerDestroyed;
        if (!B.Instantiated.TryGetValue(key, out var list)) B.Instantiated[key] = list = new List<GameObject>(20);
        list.Add(copy);
    }

    private static void TrackerDestroyed(MonoTracker tracker)
    {
        if (tracker.key is not null && B.Instantiated.TryGetValue(tracker.key, out var list)) list.Remove(tracker.gameObject);
    }

    private static void DestroyInternal(EngineObject? obj)
    {
        switch (obj)
        {
            case Component c: EngineObject.Destroy(c.gameObject); break;
            case GameObject g: EngineObject.Destroy(g); break;
        }
    }
}
