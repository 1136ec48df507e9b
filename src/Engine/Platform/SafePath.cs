namespace HordeSquad.Engine.Platform;

/// <summary>
/// Joins a plain file name under a folder the game owns. Names come from code, tables and remote
/// values, so anything that could climb out of the folder (rooted paths, separators, "..") is refused.
/// </summary>
public static class SafePath
{
    /// <summary>
    /// The full path of <paramref name="name"/> inside <paramref name="folder"/>, or null (and a
    /// reason) when the name is empty, rooted, has a separator, is "." or "..", or holds invalid characters.
    /// </summary>
    public static string? TryJoin(string folder, string? name, out string? reason)
    {
        reason = Validate(name);
        if (reason is not null) return null;
        var full = Path.GetFullPath(Path.Combine(folder, name!));
        var root = Path.GetFullPath(folder);
        var rootWithSep = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSep, StringComparison.Ordinal))
        {
            reason = "name leaves the folder";
            return null;
        }
        return full;
    }

    /// <summary>Like <see cref="TryJoin"/> but throws <see cref="ArgumentException"/> for a bad name.</summary>
    public static string Join(string folder, string name) =>
        TryJoin(folder, name, out var reason) ?? throw new ArgumentException($"unsafe file name \"{name}\": {reason}", nameof(name));

    /// <summary>Why a name is unsafe, or null when it is a plain file name.</summary>
    public static string? Validate(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return "name is empty";
        if (name is "." or "..") return "name is a folder reference";
        if (name.Contains('/') || name.Contains('\\')) return "name has a path separator";
        if (Path.IsPathRooted(name)) return "name is rooted";
        if (name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains(':')) return "name has an invalid character";
        return null;
    }
}
