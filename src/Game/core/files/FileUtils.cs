namespace HordeSquad.Game.Core.Files;

/// <summary>Names and ids taken from the last segment of a path or address.</summary>
public static class FileUtils
{
    /// <summary>The text before the first "." of the part after the last "/", trimmed; empty when that part has no ".".</summary>
    public static string GetNameByPath(string? pathOrUrl)
    {
        if (string.IsNullOrEmpty(pathOrUrl)) return string.Empty;
        var last = pathOrUrl[(pathOrUrl.LastIndexOf('/') + 1)..];
        var dot = last.IndexOf('.');
        return dot < 0 ? string.Empty : last[..dot].Trim();
    }

    /// <summary>Like <see cref="GetNameByPath"/>, with " - ", then "-", then " " each turned into "_" before trimming.</summary>
    public static string GetIdByPath(string? pathOrUrl)
    {
        if (string.IsNullOrEmpty(pathOrUrl)) return string.Empty;
        var last = pathOrUrl[(pathOrUrl.LastIndexOf('/') + 1)..];
        var dot = last.IndexOf('.');
        if (dot < 0) return string.Empty;
        return last[..dot].Replace(" - ", "_", StringComparison.Ordinal).Replace("-", "_", StringComparison.Ordinal)
            .Replace(" ", "_", StringComparison.Ordinal).Trim();
    }
}
