using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Data;

/// <summary>
/// Base of the managers that react to the game state: each change calls the one operation of its
/// state. Subscribes on its first frame, so listeners made at creation (statistics) hear each change first.
/// Overrides of <see cref="Awake"/>, <see cref="Start"/> and <see cref="OnDestroy"/> call the base first.
/// </summary>
public abstract class GameManagerBase<T> : Behaviour where T : GameManagerBase<T>
{
    private static readonly RunScoped<Holder> holder = new();

    /// <summary>Tween id shared by the managers' tweens; fixed, so no code can retarget another's kills.</summary>
    public const string GameTweenId = "GAME_TWEEN_ID";

    /// <summary>The manager of this type, set when it is created; null when none lives.</summary>
    public static T? instance => holder.Value.manager == null ? null : holder.Value.manager;

    /// <inheritdoc />
    protected override void Awake()
    {
        holder.Value.manager = (T)this;
        // Both reactors ask for the same pacing: no vertical sync, 60 frames a second. The window
        // host applies it between frames.
        QualitySettings.vSyncCount = 0;
        Time.targetFrameRate = 60;
    }

    /// <inheritdoc />
    protected override void Start() => GameStateManager.OnStateChanged += StateManager_OnStateChanged;

    /// <inheritdoc />
    protected override void OnDestroy() => GameStateManager.OnStateChanged -= StateManager_OnStateChanged;

    /// <summary>Calls the operation of <paramref name="current"/>; a failure is kept in the returned task, never thrown at the holder.</summary>
    protected Task StateManager_OnStateChanged(GameState current, GameState last, object? data)
    {
        try
        {
            Dispatch(current, last, data);
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }

    private void Dispatch(GameState current, GameState last, object? data)
    {
        switch (current)
        {
            case GameState.LoadMain: LoadMain(data); break;
            case GameState.Login: Login(data); break;
            case GameState.Idle: IdleGame(data); break;
            case GameState.LoadGame: LoadGame(data); break;
            case GameState.Init: InitGame(data); break;
            case GameState.Ready: ReadyGame(data); break;
            case GameState.Play:
                if (last == GameState.Pause) ResumeGame(data);
                else PlayGame(data);
                break;
            case GameState.Pause: PauseGame(data); break;
            case GameState.RebornContinue: RebornContinueGame(data); break;
            case GameState.RebornCheckPoint: RebornCheckPointGame(data); break;
            case GameState.WaitGameOver: WaitingGameOver(data); break;
            case GameState.GameOver: GameOver(data); break;
            case GameState.WaitComplete: WaitingGameComplete(data); break;
            case GameState.Complete: CompleteGame(data); break;
            case GameState.Restart: RestartGame(data); break;
            case GameState.Next: NextGame(data); break;
            case GameState.InShop: GoToShop(data); break;
            case GameState.LuckySpin: LuckyWheel(data); break;
            // None and DailyReward reach nothing.
        }
    }

    /// <summary>Entering the home screen.</summary>
    public abstract void IdleGame(object? data);

    /// <summary>A level starts loading.</summary>
    public abstract void LoadGame(object? data);

    /// <summary>The battle scene is present; level set-up.</summary>
    public abstract void InitGame(object? data);

    /// <summary>Play starts (not a resume).</summary>
    public abstract void PlayGame(object? data);

    /// <summary>Play pauses.</summary>
    public abstract void PauseGame(object? data);

    /// <summary>Play resumes after a pause.</summary>
    public abstract void ResumeGame(object? data);

    /// <summary>The same level again.</summary>
    public abstract void RestartGame(object? data);

    /// <summary>On to the next level.</summary>
    public abstract void NextGame(object? data);

    /// <summary>The squad fell; the lose sequence runs.</summary>
    protected abstract void WaitingGameOver(object? data);

    /// <summary>The mission is fulfilled; the win sequence runs.</summary>
    protected abstract void WaitingGameComplete(object? data);

    /// <summary>The lose result.</summary>
    protected abstract void GameOver(object? data);

    /// <summary>The win result.</summary>
    protected abstract void CompleteGame(object? data);

    /// <summary>The level is built.</summary>
    protected abstract void ReadyGame(object? data);

    /// <summary>Revive in place.</summary>
    protected virtual void RebornContinueGame(object? data) { }

    /// <summary>Revive from the level's start.</summary>
    protected virtual void RebornCheckPointGame(object? data) { }

    /// <summary>Start-up finished loading.</summary>
    protected virtual void LoadMain(object? data) { }

    /// <summary>The skin shop opens.</summary>
    protected virtual void GoToShop(object? data) { }

    /// <summary>The lucky spin opens.</summary>
    protected virtual void LuckyWheel(object? data) { }

    /// <summary>Sign-in.</summary>
    protected virtual void Login(object? data) { }

    private sealed class Holder
    {
        public T? manager;
    }
}
