/*
 * Checks what disposing a host does to its objects and to the current Runtime. The first test
 * builds objects in different states, disposes the host and reads the Probe journal and the
 * IsAlive flags. The second disposes one of two hosts and looks at which run stays current.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Tests.Core;

public sealed class RunDisposalTests
{
    /// <summary>
    /// Entries left in the static journal by earlier tests must not mix with these.
    /// </summary>
    public RunDisposalTests() => Probe.Journal.Clear();

    [Fact]
    public void Disposing_a_host_destroys_every_object_and_runs_their_last_calls()
    {
        var host = new HeadlessHost();
        GameObject plain = null!, child = null!, kept = null!, sleeping = null!;
        GameObject? spawnedOnDeath = null;
        var disposing = 0;

        host.Steps()
            .Do("a plain object with a child, a kept one, an inactive one", () =>
            {
                plain = new GameObject("plain");
                plain.AddComponent<Probe>().Label = "plain";
                child = new GameObject("child");
                child.transform.SetParent(plain.transform);
                child.AddComponent<Probe>().Label = "child";
                kept = new GameObject("kept");
                kept.AddComponent<Probe>().Label = "kept";
                // Being kept across scene loads does not spare the object when the whole run ends.
                EngineObject.DontDestroyOnLoad(kept);
                sleeping = new GameObject("sleeping");
                sleeping.SetActive(false);
                sleeping.AddComponent<Probe>().Label = "sleeping";
                // A death that spawns: what it makes must not outlive the run either.
                plain.AddComponent<Hooks>().OnDestroyCall = () => spawnedOnDeath = new GameObject("spawned on death");
                Runtime.Current.Disposing += () => disposing++;
            })
            .Step("start them", 2)
            .Run();
        // Drops the entries from start-up, leaving only what disposal causes.
        Probe.Journal.Clear();
        host.Dispose();
        // The second Dispose must do nothing: disposing stays at 1 and the journal gains no
        // entries.
        host.Dispose();

        Assert.Equal(1, disposing);
        Assert.False(Runtime.HasCurrent);
        Assert.All(new[] { plain, child, kept, sleeping, spawnedOnDeath! }, go => Assert.False(go.IsAlive, go.name));
        // Each tree disables all, then destroys all; the inactive object never woke, so it hears nothing.
        Assert.Equal(
            new[] { "plain.OnDisable@2", "child.OnDisable@2", "plain.OnDestroy@2", "child.OnDestroy@2", "kept.OnDisable@2", "kept.OnDestroy@2" },
            Probe.Journal);
    }

    [Fact]
    public void Disposing_one_run_leaves_another_current_run_current()
    {
        using var first = new HeadlessHost();
        var second = new HeadlessHost();
        // Stepping makes first the current run although second was created later, so disposing
        // second must not clear it.
        first.Step();
        Assert.Same(first.Runtime, Runtime.Current);
        second.Dispose();
        Assert.Same(first.Runtime, Runtime.Current);
    }
}
