/*
 * Checks the bulk destroy and unload of DataContainer, first against an in-memory book that
 * records calls, then against AssetManager with an installed catalogue. The first class pins down
 * the order of calls and which entries are passed by; the second shows the effect on loaded assets
 * and live copies. In both, a container is just a list of keys, which may hold duplicates and keys
 * that nobody knows.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core.Assets;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Game.Data.Authoring;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Data;

public sealed class DataContainerTests
{
    /// <summary>
    /// Holds its state in open collections that a test fills beforehand. Calls records destroy and
    /// unload in order but not the queries, so an entry that is only looked at leaves no trace.
    /// </summary>
    private sealed class Book : IAssetBook
    {
        public HashSet<string> Loaded { get; } = new();
        public HashSet<string> Loading { get; } = new();
        public Dictionary<string, int> Copies { get; } = new();
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Presence of the key decides, not the number of copies. Destroying removes the key, so a
        /// second entry with the same key finds nothing to destroy.
        /// </summary>
        public bool IsInstantiated(string key) => Copies.ContainsKey(key);
        public bool IsLoaded(string key) => Loaded.Contains(key);
        public bool IsLoading(string key) => Loading.Contains(key);

        public void DestroyAllInstances(string key)
        {
            Calls.Add("destroy " + key);
            Copies.Remove(key);
        }

        public void Unload(string key)
        {
            Calls.Add("unload " + key);
            // A key that is still loading is taken out of Loading and Loaded is left alone; only
            // otherwise does it leave Loaded.
            if (!Loading.Remove(key)) Loaded.Remove(key);
        }
    }

    /// <summary>
    /// Keys may be null so that an entry without a reference can be put among the others.
    /// </summary>
    private static DataContainer Container(params string?[] keys) =>
        new() { _assets = keys.Select(k => new AssetWithType { type = AssetTypes.Sprite, reference = k }).ToList() };

    [Fact]
    public void An_empty_container_counts_nothing_and_changes_nothing()
    {
        var book = new Book();
        var c = Container();
        c.DestroyAllInstances(book);
        c.UnloadAllAssets(book);
        Assert.Equal(0, c.TotalOfAssets);
        Assert.Empty(book.Calls);
    }

    [Fact]
    public void Bulk_operations_walk_the_entries_in_order_and_pass_unknown_keys_by()
    {
        var book = new Book();
        book.Loaded.UnionWith(new[] { "a", "c" });
        book.Loading.Add("b");
        book.Copies["a"] = 2;
        book.Copies["c"] = 1;
        var c = Container("a", "a", null, "unknown", "b", "c");
        Assert.Same(c._assets, c.AllAssets);
        c.DestroyAllInstances(book);
        // The second "a" finds its copies gone, null and "unknown" match nothing, and "b" is only
        // loading, so two calls remain.
        Assert.Equal(new[] { "destroy a", "destroy c" }, book.Calls);
        Assert.True(book.IsLoaded("a"));
        // Clears the record so that the next check sees the unload calls alone.
        book.Calls.Clear();
        c.UnloadAllAssets(book);
        // The second "a" is no longer loaded, so it is unloaded once.
        Assert.Equal(new[] { "unload a", "unload b", "unload c" }, book.Calls);
    }
}

/// <summary>The container over the real asset manager, with the content kit's catalogue installed.</summary>
public sealed class DataContainerOverAssetManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();
    private readonly AssetCatalogue kit;
    private readonly string[] uiKeys;
    private readonly AssetReference template = new(AssetCatalogue.KeyFor("squad/template"));

    /// <summary>
    /// Installs the catalogue before asking for the label, since the load looks its assets up
    /// there. The load completes only as the host advances, so the constructor waits for it and
    /// each test starts with the ui sprites loaded.
    /// </summary>
    public DataContainerOverAssetManagerTests()
    {
        uiKeys = ContentRegistry.Sprites.AllNames.Where(n => n.StartsWith("ui/", StringComparison.Ordinal)).Select(AssetCatalogue.KeyFor).ToArray();
        kit = host.Do(() =>
        {
            var c = ContentCatalogue.Build();
            var prefab = new GameObject("Squad Template");
            c.Add(template.AssetGUID, "squad/template", () => prefab, "squad");
            Addressables.Install(c);
            return c;
        });
        var handle = host.Do(() => AssetManager.LoadAssetsByLabelAsync("ui"));
        host.Until("handle.IsDone", () => handle.IsDone, 10);
        Assert.Equal(AsyncOperationStatus.Succeeded, handle.Status);
    }

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    private static DataContainer Container(IEnumerable<string> keys) =>
        new() { _assets = keys.Select(k => new AssetWithType { type = AssetTypes.Sprite, reference = k }).ToList() };

    [Fact]
    public void Unloading_the_ui_label_through_the_container_releases_each_asset_once_and_leaves_the_rest()
    {
        Assert.NotEmpty(uiKeys);
        // Loads one sprite from outside the ui group, to have something that the unload must leave
        // in place.
        var other = AssetCatalogue.KeyFor(ContentRegistry.Sprites.AllNames.First(n => !n.StartsWith("ui/", StringComparison.Ordinal)));
        host.Do(() => AssetManager.TryGetOrLoadObjectAsync<Sprite>(new AssetReference(other), out _));
        host.Step();
        // Releases is a running total, so only the difference from this point belongs to the
        // container.
        var before = kit.Releases;
        // The first key twice, a key that is no GUID and a key the catalogue never had.
        var container = Container(uiKeys.Prepend(uiKeys[0]).Append("not-a-guid").Append(AssetCatalogue.KeyFor("nowhere")));
        host.Do(container.UnloadAllAssets);
        host.Step(2);
        // The container has three entries more than uiKeys: the repeated key and the two unusable
        // ones. None of them may add a release.
        Assert.Equal(uiKeys.Length, kit.Releases - before);
        Assert.All(uiKeys, k => Assert.False(AssetManager.IsLoaded(k)));
        Assert.True(AssetManager.IsLoaded(other));
        // No such message means the container asked before unloading: an unload of the repeated or
        // unknown keys would have been reported.
        Assert.Equal(0, log.Count("It is not loading or loaded."));
    }

    [Fact]
    public void Destroying_through_the_container_ends_every_copy_and_keeps_the_assets_loaded()
    {
        // The template has to be loaded before copies can be made at once, so the load gets a step
        // of its own first.
        host.Do(() => AssetManager.TryGetOrLoadObjectAsync<GameObject>(template, out _));
        host.Step();
        var copies = host.Do(() =>
        {
            Assert.True(AssetManager.TryInstantiateMultiSync(template, 3, Vector3.Zero, Quaternion.Identity, null, out var list));
            return list!;
        });
        // The second key is loaded but has no copies. It must be passed by without the "has not
        // been instantiated" message checked at the end.
        var container = Container(new[] { template.AssetGUID, uiKeys[0] });
        host.Do(container.DestroyAllInstances);
        host.Step();
        Assert.False(AssetManager.IsInstantiated(template));
        Assert.All(copies, c => Assert.False(c.IsAlive));
        Assert.True(AssetManager.IsLoaded(template));
        Assert.True(AssetManager.IsLoaded(uiKeys[0]));
        Assert.Equal(0, log.Count("has not been instantiated"));
    }
}
