namespace HordeSquad.Engine.Platform;

/// <summary>Which links the game may hand to the desktop: absolute https and mailto links, nothing else.</summary>
public static class UrlPolicy
{
    /// <summary>The longest link handed over, characters.</summary>
    public const int MaxLength = 8192;

    /// <summary>True for an absolute https link with a host, or a mailto link, with no control characters or blanks.</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Length > MaxLength) return false;
        foreach (var c in url)
            if (char.IsControl(c) || char.IsWhiteSpace(c)) return false;
        // A leading dash would read as an option to the opener program.
        if (url[0] == '-') return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return !string.IsNullOrEmpty(uri.Host) && url.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
        return uri.Scheme == Uri.UriSchemeMailto && url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase);
    }
}
