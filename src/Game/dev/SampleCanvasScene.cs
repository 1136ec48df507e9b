using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Layout;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Content;
using ArtPalette = HordeSquad.Game.Content.Art.ArtPalette;
using SpriteLibrary = HordeSquad.Game.Content.Art.SpriteLibrary;

namespace HordeSquad.Game.Dev;

/// <summary>
/// A developer scene with one screen canvas showing the UI kit at work: a 9-sliced panel, sliced buttons with
/// labels, a radial cooldown ring, a fill bar, a toggle, a slider, a line in each of the game's twelve
/// languages (each in its own language's font order), a rich-text line and a row of characters no face has,
/// so one screenshot shows whether every script draws and what a missing glyph would look like.
/// Layout is in reference pixels from the canvas's top-left corner, y down.
/// </summary>
public static class SampleCanvasScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_SampleCanvas";

    /// <summary>Canvas reference size, pixels.</summary>
    public static readonly Vector2 Reference = UI.RootCanvas.Reference;

    /// <summary>Fill amount of the cooldown ring (0..1).</summary>
    public const float RingFill = 0.65f;

    /// <summary>Fill amount of the horizontal bar (0..1).</summary>
    public const float BarFill = 0.7f;

    /// <summary>Starting value of the slider (0..1).</summary>
    public const float SliderValue = 0.3f;

    /// <summary>Glyph size of the text rows, reference pixels.</summary>
    public const int RowFontSize = 44;

    /// <summary>Top of the first text row, reference pixels.</summary>
    public const float RowsTop = 718f;

    /// <summary>Height of one text row, reference pixels.</summary>
    public const float RowHeight = 80f;

    /// <summary>Left edge and width of the language-code column, reference pixels.</summary>
    public const float CodeLeft = 80f, CodeWidth = 180f;

    /// <summary>Left edge and width of the sample column, reference pixels.</summary>
    public const float SampleLeft = 270f, SampleWidth = 760f;

    /// <summary>One sentence per game language, with the letters that language needs beyond plain ASCII.</summary>
    public static readonly (string Language, string Text)[] Languages =
    {
        ("en-UK", "Start the battle!"),
        ("de-DE", "Starte die Schlacht! Größe"),
        ("es-ES", "¡Empieza la batalla! Año"),
        ("fr-FR", "Lance la bataille ! Été"),
        ("id-ID", "Mulai pertempuran!"),
        ("ja-JP", "バトル開始！ゾンビを倒せ"),
        ("ko-KR", "전투 시작! 좀비를 물리쳐라"),
        ("pt-BR", "Comece a batalha! Ação"),
        ("ru-RU", "Начать битву! Ёжик"),
        ("vi-VN", "Bắt đầu trận chiến! Tiếng Việt"),
        ("zh-Hans", "开始战斗！消灭僵尸"),
        ("zh-Hant", "開始戰鬥！消滅殭屍"),
    };

    /// <summary>Row index of the rich-text line (after the language rows).</summary>
    public static int RichRow => Languages.Length;

    /// <summary>The rich-text line: a colour span and a size span inside plain text.</summary>
    public const string RichText = "Rich: <color=#FFCC00>gold</color> and <size=60>big</size> text";

    /// <summary>Row index of the missing-glyph reference line (last row).</summary>
    public static int MissingRow => Languages.Length + 1;

    /// <summary>Private-use characters no shipped face draws: this row shows what the host does with a missing glyph.</summary>
    public const string MissingText = "\uE000\uE001\uE002\uE003\uE004";

    /// <summary>Colour of the sample text, drawn on the dark panel.</summary>
    public static readonly Color TextColor = Color.white;

    /// <summary>The sample text rectangle of row <paramref name="row"/>, reference pixels from the canvas's top-left, y down.</summary>
    public static Rect SampleRect(int row) => new(SampleLeft, RowsTop + row * RowHeight, SampleWidth, RowHeight);

    /// <summary>The code column rectangle of row <paramref name="row"/>, reference pixels from the canvas's top-left, y down.</summary>
    public static Rect CodeRect(int row) => new(CodeLeft, RowsTop + row * RowHeight, CodeWidth, RowHeight);

    /// <summary>A canvas rectangle (reference pixels, top-left origin) in window pixels for a back buffer of <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static Rect ToScreen(Rect reference, int width, int height)
    {
        var fit = Canvas.ScaleFor(width, height, Reference);
        return new Rect(fit.Area.x + reference.x * fit.Scale, fit.Area.y + reference.y * fit.Scale, reference.width * fit.Scale, reference.height * fit.Scale);
    }

    /// <summary>Window pixels per reference pixel for a back buffer of <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static float ScreenScale(int width, int height) => Canvas.ScaleFor(width, height, Reference).Scale;

    /// <summary>Font key the sample of <paramref name="language"/> is drawn with: pinned to that language's face order.</summary>
    public static string SampleFont(string language) => FontKeys.ForLanguage(FontKeys.Regular, language);

    /// <summary>Builds the canvas.</summary>
    public static void Build()
    {
        var lib = ContentRegistry.Sprites;
        var canvas = new GameObject("Sample Canvas").AddComponent<Canvas>();
        canvas.referenceResolution = Reference;
        var root = canvas.rectTransform;

        Sliced(root, "Panel", lib.Get("ui/panel"), new Rect(24, 24, 1032, 1872));
        Label(root, "Title", "Sample canvas", new Rect(60, 48, 960, 90), 64, ArtPalette.Outline, TextAnchor.MiddleCenter, FontKeys.Bold);

        var colours = new[] { ("green", "Play"), ("blue", "Shop"), ("red", "Quit") };
        for (var i = 0; i < colours.Length; i++)
        {
            var image = Sliced(root, "Button " + colours[i].Item2, lib.Get("ui/button/" + colours[i].Item1), new Rect(70 + i * 325, 160, 290, 124));
            image.gameObject.AddComponent<Button>();
            Label(image.rectTransform, "Label", colours[i].Item2, new Rect(0, 0, 290, 112), 52, Color.white, TextAnchor.MiddleCenter, FontKeys.Bold);
        }

        // Cooldown ring: the dimmed coin under the part still cooling down, the bright one sweeping clockwise from the top.
        var coin = lib.Get("ui/coin");
        Simple(root, "Ring Back", coin, new Rect(70, 318, 220, 220)).color = new Color(0.3f, 0.3f, 0.38f, 0.8f);
        var ring = Simple(root, "Ring", coin, new Rect(70, 318, 220, 220));
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 2;
        ring.fillAmount = RingFill;
        Label(root, "Ring Label", $"{RingFill * 100:0}%", new Rect(70, 540, 220, 60), 44, ArtPalette.Outline, TextAnchor.MiddleCenter, FontKeys.Bold);

        var track = Sliced(root, "Bar", lib.Get("ui/bar_bg"), new Rect(330, 330, 680, 60));
        var bar = Simple(track.rectTransform, "Bar Fill", lib.Get("ui/bar_fill"), new Rect(6, 6, 668, 48));
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = BarFill;
        Label(track.rectTransform, "Bar Label", $"XP {BarFill * 100:0}%", new Rect(0, 0, 680, 60), 36, Color.white, TextAnchor.MiddleCenter, FontKeys.Bold);

        var box = Sliced(root, "Toggle", lib.Get("ui/slot"), new Rect(330, 430, 96, 96));
        var toggle = box.gameObject.AddComponent<Toggle>();
        var check = Simple(box.rectTransform, "Check", lib.Get("ui/check"), new Rect(12, 12, 72, 72));
        check.preserveAspect = true;
        toggle.graphic = check;
        toggle.isOn = true;
        Label(root, "Toggle Label", "Sound effects", new Rect(450, 430, 560, 96), 48, ArtPalette.Outline, TextAnchor.MiddleLeft);

        BuildSlider(root, lib);

        Sliced(root, "Text Panel", lib.Get("ui/panel_dark"), new Rect(44, RowsTop - 22, 992, (MissingRow + 1) * RowHeight + 44));
        var codeColour = new Color(0.62f, 0.72f, 0.88f);
        for (var i = 0; i < Languages.Length; i++)
        {
            var (language, sample) = Languages[i];
            Label(root, "Code " + language, language, CodeRect(i), RowFontSize, codeColour, TextAnchor.UpperLeft);
            var line = Label(root, "Sample " + language, sample, SampleRect(i), RowFontSize, TextColor, TextAnchor.UpperLeft, SampleFont(language));
            line.boldFont = FontKeys.ForLanguage(FontKeys.Bold, language);
        }
        Label(root, "Code rich", "rich", CodeRect(RichRow), RowFontSize, codeColour, TextAnchor.UpperLeft);
        Label(root, "Sample rich", RichText, SampleRect(RichRow), RowFontSize, TextColor, TextAnchor.UpperLeft);
        Label(root, "Code missing", "missing", CodeRect(MissingRow), RowFontSize, codeColour, TextAnchor.UpperLeft);
        Label(root, "Sample missing", MissingText, SampleRect(MissingRow), RowFontSize, TextColor, TextAnchor.UpperLeft);
    }

    private static void BuildSlider(RectTransform root, SpriteLibrary lib)
    {
        var slider = Place(root, "Slider", new Rect(340, 570, 660, 56)).gameObject.AddComponent<Slider>();
        Sliced(slider.rectTransform, "Track", lib.Get("ui/bar_bg"), new Rect(0, 0, 660, 56));
        var fillArea = Place(slider.rectTransform, "Fill Area", new Rect(4, 4, 652, 48));
        var fill = Sliced(fillArea, "Fill", lib.Get("ui/bar_fill"), new Rect(0, 0, 0, 0));
        Stretch(fill.rectTransform, Vector2.Zero);
        var handleArea = Place(slider.rectTransform, "Handle Area", new Rect(4, 0, 652, 56));
        var handle = Sliced(handleArea, "Handle", lib.Get("ui/button/yellow"), new Rect(0, 0, 0, 0));
        handle.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        Stretch(handle.rectTransform, new Vector2(76, 28));
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.targetGraphic = handle;
        slider.value = SliderValue;
    }

    /// <summary>Fills the parent (the slider moves the anchors later), grown by <paramref name="grow"/> reference pixels.</summary>
    private static void Stretch(RectTransform rt, Vector2 grow) => Data.DevTools.PanelLayout.Stretch(rt, grow);

    /// <summary>A child rectangle placed by its top-left corner inside <paramref name="parent"/> (reference pixels, y down).</summary>
    private static RectTransform Place(RectTransform parent, string name, Rect r) => Data.DevTools.PanelLayout.Place(parent, name, r);

    private static Image Simple(RectTransform parent, string name, Sprite sprite, Rect r)
    {
        var image = Place(parent, name, r).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        return image;
    }

    private static Image Sliced(RectTransform parent, string name, Sprite sprite, Rect r) => Data.DevTools.PanelLayout.Picture(parent, name, sprite, r);

    private static Text Label(RectTransform parent, string name, string text, Rect r, int size, Color colour, TextAnchor anchor, string font = FontKeys.Regular) =>
        Data.DevTools.PanelLayout.LineLabel(parent, name, text, r, size, colour, anchor, font);
}
