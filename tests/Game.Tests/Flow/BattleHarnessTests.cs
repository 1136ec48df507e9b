using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Dev;
using Xunit.Abstractions;

namespace HordeSquad.Game.Tests.Flow;

/// <summary>The harness reaching play through the game's own start-up and battle loading.</summary>
public sealed class BattleHarnessTests : IDisposable
{
    /// <summary>Five minutes of play at 60 frames a second: every mission of the first levels ends well before.</summary>
    private const int FrameBudget = 60 * 300;

    /// <summary>A little over five and a half minutes: the longest of the first ten levels, survival timers included, ends before.</summary>
    private const int ResultBudget = 20_000;

    private readonly StartupRig rig = new();
    private readonly ITestOutputHelper output;

    public BattleHarnessTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_autopilot_wins_the_first_levels_of_the_real_battle(int level)
    {
        using var seeded = new StartupRig(seed: 1);
        using var harness = new BattleHarness(seeded.Host);
        var report = harness.PlayLevel(level, FrameBudget);
        output.WriteLine($"level {level} seed 1: {report}");
        Assert.Equal(BattleOutcome.Won, report.Result);
        Assert.InRange(report.Frames, 1, FrameBudget - 1);
        Assert.Equal(1, harness.Entered(GameState.WaitComplete));
        Assert.Equal(0, harness.Entered(GameState.WaitGameOver));
        Assert.True(report.Gold >= 0);
    }

    /// <summary>Levels 1 to 10 each played by the autopilot to a win or a loss; level 1 with seed 1 is won.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 1)]
    public void The_autopilot_plays_each_of_the_first_ten_levels_to_a_result(int level, int seed)
    {
        using var seeded = new StartupRig(seed: seed);
        using var harness = new BattleHarness(seeded.Host);
        var report = harness.PlayLevel(level, ResultBudget);
        output.WriteLine($"level {level} seed {seed}: {report}");
        Assert.True(report.Result != BattleOutcome.TimedOut, $"level {level} seed {seed} reached no result in {ResultBudget} frames: {report}");
        if (level == 1)
            Assert.Equal(BattleOutcome.Won, report.Result);
        // One result, latched: a win never also enters the loss, nor a loss the win.
        Assert.Equal(1, harness.Entered(report.Result == BattleOutcome.Won ? GameState.WaitComplete : GameState.WaitGameOver));
        Assert.Equal(0, harness.Entered(report.Result == BattleOutcome.Won ? GameState.WaitGameOver : GameState.WaitComplete));
        Assert.True(report.Gold >= 0);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 7)]
    public void A_real_level_played_back_from_its_recording_matches_the_recorded_run_frame_for_frame(int level, int seed)
    {
        BattleReport first, second;
        Engine.Input.InputScript script;
        EventLog recordedLog;
        List<StateChange> recordedStates;
        using (var run = new StartupRig(seed: seed))
        using (var harness = new BattleHarness(run.Host))
        {
            first = harness.PlayLevel(level, FrameBudget);
            script = harness.Recorder!.Script;
            recordedLog = harness.Events;
            recordedStates = harness.States.ToList();
        }
        using (var run = new StartupRig(seed: seed))
        using (var harness = new BattleHarness(run.Host))
        {
            Assert.True(harness.BootToPlay(level), "the replayed level never reached play");
            harness.Replay(script);
            second = harness.Play(null, FrameBudget);
            output.WriteLine($"level {level} seed {seed}: recorded {first}, replayed {second}; {recordedLog.Entries.Count} posts, {recordedStates.Count} state changes, {script.Count} input frames");
            Assert.NotEqual(BattleOutcome.TimedOut, first.Result);
            Assert.Equal(first, second);
            Assert.Equal(-1, recordedLog.FirstDifference(harness.Events));
            Assert.Equal(-1, Engine.Core.ListDifference.First(recordedStates, harness.States));
        }
    }

    [Fact]
    public void Boots_loads_the_selected_level_through_the_battle_loading_and_records_every_state_and_post()
    {
        using var harness = new BattleHarness(rig.Host);
        Assert.True(harness.BootToPlay(3), "the level never reached play");
        rig.Host.Do(() =>
        {
            Assert.Equal(BattleHarness.TutorialDone, DataManager.UserData!.tutStep);
            Assert.Equal(3, DataManager.levelSelected);
            Assert.True(DataManager.isLevelLoaded);
        });
        var states = harness.States.Select(s => s.State).ToList();
        var from = states.IndexOf(GameState.LoadGame);
        Assert.True(from >= 0, "no LoadGame in " + string.Join(", ", states));
        Assert.Equal(new[] { GameState.LoadGame, GameState.Init, GameState.Ready, GameState.Play }, states.Skip(from));
        // Frames only move forward, and the loading took frames of its own.
        Assert.True(harness.States.Zip(harness.States.Skip(1)).All(p => p.First.Frame <= p.Second.Frame));
        Assert.True(harness.States[^1].Frame > harness.States[from].Frame);
        rig.Host.Do(() => Assert.Same(harness.Events, EventDispatcher.Instance!.Tap));

        // In the real battle the autopilot steers the squad from its first frames; 30 frames decide nothing.
        var report = harness.Play(new BattleAutopilot(1), 30);
        Assert.Equal(BattleOutcome.TimedOut, report.Result);
        Assert.Equal(30, report.Frames);
        Assert.Equal(30, harness.Recorder!.Script.Count);
        Assert.Contains(harness.Recorder.Script.Frames, f => f.Move != default);
        harness.Dispose();
        rig.Host.Do(() => Assert.Null(EventDispatcher.Instance!.Tap));
    }

    [Fact]
    public void Playing_a_level_boots_to_it_and_steers_for_the_frames_asked_until_a_result()
    {
        using var harness = new BattleHarness(rig.Host);
        var report = harness.PlayLevel(2, 20);
        // Twenty frames are too few for a kill, a loss or a coin.
        Assert.Equal(new BattleReport(BattleOutcome.TimedOut, 20, 0, 0, 0), report);
        Assert.Equal(GameState.Play, rig.State);
        Assert.Equal(20, harness.Recorder!.Script.Count);
    }
}
