using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Data.DevTools;
using HordeSquad.Game.UI;

namespace HordeSquad.Game.Data;

/// <summary>Receives the developer flag's new value each time it is set.</summary>
public delegate void DebugModeChangedDelegate(bool isOn);

/// <summary>
/// The hidden developer panel on the UI root. Ten taps on its hidden button switch on a developer
/// flag that survives restarts; while it is on, the panel's toggle and its debug-only objects show.
/// It keeps a short in-app log, newest line first, that anyone writes through <see cref="Log"/>.
/// The flag, log and auto-play switch are class-wide and outlive a panel. Shipped builds keep the
/// panel: it stays hidden behind the ten taps, and the ad layer only adds error texts while it is on.
/// </summary>
public class DebugMode : Behaviour
{
    /// <summary>Pattern of the time in front of every log line (12-hour clock, current locale's AM/PM).</summary>
    public const string datePatt = "hh:mm:ss tt";

    private const string Separator = "--------------------\n";

    private sealed class Shared
    {
        public bool IsDebugMode;
        public DebugModeChangedDelegate? OnDebugModeChanged;
        public List<string> Events = new();
        public DebugMode? Instance;
        public bool IsAuto;
    }

    private static readonly RunScoped<Shared> shared = new();

    /// <summary>Toggle that shows and switches the flag; visible only while the flag is on.</summary>
    public Toggle? debugModeToggle;
    /// <summary>The hidden button whose taps unlock the flag.</summary>
    public Button? buttonDebugModeButton;
    /// <summary>Fired on every set of the flag to true while this panel exists.</summary>
    public DebugModeEvent debugModeIsOnEvent = new();
    /// <summary>Fired on every set of the flag to false while this panel exists.</summary>
    public DebugModeEvent debugModeIsOffEvent = new();
    /// <summary>Objects shown only while the flag is on; entries may be empty.</summary>
    public List<GameObject?> debugGroup = new();
    /// <summary>Button that shares the log.</summary>
    public Button? sendDebugButton;
    /// <summary>Toggle that opens and closes the log view.</summary>
    public Toggle? showLogPanelToggle;
    /// <summary>The log view.</summary>
    public GameObject? logPanel;
    /// <summary>Label showing the log.</summary>
    public Text? textLog;
    /// <summary>Label showing the win and lose streaks.</summary>
    public Text? textWinLose;

    /// <summary>The ad layer's test-interstitial button on the panel.</summary>
    public Button? adTestInterButton;

    /// <summary>The ad layer's test-rewarded button on the panel.</summary>
    public Button? adTestRewardButton;

    /// <summary>The ad layer's remove-ads switch on the panel.</summary>
    public Toggle? adRemoveAdsToggle;
    /// <summary>Most log lines kept.</summary>
    public int eventsDebugShow = 20;
    /// <summary>Taps on the hidden button so far; never reset while the panel exists.</summary>
    public int showDebugModeCount;

    /// <summary>Announced on every set of <see cref="IsDebugMode"/>, with the new value.</summary>
    public static event DebugModeChangedDelegate? OnDebugModeChanged
    {
        add => shared.Value.OnDebugModeChanged += value;
        remove => shared.Value.OnDebugModeChanged -= value;
    }

    /// <summary>
    /// The developer flag. Setting it notifies every subscriber even when the value is unchanged; with
    /// a panel it also fires the panel's event, shows or hides the debug objects and stores the flag.
    /// </summary>
    public static bool IsDebugMode
    {
        get => shared.Value.IsDebugMode;
        set
        {
            var s = shared.Value;
            s.IsDebugMode = value;
            s.OnDebugModeChanged?.Invoke(value);
            var panel = instance;
            if (panel is null) return;
            (value ? panel.debugModeIsOnEvent : panel.debugModeIsOffEvent).Invoke();
            if (panel.debugModeToggle is not null)
            {
                // When this changes the toggle, its own handler runs this setter once more first.
                panel.debugModeToggle.isOn = value;
                panel.debugModeToggle.gameObject.SetActive(value);
            }
            panel.DebugChanged(value);
            Settings.SetInt(panel.StoreKey, value ? 1 : 0);
            Settings.Save();
        }
    }

    /// <summary>The auto-play switch; only <see cref="SwitchAutoPlay"/> changes it.</summary>
    public static bool IsAuto
    {
        get => shared.Value.IsAuto;
        private set => shared.Value.IsAuto = value;
    }

    /// <summary>The panel created last, or null once it is destroyed.</summary>
    public static DebugMode? instance
    {
        get
        {
            var panel = shared.Value.Instance;
            return panel is not null && panel.IsAlive ? panel : null;
        }
        private set => shared.Value.Instance = value;
    }

    /// <summary>Streaks and buff charges of the profile; the data manager installs the profile's view here.</summary>
    public static IDebugProfile Profile
    {
        get => GameWiring.Current.DebugProfile ??= new NoDebugProfile();
        set => GameWiring.Current.DebugProfile = value ?? new NoDebugProfile();
    }

    /// <summary>
    /// The share service the log is sent through (title, subject, message, file path, file type, link).
    /// Until the UI root's share is installed here, sharing only notes that nothing is set up.
    /// </summary>
    public static Action<string, string, string, string, string, string> ShareService
    {
        get => GameWiring.Current.ShareLog ?? ((_, _, _, _, _, _) => Log("No sharing set up for this platform."));
        set => GameWiring.Current.ShareLog = value;
    }

    /// <summary>The log, newest line first.</summary>
    public static IReadOnlyList<string> events => shared.Value.Events;

    /// <summary>All log lines joined in list order, with no separator.</summary>
    public string logData => string.Concat(shared.Value.Events);

    // The stored flag is keyed by the panel object's name, so that name must stay the same across versions.
    private string StoreKey => gameObject.name;

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        if (showLogPanelToggle is not null) showLogPanelToggle.onValueChanged.AddListener(ShowLogPanel);
        else Engine.Diagnostics.Log.Warning("[UILog] showLogPanel is NULL");
        if (sendDebugButton is not null) sendDebugButton.onClick.AddListener(SendDebugMode);
        else Engine.Diagnostics.Log.Warning("[UILog] sendDebugButton is NULL");
        if (buttonDebugModeButton is not null) buttonDebugModeButton.onClick.AddListener(ShowDebugMode);
        else Engine.Diagnostics.Log.Warning("[UILog] buttonDebugModeButton is NULL");
        if (debugModeToggle is null) return;
        IsDebugMode = Settings.GetInt(StoreKey, 0) == 1;
        DebugChanged(IsDebugMode);
        debugModeToggle.gameObject.SetActive(IsDebugMode);
        debugModeToggle.onValueChanged.AddListener(isOn => IsDebugMode = isOn);
    }

    /// <summary>Counts a tap on the hidden button; from the tenth on, every tap switches the flag on.</summary>
    public void ShowDebugMode()
    {
        showDebugModeCount++;
        if (showDebugModeCount < 10) return;
        UIToast.ShowLoading("Debug mode is show!", 3f);
        IsDebugMode = true;
        UpdateWinLose();
    }

    /// <summary>Shows or hides every object of <see cref="debugGroup"/>.</summary>
    public void DebugChanged(bool isOn)
    {
        foreach (var o in debugGroup)
            if (o is not null && o.IsAlive) o.SetActive(isOn);
    }

    /// <summary>Opens or closes the log view; opening shows the log, closing empties it.</summary>
    public void ShowLogPanel(bool isOn)
    {
        logPanel?.SetActive(isOn);
        SetLog(!isOn);
    }

    /// <summary>Clears the log (and its label), or redraws the label from it.</summary>
    public void SetLog(bool clear)
    {
        if (clear)
        {
            shared.Value.Events = new List<string>();
            if (textLog is not null) textLog.text = string.Empty;
        }
        else if (textLog is not null)
        {
            textLog.text = logData;
        }
    }

    /// <summary>Shares the log through <see cref="ShareService"/>.</summary>
    public void SendDebugMode() => ShareService("LogData", "LogData", logData, string.Empty, "image/png", string.Empty);

    /// <summary>Flips the auto-play switch and says which way it went.</summary>
    public void SwitchAutoPlay()
    {
        IsAuto = !IsAuto;
        UIToast.ShowNotice("Auto play is turned " + (IsAuto ? "ON" : "OFF") + "!");
    }

    /// <summary>Adds 3 to each of the profile's four buff charges; it does not save the profile.</summary>
    public void AddAllBuff() => Profile.AddBuffCharges(3);

    /// <summary>
    /// Adds a line to the panel's log (newest first) and writes it to the engine log, as an error when
    /// <paramref name="isError"/>. The log never holds more than <see cref="eventsDebugShow"/> lines
    /// beyond the newest entry: the oldest lines go to make room for the one or three lines added.
    /// </summary>
    public static void Log(object? log, bool isError = false)
    {
        var text = log?.ToString() ?? string.Empty;
        var panel = instance;
        if (panel is null)
        {
            WriteEngine(text, isError);
            return;
        }
        try
        {
            var time = DateTimeConverter.localNow().ToString(datePatt, CultureInfo.CurrentCulture);
            var lines = isError
                ? new[] { Separator, time + " - [ERROR] - " + text + "\n", Separator }
                : new[] { time + " - " + text + "\n" };
            var list = shared.Value.Events;
            var room = Math.Max(0, panel.eventsDebugShow - lines.Length);
            if (list.Count > room) list.RemoveRange(room, list.Count - room);
            list.InsertRange(0, lines);
            WriteEngine(text, isError);
            panel.SetLog(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Engine.Diagnostics.Log.Error("[UILog] : " + e.Message);
        }
    }

    /// <summary>Same as <see cref="Log"/> with the error flag set.</summary>
    public static void LogError(object? log) => Log(log, true);

    /// <summary>Shows the profile's win and lose streaks on the panel; nothing without a panel.</summary>
    public static void UpdateWinLose()
    {
        var panel = instance;
        if (panel?.textWinLose is null) return;
        var p = Profile;
        panel.textWinLose.text = string.Format(CultureInfo.InvariantCulture, "WS:{0}  LS:{1}", p.WinStreak, p.LoseStreak);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared.Value.Instance, this)) shared.Value.Instance = null;
    }

    private static void WriteEngine(string text, bool isError)
    {
        if (isError) Engine.Diagnostics.Log.Error(text);
        else Engine.Diagnostics.Log.Info(text);
    }
}
