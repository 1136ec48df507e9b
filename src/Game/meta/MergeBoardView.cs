using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Content;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Meta;

/// <summary>
/// Builds the merge board of the home scene: the board far to the side of the home map under its own
/// camera (drawn over the home view and asked first for world clicks), its tile template, the
/// gathering point with the plane parked on it, and the tutorial hand. Sizes are world units.
/// </summary>
public static class MergeBoardView
{
    /// <summary>Layer of the tiles and their delete buttons (mask 8 of the drop test).</summary>
    public const int TileLayer = 3;

    /// <summary>Where the board stands in the world: far enough from any map that the home camera never sees it.</summary>
    public static readonly Vector3 Origin = new(500f, 0f, 0f);

    /// <summary>Tile width.</summary>
    public const float CellWidth = 1.6f;
    /// <summary>Tile height.</summary>
    public const float CellHeight = 1.3f;
    /// <summary>Gap between tiles.</summary>
    public const float CellDistance = 0.15f;
    /// <summary>Half the board camera's view height.</summary>
    public const float CameraSize = 9.8f;
    /// <summary>Board camera from the grid origin: the grid sits in the upper half of the screen, under the coin counter.</summary>
    public static readonly Vector3 CameraOffset = new(2.1f, -5.6f, -10f);
    /// <summary>The gathering point from the grid origin, above the grid.</summary>
    public static readonly Vector3 GatherOffset = new(2.1f, 1.6f, 0f);
    /// <summary>Draw order of the board camera (the home camera is 0).</summary>
    public const float CameraDepth = 1f;

    /// <summary>Sorting layer of the floors, under the unit models.</summary>
    public const int FloorSortingLayer = 5;
    /// <summary>Sorting layer of the badges, over the unit models.</summary>
    public const int BadgeSortingLayer = 18;

    /// <summary>Floor colours: normal, selected, hint, offered for unlock.</summary>
    public static readonly Color FloorNormal = new(0.93f, 0.90f, 0.80f, 0.85f), FloorSelected = new(0.40f, 0.85f, 0.35f, 0.95f),
        FloorHint = new(1.00f, 0.82f, 0.25f, 0.95f), FloorUnlock = new(0.55f, 0.75f, 1.00f, 0.90f);
    /// <summary>Outline colours: normal, selected, offered for unlock.</summary>
    public static readonly Color OutlineNormal = new(0.35f, 0.30f, 0.25f, 0.9f), OutlineSelected = new(0.10f, 0.45f, 0.10f, 1f),
        OutlineUnlock = new(0.15f, 0.35f, 0.75f, 1f);

    /// <summary>Builds the board under a new "Merge Board" object and returns it (the build of its tiles starts on enabling).</summary>
    public static MergeBoardController Build()
    {
        var sprites = ContentRegistry.Sprites;
        var root = new GameObject("Merge Board");
        root.SetActive(false);
        root.transform.position = Origin;
        root.AddComponent<MergeController>();
        var board = root.AddComponent<MergeBoardController>();
        var container = Child(root.transform, "Tiles", Vector3.Zero);
        board.unitContainer = container;
        (board.cellwidth, board.cellheight, board.cellDistance) = (CellWidth, CellHeight, CellDistance);

        var camObject = new GameObject("Board Camera");
        camObject.transform.SetParent(root.transform, false);
        camObject.transform.localPosition = CameraOffset;
        var cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.depth = CameraDepth;
        camObject.AddComponent<Physics2DRaycaster>().eventMask = 1 << TileLayer;
        board.cam = cam;

        var gather = Child(root.transform, "Gathering Point", GatherOffset);
        board.concentrateTf = gather;
        var plane = Art(root.transform, "Plane", sprites.Get("map/plane"), 3.2f, BadgeSortingLayer, 0);
        plane.transform.position = gather.position;
        board.planeTf = plane.transform;
        var hand = Art(root.transform, "Hand", sprites.Get("ui/hand"), 1.1f, BadgeSortingLayer, 20);
        board.tutHandTf = hand.transform;
        hand.SetActive(false);

        var template = MergeTileView.Build(sprites);
        template.transform.SetParent(root.transform, false);
        board.unitPrefabs = template;
        root.SetActive(true);
        return board;
    }

    /// <summary>An empty child at a local position.</summary>
    internal static Transform Child(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        return go.transform;
    }

    /// <summary>A child showing <paramref name="sprite"/> scaled to <paramref name="width"/> world units wide (height by the sprite's shape).</summary>
    internal static GameObject Art(Transform parent, string name, Sprite sprite, float width, int layer, int order, float? height = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayer = layer;
        sr.sortingOrder = order;
        var w = sprite.rect.width / sprite.pixelsPerUnit;
        var h = sprite.rect.height / sprite.pixelsPerUnit;
        var sx = width / Math.Max(0.001f, w);
        var sy = height is { } ht ? ht / Math.Max(0.001f, h) : sx;
        go.transform.localScale = new Vector3(sx, sy, 1f);
        return go;
    }
}
