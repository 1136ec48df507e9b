using System.Globalization;
using System.Text.RegularExpressions;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Game.Services.Analytics;

public sealed partial class FirebaseManager
{
    /// <summary>Settings key of this install's identifier.</summary>
    public const string InstallIdSettingKey = "install_id";

    /// <summary>Longest event name sent; longer names keep their first 32 characters.</summary>
    public const int MaxEventNameLength = 32;

    private static readonly Regex innerCapital = new(@"\B[A-Z]", RegexOptions.CultureInvariant);

    /// <summary>
    /// Sends one event. The name is cut to 32 characters, lower-cased, with "ı" read as "i" and dots
    /// as underscores; parameter names are lower-cased; text values without "_" become snake case.
    /// Refused with a warning before analytics is up; nothing is sent or logged in debug mode.
    /// </summary>
    public static void LogEvent(string? eventName, IReadOnlyDictionary<string, object?>? dictionary = null)
    {
        try
        {
            if (instance is null) { Log.Warning("[Firebase] NULL"); return; }
            if (AnalyticStatus != FirebaseStatus.Initialized) { Log.Warning("[Firebase] AnalyticStatus: " + AnalyticStatus + " " + eventName); return; }
            if (string.IsNullOrEmpty(eventName)) { Log.Warning("eventName IsNullOrEmpty"); return; }
            if (isDebugMode) return;
            var name = EventName(eventName);
            Analytics.LogEvent(name, Parameters(dictionary));
            Log.Info("[Firebase] LogEvent: " + name);
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] LogEvent: " + e.Message);
        }
    }

    /// <summary>
    /// Sends one event straight to the analytics service: name and parameter names as given, text
    /// values unchanged, no status or debug check. A failure of the service reaches the caller.
    /// </summary>
    public static void LogEventDirect(string eventName, IReadOnlyDictionary<string, object?>? parameters) =>
        Analytics.LogEvent(eventName, Parameters(parameters, applyRules: false));

    /// <summary>The event name as it is sent: at most 32 characters, lower case, "ı" as "i", "." as "_".</summary>
    public static string EventName(string eventName)
    {
        var name = eventName.Length >= MaxEventNameLength ? eventName[..MaxEventNameLength] : eventName;
        return name.ToLowerInvariant().Replace('ı', 'i').Replace('.', '_');
    }

    /// <summary>A text parameter value as it is sent: snake case unless it already holds an "_", "ı" as "i".</summary>
    public static string TextValue(string value)
    {
        if (!value.Contains('_')) value = innerCapital.Replace(value, m => "_" + m.Value).ToLowerInvariant();
        return value.Replace('ı', 'i');
    }

    /// <summary>Sets the user property <paramref name="title"/> (unchanged) to the text of <paramref name="property"/>.</summary>
    public static void SetUser(string title, object? property)
    {
        try
        {
            if (instance is null) { Log.Warning("[Firebase] NULL"); return; }
            if (property is null || AnalyticStatus != FirebaseStatus.Initialized) { Log.Warning("[Firebase] AnalyticStatus: " + AnalyticStatus); return; }
            var text = Convert.ToString(property, CultureInfo.InvariantCulture) ?? string.Empty;
            Analytics.SetUserProperty(title, text);
            Log.Info("[Firebase] SetUser: " + title + " property: " + (ServiceLog.IsSecretName(title) ? ServiceLog.Mask(text) : text));
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] SetUser: " + e.Message);
        }
    }

    /// <summary>Purchase step of <paramref name="productId"/> with the profile's play and currency counters; nothing without a profile.</summary>
    public static void LogIAP(string productId, IAPEvent status)
    {
        if (Data.DataManager.UserData is not { } user) return;
        LogEvent(productId + "_" + status, new Dictionary<string, object?>
        {
            ["totalPlay"] = user.totalPlay,
            ["totalComplete"] = user.totalWin,
            ["totalSoftCurrency"] = user.coin,
            ["totalHardCurrency"] = user.diamond,
        });
    }

    /// <summary>
    /// Sends this install's identifiers as user properties and one "set_user_property" event; nothing
    /// without a profile. The desktop has no device or attribution id, so one install id stands for both.
    /// </summary>
    public static void SetUserId()
    {
        if (Data.DataManager.UserData is null) return;
        var id = Engine.Platform.Settings.GetString(InstallIdSettingKey);
        if (string.IsNullOrEmpty(id))
        {
            id = Guid.NewGuid().ToString("N");
            Engine.Platform.Settings.SetString(InstallIdSettingKey, id);
        }
        SetUser("user_id", id);
        SetUser("appsflyer_id", id);
        LogEvent("set_user_property", new Dictionary<string, object?> { ["user_id"] = id, ["appsflyer_id"] = id, ["advertising_id"] = "", ["ironSource_id"] = "" });
        var masked = ServiceLog.Mask(id);
        Log.Info("SetUserId: user_id: " + masked + " appsflyer_id: " + masked + " advertising_id: " + " ironSource_id: ");
    }

    /// <summary>Tutorial progress: "tutotial_{step}_{totalStep}".</summary>
    public static void LogTutorial(int step, bool complete, int totalStep)
    {
        if (step == 0 && !complete) Raw("tutorial_begin", null);
        if (complete) Raw("tutorial_complete", null);
        Raw("tutotial_" + step + "_" + totalStep, null);
    }

    /// <summary>Start of level <paramref name="index"/>.</summary>
    public static void LogLevelStart(int index, string name)
    {
        Raw("level_start", Level(index, name));
        Raw("level_start_" + index, null);
    }

    /// <summary>End of level <paramref name="index"/>.</summary>
    public static void LogLevelEnd(int index, string name)
    {
        Raw("level_end", Level(index, name));
        Raw("level_end_" + index, null);
    }

    /// <summary>A lost level.</summary>
    public static void LogLevelFalse(int index, string name)
    {
        Raw("EventLevelFalse", Level(index, name));
        Raw("level_false_" + index, null);
    }

    /// <summary>A level reached by a character.</summary>
    public static void LogLevelUp(int level, string characterId) =>
        Raw("level_up", new[] { new AnalyticsParameter("level", (long)level), new AnalyticsParameter("character", characterId) });

    /// <summary>Virtual currency earned.</summary>
    public static void LogEarnVirtualCurrency(double value, string name) =>
        Raw("earn_virtual_currency", new[] { new AnalyticsParameter("value", value), new AnalyticsParameter("virtual_currency_name", name) });

    /// <summary>Virtual currency spent.</summary>
    public static void LogSpendVirtualCurrency(double value, string name) =>
        Raw("spend_virtual_currency", new[] { new AnalyticsParameter("value", value), new AnalyticsParameter("virtual_currency_name", name) });

    /// <summary>Does nothing: no tracking-permission prompt exists on the desktop.</summary>
    public static void LogATTrackingStatus()
    {
    }

    /// <summary>Logs the four states of the client and the game configuration.</summary>
    public static void LogStatus() =>
        Log.Info("------------------" + "\nFirebase Status: " + Status + "\nAnalytic Status: " + AnalyticStatus +
                 "\nRemote Status: " + RemoteStatus + "\nMessage Status: " + MessageStatus + "\n" + Data.DataManager.GameConfig?.ToJson());

    private static AnalyticsParameter[] Level(int index, string name) =>
        new[] { new AnalyticsParameter("level", (long)index), new AnalyticsParameter("level_name", name) };

    // The standard events bypass the name rules and the debug switch, not the initialised check.
    private static void Raw(string name, IReadOnlyList<AnalyticsParameter>? parameters)
    {
        if (instance is null) { Log.Warning("[Firebase] NULL"); return; }
        if (AnalyticStatus != FirebaseStatus.Initialized) { Log.Warning("[Firebase] AnalyticStatus: " + AnalyticStatus + " " + name); return; }
        try { Analytics.LogEvent(name, parameters ?? Array.Empty<AnalyticsParameter>()); }
        catch (Exception e) { Log.Error("[Firebase] LogEvent: " + e.Message); }
    }

    // The client's rules lower-case the names and snake-case text values; a direct send keeps both.
    private static List<AnalyticsParameter> Parameters(IReadOnlyDictionary<string, object?>? dictionary, bool applyRules = true)
    {
        var list = new List<AnalyticsParameter>();
        if (dictionary is null) return list;
        foreach (var (key, value) in dictionary)
        {
            if (string.IsNullOrEmpty(key) || value is null) continue;
            var name = applyRules ? key.ToLowerInvariant() : key;
            list.Add(value switch
            {
                float f => new AnalyticsParameter(name, (double)f),
                double d => new AnalyticsParameter(name, d),
                long l => new AnalyticsParameter(name, l),
                int i => new AnalyticsParameter(name, (long)i),
                string s => new AnalyticsParameter(name, applyRules ? TextValue(s) : s),
                _ => new AnalyticsParameter(name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty),
            });
        }
        return list;
    }
}
