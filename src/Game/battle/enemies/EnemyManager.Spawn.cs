using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.Battle.Enemies;

public partial class EnemyManager
{
    private IEnumerator SpawnLevel(LevelDatum level)
    {
        while (true)
        {
            if (waveCount >= level.waveQuantity && level.mission == eMissionType.KillEnemy) break;
            var frame = Time.frameCount;
            yield return SpawnWave(level);
            waveCount++;
            if (waveCount < level.waveQuantity) yield return new WaitForSeconds(WaveGapSeconds);
            // An endless level whose line-up is empty must not spin inside one frame.
            else if (Time.frameCount == frame) yield return null;
        }
        // A boss whose number was past the last minion still comes, or the kill mission could never end.
        while (BossDue(level, true))
        {
            yield return SpawnDelay(level);
            SpawnNextBoss(level);
        }
        SpawnSession = null;
    }

    private IEnumerator SpawnWave(LevelDatum level)
    {
        BattleSeams.Play("ZombieAppear");
        var lineup = level.crewLineup;
        // The waits are the same for every minion of the wave: made once, not once a spawn.
        var whilePaused = new WaitWhile(() => pauseSpawn);
        var whileFull = new WaitWhile(() => units.Count >= level.crewCap);
        for (var i = 0; i < lineup.Count; i++)
        {
            yield return whilePaused;
            yield return whileFull;
            SpawnUnit(SpawnPos(), lineup[i]);
            // At or past its number (not only exactly at it), and every boss that is due.
            while (BossDue(level, false))
            {
                yield return SpawnDelay(level);
                SpawnNextBoss(level);
            }
            if (i < lineup.Count - 1) yield return SpawnDelay(level);
        }
    }

    // The wait between spawns; the scheduler only reads its length, so one is kept while the delay stays the same.
    private WaitForSeconds SpawnDelay(LevelDatum level)
    {
        var seconds = level.crewSpawnDelay;
        if (spawnDelayWait is null || spawnDelayWait.seconds != seconds) spawnDelayWait = new WaitForSeconds(seconds);
        return spawnDelayWait;
    }

    private bool BossDue(LevelDatum level, bool anyLeft)
    {
        if (bossSpawncount >= level.bossLineup.Count) return false;
        if (anyLeft) return true;
        return bossSpawncount < level.bossSpawnNumbers.Count && spawnUnitCount >= level.bossSpawnNumbers[bossSpawncount];
    }

    private void SpawnNextBoss(LevelDatum level) => SpawnBoss(SpawnPos(), level.bossLineup[bossSpawncount]);

    private Vector2 SpawnPos()
    {
        var tf = GetSpawnPosTF;
        var p = tf is not null ? tf.position : Tf.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The stats of a <paramref name="datum"/> enemy in the current wave.</summary>
    public UnitBaseStats StatsFor(MonsterDefinition datum) => FillStats(datum, new UnitBaseStats());

    // Spawns hand the same block to each enemy: the enemy copies the values and keeps nothing.
    private UnitBaseStats FillStats(MonsterDefinition datum, UnitBaseStats into)
    {
        var g = bonus * waveCount;
        into.maxHP = datum.hpBase + g;
        into.atkDamage = datum.damgeBase + g;
        into.skillDamage = datum.skillDamage + g;
        into.moveSpeed = (config?.moveSpeedBase ?? DefaultConfig.moveSpeedBase) * datum.moveSpeedRatio;
        return into;
    }

    /// <summary>Spawns a minion of <paramref name="level"/> at <paramref name="Pos"/>.</summary>
    public EnemyController? SpawnUnit(Vector2 Pos, int level)
    {
        var datum = monsterDefinitionAsset?.GetDefinition(MonsterType.Minion, level);
        if (datum is null)
        {
            Log.Error($"[EnemyManager] no minion of level {level}");
            return null;
        }
        var template = enemyPrefab ??= EnemyLibrary.Enemy();
        var e = BattlePools.Spawn(template.gameObject, Tf, new Vector3(Pos, 0f)).GetComponent<EnemyController>()!;
        var names = shared.Value.minionNames;
        var id = names.Id(spawnUnitCount);
        e.NameAs(id, names.HideKey(spawnUnitCount));
        e.InitModel(id, datum, FillStats(datum, spawnStats), false);
        e.Tf.position = new Vector3(Pos, 0f);
        units.Add(e);
        spawnUnitCount++;
        return e;
    }

    /// <summary>Spawns a boss of <paramref name="bossLevel"/> at <paramref name="Pos"/>.</summary>
    public BossController? SpawnBoss(Vector2 Pos, int bossLevel)
    {
        var datum = monsterDefinitionAsset?.GetDefinition(MonsterType.Boss, bossLevel);
        if (datum is null)
        {
            Log.Error($"[EnemyManager] no boss of level {bossLevel}");
            // Counted anyway, so a missing record does not stall the line-up.
            bossSpawncount++;
            return null;
        }
        var template = bossPrefab ??= EnemyLibrary.Boss();
        var b = BattlePools.Spawn(template.gameObject, Tf, new Vector3(Pos, 0f)).GetComponent<BossController>()!;
        bossSpawncount++;
        var names = shared.Value.bossNames;
        var id = names.Id(bossSpawncount);
        b.NameAs(id, names.HideKey(bossSpawncount));
        b.InitModelBoss(id, datum, FillStats(datum, spawnStats), true);
        b.Tf.position = new Vector3(Pos, 0f);
        units.Add(b);
        BattleSeams.Play("BossZombieLaugh");
        this.PostEvent(EventID.OnBossSpawn, b.Tf);
        return b;
    }

    private int IndexOfUnit(string? id)
    {
        for (var i = 0; i < units.Count; i++)
            if (units[i] is { } u && u.UnitID == id) return i;
        return -1;
    }

    private void OnEnemyUnitDead(object? param)
    {
        try
        {
            var id = param as string;
            var index = IndexOfUnit(id);
            if (index >= 0)
            {
                var dead = units[index];
                units.RemoveAt(index);
                deadUnitCount++;
                // The position is boxed for the post: only when something listens for the pick-up request.
                if (deadUnitCount % DeathsPerDrop == 0 && EventDispatcher.Instance is { } bus && bus.IsHeard((int)EventID.OnNeedToSpawnItemOnMap))
                    bus.PostEvent((int)EventID.OnNeedToSpawnItemOnMap, dead.Tf.position);
                died?.Invoke(deadUnitCount, totalUnit);
            }
            // Only a running level is won: a shot still in flight after the squad fell must not turn the loss into a win.
            if (currLevelData?.mission == eMissionType.KillEnemy && deadUnitCount >= totalUnit && GameStateManager.CurrentState == GameState.Play)
                GameStateManager.WaitComplete();
        }
        catch (Exception e)
        {
            Log.Warning($"[EnemyManager] death not counted: {e.Message}");
        }
    }
}
