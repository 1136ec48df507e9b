/*
 * Guards the authored game data: the comma-separated tables, the stored JSON catalogues built from
 * them, and the rules the levels must obey. Table tests find their cases by listing the Tables
 * folder and pick a reader by column count, so a table with a new width needs an entry in Readers.
 * One test rebuilds the catalogues and compares them with the committed text; another loads them
 * and cross-checks levels, monsters and boss skills. Each test has its own resources and log
 * capture, because error lines are part of what is asserted.
 */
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

    // Each committed table is read by the reader of its width; a table of any other width is an error.
    private static readonly Dictionary<int, Func<string, int>> Readers = new()
    {
        [2] = text => Game.Meta.RandomGiftTable.Read(text).Count,
        [6] = text =>
        {
            // Rewards are split over two lists, and the added 1 accounts for the one data row that
            // lands in neither, so the total can be compared with the row count.
            var wheel = Game.Meta.LuckySpinAsset.Read(text);
            return 1 + wheel.luckySpinRewards.Length + wheel.giftBoxRewards.Length;
        },
        [10] = text => MonsterTable.Read(text).Count,
        [11] = text => LevelTable.Read(text).Count,
        [12] = text => BossSkillTable.Read(text).Sum(s => s.bossSkills.Count),
        [17] = text => WeaponTable.Read(text).Count,
    };

    /// <summary>
    /// Sorted because Directory.GetFiles promises no order. The extension is dropped and the folder
    /// prefixed, which gives the form Resources.LoadText is called with.
    /// </summary>
    private static List<string> TableNames() =>
        Directory.GetFiles(Path.Combine(FileResourceStore.DefaultRoot, "Tables")).Order(StringComparer.Ordinal)
            .Select(f => "Tables/" + Path.GetFileNameWithoutExtension(f)).ToList();

    public static TheoryData<string> Tables() => new(TableNames());

    /// <summary>
    /// The theory below takes its cases from whatever files exist, so a deleted table would only
    /// remove a case there; these names are required outright.
    /// </summary>
    [Fact]
    public void The_monster_level_and_boss_skill_tables_are_committed()
    {
        var names = TableNames();
        Assert.Contains(MonsterDefinitionAsset.TableName, names);
        Assert.Contains(LevelDataAsset.TableName, names);
        Assert.Contains(BossSkillConfigAsset.TableName, names);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_row_of_a_committed_table_parses_with_all_its_columns(string name)
    {
        var text = Resources.LoadText(name);
        Assert.NotNull(text);
        var lines = text!.Split('\n');
        // The header alone sets the width. Cells are split on every comma, so a cell cannot
        // contain one, quoted or not.
        var columns = lines[0].Split(',').Length;
        Assert.True(Readers.TryGetValue(columns, out var read), $"{name}: no reader for {columns} columns");
        var data = lines.Skip(1).Where(l => l.Length > 0).ToList();
        foreach (var line in data)
            Assert.True(line.Split(',').Length == columns, $"{name}: \"{line}\" has not {columns} cells");
        // Compares rows read with non-empty lines, so a reader that skips or merges a row fails
        // here.
        Assert.Equal(data.Count, read!(text));
        // Nothing but a trailing line feed (reported as an empty last line) may be logged.
        var expected = lines[^1].Length == 0 ? new[] { string.Format(null, TextTable.EmptyLineError, lines.Length - 1) } : Array.Empty<string>();
        Assert.Equal(expected, log.Sink.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void The_shipped_boss_skill_table_loads_without_an_error_line()
    {
        var asset = BossSkillConfigAsset.LoadStored();
        Assert.NotEmpty(asset.bossSkillsByLevel);
        Assert.Empty(log.AtLeast(LogLevel.Error));
    }

    /// <summary>
    /// Only one final line feed is taken off. "h\nrow\n\n" becomes "h\nrow\n", whose part 2 is
    /// empty and is reported, while "h\n\nrow\n" keeps its empty part 1. Windows line ends must
    /// behave like plain ones.
    /// </summary>
    [Theory]
    [InlineData("h\nrow\n", new string[0])]
    [InlineData("h\r\nrow\r\n", new string[0])]
    [InlineData("h\nrow", new string[0])]
    [InlineData("h\nrow\n\n", new[] { "Data line 2 is empty or wrong format" })]
    [InlineData("h\n\nrow\n", new[] { "Data line 1 is empty or wrong format" })]
    public void A_shipped_table_ends_its_last_row_at_its_final_line_feed_and_still_reports_an_empty_line_inside(string text, string[] errors)
    {
        // ToList walks every row before the log is read, so errors raised during enumeration are
        // already captured.
        var rows = TextTable.Rows(CatalogueStore.EndLastRow(text)).ToList();
        Assert.Single(rows);
        Assert.Equal(errors, log.AtLeast(LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void Rebuilding_the_stored_lists_from_the_tables_gives_the_committed_files()
    {
        var built = CatalogueBuild.BuildAll();
        // Authors regenerate the stored lists by running this test with the variable set.
        if (Environment.GetEnvironmentVariable("HORDE_SQUAD_WRITE_CATALOGUES") == "1") CatalogueBuild.WriteAll(ShippedResources.SourceFolder);
        foreach (var (name, text) in built)
        {
            // Reads the folder that WriteAll writes to, and does so after the write, so a
            // regenerating run compares against its new files. The match is on exact text, white
            // space and line ends included.
            var committed = File.ReadAllText(Path.Combine(ShippedResources.SourceFolder, name + ".json"));
            Assert.True(committed == text, $"{name}.json differs from what the builder makes of the tables; rebuild it");
        }
        // Building reports nothing: a shipped table's final line feed ends its last row.
        Assert.Equal(0, log.Count(string.Empty, LogLevel.Error));
    }

    [Fact]
    public void The_stored_catalogues_load_and_hold_every_monster_the_levels_name()
    {
        var monsters = MonsterDefinitionAsset.LoadStored();
        var levels = LevelDataAsset.LoadStored();
        var skills = BossSkillConfigAsset.LoadStored();
        Assert.True(levels.List.Count >= 30);
        // Level numbers must run 1, 2, 3 and so on, in list order and without gaps.
        Assert.Equal(Enumerable.Range(1, levels.List.Count), levels.List.Select(l => l.level));
        foreach (var l in levels.List)
        {
            foreach (var m in l.crewLineup) Assert.NotNull(monsters.GetDefinition(MonsterType.Minion, m));
            foreach (var b in l.bossLineup)
            {
                Assert.NotNull(monsters.GetDefinition(MonsterType.Boss, b));
                Assert.NotEmpty(skills.GetSkillByBossLevel(b)!);
            }
            // Each boss in the line-up needs a spawn number of its own, so the two lists must be
            // equally long.
            Assert.Equal(l.bossLineup.Count, l.bossSpawnNumbers.Count);
            // A boss must be able to enter: its spawn number is reached within the level's crew.
            Assert.All(l.bossSpawnNumbers, n => Assert.InRange(n, 1, l.waveQuantity * l.crewLineup.Count));
            Assert.NotEqual(eMissionType.SaveHostage, l.mission);
            // Works both ways: levels 5, 10, 15 and so on must have a boss, and other levels must
            // not.
            Assert.Equal(l.level % 5 == 0, l.bossLineup.Count > 0);
            Assert.InRange(l.crewCap, 1, 20);
            Assert.True(l.misionTarget > 0, $"level {l.level} has no mission target");
            Assert.Equal(ArtNamesMission(l.mission), l.missionIcon);
        }
        var first = levels.GetLevelDatum(1)!;
        Assert.Equal(eMissionType.KillEnemy, first.mission);
        Assert.True(first.misionTarget <= 10, "the tutorial level is short");
        Assert.Contains(levels.List, l => l.mission == eMissionType.TimeAlive);
        // Compares by enum order, so moving members of eMissionType around EnergyBlue changes
        // which missions satisfy this.
        Assert.Contains(levels.List, l => l.mission >= eMissionType.EnergyBlue);
        foreach (var d in monsters.List)
        {
            Assert.NotNull(d.atkBullet);
            // The path is built from the definition's own type and level: a Boss of level 3 must
            // carry monster/Boss/3/thumb.
            Assert.Equal($"monster/{d.type}/{d.level}/thumb", d.thumb);
        }
    }

    /// <summary>
    /// The icon name comes from the enum member's name, so renaming a mission changes the icon
    /// expected in the stored levels.
    /// </summary>
    private static string ArtNamesMission(eMissionType m) => HordeSquad.Game.Content.Art.ArtNames.MissionIcon(m.ToString());
}
