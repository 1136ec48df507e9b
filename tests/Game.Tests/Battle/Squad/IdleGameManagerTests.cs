/*
 * Checks the home screen's manager: it loads the profile's level, stands the saved formation on
 * the map's entry and then follows changes to the roster. The constructor prepares the data
 * manager, input, effects and a roster of two, and Build then starts the set-up, which goes on
 * over later frames. Tests that need the whole squad therefore wait until two units stand. Changes
 * are made on the roster alone, and the squad is read back to see whether the manager's handlers
 * passed them on.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Effects;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Roster;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Battle.Squad;

/// <summary>
/// The test framework creates a new instance for each test, so the constructor and Dispose surround
/// every one of them.
/// </summary>
public sealed class IdleGameManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the resources exist before the rig and the
    /// data manager; Dispose releases them last.
    /// </summary>
    private readonly Data.ShippedResources resources = new();
    private readonly MapRig rig = new();
    private readonly TeamFormationDataAsset roster = new();
    private IdleGameManager home = null!;

    public IdleGameManagerTests()
    {
        rig.Host.Do(() =>
        {
            // This component has to come first, because the next line reads the weapon asset from
            // its instance.
            new GameObject(nameof(DataManager)).AddComponent<DataManager>();
            DataManager.WeaponAsset = DataManager.instance!.weaponAsset;
            new GameObject("Input").AddComponent<QV_InputManager>();
            new GameObject("EffectManager").AddComponent<EffectManager>();
            DataManager.UserData!.level = 2;
            DataManager.levelSelected = 2;
            roster.allUnits.Add(Unit("u0", WpType.Shotgun, 1, 0));
            roster.allUnits.Add(Unit("u1", WpType.Katana, 1, 1));
            DataManager.TeamFormationAsset = roster;
        });
    }

    public void Dispose()
    {
        // The game data is static and outlives the rig, so it is cleared to keep one test's
        // profile and roster out of the next.
        rig.Host.Do(() => DataManager.gameData = null);
        rig.Dispose();
        resources.Dispose();
    }

    private static UnitDatum Unit(string id, WpType type, int tier, int tile) =>
        new() { id = id, wpType = type, tier = tier, inForation = true, formationIndex = tile };

    /// <summary>
    /// Returns while the set-up is still under way: the map is still null straight after this call.
    /// </summary>
    private void Build() => home = rig.Host.Do(() => IdleGameManager.Build(null));

    /// <summary>
    /// Sorted by id, so comparisons ignore the order in which the squad stands. Expected lists with
    /// a generated id are sorted with the same comparer.
    /// </summary>
    private List<string> Squad() => rig.Host.Do(() => home.teamManager!.units.Select(u => u.UnitID).OrderBy(id => id, StringComparer.Ordinal).ToList());

    /// <summary>
    /// Buys a unit: the roster generates the entry from the catalogue's definition and its
    /// listeners hear of it, so the squad gains the unit without a further call.
    /// </summary>
    private UnitDatum Definition(WpType type, int tier) => rig.Host.Do(() =>
    {
        var d = DataManager.UnitDefinitionAsset!.GetDefinition(type, tier)!;
        return roster.GenerateNewUnit(d)!;
    });

    [Fact]
    public void Set_up_reads_the_profiles_level_places_its_map_and_stands_the_formation_on_the_entry()
    {
        Build();
        Assert.Null(rig.Host.Do(() => IdleGameManager.MapManager));
        rig.Host.Until("the squad never stood up", () => home.teamManager!.units.Count == 2, 120);
        rig.Host.Do(() =>
        {
            Assert.Same(home, IdleGameManager.instance);
            Assert.Same(home.teamManager, IdleGameManager.AllyManager);
            Assert.Equal(2, home.currLevelData!.level);
            var map = IdleGameManager.MapManager!;
            Assert.Same(home.transform, map.transform.parent);
            Assert.Equal(Vector3.Zero, map.transform.localPosition);
            Assert.Equal(map.entryPos!.position, home.teamManager!.teamController!.Tf.position);
            // Bought units appear at this point, which is the map's entry moved by a fixed offset,
            // and not at the anchor itself.
            Assert.Equal(map.entryPos.position + IdleGameManager.IdleSpawnOffset, home.teamManager.idleSpawnPos!.position);
        });
        Assert.Equal(new[] { "u0", "u1" }, Squad());
    }

    [Fact]
    public void Roster_changes_reach_the_squad_a_bought_unit_joining_a_second_later()
    {
        Build();
        rig.Host.Until("home.teamManager!.units.Count == 2", () => home.teamManager!.units.Count == 2, 120);
        var bought = Definition(WpType.Pistol, 1);
        // The two waits bracket the one-second delay: at 0.9 s the unit must still be missing, at
        // 1.1 s it must have joined.
        rig.Host.StepSeconds(0.9f);
        Assert.DoesNotContain(bought.id, Squad());
        rig.Host.StepSeconds(0.2f);
        Assert.Contains(bought.id, Squad());

        // Removal has no delay, unlike buying: the squad is compared without stepping a frame.
        rig.Host.Do(() => roster.RemoveUnit(roster.allUnits.Single(u => u.id == "u1")));
        Assert.Equal(new[] { bought.id!, "u0" }.OrderBy(s => s, StringComparer.Ordinal), Squad());

        // A merge removes one unit and lifts the other a tier.
        rig.Host.Do(() => roster.UpgradeUnit(roster.allUnits.Single(u => u.id == "u0"), roster.allUnits.Single(u => u.id == bought.id), WpType.Shotgun, 2));
        // Single throws unless exactly one unit is left, so it also proves that the merged Pistol
        // has gone. The survivor keeps the id u0 and rises from tier 1 to 2.
        rig.Host.Do(() =>
        {
            var unit = home.teamManager!.units.Single();
            Assert.Equal(("u0", 2), (unit.UnitID, unit.Definition!.tier));
        });
    }

    [Fact]
    public void A_unit_bought_during_the_set_up_reaches_the_squad_manager_at_once()
    {
        Build();
        var bought = Definition(WpType.Pistol, 2);
        // Searches the scene, because a bought unit stands there before it enters the manager's
        // list.
        Assert.True(rig.Host.Do(() => EngineObject.FindObjectsOfType<AllyController>().Any(u => u.UnitID == bought.id)));
        // The set-up reads the roster after the purchase: the bought unit must still stand once.
        rig.Host.StepSeconds(1.2f);
        Assert.Equal(new[] { bought.id!, "u0", "u1" }.OrderBy(s => s, StringComparer.Ordinal), Squad());
        // The id list covers only units that have joined; counting active objects also catches a
        // second body left standing in the scene.
        Assert.Single(rig.Host.Do(() => EngineObject.FindObjectsOfType<AllyController>().Where(u => u.UnitID == bought.id && u.gameObject.activeSelf).ToList()));
    }

    [Fact]
    public void State_changes_leave_the_home_squad_alone_and_a_destroyed_manager_stops_listening()
    {
        Build();
        rig.Host.Until("home.teamManager!.units.Count == 2", () => home.teamManager!.units.Count == 2, 120);
        // A battle's squad reacts to state changes; here going to Pause and back to Idle must
        // neither remove nor repeat a unit.
        rig.Host.Do(() => GameStateManager.CurrentState = GameState.Pause);
        rig.Host.Do(() => GameStateManager.CurrentState = GameState.Idle);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(new[] { "u0", "u1" }, Squad());

        // Held in a local, since after the destruction the static access gives null and the
        // manager could not be asked whether it is alive.
        var manager = rig.Host.Do(() => home.teamManager!);
        rig.Host.Do(() => EngineObject.Destroy(home.gameObject));
        rig.Host.Step();
        Assert.Null(rig.Host.Do(() => IdleGameManager.instance));
        // Without handlers the roster's change reaches nobody.
        rig.Host.Do(() => roster.RemoveUnit(roster.allUnits[0]));
        Assert.Null(rig.Host.Do(() => IdleGameManager.AllyManager));
        Assert.False(manager.IsAlive);
    }
}
