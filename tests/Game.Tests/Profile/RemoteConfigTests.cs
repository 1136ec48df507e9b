/*
 * Checks how remote values reach the game configuration through the simulated Firebase service. A
 * test writes the remote JSON file into the rig's data folder, runs the start-up check, then calls
 * Fetch, which drives the game's fetch routine and passes its status to
 * GameConfig.OnRemoteFetched. The outcome is read from the answers list, the configuration, and
 * the events and log lines. Values that are missing, unparsable or too wide for 32 bits must leave
 * the configuration as it was, and so must a failed fetch.
 */
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Files;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Analytics;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Profile;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly ProfileRig rig = new();
    private readonly List<FirebaseStatus> answers = new();
    /// <summary>
    /// Set when the fetch routine ends and not cleared again, so a test can wait on one Fetch only;
    /// xUnit builds a new instance for each test case.
    /// </summary>
    private bool ended;

    public RemoteConfigTests() => rig.Load();

    public void Dispose() => rig.Dispose();

    private GameConfig Config => rig.Host.Do(() => DataManager.GameConfig!);

    private void RemoteFile(string json) => File.WriteAllText(rig.Folder.File(SimulatedFirebase.RemoteFileName), json);

    /// <summary>
    /// Starts the fetch as a coroutine on the analytics manager and steps the host until Wrap
    /// reports its end. The callback records each status before handing it to the configuration, so
    /// a status reported twice would show in answers.
    /// </summary>
    private void Fetch(float timeOut = 2.5f)
    {
        rig.Host.Do(() => FirebaseManager.instance!.StartCoroutine(ProfileRig.Wrap(
            FirebaseManager.DoFetchRemoteData(s => { answers.Add(s); GameConfig.OnRemoteFetched(s); }, 12, timeOut), () => ended = true)));
        rig.Host.Until("the fetch routine did not end", () => ended, 2000);
        rig.Host.Step(2);
    }

    private string[] Events() => rig.Simulated.Log.Records.Where(r => r.Kind == "event").Select(r => r.Name).ToArray();

    [Fact]
    public void The_configuration_defaults_and_property_rules_hold()
    {
        var c = new GameConfig();
        Assert.Equal((20, 100, 1.5f, 50, 40, RebornType.Continue, RebornBy.Ads, 5f), (c.MaxTeamUnit, c.slotBasePrice, c.unlockSlotCoeff, c.Cost_Tier_1, c.CostBase_Mellee, c.rebornType, c.rebornBy, c.moveSpeedBase));
        c._goldByAds = 0;
        c._reviceCountMax = -2;
        c._reviceCountDown = -1;
        c._reviceNoThankCountDown = -9;
        // Each stored value is out of range and reads as a fallback: 0 gold as 150, a count of -2
        // as 0, and countdowns of -1 and -9 as 5 and 2.
        Assert.Equal((150, 0, 5, 2), (c.goldByAds, c.reviceCountMax, c.reviceCountDown, c.reviceNoThankCountDown));
        // The read above has also written 150 over the stored 0, so this assertion depends on it.
        Assert.Equal(150, c._goldByAds);
        Assert.Equal(GameConfig.RemoteKeys, c.RemoteDefaults().Keys);
    }

    [Fact]
    public void A_successful_fetch_applies_the_remote_values_with_the_two_clamps()
    {
        // Mixes bare JSON values with quoted ones: "40" must arrive as 40 and "1" as true. The 0
        // for minLevelToShowInter comes out as 1, while -3 for timePlayToShowOpenAd passes
        // unchanged.
        RemoteFile("""{ "wumbo_suggestUpdateVersion": 7, "timePlayToShowAd": "40", "minLevelToShowInter": 0, "timeToWaitOpenAd": "2.5", "adUseBackup": true, "forceInterEverywhere": "1", "adInterOnComplete": false, "timePlayToShowOpenAd": -3, "unrelated": "x" }""");
        rig.StartAnalytics();
        Fetch();
        var c = Config;
        Assert.Equal(new[] { FirebaseStatus.Success }, answers);
        Assert.Equal((7, 40, 1, 2.5f, true, true, false, -3), (c.suggestUpdateVersion, c.timePlayToShowAd, c.minLevelToShowInter, c.timeToWaitOpenAd, c.adUseBackup, c.forceInterEverywhere, c.adInterOnComplete, c.timePlayToShowOpenAd));
        Assert.Equal(-5, c.timePlayToShowAdReduce);
        Assert.Equal(new[] { "dofetchremotedata_checking", "dofetchremotedata_fetching", "dofetchremotedata_success" }, Events());
        Assert.Contains("DoFetchRemoteData_Success", rig.Log.Lines(LogLevel.Info));
        Assert.Contains(rig.Log.Lines(LogLevel.Info), l => l.Contains("\"MaxTeamUnit\":20", StringComparison.Ordinal) && l.Contains("\"_timePlayToShowAd\":40", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each text must leave timeToWaitOpenAd at 5, including "1e3", which many parsers would take
    /// as 1000, and "-1", which equals what the float getter gives on failure.
    /// </summary>
    [Theory]
    [InlineData("\"-1\"")]
    [InlineData("\"2 .5\"")]
    [InlineData("\"fast\"")]
    [InlineData("\"1e3\"")]
    [InlineData("\"NaN\"")]
    [InlineData("\"∞\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("\"99999999999999999999999999999999999999999999\"")]
    [InlineData("\".\"")]
    [InlineData("\"1.2.3\"")]
    public void A_remote_value_that_does_not_parse_keeps_the_default(string waitText)
    {
        RemoteFile("{ \"timeToWaitOpenAd\": " + waitText + ", \"timePlayToShowAd\": \"soon\", \"adUseNative\": \"maybe\" }");
        rig.StartAnalytics();
        Fetch();
        Assert.Equal((5f, 15, false), (Config.timeToWaitOpenAd, Config.timePlayToShowAd, Config.adUseNative));
        // The plain getters answer a bad value with -1 for a float and 0 for an integer, so
        // copying their results straight into the configuration would lose the 5 and the 15.
        Assert.Equal(-1f, rig.Host.Do(() => FirebaseManager.RemoteGetValueFloat("timeToWaitOpenAd")));
        Assert.Equal(0, rig.Host.Do(() => FirebaseManager.RemoteGetValueInt("timePlayToShowAd")));
        // The configuration still goes to the developer log after the fetch.
        Assert.Contains(rig.Log.Lines(LogLevel.Info), l => l.Contains("\"MaxTeamUnit\":20", StringComparison.Ordinal));
    }

    [Fact]
    public void Missing_remote_file_reads_every_key_as_its_default_and_unknown_keys_as_the_fallbacks()
    {
        rig.StartAnalytics();
        Fetch();
        Assert.Equal(new[] { FirebaseStatus.Success }, answers);
        Assert.Equal((0, 15, 5f, 1), (Config.suggestUpdateVersion, Config.timePlayToShowAd, Config.timeToWaitOpenAd, Config.minLevelToShowInter));
        rig.Host.Do(() =>
        {
            // For a key with neither a remote value nor a default the getters return fixed
            // fallbacks, and null for an array.
            Assert.Equal(("", 0, false, -1f), (FirebaseManager.RemoteGetValueString("nope"), FirebaseManager.RemoteGetValueInt("nope"), FirebaseManager.RemoteGetValueBoolean("nope"), FirebaseManager.RemoteGetValueFloat("nope")));
            Assert.Null(FirebaseManager.RemoteGetValueArray("nope"));
        });
    }

    /// <summary>
    /// Covers both edges of a 32-bit integer and a number beyond 64 bits. Cutting 4294967297 (2^32
    /// + 1) down to 32 bits would give 1, and 4294967301 would give 5; both look like believable
    /// settings, so these rows catch a conversion that truncates.
    /// </summary>
    [Theory]
    [InlineData("2147483648")]
    [InlineData("-2147483649")]
    [InlineData("4294967297")]
    [InlineData("4294967301")]
    [InlineData("9223372036854775807")]
    [InlineData("99999999999999999999")]
    public void A_whole_number_beyond_32_bits_keeps_the_current_value(string number)
    {
        // The same number is sent bare for one key and quoted for the other, so both forms are
        // covered.
        RemoteFile("{ \"wumbo_suggestUpdateVersion\": " + number + ", \"timePlayToShowAd\": \"" + number + "\" }");
        rig.StartAnalytics();
        Fetch();
        Assert.Equal((0, 15), (Config.suggestUpdateVersion, Config.timePlayToShowAd));
        rig.Host.Do(() => Assert.False(FirebaseManager.TryRemoteGetValueInt("timePlayToShowAd", out _)));
    }

    [Fact]
    public void A_configuration_holding_a_value_that_is_not_a_number_still_writes_its_log_line()
    {
        var c = new GameConfig { timeToWaitOpenAd = float.NaN };
        Assert.Contains("NaN", c.ToJson(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Throttled is the one row whose status differs in name: the game sees it as TimeOut.
    /// </summary>
    [Theory]
    [InlineData(SimulatedFetch.Faulted, FirebaseStatus.Faulted)]
    [InlineData(SimulatedFetch.Pending, FirebaseStatus.Pending)]
    [InlineData(SimulatedFetch.UnAvailable, FirebaseStatus.UnAvailable)]
    [InlineData(SimulatedFetch.UnkownError, FirebaseStatus.UnkownError)]
    [InlineData(SimulatedFetch.Throttled, FirebaseStatus.TimeOut)]
    public void A_failed_fetch_reports_its_status_once_and_leaves_the_configuration(SimulatedFetch outcome, FirebaseStatus expected)
    {
        RemoteFile("""{ "timePlayToShowAd": 99 }""");
        rig.StartAnalytics();
        rig.Simulated.FetchOutcome = outcome;
        Fetch();
        Assert.Equal(new[] { expected }, answers);
        Assert.Equal(15, Config.timePlayToShowAd);
        Assert.Contains("DoFetchRemoteData_" + expected, rig.Log.Lines(LogLevel.Info));
    }

    [Fact]
    public void A_slow_fetch_times_out_after_the_game_time_given_and_its_late_answer_is_not_forwarded()
    {
        RemoteFile("""{ "timePlayToShowAd": 99 }""");
        rig.StartAnalytics();
        rig.Simulated.FetchOutcome = SimulatedFetch.TimeOut;
        var started = rig.Host.Do(() => Engine.Timing.Time.time);
        Fetch();
        var waited = rig.Host.Do(() => Engine.Timing.Time.time) - started;
        // The lower bound is Fetch's default time-out; the extra half second leaves room for the
        // frame length and the two steps Fetch adds.
        Assert.InRange(waited, 2.5f, 3.0f);
        Assert.Equal(new[] { FirebaseStatus.TimeOut }, answers);
        Assert.Contains(rig.Log.Lines(LogLevel.Error), l => l.StartsWith("[Firebase] DoFetchRemoteData TimeOut 2.5", StringComparison.Ordinal));
        // Steps past the moment the simulated service answers late; a second entry in answers or a
        // 99 in the configuration would mean that answer got through.
        rig.Host.StepSeconds(SimulatedFirebase.LateAnswerSeconds + 1);
        Assert.Equal(new[] { FirebaseStatus.TimeOut }, answers);
        Assert.Equal(15, Config.timePlayToShowAd);
        Assert.Equal("dofetchremotedata_timeout", Events().Last());
    }

    [Fact]
    public void Offline_the_fetch_reports_no_internet_after_the_checking_event()
    {
        rig.StartAnalytics();
        // Goes offline after the start-up check, so it is the fetch itself that meets the missing
        // network.
        rig.Reachability = NetworkReachability.NotReachable;
        Fetch();
        Assert.Equal(new[] { FirebaseStatus.NoInternet }, answers);
        Assert.Equal(new[] { "dofetchremotedata_checking", "dofetchremotedata_noInternet".ToLowerInvariant() }, Events());
        Assert.Equal(0, rig.Simulated.FetchCount);
    }

    [Fact]
    public void Without_the_dependency_check_the_fetch_is_unavailable_and_events_are_refused()
    {
        // The result must be set before StartAnalytics, because the check it runs depends on it.
        rig.Simulated.DependencyResult = FirebaseStatus.UnAvailable;
        rig.StartAnalytics();
        Fetch(timeOut: 0.5f);
        Assert.Equal(new[] { FirebaseStatus.UnAvailable }, answers);
        Assert.Empty(Events());
        Assert.Contains(rig.Log.Lines(LogLevel.Warning), l => l.StartsWith("[Firebase] AnalyticStatus: Initialing", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unreadable_remote_file_is_an_empty_set_and_stays_on_disk()
    {
        // Broken JSON still ends as a successful fetch with no values, so the keys fall back to
        // their defaults and the problem shows in the error log.
        RemoteFile("{ not json");
        rig.StartAnalytics();
        Fetch();
        Assert.Equal(new[] { FirebaseStatus.Success }, answers);
        Assert.Equal(15, Config.timePlayToShowAd);
        Assert.Equal("{ not json", File.ReadAllText(rig.Folder.File(SimulatedFirebase.RemoteFileName)));
        Assert.Contains(rig.Log.Lines(LogLevel.Error), l => l.Contains("remote_config.json unreadable", StringComparison.Ordinal));
    }
}
