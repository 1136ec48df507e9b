namespace HordeSquad.Engine.Audio;

/// <summary>
/// One sound playing on a channel, with its own clock. Pooled by the audio system: never hold
/// one past its stop; hand the sink an <see cref="AudioVoiceInfo"/> snapshot instead.
/// </summary>
internal sealed class AudioVoice
{
    /// <summary>Id unique within the audio system for the whole run.</summary>
    public int Id;

    /// <summary>The channel that plays it.</summary>
    public AudioChannel Channel = null!;

    /// <summary>What it plays.</summary>
    public AudioClip Clip = AudioClip.Missing;

    /// <summary>Real time (seconds) at which it started.</summary>
    public double StartTime;

    /// <summary>Seconds into the clip; double so hours of looping music do not drift.</summary>
    public double Position;

    /// <summary>Clip length in seconds.</summary>
    public float Length;

    /// <summary>Speed factor: the clock runs <c>pitch</c> clip seconds per real second.</summary>
    public float Pitch = 1f;

    /// <summary>Volume factor of a one-shot (1 for the channel's own clip).</summary>
    public float VolumeScale = 1f;

    /// <summary>True while held by Pause.</summary>
    public bool Paused;

    /// <summary>True for PlayOneShot voices; false for the channel's main clip.</summary>
    public bool IsOneShot;

    /// <summary>Only the main voice loops, and only while its channel says so.</summary>
    public bool Loop => !IsOneShot && Channel.loop;

    /// <summary>The voice's volume (0..1) before the master volume.</summary>
    public float EffectiveVolume => Channel.mute ? 0f : Math.Clamp(Channel.volume * VolumeScale, 0f, 1f);

    /// <summary>A snapshot for the sink, stamped with the real time <paramref name="now"/>.</summary>
    public AudioVoiceInfo Snapshot(double now) =>
        new(Id, Channel.name, Clip, EffectiveVolume, Pitch, Loop, IsOneShot, (float)Position, now);

    /// <summary>Moves the clock on by <paramref name="realSeconds"/>; false once a non-looping voice has played out.</summary>
    public bool Advance(double realSeconds, out bool wrapped)
    {
        wrapped = false;
        if (Paused) return true;
        Position += realSeconds * Pitch;
        if (Position < Length) return true;
        if (!Loop || Length <= 0f) return false;
        Position %= Length;
        wrapped = true;
        return true;
    }
}
