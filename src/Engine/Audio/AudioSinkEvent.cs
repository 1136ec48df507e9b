namespace HordeSquad.Engine.Audio;

/// <summary>What a recorded sink call was about.</summary>
public enum AudioSinkEvent
{
    /// <summary>A voice started.</summary>
    Started,
    /// <summary>A voice ended or was stopped.</summary>
    Stopped,
    /// <summary>A voice was paused.</summary>
    Paused,
    /// <summary>A voice resumed.</summary>
    Resumed,
    /// <summary>A voice's volume changed.</summary>
    VolumeChanged,
    /// <summary>A voice's pitch changed.</summary>
    PitchChanged,
    /// <summary>A voice's loop flag changed.</summary>
    LoopChanged,
    /// <summary>A voice jumped to another position.</summary>
    Seeked,
    /// <summary>A looping voice wrapped to its start.</summary>
    Looped,
    /// <summary>The master volume changed (no voice).</summary>
    MasterVolume,
}
