/*
 * Drives the game state through GameStateManager on a headless host and checks how GameCoreManager
 * reacts: its log lines, the time scale, the jump from Ready to Play and the timed move from
 * WaitComplete to Complete. Setup puts both managers and a StateRecorder on one object and steps a
 * frame, so the reactor is listening before a test changes the state. The recorder then shows
 * which changes were raised, LogCapture shows which operations ran, and StepSeconds or Until moves
 * the clock for the timed cases.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Data;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Data;

public class GameCoreManagerTests
{
    /// <summary>The root-scene managers as the game builds them; the reactor subscribes on its first frame.</summary>
    private static (GameCoreManager Core, StateRecorder Recorder) Setup(HeadlessHost host, List<string>? order = null)
    {
        var made = host.Do(() =>
        {
            var root = new GameObject("Managers");
            root.AddComponent<GameStateManager>();
            var core = root.AddComponent<GameCoreManager>();
            var recorder = root.AddComponent<StateRecorder>();
            // Only the ordering test passes a list; the recorder and that test's log handler both
            // write to it, which makes their relative order visible.
            recorder.order = order;
            return (core, recorder);
        });
        // Without this frame the reactor has not subscribed yet, and a state change made by the
        // test would pass it by.
        host.Step();
        return made;
    }

    [Fact]
    public void The_listener_made_at_creation_hears_each_change_before_the_reactor()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        Setup(host, order);
        using var log = new LogCapture();
        log.LineWritten += e => order.Add("log:" + e.Message);
        host.Do(() => GameStateManager.Init());
        // The whole list is compared, so a second log line or a repeated notification during Init
        // would also fail here.
        Assert.Equal(["recorder:Init", "log:Game Core goto InitGame"], order);
    }

    [Fact]
    public void Ready_moves_on_to_Play_by_itself_as_a_fresh_start()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var (_, recorder) = Setup(host);
        // One call gives two changes: the reactor answers Ready by entering Play before the call
        // returns.
        host.Do(() => GameStateManager.Ready("level data"));

        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
        // The second entry shows that the reactor hands the data of Ready on to Play instead of
        // dropping it.
        Assert.Equal(
            [(GameState.Ready, GameState.None, (object?)"level data"), (GameState.Play, GameState.Ready, "level data")],
            recorder.heard.Select(h => (h.Current, h.Last, h.Data)));
        Assert.Equal(1, log.Count("Game Core goto ReadyGame"));
        Assert.Equal(1, log.Count("Game Core goto PlayGame"));
        // Play logs PlayGame when it follows Ready and ResumeGame when it follows Pause, so the
        // state before it decides which operation runs.
        Assert.Equal(0, log.Count("Game Core goto ResumeGame"));
    }

    [Fact]
    public void Pause_saves_the_time_scale_and_resume_restores_exactly_it()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        Setup(host);
        host.Do(() =>
        {
            GameStateManager.Play();
            // A scale of 0.25 is neither the paused 0 nor the normal 1, so a resume that merely
            // reset the clock to 1 would be caught.
            Time.timeScale = 0.25f;
            GameStateManager.Pause();
        });
        Assert.Equal(0f, host.Do(() => Time.timeScale));

        // Already paused: no change, so the saved 0.25 is not overwritten with 0.
        host.Do(() => GameStateManager.Pause());
        host.Do(() => GameStateManager.Play());

        Assert.Equal(0.25f, host.Do(() => Time.timeScale));
        Assert.Equal(1, log.Count("Game Core goto PauseGame"));
        Assert.Equal(1, log.Count("Game Core goto ResumeGame"));
    }

    [Fact]
    public void Going_home_resets_the_time_scale()
    {
        using var host = new HeadlessHost();
        Setup(host);
        host.Do(() =>
        {
            // Pausing stops the clock first, so the scale of 1 read below has to come from the
            // change to Idle.
            GameStateManager.Pause();
            GameStateManager.Idle(null, false);
        });
        Assert.Equal(1f, host.Do(() => Time.timeScale));
    }

    [Fact]
    public void The_win_screen_follows_six_seconds_of_game_time_after_the_mission()
    {
        using var host = new HeadlessHost();
        var (_, recorder) = Setup(host);
        host.Do(() => GameStateManager.WaitComplete());
        // The two steps straddle the six-second delay: 5.9 s is still waiting, and 5.9 + 0.2 = 6.1
        // s is past it.
        host.StepSeconds(5.9f);
        Assert.Equal(GameState.WaitComplete, GameStateManager.CurrentState);
        host.StepSeconds(0.2f);
        Assert.Equal(GameState.Complete, GameStateManager.CurrentState);
        // The timer makes this change itself, and the last entry heard carries no data.
        Assert.Null(recorder.heard[^1].Data);
    }

    [Fact]
    public void A_slower_clock_stretches_the_win_timer_and_a_stopped_one_holds_it()
    {
        using var host = new HeadlessHost();
        Setup(host);
        host.Do(() =>
        {
            GameStateManager.WaitComplete();
            Time.timeScale = 0.5f;
        });
        // At half speed 11.8 s of stepping is 5.9 s of game time. The stopped clock then adds
        // nothing over 10 s, and the last 0.2 s at full speed brings the total to 6.1 s, just past
        // the delay.
        host.StepSeconds(11.8f);
        Assert.Equal(GameState.WaitComplete, GameStateManager.CurrentState);
        host.Do(() => Time.timeScale = 0f);
        host.StepSeconds(10f);
        Assert.Equal(GameState.WaitComplete, GameStateManager.CurrentState);
        host.Do(() => Time.timeScale = 1f);
        host.StepSeconds(0.2f);
        Assert.Equal(GameState.Complete, GameStateManager.CurrentState);
    }

    [Theory]
    [InlineData(GameState.RebornContinue)]
    [InlineData(GameState.Idle)]
    [InlineData(GameState.Restart)]
    public void Leaving_the_win_sequence_before_the_timer_cancels_the_win_screen(GameState leaveTo)
    {
        using var host = new HeadlessHost();
        var (_, recorder) = Setup(host);
        host.Do(() => GameStateManager.WaitComplete());
        host.StepSeconds(3f);
        host.Do(() => GameStateManager.CurrentState = leaveTo);
        // 3 s + 4 s = 7 s since the win, so a timer that was still running would have fired by
        // now.
        host.StepSeconds(4f);
        Assert.Equal(leaveTo, GameStateManager.CurrentState);
        // The recorder is searched as well as the current state, to catch a Complete that was
        // entered and left again.
        Assert.DoesNotContain(recorder.heard, h => h.Current == GameState.Complete);
    }

    [Fact]
    public void A_revive_and_a_second_win_inside_the_wait_get_their_own_full_six_seconds()
    {
        using var host = new HeadlessHost();
        var (_, recorder) = Setup(host);
        host.Do(() => GameStateManager.WaitComplete());
        host.StepSeconds(2f);
        // The clock is read in the same call that enters the second wait, so the time measured
        // below starts exactly at the second win.
        var secondWin = host.Do(() =>
        {
            GameStateManager.RebornContinue();
            GameStateManager.Play();
            GameStateManager.WaitComplete();
            return Time.time;
        });

        // The first timer would end the wait 4 s from here; only the second one may, 6 s from here.
        host.Until("GameStateManager.CurrentState == GameState.Complete", () => GameStateManager.CurrentState == GameState.Complete, 6000);
        // If the first timer were still active, the difference would be about 4 s, well under the
        // lower bound. The small margins allow for the timer being noticed only on a frame.
        Assert.InRange(host.Do(() => Time.time) - secondWin, GameCoreManager.WinDelaySeconds - 0.02f, GameCoreManager.WinDelaySeconds + 0.05f);
        Assert.Single(recorder.heard, h => h.Current == GameState.Complete);
    }

    /// <summary>
    /// A null line means the core logs no operation for that state. Ready, Play and Pause are left
    /// to the tests above, since Ready logs two lines and the line for Play depends on the state
    /// before it.
    /// </summary>
    [Theory]
    [InlineData(GameState.Idle, "Game Core goto IdleGame")]
    [InlineData(GameState.Init, "Game Core goto InitGame")]
    [InlineData(GameState.WaitGameOver, "Game Core goto WaitingGameOver")]
    [InlineData(GameState.GameOver, "Game Core goto GameOver")]
    [InlineData(GameState.Complete, "Game Core goto CompleteGame")]
    [InlineData(GameState.Restart, "Game Core goto RestartGame")]
    [InlineData(GameState.Next, "Game Core goto NextGame")]
    [InlineData(GameState.RebornContinue, "Game Core goto RebornContinueGame")]
    [InlineData(GameState.RebornCheckPoint, "Game Core goto RebornCheckPointGame")]
    [InlineData(GameState.LoadGame, null)]
    [InlineData(GameState.WaitComplete, null)]
    [InlineData(GameState.LoadMain, null)]
    [InlineData(GameState.Login, null)]
    [InlineData(GameState.InShop, null)]
    [InlineData(GameState.LuckySpin, null)]
    [InlineData(GameState.DailyReward, null)]
    public void Each_state_logs_its_line_or_nothing(GameState state, string? line)
    {
        using var host = new HeadlessHost();
        Setup(host);
        using var log = new LogCapture();
        host.Do(() => GameStateManager.CurrentState = state);
        // Only lines with the core's prefix count, so other log output during the change does not
        // matter, while a second core line would fail the comparison.
        var coreLines = log.Lines().Where(l => l.StartsWith("Game Core goto ", StringComparison.Ordinal)).ToList();
        Assert.Equal(line is null ? [] : [line], coreLines);
    }

    [Fact]
    public void A_change_to_None_reaches_no_operation()
    {
        using var host = new HeadlessHost();
        Setup(host);
        // A new holder already reads None, and setting the same state raises nothing. Entering
        // Init first makes the later call a real change, and the capture opens after it so that
        // Init's own line is not counted.
        host.Do(() => GameStateManager.Init());
        using var log = new LogCapture();
        host.Do(() => GameStateManager.None());
        Assert.Empty(log.Lines());
    }

    [Fact]
    public void Creating_a_reactor_asks_for_sixty_frames_a_second()
    {
        using var host = new HeadlessHost();
        // Starting from 30 proves that the 60 is set when the reactor is created and was not there
        // before.
        host.Do(() => Time.targetFrameRate = 30);
        var (core, _) = Setup(host);
        Assert.Equal(60, host.Do(() => Time.targetFrameRate));
        Assert.Same(core, GameCoreManager.instance);
    }
}
