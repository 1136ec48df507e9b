/*
 * Assembles the decor shop as a tree of UI objects and stores the parts its behaviour needs in
 * that behaviour's fields. Build makes one hidden cell through BuildCell, copies it for each
 * catalogue record into a page per decor kind, adds the header controls, then has BuildBack fill
 * the separate back group. Both rectangles are inactive while their components are added and
 * wired, and are switched on last. Build clears nothing first, so a second call on the same
 * rectangles would add a second shop to them.
 */
using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta.Room;
using HordeSquad.Game.UI.Layout;

namespace HordeSquad.Game.Meta;

/// <summary>
/// Builds the decor shop into its full-canvas rectangle: the panel over the lower half of the screen with
/// a tab per decor kind, a page of cells per tab (one cell per record of the kind), the concept arrows,
/// the back button and coins for a video; and beside it the room's back-button group with its fading
/// title, the quit button and the button that asks for the room's shop buttons. Reference pixels, y up.
/// </summary>
public static class ShopView
{
    /// <summary>The shop panel: centre and size.</summary>
    public static readonly Rect PanelRect = new(0, -530, 1080, 860);

    /// <summary>Size of one cell.</summary>
    public static readonly Vector2 CellSize = new(240, 320);

    /// <summary>Fills <paramref name="screen"/> (carrying its animation) with the shop and <paramref name="back"/> with the back group; returns the shop, wired.</summary>
    public static UIPopupSkin Build(RectTransform screen, RectTransform back, SpriteLibrary sprites)
    {
        // Inactive until the end, so the shop is not live with half its fields set; a new field
        // must be assigned before the closing SetActive(true).
        screen.gameObject.SetActive(false);
        var shop = screen.gameObject.AddComponent<UIPopupSkin>();
        var panel = UiKit.Sliced(screen, "Panel", sprites.Get("ui/popup"), PanelRect).rectTransform;
        var tabs = UiKit.Rect(panel, "Tabs", new Rect(0, 240, 1040, 110));
        var pages = UiKit.Rect(panel, "Pages", new Rect(0, -110, 1040, 520));
        // The template is an inactive child of the panel rather than an asset, and has to exist
        // before the loop below copies it.
        shop.uiSkinBtnPrefab = BuildCell(panel, sprites);
        var catalogues = DataManager.RoomCatalogues;
        for (var kind = 0; kind < DecorKinds.Count; kind++)
        {
            // A for loop has one variable for all its turns, so a listener capturing kind itself
            // would pass DecorKinds.Count, one past the last tab, on a click. The copy fixes the
            // tab's own index.
            var k = kind;
            // Tabs are 124 wide at a pitch of 130, leaving 6 between them: kind 0 is centred at
            // -455, kind 1 at -325. The 1040 row holds eight, as kind 7 at 455 ends at 517, inside
            // the half width of 520.
            var (tab, label) = UiKit.TextButton(tabs, "Tab " + DecorKinds.Titles[kind], sprites.Get("ui/tab_off"), new Rect(-455 + kind * 130, 0, 124, 100));
            label.text = DecorKinds.Titles[kind];
            label.fontSize = 28;
            tab.onClick.AddListener(() => shop.ChangeTab(k));
            var page = UiKit.Rect(pages, "Page " + DecorKinds.Titles[kind], new Rect(0, 0, 1040, 520));
            var grid = page.gameObject.AddComponent<GridLayoutGroup>();
            grid.cellSize = CellSize;
            grid.spacing = new Vector2(16, 16);
            grid.constraint = GridConstraint.FixedColumnCount;
            // Four columns take 4 × 240 + 3 × 16 = 1008 of the page's 1040; a wider cell or a
            // fifth column would run over the sides.
            grid.constraintCount = 4;
            grid.childAlignment = TextAnchor.MiddleCenter;
            // Added before the catalogue check, so a page's place in the list equals its kind even
            // when there are no records to fill it with.
            shop.shopScrollView.Add(page.gameObject);
            if (catalogues is null) continue;
            foreach (var record in DecorKinds.Items(catalogues, kind))
            {
                var cell = EngineObject.Instantiate(shop.uiSkinBtnPrefab, page);
                cell.name = DecorKinds.Titles[kind] + " " + record.index;
                // The copy comes from an inactive template, so it has to be switched on; this is
                // done before Bind hands it its record.
                cell.gameObject.SetActive(true);
                cell.Bind(kind, record);
                shop.allSkins.Add(cell);
            }
        }
        var backButton = UiKit.Simple(panel, "Back", sprites.Get("ui/back"), new Rect(-450, 350, 100, 100)).gameObject.AddComponent<Button>();
        shop.btnBack = backButton;
        var prev = UiKit.Simple(panel, "Prev Concept", sprites.Get("ui/play"), new Rect(-140, 350, 80, 80));
        // The same arrow picture serves both directions: half a turn makes it point left for the
        // previous concept, while the next button uses it as it is.
        prev.rectTransform.LocalAngle2D = 180f;
        prev.gameObject.AddComponent<Button>().onClick.AddListener(() => shop.Ins_ChangeConcept(-1));
        shop.prevButton = prev.gameObject;
        UiKit.Label(panel, "Concept", "HOME", new Rect(0, 350, 200, 80), 48, ArtPalette.Outline, FontKeys.Bold);
        var next = UiKit.Simple(panel, "Next Concept", sprites.Get("ui/play"), new Rect(140, 350, 80, 80));
        next.gameObject.AddComponent<Button>().onClick.AddListener(() => shop.Ins_ChangeConcept(1));
        shop.nextButton = next.gameObject;
        var (coins, coinsLabel) = UiKit.TextButton(panel, "Coins For Video", sprites.Get("ui/button/yellow"), new Rect(370, 350, 260, 100));
        UiKit.Simple(coins.GetComponent<RectTransform>()!, "Ad", sprites.Get("ui/ad_badge"), new Rect(-90, 0, 70, 70));
        coinsLabel.fontSize = 40;
        shop.coinGetWatchAVideoButton = coins;
        shop.coinGetWatchAVideoStatus = coinsLabel;
        // Built after the shop component exists, because the quit button is wired to it, and
        // before the screen is switched on, so the shop has its back animation by then.
        shop.backBtnUIAnim = BuildBack(back, shop, sprites);
        screen.gameObject.SetActive(true);
        return shop;
    }

    private static UIAnimation BuildBack(RectTransform back, UIPopupSkin shop, SpriteLibrary sprites)
    {
        back.gameObject.SetActive(false);
        // An animation already on the group is kept with its settings; one is added only when the
        // group has none.
        var anim = back.GetComponent<UIAnimation>() ?? back.gameObject.AddComponent<UIAnimation>();
        var screen = back.gameObject.AddComponent<UIShopBackBtnScreen>();
        screen.titleText = UiKit.Label(back, "Title", "MY ROOM", new Rect(0, 640, 900, 130), 100, ArtPalette.Gold, FontKeys.Bold);
        var quit = UiKit.Simple(back, "Quit", sprites.Get("ui/back"), new Rect(-440, 720, 120, 120)).gameObject.AddComponent<Button>();
        // Quit sits in the back group but acts on the shop, while the decorate button below acts
        // on the group's own screen component.
        quit.onClick.AddListener(shop.Ins_QuitShop);
        var (decorate, label) = UiKit.TextButton(back, "Decorate", sprites.Get("ui/button/green"), new Rect(0, -760, 480, 160));
        label.text = "DECORATE";
        decorate.onClick.AddListener(screen.Ins_ShowButtonShop);
        back.gameObject.SetActive(true);
        return anim;
    }

    /// <summary>
    /// Builds the cell that Build copies: the pieces are created under the background and stored in
    /// the UISkinChild, which picks among them once bound. The background is switched off before
    /// that component is added, and the cell is returned still inactive.
    /// </summary>
    private static UISkinChild BuildCell(RectTransform parent, SpriteLibrary sprites)
    {
        var bg = UiKit.Sliced(parent, "Cell", sprites.Get("ui/slot"), new Rect(0, 0, CellSize.X, CellSize.Y));
        bg.gameObject.SetActive(false);
        var rect = bg.rectTransform;
        var cell = bg.gameObject.AddComponent<UISkinChild>();
        cell.backgrounMain = bg;
        cell.nonSelectSprite = sprites.Get("ui/slot");
        cell.selectedSprite = sprites.Get("ui/tab_on");
        // The same sprite the picture starts with, so an unbound cell and the first sprite look
        // alike.
        cell.firstSprite = sprites.Get("decor/none");
        cell.imgMain = UiKit.Simple(rect, "Picture", sprites.Get("decor/none"), new Rect(0, 8, 160, 160));
        cell.selectedObj = UiKit.Simple(rect, "Selected", sprites.Get("ui/check"), new Rect(85, 125, 60, 60)).gameObject;
        cell.txtStar = UiKit.Label(rect, "Wins", string.Empty, new Rect(-40, 130, 140, 50), 32, ArtPalette.Outline, FontKeys.Bold);
        var star = UiKit.Simple(rect, "Star", sprites.Get("ui/star"), new Rect(-100, 130, 40, 40)).gameObject.AddComponent<Button>();
        cell.btnStar = star;
        // Gold, Ads and Equip share one rectangle, (0, -118) at 200 × 74, so they overlap unless
        // the cell shows just one of them. Moving one means moving all three.
        var (gold, goldLabel) = UiKit.TextButton(rect, "Gold", sprites.Get("ui/button/yellow"), new Rect(0, -118, 200, 74));
        goldLabel.fontSize = 38;
        // Shifted right to make room for the coin, which spans -87 to -37 within the button's -100
        // to 100.
        goldLabel.rectTransform.anchoredPosition = new Vector2(20, 4);
        UiKit.Simple(gold.GetComponent<RectTransform>()!, "Coin", sprites.Get("ui/coin"), new Rect(-62, 0, 50, 50));
        gold.gameObject.AddComponent<Animator>().SetTriggerClip("Highlighted", AnimatorClip.Pulse("Highlighted", 0.4f, 1.15f));
        (cell.btnGold, cell.txtGold) = (gold, goldLabel);
        var (ads, adsLabel) = UiKit.TextButton(rect, "Ads", sprites.Get("ui/button/purple"), new Rect(0, -118, 200, 74));
        adsLabel.fontSize = 38;
        (cell.btnAds, cell.txtAds) = (ads, adsLabel);
        var (equip, equipLabel) = UiKit.TextButton(rect, "Equip", sprites.Get("ui/button/green"), new Rect(0, -118, 200, 74));
        equipLabel.text = "USE";
        equipLabel.fontSize = 38;
        cell.btnEquipe = equip;
        cell._handTut = UiKit.Simple(rect, "Hand", sprites.Get("ui/hand"), new Rect(70, -150, 90, 90)).gameObject;
        return cell;
    }
}
