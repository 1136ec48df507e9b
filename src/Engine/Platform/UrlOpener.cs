namespace HordeSquad.Engine.Platform;

/// <summary>
/// The installed link opener. Before any install a <see cref="RecordingUrlOpener"/> stands in, so a
/// test never starts a browser.
/// </summary>
public static class UrlOpener
{
    private static IUrlOpener current => PlatformServices.Current.Urls;

    /// <summary>The installed opener.</summary>
    public static IUrlOpener Current => current;

    /// <summary>Installs <paramref name="opener"/> (the desktop opener at boot, a recording fake in tests).</summary>
    public static void Install(IUrlOpener opener)
    {
        ArgumentNullException.ThrowIfNull(opener);
        PlatformServices.Current.Urls = opener;
    }

    /// <summary>Opens <paramref name="url"/> with the installed opener; false when refused or failed.</summary>
    public static bool Open(string url) => current.Open(url);
}
