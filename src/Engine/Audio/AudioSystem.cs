using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Audio;

/// <summary>
/// Owns every audio channel and voice, moves their clocks on real time (a paused game or a time
/// scale of 0 never holds sound back) and tells the sink what to make audible. Also owns the
/// master output volume and its fade. Main thread only.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioChannel> channels = new();
    private readonly List<AudioVoice> voices = new();
    private readonly Stack<AudioVoice> pool = new();
    private IAudioSink sink;
    private int nextVoiceId = 1;
    private float master = 1f;
    private float fadeFrom;
    private float fadeTo;
    private float fadeDuration;
    private double fadeElapsed;
    private bool fading;
    private bool sinkFailed;

    /// <summary>Makes an audio system playing into <paramref name="sink"/>, or into silence when none is given.</summary>
    public AudioSystem(IAudioSink? sink = null) => this.sink = sink ?? new NullAudioSink(record: false);

    /// <summary>
    /// Where voices are made audible. Swapping it hands every live voice over: the old sink hears
    /// them stop, the new one hears them start where they are, then the master volume.
    /// </summary>
    public IAudioSink Sink
    {
        get => sink;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(sink, value)) return;
            foreach (var v in voices) Call(AudioSinkEvent.Stopped, v);
            sink = value;
            sinkFailed = false;
            foreach (var v in voices)
            {
                Call(AudioSinkEvent.Started, v);
                if (v.Paused) Call(AudioSinkEvent.Paused, v);
            }
            CallMaster();
        }
    }

    /// <summary>Real seconds the system has been updated for.</summary>
    public double RealTime { get; private set; }

    /// <summary>The live channels, in creation order.</summary>
    public IReadOnlyList<AudioChannel> Channels => channels;

    /// <summary>How many voices are alive on all channels (playing or paused).</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Master output volume 0..1 over every voice. Setting it cancels a running fade.</summary>
    public float MasterVolume
    {
        get => master;
        set
        {
            fading = false;
            SetMaster(value);
        }
    }

    /// <summary>True while <see cref="FadeMaster"/> is still on its way.</summary>
    public bool IsMasterFading => fading;

    /// <summary>Where the running master fade ends (the current volume when none runs).</summary>
    public float MasterFadeTarget => fading ? fadeTo : master;

    /// <summary>
    /// Fades the master volume from where it is now to <paramref name="target"/> (0..1) over
    /// <paramref name="seconds"/> of real time; 0 seconds sets it at once. Replaces a running fade.
    /// </summary>
    public void FadeMaster(float target, float seconds)
    {
        var to = float.IsNaN(target) ? master : Math.Clamp(target, 0f, 1f);
        if (!(seconds > 0f))
        {
            MasterVolume = to;
            return;
        }
        fadeFrom = master;
        fadeTo = to;
        fadeDuration = seconds;
        fadeElapsed = 0f;
        fading = true;
    }

    /// <summary>Jumps a running master fade to its end value; does nothing when none runs.</summary>
    public void CompleteMasterFade()
    {
        if (!fading) return;
        fading = false;
        SetMaster(fadeTo);
    }

    /// <summary>Makes a new channel named <paramref name="name"/>.</summary>
    public AudioChannel CreateChannel(string name)
    {
        var channel = new AudioChannel(this, name ?? string.Empty);
        channels.Add(channel);
        return channel;
    }

    /// <summary>Stops every voice of <paramref name="channel"/> and forgets it; unknown channels are ignored.</summary>
    public void RemoveChannel(AudioChannel channel)
    {
        if (channel is null || !channels.Remove(channel)) return;
        channel.Stop();
        channel.IsAlive = false;
    }

    /// <summary>Stops every voice on every channel.</summary>
    public void StopAll()
    {
        while (voices.Count > 0) EndVoice(voices[^1]);
    }

    /// <summary>
    /// Moves the master fade and every voice on by <paramref name="realDeltaSeconds"/> of real time
    /// (unscaled); voices that played out are stopped and a looping voice wraps round.
    /// </summary>
    public void Update(float realDeltaSeconds)
    {
        var dt = float.IsFinite(realDeltaSeconds) && realDeltaSeconds > 0f ? realDeltaSeconds : 0f;
        RealTime += dt;
        if (fading)
        {
            // Frames of 1/60 s do not add up to a round second exactly; a hair short counts as there.
            fadeElapsed += dt;
            if (fadeElapsed >= fadeDuration - 1e-5)
            {
                fading = false;
                SetMaster(fadeTo);
            }
            else
            {
                SetMaster(fadeFrom + (fadeTo - fadeFrom) * (float)(fadeElapsed / fadeDuration));
            }
        }

        // Voices that a sink call starts during this loop join at the end and wait for the next update.
        var count = voices.Count;
        var i = 0;
        while (i < count && i < voices.Count)
        {
            var v = voices[i];
            if (v.Advance(dt, out var wrapped))
            {
                if (wrapped) Call(AudioSinkEvent.Looped, v);
                i++;
                continue;
            }
            v.Position = v.Length;
            EndVoice(v);
            count--;
        }
    }

    internal AudioVoice StartVoice(AudioChannel channel, AudioClip clip, float position, float volumeScale, bool oneShot)
    {
        var v = pool.Count > 0 ? pool.Pop() : new AudioVoice();
        v.Id = nextVoiceId++;
        v.Channel = channel;
        v.Clip = clip;
        v.StartTime = RealTime;
        v.Position = position;
        v.Length = clip.length;
        v.Pitch = channel.CurrentPitch;
        v.VolumeScale = volumeScale;
        v.Paused = false;
        v.IsOneShot = oneShot;
        voices.Add(v);
        channel.Attach(v);
        Call(AudioSinkEvent.Started, v);
        return v;
    }

    internal void EndVoice(AudioVoice v)
    {
        if (!voices.Remove(v)) return;
        v.Channel.Detach(v);
        Call(AudioSinkEvent.Stopped, v);
        v.Channel = null!;
        v.Clip = AudioClip.Missing;
        pool.Push(v);
    }

    internal void NotifyPaused(AudioVoice v) => Call(AudioSinkEvent.Paused, v);

    internal void NotifyResumed(AudioVoice v) => Call(AudioSinkEvent.Resumed, v);

    internal void NotifyVolume(AudioVoice v) => Call(AudioSinkEvent.VolumeChanged, v);

    internal void NotifyPitch(AudioVoice v) => Call(AudioSinkEvent.PitchChanged, v);

    internal void NotifyLoop(AudioVoice v) => Call(AudioSinkEvent.LoopChanged, v);

    internal void NotifySeek(AudioVoice v) => Call(AudioSinkEvent.Seeked, v);

    private void SetMaster(float value)
    {
        var v = float.IsNaN(value) ? master : Math.Clamp(value, 0f, 1f);
        if (v == master) return;
        master = v;
        CallMaster();
    }

    private void Call(AudioSinkEvent kind, AudioVoice v)
    {
        try
        {
            var info = v.Snapshot(RealTime);
            switch (kind)
            {
                case AudioSinkEvent.Started: sink.VoiceStarted(info); break;
                case AudioSinkEvent.Stopped: sink.VoiceStopped(info); break;
                case AudioSinkEvent.Paused: sink.VoicePaused(info); break;
                case AudioSinkEvent.Resumed: sink.VoiceResumed(info); break;
                case AudioSinkEvent.VolumeChanged: sink.VoiceVolumeChanged(info); break;
                case AudioSinkEvent.PitchChanged: sink.VoicePitchChanged(info); break;
                case AudioSinkEvent.LoopChanged: sink.VoiceLoopChanged(info); break;
                case AudioSinkEvent.Seeked: sink.VoiceSeeked(info); break;
                case AudioSinkEvent.Looped: sink.VoiceLooped(info); break;
            }
        }
        catch (Exception e)
        {
            FailSink(e);
        }
    }

    private void CallMaster()
    {
        try
        {
            sink.MasterVolumeChanged(master, RealTime);
        }
        catch (Exception e)
        {
            FailSink(e);
        }
    }

    // A broken device must never take the game down: say so once and carry on in silence.
    private void FailSink(Exception e)
    {
        if (!sinkFailed)
            Log.Warning($"Audio output failed, carrying on without sound: {e.GetType().Name}: {e.Message}");
        sinkFailed = true;
        sink = new NullAudioSink(record: false);
    }
}
