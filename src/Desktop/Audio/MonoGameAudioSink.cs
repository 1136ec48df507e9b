using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace HordeSquad.Desktop.Audio;

/// <summary>
/// Makes the logical voices audible through MonoGame: one sound effect per clip (16-bit PCM made
/// from the float data once), one instance per voice. The audio system's clocks stay the truth;
/// this sink only follows them. A machine without a sound device, or a device that fails later,
/// is met with one warning and silence, never an error.
/// </summary>
public sealed class MonoGameAudioSink : IAudioSink, IDisposable
{
    // Positions closer than this to the start play the whole clip rather than a cut tail (seconds).
    private const float StartSlack = 0.005f;

    private readonly Dictionary<AudioClip, SoundEffect> effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, DeviceVoice> playing = new();
    private bool limitWarned;
    private bool silenceWarned;

    /// <summary>Opens the sound device; without one the sink stays silent and says so once.</summary>
    public MonoGameAudioSink()
    {
        try
        {
            // A tiny silent clip proves the device is there before the game leans on it.
            using var probe = new SoundEffect(new byte[64], 44100, AudioChannels.Mono);
            IsAvailable = true;
        }
        catch (Exception e)
        {
            GoSilent(e);
        }
    }

    /// <summary>True while a sound device plays what we send it.</summary>
    public bool IsAvailable { get; private set; }

    /// <summary>How many voices have a device instance right now.</summary>
    public int InstanceCount => playing.Count;

    /// <inheritdoc />
    public void VoiceStarted(in AudioVoiceInfo voice)
    {
        if (!IsAvailable) return;
        try { Start(voice, voice.Position); }
        catch (Exception e) { GoSilent(e); }
    }

    /// <inheritdoc />
    public void VoiceStopped(in AudioVoiceInfo voice)
    {
        if (!playing.Remove(voice.VoiceId, out var d)) return;
        try { d.Release(); }
        catch (Exception e) { GoSilent(e); }
    }

    /// <inheritdoc />
    public void VoicePaused(in AudioVoiceInfo voice) => SetPaused(voice.VoiceId, true);

    /// <inheritdoc />
    public void VoiceResumed(in AudioVoiceInfo voice) => SetPaused(voice.VoiceId, false);

    /// <inheritdoc />
    public void VoiceVolumeChanged(in AudioVoiceInfo voice)
    {
        if (!playing.TryGetValue(voice.VoiceId, out var d)) return;
        try { d.Instance.Volume = Math.Clamp(voice.Volume, 0f, 1f); }
        catch (Exception e) { GoSilent(e); }
    }

    /// <inheritdoc />
    public void VoicePitchChanged(in AudioVoiceInfo voice)
    {
        if (!playing.TryGetValue(voice.VoiceId, out var d)) return;
        try
        {
            d.Instance.Pitch = DevicePitch(voice.Pitch);
            d.Frozen = voice.Pitch <= 0.001f;
            d.ApplyPause();
        }
        catch (Exception e) { GoSilent(e); }
    }

    /// <inheritdoc />
    public void VoiceLoopChanged(in AudioVoiceInfo voice) => Restart(voice, voice.Position);

    /// <inheritdoc />
    public void VoiceSeeked(in AudioVoiceInfo voice) => Restart(voice, voice.Position);

    /// <inheritdoc />
    public void VoiceLooped(in AudioVoiceInfo voice)
    {
        // A looping instance wraps by itself; only a cut tail has to be followed by the whole clip.
        if (playing.TryGetValue(voice.VoiceId, out var d) && d.IsTail) Restart(voice, 0f);
    }

    /// <inheritdoc />
    public void MasterVolumeChanged(float volume, double time)
    {
        if (!IsAvailable) return;
        try { SoundEffect.MasterVolume = Math.Clamp(volume, 0f, 1f); }
        catch (Exception e) { GoSilent(e); }
    }

    /// <summary>Stops every instance and frees every sound effect.</summary>
    public void Dispose()
    {
        foreach (var d in playing.Values) Quietly(d.Release);
        playing.Clear();
        foreach (var e in effects.Values) Quietly(e.Dispose);
        effects.Clear();
        IsAvailable = false;
    }

    /// <summary>
    /// Our pitch is a speed factor (2 = an octave up); MonoGame takes octaves from -1 to 1.
    /// Beyond an octave either way the device holds at the limit while the logical clock goes on.
    /// </summary>
    internal static float DevicePitch(float speed) =>
        speed <= 0f ? -1f : Math.Clamp(MathF.Log2(speed), -1f, 1f);

    /// <summary>Interleaved float samples (-1..1) as little-endian 16-bit PCM, clamped and rounded.</summary>
    internal static byte[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            var v = float.IsNaN(s) ? (short)0 : (short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
            bytes[2 * i] = (byte)v;
            bytes[2 * i + 1] = (byte)(v >> 8);
        }
        return bytes;
    }

    private void Restart(in AudioVoiceInfo voice, float position)
    {
        if (!IsAvailable || !playing.ContainsKey(voice.VoiceId)) return;
        try { Start(voice, position); }
        catch (Exception e) { GoSilent(e); }
    }

    private void SetPaused(int voiceId, bool paused)
    {
        if (!playing.TryGetValue(voiceId, out var d)) return;
        d.Paused = paused;
        try { d.ApplyPause(); }
        catch (Exception e) { GoSilent(e); }
    }

    private void Start(in AudioVoiceInfo voice, float position)
    {
        var wasPaused = false;
        if (playing.Remove(voice.VoiceId, out var old))
        {
            wasPaused = old.Paused;
            old.Release();
        }
        var clip = voice.Clip;
        if (clip.IsEmpty) return;
        var whole = Effect(clip);
        SoundEffect? tail = null;
        if (position > StartSlack)
        {
            var frame = Math.Clamp((int)(position * clip.frequency), 0, clip.samples - 1);
            var pcm = ToPcm16(clip.Pcm[(frame * clip.channels)..]);
            tail = new SoundEffect(pcm, 0, pcm.Length, clip.frequency, Channels(clip), 0, 0);
        }
        SoundEffectInstance instance;
        try
        {
            instance = (tail ?? whole).CreateInstance();
        }
        catch (InstancePlayLimitException)
        {
            tail?.Dispose();
            if (!limitWarned) Log.Warning("Too many sounds at once; some are skipped.");
            limitWarned = true;
            return;
        }
        // A cut tail cannot loop on its own: it plays out, then the whole clip takes over, looping.
        instance.IsLooped = voice.Loop && tail is null;
        instance.Volume = Math.Clamp(voice.Volume, 0f, 1f);
        instance.Pitch = DevicePitch(voice.Pitch);
        instance.Pan = 0f;
        var d = new DeviceVoice(instance, tail) { Frozen = voice.Pitch <= 0.001f, Paused = wasPaused };
        playing[voice.VoiceId] = d;
        d.ApplyPause();
    }

    private SoundEffect Effect(AudioClip clip)
    {
        if (effects.TryGetValue(clip, out var e)) return e;
        var pcm = ToPcm16(clip.Pcm);
        e = new SoundEffect(pcm, clip.frequency, Channels(clip)) { Name = clip.name };
        effects[clip] = e;
        return e;
    }

    private static AudioChannels Channels(AudioClip clip) => clip.channels >= 2 ? AudioChannels.Stereo : AudioChannels.Mono;

    private void GoSilent(Exception e)
    {
        if (!silenceWarned)
            Log.Warning($"No sound: the audio device is not available ({e.GetType().Name}: {e.Message}). The game goes on silent.");
        silenceWarned = true;
        IsAvailable = false;
        foreach (var d in playing.Values) Quietly(d.Release);
        playing.Clear();
    }

    private static void Quietly(Action action)
    {
        try { action(); }
        catch (Exception) { /* tearing down a broken device: nothing more to say */ }
    }
}
