namespace HordeSquad.Engine.Platform;

/// <summary>A resource store whose "packed files" are byte arrays added in code, for tests.</summary>
public sealed class MemoryResourceStore : ResourceStoreBase
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    private readonly object gate = new();

    /// <summary>Adds or replaces the packed file <paramref name="name"/> (a copy of <paramref name="bytes"/> is kept).</summary>
    public void AddFile(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var reason = ResourcePath.Validate(name);
        if (reason is not null) throw new ArgumentException($"bad resource name \"{name}\": {reason}", nameof(name));
        lock (gate) files[name] = bytes.ToArray();
        ClearDecoded();
    }

    /// <summary>Adds or replaces the packed file <paramref name="name"/> holding <paramref name="text"/> as UTF-8.</summary>
    public void AddText(string name, string text) => AddFile(name, System.Text.Encoding.UTF8.GetBytes(text));

    /// <inheritdoc />
    protected override byte[]? ReadFile(string name)
    {
        lock (gate) return files.TryGetValue(name, out var bytes) ? bytes.ToArray() : null;
    }

    /// <inheritdoc />
    protected override Task<byte[]?> ReadFileAsync(string name) => Task.FromResult(ReadFile(name));

    /// <inheritdoc />
    protected override IEnumerable<string> FileNames()
    {
        lock (gate) return files.Keys.ToArray();
    }
}
