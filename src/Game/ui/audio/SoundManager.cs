using System.Numerics;
using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.UI.Options;

namespace HordeSquad.Game.UI.Audio;

/// <summary>
/// Plays every short sound of the game by name. One manager lives on the root scene; it keeps the
/// clips it has loaded, plays each effect once on a small pool of sources (a temporary source when
/// all are busy) and stays silent while the sound switch is off. Without a switch wired it follows
/// the stored "BtnSound" setting (1 = on, on when never set).
/// </summary>
public partial class SoundManager : Behaviour
{
    private static readonly RunScoped<Shared> shared = new();

    /// <summary>Load every clip of <see cref="soundPath"/> when the manager starts.</summary>
    public bool loadAllSoundsAtStart { get; set; } = true;

    /// <summary>Resource folder of the effect clips.</summary>
    public string soundPath { get; set; } = "Sounds";

    /// <summary>The clip a new manager plays when it starts.</summary>
    public const string DefaultIntro = "sfx_intro";

    /// <summary>Clip played once when the manager starts (when sound and music are on).</summary>
    public string soundIntro { get; set; } = DefaultIntro;

    /// <summary>Volume (0..1) of every effect voice.</summary>
    public float soundVolume { get; set; } = 0.65f;

    /// <summary>The settings screen's sound switch, or null.</summary>
    public Toggle? soundToggle { get; set; }

    /// <summary>The manager's own source; scene bindings may use it, effects play on the pool.</summary>
    public AudioSource? soundSource { get; set; }

    /// <summary>Pooled voices made when the manager is created.</summary>
    public int soundObjTempList { get; set; } = 10;

    /// <summary>Parent of every pooled and temporary voice: the manager's own transform.</summary>
    public Transform? parrentTransform { get; private set; }

    /// <summary>The live manager, or null.</summary>
    public static SoundManager? instance => shared.Value.instance == null ? null : shared.Value.instance;

    /// <summary>Loaded clips by name; entries are only added.</summary>
    public static IReadOnlyDictionary<string, AudioClip> allSounds => shared.Value.clips;

    /// <summary>The pool, in scan order.</summary>
    public static IReadOnlyList<SoundObj> soundObjList => shared.Value.pool;

    /// <summary>"[SoundManager] " while a manager is live, else "".</summary>
    public static string TAG => instance is null ? string.Empty : "[" + nameof(SoundManager) + "] ";

    /// <summary>True while effects may play: the switch's state, else the stored "BtnSound" (on when never set).</summary>
    public static bool IsOn
    {
        get
        {
            var manager = instance;
            if (manager is null) return true;
            if (manager.soundToggle is null) return UIToggle.StoredIsOn(UIToggle.SoundKey);
            return manager.soundToggle != null && manager.soundToggle.isOn;
        }
    }

    /// <summary>Plays the named effect once; silent without a manager, for an empty name or while sound is off.</summary>
    public static void Play(string? fileName)
    {
        var manager = instance;
        if (manager is null || string.IsNullOrEmpty(fileName) || !IsOn) return;
        var clips = shared.Value.clips;
        if (!clips.TryGetValue(fileName, out var clip))
        {
            var loaded = Resources.Load<AudioClip>(manager.soundPath + "/" + fileName);
            if (loaded is not null) clips[fileName] = clip = loaded;
        }
        if (clip is not null) PlayTemp(clip, false, Vector3.Zero);
        else
            Log.Warning(TAG + "no sound file named [" + fileName + "] was found in the resources folders; check the name (without extension) and that the file lies under \""
                + manager.soundPath + "\"");
    }

    /// <summary>Plays a loaded clip once on a free pooled voice (a temporary one when all are busy), moved to <paramref name="pos"/> when <paramref name="setPos"/>.</summary>
    public static void PlayTemp(AudioClip clip, bool setPos, Vector3 pos)
    {
        var manager = instance;
        if (manager is null || clip is null) return;
        var voice = FreeVoice(clip);
        if (voice is null)
        {
            PlayClipAt(manager, clip, setPos, pos);
            return;
        }
        if (setPos) voice.gameObject.transform.position = pos;
        voice.aSource.volume = manager.soundVolume;
        voice.aSource.PlayOneShot(clip);
    }

    /// <summary>Adds every clip under <paramref name="path"/> (the manager's <see cref="soundPath"/> when empty); the first clip of a name wins.</summary>
    public static void LoadAllSounds(string? path)
    {
        if (string.IsNullOrEmpty(path)) path = instance?.soundPath ?? string.Empty;
        // The start-up warm-up is already making this folder on a worker; making it here as well
        // would only stall the frame for the same clips.
        if (shared.Value.warming is { IsCompleted: false } && path == instance?.soundPath) return;
        var list = Resources.LoadAll<AudioClip>(path);
        if (list.Count == 0)
        {
            Log.Error("[LoadAllSounds] " + path + " is not correct!?");
            return;
        }
        var clips = shared.Value.clips;
        foreach (var clip in list) clips.TryAdd(clip.name, clip);
    }

    /// <summary>For button bindings: plays the named effect.</summary>
    public void UIPlay(string fileName) => Play(fileName);

    /// <summary>The sound switch's listener: a click is heard when sound comes on.</summary>
    public void ToggleSound(bool isOn)
    {
        if (isOn) Play(SoundHelper.ButtonClick);
    }

    /// <summary>Debug aid: plays every loaded clip at once.</summary>
    public void TestComboSound()
    {
        foreach (var clip in shared.Value.clips.Values.ToArray()) PlayTemp(clip, false, Vector3.Zero);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        shared.Value.instance = this;
        parrentTransform = transform;
        soundSource ??= GetComponent<AudioSource>();
        for (var i = 0; i < soundObjTempList; i++) shared.Value.pool.Add(new SoundObj(parrentTransform, "SoundObj"));
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (loadAllSoundsAtStart) StartCoroutine(WarmSounds());
        if (soundToggle != null) soundToggle.onValueChanged.AddListener(ToggleSound);
        else Log.Warning(TAG + " soundToggle NULL");
        if (!string.IsNullOrEmpty(soundIntro) && IsOn && MusicManager.IsOn) Play(soundIntro);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (shared.Value.instance != this) return;
        shared.Value.instance = null;
        shared.Value.pool.Clear();
    }

    /// <summary>
    /// Starts making every clip of the live manager's <see cref="soundPath"/> on a worker (once per run; later calls
    /// join the same work) and adds them to <see cref="allSounds"/> on the main thread when they are all made. Synthesising
    /// the folder costs far more than a frame, so the start-up asks for it this way; a <see cref="Play"/> before it
    /// is done makes its one clip on the spot. Without a live manager it loads at once, as <see cref="LoadAllSounds"/>.
    /// </summary>
    public static void WarmAllSounds()
    {
        var manager = instance;
        if (manager is null)
        {
            LoadAllSounds(string.Empty);
            return;
        }
        if (shared.Value.warming is not null) return;
        var path = manager.soundPath;
        var work = Task.Run(() => Resources.LoadAll<AudioClip>(path));
        shared.Value.warming = work;
        manager.StartCoroutine(AddWhenMade(path, work));
    }

    private static System.Collections.IEnumerator AddWhenMade(string path, Task<IReadOnlyList<AudioClip>> work)
    {
        // Always from a later frame, even when the clips were made already (another run made them first) and the
        // work is done before this routine's first step, which runs inside the call.
        do yield return null;
        while (!work.IsCompleted);
        if (work.IsFaulted || work.Result.Count == 0)
        {
            Log.Error("[LoadAllSounds] " + path + " is not correct!?");
            yield break;
        }
        var clips = shared.Value.clips;
        foreach (var clip in work.Result) clips.TryAdd(clip.name, clip);
    }

    // The manager's own warm-up waits for the first frame to be out, unless the start-up has begun it already.
    private System.Collections.IEnumerator WarmSounds()
    {
        yield return null;
        WarmAllSounds();
    }

    private static SoundObj? FreeVoice(AudioClip clip)
    {
        var pool = shared.Value.pool;
        foreach (var voice in pool)
            if (voice.aSource != null && ReferenceEquals(voice.aSource.clip, clip) && !voice.aSource.isPlaying) return voice;
        foreach (var voice in pool)
            if (voice.aSource != null && !voice.aSource.isPlaying) return voice;
        return null;
    }

    private static void PlayClipAt(SoundManager manager, AudioClip clip, bool setPos, Vector3 pos)
    {
        var temp = new SoundObj(manager.parrentTransform, "TempAudio - " + clip.name);
        if (setPos) temp.gameObject.transform.position = pos;
        temp.aSource.volume = manager.soundVolume;
        temp.aSource.PlayOneShot(clip);
        Destroy(temp.gameObject, clip.length);
    }

    private sealed class Shared
    {
        public SoundManager? instance;
        public readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
        public readonly List<SoundObj> pool = new();
        public Task? warming;
    }
}
