using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Navigation;

/// <summary>
/// A map's navigation graph as a component: the grid's area, cell size and obstacle layers as
/// settings, <see cref="Scan"/> for a full rebuild from the obstacle colliders, and while enabled it
/// is the grid the engine's agents walk on.
/// </summary>
public sealed class NavGridGraph : Behaviour, IEngineHooks
{
    [NonCloned] private NavGrid? built;

    /// <summary>Minimum corner of the covered area, world units.</summary>
    public Vector2 Origin { get; set; } = new(-30f, -30f);

    /// <summary>Width and height of the covered area, world units.</summary>
    public Vector2 size { get; set; } = new(60f, 60f);

    /// <summary>Side of a cell, world units.</summary>
    public float CellSize { get; set; } = 0.5f;

    /// <summary>Layers whose colliders are walls.</summary>
    public int ObstacleMask { get; set; }

    /// <summary>Margin kept around walls, world units (about an agent's radius).</summary>
    public float ObstaclePadding { get; set; }

    /// <summary>The grid of the last scan, or null before the first.</summary>
    public NavGrid? Grid => built;

    /// <summary>Rebuilds the grid from the settings and the obstacle colliders as they stand now.</summary>
    public NavGrid Scan()
    {
        var cs = float.IsFinite(CellSize) && CellSize > 0.01f ? CellSize : 0.5f;
        var area = new Rect(Origin.X, Origin.Y, Math.Max(cs, size.X), Math.Max(cs, size.Y));
        var fresh = NavGrid.Covering(area, cs);
        if (built is null || built.width != fresh.width || built.height != fresh.height || built.CellSize != fresh.CellSize || built.Origin != fresh.Origin)
            built = fresh;
        built.ObstacleMask = ObstacleMask;
        built.ObstaclePadding = ObstaclePadding;
        built.Rebuild();
        if (isActiveAndEnabled) NavigationSystem.Current.Grid = built;
        return built;
    }

    void IEngineHooks.OnEngineEnable()
    {
        if (built is not null) NavigationSystem.Current.Grid = built;
    }

    void IEngineHooks.OnEngineDisable()
    {
        var system = NavigationSystem.Current;
        if (built is not null && ReferenceEquals(system.Grid, built)) system.Grid = null;
    }
}
