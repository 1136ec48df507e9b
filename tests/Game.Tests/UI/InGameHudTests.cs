/*
 * Checks the battle HUD without a real level behind it. The constructor fills HudLevelLink with
 * delegates that return the level field and keep the HUD's clock handlers in a list, and sends
 * sounds to another list. Start builds the HUD and enters Ready, which lays out the mission; tests
 * then post events, tick the clock or click buttons and read the result through Progress and Slot.
 * Dispose clears the shared game data, resources and settings.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Input;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Dormant;
using HordeSquad.Game.Battle.Effects;
using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Items;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Game.UI.Hud;
using HordeSquad.Game.UI.Localization;

namespace HordeSquad.Game.Tests.UI;

public sealed class InGameHudTests : IDisposable
{
    /// <summary>
    /// Progress text opens with this tag. Counted missions close it before the target, while the
    /// survival clock leaves it open to the end of the text.
    /// </summary>
    private const string Green = "<color=\"green\">";
    private readonly UiRig rig = new();
    /// <summary>
    /// The HUD's live time handlers. Its length shows whether the HUD is subscribed, and Tick calls
    /// what is in it.
    /// </summary>
    private readonly List<Action<int, int>> clock = new();
    private readonly List<string> sounds = new();
    /// <summary>
    /// Read through a delegate on each request, so a test can swap the level in the middle of a
    /// battle.
    /// </summary>
    private LevelDatum? level;
    private UIInGame hud = null!;

    public InGameHudTests()
    {
        Settings.Reset();
        Resources.Install(new FileResourceStore());
        rig.Host.Do(() =>
        {
            // Set before the manager is created, which picks its language from it; the expected
            // titles are English.
            SystemLanguage.Override = "en_GB";
            new GameObject("Localization").AddComponent<LocalizedManager>();
            new GameObject("GameStateManager").AddComponent<GameStateManager>();
            new GameObject("DataManager").AddComponent<DataManager>();
            // User data comes from this fresh object, so the level has to be set after it is
            // assigned.
            DataManager.gameData = new GameData();
            // A replay: the level being played (4) is behind the profile's level (5), and the HUD names the one played.
            DataManager.UserData!.level = 5;
            DataManager.levelSelected = 4;
            BattleSeams.PlaySound = sounds.Add;
            HudLevelLink.CurrentLevel = () => level;
            HudLevelLink.SubscribeTime = clock.Add;
            HudLevelLink.UnsubscribeTime = h => clock.Remove(h);
        });
        rig.Host.Step();
    }

    public void Dispose()
    {
        // The game data is static and would outlive this test. It is cleared while the host can
        // still run the call.
        rig.Host.Do(() => DataManager.gameData = null);
        rig.Dispose();
        Resources.Reset();
        Settings.Reset();
    }

    private static LevelDatum Level(eMissionType mission, int target) =>
        new() { level = 4, mission = mission, misionTarget = target, missionIcon = "ui/mission/" + mission };

    /// <summary>Builds the HUD (after an enemy manager when asked) and lays out <paramref name="mission"/> by entering Ready.</summary>
    private EnemyManager? Start(eMissionType mission, int target, bool enemies = false)
    {
        // Set before the HUD is built and Ready entered, since the layout asks HudLevelLink for
        // the current level.
        level = Level(mission, target);
        var manager = rig.Host.Do(() =>
        {
            var m = enemies ? new GameObject("EnemyManager").AddComponent<EnemyManager>() : null;
            hud = UIInGameLayout.Build(rig.Root);
            return m;
        });
        rig.Host.Step();
        // Entering Ready triggers the layout, so the HUD must exist by then.
        Enter(GameState.Ready);
        return manager;
    }

    private void Enter(GameState state) => rig.Host.Do(() => GameStateManager.CurrentState = state);

    private void Post(EventID id, object? payload) => rig.Host.Do(() => EventDispatcher.Instance!.PostEvent((int)id, payload));

    /// <summary>
    /// Loops over a copy, so a handler may unsubscribe during the tick without breaking the loop.
    /// </summary>
    private void Tick(int elapsed, int total) => rig.Host.Do(() => { foreach (var h in clock.ToArray()) h(elapsed, total); });

    private (string Text, float Fill) Progress() => rig.Host.Do(() => (hud.missionProcessTxt!.text, hud.prgressFillImg!.fillAmount));

    /// <summary>
    /// (false, true) is an empty slot, with the cover on and no icon; (true, false) is a filled
    /// one.
    /// </summary>
    private (bool Icon, bool Cover) Slot() => rig.Host.Do(() => (hud.uiInventoryItem!.itemIcon!.gameObject.activeSelf, hud.uiInventoryItem.coverObj!.activeSelf));

    /// <summary>
    /// Turns seconds into a whole number of frames for the host to step.
    /// </summary>
    private void Seconds(float s) => rig.Host.Step(rig.Frames(s));

    /// <summary>
    /// One row per mission type: the target, the title, and the progress expected before anything
    /// has happened. The two collecting missions share a title.
    /// </summary>
    public static TheoryData<eMissionType, int, string, string> Missions() => new()
    {
        { eMissionType.KillEnemy, 30, "Kill zombies", Green + "0</color>/30" },
        { eMissionType.TimeAlive, 90, "Survivor time", Green + "0:00" },
        { eMissionType.SaveHostage, 5, "Save all friends", Green + "0</color>/5" },
        { eMissionType.HomDan, 3, "Collect items", Green + "0</color>/3" },
        { eMissionType.TheTu, 2, "Collect items", Green + "0</color>/2" },
    };

    [Theory]
    [MemberData(nameof(Missions))]
    public void Ready_lays_out_the_mission_title_empty_progress_icon_level_slot_and_alert(eMissionType mission, int target, string title, string progress)
    {
        Start(mission, target);
        Assert.Equal((title, "Level 4"), rig.Host.Do(() => (hud.missionContentTxt!.text, hud.levelTxt!.text)));
        // The bar starts empty even for the survival mission, whose clock has not ticked yet.
        Assert.Equal((progress, 0f), Progress());
        Assert.Equal("ui/mission/" + mission, rig.Host.Do(() => hud.missionIcon!.sprite!.name));
        Assert.Equal((false, true), Slot());
        Assert.False(rig.Host.Do(() => hud.alertObj!.gameObject.activeSelf || hud.uiItemIcon!.gameObject.activeSelf));
    }

    [Fact]
    public void A_survival_clock_counts_down_from_the_first_second_in_minutes_and_seconds()
    {
        Start(eMissionType.TimeAlive, 90);
        // Exactly one handler: a double subscription would make the HUD handle every second twice.
        Assert.Single(clock);
        Tick(1, 90);
        // Shows what is left, not what has passed: 90 - 1 = 89 s is 1:29, and the bar holds the
        // same share, 89/90.
        Assert.Equal(Green + "1:29", Progress().Text);
        Assert.Equal(89f / 90f, Progress().Fill, 4);
        Tick(15, 90);
        Assert.Equal(Green + "1:15", Progress().Text);
        Tick(90, 90);
        Assert.Equal((Green + "0:00", 0f), Progress());
    }

    [Fact]
    public void Kills_count_on_a_kill_level_with_the_spawners_own_total_and_are_ignored_elsewhere()
    {
        var enemies = Start(eMissionType.KillEnemy, 30, enemies: true)!;
        // The manager's total of 31 differs from the mission's target of 30 on purpose, which
        // proves that the HUD divides by the manager's number.
        Kill(enemies, "z1", totalUnit: 31);
        Assert.Equal((Green + "1</color>/31", 1f / 31f), Progress());

        // The level changes without entering Ready again, so the old text stays and would move to
        // 2 if the second kill were counted.
        rig.Host.Do(() => level = Level(eMissionType.TimeAlive, 60));
        Kill(enemies, "z2", totalUnit: 31);
        Assert.Equal(Green + "1</color>/31", Progress().Text);
    }

    private void Kill(EnemyManager enemies, string id, int totalUnit)
    {
        rig.Host.Do(() =>
        {
            var zombie = new GameObject(id).AddComponent<EnemyController>();
            zombie.UnitID = id;
            // The event carries only an id, so the enemy is registered with the manager and the
            // total set before it is posted.
            enemies.units.Add(zombie);
            enemies.totalUnit = totalUnit;
            EventDispatcher.Instance!.PostEvent((int)EventID.OnEnemyUnitDead, id);
        });
    }

    [Fact]
    public void A_collected_mission_item_shows_the_target_minus_the_missing_and_a_hand_in_empties_the_slot()
    {
        Start(eMissionType.HomDan, 3);
        // The payload is the number still missing: 3 - 2 = 1 collected, so a third of the bar.
        // Zero missing fills it.
        Post(EventID.OnMissionItemCollected, 2);
        Assert.Equal((Green + "1</color>/3", 1f / 3f), Progress());
        Post(EventID.OnMissionItemCollected, 0);
        Assert.Equal((Green + "3</color>/3", 1f), Progress());

        // Puts the slot in use first, so that the hand-in has something to empty. The list it
        // carries may be empty.
        rig.Host.Do(() => hud.uiInventoryItem!.ShowItemPickup(null));
        Post(EventID.OnCollectedItems, new List<CollectItemDatum>());
        Assert.Equal((false, true), Slot());
    }

    [Fact]
    public void A_picked_up_item_flies_to_the_slot_in_its_time_and_each_flight_fills_it()
    {
        Start(eMissionType.HomDan, 3);
        var icon = rig.Host.Do(() => DataManager.ItemDefinitionAsset!.GetDefinition(eItemType.HomDan)!.uiIcon);
        Post(EventID.OnPickupItem, new PickupItemMessage { itemDatum = new CollectItemDatum { type = eItemType.HomDan, amount = 1 }, itemPos = new Vector2(2f, 1f) });
        Assert.True(rig.Host.Do(() => hud.uiItemIcon!.gameObject.activeSelf && hud.uiItemIcon.sprite == icon));
        // At 0.3 s the icon is still on its way, so the slot must not be filled yet.
        Seconds(0.3f);
        Assert.Equal((false, true), Slot());
        // A second pick-up while the first is in the air restarts the same icon from its own place.
        Post(EventID.OnPickupItem, new PickupItemMessage { itemDatum = new CollectItemDatum { type = eItemType.HomDan, amount = 1 }, itemPos = new Vector2(-3f, 4f) });
        Seconds(0.2f);
        // 0.5 s after the first pick-up but only 0.2 s after the second: the first flight fills
        // the slot even though its icon was restarted.
        Assert.Equal((true, false), Slot());
        Assert.Same(icon, rig.Host.Do(() => hud.uiInventoryItem!.itemIcon!.sprite));
        // Emptied by hand so that the second landing can be seen. It comes within 0.45 s of its
        // own start.
        rig.Host.Do(() => hud.uiInventoryItem!.RemoveItem());
        Seconds(0.25f);
        Assert.Equal((true, false), Slot());
        var (at, shown) = rig.Host.Do(() => (hud.uiItemIconRect!.anchoredPosition, hud.uiItemIcon!.gameObject.activeSelf));
        Assert.False(shown);
        // The icon is switched off after landing but keeps its last position, which must be within
        // one unit of the slot.
        Assert.True(Vector2.Distance(at, new Vector2(UIInGameLayout.SlotRect.x, UIInGameLayout.SlotRect.y)) < 1f, $"the icon ended at {at}");
    }

    [Fact]
    public void The_alert_blinks_on_request_with_a_warning_at_each_peak_and_goes_off()
    {
        Start(eMissionType.KillEnemy, 10);
        Post(EventID.OnShowAlert, true);
        Assert.True(rig.Host.Do(() => hud.alertObj!.gameObject.activeSelf));
        Seconds(0.55f);
        // Other sounds are filtered out. One peak falls in the first 0.55 s and a second by 1.55
        // s.
        Assert.Equal(new[] { UIInGame.AlertSound }, sounds.Where(s => s == UIInGame.AlertSound));
        Seconds(1f);
        Assert.Equal(2, sounds.Count(s => s == UIInGame.AlertSound));
        Post(EventID.OnShowAlert, false);
        Assert.False(rig.Host.Do(() => hud.alertObj!.gameObject.activeSelf));
    }

    [Fact]
    public void Pause_works_in_any_state_and_resume_and_back_only_while_paused()
    {
        Start(eMissionType.KillEnemy, 10);
        // Resume in Ready, and back in Play below, must leave the state alone; they act only from
        // Pause.
        rig.Host.Do(() => hud.resumeButton!.onClick.Invoke());
        Assert.Equal(GameState.Ready, rig.Host.Do(() => GameStateManager.CurrentState));
        Enter(GameState.Play);
        rig.Host.Do(() => hud.backButtonOnClick());
        Assert.Equal(GameState.Play, rig.Host.Do(() => GameStateManager.CurrentState));
        rig.Host.Do(() => hud.pauseButton!.onClick.Invoke());
        Assert.Equal(GameState.Pause, rig.Host.Do(() => GameStateManager.CurrentState));
        rig.Host.Do(() => hud.resumeButton!.onClick.Invoke());
        Assert.Equal(GameState.Play, rig.Host.Do(() => GameStateManager.CurrentState));
        // Back from Pause leaves the battle for Idle, whereas resume returned to Play.
        Enter(GameState.Pause);
        rig.Host.Do(() => hud.backButton!.onClick.Invoke());
        Assert.Equal(GameState.Idle, rig.Host.Do(() => GameStateManager.CurrentState));
    }

    [Fact]
    public void Escape_in_battle_pauses_while_playing_and_goes_home_while_paused()
    {
        Start(eMissionType.KillEnemy, 10);
        Enter(GameState.Play);
        // The same key is pressed twice, and the state it finds decides the outcome: Play becomes
        // Pause, then Pause becomes Idle.
        rig.Host.Tap(Key.Escape);
        Assert.Equal(GameState.Pause, rig.Host.Do(() => GameStateManager.CurrentState));
        rig.Host.Tap(Key.Escape);
        Assert.Equal(GameState.Idle, rig.Host.Do(() => GameStateManager.CurrentState));
    }

    [Fact]
    public void A_disabled_hud_hears_nothing_and_leaves_the_level_clock()
    {
        var enemies = Start(eMissionType.KillEnemy, 10, enemies: true)!;
        // Switching the object off must drop both the event listeners and the clock handler. The
        // text keeps what Ready laid out, so any change below would betray a listener left behind.
        rig.Host.Do(() => hud.gameObject.SetActive(false));
        Assert.Empty(clock);
        Post(EventID.OnMissionItemCollected, 1);
        Post(EventID.OnShowAlert, true);
        Kill(enemies, "z1", totalUnit: 10);
        Assert.Equal(Green + "0</color>/10", Progress().Text);
        Assert.False(rig.Host.Do(() => hud.alertObj!.gameObject.activeSelf));
    }

    [Fact]
    public void Without_a_level_manager_the_hud_stays_empty_and_a_level_without_target_reads_as_an_empty_bar()
    {
        // Removes the delegates the constructor installed, so the HUD finds no level source at
        // all.
        rig.Host.Do(HudLevelLink.Clear);
        level = null;
        // Built by hand rather than through Start, which would set a level.
        rig.Host.Do(() => hud = UIInGameLayout.Build(rig.Root));
        rig.Host.Step();
        Enter(GameState.Ready);
        Post(EventID.OnMissionItemCollected, 1);
        Assert.Equal((string.Empty, 0f), Progress());

        // Zero divided by zero is not a number in floating point; the bar has to read 0 instead.
        rig.Host.Do(() => hud.FetchMissionProcess(0, 0));
        Assert.Equal((Green + "0</color>/0", 0f), Progress());
    }
}
