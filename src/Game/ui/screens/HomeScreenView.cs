using HordeSquad.Game.UI.Layout;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;
using HordeSquad.Game.UI.Options;
using ArtPalette = HordeSquad.Game.Content.Art.ArtPalette;
using SpriteLibrary = HordeSquad.Game.Content.Art.SpriteLibrary;

namespace HordeSquad.Game.UI.Screens;

/// <summary>
/// Builds the home screen's body into its full-canvas rectangle: the stage strip (five markers on a
/// bar), the formation preview (five slots), and the play, squad, shop, weapon, lucky-spin, gift and
/// settings buttons. The top of the canvas above <see cref="TopFree"/> stays empty for the coin bar
/// and the banner. Positions are reference pixels from the screen's centre, y up.
/// </summary>
public static class HomeScreenView
{
    /// <summary>Highest y any home element reaches, reference pixels from the centre.</summary>
    public const float TopFree = 810f;

    /// <summary>Markers of the stage strip.</summary>
    public const int Markers = 5;

    /// <summary>Centre height of the stage strip.</summary>
    public const float StripY = 640f;

    /// <summary>Centre height of the formation preview.</summary>
    public const float PreviewY = -330f;

    /// <summary>Distance between neighbouring markers and slots.</summary>
    public const float Spacing = 200f;

    /// <summary>The play button: centre and size.</summary>
    public static readonly Rect PlayRect = new(0, -560, 560, 190);

    /// <summary>The settings button: centre and size.</summary>
    public static readonly Rect SettingsRect = new(450, 760, 100, 100);

    /// <summary>Fills <paramref name="screen"/> (the object carrying <paramref name="home"/>) and wires it; the settings button opens <paramref name="settings"/>.</summary>
    public static void Build(RectTransform screen, UIMainScreen home, SpriteLibrary sprites, UISettingsPopup? settings)
    {
        BuildStrip(screen, home, sprites);
        BuildPreview(screen, home, sprites);
        var play = Button(screen, sprites, "Play", "green", "Play", PlayRect, 84);
        play.onClick.AddListener(home.Ins_BtnPlayClick);
        var battle = Button(screen, sprites, "Battle", "blue", "Squad", new Rect(0, -770, 420, 150), 64);
        battle.onClick.AddListener(home.Ins_BtnBattleClicked);
        Icon(screen, sprites, "Shop", "ui/star", "Shop", -400, -560).onClick.AddListener(home.Ins_BtnShopClick);
        home._weaponBtn = Icon(screen, sprites, "Weapon", "ui/upgrade", "Weapons", -400, -780);
        home._weaponBtn.onClick.AddListener(home.Ins_BtnWeaponClick);
        home._spinBtn = Icon(screen, sprites, "Lucky Spin", "ui/wheel/hub", "Spin", 400, -560);
        home._spinBtn.onClick.AddListener(home.Ins_BtnLuckySpinClick);
        var notice = UiKit.Simple(home._spinBtn.GetComponent<RectTransform>()!, "Notice", sprites.Get("ui/alert"), new Rect(62, 62, 64, 64));
        home.iconNoticeLuckyAnimator = notice.gameObject;
        Icon(screen, sprites, "Random Gift", "ui/gift", "Gift", 400, -780).onClick.AddListener(home.Ins_BtnRandomGift);
        var gear = UiKit.Simple(screen, "Setting", sprites.Get("ui/settings"), SettingsRect).gameObject.AddComponent<Button>();
        home._settingBtn = gear;
        home.settingsPopup = settings;
    }

    private static void BuildStrip(RectTransform screen, UIMainScreen home, SpriteLibrary sprites)
    {
        var width = Spacing * (Markers - 1);
        var bar = UiKit.Sliced(screen, "Stage Bar", sprites.Get("ui/bar_bg"), new Rect(0, StripY, width, 40));
        var fill = UiKit.Sliced(bar.rectTransform, "Fill", sprites.Get("ui/bar_fill"), new Rect(0, 0, width - 8, 30));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        home.processFillImg = fill;
        for (var i = 0; i < Markers; i++)
        {
            var bg = UiKit.Simple(screen, "Stage " + (i + 1), sprites.Get("ui/button/grey"), new Rect(-width / 2 + i * Spacing, StripY, 130, 130));
            bg.preserveAspect = false;
            bg.type = ImageType.Sliced;
            var item = bg.gameObject.AddComponent<UIHomeStageItem>();
            item.bgImg = bg;
            item.stageTxt = UiKit.Label(bg.rectTransform, "Level", "1", new Rect(0, 4, 130, 130), 64, Color.white, FontKeys.Bold);
            item.BossIcon = UiKit.Simple(bg.rectTransform, "Boss", sprites.Get("ui/boss_icon"), new Rect(0, 0, 100, 100));
            item.lockStageSpr = sprites.Get("ui/button/grey");
            item.currStageSpr = sprites.Get("ui/button/yellow");
            item.passedStageSpr = sprites.Get("ui/button/green");
            item.bossStageSpr = sprites.Get("ui/button/red");
            home.stageItems.Add(item);
        }
    }

    private static void BuildPreview(RectTransform screen, UIMainScreen home, SpriteLibrary sprites)
    {
        var width = Spacing * (Markers - 1);
        for (var i = 0; i < Markers; i++)
        {
            var slot = UiKit.Sliced(screen, "Formation Slot " + (i + 1), sprites.Get("ui/slot"), new Rect(-width / 2 + i * Spacing, PreviewY, 150, 150));
            home.formationSlots.Add(slot.rectTransform);
        }
        // The pooled picture each filled slot gets; the template itself stays hidden under the screen.
        var template = UiKit.Simple(screen, "Unit Picture", sprites.Get("ui/slot"), new Rect(0, 0, 130, 130));
        template.raycastTarget = false;
        template.gameObject.SetActive(false);
        home.unitPictureTemplate = template.gameObject;
    }

    private static Button Button(RectTransform parent, SpriteLibrary sprites, string name, string colour, string text, Rect rect, int size)
    {
        var (button, label) = UiKit.TextButton(parent, name, sprites.Get("ui/button/" + colour), rect);
        label.text = text;
        label.fontSize = size;
        return button;
    }

    // A round icon button with its caption under it.
    private static Button Icon(RectTransform parent, SpriteLibrary sprites, string name, string icon, string caption, float x, float y)
    {
        var face = UiKit.Sliced(parent, name, sprites.Get("ui/button/purple"), new Rect(x, y + 20, 170, 150));
        UiKit.Simple(face.rectTransform, "Icon", sprites.Get(icon), new Rect(0, 4, 100, 100));
        UiKit.Label(parent, name + " Caption", caption, new Rect(x, y - 90, 220, 60), 44, ArtPalette.Outline, FontKeys.Bold);
        return face.gameObject.AddComponent<Button>();
    }
}
