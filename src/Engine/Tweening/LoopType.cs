namespace HordeSquad.Engine.Tweening;

/// <summary>What a looping tween does at the end of each cycle.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart,

    /// <summary>Plays backwards, then forwards, and so on.</summary>
    Yoyo,

    /// <summary>Starts the next cycle from the end value, adding the same change again (a wheel that keeps turning).</summary>
    Incremental,
}
