using HordeSquad.Game.UI.Layout;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data.DevTools;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Localization;
using ArtPalette = HordeSquad.Game.Content.Art.ArtPalette;
using SpriteLibrary = HordeSquad.Game.Content.Art.SpriteLibrary;

namespace HordeSquad.Game.UI.Options;

/// <summary>
/// Builds the settings pop-up on the UI root and hands its controls to the root's managers: the
/// "BtnSound" switch to the sound manager, the "BtnMusic" switch to the music manager, the quality
/// slider and its label to the quality manager, the language name to the language manager. Call it
/// while the root scene is built, before those managers' first frame. Positions are reference pixels
/// from the pop-up's centre, y up.
/// </summary>
public static class SettingsPopupView
{
    /// <summary>Object name (and settings key) of the vibration switch.</summary>
    public const string VibrateKey = "BtnVibrate";

    /// <summary>The pop-up panel: centre and size (its animation shows it at the centre).</summary>
    public static readonly Rect PanelRect = new(0, 0, 920, 1160);

    /// <summary>Builds the pop-up under <paramref name="root"/>, wires the live managers and returns it.</summary>
    public static UISettingsPopup Build(RectTransform root, SpriteLibrary sprites)
    {
        var panel = UiKit.Sliced(root, "Settings", sprites.Get("ui/popup"), PanelRect).rectTransform;
        var anim = panel.gameObject.AddComponent<UIAnimation>();
        anim.navigation = UIAnimation.NavigationType.Popup;
        Localized(panel, "Title", "base_Settings", new Rect(0, 470, 700, 130), 96, TextAnchor.MiddleCenter, FontKeys.Bold);
        var close = UiKit.Simple(panel, "Close", sprites.Get("ui/close"), new Rect(370, 480, 110, 110)).gameObject.AddComponent<Button>();
        var sound = Switch<UIToggle>(panel, sprites, UIToggle.SoundKey, "ui/sound_on", "base_Sound", 300);
        var music = Switch<UIToggle>(panel, sprites, UIToggle.MusicKey, "ui/music_on", "base_Music", 150);
        Switch<UIVibrate>(panel, sprites, VibrateKey, "ui/alert", "base_Vibrate", 0);
        var (slider, quality) = QualitySlider(panel, sprites, -170);
        var (previous, next, name) = LanguageRow(panel, sprites, -360);

        if (SoundManager.instance is { } sm) sm.soundToggle = sound.toggle;
        if (MusicManager.instance is { } mm) mm.musicToggle = music;
        if (QualityManager.instance is { } qm)
        {
            qm.graphicSlider = slider;
            qm.qualityStatus = quality;
        }
        if (LocalizedManager.instance is { } lm) lm.currentName = name;

        panel.gameObject.SetActive(false);
        var popup = panel.gameObject.AddComponent<UISettingsPopup>();
        popup.anim = anim;
        popup.closeButton = close;
        popup.previousLanguageButton = previous;
        popup.nextLanguageButton = next;
        panel.gameObject.SetActive(true);
        return popup;
    }

    private static UILocalizedText Localized(RectTransform parent, string name, string key, Rect rect, int size, TextAnchor anchor, string font = FontKeys.Regular)
    {
        var text = UiKit.Label(parent, name, string.Empty, rect, size, ArtPalette.Outline, font);
        text.alignment = anchor;
        var localized = text.gameObject.AddComponent<UILocalizedText>();
        localized.Key = key;
        return localized;
    }

    // One row: icon, caption, the on/off box (its object carries the settings key) and its On/Off label.
    private static T Switch<T>(RectTransform panel, SpriteLibrary sprites, string key, string icon, string caption, float y) where T : UIToggle, new()
    {
        UiKit.Simple(panel, key + " Icon", sprites.Get(icon), new Rect(-360, y, 100, 100));
        Localized(panel, key + " Caption", caption, new Rect(-90, y, 400, 110), 60, TextAnchor.MiddleLeft);
        var status = Localized(panel, key + " Status", "On", new Rect(330, y, 160, 110), 52, TextAnchor.MiddleCenter, FontKeys.Bold);
        var box = UiKit.Sliced(panel, key, sprites.Get("ui/slot"), new Rect(180, y, 110, 110));
        box.gameObject.SetActive(false);
        var toggle = box.gameObject.AddComponent<Toggle>();
        toggle.graphic = UiKit.Simple(box.rectTransform, "Check", sprites.Get("ui/check"), new Rect(0, 0, 80, 80));
        toggle.isOn = true;
        var control = box.gameObject.AddComponent<T>();
        control.toggle = toggle;
        control.status = status;
        box.gameObject.SetActive(true);
        return control;
    }

    private static (UISlider Slider, UILocalizedText Label) QualitySlider(RectTransform panel, SpriteLibrary sprites, float y)
    {
        Localized(panel, "Graphics Caption", "base_Graphics", new Rect(-250, y + 55, 300, 90), 56, TextAnchor.MiddleLeft);
        var label = Localized(panel, "Graphics Status", string.Empty, new Rect(250, y + 55, 300, 90), 52, TextAnchor.MiddleRight, FontKeys.Bold);
        var body = UiKit.Rect(panel, "GraphicSlider", new Rect(0, y - 40, 760, 56));
        body.gameObject.SetActive(false);
        UiKit.Sliced(body, "Track", sprites.Get("ui/bar_bg"), new Rect(0, 0, 760, 56));
        var slider = body.gameObject.AddComponent<Slider>();
        var fillArea = PanelLayout.Place(body, "Fill Area", new Rect(4, 4, 752, 48));
        var fill = UiKit.Sliced(fillArea, "Fill", sprites.Get("ui/bar_fill"), new Rect(0, 0, 0, 0));
        PanelLayout.Stretch(fill.rectTransform, Vector2.Zero);
        var handleArea = PanelLayout.Place(body, "Handle Area", new Rect(4, 0, 752, 56));
        var handle = UiKit.Sliced(handleArea, "Handle", sprites.Get("ui/button/yellow"), new Rect(0, 0, 0, 0));
        PanelLayout.Stretch(handle.rectTransform, new Vector2(76, 28));
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.targetGraphic = handle;
        slider.minValue = 0f;
        slider.maxValue = 3f;
        slider.wholeNumbers = true;
        var control = body.gameObject.AddComponent<UISlider>();
        control.slider = slider;
        // The quality manager keeps the level itself, under its own key.
        control.autoSaveLoad = false;
        body.gameObject.SetActive(true);
        return (control, label);
    }

    private static (Button Previous, Button Next, Text Name) LanguageRow(RectTransform panel, SpriteLibrary sprites, float y)
    {
        Localized(panel, "Language Caption", "base_Language", new Rect(0, y + 20, 600, 90), 56, TextAnchor.MiddleCenter);
        var (previous, previousLabel) = UiKit.TextButton(panel, "Language Previous", sprites.Get("ui/button/blue"), new Rect(-330, y - 100, 130, 120));
        previousLabel.text = "<";
        var (next, nextLabel) = UiKit.TextButton(panel, "Language Next", sprites.Get("ui/button/blue"), new Rect(330, y - 100, 130, 120));
        nextLabel.text = ">";
        var name = UiKit.Label(panel, "Language Name", string.Empty, new Rect(0, y - 100, 460, 110), 60, ArtPalette.Outline, FontKeys.Bold);
        return (previous, next, name);
    }
}
