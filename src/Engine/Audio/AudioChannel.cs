namespace HordeSquad.Engine.Audio;

/// <summary>
/// The whole logic of one audio source: a main clip that can loop, seek, pause and resume, plus any
/// number of overlapping one-shots. Every voice keeps its own clock on real time, so
/// <see cref="isPlaying"/> and <see cref="time"/> are right whether a device plays it or not.
/// Made by <see cref="AudioSystem.CreateChannel"/>; main thread only.
/// </summary>
public sealed class AudioChannel
{
    /// <summary>Highest pitch accepted (speed factor).</summary>
    public const float MaxPitch = 3f;

    private readonly AudioSystem system;
    private readonly List<AudioVoice> voices = new();
    private AudioVoice? main;
    private AudioClip? clipValue;
    private float pendingStart;
    private float volumeValue = 1f;
    private float pitchValue = 1f;
    private bool muteValue;
    private bool loopValue;

    internal AudioChannel(AudioSystem system, string name)
    {
        this.system = system;
        this.name = name;
    }

    /// <summary>Name shown in logs and sink records (usually the owning object's name).</summary>
    public string name { get; set; }

    /// <summary>False once the channel was removed from its system; a removed channel ignores every call.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>The clip <see cref="Play"/> starts. Changing it stops the clip that was playing.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            clipValue = value;
            if (main is not null) system.EndVoice(main);
            pendingStart = 0f;
        }
    }

    /// <summary>Whether the main clip starts over when it reaches its end (one-shots never loop).</summary>
    public bool loop
    {
        get => loopValue;
        set
        {
            if (loopValue == value) return;
            loopValue = value;
            if (main is not null) system.NotifyLoop(main);
        }
    }

    /// <summary>Volume 0..1 of every voice on this channel; values outside are clamped.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == volumeValue) return;
            volumeValue = v;
            NotifyVolume();
        }
    }

    /// <summary>
    /// Speed factor 0..3 of every voice (2 = an octave up and twice as fast); 0 holds the clock still.
    /// </summary>
    public float pitch
    {
        get => pitchValue;
        set
        {
            var p = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, MaxPitch);
            if (p == pitchValue) return;
            pitchValue = p;
            foreach (var v in voices)
            {
                v.Pitch = p;
                system.NotifyPitch(v);
            }
        }
    }

    /// <summary>Silences the channel without stopping its clocks.</summary>
    public bool mute
    {
        get => muteValue;
        set
        {
            if (muteValue == value) return;
            muteValue = value;
            NotifyVolume();
        }
    }

    /// <summary>True while any voice (main clip or one-shot) plays and is not paused.</summary>
    public bool isPlaying
    {
        get
        {
            foreach (var v in voices)
                if (!v.Paused) return true;
            return false;
        }
    }

    /// <summary>True while some voice is held by <see cref="Pause"/> and none plays.</summary>
    public bool isPaused => voices.Count > 0 && !isPlaying;

    /// <summary>
    /// Seconds into the main clip. Set while the clip plays or is paused it jumps there; set while
    /// stopped it is where the next <see cref="Play"/> begins. 0 after a stop or a played-out clip.
    /// </summary>
    public float time
    {
        get => main is not null ? (float)main.Position : pendingStart;
        set
        {
            if (!IsAlive || float.IsNaN(value)) return;
            var length = main?.Length ?? clipValue?.length ?? 0f;
            var t = Math.Clamp(value, 0f, length);
            if (main is null)
            {
                pendingStart = t;
                return;
            }
            main.Position = t;
            system.NotifySeek(main);
        }
    }

    /// <summary>How many voices are alive (playing or paused).</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Starts the main clip from the start (or from a <see cref="time"/> set since it stopped); restarts it if it was on.</summary>
    public void Play()
    {
        if (!IsAlive) return;
        if (main is not null) system.EndVoice(main);
        var c = clipValue;
        var start = pendingStart;
        pendingStart = 0f;
        if (c is null || c.IsEmpty) return;
        main = system.StartVoice(this, c, start, 1f, oneShot: false);
    }

    /// <summary>
    /// Plays <paramref name="oneShotClip"/> once over whatever already plays, at the channel's
    /// volume times <paramref name="volumeScale"/>. A missing clip plays nothing.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (!IsAlive || oneShotClip is null || oneShotClip.IsEmpty) return;
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        system.StartVoice(this, oneShotClip, 0f, scale, oneShot: true);
    }

    /// <summary>Ends every voice of the channel, one-shots included.</summary>
    public void Stop()
    {
        pendingStart = 0f;
        while (voices.Count > 0) system.EndVoice(voices[^1]);
    }

    /// <summary>Holds every voice where it is.</summary>
    public void Pause()
    {
        foreach (var v in voices)
        {
            if (v.Paused) continue;
            v.Paused = true;
            system.NotifyPaused(v);
        }
    }

    /// <summary>Lets every paused voice go on from where it was.</summary>
    public void UnPause()
    {
        foreach (var v in voices)
        {
            if (!v.Paused) continue;
            v.Paused = false;
            system.NotifyResumed(v);
        }
    }

    internal float CurrentPitch => pitchValue;

    internal void Attach(AudioVoice voice) => voices.Add(voice);

    internal void Detach(AudioVoice voice)
    {
        voices.Remove(voice);
        if (ReferenceEquals(main, voice)) main = null;
    }

    private void NotifyVolume()
    {
        foreach (var v in voices) system.NotifyVolume(v);
    }

    /// <inheritdoc />
    public override string ToString() => $"AudioChannel '{name}' ({voices.Count} voices)";
}
