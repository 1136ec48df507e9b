using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Authoring;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Tests.Core.Support;

namespace HordeSquad.Game.Tests.Data;

public sealed class AuthoredTablesTests : IDisposable
{
    private readonly ShippedResources resources = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        resources.Dispose();
    }

    public static TheoryData<string, int> Tables => new()
    {
        { MonsterDefinitionAsset.TableName, 10 },
        { LevelDataAsset.TableName, 11 },
        { BossSkillConfigAsset.TableName, 12 },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_row_of_a_committed_table_parses_with_all_its_columns(string name, int columns)
    {
        var text = Resources.LoadText(name);
        Assert.NotNull(text);
        Assert.Equal(columns, text!.Split('\n')[0].Split(',').Length);
        foreach (var line in text.Split('\n').Skip(1).Where(l => l.Length > 0))
            Assert.True(line.Split(',').Length == columns, $"{name}: \"{line}\" has not {columns} cells");
        var rows = name == MonsterDefinitionAsset.TableName ? MonsterTable.Read(text).Count
            : name == LevelDataAsset.TableName ? LevelTable.Read(text).Count
            : BossSkillTable.Read(text).Sum(s => s.bossSkills.Count);
        Assert.Equal(text.Split('\n').Skip(1).Count(l => l.Length > 0), rows);
        // The committed tables end in one line feed, which the reader reports as an empty last line.
        Assert.Equal(new[] { string.Format(null, TextTable.EmptyLineError, text.Split('\n').Length - 1) },
            log.Sink.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void Rebuilding_the_stored_lists_from_the_tables_gives_the_committed_files()
    {
        var built = CatalogueBuild.BuildAll();
        // Authors regenerate the stored lists by running this test with the variable set.
        if (Environment.GetEnvironmentVariable("HORDE_SQUAD_WRITE_CATALOGUES") == "1") CatalogueBuild.WriteAll(ShippedResources.SourceFolder);
        foreach (var (name, text) in built)
        {
            var committed = File.ReadAllText(Path.Combine(ShippedResources.SourceFolder, name + ".json"));
            Assert.True(committed == text, $"{name}.json differs from what the builder makes of the tables; rebuild it");
        }
        // Building reports nothing but the two tables' trailing line feeds.
        Assert.Equal(2, log.Count(string.Empty, LogLevel.Error));
    }

    [Fact]
    public void The_stored_catalogues_load_and_hold_every_monster_the_levels_name()
    {
        var monsters = MonsterDefinitionAsset.LoadStored();
        var levels = LevelDataAsset.LoadStored();
        var skills = BossSkillConfigAsset.LoadStored();
        Assert.True(levels.List.Count >= 30);
        Assert.Equal(Enumerable.Range(1, levels.List.Count), levels.List.Select(l => l.level));
        foreach (var l in levels.List)
        {
            foreach (var m in l.crewLineup) Assert.NotNull(monsters.GetDefinition(MonsterType.Minion, m));
            foreach (var b in l.bossLineup)
            {
                Assert.NotNull(monsters.GetDefinition(MonsterType.Boss, b));
                Assert.NotEmpty(skills.GetSkillByBossLevel(b)!);
            }
            Assert.Equal(l.bossLineup.Count, l.bossSpawnNumbers.Count);
            // A boss must be able to enter: its spawn number is reached within the level's crew.
            Assert.All(l.bossSpawnNumbers, n => Assert.InRange(n, 1, l.waveQuantity * l.crewLineup.Count));
            Assert.NotEqual(eMissionType.SaveHostage, l.mission);
            Assert.Equal(l.level % 5 == 0, l.bossLineup.Count > 0);
            Assert.InRange(l.crewCap, 1, 20);
            Assert.True(l.misionTarget > 0, $"level {l.level} has no mission target");
            Assert.Equal(ArtNamesMission(l.mission), l.missionIcon);
        }
        var first = levels.GetLevelDatum(1)!;
        Assert.Equal(eMissionType.KillEnemy, first.mission);
        Assert.True(first.misionTarget <= 10, "the tutorial level is short");
        Assert.Contains(levels.List, l => l.mission == eMissionType.TimeAlive);
        Assert.Contains(levels.List, l => l.mission >= eMissionType.EnergyBlue);
        foreach (var d in monsters.List)
        {
            Assert.NotNull(d.atkBullet);
            Assert.Equal($"monster/{d.type}/{d.level}/thumb", d.thumb);
        }
    }

    private static string ArtNamesMission(eMissionType m) => HordeSquad.Game.Content.Art.ArtNames.MissionIcon(m.ToString());
}
