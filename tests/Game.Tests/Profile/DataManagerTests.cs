/*
 * Exercises the profile life cycle behind the static DataManager: first start, save, reload,
 * repair, recovery from backup and access to the catalogues. A test usually loads through
 * ProfileRig, changes live data inside rig.Host.Do, saves, and then calls rig.Restart and rig.Load
 * to play a second run over the same file. Where time matters, rig.Now is moved between the
 * restart and the load. The outcome is judged from the returned GameData, the live assets, the
 * files in the rig's folder and the log lines, which also tell whether a load created a profile or
 * read one.
 */
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Core;
using HordeSquad.Game.Tests.Save;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Authoring;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Data.DevTools;
using HordeSquad.Game.Data.Roster;
using HordeSquad.Game.Data.Unlockables;
using HordeSquad.Game.UI;

namespace HordeSquad.Game.Tests.Profile;

public sealed class DataManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so every case has its own rig
    /// and Dispose ends it.
    /// </summary>
    private readonly ProfileRig rig = new();

    public void Dispose() => rig.Dispose();

    private void Save(bool cloud = false) => rig.Host.Do(() => DataManager.Save(cloud));

    [Fact]
    public void A_first_start_creates_a_profile_with_one_pistol_in_the_formation_and_announces_it_once()
    {
        // The handler is attached before Load because the event is raised during it. Collecting
        // into a list, not a flag, makes a second announcement fail the Single check.
        var loaded = new List<GameData>();
        rig.Host.Do(() => DataManager.OnLoaded += loaded.Add);
        var data = rig.Load();
        Assert.Single(loaded);
        Assert.Same(data, loaded[0]);
        // The time in the middle varies from run to run, so only the start and the end of the line
        // are compared.
        Assert.Contains(rig.Log.Lines(LogLevel.Info), l => l.StartsWith("CreateData in ", StringComparison.Ordinal) && l.EndsWith("ms", StringComparison.Ordinal));
        Assert.Equal((1, 1L), (data.user.session, data.user.totalTimePlay));
        var unit = Assert.Single(rig.Host.Do(() => DataManager.TeamFormationAsset!.allUnits));
        Assert.Equal((WpType.Pistol, 1, true, 0), (unit.wpType, unit.tier, unit.inForation, unit.formationIndex));
        Assert.True(rig.Host.Do(() => DataManager.IsFirstTime));
    }

    [Fact]
    public void A_full_profile_saves_and_reloads_through_the_real_save_file()
    {
        var data = rig.Load();
        rig.Host.Do(() =>
        {
            var user = DataManager.UserData!;
            user.totalCoin = 777;
            user.level = 9;
            // Index 3 lies inside the eight entries that a repaired profile is given in the roster
            // rules test.
            user.isDecorByeOnce[3] = true;
            // Opening gift 2 alone is stored as one text with an entry per index up to it, hence
            // the expected "False_False_True" below.
            user.SetLuckyWheelOpenedGiftState(2, true);
            user.timeOnQuitSpinner = new DateTime(2025, 1, 2, 3, 4, 5);
            user._limitedDateTime = 123456789;
            // Set before the new unit is generated, which raises the counter by one: 41 becomes
            // the 42 expected after the reload.
            user.unitGenCount = 41;
            DataManager.WeaponAsset!.UpgradeWeaponAtk(WpType.Katana);
            DataManager.WeaponAsset.UpgradeWeaponHp(WpType.Katana);
            DataManager.TeamFormationAsset!.GenerateNewUnit(DataManager.UnitDefinitionAsset!.GetDefinition(WpType.Trident, 4)!);
        });
        Save(cloud: true);
        // Checked before the restart, while the cloud message is still the last info line of the
        // save.
        Assert.Equal("Save cloud is not implement!", rig.Log.Lines(LogLevel.Info).Last());
        rig.Restart();
        // Five minutes stays under the 15 minutes that start a new session, so the session count
        // is still 1 at the end.
        rig.Now = ProfileRig.Start.AddMinutes(5);
        var again = rig.Load();
        Assert.Contains(rig.Log.Lines(LogLevel.Info), l => l.StartsWith("LoadData in ", StringComparison.Ordinal));
        Assert.Equal((777, 9, true, "False_False_True", 123456789L, 42u), (again.user.coin, again.user.level, again.user.isDecorByeOnce[3], again.user.isGiftOpenedString, again.user._limitedDateTime, again.user.unitGenCount));
        Assert.Equal(new DateTime(2025, 1, 2, 3, 4, 5), again.user.timeOnQuitSpinner);
        // The reload happens at Start plus five minutes, yet the stamp still holds the time of the
        // save.
        Assert.Equal(ProfileRig.Start, again.user.LastTimeUpdate);
        rig.Host.Do(() =>
        {
            Assert.Equal((1, 1), (DataManager.WeaponAsset!.GetWeaponDatumByType(WpType.Katana)!.atkLevel, DataManager.WeaponAsset.GetWeaponDatumByType(WpType.Katana)!.hpLevel));
            // The order counts too: the starter pistol comes first and the generated trident after
            // it.
            Assert.Equal(new[] { (WpType.Pistol, 1), (WpType.Trident, 4) }, DataManager.TeamFormationAsset!.allUnits.Select(u => (u.wpType, u.tier)));
            Assert.False(DataManager.IsFirstTime);
        });
        Assert.Equal(1, again.user.session);
    }

    [Fact]
    public void The_file_the_game_writes_for_a_full_profile_is_read_by_the_classic_formatter()
    {
        rig.Load();
        rig.Host.Do(() =>
        {
            DataManager.UserData!.totalCoin = 31337;
            DataManager.UserData.isVIP = true;
            DataManager.WeaponAsset!.UpgradeWeaponAtk(WpType.Bow);
        });
        Save();
        // The raw bytes go to PeerFormatter without passing through DataManager, so this checks
        // the format on disk, which a round trip through the game's own loader would not show.
        var copy = (GameData)PeerFormatter.Deserialize(File.ReadAllBytes(rig.SavePath), typeof(GameData).Assembly);
        // Only the bow was upgraded, but the file holds a record for ten weapons. The VIP flag set
        // through isVIP is read back from the _isVip field.
        Assert.Equal((31337, true, 10), (copy.user.coin, copy.user._isVip, copy.weaponSaveData.Count));
        Assert.Equal(1, copy.weaponSaveData.Single(w => w.WpType == WpType.Bow).atkLevel);
        Assert.Equal(WpType.Pistol, copy.units.Single().wpType);
        Assert.Equal(rig.Host.Do(() => DataManager.UserData!.lastTimeUpdate), copy.user.lastTimeUpdate);
    }

    /// <summary>
    /// The limit is inclusive: a gap of 14 minutes keeps session 1, and a gap of exactly 15 makes
    /// it 2.
    /// </summary>
    [Theory]
    [InlineData(14, 1)]
    [InlineData(15, 2)]
    public void A_new_session_counts_after_15_minutes(int minutes, int sessions)
    {
        rig.Load();
        // The save stamps the profile with the start time, and the load after the restart measures
        // the gap from that stamp. The clock must therefore move after this call and before the
        // load.
        Save();
        rig.Restart();
        rig.Now = ProfileRig.Start.AddMinutes(minutes);
        Assert.Equal(sessions, rig.Load().user.session);
    }

    [Fact]
    public void A_file_of_an_older_build_keeps_its_install_version_and_takes_the_current_one()
    {
        rig.Load();
        // Zero counts as "no version recorded", so the next load fills both fields with the
        // current bundle version.
        rig.Host.Do(() => { DataManager.UserData!.versionInstall = 0; DataManager.UserData.versionCurrent = 0; });
        Save();
        rig.Restart();
        var first = rig.Load();
        Assert.Equal((UIManager.BundleVersion, UIManager.BundleVersion), (first.user.versionInstall, first.user.versionCurrent));
        // Any recorded install version is kept, even an odd one such as -7, while the current
        // version is overwritten on load.
        rig.Host.Do(() => { DataManager.UserData!.versionInstall = -7; DataManager.UserData.versionCurrent = -7; });
        Save();
        rig.Restart();
        var second = rig.Load();
        Assert.Equal((-7, UIManager.BundleVersion), (second.user.versionInstall, second.user.versionCurrent));
    }

    [Fact]
    public void A_profile_that_has_played_with_no_units_gets_no_starter_unit()
    {
        rig.Load();
        // Removes the starter pistol that the first load added. The saved profile then has no
        // units but has been played, so the reload must not treat it as a first start.
        rig.Host.Do(() => DataManager.TeamFormationAsset!.allUnits.Clear());
        Save();
        rig.Restart();
        rig.Load();
        Assert.Empty(rig.Host.Do(() => DataManager.TeamFormationAsset!.allUnits));
    }

    [Fact]
    public void A_damaged_profile_starts_from_the_backup_and_keeps_the_damaged_file_aside()
    {
        rig.Load();
        rig.Host.Do(() => DataManager.UserData!.totalCoin = 400);
        Save();
        // Two saves are needed: the second one leaves the 400 coin state as the backup and puts
        // 500 in the main file. With the main file damaged, the load must return 400, losing just
        // the last save.
        rig.Host.Do(() => DataManager.UserData!.totalCoin = 500);
        Save();
        File.WriteAllBytes(rig.SavePath, new byte[] { 0, 1, 2, 3, 4, 5 });
        rig.Restart();
        var data = rig.Load();
        Assert.Equal(400, data.user.coin);
        // Only the beginning of the name is compared, so whatever follows "corrupt" is left open.
        Assert.Contains(Directory.GetFiles(rig.Folder.Path), f => Path.GetFileName(f).StartsWith("GameData.gd.corrupt", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_profile_without_a_backup_starts_fresh_and_keeps_the_damaged_file_aside()
    {
        // Written before any load or save, so there is no earlier good file to fall back on.
        File.WriteAllText(rig.SavePath, "not a save file");
        var data = rig.Load();
        // 50 coins and session 1 are the values of a newly created profile.
        Assert.Equal((50, 1), (data.user.coin, data.user.session));
        Assert.Contains(Directory.GetFiles(rig.Folder.Path), f => Path.GetFileName(f).StartsWith("GameData.gd.corrupt", StringComparison.Ordinal));
    }

    [Fact]
    public void A_loaded_profile_that_breaks_the_roster_rules_is_repaired_with_log_lines()
    {
        // The entries break different rules. The bow has the wrong attack type; the knife repeats
        // the bow's id and position; weapon 55 is not a known type; HandMelee is not a soldier's
        // weapon; the katana's tier 9 is not accepted; the pistol has no id and position 77. The
        // user and weapon values are out of range as well.
        var bad = new GameData
        {
            user = new UserData { level = 0, currTeamSlot = 99, dayCountReward = 12, isDecorByeOnce = new bool[2], totalTimePlay = 50, unitGenCount = 3 },
            units =
            {
                new UnitDatum { id = "1_a", wpType = WpType.Bow, atkType = AttackType.Melee, tier = 2, formationIndex = 0 },
                new UnitDatum { id = "1_a", wpType = WpType.Knife, atkType = AttackType.Melee, tier = 1, formationIndex = 0 },
                new UnitDatum { id = "2_b", wpType = (WpType)55, tier = 1, formationIndex = 1 },
                new UnitDatum { id = "3_c", wpType = WpType.HandMelee, tier = 1, formationIndex = 2 },
                new UnitDatum { id = "4_d", wpType = WpType.Katana, atkType = AttackType.Melee, tier = 9, formationIndex = 3 },
                new UnitDatum { id = null, wpType = WpType.Pistol, atkType = AttackType.Range, tier = 1, formationIndex = 77 },
            },
            weaponSaveData = { new WeaponSaveData { WpType = WpType.Bow, atkLevel = -4, hpLevel = 2, maxTier = 5 } },
        };
        // Writes the file directly, so the broken values reach the loader without a live profile
        // or DataManager.Save in between.
        FileExtend.SaveData<GameData>(DataManager.SaveName, bad);
        var data = rig.Load();
        var units = rig.Host.Do(() => DataManager.TeamFormationAsset!.allUnits.ToList());
        // Six units become three. The bow is turned to Range, the knife moves from position 0 to 1
        // and the pistol from 77 to 2, so the survivors keep their order and fill positions
        // without gaps.
        Assert.Equal(new[] { (WpType.Bow, AttackType.Range, 0), (WpType.Knife, AttackType.Melee, 1), (WpType.Pistol, AttackType.Range, 2) },
            units.Select(u => (u.wpType, u.atkType, u.formationIndex)));
        // The id "1_a" was shared by two units, so one of them must have received a new one.
        Assert.Equal(3, units.Select(u => u.id).Distinct().Count());
        // Level 0 rises to 1, slot 99 drops to 10, day 12 goes back to 0, and the array of two
        // flags grows to eight.
        Assert.Equal((1, 10, 0, 8), (data.user.level, data.user.currTeamSlot, data.user.dayCountReward, data.user.isDecorByeOnce.Length));
        Assert.Equal(0, rig.Host.Do(() => DataManager.WeaponAsset!.GetWeaponDatumByType(WpType.Bow)!.atkLevel));
        Assert.Contains(rig.Log.Lines(LogLevel.Warning), l => l.StartsWith("[DataManager] repaired profile: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Room_purchases_survive_a_save_and_reload_through_the_real_save_file()
    {
        rig.Load();
        rig.Host.Do(() =>
        {
            var room = DataManager.RoomCatalogues!;
            room.Skins.list[2].isUnlocked = true;
            room.Skins.Current = room.Skins.list[2];
            room.Lamps.list[3].isUnlocked = true;
        });
        Save();
        rig.Restart();
        // A restarted game starts from the catalogues as built.
        rig.Host.Do(() => DataManager.instance!.roomCatalogues = new RoomCatalogues());
        // Must follow the replacement of the catalogues, because the load puts the saved unlocks
        // into them. With the old objects still in place, the flags set above would satisfy the
        // checks without the file being read.
        var again = rig.Load();
        rig.Host.Do(() =>
        {
            var room = DataManager.RoomCatalogues!;
            // Compared by reference: the current skin must be the entry of the new list itself,
            // not an equal copy.
            Assert.Same(room.Skins.list[2], room.Skins.Current);
            // Lamp 0 is unlocked from the start and lamp 3 was bought; the two between stay
            // locked.
            Assert.Equal(new[] { true, false, false, true }, room.Lamps.list.Select(i => i.isUnlocked));
        });
        Assert.Contains(again.roomDecor.catalogues, e => e.key == "Skin");
    }

    [Fact]
    public void A_file_written_before_room_purchases_were_kept_still_loads_and_saves_them_next_time()
    {
        FileExtend.SaveData<GameDataOfAnOlderBuild>(DataManager.SaveName, new GameDataOfAnOlderBuild
        {
            user = new UserData { totalTimePlay = 80, level = 6 },
            units = { new UnitDatum { id = "1_a", wpType = WpType.Bow, atkType = AttackType.Range, tier = 2, formationIndex = 0 } },
        });
        // The older class has no roomDecor field, so after the rename the loader meets a GameData
        // record that lacks it.
        File.WriteAllBytes(rig.SavePath, RenameRecord(File.ReadAllBytes(rig.SavePath), typeof(GameDataOfAnOlderBuild).FullName!, typeof(GameData).FullName!));
        var data = rig.Load();
        Assert.Contains(rig.Log.Lines(LogLevel.Info), l => l.StartsWith("LoadData in ", StringComparison.Ordinal));
        Assert.Equal((6, WpType.Bow), (data.user.level, rig.Host.Do(() => DataManager.TeamFormationAsset!.allUnits.Single().wpType)));
        Assert.NotNull(data.roomDecor);
        // With no saved purchases, the first skin keeps the unlocked state it is built with.
        rig.Host.Do(() => Assert.True(DataManager.RoomCatalogues!.Skins.list[0].isUnlocked));
        rig.Host.Do(() => DataManager.RoomCatalogues!.Skins.list[1].isUnlocked = true);
        Save();
        // Reads the file itself, so the purchase is proved to be on disk and not just in the live
        // catalogue.
        var copy = FileExtend.LoadData<GameData>(DataManager.SaveName)!;
        Assert.Contains(copy.roomDecor.catalogues.Single(e => e.key == "Skin").items, i => i.isUnlocked && i.id == rig.Host.Do(() => DataManager.RoomCatalogues!.Skins.list[1].id));
    }

    // A record's class name is stored once as a length-prefixed text; swapping it makes the older
    // build's record read as the current one, exactly as a file of that build would.
    private static byte[] RenameRecord(byte[] bytes, string from, string to)
    {
        // The prefix is a single byte holding the character count, which equals the UTF-8 byte
        // count because the names are plain ASCII. The older class name has 52 characters, so the
        // search starts with the byte 52.
        var old = new[] { (byte)from.Length }.Concat(System.Text.Encoding.UTF8.GetBytes(from)).ToArray();
        // Yields the first match or -1; the assertion below stops the test before a negative index
        // is used for slicing.
        var at = bytes.AsSpan().IndexOf(old);
        // .NET writes text lengths seven bits per byte, so one byte is enough only below 128.
        Assert.True(at >= 0 && from.Length < 128 && to.Length < 128);
        // The names differ in length, so the prefix is written anew and the rest of the file moves
        // up behind the new name.
        return bytes[..at].Concat(new[] { (byte)to.Length }).Concat(System.Text.Encoding.UTF8.GetBytes(to)).Concat(bytes[(at + old.Length)..]).ToArray();
    }

    [Fact]
    public void The_catalogues_and_profile_views_follow_the_loaded_profile()
    {
        var data = rig.Load();
        rig.Host.Do(() =>
        {
            Assert.NotEmpty(DataManager.MonsterDefinitionAsset!.list);
            var levels = DataManager.LevelAsset!;
            Assert.NotNull(levels.GetLevelDatum(1));
            DataManager.levelSelected = 1;
            // The result depends on the static levelSelected: with level 1 selected, even a
            // request for level 4 gives the first map. With 4 selected, the short call equals the
            // one that passes 4 explicitly.
            Assert.Equal(levels.mapLevel1, levels.GetMapByLevel(4));
            DataManager.levelSelected = 4;
            Assert.Equal(levels.GetMapByLevel(4, 4), levels.GetMapByLevel(4));
            DataManager.UserData!.totalCoin = 120;
            DataManager.UserData.WinStreak = 3;
            Assert.Equal((120L, 1), (ItemExtend.totalCoin, ItemExtend.userLevel));
            // The price equals the balance of 120, the edge case in which the purchase is still
            // allowed.
            Assert.True(new SaveData { unlockType = UnlockType.Gold, unlockPrice = 120 }.IsCanUnlock());
            Assert.Equal((3, 0), (DebugMode.Profile.WinStreak, DebugMode.Profile.LoseStreak));
            DebugMode.Profile.AddBuffCharges(3);
        });
        // Each buff started at 1 and gained 3. Reading them through data shows that the debug
        // profile changes the same object that Load returned.
        Assert.Equal((4, 4, 4, 4), (data.user.buffHp, data.user.buffBombRain, data.user.buffFreeze, data.user.buffShield));
        rig.Restart();
        // Nothing is loaded after the restart, and the balance then reads as 0 instead of
        // throwing.
        rig.Host.Do(() => Assert.Equal(0L, ItemExtend.totalCoin));
    }

    [Fact]
    public void Pausing_saves_even_while_the_state_holder_reads_busy_and_quitting_saves_with_the_cloud_line()
    {
        rig.Load();
        rig.Host.Do(() => GameStateManager.isBusy = true);
        rig.Host.Pause(true);
        Assert.True(File.Exists(rig.SavePath));
        // Deleted so that the next checks can only see a file written afterwards: resuming must
        // not write one, quitting must.
        File.Delete(rig.SavePath);
        rig.Host.Pause(false);
        Assert.False(File.Exists(rig.SavePath));
        rig.Host.Quit();
        Assert.True(File.Exists(rig.SavePath));
        Assert.Contains("Save cloud is not implement!", rig.Log.Lines(LogLevel.Info));
    }

    [Fact]
    public void Without_a_data_manager_load_fails_with_its_message_and_save_does_nothing()
    {
        using var bare = new ProfileRig(withManagers: false);
        // Load reports the missing manager by throwing, whereas Save below returns quietly and
        // writes no file.
        var e = bare.Host.Do(() => Record.Exception(DataManager.Load));
        Assert.Equal("Data Manager instance is NULL. Maybe it hasn't been created.", e?.Message);
        bare.Host.Do(() => DataManager.Save(false));
        Assert.False(File.Exists(bare.SavePath));
    }

    [Fact]
    public void The_catalogues_read_beside_the_start_up_are_the_shipped_ones_and_a_catalogue_set_by_hand_wins()
    {
        var (levels, monsters, weapons) = rig.Host.Do(() =>
        {
            var manager = DataManager.instance!;
            // Catalogues are compared by content, since the expected ones are separate objects
            // loaded anew. Weapons are reduced to type, the sums of their base tables and the
            // highest tier.
            return (CatalogueStore.ToText(manager.levelAsset!.list), CatalogueStore.ToText(manager.monsterDefinitionAsset!.list),
                manager.weaponAsset!.list.Select(w => (w.WpType, w.atkBase.Sum(), w.hpBase.Sum(), w.maxTier)).ToArray());
        });
        Assert.Equal(CatalogueStore.ToText(LevelDataAsset.LoadStored().list), levels);
        Assert.Equal(CatalogueStore.ToText(MonsterDefinitionAsset.LoadStored().list), monsters);
        Assert.Equal(WeaponDataAsset.LoadShipped()!.list.Select(w => (w.WpType, w.atkBase.Sum(), w.hpBase.Sum(), w.maxTier)), weapons);
        Assert.NotEmpty(weapons);
        var (units, items, carpets) = rig.Host.Do(() => (
            DataManager.UnitDefinitionAsset!.list.Select(u => (u.wpType, u.tier)).ToArray(),
            DataManager.ItemDefinitionAsset!.list.Count,
            DataManager.RoomCatalogues!.Carpets.list.Select(c => c.id).ToArray()));
        Assert.Equal(MergetUnitDefinitionAsset.CreateShipped().list.Select(u => (u.wpType, u.tier)), units);
        Assert.Equal(ItemsDefinitionAsset.CreateShipped().list.Count, items);
        Assert.Equal(new RoomCatalogues().Carpets.list.Select(c => c.id), carpets);
        Assert.NotEmpty(units);

        var mine = new MonsterDefinitionAsset();
        rig.Host.Do(() =>
        {
            DataManager.instance!.monsterDefinitionAsset = mine;
            Assert.Same(mine, DataManager.MonsterDefinitionAsset);
            // Null counts as set by hand too: the property returns it and does not go back to the
            // stored catalogue.
            DataManager.instance.levelAsset = null;
            Assert.Null(DataManager.LevelAsset);
        });
    }

    [Fact]
    public void A_catalogue_is_read_once_whether_the_worker_or_the_first_reader_gets_there_first()
    {
        var reads = 0;
        var load = new CatalogueLoad<List<int>>(() =>
        {
            // The reader may run on a worker thread or on the thread that first asks for Value, so
            // the count is raised atomically.
            Interlocked.Increment(ref reads);
            return new List<int> { 1, 2, 3 };
        });
        load.Begin();
        var first = load.Value;
        // A second Begin after the value was read must not start another read, which the count of
        // 1 confirms.
        load.Begin();
        Assert.Same(first, load.Value);
        Assert.True(load.IsRead);
        Assert.Equal(1, reads);

        // The reader throws, so a call to it would show up as a failure. Since a value is assigned
        // before Begin, it is never called and IsRead stays false.
        var untouched = new CatalogueLoad<List<int>>(() => throw new InvalidOperationException("not to be read"));
        untouched.Value = new List<int>();
        untouched.Begin();
        Assert.Empty(untouched.Value);
        Assert.False(untouched.IsRead);
    }
}
