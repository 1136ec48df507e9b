using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Game.Content;
using ArtPalette = HordeSquad.Game.Content.Art.ArtPalette;
using SpriteLibrary = HordeSquad.Game.Content.Art.SpriteLibrary;
using HordeSquad.Game.Core;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Screens;
using HordeSquad.Game.UI.Layout;

namespace HordeSquad.Game.Dev;

/// <summary>
/// A developer scene for the battle's small screens: the score widget at the top with its combo, the
/// score's one-time high-score word zoomed in, then the pause panel over the dimmed field (the pause
/// stops game time, so the word stays where it was).
/// Positions are reference pixels from the canvas centre, y up.
/// </summary>
public static class PauseScoreScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_PauseScore";

    /// <summary>Canvas reference size, pixels.</summary>
    public static readonly Vector2 Reference = RootCanvas.Reference;

    /// <summary>The score pill: centre and size.</summary>
    public static readonly Rect ScoreRect = new(0, 820, 560, 150);

    /// <summary>The combo count under the pill: centre and size.</summary>
    public static readonly Rect ComboRect = new(0, 690, 300, 100);

    /// <summary>The perfect toast's word at rest: centre and size.</summary>
    public static readonly Rect WordRect = new(0, 430, 1040, 200);

    /// <summary>The pause panel: centre and size.</summary>
    public static readonly Rect PanelRect = new(0, -200, 820, 720);

    /// <summary>The resume button, from the panel's centre.</summary>
    public static readonly Rect ResumeRect = new(0, -20, 560, 150);

    /// <summary>The home button, from the panel's centre.</summary>
    public static readonly Rect BackRect = new(0, -210, 560, 150);

    /// <summary>The scores the director posts, in order; the last passes the high-score mark.</summary>
    public static readonly int[] Scores = { 12, 34, 57 };

    /// <summary>Seconds from the combo to the pause: the word (0.375 s in) and the pulses have settled.</summary>
    public const float PauseAfterSeconds = 0.5f;

    /// <summary>The perfect count the director posts.</summary>
    public const int Combo = 3;

    /// <summary>Builds the field, the widgets, the panel, and the director that plays them.</summary>
    public static void Build()
    {
        var sprites = ContentRegistry.Sprites;
        var root = RootCanvas.NewUIRoot();
        var field = UiKit.Rect(root, "Field", new Rect(0, 0, 1080, 1920)).gameObject.AddComponent<Image>();
        field.color = new Color(0.32f, 0.52f, 0.3f);

        var pill = UiKit.Sliced(root, "Score", sprites.Get("ui/panel_dark"), ScoreRect);
        UiKit.Label(pill.rectTransform, "Caption", ScreenTexts.Get(ScreenTexts.ScoreCaption), new Rect(-130, 0, 260, 110), 56, ArtPalette.Gold, FontKeys.Bold);
        var value = UiKit.Label(pill.rectTransform, "Value", "0", new Rect(140, 0, 240, 120), 80, Color.white, FontKeys.Bold);
        var combo = UiKit.Label(root, "Combo", string.Empty, ComboRect, 72, ArtPalette.Gold, FontKeys.Bold);
        combo.gameObject.SetActive(false);

        var pause = RootCanvas.BuildPause(root, sprites, PanelRect, ResumeRect, BackRect);
        var toast = BuildWord(root);

        // Fields are in place before the widget wakes and subscribes, as a loaded scene would have them.
        var holder = new GameObject("Score Widget");
        holder.SetActive(false);
        var score = holder.AddComponent<UIScore>();
        (score.scoreTxt, score.comboTxt, score.perfectToast, score.type) = (value, combo, toast, UIAnimType.Scale);
        holder.SetActive(true);

        new GameObject("Pause Score Director").AddComponent<PauseScoreDirector>().pause = pause;
    }

    private static UIPerfectToast BuildWord(RectTransform root)
    {
        var word = UiKit.Label(root, "Perfect Word", string.Empty, WordRect, 120, new Color(1f, 25f / 255f, 10f / 255f), FontKeys.Bold);
        var holder = new GameObject("Perfect Toast");
        holder.SetActive(false);
        var toast = holder.AddComponent<UIPerfectToast>();
        (toast.textMes, toast.textMesRectTransform) = (word, word.rectTransform);
        holder.SetActive(true);
        return toast;
    }
}
