using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Audio;

/// <summary>
/// A sound emitter on a game object. Plays on real time (the time scale does not slow it); stops
/// when disabled and is released when destroyed.
/// </summary>
public sealed class AudioSource : Behaviour, IEngineHooks
{
    [NonCloned] private AudioChannel? ownChannel;
    private AudioClip? clipValue;
    private bool loopValue;
    private float volumeValue = 1f;
    private float pitchValue = 1f;
    private bool muteValue;

    /// <summary>Starts the clip when the source comes alive.</summary>
    public bool playOnAwake { get; set; }

    private AudioChannel Channel
    {
        get
        {
            if (ownChannel is { IsAlive: true }) return ownChannel;
            ownChannel = Runtime.Current.Audio.CreateChannel(name);
            ownChannel.clip = clipValue;
            ownChannel.loop = loopValue;
            ownChannel.volume = volumeValue;
            ownChannel.pitch = pitchValue;
            ownChannel.mute = muteValue;
            return ownChannel;
        }
    }

    /// <summary>The clip Play starts.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set { clipValue = value; if (ownChannel is not null) Channel.clip = value; }
    }

    /// <summary>Loop the clip.</summary>
    public bool loop
    {
        get => loopValue;
        set { loopValue = value; if (ownChannel is not null) Channel.loop = value; }
    }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => volumeValue;
        set { volumeValue = Math.Clamp(value, 0f, 1f); if (ownChannel is not null) Channel.volume = volumeValue; }
    }

    /// <summary>Speed factor (2 = an octave up, twice as fast).</summary>
    public float pitch
    {
        get => pitchValue;
        set { pitchValue = value; if (ownChannel is not null) Channel.pitch = value; }
    }

    /// <summary>Silences without stopping.</summary>
    public bool mute
    {
        get => muteValue;
        set { muteValue = value; if (ownChannel is not null) Channel.mute = value; }
    }

    /// <summary>True while the main voice or a one-shot plays.</summary>
    public bool isPlaying => ownChannel is not null && ownChannel.isPlaying;

    /// <summary>Position of the main voice, seconds.</summary>
    public float time
    {
        get => ownChannel?.time ?? 0f;
        set => Channel.time = value;
    }

    /// <summary>Plays the clip from the start.</summary>
    public void Play()
    {
        if (!isActiveAndEnabled) return;
        Channel.Play();
    }

    /// <summary>Plays a clip over whatever plays already.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!isActiveAndEnabled || oneShot is null) return;
        Channel.PlayOneShot(oneShot, volumeScale);
    }

    /// <summary>Stops every voice.</summary>
    public void Stop() => ownChannel?.Stop();

    /// <summary>Holds every voice where it is.</summary>
    public void Pause() => ownChannel?.Pause();

    /// <summary>Resumes paused voices.</summary>
    public void UnPause() => ownChannel?.UnPause();

    void IEngineHooks.OnEngineEnable()
    {
        if (playOnAwake && clipValue is not null) Channel.Play();
    }

    void IEngineHooks.OnEngineDisable() => ownChannel?.Stop();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ownChannel is null) return;
        Runtime.Current.Audio.RemoveChannel(ownChannel);
        ownChannel = null;
    }
}
