using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Converters;

namespace HordeSquad.Game.Data;

/// <summary>
/// Keeps the counters of the running level (coins, score, perfect hits, start time) and moves the
/// profile's play counters as the state goes through a level: plays, wins, streaks, level, time.
/// </summary>
public class GameStatisticsManager : Behaviour
{
    private static readonly RunScoped<Shared> shared = new();

    /// <summary>Coins earned in the current level.</summary>
    public static int goldEarn { get => shared.Value.goldEarn; set => shared.Value.goldEarn = value; }
    /// <summary>Not used.</summary>
    public static int gemEarn { get => shared.Value.gemEarn; set => shared.Value.gemEarn = value; }
    /// <summary>Level score; -1 until set.</summary>
    public static int score { get => shared.Value.score; set => shared.Value.score = value; }
    /// <summary>Perfect count; -1 until set.</summary>
    public static int perfect { get => shared.Value.perfect; set => shared.Value.perfect = value; }

    /// <summary>Raised with the new score.</summary>
    public static event Action<int>? OnScoreChanged { add => shared.Value.scoreChanged += value; remove => shared.Value.scoreChanged -= value; }
    /// <summary>Raised with the new perfect count.</summary>
    public static event Action<int>? OnPerfectChanged { add => shared.Value.perfectChanged += value; remove => shared.Value.perfectChanged -= value; }

    /// <summary>Raised when a level starts loading (the ui deletes the last level's saved screenshot).</summary>
    public static event Action? OnLevelInit { add => shared.Value.levelInit += value; remove => shared.Value.levelInit -= value; }

    /// <summary>Level score; a new value is stored and announced.</summary>
    public static int Score
    {
        get => score;
        set { if (value == score) return; score = value; shared.Value.scoreChanged?.Invoke(value); }
    }

    /// <summary>Perfect count; a new value is stored and announced.</summary>
    public static int Perfect
    {
        get => perfect;
        set { if (value == perfect) return; perfect = value; shared.Value.perfectChanged?.Invoke(value); }
    }

    /// <summary>When play was last entered (local time).</summary>
    public static DateTime TimePlayInGameStart { get => shared.Value.start; set => shared.Value.start = value; }

    /// <summary>Whole seconds from <see cref="TimePlayInGameStart"/> to now (0 when the clock went back).</summary>
    public static long TimePlayInGameEnd => Math.Max(0L, (long)(DateTimeConverter.localNow() - TimePlayInGameStart).TotalSeconds);

    /// <inheritdoc />
    protected override void Awake() => GameStateManager.OnStateChanged += OnStateChanged;

    /// <inheritdoc />
    protected override void OnDestroy() => GameStateManager.OnStateChanged -= OnStateChanged;

    private static Task OnStateChanged(GameState current, GameState last, object? data)
    {
        try
        {
            Handle(current, last);
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }

    private static void Handle(GameState state, GameState last)
    {
        var user = DataManager.UserData;
        switch (state)
        {
            case GameState.Idle:
                DebugMode.UpdateWinLose();
                break;
            case GameState.Init:
                shared.Value.levelInit?.Invoke();
                break;
            case GameState.Play when user is not null:
                user.TotalPlay += 1;
                TimePlayInGameStart = DateTimeConverter.localNow();
                break;
            // Resuming enters play again and restarts the play clock, so the time played before a
            // pause is banked here; without it a paused level counted only its last stretch.
            case GameState.Pause when user is not null && last == GameState.Play:
                user.TotalTimePlay += TimePlayInGameEnd;
                break;
            case GameState.WaitGameOver when user is not null:
                if (user.winStreak > 0) user.loseStreak = user.winStreak = 0;
                user.loseStreak++;
                DebugMode.UpdateWinLose();
                break;
            case GameState.GameOver when user is not null:
                user.TotalTimePlay += TimePlayInGameEnd;
                SaveResult();
                break;
            case GameState.WaitComplete when user is not null:
                if (user.loseStreak > 0) user.loseStreak = user.winStreak = 0;
                user.winStreak++;
                user.level++;
                Log.Info("Increase Level".ToUpperInvariant());
                DebugMode.UpdateWinLose();
                SaveResult();
                break;
            case GameState.Complete when user is not null:
                user.TotalWin += 1;
                user.TotalTimePlay += TimePlayInGameEnd;
                SaveResult();
                break;
        }
    }

    // A level's result is written as soon as it is decided: a kill or a power cut after a won level
    // would otherwise lose it, since the profile is saved on its own only on pause and quit.
    private static void SaveResult() => DataManager.Save(false);

    private sealed class Shared
    {
        public int goldEarn = 50;
        public int gemEarn;
        public int score = -1;
        public int perfect = -1;
        public DateTime start = DateTime.MinValue;
        public Action<int>? scoreChanged = _ => { };
        public Action<int>? perfectChanged = _ => { };
        public Action? levelInit;
    }
}
