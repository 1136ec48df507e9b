using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Platform;

/// <summary>
/// Resources read from the "Resources" folder shipped beside the executable. The folder is indexed once
/// (name without extension -> file), so lookups are exact-case on every file system and only files that
/// really lie under the root can ever be read. Symbolic links and hidden files are left out of the index.
/// </summary>
public sealed class FileResourceStore : ResourceStoreBase
{
    private readonly object indexGate = new();
    private Dictionary<string, string>? index;

    /// <summary>Reads from <paramref name="root"/>, by default <see cref="DefaultRoot"/>.</summary>
    public FileResourceStore(string? root = null)
    {
        Root = Path.GetFullPath(root ?? DefaultRoot);
    }

    /// <summary>"Resources" next to the executable.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Full path of the folder resources are read from.</summary>
    public string Root { get; }

    /// <summary>Forgets the index and every decoded file, so files added or changed on disk are seen.</summary>
    public void Refresh()
    {
        lock (indexGate) index = null;
        ClearDecoded();
    }

    /// <inheritdoc />
    protected override byte[]? ReadFile(string name)
    {
        var path = PathOf(name);
        if (path is null) return null;
        try { return File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Resources] could not read \"{name}\" from {path}", e);
            return null;
        }
    }

    /// <inheritdoc />
    protected override async Task<byte[]?> ReadFileAsync(string name)
    {
        var path = PathOf(name);
        if (path is null) return null;
        try { return await File.ReadAllBytesAsync(path).ConfigureAwait(false); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Resources] could not read \"{name}\" from {path}", e);
            return null;
        }
    }

    /// <inheritdoc />
    protected override IEnumerable<string> FileNames() => Index().Keys;

    private string? PathOf(string name) => Index().TryGetValue(name, out var path) ? path : null;

    private Dictionary<string, string> Index()
    {
        lock (indexGate) return index ??= BuildIndex();
    }

    private Dictionary<string, string> BuildIndex()
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(Root))
        {
            Log.Warning($"[Resources] no resource folder at {Root}; only registered objects can be loaded");
            return result;
        }
        var options = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            AttributesToSkip = FileAttributes.Hidden | FileAttributes.System | FileAttributes.ReparsePoint,
            IgnoreInaccessible = true,
            MatchCasing = MatchCasing.CaseSensitive,
        };
        var rootWithSeparator = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
        try
        {
            // Sorted so that when "Click.ogg" and "Click.wav" both exist the winner is the same on every machine.
            foreach (var file in Directory.EnumerateFiles(Root, "*", options).OrderBy(f => f, StringComparer.Ordinal))
            {
                if (!file.StartsWith(rootWithSeparator, StringComparison.Ordinal)) continue;
                var relative = file[rootWithSeparator.Length..];
                var folder = Path.GetDirectoryName(relative) ?? "";
                var name = Path.Combine(folder, Path.GetFileNameWithoutExtension(relative))
                    .Replace(Path.DirectorySeparatorChar, ResourcePath.Separator);
                if (ResourcePath.Validate(name) is not null) continue;
                if (!result.TryAdd(name, file))
                    Log.Warning($"[Resources] \"{name}\" has more than one file; using {result[name]}, ignoring {file}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Resources] could not list {Root}", e);
        }
        return result;
    }
}
