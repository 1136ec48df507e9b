namespace HordeSquad.Game.Battle.Units;

/// <summary>The state of a fighting unit (squad soldier, zombie or boss); its view plays one body clip per state.</summary>
public enum SpineBeginnerBodyState
{
    /// <summary>Every unit's first state; an enemy returns to it, silently, each time it is enabled.</summary>
    Spawn = 0,
    /// <summary>Standing.</summary>
    Idle = 1,
    /// <summary>Moving.</summary>
    Running = 2,
    /// <summary>A squad unit moving against the way it aims.</summary>
    RunBack = 3,
    /// <summary>Frozen by the freeze buff.</summary>
    Freeze = 4,
    /// <summary>Dead.</summary>
    Die = 5,
    /// <summary>Level won.</summary>
    Win = 6,
    /// <summary>Level lost (nothing sets it).</summary>
    Lose = 7,
    /// <summary>Paused, or a squad unit waiting to join.</summary>
    Waitting = 8,
    /// <summary>A squad unit vanishing into a teleport point.</summary>
    TeleportIn = 9,
    /// <summary>A squad unit reappearing at the destination.</summary>
    TeleportOut = 10,
    /// <summary>An enemy or boss busy with a muzzle or skill sequence.</summary>
    Busy = 11,
}
