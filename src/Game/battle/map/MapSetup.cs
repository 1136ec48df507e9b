using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Battle.Map;

/// <summary>
/// The one map set-up the home squad and the level manager share, a step a frame: the level's record, the level's
/// map spawned under the owner (the previous one destroyed), the map's configuration, then the squad at the map's
/// entry. The owner's hooks keep what each step made and add their own work on top (the battle's cameras and
/// confiner before the configuration, its mission items after).
/// </summary>
public sealed class MapSetup
{
    /// <summary>The owner: the map's parent, and the squad's entry when the map has none.</summary>
    public required Transform Owner { get; init; }

    /// <summary>The owner's log tag ("LevelManager").</summary>
    public required string LogTag { get; init; }

    /// <summary>The level table, or null (no record and no map then).</summary>
    public LevelDataAsset? Levels { get; init; }

    /// <summary>The level's record was read (null when the table has none).</summary>
    public Action<LevelDatum?>? RecordRead { get; init; }

    /// <summary>The level's map was spawned (null when the level has none).</summary>
    public Action<MapManager?>? MapSpawned { get; init; }

    /// <summary>Work of its own frame between the spawn and the configuration; none when null.</summary>
    public Action<MapManager?>? MapPlaced { get; init; }

    /// <summary>A routine run after the configuration, or null; it returns null when it has nothing to wait for.</summary>
    public Func<MapManager?, IEnumerator?>? MapConfigured { get; init; }

    /// <summary>The squad's routine at the entry (world units), or null when there is no squad to place.</summary>
    public required Func<Vector3, IEnumerator?> SquadAtEntry { get; init; }

    /// <summary>Checks the level's record before anything is touched: a reason to stop, or null to go on. None when null.</summary>
    public Func<int, LevelDatum?, string?>? RecordCheck { get; init; }

    /// <summary>Stops the set-up with the reason when the record check fails or the level has no map; when null a
    /// missing map is only logged and the set-up goes on.</summary>
    public Action<string>? Failed { get; init; }

    /// <summary>Called at the end of each step, before its frame ends.</summary>
    public Action? StepDone { get; init; }

    /// <summary>Sets <paramref name="level"/>'s map up, destroying <paramref name="previous"/> first.</summary>
    public IEnumerator Run(int level, MapManager? previous)
    {
        var record = Levels?.GetLevelDatum(level);
        if (RecordCheck?.Invoke(level, record) is { } refused)
        {
            Failed?.Invoke(refused);
            yield break;
        }
        RecordRead?.Invoke(record);
        if (previous != null) EngineObject.Destroy(previous.gameObject);
        StepDone?.Invoke();
        yield return null;

        var map = MapCatalogue.Spawn(Levels?.GetMapByLevel(level), Owner);
        if (map is null)
        {
            if (Failed is not null)
            {
                Failed($"no map for level {level}");
                yield break;
            }
            Log.Error($"[{LogTag}] no map for level {level}");
        }
        MapSpawned?.Invoke(map);
        StepDone?.Invoke();
        yield return null;

        if (MapPlaced is not null)
        {
            MapPlaced(map);
            StepDone?.Invoke();
            yield return null;
        }

        map?.ConfigMap();
        StepDone?.Invoke();
        yield return null;

        if (MapConfigured is not null)
        {
            if (MapConfigured(map) is { } configured) yield return configured;
            StepDone?.Invoke();
        }

        if (SquadAtEntry(map?.entryPos?.position ?? Owner.position) is { } squad) yield return squad;
    }
}
