using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Content;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.UI.Layout;
using HordeSquad.Game.UI.Localization;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Game.UI.Hud;

/// <summary>
/// Builds the battle HUD under a canvas rectangle: the mission panel (icon, title, progress text and
/// bar), the level number, the pause button (resume, back and play start off), the inventory slot with
/// its flying icon, the score widget and the blinking boss alert. Positions are reference pixels from
/// the canvas centre, y up, on the 1080x1920 canvas; the top bar hangs from the top edge, which the
/// banner area lowers while a banner shows.
/// </summary>
public static class UIInGameLayout
{
    /// <summary>The mission panel: centre and size.</summary>
    public static readonly Rect MissionRect = new(-130, 830, 760, 200);

    /// <summary>The pause button.</summary>
    public static readonly Rect PauseRect = new(440, 850, 140, 140);

    /// <summary>The level number, under the pause button.</summary>
    public static readonly Rect LevelRect = new(400, 735, 250, 70);

    /// <summary>The inventory slot, under the mission panel.</summary>
    public static readonly Rect SlotRect = new(-430, 640, 140, 140);

    /// <summary>The score pill, beside the slot.</summary>
    public static readonly Rect ScoreRect = new(60, 640, 400, 110);

    /// <summary>The boss alert.</summary>
    public static readonly Rect AlertRect = new(0, 380, 900, 150);

    /// <summary>Size of the flying item icon.</summary>
    public static readonly Vector2 FlyingIconSize = new(110, 110);

    /// <summary>
    /// Makes the HUD under <paramref name="parent"/> and returns it enabled; <paramref name="battleCamera"/>
    /// projects picked-up items for their flight (the main camera when null). Build it after the battle's
    /// managers, or at least before the level's set-up (it links to them again then).
    /// </summary>
    public static UIInGame Build(RectTransform parent, Camera? battleCamera = null)
    {
        var sprites = ContentRegistry.Sprites;
        var root = UiKit.Rect(parent, "UIInGame", new Rect(0, 0, 1080, 1920));
        // Wired before the component wakes, as a loaded scene would have its fields.
        root.gameObject.SetActive(false);
        var hud = root.gameObject.AddComponent<UIInGame>();
        hud.canvasTransform = root;
        hud.mainCam = battleCamera ?? Camera.main;
        BannerRoom.Make(root);

        var panel = PinTop(UiKit.Sliced(root, "Mission", sprites.Get("ui/panel_dark"), MissionRect).rectTransform);
        var iconBack = UiKit.Simple(panel, "Icon Slot", sprites.Get("ui/slot"), new Rect(-285, 0, 160, 160));
        hud.missionIcon = UiKit.Simple(iconBack.rectTransform, "Icon", sprites.Get("ui/mission/KillEnemy"), new Rect(0, 0, 120, 120));
        hud.missionContentTxt = UiKit.Label(panel, "Title", string.Empty, new Rect(80, 50, 540, 70), 50, ArtPalette.Gold, FontKeys.Bold);
        hud.missionProcessTxt = UiKit.Label(panel, "Progress", string.Empty, new Rect(80, -8, 540, 60), 48, Color.white, FontKeys.Bold);
        UiKit.Sliced(panel, "Bar", sprites.Get("ui/bar_bg"), new Rect(80, -62, 520, 34));
        var fill = UiKit.Simple(panel, "Fill", sprites.Get("ui/bar_fill"), new Rect(80, -62, 512, 26));
        (fill.preserveAspect, fill.type, fill.fillMethod, fill.fillAmount) = (false, ImageType.Filled, FillMethod.Horizontal, 0f);
        hud.prgressFillImg = fill;

        hud.pauseButton = IconButton(root, "Pause", "ui/pause", PauseRect, true);
        hud.resumeButton = IconButton(root, "Resume", "ui/play", new Rect(440, 850, 140, 140), false);
        hud.backButton = IconButton(root, "Back", "ui/back", new Rect(280, 850, 140, 140), false);
        hud.playButton = IconButton(root, "Play", "ui/play", new Rect(120, 850, 140, 140), false);
        hud.levelTxt = UiKit.Label(root, "Level", string.Empty, LevelRect, 46, Color.white, FontKeys.Bold);
        PinTop(hud.levelTxt.rectTransform);

        var slotImage = UiKit.Simple(root, "Inventory", sprites.Get("ui/slot"), SlotRect);
        PinTop(slotImage.rectTransform);
        var slot = slotImage.gameObject.AddComponent<UIInventoryItem>();
        slot.rect = slotImage.rectTransform;
        slot.itemIcon = UiKit.Simple(slotImage.rectTransform, "Item", sprites.Get("ui/gift"), new Rect(0, 0, 100, 100));
        slot.coverObj = UiKit.Simple(slotImage.rectTransform, "Cover", sprites.Get("ui/lock"), new Rect(0, 0, 70, 70)).gameObject;
        slot.RemoveItem();
        hud.uiInventoryItem = slot;

        BuildScore(root, sprites);
        hud.alertObj = BuildAlert(root, sprites);

        var flying = UiKit.Simple(root, "Flying Item", sprites.Get("ui/gift"), new Rect(0, 0, FlyingIconSize.X, FlyingIconSize.Y));
        flying.raycastTarget = false;
        flying.gameObject.SetActive(false);
        (hud.uiItemIcon, hud.uiItemIconRect) = (flying, flying.rectTransform);

        root.gameObject.SetActive(true);
        return hud;
    }

    // The top bar hangs from the HUD's top edge, so it moves down as a whole when the banner takes the top strip.
    private static RectTransform PinTop(RectTransform rt)
    {
        var y = rt.anchoredPosition.Y;
        rt.anchorMin = new Vector2(rt.anchorMin.X, 1f);
        rt.anchorMax = new Vector2(rt.anchorMax.X, 1f);
        rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, y - RootCanvas.Reference.Y / 2f);
        return rt;
    }

    private static Button IconButton(RectTransform root, string name, string sprite, Rect r, bool active)
    {
        var image = UiKit.Simple(root, name, ContentRegistry.Sprites.Get(sprite), r);
        var button = image.gameObject.AddComponent<Button>();
        PinTop(image.rectTransform);
        image.gameObject.SetActive(active);
        return button;
    }

    private static void BuildScore(RectTransform root, SpriteLibrary sprites)
    {
        var pill = UiKit.Sliced(root, "Score", sprites.Get("ui/panel_dark"), ScoreRect);
        PinTop(pill.rectTransform);
        UiKit.Label(pill.rectTransform, "Caption", ScreenTexts.Get(ScreenTexts.ScoreCaption), new Rect(-90, 0, 200, 90), 44, ArtPalette.Gold, FontKeys.Bold);
        var value = UiKit.Label(pill.rectTransform, "Value", "0", new Rect(100, 0, 180, 90), 60, Color.white, FontKeys.Bold);
        var holder = new GameObject("Score Widget");
        holder.transform.SetParent(pill.rectTransform, false);
        holder.SetActive(false);
        holder.AddComponent<UIScore>().scoreTxt = value;
        holder.SetActive(true);
    }

    private static TwinklingObject BuildAlert(RectTransform root, SpriteLibrary sprites)
    {
        var alert = UiKit.Rect(root, "Boss Alert", AlertRect);
        alert.gameObject.SetActive(false);
        alert.gameObject.AddComponent<CanvasGroup>();
        UiKit.Sliced(alert, "Band", sprites.Get("ui/panel_dark"), new Rect(0, 0, AlertRect.width, AlertRect.height));
        UiKit.Simple(alert, "Icon", sprites.Get("ui/boss_icon"), new Rect(-360, 0, 120, 120));
        var words = UiKit.Label(alert, "Words", string.Empty, new Rect(60, 0, 700, 110), 64, new Color(1f, 0.3f, 0.22f), FontKeys.Bold);
        var bound = words.gameObject.AddComponent<UILocalizedText>();
        bound.uiText = words;
        bound.Key = HudKeys.BossAlert;
        return alert.gameObject.AddComponent<TwinklingObject>();
    }
}
