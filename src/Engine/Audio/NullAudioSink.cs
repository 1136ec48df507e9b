namespace HordeSquad.Engine.Audio;

/// <summary>
/// The sink for no sound device: plays nothing, and (when asked) keeps a list of what it was told,
/// so headless runs and tests can check what would have been heard.
/// </summary>
public sealed class NullAudioSink : IAudioSink
{
    private readonly List<AudioSinkRecord> records = new();

    /// <summary>Makes a silent sink; with <paramref name="record"/> false it forgets everything at once.</summary>
    public NullAudioSink(bool record = true) => Recording = record;

    /// <summary>Whether calls are kept in <see cref="Records"/>.</summary>
    public bool Recording { get; set; }

    /// <summary>
    /// Most records kept; past it the older half is dropped, so a long headless run does not grow
    /// without end.
    /// </summary>
    public int MaxRecords { get; set; } = 20000;

    /// <summary>Every call seen while recording, oldest first.</summary>
    public IReadOnlyList<AudioSinkRecord> Records => records;

    /// <summary>The clip names of every voice started, oldest first.</summary>
    public IEnumerable<string> StartedClipNames =>
        records.Where(r => r.Event == AudioSinkEvent.Started).Select(r => r.Clip.name);

    /// <summary>Forgets what was recorded.</summary>
    public void Clear() => records.Clear();

    /// <inheritdoc />
    public void VoiceStarted(in AudioVoiceInfo voice) => Add(AudioSinkEvent.Started, voice);

    /// <inheritdoc />
    public void VoiceStopped(in AudioVoiceInfo voice) => Add(AudioSinkEvent.Stopped, voice);

    /// <inheritdoc />
    public void VoicePaused(in AudioVoiceInfo voice) => Add(AudioSinkEvent.Paused, voice);

    /// <inheritdoc />
    public void VoiceResumed(in AudioVoiceInfo voice) => Add(AudioSinkEvent.Resumed, voice);

    /// <inheritdoc />
    public void VoiceVolumeChanged(in AudioVoiceInfo voice) => Add(AudioSinkEvent.VolumeChanged, voice);

    /// <inheritdoc />
    public void VoicePitchChanged(in AudioVoiceInfo voice) => Add(AudioSinkEvent.PitchChanged, voice);

    /// <inheritdoc />
    public void VoiceLoopChanged(in AudioVoiceInfo voice) => Add(AudioSinkEvent.LoopChanged, voice);

    /// <inheritdoc />
    public void VoiceSeeked(in AudioVoiceInfo voice) => Add(AudioSinkEvent.Seeked, voice);

    /// <inheritdoc />
    public void VoiceLooped(in AudioVoiceInfo voice) => Add(AudioSinkEvent.Looped, voice);

    /// <inheritdoc />
    public void MasterVolumeChanged(float volume, double time)
    {
        if (Recording)
            Keep(new AudioSinkRecord(AudioSinkEvent.MasterVolume, 0, string.Empty, AudioClip.Missing, volume, 1f, 0f, time));
    }

    private void Add(AudioSinkEvent kind, in AudioVoiceInfo v)
    {
        if (Recording)
            Keep(new AudioSinkRecord(kind, v.VoiceId, v.ChannelName, v.Clip, v.Volume, v.Pitch, v.Position, v.Time));
    }

    private void Keep(in AudioSinkRecord record)
    {
        if (records.Count >= Math.Max(2, MaxRecords)) records.RemoveRange(0, records.Count / 2);
        records.Add(record);
    }
}
