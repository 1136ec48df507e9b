using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using HordeSquad.Engine.Cameras;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Buffs;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Effects;
using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Library;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Data.Roster;

namespace HordeSquad.Benchmarks;

/// <summary>
/// The whole battle step at full load: a squad of five firing from the real templates on the sand map, a
/// thousand zombies from the wave spawner kept at the cap (the dead are replaced from the entry points), their
/// agents, triggers, rigs, HP bars, bullets, and a freeze or a bomb rain now and then; every frame is updated
/// and drawn into a sink that drops the calls. After the warm-up prints one line per crowd: the alive count,
/// median and p99 frame milliseconds, bytes allocated per warm frame, microseconds per alive enemy, and the
/// bare data-oriented floor of the same crowd timed in this process with the ratio of the two.
/// </summary>
public static class BattleBenchmark
{
    /// <summary>
    /// Least frames before measuring: long enough for the pools of enemies, corpses, swings, drops and effects and
    /// the agents' path buffers to near the size the steady churn of deaths and re-spawns needs (the warm-up then
    /// goes on until they stop growing).
    /// </summary>
    private const int WarmFrames = 2400;

    /// <summary>Least warm-up frames per crowd in <c>battle scale</c>: the crowd starts full, so the pools fill sooner.</summary>
    private const int ScaleWarmFrames = 1200;

    /// <summary>
    /// Frames in a row without a new pooled object before the warm-up ends: two rounds of the buffs (a freeze and
    /// a bomb rain each), whose kills come in bursts that grow the pools of corpses.
    /// </summary>
    private const int QuietFrames = BuffEvery * 4;

    /// <summary>The longest warm-up; a crowd whose pools still grow by then is measured anyway (its bytes show it).</summary>
    private const int MaxWarmFrames = 6000;

    /// <summary>Untimed frames of the bare floor before its timed ones.</summary>
    private const int FloorWarmFrames = 120;

    /// <summary>Frames between two buff presses (freeze, then bomb rain, in turn).</summary>
    private const int BuffEvery = 240;

    /// <summary>Minion health over the shipped catalogue's.</summary>
    private const float HpScale = 20f;

    /// <summary>Frames the squad walks one way before turning back.</summary>
    private const int WalkLeg = 180;

    /// <summary>
    /// A level only this benchmark plays: an endless survival with one long wave of level-1 to level-3 minions
    /// under the cap. The wave is long enough (16 times the cap) that every minion of a run is planned, so the
    /// spawner names them all when the level starts; past its plan an endless level names each new minion as it
    /// comes (two short texts). Made here, never added to the game's level table.
    /// </summary>
    public static LevelDatum Level(int cap) => new()
    {
        level = 1,
        waveQuantity = 1,
        crewLineup = Enumerable.Range(0, cap * 16).Select(i => 1 + i % 3).ToList(),
        crewSpawnDelay = 0f,
        crewCap = cap,
        mission = eMissionType.TimeAlive,
        misionTarget = int.MaxValue,
    };

    /// <summary>Crowds measured by <c>battle scale</c>, smallest first.</summary>
    private static readonly int[] ScaleCrowds = [250, 1000, 4000];

    /// <summary>Runs <c>battle [frames] [enemies]</c> or <c>battle scale [frames]</c>.</summary>
    public static int Run(string[] args)
    {
        // Only errors reach the console: the bomb rain's warning per blast would drown the figures.
        Log.SetSinks(new ConsoleLogSink { MinimumLevel = LogLevel.Error });
        Resources.Install(new FileResourceStore());
        ContentRegistry.RegisterAll();
        if (args.Length > 0 && args[0] == "scale")
        {
            var scaleFrames = args.Length > 1 && int.TryParse(args[1], out var sf) ? sf : 600;
            foreach (var crowd in ScaleCrowds)
                if (Measure(crowd, ScaleWarmFrames, scaleFrames) != 0) return 1;
            return 0;
        }
        var frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 1200;
        var cap = args.Length > 1 && int.TryParse(args[1], out var c) ? c : 1000;
        return Measure(cap, WarmFrames, frames);
    }

    /// <summary>
    /// One crowd: fills it to <paramref name="cap"/> before measuring and tops it up at the start of every frame
    /// (inside the timed frame, as the spawner's own re-spawns are), then times the bare floor at the same crowd.
    /// </summary>
    private static int Measure(int cap, int warmFrames, int frames)
    {
        using var host = new HeadlessHost(seed: 1);
        var (squad, spawner) = host.Do(() => Build(cap));
        var done = false;
        host.Do(() => squad.StartCoroutine(Then(squad.YieldInitTeam(squad.teamController!.Tf.position), () => done = true)));
        if (!host.StepUntil(() => done, 120))
        {
            Console.Error.WriteLine("battle: the squad never finished spawning");
            return 1;
        }
        var random = new Random(7);
        // Made once: a lambda per frame would count as the frame's allocation.
        Action fill = () =>
        {
            var points = spawner.map!.enemyEntryPos;
            while (spawner.units.Count < cap)
            {
                var p = points[spawner.units.Count % points.Count].position;
                var jitter = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 3f;
                if (spawner.SpawnUnit(new Vector2(p.X, p.Y) + jitter, 1 + spawner.units.Count % 3) is null) break;
            }
        };
        host.Do(() =>
        {
            // The squad stands the whole run: the measured load must not fall away as units die.
            foreach (var u in squad.units)
            {
                u.maxHP = 1e9f;
                u.Hp = 1e9f;
            }
            spawner.StartGame(false);
            fill();
        });

        var sink = new DiscardSink();
        var snapshot = new InputSnapshot();
        var freeze = new MessageBuff { eventID = EventID.OnBuffFreeze };
        var rain = new MessageBuff { eventID = EventID.OnBuffBombRain };
        Action postFreeze = () => EventDispatcher.Instance!.PostEvent((int)EventID.OnBuffActive, freeze);
        Action postRain = () => EventDispatcher.Instance!.PostEvent((int)EventID.OnBuffActive, rain);
        var ms = new double[frames];
        long bytes = 0;
        var alive = int.MaxValue;
        // Warm until the pools stop growing: at least warmFrames, then until QuietFrames pass in which no object
        // was made (a new pooled copy registers behaviours), so the measured frames see the steady churn only.
        var behaviours = host.Runtime.Behaviours;
        var made = behaviours.Count;
        var lastGrowth = 0;
        var warmed = -1;
        var quiet = 0;
        for (var i = 0; warmed < 0 || i < warmed + frames; i++)
        {
            if (warmed < 0 && i >= warmFrames && (i - lastGrowth >= QuietFrames || i >= MaxWarmFrames))
            {
                warmed = i;
                quiet = i - lastGrowth;
            }
            // Walks east and west along the map so the horde keeps re-pathing and the camera keeps moving.
            if (i % WalkLeg == 0)
            {
                var east = i / WalkLeg % 2 == 0;
                host.Input.Release(east ? Key.A : Key.D);
                host.Input.Press(east ? Key.D : Key.A);
            }
            host.Input.Poll(snapshot);
            var b0 = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            host.Runtime.RunOnMain(fill);
            var frameCrowd = spawner.units.Count;
            if (i % BuffEvery == BuffEvery - 1) host.Runtime.RunOnMain(i / BuffEvery % 2 == 0 ? postFreeze : postRain);
            host.Runtime.Tick(host.FrameDelta, snapshot);
            host.Runtime.Render(sink, host.Width, host.Height);
            var elapsed = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - b0;
            if (behaviours.Count > made)
            {
                made = behaviours.Count;
                lastGrowth = i;
            }
            if (warmed < 0) continue;
            ms[i - warmed] = elapsed;
            bytes += allocated;
            alive = Math.Min(alive, frameCrowd);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"crowd {cap}: warmed up {warmed} frames, the last {quiet} without a new pooled object"));
        Array.Sort(ms);
        var median = ms[frames / 2];
        var p99 = ms[frames * 99 / 100];
        var floor = new BareFloor(alive).MedianMs(FloorWarmFrames, frames, sink);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"crowd {cap} alive {alive}: median {median:F2} ms, p99 {p99:F2} ms, {bytes / frames} bytes per warm frame, {median * 1000.0 / alive:F1} us per enemy, floor {floor:F2} ms, ratio {median / floor:F1}x"));
        return 0;
    }

    private static (AllyManager Squad, EnemyManager Spawner) Build(int cap)
    {
        BattleLayers.Apply();
        new GameObject(nameof(GameStateManager)).AddComponent<GameStateManager>();
        DataManager.gameData = new GameData();
        new GameObject(nameof(DataManager)).AddComponent<DataManager>();
        DataManager.WeaponAsset = DataManager.instance!.weaponAsset;
        new GameObject("Input").AddComponent<QV_InputManager>();
        var effects = new GameObject("EffectManager").AddComponent<EffectManager>();
        EffectLibrary.Fill(effects);
        var cam = new GameObject("Main Camera");
        cam.AddComponent<Camera>();
        cam.AddComponent<CameraBrain>();
        GameStateManager.Play();

        var levels = new LevelDataAsset();
        MapCatalogue.Register(levels);
        var map = MapCatalogue.Spawn("Map-Sand", null)!;
        map.itemsOverride = ItemsDefinitionAsset.CreateShipped();
        map.ConfigMap();

        // A test roster of five: melee and ranged of several tiers, as a mid-game squad.
        var roster = new TeamFormationDataAsset();
        (WpType Type, int Tier)[] five = [(WpType.Pistol, 2), (WpType.Shotgun, 2), (WpType.Katana, 1), (WpType.Pistol, 1), (WpType.Knife, 1)];
        for (var i = 0; i < five.Length; i++)
            roster.allUnits.Add(new UnitDatum { id = $"u{i}", wpType = five[i].Type, tier = five[i].Tier, inForation = true, formationIndex = i });
        DataManager.TeamFormationAsset = roster;
        var squad = SquadLibrary.Build(null, map.mapBounding, withCamera: true);
        squad.teamController!.Tf.position = map.entryPos!.position;

        var spawner = new GameObject("EnemyManager").AddComponent<EnemyManager>();
        spawner.map = map;
        spawner.levelData = Level(cap);
        // Tougher minions than any shipped level, so the squad thins the horde slower than the spawner refills it.
        var monsters = MonsterDefinitionAsset.LoadStored();
        foreach (var m in monsters.list)
            if (m.type == MonsterType.Minion) m.hpBase *= HpScale;
        spawner.monstersOverride = monsters;
        return (squad, spawner);
    }

    private static IEnumerator Then(IEnumerator routine, Action after)
    {
        yield return routine;
        after();
    }
}
