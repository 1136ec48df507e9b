using HordeSquad.Game.Data.Authoring;

namespace HordeSquad.Game.Tests.Data;

public sealed class DataContainerTests
{
    private sealed class Book : IAssetBook
    {
        public HashSet<string> Loaded { get; } = new();
        public HashSet<string> Loading { get; } = new();
        public Dictionary<string, int> Copies { get; } = new();
        public List<string> Calls { get; } = new();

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
            if (!Loading.Remove(key)) Loaded.Remove(key);
        }
    }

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
        Assert.Equal(new[] { "destroy a", "destroy c" }, book.Calls);
        Assert.True(book.IsLoaded("a"));
        book.Calls.Clear();
        c.UnloadAllAssets(book);
        // The second "a" is no longer loaded, so it is unloaded once.
        Assert.Equal(new[] { "unload a", "unload b", "unload c" }, book.Calls);
    }
}
