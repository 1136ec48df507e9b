using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Analytics;
using Prefs = HordeSquad.Engine.Platform.Settings;

namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// Per-event counters for attribution events, kept in the settings store under each event's name.
/// Ready for use; the game counts nothing through it yet.
/// </summary>
public sealed class AppsflyerHelper : Behaviour
{
    private static readonly RunScoped<Shared> shared = new();

    /// <summary>The live component, or null.</summary>
    public static AppsflyerHelper? instance => shared.Value.instance is { IsAlive: true } live ? live : null;

    /// <summary>Log prefix: the object's name in brackets.</summary>
    public static string TAG { get => shared.Value.tag; private set => shared.Value.tag = value; }

    /// <summary>The counts by event; null until <see cref="LoadEvent"/> runs.</summary>
    public static Dictionary<AppsflyerEventId, int>? eventDic { get => shared.Value.counts; set => shared.Value.counts = value; }

    /// <inheritdoc />
    protected override void Awake()
    {
        TAG = "[" + gameObject.name + "] ";
        shared.Value.instance = this;
    }

    /// <summary>Reads every counter from the settings store (0 when absent) into a new map.</summary>
    public static void LoadEvent()
    {
        var map = new Dictionary<AppsflyerEventId, int>();
        foreach (var id in Enum.GetValues<AppsflyerEventId>()) map[id] = Prefs.GetInt(id.ToString(), 0);
        eventDic = map;
    }

    /// <summary>Stores every counter and saves the store.</summary>
    public static void SaveEvent()
    {
        if (eventDic is not { } map) return;
        foreach (var (id, count) in map) Prefs.SetInt(id.ToString(), count);
        Prefs.Save();
    }

    /// <summary>Counts one event; 0 without a loaded map or entry, else the new count (stored, and saved with <paramref name="autoSave"/>).</summary>
    public static int SetEvent(AppsflyerEventId id, bool autoSave)
    {
        if (eventDic is not { } map || !map.TryGetValue(id, out var count)) return 0;
        count++;
        map[id] = count;
        Prefs.SetInt(id.ToString(), count);
        if (autoSave) Prefs.Save();
        return count;
    }

    /// <summary>Counts the event and sends it with its new count as its one value; returns what was sent.</summary>
    public static Dictionary<string, string?> Log(AppsflyerEventId id)
    {
        var count = SetEvent(id, true);
        var values = new Dictionary<string, string?> { [id.ToString()] = count.ToString(AdsManager.culture) };
        AttributionSink.LogEvent(id.ToString(), values);
        return values;
    }

    /// <summary>Sends an event named <paramref name="eventName"/> in lower case without values.</summary>
    public static void LogUser(string eventName, UserData? userData)
    {
        AttributionSink.LogEvent(eventName.ToLowerInvariant());
        AdsManager.Log(TAG + "LogUser " + eventName);
    }

    private sealed class Shared
    {
        public AppsflyerHelper? instance;
        public string tag = "[AppsflyerHelper] ";
        public Dictionary<AppsflyerEventId, int>? counts;
    }
}
