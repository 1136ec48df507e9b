/*
 * Tests the AdMob adapter: its start routine, rewarded ads, interstitials, banners and the medium
 * rectangle. Rig builds a host on which the ads start-up hasn't run, and RunInit then drives
 * AdmobHelper.DOInit, with or without loading the ad types. The simulated AdMob is scripted
 * through the rig's admob callback and records its calls as text, which the tests filter by
 * prefix. Banner tests skip RunInit and call the set-up directly.
 */
using System.Collections;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Files;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.Services.Sim;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Services.Ads;

public sealed class AdmobAdapterTests
{
    /// <summary>
    /// Scripted loads are queued by unit id, so a test takes the id from the code defaults rather
    /// than repeating it.
    /// </summary>
    private static readonly AdsSettings Defaults = new();

    /// <summary>
    /// Marks analytics as initialised before a test acts, since the tests count the events sent.
    /// </summary>
    private static AdsRig Rig(Action<SimAdMob>? admob = null)
    {
        var rig = new AdsRig(start: false, admob: admob);
        rig.Link.AnalyticsInitialized = true;
        return rig;
    }

    /// <summary>Runs AdMob's start routine; returns the frames it took, or -1 when it did not end within <paramref name="maxFrames"/>.</summary>
    private static int RunInit(AdsRig rig, Action? onInitDone, bool load, int maxFrames = 600)
    {
        var done = false;
        rig.Host.Do(() => AdsManager.instance!.StartCoroutine(Wrap(AdmobHelper.DOInit(false, onInitDone, load), () => done = true)));
        // Counting starts at 1 and done is read only after a step, so a routine that ends inside
        // StartCoroutine also gives 1.
        for (var f = 1; f <= maxFrames; f++)
        {
            rig.Host.Step();
            if (done) return f;
        }
        return -1;
    }

    private static IEnumerator Wrap(IEnumerator inner, Action after)
    {
        // The host finishes inner before resuming here, which is how a caller learns that the
        // routine has ended.
        yield return inner;
        after();
    }

    private static int Events(AdsRig rig, string name) => rig.Link.Sent.Count(e => e.Name == name);

    [Fact]
    public void A_start_that_never_answers_ends_after_three_seconds_and_a_frame_and_a_late_completion_still_sets_everything_up()
    {
        // The answer comes after 5 s, beyond the routine's 3 s limit. At 60 frames a second that
        // limit is 180 frames, and the range below leaves up to three more.
        using var rig = Rig(sim => sim.InitDelaySeconds = 5f);
        var done = 0;
        var frames = RunInit(rig, () => done++, true);
        Assert.InRange(frames, 180, 183);
        Assert.False(rig.Host.Do(() => AdmobHelper.IsInit));
        // 3 s and 2.5 s make 5.5 s, so the late answer has arrived: it must still call back once
        // and set up both ad types.
        rig.Host.StepSeconds(2.5f);
        Assert.Equal(1, done);
        Assert.True(rig.Host.Do(() => AdmobHelper.IsInit && AdmobHelper.IsInitReward && AdmobHelper.IsInitInter));
        // Once started, a further start only calls back.
        var again = 0;
        // The second start takes one frame and calls its own callback, while the number of init
        // calls stays at 1.
        Assert.InRange(RunInit(rig, () => again++, true), 1, 1);
        Assert.Equal((1, 1), (again, rig.AdMob.Calls.Count(c => c == "init")));
    }

    [Fact]
    public void A_start_that_throws_sends_one_init_exception_and_ends_the_next_frame()
    {
        using var rig = Rig(sim => sim.InitMode = SimInitMode.Throw);
        // No callback is passed, so the failing start must also cope with null.
        Assert.Equal(1, RunInit(rig, null, true));
        var sent = rig.Link.Sent.Single(e => e.Name == "ad_init_exception").Parameters;
        // The trailing space belongs to the expected mediation value.
        Assert.Equal(("simulated start failure", "ADMOB "), ((string)sent["errorDescription"], (string)sent["mediation"]));
    }

    [Theory]
    [InlineData(true, "ad_reward_loadnotavaiable")]
    [InlineData(false, "ad_reward_loadnointernet")]
    public void A_failed_rewarded_load_reports_by_connection_and_retries_after_fifteen_seconds(bool online, string expected)
    {
        using var rig = Rig(sim => sim.EnqueueLoad(Defaults.admobAndroidRewaredUnitId, new SimLoad(SimLoadKind.NoFill)));
        if (!online) rig.Network = NetworkReachability.NotReachable;
        // Started without loading, so that InitReward below makes the first rewarded load and its
        // moment is known.
        RunInit(rig, null, false);
        rig.Host.Do(AdmobHelper.InitReward);
        rig.Host.StepSeconds(1f);
        Assert.Equal(1, Events(rig, expected));
        var loads = () => rig.AdMob.Calls.Count(c => c.StartsWith("load Reward", StringComparison.Ordinal));
        Assert.Equal(1, loads());
        // The load fails shortly after it is made, so the reload is due just past 15 s. At 1 + 14
        // = 15 s there is still one load, and 1.2 s later there are two.
        rig.Host.StepSeconds(14f);
        Assert.Equal(1, loads());
        rig.Host.StepSeconds(1.2f);
        Assert.Equal(2, loads());
    }

    [Fact]
    public void A_ready_rewarded_ad_reports_nothing_of_its_own_and_a_ready_interstitial_reports_load_avaiable()
    {
        using var rig = Rig();
        RunInit(rig, null, true);
        rig.Host.StepSeconds(1f);
        Assert.True(rig.Host.Do(() => AdmobHelper.RewardIsReady && AdmobHelper.InterIsReady));
        // The two types differ on purpose here: a filled interstitial sends its event, a filled
        // rewarded ad sends none.
        Assert.Equal((0, 1), (Events(rig, "ad_reward_loadavaiable"), Events(rig, "ad_inter_loadavaiable")));
    }

    [Fact]
    public void The_test_switch_sets_both_types_up_on_the_networks_published_test_ids()
    {
        using var rig = Rig();
        // Must be set before RunInit, because the unit ids are chosen during set-up.
        rig.Host.Do(() => AdsManager.instance!.testForceBackup = true);
        RunInit(rig, null, true);
        Assert.Equal((SimAdMob.TestRewardedId, SimAdMob.TestInterId), rig.Host.Do(() => (AdmobHelper.instance!.adRewardUnitId, AdmobHelper.instance.adInterUnitId)));
        Assert.Contains(rig.AllLines, l => l == "ADMOB InterLoad: ***9002 TestForceBackup: True");
    }

    [Fact]
    public void A_rewarded_show_pays_the_caller_and_its_micros_reach_the_revenue_event_converted_once()
    {
        using var rig = Rig();
        RunInit(rig, null, true);
        rig.Host.StepSeconds(1f);
        rig.Host.Do(() => AdmobHelper.ShowRewarded(rig.Callback, "rv_buff_hp", "default"));
        // Showing is also null before the ad opens, so the wait needs an answer as well.
        rig.Host.Until("the rewarded ad did not end", () => rig.AdMob.Showing is null && rig.Answers.Count > 0, 300);
        rig.Host.Step(3);
        Assert.Equal((AdEvent.ShowSuccess, AdType.Reward), rig.Answers.Single());
        var paid = rig.Link.Sent.Single(e => e.Name == "paid_ad_impression").Parameters;
        // 0.0125 is 12,500 micros divided by a million; dividing twice would give a value a
        // million times smaller.
        Assert.Equal(0.0125, (double)paid["value"]);
        Assert.Equal(1f, rig.TimeScale);
    }

    [Theory]
    [InlineData(BannerPos.NONE, "Top")]
    [InlineData(BannerPos.TOP, "Top")]
    [InlineData(BannerPos.BOTTOM, "Bottom")]
    public void The_banner_goes_to_the_bottom_only_for_BOTTOM_and_a_second_set_up_creates_nothing(BannerPos pos, string where)
    {
        using var rig = Rig();
        rig.Host.Do(() => AdmobHelper.InitBanner(pos));
        rig.Host.Do(() => AdmobHelper.InitBanner(pos));
        rig.Host.StepSeconds(0.5f);
        // Compares the whole list of creations, so a second one from the repeated set-up would
        // fail here. NONE counts as top.
        Assert.Equal(new[] { "banner create Banner ***0013 " + where }, rig.AdMob.Calls.Where(c => c.StartsWith("banner create", StringComparison.Ordinal)));
        var strip = Assert.Single(rig.AdMob.Strips);
        Assert.True(rig.Host.Do(() => strip.gameObject.activeSelf));
        Assert.Equal(SimBannerStrip.Label, rig.Host.Do(() => strip.Text));
    }

    [Fact]
    public void Two_banner_failures_give_one_reload_for_the_run_and_are_reported_a_frame_later()
    {
        // Two failures are queued: one for the first banner and one for its reload. The second
        // must not cause another, which makes two creations in total.
        using var rig = Rig(sim => sim.EnqueueBanner(false, false));
        rig.Host.Do(() => AdmobHelper.InitBanner(BannerPos.TOP));
        var failedFrame = -1;
        // Steps single frames to stop on the very one in which the failure sets tryLoadBanner; in
        // that frame the event must not have been sent yet.
        for (var f = 0; f < 60 && failedFrame < 0; f++)
        {
            rig.Host.Step();
            if (rig.Host.Do(() => AdmobHelper.tryLoadBanner)) failedFrame = f;
        }
        Assert.Equal(0, Events(rig, "ad_banner_loadnotavaiable"));
        rig.Host.StepSeconds(2f);
        Assert.Equal(2, rig.AdMob.Calls.Count(c => c.StartsWith("banner create", StringComparison.Ordinal)));
        Assert.Equal(2, Events(rig, "ad_banner_loadnotavaiable"));
        Assert.Empty(rig.AdMob.Strips);
    }

    [Fact]
    public void The_medium_rectangle_needs_a_unit_id_and_shows_a_300_by_250_box_once_loaded()
    {
        using var rig = Rig();
        // Both platforms' ids are emptied, so the id is missing whichever of them is picked.
        rig.Host.Do(() => AdsManager.Settings = new AdsSettings { useBanner = AdMediation.NONE, admobAndroidBannerRectangleUnitId = "", admobIOSBannerRectangleUnitId = "" });
        rig.Host.Do(() => AdsManager.ShowBannerMediumRectangle("", 0f, 0f));
        Assert.Contains(rig.AllLines, l => l == "ShowBannerMediumRectangle: adRectangleUnitId IsNullOrEmpty!");
        Assert.Null(rig.Host.Do(() => AdmobHelper.bannerMediumRectangle));

        // Fresh settings bring the default ids back, and the same call with a position now creates
        // the box.
        rig.Host.Do(() => AdsManager.Settings = new AdsSettings { useBanner = AdMediation.NONE });
        rig.Host.Do(() => AdsManager.ShowBannerMediumRectangle("home", 40f, 200f));
        rig.Host.StepSeconds(0.5f);
        var box = Assert.Single(rig.AdMob.Strips);
        Assert.Equal((SimBannerStrip.RectangleLabel, true), rig.Host.Do(() => (box.Text, box.gameObject.activeSelf)));
        Assert.Contains("banner create Rectangle ***0016 40,200", rig.AdMob.Calls);
        rig.Host.Do(AdsManager.HideBannerMediumRectangle);
        rig.Host.Step();
        Assert.False(rig.Host.Do(() => box.gameObject.activeSelf));
    }

    [Fact]
    public void The_interstitial_in_place_of_an_app_open_ad_waits_its_time_shows_and_reports_under_app_open()
    {
        using var rig = Rig(sim => sim.DefaultShow = new SimShow(SimShowKind.Complete, 0.5f));
        RunInit(rig, null, false);
        var ended = false;
        rig.Host.Do(() => AdsManager.instance!.StartCoroutine(Wrap(AdmobHelper.WaitToShowInterstitial(1f), () => ended = true)));
        // The wait is 1 s, so nothing shows at 0.9 s. At 1.2 s the ad is open, and its length of
        // 0.5 s keeps it on screen for the check.
        rig.Host.StepSeconds(0.9f);
        Assert.Null(rig.AdMob.Showing);
        rig.Host.StepSeconds(0.3f);
        Assert.NotNull(rig.AdMob.Showing);
        rig.Host.Until("the routine did not end", () => ended, 300);
        // Although an interstitial was shown, its events must carry the app-open names, once each.
        Assert.Equal(1, Events(rig, "app_open_inter_avaiable"));
        Assert.Equal(1, Events(rig, "ad_appopen_close"));
        Assert.Equal(1f, rig.TimeScale);
    }
}
