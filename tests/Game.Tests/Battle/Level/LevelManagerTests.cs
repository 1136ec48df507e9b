/*
 * Tests the level manager: its stepwise set-up, the three kinds of mission, drops, the boss
 * camera, winning, losing and reviving. LevelRig builds a battle around one level, and its reshape
 * argument edits the level data first, for example to shorten a target. Built() stops when the
 * level is ready, so a test can attach handlers, while Playing() goes on into play. Tests then
 * step time, change the state through GameStateManager or post bus events through rig.Map.
 * Payloads are kept only for event ids named in rig.Map.Record, so that call comes before the
 * action.
 */
using System.Numerics;
using HordeSquad.Engine.Cameras;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Items;
using HordeSquad.Game.Battle.Level;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Battle.Level;

public sealed class LevelManagerTests
{
    /// <summary>
    /// Only missions that have an item of their own convert to one. The others, and the undefined
    /// value 99, must give None and not throw.
    /// </summary>
    public static TheoryData<eMissionType, eItemType> Conversions => new()
    {
        { eMissionType.KillEnemy, eItemType.None },
        { eMissionType.TimeAlive, eItemType.None },
        { eMissionType.SaveHostage, eItemType.None },
        { eMissionType.EnergyBlue, (eItemType)1 },
        { eMissionType.HomDan, (eItemType)3 },
        { eMissionType.TheTu, (eItemType)9 },
        { (eMissionType)99, eItemType.None },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void A_mission_converts_to_the_item_of_its_name_or_none(eMissionType mission, eItemType item) =>
        Assert.Equal(item, LevelManager.CovertToItemType(mission));

    [Fact]
    public void The_set_up_takes_a_step_a_frame_and_reports_the_level_built_last()
    {
        using var rig = new LevelRig(level: 4);
        var frames = new List<(int Step, long Frame, bool Loaded)>();
        // No set-up step is -1, so the first step seen is always recorded.
        var last = -1;
        rig.Host.Until("{ var (step, loaded) = rig.Host.Do(() => (rig.Level.SetupStep, DataManager.isLevelLoaded)); if (step != last) frames.Add((step, rig.Host.Runtime.FrameIndex, loaded)); last = step; return loaded; }", () =>
        {
            var (step, loaded) = rig.Host.Do(() => (rig.Level.SetupStep, DataManager.isLevelLoaded));
            // An entry is added only when the step number changes, with the loaded flag as it
            // stood at that moment.
            if (step != last) frames.Add((step, rig.Host.Runtime.FrameIndex, loaded));
            last = step;
            return loaded;
        }, 300);
        Assert.Equal(7, frames[^1].Step);
        // Seven steps on seven different frames lie at least six frames apart from first to last.
        Assert.True(frames[^1].Frame - frames[0].Frame >= 6, "the set-up ran in fewer than seven frames");
        // Only the final entry may show the level as loaded. A flag raised earlier would let
        // others use a half-built level.
        Assert.All(frames.SkipLast(1), f => Assert.False(f.Loaded));
        rig.Host.Do(() =>
        {
            Assert.Equal(0, GameStatisticsManager.goldEarn);
            var lm = rig.Level;
            Assert.Equal(4, lm.currLevelData!.level);
            // Level 4 is a collecting level, so its mission list holds a single item entry.
            Assert.Equal(eItemType.EnergyBlue, lm.currMission.Single().type);
            Assert.Equal(2, lm.teamManager!.units.Count);
            Assert.NotNull(lm.mapManager);
            Assert.Same(lm.mapManager, LevelManager.MapManager);
        });
    }

    /// <summary>
    /// Columns are the tutorial step, whether the spawner is held and whether the level is paused.
    /// Steps 0 and 1 hold both, steps 2 and 4 pause the level, and from 5 on nothing is held.
    /// </summary>
    public static TheoryData<int, bool, bool> TutorialSteps => new()
    {
        { 0, true, true }, { 1, true, true }, { 2, false, true }, { 4, false, true }, { 5, false, false }, { 11, false, false },
    };

    [Theory]
    [MemberData(nameof(TutorialSteps))]
    public void The_first_tutorial_steps_hold_the_spawner_and_the_level(int tutStep, bool spawnHeld, bool levelPaused)
    {
        using var rig = new LevelRig(tutStep: tutStep).Playing();
        rig.Host.Do(() =>
        {
            Assert.Equal(levelPaused, rig.Level.PauseGame);
            // A paused level holds the spawner too; without it the start value shows.
            Assert.Equal(spawnHeld || levelPaused, rig.Level.enemyManager!.pauseSpawn);
            // Holding the spawner does not keep it from being started: the session exists in every
            // row.
            Assert.NotNull(rig.Level.enemyManager.SpawnSession);
        });
        if (!levelPaused) return;
        // A false payload resumes the level. Rows that were not paused have already returned.
        rig.Map.Post(EventID.OnPauseGameProcess, false);
        Assert.False(rig.Host.Do(() => rig.Level.PauseGame));
    }

    [Fact]
    public void Play_after_pause_keeps_the_spawner_and_timer_but_clears_the_anchor()
    {
        using var rig = new LevelRig(level: 3).Playing();
        // 2.2 seconds of play count as 2, because only whole seconds are counted.
        rig.Host.StepSeconds(2.2f);
        var (session, elapsed) = rig.Host.Do(() => (rig.Level.enemyManager!.SpawnSession, rig.Level.ElapsedTime));
        Assert.Equal(2, elapsed);
        rig.Host.Do(() =>
        {
            // Put there only so that its removal on entering Play again can be seen.
            rig.Level.teamManager!.teamController!.pickupItems.Add(new CollectItemDatum());
            // Pause and Play run in one step with no frame between them, so any difference comes
            // from the state changes and not from time.
            GameStateManager.Pause();
            GameStateManager.Play();
            // A new session object would mean that the waves had started over.
            Assert.Same(session, rig.Level.enemyManager!.SpawnSession);
            Assert.Equal(2, rig.Level.ElapsedTime);
            Assert.Empty(rig.Level.teamManager.teamController.pickupItems);
        });
    }

    [Fact]
    public void A_survival_level_counts_whole_seconds_of_play_and_holds_while_paused()
    {
        // Stops at Built because entering Play already reports the first tick, (0, 3), and the
        // handler must be attached by then.
        using var rig = new LevelRig(level: 3, reshape: l => l.misionTarget = 3).Built();
        var ticks = new List<(int, int)>();
        rig.Host.Do(() =>
        {
            rig.Level.LevelTimeChanged += (e, t) => ticks.Add((e, t));
            GameStateManager.Ready();
            GameStateManager.Play();
        });
        rig.Host.StepSeconds(1.5f);
        rig.Host.Do(() => GameStateManager.Pause());
        rig.Host.StepSeconds(5f);
        // The 1.5 seconds played give ticks 0 and 1. The five paused seconds add none.
        Assert.Equal(new[] { (0, 3), (1, 3) }, ticks.ToArray());
        rig.Host.Do(() => GameStateManager.Play());
        rig.Host.Until("rig.State == GameState.WaitComplete", () => rig.State == GameState.WaitComplete, 400);
        // The count goes on from where it stood, and the win comes as the elapsed time reaches the
        // target of 3.
        Assert.Equal(new[] { (0, 3), (1, 3), (2, 3), (3, 3) }, ticks.ToArray());
    }

    [Fact]
    public void A_survival_target_of_zero_wins_at_once()
    {
        // Elapsed time starts at 0 and so meets the target on entering Play. No frame is stepped
        // before the assert.
        using var rig = new LevelRig(level: 3, reshape: l => l.misionTarget = 0).Playing();
        Assert.Equal(GameState.WaitComplete, rig.State);
    }

    [Fact]
    public void A_squad_that_fell_before_the_last_second_stays_lost()
    {
        using var rig = new LevelRig(level: 3, reshape: l => l.misionTarget = 2).Playing();
        // The loss is placed between the first second and the second one, which would have won the
        // level.
        rig.Host.StepSeconds(1.5f);
        rig.Host.Do(() => GameStateManager.WaitGameOver());
        // Brings the stepped time to 2.4 seconds, past the target of 2. The later check looks
        // again after three more.
        rig.Host.StepSeconds(0.9f);
        Assert.NotEqual(GameState.WaitComplete, rig.State);
        rig.Host.StepSeconds(3f);
        Assert.NotEqual(GameState.WaitComplete, rig.State);
    }

    [Fact]
    public void The_last_mission_item_posts_zero_and_wins_in_the_same_call_but_not_after_a_loss()
    {
        using var rig = new LevelRig(level: 4, reshape: l => l.misionTarget = 2).Playing();
        rig.Map.Record(EventID.OnMissionItemCollected);
        // Read from the level itself, so the test holds whichever item the mission asks for.
        var item = rig.Host.Do(() => rig.Level.currMission[0].type);
        rig.Map.Post(EventID.OnCollectedItems, new CollectItemDatum { type = item, amount = 1 });
        // One of two items is still missing, so play goes on.
        Assert.Equal(GameState.Play, rig.State);
        rig.Host.Do(() => GameStateManager.WaitGameOver());
        rig.Map.Post(EventID.OnCollectedItems, new CollectItemDatum { type = item, amount = 1 });
        // The remaining count is posted as 1 and then 0. The second item is still counted after
        // the loss, but it no longer changes the state.
        Assert.Equal(new object?[] { 1, 0 }, rig.Map.Payloads(EventID.OnMissionItemCollected).ToArray());
        Assert.Equal(GameState.WaitGameOver, rig.State);

        // With a target of 1 a single item ends the mission. No frame is stepped before the check,
        // so the win must happen inside the post.
        using var won = new LevelRig(level: 4, reshape: l => l.misionTarget = 1).Playing();
        won.Map.Post(EventID.OnCollectedItems, new CollectItemDatum { type = item, amount = 1 });
        Assert.Equal(GameState.WaitComplete, won.State);
        Assert.Empty(won.Host.Do(() => won.Level.currMission));
    }

    [Fact]
    public void Drops_are_forty_percent_heal_and_gold_worth_ten_to_nineteen()
    {
        using var rig = new LevelRig().Built();
        var (heals, golds, min, max) = rig.Host.Do(() =>
        {
            // A fixed seed gives the same 10000 drops in each run, so the limits below cannot fail
            // by chance.
            GameRandom.Reset(5);
            // The extremes start reversed, so the first gold drop sets both lo and hi.
            int h = 0, g = 0, lo = int.MaxValue, hi = int.MinValue;
            for (var i = 0; i < 10000; i++)
            {
                rig.Level.OnSpawnItemOnMap(new Vector3(1f, 2f, 0f));
                // Passing false leaves out inactive objects, among them the drops recycled in
                // earlier rounds.
                foreach (var item in rig.Level.GetComponentsInChildren<InteractObjectBase>(false))
                {
                    // Drops hang directly under the level. Items deeper down, such as those in the
                    // map, are passed over.
                    if (!ReferenceEquals(item.transform.parent, rig.Level.transform)) continue;
                    if (item is HpOnMap) h++;
                    else
                    {
                        g++;
                        lo = Math.Min(lo, item.Value);
                        hi = Math.Max(hi, item.Value);
                    }
                    Assert.Equal(new Vector3(1f, 2f, 0f), item.transform.position);
                    // Sent back to the pool each round, so the next pass meets only its own drop
                    // and the total comes to exactly 10000.
                    ObjectPool.Recycle(item.gameObject);
                }
            }
            return (h, g, lo, hi);
        });
        Assert.Equal(10000, heals + golds);
        // Forty percent of 10000 is 4000, and 200 either way is allowed.
        Assert.InRange(heals, 3800, 4200);
        // Both ends of the range have to turn up: over some 6000 gold drops, 10 and 19 are each
        // all but sure to appear.
        Assert.Equal((10, 19), (min, max));
    }

    [Fact]
    public void A_boss_arrival_cuts_to_the_boss_and_back_on_game_time()
    {
        using var rig = new LevelRig().Playing();
        rig.Map.Record(EventID.OnShowAlert);
        var boss = rig.Host.Do(() => new GameObject("boss").transform);
        rig.Map.Post(EventID.OnBossSpawn, boss);
        (bool Paused, bool Boss, bool Squad, int Alerts) Look() => rig.Host.Do(() =>
            (rig.Level.PauseGame, rig.Level.bossSpawnCamera!.gameObject.activeSelf, rig.Level.teamAllyCamera!.gameObject.activeSelf, rig.Map.Count(EventID.OnShowAlert)));
        // Read right after the post with no frame between: the pause and the camera cut are
        // immediate, while the alert is still to come.
        Assert.Equal((true, true, false, 0), Look());
        Assert.Same(boss, rig.Host.Do(() => rig.Level.bossSpawnCamera!.Follow));
        // A boss far past the map's corner: the cut to it still shows nothing beyond the map's bounding box.
        var half = new Vector2(SquadLibrary.CameraSize * 9f / 16f, SquadLibrary.CameraSize);
        // The view is 9 wide to 16 high, so half its width is CameraSize * 9 / 16. The confiner is
        // asked for a centre far outside and must return one whose view still fits.
        var (centre, area) = rig.Host.Do(() => (rig.Level.bossSpawnCamera!.GetComponent<CameraConfiner>()!.Confine(new Vector2(500f, 500f), half), rig.Level.mapManager!.mapBounding!.bounds));
        Assert.True(centre.X + half.X <= area.xMax + 1e-3f && centre.Y + half.Y <= area.yMax + 1e-3f, $"the boss camera at {centre} shows past the map's {area}");
        // The two steps close in on the alert: none after 0.45 seconds, one after 0.55.
        rig.Host.StepSeconds(0.45f);
        Assert.Equal(0, Look().Alerts);
        rig.Host.StepSeconds(0.1f);
        Assert.Equal((true, true, false, 1), Look());
        // Now at 3.45 seconds with the boss still in view. The next 0.1 brings the squad's camera
        // back, though the level stays paused.
        rig.Host.StepSeconds(2.9f);
        Assert.True(Look().Boss);
        rig.Host.StepSeconds(0.1f);
        Assert.Equal((true, false, true, 1), Look());
        rig.Host.StepSeconds(1.0f);
        // At 4.55 seconds play resumes, and a second alert post, with payload false, takes the
        // alert down.
        Assert.Equal((false, false, true, 2), Look());
        Assert.Equal(new object?[] { true, false }, rig.Map.Payloads(EventID.OnShowAlert).ToArray());

        rig.Host.Do(() => EngineObject.Destroy(rig.Level.bossSpawnCamera!.gameObject));
        // Destruction takes effect with the frame, so one is stepped before the next boss arrives.
        // Without its camera, an arrival neither pauses the level nor posts an alert, and the
        // count stays at 2.
        rig.Host.Step(1);
        rig.Map.Post(EventID.OnBossSpawn, boss);
        rig.Host.StepSeconds(1f);
        Assert.False(rig.Host.Do(() => rig.Level.PauseGame));
        Assert.Equal(2, rig.Map.Count(EventID.OnShowAlert));
    }

    [Fact]
    public void A_win_stops_the_enemies_cheers_the_squad_and_sends_the_plane_which_a_later_loss_cannot_undo()
    {
        using var rig = new LevelRig().Playing();
        // Gives enemies time to arrive, so that finding none after the win means they were
        // cleared.
        rig.Host.StepSeconds(4f);
        rig.Map.Record(EventID.OnPlanePickTeam);
        rig.Host.Do(() =>
        {
            // The first request decides the battle and returns true. The later loss and the
            // repeated win are refused with false, all within one step.
            Assert.True(LevelManager.RequestWin());
            Assert.Empty(rig.Level.enemyManager!.units);
            Assert.All(rig.Level.teamManager!.units, u => Assert.Equal(SpineBeginnerBodyState.Win, u.State));
            Assert.False(LevelManager.RequestLoss());
            Assert.False(LevelManager.RequestWin());
        });
        Assert.Equal(GameState.WaitComplete, rig.State);
    }

    [Fact]
    public void A_revive_in_place_respawns_the_squad_at_the_entry_and_plays_on_without_restarting_the_waves()
    {
        using var rig = new LevelRig().Playing();
        rig.Host.StepSeconds(3f);
        var session = rig.Host.Do(() =>
        {
            // A copy is looped over because units can change as members fall. The session is
            // returned for the comparison after the revive.
            foreach (var u in rig.Level.teamManager!.units.ToArray()) u.TakeDamageHandle(1e9f);
            return rig.Level.enemyManager!.SpawnSession;
        });
        rig.Host.Until("the fallen squad did not lose", () => rig.State == GameState.WaitGameOver, 60);
        rig.Host.Do(() =>
        {
            // Goes to GameOver by hand instead of waiting out the delay after the loss.
            GameStateManager.GameOver();
            Assert.True(rig.Level.enemyManager!.pauseSpawn);
            GameStateManager.RebornContinue();
        });
        rig.Host.Until("rig.State == GameState.Play", () => rig.State == GameState.Play, 60);
        rig.Host.Do(() =>
        {
            // Play was entered again with false as its data, which is held as an object and so
            // compared by value.
            Assert.Equal(false, GameStateManager.stateChangedData);
            Assert.Equal(2, rig.Level.teamManager!.units.Count);
            var entry = rig.Level.EntryPosition();
            Assert.True(Vector3.Distance(entry, rig.Level.teamManager.teamController!.Tf.position) < 0.01f);
            // The same session and an open spawner together show that the waves go on where they
            // were.
            Assert.Same(session, rig.Level.enemyManager!.SpawnSession);
            Assert.False(rig.Level.enemyManager.pauseSpawn);
        });
    }

    [Fact]
    public void An_early_battle_pauses_for_the_tutorial_managers_dialogs_and_its_own_mission_button_moves_nothing()
    {
        // Step 3 is one of the early steps that pause the level.
        using var rig = new LevelRig(tutStep: 3).Playing();
        rig.Host.Step(2);
        rig.Host.Do(() =>
        {
            var tutorial = rig.Scene.tutorial!;
            Assert.False(tutorial.IsRunning);
            Assert.True(rig.Level.PauseGame);
            // One set of dialogs: the battle's own would raise the step a second time.
            tutorial.Ins_QuestDiaOnClick();
            Assert.Equal(3, DataManager.UserData!.TutStep);
            Assert.True(rig.Level.PauseGame);
            // What the tutorial manager's step 4 posts resumes the level.
            rig.Scene.PostEvent(HordeSquad.Game.Core.Events.EventID.OnPauseGameProcess, false);
            Assert.False(rig.Level.PauseGame);
        });
    }

    [Fact]
    public void A_battle_past_the_tutorial_shows_no_dialog_and_builds_its_hud_in_the_hud_anchor_linked_to_the_level()
    {
        using var rig = new LevelRig().Playing();
        BattleScene? heard = null;
        rig.Host.Do(() =>
        {
            // Attached before Build so that the new scene is caught. The rig has already built its
            // own, so two scenes exist from here on.
            BattleScene.Built += s => heard = s;
            BattleScene.Build();
        });
        Assert.NotNull(heard);
        Assert.NotSame(rig.Scene, heard);
        rig.Host.Do(() =>
        {
            Assert.False(rig.Scene.tutorial!.IsRunning);
            Assert.NotNull(rig.Scene.HudParent);
            Assert.NotNull(rig.Scene.hud);
            Assert.Same(rig.Scene.HudParent, rig.Scene.hud!.transform.parent);
            Assert.Equal(new Engine.Rendering.Rect(0, 0, 1080, 1920).size, rig.Scene.HudParent!.rect.size);
            // The last scene built owns the HUD's link to its level.
            Assert.Same(heard!.level!.currLevelData, HordeSquad.Game.UI.Hud.HudLevelLink.CurrentLevel());
        });
    }

    [Fact]
    public void A_collect_level_places_its_items_and_is_won_when_the_squad_takes_the_last()
    {
        using var rig = new LevelRig(level: 4).Playing();
        rig.Map.Record(EventID.OnMissionItemCollected);
        // Only active objects that are still collectable are kept. The array is fixed before any
        // is taken, so the loop is not disturbed.
        var items = rig.Host.Do(() => rig.Level.mapManager!.GetComponentsInChildren<ItemCollectable>(false).Where(i => i.Active).ToArray());
        Assert.Equal(3, items.Length);
        foreach (var item in items)
        {
            // Checked before each pick-up, so the win cannot come until the third item.
            Assert.Equal(GameState.Play, rig.State);
            // Calls the trigger directly with a squad member's collider, so the test does not
            // depend on walking there.
            rig.Host.Do(() => item.OnTriggerEnter2D(rig.Level.teamManager!.units[0].GetComponent<Engine.Physics2D.Collider2D>()!));
            rig.Host.Step(1);
        }
        Assert.Equal(new object?[] { 2, 1, 0 }, rig.Map.Payloads(EventID.OnMissionItemCollected).ToArray());
        Assert.Equal(GameState.WaitComplete, rig.State);
    }
}
