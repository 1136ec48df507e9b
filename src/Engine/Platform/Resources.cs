namespace HordeSquad.Engine.Platform;

/// <summary>
/// The game's ambient resources, backed by the store the host installs (a <see cref="FileResourceStore"/>
/// on desktop). Before any install it is an empty in-memory store that procedural content can still
/// register into. Game code calls <c>Resources.Load&lt;Texture&gt;("Sprites/Zombie")</c>.
/// </summary>
public static class Resources
{
    private static IResourceStore store => PlatformServices.Current.Resources;

    /// <summary>The installed store.</summary>
    public static IResourceStore Store => store;

    /// <summary>Installs <paramref name="resourceStore"/> as the ambient store.</summary>
    public static void Install(IResourceStore resourceStore)
    {
        ArgumentNullException.ThrowIfNull(resourceStore);
        PlatformServices.Current.Resources = resourceStore;
    }

    /// <summary>Installs a fresh empty in-memory store (between tests).</summary>
    public static void Reset() => PlatformServices.Current.Resources = new MemoryResourceStore();

    /// <summary>The <typeparamref name="T"/> named <paramref name="name"/>, or null; see <see cref="IResourceStore.Load{T}"/>.</summary>
    public static T? Load<T>(string name) where T : class => store.Load<T>(name);

    /// <summary>Every <typeparamref name="T"/> in <paramref name="folder"/> and its subfolders, in name order.</summary>
    public static IReadOnlyList<T> LoadAll<T>(string folder) where T : class => store.LoadAll<T>(folder);

    /// <summary>Loads <paramref name="name"/> with the file read off the main thread; null when not found.</summary>
    public static Task<T?> LoadAsync<T>(string name) where T : class => store.LoadAsync<T>(name);

    /// <summary>The packed file's bytes, or null.</summary>
    public static byte[]? LoadBytes(string name) => store.LoadBytes(name);

    /// <summary>The packed file as UTF-8 text, or null.</summary>
    public static string? LoadText(string name) => store.LoadText(name);

    /// <summary>Every name in <paramref name="folder"/> and its subfolders, sorted.</summary>
    public static IReadOnlyList<string> List(string folder) => store.List(folder);

    /// <summary>Registers a generated object under <paramref name="name"/>.</summary>
    public static void Register(string name, object value) => store.Register(name, value);

    /// <summary>Registers an object made on first load under <paramref name="name"/>.</summary>
    public static void RegisterLazy(string name, Func<object> make) => store.RegisterLazy(name, make);
}
