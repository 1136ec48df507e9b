namespace HordeSquad.Engine.Platform;

/// <summary>Which links the game may hand to the desktop: absolute https and mailto links, nothing else.</summary>
public static class UrlPolicy
{
    /// <summary>The longest link handed over, characters.</summary>
    public const int MaxLength = 8192;

    /// <summary>True for an absolute https link with a host, or a mailto link carrying only address, subject, body, cc and bcc, with no control characters or blanks.</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Length > MaxLength) return false;
        foreach (var c in url)
            if (char.IsControl(c) || char.IsWhiteSpace(c)) return false;
        // A leading dash would read as an option to the opener program.
        if (url[0] == '-') return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return !string.IsNullOrEmpty(uri.Host) && url.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
        return uri.Scheme == Uri.UriSchemeMailto && url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase) && MailFieldsAllowed(url);
    }

    private static readonly string[] MailFields = ["to", "subject", "body", "cc", "bcc"];

    // A mail link may only fill in the address, subject, body and copies: fields such as "attach"
    // would let a link have the mail program send a local file.
    private static bool MailFieldsAllowed(string url)
    {
        var q = url.IndexOf('?', StringComparison.Ordinal);
        if (q < 0) return true;
        foreach (var pair in url[(q + 1)..].Split('&'))
        {
            if (pair.Length == 0) continue;
            var eq = pair.IndexOf('=', StringComparison.Ordinal);
            string field;
            try
            {
                field = Uri.UnescapeDataString(eq < 0 ? pair : pair[..eq]);
            }
            catch (UriFormatException)
            {
                return false;
            }
            if (Array.FindIndex(MailFields, f => string.Equals(f, field, StringComparison.OrdinalIgnoreCase)) < 0) return false;
        }
        return true;
    }
}
