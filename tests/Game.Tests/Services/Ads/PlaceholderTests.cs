/*
 * Checks what the player sees and touches of the simulated network: the full-screen placeholder,
 * its close button and countdown, and the banner strip. A test queues a scripted show or banner
 * result in the rig, asks for an ad, then steps frames and sends pointer or key input through the
 * host. Results are read from the placeholder itself, from the rig's answers and from the
 * network's recorded calls. Scripts and settings must be in place before the request or start-up
 * that uses them.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.Services.Sim;

namespace HordeSquad.Game.Tests.Services.Ads;

public sealed class PlaceholderTests
{
    /// <summary>A game screen with one big button across the middle of the window, on a canvas of its own.</summary>
    private static Func<int> GameButton(AdsRig rig)
    {
        // The listener and the returned function share this variable, so the caller reads the
        // current count each time and not a snapshot.
        var clicks = 0;
        rig.Host.Do(() =>
        {
            var canvas = new GameObject("Game screen").AddComponent<Canvas>();
            canvas.sortingOrder = 100;
            var rt = new GameObject("Play").AddComponent<RectTransform>();
            rt.SetParent(canvas.rectTransform, false);
            // Anchors from zero to one with no extra size stretch the button over its whole
            // canvas, so a click anywhere in the window would hit it.
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            rt.sizeDelta = Vector2.Zero;
            rt.gameObject.AddComponent<Image>();
            rt.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
        });
        return () => clicks;
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the input system sees the button go down
    /// and then come up.
    /// </summary>
    private static void Click(AdsRig rig, Vector2 at)
    {
        rig.Host.Input.PointerDown(at);
        rig.Host.Step();
        rig.Host.Input.PointerUp();
        rig.Host.Step();
    }

    [Fact]
    public void The_placeholder_takes_every_click_and_key_while_it_shows_and_gives_them_back_after()
    {
        using var rig = new AdsRig(script: sim => sim.EnqueueShow(AdsRig.RewardUnit, new SimShow(SimShowKind.Complete, 3f)));
        var clicks = GameButton(rig);
        var centre = new Vector2(540, 1500);
        Click(rig, centre);
        // Proves that the button works before the ad; otherwise an unchanged count during the ad
        // could simply mean a dead button.
        Assert.Equal(1, clicks());

        rig.AskReward();
        // The placeholder comes up on a later frame than the request, so clicking without these
        // steps could still reach the game.
        rig.Host.Step(2);
        Click(rig, centre);
        Assert.Equal(1, clicks());
        rig.Host.Input.Press(Key.Space);
        rig.Host.Step();
        Assert.False(rig.Host.Do(() => Input.GetKeyDown(Key.Space) || Input.GetKey(Key.Space) || Input.anyKeyDown));
        // Let go while the ad still shows, so that the press after the ad is a new one.
        rig.Host.Input.Release(Key.Space);

        rig.WatchToEnd();
        Assert.Equal((AdEvent.ShowSuccess, AdType.Reward), rig.Answers.Single());
        Click(rig, centre);
        Assert.Equal(2, clicks());
        rig.Host.Input.Press(Key.Space);
        rig.Host.Step();
        Assert.True(rig.Host.Do(() => Input.GetKey(Key.Space)));
    }

    [Fact]
    public void The_close_button_shows_after_its_delay_and_closes_the_video_without_its_reward()
    {
        using var rig = new AdsRig(script: sim =>
        {
            // With a delay of 1 second the button is hidden at 0.5 and visible at 0.5 + 0.7 = 1.2.
            // The 30-second video cannot end by itself in that time.
            sim.CloseButtonDelaySeconds = 1f;
            sim.EnqueueShow(AdsRig.RewardUnit, new SimShow(SimShowKind.Complete, 30f));
        });
        rig.AskReward();
        rig.Host.StepSeconds(0.5f);
        var overlay = rig.Sim.Showing!;
        Assert.False(overlay.CloseVisible);
        Assert.Equal((AdType.Reward, "***0003", "rv_buff_hp"), (overlay.Info.Type, overlay.Info.MaskedUnitId, overlay.Info.Placement));
        rig.Host.StepSeconds(0.7f);
        Assert.True(overlay.CloseVisible);
        // The close button's centre in window pixels: the headless window is the reference size.
        Click(rig, new Vector2(AdPlaceholder.CloseRect.center.X, AdPlaceholder.CloseRect.center.Y));
        // A reward may still arrive after the ad closes, so Close is answered only once that grace
        // time has run out.
        rig.Host.StepSeconds(AdsBase<MaxHelper>.LateRewardSeconds + 0.1f);
        Assert.Equal(new[] { (AdEvent.Close, AdType.Reward) }, rig.Answers);
        Assert.Null(rig.Sim.Showing);
    }

    [Fact]
    public void The_countdown_runs_on_real_time_while_the_game_is_frozen()
    {
        using var rig = new AdsRig(script: sim => sim.EnqueueShow(AdsRig.RewardUnit, new SimShow(SimShowKind.Complete, 3f)));
        rig.AskReward();
        rig.Host.StepSeconds(0.5f);
        var overlay = rig.Sim.Showing!;
        Assert.Equal(0f, rig.TimeScale);
        // Game time stands still at scale 0, so progress here can only come from real time. The
        // tolerance of 0.05 seconds is three frames at 60 a second.
        Assert.InRange(overlay.Elapsed, 0.45f, 0.55f);
        var text = rig.Host.Do(() => overlay.GetComponentsInChildren<Text>().Single(t => t.name == "Countdown").text);
        // 2.5 of 3 seconds are left and the text reads 3, so the countdown rounds up.
        Assert.Equal("3", text);
    }

    [Theory]
    [InlineData(BannerPos.TOP)]
    [InlineData(BannerPos.BOTTOM)]
    public void The_banner_strip_is_there_between_its_load_and_its_destruction(BannerPos pos)
    {
        using var rig = new AdsRig(start: false, banner: true);
        // Start-up creates the banner, so the position has to be set before it.
        rig.Host.Do(() => AdsManager.Settings.bannerPosition = pos);
        rig.Start();
        var strip = rig.Sim.BannerOf(AdsRig.BannerUnit);
        Assert.NotNull(strip);
        Assert.True(rig.Host.Do(() => strip!.gameObject.activeInHierarchy));
        Assert.Equal((pos, 68f), (strip!.Position, strip.Height));
        Assert.Contains("analytics:ad_banner_showsuccess", rig.Link.Events);
        rig.Host.Do(MaxHelper.DestroyBanner);
        // Gives the destruction a frame to take effect before the strip is looked up.
        rig.Host.Step();
        Assert.Null(rig.Sim.BannerOf(AdsRig.BannerUnit));
    }

    [Fact]
    public void A_failing_banner_is_reloaded_once_for_the_whole_run()
    {
        // Three failures are queued but only two creations are expected, the first and one reload,
        // so a second reload would have shown up in the count.
        using var rig = new AdsRig(start: false, banner: true, script: sim => sim.EnqueueBanner(false, false, false));
        rig.Start();
        // Leaves time for an unwanted further reload to happen.
        rig.Host.StepSeconds(2f);
        Assert.Equal(2, rig.Sim.Calls.Count(c => c.StartsWith("banner create")));
        Assert.Equal(2, rig.Link.Events.Count(e => e == "analytics:ad_banner_loadnotavaiable"));
        Assert.Null(rig.Sim.BannerOf(AdsRig.BannerUnit));
    }

    [Fact]
    public void No_banner_is_set_up_for_a_player_without_ads()
    {
        using var rig = new AdsRig(start: false, banner: true);
        // Set before start-up, because that is when the banner would be created.
        rig.Link.isRemovedAds = true;
        rig.Start();
        Assert.DoesNotContain(rig.Sim.Calls, c => c.StartsWith("banner create"));
    }
}
