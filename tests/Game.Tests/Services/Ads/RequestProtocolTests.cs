/*
 * Holds the ad layer to its contract with callers: a request gets exactly one answer, of its own
 * type, and the game is frozen only while an ad shows. Tests script the simulated network for one
 * outcome, ask through the rig, step the host until the ad is over, and compare the rig's Answers
 * and time scale. A shown ad answers on a later frame, while a refused request is answered inside
 * the call, so some tests assert without stepping. The rest covers start-up, event order and what
 * reaches the log.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.Services.Sim;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Services.Ads;

public sealed class RequestProtocolTests
{
    public static TheoryData<SimShowKind, AdEvent[]> RewardedShows => new()
    {
        { SimShowKind.Complete, new[] { AdEvent.ShowSuccess } },
        // Closed before the reward: the caller hears Close once instead of waiting for ever.
        { SimShowKind.CloseEarly, new[] { AdEvent.Close } },
        { SimShowKind.RewardAfterClose, new[] { AdEvent.ShowSuccess } },
        // One answer, not ShowFailed twice.
        { SimShowKind.DisplayFailure, new[] { AdEvent.ShowFailed } },
    };

    /// <summary>
    /// The time scale has to go to 0 during the show and return to 1 however it ends, or the game
    /// would stay frozen.
    /// </summary>
    [Theory]
    [MemberData(nameof(RewardedShows))]
    public void A_rewarded_video_answers_its_caller_once_and_freezes_the_game_only_while_it_shows(SimShowKind kind, AdEvent[] expected)
    {
        using var rig = new AdsRig(script: sim => sim.EnqueueShow(AdsRig.RewardUnit, new SimShow(kind, 2.5f)));
        Assert.True(rig.Host.Do(() => AdsManager.RewardIsReady));
        rig.AskReward();
        Assert.Empty(rig.Answers); // answers come on a later frame, never inside the call
        // A display failure never puts up a placeholder, so there is no frozen phase to look at.
        if (kind != SimShowKind.DisplayFailure)
        {
            rig.Host.Step(2);
            Assert.NotNull(rig.Sim.Showing);
            Assert.Equal(0f, rig.TimeScale);
        }
        rig.WatchToEnd();
        // Waits out the grace time for a late reward. An early close is answered only after it,
        // and a wrong second answer would also have time to appear.
        rig.Host.StepSeconds(AdsBase<MaxHelper>.LateRewardSeconds + 0.1f);
        Assert.Equal(expected.Select(e => (e, AdType.Reward)), rig.Answers);
        Assert.Equal(1f, rig.TimeScale);
        Assert.Null(rig.Sim.Showing);
    }

    [Fact]
    public void A_video_that_never_closes_keeps_the_game_frozen_and_answers_nothing_until_it_is_closed()
    {
        using var rig = new AdsRig(script: sim => sim.EnqueueShow(AdsRig.RewardUnit, new SimShow(SimShowKind.NeverClose)));
        rig.AskReward();
        // WatchToEnd gives up after 5 seconds by default; 30 seconds of plain stepping shows that
        // no hidden timeout ends the ad.
        rig.Host.StepSeconds(30f);
        Assert.Empty(rig.Answers);
        Assert.Equal(0f, rig.TimeScale);
        // The key stands in for the player closing the ad. No reward was earned, so the answer is
        // Close.
        rig.Host.Input.Press(AdPlaceholder.CloseEarlyKey);
        rig.Host.Step();
        rig.Host.Input.Release(AdPlaceholder.CloseEarlyKey);
        rig.Host.StepSeconds(AdsBase<MaxHelper>.LateRewardSeconds + 0.1f);
        Assert.Equal(new[] { (AdEvent.Close, AdType.Reward) }, rig.Answers);
        Assert.Equal(1f, rig.TimeScale);
    }

    [Fact]
    public void A_completed_rewarded_video_sends_its_events_in_order_and_counts_once()
    {
        using var rig = new AdsRig();
        // Removes what start-up reported, so the first ad_reward_show found below belongs to this
        // request.
        rig.Link.Events.Clear();
        rig.AskReward("rv_buff_shield");
        rig.WatchToEnd();
        Assert.Equal(new[] { (AdEvent.ShowSuccess, AdType.Reward) }, rig.Answers);
        // Skips anything reported between the request and the show itself.
        var shown = rig.Link.Events.SkipWhile(e => e != "analytics:ad_reward_show").ToList();
        // The order is part of the contract: the save follows ad_success and comes before
        // ad_reward_showsuccess and the attribution events, and the close comes last.
        var expected = new[]
        {
            "analytics:ad_reward_show", "attribution:af_rewarded_ad_eligible",
            "analytics:ad_reward_showstart", "attribution:af_rewarded_api_called",
            "analytics:ad_success", "save", "analytics:ad_reward_showsuccess", "attribution:af_rewarded_ad_displayed", "attribution:ad_reward",
            "analytics:ad_reward_close",
        };
        // Revenue reports and the load of the next video may fall in between, so they are filtered
        // out. Take cuts the list to the ten expected entries, which leaves later events out of
        // the comparison.
        Assert.Equal(expected, shown.Where(e => !e.StartsWith("revenue:") && e != "analytics:ad_reward_load").Take(expected.Length));
        // Two separate counters must each rise by one: the one on AdsManager that the ratio rule
        // uses, and the player's total kept by the link.
        Assert.Equal(1, rig.Host.Do(() => AdsManager.totalRewardSuccess));
        Assert.Equal(1L, rig.Link.TotalAdRewarded);
        var success = rig.Link.Sent.First(s => s.Name == "ad_reward_showsuccess").Parameters;
        Assert.Equal("rv_buff_shield", success["placement"]);
        Assert.Equal("MAX", success["ad_platform"]);
    }

    public static TheoryData<SimShowKind, AdEvent> InterstitialShows => new()
    {
        { SimShowKind.Complete, AdEvent.ShowSuccess },
        // An interstitial succeeds when it is displayed; closing it early changes nothing.
        { SimShowKind.CloseEarly, AdEvent.ShowSuccess },
        { SimShowKind.DisplayFailure, AdEvent.ShowFailed },
    };

    /// <summary>
    /// An interstitial has no reward to wait for. The extra wait is there to catch a second answer,
    /// for example one sent on closing after the one sent on display.
    /// </summary>
    [Theory]
    [MemberData(nameof(InterstitialShows))]
    public void An_interstitial_answers_once(SimShowKind kind, AdEvent expected)
    {
        using var rig = new AdsRig(script: sim => sim.EnqueueShow(AdsRig.InterUnit, new SimShow(kind, 2.5f)));
        rig.AskInter();
        rig.WatchToEnd();
        rig.Host.StepSeconds(AdsBase<MaxHelper>.LateRewardSeconds + 0.1f);
        Assert.Equal(new[] { (expected, AdType.Inter) }, rig.Answers);
        Assert.Equal(1f, rig.TimeScale);
        if (kind == SimShowKind.DisplayFailure) Assert.Contains("analytics:ad_intershow_error", rig.Link.Events);
    }

    /// <summary>
    /// The caller hears ShowNoInternet only in the row where the device is offline; a load that
    /// fails, or never answers, while online counts as not available.
    /// </summary>
    public static TheoryData<SimLoadKind, bool, AdEvent> FailedLoads => new()
    {
        { SimLoadKind.NoFill, true, AdEvent.ShowNotAvailable },
        { SimLoadKind.Error, true, AdEvent.ShowNotAvailable },
        { SimLoadKind.Never, true, AdEvent.ShowNotAvailable },
        { SimLoadKind.NoNetwork, false, AdEvent.ShowNoInternet },
    };

    [Theory]
    [MemberData(nameof(FailedLoads))]
    public void Without_a_loaded_video_the_request_is_answered_at_once_and_the_game_keeps_running(SimLoadKind load, bool online, AdEvent expected)
    {
        // Two results are queued, so a second load attempt would fail in the same way as the
        // first.
        using var rig = new AdsRig(start: false, script: sim => sim.EnqueueLoad(AdsRig.RewardUnit, new SimLoad(load), new SimLoad(load)));
        // Set before start-up, so the loads already run offline. The rig's reachability function
        // reads this property on each call.
        if (!online) rig.Network = HordeSquad.Game.Core.Files.NetworkReachability.NotReachable;
        rig.Start();
        rig.AskReward();
        // No frame passes between the request and this check, so the refusal has to come from
        // inside the call.
        Assert.Equal(new[] { (expected, AdType.Reward) }, rig.Answers);
        Assert.Equal(1f, rig.TimeScale);
        Assert.Equal(expected, AdsManager.LastAdEvent);
        // The player gets a message on screen as well, which shows here as a log line of the
        // toast.
        Assert.Contains(rig.AllLines, l => l.Contains("[UIToast]"));
    }

    [Fact]
    public void A_second_request_while_a_video_shows_is_refused_and_the_first_caller_still_gets_its_reward()
    {
        using var rig = new AdsRig(script: sim => sim.EnqueueShow(AdsRig.RewardUnit, new SimShow(SimShowKind.Complete, 1f)));
        // The second caller gets a list of its own, so its refusal cannot be mistaken for an
        // answer to the first.
        var second = new List<AdEvent>();
        rig.AskReward();
        rig.Host.Step(2);
        rig.Host.Do(() => AdsManager.ShowVideoReward((e, _) => second.Add(e), "rv_buff_freeze", "default"));
        rig.WatchToEnd();
        Assert.Equal(new[] { (AdEvent.ShowSuccess, AdType.Reward) }, rig.Answers);
        Assert.Single(second);
        // Which refusal it gets is left open; what counts is that it is answered once and not
        // rewarded.
        Assert.NotEqual(AdEvent.ShowSuccess, second[0]);
    }

    public static TheoryData<int, AdEvent> DisplayFailureCodes => new()
    {
        { MaxErrorInfo.NoNetworkCode, AdEvent.ShowNoInternet },
        { -4205, AdEvent.ShowFailed },
    };

    /// <summary>
    /// The error code picks the answer: the no-network code becomes ShowNoInternet, the other one
    /// the general ShowFailed.
    /// </summary>
    [Theory]
    [MemberData(nameof(DisplayFailureCodes))]
    public void A_rewarded_display_failure_is_answered_once_with_the_network_reason(int code, AdEvent expected)
    {
        // A show that never closes cannot produce an answer of its own, so the one checked below
        // must come from the failure report.
        using var rig = new AdsRig(script: sim => sim.EnqueueShow(AdsRig.RewardUnit, new SimShow(SimShowKind.NeverClose)));
        rig.AskReward();
        rig.Host.Step(2);
        rig.Host.Do(() =>
        {
            var placeholder = rig.Sim.Showing!;
            // The network gives up on an ad it started: take the placeholder away without the hidden report.
            EngineObject.Destroy(placeholder.gameObject);
            ((IMaxSdkListener)MaxHelper.instance!).OnAdDisplayFailed(AdType.Reward, AdsRig.RewardUnit,
                new MaxErrorInfo(code, "Code", "display failed"), new MaxAdInfo(SimMax.NetworkName, AdsRig.RewardUnit, "p", "p", 0));
        });
        // Long enough for a second answer to turn up if the failure were handled twice.
        rig.Host.StepSeconds(2f);
        Assert.Equal(new[] { (expected, AdType.Reward) }, rig.Answers);
        Assert.Equal(1f, rig.TimeScale);
    }

    [Theory]
    [InlineData(AdType.Reward)]
    [InlineData(AdType.Inter)]
    public void A_network_that_throws_while_showing_answers_show_failed_once_and_gives_the_game_back(AdType type)
    {
        using var rig = new AdsRig(start: false);
        // Replaced before start-up, so loading and showing both go through the wrapper around the
        // simulated network.
        rig.Host.Do(() => MaxHelper.Sdk = new ThrowingShowSdk(rig.Sim));
        rig.Start();
        if (type == AdType.Reward) rig.AskReward();
        else rig.AskInter();
        rig.Host.StepSeconds(2f);
        Assert.Equal(new[] { (AdEvent.ShowFailed, type) }, rig.Answers);
        // The exception must not leave the time scale at 0, since no ad will ever close to restore
        // it.
        Assert.Equal(1f, rig.TimeScale);
        Assert.Contains(rig.Errors, l => l.Contains("show blew up"));
    }

    [Fact]
    public void Without_a_facade_the_caller_hears_not_available_of_its_own_type()
    {
        using var rig = new AdsRig(start: false);
        // DestroyImmediate removes the facade before the next line runs, so the static entry
        // points have to cope without an instance and still answer.
        rig.Host.Do(() => EngineObject.DestroyImmediate(AdsManager.instance!.gameObject));
        rig.AskReward();
        rig.AskInter();
        Assert.Equal(new[] { (AdEvent.ShowNotAvailable, AdType.Reward), (AdEvent.ShowNotAvailable, AdType.Inter) }, rig.Answers);
    }

    [Fact]
    public void Empty_names_reach_the_network_as_default()
    {
        using var rig = new AdsRig();
        rig.Host.Do(() => AdsManager.ShowVideoReward(rig.Callback, "", null));
        // The recorded line has the ad type, the masked unit id and then the name, so its ending
        // shows what the network was given.
        Assert.Contains(rig.Sim.Calls, c => c.StartsWith("show Reward") && c.EndsWith(" default"));
    }

    [Fact]
    public void Ironsource_refuses_every_request_at_once_without_a_state_change()
    {
        using var rig = new AdsRig();
        // The events are counted first, because a refusal here must report nothing to analytics or
        // attribution.
        var before = rig.Link.Events.Count;
        rig.Host.Do(() =>
        {
            IronHelper.ShowRewarded(rig.Callback, "rv_buff_hp", "default");
            IronHelper.ShowInterstitial(rig.Callback, "ReturnHome", "default");
        });
        Assert.Equal(new[] { (AdEvent.ShowFailed, AdType.Reward), (AdEvent.ShowFailed, AdType.Inter) }, rig.Answers);
        Assert.Equal(before, rig.Link.Events.Count);
        Assert.Equal(1f, rig.TimeScale);
        Assert.False(IronHelper.RewardIsReady || IronHelper.InterIsReady);
    }

    [Fact]
    public void With_ironsource_as_the_default_network_a_rewarded_request_answers_not_available()
    {
        using var rig = new AdsRig();
        // With this as the only entry in the list there is no other network to fall back on.
        rig.Host.Do(() => AdsManager.instance!.adsNetWork = new List<AdMediation> { AdMediation.IRON });
        rig.AskReward();
        Assert.Equal(new[] { (AdEvent.ShowNotAvailable, AdType.Reward) }, rig.Answers);
    }

    [Fact]
    public void A_second_start_while_one_runs_starts_the_network_once()
    {
        using var rig = new AdsRig(start: false);
        rig.Host.Do(() =>
        {
            // Both routines start in the same call, so the second one meets a start-up that has
            // not finished.
            AdsManager.instance!.StartCoroutine(AdsManager.DOInit());
            AdsManager.instance!.StartCoroutine(AdsManager.DOInit());
        });
        rig.AskReward(); // a request before start-up does not start it a third time
        rig.Host.Until("AdsManager.IsInit", () => AdsManager.IsInit, 600);
        // Leaves time for a duplicate start or load to be recorded before the calls are counted.
        rig.Host.StepSeconds(1f);
        Assert.Single(rig.Sim.Calls, c => c == "init");
        Assert.Single(rig.Sim.Calls, c => c.StartsWith("load Reward"));
    }

    [Fact]
    public void A_network_that_fails_to_start_is_reported_once_and_start_up_still_ends()
    {
        using var rig = new AdsRig(start: false, script: sim => sim.InitMode = SimInitMode.Throw);
        rig.Host.Do(() => AdsManager.instance!.StartCoroutine(AdsManager.DOInit()));
        // Waits for IsInit alone. The rig's own Start also waits for MaxHelper.IsInitReward, which
        // is not something to count on when the network fails to start.
        rig.Host.Until("AdsManager.IsInit", () => AdsManager.IsInit, 600);
        Assert.Single(rig.Link.Events, e => e == "direct:ad_init_exception");
        // The space after MAX is part of the value that is sent, so the comparison keeps it.
        Assert.Equal("MAX ", rig.Link.Sent.Single(s => s.Name == "ad_init_exception").Parameters["mediation"]);
        Assert.Contains(rig.Errors, l => l == "MAX Init: simulated start failure");
        rig.AskReward();
        // A start-up that ended in failure still has to answer requests instead of leaving the
        // caller waiting.
        Assert.Equal(new[] { (AdEvent.ShowNotAvailable, AdType.Reward) }, rig.Answers);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_one_argument_interstitial_asks_only_while_interstitials_are_forced_everywhere(bool forced, int shows)
    {
        using var rig = new AdsRig();
        rig.Link.forceInterEverywhere = forced;
        rig.Host.Do(() => AdsManager.instance!.ShowInterstitial("coin"));
        // The whole recorded line is compared: it ends in forceInterEverywhere and not in the coin
        // argument.
        Assert.Equal(shows, rig.Sim.Calls.Count(c => c == "show Inter ***0002 forceInterEverywhere"));
    }

    [Fact]
    public void Keys_and_unit_ids_reach_the_log_only_by_their_last_four_characters()
    {
        using var rig = new AdsRig(start: false, banner: true);
        rig.Start();
        // Start-up, a banner and a full rewarded video are all run first, so the log covers each
        // stage that handles ids.
        rig.AskReward();
        rig.WatchToEnd();
        var secrets = new[] { AdsRig.RewardUnit, AdsRig.InterUnit, AdsRig.BannerUnit, new AdsSettings().maxSdkKey };
        foreach (var line in rig.AllLines)
            foreach (var secret in secrets)
                Assert.DoesNotContain(secret, line);
        // Guards against an empty pass: the last four characters must appear, which proves that
        // ids are logged in their masked form.
        Assert.Contains(rig.AllLines, l => l.Contains(AdsRig.RewardUnit[^4..]));
    }
}
