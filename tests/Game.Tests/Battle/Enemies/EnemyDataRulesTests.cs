/*
 * Loads the stored monster, level and boss skill tables and checks them against each other and
 * against the names of existing art. No battle is run; the tables are only read, so the tests can
 * share them. The two larger rules gather each breach as a line of text and assert that the list
 * is empty, so one failing run shows every fault at once.
 */
using HordeSquad.Game.Battle;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Tests.Battle.Enemies;

/// <summary>Rules the committed level, monster and boss skill tables keep so that every level can be played to its end.</summary>
public class EnemyDataRulesTests
{
    private static readonly MonsterDefinitionAsset Monsters = MonsterDefinitionAsset.LoadStored();
    private static readonly List<LevelDatum> Levels = LevelDataAsset.LoadStored().List;
    private static readonly BossSkillConfigAsset Skills = BossSkillConfigAsset.LoadStored();

    /// <summary>
    /// Holds the template names that can be drawn: one per shell kind, and the boss bullets
    /// numbered from 1 to the count of boss levels.
    /// </summary>
    private static readonly HashSet<string> Drawn = ShotArt.ShellKinds.Select(k => "shell/" + k)
        .Concat(Enumerable.Range(1, ArtNames.BossLevels).Select(l => $"bullet/Boss/{l}")).ToHashSet();

    [Fact]
    public void No_monster_attacks_as_ranged_since_that_attack_launches_nothing() =>
        Assert.Empty(Monsters.List.Where(m => m.atkType == EnemyAtkType.Ranged).Select(m => $"{m.type} {m.level}"));

    [Fact]
    public void Every_level_names_defined_monsters_and_every_boss_number_is_reached_in_order()
    {
        var faults = new List<string>();
        foreach (var l in Levels)
        {
            foreach (var m in l.crewLineup.Where(m => Monsters.GetDefinition(MonsterType.Minion, m) is null)) faults.Add($"level {l.level}: no minion {m}");
            foreach (var b in l.bossLineup.Where(b => Monsters.GetDefinition(MonsterType.Boss, b) is null)) faults.Add($"level {l.level}: no boss {b}");
            if (l.bossSpawnNumbers.Count < l.bossLineup.Count) faults.Add($"level {l.level}: fewer spawn numbers than bosses");
            // Minions in the whole level: 3 waves of a lineup of 4 make 12, so a boss set for
            // number 13 would never come.
            var minions = l.waveQuantity * l.crewLineup.Count;
            var last = 0;
            // Numbers beyond the boss count have no boss and are skipped. Starting last at 0 and
            // asking for a strict rise rejects repeats: 5 followed by 5 is a fault.
            foreach (var n in l.bossSpawnNumbers.Take(l.bossLineup.Count))
            {
                if (n < 1 || n > minions || n <= last) faults.Add($"level {l.level}: boss number {n} of {minions} minions is not reached in order");
                last = n;
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_boss_has_two_or_three_skills_whose_templates_exist_and_throwing_skills_throw_shells()
    {
        var faults = new List<string>();
        foreach (var boss in Monsters.List.Where(m => m.type == MonsterType.Boss))
        {
            var skills = Skills.GetSkillByBossLevel(boss.level);
            // The pattern also fails on null, so a boss without a skill entry is reported as 0
            // skills and the loop below never sees null.
            if (skills is not { Count: >= 2 and <= 3 })
            {
                faults.Add($"boss {boss.level}: {skills?.Count ?? 0} skills");
                continue;
            }
            foreach (var s in skills)
            {
                if (!Drawn.Contains(s.bullet ?? "")) faults.Add($"boss {boss.level}: no art for {s.bullet}");
                // A skill may have no marker, but a marker that is named must have art. A missing
                // bullet, by contrast, is a fault.
                if (s.warningViewObj is { } w && !Drawn.Contains(w)) faults.Add($"boss {boss.level}: no art for marker {w}");
                if (s.clusterNum < 1) faults.Add($"boss {boss.level}: a fan of {s.clusterNum}");
                if (s.atkType == EnemyAtkType.Throwing && s.bullet?.StartsWith("shell/", StringComparison.Ordinal) != true) faults.Add($"boss {boss.level}: throws {s.bullet}");
                if (s.atkType != EnemyAtkType.Throwing && s.bulletSpeed <= 0f) faults.Add($"boss {boss.level}: a shot that does not move");
            }
        }
        Assert.Empty(faults);
    }
}
