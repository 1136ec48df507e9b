using HordeSquad.Engine.Platform;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Level;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Tests.Flow;

namespace HordeSquad.Game.Tests.Battle.Level;

/// <summary>
/// The booted game on the headless host (simulated backends, fresh profile at tutorial step 11) taken from home
/// into level N through the real battle loading, recording every event post and every state change with its frame.
/// </summary>
internal sealed class BattleHarness : IDisposable
{
    private readonly StartupRig rig = new();

    public BattleHarness(int level, int seed = 1)
    {
        rig.Boot(() =>
        {
            GameRandom.Reset(seed);
            GameStateManager.OnStateChanged += Record;
        });
        Assert.True(Host.StepUntil(() => rig.LineOf("loadGameIn: ") >= 0 && StartupRig.Loaded(SceneNames.Idle), 600), "start-up did not reach home");
        Host.Do(() =>
        {
            DataManager.UserData!.TutStep = StraightToBattle.TutorialDoneStep;
            DataManager.levelSelected = level;
            // The battle's posts, from the start of its loading.
            EventDispatcher.Instance!.Tap = Events;
            GameStateManager.LoadGame();
        });
        Assert.True(Host.StepUntil(() => State == GameState.Play, 900), "the level never reached Play");
    }

    public Engine.Hosting.HeadlessHost Host => rig.Host;

    public EventLog Events { get; } = new();

    /// <summary>Every state entered, with the frame it was entered on.</summary>
    public List<(long Frame, GameState State)> States { get; } = new();

    public GameState State => rig.State;

    public LevelManager Level => Host.Do(() => LevelManager.instance!);

    public int Entered(GameState state) => States.Count(s => s.State == state);

    private Task Record(GameState current, GameState last, object? data)
    {
        States.Add((Host.Runtime.FrameIndex, current));
        return Task.CompletedTask;
    }

    /// <summary>Runs <paramref name="eachFrame"/> inside the engine every frame until <paramref name="done"/> holds; false after <paramref name="maxFrames"/>.</summary>
    public bool Play(Action eachFrame, Func<bool> done, int maxFrames) => Host.StepUntil(() =>
    {
        Host.Do(eachFrame);
        return done();
    }, maxFrames);

    /// <summary>A script step: every living enemy shot down at once.</summary>
    public static void KillEveryEnemy()
    {
        foreach (var e in EnemyManager.Instance!.units.ToArray())
            if (e is { IsAlive: true, IsDead: false } && e.Hp > 0f) e.TakeDamageHandle(1e9f);
    }

    public void Dispose()
    {
        Host.Do(() => GameStateManager.OnStateChanged -= Record);
        rig.Dispose();
    }
}
