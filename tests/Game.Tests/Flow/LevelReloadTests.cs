using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Dev;
using Xunit.Abstractions;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Flow;

/// <summary>The same level loaded again and again in one run: nothing of an earlier load is left behind.</summary>
public sealed class LevelReloadTests
{
    private readonly ITestOutputHelper output;

    public LevelReloadTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Twenty_loads_of_a_level_keep_live_components_and_pooled_copies_flat_and_hold_nothing_of_an_earlier_load()
    {
        using var rig = new StartupRig(seed: 1);
        using var harness = new BattleHarness(rig.Host);
        Assert.True(harness.BootToPlay(2), "level 2 never reached play");
        var counts = new List<(int Components, int Pooled)>();
        var kinds = new List<Dictionary<string, int>>();
        WeakReference? secondLoadsEffect = null;
        for (var load = 1; load <= 20; load++)
        {
            if (load > 1)
            {
                rig.Host.Do(() => GameStateManager.LoadGame());
                rig.Host.Until($"load {load} never reached play", () => rig.State == GameState.Play, 600);
            }
            // The effect pools fill over the battle's first frames.
            rig.Host.Step(30);
            if (load == 2) secondLoadsEffect = rig.Host.Do(() => new WeakReference(Game.Battle.Effects.EffectManager.instance!.normalBulletHit!));
            rig.Host.Do(() => GameStateManager.Idle(null, false));
            rig.Host.Until($"load {load} never came home", () => rig.State == GameState.Idle && StartupRig.Loaded(SceneNames.Idle)
                && !StartupRig.Loaded(SceneNames.Battle), 600);
            // Home builds its board a tile a frame; count once it stands whole, or a busy machine counts it half-built.
            rig.Host.Until($"load {load}: the home board never finished its tiles",
                () => Game.Meta.MergeBoardController.Instance is { isBusy: false, unitsOnGrid.Count: 20 }, 600);
            rig.Host.Step(2);
            if (load is 5 or 20) output.WriteLine($"load {load}: managed heap {GC.GetTotalMemory(true) / 1024} KiB");
            counts.Add(rig.Host.Do(() => (EngineObject.FindObjectsOfType<Component>(true).Count, ObjectPool.CountAllPooled())));
            kinds.Add(rig.Host.Do(ComponentsByObject));
        }
        output.WriteLine(string.Join(" ", counts));
        for (var i = 2; i < counts.Count; i++)
            if (counts[i] != counts[1]) output.WriteLine($"load {i + 1} against load 2: {Growth(kinds[1], kinds[i])}");
        Assert.All(counts.Skip(2), c => Assert.Equal(counts[1], c));
        // Nothing of an earlier battle stays reachable: its effect template (and all a pool kept of it) can be collected.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(secondLoadsEffect!.IsAlive, "the second load's effect template is still held");
    }

    // Live components counted by the root object they hang under, so a failure says what stayed or went.
    private static Dictionary<string, int> ComponentsByObject()
    {
        var byRoot = new Dictionary<string, int>();
        foreach (var c in EngineObject.FindObjectsOfType<Component>(true))
        {
            // Under the root, the first object below it names the pool or screen that holds the component.
            var t = c.transform;
            Engine.Core.Transform? below = null;
            while (t.parent is { } up) { below = t; t = up; }
            var key = below is null ? t.gameObject.name : t.gameObject.name + "/" + below.gameObject.name + (below.gameObject.activeSelf ? "" : " (off)");
            byRoot[key] = byRoot.GetValueOrDefault(key) + 1;
        }
        return byRoot;
    }

    private static string Growth(Dictionary<string, int> before, Dictionary<string, int> after) =>
        string.Join(", ", before.Keys.Union(after.Keys)
            .Select(k => (k, d: after.GetValueOrDefault(k) - before.GetValueOrDefault(k)))
            .Where(x => x.d != 0).Select(x => $"{x.k} {x.d:+#;-#}"));
}
