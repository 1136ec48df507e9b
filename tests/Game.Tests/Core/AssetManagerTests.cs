/*
 * Checks how AssetManager loads, books, copies and unloads assets, using a catalogue that holds a
 * unit that loads and a broken asset that does not. The constructor gives each test its own host
 * and catalogue, and Dispose ends the host. Calls that change the manager go through host.Do, and
 * host.Step or host.Until then lets pending work finish, so an assertion before a step sees the
 * loading state and one after it the settled state. Many tests compare the manager's counts with
 * the requests and releases the catalogue has counted.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Game.Core.Assets;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Core;

public sealed class AssetManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AssetCatalogue catalogue = new();
    private readonly AssetReference unit;
    private readonly AssetReference broken;
    private GameObject template = null!;

    /// <summary>
    /// Both assets carry the label "units". The broken one's factory throws only when its load
    /// runs, so registering it succeeds.
    /// </summary>
    public AssetManagerTests()
    {
        unit = new AssetReference(AssetCatalogue.KeyFor("unit"));
        broken = new AssetReference(AssetCatalogue.KeyFor("broken"));
        host.Do(() =>
        {
            template = new GameObject("Unit Template");
            template.AddComponent<RectTransform>();
            Addressables.Install(catalogue);
            catalogue.Add(unit.AssetGUID, "units/soldier", () => template, "units");
            catalogue.Add(broken.AssetGUID, "units/broken", () => throw new InvalidDataException("bad file"), "units");
        });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// One step is enough to finish the load, so callers can rely on the unit being loaded
    /// afterwards. The returned flag and handle are not needed.
    /// </summary>
    private void LoadUnit()
    {
        host.Do(() => AssetManager.TryGetOrLoadObjectAsync<GameObject>(unit, out _));
        host.Step();
    }

    [Fact]
    public void A_second_request_joins_the_running_load_and_a_later_one_gets_it_at_once()
    {
        var loaded = 0;
        var (first, second, h1, h2) = host.Do(() =>
        {
            AssetManager.OnAssetLoaded += (_, _) => loaded++;
            var a = AssetManager.TryGetOrLoadObjectAsync<GameObject>(unit, out var x);
            var b = AssetManager.TryGetOrLoadObjectAsync<GameObject>(unit, out var y);
            return (a, b, x, y);
        });
        // False means not ready yet. The two handles wrap the same operation, which is what
        // joining the running load means.
        Assert.False(first || second);
        Assert.Same(h1.Operation, h2.Operation);
        // Two calls, but one catalogue request and one loading entry; nothing is loaded until the
        // host steps.
        Assert.Equal((1, 1, 0), (catalogue.LoadRequests, AssetManager.loadingAssetsCount, AssetManager.loadedAssetsCount));
        host.Step();
        Assert.Equal((0, 1, 1), (AssetManager.loadingAssetsCount, AssetManager.loadedAssetsCount, loaded));
        // Tuple elements are evaluated left to right, so z is already assigned when it is read.
        var (now, h3) = host.Do(() => (AssetManager.TryGetOrLoadObjectAsync<GameObject>(unit, out var z), z));
        Assert.True(now);
        Assert.True(h3.IsDone);
        Assert.Same(template, h3.Result);
        Assert.Equal(1, catalogue.LoadRequests);
    }

    [Fact]
    public void A_failed_load_is_not_booked_as_loaded()
    {
        using var log = new LogCapture();
        var loaded = 0;
        var handle = host.Do(() =>
        {
            AssetManager.OnAssetLoaded += (_, _) => loaded++;
            AssetManager.TryGetOrLoadObjectAsync<GameObject>(broken, out var h);
            return h;
        });
        host.Step();
        Assert.Equal(AsyncOperationStatus.Failed, handle.Status);
        Assert.False(AssetManager.IsLoaded(broken));
        Assert.False(AssetManager.IsLoading(broken));
        // No loaded event, and the failed load's handle is released exactly once, without an
        // Unload call.
        Assert.Equal((0, 1), (loaded, catalogue.Releases));
        Assert.Equal(1, log.Count("Load of '" + broken.AssetGUID + "' failed"));
        Assert.False(host.Do(() => AssetManager.TryGetObjectSync<GameObject>(broken, out _)));
    }

    [Fact]
    public void Copies_are_counted_until_destroyed_and_an_unload_destroys_the_rest()
    {
        Assert.False(host.Do(() => AssetManager.TryInstantiateSync(unit, Vector3.Zero, Quaternion.Identity, null, out _)));
        Assert.Equal(0, catalogue.LoadRequests); // the sync form never starts a load
        LoadUnit();
        var copies = host.Do(() =>
        {
            AssetManager.TryInstantiateMultiSync(unit, 3, Vector3.Zero, Quaternion.Identity, null, out var list);
            return list!;
        });
        Assert.Equal(3, AssetManager.InstantiatedCount(unit));
        host.Do(() => EngineObject.Destroy(copies[0]));
        host.Step();
        // The destroyed copy has left the count once the host has stepped: 3 - 1 = 2.
        Assert.Equal(2, AssetManager.InstantiatedCount(unit));
        var unloaded = new List<object>();
        host.Do(() =>
        {
            AssetManager.OnAssetUnloaded += unloaded.Add;
            AssetManager.Unload(unit);
        });
        host.Step();
        // Accepts either sign of destruction: a reference that equals null, or one whose IsAlive
        // is false.
        Assert.False(host.Do(() => copies[1] == null ? false : copies[1].IsAlive));
        Assert.False(AssetManager.IsInstantiated(unit));
        Assert.False(AssetManager.IsLoaded(unit));
        // One event and one release for the asset, however many copies it had.
        Assert.Equal((1, 1), (unloaded.Count, catalogue.Releases));
    }

    [Fact]
    public void Copies_made_once_the_load_finishes_are_tracked_too()
    {
        // The call returns false but still hands out a handle, whose Result holds the copy once
        // the load has finished.
        var (ready, handle) = host.Do(() => (AssetManager.TryInstantiateOrLoadAsync(unit, Vector3.Zero, Quaternion.Identity, null, out var h), h));
        Assert.False(ready);
        host.Step();
        Assert.True(handle.IsDone);
        Assert.NotNull(handle.Result);
        Assert.NotSame(template, handle.Result);
        Assert.Equal(1, AssetManager.InstantiatedCount(unit));
        Assert.NotNull(host.Do(() => handle.Result!.GetComponent<MonoTracker>()));
    }

    [Fact]
    public void Warnings_and_errors_for_what_is_not_there()
    {
        using var log = new LogCapture();
        host.Do(() =>
        {
            AssetManager.Unload(unit);
            AssetManager.DestroyAllInstances(unit);
            AssetManager.UnloadByLabel("   ");
        });
        Assert.Equal(1, log.Count("It is not loading or loaded."));
        Assert.Equal(1, log.Count("has not been instantiated. 0 Instances destroyed."));
        Assert.Equal(1, log.Count("Label cannot be empty."));
        // A blank label is refused before the catalogue is asked for locations.
        Assert.Equal(0, catalogue.LocationRequests);
        // The second call runs only if IsLoaded returns false, so the assertion holds whichever of
        // the two rejects the key.
        Assert.Throws<InvalidKeyException>(() => host.Do(() => AssetManager.IsLoaded(new AssetReference("not-a-guid")) || AssetManager.TryGetObjectSync<GameObject>(new AssetReference("not-a-guid"), out _)));
    }

    [Fact]
    public void A_component_the_loaded_object_lacks_is_a_conversion_error()
    {
        LoadUnit();
        var e = Assert.Throws<ConversionException>(() => host.Do(() => AssetManager.TryGetComponentSync<Image>(unit, out _)));
        Assert.Equal("Cannot GetComponent of Type Image.", e.Message);
        // The constructor gave the template a RectTransform but no Image, so the same loaded
        // object passes here and throws above.
        Assert.True(host.Do(() => AssetManager.TryGetComponentSync<RectTransform>(unit, out var rt) && rt is not null));
    }

    [Fact]
    public void The_content_kits_ui_label_loads_counts_and_unloads()
    {
        var kit = host.Do(() =>
        {
            var c = ContentCatalogue.Build();
            // Replaces the catalogue installed by the constructor, so the release count is read
            // from kit, not from catalogue.
            Addressables.Install(c);
            return c;
        });
        // The expected number is taken from the sprite names, so it follows the content instead of
        // being fixed here.
        var uiCount = Game.Content.ContentRegistry.Sprites.AllNames.Count(n => n.StartsWith("ui/", StringComparison.Ordinal));
        var handle = host.Do(() => AssetManager.LoadAssetsByLabelAsync("ui"));
        host.Until("handle.IsDone", () => handle.IsDone, 10);
        Assert.Equal(AsyncOperationStatus.Succeeded, handle.Status);
        Assert.Equal(uiCount, handle.Result!.Count);
        Assert.Equal((uiCount, 0), (AssetManager.loadedAssetsCount, AssetManager.loadingAssetsCount));
        Assert.All(AssetManager.LoadedAssets, a => Assert.IsType<Sprite>(a));

        host.Do(() => AssetManager.UnloadByLabel("ui"));
        host.Step(2);
        Assert.Equal((0, uiCount), (AssetManager.loadedAssetsCount, kit.Releases));
    }

    [Fact]
    public void A_label_load_books_a_shared_id_once_and_keeps_an_already_loaded_entry()
    {
        LoadUnit();
        var loadedCalls = new List<object>();
        var before = host.Do(() =>
        {
            // Same id as the unit, so the label now reaches one asset through two locations.
            var location = new ResourceLocation(unit.AssetGUID, "units/soldier");
            catalogue.AddToLabel("units", location); // a second location with the same id
            var extra = new AssetLocator();
            extra.Add(unit.AssetGUID, location);
            catalogue.Locators.Add(extra); // and the key in a second locator
            AssetManager.OnAssetLoaded += (k, _) => loadedCalls.Add(k);
            return AssetManager.LoadedAssets[0];
        });
        var handle = host.Do(() => AssetManager.LoadAssetsByLabelAsync("units"));
        host.Until("handle.IsDone", () => handle.IsDone, 10);
        Assert.Equal(AsyncOperationStatus.Succeeded, handle.Status);
        // Soldier, broken asset and the second soldier location make three; a failed one among
        // them does not fail the label load.
        Assert.Equal(3, handle.Result!.Count); // one load per location
        // The soldier keeps its old entry and is not announced again; the broken asset is booked nowhere.
        Assert.Equal(1, AssetManager.loadedAssetsCount);
        Assert.Same(before, AssetManager.LoadedAssets[0]);
        Assert.Empty(loadedCalls);
        Assert.False(AssetManager.IsLoading(broken) || AssetManager.IsLoaded(broken));
        Assert.Equal(0, AssetManager.loadingAssetsCount);
    }

    [Fact]
    public void A_label_load_that_goes_wrong_finishes_as_failed_instead_of_hanging()
    {
        using var log = new LogCapture();
        var empty = host.Do(() =>
        {
            catalogue.AddLabel("nothing");
            return AssetManager.LoadAssetsByLabelAsync("nothing");
        });
        // A known label without assets is a success with an empty list; an unknown label is a
        // failure with its name in the error.
        var unknown = host.Do(() => AssetManager.LoadAssetsByLabelAsync("no such label"));
        host.Until("empty.IsDone && unknown.IsDone", () => empty.IsDone && unknown.IsDone, 10);
        Assert.Equal((AsyncOperationStatus.Succeeded, 0), (empty.Status, empty.Result!.Count));
        Assert.Equal(AsyncOperationStatus.Failed, unknown.Status);
        Assert.Contains("no such label", unknown.Error);
    }

    [Fact]
    public void The_label_helper_makes_one_copy_per_distinct_asset_in_order_and_needs_a_holder()
    {
        var b = new AssetReference(AssetCatalogue.KeyFor("b"));
        host.Do(() =>
        {
            var bTemplate = new GameObject("B Template");
            var a = catalogue.Add(unit.AssetGUID, "a", () => template, "pair");
            // The first location is listed twice, so the label has three locations but two
            // distinct assets.
            catalogue.AddToLabel("pair", a);
            catalogue.Add(b.AssetGUID, "b", () => bTemplate, "pair");
        });
        var made = new List<GameObject?>();
        var holder = host.Do(() => new GameObject("Holder"));
        var task = host.Do(() => AssetLabelHelper.InstantiateAssetsByLabel("pair", made, null, holder));
        host.Until("task.IsCompleted", () => task.IsCompleted, 20);
        Assert.True(task.IsCompletedSuccessfully);
        // The "(Clone)" suffix is stripped so that copies can be compared with their templates by
        // name, in label order.
        Assert.Equal(new[] { "Unit Template", "B Template" }, made.Select(m => m!.name.Replace("(Clone)", "", StringComparison.Ordinal).Trim()));
        var released = catalogue.Releases;
        host.Do(() => EngineObject.Destroy(holder));
        host.Step();
        // Destroying the holder frees the handles: three, one per location, although only two
        // copies were made.
        Assert.Equal(released + 3, catalogue.Releases);

        var orphan = host.Do(() => AssetLabelHelper.InstantiateAssetsByLabel("pair", made, null, null));
        host.Step(2);
        // The missing holder faults the task instead of throwing from the call, and Task.Exception
        // wraps the error in an AggregateException, hence InnerException.
        Assert.IsType<ArgumentNullException>(orphan.Exception!.InnerException);
    }

    [Fact]
    public void A_label_load_racing_a_single_load_leaves_one_loaded_entry_and_no_stale_loading_one()
    {
        var loaded = 0;
        var label = host.Do(() =>
        {
            AssetManager.OnAssetLoaded += (_, _) => loaded++;
            // The single load is already running when the label load reaches the same unit; the
            // loaded event must still fire once, not once per load.
            AssetManager.TryGetOrLoadObjectAsync<GameObject>(unit, out _);
            return AssetManager.LoadAssetsByLabelAsync("units");
        });
        host.Until("label.IsDone", () => label.IsDone, 10);
        Assert.True(AssetManager.IsLoaded(unit));
        Assert.Equal((0, 1), (AssetManager.loadingAssetsCount, loaded));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_asset_unloaded_while_it_loads_stays_unloaded_and_its_handle_is_freed_when_the_load_ends(bool byLabel)
    {
        var loaded = 0;
        // Gives back a wait condition: the label load's IsDone, or one that is true at once for
        // the single load, which has no label to wait for.
        var label = host.Do(() =>
        {
            AssetManager.OnAssetLoaded += (_, _) => loaded++;
            if (byLabel)
            {
                var l = AssetManager.LoadAssetsByLabelAsync("units");
                return () => l.IsDone;
            }
            AssetManager.TryGetOrLoadObjectAsync<GameObject>(unit, out _);
            return (Func<bool>)(() => true);
        });
        // The label load may not have booked the unit yet, and the unload must hit it while it is
        // loading.
        if (byLabel) host.Until("waited for the label load to book the unit as loading", () => AssetManager.IsLoading(unit), 10);
        Assert.True(AssetManager.IsLoading(unit));
        var releasedAtUnload = host.Do(() =>
        {
            AssetManager.Unload(unit);
            return catalogue.Releases;
        });
        host.Until("waited for the label load to finish", label, 10);
        host.Step(2);
        Assert.False(AssetManager.IsLoaded(unit));
        Assert.False(AssetManager.IsLoading(unit));
        Assert.Equal(0, loaded);
        // Unloading during the load releases nothing at that moment; the release comes after the
        // load has ended.
        Assert.Equal(0, releasedAtUnload);
        Assert.True(catalogue.Releases >= 1, "the unit's handle is freed once its load is done");
    }
}
