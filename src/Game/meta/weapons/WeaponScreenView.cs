/*
 * Builds the weapon screen's object tree in code and hands its widgets to the components that run
 * it. Build creates the root with its UIAnimation and UiWeaponUpgrade, then calls Stat once for
 * attack and once for HP, Row for the list's template and Tutorial for the dialog. The helpers
 * store what they create in public fields, which UiWeaponUpgrade and UiWeaponItem later fill with
 * weapon data, so labels start empty here. Nothing is kept in this class; the returned component
 * is the handle to the screen.
 */
using HordeSquad.Game.UI.Layout;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Core;
using HordeSquad.Game.Meta.Tutorial;

namespace HordeSquad.Game.Meta.Weapons;

/// <summary>
/// Lays out the weapon screen: the preview with both stats on top, the ten weapon rows in two
/// columns below, a close button, and the weapon tutorial's dialog. Positions are reference pixels
/// from the canvas centre, y up.
/// </summary>
public static class WeaponScreenView
{
    /// <summary>Title and captions.</summary>
    public const string Title = "Weapons", AtkCaption = "ATK", HpCaption = "HP", Upgrade = "Upgrade";
    /// <summary>The weapon tutorial's dialog text.</summary>
    public const string TutorialText = "Upgrade your weapon to hit the zombies harder!";

    /// <summary>Size of one weapon row.</summary>
    public static readonly Rect RowSize = new(0, 0, 480, 150);

    /// <summary>Builds the screen under <paramref name="root"/> (hidden).</summary>
    public static UiWeaponUpgrade Build(RectTransform root, SpriteLibrary sprites)
    {
        var rect = UiKit.Rect(root, "Weapon Upgrade", new Rect(0, 0, 1080, 1920));
        // Inactive while it is built and switched on as the last step, so the screen is never
        // active with its fields or listeners half set.
        rect.gameObject.SetActive(false);
        rect.gameObject.AddComponent<Image>().color = new Color(0.10f, 0.12f, 0.16f, 0.96f);
        var anim = rect.gameObject.AddComponent<UIAnimation>();
        anim.navigation = UIAnimation.NavigationType.Screen;
        var s = rect.gameObject.AddComponent<UiWeaponUpgrade>();
        s.anim = anim;
        UiKit.Label(rect, "Title", Title, new Rect(0, 820, 800, 120), 90, ArtPalette.Gold, FontKeys.Bold);
        var close = MergeScreenView.IconButton(rect, sprites, "Close", "ui/button/red", "ui/close", new Rect(430, 820, 130, 130));
        close.onClick.AddListener(s.Hide);

        var preview = UiKit.Sliced(rect, "Preview", sprites.Get("ui/panel"), new Rect(0, 420, 1000, 620));
        s.modelContainerRect = UiKit.Rect(preview.rectTransform, "Model", new Rect(0, 60, 360, 360));
        // Columns 300 wide at x -330 and 330 span 180 to 480 on either side, which clears the
        // 360-wide model between them and stays inside the 1000-wide panel.
        Stat(preview.rectTransform, sprites, s, -330, AtkCaption, atk: true);
        Stat(preview.rectTransform, sprites, s, 330, HpCaption, atk: false);

        // Two 480-wide cells and a gap of 30 take 990 of the 1000 width; five rows of 150 with
        // four gaps of 20 take 830 of the 850 height. An eleventh weapon would need a sixth row
        // and overrun this area.
        s.itemsContrainerRect = UiKit.Rect(rect, "Items", new Rect(0, -430, 1000, 5 * 170));
        var layout = s.itemsContrainerRect.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new System.Numerics.Vector2(RowSize.width, RowSize.height);
        layout.spacing = new System.Numerics.Vector2(30, 20);
        layout.constraint = GridConstraint.FixedColumnCount;
        layout.constraintCount = 2;
        // The row template lives under an inactive parent outside the grid, so it is neither seen
        // nor given a cell; FillData spawns the visible rows from it.
        var templates = UiKit.Rect(rect, "Templates", new Rect(0, 0, 10, 10));
        templates.gameObject.SetActive(false);
        s.upgradeItemPrefab = Row(templates, sprites);

        var tutorial = Tutorial(rect, sprites);
        // Show raises Opened after the list is filled but before the animation starts, and Hide
        // raises Closed before its animation.
        s.Opened += tutorial.Ins_OnUpgradeScreeShow;
        s.Closed += tutorial.OnUpgradeScreenHide;
        rect.gameObject.SetActive(true);
        return s;
    }

    // One stat column: caption, value with bonus, level, level bar, coin button with price, ad button.
    private static void Stat(RectTransform panel, SpriteLibrary sprites, UiWeaponUpgrade s, float x, string caption, bool atk)
    {
        UiKit.Label(panel, caption + " Caption", caption, new Rect(x, 230, 300, 70), 56, ArtPalette.Outline, FontKeys.Bold);
        var value = UiKit.Label(panel, caption + " Value", string.Empty, new Rect(x, 160, 300, 70), 50, ArtPalette.Outline, FontKeys.Bold);
        var level = UiKit.Label(panel, caption + " Level", string.Empty, new Rect(x, 95, 300, 60), 44, ArtPalette.Outline);
        var barBg = UiKit.Sliced(panel, caption + " Bar", sprites.Get("ui/bar_bg"), new Rect(x, 40, 280, 40));
        var fill = UiKit.Sliced(barBg.rectTransform, "Fill", sprites.Get("ui/bar_fill"), new Rect(0, 0, 268, 28));
        // FillPreView drives the bar through fillAmount, level divided by max level: level 3 of 10
        // fills 0.3 of the width, while the label reads "lv.4".
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        var coinBtn = MergeScreenView.TextButton(panel, sprites, caption + " Coin", "ui/button/yellow", new Rect(x, -200, 300, 130), string.Empty);
        UiKit.Simple(coinBtn.GetComponent<RectTransform>()!, "Coin", sprites.Get("ui/coin"), new Rect(-70, 4, 60, 60)).raycastTarget = false;
        // The price goes into the button's own label, so child 0 must be the one carrying the
        // Text. It is then shifted right to make room for the coin.
        var price = coinBtn.transform.GetChild(0).GetComponent<Text>()!;
        price.rectTransform.anchoredPosition = new System.Numerics.Vector2(30, 6);
        // Shares the coin button's rectangle: FillPreView shows the coin button when the coins
        // cover the price, this one when they fall short, and neither at max level.
        var adBtn = MergeScreenView.TextButton(panel, sprites, caption + " Ad", "ui/button/green", new Rect(x, -200, 300, 130), Upgrade);
        UiKit.Simple(adBtn.GetComponent<RectTransform>()!, "Ad Badge", sprites.Get("ui/ad_badge"), new Rect(120, 50, 84, 64)).raycastTarget = false;
        if (atk)
        {
            (s.atkBonusTxt, s.atkLevelTxt, s.atkLvFill, s.upgradeAtkBtn, s.atkCoinPrice, s.atkAdsBtn) = (value, level, fill, coinBtn, price, adBtn);
            coinBtn.onClick.AddListener(s.UpgradeAtkWithCoin);
            adBtn.onClick.AddListener(s.UpgradeAtkWithAds);
        }
        else
        {
            (s.hpBonusTxt, s.hpLevelTxt, s.hpLvFill, s.upgradeHpBtn, s.hpCoinPrice, s.hpAdsBtn) = (value, level, fill, coinBtn, price, adBtn);
            coinBtn.onClick.AddListener(s.UpgradeHpWithCoin);
            adBtn.onClick.AddListener(s.UpgradeHpWithAds);
        }
    }

    /// <summary>
    /// Makes the template only; index, weapon and callback are set per row by UiWeaponItem.Fill.
    /// </summary>
    private static UiWeaponItem Row(RectTransform parent, SpriteLibrary sprites)
    {
        var bg = UiKit.Sliced(parent, "Weapon Row", sprites.Get("ui/panel"), RowSize);
        var item = bg.gameObject.AddComponent<UiWeaponItem>();
        // The frame is 12 larger each way, so it shows a rim of 6 around the row, less than the
        // gaps between cells.
        item.selectedObj = UiKit.Sliced(bg.rectTransform, "Selected", sprites.Get("ui/tab_on"), new Rect(0, 0, RowSize.width + 12, RowSize.height + 12)).gameObject;
        item.selectedObj.GetComponent<Image>()!.raycastTarget = false;
        item.selectedObj.SetActive(false);
        item.BGIcon = UiKit.Simple(bg.rectTransform, "Icon Background", sprites.Get("ui/slot"), new Rect(-165, 0, 120, 120));
        item.BGIcon.raycastTarget = false;
        // Fill picks from this array by the number of the weapon's WpType, so the order of
        // WeaponTypes decides which background a type gets.
        item.wpBgSprites = ArtNames.WeaponTypes.Select(t => sprites.Get(ArtNames.WeaponBackground(t))).ToArray();
        // The slot sprite is only a placeholder until Fill sets the weapon's thumb.
        item.iconImg = UiKit.Simple(bg.rectTransform, "Icon", sprites.Get("ui/slot"), new Rect(-165, 0, 100, 100));
        item.iconImg.raycastTarget = false;
        item.nameTxt = UiKit.Label(bg.rectTransform, "Name", string.Empty, new Rect(60, 35, 300, 60), 44, ArtPalette.Outline, FontKeys.Bold);
        UiKit.Simple(bg.rectTransform, "Atk Icon", sprites.Get("ui/sword"), new Rect(-50, -30, 44, 44)).raycastTarget = false;
        item.dmgLevelTxt = UiKit.Label(bg.rectTransform, "Atk Level", string.Empty, new Rect(20, -30, 100, 50), 36, ArtPalette.Outline);
        UiKit.Simple(bg.rectTransform, "Hp Icon", sprites.Get("ui/heart"), new Rect(110, -30, 44, 44)).raycastTarget = false;
        item.hpLevelTxt = UiKit.Label(bg.rectTransform, "Hp Level", string.Empty, new Rect(180, -30, 100, 50), 36, ArtPalette.Outline);
        bg.gameObject.AddComponent<Button>().onClick.AddListener(item.Selected);
        return item;
    }

    private static TutorialUpgradeWeapon Tutorial(RectTransform rect, SpriteLibrary sprites)
    {
        var holder = UiKit.Rect(rect, "Tutorial Upgrade Weapon", new Rect(0, 0, 1080, 1920));
        var anim = holder.gameObject.AddComponent<UIAnimation>();
        // Up only when the tutorial asks for it, not with the screen's own show.
        anim.hideAtStart = false;
        anim.dontPlayWithParent = true;
        var t = holder.gameObject.AddComponent<TutorialUpgradeWeapon>();
        t._tutUpgradeWeapon = anim;
        var dialog = UiKit.Sliced(holder, "Dialog", sprites.Get("ui/tooltip"), new Rect(0, 50, 820, 200));
        UiKit.Label(dialog.rectTransform, "Text", TutorialText, new Rect(0, 0, 760, 160), 46, Color.white, FontKeys.Bold).horizontalOverflow = HorizontalWrapMode.Wrap;
        dialog.gameObject.AddComponent<Button>().onClick.AddListener(t.Ins_DialogInUpgradeOnClick);
        t._diaInUpgrade = dialog.gameObject;
        // Switched off on its own, so activating the screen at the end of Build does not bring the
        // dialog up.
        holder.gameObject.SetActive(false);
        return t;
    }
}
