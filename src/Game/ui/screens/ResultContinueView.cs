/*
 * Lays out the revive offer inside the result screen and hands each element that changes at run
 * time to a `UIGameOver` field. `ResultScreenView.Build` calls it last, and the panel and button
 * helpers come from that class too. `UIGameOver.ShowContinue` later resets the buttons and texts,
 * opens the panel through `animContinue` and starts the countdown that drives the dial.
 */
using HordeSquad.Game.UI.Layout;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using ArtPalette = HordeSquad.Game.Content.Art.ArtPalette;
using SpriteLibrary = HordeSquad.Game.Content.Art.SpriteLibrary;

namespace HordeSquad.Game.UI.Screens;

/// <summary>Builds the result screen's continue panel: the revive's title and kind, the countdown dial (a press skips a second), the encouragement line, the payment buttons and no thanks.</summary>
public static class ResultContinueView
{
    /// <summary>The countdown dial's centre (from the panel's centre) and size.</summary>
    public static readonly Rect DialRect = new(0, 130, 380, 380);

    /// <summary>Builds the panel into <paramref name="screen"/> and wires it to <paramref name="over"/>.</summary>
    public static void Build(RectTransform screen, UIGameOver over, SpriteLibrary sprites)
    {
        // `Panel` sets the title at half the height minus 110, so 1200 puts it at y 490, above the
        // kind line at 380.
        var rect = new Rect(ResultScreenView.PanelRect.x, ResultScreenView.PanelRect.y, ResultScreenView.PanelRect.width, 1200);
        var (panel, anim) = ResultScreenView.Panel(screen, sprites, "Continue", "REVIVE?", rect);
        over.animContinue = anim;
        over.rebornByDes = UiKit.Label(panel, "Kind", "second change", new Rect(0, 380, 800, 90), 56, ArtPalette.PanelDark, FontKeys.Bold);
        // Shares the dial's sprite and rectangle, so the full circle stays faintly visible as the
        // gold fill drains.
        var back = UiKit.Simple(panel, "Dial Back", sprites.Get("ui/wheel/hub"), DialRect);
        back.color = new Color(0.2f, 0.22f, 0.3f, 0.35f);
        var dial = UiKit.Simple(panel, "Dial", sprites.Get("ui/wheel/hub"), DialRect);
        dial.color = ArtPalette.Gold;
        dial.type = ImageType.Filled;
        dial.fillMethod = FillMethod.Radial360;
        // Starts full; `CountDownStep` sets it to 1 - elapsed / limit, so 1 s into 5 s gives 0.8.
        dial.fillAmount = 1f;
        over.rebornByCountDownImage = dial;
        over.rebornByCountDownText = UiKit.Label(panel, "Count", "5", new Rect(DialRect.x, DialRect.y, 300, 260), 190, ArtPalette.Outline, FontKeys.Bold);
        over.rebornBySkipButton = dial.gameObject.AddComponent<Button>();
        over.rebornByInfo = UiKit.Label(panel, "Info", string.Empty, new Rect(0, -150, 860, 100), 48, ArtPalette.PanelDark);
        // The four payment buttons share this spot because `ShowPaymentOption` switches on just
        // one per offer.
        var pay = new Rect(0, -300, 600, 160);
        var (ads, _) = ResultScreenView.Button(panel, sprites, "Revive Ad", "green", "   Revive", pay, 64);
        UiKit.Simple(ads.GetComponent<RectTransform>()!, "Ad", sprites.Get("ui/ad_badge"), new Rect(-200, 0, 110, 110));
        over.rebornByAdsButton = ads;
        var (coin, coinLabel) = ResultScreenView.Button(panel, sprites, "Revive Coin", "yellow", "-50", pay, 64);
        UiKit.Simple(coin.GetComponent<RectTransform>()!, "Coin", sprites.Get("ui/coin"), new Rect(-200, 0, 100, 100));
        over.rebornByCoinButton = coin;
        // Without this label a coin offer falls through to the free button. The text becomes base
        // cost times (revives + 1): 50 reads -50, then -100.
        over.rebornByCoinDes = coinLabel;
        var (gem, gemLabel) = ResultScreenView.Button(panel, sprites, "Revive Gem", "purple", "-10", pay, 64);
        UiKit.Simple(gem.GetComponent<RectTransform>()!, "Gem", sprites.Get("ui/diamond"), new Rect(-200, 0, 100, 100));
        over.rebornByDiamondButton = gem;
        over.rebornByDiamondDes = gemLabel;
        over.rebornByFreeButton = ResultScreenView.Button(panel, sprites, "Revive Free", "green", "Revive", pay, 64).Button;
        // Hidden when the offer opens; it appears once the whole seconds left drop to 3.
        over.noThanksButton = ResultScreenView.Button(panel, sprites, "No Thanks", "grey", "No thanks", new Rect(0, -470, 420, 120), 52).Button;
    }
}
