using System.Net.NetworkInformation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Core.Files;
using HordeSquad.Game.Core.Web;

namespace HordeSquad.Game.Core;

/// <summary>
/// File download and load routines: from the network, from the persistent data folder, or from the
/// resources packed with the game; and the save files. Each routine reports one outcome, the loaded
/// object with a <see cref="FileStatus"/>, and never throws at its caller for an ordinary network or
/// file failure. Callers start the routines on a component of their choice; <see cref="Get{T}"/>
/// starts them on the registered instance. Main thread only. The static members are thin entry
/// points: the work is done by <see cref="Downloader"/> (through one <see cref="Transfer"/> each),
/// <see cref="LocalFiles"/> and <see cref="SaveStore"/>, and what they keep belongs to the current run.
/// </summary>
public sealed partial class FileExtend : Behaviour
{
    private static readonly RunScoped<Shared> shared = new();

    /// <summary>The registered component (set in its creation step), or null.</summary>
    public static FileExtend? instance => shared.Value.instance == null ? null : shared.Value.instance;

    /// <summary>The most recently started file download.</summary>
    public static WebRequest? request => shared.Value.request;

    /// <summary>The reachability last read by <see cref="NetworkType"/> in this run.</summary>
    public static NetworkReachability network
    {
        get => shared.Value.network;
        private set => shared.Value.network = value;
    }

    /// <summary>Where <see cref="NetworkType"/> reads reachability in this run; the desktop default asks the network interfaces.</summary>
    public static Func<NetworkReachability> reachability
    {
        get => shared.Value.reachability;
        set => shared.Value.reachability = value;
    }

    /// <summary>Raised on every poll of a watched download with its progress, 0 to 1; listeners belong to the current run.</summary>
    public static event Action<float>? OnProcessChanged
    {
        add => shared.Value.progress += value;
        remove => shared.Value.progress -= value;
    }

    /// <summary>The download <see cref="AbortDownload"/> aborts; the file download sets and clears it.</summary>
    internal static WebRequest? CurrentRequest
    {
        get => shared.Value.request;
        set => shared.Value.request = value;
    }

    /// <summary>"Mobile" on a carrier data network, "Wifi" on a local network, otherwise "Unknow"; stores the reading in <see cref="network"/>.</summary>
    public static string NetworkType
    {
        get
        {
            var now = ReadReachability("[FileHelper]");
            network = now;
            return now switch
            {
                NetworkReachability.ReachableViaCarrierDataNetwork => "Mobile",
                NetworkReachability.ReachableViaLocalAreaNetwork => "Wifi",
                _ => "Unknow",
            };
        }
    }

    /// <summary>
    /// Reads <see cref="reachability"/> once, the one reachability source the whole game shares; a failing
    /// read is logged as a warning under <paramref name="tag"/> (the caller's log prefix) and counts as offline.
    /// </summary>
    public static NetworkReachability ReadReachability(string tag)
    {
        try { return reachability(); }
        catch (Exception e)
        {
            Log.Warning(tag + " reachability check failed: " + e.Message);
            return NetworkReachability.NotReachable;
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
            // Read before the stop: a stopped routine releases its request on the way out.
            var current = shared.Value.request;
            var running = current is not null && !current.isDone;
            instance?.StopCoroutine("DODownload");
            if (!running) return;
            current!.Abort();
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

    /// <summary>Raises <see cref="OnProcessChanged"/> for this run's listeners.</summary>
    internal static void ReportProgress(float value) => shared.Value.progress?.Invoke(value);

    private static NetworkReachability ReadInterfaces() =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    private sealed class Shared
    {
        public FileExtend? instance;
        public WebRequest? request;
        public NetworkReachability network;
        public Func<NetworkReachability> reachability = ReadInterfaces;
        public Action<float>? progress;
    }
}
