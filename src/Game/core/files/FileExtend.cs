using System.Net.NetworkInformation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Core;

/// <summary>
/// File download and load routines: from the network, from the persistent data folder, or from the
/// resources packed with the game. Each routine reports one outcome, the loaded object with a
/// <see cref="FileStatus"/>, and never throws at its caller for an ordinary network or file failure.
/// Callers start the routines on a component of their choice; <see cref="Get{T}"/> starts them on
/// the registered instance. Main thread only.
/// </summary>
public sealed partial class FileExtend : Behaviour
{
    private static readonly RunScoped<Shared> shared = new();

    /// <summary>The registered component (set in its creation step), or null.</summary>
    public static FileExtend? instance => shared.Value.instance == null ? null : shared.Value.instance;

    /// <summary>The most recently started file download.</summary>
    public static WebRequest? request => shared.Value.request;

    /// <summary>The reachability last read by <see cref="NetworkType"/>.</summary>
    public static NetworkReachability network { get; private set; }

    /// <summary>Where <see cref="NetworkType"/> reads reachability; the desktop default asks the network interfaces.</summary>
    public static Func<NetworkReachability> reachability { get; set; } = ReadInterfaces;

    /// <summary>Raised on every poll of a watched download with its progress, 0 to 1.</summary>
    public static event Action<float>? OnProcessChanged;

    /// <summary>"Mobile" on a carrier data network, "Wifi" on a local network, otherwise "Unknow"; stores the reading in <see cref="network"/>.</summary>
    public static string NetworkType
    {
        get
        {
            NetworkReachability now;
            try { now = reachability(); }
            catch (Exception e)
            {
                Log.Warning("[FileHelper] reachability check failed: " + e.Message);
                now = NetworkReachability.NotReachable;
            }
            network = now;
            return now switch
            {
                NetworkReachability.ReachableViaCarrierDataNetwork => "Mobile",
                NetworkReachability.ReachableViaLocalAreaNetwork => "Wifi",
                _ => "Unknow",
            };
        }
    }

    /// <inheritdoc />
    protected override void Awake() => shared.Value.instance = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        var s = shared.Value;
        if (ReferenceEquals(s.instance, this)) s.instance = null;
    }

    /// <summary>
    /// Loads <paramref name="fileName"/> as a <typeparamref name="T"/> on the registered instance: from
    /// the packed resources when <paramref name="url"/> is empty, else from the local copy or the
    /// address. Does nothing without an instance.
    /// </summary>
    public static void Get<T>(Action<T?, FileStatus>? result, string fileName, string? url) where T : class
    {
        var host = instance;
        if (host is null) return;
        if (string.IsNullOrEmpty(url)) host.StartCoroutine(DOGetRes(result, fileName));
        else host.StartCoroutine(DOGet(result, fileName, url));
    }

    /// <summary>Stops the instance's routines started under the tag "DODownload" and aborts the current download.</summary>
    public static void AbortDownload()
    {
        try
        {
            instance?.StopCoroutine("DODownload");
            var current = shared.Value.request;
            if (current is null || current.isDone) return;
            current.Abort();
            current.Dispose();
            Log.Info("[FileHelper] AbortDownload");
        }
        catch (Exception e)
        {
            Log.Error("[FileHelper] AbortDownload: " + e.Message + "\n" + e.StackTrace);
        }
    }

    /// <summary>The last three "/"-separated segments of the address (its query left out), or empty text when it has fewer.</summary>
    public static string HideUrl(string? url)
    {
        var parts = StripQuery(url).Split('/');
        return parts.Length < 3 ? string.Empty : string.Join('/', parts, parts.Length - 3, 3);
    }

    /// <summary>The address as logs show it: without its query or fragment, where keys and tokens travel.</summary>
    internal static string StripQuery(string? url)
    {
        if (string.IsNullOrEmpty(url)) return string.Empty;
        var cut = url.IndexOfAny(['?', '#']);
        return cut < 0 ? url : url[..cut];
    }

    /// <summary>
    /// <paramref name="fileName"/> inside the persistent data folder, or null when there is no folder
    /// or the name could leave it (both logged, unless the name is simply empty and <paramref name="quietWhenEmpty"/>).
    /// </summary>
    private static string? LocalPath(string? fileName, bool quietWhenEmpty)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            if (!quietWhenEmpty) Log.Error("[FileHelper] file name is null or empty");
            return null;
        }
        var folder = Application.persistentDataPath;
        if (string.IsNullOrEmpty(folder))
        {
            Log.Error("[FileHelper] the persistent data folder is not set");
            return null;
        }
        var path = SafePath.TryJoin(folder, fileName, out var reason);
        if (path is null) Log.Error($"[FileHelper] refused file name \"{fileName}\": {reason}");
        return path;
    }

    private static void DeleteLocal(string? path)
    {
        if (path is null) return;
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[FileHelper] could not delete " + path + ": " + e.Message);
        }
    }

    private static void ReportProgress(float value) => OnProcessChanged?.Invoke(value);

    private static NetworkReachability ReadInterfaces() =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    private sealed class Shared
    {
        public FileExtend? instance;
        public WebRequest? request;
    }
}
