/*
 * Assembles the merge screen's widget tree in code and hands back a UIMergeFormation whose fields
 * and click handlers are already connected. Build works on an inactive root: it adds the
 * components, creates the bar, strip and buttons, then calls GridPanel and TutorialMergePanel, and
 * switches the root on last. Creation order matters, since later siblings draw over earlier ones.
 * TextButton and IconButton are the shared base for the buttons, and some callers fetch the label
 * or icon as child 0, so that child order is part of their contract.
 */
using HordeSquad.Game.UI.Layout;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Core;
using HordeSquad.Game.Meta.Tutorial;

namespace HordeSquad.Game.Meta;

/// <summary>
/// Lays out the merge screen over the board: back button and formation strip on top, the buttons
/// in a bar at the bottom, and the own grid in a panel that the team button opens. The middle stays
/// clear so the board behind shows. Positions come from <see cref="MergeScreenLayout"/>.
/// </summary>
public static class MergeScreenView
{
    /// <summary>Button captions.</summary>
    public const string SortCaption = "Sort", MergeCaption = "Merge", PlayCaption = "Play", RangedCaption = "Ranged", MeleeCaption = "Melee", TeamCaption = "Team";

    /// <summary>Builds the screen under <paramref name="root"/> (hidden) and returns it wired.</summary>
    public static UIMergeFormation Build(RectTransform root, SpriteLibrary sprites)
    {
        var rect = UiKit.Rect(root, "Formation", new Rect(0, 0, 1080, 1920));
        // Stays off until the end of Build, so nothing under it becomes active while the screen's
        // fields are still being filled.
        rect.gameObject.SetActive(false);
        var anim = rect.gameObject.AddComponent<UIAnimation>();
        anim.navigation = UIAnimation.NavigationType.Screen;
        var s = rect.gameObject.AddComponent<UIMergeFormation>();
        s.anim = anim;
        var templates = UiKit.Rect(rect, "Templates", new Rect(0, 0, 10, 10));
        // The inactive parent keeps the grid template out of sight without switching off the
        // template itself.
        templates.gameObject.SetActive(false);
        s.unitPrefabs = SlotViewBuilder.Grid(templates, sprites);

        // Spans y -960 to -440, which holds both button rows (centres -560 and -760) and ends
        // below the strip, whose slots reach down to -385. Created before the buttons so they draw
        // on top of it.
        var bar = UiKit.Sliced(rect, "Bottom Bar", sprites.Get("ui/panel_dark"), new Rect(0, -700, 1080, 520));
        bar.color = new Color(1f, 1f, 1f, 0.85f);
        s._backBtn = IconButton(rect, sprites, "Back", "ui/button/blue", "ui/back", MergeScreenLayout.Back);
        s._backBtn.onClick.AddListener(s.Ins_BtnBackClicked);
        for (var i = 0; i < 5; i++)
        {
            var at = MergeScreenLayout.StripSlot;
            // Subtracting 2 centres the five slots: x runs -390, -195, 0, 195, 390, leaving 25
            // between slots 170 wide. The list below is filled in the same order, so its index
            // equals the slot's.
            var slot = SlotViewBuilder.Strip(rect, sprites, i, new Rect(at.x + (i - 2) * MergeScreenLayout.StripStep, at.y, at.width, at.height));
            s.formationUnits.Add(slot);
        }
        var team = TextButton(rect, sprites, "Auto Fill", "ui/button/purple", MergeScreenLayout.AutoFill, TeamCaption);
        s.AutoFillFormationBtn = team;

        s.sortBtn = TextButton(rect, sprites, "Sort", "ui/button/blue", MergeScreenLayout.Sort, SortCaption);
        s.sortBtn.onClick.AddListener(s.Ins_BtnSortClicked);
        s.DeleteBtn = IconButton(rect, sprites, "Delete", "ui/button/red", "ui/trash_closed", MergeScreenLayout.Delete);
        // IconButton makes the icon the button's first child; a child placed before it would make
        // this pick the wrong object. The reference is kept beside the open and closed sprites.
        s.deleteBtnIcon = s.DeleteBtn.transform.GetChild(0).GetComponent<Image>();
        (s.deleteOpenSpr, s.deleteCloseSpr) = (sprites.Get("ui/trash_open"), sprites.Get("ui/trash_closed"));
        s.DeleteBtn.onClick.AddListener(s.OnBtnDeleteClicked);
        s.mergeBtn = TextButton(rect, sprites, "Merge All", "ui/button/blue", MergeScreenLayout.MergeAll, MergeCaption);
        s.mergeBtn.onClick.AddListener(s.Ins_BtnMergeAutoClicked);

        (s.buyBtn, s.costNewTxt) = CoinBuy(rect, sprites, "Buy Ranged", MergeScreenLayout.BuyRanged, RangedCaption);
        s.buyBtn.onClick.AddListener(s.OnBtnRangedBuyclicked);
        (s.buyWithAdsBtn, s._iconAdsRange) = AdBuy(rect, sprites, "Buy Ranged Ad", MergeScreenLayout.BuyRanged, RangedCaption);
        // This button covers the same rectangle as the coin button and lies above it as the later
        // sibling. Build leaves both active.
        s.buyWithAdsBtn.onClick.AddListener(s.OnBtnBuyRangedWithAdsClicked);
        (s.buyMeleeBtn, s.costNewMeleeTxt) = CoinBuy(rect, sprites, "Buy Melee", MergeScreenLayout.BuyMelee, MeleeCaption);
        s.buyMeleeBtn.onClick.AddListener(s.OnBtnBuyMeleeClicked);
        (s.buyMeleeWithAdsBtn, s._iconAdsMelee) = AdBuy(rect, sprites, "Buy Melee Ad", MergeScreenLayout.BuyMelee, MeleeCaption);
        s.buyMeleeWithAdsBtn.onClick.AddListener(s.OnBtnBuyMeleeWithAdsClicked);
        s._playBtn = TextButton(rect, sprites, "Play", "ui/button/green", MergeScreenLayout.Play, PlayCaption);
        s._playBtn.onClick.AddListener(s.OnBtnPlayClicked);

        var grid = GridPanel(rect, sprites, s);
        // Wired only here because the handler needs the finished panel. It opens the panel first,
        // so the fill runs with the grid already active.
        team.onClick.AddListener(() =>
        {
            grid.SetActive(true);
            s.OnAutoFillFormationClicked();
        });
        s._tutorialMergeAni = TutorialMergePanel(rect, sprites, s);
        // Comes after the panels are built; both were switched off themselves, so they stay hidden
        // when the root goes on.
        rect.gameObject.SetActive(true);
        return s;
    }

    /// <summary>
    /// Builds the team grid closed, stores its container on the screen and returns the panel for
    /// the team button to open.
    /// </summary>
    private static GameObject GridPanel(RectTransform rect, SpriteLibrary sprites, UIMergeFormation s)
    {
        var panel = UiKit.Sliced(rect, "Grid Panel", sprites.Get("ui/panel"), MergeScreenLayout.GridPanel);
        // The width fits four columns exactly: 4 x 180 plus three gaps of 20 is 780. Change the
        // column count or spacing below together with it.
        var container = UiKit.Rect(panel.rectTransform, "Units", new Rect(0, -40, 4 * MergeScreenLayout.GridCell + 60, 5 * MergeScreenLayout.GridCell + 60));
        var layout = container.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(MergeScreenLayout.GridCell, MergeScreenLayout.GridCell);
        layout.spacing = new Vector2(20, 20);
        layout.constraint = GridConstraint.FixedColumnCount;
        layout.constraintCount = 4;
        s.unitContainer = container;
        UiKit.Label(panel.rectTransform, "Title", TeamCaption, new Rect(0, 480, 600, 90), 64, ArtPalette.Outline, FontKeys.Bold);
        var close = IconButton(panel.rectTransform, sprites, "Close", "ui/button/red", "ui/close", new Rect(420, 470, 110, 110));
        // Closing only deactivates the panel, so its contents survive until it is opened again.
        close.onClick.AddListener(() => panel.gameObject.SetActive(false));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>
    /// Builds the tutorial overlay and links it both ways: the overlay holds the screen, and the
    /// screen holds the overlay and its animation.
    /// </summary>
    private static UIAnimation TutorialMergePanel(RectTransform rect, SpriteLibrary sprites, UIMergeFormation s)
    {
        var holder = UiKit.Rect(rect, "Tutorial Merge", new Rect(0, 0, 1080, 1920));
        var anim = holder.gameObject.AddComponent<UIAnimation>();
        var t = holder.gameObject.AddComponent<TutorialMerge>();
        (t._tutorialMerge, t._uIMergeFormation) = (anim, s);
        var buy = TextButton(holder, sprites, "Buy Tutorial", "ui/button/yellow", new Rect(0, 200, 420, 130), RangedCaption);
        buy.onClick.AddListener(t.Ins_BuyTutorialOnClick);
        t._buyTutorialBtn = buy.gameObject;
        // Takes the same centre as the buy button and starts hidden.
        t._checkMergeBtn = UiKit.Simple(holder, "Check Merge", sprites.Get("ui/check"), new Rect(0, 200, 130, 130)).gameObject;
        t._checkMergeBtn.SetActive(false);
        t._handBuy = UiKit.Simple(holder, "Hand Buy", sprites.Get("ui/hand"), new Rect(60, 130, 150, 150)).gameObject;
        // Uses the same offset from its target as the buy hand, 60 right and 70 down, so with Play
        // at (360, -760) it stands at (420, -830). It follows if the Play button is moved in the
        // layout.
        t._handBattle = UiKit.Simple(holder, "Hand Battle", sprites.Get("ui/hand"), new Rect(MergeScreenLayout.Play.x + 60, MergeScreenLayout.Play.y - 70, 150, 150)).gameObject;
        t._handBattle.SetActive(false);
        s._tutorialMerge = t;
        // Only the developer entry brings it up, not the screen's own show.
        anim.hideAtStart = false;
        anim.dontPlayWithParent = true;
        holder.gameObject.SetActive(false);
        return anim;
    }

    internal static Button TextButton(RectTransform parent, SpriteLibrary sprites, string name, string skin, Rect r, string caption)
    {
        var (button, label) = UiKit.TextButton(parent, name, sprites.Get(skin), r);
        label.text = caption;
        return button;
    }

    internal static Button IconButton(RectTransform parent, SpriteLibrary sprites, string name, string skin, string icon, Rect r)
    {
        var image = UiKit.Sliced(parent, name, sprites.Get(skin), r);
        var button = image.gameObject.AddComponent<Button>();
        // The icon ignores raycasts so that clicks reach the button's own image. It takes 62% of
        // each side, so a 150 x 130 button gets about 93 x 81.
        UiKit.Simple(image.rectTransform, "Icon", sprites.Get(icon), new Rect(0, 4, r.width * 0.62f, r.height * 0.62f)).raycastTarget = false;
        return button;
    }

    // Coin button: caption on top, coin icon and price under it.
    private static (Button, Text) CoinBuy(RectTransform parent, SpriteLibrary sprites, string name, Rect r, string caption)
    {
        var button = TextButton(parent, sprites, name, "ui/button/yellow", r, caption);
        // Must find the caption as child 0, before the coin and price are added; without a Text
        // there the next line throws.
        var label = button.transform.GetChild(0).GetComponent<Text>()!;
        label.rectTransform.anchoredPosition = new Vector2(0, 30);
        label.fontSize = 46;
        UiKit.Simple(button.GetComponent<RectTransform>()!, "Coin", sprites.Get("ui/coin"), new Rect(-50, -36, 56, 56)).raycastTarget = false;
        var price = UiKit.Label(button.GetComponent<RectTransform>()!, "Price", "0", new Rect(55, -36, 140, 60), 46, Color.white, FontKeys.Bold);
        // Left alignment pins the number's start at x -15, just right of the coin's edge at -22,
        // however many digits it has.
        price.alignment = TextAnchor.MiddleLeft;
        return (button, price);
    }

    // Ad button: the caption with the ad badge in its corner; during the tutorial the badge hides and the buy is free.
    private static (Button, GameObject) AdBuy(RectTransform parent, SpriteLibrary sprites, string name, Rect r, string caption)
    {
        var button = TextButton(parent, sprites, name, "ui/button/green", r, caption);
        // Centred near the top right corner and overhanging it: on a 320 x 160 button it sits at
        // (130, 56) and sticks out 12 sideways and 8 upwards.
        var badge = UiKit.Simple(button.GetComponent<RectTransform>()!, "Ad Badge", sprites.Get("ui/ad_badge"), new Rect(r.width / 2 - 30, r.height / 2 - 24, 84, 64));
        badge.raycastTarget = false;
        // The badge is returned separately so it can be hidden while the button stays.
        return (button, badge.gameObject);
    }
}
