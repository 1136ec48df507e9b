using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Level;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Tests.Flow;

namespace HordeSquad.Game.Tests.Battle.Level;

/// <summary>The booted game on the headless host going from home into a real level and back.</summary>
public sealed class BattleFlowTests : IDisposable
{
    private readonly StartupRig rig = new();
    private readonly List<GameState> states = new();

    public BattleFlowTests()
    {
        rig.Boot(() => GameStateManager.OnStateChanged += Record);
        Assert.True(rig.Host.StepUntil(() => rig.LineOf("loadGameIn: ") >= 0 && StartupRig.Loaded(SceneNames.Idle), 600), "start-up did not reach home");
    }

    private Task Record(GameState current, GameState last, object? data)
    {
        states.Add(current);
        return Task.CompletedTask;
    }

    public void Dispose()
    {
        rig.Host.Do(() => GameStateManager.OnStateChanged -= Record);
        rig.Dispose();
    }

    private void EnterLevel(int level)
    {
        rig.Host.Do(() =>
        {
            DataManager.UserData!.TutStep = StraightToBattle.TutorialDoneStep;
            DataManager.levelSelected = level;
            GameStateManager.LoadGame();
        });
        Assert.True(rig.Host.StepUntil(() => rig.State == GameState.Play, 900), "the level never reached Play");
    }

    [Fact]
    public void A_kill_level_loads_plays_to_a_win_by_killing_every_enemy_and_goes_back_home()
    {
        EnterLevel(2);
        Assert.Equal(new[] { GameState.LoadGame, GameState.Init, GameState.Ready, GameState.Play }, states.SkipWhile(s => s != GameState.LoadGame).ToArray());
        var (map, squad, total, built) = rig.Host.Do(() =>
        {
            var lm = LevelManager.instance!;
            return (lm.mapManager?.name, lm.teamManager!.units.Count, lm.enemyManager!.totalUnit, lm.IsBuilt);
        });
        Assert.True(built);
        Assert.False(string.IsNullOrEmpty(map));
        Assert.True(squad > 0, "no squad from the roster's formation");
        Assert.Equal(9, total);

        // Every enemy that shows up is shot down at once, until the level is won.
        var won = rig.Host.StepUntil(() =>
        {
            rig.Host.Do(() =>
            {
                foreach (var e in EnemyManager.Instance!.units.ToArray())
                    if (e is { IsAlive: true, IsDead: false } && e.Hp > 0f) e.TakeDamageHandle(1e9f);
            });
            return rig.State == GameState.WaitComplete;
        }, 60 * 120);
        Assert.True(won, "killing every enemy did not win the level");
        Assert.Equal(1, states.Count(s => s == GameState.WaitComplete));
        Assert.Equal(9, rig.Host.Do(() => EnemyManager.Instance!.deadUnitCount));
        Assert.True(rig.Host.Do(() => LevelManager.instance!.plane!.IsFlying), "no plane came for the squad");

        rig.Host.StepSeconds(GameCoreManager.WinDelaySeconds + 0.2f);
        Assert.Equal(GameState.Complete, rig.State);
        Assert.True(rig.Host.Do(() => LevelManager.instance!.teamManager!.units.All(u => !u.gameObject.activeSelf)), "the plane did not pick the squad up");
        rig.Host.Do(() => GameStateManager.Idle(null, false));
        Assert.True(rig.Host.StepUntil(() => StartupRig.Loaded(SceneNames.Idle) && !StartupRig.Loaded(SceneNames.Battle), 600), "not back home");
        Assert.Null(rig.Host.Do(() => LevelManager.instance));
    }

    [Fact]
    public void Straight_to_battle_opens_the_level_from_home_past_the_tutorial()
    {
        rig.Host.Do(() => new GameObject("go").AddComponent<StraightToBattle>().level = 3);
        Assert.True(rig.Host.StepUntil(() => rig.State == GameState.Play, 900));
        rig.Host.Do(() =>
        {
            Assert.Equal(3, DataManager.levelSelected);
            Assert.Equal(StraightToBattle.TutorialDoneStep, DataManager.UserData!.TutStep);
            Assert.Equal(eMissionType.TimeAlive, LevelManager.instance!.currLevelData!.mission);
            Assert.False(LevelManager.instance.PauseGame);
        });
    }
}
