namespace HordeSquad.Engine.Audio;

/// <summary>
/// Something that makes the logical voices audible (a sound device) or records them (tests).
/// The audio system owns the truth about what plays; a sink only follows. Volumes are 0..1 without
/// the master volume, which comes separately; pitch is a speed factor (2 = an octave up).
/// Calls come on the main thread. A sink that throws is replaced by silence.
/// </summary>
public interface IAudioSink
{
    /// <summary>A voice starts at <see cref="AudioVoiceInfo.Position"/> seconds into its clip.</summary>
    void VoiceStarted(in AudioVoiceInfo voice);

    /// <summary>A voice ended (played out or stopped); its id will not come again.</summary>
    void VoiceStopped(in AudioVoiceInfo voice);

    /// <summary>A voice holds where it is.</summary>
    void VoicePaused(in AudioVoiceInfo voice);

    /// <summary>A paused voice goes on from where it was.</summary>
    void VoiceResumed(in AudioVoiceInfo voice);

    /// <summary>A voice's volume changed (its channel's volume, mute or the voice's own scale).</summary>
    void VoiceVolumeChanged(in AudioVoiceInfo voice);

    /// <summary>A voice's pitch changed.</summary>
    void VoicePitchChanged(in AudioVoiceInfo voice);

    /// <summary>A voice's loop flag changed while it plays.</summary>
    void VoiceLoopChanged(in AudioVoiceInfo voice);

    /// <summary>A voice jumped to <see cref="AudioVoiceInfo.Position"/> seconds.</summary>
    void VoiceSeeked(in AudioVoiceInfo voice);

    /// <summary>A looping voice came round to its start again.</summary>
    void VoiceLooped(in AudioVoiceInfo voice);

    /// <summary>The master output volume (0..1) changed; it scales every voice.</summary>
    void MasterVolumeChanged(float volume, double time);
}
