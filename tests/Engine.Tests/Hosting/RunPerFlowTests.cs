/*
 * Checks that the current engine, its settings, data folder, random source and log sinks follow
 * the execution flow instead of being shared by the whole process. RunAlone drives one complete
 * host on the calling thread and returns what it saw, and the first test runs two of these in
 * lockstep. The other tests follow the flow into pool work, continuations and log calls. Where a
 * thread or task must inherit nothing from the test, it is started under
 * ExecutionContext.SuppressFlow.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Engine.Tests.Hosting;

/// <summary>The current engine and its platform belong to the flow that runs them, so two hosts can run side by side.</summary>
public sealed class RunPerFlowTests
{
    // One host per thread, made and stepped there, reading only what it sees as current.
    private static (Runtime Run, List<int> Rolls, bool AlwaysOwn, string Setting, string Folder) RunAlone(string name, Barrier together)
    {
        using var host = new HeadlessHost(seed: 7);
        var rolls = new List<int>();
        var own = true;
        // Written before the frames and read back after them, so a store shared by both hosts
        // would show the other host's name.
        Settings.SetString("who", name);
        Application.persistentDataPath = "/data/" + name;
        // The component adds to this local list, so the draws can be returned after the host is
        // disposed.
        host.Do(() => new GameObject(name).AddComponent<Roller>().Rolls = rolls);
        for (var i = 0; i < 30; i++)
        {
            // Both threads meet here before each frame, so their frames overlap and a leak between
            // hosts has a chance to show.
            together.SignalAndWait();
            host.Step();
            // One false sticks through &=, so a single frame that sees the wrong engine fails the
            // test.
            own &= host.Do(() => ReferenceEquals(Runtime.Current, host.Runtime));
        }
        return (host.Runtime, rolls, own, Settings.GetString("who"), Application.persistentDataPath);
    }

    [Fact]
    public async Task Two_hosts_on_two_threads_keep_their_own_engine_random_settings_and_data_folder()
    {
        // Two participants, one for each RunAlone call; with one caller SignalAndWait would block
        // for good.
        using var together = new Barrier(2);
        // Declared outside the block because flow suppression must be undone on the thread that
        // began it, so no await may stand inside the using.
        Task<(Runtime Run, List<int> Rolls, bool AlwaysOwn, string Setting, string Folder)> a, b;
        // Each host starts in a flow of its own, as two test classes running side by side do.
        using (ExecutionContext.SuppressFlow())
        {
            a = Task.Factory.StartNew(() => RunAlone("a", together), TaskCreationOptions.LongRunning);
            b = Task.Factory.StartNew(() => RunAlone("b", together), TaskCreationOptions.LongRunning);
        }
        var (first, second) = (await a, await b);

        Assert.NotSame(first.Run, second.Run);
        Assert.True(first.AlwaysOwn, "host a saw another engine in its frames");
        Assert.True(second.AlwaysOwn, "host b saw another engine in its frames");
        // Same seed, own sources: both replay the same sequence, neither steals the other's draws.
        Assert.Equal(30, first.Rolls.Count);
        Assert.Equal(first.Rolls, second.Rolls);
        Assert.Equal(("a", "/data/a"), (first.Setting, first.Folder));
        Assert.Equal(("b", "/data/b"), (second.Setting, second.Folder));
        Assert.False(Runtime.HasCurrent, "a host made on another thread leaked into this flow");
    }

    [Fact]
    public async Task Work_on_the_thread_pool_awaited_tasks_and_main_thread_continuations_find_their_run()
    {
        using var host = new HeadlessHost();
        // Task.Run captures the flow inside host.Do, so the pool thread finds the same engine.
        var pooled = await host.Do(() => Task.Run(() => Runtime.CurrentOrNull));
        Assert.Same(host.Runtime, pooled);
        await Task.Yield();
        Assert.Same(host.Runtime, Runtime.CurrentOrNull);

        Runtime? resumed = null;
        // Resume returns at its first await, so the value is still unset here; the steps that
        // follow run the rest of it.
        host.Do(() => Resume(r => resumed = r));
        Assert.True(host.StepUntilWorkersDone(() => resumed is not null), "the continuation never ran on the main thread");
        Assert.Same(host.Runtime, resumed);
    }

    private static async void Resume(Action<Runtime?> done)
    {
        // Resumes through the engine's main-thread context, in a later frame.
        await Task.Run(static () => { });
        done(Runtime.CurrentOrNull);
    }

    [Fact]
    public void A_thread_the_run_never_reached_sees_no_engine()
    {
        using var host = new HeadlessHost();
        // Starts as a real engine, so the null at the end proves that the thread ran and wrote it.
        Runtime? seen = host.Runtime;
        using (ExecutionContext.SuppressFlow())
        {
            var bare = new Thread(() => seen = Runtime.CurrentOrNull);
            bare.Start();
            bare.Join();
        }
        Assert.Null(seen);

        Assert.Same(host.Runtime, Runtime.Current);
    }

    [Fact]
    public async Task A_log_line_reaches_the_sinks_of_its_own_run_only()
    {
        // The sink is added in the test's flow, before either host exists; the host made below in
        // that flow reaches it, the one in the suppressed task does not.
        var mine = new CaptureLogSink();
        Log.AddSink(mine);
        try
        {
            Task other;
            using (ExecutionContext.SuppressFlow())
            {
                other = Task.Run(() =>
                {
                    using var elsewhere = new HeadlessHost();
                    elsewhere.Do(() => Log.Info("from the other run"));
                });
            }
            await other;
            using var host = new HeadlessHost();
            host.Do(() => Log.Info("from this run"));
            Assert.Equal(new[] { "from this run" }, mine.Entries.Select(e => e.Message));
        }
        finally { Log.RemoveSink(mine); }
    }

    /// <summary>
    /// Draws once in each Update, so the count equals the frames stepped, and a draw taken by
    /// another host would shift the sequence.
    /// </summary>
    private sealed class Roller : Behaviour
    {
        public List<int> Rolls = new();

        protected override void Update() => Rolls.Add(GameRandom.Range(0, 1_000_000));
    }
}
