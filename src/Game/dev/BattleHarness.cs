using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Scenes;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Level;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Dev;

/// <summary>How a harnessed battle ended.</summary>
public enum BattleOutcome
{
    /// <summary>The frame limit ran out first.</summary>
    TimedOut,
    /// <summary>The level reached <see cref="GameState.WaitComplete"/> or <see cref="GameState.Complete"/>.</summary>
    Won,
    /// <summary>The level reached <see cref="GameState.WaitGameOver"/> or <see cref="GameState.GameOver"/>.</summary>
    Lost,
}

/// <summary>One state change the harness saw: the frame it happened in, the new state and the one before.</summary>
public readonly record struct StateChange(long Frame, GameState State, GameState Last);

/// <summary>What a harnessed battle came to: outcome, frames played, enemy and squad deaths, gold earned in the level.</summary>
public sealed record BattleReport(BattleOutcome Result, int Frames, int EnemyDeaths, int SquadDeaths, int Gold);

/// <summary>
/// Drives a battle on a headless host the way a player would reach it: boots the game's root managers,
/// gives the fresh profile a finished tutorial, selects a level and goes through the real battle loading
/// to <see cref="GameState.Play"/>; then plays it with an autopilot (recorded) or a recorded script
/// (played back). It keeps the event bus's log and every state change with its frame, so two runs can be
/// compared frame for frame. The host's platform services (settings, resources, data folder) are the caller's.
/// </summary>
public sealed class BattleHarness : IDisposable
{
    /// <summary>The tutorial step the harness gives the profile: past every battle tutorial, so nothing pauses the level.</summary>
    public const int TutorialDone = StraightToBattle.TutorialDoneStep;

    private readonly List<StateChange> states = new();
    private bool attached;

    /// <summary>A harness on <paramref name="host"/>; nothing runs until <see cref="Attach"/> or <see cref="BootToPlay"/>.</summary>
    public BattleHarness(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Host = host;
    }

    /// <summary>The host the battle runs on.</summary>
    public HeadlessHost Host { get; }

    /// <summary>Every bus post since <see cref="Attach"/>: frame, event and payload digest.</summary>
    public EventLog Events { get; } = new();

    /// <summary>Every state change since <see cref="Attach"/>, in order.</summary>
    public IReadOnlyList<StateChange> States => states;

    /// <summary>The state the game is in now.</summary>
    public GameState State => Host.Do(() => GameStateManager.CurrentState);

    /// <summary>The level being played (null outside the battle).</summary>
    public LevelManager? Level => Host.Do(() => LevelManager.instance);

    /// <summary>How many times <paramref name="state"/> was entered since <see cref="Attach"/>.</summary>
    public int Entered(GameState state) => states.Count(s => s.State == state);

    /// <summary>The recorder installed by <see cref="Record"/>, or null.</summary>
    public InputRecorder? Recorder { get; private set; }

    /// <summary>The player installed by <see cref="Replay"/>, or null.</summary>
    public InputPlayer? Player { get; private set; }

    /// <summary>Starts the event log and the state history (on a battle already built, or one the caller builds next).</summary>
    public void Attach()
    {
        if (attached) return;
        attached = true;
        Host.Do(() =>
        {
            if (EventDispatcher.Instance is { } bus) bus.Tap = Events;
            GameStateManager.OnStateChanged += OnStateChanged;
        });
    }

    /// <summary>
    /// Boots the game, lets the profile load (tutorial set to <see cref="TutorialDone"/>), waits for home, selects
    /// <paramref name="level"/> and starts it through the battle loading; true once the level is in play,
    /// false when <paramref name="maxFrames"/> frames were not enough.
    /// </summary>
    public bool BootToPlay(int level, int maxFrames = 3000)
    {
        if (!BootToHome(maxFrames)) return false;
        Host.Do(() =>
        {
            // The log holds the battle's posts from its loading on; the start-up's own come before the level exists.
            Events.Clear();
            DataManager.levelSelected = level;
            GameStateManager.LoadGame();
        });
        return Host.StepUntil(() => GameStateManager.CurrentState == GameState.Play, maxFrames);
    }

    /// <summary>Boots the game with the tutorial marked done and waits for home; false when <paramref name="maxFrames"/> frames were not enough.</summary>
    public bool BootToHome(int maxFrames = 3000)
    {
        Host.Do(() => DataManager.OnLoaded += FinishTutorial);
        GameBoot.Start(Host.Runtime);
        Attach();
        return Host.StepUntil(() => GameStateManager.CurrentState == GameState.Idle && DataManager.UserData is not null
            && SceneManager.GetSceneByName(SceneNames.Idle)?.isLoaded == true, maxFrames);
    }

    /// <summary>
    /// Boots to level <paramref name="level"/> and plays it with an autopilot seeded like the host, recording its
    /// input; a level that never reached play is reported as timed out after zero frames.
    /// </summary>
    public BattleReport PlayLevel(int level, int maxFrames)
    {
        if (!BootToPlay(level)) return new BattleReport(BattleOutcome.TimedOut, 0, 0, 0, 0);
        return Play(new BattleAutopilot(Host.Seed), maxFrames);
    }

    /// <summary>Records the input of every frame from the next one on; the autopilot writes into it.</summary>
    public InputRecorder Record()
    {
        Player = null;
        Recorder = new InputRecorder(Host.Input);
        Install(Recorder, Recorder);
        return Recorder;
    }

    /// <summary>Plays <paramref name="script"/> back from the next frame on, one recorded frame per frame.</summary>
    public InputPlayer Replay(InputScript script)
    {
        Recorder = null;
        Player = new InputPlayer(script);
        Install(Player, Player);
        return Player;
    }

    /// <summary>
    /// Plays until the level is won or lost or <paramref name="maxFrames"/> frames ran; <paramref name="pilot"/>
    /// (with <see cref="Record"/> installed) steers each frame, without it the installed input plays alone.
    /// </summary>
    public BattleReport Play(BattleAutopilot? pilot, int maxFrames)
    {
        if (pilot is not null && Recorder is null) Record();
        Attach();
        var firstEntry = Events.Entries.Count;
        var goldAtStart = Host.Do(() => GameStatisticsManager.goldEarn);
        var frames = 0;
        var outcome = BattleOutcome.TimedOut;
        while (frames < maxFrames)
        {
            outcome = Host.Do(() => OutcomeOf(GameStateManager.CurrentState));
            if (outcome != BattleOutcome.TimedOut) break;
            if (pilot is not null) Host.Do(() => pilot.Drive(Recorder!));
            Host.Step();
            frames++;
        }
        if (outcome == BattleOutcome.TimedOut) outcome = Host.Do(() => OutcomeOf(GameStateManager.CurrentState));
        var enemyDeaths = 0;
        var squadDeaths = 0;
        for (var i = firstEntry; i < Events.Entries.Count; i++)
        {
            var id = Events.Entries[i].Id;
            if (id == (int)EventID.OnEnemyUnitDead) enemyDeaths++;
            else if (id == (int)EventID.OnAllyUnitDead) squadDeaths++;
        }
        var gold = Host.Do(() => GameStatisticsManager.goldEarn) - goldAtStart;
        return new BattleReport(outcome, frames, enemyDeaths, squadDeaths, gold);
    }

    /// <summary>
    /// A scripted run: <paramref name="eachFrame"/> runs inside the engine before every frame until
    /// <paramref name="done"/> holds; false when <paramref name="maxFrames"/> frames ran first.
    /// </summary>
    public bool RunUntil(Action eachFrame, Func<bool> done, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(eachFrame);
        ArgumentNullException.ThrowIfNull(done);
        return Host.StepUntil(() =>
        {
            Host.Do(eachFrame);
            return done();
        }, maxFrames);
    }

    /// <summary>A script step for <see cref="RunUntil"/>: every living enemy shot down at once.</summary>
    public static void KillEveryEnemy()
    {
        if (EnemyManager.Instance is not { } enemies) return;
        foreach (var e in enemies.units.ToArray())
            if (e is { IsAlive: true, IsDead: false } && e.Hp > 0f) e.TakeDamageHandle(1e9f);
    }

    /// <summary>The index of the first state change where the two histories differ (one being shorter counts); -1 when equal.</summary>
    public int FirstStateDifference(BattleHarness other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return Engine.Core.ListDifference.First(states, other.states);
    }

    /// <summary>The outcome a state stands for; <see cref="BattleOutcome.TimedOut"/> while the level still runs.</summary>
    public static BattleOutcome OutcomeOf(GameState state) => state switch
    {
        GameState.WaitComplete or GameState.Complete => BattleOutcome.Won,
        GameState.WaitGameOver or GameState.GameOver => BattleOutcome.Lost,
        _ => BattleOutcome.TimedOut,
    };

    /// <summary>Stops logging and hands the host its own input back.</summary>
    public void Dispose()
    {
        if (Host.Runtime.IsDisposed) return;
        Host.Do(() =>
        {
            if (attached)
            {
                GameStateManager.OnStateChanged -= OnStateChanged;
                if (EventDispatcher.Instance is { } bus && ReferenceEquals(bus.Tap, Events)) bus.Tap = null;
            }
            DataManager.OnLoaded -= FinishTutorial;
            QV_InputManager.Controls = null;
        });
        Host.Source = Host.Input;
    }

    private void Install(IInputSource source, IControlSource controls)
    {
        Host.Source = source;
        Host.Do(() => QV_InputManager.Controls = controls);
    }

    private void FinishTutorial(GameData data)
    {
        if (data.user is { } user) user.tutStep = TutorialDone;
    }

    private Task OnStateChanged(GameState state, GameState last, object? data)
    {
        states.Add(new StateChange(Host.Runtime.FrameIndex, state, last));
        return Task.CompletedTask;
    }
}
