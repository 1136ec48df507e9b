using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Navigation;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Battle.Items;
using HordeSquad.Game.Battle.Teleport;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Battle.Map;

/// <summary>
/// The root of a battle map: where the squad enters, where enemies come in, where mission items lie,
/// its teleport pads, its navigation graph and the shape that bounds the camera. It scans its graph,
/// numbers its pads, places the mission items and answers which pad a teleport leads to.
/// </summary>
public sealed class MapManager : Behaviour
{
    /// <summary>The error logged when a map has fewer mission points than the missions need.</summary>
    public const string NotEnoughPointsError = "Not enought mission points on map to spawn objects";

    /// <summary>The map's own transform; parent of the mission items.</summary>
    [NonCloned] public Transform? TF;
    /// <summary>Where the squad is placed at the start and after a revival.</summary>
    public Transform? entryPos;
    /// <summary>Enemy spawn points, also random wander targets of units.</summary>
    public List<Transform> enemyEntryPos = new();
    /// <summary>The map's navigation graph; when unset, the first one among the map's children.</summary>
    public NavGridGraph? graph;
    /// <summary>Mission item points, used in list order.</summary>
    public List<Transform> missionPosTfs = new();
    /// <summary>The teleport pads in authored order.</summary>
    public List<TeleportPoint> teleportPoints = new();
    /// <summary>The shape that confines the follow camera.</summary>
    public Collider2D? mapBounding;
    /// <summary>Authored but not used: mission items come from <see cref="MissionItemTemplate"/>.</summary>
    public ItemCollectable? itemPrefab;
    /// <summary>The item catalogue to use instead of the data manager's; for tools and tests.</summary>
    [NonCloned] public ItemsDefinitionAsset? itemsOverride;

    private static readonly Func<ItemCollectable?> ShippedMissionItem = () => MapItemTemplates.MissionItem;

    /// <summary>Where mission items come from: the level's mission item template (the shipped one until the level manager sets its own).</summary>
    public static Func<ItemCollectable?> MissionItemTemplate
    {
        get => GameWiring.Current.MissionItemTemplate ?? ShippedMissionItem;
        set => GameWiring.Current.MissionItemTemplate = value;
    }

    /// <summary>The item catalogue of the data manager (or <see cref="itemsOverride"/>).</summary>
    public ItemsDefinitionAsset? itemDefinition => itemsOverride ?? DataManager.ItemDefinitionAsset;

    /// <inheritdoc />
    protected override void Awake()
    {
        TF = transform;
        if (graph is null || !graph.IsAlive) graph = GetComponentInChildren<NavGridGraph>(true);
    }

    /// <summary>Rebuilds the navigation graph from the walls and numbers the pads 0, 1, ... in list order.</summary>
    public void ConfigMap()
    {
        if (graph is not null) graph.Scan();
        else Log.Error($"[MapManager] map {name} has no navigation graph");
        for (var i = 0; i < teleportPoints.Count; i++) teleportPoints[i].Init(i);
    }

    /// <summary>
    /// Places the mission items, one per frame, on the mission points in order (shared by all entries).
    /// Entries of type None place nothing; an entry whose item has no definition is logged and skipped;
    /// running out of points logs <see cref="NotEnoughPointsError"/> and ends the placement normally.
    /// </summary>
    public IEnumerator YieldInitMissionObject(List<CollectItemDatum> missions)
    {
        var placed = 0;
        foreach (var mission in missions)
        {
            if (mission is null || mission.type == eItemType.None) continue;
            var definition = itemDefinition?.GetDefinition(mission.type);
            if (definition is null)
            {
                // Placing it would read a missing record and break the whole set-up; the other entries still go down.
                Log.Error($"[MapManager] no item definition for mission item {mission.type}; none placed");
                continue;
            }
            for (var i = 0; i < mission.amount; i++)
            {
                if (placed >= missionPosTfs.Count)
                {
                    Log.Error(NotEnoughPointsError);
                    yield break;
                }
                var point = missionPosTfs[placed++].position;
                SpawnItem(definition, new Vector2(point.X, point.Y));
                yield return null;
            }
        }
    }

    /// <summary>A mission item from the pool under the map at <paramref name="position"/> (world units), carrying 1; null without a template.</summary>
    public ItemCollectable? SpawnItem(ItemDefinition definition, Vector2 position)
    {
        var template = MissionItemTemplate();
        if (template is null)
        {
            Log.Error("[MapManager] no mission item template");
            return null;
        }
        var item = ObjectPool.Spawn(template, TF ?? transform);
        item.transform.position = new Vector3(position, 0f);
        item.InitCollectableItem(definition, 1);
        return item;
    }

    /// <summary>The pad a teleport from pad <paramref name="startIndex"/> leads to: the next one, the last leading to the first; null without pads.</summary>
    public TeleportPoint? GetTeleportDesPoint(int startIndex)
    {
        var n = teleportPoints.Count;
        if (n == 0) return null;
        return teleportPoints[(((startIndex + 1) % n) + n) % n];
    }
}
