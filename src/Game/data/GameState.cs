namespace HordeSquad.Game.Data;

/// <summary>The one global state the whole game runs on. The numbers are stable: they travel in state-change arguments.</summary>
public enum GameState
{
    /// <summary>No state; nothing reacts to it.</summary>
    None = 0,

    /// <summary>Start-up finished loading, before the home screen.</summary>
    LoadMain = 1,

    /// <summary>Sign-in step; nothing enters it.</summary>
    Login = 2,

    /// <summary>Home screen: merge board, formation, shop entry.</summary>
    Idle = 3,

    /// <summary>A level is being loaded.</summary>
    LoadGame = 4,

    /// <summary>Battle scene present; the level is being set up.</summary>
    Init = 5,

    /// <summary>Level built; play starts at once.</summary>
    Ready = 6,

    /// <summary>The battle is being played.</summary>
    Play = 7,

    /// <summary>The battle is paused.</summary>
    Pause = 8,

    /// <summary>Revive in place after a loss.</summary>
    RebornContinue = 9,

    /// <summary>Revive from the level's start position.</summary>
    RebornCheckPoint = 10,

    /// <summary>Squad lost; the lose sequence runs.</summary>
    WaitGameOver = 11,

    /// <summary>Lose result screen.</summary>
    GameOver = 12,

    /// <summary>Mission fulfilled; the win sequence runs.</summary>
    WaitComplete = 13,

    /// <summary>Win result screen.</summary>
    Complete = 14,

    /// <summary>Replay the same level.</summary>
    Restart = 15,

    /// <summary>Go on to the next level; nothing enters it.</summary>
    Next = 16,

    /// <summary>Skin shop open over the home screen.</summary>
    InShop = 17,

    /// <summary>Lucky-spin screen open over the home screen.</summary>
    LuckySpin = 18,

    /// <summary>Reserved; nothing enters it and nothing reacts to it.</summary>
    DailyReward = 19,
}
