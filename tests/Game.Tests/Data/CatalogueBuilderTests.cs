/*
 * Feeds short inline tables to the level, monster, weapon and boss-skill readers and checks both
 * the rows they return and the errors they log. The readers report bad data through the log and
 * carry on, so a test usually needs both halves: what was kept, and which messages came with it.
 * LogCapture gathers the messages and Errors filters them. The level and monster assets must run
 * ConfigAll on their text before a lookup can find anything.
 */
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Authoring;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Tests.Core.Support;

namespace HordeSquad.Game.Tests.Data;

public sealed class CatalogueBuilderTests : IDisposable
{
    private const string LevelHeader = "level,waveQuantity,waveDelay,bossLineup,bossSpawnNumbers,crewSpawnDelay,crewLineup,bonusStat,crewCap,mission,misionTarget\n";
    private const string MonsterHeader = "id,name,type,level,hpBase,damgeBase,moveSpeed,atkSpeed,goldReward,atkType\n";
    private readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// Builds a fresh query on each read, so it covers what has been logged up to that moment; read
    /// it after the act.
    /// </summary>
    private IEnumerable<string> Errors => log.Sink.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <summary>
    /// Kill target is waves times minions per wave, plus bosses: 5 * 3 + 2 = 17 in the first row.
    /// In the second, the dashes stand for empty lists, so 4 * 3 + 0 = 12, and the mission name
    /// matches in lower case.
    /// </summary>
    [Theory]
    // Kills count every boss and every minion of every wave; the last column is ignored.
    [InlineData("1,5,3,2;3,4;8,1,1;1;2,0,8,KillEnemy,99", eMissionType.KillEnemy, 17)]
    [InlineData("3,4,3,-,-,1,1;1;2,0,8,killenemy,55", eMissionType.KillEnemy, 12)]
    // Other missions take the last column, whatever the waves hold.
    [InlineData("2,9,3,-,-,1,1;2;3;4,0,8,TimeAlive,90", eMissionType.TimeAlive, 90)]
    [InlineData("4,3,3,-,-,1,1,0,8,PinDo,5", eMissionType.PinDo, 5)]
    public void Mission_target_follows_the_mission(string line, eMissionType mission, int target)
    {
        var d = Assert.Single(LevelTable.Read(LevelHeader + line));
        Assert.Equal(mission, d.mission);
        Assert.Equal(target, d.misionTarget);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_level_line_with_mismatched_boss_columns_is_kept_and_reported()
    {
        // Two bosses stand against one spawn number. Both lists stay as read, with nothing cut or
        // padded to make the lengths equal.
        var d = Assert.Single(LevelTable.Read(LevelHeader + "7,3,3,2;3,10,1,1,0,8,KillEnemy,0"));
        Assert.Equal(new[] { 2, 3 }, d.bossLineup);
        Assert.Equal(new[] { 10 }, d.bossSpawnNumbers);
        Assert.Equal(new[] { "Data level 7 has wrong boss spawn data" }, Errors);
    }

    [Fact]
    public void A_bad_cell_keeps_the_line_filled_up_to_it_and_names_the_level()
    {
        // The word "fast" sits in the crewSpawnDelay column, just ahead of crewLineup. That is why
        // waveQuantity is filled and crewLineup is still empty, while level 8 on the next line
        // shows that reading goes on after a failure.
        var rows = LevelTable.Read(LevelHeader + "6,4,3,-,-,fast,1;2,0,8,KillEnemy,0\n8,2,3,-,-,1,1,0,8,KillEnemy,0");
        Assert.Equal(new[] { 6, 8 }, rows.Select(r => r.level));
        Assert.Equal(4, rows[0].waveQuantity);
        Assert.Empty(rows[0].crewLineup);
        var error = Assert.Single(Errors);
        Assert.StartsWith("Data level 6 has wrong format: ", error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("a,b\n1,2\n", 2)]
    [InlineData("a,b\n\n1,2", 1)]
    public void An_empty_line_is_reported_by_its_number(string text, int line)
    {
        // ToList walks the whole sequence, so errors raised during enumeration are in the log
        // before the check.
        TextTable.Rows(text).ToList();
        Assert.Equal(new[] { $"Data line {line} is empty or wrong format" }, Errors);
    }

    [Fact]
    public void Icons_and_maps_wrap_without_going_before_the_list()
    {
        var asset = new LevelDataAsset
        {
            textData = LevelHeader + "1,1,1,-,-,1,1,0,4,TimeAlive,30\n2,1,1,-,-,1,1,0,4,broken,0",
            allMissionIcons = new() { "kill", "time" },
            allMaps = new() { "m0", "m1", "m2", "m3" },
            mapLevel1 = "tutorial",
        };
        asset.ConfigAll();
        Assert.Equal("time", asset.GetLevelDatum(1)!.missionIcon);
        // The second line failed before its mission (value 0): it still gets an icon instead of a fault.
        Assert.Equal("time", asset.GetLevelDatum(2)!.missionIcon);
        // A level without a line gives null, not the nearest datum.
        Assert.Null(asset.GetLevelDatum(3));
        // Selected level 1 takes mapLevel1 whatever the first argument is, here 7.
        Assert.Equal("tutorial", asset.GetMapByLevel(7, selectedLevel: 1));
        // The map index is level - 1, wrapped over the four maps: level 9 gives 8, which wraps to
        // m0, and level 4 gives 3, which is m3. Level 0 gives -1, which wraps round to the last
        // map, m3.
        Assert.Equal("m0", asset.GetMapByLevel(9, selectedLevel: 9));
        Assert.Equal("m3", asset.GetMapByLevel(4, selectedLevel: 4));
        Assert.Equal("m3", asset.GetMapByLevel(0, selectedLevel: 2));
        // An asset with no maps answers null, so the wrap must not divide by an empty list's
        // count.
        Assert.Null(new LevelDataAsset().GetMapByLevel(3, selectedLevel: 3));
        // With no selectedLevel argument the static delegate is asked instead. It returns 6, which
        // is not 1, so level 6 maps to index 5, wrapped to 1. The finally block clears the
        // delegate because it is static and would otherwise reach other tests.
        LevelDataAsset.SelectedLevel = () => 6;
        try
        {
            Assert.Equal("m1", asset.GetMapByLevel(6));
        }
        finally
        {
            LevelDataAsset.SelectedLevel = null!;
        }
        // With no delegate set, the selected level counts as 1, hence the tutorial map.
        Assert.Equal("tutorial", asset.GetMapByLevel(6));
    }

    /// <summary>
    /// Each model serves as both name and value of its reference. Level 10's sprite is listed ahead
    /// of level 1's, so a plain substring search for "Minion-1" would return thumb10. The bullet
    /// and skill names vary in case and separator to exercise the matching.
    /// </summary>
    private static MonsterDefinitionAsset Monsters(string rows, params string[] models) => new()
    {
        blueprintData = MonsterHeader + rows,
        allModels = models.Select(m => new NamedRef(m, m)).ToList(),
        allSprites = new() { new NamedRef("Minion-10 thumb", "thumb10"), new NamedRef("Minion-1 thumb", "thumb1") },
        allBullets = new() { new NamedRef("Bullet Minion 10", "b10"), new NamedRef("bullet BOSS 2", "bBoss2") },
        skillPrefabs = new() { new NamedRef("UI_Boss-2", "skill2") },
        defaultBullet = new NamedRef("Default", "bDefault"),
    };

    [Fact]
    public void The_monster_builder_joins_models_with_their_table_lines()
    {
        var asset = Monsters(
            "M01,Walker,Minion,1,30,5,1,1.5,1,Melee\nM10,Sniper,minion,10,80,10,0.9,0.6,4,Ranged\nB02,Spewer,Boss,2,900,22,0.8,0.8,40,Throwing\nB02b,Copy,Boss,2,1,1,1,1,1,Melee",
            "Minion-1", "Minion-10", "Boss-2");
        asset.ConfigAll();
        Assert.Equal(3, asset.List.Count);
        // The name is made from type and level, not taken from the table's "Spewer". The 900 hit
        // points, not 1, show that the first of the two Boss 2 lines wins, and skillDamage equals
        // damgeBase, as the table has no column for it.
        var boss = asset.GetDefinition(MonsterType.Boss, 2)!;
        Assert.Equal(("Boss 2", "Boss-2", 900f, 22f, 22f, 40, EnemyAtkType.Throwing), (boss.name, boss.model, boss.hpBase, boss.damgeBase, boss.skillDamage, boss.coinReward, boss.atkType));
        Assert.Equal(("bBoss2", "skill2"), (boss.atkBullet, boss.skillPrefab));
        var one = asset.GetDefinition(MonsterType.Minion, 1)!;
        Assert.Equal((1f, 1.5f), (one.moveSpeedRatio, one.atkSpeedRatio));
        // Level 1 does not take level 10's picture or bullet because "minion-1" is in "minion-10".
        Assert.Equal(("thumb1", "bDefault"), (one.thumb, one.atkBullet));
        Assert.Equal(("thumb10", "b10"), (asset.GetDefinition(MonsterType.Minion, 10)!.thumb, asset.GetDefinition(MonsterType.Minion, 10)!.atkBullet));
        Assert.Null(asset.GetDefinition(MonsterType.Boss, 3));
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_first_of_two_equal_definitions_is_found()
    {
        var asset = new MonsterDefinitionAsset
        {
            list = new() { new() { type = MonsterType.Boss, level = 1, name = "first" }, new() { type = MonsterType.Boss, level = 1, name = "second" } },
        };
        // The list is filled directly, without ConfigAll, so this tests the lookup alone: it
        // returns the earliest match in list order.
        Assert.Equal("first", asset.GetDefinition(MonsterType.Boss, 1)!.name);
    }

    [Fact]
    public void Bad_model_names_and_missing_lines_are_reported_and_left_out()
    {
        // Each model takes a different path: "Walker" has no dash and level, "Ghost" is no monster
        // type, Minion-3 has no table line. Minion-2 still joins its broken line, because type and
        // level come before the bad hpBase cell.
        var asset = Monsters("M01,Walker,Minion,1,30,5,1,1,1,Melee\nM02,Runner,Minion,2,lots,5,1,1,1,Melee", "Walker", "Ghost-1", "Minion-2", "Minion-3", "Minion-1");
        asset.ConfigAll();
        // The result follows the order of the models, not that of the table.
        Assert.Equal(new[] { "Minion 2", "Minion 1" }, asset.List.Select(d => d.name));
        // The failing line keeps what came before the bad cell.
        Assert.Equal(0f, asset.GetDefinition(MonsterType.Minion, 2)!.hpBase);
        // Order matters here: the table is read first, so its error precedes those of the models,
        // which then follow in model order.
        var errors = Errors.ToList();
        Assert.Equal(4, errors.Count);
        Assert.StartsWith("wp blueprint Runner has wrong format: ", errors[0], StringComparison.Ordinal);
        Assert.Equal("Character Model no.0 - [Walker]: name wrong format", errors[1]);
        Assert.StartsWith("Character Model no.1 Parse data error: ", errors[2], StringComparison.Ordinal);
        Assert.Equal("Could not found blueprint of Minion 3 - level 3", errors[3]);
    }

    [Fact]
    public void Weapon_lines_are_read_whole_and_ordered_by_tier_per_type()
    {
        const string header = "id,name,atkType,tier,atkSpeed,atkBaseDamage,atkBonusPerLv,hpBase,hpBonusPerLv,maxLevel,dps,atkCostBase,atkCoeff,hpCostBase,hpCoeff,bulletSpeed,bulletMoveRange\n";
        // The lines are out of tier order and the pistol names differ in case. Read keeps the
        // text's order, so rows[0] is tier 3; LinesOf then selects by weapon type and sorts by
        // tier, giving damage 10, 20, 30.
        var rows = WeaponTable.Read(header +
            "p3,Pistol 3,Range,3,1.2,30,1.5,90,3,15,10,100,1.1,100,1.1,12,7\n" +
            "k1,Katana 1,melee,1,1,12,1,80,2,15,5,80,1.1,80,1.1,0,1.5\n" +
            "p1,pistol 1,Range,1,1.2,10,0.5,50,1,15,10,100,1.1,100,1.1,12,7\n" +
            "p2,PISTOL 2,Range,2,1.2,20,1,70,2,15,10,100,1.1,100,1.1,12,7");
        Assert.Empty(Errors);
        Assert.Equal(AttackType.Melee, rows[1].atkType);
        // bulletMoveRange is the last of the columns, so a right value there shows that no cell
        // was skipped or shifted.
        Assert.Equal((7f, 1.1f, 100), (rows[0].bulletMoveRange, rows[0].hpCoeff, rows[0].hpCostBase));
        Assert.Equal(new[] { 10, 20, 30 }, WeaponTable.LinesOf(rows, WpType.Pistol).Select(r => r.atkBaseDamage));
        Assert.Equal(new[] { "k1" }, WeaponTable.LinesOf(rows, WpType.Katana).Select(r => r.id));
    }

    /// <summary>
    /// The result has one list per level up to the highest seen: a single line for level 5 makes
    /// five lists, the first four empty. Level 0 and the unknown type "Laser" each drop the line
    /// with one error.
    /// </summary>
    [Theory]
    [InlineData("5,Ranged,3,30,0,6,8,0,20,bullet/Boss/5,0,", 5, 1)]
    [InlineData("0,Ranged,3,30,0,6,8,0,20,b,0,", 0, 0)]
    [InlineData("2,Laser,3,30,0,6,8,0,20,b,0,", 0, 0)]
    public void Boss_skills_are_grouped_by_level_and_bad_lines_dropped(string line, int levels, int skillsOfLast)
    {
        var byLevel = BossSkillTable.Read("header\n" + line);
        var asset = new BossSkillConfigAsset { bossSkillsByLevel = byLevel };
        Assert.Equal(levels, byLevel.Count);
        if (levels > 0)
        {
            Assert.Equal(skillsOfLast, asset.GetSkillByBossLevel(levels)!.Count);
            Assert.Empty(asset.GetSkillByBossLevel(1)!);
            Assert.Null(asset.GetSkillByBossLevel(levels)![0].warningViewObj);
        }
        else Assert.Single(Errors);
        // Levels count from 1, so 0 and one past the last both give null, whereas a level inside
        // the range without skills gives an empty list.
        Assert.Null(asset.GetSkillByBossLevel(levels + 1));
        Assert.Null(asset.GetSkillByBossLevel(0));
    }
}
