using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Battle.Map;

/// <summary>Draws a map's floor tiles and wall blocks, and orders sprites by depth.</summary>
public static class MapPainter
{
    /// <summary>Side of a floor tile, world units.</summary>
    public const float FloorTile = 2f;

    /// <summary>Renderer order of the floor (behind everything).</summary>
    public const int FloorOrder = -1000;

    /// <summary>Renderer order of pads and markers lying on the floor.</summary>
    public const int PadOrder = -900;

    // Share of a wall block's height that is its top face (the rest is the front face below it).
    private const float WallTopShare = 92f / 128f;

    /// <summary>Renderer order for something standing at world height <paramref name="y"/>: lower on screen draws in front.</summary>
    public static int DepthOrder(float y) => (int)MathF.Round(-y * 10f);

    /// <summary>Covers <paramref name="area"/> (world units) with floor tiles under <paramref name="parent"/>.</summary>
    public static void Floor(Transform parent, Rect area, Sprite tile)
    {
        var scale = FloorTile / Math.Max(0.01f, tile.WorldSize.X);
        var across = (int)MathF.Ceiling(area.width / FloorTile);
        var up = (int)MathF.Ceiling(area.height / FloorTile);
        for (var y = 0; y < up; y++)
            for (var x = 0; x < across; x++)
            {
                var go = new GameObject("Floor tile");
                go.transform.SetParent(parent, false);
                go.transform.localPosition = new Vector3(area.xMin + (x + 0.5f) * FloorTile, area.yMin + (y + 0.5f) * FloorTile, 0f);
                go.transform.localScale = new Vector3(scale, scale, 1f);
                var r = go.AddComponent<SpriteRenderer>();
                r.sprite = tile;
                r.sortingOrder = FloorOrder;
            }
    }

    /// <summary>Paints wall blocks over <paramref name="footprint"/> (local units of <paramref name="wall"/>'s parent) as children of <paramref name="wall"/>.</summary>
    public static void WallBlocks(Transform wall, Rect footprint, Sprite block)
    {
        // One painted block per unit across. Going up, blocks overlap so each hides the front face of the one
        // behind it: a deep wall shows one long top and a single front face, not a stack of slabs.
        var scale = 1f / Math.Max(0.01f, block.WorldSize.X);
        var across = Math.Max(1, (int)MathF.Round(footprint.width));
        var rows = footprint.height <= 1f ? 1 : (int)MathF.Ceiling((footprint.height - 1f) / WallTopShare) + 1;
        var rise = rows == 1 ? 0f : (footprint.height - 1f) / (rows - 1);
        var step = footprint.width / across;
        var centre = footprint.center;
        for (var y = 0; y < rows; y++)
            for (var x = 0; x < across; x++)
            {
                var go = new GameObject("Wall block");
                go.transform.SetParent(wall, false);
                var at = new Vector2(footprint.xMin + (x + 0.5f) * step, footprint.yMin + 0.5f + y * rise);
                go.transform.localPosition = new Vector3(at - centre, 0f);
                go.transform.localScale = new Vector3(scale * step, scale, 1f);
                var r = go.AddComponent<SpriteRenderer>();
                r.sprite = block;
                r.sortingOrder = DepthOrder(at.Y - 0.5f);
            }
    }
}
