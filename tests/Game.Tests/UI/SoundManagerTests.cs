/*
 * Checks the sound manager, the sound helper's names and the loading of effects against an audio
 * rig that records which sounds started. Most tests build a manager with Make, request effects
 * through PlayAndStep and compare the names that the rig hands back. The manager is reached
 * through static members such as Play, IsOn, allSounds and soundObjList, so a test acts on
 * whichever manager is live, or on none. Calls into the engine go through the host's Do, and a
 * frame must be stepped before the started sounds are taken.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Content.Audio;
using HordeSquad.Game.Data;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Options;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.UI;

public sealed class SoundManagerTests : IDisposable
{
    private readonly AudioRig rig = new();
    private readonly LogCapture log = new();

    /// <summary>
    /// Released in the reverse order of creation: the log capture first, then the rig it was
    /// listening beside.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Builds a manager on an inactive object, so its fields are set before it first becomes
    /// active; set later, the switch, intro and warm-up choice could miss its start-up. The closing
    /// TakeStarted throws away whatever the start itself played, so a test sees only the sounds it
    /// asks for.
    /// </summary>
    private SoundManager Make(Toggle? soundSwitch = null, bool warm = false, string intro = "")
    {
        SoundManager manager = null!;
        rig.Host.Do(() =>
        {
            var go = new GameObject("SoundManager");
            go.SetActive(false);
            // The manager's own source is there, as in the scene: an effect must still be heard once, not on it as well.
            go.AddComponent<Engine.Audio.AudioSource>();
            manager = go.AddComponent<SoundManager>();
            manager.loadAllSoundsAtStart = warm;
            manager.soundIntro = intro;
            manager.soundToggle = soundSwitch;
            go.SetActive(true);
        });
        rig.Host.Step();
        rig.TakeStarted();
        return manager;
    }

    /// <summary>
    /// Requests all names inside one Do call, so they fall in the same frame, then steps once and
    /// returns what started. The pool test relies on this to have eleven effects compete at the
    /// same moment.
    /// </summary>
    private string[] PlayAndStep(params string?[] names)
    {
        rig.Host.Do(() =>
        {
            foreach (var name in names) SoundManager.Play(name);
        });
        rig.Host.Step();
        return rig.TakeStarted();
    }

    [Fact]
    public void Nothing_plays_or_logs_without_a_manager_or_for_an_empty_name()
    {
        // The first request comes before any manager exists; the second has a manager but no
        // usable name. Neither may start a sound or leave a missing-file warning.
        Assert.Empty(PlayAndStep(SoundHelper.ButtonClick));
        Make();
        Assert.Empty(PlayAndStep("", null));
        Assert.DoesNotContain(log.Sink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no sound file", StringComparison.Ordinal));
    }

    [Fact]
    public void An_effect_is_heard_once_at_the_effect_volume()
    {
        Make();
        Assert.Equal(new[] { SoundHelper.ButtonClick }, PlayAndStep(SoundHelper.ButtonClick));
        // Counts playing voices in the pool as well as started names, since one request that
        // occupied two voices would be heard doubled.
        var started = rig.Host.Do(() => SoundManager.soundObjList.Count(v => v.aSource.isPlaying));
        Assert.Equal(1, started);
        Assert.Equal(0.65f, rig.Host.Do(() => SoundManager.soundObjList[0].aSource.volume));
    }

    [Fact]
    public void A_name_without_a_clip_warns_on_every_call_and_caches_nothing()
    {
        Make();
        Assert.Empty(PlayAndStep("NoSuchClip"));
        // Asked twice on purpose: two warnings show that a failed lookup is not remembered, and
        // the key check shows that no null clip was stored under the name.
        Assert.Empty(PlayAndStep("NoSuchClip"));
        Assert.Equal(2, log.Count("no sound file named [NoSuchClip]", LogLevel.Warning));
        Assert.False(rig.Host.Do(() => SoundManager.allSounds.ContainsKey("NoSuchClip")));
    }

    [Fact]
    public void The_switch_off_silences_effects_and_switching_it_on_clicks_once()
    {
        Toggle soundSwitch = null!;
        rig.Host.Do(() =>
        {
            var go = new GameObject(UIToggle.SoundKey);
            go.AddComponent<RectTransform>();
            soundSwitch = go.AddComponent<Toggle>();
            soundSwitch.isOn = false;
        });
        // The switch is already off when the manager receives it, so this covers the starting
        // state and not a change.
        Make(soundSwitch);
        Assert.False(rig.Host.Do(() => SoundManager.IsOn));
        Assert.Empty(PlayAndStep(SoundHelper.ButtonClick));
        // No Play call is made here: the click comes from the switch turning on. Turning it off
        // again must stay silent, as the empty list below checks.
        rig.Host.Do(() => soundSwitch.isOn = true);
        rig.Host.Step();
        Assert.Equal(new[] { SoundHelper.ButtonClick }, rig.TakeStarted());
        rig.Host.Do(() => soundSwitch.isOn = false);
        rig.Host.Step();
        Assert.Empty(rig.TakeStarted());
    }

    [Fact]
    public void Sound_reads_as_on_without_a_manager_or_switch_and_follows_the_stored_setting_when_unwired()
    {
        Assert.True(rig.Host.Do(() => SoundManager.IsOn));
        Make();
        Assert.True(rig.Host.Do(() => SoundManager.IsOn));
        // Written while the manager is running and has no switch; IsOn must follow at once,
        // without a new manager or a step.
        Settings.SetInt(UIToggle.SoundKey, 0);
        Assert.False(rig.Host.Do(() => SoundManager.IsOn));
        Assert.Empty(PlayAndStep(SoundHelper.ButtonClick));
    }

    [Fact]
    public void Eleven_effects_in_one_frame_fill_the_pool_and_the_eleventh_gets_a_temporary_voice_for_its_length()
    {
        var manager = Make();
        // Ten names from Wee1 to Wee10 plus the level-up sound make eleven. Both sides are sorted
        // before comparing, so the test demands that each one starts but not in which order.
        var names = Enumerable.Range(1, 10).Select(i => "Wee" + i).Append(SoundHelper.LevelUp).ToArray();
        Assert.Equal(names.Order(StringComparer.Ordinal), PlayAndStep(names).Order(StringComparer.Ordinal));
        // Single fails on none and on more than one, so exactly one voice may overflow the pool,
        // and its name shows that it carries the eleventh effect.
        var temp = rig.Host.Do(() => manager.transform.children.Select(c => c.gameObject).Single(g => g.name.StartsWith("TempAudio", StringComparison.Ordinal)));
        Assert.Equal("TempAudio - " + SoundHelper.LevelUp, temp.name);
        var length = rig.Host.Do(() => SoundManager.allSounds[SoundHelper.LevelUp].length);
        // Steps just past the clip's own length, with 0.1 s to spare. By then the temporary object
        // must be destroyed, leaving the ten pool voices as the manager's children.
        rig.Host.StepSeconds(length + 0.1f);
        Assert.False(temp.IsAlive);
        Assert.Equal(10, rig.Host.Do(() => manager.transform.childCount));
    }

    [Fact]
    public void Weapon_sounds_map_by_type()
    {
        Make();
        // Four calls give three sounds. The two muzzle calls together start a single shot, and the
        // two hits follow with a different clip for the pistol and the bow. The list is compared
        // in order, so it also fixes the order of the calls.
        rig.Host.Do(() => SoundHelper.PlayBulletMuzzle(WpType.Gatling));
        rig.Host.Do(() => SoundHelper.PlayBulletMuzzle(WpType.Katana));
        rig.Host.Do(() => SoundHelper.PlayBulletHitSoud(WpType.Pistol));
        rig.Host.Do(() => SoundHelper.PlayBulletHitSoud(WpType.Bow));
        rig.Host.Step();
        Assert.Equal(new[] { "Pistol shot", "BulletHitBody", "ARROW_Hit_Body_stereo" }, rig.TakeStarted());
    }

    [Fact]
    public void The_random_names_are_drawn_once_per_run_and_name_real_clips()
    {
        var first = rig.Host.Do(() => (SoundHelper.ZombieAttack, SoundHelper.ZombieDie, SoundHelper.Die));
        // Reads the names five more times, so a property that drew afresh on each read would be
        // likely to show a different value.
        for (var i = 0; i < 5; i++) Assert.Equal(first, rig.Host.Do(() => (SoundHelper.ZombieAttack, SoundHelper.ZombieDie, SoundHelper.Die)));
        Assert.Contains(first.ZombieAttack, new[] { "NormalZombieAttack1", "NormalZombieAttack2" });
        foreach (var name in new[] { first.ZombieAttack, first.ZombieDie, SoundHelper.CollectItem })
            Assert.True(SoundLibrary.Exists("Sounds/" + name), name);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_intro_plays_at_start_only_while_music_is_on_too(int music, bool heard)
    {
        // Stored before either manager exists, so both start with it. Make is not used here
        // because it overwrites the intro name and discards the sounds of the start, which are
        // exactly what this test looks at.
        Settings.SetInt(UIToggle.MusicKey, music);
        rig.Host.Do(() =>
        {
            new GameObject("Music").AddComponent<MusicManager>();
            var go = new GameObject("SoundManager");
            go.SetActive(false);
            go.AddComponent<SoundManager>().loadAllSoundsAtStart = false;
            go.SetActive(true);
        });
        rig.Host.Step(2);
        Assert.Equal(heard, rig.TakeStarted().Contains("sfx_intro"));
    }

    [Fact]
    public void Loading_all_sounds_keeps_the_first_clip_of_a_name_and_reports_an_empty_folder()
    {
        Make();
        rig.Host.Do(() => SoundManager.LoadAllSounds(""));
        // The cache is keyed by clip name, so its size has to equal the number of known effect
        // names even when the load meets a name twice.
        Assert.Equal(SoundLibrary.AllEffectNames.Count, rig.Host.Do(() => SoundManager.allSounds.Count));
        // An unknown folder must end in one logged error, not in an exception out of the call.
        rig.Host.Do(() => SoundManager.LoadAllSounds("NoSuchFolder"));
        Assert.Equal(1, log.Count("[LoadAllSounds] NoSuchFolder is not correct!?", LogLevel.Error));
    }

    [Fact]
    public void The_start_up_warm_up_runs_after_the_first_frame_and_loads_every_effect()
    {
        Make(warm: true);
        // Make has already stepped one frame, yet the cache is still empty: the warm-up must not
        // hold up the first frame. The wait below then lets the workers finish.
        Assert.Empty(rig.Host.Do(() => SoundManager.allSounds));
        Assert.True(rig.Host.StepUntilWorkersDone(() => SoundManager.allSounds.Count == SoundLibrary.AllEffectNames.Count));
    }

    [Fact]
    public void The_start_up_step_makes_the_effects_on_a_worker_once_and_adds_them_on_a_later_frame()
    {
        Make();
        // Both requests and the count happen in one Do call, so no frame passes between them. A
        // count of 0 shows that the clips are not added inside the call, and the clean error log
        // at the end shows that asking twice does no harm.
        var rightAfter = rig.Host.Do(() =>
        {
            SoundManager.WarmAllSounds();
            SoundManager.WarmAllSounds();
            return SoundManager.allSounds.Count;
        });
        Assert.Equal(0, rightAfter);
        Assert.True(rig.Host.StepUntilWorkersDone(() => SoundManager.allSounds.Count == SoundLibrary.AllEffectNames.Count));
        Assert.Empty(log.Lines(LogLevel.Error));
    }
}
