using System.Text;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Platform;

/// <summary>
/// What every resource store shares: name checks, registered objects, loaders by type and the cache of
/// decoded files. Subclasses only say which packed files exist and how to read them.
/// </summary>
public abstract class ResourceStoreBase : IResourceStore
{
    private readonly Dictionary<string, object> registered = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Func<string, byte[], object?>> loaders = new();
    private readonly Dictionary<(string Name, Type Type), object> decoded = new();
    private readonly object gate = new();

    /// <summary>The bytes of the packed file <paramref name="name"/> (already checked), or null when there is none.</summary>
    protected abstract byte[]? ReadFile(string name);

    /// <summary>Reads the packed file <paramref name="name"/> (already checked) asynchronously; null when there is none.</summary>
    protected abstract Task<byte[]?> ReadFileAsync(string name);

    /// <summary>The names of every packed file.</summary>
    protected abstract IEnumerable<string> FileNames();

    /// <inheritdoc />
    public byte[]? LoadBytes(string name) => IsUsable(name) ? ReadFile(name) : null;

    /// <inheritdoc />
    public string? LoadText(string name) => ToText(LoadBytes(name));

    /// <inheritdoc />
    public Task<byte[]?> LoadBytesAsync(string name) =>
        IsUsable(name) ? ReadFileAsync(name) : Task.FromResult<byte[]?>(null);

    /// <inheritdoc />
    public IReadOnlyList<string> List(string folder)
    {
        var reason = ResourcePath.ValidateFolder(folder);
        if (reason is not null)
        {
            Log.Warning($"[Resources] refused folder \"{folder}\": {reason}");
            return Array.Empty<string>();
        }
        string[] registeredNames;
        lock (gate) registeredNames = registered.Keys.ToArray();
        return FileNames().Concat(registeredNames)
            .Where(n => ResourcePath.IsInFolder(n, folder))
            .Distinct(StringComparer.Ordinal)
            .OrderBy(n => n, StringComparer.Ordinal)
            .ToArray();
    }

    /// <inheritdoc />
    public void Register(string name, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var reason = ResourcePath.Validate(name);
        // Registration comes from our own code, so a bad name is a bug worth stopping on.
        if (reason is not null) throw new ArgumentException($"bad resource name \"{name}\": {reason}", nameof(name));
        lock (gate) registered[name] = value;
    }

    /// <inheritdoc />
    public void RegisterLazy(string name, Func<object> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        Register(name, new Lazy<object>(make, LazyThreadSafetyMode.ExecutionAndPublication));
    }

    /// <inheritdoc />
    public bool Unregister(string name)
    {
        lock (gate) return name is not null && registered.Remove(name);
    }

    /// <inheritdoc />
    public void RegisterLoader<T>(Func<string, byte[], T?> decode) where T : class
    {
        ArgumentNullException.ThrowIfNull(decode);
        lock (gate)
        {
            loaders[typeof(T)] = decode;
            foreach (var key in decoded.Keys.Where(k => k.Type == typeof(T)).ToArray()) decoded.Remove(key);
        }
    }

    /// <inheritdoc />
    public T? Load<T>(string name) where T : class
    {
        if (!IsUsable(name)) return null;
        if (TryFromMemory<T>(name, out var found)) return found;
        return FromBytes<T>(name, ReadFile(name));
    }

    /// <inheritdoc />
    public IReadOnlyList<T> LoadAll<T>(string folder) where T : class
    {
        var result = new List<T>();
        foreach (var name in List(folder))
        {
            var item = Load<T>(name);
            if (item is not null) result.Add(item);
        }
        return result;
    }

    /// <inheritdoc />
    public async Task<T?> LoadAsync<T>(string name) where T : class
    {
        if (!IsUsable(name)) return null;
        if (TryFromMemory<T>(name, out var found)) return found;
        if (!CanDecode<T>()) return null;
        // No ConfigureAwait(false): loaders run back on the caller's (main) thread like a synchronous load.
        var bytes = await ReadFileAsync(name);
        return FromBytes<T>(name, bytes);
    }

    /// <summary>Drops every decoded file so the next load decodes again (after files changed on disk).</summary>
    protected void ClearDecoded()
    {
        lock (gate) decoded.Clear();
    }

    private bool TryFromMemory<T>(string name, out T? found) where T : class
    {
        object? value;
        lock (gate) registered.TryGetValue(name, out value);
        // Made outside the lock: a worker making a slow object (a synthesised clip) must not hold up every other
        // load, and the object's maker may take locks of its own. The lazy itself makes it only once.
        if (value is Lazy<object> lazy) value = lazy.Value;
        if (value is T typed)
        {
            found = typed;
            return true;
        }
        lock (gate)
        {
            if (decoded.TryGetValue((name, typeof(T)), out var cached))
            {
                found = (T)cached;
                return true;
            }
        }
        found = null;
        return false;
    }

    private bool CanDecode<T>()
    {
        if (typeof(T) == typeof(byte[]) || typeof(T) == typeof(string)) return true;
        lock (gate) return loaders.ContainsKey(typeof(T));
    }

    private T? FromBytes<T>(string name, byte[]? bytes) where T : class
    {
        if (bytes is null) return null;
        if (typeof(T) == typeof(byte[])) return (T)(object)bytes;
        if (typeof(T) == typeof(string)) return (T?)(object?)ToText(bytes);
        Func<string, byte[], object?>? decode;
        lock (gate) loaders.TryGetValue(typeof(T), out decode);
        if (decode is null) return null;
        object? made;
        try { made = decode(name, bytes); }
        catch (Exception e)
        {
            Log.Error($"[Resources] could not decode \"{name}\" as {typeof(T).Name}", e);
            return null;
        }
        if (made is not T typed) return null;
        lock (gate)
        {
            // Two loads racing on the same file share whichever finished first.
            if (decoded.TryGetValue((name, typeof(T)), out var earlier)) return (T)earlier;
            decoded[(name, typeof(T))] = typed;
        }
        return typed;
    }

    private static string? ToText(byte[]? bytes)
    {
        if (bytes is null) return null;
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }

    private static bool IsUsable(string name)
    {
        var reason = ResourcePath.Validate(name);
        if (reason is null) return true;
        Log.Warning($"[Resources] refused name \"{name}\": {reason}");
        return false;
    }
}
