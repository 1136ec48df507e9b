/*
 * Pins down the rules of GameStateManager: when a change is raised, which current state, last
 * state and data it carries, and how nested or failing listeners are handled. Setup puts the state
 * holder and a StateRecorder on one object, and the recorder keeps the changes it hears in order.
 * The listener tests subscribe their own handlers to OnStateChanged instead, because there the
 * order and the way of failing matter. No GameCoreManager is built here, so a state stays until
 * the test itself moves it on.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Game.Data;
using HordeSquad.Game.Tests.Core.Support;

namespace HordeSquad.Game.Tests.Data;

public class GameStateManagerTests
{
    /// <summary>
    /// No frame is stepped here: the recorder hears changes as soon as it is added, unlike the
    /// reactor in the core manager's tests.
    /// </summary>
    private static StateRecorder Setup(HeadlessHost host) => host.Do(() =>
    {
        var root = new GameObject("Managers");
        root.AddComponent<GameStateManager>();
        return root.AddComponent<StateRecorder>();
    });

    [Fact]
    public void Setting_the_same_state_raises_nothing_but_still_moves_it_into_LastState()
    {
        using var host = new HeadlessHost();
        var recorder = Setup(host);
        host.Do(() => GameStateManager.Pause());
        host.Do(() => GameStateManager.Play());
        Assert.Equal(GameState.Pause, GameStateManager.LastState);

        // The repeated call leaves the count at two, yet LastState goes from Pause to Play.
        // LastState can therefore equal CurrentState and is not a reliable record of the previous
        // different state.
        host.Do(() => GameStateManager.Play());

        Assert.Equal(2, recorder.heard.Count);
        Assert.Equal(GameState.Play, GameStateManager.LastState);
        // The entry already recorded keeps Pause as its last state, because listeners receive the
        // values as arguments at the time of the change.
        Assert.Equal((GameState.Play, GameState.Pause), (recorder.heard[1].Current, recorder.heard[1].Last));
    }

    [Fact]
    public void Each_change_carries_the_data_of_the_call_that_made_it()
    {
        using var host = new HeadlessHost();
        var recorder = Setup(host);
        var data = new object();
        host.Do(() => GameStateManager.GameOver(data));
        host.Do(() => GameStateManager.Play(false));
        Assert.Same(data, recorder.heard[0].Data);
        // False is real data and must not be treated as missing; the static stateChangedData holds
        // the data of the latest call.
        Assert.Equal(false, recorder.heard[1].Data);
        Assert.Equal(false, GameStateManager.stateChangedData);
    }

    [Fact]
    public void A_forced_Idle_while_in_Idle_passes_through_None()
    {
        using var host = new HeadlessHost();
        var recorder = Setup(host);
        host.Do(() => GameStateManager.Idle(null, false));
        // Clearing drops the first entry into Idle, so the counts below belong to the forced call
        // alone.
        recorder.heard.Clear();

        // Setting Idle again would raise nothing, so the forced call goes Idle to None to Idle and
        // listeners hear two changes.
        host.Do(() => GameStateManager.Idle("home", true));

        Assert.Equal(2, recorder.heard.Count);
        Assert.Equal((GameState.None, GameState.Idle), (recorder.heard[0].Current, recorder.heard[0].Last));
        Assert.Equal((GameState.Idle, GameState.None), (recorder.heard[1].Current, recorder.heard[1].Last));
        Assert.Equal(GameState.None, recorder.heard[1].LastStateDuring);
        Assert.Equal("home", recorder.heard[1].Data);

        host.Do(() => GameStateManager.Idle(null, false));
        // Still two entries: without the force flag, Idle while in Idle stays silent.
        Assert.Equal(2, recorder.heard.Count);
    }

    [Fact]
    public void LoadGame_clears_the_level_loaded_flag_even_without_a_change()
    {
        using var host = new HeadlessHost();
        var recorder = Setup(host);
        host.Do(() => GameStateManager.LoadGame());
        DataManager.isLevelLoaded = true;
        // The state is already LoadGame, so listeners hear nothing, but the flag is cleared all
        // the same; code that resets a level must not tie that to the event.
        host.Do(() => GameStateManager.LoadGame());
        Assert.False(DataManager.isLevelLoaded);
        Assert.Single(recorder.heard);
    }

    [Fact]
    public void Without_a_holder_the_state_reads_None_and_setting_it_is_ignored()
    {
        using var host = new HeadlessHost();
        Assert.Null(GameStateManager.instance);
        host.Do(() => GameStateManager.Play("kept"));
        Assert.Equal(GameState.None, GameStateManager.CurrentState);
        Assert.Equal(GameState.None, GameStateManager.LastState);
        // The data is stored even though the state change was dropped, so new data here does not
        // prove that a change took place.
        Assert.Equal("kept", GameStateManager.stateChangedData);
    }

    [Fact]
    public void A_change_made_inside_a_listener_runs_to_its_end_before_later_listeners_hear_the_outer_one()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        host.Do(() =>
        {
            new GameObject("Managers").AddComponent<GameStateManager>();
            GameStateManager.OnStateChanged += (current, _, _) =>
            {
                order.Add($"first:{current}");
                // This call runs inside the notification for Ready, before the second listener has
                // heard of Ready.
                if (current == GameState.Ready) GameStateManager.Play();
                return Task.CompletedTask;
            };
            GameStateManager.OnStateChanged += (current, _, _) =>
            {
                order.Add($"second:{current} now {GameStateManager.CurrentState}");
                return Task.CompletedTask;
            };
            GameStateManager.Ready();
        });
        // The inner Play reaches both listeners first, and only then does the second one hear
        // Ready, when CurrentState is already Play. A listener that needs the state it is being
        // told about must use its argument, not CurrentState.
        Assert.Equal(["first:Ready", "first:Play", "second:Play now Play", "second:Ready now Play"], order);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_hear_the_change()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var heard = new List<string>();
        host.Do(() =>
        {
            new GameObject("Managers").AddComponent<GameStateManager>();
            // This one throws straight into the code that raises the event, before there is any
            // task to return.
            GameStateManager.OnStateChanged += (_, _, _) => throw new InvalidOperationException("thrown at once");
            GameStateManager.OnStateChanged += async (_, _, _) =>
            {
                // In an async handler the exception ends up in the returned task, so it would go
                // unnoticed unless the manager looks at that task.
                await Task.CompletedTask;
                throw new InvalidOperationException("kept in its task");
            };
            // Subscribed last on purpose: it would hear nothing if either failure above stopped
            // the round of calls.
            GameStateManager.OnStateChanged += (current, _, _) =>
            {
                heard.Add(current.ToString());
                return Task.CompletedTask;
            };
            GameStateManager.Init();
        });
        Assert.Equal(["Init"], heard);
        Assert.Equal(GameState.Init, GameStateManager.CurrentState);
        Assert.Equal(1, log.Count("thrown at once"));
        Assert.Equal(1, log.Count("kept in its task"));
    }

    [Fact]
    public void The_busy_flag_follows_the_application_going_to_the_background()
    {
        using var host = new HeadlessHost();
        Setup(host);
        host.Pause(true);
        Assert.True(GameStateManager.isBusy);
        host.Focus(false);
        Assert.True(GameStateManager.isBusy);
        // Focus has not come back at this point, yet the flag clears, so it is the end of the
        // pause that resets it.
        host.Pause(false);
        Assert.False(GameStateManager.isBusy);
    }

    [Theory]
    [MemberData(nameof(EntryCalls))]
    public void Every_entry_call_enters_its_state(string call, GameState expected)
    {
        using var host = new HeadlessHost();
        var recorder = Setup(host);
        // The calls are static, hence the null target. Reflection does not fill in default
        // arguments, so Idle gets its force flag as well as its data.
        host.Do(() => typeof(GameStateManager).GetMethod(call)!.Invoke(null, call == "Idle" ? [null, false] : [null]));
        Assert.Equal(expected, GameStateManager.CurrentState);
        // A new holder starts in None, so the None call is no change and the recorder stays empty.
        Assert.Equal(expected == GameState.None ? 0 : 1, recorder.heard.Count);
    }

    /// <summary>
    /// Methods are found by name at run time, so renaming one breaks its row here and not the
    /// build. LuckyWheel is the one call whose name differs from the state it enters, LuckySpin.
    /// </summary>
    public static TheoryData<string, GameState> EntryCalls() => new()
    {
        { "None", GameState.None }, { "LoadMain", GameState.LoadMain }, { "Login", GameState.Login },
        { "Idle", GameState.Idle }, { "LoadGame", GameState.LoadGame }, { "Init", GameState.Init },
        { "Ready", GameState.Ready }, { "Play", GameState.Play }, { "Pause", GameState.Pause },
        { "RebornContinue", GameState.RebornContinue }, { "RebornCheckPoint", GameState.RebornCheckPoint },
        { "WaitGameOver", GameState.WaitGameOver }, { "GameOver", GameState.GameOver },
        { "WaitComplete", GameState.WaitComplete }, { "Complete", GameState.Complete },
        { "Restart", GameState.Restart }, { "Next", GameState.Next }, { "InShop", GameState.InShop },
        { "LuckyWheel", GameState.LuckySpin },
    };
}
