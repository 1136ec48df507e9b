/*
 * Plays whole battles in the booted game, from the home screen into a real level and on to a win
 * or a loss. Open starts the game and takes it into a level, and WinLevelTwo plays level 2 to its
 * end by killing every enemy in each frame. The recorded events and state changes are compared
 * between two such runs to show that equal seeds play out equally. The last test reaches a battle
 * through the StraightToBattle component instead and lets the autopilot walk the squad.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Level;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Dev;
using HordeSquad.Game.Tests.Flow;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Battle.Level;

/// <summary>The booted game on the headless host going from home into a real level, to a result and back.</summary>
public sealed class BattleFlowTests
{
    /// <summary>The booted game (fresh profile, game random from <paramref name="seed"/>) taken into level <paramref name="level"/>.</summary>
    private static (StartupRig Rig, BattleHarness Harness) Open(int level, int seed = 1)
    {
        var rig = new StartupRig(seed: seed);
        var h = new BattleHarness(rig.Host);
        Assert.True(h.BootToPlay(level), "the level never reached Play");
        // The caller owns both objects and has to dispose them.
        return (rig, h);
    }

    private static (EventLog Log, List<StateChange> States) WinLevelTwo(bool checkAll)
    {
        var (rig, h) = Open(2);
        // Disposal runs in reverse order of declaration: the harness goes first, while the host it
        // works on still exists.
        using var _ = rig;
        using var __ = h;
        // States from the boot are skipped, so the comparison starts at the first LoadGame and
        // pins the exact order up to Play.
        Assert.Equal(new[] { GameState.LoadGame, GameState.Init, GameState.Ready, GameState.Play }, h.States.Select(s => s.State).SkipWhile(s => s != GameState.LoadGame).ToArray());
        var (map, squad, total, built) = h.Host.Do(() => (h.Level!.mapManager?.name, h.Level!.teamManager!.units.Count, h.Level!.enemyManager!.totalUnit, h.Level!.IsBuilt));
        Assert.True(built);
        Assert.False(string.IsNullOrEmpty(map));
        Assert.True(squad > 0, "no squad from the roster's formation");
        Assert.Equal(9, total);

        // The limit is 7200 frames, two minutes at 60 a second. Enemies die as they come, so the
        // length depends on the spawn pace.
        Assert.True(h.RunUntil(BattleHarness.KillEveryEnemy, () => h.State == GameState.WaitComplete, 60 * 120), "killing every enemy did not win the level");
        Assert.Equal(1, h.Entered(GameState.WaitComplete));
        Assert.Equal(9, h.Host.Do(() => EnemyManager.Instance!.deadUnitCount));
        Assert.True(h.Host.Do(() => h.Level!.plane!.IsFlying), "no plane came for the squad");
        // A late burst after the win changes nothing.
        h.RunUntil(BattleHarness.KillEveryEnemy, () => false, 30);
        // WaitComplete lasts for the win delay. Stepping through it brings Complete, and the win
        // must still have been entered only once.
        h.Host.StepSeconds(GameCoreManager.WinDelaySeconds);
        Assert.Equal(GameState.Complete, h.State);
        Assert.Equal(1, h.Entered(GameState.WaitComplete));
        if (checkAll)
        {
            Assert.True(h.Host.Do(() => h.Level!.teamManager!.units.All(u => !u.gameObject.activeSelf)), "the plane did not pick the squad up");
            // Only the fuller run goes back home, which makes its log longer than the other run's.
            // The caller's comparison allows for that.
            h.Host.Do(() => GameStateManager.Idle(null, false));
            h.Host.Until("not back home", () => StartupRig.Loaded(SceneNames.Idle) && !StartupRig.Loaded(SceneNames.Battle), 600);
            Assert.Null(h.Host.Do(() => LevelManager.instance));
        }
        // The states are copied because the harness is disposed as the method returns.
        return (h.Events, h.States.ToList());
    }

    [Fact]
    public void A_kill_level_plays_to_a_win_by_killing_every_enemy_the_same_way_twice_and_goes_back_home()
    {
        var first = WinLevelTwo(checkAll: true);
        var second = WinLevelTwo(checkAll: false);
        var cut = second.Log.Entries.Count;
        // Guards the comparison below: two empty logs would be equal and prove nothing. Nine
        // enemies must give at least nine posts.
        Assert.True(cut >= 9, $"only {cut} posts recorded: not even the nine deaths");
        Assert.True(first.Log.Entries.Count >= cut);
        // The second run stops earlier, so only the shared beginning is compared. If it recorded
        // 40 posts, the first 40 of the longer run must match them one by one.
        Assert.Equal(second.Log.Entries, first.Log.Entries.Take(cut));
        Assert.Equal(second.States, first.States.Take(second.States.Count));
    }

    [Fact]
    public void A_fallen_squad_loses_once_and_a_kill_in_the_wait_keeps_the_loss()
    {
        var (rig, h) = Open(2);
        using var _ = rig;
        using var __ = h;
        // Three seconds let the waves begin, so that there can be enemies to kill during the wait.
        h.Host.StepSeconds(3f);
        h.Host.Do(() =>
        {
            foreach (var u in h.Level!.teamManager!.units.ToArray()) u.TakeDamageHandle(1e9f);
        });
        h.Host.Until("h.State == GameState.WaitGameOver", () => h.State == GameState.WaitGameOver, 60);
        // The newest state is WaitGameOver here, so this is the frame in which the loss was
        // entered.
        var lost = h.States.Last().Frame;
        // Enemies are killed in each frame of the wait, which would win the level if the loss did
        // not stand.
        h.RunUntil(BattleHarness.KillEveryEnemy, () => h.State != GameState.WaitGameOver, 600);
        Assert.Equal(GameState.GameOver, h.State);
        Assert.Equal(0, h.Entered(GameState.WaitComplete));
        Assert.Equal(1, h.Entered(GameState.WaitGameOver));
        // Frames from entering WaitGameOver to entering GameOver. At full speed one second is 60
        // frames, and the upper limit leaves room for slowed time.
        var over = h.States.Last().Frame - lost;
        // One second of game time, stretched by the slow motion of the loss.
        Assert.InRange(over, 60, 150);
    }

    [Fact]
    public void Straight_to_battle_opens_the_level_from_home_past_the_tutorial()
    {
        using var rig = new StartupRig();
        rig.Boot();
        // Both conditions are needed: the log line tells that the save was read, and the scene
        // check that home is really there.
        rig.Host.Until("rig.LineOf(\"loadGameIn: \") >= 0 && StartupRig.Loaded(SceneNames.Idle)", () => rig.LineOf("loadGameIn: ") >= 0 && StartupRig.Loaded(SceneNames.Idle), 600);
        // The level is set in the same step that adds the component, before a frame can run with
        // its default value.
        rig.Host.Do(() => new GameObject("go").AddComponent<StraightToBattle>().level = 3);
        rig.Host.Until("rig.State == GameState.Play", () => rig.State == GameState.Play, 900);
        rig.Host.Do(() =>
        {
            Assert.Equal(3, DataManager.levelSelected);
            Assert.Equal(StraightToBattle.TutorialDoneStep, DataManager.UserData!.TutStep);
            Assert.Equal(eMissionType.TimeAlive, LevelManager.instance!.currLevelData!.mission);
            Assert.False(LevelManager.instance.PauseGame);
        });

        // The autopilot steers from here: its frame is the hub's control source and the squad walks on it.
        var leaderAt = rig.Host.Do(() => AllyManager.Instance!.units[0].Tf.position);
        // Polls for at most 300 frames until the control source is an input frame whose stick is
        // off centre.
        rig.Host.Until("the autopilot moving the stick", () => rig.Host.Do(() => QV_InputManager.Controls is Engine.Input.InputFrame { Move: var m } && m != System.Numerics.Vector2.Zero), 300);
        rig.Host.Do(() =>
        {
            Assert.NotNull(EngineObject.FindObjectOfType<AutopilotSteering>());
            // The opener has to be gone by now, while the autopilot it led to remains.
            Assert.Null(EngineObject.FindObjectOfType<StraightToBattle>());
        });
        rig.Host.StepSeconds(2f);
        // Straight-line distance between two positions, so a leader walking in a circle could
        // score low. The limit of 0.5 is therefore small.
        var walked = System.Numerics.Vector3.Distance(leaderAt, rig.Host.Do(() => AllyManager.Instance!.units[0].Tf.position));
        Assert.True(walked > 0.5f, $"the leader walked only {walked} units under the autopilot");
    }
}
