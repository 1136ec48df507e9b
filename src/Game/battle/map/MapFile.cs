using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Battle.Map;

/// <summary>
/// One authored battle map as read from its file: world units, y up, the map centred on the origin.
/// </summary>
public sealed class MapFile
{
    /// <summary>The map's name, also its template's name (e.g. "Map-Sand").</summary>
    public string name = string.Empty;
    /// <summary>Floor and wall theme (one of the content kit's map themes).</summary>
    public string theme = "Grass";
    /// <summary>Width and height of the walkable area, world units.</summary>
    public Vector2 size;
    /// <summary>Side of a navigation cell, world units.</summary>
    public float navCellSize = 0.5f;
    /// <summary>Wall footprints, world units.</summary>
    public List<Rect> walls = new();
    /// <summary>Where the squad enters.</summary>
    public Vector2 entryPos;
    /// <summary>Enemy spawn points, in the order the waves use them.</summary>
    public List<Vector2> enemyEntryPos = new();
    /// <summary>Mission item points, in the order items take them.</summary>
    public List<Vector2> missionPos = new();
    /// <summary>Teleport pads in authored order: position and landing offset.</summary>
    public List<(Vector2 Position, Vector2 CenterOffset)> teleportPoints = new();
    /// <summary>The camera's bounding polygon, world units.</summary>
    public List<Vector2> mapBounding = new();

    /// <summary>The walkable area: <see cref="size"/> centred on the origin.</summary>
    public Rect Area => new(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
}
