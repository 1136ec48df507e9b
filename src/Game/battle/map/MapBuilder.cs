using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Navigation;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Battle.Teleport;
using HordeSquad.Game.Content;

namespace HordeSquad.Game.Battle.Map;

/// <summary>
/// Turns one map file into a map object: floor, walls on the wall layer, the entry, enemy and mission
/// points, the teleport pads, the camera's bounding shape and a navigation graph child (scanned later
/// by the map's own set-up).
/// </summary>
public static class MapBuilder
{
    /// <summary>Radius of a teleport pad's trigger circle, world units.</summary>
    public const float PadRadius = 1.1f;

    /// <summary>Drawn width of a pad, world units.</summary>
    public const float PadSize = 2.6f;

    /// <summary>Margin the navigation grid keeps round walls, world units (about a unit's radius).</summary>
    public const float NavPadding = 0.3f;

    /// <summary>Builds the map object of <paramref name="file"/> under <paramref name="parent"/> (the scene root when null); under an inactive parent nothing of it wakes up.</summary>
    public static MapManager Build(MapFile file, Transform? parent = null)
    {
        var lib = ContentRegistry.Sprites;
        var root = new GameObject(file.name);
        if (parent is not null) root.transform.SetParent(parent, false);
        var area = file.Area;

        var floor = Child(root.transform, "Floor", Vector2.Zero);
        // The floor runs on under the sticks' strip, where the squad's camera may look below the bounding shape.
        var band = SquadLibrary.ControlsBand;
        MapPainter.Floor(floor, new Rect(area.x, area.y - band, area.width, area.height + band), lib.Get("map/floor/" + file.theme));

        var walls = Child(root.transform, "Walls", Vector2.Zero);
        var block = lib.Get("map/wall/" + file.theme);
        foreach (var w in file.walls)
        {
            var wall = Child(walls, "Wall", w.center);
            wall.gameObject.layer = BattleLayers.Wall;
            wall.gameObject.tag = "Wall";
            wall.gameObject.AddComponent<BoxCollider2D>().size = w.size;
            MapPainter.WallBlocks(wall, w, block);
        }

        var map = root.AddComponent<MapManager>();
        map.entryPos = Pad(root.transform, "EntryPos", file.entryPos, lib.Get("map/entry_pad"));
        for (var i = 0; i < file.enemyEntryPos.Count; i++)
            map.enemyEntryPos.Add(Pad(root.transform, "EnemyEntry " + i, file.enemyEntryPos[i], lib.Get("map/spawn_pad")));
        var missions = Child(root.transform, "Mission Points", Vector2.Zero);
        for (var i = 0; i < file.missionPos.Count; i++) map.missionPosTfs.Add(Child(missions, "MissionPos " + i, file.missionPos[i]));

        var pads = Child(root.transform, "Teleport Points", Vector2.Zero);
        for (var i = 0; i < file.teleportPoints.Count; i++)
        {
            var (at, offset) = file.teleportPoints[i];
            var pad = Pad(pads, "TeleportPoint " + i, at, lib.Get("map/teleport_pad"));
            pad.gameObject.layer = BattleLayers.Item;
            var circle = pad.gameObject.AddComponent<CircleCollider2D>();
            circle.radius = PadRadius;
            circle.isTrigger = true;
            var point = pad.gameObject.AddComponent<TeleportPoint>();
            point.centerOffset = offset;
            map.teleportPoints.Add(point);
        }

        var bounds = Child(root.transform, "Bounds", Vector2.Zero);
        bounds.gameObject.layer = BattleLayers.Bounds;
        var shape = bounds.gameObject.AddComponent<PolygonCollider2D>();
        shape.isTrigger = true;
        shape.SetPath(file.mapBounding.ToArray());
        map.mapBounding = shape;

        var graph = Child(root.transform, "Nav Graph", Vector2.Zero).gameObject.AddComponent<NavGridGraph>();
        graph.Origin = area.min;
        graph.size = area.size;
        graph.CellSize = file.navCellSize;
        graph.ObstacleMask = 1 << BattleLayers.Wall;
        graph.ObstaclePadding = NavPadding;
        map.graph = graph;
        return map;
    }

    private static Transform Child(Transform parent, string name, Vector2 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(localPosition, 0f);
        return go.transform;
    }

    private static Transform Pad(Transform parent, string name, Vector2 at, Sprite sprite)
    {
        var t = Child(parent, name, at);
        var look = new GameObject(name + " look");
        look.transform.SetParent(t, false);
        var scale = PadSize / Math.Max(0.01f, sprite.WorldSize.X);
        look.transform.localScale = new Vector3(scale, scale, 1f);
        var r = look.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = MapPainter.PadOrder;
        return t;
    }
}
