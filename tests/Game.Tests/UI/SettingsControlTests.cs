/*
 * Exercises the option switches and sliders: restoring a stored value, saving a new one, updating
 * the label and announcing sound and music changes. The constructor sets up the services, English
 * texts and two listeners that record into a shared list. MakeToggle and MakeSlider then build one
 * control each and step a frame so that it has started. A control's object name is also its
 * Settings key, so a test that needs a stored value writes it under that name before building the
 * control.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.UI.Localization;
using HordeSquad.Game.UI.Options;

namespace HordeSquad.Game.Tests.UI;

public sealed class SettingsControlTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Holds the sound and music events in the order they arrive. Tests compare the whole list, so
    /// an extra event during start-up would fail them too.
    /// </summary>
    private readonly List<(EventID Id, object? Payload)> posted = new();

    public SettingsControlTests()
    {
        Settings.Reset();
        Resources.Install(new FileResourceStore());
        host.Do(() =>
        {
            // Comes before the listeners, which need a dispatcher instance to register on.
            CoreServices.Install();
            EventDispatcher.Instance!.RegisterListener((int)EventID.OnSoundChange, p => posted.Add((EventID.OnSoundChange, p)), DispatcherType.Normal);
            EventDispatcher.Instance!.RegisterListener((int)EventID.OnMusicChange, p => posted.Add((EventID.OnMusicChange, p)), DispatcherType.Normal);
            SystemLanguage.Override = "en_GB";
            new GameObject("Localization").AddComponent<LocalizedManager>();
        });
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
        Resources.Reset();
        Settings.Reset();
    }

    private static GameObject Control(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        return go;
    }

    /// <summary>
    /// Builds a switch whose template state is templateOn and returns it with its label text. The
    /// object stays inactive until autoSaveLoad and status are set, because the switch reads both
    /// when it wakes; if it were active from the start it would wake with neither in place.
    /// </summary>
    private (T Switch, Text Label) MakeToggle<T>(string name, bool templateOn, bool autoSaveLoad = true) where T : UIToggle, new()
    {
        T made = null!;
        Text text = null!;
        host.Do(() =>
        {
            var labelObject = Control("Status");
            text = labelObject.AddComponent<Text>();
            var label = labelObject.AddComponent<UILocalizedText>();
            var go = Control(name);
            go.SetActive(false);
            go.AddComponent<Toggle>().isOn = templateOn;
            made = go.AddComponent<T>();
            made.autoSaveLoad = autoSaveLoad;
            made.status = label;
            go.SetActive(true);
        });
        host.Step();
        return (made, text);
    }

    /// <summary>
    /// With nothing stored the template state stands and is not written back, so the key stays
    /// absent until the player switches. The single event in the list shows that start-up posts
    /// nothing.
    /// </summary>
    [Fact]
    public void A_first_run_music_switch_stays_on_then_switching_off_stores_zero_shows_off_and_posts()
    {
        var (music, label) = MakeToggle<UIToggle>(UIToggle.MusicKey, templateOn: true);
        Assert.True(music.isOn);
        Assert.False(Settings.HasKey(UIToggle.MusicKey));
        Assert.Equal("On", label.text);
        host.Do(() => music.isOn = false);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Settings.GetInt(UIToggle.MusicKey, -1));
        Assert.Equal("Off", label.text);
        Assert.Equal(new[] { (EventID.OnMusicChange, (object?)0) }, posted);
    }

    [Fact]
    public void A_stored_zero_restores_the_sound_switch_off_and_switching_on_posts_one()
    {
        // The stored 0 must win over a template that is on. Restoring it posts nothing, as the
        // list holds only the later 1.
        Settings.SetInt(UIToggle.SoundKey, 0);
        var (sound, _) = MakeToggle<UIToggle>(UIToggle.SoundKey, templateOn: true);
        Assert.False(sound.isOn);
        host.Do(() => sound.isOn = true);
        Assert.Equal(1, Settings.GetInt(UIToggle.SoundKey));
        Assert.Equal(new[] { (EventID.OnSoundChange, (object?)1) }, posted);
    }

    /// <summary>
    /// Turning auto save off stops only the writing: the key stays absent, yet the sound event
    /// still goes out, with 0 as its payload.
    /// </summary>
    [Fact]
    public void Without_auto_save_a_switch_still_posts_the_value_stored_earlier()
    {
        var (sound, _) = MakeToggle<UIToggle>(UIToggle.SoundKey, templateOn: true, autoSaveLoad: false);
        host.Do(() => sound.isOn = false);
        Assert.False(Settings.HasKey(UIToggle.SoundKey));
        Assert.Equal(new[] { (EventID.OnSoundChange, (object?)0) }, posted);
    }

    /// <summary>
    /// Any name can serve as a key, but this one has no event tied to it. The empty list speaks for
    /// the sound and music events, the two being listened to.
    /// </summary>
    [Fact]
    public void Other_switches_store_under_their_name_and_post_nothing()
    {
        var (other, _) = MakeToggle<UIToggle>("BtnHints", templateOn: false);
        host.Do(() => other.isOn = true);
        Assert.Equal(1, Settings.GetInt("BtnHints"));
        Assert.Empty(posted);
    }

    /// <summary>
    /// Counts through the sequence: switching on buzzes (1), switching off does not, and a direct
    /// Vibrate call while off is ignored. Switching on again (2) and calling Vibrate while on (3)
    /// both reach the motor.
    /// </summary>
    [Fact]
    public void The_vibration_switch_buzzes_once_when_switched_on_only()
    {
        var motor = new LogVibrator();
        // Replaced before the switch is built, so that every buzz lands in this counter.
        host.Do(() => UIVibrate.Vibrator = motor);
        var (vibrate, _) = MakeToggle<UIVibrate>("BtnVibrate", templateOn: false);
        host.Do(() => vibrate.isOn = true);
        host.Do(() => vibrate.isOn = false);
        Assert.Equal(1, motor.Count);
        host.Do(UIVibrate.Vibrate);
        Assert.Equal(1, motor.Count);
        host.Do(() => vibrate.isOn = true);
        host.Do(UIVibrate.Vibrate);
        Assert.Equal(3, motor.Count);
    }

    /// <summary>
    /// Builds a slider from 0 to 3 with a value label. setUp runs while the object is still
    /// inactive, so scale, format and auto save are in place before the slider loads its value and
    /// writes its label.
    /// </summary>
    private (UISlider Slider, Text Label) MakeSlider(string name, Action<UISlider> setUp)
    {
        UISlider made = null!;
        Text text = null!;
        host.Do(() =>
        {
            text = Control("Value").AddComponent<Text>();
            var go = Control(name);
            go.SetActive(false);
            var slider = go.AddComponent<Slider>();
            slider.minValue = 0;
            slider.maxValue = 3;
            made = go.AddComponent<UISlider>();
            made.valueText = text;
            setUp(made);
            go.SetActive(true);
        });
        host.Step();
        return (made, text);
    }

    /// <summary>
    /// The scale affects the label only: 0.5 * 100 shows as 50.0%, while the stored number stays
    /// the raw 0.25 and not 25.
    /// </summary>
    [Fact]
    public void A_slider_label_shows_the_scaled_value_in_its_format_and_the_value_is_kept()
    {
        Settings.SetFloat("Volume", 0.5f);
        var (slider, label) = MakeSlider("Volume", s =>
        {
            s.scaleValue = 100;
            s.valueName = "%";
        });
        Assert.Equal("50.0%", label.text);
        host.Do(() => slider.Value = 0.25f);
        Assert.Equal("25.0%", label.text);
        Assert.Equal(0.25f, Settings.GetFloat("Volume"));
    }

    /// <summary>
    /// The level number multiplies the given 0.5 s. Ultra is 3, so 1.5 s or 90 frames at 60 per
    /// second; High is 2, so 60 frames; Low is 0, so the value is set at once without a frame.
    /// </summary>
    [Theory]
    [InlineData(Quality.Ultra, 90)]
    [InlineData(Quality.High, 60)]
    [InlineData(Quality.Low, 0)]
    public void A_slider_animation_takes_quality_times_its_time(Quality quality, int frames)
    {
        host.Do(() => QualityManager.Quality = quality);
        var (slider, _) = MakeSlider("Progress", s => s.autoSaveLoad = false);
        host.Do(() => slider.SetValueAnimation(3, 0.5f));
        if (frames == 0)
        {
            Assert.Equal(3f, slider.Value);
            return;
        }
        // Checks both sides of the expected end. For Ultra the value is still moving after 88
        // frames and has to be exactly 3 after 91, which leaves a frame or two for rounding.
        host.Step(frames - 2);
        Assert.InRange(slider.Value, 0.01f, 2.9999f);
        host.Step(3);
        Assert.Equal(3f, slider.Value);
    }
}
