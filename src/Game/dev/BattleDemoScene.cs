using System.Numerics;
using HordeSquad.Engine.Cameras;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Navigation;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Content;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Content.Rigs;
using Canvas = HordeSquad.Engine.UI.Core.Canvas;

namespace HordeSquad.Game.Dev;

/// <summary>
/// A developer scene that runs the battle engine pieces together on one small map: a rig soldier chases a
/// target marker around walls over the navigation grid, shoots at it, and a confined follow camera keeps
/// him in view. The on-screen move stick (or WASD) takes over the steering; the aim stick (or IJKL) aims.
/// </summary>
public static class BattleDemoScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_BattleDemo";

    /// <summary>The soldier's weapon type.</summary>
    public const string WeaponType = "Gatling";

    /// <summary>The soldier's tier.</summary>
    public const int Tier = 3;

    /// <summary>The layer the wall colliders sit on when the game has not named a "Wall" layer yet.</summary>
    public const int DefaultWallLayer = 8;

    /// <summary>Side of a floor tile, world units.</summary>
    public const float FloorTile = MapPainter.FloorTile;

    /// <summary>Half the visible height of the follow camera, world units.</summary>
    public const float ViewSize = 10f;

    /// <summary>Reference pixels the sticks' knobs travel.</summary>
    public const float StickRadius = 120f;

    /// <summary>Reference pixels from the canvas's bottom corners to the sticks' centres.</summary>
    public static readonly Vector2 StickInset = new(230f, 300f);

    /// <summary>The walkable map, world units.</summary>
    public static readonly Rect MapBounds = new(-15f, -24f, 30f, 48f);

    /// <summary>Where the soldier starts, world units (the far side of the first wall from the target).</summary>
    public static readonly Vector2 SoldierStart = new(-4f, -3f);

    /// <summary>The target marker's route, world units; it walks it to the end and back, clear of every wall.</summary>
    public static readonly IReadOnlyList<Vector2> TargetRoute = new Vector2[]
    {
        new(-10f, 20f), new(-10f, 12f), new(9f, 12f), new(9f, 4f), new(-9f, 0f), new(-9f, -12f), new(8f, -12f), new(8f, -20f),
    };

    /// <summary>Wall footprints, world units: two long walls that make the map an S, two stubs and two pillars.</summary>
    public static readonly IReadOnlyList<Rect> Walls = new Rect[]
    {
        new(-15f, 7.5f, 20f, 1f),
        new(-5f, -8.5f, 20f, 1f),
        new(-2.5f, 16f, 1f, 8f),
        new(1.5f, -24f, 1f, 8f),
        new(-2f, -5f, 2f, 2f),
        new(-10f, -19f, 2f, 2f),
    };

    /// <summary>The layer the wall colliders use: the game's "Wall" layer, else <see cref="DefaultWallLayer"/>, which it then names "Wall".</summary>
    public static int EnsureWallLayer()
    {
        var layer = Layers.IndexOf("Wall");
        if (layer >= 0) return layer;
        Layers.Define(DefaultWallLayer, "Wall");
        return DefaultWallLayer;
    }

    /// <summary>Builds the map, the soldier, the target, the follow camera and the sticks.</summary>
    public static void Build()
    {
        var lib = ContentRegistry.Sprites;
        var wallLayer = EnsureWallLayer();
        BuildFloor(lib.Get("map/floor/Grass"));
        var wallSprite = lib.Get("map/wall/Asphalt");
        foreach (var w in Walls) BuildWall(w, wallSprite, wallLayer);

        var graph = new GameObject("Nav Grid").AddComponent<NavGridGraph>();
        graph.Origin = MapBounds.min;
        graph.size = MapBounds.size;
        graph.CellSize = 0.5f;
        graph.ObstacleMask = 1 << wallLayer;
        graph.ObstaclePadding = 0.3f;
        graph.Scan();

        var target = new GameObject("Target");
        target.transform.position = new Vector3(TargetRoute[1], 0f);
        var marker = target.AddComponent<SpriteRenderer>();
        marker.sprite = lib.Get("shell/target");
        marker.sortingOrder = -500;
        target.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        var shuttle = target.AddComponent<BattleDemoShuttle>();
        shuttle.SetRoute(TargetRoute, startIndex: 1);

        var soldier = new GameObject("Soldier") { tag = "Ally" };
        soldier.transform.position = new Vector3(SoldierStart, 0f);
        var shadow = new GameObject("Soldier shadow");
        shadow.transform.SetParent(soldier.transform, false);
        shadow.transform.localPosition = new Vector3(0f, 0.02f, 0f);
        shadow.transform.localScale = new Vector3(0.7f, 0.5f, 1f);
        var shadowRenderer = shadow.AddComponent<SpriteRenderer>();
        shadowRenderer.sprite = lib.Get("fx/shadow");
        shadowRenderer.sortingOrder = -400;
        SoldierRigs.Attach(soldier, WeaponType, Tier);
        var agent = soldier.AddComponent<NavAgent>();
        agent.radius = 0.35f;

        var view = new GameObject("Follow Camera");
        var vcam = view.AddComponent<VirtualCamera>();
        vcam.Follow = soldier.transform;
        vcam.FollowOffset = new Vector2(0f, 0.6f);
        vcam.Damping = new Vector2(0.4f, 0.4f);
        vcam.OrthographicSize = ViewSize;
        view.AddComponent<CameraConfiner>().SetBox(MapBounds);
        var main = Camera.main;
        CameraBrain? addedBrain = null;
        if (main is not null)
        {
            main.backgroundColor = new Color(0.18f, 0.30f, 0.16f);
            if (main.gameObject.GetComponent<CameraBrain>() is null) addedBrain = main.gameObject.AddComponent<CameraBrain>();
        }

        var canvas = new GameObject("Battle Demo HUD").AddComponent<Canvas>();
        var move = Stick(canvas.rectTransform, "Move Stick", new Vector2(0f, 0f), new Vector2(StickInset.X, StickInset.Y));
        var aim = Stick(canvas.rectTransform, "Aim Stick", new Vector2(1f, 0f), new Vector2(-StickInset.X, StickInset.Y));

        var brain = soldier.AddComponent<BattleDemoSoldier>();
        brain.Setup(target.transform, move, aim, graph, addedBrain);
    }

    private static void BuildFloor(Sprite tile) => MapPainter.Floor(new GameObject("Floor").transform, MapBounds, tile);

    private static void BuildWall(Rect footprint, Sprite block, int layer)
    {
        var wall = new GameObject("Wall") { tag = "Wall", layer = layer };
        wall.transform.position = new Vector3(footprint.center, 0f);
        wall.AddComponent<BoxCollider2D>().size = footprint.size;
        MapPainter.WallBlocks(wall.transform, footprint, block);
    }

    private static VirtualJoystick Stick(RectTransform canvas, string name, Vector2 corner, Vector2 inset) =>
        BattleControlsLayout.Stick(canvas, name, corner, inset, StickRadius);
}
