using System.Globalization;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Services.Analytics;

/// <summary>
/// Where attribution reports go: in-app events, ad revenue and the push token for uninstall
/// measurement. No attribution service exists here, so each report is recorded in
/// <see cref="Log"/> ("attribution.jsonl" in the data folder; the token only as a hash).
/// </summary>
public static class AttributionSink
{
    private static readonly RunScoped<Holder> holder = new();

    /// <summary>The reports of this run.</summary>
    public static ServiceLog Log => holder.Value.log;

    /// <summary>The last push token handed over, or null.</summary>
    public static string? DeviceToken => holder.Value.token;

    /// <summary>Reports one in-app event with its values (null values are left out).</summary>
    public static void LogEvent(string eventName, IReadOnlyDictionary<string, string?>? values = null)
    {
        var copy = new Dictionary<string, object?>();
        if (values is not null) foreach (var (key, value) in values) if (value is not null) copy[key] = value;
        Log.Write("event", eventName, copy);
    }

    /// <summary>Reports the revenue of one shown ad, in <paramref name="currency"/> units.</summary>
    public static void LogAdRevenue(string network, string adUnit, string adType, double revenue, string currency = "USD") =>
        LogAdRevenue(network, null, revenue, currency, new Dictionary<string, string> { ["ad_unit"] = adUnit, ["ad_type"] = adType });

    /// <summary>
    /// Reports the revenue of one shown ad as the ad layer hands it over: the network that served it,
    /// the mediation it came through (left out when null), the revenue in <paramref name="currency"/>
    /// units and the report's further text values.
    /// </summary>
    public static void LogAdRevenue(string network, string? mediation, double revenue, string currency, IReadOnlyDictionary<string, string>? values)
    {
        var record = new Dictionary<string, object?>();
        if (values is not null) foreach (var (key, value) in values) record[key] = value;
        if (mediation is not null) record["mediation"] = mediation;
        record["revenue"] = revenue.ToString("R", CultureInfo.InvariantCulture);
        record["currency"] = currency;
        Log.Write("revenue", network, record);
    }

    /// <summary>Hands over the push token for uninstall measurement.</summary>
    public static void UpdateServerUninstallToken(string token)
    {
        holder.Value.token = token;
        Log.Write("token", "uninstall_token", new Dictionary<string, object?> { ["token"] = token });
    }

    private sealed class Holder
    {
        public readonly ServiceLog log = new("attribution.jsonl");
        public string? token;
    }
}
