/*
 * Steps an enemy spawner frame by frame on a headless host and checks which enemies come, when,
 * where and how strong, and when a kill mission counts as won. Each test builds its own EnemyRig,
 * shapes a level with EnemyRig.Level and hands it to rig.Spawner. Watch has to run before
 * StartGame, so that its handlers hear the first death and state change. Play then steps the
 * frames and fills the same Run, which the asserts read afterwards. Game objects are changed
 * inside rig.Host.Do, while many asserts read the manager directly between frames.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Tests.Battle.Enemies;

public class WaveSpawnerTests
{
    /// <summary>
    /// Spawns and SpawnTimes are filled together by Play, so one index names the same enemy in
    /// both. States and Died are filled by the handlers that Watch attaches.
    /// </summary>
    private sealed class Run
    {
        public readonly List<string> Spawns = new();
        public readonly List<float> SpawnTimes = new();
        public readonly List<GameState> States = new();
        public readonly List<(int Dead, int Total)> Died = new();
    }

    /// <summary>Steps <paramref name="frames"/> frames, noting each enemy as it joins and killing the oldest active one every <paramref name="killEvery"/> frames (0: none).</summary>
    private static void Play(EnemyRig rig, EnemyManager m, Run run, int frames, int killEvery)
    {
        // By id: a pooled enemy comes back as the same object under a new id.
        var seen = new HashSet<string>(run.Spawns);
        // Counting starts at 1, so with killEvery 20 the first kill falls on frame 20 and not on
        // the first frame. The count starts again in each call.
        for (var f = 1; f <= frames; f++)
        {
            rig.Host.Step();
            // The scan comes after the step and before the kill, so an enemy that joined in this
            // frame is noted before it can be chosen as the victim.
            rig.Host.Do(() =>
            {
                foreach (var u in m.units)
                    if (seen.Add(u.UnitID))
                    {
                        run.Spawns.Add(u.UnitID);
                        run.SpawnTimes.Add(Time.time);
                    }
                // The first living entry of units is taken as the oldest. If none is active on a
                // kill frame, that kill is dropped rather than made up later.
                if (killEvery > 0 && f % killEvery == 0 && m.units.FirstOrDefault(u => u.IsActive && !u.IsDead) is { } victim)
                    victim.TakeDamageHandle(1e6f);
            });
        }
    }

    private static Run Watch(EnemyRig rig, EnemyManager m)
    {
        var run = new Run();
        rig.Host.Do(() =>
        {
            // The state event is static and expects a Task, hence the completed one. The death
            // event belongs to this one manager.
            GameStateManager.OnStateChanged += (now, _, _) =>
            {
                run.States.Add(now);
                return Task.CompletedTask;
            };
            m.OnEnemyDiedEvent += (d, t) => run.Died.Add((d, t));
        });
        return run;
    }

    [Fact]
    public void Three_waves_of_ten_with_a_boss_at_fifteen_end_a_kill_mission_after_thirty_one_deaths()
    {
        using var rig = new EnemyRig();
        // The huge health keeps the squad standing through the whole run, since a fallen squad
        // would stop the kills from winning.
        rig.Ally(Vector2.Zero, hp: 1e9f);
        rig.Ally(new Vector2(-1f, 0f), hp: 1e9f);
        rig.Record(EventID.OnBossSpawn, EventID.OnNeedToSpawnItemOnMap, EventID.OnEnemyUnitDead);
        var level = EnemyRig.Level(3, 10, new[] { 15 });
        var m = rig.Spawner(level);
        var run = Watch(rig, m);
        rig.Host.Do(() => m.StartGame(false));
        // 3 waves of 10 minions plus 1 boss make 31, and the total is known as soon as StartGame
        // returns.
        Assert.Equal(31, m.totalUnit);
        // 3600 frames with a kill every 20 give 180 chances for the 31 deaths needed.
        Play(rig, m, run, 60 * 60, killEvery: 20);

        var minions = Enumerable.Range(0, 30).Select(i => $"minion_{i}").ToList();
        // Boss number 15 means after the fifteenth minion: minion_0 to minion_14, then boss_1,
        // then minion_15 onwards. The boss therefore lands in the middle of the second wave.
        var expected = minions.Take(15).Append("boss_1").Concat(minions.Skip(15)).ToList();
        Assert.Equal(expected, run.Spawns);
        var boss = run.Spawns.IndexOf("boss_1");
        // One delay later, to within the frame the wait ends in.
        Assert.InRange(run.SpawnTimes[boss] - run.SpawnTimes[boss - 1], level.crewSpawnDelay - 0.001f, level.crewSpawnDelay + 1f / 60f + 0.001f);
        // One sound per wave. Filtering first keeps other sounds from upsetting the comparison, so
        // this is really a count of three.
        Assert.Equal(new[] { "ZombieAppear", "ZombieAppear", "ZombieAppear" }, rig.Sounds.Where(s => s == "ZombieAppear"));
        Assert.Contains("BossZombieLaugh", rig.Sounds);
        Assert.Equal(1, rig.Count(EventID.OnBossSpawn));
        Assert.Equal(31, rig.Count(EventID.OnEnemyUnitDead));
        Assert.Equal(3, rig.Count(EventID.OnNeedToSpawnItemOnMap));
        // Each pick-up request comes right after the 10th, 20th and 30th death, at the dying enemy.
        var order = rig.Posts.Select(p => p.Id).ToList();
        foreach (var nth in new[] { 10, 20, 30 })
        {
            // Finds where the nth death sits among all recorded posts: each id is paired with its
            // index, only deaths are kept, and the entry at nth - 1 gives the index. The boss
            // counts towards the tens like any minion.
            var deathIndex = order.Select((id, i) => (id, i)).Where(x => x.id == EventID.OnEnemyUnitDead).ElementAt(nth - 1).i;
            Assert.Equal(EventID.OnNeedToSpawnItemOnMap, order[deathIndex + 1]);
        }
        // The running count rises while the total stays fixed: (1, 31), (2, 31) and so on to (31,
        // 31).
        Assert.Equal(Enumerable.Range(1, 31).Select(d => (d, 31)), run.Died);
        Assert.Equal(new[] { GameState.WaitComplete }, run.States);
        Assert.Empty(m.units);
    }

    [Fact]
    public void At_the_cap_the_wave_waits_and_one_death_lets_the_next_minion_come()
    {
        using var rig = new EnemyRig();
        // Ten minions at 0.2 seconds apart need about two seconds, and the run lasts ten, so
        // stopping at five is the work of the cap and not of the clock.
        var m = rig.Spawner(EnemyRig.Level(1, 10, Array.Empty<int>(), cap: 5, delay: 0.2f));
        var run = Watch(rig, m);
        rig.Host.Do(() => m.StartGame(false));
        Play(rig, m, run, 60 * 10, killEvery: 0);
        Assert.Equal(5, m.units.Count);
        Assert.Equal(5, m.spawnUnitCount);
        rig.Host.Do(() => m.units[0].TakeDamageHandle(1e6f));
        Play(rig, m, run, 60, killEvery: 0);
        // One death frees one place, so a full second brings exactly one more: the total spawned
        // goes from 5 to 6.
        Assert.Equal(6, m.spawnUnitCount);
    }

    [Fact]
    public void Spawns_take_the_entry_points_in_turn_bosses_counted_and_grow_per_wave_at_speed_times_ratio()
    {
        using var rig = new EnemyRig();
        // 2 waves of 3 minions and a boss after the second minion give 7 spawns, shared out over 3
        // entry points.
        var m = rig.Spawner(EnemyRig.Level(2, 3, new[] { 2 }, bonusStat: 7f, delay: 0.1f), points: 3);
        var run = Watch(rig, m);
        var entries = rig.Host.Do(() => BattleSeams.EnemyEntryPoints());
        var firstPositions = new List<Vector2>();
        rig.Host.Do(() => m.StartGame(false));
        // Play records no positions, so this loop reads them itself in the frame an enemy joins,
        // before it has walked far.
        for (var i = 0; i < 60 * 8; i++)
        {
            rig.Host.Step();
            rig.Host.Do(() =>
            {
                // Nothing is killed here, so units only grows at its end. Skipping the number
                // already noted leaves just the newcomers: with 2 noted, reading starts at the
                // third.
                foreach (var u in m.units.Skip(firstPositions.Count)) firstPositions.Add(new Vector2(u.Tf.position.X, u.Tf.position.Y));
            });
        }
        // Spawns 1, 4 and 7 (the boss is the 3rd) take entry 0.
        var e0 = new Vector2(entries[0].position.X, entries[0].position.Y);
        Assert.Equal(7, firstPositions.Count);
        // Entries repeat every three spawns, so the zero-based spawns 0, 3 and 6 share entry 0.
        // The position is read after the joining frame has run, hence a distance limit instead of
        // equality.
        foreach (var i in new[] { 0, 3, 6 }) Assert.True(Vector2.Distance(e0, firstPositions[i]) < 0.6f, $"spawn {i + 1} was not at entry 0");
        var def = rig.Definition(MonsterType.Minion, 1);
        var units = m.units;
        Assert.Equal(def.hpBase, units[0].maxHP);
        // Minion ids start at 0, so minion_3 is the first of the second wave and carries the bonus
        // of 7 once. units[0], from the first wave, has the bare base value.
        Assert.Equal(def.hpBase + 7f, units.Single(u => u.UnitID == "minion_3").maxHP);
        Assert.Equal(5f * def.moveSpeedRatio, units[0].moveSpeed);
    }

    [Fact]
    public void A_survival_level_pauses_five_seconds_after_the_configured_waves_only_and_keeps_growing()
    {
        using var rig = new EnemyRig();
        // Two configured waves of two enemies each, so spawn times pair up: t[0] and t[1] are wave
        // 1, t[2] and t[3] are wave 2, and so on.
        var m = rig.Spawner(EnemyRig.Level(2, 2, Array.Empty<int>(), eMissionType.TimeAlive, bonusStat: 1f, delay: 0.1f));
        var run = Watch(rig, m);
        rig.Host.Do(() => m.StartGame(false));
        Play(rig, m, run, 60 * 8, killEvery: 0);
        var t = run.SpawnTimes;
        // t[1] to t[2] crosses from wave 1 to wave 2 and must hold the pause. t[3] to t[4] and
        // t[5] to t[6] cross later borders, past the two configured waves, and must show only the
        // short spawn delay.
        Assert.True(t[2] - t[1] >= EnemyManager.WaveGapSeconds - 0.05f, "no gap after wave 1");
        Assert.True(t[4] - t[3] < 0.2f, "a gap after the configured waves");
        Assert.True(t[6] - t[5] < 0.2f, "a gap after the configured waves");
        Assert.True(m.waveCount >= 3);
        var hp = m.units.Select(u => u.maxHP).ToList();
        // With no kills, list order is spawn order: hp[2] is the first enemy of wave 2, and the
        // last entry comes from a wave beyond the configured ones.
        Assert.True(hp[^1] > hp[2], "stats stopped growing after the configured waves");
    }

    [Fact]
    public void The_spawner_hands_the_maps_entry_points_to_the_enemies_and_spawns_there()
    {
        using var rig = new EnemyRig();
        var m = rig.Spawner(EnemyRig.Level(1, 1, Array.Empty<int>()));
        var entry = rig.Host.Do(() =>
        {
            // Clearing the seam forces StartGame to fill it from the map. Were it left empty, the
            // call in the assert below would throw.
            BattleSeams.EnemyEntryPoints = null!;
            // The map and its entry point have to exist before StartGame, which is where they are
            // picked up.
            var map = new GameObject("Map").AddComponent<Game.Battle.Map.MapManager>();
            var p = new GameObject("Entry").transform;
            p.position = new Vector3(-7f, 5f, 0f);
            map.enemyEntryPos.Add(p);
            m.StartGame(false);
            return p;
        });
        rig.Host.Step(2);
        Assert.Equal(new[] { entry }, rig.Host.Do(() => BattleSeams.EnemyEntryPoints()));
        Assert.Equal(new Vector2(-7f, 5f), rig.Host.Do(() => new Vector2(m.units[0].Tf.position.X, m.units[0].Tf.position.Y)));
    }

    [Fact]
    public void An_endless_level_with_an_empty_line_up_yields_a_frame_per_wave()
    {
        using var rig = new EnemyRig();
        // With no minions there is no spawn delay to wait on, so an endless level must give up a
        // frame for each wave or StartGame would never return.
        var m = rig.Spawner(EnemyRig.Level(1, 0, Array.Empty<int>(), eMissionType.TimeAlive));
        rig.Host.Do(() => m.StartGame(false));
        rig.Host.Step(10);
        // Ten frames may start about ten waves. The upper bound of 12 fails if several waves run
        // within one frame.
        Assert.InRange(m.waveCount, 1, 12);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the boss spawn numbers and how many bosses
    /// must come. A repeated number still means two bosses.
    /// </summary>
    public static TheoryData<string, int[], int> BossNumbers => new()
    {
        { "number 0", new[] { 0 }, 1 },
        { "a duplicate", new[] { 3, 3 }, 2 },
        { "not ascending", new[] { 5, 2 }, 2 },
        { "beyond the minions", new[] { 40 }, 1 },
    };

    [Theory]
    [MemberData(nameof(BossNumbers))]
    public void Every_boss_comes_whatever_its_spawn_number_so_the_kill_mission_ends(string why, int[] numbers, int bosses)
    {
        using var rig = new EnemyRig();
        rig.Ally(Vector2.Zero, hp: 1e9f);
        // Two waves of four make 8 minions, so boss number 40 lies past the last one and can only
        // come after the minions run out.
        var m = rig.Spawner(EnemyRig.Level(2, 4, numbers, delay: 0.2f));
        var run = Watch(rig, m);
        rig.Host.Do(() => m.StartGame(false));
        Play(rig, m, run, 60 * 30, killEvery: 10);
        Assert.True(bosses == m.bossSpawncount, why);
        // Winning needs as many deaths as the level's total, so a boss that was counted but never
        // came would leave this list empty.
        Assert.Equal(new[] { GameState.WaitComplete }, run.States);
    }

    [Fact]
    public void A_kill_after_the_squad_fell_does_not_win_and_pause_reborn_game_over_and_completion_drive_every_enemy()
    {
        using var rig = new EnemyRig();
        rig.Record(EventID.OnEnemyUnitDead, EventID.OnNeedToSpawnItemOnMap);
        var m = rig.Spawner(EnemyRig.Level(1, 3, Array.Empty<int>(), delay: 0.1f));
        var run = Watch(rig, m);
        rig.Host.Do(() => m.StartGame(false));
        Play(rig, m, run, 120, killEvery: 0);
        Assert.Equal(3, m.units.Count);
        rig.Host.Do(() => m.OnGamePauseHandle(true));
        Assert.True(m.pauseSpawn);
        // A pause must reach the enemies already on the field and not just stop new ones. Resuming
        // is checked the same way through IsActive.
        Assert.All(m.units, u => Assert.Equal(SpineBeginnerBodyState.Waitting, u.State));
        rig.Host.Do(() => m.OnGamePauseHandle(false));
        Assert.False(m.pauseSpawn);
        Assert.All(m.units, u => Assert.True(u.IsActive));
        rig.Host.Do(() => m.OnWaitGameOverHandle());
        Assert.All(m.units, u => Assert.True(u.isMoveRandom));
        rig.Host.Do(() => m.OnRebornContinue());
        Assert.All(m.units, u => Assert.False(u.isMoveRandom));
        rig.Host.Do(() => m.OnWaitGameOverHandle());
        // The state is set before the kills because it is what blocks the win: three deaths out of
        // three would otherwise complete the mission.
        rig.Host.Do(() => GameStateManager.CurrentState = GameState.WaitGameOver);
        rig.Host.Do(() =>
        {
            // Looping over a copy lets units change while enemies die.
            foreach (var u in m.units.ToArray()) u.TakeDamageHandle(1e6f);
        });
        Assert.Equal(3, m.deadUnitCount);
        Assert.DoesNotContain(GameState.WaitComplete, run.States);

        // Completion: every enemy dies with no death event, reward or drop.
        var rig2Posts = rig.Posts.Count;
        // Back to Play, so completion meets a running battle. The post count above was taken after
        // the three kills and serves as the baseline.
        rig.Host.Do(() => GameStateManager.CurrentState = GameState.Play);
        // All three enemies of the level are dead, so one is spawned by hand to give completion
        // something to clear.
        var extra = rig.Host.Do(() => m.SpawnUnit(Vector2.Zero, 1)!);
        rig.Host.Step(60);
        // Set to zero because the earlier kills may have earned gold. Any amount found afterwards
        // would come from the completion.
        rig.Host.Do(() => GameStatisticsManager.goldEarn = 0);
        rig.Host.Do(() => m.OnWaitGameComple());
        Assert.True(extra.IsDead);
        Assert.Equal(rig2Posts, rig.Posts.Count);
        Assert.Equal(0, rig.Host.Do(() => GameStatisticsManager.goldEarn));
        Assert.Empty(m.units);
    }
}
