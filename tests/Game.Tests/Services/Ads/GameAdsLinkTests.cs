/*
 * Drives GameAdsLink directly or through AdsManager and looks for the effect at the far end: in
 * the loaded profile, in the save file read back from disk, in the simulated analytics records and
 * in the attribution log. The order of calls matters, because until a profile is loaded the link
 * works on a record of its own, and afterwards on the data manager's user and configuration. Code
 * that touches game state runs inside Host.Do, while files are checked from the test itself.
 */
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.Services.Analytics;
using HordeSquad.Game.Tests.Profile;

namespace HordeSquad.Game.Tests.Services.Ads;

/// <summary>The ad layer's link over the real data manager, save file, analytics client and attribution sink.</summary>
public sealed class GameAdsLinkTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so neither the rig nor the link
    /// carries anything over, and Dispose runs after each one.
    /// </summary>
    private readonly ProfileRig rig = new();
    private readonly GameAdsLink link = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Matches the kind as well as the exact name, so records of another kind cannot upset the
    /// single-record checks.
    /// </summary>
    private IEnumerable<ServiceRecord> Analytics(string name) => rig.Simulated.Log.Records.Where(r => r.Kind == "event" && r.Name == name);

    [Fact]
    public void Before_a_profile_loads_the_link_counts_into_a_fresh_record_with_the_ad_timings_and_saves_nothing()
    {
        // This test needs a rig that has no managers yet, so it leaves the shared one alone. The
        // link is the same object before and after loading.
        using var bare = new ProfileRig(withManagers: false);
        bare.Host.Do(() =>
        {
            Assert.True(link.HasProfile);
            // With no configuration loaded the link still has to give usable timings.
            Assert.Equal((15, 15, 5f), (link.timePlayToShowAd, link.timePlayToShowOpenAd, link.timeToWaitOpenAd));
            link.TotalAdRewarded += 1;
            Assert.Equal(1, link.TotalAdRewarded);
            // The count of 1 lives only in memory. A file written now would hold a profile that
            // was never loaded.
            link.Save();
        });
        Assert.False(File.Exists(bare.SavePath));
        // Once the profile is loaded, the link reads it and the configuration of the data manager.
        bare.AddManagers();
        var data = bare.Load();
        bare.Host.Do(() =>
        {
            // Must be the same instance and not a copy, since counters written through the link
            // have to end up in the data that gets saved. The 1 counted before loading is dropped,
            // so the total reads 0.
            Assert.Same(data.user, link.User);
            Assert.Equal(0, link.TotalAdRewarded);
            Assert.Equal(DataManager.GameConfig!.timePlayToShowOpenAd, link.timePlayToShowOpenAd);
        });
    }

    [Fact]
    public void Counters_ignore_values_not_above_zero_flags_and_settings_follow_the_profile_and_save_writes_the_file()
    {
        var data = rig.Load();
        rig.Host.Do(() =>
        {
            link.TotalAdRewarded = 3;
            // Setting 0 leaves the 3 in place. Below, -2 leaves the other counter at 0, so adding
            // 1 gives 1 and the pair reads (3, 1).
            link.TotalAdRewarded = 0;
            link.TotalAdInterstitial = -2;
            link.TotalAdInterstitial += 1;
            Assert.Equal((3L, 1L), (data.user.totalAdRewarded, data.user.totalAdInterstitial));
            Assert.Equal((false, false), (link.isVIP, link.isRemovedAds));
            data.user.isVIP = true;
            data.user.isRemovedAds = true;
            Assert.Equal((true, true, data.user.Session), (link.isVIP, link.isRemovedAds, link.session));
            // The click flag lives on DataManager as a static, not in the profile.
            link.adInterOrRewardClicked = true;
            Assert.True(DataManager.adInterOrRewardClicked);
            var config = DataManager.GameConfig!;
            // The configuration changes after the link was created, so the link has to read it on
            // each access. forceRewardToInter is left untouched and shows that the flags are not
            // mixed up.
            config.timePlayToShowAd = 40;
            config.forceInterEverywhere = true;
            config.adUseBackup = true;
            Assert.Equal((40, true, true, false), (link.timePlayToShowAd, link.forceInterEverywhere, link.adUseBackup, link.forceRewardToInter));
            link.Save();
        });
        Assert.Contains("Save cloud is not implement!", rig.Log.Lines(LogLevel.Info));
        // Loading the file again proves that the values reached the disk and not just the object
        // in memory.
        var saved = rig.Host.Do(() => FileExtend.LoadData<GameData>(DataManager.SaveName))!;
        Assert.Equal((3L, 1L, true), (saved.user.totalAdRewarded, saved.user.totalAdInterstitial, saved.user._isVip));
    }

    [Fact]
    public void Ad_events_reach_the_analytics_service_by_its_rules_or_directly_and_attribution_reaches_its_file()
    {
        rig.Load();
        rig.StartAnalytics(withDefaults: false);
        rig.Host.Do(() =>
        {
            Assert.True(link.AnalyticsInitialized);
            // AdsManager reports through its static Link, so the link is installed before any
            // status is set.
            AdsManager.Link = link;
            AdsManager.CheckInstance();
            // One status fans out into ad_success, ad_reward_showsuccess and the attribution
            // events, with the placement in lower case, and raises the rewarded total from 0 to 1.
            AdsManager.SetStatus(AdType.Reward, AdEvent.ShowSuccess, "DoubleCoin", "Coin", AdMediation.MAX);
            AdsManager.LogImpressionData(AdMediation.MAX, new MaxAdInfo("AppLovin", "rv-unit-1234", "Rewarded", "net-place", 0.0125));
            link.LogEventDirect("ad_init_exception", new Dictionary<string, object> { ["errorDescription"] = "Boom Happened", ["mediation"] = "MAX " });
        });
        var success = Assert.Single(Analytics("ad_success"));
        Assert.Equal(("doublecoin", "1"), (success.Values["placement"], success.Values["ad_rewarded"]));
        Assert.Single(Analytics("ad_reward_showsuccess"));
        Assert.Single(Analytics("paid_ad_impression"));
        // A direct send keeps the parameter names and text as given.
        var direct = Assert.Single(Analytics("ad_init_exception"));
        Assert.Equal("Boom Happened", direct.Values["errorDescription"]);
        // The test never calls Save itself; the counter and the file both come from the
        // ShowSuccess status.
        Assert.Equal(1L, rig.Host.Do(() => DataManager.UserData!.totalAdRewarded));
        Assert.True(File.Exists(rig.SavePath));

        // Copied to a list on the host, so the checks below work on a fixed set of records.
        var attribution = rig.Host.Do(() => AttributionSink.Log.Records.ToList());
        Assert.Contains(attribution, r => r.Kind == "event" && r.Name == "af_rewarded_ad_displayed" && (string?)r.Values["placement"] == "doublecoin");
        Assert.Contains(attribution, r => r.Kind == "event" && r.Name == "ad_reward");
        var revenue = Assert.Single(attribution, r => r.Kind == "revenue");
        Assert.Equal(("AppLovin", "AppLovin MAX", "0.0125", "USD", "net-place"),
            (revenue.Name, revenue.Values["mediation"], revenue.Values["revenue"], revenue.Values["currency"], revenue.Values["placement"]));
        var lines = File.ReadAllLines(rig.Folder.File("attribution.jsonl"));
        Assert.Contains(lines, l => l.Contains("af_rewarded_ad_displayed", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("\"revenue\"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_booted_game_installs_the_link()
    {
        // Boots the whole game on a host of its own, because the point is what GameBoot installs
        // and not what a test sets.
        using var host = new HeadlessHost();
        GameBoot.Start(host.Runtime);
        host.Do(() => Assert.IsType<GameAdsLink>(AdsManager.Link));
    }
}
