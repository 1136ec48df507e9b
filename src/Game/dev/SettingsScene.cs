using HordeSquad.Game.UI.Layout;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Localization;
using HordeSquad.Game.UI.Options;

namespace HordeSquad.Game.Dev;

/// <summary>
/// A developer scene for the settings pop-up: it opens over a plain field in the start-up's language and,
/// half a second later, its previous-language arrow is pressed once, so the frame shows every text of the
/// pop-up in the language before it in the list.
/// </summary>
public static class SettingsScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_Settings";

    /// <summary>Seconds (real time) from the open pop-up to the arrow press.</summary>
    public const float PressAfterSeconds = 0.5f;

    /// <summary>Builds the field, the pop-up and the director that presses the arrow.</summary>
    public static void Build()
    {
        var sprites = ContentRegistry.Sprites;
        var root = RootCanvas.NewUIRoot();
        var field = UiKit.Rect(root, "Field", new Rect(0, 0, 1080, 1920)).gameObject.AddComponent<Image>();
        field.color = new Color(0.32f, 0.42f, 0.30f);
        var popup = SettingsPopupView.Build(root, sprites);
        // The quality manager started with the root, before this slider existed: show its level once.
        if (QualityManager.instance is { } quality && quality.graphicSlider is { } slider)
        {
            slider.Value = QualityManager.QualityInt;
            quality.UpdateStatus();
        }
        LocalizedManager.UpdateAllText();
        new GameObject("Settings Director").AddComponent<SettingsDirector>().popup = popup;
    }
}
