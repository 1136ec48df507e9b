namespace HordeSquad.Engine.Audio;

/// <summary>
/// A snapshot of one voice handed to the sink. The voice id stays the same from start to stop,
/// so a sink keys its device instances on it; ids are never reused within one audio system.
/// </summary>
public readonly record struct AudioVoiceInfo(
    int VoiceId,
    string ChannelName,
    AudioClip Clip,
    float Volume,
    float Pitch,
    bool Loop,
    bool IsOneShot,
    float Position,
    double Time)
{
    /// <summary>Seconds of the clip left before its end, at pitch 1.</summary>
    public float Remaining => Math.Max(0f, Clip.length - Position);
}
