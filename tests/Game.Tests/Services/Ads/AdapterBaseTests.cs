/*
 * Tests the behaviour around MAX ads: reloads after failures, pausing of game and sound, refusal
 * of overlapping ads, and late rewards. Each test scripts the simulated SDK with loads or shows
 * for a unit id, asks for an ad through the rig and steps the host. It then compares the answers
 * the caller got with the calls the SDK saw and the events sent to the link. Scripts are queued
 * while the rig is being built, so that they are in place before the first load.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Files;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.Services.Sim;

namespace HordeSquad.Game.Tests.Services.Ads;

public sealed class AdapterBaseTests
{
    /// <summary>
    /// Counts since the rig was built, with the first load included, so the tests compare running
    /// totals.
    /// </summary>
    private static int RewardLoads(AdsRig rig) => rig.Sim.Calls.Count(c => c.StartsWith("load Reward"));

    /// <summary>
    /// Reads the same failures from the link's event list, which is cumulative too.
    /// </summary>
    private static int RewardFailures(AdsRig rig) => rig.Link.Events.Count(e => e == "analytics:ad_reward_loadnotavaiable");

    [Fact]
    public void A_streak_of_load_failures_gets_three_reloads_fifteen_seconds_apart_and_then_waits()
    {
        // Ten queued failures are more than the six loads this test reaches, so no load in it can
        // succeed by running past the script.
        var fails = Enumerable.Repeat(new SimLoad(SimLoadKind.NoFill, 0.1f), 10).ToArray();
        using var rig = new AdsRig(start: false, script: sim => sim.EnqueueLoad(AdsRig.RewardUnit, fails));
        rig.Host.Do(() => AdsManager.instance!.StartCoroutine(AdsManager.DOInit()));
        // Game time of each failure and each load, watched frame by frame.
        var failures = new List<float>();
        var loads = new List<float>();
        // 90 seconds at 60 frames a second. Three waits of 15 seconds take about 45, so a fifth
        // load would have ample time to show up.
        for (var frame = 0; frame < 90 * 60; frame++)
        {
            rig.Host.Step();
            // The loops below fill each list up to the current total, so entry i is the time of
            // event i even if two fall in one frame.
            var now = rig.Host.Do(() => Engine.Timing.Time.time);
            while (failures.Count < RewardFailures(rig)) failures.Add(now);
            while (loads.Count < RewardLoads(rig)) loads.Add(now);
        }
        Assert.Equal(4, failures.Count); // the fourth failure schedules nothing
        Assert.Equal(4, loads.Count);
        // Load i answers failure i - 1; the first load has no failure before it, so the loop
        // starts at 1. One decimal of precision absorbs the rounding to whole frames.
        for (var i = 1; i < 4; i++) Assert.Equal(AdsBase<MaxHelper>.RetrySeconds, loads[i] - failures[i - 1], 1);
        // The count is of reloads, not of failures: four failures leave it at 3.
        Assert.Equal(3, MaxHelper.Reward.CountTry);
        Assert.Contains(rig.Errors, l => l.StartsWith("MAX RewardOnLoadFailed Error: NoFill") && l.EndsWith(" 2/3"));
        var failed = rig.Link.Sent.Last(s => s.Name == "ad_reward_loadnotavaiable").Parameters;
        Assert.Equal("NoFill", failed["errorCode"]);

        // A request that finds no ad resets the count and loads at once; failures are retried again.
        rig.AskReward();
        Assert.Equal((AdEvent.ShowNotAvailable, AdType.Reward), rig.Answers.Single());
        Assert.Equal(5, RewardLoads(rig));
        // The request set the count to 0 and made load five. That fails after about 0.1 s (count
        // 1), load six follows 15 s later and fails as well (count 2), at about 15.2 of the 16
        // seconds stepped here.
        rig.Host.StepSeconds(AdsBase<MaxHelper>.RetrySeconds + 1f);
        Assert.Equal(6, RewardLoads(rig));
        Assert.Equal(2, MaxHelper.Reward.CountTry);
    }

    [Fact]
    public void After_giving_up_offline_the_ads_load_again_when_the_connection_returns()
    {
        using var rig = new AdsRig(start: false);
        rig.Network = NetworkReachability.NotReachable;
        rig.Start();
        // Sixty seconds cover the first load and its three reloads, so the retries are used up and
        // only the returning connection can start another load.
        rig.Host.StepSeconds(4 * AdsBase<MaxHelper>.RetrySeconds);
        Assert.Equal(4, RewardLoads(rig));
        Assert.False(rig.Host.Do(() => AdsManager.RewardIsReady));
        Assert.Contains(rig.Link.Sent, s => s.Name == "ad_reward_loadnotavaiable" && (string)s.Parameters["errorCode"] == "NoNetwork");
        rig.Network = NetworkReachability.ReachableViaCarrierDataNetwork;
        // The extra second lets the poll notice the connection and the loads it starts complete.
        rig.Host.StepSeconds(AdsManager.ReachabilityPollSeconds + 1f);
        Assert.True(rig.Host.Do(() => AdsManager.RewardIsReady && AdsManager.InterIsReady));
    }

    [Fact]
    public void A_load_failure_with_waterfall_data_adds_it_to_the_event()
    {
        var waterfall = new MaxWaterfall("main", "control", 340, new[] { new MaxNetworkResponse("SimNetwork", 340, "timeout") });
        using var rig = new AdsRig(script: sim => sim.EnqueueLoad(AdsRig.RewardUnit, new SimLoad(SimLoadKind.Error, 0.1f, waterfall)));
        // The latency is given as the number 340 but must reach the event as text, like the other
        // parameters.
        var p = rig.Link.Sent.First(s => s.Name == "ad_reward_loadnotavaiable").Parameters;
        Assert.Equal(("main", "340", "AdLoadFailed"), ((string)p["waterfall"], (string)p["latency"], (string)p["errorCode"]));
        Assert.Contains(rig.AllLines, l => l == "Waterfall latency was: 340 milliseconds");
    }

    [Fact]
    public void A_load_failure_while_the_battle_is_paused_leaves_it_paused()
    {
        using var rig = new AdsRig(script: sim => sim.EnqueueLoad(AdsRig.InterUnit, new SimLoad(SimLoadKind.Fill, 0.1f)));
        rig.Host.Do(() => Engine.Timing.Time.timeScale = 0f);
        // The listener is called directly so that the failure arrives exactly while the time scale
        // is 0.
        rig.Host.Do(() => ((IMaxSdkListener)MaxHelper.instance!).OnAdLoadFailed(AdType.Reward, AdsRig.RewardUnit, new MaxErrorInfo(204, "NoFill", "none")));
        Assert.Equal(0f, rig.TimeScale);
    }

    [Fact]
    public void An_ad_over_a_paused_battle_leaves_it_paused_afterwards()
    {
        using var rig = new AdsRig();
        // The scale to come back to is the one from before the ad, here 0 and not the usual 1.
        rig.Host.Do(() => Engine.Timing.Time.timeScale = 0f);
        rig.AskReward();
        rig.WatchToEnd();
        Assert.Equal((AdEvent.ShowSuccess, AdType.Reward), rig.Answers.Single());
        Assert.Equal(0f, rig.TimeScale);
    }

    [Fact]
    public void Pausing_fades_the_sound_on_real_time_and_resuming_brings_scale_and_volume_back()
    {
        using var rig = new AdsRig(start: false);
        Func<float> volume = () => rig.Host.Do(() => Runtime.Current.Audio.MasterVolume);
        // Two pauses need two resumes. Game time stands still from the first one on, so a volume
        // that reaches 0 within 0.3 s shows that the fade doesn't run on scaled time.
        rig.Host.Do(() => { AdsManager.PauseApp(true); AdsManager.PauseApp(true); });
        Assert.Equal(0f, rig.TimeScale);
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(0f, volume(), 3);
        // Pauses are counted: the first resume leaves the game frozen for the ad still holding it.
        rig.Host.Do(() => AdsManager.PauseApp(false));
        Assert.Equal(0f, rig.TimeScale);
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(0f, volume(), 3);
        rig.Host.Do(() => AdsManager.PauseApp(false));
        Assert.Equal(1f, rig.TimeScale);
        rig.Host.StepSeconds(0.5f);
        // The range is wide because it only has to prove a gradual fade-in: part of the way after
        // 0.5 s and complete after 1.1 s.
        Assert.InRange(volume(), 0.2f, 0.8f);
        rig.Host.StepSeconds(0.6f);
        Assert.Equal(1f, volume(), 3);
        // A resume right after a pause first finishes the fade-out, then fades in from silence.
        rig.Host.Do(() => { AdsManager.PauseApp(true); AdsManager.PauseApp(false); });
        rig.Host.Step();
        Assert.InRange(volume(), 0f, 0.1f);
    }

    [Fact]
    public void A_close_after_an_ad_click_posts_back_from_store()
    {
        using var rig = new AdsRig();
        var posted = 0;
        rig.Host.Do(() => AdsManager.instance!.RegisterListener(EventID.OnBackFromStore, _ => posted++));
        // Set by hand in place of a click, and before the show, because the post made at the close
        // depends on it.
        rig.Link.adInterOrRewardClicked = true;
        rig.AskReward();
        rig.WatchToEnd();
        Assert.Equal(1, posted);
        Assert.True(rig.Link.adInterOrRewardClicked); // cleared only by the app-open ad
    }

    [Fact]
    public void A_reward_reported_after_the_close_still_pays_the_caller_once()
    {
        using var rig = new AdsRig(script: sim => sim.EnqueueShow(AdsRig.RewardUnit, new SimShow(SimShowKind.RewardAfterClose, 0f)));
        rig.AskReward();
        rig.Host.Step(3);
        Assert.Equal(new[] { (AdEvent.ShowSuccess, AdType.Reward) }, rig.Answers);
        // Twice the waiting time for a late reward passes, so that a second answer, given when
        // that wait runs out, would be caught.
        rig.Host.StepSeconds(AdsBase<MaxHelper>.LateRewardSeconds * 2);
        Assert.Single(rig.Answers);
        Assert.Equal(1, rig.Host.Do(() => AdsManager.totalRewardSuccess));
    }

    [Fact]
    public void A_zero_length_ad_answers_on_the_frame_after_it_opens()
    {
        using var rig = new AdsRig(script: sim => sim.EnqueueShow(AdsRig.RewardUnit, new SimShow(SimShowKind.Complete, 0f)));
        rig.AskReward();
        // The caller must not be answered from within its own request, even when the ad has no
        // length.
        Assert.Empty(rig.Answers);
        rig.Host.Step();
        Assert.Equal(new[] { (AdEvent.ShowSuccess, AdType.Reward) }, rig.Answers);
    }

    [Fact]
    public void Without_a_mediation_list_there_is_no_default_network()
    {
        using var rig = new AdsRig(start: false);
        rig.Host.Do(() => AdsManager.instance!.adsNetWork.Clear());
        Assert.Equal(AdMediation.NONE, rig.Host.Do(() => AdsManager.DefaultMediation));
        // The second way to have no network: no manager at all. DestroyImmediate removes it at
        // once, so no frame has to pass before the next check.
        rig.Host.Do(() => EngineObject.DestroyImmediate(AdsManager.instance!.gameObject));
        Assert.Equal(AdMediation.NONE, rig.Host.Do(() => AdsManager.DefaultMediation));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_full_screen_ad_is_refused_while_one_is_on_screen_and_the_game_stays_frozen_until_it_closes(bool interFirst)
    {
        using var rig = new AdsRig();
        if (interFirst) rig.AskInter(force: true);
        else rig.AskReward();
        rig.Host.Step(3);
        Assert.NotNull(rig.Sim.Showing);
        Assert.Equal(0f, rig.TimeScale);
        // Remembers where the next answer will land. The refusal must be there straight after the
        // second request, with no frame stepped in between.
        var answered = rig.Answers.Count;
        if (interFirst) rig.AskReward();
        else rig.AskInter(force: true);
        Assert.Equal((AdEvent.ShowNotAvailable, interFirst ? AdType.Reward : AdType.Inter), rig.Answers[answered]);
        Assert.Single(rig.Sim.Calls, c => c.StartsWith("show ", StringComparison.Ordinal));
        rig.WatchToEnd();
        Assert.Equal(1f, rig.TimeScale);
        // The count of open full-screen ads must fall back to 0, which shows that the refused
        // request didn't leave it raised.
        Assert.Equal(0, rig.Host.Do(() => AdsManager.FullScreenAdsShowing));
    }

    [Fact]
    public void A_reward_reported_after_the_caller_heard_close_is_logged_and_books_nothing()
    {
        using var rig = new AdsRig(script: sim => sim.EnqueueShow(AdsRig.RewardUnit, new SimShow(SimShowKind.CloseEarly, 15f)));
        rig.AskReward();
        rig.WatchToEnd();
        // Once the wait for a late reward is over, the caller has finally heard Close.
        rig.Host.StepSeconds(AdsBase<MaxHelper>.LateRewardSeconds + 0.5f);
        Assert.Equal(new[] { (AdEvent.Close, AdType.Reward) }, rig.Answers);
        // Takes the reward total, the link's total and the time of the last ad together, so that
        // one comparison after the stray reward shows whether any of them moved.
        var before = rig.Host.Do(() => (AdsManager.totalRewardSuccess, rig.Link.TotalAdRewarded, AdsManager.LastTimeShowAd));
        rig.Host.Do(() => ((IMaxSdkListener)MaxHelper.instance!).OnRewardReceived(AdsRig.RewardUnit, new MaxAdInfo("SimNetwork", AdsRig.RewardUnit, "rv_buff_hp", "p", 0.01)));
        rig.Host.Step(3);
        Assert.Equal(before, rig.Host.Do(() => (AdsManager.totalRewardSuccess, rig.Link.TotalAdRewarded, AdsManager.LastTimeShowAd)));
        Assert.DoesNotContain(rig.Link.Sent, e => e.Name == "ad_success");
        Assert.Single(rig.Answers);
        Assert.Contains(rig.AllLines, l => l.Contains("not booked", StringComparison.Ordinal));
    }
}
