using System.Collections;
using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Files;
using HordeSquad.Game.Core.Web;
using HordeSquad.Game.Data;
using HordeSquad.Game.UI.Options;

namespace HordeSquad.Game.UI.Audio;

/// <summary>
/// Plays the home screen's background music on one looping source. A track asked for over the
/// bus (<see cref="EventID.OnPlayMusic"/>, payload the name under "Musics/") is loaded, swapped in
/// after a short fade-out of the old one, started at volume 0 and faded in once playback has really
/// begun. The music switch fades the music without stopping it; with no switch wired the stored
/// "BtnMusic" setting decides (1 = on, on when never set).
/// </summary>
public sealed class MusicManager : Behaviour
{
    /// <summary>Identifier of every volume and pitch tween of the music source, so one call cancels them all.</summary>
    public const string TweenId = "AudioSourceReal";

    /// <summary>Resource folder of the tracks.</summary>
    public const string MusicFolder = "Musics";

    private const float WatchLimitSeconds = 5f;

    private static readonly RunScoped<Shared> shared = new();

    private Action<object?>? playListener;
    private EventDispatcher? bus;

    /// <summary>Told the new track's name when the current track changes.</summary>
    public delegate void ClipChangedDelegate(string name);

    /// <summary>The music source (the source on the same object unless set).</summary>
    public AudioSource? audioSourceReal { get; set; }

    /// <summary>Track used by <see cref="Load"/> for an empty identifier.</summary>
    public AudioClip? defaultClip { get; set; }

    /// <summary>The settings screen's music switch, or null.</summary>
    public UIToggle? musicToggle { get; set; }

    /// <summary>Full music volume (0..1).</summary>
    public float maxVolume { get; set; } = 0.75f;

    /// <summary>The running start-up watch, or null.</summary>
    public Coroutine? WaitAudioPlayCoroutine { get; private set; }

    /// <summary>The live manager, or null.</summary>
    public static MusicManager? instance => shared.Value.instance == null ? null : shared.Value.instance;

    /// <summary>Raised with the new track's name; nothing in the game listens yet.</summary>
    public static event ClipChangedDelegate? OnClipChanged
    {
        add => shared.Value.clipChanged += value;
        remove => shared.Value.clipChanged -= value;
    }

    /// <summary>Extra playback time (seconds) the start-up watch waits for.</summary>
    public static float latency
    {
        get => shared.Value.latency;
        set => shared.Value.latency = value;
    }

    /// <summary>The current track, or null.</summary>
    public static AudioClip? AudioClip
    {
        get => shared.Value.clip;
        private set
        {
            var old = shared.Value.clip;
            if (value is null || ReferenceEquals(old, value) || (old is not null && old.name == value.name)) return;
            shared.Value.clip = value;
            shared.Value.clipChanged?.Invoke(value.name);
        }
    }

    /// <summary>Full volume of the live manager; 1 without one.</summary>
    public static float MaxVolume => instance?.maxVolume ?? 1f;

    /// <summary>The music switch's state; without a manager true, without a switch the stored "BtnMusic".</summary>
    public static bool IsOn
    {
        get
        {
            var manager = instance;
            if (manager is null) return true;
            if (manager.musicToggle is null) return UIToggle.StoredIsOn(UIToggle.MusicKey);
            return manager.musicToggle != null && manager.musicToggle.isOn;
        }
    }

    /// <summary>Whether the music source is playing.</summary>
    public static bool IsPlaying => Source is { isPlaying: true };

    /// <summary>The music source, or null without a manager.</summary>
    public static AudioSource? AudioSourceReal => Source;

    private static AudioSource? Source => instance is { } m && m.audioSourceReal != null ? m.audioSourceReal : null;

    /// <summary>Routine: loads "Musics/" + <paramref name="fileName"/> and hands it to <see cref="Init"/>; a missing track is dropped silently.</summary>
    public static IEnumerator DoPlay(string fileName, bool autoPlay, Action<bool>? onDone)
    {
        AudioClip? loaded = null;
        yield return FileExtend.DOGetRes<AudioClip>((clip, _) => loaded = clip, MusicFolder + "/" + fileName);
        if (loaded is not null) Init(onDone, loaded, autoPlay);
    }

    /// <summary>Makes <paramref name="clip"/> the current track (after fading out another one) and plays it when <paramref name="autoPlay"/>.</summary>
    public static void Init(Action<bool>? actionOnDone, AudioClip clip, bool autoPlay, float fadeTime = 0.5f)
    {
        var source = Source;
        if (source is null || clip is null) return;
        var current = AudioClip;
        if (current is null)
        {
            Take(clip);
            StartOrReport(actionOnDone, autoPlay);
        }
        else if (current.name != clip.name)
        {
            Stop(() =>
            {
                Take(clip);
                StartOrReport(actionOnDone, autoPlay);
            }, false, 0.25f);
        }
        else if (autoPlay && !source.isPlaying)
        {
            Play(actionOnDone, 0f, true, 0.5f, 0f);
        }
        else
        {
            actionOnDone?.Invoke(true);
        }
    }

    /// <summary>Starts the current track at <paramref name="time"/> seconds at volume 0 (after <paramref name="audioSourceRealDelay"/> real seconds) and watches it begin.</summary>
    public static void Play(Action<bool>? actionOnDone, float time = 0f, bool loop = true, float fadeTime = 0.5f, float audioSourceRealDelay = 0f)
    {
        if (Source is null) return;
        Tweens.Kill(TweenId);
        void Begin()
        {
            var source = Source;
            if (source is null) return;
            source.loop = loop;
            source.volume = 0f;
            source.pitch = 1f;
            source.Play();
            source.time = time;
            WaitAudioPlay(actionOnDone, time, fadeTime);
        }
        if (audioSourceRealDelay > 0f) Tweens.DelayedCall(audioSourceRealDelay, Begin, unscaled: true).SetId(TweenId);
        else Begin();
    }

    /// <summary>(Re)starts the watch that waits for playback to begin and then fades in.</summary>
    public static void WaitAudioPlay(Action<bool>? actionOnDone, float time, float fadeTime)
    {
        var manager = instance;
        if (manager is null) return;
        if (manager.WaitAudioPlayCoroutine is not null) manager.StopCoroutine(manager.WaitAudioPlayCoroutine);
        manager.WaitAudioPlayCoroutine = manager.StartCoroutine(manager.DoWaitAudioPlay(actionOnDone, time, fadeTime));
    }

    /// <summary>Pauses the music source.</summary>
    public static void Pause() => Source?.Pause();

    /// <summary>Resumes the music source (<paramref name="fadeTime"/> is not used).</summary>
    public static void UnPause(float fadeTime = 0f) => Source?.UnPause();

    /// <summary>
    /// Stops the music: at once when <paramref name="fadeTime"/> is 0 or the volume is 0, else after
    /// fading to 0 (the pitch sliding down with the volume when <paramref name="pitch"/>); then calls back.
    /// </summary>
    public static void Stop(Action? actionOnDone, bool pitch, float fadeTime)
    {
        var source = Source;
        if (source is null) return;
        // A stop ends any fade and any start-up watch, so neither touches the stopped source later.
        Tweens.Kill(TweenId);
        if (instance!.WaitAudioPlayCoroutine is { } watch)
        {
            instance.StopCoroutine(watch);
            instance.WaitAudioPlayCoroutine = null;
        }
        if (fadeTime <= 0f || source.volume <= 0f)
        {
            source.Stop();
            actionOnDone?.Invoke();
            return;
        }
        if (!source.isPlaying)
        {
            actionOnDone?.Invoke();
            return;
        }
        var fade = Tweens.To(() => source.volume, v => source.volume = v, 0f, fadeTime).SetId(TweenId).SetUpdate(true);
        if (pitch) fade.OnUpdate(() => source.pitch = source.volume);
        fade.OnComplete(() =>
        {
            source.pitch = 1f;
            source.volume = MaxVolume;
            source.Stop();
            actionOnDone?.Invoke();
        });
    }

    /// <summary>Fades to <paramref name="volume"/> over <paramref name="fadeTime"/> seconds; nothing (no callback) while the music is off.</summary>
    public static void FadeIn(Action? actionOnDone, float volume, float fadeTime)
    {
        var source = Source;
        if (source is null) return;
        Tweens.Kill(TweenId);
        if (!IsOn) return;
        Fade(source, volume, fadeTime, actionOnDone);
    }

    /// <summary>Fades to silence over <paramref name="fadeTime"/> seconds, then calls back.</summary>
    public static void FadeOut(Action? actionOnDone, float fadeTime)
    {
        var source = Source;
        if (source is null) return;
        Tweens.Kill(TweenId);
        Fade(source, 0f, fadeTime, actionOnDone);
    }

    /// <summary>Slides the pitch to <paramref name="pitch"/> over <paramref name="timeAnim"/> real seconds (at once when not positive).</summary>
    public static void SetPitch(float pitch, float timeAnim, Action? actionOnDone = null, Action<float>? onUpdate = null)
    {
        var source = Source;
        if (source is null) return;
        if (timeAnim <= 0f)
        {
            source.pitch = pitch;
            return;
        }
        Tweens.Kill(TweenId);
        Tweens.To(() => source.pitch, p => source.pitch = p, pitch, timeAnim).SetId(TweenId).SetUpdate(true)
            .OnUpdate(() =>
            {
                if (IsOn) onUpdate?.Invoke(source.volume);
            })
            .OnComplete(() => actionOnDone?.Invoke());
    }

    /// <summary>Routine: plays the track <paramref name="fileId"/> from "tracks/" (the default clip when empty).</summary>
    public static IEnumerator Load(Action<AudioClip?, FileStatus>? actionOnDone, string? fileId, string? fileUrl = null, bool autoPlay = true, bool downloadToPlay = false)
    {
        if (string.IsNullOrEmpty(fileId))
        {
            if (instance?.defaultClip is { } fallback) Init(null, fallback, true);
            yield break;
        }
        if (AudioClip is { } current && current.name == fileId)
        {
            if (autoPlay) Play(null, 0f, true, 0.5f, 0f);
            actionOnDone?.Invoke(current, FileStatus.Success);
            yield break;
        }
        AudioClip? loaded = null;
        var status = FileStatus.Fail;
        yield return FileExtend.DOGetRes<AudioClip>((clip, s) => (loaded, status) = (clip, s), "tracks/" + fileId);
        if (loaded is null || status != FileStatus.Success)
        {
            actionOnDone?.Invoke(null, status);
            yield break;
        }
        var clipToPlay = loaded;
        Init(ok => actionOnDone?.Invoke(ok ? clipToPlay : null, status), clipToPlay, autoPlay && GameStateManager.CurrentState == GameState.Idle);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        shared.Value.instance = this;
        audioSourceReal ??= GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        // The loaders need to know which type is a sound clip.
        DownloadHandlerAudioClip.clipType ??= typeof(AudioClip);
        playListener = SchedulePlayMusicHandle;
        bus = EventDispatcher.Instance;
        bus?.RegisterListener((int)EventID.OnPlayMusic, playListener, DispatcherType.Normal);
    }

    /// <inheritdoc />
    protected override void Start() => musicToggle?.OnChangedAction(OnMusicSwitch);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // The bus we registered on, not the singleton: at quit it may already be gone, and asking for it then only warns.
        if (playListener is not null && bus != null) bus.RemoveListener((int)EventID.OnPlayMusic, playListener);
        if (shared.Value.instance == this) shared.Value.instance = null;
    }

    private static void Take(AudioClip clip)
    {
        AudioClip = clip;
        if (Source is { } source) source.clip = clip;
    }

    private static void StartOrReport(Action<bool>? actionOnDone, bool autoPlay)
    {
        if (autoPlay) Play(actionOnDone, 0f, true, 0.5f, 0f);
        else actionOnDone?.Invoke(true);
    }

    private static void Fade(AudioSource source, float volume, float fadeTime, Action? actionOnDone) =>
        Tweens.To(() => source.volume, v => source.volume = v, volume, fadeTime).SetId(TweenId).SetUpdate(true)
            .OnComplete(() => actionOnDone?.Invoke());

    private void SchedulePlayMusicHandle(object? data)
    {
        if (data is string name && name.Length > 0) StartCoroutine(DoPlay(name, true, null));
        else Log.Warning("[MusicManager] OnPlayMusic needs a track name, got " + (data ?? "nothing"));
    }

    private IEnumerator DoWaitAudioPlay(Action<bool>? actionOnDone, float time, float fadeTime)
    {
        var started = Time.time;
        while (Source is not { isPlaying: true })
        {
            if (Time.time - started > WatchLimitSeconds)
            {
                Log.Warning("Play Music failed!");
                actionOnDone?.Invoke(false);
                yield break;
            }
            yield return null;
        }
        started = Time.time;
        while (Source is { } s && s.time <= time + latency)
        {
            if (Time.time - started > WatchLimitSeconds)
            {
                Log.Warning("Play Music -> wait latency failed!");
                actionOnDone?.Invoke(false);
                yield break;
            }
            yield return null;
        }
        actionOnDone?.Invoke(true);
        if (IsOn && Source is { } source) Fade(source, MaxVolume, fadeTime, null);
    }

    private void OnMusicSwitch(bool isOn)
    {
        if (isOn) FadeIn(null, MaxVolume, 0.125f);
        else FadeOut(null, 0.5f);
    }

    private sealed class Shared
    {
        public MusicManager? instance;
        public AudioClip? clip;
        public float latency;
        public ClipChangedDelegate? clipChanged;
    }
}
