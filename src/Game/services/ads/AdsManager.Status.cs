using System.Text.RegularExpressions;

namespace HordeSquad.Game.Services.Ads;

public partial class AdsManager
{
    private static readonly Regex CapitalInWord = new(@"\B[A-Z]", RegexOptions.CultureInvariant);

    /// <summary>
    /// The hub every ad state change goes through: counters, the time of the last ad, the last state,
    /// the AdMob backup load, notices, the state event, and the analytics and attribution events.
    /// <paramref name="parameters"/> replaces the common parameters of the analytics event when given.
    /// </summary>
    public static void SetStatus(AdType adType, AdEvent adEvent, string? placementName, string? itemName, AdMediation mediation,
        IReadOnlyDictionary<string, object>? parameters = null)
    {
        var facade = instance;
        if (facade is null || !Link.HasProfile) return;
        placementName ??= "default";
        itemName ??= "default";
        try
        {
            if (adType != AdType.Banner)
            {
                if (adEvent == AdEvent.ShowSuccess && adType is AdType.Reward or AdType.Inter)
                {
                    LastTimeShowAd = Clock.LocalNow;
                    totalSuccess++;
                    if (adType == AdType.Reward)
                    {
                        totalRewardSuccess++;
                        Link.TotalAdRewarded += 1;
                    }
                    else
                    {
                        totalInterSuccess++;
                        Link.TotalAdInterstitial += 1;
                    }
                    LogEvent("ad_success", ParamsBase(placementName, itemName, mediation));
                    Link.Save();
                    ShowNotice(AdEvent.ShowSuccess);
                }
                if (adEvent == AdEvent.Close) LastTimeShowAd = Clock.LocalNow;
                if (adType == AdType.Reward && adEvent is AdEvent.ShowNoInternet or AdEvent.ShowNotAvailable or AdEvent.ShowStart) ShowNotice(adEvent);
                if (adEvent == AdEvent.LoadNotAvaiable) StartBackupLoad(facade, adType, mediation);
                LastAdEvent = adEvent;
                LastAdType = adType;
                LastMediation = mediation;
                if (adEvent == AdEvent.Load) Log(mediation + " " + adType + " Load");
            }
            S.onStateChanged?.Invoke(adType, adEvent, placementName, itemName);
            LogEvent(adType, adEvent, parameters ?? ParamsBase(placementName, itemName, mediation));
            LogAppsFlyer(adType, adEvent, placementName, itemName);
        }
        catch (Exception e)
        {
            LogException(e);
        }
    }

    private static void StartBackupLoad(AdsManager facade, AdType adType, AdMediation mediation)
    {
        if (!Link.adUseBackup || mediation == AdMediation.ADMOD || !facade.adsNetWork.Contains(AdMediation.ADMOD)) return;
        if (adType == AdType.Inter && !AdmobHelper.IsInitInter)
            facade.StartCoroutine(AdmobHelper.DOInit(false, AdmobHelper.InitInter, false));
        else if (adType == AdType.Reward && !AdmobHelper.IsInitReward)
            facade.StartCoroutine(AdmobHelper.DOInit(false, AdmobHelper.InitReward, false));
    }

    /// <summary>The common parameters of every ad analytics event, as a new map the caller may extend.</summary>
    public static Dictionary<string, object> ParamsBase(string? placementName, string? itemName, AdMediation mediation)
    {
        var link = Link;
        return new Dictionary<string, object>
        {
            ["internet"] = InternetStatus,
            ["in_session"] = totalSuccess.ToString(culture),
            ["session"] = link.session.ToString(culture),
            ["ad_interstitial"] = link.TotalAdInterstitial.ToString(culture),
            ["ad_rewarded"] = link.TotalAdRewarded.ToString(culture),
            ["ad_platform"] = mediation.ToString(),
            ["placement"] = (placementName ?? "default").ToLowerInvariant(),
            ["item"] = (itemName ?? "default").ToLowerInvariant(),
            ["total"] = (link.TotalAdRewarded + link.TotalAdInterstitial).ToString(culture),
        };
    }

    /// <summary>Sends an analytics event through the analytics client; no parameters means the default common ones.</summary>
    public static void LogEvent(string eventName, IReadOnlyDictionary<string, object>? parameters) =>
        Link.LogEvent(eventName, parameters ?? ParamsBase("default", "default", AdMediation.NONE));

    /// <summary>Sends the state-change event "ad_{type}_{event}" without any other effect of the hub.</summary>
    public static void LogEvent(AdType adType, AdEvent adEvent, IReadOnlyDictionary<string, object>? parameters) =>
        LogEvent(("ad_" + adType + "_" + adEvent).ToLowerInvariant(), parameters);

    /// <summary>Sends the attribution funnel events of a show request, a show start and a success.</summary>
    public static void LogAppsFlyer(AdType adType, AdEvent adEvent, string? placementName, string? itemName)
    {
        var kind = adType switch
        {
            AdType.Inter => ("inters_ad_eligible", "inters_api_called", "inters_displayed"),
            AdType.Reward => ("rewarded_ad_eligible", "rewarded_api_called", "rewarded_ad_displayed"),
            AdType.Banner => ("banner_ad_eligible", "banner_api_called", "banner_ad_displayed"),
            AdType.AppOpen => ("appopen_ad_eligible", "appopen_api_called", "appopen_ad_displayed"),
            _ => ("rectanggle_ad_eligible", "rectanggle_api_called", "rectanggle_ad_displayed"),
        };
        var name = adEvent switch
        {
            AdEvent.Show => kind.Item1,
            AdEvent.ShowStart => kind.Item2,
            AdEvent.ShowSuccess => kind.Item3,
            _ => null,
        };
        if (name is null) return;
        var values = new Dictionary<string, string>
        {
            ["placement"] = (placementName ?? "default").ToLowerInvariant(),
            ["item"] = (itemName ?? "default").ToLowerInvariant(),
            ["internet"] = InternetStatus.ToLowerInvariant(),
        };
        Link.LogAttribution("af_" + name, values);
        if (adEvent == AdEvent.ShowSuccess) Link.LogAttribution("ad_" + adType.ToString().ToLowerInvariant(), values);
    }

    /// <summary>
    /// The revenue report of one shown ad: a MAX ad record or an AdMob paid event. AdMob reports millionths
    /// of the currency unit; they are turned into units here so both networks' events carry the same unit.
    /// </summary>
    public static void LogImpressionData(AdMediation mediation, object? data, string? adUnitId = null)
    {
        try
        {
            string network = "", unit = "", placement = "", country = "", currency = "USD";
            double value = 0;
            if (data is MaxAdInfo max)
            {
                network = max.NetworkName;
                unit = max.AdUnitIdentifier;
                placement = max.Placement;
                value = max.Revenue;
                country = MaxHelper.CountryCode;
                Link.LogAdRevenue(new AdRevenueReport(network, "AppLovin MAX", value, "USD", new Dictionary<string, string>
                {
                    ["country"] = country,
                    ["ad_unit"] = unit,
                    ["ad_type"] = placement,
                    ["placement"] = max.NetworkPlacement,
                    ["ecpm_payload"] = "encrypt",
                }));
            }
            if (data is AdPaidEvent paid)
            {
                value = paid.ValueMicros / 1_000_000.0;
                currency = paid.CurrencyCode;
            }
            if (Link.AnalyticsInitialized)
            {
                var parameters = new Dictionary<string, object>
                {
                    ["is_connected"] = RegexString(InternetStatus),
                    ["ad_platform"] = RegexString(mediation),
                    ["ad_source"] = data is MaxAdInfo ? RegexString(network) : "",
                    ["ad_unit_name"] = data is MaxAdInfo ? RegexString(unit) : "",
                    ["ad_format"] = data is MaxAdInfo ? RegexString(placement) : "",
                    ["value"] = value,
                    ["currency"] = currency,
                    ["country"] = country,
                    ["lifetime_revenue"] = 0.0,
                };
                Link.LogEventDirect("ad_impression_ironsource", parameters);
                Link.LogEventDirect("paid_ad_impression", parameters);
            }
            // The unit id is a deployment secret: only its tail reaches the log.
            Log("--------> " + "ad_impression " + mediation + " " + network + " " + AdsSettings.Mask(unit) + " " + placement + " "
                + value.ToString("#0.00000", culture) + " " + currency);
        }
        catch (Exception e)
        {
            LogException(e);
        }
    }

    /// <summary>Analytics form of a value: "_" before each capital inside a word, lower case, dotless i made plain ("MAX" gives "m_a_x").</summary>
    public static string RegexString(object? value)
    {
        if (value is null) return "";
        var text = value.ToString() ?? "";
        return CapitalInWord.Replace(text, m => "_" + m.Value).ToLowerInvariant().Replace('ı', 'i');
    }
}
