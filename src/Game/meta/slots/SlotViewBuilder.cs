/*
 * Builds the two kinds of slot view from one shared set of pictures. Grid and Strip each create a
 * root rect with a view component, and Fill adds the common images and stores them in that
 * component's fields. Grid then adds its two formation buttons and a strip mark, while Strip adds
 * a tappable slot background and a default picture. Both call Init(null) last, once the fields set
 * here are in place, so a new view starts without a unit.
 */
using HordeSquad.Game.UI.Layout;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Meta;

/// <summary>Builds the slot views: a grid view template and the formation strip's slots. Sizes are reference pixels.</summary>
public static class SlotViewBuilder
{
    /// <summary>Side of a grid view.</summary>
    public const float GridSide = 180f;

    /// <summary>The grid view template under <paramref name="parent"/> (kept inactive by its holder).</summary>
    public static UIMergeUnit Grid(RectTransform parent, SpriteLibrary sprites)
    {
        var rect = UiKit.Rect(parent, "Merge Unit", new Rect(0, 0, GridSide, GridSide));
        var view = Fill(rect.gameObject.AddComponent<UIMergeUnit>(), rect, sprites, GridSide);
        var add = MergeScreenView.IconButton(rect, sprites, "Add", "ui/button/green", "ui/plus", new Rect(0, -GridSide / 2 + 10, 90, 70));
        add.onClick.AddListener(view.OnBtnAddClicked);
        view.AddToFormationBtn = add;
        // Takes the same rect as Add, centred at y -80 for a side of 180, so the two buttons cover
        // each other if both are active.
        var remove = MergeScreenView.IconButton(rect, sprites, "Remove", "ui/button/red", "ui/close", new Rect(0, -GridSide / 2 + 10, 90, 70));
        remove.onClick.AddListener(view.RemoveFromFormation);
        view.RemoveFromFormationBtn = remove;
        view.relativeFormationUnitOb = Mark(rect, sprites, "Strip Mark", "ui/star", new Rect(GridSide / 2 - 26, -GridSide / 2 + 26, 44, 44));
        view.Init(null);
        return view;
    }

    /// <summary>Formation slot <paramref name="index"/> at <paramref name="r"/>.</summary>
    public static UI_FormationUnit Strip(RectTransform parent, SpriteLibrary sprites, int index, Rect r)
    {
        var rect = UiKit.Rect(parent, "Formation Slot " + index, r);
        var slotBg = UiKit.Sliced(rect, "Slot", sprites.Get("ui/slot"), new Rect(0, 0, r.width, r.height));
        var view = rect.gameObject.AddComponent<UI_FormationUnit>();
        view.DefaultAva = UiKit.Simple(rect, "Default", sprites.Get("ui/plus"), new Rect(0, 0, r.width * 0.4f, r.height * 0.4f)).gameObject;
        // Only the width is passed on, so the shared pictures are laid out as a square: a 150 by
        // 200 slot gets a 150 square inside its full-size background.
        Fill(view, rect, sprites, r.width);
        var button = slotBg.gameObject.AddComponent<Button>();
        button.onClick.AddListener(view.InsItemClicked);
        view.Init(null);
        return view;
    }

    /// <summary>
    /// Works for both view types because it writes only UIMergeUnit fields, and returns T so that
    /// Grid can chain it. Call it once per view, since another call would append the backgrounds
    /// and create the images again.
    /// </summary>
    private static T Fill<T>(T view, RectTransform rect, SpriteLibrary sprites, float side) where T : UIMergeUnit
    {
        var inner = new Rect(0, 0, side - 12, side - 12);
        view.bg = UiKit.Sliced(rect, "Background", sprites.Get("ui/panel"), inner);
        view.bg.raycastTarget = false;
        // The list follows the order of ArtNames.WeaponTypes, one background per type.
        foreach (var type in ArtNames.WeaponTypes) view.bgSprites.Add(sprites.Get(ArtNames.WeaponBackground(type)));
        view.avatar = UiKit.Simple(rect, "Avatar", sprites.Get("ui/slot"), new Rect(0, 8, side * 0.8f, side * 0.8f));
        view.avatar.raycastTarget = false;
        view.frameImg = UiKit.Sliced(rect, "Frame", sprites.Get(ArtNames.TierFrame(1)), new Rect(0, 0, side, side));
        view.frameImg.raycastTarget = false;
        view.footerStarImg = UiKit.Sliced(rect, "Footer", sprites.Get("ui/panel_header"), new Rect(0, -side / 2 + 20, side - 16, 36));
        view.footerStarImg.raycastTarget = false;
        view.stars = new Image[5];
        for (var i = 0; i < 5; i++)
        {
            // Centres run from -56 to 56 in steps of 28 on the footer's middle line. The row is
            // 142 wide whatever the side, so a side below 142 lets the outer stars stick out.
            view.stars[i] = UiKit.Simple(rect, "Star " + i, sprites.Get("ui/star"), new Rect((i - 2) * 28, -side / 2 + 20, 30, 30));
            view.stars[i].raycastTarget = false;
        }
        view.Selectedtick = UiKit.Simple(rect, "Tick", sprites.Get("ui/check"), new Rect(side / 2 - 26, side / 2 - 26, 48, 48));
        view.Selectedtick.raycastTarget = false;
        view.inFormationNoticeOb = Mark(rect, sprites, "In Formation", "ui/sword", new Rect(-side / 2 + 26, side / 2 - 26, 44, 44));
        view.mergeSuccesFx = Mark(rect, sprites, "Merge Fx", "ui/upgrade", new Rect(0, 0, side, side));
        view.mergeSuccesFx.SetActive(false);
        return view;
    }

    /// <summary>
    /// Returns the object switched off, so a mark stays hidden until something activates it.
    /// </summary>
    private static GameObject Mark(RectTransform rect, SpriteLibrary sprites, string name, string sprite, Rect r)
    {
        var image = UiKit.Simple(rect, name, sprites.Get(sprite), r);
        image.raycastTarget = false;
        image.gameObject.SetActive(false);
        return image.gameObject;
    }
}
