/*
 * Plays one whole session on a booted game without a window and then checks it from a second boot
 * over the same data folder. The first run loads a profile, buys and merges pistols, upgrades the
 * weapon, logs an event and saves; the second must find the same coins, VIP flag, weapon level and
 * unit. The analytics file is read last, after the first run has quit.
 */
using HordeSquad.Engine.Hosting;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Analytics;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Profile;

public sealed class HeadlessProfileRunTests : IDisposable
{
    /// <summary>
    /// The rig adds no managers of its own because GameBoot.Start brings up the real ones.
    /// </summary>
    private readonly ProfileRig rig = new(withManagers: false);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A scene that is not found gives null, which compares as false, so the wait simply goes on.
    /// </summary>
    private static bool Loaded(string name) => Engine.Scenes.SceneManager.GetSceneByName(name)?.isLoaded == true;

    [Fact]
    public void A_booted_game_creates_saves_reloads_upgrades_buys_and_merges_and_logs_the_events()
    {
        GameBoot.Start(rig.Host.Runtime);
        rig.Host.Until("Loaded(SceneNames.Idle)", () => Loaded(SceneNames.Idle), 300);
        rig.Host.Do(() =>
        {
            Assert.Equal(SceneNames.Root, DataManager.instance!.gameObject.scene.name);
            Assert.NotNull(FirebaseManager.instance);
        });
        // Started before the profile is loaded, so that events from the load onwards can be
        // recorded.
        rig.StartAnalytics();
        rig.Host.Do(() => DataManager.instance!.StartCoroutine(DataManager.DoLoad()));
        rig.Host.Step();

        rig.Host.Do(() =>
        {
            var user = DataManager.UserData!;
            var roster = DataManager.TeamFormationAsset!;
            var units = DataManager.UnitDefinitionAsset!;
            var weapons = DataManager.WeaponAsset!;
            // Buy a second tier-1 pistol, then merge the two as the board does.
            user.totalCoin += 1000;
            var price = DataManager.GameConfig!.Cost_Tier_1;
            Assert.True(roster.HasEmptySlot());
            user.totalCoin -= price;
            var bought = roster.GenerateNewUnit(units.GetDefinition(WpType.Pistol, 1)!)!;
            // The starter pistol and the bought one are the only units, so exactly one pair
            // exists.
            var pair = roster.GetMergePairs().Single();
            // Two tier-1 units give a tier-2 result of the same attack type, though the weapon may
            // differ.
            var result = units.GetRandomWithTypeAndTier(pair.Key.atkType, pair.Key.tier + 1)!;
            roster.UpgradeUnit(pair.Key, pair.Value, result.wpType, result.tier);
            // The bought unit is the second of the pair; one unit remains after the merge.
            Assert.Same(bought, pair.Value);
            // Pay for an attack upgrade of the pistol.
            var pistol = weapons.GetWeaponDatumByType(WpType.Pistol)!;
            user.totalCoin -= pistol.atkUpgradeCost;
            weapons.UpgradeWeaponAtk(WpType.Pistol);
            user.isVIP = true;
            FirebaseManager.LogEvent("unit.merge", new Dictionary<string, object?> { ["Result"] = result.wpType.ToString(), ["Tier"] = result.tier });
            DataManager.Save(false);
        });
        // Taken before quitting, as the expected values for the second run.
        var coins = rig.Host.Do(() => DataManager.UserData!.coin);
        var merged = rig.Host.Do(() => DataManager.TeamFormationAsset!.allUnits.Single());

        // A second run of the game over the same data folder.
        rig.Host.Quit();
        using var second = new HeadlessHost();
        GameBoot.Start(second.Runtime);
        second.Until("Loaded(SceneNames.Idle)", () => Loaded(SceneNames.Idle), 300);
        second.Do(() =>
        {
            DataManager.Load();
            Assert.Equal(coins, DataManager.UserData!.coin);
            Assert.True(DataManager.UserData.isVIP);
            Assert.Equal(1, DataManager.WeaponAsset!.GetWeaponDatumByType(WpType.Pistol)!.atkLevel);
            var unit = DataManager.TeamFormationAsset!.allUnits.Single();
            Assert.Equal((merged.id, merged.wpType, 2), (unit.id, unit.wpType, unit.tier));
        });

        var log = File.ReadAllLines(rig.Folder.File("analytics.jsonl"));
        // The event was logged as "unit.merge" with the key "Tier"; the file holds "unit_merge"
        // and "tier".
        Assert.Contains(log, l => l.Contains("\"name\":\"unit_merge\"", StringComparison.Ordinal) && l.Contains("\"tier\":2", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("\"name\":\"is_vip\"", StringComparison.Ordinal));
    }
}
