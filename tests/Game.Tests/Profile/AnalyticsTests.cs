/*
 * Checks how analytics and attribution calls turn into records, log lines and files on a simulated
 * service. The constructor loads the profile, and a test calls StartAnalytics itself, which leaves
 * room to log before the service is ready. Events go in through FirebaseManager or AttributionSink
 * and are read back from their in-memory records. The privacy tests also search the files and the
 * log for raw identifiers, where only masked forms may appear.
 */
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Services.Analytics;

namespace HordeSquad.Game.Tests.Profile;

public sealed class AnalyticsTests : IDisposable
{
    private readonly ProfileRig rig = new();

    public AnalyticsTests() => rig.Load();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Filters by kind, since the same log also holds records that are not events.
    /// </summary>
    private ServiceRecord LastEvent() => rig.Simulated.Log.Records.Last(r => r.Kind == "event");

    /// <summary>
    /// Dots become underscores, letters are lower-cased, and the dotless i becomes a plain i. The
    /// long name shows the cut: 32 characters are kept, so it ends in "_40_c".
    /// </summary>
    [Theory]
    [InlineData("Ad.Show.Success", "ad_show_success")]
    [InlineData("DoFetchRemoteData_Success", "dofetchremotedata_success")]
    [InlineData("Reward_AVeryLongEventNameOf_40_Characters", "reward_averylongeventnameof_40_c")]
    [InlineData("Kazanılan", "kazanilan")]
    public void Event_names_are_cut_lower_cased_and_dotless(string name, string sent)
    {
        rig.StartAnalytics(withDefaults: false);
        rig.Host.Do(() => FirebaseManager.LogEvent(name));
        Assert.Equal(sent, LastEvent().Name);
        Assert.Contains("[Firebase] LogEvent: " + sent, rig.Log.Lines(LogLevel.Info));
    }

    /// <summary>
    /// An underscore goes before each capital that follows another letter, so MAX gives m_a_x. The
    /// capital in "Big Win" follows a space and gets none. A value that already holds an underscore
    /// is not split further.
    /// </summary>
    [Theory]
    [InlineData("ShowSuccess", "show_success")]
    [InlineData("MAX", "m_a_x")]
    [InlineData("rv_buy_new_ranged_unit", "rv_buy_new_ranged_unit")]
    [InlineData("Big Win", "big win")]
    [InlineData("Kapalı", "kapali")]
    public void Text_values_become_snake_case_unless_they_already_hold_an_underscore(string value, string sent) =>
        Assert.Equal(sent, FirebaseManager.TextValue(value));

    [Fact]
    public void Parameter_names_are_lower_cased_and_values_keep_their_kind()
    {
        rig.StartAnalytics(withDefaults: false);
        rig.Host.Do(() => FirebaseManager.LogEvent("ad", new Dictionary<string, object?>
        {
            ["Count"] = 3, ["Text"] = "3", ["Rate"] = 0.5f, ["Flag"] = true, ["Big"] = 5L, ["Gone"] = null,
        }));
        var values = LastEvent().Values;
        // Whole numbers arrive as long, the float as double and the bool as the text True. The
        // text "3" stays text and is not turned into a number, and the null entry is dropped
        // altogether.
        Assert.Equal(new object?[] { 3L, "3", 0.5, "True", 5L }, new[] { values["count"], values["text"], values["rate"], values["flag"], values["big"] });
        Assert.False(values.ContainsKey("gone"));
    }

    [Fact]
    public void Debug_mode_sends_and_logs_nothing_while_the_refusals_still_warn()
    {
        // Analytics has not been started yet, so the event is refused with a warning that names
        // it.
        rig.Host.Do(() => FirebaseManager.LogEvent("early"));
        Assert.Contains("[Firebase] AnalyticStatus: Initialing early", rig.Log.Lines(LogLevel.Warning));
        rig.StartAnalytics(withDefaults: false);
        rig.Host.Do(() =>
        {
            FirebaseManager.isDebugMode = true;
            FirebaseManager.LogEvent("quiet");
            // Debug mode silences accepted events only; an empty name is still warned about.
            FirebaseManager.LogEvent("");
        });
        Assert.DoesNotContain(rig.Simulated.Log.Records, r => r.Name == "quiet");
        Assert.DoesNotContain(rig.Log.Lines(LogLevel.Info), l => l.Contains("quiet", StringComparison.Ordinal));
        Assert.Contains("eventName IsNullOrEmpty", rig.Log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void The_messaging_token_is_kept_per_install_handed_to_attribution_and_never_written_in_the_clear()
    {
        rig.StartAnalytics(withDefaults: false);
        var token = rig.Host.Do(() => FirebaseManager.FirebaseToken);
        Assert.StartsWith("sim-", token);
        Assert.Equal(FirebaseStatus.Completed, rig.Host.Do(() => FirebaseManager.MessageStatus));
        Assert.Equal(token, rig.Host.Do(() => AttributionSink.DeviceToken));
        // The setting returns the token itself, while the files read below may hold only its
        // masked form.
        Assert.Equal(token, Engine.Platform.Settings.GetString(SimulatedFirebase.TokenSettingKey));
        Assert.Contains("[Firebase] On Token Received:", rig.Log.Lines(LogLevel.Info));
        var files = Directory.GetFiles(rig.Folder.Path).Select(File.ReadAllText).ToList();
        // Finding the mask proves the token was reported at all; without this, the check for the
        // raw token could pass on empty files.
        Assert.Contains(files, f => f.Contains(ServiceLog.Mask(token), StringComparison.Ordinal));
        Assert.DoesNotContain(files, f => f.Contains(token, StringComparison.Ordinal));
        Assert.DoesNotContain(rig.Log.Sink.Entries, e => e.Message.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public void Attribution_reports_land_in_memory_and_in_their_file()
    {
        rig.Host.Do(() =>
        {
            AttributionSink.LogEvent("af_ad_view", new Dictionary<string, string?> { ["placement"] = "buff", ["none"] = null });
            AttributionSink.LogAdRevenue("applovin", "rv_main", "Reward", 0.0125);
        });
        var records = rig.Host.Do(() => AttributionSink.Log.Records.ToList());
        Assert.Equal(new[] { ("event", "af_ad_view"), ("revenue", "applovin") }, records.Select(r => (r.Kind, r.Name)));
        // The amount is stored as text with a point as decimal separator and all four decimals.
        Assert.Equal("0.0125", records[1].Values["revenue"]);
        // The file gets one line per report, so two calls give two lines.
        Assert.Equal(2, File.ReadAllLines(rig.Folder.File("attribution.jsonl")).Length);
    }

    [Fact]
    public void The_components_own_check_runs_at_start_and_a_second_component_is_removed()
    {
        rig.Host.Do(() => new Engine.Core.GameObject("second").AddComponent<FirebaseManager>());
        // The extra component is removed during the step, after its start-up has run, so counting
        // before it would be too early.
        rig.Host.Step();
        Assert.Single(rig.Host.Do(() => Engine.Core.EngineObject.FindObjectsOfType<FirebaseManager>()));
    }

    [Fact]
    public void Identifiers_reach_the_service_but_the_log_file_and_the_log_hold_only_their_hash()
    {
        rig.StartAnalytics(withDefaults: false);
        rig.Host.Do(() =>
        {
            // This creates the install id that the setting is read for below, so it must run
            // first.
            FirebaseManager.SetUserId();
            FirebaseManager.LogIAP("remove_ads", IAPEvent.Success);
        });
        var id = Engine.Platform.Settings.GetString(FirebaseManager.InstallIdSettingKey);
        Assert.Equal(32, id.Length);
        var file = File.ReadAllText(rig.Folder.File("analytics.jsonl"));
        Assert.DoesNotContain(id, file);
        Assert.Contains(ServiceLog.Mask(id), file);
        Assert.DoesNotContain(rig.Log.Sink.Entries, e => e.Message.Contains(id, StringComparison.Ordinal));
        var iap = LastEvent();
        // The event name joins the product and the outcome in lower case with an underscore.
        Assert.Equal("remove_ads_success", iap.Name);
        // The purchase event carries the profile's totals: no plays, no completions, the 50 soft
        // currency of the loaded profile and no hard currency.
        Assert.Equal(new object?[] { 0L, 0L, 50L, 0L }, new[] { iap.Values["totalplay"], iap.Values["totalcomplete"], iap.Values["totalsoftcurrency"], iap.Values["totalhardcurrency"] });
    }
}
