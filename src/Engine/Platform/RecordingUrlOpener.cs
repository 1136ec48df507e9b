namespace HordeSquad.Engine.Platform;

/// <summary>Opens nothing: keeps the links it accepted (by the same rule as the real opener) and those it refused.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    /// <summary>Links accepted, in order.</summary>
    public List<string> Opened { get; } = new();

    /// <summary>Links refused, in order.</summary>
    public List<string> Refused { get; } = new();

    /// <inheritdoc />
    public bool Open(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            Refused.Add(url);
            return false;
        }
        Opened.Add(url);
        return true;
    }
}
