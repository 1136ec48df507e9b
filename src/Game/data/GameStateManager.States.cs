namespace HordeSquad.Game.Data;

// One call per state: each stores its data for the listeners, then sets the state.
public sealed partial class GameStateManager
{
    /// <summary>Enters <see cref="GameState.None"/>.</summary>
    public static void None(object? data = null) => Enter(GameState.None, data);

    /// <summary>Enters <see cref="GameState.LoadMain"/>.</summary>
    public static void LoadMain(object? data = null) => Enter(GameState.LoadMain, data);

    /// <summary>Enters <see cref="GameState.Login"/>.</summary>
    public static void Login(object? data = null) => Enter(GameState.Login, data);

    /// <summary>Enters <see cref="GameState.Idle"/>; with <paramref name="force"/> it passes through <see cref="GameState.None"/> first so an Idle change always fires.</summary>
    public static void Idle(object? data, bool force)
    {
        if (force) CurrentState = GameState.None;
        Enter(GameState.Idle, data);
    }

    /// <summary>Clears the level-loaded flag, so the loading flow waits for the new level, and enters <see cref="GameState.LoadGame"/>.</summary>
    public static void LoadGame(object? data = null)
    {
        DataManager.isLevelLoaded = false;
        DataManager.levelSetupFailure = null;
        Enter(GameState.LoadGame, data);
    }

    /// <summary>Enters <see cref="GameState.Init"/>.</summary>
    public static void Init(object? data = null) => Enter(GameState.Init, data);

    /// <summary>Enters <see cref="GameState.Ready"/>.</summary>
    public static void Ready(object? data = null) => Enter(GameState.Ready, data);

    /// <summary>Enters <see cref="GameState.Play"/> (a resume when the state left is <see cref="GameState.Pause"/>).</summary>
    public static void Play(object? data = null) => Enter(GameState.Play, data);

    /// <summary>Enters <see cref="GameState.Pause"/>.</summary>
    public static void Pause(object? data = null) => Enter(GameState.Pause, data);

    /// <summary>Enters <see cref="GameState.RebornContinue"/>.</summary>
    public static void RebornContinue(object? data = null) => Enter(GameState.RebornContinue, data);

    /// <summary>Enters <see cref="GameState.RebornCheckPoint"/>.</summary>
    public static void RebornCheckPoint(object? data = null) => Enter(GameState.RebornCheckPoint, data);

    /// <summary>Enters <see cref="GameState.WaitGameOver"/>.</summary>
    public static void WaitGameOver(object? data = null) => Enter(GameState.WaitGameOver, data);

    /// <summary>Enters <see cref="GameState.GameOver"/>.</summary>
    public static void GameOver(object? data = null) => Enter(GameState.GameOver, data);

    /// <summary>Enters <see cref="GameState.WaitComplete"/>.</summary>
    public static void WaitComplete(object? data = null) => Enter(GameState.WaitComplete, data);

    /// <summary>Enters <see cref="GameState.Complete"/>.</summary>
    public static void Complete(object? data = null) => Enter(GameState.Complete, data);

    /// <summary>Enters <see cref="GameState.Restart"/>.</summary>
    public static void Restart(object? data = null) => Enter(GameState.Restart, data);

    /// <summary>Enters <see cref="GameState.Next"/>.</summary>
    public static void Next(object? data = null) => Enter(GameState.Next, data);

    /// <summary>Enters <see cref="GameState.InShop"/>.</summary>
    public static void InShop(object? data = null) => Enter(GameState.InShop, data);

    /// <summary>Enters <see cref="GameState.LuckySpin"/>.</summary>
    public static void LuckyWheel(object? data = null) => Enter(GameState.LuckySpin, data);

    private static void Enter(GameState state, object? data)
    {
        stateChangedData = data;
        CurrentState = state;
    }
}
