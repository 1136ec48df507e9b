/*
 * Checks that disposing a host destroys its objects, removes their static subscriptions and resets
 * static state, so that the next host in the same process starts clean. BuildRun fills a host with
 * managers and a touch panel and returns them, so that they can be examined after the host is
 * gone. The main test repeats build, dispose and inspect three times, each time with a fresh host;
 * the others check the level flag and the shared tween id alone.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.UI;

namespace HordeSquad.Game.Tests.Data;

/// <summary>A host that ends takes its world and everything its objects registered with it.</summary>
public sealed class RunEndTests
{
    /// <summary>The root managers plus a touch panel, as a game run builds them.</summary>
    private static List<EngineObject> BuildRun(HeadlessHost host)
    {
        var made = new List<EngineObject>();
        host.Steps()
            .Do("managers and a touch panel", () =>
            {
                var root = new GameObject("Managers");
                made.Add(root);
                made.Add(root.AddComponent<GameStateManager>());
                made.Add(root.AddComponent<GameCoreManager>());
                // The managers outlive scene changes this way, so it takes the end of the run to
                // remove them.
                EngineObject.DontDestroyOnLoad(root);
                var canvas = new GameObject("Canvas").AddComponent<Canvas>();
                made.Add(canvas.gameObject);
                var panel = new GameObject("TouchPanel");
                panel.AddComponent<RectTransform>().SetParent(canvas.transform, false);
                made.Add(panel);
                made.Add(panel.AddComponent<TouchPanelEventScript>());
                // Left set on purpose, so that finding it false in the next host proves a reset.
                DataManager.isLevelLoaded = true;
            })
            .Step("the reactor subscribes on its first frame", 1)
            .Assert("the reactor listens to the panel", () => Assert.Equal(1, TouchPanelEventScript.ListenerCount))
            .Run();
        return made;
    }

    [Fact]
    public void Three_ended_runs_leave_nothing_subscribed_and_nothing_alive()
    {
        for (var run = 1; run <= 3; run++)
        {
            var host = new HeadlessHost();
            // No real count is -1, so the check for 0 also fails if the Disposing handler never
            // runs.
            var listenersAtTheEnd = -1;
            // Read once the world is destroyed but before the run lets go of its state: the
            // reactor's own OnDestroy must have unsubscribed it.
            host.Runtime.Disposing += () => listenersAtTheEnd = TouchPanelEventScript.ListenerCount;
            var made = BuildRun(host);
            host.Dispose();

            Assert.Equal(0, listenersAtTheEnd);
            // The references are still held here, so being collected as garbage cannot pass for
            // being destroyed.
            Assert.All(made, o => Assert.False(o.IsAlive, $"run {run}: {o} outlived its run"));
            using var next = new HeadlessHost();
            next.Steps()
                .Assert($"run {run + 1} starts clean: no listeners", () => Assert.Equal(0, TouchPanelEventScript.ListenerCount))
                .Assert($"run {run + 1} starts clean: no level loaded", () => Assert.False(DataManager.isLevelLoaded))
                .Assert($"run {run + 1} starts clean: no reactor", () => Assert.Null(GameCoreManager.instance))
                .Run();
        }
    }

    [Fact]
    public void The_level_loaded_flag_belongs_to_its_run()
    {
        using var first = new HeadlessHost();
        first.Do(() => DataManager.isLevelLoaded = true);
        Assert.True(first.Do(() => DataManager.isLevelLoaded));
        // The first host has to end before the second starts; the using alone would dispose it
        // only when the method returns.
        first.Dispose();
        using var second = new HeadlessHost();
        Assert.False(second.Do(() => DataManager.isLevelLoaded));
    }

    [Fact]
    public void The_managers_tween_id_is_fixed()
    {
        var field = typeof(GameManagerBase<GameCoreManager>).GetField(nameof(GameManagerBase<GameCoreManager>.GameTweenId))!;
        // IsLiteral is true for a const and IsInitOnly for a readonly field; either one rules out
        // later assignment.
        Assert.True(field.IsLiteral || field.IsInitOnly, "anyone could overwrite the shared tween id");
        Assert.Equal("GAME_TWEEN_ID", GameManagerBase<GameCoreManager>.GameTweenId);
    }
}
