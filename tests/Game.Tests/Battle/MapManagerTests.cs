/*
 * Checks how a map is set up for battle: walls scanned into a walkable grid, teleport pads
 * numbered and chained into a loop, and mission items laid out on the map's points. Each test
 * makes its own MapRig and builds a room through Room, then touches engine objects inside Host.Do.
 * Placement runs as a coroutine on the map, so those tests start it and then step the host frame
 * by frame before they count what stands on the map and what was logged.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Navigation;
using HordeSquad.Game.Battle.Items;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Tests.Battle;

public sealed class MapManagerTests
{
    /// <summary>
    /// Gives the map its own item table, which a test may edit before placement starts. It goes
    /// through Host.Do itself, and callers already inside Do may call it too.
    /// </summary>
    private static MapManager Room(MapRig rig, int pads = 3, int points = 3) => rig.Host.Do(() =>
    {
        var map = MapBuilder.Build(TestMaps.Room(pads, points));
        map.itemsOverride = ItemsDefinitionAsset.CreateShipped();
        return map;
    });

    /// <summary>
    /// Pad count, then for each pad the index of its destination. With three pads 0 leads to 1, 1
    /// to 2 and 2 back to 0; a single pad leads to itself.
    /// </summary>
    public static TheoryData<int, int[]> Destinations => new()
    {
        { 3, new[] { 1, 2, 0 } },
        { 2, new[] { 1, 0 } },
        { 1, new[] { 0 } },
    };

    [Theory]
    [MemberData(nameof(Destinations))]
    public void ConfigMap_scans_the_walls_and_numbers_the_pads_and_each_pad_leads_to_the_next_the_last_to_the_first(int pads, int[] next)
    {
        using var rig = new MapRig();
        var map = Room(rig, pads);
        rig.Host.Do(() => map.ConfigMap());
        var grid = rig.Host.Do(() => map.graph!.Grid!);
        Assert.False(grid.IsWalkable(new System.Numerics.Vector2(0f, 0.5f)));
        Assert.True(grid.IsWalkable(new System.Numerics.Vector2(0f, -3f)));
        Assert.Equal(Enumerable.Range(0, pads), rig.Host.Do(() => map.teleportPoints.Select(p => p.Value).ToArray()));
        for (var i = 0; i < pads; i++) Assert.Same(map.teleportPoints[next[i]], rig.Host.Do(() => map.GetTeleportDesPoint(i)));
    }

    [Fact]
    public void A_map_without_pads_leads_nowhere_and_an_unset_graph_is_found_among_the_children()
    {
        using var rig = new MapRig();
        Assert.Null(rig.Host.Do(() => Room(rig, pads: 0).GetTeleportDesPoint(0)));
        var (found, child) = rig.Host.Do(() =>
        {
            var root = new GameObject("Bare map");
            // The root stays inactive while the graph child and the manager are attached, so the
            // child is already there to be found when activation comes.
            root.SetActive(false);
            var child = new GameObject("Graph").AddComponent<NavGridGraph>();
            child.transform.SetParent(root.transform, false);
            var map = root.AddComponent<MapManager>();
            root.SetActive(true);
            return (map.graph, child);
        });
        Assert.Same(child, found);
    }

    [Fact]
    public void A_collect_mission_of_five_on_three_points_places_three_one_per_frame_and_logs_the_shortage_once()
    {
        using var rig = new MapRig();
        var map = Room(rig);
        var placed = new List<int>();
        var done = false;
        // Run sets done only after the whole placement routine has ended, which lets the loop
        // below stop early yet prove completion.
        rig.Host.Do(() => map.StartCoroutine(Run(map.YieldInitMissionObject(new() { new CollectItemDatum { type = eItemType.PinDo, amount = 5 } }), () => done = true)));
        for (var frame = 0; frame < 6 && !done; frame++)
        {
            // Counted before the step, so the first reading of 1 comes from StartCoroutine itself,
            // which runs the routine up to its first yield.
            placed.Add(rig.Host.Do(() => map.GetComponentsInChildren<ItemCollectable>().Length));
            rig.Host.Step();
        }
        Assert.True(done);
        Assert.Equal(new[] { 1, 2, 3 }, placed.Take(3));
        Assert.Equal(3, rig.Host.Do(() => map.GetComponentsInChildren<ItemCollectable>().Length));
        Assert.Equal(1, rig.Logs.Count(MapManager.NotEnoughPointsError, LogLevel.Error));
    }

    [Fact]
    public void Entries_share_the_points_in_order_none_places_nothing_and_an_item_without_a_definition_is_skipped()
    {
        using var rig = new MapRig();
        var map = Room(rig, points: 4);
        // Leaves TheTu without a definition while the mission list still asks for one.
        rig.Host.Do(() => map.itemsOverride!.list.RemoveAll(d => d.type == eItemType.TheTu));
        var missions = new List<CollectItemDatum>
        {
            new() { type = eItemType.HomDan, amount = 2 },
            new() { type = eItemType.None, amount = 30 },
            new() { type = eItemType.TheTu, amount = 1 },
            new() { type = eItemType.PinDo, amount = 1 },
        };
        rig.Host.Do(() => map.StartCoroutine(map.YieldInitMissionObject(missions)));
        rig.Host.Step(6);

        // Sorted by x so that the result does not hang on the order in which components are found.
        var items = rig.Host.Do(() => map.GetComponentsInChildren<ItemCollectable>()
            .Select(i => (i.m_datum!.type, i.Value, x: i.transform.position.X)).OrderBy(i => i.x).ToArray());
        var points = rig.Host.Do(() => map.missionPosTfs.Select(t => t.position.X).ToArray());
        // HomDan takes points 0 and 1; None and TheTu use up no point, so PinDo gets point 2 and
        // point 3 stays empty. That is why no shortage is logged, despite the 30 asked for None.
        Assert.Equal(new[] { (eItemType.HomDan, 1, points[0]), (eItemType.HomDan, 1, points[1]), (eItemType.PinDo, 1, points[2]) }, items);
        Assert.Equal(1, rig.Logs.Count("no item definition for mission item TheTu", LogLevel.Error));
        Assert.Equal(0, rig.Logs.Count(MapManager.NotEnoughPointsError));
    }

    private static System.Collections.IEnumerator Run(System.Collections.IEnumerator routine, Action done)
    {
        yield return routine;
        done();
    }
}
