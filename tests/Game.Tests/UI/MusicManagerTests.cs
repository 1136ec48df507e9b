/*
 * Exercises the music player from the outside: tests post play requests or call the static
 * MusicManager, let time pass, then read volume, pitch and position from its audio source. Make
 * builds a manager with or without a music switch, and StartMenuMusic brings it to the steady
 * playing state most tests start from. Engine objects are touched inside rig.Host.Do, and time is
 * moved on explicitly by stepping the host, so a fade can be caught halfway. Because the manager
 * is reached through statics, a test must call Make before it reads Source.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Options;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.UI;

public sealed class MusicManagerTests : IDisposable
{
    private readonly AudioRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up afresh on each read, so it follows whichever manager is live. With no manager the
    /// null-forgiving mark hides a null, and the first member access throws.
    /// </summary>
    private Engine.Audio.AudioSource Source => MusicManager.AudioSourceReal!;

    /// <summary>
    /// Null builds a manager with no switch and returns null; true or false builds one with a
    /// switch in that state. The setting is stored before the UIToggle is added, so the value is
    /// already there when the component wakes.
    /// </summary>
    private UIToggle? Make(bool? switchOn)
    {
        UIToggle? musicSwitch = null;
        rig.Host.Do(() =>
        {
            if (switchOn is { } on)
            {
                Settings.SetInt(UIToggle.MusicKey, on ? 1 : 0);
                var toggleObject = new GameObject(UIToggle.MusicKey);
                toggleObject.AddComponent<RectTransform>();
                toggleObject.AddComponent<Toggle>();
                musicSwitch = toggleObject.AddComponent<UIToggle>();
            }
            var go = new GameObject("MusicManager");
            // The object stays inactive while the component is added, so musicToggle is assigned
            // before the manager wakes. Added to an active object, it would wake with no switch.
            go.SetActive(false);
            go.AddComponent<MusicManager>().musicToggle = musicSwitch;
            go.SetActive(true);
        });
        rig.Host.Step();
        return musicSwitch;
    }

    private void Request(string track) => rig.Host.Do(() => EventDispatcher.Instance!.PostEvent((int)EventID.OnPlayMusic, track));

    private void StartMenuMusic()
    {
        Request(SoundHelper.IdleMusic);
        // One second outlasts the fade-in: with music on, the volume has settled at 0.75 by now.
        rig.Host.StepSeconds(1f);
    }

    [Fact]
    public void With_no_switch_wired_the_menu_music_fades_in_to_full_volume()
    {
        Make(null);
        StartMenuMusic();
        Assert.True(MusicManager.IsPlaying);
        Assert.Equal("BGMenu", MusicManager.AudioClip!.name);
        Assert.Equal(0.75f, Source.volume, 3);
        Assert.True(Source.loop);
    }

    [Fact]
    public void With_the_switch_off_the_music_runs_silent_and_the_switch_fades_it_in_and_out()
    {
        var musicSwitch = Make(false)!;
        StartMenuMusic();
        Assert.True(MusicManager.IsPlaying);
        // The switch governs volume, not playback: the track runs on at zero, which is why it can
        // later fade in without being requested again.
        Assert.Equal(0f, Source.volume);
        rig.Host.Do(() => musicSwitch.isOn = true);
        rig.Host.Step(4);
        // Four steps land inside the fade-in and eight reach its end, so a jump straight to 0.75
        // would fail here.
        Assert.InRange(Source.volume, 0.3f, 0.74f);
        rig.Host.Step(4);
        Assert.Equal(0.75f, Source.volume, 3);
        rig.Host.Do(() => musicSwitch.isOn = false);
        rig.Host.StepSeconds(0.25f);
        // A quarter second is partway down; 0.55 s in total is past the end.
        Assert.InRange(Source.volume, 0.1f, 0.6f);
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(0f, Source.volume);
        Assert.True(MusicManager.IsPlaying);
    }

    [Fact]
    public void Asking_again_for_the_playing_track_changes_nothing_and_after_a_stop_it_starts_over()
    {
        Make(null);
        StartMenuMusic();
        // A restart would put the time back near zero, so a later position after the second
        // request shows the track was left alone.
        var position = Source.time;
        Request(SoundHelper.IdleMusic);
        rig.Host.Step();
        Assert.True(Source.time > position);
        rig.Host.Do(() => MusicManager.Stop(null, false, 0f));
        Assert.False(MusicManager.IsPlaying);
        Request(SoundHelper.IdleMusic);
        rig.Host.Step(3);
        Assert.True(MusicManager.IsPlaying);
        // Three steps after the new request the position is near zero and the volume still low:
        // both the track and its fade-in began again.
        Assert.True(Source.time < 0.1f);
        Assert.InRange(Source.volume, 0.001f, 0.5f);
    }

    [Fact]
    public void Another_track_fades_the_current_one_out_before_it_starts()
    {
        Make(null);
        StartMenuMusic();
        var names = new List<string>();
        MusicManager.ClipChangedDelegate listener = names.Add;
        MusicManager.OnClipChanged += listener;
        Request("BGGameplay");
        rig.Host.StepSeconds(0.125f);
        // At 0.125 s the old clip is still fading out; by 0.325 s the new one has taken over the
        // same source.
        Assert.Equal("BGMenu", MusicManager.AudioClip!.name);
        Assert.InRange(Source.volume, 0.1f, 0.6f);
        rig.Host.StepSeconds(0.2f);
        Assert.Equal("BGGameplay", MusicManager.AudioClip!.name);
        rig.Host.StepSeconds(1f);
        Assert.True(MusicManager.IsPlaying);
        Assert.Equal(0.75f, Source.volume, 3);
        // One entry only: the change is announced once, with the new clip's name.
        Assert.Equal(new[] { "BGGameplay" }, names);
        // The event is static, so a listener left on it would outlast this test.
        MusicManager.OnClipChanged -= listener;
    }

    [Fact]
    public void A_lost_level_stop_slides_the_pitch_down_with_the_volume_then_restores_both()
    {
        Make(null);
        StartMenuMusic();
        var done = 0;
        rig.Host.Do(() => MusicManager.Stop(() => done++, true, 1.5f));
        rig.Host.StepSeconds(0.75f);
        Assert.InRange(Source.volume, 0.1f, 0.55f);
        // Halfway through the 1.5 s stop, pitch matches volume itself, not its own slide down from
        // 1.
        Assert.Equal(Source.volume, Source.pitch, 3);
        rig.Host.StepSeconds(0.8f);
        Assert.Equal(1, done);
        Assert.False(MusicManager.IsPlaying);
        // Both are put back once the source has stopped, so the next track does not start slowed
        // or silent.
        Assert.Equal(1f, Source.pitch);
        Assert.Equal(0.75f, Source.volume);
    }

    [Fact]
    public void A_stop_without_fade_or_at_volume_zero_or_with_nothing_playing_calls_back_at_once()
    {
        Make(false);
        StartMenuMusic();
        var done = 0;
        // The switch is off, so the volume is already 0 and the 1.5 s fade is skipped: the
        // callback has run before any step.
        rig.Host.Do(() => MusicManager.Stop(() => done++, true, 1.5f));
        Assert.Equal(1, done);
        Assert.False(MusicManager.IsPlaying);
        // Nothing is playing now, yet the callback still runs, so callers can chain on Stop while
        // a manager exists.
        rig.Host.Do(() => MusicManager.Stop(() => done++, false, 0.25f));
        Assert.Equal(2, done);
    }

    [Fact]
    public void Fading_in_with_the_switch_off_does_nothing_and_never_calls_back()
    {
        Make(false);
        StartMenuMusic();
        var done = 0;
        rig.Host.Do(() => MusicManager.FadeIn(() => done++, 0.75f, 0.1f));
        rig.Host.StepSeconds(0.5f);
        // Half a second is well beyond the 0.1 passed in. Code that waits for this callback would
        // wait forever while the switch is off.
        Assert.Equal(0, done);
        Assert.Equal(0f, Source.volume);
    }

    [Fact]
    public void Pause_and_resume_hold_the_track_and_nothing_happens_without_a_manager()
    {
        rig.Host.Do(() =>
        {
            MusicManager.Pause();
            MusicManager.UnPause();
            // The callback throws, so the test fails if Stop runs it. This differs from a manager
            // with nothing playing, where Stop does call back.
            MusicManager.Stop(() => throw new InvalidOperationException("no callback without a manager"), false, 0f);
            Assert.Equal(1f, MusicManager.MaxVolume);
            Assert.True(MusicManager.IsOn);
        });
        Make(null);
        StartMenuMusic();
        rig.Host.Do(MusicManager.Pause);
        var held = Source.time;
        rig.Host.Step(10);
        Assert.Equal(held, Source.time);
        rig.Host.Do(() => MusicManager.UnPause());
        rig.Host.Step(10);
        Assert.True(Source.time > held);
    }

    [Fact]
    public void An_unknown_track_is_dropped_silently()
    {
        Make(null);
        Request("NoSuchTrack");
        rig.Host.Step(5);
        Assert.Null(MusicManager.AudioClip);
        Assert.False(MusicManager.IsPlaying);
    }

    [Fact]
    public void The_booted_game_plays_the_menu_music_through_the_music_manager()
    {
        // The booted game gets a rig of its own, so the shared one goes first. Dispose runs on it
        // again after the test, so AudioRig has to accept a second call.
        rig.Dispose();
        using var booted = new AudioRig(coreServices: false);
        GameBoot.Start(booted.Host.Runtime);
        // The start-up posts the menu track once home has shown; then it fades in.
        booted.Host.Until("MusicManager.IsPlaying", () => MusicManager.IsPlaying, 600);
        booted.Host.StepSeconds(1.5f);
        Assert.NotNull(MusicManager.instance);
        Assert.Equal(SceneNames.Root, booted.Host.Do(() => MusicManager.instance!.gameObject.scene.name));
        Assert.True(MusicManager.IsPlaying);
        Assert.Equal("BGMenu", MusicManager.AudioClip!.name);
        // Source goes through the static, so it reads the booted manager although the field's rig
        // is gone.
        Assert.Equal(0.75f, Source.volume, 3);
    }
}
