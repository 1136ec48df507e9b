using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Platform;

/// <summary>
/// What one run gets from its machine: settings store, resources, random source, device facts, link
/// opener, data folder, wall clock and log sinks. The static doors the game calls (<see cref="Settings"/>,
/// <see cref="Resources"/>, <see cref="GameRandom"/>, <see cref="DeviceInfo"/>, <see cref="UrlOpener"/>,
/// <see cref="Application.persistentDataPath"/>, <see cref="Log"/>) read <see cref="Current"/>, so two runs
/// side by side never share a store or a random sequence.
/// </summary>
public sealed class PlatformServices
{
    // Outside any run, the flow's own services: what a host installs before it makes its engine
    // (the data folder, the stores) is what that engine then owns.
    private static readonly AsyncLocal<PlatformServices?> ambient = new();
    private readonly object logGate = new();
    private ILogSink[] logSinks = { new ConsoleLogSink { MinimumLevel = LogLevel.Warning } };
    private ISettingsStore settings = new MemorySettingsStore();
    private IResourceStore resources = new MemoryResourceStore();
    private IRandom random = new SeededRandom(GameRandom.DefaultSeed);
    private IDeviceInfo device = new FakeDeviceInfo();
    private IUrlOpener urls = new RecordingUrlOpener();
    private IClock? clock;
    private Func<DateTime>? localNow;

    /// <summary>
    /// The services of the engine running here, else of this flow (made on first use; a flow that
    /// starts tasks or threads hands them its services).
    /// </summary>
    public static PlatformServices Current => Runtime.CurrentOrNull?.Platform ?? Ambient;

    private static PlatformServices Ambient
    {
        get
        {
            var own = ambient.Value;
            if (own is not null) return own;
            own = new PlatformServices();
            ambient.Value = own;
            return own;
        }
    }

    /// <summary>The key-value settings store.</summary>
    public ISettingsStore Settings { get => settings; set => settings = value ?? throw new ArgumentNullException(nameof(value)); }

    /// <summary>Packed and registered resources.</summary>
    public IResourceStore Resources { get => resources; set => resources = value ?? throw new ArgumentNullException(nameof(value)); }

    /// <summary>The run's random source.</summary>
    public IRandom Random { get => random; set => random = value ?? throw new ArgumentNullException(nameof(value)); }

    /// <summary>Facts about the device.</summary>
    public IDeviceInfo Device { get => device; set => device = value ?? throw new ArgumentNullException(nameof(value)); }

    /// <summary>Opens links (a recording fake until the desktop host installs the real one).</summary>
    public IUrlOpener Urls { get => urls; set => urls = value ?? throw new ArgumentNullException(nameof(value)); }

    /// <summary>The persistent data folder; empty until the host sets it.</summary>
    public string DataPath { get; set; } = string.Empty;

    /// <summary>
    /// The run's one wall clock (countdowns, save stamps, ad pacing, daily rewards). Null until a host or
    /// a test sets it; each reader then keeps its own stand-in (see its door).
    /// </summary>
    public IClock? Clock
    {
        get => clock;
        set
        {
            clock = value;
            // Made once per clock, not per read: countdowns read the local time every frame.
            localNow = value switch
            {
                null => null,
                LocalNowClock own => own.Source,
                _ => () => value.LocalNow,
            };
        }
    }

    /// <summary>The clock's local time as a function (null while no clock is set); setting one makes it the clock.</summary>
    public Func<DateTime>? LocalNow
    {
        get => localNow;
        set => Clock = value is null ? null : new LocalNowClock(value);
    }

    /// <summary>Run-scoped values made while no engine runs in this flow; a new or ended run drops them.</summary>
    public RunItems LooseItems { get; } = new();

    /// <summary>The log's sinks, in order.</summary>
    public ILogSink[] LogSinks
    {
        get { lock (logGate) return logSinks; }
        set { lock (logGate) logSinks = value.ToArray(); }
    }

    /// <summary>Raised after every line logged in this run, on the thread that logged it.</summary>
    public event Action<LogEntry>? LineWritten;

    /// <summary>Adds one log sink beside the others.</summary>
    public void AddLogSink(ILogSink sink)
    {
        lock (logGate) logSinks = logSinks.Append(sink).ToArray();
    }

    /// <summary>Removes one log sink; unknown sinks are ignored.</summary>
    public void RemoveLogSink(ILogSink sink)
    {
        lock (logGate) logSinks = logSinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
    }

    internal void RaiseLineWritten(LogEntry entry) => LineWritten?.Invoke(entry);

    /// <summary>True when something listens to <see cref="LineWritten"/>.</summary>
    internal bool HasLineListeners => LineWritten is not null;
}
