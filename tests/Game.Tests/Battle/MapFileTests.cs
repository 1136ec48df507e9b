/*
 * Checks the map files against the level catalogue and then against a running map. Some tests only
 * read the files and compare point counts, names and error logs; the last one spawns each map,
 * lays its mission items and sends an agent round it. The level catalogue decides which levels
 * play on a map, and so how many items that map must have room for. Text that does not make a
 * whole map must give null and one logged error.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Navigation;
using HordeSquad.Game.Battle.Items;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Tests.Data;

namespace HordeSquad.Game.Tests.Battle;

public sealed class MapFileTests
{
    /// <summary>
    /// Each catalogue name becomes its own test case, so a new map name is covered by the theories
    /// that use this without further edits.
    /// </summary>
    public static TheoryData<string> Maps => new(MapCatalogue.AllNames);

    /// <summary>The item a level's mission collects, or None.</summary>
    private static eItemType Collects(LevelDatum d) => Enum.TryParse<eItemType>(d.mission.ToString(), out var t) ? t : eItemType.None;

    /// <summary>The most mission items any level that plays on <paramref name="map"/> asks for.</summary>
    private static int MostItems(LevelDataAsset levels, string map) => levels.list
        .Where(d => levels.GetMapByLevel(d.level, d.level) == map && Collects(d) != eItemType.None)
        .Select(d => d.misionTarget).DefaultIfEmpty(0).Max();

    [Theory]
    [MemberData(nameof(Maps))]
    public void Each_map_file_reads_whole_and_holds_enough_points_for_every_level_that_plays_on_it(string name)
    {
        using var resources = new ShippedResources();
        var file = MapFileReader.Load(name);
        Assert.NotNull(file);
        Assert.Contains(file!.theme, MapArt.Themes);
        Assert.InRange(file.enemyEntryPos.Count, 3, 6);
        var area = file.Area;
        foreach (var p in file.enemyEntryPos)
        {
            // The smallest of the four gaps to the sides is the distance to the nearest edge. In
            // an area of 20 by 10 from the origin, (3, 5) has gaps 3, 17, 5 and 5, which gives 3
            // and passes.
            var edge = new[] { p.X - area.xMin, area.xMax - p.X, p.Y - area.yMin, area.yMax - p.Y }.Min();
            Assert.True(edge <= 4f, $"{name}: enemy entry {p} is {edge} units from the edge");
        }
        if (name == MapCatalogue.TutorialMap) Assert.Empty(file.teleportPoints);
        else Assert.InRange(file.teleportPoints.Count, 2, 3);

        var levels = LevelDataAsset.LoadStored();
        // Each item needs a point of its own, so the map's greatest target sets the minimum.
        // MostItems gives 0 when no level on the map collects anything, and then no points are
        // required.
        Assert.True(file.missionPos.Count >= MostItems(levels, name), $"{name}: {file.missionPos.Count} mission points for {MostItems(levels, name)} items");
    }

    [Fact]
    public void The_level_catalogue_names_the_authored_maps_the_tutorial_for_level_one_and_a_cycle_of_three()
    {
        using var resources = new ShippedResources();
        var levels = LevelDataAsset.LoadStored();
        // The selected level wins over the level asked for: 7 would fall in the cycle, yet
        // selecting level 1 still gives the tutorial map.
        Assert.Equal(MapCatalogue.TutorialMap, levels.GetMapByLevel(7, selectedLevel: 1));
        Assert.Equal(3, levels.allMaps.Count);
        // Levels count from 1 and list places from 0, hence the minus one: (9 - 1) % 3 = 2, the
        // third map, which the next line pins by name.
        Assert.Equal(levels.allMaps[(9 - 1) % 3], levels.GetMapByLevel(9, selectedLevel: 9));
        Assert.Equal("Map-Snow", levels.GetMapByLevel(9, selectedLevel: 9));
        foreach (var map in levels.allMaps.Append(levels.mapLevel1!)) Assert.NotNull(MapFileReader.Load(map));
    }

    /// <summary>
    /// The first text is not valid JSON. Each of the others parses as JSON but breaks one rule: the
    /// walls key is absent, a point has one number, a wall has no extent along x, the bounding has
    /// two corners, or the name differs from the one requested.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "not json", "{ name: " },
        { "no walls", """{"name":"Bad","theme":"Sand","size":[10,10],"navCellSize":0.5,"entryPos":[0,0],"enemyEntryPos":[[1,1]],"missionPos":[],"teleportPoints":[],"mapBounding":[[0,0],[1,0],[1,1]]}""" },
        { "short point", """{"name":"Bad","theme":"Sand","size":[10,10],"navCellSize":0.5,"walls":[],"entryPos":[0],"enemyEntryPos":[[1,1]],"missionPos":[],"teleportPoints":[],"mapBounding":[[0,0],[1,0],[1,1]]}""" },
        { "flat wall", """{"name":"Bad","theme":"Sand","size":[10,10],"navCellSize":0.5,"walls":[[0,0,0,1]],"entryPos":[0,0],"enemyEntryPos":[[1,1]],"missionPos":[],"teleportPoints":[],"mapBounding":[[0,0],[1,0],[1,1]]}""" },
        { "two corners", """{"name":"Bad","theme":"Sand","size":[10,10],"navCellSize":0.5,"walls":[],"entryPos":[0,0],"enemyEntryPos":[[1,1]],"missionPos":[],"teleportPoints":[],"mapBounding":[[0,0],[1,0]]}""" },
        { "other name", """{"name":"Other","theme":"Sand","size":[10,10],"navCellSize":0.5,"walls":[],"entryPos":[0,0],"enemyEntryPos":[[1,1]],"missionPos":[],"teleportPoints":[],"mapBounding":[[0,0],[1,0],[1,1]]}""" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_map_file_that_does_not_hold_a_whole_map_gives_no_map_and_one_error(string what, string text)
    {
        using var log = new LogCapture();
        // Parse takes the text directly, so this test needs no shipped resources. The expected
        // error carries the requested name 'Bad', even for the text that calls itself 'Other'.
        Assert.Null(MapFileReader.Parse(text, "Bad"));
        // Exactly one error is required, so both a silent failure and a doubled report fail; the
        // case label is used only as the failure message.
        Assert.True(log.Count("[MapFileReader] map 'Bad' unreadable", LogLevel.Error) == 1, what);
    }

    /// <summary>
    /// The first name is a relative path that leads out of its folder, the second a plain name with
    /// no map behind it; both must end in null and a single error.
    /// </summary>
    [Theory]
    [InlineData("../Tables/Levels")]
    [InlineData("Map-Nowhere")]
    public void A_name_that_is_no_map_file_is_refused_with_a_logged_error(string name)
    {
        using var resources = new ShippedResources();
        using var log = new LogCapture();
        Assert.Null(MapFileReader.Load(name));
        Assert.Single(log.Lines(LogLevel.Error));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Each_map_scans_takes_its_hardest_levels_items_and_an_agent_walks_round_its_walls_to_every_pad_and_spawn(string name)
    {
        using var resources = new ShippedResources();
        using var rig = new MapRig();
        var levels = LevelDataAsset.LoadStored();
        var file = MapFileReader.Load(name)!;
        var map = rig.Host.Do(() => MapCatalogue.Spawn(name, null))!;
        Assert.NotNull(map);
        // At least one item is laid, so maps on which no level collects anything still go through
        // the laying step.
        var wanted = Math.Max(1, MostItems(levels, name));
        rig.Host.Do(() =>
        {
            map.itemsOverride = ItemsDefinitionAsset.CreateShipped();
            map.ConfigMap();
            map.StartCoroutine(map.YieldInitMissionObject(new() { new CollectItemDatum { type = eItemType.EnergyBlue, amount = wanted } }));
        });
        // The items are laid by a coroutine, so the steps allowed grow with the amount: 5 items
        // get 7 steps.
        rig.Host.Step(wanted + 2);
        Assert.Equal(wanted, rig.Host.Do(() => map.GetComponentsInChildren<ItemCollectable>().Length));
        Assert.Empty(rig.Logs.Lines(LogLevel.Error));

        var grid = rig.Host.Do(() => map.graph!.Grid!);
        var finder = new NavPathfinder(grid);
        var entry = file.entryPos;
        // A pad contributes two points, its position and that position moved by its centre offset,
        // and both have to be reachable.
        var points = file.enemyEntryPos.Concat(file.missionPos).Concat(file.teleportPoints.Select(t => t.Position))
            .Concat(file.teleportPoints.Select(t => t.Position + t.CenterOffset)).ToList();
        // The entry comes first, so a blocked entry is reported by itself before the paths that
        // start from it are tried.
        foreach (var p in points.Prepend(entry))
        {
            Assert.True(grid.IsWalkable(p), $"{name}: {p} is not walkable");
            Assert.Equal(NavPathStatus.Complete, finder.FindPath(entry, p, new List<Vector2>()));
        }

        var agent = rig.Host.Do(() =>
        {
            var go = new GameObject("Walker");
            go.transform.position = new Vector3(entry, 0f);
            var a = go.AddComponent<NavAgent>();
            a.radius = 0.35f;
            a.maxSpeed = 10f;
            return a;
        });
        // The goals are walked in one chain, each leg starting where the last ended and the final
        // one returning to the entry. Mission points are not walked; the path search above covers
        // them.
        var route = file.teleportPoints.Select(t => t.Position).Concat(file.enemyEntryPos).Append(entry).ToList();
        foreach (var goal in route)
        {
            rig.Host.Do(() => agent.SetDestination(goal));
            var arrived = false;
            // Each goal gets at most 720 frames, so a stuck agent fails the test instead of
            // hanging it.
            for (var frame = 0; frame < 60 * 12 && !arrived; frame++)
            {
                rig.Host.Step();
                var at = rig.Host.Do(() => agent.position);
                // Checked on every frame, not just on arrival, so cutting through a wall mid-leg
                // is caught. It tests the agent's centre, not its 0.35 radius.
                foreach (var wall in file.walls) Assert.False(wall.Contains(at), $"{name}: the walker went into wall {wall} at {at}");
                arrived = Vector2.Distance(at, goal) < 0.6f;
            }
            Assert.True(arrived, $"{name}: the walker never reached {goal}");
        }
    }
}
