using System.Collections;
using System.Globalization;
using System.Text;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Game.Services.Analytics;

public sealed partial class FirebaseManager
{
    /// <summary>
    /// Fetches and activates the remote values and calls <paramref name="status"/> exactly once, on
    /// the main thread: <see cref="FirebaseStatus.Success"/> after activation, or the failure
    /// (<see cref="FirebaseStatus.TimeOut"/> after <paramref name="timeOut"/> game seconds,
    /// <see cref="FirebaseStatus.NoInternet"/>, ...). A late answer only sends one more event.
    /// </summary>
    public static IEnumerator DoFetchRemoteData(Action<FirebaseStatus>? status, int cacheExpirationHours, float timeOut)
    {
        Log.Info("[Firebase] DoFetchRemoteData");
        if (instance is null)
        {
            Log.Error("[Firebase] NULL");
            status?.Invoke(FirebaseStatus.Faulted);
            yield break;
        }
        LogEvent("DoFetchRemoteData_" + FirebaseStatus.Checking);
        foreach (var step in WaitWhile(() => RemoteStatus != FirebaseStatus.Completed, timeOut)) yield return step;

        if (!IsConnected)
        {
            Log.Error("[Firebase] DoFetchRemoteData NoInternet");
            RemoteStatus = FirebaseStatus.NoInternet;
            status?.Invoke(FirebaseStatus.NoInternet);
        }
        else if (Status != FirebaseStatus.Available || !Remote.HasInstance)
        {
            Log.Error("[Firebase] DoFetchRemoteData the remote configuration instance is missing");
            RemoteStatus = FirebaseStatus.UnAvailable;
            status?.Invoke(FirebaseStatus.UnAvailable);
        }
        else
        {
            RemoteStatus = FirebaseStatus.Fetching;
            LogEvent("DoFetchRemoteData_" + FirebaseStatus.Fetching);
            FetchAsync(s =>
            {
                if (RemoteStatus == FirebaseStatus.Fetching)
                {
                    RemoteStatus = s;
                    status?.Invoke(s);
                }
                LogEvent("DoFetchRemoteData_" + RemoteStatus);
            }, cacheExpirationHours);
            var waited = 0f;
            while (RemoteStatus == FirebaseStatus.Fetching && waited < timeOut)
            {
                yield return shared.Value.waitTime ??= new WaitForEndOfFrame();
                waited += Time.deltaTime;
            }
            if (RemoteStatus != FirebaseStatus.Fetching) yield break;
            Log.Error("[Firebase] DoFetchRemoteData TimeOut " + waited.ToString("0.0", CultureInfo.InvariantCulture));
            RemoteStatus = FirebaseStatus.TimeOut;
            status?.Invoke(FirebaseStatus.TimeOut);
        }
        LogEvent("DoFetchRemoteData_" + RemoteStatus);
    }

    /// <summary>One fetch and activation; <paramref name="status"/> gets the outcome on the main thread.</summary>
    public static void FetchAsync(Action<FirebaseStatus>? status, int cacheExpirationHours)
    {
        var hours = isDebugMode ? 0 : cacheExpirationHours;
        try
        {
            Remote.Fetch(TimeSpan.FromHours(hours), result => OnFetched(result, status));
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] DoFetchRemoteData Exception: " + e.Message);
            status?.Invoke(FirebaseStatus.UnkownError);
        }
    }

    private static void OnFetched(FetchResult result, Action<FirebaseStatus>? status)
    {
        try
        {
            if (result.State != ServiceTaskState.Completed)
            {
                LogErrors(result.Errors);
                Log.Error("[Firebase] DoFetchRemoteData Fetch " + result.State + " " + string.Join("; ", result.Errors?.Select(e => e.Message) ?? Array.Empty<string>()));
                status?.Invoke(FirebaseStatus.Faulted);
                return;
            }
            Log.Info("[Firebase] DoFetchRemoteData Fetch completed successfully!");
            switch (result.LastFetch)
            {
                case LastFetchStatus.Success:
                    if (RemoteStatus != FirebaseStatus.Fetching) return;
                    Remote.Activate(() =>
                    {
                        Log.Info($"[Firebase] DoFetchRemoteData Remote data loaded and ready (last fetch time {Remote.LastFetchTime.ToString(CultureInfo.InvariantCulture)}).");
                        var text = new StringBuilder("[Firebase] DoFetchRemoteData");
                        foreach (var key in Remote.Keys ?? Array.Empty<string>()) text.Append('\n').Append(key).Append(": ").Append(RemoteGetValueString(key));
                        Log.Info(text.ToString());
                        status?.Invoke(FirebaseStatus.Success);
                    });
                    break;
                case LastFetchStatus.Throttled:
                    Log.Error("[Firebase] DoFetchRemoteData Fetch throttled until " + result.ThrottledEnd.ToString(CultureInfo.InvariantCulture));
                    status?.Invoke(FirebaseStatus.TimeOut);
                    break;
                case LastFetchStatus.Error:
                    Log.Error("[Firebase] DoFetchRemoteData Fetch failed for an error");
                    status?.Invoke(FirebaseStatus.UnkownError);
                    break;
                case LastFetchStatus.OtherFailure:
                    Log.Error("[Firebase] DoFetchRemoteData Fetch failed: " + result.FailureReason);
                    status?.Invoke(FirebaseStatus.UnAvailable);
                    break;
                case LastFetchStatus.Pending:
                    Log.Error("[Firebase] DoFetchRemoteData Latest Fetch call still pending.");
                    status?.Invoke(FirebaseStatus.Pending);
                    break;
                default:
                    Log.Error("[Firebase] DoFetchRemoteData Unkown " + result.LastFetch);
                    status?.Invoke(FirebaseStatus.UnAvailable);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] DoFetchRemoteData Exception: " + e.Message);
            status?.Invoke(FirebaseStatus.UnkownError);
        }
    }

    /// <summary>The key's text; "" when the service does not know it.</summary>
    public static string RemoteGetValueString(string title) => TryText(title, out var text) ? text : string.Empty;

    /// <summary>The key's value as an integer cut to its low 32 bits; 0 when unknown or not an integer.</summary>
    public static int RemoteGetValueInt(string title) => TryRemoteGetValueInt(title, out var value) ? value : 0;

    /// <summary>The key's decimal text (digits and one point, no sign) as a number; -1 when unknown or unreadable.</summary>
    public static float RemoteGetValueFloat(string title) => TryRemoteGetValueFloat(title, out var value) ? value : -1f;

    /// <summary>The key's value as a bool; false when unknown or unreadable.</summary>
    public static bool RemoteGetValueBoolean(string title) => TryRemoteGetValueBoolean(title, out var value) && value;

    /// <summary>The key's text as UTF-8 bytes; null when unknown.</summary>
    public static byte[]? RemoteGetValueArray(string title) => TryText(title, out var text) ? Encoding.UTF8.GetBytes(text) : null;

    /// <summary>Like <see cref="RemoteGetValueInt"/>, telling whether the key was known and held an integer.</summary>
    public static bool TryRemoteGetValueInt(string title, out int value)
    {
        value = 0;
        if (!TryText(title, out var text) || !long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var wide)) return false;
        // A number the game cannot hold reads as one that does not parse, not as its low 32 bits.
        if (wide is < int.MinValue or > int.MaxValue) return false;
        value = (int)wide;
        return true;
    }

    /// <summary>Like <see cref="RemoteGetValueFloat"/>, telling whether the key was known and readable.</summary>
    public static bool TryRemoteGetValueFloat(string title, out float value)
    {
        value = -1f;
        // The number styles still let the culture's NaN and infinity words through: only digits and one point pass.
        if (!TryText(title, out var text) || !IsPlainDecimal(text)) return false;
        if (float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.GetCultureInfo("en-US"), out var parsed) && float.IsFinite(parsed))
        {
            value = parsed;
            return true;
        }
        return false;
    }

    private static bool IsPlainDecimal(string text)
    {
        var digits = 0;
        var points = 0;
        foreach (var c in text)
        {
            if (c is >= '0' and <= '9') digits++;
            else if (c == '.' && ++points == 1) continue;
            else return false;
        }
        return digits > 0;
    }

    /// <summary>Like <see cref="RemoteGetValueBoolean"/>, telling whether the key was known and readable.</summary>
    public static bool TryRemoteGetValueBoolean(string title, out bool value)
    {
        value = false;
        if (!TryText(title, out var text)) return false;
        switch (text.Trim().ToLowerInvariant())
        {
            case "1" or "true" or "t" or "yes" or "y" or "on": value = true; return true;
            case "0" or "false" or "f" or "no" or "n" or "off": return true;
            default: return false;
        }
    }

    private static bool TryText(string title, out string text)
    {
        text = string.Empty;
        try
        {
            var keys = Remote.Keys;
            if (keys is null || !keys.Contains(title)) return false;
            return Remote.TryGetText(title, out text);
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] RemoteGetValue " + title + ": " + e.Message);
            text = string.Empty;
            return false;
        }
    }

    private static IEnumerable<object?> InitRemote(Dictionary<string, object> defaults, float timeOut)
    {
        DefaultRemoteConfig = defaults;
        RemoteStatus = FirebaseStatus.Initialing;
        Log.Info("[Firebase] RemoteConfig Initialing");
        if (!Remote.HasInstance) Log.Warning("[Firebase] RemoteConfig instance is missing; waiting for it");
        foreach (var step in WaitWhile(() => !Remote.HasInstance, timeOut)) yield return step;
        if (Remote.HasInstance)
        {
            try
            {
                Remote.SetDefaults(defaults, result => RemoteStatus = LogTaskCompletion(result, "[Firebase] RemoteConfig SetDefaultsAsync"));
            }
            catch (Exception e)
            {
                RemoteStatus = FirebaseStatus.Faulted;
                Log.Error("[Firebase] RemoteConfig Initialized " + e.Message + "\n" + e.StackTrace);
            }
        }
        foreach (var step in WaitWhile(() => RemoteStatus == FirebaseStatus.Initialing, timeOut)) yield return step;
    }

    private static IEnumerable<object?> InitMessaging(float timeOut)
    {
        MessageStatus = FirebaseStatus.Initialing;
        Log.Info("[Firebase] Messaging Initialing");
        try
        {
            // Subscribing twice (the component's own check and start-up's) must not double every token.
            Messaging.TokenReceived -= OnTokenReceived;
            Messaging.TokenReceived += OnTokenReceived;
            Messaging.MessageReceived -= OnMessageReceived;
            Messaging.MessageReceived += OnMessageReceived;
            Messaging.RequestPermission(answer => MessageStatus = LogTaskCompletion(answer, "[Firebase] Messaging RequestPermissionAsync"));
            Log.Info("[Firebase] Messaging Initialized");
        }
        catch (Exception e)
        {
            MessageStatus = FirebaseStatus.Faulted;
            Log.Error("[Firebase] Messaging Initialized " + e.Message + "\n" + e.StackTrace);
        }
        foreach (var step in WaitWhile(() => MessageStatus == FirebaseStatus.Initialing, timeOut)) yield return step;
    }

    /// <summary>Keeps the token and hands it to attribution for uninstall measurement; the token is not logged.</summary>
    public static void OnTokenReceived(object? sender, string token)
    {
        FirebaseToken = token;
        AttributionSink.UpdateServerUninstallToken(token);
        Log.Info("[Firebase] On Token Received:");
    }

    /// <summary>Keeps the last push message; nothing else happens.</summary>
    public static void OnMessageReceived(object? sender, object message) => FirebaseMessage = message;
}
