using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Library;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Meta;

/// <summary>
/// The tile template of the merge board: floor and outline, the model's place, the weapon badge with
/// its tier, the footer with five stars, the merge flash, the delete button and the three unlock
/// badges. Local positions are world units from the tile's centre.
/// </summary>
public static class MergeTileView
{
    /// <summary>Where the model's feet stand on the tile.</summary>
    public static readonly Vector3 ModelPlace = new(0.2f, -0.42f, 0f);

    /// <summary>Scale of the model on the tile.</summary>
    public const float ModelScale = 0.5f;

    /// <summary>The weapon badge's centre.</summary>
    public static readonly Vector3 BadgePlace = new(-0.5f, 0.33f, 0f);

    /// <summary>The delete button's centre (in front of the tile, so it takes its own clicks).</summary>
    public static readonly Vector3 DeletePlace = new(0.58f, 0.42f, -0.1f);

    /// <summary>Size of the delete button.</summary>
    public const float DeleteSize = 0.42f;

    /// <summary>Builds the inactive template.</summary>
    public static MergeTile Build(SpriteLibrary sprites)
    {
        var go = new GameObject("Merge Tile") { layer = MergeBoardView.TileLayer, tag = MergeBoardController.TileTag };
        go.SetActive(false);
        var t = go.transform;
        go.AddComponent<BoxCollider2D>().size = new Vector2(MergeBoardView.CellWidth, MergeBoardView.CellHeight);
        var tile = go.AddComponent<MergeTile>();
        const int floor = MergeBoardView.FloorSortingLayer, badge = MergeBoardView.BadgeSortingLayer;

        var outline = MergeBoardView.Art(t, "Outline", sprites.Get("ui/slot"), MergeBoardView.CellWidth + 0.08f, floor, 0, MergeBoardView.CellHeight + 0.08f);
        tile.planeOutline = outline.GetComponent<SpriteRenderer>();
        var plane = MergeBoardView.Art(t, "Plane", sprites.Get("ui/slot"), MergeBoardView.CellWidth - 0.06f, floor, 1, MergeBoardView.CellHeight - 0.06f);
        tile.plane = plane;
        tile.planeSr = plane.GetComponent<SpriteRenderer>();
        (tile.planeNormalColor, tile.planeSelectedColor, tile.planeHintColor, tile.planeCanunlockColor) =
            (MergeBoardView.FloorNormal, MergeBoardView.FloorSelected, MergeBoardView.FloorHint, MergeBoardView.FloorUnlock);
        (tile.outlineNormalColor, tile.outlineSelectedColor, tile.outlineCanUnlockColor) =
            (MergeBoardView.OutlineNormal, MergeBoardView.OutlineSelected, MergeBoardView.OutlineUnlock);

        tile.modelTemplate = BoardUnit();
        var model = MergeBoardView.Child(t, "Model", ModelPlace);
        model.localScale = new Vector3(ModelScale, ModelScale, 1f);
        tile.modelContainer = model;

        // Badge backgrounds by attack class: melee first, then ranged.
        tile.bgSprites.Add(sprites.Get("ui/weapon_bg/" + WpType.Katana));
        tile.bgSprites.Add(sprites.Get("ui/weapon_bg/" + WpType.Pistol));
        var bg = MergeBoardView.Art(t, "Weapon Badge", tile.bgSprites[1], 0.5f, badge, 0);
        bg.transform.localPosition = BadgePlace;
        tile.wpBackground = bg.GetComponent<SpriteRenderer>();
        var icon = MergeBoardView.Art(t, "Weapon Icon", sprites.Get("ui/weapon/" + WpType.Pistol), 0.4f, badge, 1);
        icon.transform.localPosition = BadgePlace;
        tile.wpIcon = icon.GetComponent<SpriteRenderer>();
        tile.tierText = Text(t, "Tier", BadgePlace + new Vector3(0.2f, -0.2f, 0f), 0.26f, Color.white, badge, 2);

        // Footer strips by attack class, as the badges.
        tile.footerSprs.Add(sprites.Get("ui/tab_off"));
        tile.footerSprs.Add(sprites.Get("ui/tab_on"));
        var footer = MergeBoardView.Art(t, "Footer", tile.footerSprs[1], 1.1f, badge, 0, 0.22f);
        footer.transform.localPosition = new Vector3(0f, -0.54f, 0f);
        tile.footerStarImg = footer.GetComponent<SpriteRenderer>();
        tile.stars = new SpriteRenderer[5];
        for (var i = 0; i < tile.stars.Length; i++)
        {
            var star = MergeBoardView.Art(t, "Star " + (i + 1), sprites.Get("ui/star"), 0.2f, badge, 3);
            star.transform.localPosition = new Vector3(-0.4f + 0.2f * i, -0.54f, 0f);
            tile.stars[i] = star.GetComponent<SpriteRenderer>()!;
        }

        var flash = MergeBoardView.Art(t, "Merge Flash", sprites.Get("fx/heal"), 1.4f, badge, 5);
        flash.AddComponent<TimedHide>().seconds = 0.5f;
        tile.muzzleFX = flash;

        var delete = MergeBoardView.Art(t, "Delete", sprites.Get("ui/button/red"), DeleteSize, badge, 6);
        delete.layer = MergeBoardView.TileLayer;
        delete.transform.localPosition = DeletePlace;
        var trash = MergeBoardView.Art(delete.transform, "Icon", sprites.Get("ui/trash_closed"), 0.7f, badge, 7);
        trash.transform.localPosition = Vector3.Zero;
        var deleteBox = delete.AddComponent<BoxCollider2D>();
        var ds = delete.transform.localScale;
        deleteBox.size = new Vector2(DeleteSize / ds.X, DeleteSize / ds.Y);
        var deleteBtn = delete.AddComponent<TileDeleteBtn>();
        deleteBtn.parentTile = tile;
        tile.deleteBtn = deleteBtn;

        var ad = MergeBoardView.Art(t, "Ad Unlock", sprites.Get("ui/ad_badge"), 0.75f, badge, 0);
        tile.adsUnlock = ad;
        var coin = MergeBoardView.Child(t, "Coin Unlock", Vector3.Zero).gameObject;
        MergeBoardView.Art(coin.transform, "Coin", sprites.Get("ui/coin"), 0.42f, badge, 0).transform.localPosition = new Vector3(-0.38f, 0f, 0f);
        tile.coinUnlock = coin;
        tile.priceSlotTxt = Text(coin.transform, "Price", new Vector3(0.18f, 0f, 0f), 0.36f, ArtPalette.Gold, badge, 1);
        var padlock = MergeBoardView.Art(t, "Lock", sprites.Get("ui/lock"), 0.55f, badge, 0);
        tile.lockObj = padlock;
        return tile;
    }

    /// <summary>
    /// The ally template of the board's models: the squad's own, with its navigation agent off. A model on
    /// the board is moved by the board alone, and its own pool keeps it apart from the squad's units.
    /// </summary>
    public static AllyController BoardUnit() => TemplateStore.Get("merge/unit", () =>
    {
        var copy = EngineObject.Instantiate(SquadLibrary.Unit().gameObject);
        copy.name = "Board Unit";
        if (copy.GetComponent<Engine.Navigation.NavAgent>() is { } agent) agent.enabled = false;
        return copy;
    }).GetComponent<AllyController>()!;

    private static TextRenderer Text(Transform parent, string name, Vector3 local, float size, Color colour, int layer, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        var text = go.AddComponent<TextRenderer>();
        text.fontSize = size;
        text.color = colour;
        text.font = FontKeys.Bold;
        text.sortingLayer = layer;
        text.sortingOrder = order;
        return text;
    }
}
