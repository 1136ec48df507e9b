namespace HordeSquad.Engine.Audio;

/// <summary>
/// One call the recording sink saw: what happened, on which channel, with which clip, at which
/// volume (0..1) and pitch, at which clip position (seconds) and at which real time (seconds).
/// Master volume records carry an empty channel and the missing clip.
/// </summary>
public readonly record struct AudioSinkRecord(
    AudioSinkEvent Event,
    int VoiceId,
    string Channel,
    AudioClip Clip,
    float Volume,
    float Pitch,
    float Position,
    double Time);
