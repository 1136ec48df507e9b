/*
 * Drives the settings pop-up through a fully booted game. A test boots the rig to the idle home
 * screen, opens the pop-up through the home screen's own button and then acts on its controls
 * inside the host's Do. Results are read from the pop-up's status, the static managers, the stored
 * settings and the log. xUnit makes a new instance for each test, so each starts with its own rig,
 * and BootToHome has to come before anything that reads Popup, because the main screen exists only
 * after the boot.
 */
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Tests.Flow;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Localization;
using HordeSquad.Game.UI.Options;

namespace HordeSquad.Game.Tests.UI;

/// <summary>The settings pop-up of the booted game: opened from home, its switches wired to the sound and music, the language arrows.</summary>
public sealed class SettingsPopupTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the restart test disposes this rig and puts a second one in its place;
    /// Dispose then releases whichever rig is current.
    /// </summary>
    private StartupRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Boots, then steps until the game is idle and home has finished showing, giving up after 600
    /// steps. Waiting for both matters, since the settings button is pressed straight afterwards.
    /// </summary>
    private void BootToHome(Action? before = null)
    {
        rig.Boot(before);
        Assert.True(rig.Host.StepUntil(() => rig.State == GameState.Idle && rig.Screens.Home == UIAnimStatus.IsShow, 600), "no home");
    }

    private static UISettingsPopup Popup => GameUIManager.MainScreen!.settingsPopup!;

    /// <summary>
    /// Presses the real home button instead of calling Show, so the wiring of that button is
    /// covered too. It returns only once the show animation has ended, within 60 steps.
    /// </summary>
    private void Open()
    {
        rig.Host.Do(() => GameUIManager.MainScreen!._settingBtn!.Press());
        Assert.True(rig.Host.StepUntil(() => Popup.Status == UIAnimStatus.IsShow, 60), "the pop-up did not open");
    }

    /// <summary>
    /// Finds a control by its object name, inactive children included. First throws when no child
    /// has that name, so a renamed object fails here and not in a later assertion.
    /// </summary>
    private static T Control<T>(string name) where T : Engine.Core.Component =>
        Popup.GetComponentsInChildren<T>(true).First(c => c.gameObject.name == name);

    private static string Text(string name) => Popup.GetComponentsInChildren<Text>(true).First(t => t.gameObject.name == name).text;

    [Fact]
    public void The_root_managers_get_their_controls_so_no_start_complains()
    {
        BootToHome();
        Assert.Equal(0, rig.Log.Count("soundToggle NULL"));
        Assert.Equal(0, rig.Log.Count("graphicSlider NULL"));
        rig.Host.Do(() =>
        {
            Assert.NotNull(SoundManager.instance!.soundToggle);
            Assert.NotNull(MusicManager.instance!.musicToggle);
            Assert.Equal(QualityManager.QualityInt, (int)QualityManager.instance!.graphicSlider!.Value);
        });
    }

    [Fact]
    public void The_settings_button_opens_it_and_the_close_button_and_the_back_key_close_it()
    {
        BootToHome();
        Open();
        rig.Host.Do(() => Popup.closeButton!.Press());
        Assert.True(rig.Host.StepUntil(() => Popup.Status == UIAnimStatus.IsHide, 60));
        // Shown directly this time, as only the way out through the back key is left to check.
        rig.Host.Do(Popup.Show);
        Assert.True(rig.Host.StepUntil(() => Popup.Status == UIAnimStatus.IsShow, 60));
        rig.Host.Tap(Engine.Input.Key.Escape);
        Assert.True(rig.Host.StepUntil(() => Popup.Status == UIAnimStatus.IsHide, 60));
    }

    [Fact]
    public void Switching_sound_and_music_off_is_heard_stored_and_kept_after_a_restart()
    {
        BootToHome();
        Open();
        // The listeners are added once the pop-up is open, so the list holds what the two flips
        // post and nothing from the opening. Sound is flipped first, which fixes the expected
        // order, and the payload for off is the integer 0.
        var posted = new List<(EventID, object?)>();
        rig.Host.Do(() =>
        {
            EventDispatcher.Instance!.RegisterListener((int)EventID.OnSoundChange, p => posted.Add((EventID.OnSoundChange, p)));
            EventDispatcher.Instance!.RegisterListener((int)EventID.OnMusicChange, p => posted.Add((EventID.OnMusicChange, p)));
            Control<UIToggle>(UIToggle.SoundKey).isOn = false;
            Control<UIToggle>(UIToggle.MusicKey).isOn = false;
        });
        Assert.Equal(new (EventID, object?)[] { (EventID.OnSoundChange, 0), (EventID.OnMusicChange, 0) }, posted);
        Assert.False(rig.Host.Do(() => SoundManager.IsOn));
        Assert.False(rig.Host.Do(() => MusicManager.IsOn));
        // The default of -1 tells a stored 0 from a key that was never written, so (0, 0) proves
        // both values were saved.
        var sound = Settings.GetInt(UIToggle.SoundKey, -1);
        var music = Settings.GetInt(UIToggle.MusicKey, -1);
        Assert.Equal((0, 0), (sound, music));

        // Stands in for a restart: the old rig goes, and the values held in locals are written
        // back before the new boot. The test therefore doesn't depend on the store outliving a
        // rig, and the managers find the values when they start.
        rig.Dispose();
        rig = new StartupRig();
        Settings.SetInt(UIToggle.SoundKey, sound);
        Settings.SetInt(UIToggle.MusicKey, music);
        BootToHome();
        Open();
        rig.Host.Do(() =>
        {
            Assert.False(Control<UIToggle>(UIToggle.SoundKey).isOn);
            Assert.False(Control<UIToggle>(UIToggle.MusicKey).isOn);
            Assert.False(SoundManager.IsOn);
            Assert.False(MusicManager.IsOn);
        });
    }

    [Theory]
    [InlineData(1, "de-DE", "Deutsch")]
    [InlineData(-1, "zh-Hant", "中國")]
    public void The_language_arrows_step_through_the_list_store_the_choice_and_retell_every_text(int step, string code, string name)
    {
        BootToHome();
        Open();
        Assert.Equal("en-UK", rig.Host.Do(() => LocalizedManager.stringCode));
        var title = rig.Host.Do(() => Text("Title"));
        rig.Host.Do(() => (step > 0 ? Popup.nextLanguageButton : Popup.previousLanguageButton)!.Press());
        rig.Host.Step();
        Assert.Equal(code, Settings.GetString("localize"));
        Assert.Equal(name, rig.Host.Do(() => Text("Language Name")));
        // The title must both differ from the English one and match the loaded table; either check
        // alone could pass on a stale text or a stale table.
        Assert.NotEqual(title, rig.Host.Do(() => Text("Title")));
        Assert.Equal(LocalizedTitle(code), rig.Host.Do(() => Text("Title")));
    }

    /// <summary>
    /// Falls back to the language code when the key is missing, so a failed comparison shows which
    /// language lacked the title.
    /// </summary>
    private static string LocalizedTitle(string code) => LocalizedManager.localizedData.TryGetValue("base_Settings", out var t) ? t : code;
}
