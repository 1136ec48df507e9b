/*
 * Checks the battle's sound manager: the randomly drawn music track with its loading and fade, the
 * sound and music switches, and the jingles played on events and defeat. Make stores the switches,
 * then builds the manager with its two audio sources on a headless host. Tests drive it by setting
 * the game state through Enter or posting bus events through Post. They judge it by the state of
 * the sources and by the clip names that rig.TakeStarted returns since its last call. The track
 * arrives from a worker, so tests about it call WaitForTrack before looking at the clip.
 */
using System.Globalization;
using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Battle.Audio;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Tests.UI;
using HordeSquad.Game.UI.Options;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Battle;

public sealed class InGameSoundManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no rig is shared, and Dispose
    /// ends it.
    /// </summary>
    private readonly AudioRig rig = new();
    /// <summary>
    /// Null until a test builds the manager, so Music and Jingles may be used only after that.
    /// </summary>
    private InGameSoundManager manager = null!;

    public void Dispose() => rig.Dispose();

    private AudioSource Music => manager.musicSource!;
    private AudioSource Jingles => manager.audioSource!;

    /// <summary>Stores the switches (null = never stored), then builds the manager the way the battle scene does.</summary>
    private void Make(int? sound = null, int? music = null)
    {
        // The switches are stored before the manager exists, so it meets them as saved settings. A
        // null leaves the key unwritten, which tests the default.
        if (sound is { } s) Settings.SetInt(UIToggle.SoundKey, s);
        if (music is { } m) Settings.SetInt(UIToggle.MusicKey, m);
        manager = rig.Host.Do(() =>
        {
            new GameObject("GameStateManager").AddComponent<GameStateManager>();
            var go = new GameObject("InGameSoundManager");
            // Held inactive so that enabling happens only once both sources and the clips are
            // assigned. Enabled earlier, the manager would start with no source to play on.
            go.SetActive(false);
            var ism = go.AddComponent<InGameSoundManager>();
            ism.audioSource = new GameObject("Jingles").AddComponent<AudioSource>();
            ism.musicSource = new GameObject("Music").AddComponent<AudioSource>();
            ism.UseGameClips();
            go.SetActive(true);
            return ism;
        });
    }

    // The track is read on a worker (and synthesised on first use), so the wait is paced on the worker, not on a frame budget.
    private void WaitForTrack() => Assert.True(rig.Host.StepUntilWorkersDone(() => Music.clip is not null), "the battle track never loaded");

    private void Enter(GameState state) => rig.Host.Do(() => GameStateManager.CurrentState = state);

    private void Post(EventID id, object? payload = null) => rig.Host.Do(() => EventDispatcher.Instance!.PostEvent((int)id, payload));

    [Fact]
    public void The_drawn_track_loads_fades_in_to_full_and_init_sets_a_quarter_volume()
    {
        Make();
        WaitForTrack();
        // The draw is random, so the test accepts any of the three tracks and builds the expected
        // clip name from the number drawn.
        Assert.InRange(manager.DrawnTrack, 1, 3);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "Bgm Gameplay 0{0}", manager.DrawnTrack), Music.clip!.name);
        Assert.True(Music.isPlaying);
        rig.Host.Step(2);
        // Two frames in, the fade must have begun but not finished. Half a second later it has
        // reached full volume.
        Assert.InRange(Music.volume, 0.01f, 0.5f);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(1f, Music.volume, 3);
        Enter(GameState.Init);
        Assert.Equal(InGameSoundManager.InitVolume, Music.volume);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_track_starts_on_a_music_source_under_the_manager_whether_it_loads_slowly_or_is_already_in(bool loadedBefore)
    {
        TestResourceStore? held = null;
        // The holding store goes in before the manager is built, so the manager's own load is the
        // one that waits.
        if (!loadedBefore) Resources.Install(held = new TestResourceStore(Resources.Store, hold: true));
        else
        {
            // After start-up every track is in: the load completes inside the manager's enabling step.
            var loads = rig.Host.Do(() => Enumerable.Range(1, 3).Select(n =>
                Resources.LoadAsync<AudioClip>(string.Format(CultureInfo.InvariantCulture, InGameSoundManager.MusicResourceFormat, n))).ToList());
            Assert.True(rig.Host.StepUntilWorkersDone(() => loads.All(l => l.IsCompleted)), "the battle tracks never loaded");
        }
        // Takes away the names started so far, so the track name found at the end must have been
        // started by this manager.
        rig.TakeStarted();
        manager = rig.Host.Do(() =>
        {
            new GameObject("GameStateManager").AddComponent<GameStateManager>();
            // Built as the battle scene builds it: the music source on a child, enabled after the manager.
            var go = new GameObject("InGameSoundManager");
            go.SetActive(false);
            var ism = go.AddComponent<InGameSoundManager>();
            ism.audioSource = go.AddComponent<AudioSource>();
            var child = new GameObject("Music");
            child.transform.SetParent(go.transform, false);
            ism.musicSource = child.AddComponent<AudioSource>();
            ism.UseGameClips();
            go.SetActive(true);
            return ism;
        });
        if (held is not null)
        {
            rig.Host.Step(5);
            // Five frames without a clip prove that the load is really pending when it is
            // released, so the slow path is the one tested.
            Assert.Null(Music.clip);
            held.Release();
        }
        WaitForTrack();
        rig.Host.StepSeconds(0.6f);
        Assert.True(Music.isPlaying, "the battle track is not playing");
        Assert.Equal(1f, Music.volume, 3);
        Assert.Contains(Music.clip!.name, rig.TakeStarted());
    }

    [Fact]
    public void An_init_before_the_track_is_in_is_overtaken_by_the_fade_to_full()
    {
        Make();
        // Init sets its volume while no track is awaited yet. The fade that follows the load
        // writes the volume afterwards, so it ends at 1 and not at InitVolume.
        Enter(GameState.Init);
        WaitForTrack();
        rig.Host.StepSeconds(0.6f);
        Assert.Equal(1f, Music.volume, 3);
    }

    [Fact]
    public void Music_switched_off_loads_the_track_silently_and_switching_on_only_unmutes_it()
    {
        Make(music: 0);
        WaitForTrack();
        rig.Host.StepSeconds(0.6f);
        // With music stored as off the clip is loaded but never started. That is why unmuting
        // below leaves isPlaying false.
        Assert.False(Music.isPlaying);
        Post(EventID.OnMusicChange, 0);
        Assert.True(Music.mute);
        Post(EventID.OnMusicChange, 1);
        Assert.False(Music.mute);
        Assert.False(Music.isPlaying);
        // A payload that is no number must leave the mute flag as it was.
        Post(EventID.OnMusicChange, "on");
        Assert.False(Music.mute);
    }

    /// <summary>
    /// Pairs the stored value with the expected mute: only a stored 0 mutes, and a switch never
    /// stored counts as on.
    /// </summary>
    public static TheoryData<int?, bool> SoundSwitch => new() { { null, false }, { 1, false }, { 0, true } };

    [Theory]
    [MemberData(nameof(SoundSwitch))]
    public void A_defeat_plays_the_lose_jingle_muted_exactly_while_the_sound_switch_is_off(int? stored, bool muted)
    {
        Make(sound: stored);
        rig.TakeStarted();
        Enter(GameState.GameOver);
        Assert.Equal(muted, Jingles.mute);
        Assert.Equal("You Lose", Jingles.clip!.name);
        // The jingle is started in all three cases. Switching sound off mutes the source and does
        // not skip the clip.
        Assert.Contains("You Lose", rig.TakeStarted());
    }

    public static TheoryData<EventID, string> Jingle => new()
    {
        { EventID.OnPrologueDone, "OptionAppear" },
        { EventID.OnSelectTrueEnding, "PickOption" },
        { EventID.OnSelectFalseEnding, "PickOption" },
        { EventID.OnPassLevel, "You Win" },
    };

    [Theory]
    [MemberData(nameof(Jingle))]
    public void Each_bus_event_plays_its_jingle_until_the_manager_is_disabled(EventID id, string clip)
    {
        Make();
        rig.TakeStarted();
        Post(id);
        // The battle track may finish loading at any moment and start too, so its names are
        // filtered out before the exact comparison.
        Assert.Equal([clip], rig.TakeStarted().Where(n => !n.StartsWith("Bgm", StringComparison.Ordinal)));
        // Disabling must end both subscriptions, so one bus event and one state change are tried
        // afterwards.
        rig.Host.Do(() => manager.gameObject.SetActive(false));
        Post(id);
        Enter(GameState.GameOver);
        Assert.Empty(rig.TakeStarted());
    }

    [Fact]
    public void A_missing_track_is_logged_and_nothing_plays()
    {
        using var log = new LogCapture();
        // Resets the resources before the manager is built, so that its track load finds nothing.
        Resources.Reset();
        Make();
        rig.Host.Step(5);
        Assert.Null(Music.clip);
        Assert.Equal(1, log.Count(InGameSoundManager.LoadFailedMessage));
        // A jingle without its clip is silent, not an error.
        Post(EventID.OnPassLevel);
        Assert.Empty(rig.TakeStarted());
    }
}
