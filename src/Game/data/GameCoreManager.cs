using System.Numerics;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.UI;

namespace HordeSquad.Game.Data;

/// <summary>
/// The reactor that owns the game clock: time scale per state, play straight after a level is
/// ready, and the win screen 6 s of game time after the mission is fulfilled.
/// </summary>
public sealed class GameCoreManager : GameManagerBase<GameCoreManager>
{
    /// <summary>Seconds of game time between a fulfilled mission and the win screen.</summary>
    public const float WinDelaySeconds = 6f;

    /// <summary>The time scale saved when play was paused, restored on resume.</summary>
    public float timeScaleAtPause;

    // The running win timer's own token; any state change clears it, so a timer started before a
    // revive and a second win cannot end the second wait early.
    private object? winTimer;

    /// <inheritdoc />
    protected override void Start()
    {
        base.Start();
        GameStateManager.OnStateChanged += CancelWinTimerOnChange;
        TouchPanelEventScript.OnPointerDownHandle += OnTouchPanelPointerDown;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameStateManager.OnStateChanged -= CancelWinTimerOnChange;
        TouchPanelEventScript.OnPointerDownHandle -= OnTouchPanelPointerDown;
    }

    private Task CancelWinTimerOnChange(GameState current, GameState last, object? data)
    {
        // The change into the wait itself starts the timer (whichever listener runs first).
        if (current != GameState.WaitComplete) winTimer = null;
        return Task.CompletedTask;
    }

    // Kept so a press on the panel has a core-side hook; nothing needs it yet.
    private void OnTouchPanelPointerDown(Vector3 position) { }

    /// <inheritdoc />
    public override void IdleGame(object? data)
    {
        Log.Info("Game Core goto IdleGame");
        Time.timeScale = 1f;
    }

    /// <inheritdoc />
    public override void LoadGame(object? data) { }

    /// <inheritdoc />
    public override void InitGame(object? data) => Log.Info("Game Core goto InitGame");

    /// <inheritdoc />
    protected override void ReadyGame(object? data)
    {
        Log.Info("Game Core goto ReadyGame");
        // Runs inside the Ready change; the Play change carries last = Ready, a fresh start.
        GameStateManager.Play(data);
    }

    /// <inheritdoc />
    public override void PlayGame(object? data) => Log.Info("Game Core goto PlayGame");

    /// <inheritdoc />
    public override void PauseGame(object? data)
    {
        Log.Info("Game Core goto PauseGame");
        timeScaleAtPause = Time.timeScale;
        Time.timeScale = 0f;
    }

    /// <inheritdoc />
    public override void ResumeGame(object? data)
    {
        Log.Info("Game Core goto ResumeGame");
        Time.timeScale = timeScaleAtPause;
    }

    /// <inheritdoc />
    protected override void WaitingGameOver(object? data) => Log.Info("Game Core goto WaitingGameOver");

    /// <inheritdoc />
    protected override void WaitingGameComplete(object? data)
    {
        // Game time, so a pause or the slow-motion stretches the wait; a revive, restart or any other
        // change in between ends this timer without effect, even when the state is back in the wait.
        var mine = new object();
        winTimer = mine;
        Invoke(() =>
        {
            if (!ReferenceEquals(winTimer, mine)) return;
            winTimer = null;
            if (GameStateManager.CurrentState == GameState.WaitComplete) GameStateManager.Complete(null);
        }, WinDelaySeconds);
    }

    /// <inheritdoc />
    protected override void GameOver(object? data) => Log.Info("Game Core goto GameOver");

    /// <inheritdoc />
    protected override void CompleteGame(object? data) => Log.Info("Game Core goto CompleteGame");

    /// <inheritdoc />
    public override void RestartGame(object? data) => Log.Info("Game Core goto RestartGame");

    /// <inheritdoc />
    public override void NextGame(object? data) => Log.Info("Game Core goto NextGame");

    /// <inheritdoc />
    protected override void RebornContinueGame(object? data) => Log.Info("Game Core goto RebornContinueGame");

    /// <inheritdoc />
    protected override void RebornCheckPointGame(object? data) => Log.Info("Game Core goto RebornCheckPointGame");
}
