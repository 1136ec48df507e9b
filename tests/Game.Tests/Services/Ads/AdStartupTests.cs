/*
 * Runs the ads start-up routine frame by frame and checks how long it takes, which network it sets
 * up and what it leaves initialised. RunStartup starts AdsManager.DOInit as a coroutine and steps
 * the host until Wrap reports its end. A test must therefore change the network list, the link or
 * the network state before calling it. The last tests need no rig: they read settings from null,
 * from short texts and from the shipped file, and capture the log to count errors.
 */
using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.Services.Sim;

namespace HordeSquad.Game.Tests.Services.Ads;

public sealed class AdStartupTests
{
    /// <summary>Runs the start-up on the facade and returns the frames it took.</summary>
    private static int RunStartup(AdsRig rig, int maxFrames = 600)
    {
        var frames = 0;
        var done = false;
        // Wrap sets done only when DOInit has run to its end. The loop counts the frames until
        // then, and the cap of 600 frames, ten seconds at 60 a second, turns a hang into a failed
        // assertion.
        rig.Host.Do(() => AdsManager.instance!.StartCoroutine(Wrap(AdsManager.DOInit(), () => done = true)));
        while (!done && frames < maxFrames)
        {
            rig.Host.Step();
            frames++;
        }
        Assert.True(done, "the start-up routine did not end");
        return frames;
    }

    private static IEnumerator Wrap(IEnumerator inner, Action after)
    {
        // Yielding the inner routine makes the host run it to its end before this one resumes, so
        // after() marks its completion.
        yield return inner;
        after();
    }

    [Fact]
    public void With_MAX_first_the_banner_layout_waits_two_frames_and_a_quarter_second_and_a_second_start_ends_at_once()
    {
        using var rig = new AdsRig(start: false);
        var frames = RunStartup(rig);
        // End of frame, the tracking step's frame, then 0.25 s of game time at 60 frames a second.
        Assert.InRange(frames, 2 + 15, 2 + 15 + 2);
        Assert.True(rig.Logs.Contains("[AdsManager] Init MAX"));
        Assert.True(rig.Host.Do(() => AdsManager.IsInit));
        // MoveNext is called by hand: false on the first call means the routine ended without
        // yielding once. The half second that follows gives a wrongly repeated init time to appear
        // among the calls.
        var again = rig.Host.Do(() => AdsManager.DOInit().MoveNext());
        Assert.False(again);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(1, rig.Sim.Calls.Count(c => c == "init"));
    }

    /// <summary>
    /// Each row holds the first network, a line it must log and that line's level. NONE logs an
    /// error, yet the start-up must still end with IsInit true, so IsInit alone doesn't mean that a
    /// network is available.
    /// </summary>
    public static TheoryData<AdMediation, string, LogLevel> FirstNetworks => new()
    {
        { AdMediation.ADMOD, "AdmobHelper Init DONE --> AUTO LOAD", LogLevel.Info },
        { AdMediation.IRON, "[AdsManager] Init IRON", LogLevel.Info },
        { AdMediation.NONE, "[AdsManager] Init NONE NOT SUPPORT", LogLevel.Error },
    };

    [Theory]
    [MemberData(nameof(FirstNetworks))]
    public void Every_first_network_ends_the_start_up_initialised(AdMediation first, string line, LogLevel level)
    {
        using var rig = new AdsRig(start: false);
        // The list must be replaced before RunStartup, since the routine picks the network from
        // it.
        rig.Host.Do(() => AdsManager.instance!.adsNetWork = new List<AdMediation> { first });
        RunStartup(rig);
        Assert.True(rig.Logs.Contains(line, level), "missing: " + line);
        Assert.True(rig.Host.Do(() => AdsManager.IsInit));
        rig.AskReward();
        rig.Host.Step();
        Assert.Equal(AdEvent.ShowNotAvailable, rig.Answers.Single().Event);
        // Only the AdMob start sets up AdMob's ad types.
        Assert.Equal(first == AdMediation.ADMOD, rig.Host.Do(() => AdmobHelper.IsInitReward && AdmobHelper.IsInitInter));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    [InlineData(5f, true)]
    public void App_open_ads_are_set_up_and_the_app_state_heard_only_while_the_configuration_waits_for_them(float wait, bool setUp)
    {
        using var rig = new AdsRig(start: false, appOpen: true);
        // Zero and a negative wait both mean no app-open ads; only the positive row expects
        // set-up, one listener and a load.
        rig.Link.timeToWaitOpenAd = wait;
        RunStartup(rig);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(setUp, rig.Host.Do(() => AdOpen.IsInit));
        Assert.Equal(setUp ? 1 : 0, rig.Host.Do(() => AppStateEventNotifier.ListenerCount));
        Assert.Equal(setUp, rig.AdMob.Calls.Any(c => c.StartsWith("load AppOpen", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_tracking_step_lets_exactly_one_frame_pass()
    {
        using var rig = new AdsRig(start: false);
        var frames = -1;
        // The callback records the frame in which DOCheckATT ends. No step lies between starting
        // it and reading started, so both count from the same frame. Three steps leave room for a
        // late end, which would give more than started + 1, while -1 would mean it never ended.
        rig.Host.Do(() => AdsManager.instance!.StartCoroutine(Wrap(ATTHelper.DOCheckATT(), () => frames = Engine.Timing.Time.frameCount)));
        var started = rig.Host.Do(() => Engine.Timing.Time.frameCount);
        rig.Host.Step(3);
        Assert.Equal(started + 1, frames);
    }

    [Theory]
    [InlineData(true, "UserData_OnVIPChanged")]
    [InlineData(false, "OnRemovedAdsChanged")]
    public void A_purchase_of_vip_or_ad_removal_lays_the_banner_areas_out_again(bool vip, string line)
    {
        using var rig = new AdsRig(banner: true);
        var area = BannerAreaTests.Area(rig, BannerPos.TOP);
        // The area's own anchorMax must first differ from that of its RectTransform. Without this
        // check the equality at the end would also pass for an area that no banner had ever moved.
        Assert.NotEqual(area.anchorMax, ((Engine.UI.Core.RectTransform)area.transform).anchorMax);
        rig.Host.Do(() =>
        {
            var user = new UserData();
            // The link's flag is set before the one on UserData, so that whatever the second
            // assignment sets off already reads the new state.
            if (vip) { rig.Link.isVIP = true; user.isVIP = true; }
            else { rig.Link.isRemovedAds = true; user.isRemovedAds = true; }
        });
        Assert.True(rig.Logs.Contains(line));
        Assert.Equal(area.anchorMax, ((Engine.UI.Core.RectTransform)area.transform).anchorMax);
    }

    [Fact]
    public void Without_a_settings_file_the_error_is_logged_and_the_code_defaults_carry_on()
    {
        using var logs = new HordeSquad.Tests.Support.LogCapture();
        var settings = AdsManager.SettingsOrDefaults(null);
        Assert.True(logs.Contains(AdsManager.SettingsMissing, LogLevel.Error));
        Assert.Equal((AdMediation.MAX, BannerPos.TOP, 3f), (settings.useBanner, settings.bannerPosition, settings.ratioInterPerReward));
        Assert.False(string.IsNullOrEmpty(settings.openAndroidUnitIdTier3));
    }

    /// <summary>
    /// One good text, then one per way to fail: an unknown enum name, a number for an enum, a word
    /// for a number, text that isn't JSON, and a JSON null. The last row is well-formed JSON, but
    /// its value alone has MaxChars letters, so the whole text is over the limit.
    /// </summary>
    public static TheoryData<string, bool> SettingsTexts => new()
    {
        { """{ "ratioInterPerReward": 2, "useBanner": "ADMOD", "bannerPosition": "BOTTOM", "openAndroidUnitIdTier2": "x-2" }""", true },
        { """{ "useBanner": "SOMETHING" }""", false },
        { """{ "useBanner": 3 }""", false },
        { """{ "ratioInterPerReward": "three" }""", false },
        { "not json", false },
        { "null", false },
        { "{ \"maxSdkKey\": \"" + new string('k', AdsSettingsFile.MaxChars) + "\" }", false },
    };

    [Theory]
    [MemberData(nameof(SettingsTexts))]
    public void A_settings_file_reads_whole_or_counts_as_missing_with_an_error(string text, bool reads)
    {
        using var logs = new HordeSquad.Tests.Support.LogCapture();
        var settings = AdsSettingsFile.Parse(text);
        Assert.Equal(reads, settings is not null);
        // A rejected text must log exactly one error and a good one none, so a failure is neither
        // silent nor reported twice.
        Assert.Equal(reads ? 0 : 1, logs.Lines(LogLevel.Error).Count);
        if (settings is null) return;
        // What the file leaves out keeps its code default.
        Assert.Equal((2f, AdMediation.ADMOD, BannerPos.BOTTOM, "x-2", new AdsSettings().openAndroidUnitIdTier1),
            (settings.ratioInterPerReward, settings.useBanner, settings.bannerPosition, settings.openAndroidUnitIdTier2, settings.openAndroidUnitIdTier1));
    }

    [Fact]
    public void The_shipped_settings_file_reads_with_every_field_and_obviously_fake_ids()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", AdsSettings.AssetName + ".json"));
        var settings = AdsSettingsFile.Parse(text)!;
        Assert.Equal((3f, AdMediation.MAX, BannerPos.TOP), (settings.ratioInterPerReward, settings.useBanner, settings.bannerPosition));
        var fields = typeof(AdsSettings).GetFields().Where(f => !f.IsStatic && f.FieldType == typeof(string)).ToArray();
        // Adding a string field to AdsSettings breaks this count until it is raised here. The
        // value in the file must start with sim- or SIMULATED-, in any letter case and after
        // optional white space.
        Assert.Equal(25, fields.Length);
        Assert.All(fields, f => Assert.Matches("(?i)^\\s*(sim|SIMULATED)-", (string)f.GetValue(settings)!));
        // Every field of the settings is in the file, so none falls back to a code default unseen.
        Assert.All(typeof(AdsSettings).GetFields().Where(f => !f.IsStatic), f => Assert.Contains("\"" + f.Name + "\"", text));
    }
}
