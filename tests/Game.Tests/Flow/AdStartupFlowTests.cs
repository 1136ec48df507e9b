/*
 * Runs the game's real start-up on a test rig with simulated ad networks and checks what ads do to
 * the time scale, the layout and the log. Each test boots the rig, then queues steps on the host:
 * Until waits for a condition within a frame limit, Do acts, Assert checks, and Run plays them in
 * order. Tests wait for home, and for the banner where they need it, before changing anything,
 * because ads and screens arrive over many frames. State is read through static managers, so the
 * rig is disposed after every test.
 */
using System.Text.Json;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.Services.Sim;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Flow;

public sealed class AdStartupFlowTests : IDisposable
{
    private readonly StartupRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The cast holds only while the simulated network is the installed SDK, so read this after the
    /// rig has booted.
    /// </summary>
    private static SimAdMob AdMob => (SimAdMob)AdmobHelper.Sdk;

    [Fact]
    public void A_players_start_up_shows_the_first_app_open_ad_once_loaded_and_gives_the_time_scale_back_at_its_close()
    {
        var scaleBefore = 0f;
        rig.Boot(developmentRun: false);
        // The order matters: the scale must be 0 while the ad shows, and it is noted straight
        // after the close, before home is entered, so the value belongs to the close itself. The
        // close needs both signs, nothing showing and a status that has left ShowSuccess.
        rig.Host.Steps()
            .Until("the ad layer started", () => AdsManager.IsInit, 600)
            .Until("the first app-open ad on screen", () => AdMob.Showing is { Info.Type: AdType.AppOpen }, 600)
            .Assert("the game is frozen under it", () => Assert.Equal(0f, Time.timeScale))
            .Until("the ad closed", () => AdMob.Showing is null && AdOpen.Status != AdEvent.ShowSuccess, 900)
            .Do("note the scale", () => scaleBefore = Time.timeScale)
            .Until("home entered", () => GameStateManager.CurrentState == GameState.Idle, 900)
            .Run();
        Assert.Equal(1f, scaleBefore);
        Assert.True(rig.Log.Contains("ADOPEN Closed app open ad"));
        // Only the start-up's placement showed: nothing else asked for an app-open ad.
        Assert.Equal(1, rig.Log.Count("ADOPEN Displayed app open ad Success"));
    }

    [Fact]
    public void Removing_ads_at_run_time_hides_the_banner_and_its_backdrops_and_gives_every_area_its_anchors_back()
    {
        rig.Boot();
        // The areas are first seen pushed down, with a top anchor below 1, and the backdrops seen
        // active. Without that, the later checks could pass on a banner that never took any room.
        rig.Host.Steps()
            .Until("home entered", () => GameStateManager.CurrentState == GameState.Idle, 900)
            .Until("the banner strip up", () => Strips().Any(s => s.gameObject.activeSelf), 300)
            .Assert("areas make room at the top", () => Assert.All(AdsManager.AdsBannerAreaList, a => Assert.True(((Engine.UI.Core.RectTransform)a.transform).anchorMax.Y < 1f)))
            .Assert("backdrops shown", () => Assert.All(Backdrops(), b => Assert.True(b.gameObject.activeSelf)))
            .Do("buy ad removal", () => DataManager.UserData!.isRemovedAds = true)
            .Step("two frames", 2)
            .Assert("strip gone", () => Assert.Empty(Strips()))
            .Assert("backdrops hidden", () => Assert.All(Backdrops(), b => Assert.False(b.gameObject.activeSelf)))
            .Assert("every area as built", () => Assert.All(AdsManager.AdsBannerAreaList, a =>
            {
                var rt = (Engine.UI.Core.RectTransform)a.transform;
                // The area component keeps the anchors it was built with; the live transform must
                // match them exactly once the banner is gone.
                Assert.Equal((a.anchorMin, a.anchorMax), (rt.anchorMin, rt.anchorMax));
            }))
            .Run();
        Assert.True(rig.Log.Contains("OnRemovedAdsChanged"));
        // Assert.All passes on an empty list, so this proves that the area checks above had
        // something to look at.
        Assert.NotEmpty(rig.Host.Do(() => AdsManager.AdsBannerAreaList.ToArray()));
    }

    [Fact]
    public void The_developer_panels_remove_ads_switch_takes_the_banner_away_at_once()
    {
        rig.Boot();
        // Here ads go off through the facade's own toggle instead of the user data. The Same check
        // ties that toggle to the one on the developer panel, so switching either is switching
        // both, and one frame must be enough.
        rig.Host.Steps()
            .Until("home entered", () => GameStateManager.CurrentState == GameState.Idle, 900)
            .Until("the banner strip up", () => Strips().Any(s => s.gameObject.activeSelf), 300)
            .Assert("the panel's controls are the facade's", () =>
                Assert.Same(DebugMode.instance!.adRemoveAdsToggle, AdsManager.instance!.removeAdsToggle))
            .Do("switch ads off", () => AdsManager.instance!.removeAdsToggle!.isOn = true)
            .Step("a frame", 1)
            .Assert("strip gone and backdrops hidden", () => Assert.True(Strips().Length == 0 && Backdrops().All(b => !b.gameObject.activeSelf)))
            .Run();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_game_ads_watch_the_game_state_only_while_the_configuration_allows_them_in_play(bool inPlay)
    {
        // The setting is changed in the callback given to Boot, so it belongs to the start-up and
        // is not a later change.
        rig.Boot(() => DataManager.GameConfig!.adUseInPlay = inPlay);
        rig.Host.Steps()
            .Until("home entered", () => GameStateManager.CurrentState == GameState.Idle, 900)
            .Step("a frame for the set-up", 2)
            .Assert("watching as configured", () => Assert.Equal(inPlay, AdvertyHelper.IsWatchingState))
            .Run();
    }

    [Fact]
    public void The_coin_counter_hangs_below_the_banner_clear_of_the_stage_strip_and_the_settings_button_and_goes_back_up_without_ads()
    {
        rig.Boot();
        // Declared outside the steps because one step stores the position with ads and a later one
        // compares against it.
        Rect pillWithAds = default;
        rig.Host.Steps()
            .Until("home entered", () => GameStateManager.CurrentState == GameState.Idle, 900)
            .Until("the banner strip up", () => Strips().Any(s => s.gameObject.activeSelf), 300)
            .Until("the coin bar shown", () => EngineObject.FindObjectOfType<GameUIManager>()?.coinScreen is { Status: UIAnimStatus.IsShow }, 300)
            .Step("the areas laid out", 2)
            .Assert("the counter below the banner's backdrop and clear of home's top row", () =>
            {
                pillWithAds = Bounds("Coin Pill");
                var strip = Bounds(Backdrops().First(b => b.gameObject.activeInHierarchy).gameObject.name);
                // With y pointing up, yMax is the counter's top edge and yMin the strip's bottom
                // edge; touching is allowed, overlap is not.
                Assert.True(pillWithAds.yMax <= strip.yMin, $"the counter's top {pillWithAds.yMax} reaches into the banner strip down to {strip.yMin}");
                foreach (var other in new[] { "Stage 1", "Stage Bar", "Setting" })
                    Assert.False(pillWithAds.Overlaps(Bounds(other)), $"the counter {pillWithAds} overlaps {other} {Bounds(other)}");
            })
            .Do("buy ad removal", () => DataManager.UserData!.isRemovedAds = true)
            .Step("two frames", 2)
            .Assert("the counter back up by the strip's height", () =>
            {
                var pill = Bounds("Coin Pill");
                // The counter must rise by more than 30 reference pixels, so a tiny layout shift
                // does not count as moving back up.
                Assert.True(pill.yMax > pillWithAds.yMax + 30f, $"the counter stayed at {pill.yMax} (with ads {pillWithAds.yMax})");
                Assert.False(pill.Overlaps(Bounds("Stage 1")), "the counter overlaps the first stage marker");
            })
            .Run();
    }

    // The world rectangle (canvas reference pixels, y up) of the first live object of that name.
    private static Rect Bounds(string name)
    {
        // Objects that are inactive, or under an inactive parent, are skipped. A missing name
        // throws with that name, so a check cannot quietly pass on an empty rectangle.
        var rt = EngineObject.FindObjectsOfType<Engine.UI.Core.RectTransform>().FirstOrDefault(r => r.gameObject.name == name && r.gameObject.activeInHierarchy)
            ?? throw new InvalidOperationException($"no live {name} on screen");
        var corners = new System.Numerics.Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite, bottom left and top right, which gives the true bounds as
        // long as the object is not rotated.
        return Rect.MinMax(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    private static SimBannerStrip[] Strips() => EngineObject.FindObjectsOfType<SimBannerStrip>().ToArray();

    /// <summary>
    /// Inactive backdrops are included because the tests must find the hidden ones to assert that
    /// they are hidden.
    /// </summary>
    private static AdsBannerObj[] Backdrops() => EngineObject.FindObjectsOfType<AdsBannerObj>(includeInactive: true).ToArray();

    [Fact]
    public void After_a_run_with_every_kind_of_ad_no_key_or_unit_id_of_the_settings_file_reaches_the_log()
    {
        rig.Boot(developmentRun: false);
        // The three requests bring in ad kinds that start-up alone may not reach, and 1200 frames,
        // twenty seconds at 60 a second, give their messages time to be logged.
        rig.Host.Steps()
            .Until("home entered", () => GameStateManager.CurrentState == GameState.Idle, 1800)
            .Do("ask for a rewarded video, an AdMob set-up and a rectangle", () =>
            {
                AdsManager.ShowVideoReward(null, "rv_buff_hp", "default");
                AdsManager.instance!.StartCoroutine(AdmobHelper.DOInit(false, null, true));
                AdsManager.ShowBannerMediumRectangle("default", 0f, 0f);
            })
            .Step("twenty seconds of ads", 1200)
            .Run();
        // Every string in the settings file longer than four characters after trimming is treated
        // as confidential; shorter ones could turn up in ordinary log text by chance.
        var secrets = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "AdsSettingsAsset.json")))!
            .Where(p => p.Value.ValueKind == JsonValueKind.String).Select(p => p.Value.GetString()!.Trim()).Where(v => v.Length > 4).ToArray();
        Assert.NotEmpty(secrets);
        // Exception text is searched along with the message, since a value could reach the log by
        // either.
        var lines = rig.Log.Entries.Select(e => e.Message + " " + e.Exception).ToArray();
        // The masked start line must be present, so the search below cannot pass merely because
        // the network logged nothing.
        Assert.True(lines.Any(l => l.Contains("ADMOB Init: ***")), "the AdMob start was not logged");
        Assert.All(secrets, secret => Assert.DoesNotContain(lines, l => l.Contains(secret, StringComparison.Ordinal)));
    }
}
