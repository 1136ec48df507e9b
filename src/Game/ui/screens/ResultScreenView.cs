using HordeSquad.Game.UI.Layout;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;
using HordeSquad.Game.Meta;
using ArtPalette = HordeSquad.Game.Content.Art.ArtPalette;
using SpriteLibrary = HordeSquad.Game.Content.Art.SpriteLibrary;

namespace HordeSquad.Game.UI.Screens;

/// <summary>
/// Builds the result screen's body into its full-canvas rectangle: the level label, the win panel with
/// the bonus wheel, the lose panel and the continue panel. Nothing is placed above <see cref="TopFree"/>:
/// the coin bar and the banner own the top of the canvas. Positions are reference pixels from the
/// screen's centre, y up.
/// </summary>
public static class ResultScreenView
{
    /// <summary>Highest y any result element reaches, reference pixels from the centre.</summary>
    public const float TopFree = 760f;

    /// <summary>The wheel's multipliers in turning order.</summary>
    public static readonly int[] WheelValues = { 2, 3, 2, 4, 2, 3, 2, 5 };

    /// <summary>The level label: centre and size.</summary>
    public static readonly Rect LevelRect = new(0, 700, 900, 120);

    /// <summary>Each panel: centre and size (a shown panel stands at the centre, where its animation puts it).</summary>
    public static readonly Rect PanelRect = new(0, 0, 960, 1240);

    /// <summary>The wheel's centre (from the panel's centre) and its rim's size.</summary>
    public static readonly Rect WheelRect = new(0, 170, 560, 560);

    /// <summary>Fills <paramref name="screen"/> (the object carrying <paramref name="over"/>) with the three panels and wires them to it.</summary>
    public static void Build(RectTransform screen, UIGameOver over, SpriteLibrary sprites)
    {
        var dim = screen.gameObject.GetComponent<Image>() ?? screen.gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.6f);
        over.txtLevel = UiKit.Label(screen, "Level", "LEVEL 1", LevelRect, 110, ArtPalette.Gold, FontKeys.Bold);
        BuildWin(screen, over, sprites);
        BuildLose(screen, over, sprites);
        ResultContinueView.Build(screen, over, sprites);
    }

    /// <summary>A panel: its sliced background, title and show/hide animation.</summary>
    internal static (RectTransform Panel, UIAnimation Anim) Panel(RectTransform screen, SpriteLibrary sprites, string name, string title, Rect rect)
    {
        var panel = UiKit.Sliced(screen, name, sprites.Get("ui/popup"), rect).rectTransform;
        var anim = panel.gameObject.AddComponent<UIAnimation>();
        // The screen shows and hides its panels itself, one at a time.
        anim.dontPlayWithParent = true;
        UiKit.Label(panel, "Title", title, new Rect(0, rect.height / 2 - 110, rect.width - 80, 140), 104, ArtPalette.Outline, FontKeys.Bold);
        return (panel, anim);
    }

    /// <summary>A coloured button with a bold label; returns the button and its label.</summary>
    internal static (Button Button, Text Label) Button(RectTransform parent, SpriteLibrary sprites, string name, string colour, string text, Rect rect, int size = 60)
    {
        var (button, label) = UiKit.TextButton(parent, name, sprites.Get("ui/button/" + colour), rect);
        label.text = text;
        label.fontSize = size;
        return (button, label);
    }

    private static void BuildWin(RectTransform screen, UIGameOver over, SpriteLibrary sprites)
    {
        var (panel, anim) = Panel(screen, sprites, "Win", "VICTORY!", PanelRect);
        over.animWin = anim;
        over.rouletteController = BuildWheel(panel, sprites);
        var row = UiKit.Rect(panel, "Reward", new Rect(0, -220, 600, 130));
        UiKit.Simple(row, "Coin", sprites.Get("ui/coin"), new Rect(-120, 0, 110, 110));
        over.txtNormalRerward = UiKit.Label(row, "Amount", "+0", new Rect(80, 0, 320, 130), 96, ArtPalette.Outline, FontKeys.Bold);
        over.txtNormalRerward.alignment = TextAnchor.MiddleLeft;
        var (x5, _) = Button(panel, sprites, "Multiply", "green", string.Empty, new Rect(0, -380, 640, 150));
        UiKit.Simple(x5.GetComponent<RectTransform>()!, "Ad", sprites.Get("ui/ad_badge"), new Rect(-230, 0, 110, 110));
        UiKit.Simple(x5.GetComponent<RectTransform>()!, "Coin", sprites.Get("ui/coin"), new Rect(-110, 0, 90, 90));
        over.txtX5Coin = UiKit.Label(x5.GetComponent<RectTransform>()!, "Amount", "+0", new Rect(90, 4, 300, 140), 80, Color.white, FontKeys.Bold);
        over.x5Button = x5;
        over.nextButton = Button(panel, sprites, "Next", "blue", "Next", new Rect(0, -540, 420, 120)).Button;
    }

    private static RouletteController BuildWheel(RectTransform panel, SpriteLibrary sprites)
    {
        var wheel = UiKit.Rect(panel, "Wheel", WheelRect);
        UiKit.Simple(wheel, "Rim", sprites.Get("ui/wheel/rim"), new Rect(0, 0, WheelRect.width, WheelRect.height));
        var disc = UiKit.Rect(wheel, "Disc", new Rect(0, 0, WheelRect.width, WheelRect.height));
        var view = wheel.gameObject.AddComponent<RouletteDiscView>();
        view.disc = disc;
        view.radius = WheelRect.width * 0.33f;
        for (var i = 0; i < WheelValues.Length; i++)
        {
            var tile = UiKit.Simple(disc, "Item " + (i + 1), sprites.Get("ui/slot"), new Rect(0, 0, 130, 130));
            tile.color = WheelValues[i] >= 4 ? ArtPalette.Gold : ArtPalette.Panel;
            UiKit.Label(tile.rectTransform, "Value", "x" + WheelValues[i], new Rect(0, 0, 130, 130), 58, ArtPalette.Outline, FontKeys.Bold);
            view.tiles.Add(tile.rectTransform);
        }
        UiKit.Simple(wheel, "Hub", sprites.Get("ui/wheel/hub"), new Rect(0, 0, 150, 150));
        var pointer = UiKit.Simple(wheel, "Pointer", sprites.Get("ui/wheel/pointer"), new Rect(0, WheelRect.height / 2 + 16, 70, 86));
        pointer.rectTransform.pivot = new Vector2(0.5f, 1f);
        var roulette = wheel.gameObject.AddComponent<RouletteController>();
        roulette.itemsTf = disc;
        roulette.highlightTf = pointer.rectTransform;
        roulette.bonusValue = (int[])WheelValues.Clone();
        view.Place();
        return roulette;
    }

    private static void BuildLose(RectTransform screen, UIGameOver over, SpriteLibrary sprites)
    {
        var rect = new Rect(PanelRect.x, PanelRect.y, PanelRect.width, 1000);
        var (panel, anim) = Panel(screen, sprites, "Lose", "DEFEAT", rect);
        over.animLose = anim;
        var row = UiKit.Rect(panel, "Coins", new Rect(0, 140, 600, 140));
        UiKit.Simple(row, "Coin", sprites.Get("ui/coin"), new Rect(-120, 0, 120, 120));
        over.txtCoinLosePanel = UiKit.Label(row, "Amount", "0", new Rect(80, 0, 320, 140), 100, ArtPalette.Outline, FontKeys.Bold);
        over.txtCoinLosePanel.alignment = TextAnchor.MiddleLeft;
        over.restartButton = Button(panel, sprites, "Restart", "green", "Restart", new Rect(0, -110, 560, 150)).Button;
        over.backButton2 = Button(panel, sprites, "Back", "blue", "Home", new Rect(0, -300, 560, 150)).Button;
    }
}
