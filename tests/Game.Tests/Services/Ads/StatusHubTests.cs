/*
 * Checks what a call to AdsManager.SetStatus or LogImpressionData leaves behind: counters, the
 * saved profile, the last state, sent events, a toast or the start of the AdMob backup. Two
 * further groups cover the common parameters and the name conversion done by RegexString. Tests
 * that need a host build their own AdsRig with start: false, call the static AdsManager inside
 * rig.Host.Do, then read the effects from rig.Link, rig.AdMob and rig.AllLines. Expected counts
 * are absolute, so they depend on a new rig starting at zero.
 */
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Tests.Services.Ads;

public sealed class StatusHubTests
{
    /// <summary>
    /// The rows keep counting and timing apart: a Rectangle Close moves the time without a count,
    /// while an AppOpen ShowSuccess does neither. Neither effect therefore follows from the event
    /// alone.
    /// </summary>
    public static TheoryData<AdType, AdEvent, int, int, bool> Changes => new()
    {
        // type, event, rewarded count, interstitial count, moves the time of the last ad
        { AdType.Reward, AdEvent.ShowSuccess, 1, 0, true },
        { AdType.Inter, AdEvent.ShowSuccess, 0, 1, true },
        { AdType.AppOpen, AdEvent.ShowSuccess, 0, 0, false },
        { AdType.Rectangle, AdEvent.Close, 0, 0, true },
        { AdType.Reward, AdEvent.ShowStart, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_state_change_moves_the_counters_the_saved_profile_and_the_last_state(AdType type, AdEvent ev, int rewarded, int inters, bool movesTime)
    {
        using var rig = new AdsRig(start: false);
        // Read before the call, because the test checks only whether the time changed and not
        // which value it took.
        var before = rig.Host.Do(() => AdsManager.LastTimeShowAd);
        var raised = new List<string>();
        rig.Host.Do(() =>
        {
            // The handler is added before SetStatus in the same block, so it hears this change;
            // the list must then hold exactly one entry.
            AdsManager.OnStateChanged += (t, e, p, i) => raised.Add($"{t} {e} {p} {i}");
            AdsManager.SetStatus(type, ev, "Spot", "Coin", AdMediation.MAX);
        });
        Assert.Equal(rewarded, rig.Host.Do(() => AdsManager.totalRewardSuccess));
        Assert.Equal(inters, rig.Host.Do(() => AdsManager.totalInterSuccess));
        Assert.Equal(rewarded + inters, rig.Host.Do(() => AdsManager.totalSuccess));
        Assert.Equal(rewarded, rig.Link.TotalAdRewarded);
        Assert.Equal(inters, rig.Link.TotalAdInterstitial);
        // One save per counted ad. The Rectangle row moves the time yet expects 0 saves, so a new
        // time alone does not write the profile.
        Assert.Equal(rewarded + inters, rig.Link.Saves);
        Assert.Equal(movesTime, rig.Host.Do(() => AdsManager.LastTimeShowAd) != before);
        Assert.Equal((ev, type, AdMediation.MAX), rig.Host.Do(() => (AdsManager.LastAdEvent, AdsManager.LastAdType, AdsManager.LastMediation)));
        Assert.Equal(new[] { $"{type} {ev} Spot Coin" }, raised);
        // The name is lower-cased with no underscore inside the event part, so the first row looks
        // for ad_reward_showsuccess. Contains is used because one status can send several events.
        Assert.Contains(("ad_" + type + "_" + ev).ToLowerInvariant(), rig.Link.Sent.Select(s => s.Name));
    }

    [Fact]
    public void A_banner_state_sends_its_events_but_changes_no_counter_time_or_last_state()
    {
        using var rig = new AdsRig(start: false);
        // The same three values are read again after the call and compared as one tuple, so a
        // change in any of them fails the test.
        var before = rig.Host.Do(() => (AdsManager.LastTimeShowAd, AdsManager.LastAdEvent, AdsManager.LastAdType));
        rig.Host.Do(() => AdsManager.SetStatus(AdType.Banner, AdEvent.ShowSuccess, "default", "default", AdMediation.MAX));
        Assert.Equal(before, rig.Host.Do(() => (AdsManager.LastTimeShowAd, AdsManager.LastAdEvent, AdsManager.LastAdType)));
        Assert.Equal(0, rig.Host.Do(() => AdsManager.totalSuccess));
        // The whole sequence is compared, so order counts: one banner status gives one analytics
        // event and then two attribution events.
        Assert.Equal(new[] { "analytics:ad_banner_showsuccess", "attribution:af_banner_ad_displayed", "attribution:ad_banner" }, rig.Link.Events);
    }

    [Fact]
    public void Without_a_profile_the_hub_does_nothing()
    {
        using var rig = new AdsRig(start: false);
        // The same Reward ShowSuccess counts 1 when a profile exists, so the empty results below
        // come from this flag.
        rig.Link.HasProfile = false;
        rig.Host.Do(() => AdsManager.SetStatus(AdType.Reward, AdEvent.ShowSuccess, "default", "default", AdMediation.MAX));
        Assert.Empty(rig.Link.Events);
        Assert.Equal(0, rig.Host.Do(() => AdsManager.totalSuccess));
    }

    /// <summary>
    /// The Inter row repeats the first row's event, which shows that the ad type decides whether
    /// the player sees a toast.
    /// </summary>
    [Theory]
    [InlineData(AdType.Reward, AdEvent.ShowNotAvailable, true)]
    [InlineData(AdType.Reward, AdEvent.ShowNoInternet, true)]
    [InlineData(AdType.Inter, AdEvent.ShowNotAvailable, false)]
    public void Only_rewarded_not_ready_states_show_a_toast(AdType type, AdEvent ev, bool toast)
    {
        using var rig = new AdsRig(start: false);
        rig.Host.Do(() => AdsManager.SetStatus(type, ev, "default", "default", AdMediation.MAX));
        Assert.Equal(toast, rig.AllLines.Any(l => l.Contains("[UIToast]")));
    }

    /// <summary>
    /// The backup needs both conditions, a failure reported by MAX and adUseBackup switched on, so
    /// only the first row starts it.
    /// </summary>
    [Theory]
    [InlineData(AdMediation.MAX, true, true)]
    [InlineData(AdMediation.ADMOD, true, false)]
    [InlineData(AdMediation.MAX, false, false)]
    public void A_failed_load_of_the_default_network_starts_the_admob_backup(AdMediation from, bool useBackup, bool started)
    {
        using var rig = new AdsRig(start: false);
        rig.Link.adUseBackup = useBackup;
        rig.Host.Do(() => AdsManager.SetStatus(AdType.Inter, AdEvent.LoadNotAvaiable, "default", "default", from));
        // A single frame lets the first start get under way without completing it, which the
        // second failure relies on.
        rig.Host.Step();
        // A second failure while AdMob is still starting joins that start.
        rig.Host.Do(() => AdsManager.SetStatus(AdType.Inter, AdEvent.LoadNotAvaiable, "default", "default", from));
        rig.Host.StepSeconds(0.5f);
        // Two failures were reported, so a count of exactly 1 proves that the second did not
        // initialise AdMob again.
        Assert.Equal(started ? 1 : 0, rig.AdMob.Calls.Count(c => c == "init"));
        Assert.Equal(started, rig.Host.Do(() => AdmobHelper.IsInitInter));
        // Only Inter failed to load, so the rewarded side must stay uninitialised.
        Assert.False(rig.Host.Do(() => AdmobHelper.IsInitReward));
    }

    [Fact]
    public void The_common_parameters_carry_the_profile_and_lower_case_names_in_order()
    {
        using var rig = new AdsRig(start: false);
        rig.Link.session = 7;
        rig.Link.TotalAdRewarded = 4;
        rig.Link.TotalAdInterstitial = 2;
        // The null item comes out as "default", and total is the sum of both ad counts, 4 + 2 = 6.
        // Placement is lower-cased while the platform keeps its capitals.
        var p = rig.Host.Do(() => AdsManager.ParamsBase("Rv_Buff_HP", null, AdMediation.MAX));
        Assert.Equal(new[] { "internet", "in_session", "session", "ad_interstitial", "ad_rewarded", "ad_platform", "placement", "item", "total" }, p.Keys);
        // Numbers are expected as strings here, unlike the revenue events below, where the value
        // stays a double.
        Assert.Equal(new object[] { "Wifi", "0", "7", "2", "4", "MAX", "rv_buff_hp", "default", "6" }, p.Values);
    }

    /// <summary>
    /// A capital that follows a letter gets an underscore in front: in SimNetwork the N does and
    /// the leading S does not. KAPALI must end in a plain i, which lower-casing by Turkish rules
    /// would not give. Null gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("MAX", "m_a_x")]
    [InlineData("Wifi", "wifi")]
    [InlineData("ShowSuccess", "show_success")]
    [InlineData("SimNetwork banner", "sim_network banner")]
    [InlineData("KAPALI", "k_a_p_a_l_i")]
    [InlineData("ı", "i")]
    [InlineData(null, "")]
    public void RegexString_splits_capitals_inside_words_and_lower_cases(string? value, string expected) =>
        Assert.Equal(expected, AdsManager.RegexString(value));

    [Fact]
    public void RegexString_reads_enum_values_by_name() => Assert.Equal("show_success", AdsManager.RegexString(AdEvent.ShowSuccess));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_max_revenue_report_goes_to_attribution_and_to_analytics_once_it_is_ready(bool analytics)
    {
        using var rig = new AdsRig(start: false);
        rig.Link.AnalyticsInitialized = analytics;
        var ad = new MaxAdInfo("SimNetwork", AdsRig.RewardUnit, "RewardedVideo", "sim_place", 0.0125);
        rig.Host.Do(() => AdsManager.LogImpressionData(AdMediation.MAX, ad, AdsRig.RewardUnit));
        // Holds for both rows: the attribution report is sent whether or not analytics is ready.
        var report = Assert.Single(rig.Link.Revenues);
        Assert.Equal(("SimNetwork", "AppLovin MAX", 0.0125, "USD"), (report.MonetizationNetwork, report.MediationNetwork, report.Revenue, report.Currency));
        Assert.Equal("encrypt", report.Values["ecpm_payload"]);
        var direct = rig.Link.Events.Where(e => e.StartsWith("direct:")).ToArray();
        Assert.Equal(analytics ? new[] { "direct:ad_impression_ironsource", "direct:paid_ad_impression" } : Array.Empty<string>(), direct);
        if (analytics)
        {
            // The names have the form RegexString gives, MAX as m_a_x and RewardedVideo as
            // rewarded_video, while the unit id and currency are unchanged and the revenue stays a
            // number.
            var p = rig.Link.Sent[0].Parameters;
            Assert.Equal(new object[] { "wifi", "m_a_x", "sim_network", AdsRig.RewardUnit, "rewarded_video", 0.0125, "USD", "", 0.0 }, p.Values);
        }
        // Revenue is logged with five decimals, so 0.0125 reads 0.01250.
        Assert.Contains(rig.AllLines, l => l.StartsWith("--------> ad_impression MAX SimNetwork ***") && l.EndsWith(" 0.01250 USD"));
    }

    [Fact]
    public void An_admob_paid_event_is_reported_in_currency_units_not_millionths()
    {
        using var rig = new AdsRig(start: false);
        // Analytics must be ready before the call, since the report is read from the sent events
        // and no attribution revenue is expected for AdMob.
        rig.Link.AnalyticsInitialized = true;
        rig.Host.Do(() => AdsManager.LogImpressionData(AdMediation.ADMOD, new AdPaidEvent(1_500_000, "EUR")));
        Assert.Empty(rig.Link.Revenues);
        var p = rig.Link.Sent[0].Parameters;
        // 1,500,000 millionths divided by 1,000,000 is 1.5 EUR.
        Assert.Equal(1.5, p["value"]);
        Assert.Equal("EUR", p["currency"]);
        Assert.Equal("", p["ad_source"]);
    }
}
