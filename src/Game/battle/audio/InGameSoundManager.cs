using System.Collections;
using System.Globalization;
using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.UI.Options;

namespace HordeSquad.Game.Battle.Audio;

/// <summary>
/// The battle scene's music (one of three tracks, drawn at random and loaded in the background) and its
/// few jingles (defeat, victory, choices). It reads the two sound switches from the settings store,
/// where 1 means on (never stored counts as on): "BtnSound" for the jingles, "BtnMusic" for the music.
/// Short effects of units and pick-ups go through the shared sound manager, not through here.
/// </summary>
public sealed class InGameSoundManager : Behaviour
{
    /// <summary>Resource name of the battle tracks; {0} is 1, 2 or 3.</summary>
    public const string MusicResourceFormat = "Bgm/Bgm Gameplay 0{0}";

    /// <summary>Logged when the drawn track cannot be loaded.</summary>
    public const string LoadFailedMessage = "Failed to load audio clip";

    /// <summary>Music volume set when the battle initialises (0..1).</summary>
    public const float InitVolume = 0.25f;

    /// <summary>Seconds of the music's fade-in from silence to full volume.</summary>
    public const float FadeInSeconds = 0.5f;

    /// <summary>Id of the music's volume tween.</summary>
    public const string FadeId = "InGameMusic";

    /// <summary>Source the jingles play on.</summary>
    public AudioSource? audioSource;
    /// <summary>Source the music plays on.</summary>
    public AudioSource? musicSource;
    /// <summary>Jingle of a choice appearing.</summary>
    public AudioClip? optionAppear;
    /// <summary>Jingle of a choice made.</summary>
    public AudioClip? pickOption;
    /// <summary>Victory jingle.</summary>
    public AudioClip? winClip;
    /// <summary>Defeat jingle.</summary>
    public AudioClip? loseClip;

    [NonCloned] private readonly BusListeners listeners = new();
    private StateDelegate? stateHandler;

    /// <summary>The track number drawn by the last load (1 to 3), 0 before any.</summary>
    public int DrawnTrack { get; private set; }

    /// <summary>Fills the jingles the scene left empty with the game's own clips ("OptionAppear", "PickOption", "You Win", "You Lose").</summary>
    public void UseGameClips()
    {
        optionAppear ??= Resources.Load<AudioClip>("Sounds/OptionAppear");
        pickOption ??= Resources.Load<AudioClip>("Sounds/PickOption");
        winClip ??= Resources.Load<AudioClip>("Sounds/You Win");
        loseClip ??= Resources.Load<AudioClip>("Sounds/You Lose");
    }

    /// <summary>Plays <paramref name="clip"/> on the jingle source, muted while the sound switch is off; nothing without a source or clip.</summary>
    public void SetAndPlaySound(AudioClip? clip)
    {
        var source = audioSource;
        if (source == null || clip is null) return;
        source.mute = !UIToggle.StoredIsOn(UIToggle.SoundKey);
        source.clip = clip;
        source.Play();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        stateHandler ??= OnStateChanged;
        GameStateManager.OnStateChanged += stateHandler;
        listeners.Add(EventID.OnPrologueDone, _ => SetAndPlaySound(optionAppear));
        listeners.Add(EventID.OnSelectTrueEnding, _ => SetAndPlaySound(pickOption));
        listeners.Add(EventID.OnSelectFalseEnding, _ => SetAndPlaySound(pickOption));
        listeners.Add(EventID.OnPassLevel, _ => SetAndPlaySound(winClip));
        // The next jingle reads the switch itself.
        listeners.Add(EventID.OnSoundChange, _ => { });
        listeners.Add(EventID.OnMusicChange, OnMusicChange);
        StartCoroutine(LoadAudioAsync());
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (stateHandler is not null) GameStateManager.OnStateChanged -= stateHandler;
        listeners.RemoveAll();
    }

    private IEnumerator LoadAudioAsync()
    {
        DrawnTrack = GameRandom.Range(1, 4);
        var name = string.Format(CultureInfo.InvariantCulture, MusicResourceFormat, DrawnTrack);
        // The track is synthesised on a worker the first time; the routine waits frame by frame.
        var load = Resources.LoadAsync<AudioClip>(name);
        while (!load.IsCompleted) yield return null;
        var clip = load.IsCompletedSuccessfully ? load.Result : null;
        if (clip is null)
        {
            Log.Error(LoadFailedMessage + " " + name + (load.Exception is { } e ? ": " + e.GetBaseException().Message : string.Empty));
            yield break;
        }
        var source = musicSource;
        if (source == null) yield break;
        source.clip = clip;
        if (!UIToggle.StoredIsOn(UIToggle.MusicKey)) yield break;
        // A track already in finishes the load inside this enabling step, before the music source on a child
        // object is enabled, and a disabled source does not start: wait for it.
        while (source != null && !source.isActiveAndEnabled) yield return null;
        if (source == null) yield break;
        source.Play();
        source.volume = 0f;
        Tweens.Kill(FadeId);
        Tweens.To(() => source.volume, v => source.volume = v, 1f, FadeInSeconds).SetId(FadeId).SetUpdate(true);
    }

    private void OnMusicChange(object? param)
    {
        if (param is not int stored)
        {
            Log.Warning("[InGameSoundManager] OnMusicChange needs the stored setting, got " + (param ?? "nothing"));
            return;
        }
        // The switch stores 1 for on.
        if (musicSource != null) musicSource.mute = stored == 0;
    }

    private Task OnStateChanged(GameState state, GameState last, object? data)
    {
        if (state == GameState.Init && musicSource != null) musicSource.volume = InitVolume;
        else if (state == GameState.GameOver) SetAndPlaySound(loseClip);
        return Task.CompletedTask;
    }
}
