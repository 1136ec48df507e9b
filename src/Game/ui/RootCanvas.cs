using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content;
using ArtPalette = HordeSquad.Game.Content.Art.ArtPalette;
using SpriteLibrary = HordeSquad.Game.Content.Art.SpriteLibrary;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.DevTools;
using HordeSquad.Game.UI.Layout;
using HordeSquad.Game.Meta;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Game.UI;

/// <summary>
/// The UI of the persistent root scene: the canvas with the UI root, every screen the state flow
/// drives (in draw order, back to front), the toast, the message pop-up and the developer panel.
/// Positions are reference pixels from the canvas centre, y up.
/// </summary>
public static class RootCanvas
{
    /// <summary>Canvas reference size, pixels.</summary>
    public static readonly Vector2 Reference = new(1080f, 1920f);

    /// <summary>The loading bar: centre and size, reference pixels.</summary>
    public static readonly Rect BarRect = new(0, -560, 860, 64);

    /// <summary>The loading status line: centre and size, reference pixels.</summary>
    public static readonly Rect StatusRect = new(0, -440, 1000, 110);

    /// <summary>Background of the splash and the loading screen.</summary>
    public static readonly Color Backdrop = new(0.10f, 0.12f, 0.16f);

    /// <summary>Game title on the splash and the loading screen.</summary>
    public const string Title = "Horde Squad";

    /// <summary>The toast banner at rest: centre (from the toast root's centre) and size, reference pixels.</summary>
    public static readonly Rect ToastRect = new(0, 0, 900, 140);

    /// <summary>Height of the toast's root under the top edge, reference pixels: the banner rests at its middle.</summary>
    public const float ToastDepth = 200f;

    /// <summary>The message pop-up: centre and size, reference pixels.</summary>
    public static readonly Rect PopupRect = new(0, 0, 860, 600);

    /// <summary>Builds the canvas and its screens and hands the screens to a new <see cref="GameUIManager"/> beside it.</summary>
    public static GameUIManager Build()
    {
        var sprites = ContentRegistry.Sprites;
        var root = NewUIRoot();

        // The manager is made inactive so every reference is in place before it wakes, as a loaded scene would have them.
        var holder = new GameObject(nameof(GameUIManager));
        holder.SetActive(false);
        var ui = holder.AddComponent<GameUIManager>();
        ui.mainScreen = BuildHome(root, sprites, null);
        BannerRoom.Make((RectTransform)ui.mainScreen.transform);
        // Full canvas like the other screens (showing slides a screen to the centre); the counter sits at its top.
        var coinBar = UiKit.Rect(root, "Coin Bar", new Rect(0, 0, 1080, 1920));
        ui.coinScreen = Anim(coinBar);
        Coins.CoinCounterView.Build(coinBar, Coins.CoinCounterView.TopRect);
        ui.luckyWheelScreen = LuckySpinView.Build(Rect(root, "Lucky Wheel", UIAnimation.NavigationType.Screen), sprites).GetComponent<UIAnimation>();
        RewardPopUpView.Build(Rect(root, "Reward Popup", UIAnimation.NavigationType.Popup), sprites);
        UiKit.Rect(root, "Random Gift", new Rect(0, 0, 0, 0)).gameObject.AddComponent<GetRandomGift>();
        ui.mergeScreen = MergeScreenView.Build(root, sprites);
        Meta.Weapons.WeaponScreenView.Build(root, sprites);
        ui.shopScreen = ShopView.Build(Rect(root, "Skin Shop", UIAnimation.NavigationType.Popup), Rect(root, "Shop Back", UIAnimation.NavigationType.None), sprites);
        ui._dailyRewardPopup = DailyRewardView.Build(Rect(root, "Daily Reward", UIAnimation.NavigationType.Popup), sprites);
        ui.gameOverScreen = BuildResult(root, sprites);
        BannerRoom.Make((RectTransform)ui.gameOverScreen.transform);
        ui.pauseScreen = BuildPause(root, sprites, new Rect(0, -200, 820, 720), new Rect(0, -20, 560, 150), new Rect(0, -210, 560, 150));
        Meta.Tutorial.TutorialOverlays.Build(root, sprites);
        ui.transitionScreen = Anim(UiKit.Rect(root, "Transition", new Rect(0, 0, 1080, 1920)));
        // Over every screen it opens from, under the splash, the loading screen and the toast.
        ui.mainScreen.settingsPopup = Options.SettingsPopupView.Build(root, sprites);
        ui.splashScreen = BuildSplash(root);
        BuildLoading(root, sprites);
        BuildToast(root, sprites);
        BuildPopup(root, sprites);
        DeveloperPanelView.Build(root);
        holder.SetActive(true);
        return ui;
    }

    /// <summary>A canvas at the portrait reference size carrying the UI root and its animation manager; returns its rectangle.</summary>
    internal static RectTransform NewUIRoot()
    {
        var canvas = new GameObject("UI Root").AddComponent<Canvas>();
        canvas.referenceResolution = Reference;
        canvas.gameObject.AddComponent<UIAnimManager>();
        canvas.gameObject.AddComponent<UIManager>();
        return canvas.rectTransform;
    }

    private static UIAnimation Anim(RectTransform rect, UIAnimation.NavigationType navigation = UIAnimation.NavigationType.Screen)
    {
        var anim = rect.gameObject.AddComponent<UIAnimation>();
        anim.navigation = navigation;
        return anim;
    }

    // A full-canvas rectangle with its animation, for a screen whose view builder fills it.
    private static RectTransform Rect(RectTransform root, string name, UIAnimation.NavigationType navigation)
    {
        var rect = UiKit.Rect(root, name, new Rect(0, 0, 1080, 1920));
        Anim(rect, navigation);
        return rect;
    }

    // The screens whose bodies come later: an empty full-canvas rectangle with its animation.
    private static T Screen<T>(RectTransform root, string name, UIAnimation.NavigationType navigation = UIAnimation.NavigationType.Screen) where T : Component, new()
    {
        var rect = UiKit.Rect(root, name, new Rect(0, 0, 1080, 1920));
        Anim(rect, navigation);
        return rect.gameObject.AddComponent<T>();
    }

    /// <summary>The home screen with its strip, preview and buttons, wired before it wakes; its settings button opens <paramref name="settings"/>.</summary>
    internal static UIMainScreen BuildHome(RectTransform root, SpriteLibrary sprites, Options.UISettingsPopup? settings)
    {
        var rect = UiKit.Rect(root, "Home", new Rect(0, 0, 1080, 1920));
        rect.gameObject.SetActive(false);
        Anim(rect);
        var home = rect.gameObject.AddComponent<UIMainScreen>();
        HomeScreenView.Build(rect, home, sprites, settings);
        rect.gameObject.SetActive(true);
        return home;
    }

    /// <summary>The result screen with its win, lose and continue panels, wired before it wakes.</summary>
    internal static UIGameOver BuildResult(RectTransform root, SpriteLibrary sprites)
    {
        var rect = UiKit.Rect(root, "Result", new Rect(0, 0, 1080, 1920));
        rect.gameObject.SetActive(false);
        Anim(rect);
        var over = rect.gameObject.AddComponent<UIGameOver>();
        ResultScreenView.Build(rect, over, sprites);
        rect.gameObject.SetActive(true);
        return over;
    }

    private static UIAnimation BuildSplash(RectTransform root)
    {
        var splash = UiKit.Rect(root, "Splash", new Rect(0, 0, 1080, 1920));
        splash.gameObject.AddComponent<Image>().color = Backdrop;
        UiKit.Label(splash, "Title", Title, new Rect(0, 120, 1000, 200), 140, ArtPalette.Gold, FontKeys.Bold);
        var anim = Anim(splash);
        // Up from the first frame; the start-up hides it.
        anim.hideAtStart = false;
        anim.status = UIAnimStatus.IsShow;
        return anim;
    }

    private static UILoadGame BuildLoading(RectTransform root, SpriteLibrary sprites)
    {
        var screen = UiKit.Rect(root, "Loading", new Rect(0, 0, 1080, 1920));
        screen.gameObject.AddComponent<Image>().color = Backdrop;
        // An overlay, not a screen: it comes up at once instead of queueing behind a screen still fading in.
        var anim = Anim(screen, UIAnimation.NavigationType.None);
        UiKit.Label(screen, "Title", Title, new Rect(0, 120, 1000, 200), 140, ArtPalette.Gold, FontKeys.Bold);
        var bar = UiKit.Sliced(screen, "Bar", sprites.Get("ui/bar_bg"), BarRect);
        var fill = UiKit.Sliced(bar.rectTransform, "Fill", sprites.Get("ui/bar_fill"), new Rect(0, 0, BarRect.width - 12, BarRect.height - 12));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        var slider = screen.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        var loading = screen.gameObject.AddComponent<UILoadGame>();
        loading.anim = anim;
        loading.imageTimer = fill;
        loading.processSlider = slider;
        loading.percentLabel = UiKit.Label(screen, "Percent", "0", new Rect(0, -660, 300, 90), 56, Color.white, FontKeys.Bold);
        loading.statusLabel = UiKit.Label(screen, "Status", string.Empty, StatusRect, 56, Color.white);
        return loading;
    }

    /// <summary>The pause screen: a dimmed full canvas with a panel of its title and the resume and home buttons.</summary>
    internal static UIPause BuildPause(RectTransform root, SpriteLibrary sprites, Rect panelRect, Rect resumeRect, Rect backRect)
    {
        var screen = UiKit.Rect(root, "Pause", new Rect(0, 0, 1080, 1920));
        var anim = Anim(screen);
        var pause = screen.gameObject.AddComponent<UIPause>();
        pause.anim = anim;
        var dim = screen.gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.55f);
        var panel = UiKit.Sliced(screen, "Panel", sprites.Get("ui/popup"), panelRect);
        UiKit.Label(panel.rectTransform, "Title", ScreenTexts.Get(ScreenTexts.PauseTitle), new Rect(0, 230, 700, 130), 96, ArtPalette.Outline, FontKeys.Bold);
        var (resume, resumeLabel) = UiKit.TextButton(panel.rectTransform, "Resume", sprites.Get("ui/button/green"), resumeRect);
        resumeLabel.text = ScreenTexts.Get(ScreenTexts.PauseResume);
        resume.onClick.AddListener(pause.resumeButtonOnClick);
        var (back, backLabel) = UiKit.TextButton(panel.rectTransform, "Back", sprites.Get("ui/button/blue"), backRect);
        backLabel.text = ScreenTexts.Get(ScreenTexts.PauseBack);
        back.onClick.AddListener(pause.backButtonOnClick);
        return pause;
    }

    /// <summary>The toast: its blocker over the screens and its banner hanging from the top edge.</summary>
    internal static UIToast BuildToast(RectTransform root, SpriteLibrary sprites)
    {
        // The blocker lies under the banner and over the screen.
        var blocker = UiKit.Sliced(root, "Toast Blocker", sprites.Get("ui/panel_dark"), new Rect(0, 0, 1080, 1920));
        blocker.color = new Color(0f, 0f, 0f, 0.4f);
        // The toast's root hangs from the top edge; the banner rests at its centre and hides above it.
        var main = UiKit.Rect(root, "Toast", new Rect(0, 0, 1080, ToastDepth));
        main.anchorMin = main.anchorMax = main.pivot = new Vector2(0.5f, 1f);
        var toast = main.gameObject.AddComponent<UIToast>();
        var banner = UiKit.Sliced(main, "Banner", sprites.Get("ui/tooltip"), ToastRect);
        var hidden = UiKit.Rect(main, "Banner Hidden", new Rect(0, ToastDepth, ToastRect.width, ToastRect.height));
        var icon = UiKit.Simple(banner.rectTransform, "Icon", sprites.Get("ui/toast/notification"), new Rect(-360, 0, 100, 100));
        var text = UiKit.Label(banner.rectTransform, "Message", string.Empty, new Rect(60, 0, 700, 110), 56, Color.white, FontKeys.Bold);
        toast.mainTransform = main;
        toast.contentTransform = banner.rectTransform;
        toast.contentStartPos = hidden;
        toast.contents = banner.gameObject.AddComponent<CanvasGroup>();
        toast.message = text;
        toast.iconImage = icon;
        toast.deActive = blocker.gameObject;
        toast.iconLoading = sprites.Get("ui/toast/loading");
        toast.iconNotification = sprites.Get("ui/toast/notification");
        toast.iconError = sprites.Get("ui/toast/error");
        toast.iconUnlock = sprites.Get("ui/toast/unlock");
        toast.iconTip = sprites.Get("ui/toast/tip");
        return toast;
    }

    /// <summary>The message pop-up with its title, message and two buttons.</summary>
    internal static PopupMes BuildPopup(RectTransform root, SpriteLibrary sprites)
    {
        var panel = UiKit.Sliced(root, "Popup", sprites.Get("ui/popup"), PopupRect);
        var anim = Anim(panel.rectTransform, UIAnimation.NavigationType.Popup);
        var popup = panel.gameObject.AddComponent<PopupMes>();
        popup.anim = anim;
        popup.title = UiKit.Label(panel.rectTransform, "Title", string.Empty, new Rect(0, 200, 780, 100), 64, ArtPalette.Outline, FontKeys.Bold);
        popup.message = UiKit.Label(panel.rectTransform, "Message", string.Empty, new Rect(0, 40, 780, 180), 48, ArtPalette.Outline);
        (popup.confirmButton, popup.confirmButtonContent) = UiKit.TextButton(panel.rectTransform, "Confirm", sprites.Get("ui/button/green"), new Rect(180, -180, 320, 120));
        (popup.cancelButton, popup.cancelButtonContent) = UiKit.TextButton(panel.rectTransform, "Cancel", sprites.Get("ui/button/red"), new Rect(-180, -180, 320, 120));
        return popup;
    }
}
