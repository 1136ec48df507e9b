namespace HordeSquad.Engine.Platform;

/// <summary>
/// Checks resource names: relative, '/'-separated, no extension, exact case ("Sounds/Click").
/// <see cref="SafePath"/> guards single file names; this guards the few-segments names packed content uses,
/// so nothing a table or remote value says can reach outside the resource root.
/// </summary>
public static class ResourcePath
{
    /// <summary>The separator between folders in a resource name, on every platform.</summary>
    public const char Separator = '/';

    /// <summary>Why <paramref name="name"/> is not a usable resource name, or null when it is.</summary>
    public static string? Validate(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "name is empty";
        return ValidateSegments(name);
    }

    /// <summary>
    /// Why <paramref name="folder"/> is not a usable folder, or null when it is; "" is the root and one
    /// trailing '/' is allowed.
    /// </summary>
    public static string? ValidateFolder(string? folder)
    {
        if (folder is null) return "folder is null";
        var trimmed = TrimFolder(folder);
        return trimmed.Length == 0 ? null : ValidateSegments(trimmed);
    }

    /// <summary><paramref name="folder"/> without its trailing '/' ("" for the root).</summary>
    public static string TrimFolder(string folder) =>
        folder.EndsWith(Separator) ? folder[..^1] : folder;

    /// <summary>True when <paramref name="name"/> lies in <paramref name="folder"/> or one of its subfolders ("" holds everything).</summary>
    public static bool IsInFolder(string name, string folder)
    {
        var trimmed = TrimFolder(folder);
        if (trimmed.Length == 0) return true;
        return name.Length > trimmed.Length
            && name[trimmed.Length] == Separator
            && name.StartsWith(trimmed, StringComparison.Ordinal);
    }

    private static string? ValidateSegments(string name)
    {
        if (name.Contains('\\')) return "name uses '\\'; resource names use '/'";
        if (name.Contains(':')) return "name has ':'";
        if (name[0] == Separator || Path.IsPathRooted(name)) return "name is rooted";
        foreach (var segment in name.Split(Separator))
        {
            if (segment.Length == 0) return "name has an empty folder";
            if (segment is "." or "..") return "name has a folder reference";
            if (string.IsNullOrWhiteSpace(segment)) return "name has a blank folder";
            if (segment.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return "name has an invalid character";
        }
        return null;
    }
}
