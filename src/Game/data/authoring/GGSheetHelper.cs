using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Data.Authoring;

/// <summary>
/// Where the sheet import would read from. The document and the service are the authors' own
/// settings, empty until they set them; nothing is built into the game.
/// </summary>
public static class GGSheetHelper
{
    /// <summary>Settings key of the spreadsheet document identifier.</summary>
    public const string DocumentIdKey = "SheetDocumentId";

    /// <summary>Settings key of the sheet service's host name.</summary>
    public const string ServiceHostKey = "SheetServiceHost";

    /// <summary>Path and query of the service; {0} the document identifier, {1} the sheet name, both escaped.</summary>
    public const string PathAndQuery = "/api?id={0}&sheet={1}";

    /// <summary>The spreadsheet document identifier; empty by default.</summary>
    public static string ggId => Settings.GetString(DocumentIdKey, string.Empty);

    /// <summary>The address format of the service ("https://" + host + <see cref="PathAndQuery"/>); empty while no host is set.</summary>
    public static string URL
    {
        get
        {
            var host = Settings.GetString(ServiceHostKey, string.Empty);
            return host.Length == 0 ? string.Empty : "https://" + host + PathAndQuery;
        }
    }

    /// <summary>
    /// The address of <paramref name="sheetName"/>, with the identifier and the name escaped so a
    /// sheet name cannot add to or change the query; null while the document or the host is not set.
    /// </summary>
    public static string? SheetAddress(string sheetName)
    {
        var id = ggId;
        var url = URL;
        if (id.Length == 0 || url.Length == 0) return null;
        // The host is a setting too: only a bare host name may stand there, never a path or query.
        if (Uri.CheckHostName(Settings.GetString(ServiceHostKey, string.Empty)) == UriHostNameType.Unknown) return null;
        var address = string.Format(System.Globalization.CultureInfo.InvariantCulture, url, Uri.EscapeDataString(id), Uri.EscapeDataString(sheetName ?? string.Empty));
        return Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps ? address : null;
    }

    /// <summary>A routine that waits one frame and ends: the import is run by hand, so it neither asks the service nor calls back.</summary>
    public static System.Collections.IEnumerator GetData(string sheetName, Action<string> callback)
    {
        yield return null;
    }
}
