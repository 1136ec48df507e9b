/*
 * Exercises MainThreadDispatcher, which takes actions and coroutines queued from any thread and
 * runs them on the thread that steps the engine. A test enters a HeadlessHost, usually adds a
 * dispatcher through MakeDispatcher, queues work, then steps frames and checks what ran, where and
 * when. OnThread supplies a background thread that has finished before the test goes on. Frame
 * counts carry the meaning of many asserts: a queued action needs two steps to run, while a queued
 * coroutine already starts in the first.
 */
using System.Collections;
using System.Collections.Concurrent;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Threading;
using HordeSquad.Game.Tests.Core.Support;

namespace HordeSquad.Game.Tests.Core;

public class MainThreadDispatcherTests
{
    /// <summary>
    /// Creation goes through host.Do so that the component registers with that host's run; with two
    /// hosts alive, this decides which run the dispatcher serves.
    /// </summary>
    private static MainThreadDispatcher MakeDispatcher(HeadlessHost host) =>
        host.Do(() => new GameObject("dispatcher").AddComponent<MainThreadDispatcher>());

    /// <summary>
    /// Joins the thread, so everything it queued is in place when the call returns. The ten-second
    /// limit turns a hang into a failed assert. An exception in the work does not reach the caller,
    /// so checks belong after the call.
    /// </summary>
    private static void OnThread(Action work)
    {
        var thread = new Thread(() => work()) { IsBackground = true };
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void Actions_from_a_background_thread_run_on_the_main_thread_in_order_one_frame_after_the_drain()
    {
        using var host = new HeadlessHost();
        var dispatcher = MakeDispatcher(host);
        // The test's own thread steps the host, so this is the id that both actions must report.
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(string Name, int Thread, int Frame)>();
        OnThread(() =>
        {
            dispatcher.Enqueue(() => ran.Add(("A", Environment.CurrentManagedThreadId, host.Runtime.Time.frameCount)));
            dispatcher.Enqueue(() => ran.Add(("B", Environment.CurrentManagedThreadId, host.Runtime.Time.frameCount)));
        });

        // The first step only takes the actions off the queue, so the list must still be empty
        // after it.
        host.Step();
        Assert.Empty(ran);
        var drainFrame = host.Runtime.Time.frameCount;
        host.Step();

        Assert.Equal(["A", "B"], ran.Select(r => r.Name));
        Assert.All(ran, r => Assert.Equal(mainThread, r.Thread));
        // If the drain happens in frame 5, both actions must report frame 6.
        Assert.All(ran, r => Assert.Equal(drainFrame + 1, r.Frame));
    }

    [Fact]
    public void Many_threads_at_once_lose_nothing_and_keep_each_threads_order()
    {
        using var host = new HeadlessHost();
        var dispatcher = MakeDispatcher(host);
        const int threads = 4, perThread = 200;
        var ran = new ConcurrentQueue<(int Thread, int Index)>();
        // Holds the workers back until all of them have been started, so that their posts really
        // overlap.
        using var start = new ManualResetEventSlim();
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.Wait();
            for (var i = 0; i < perThread; i++)
            {
                // A for loop has one variable for all its passes, so a closure over i would record
                // whatever value i has when the action runs. The copy fixes the number for this
                // pass.
                var index = i;
                // Half through the instance, half through the static post, which needs no instance.
                if (i % 2 == 0) dispatcher.Enqueue(() => ran.Enqueue((t, index)));
                else MainThreadDispatcher.Post(() => ran.Enqueue((t, index)));
            }
        }) { IsBackground = true }).ToList();
        workers.ForEach(w => w.Start());
        start.Set();
        // Frames keep draining while the threads are still queueing.
        while (workers.Exists(w => w.IsAlive)) host.Step();
        // The last posts may have come after the last frame of the loop: one step drains them and
        // the next runs them.
        host.Step(2);

        Assert.Equal(threads * perThread, ran.Count);
        // Threads may interleave freely. Within each group the indexes must still read 0 to 199,
        // which also rules out a duplicate hiding a loss in the total of 800.
        foreach (var group in ran.GroupBy(r => r.Thread))
            Assert.Equal(Enumerable.Range(0, perThread), group.Select(r => r.Index));
    }

    [Fact]
    public void Work_queued_from_the_main_thread_during_a_drain_is_drained_in_the_same_pass()
    {
        using var host = new HeadlessHost();
        var dispatcher = MakeDispatcher(host);
        var log = new List<string>();
        IEnumerator Second()
        {
            log.Add($"second@{host.Runtime.Time.frameCount}");
            yield break;
        }
        IEnumerator First()
        {
            log.Add($"first@{host.Runtime.Time.frameCount}");
            dispatcher.Enqueue(Second());
            yield break;
        }
        // First queues Second while the drain is already under way. Both must log the same frame,
        // so a drain that only handled what was queued when it began would fail here.
        host.Do(() => dispatcher.Enqueue(First()));
        host.Step();
        var frame = host.Runtime.Time.frameCount;
        Assert.Equal([$"first@{frame}", $"second@{frame}"], log);
    }

    [Fact]
    public void Without_a_dispatcher_Instance_throws_but_posted_work_waits_for_the_first_one()
    {
        using var host = new HeadlessHost();
        Assert.False(MainThreadDispatcher.Exists());
        Assert.Throws<InvalidOperationException>(() => MainThreadDispatcher.Instance());

        var ran = 0;
        OnThread(() => MainThreadDispatcher.Post(() => ran++));
        // Two steps are enough to run an action when a dispatcher exists, so three without one
        // show that the work is being held.
        host.Step(3);
        Assert.Equal(0, ran);

        MakeDispatcher(host);
        host.Step(2);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_destroyed_dispatcher_clears_its_registration_and_a_new_one_drains_what_is_left()
    {
        using var host = new HeadlessHost();
        var first = MakeDispatcher(host);
        Assert.Same(first, MainThreadDispatcher.Instance());
        host.Do(() => EngineObject.Destroy(first.gameObject));
        // Destruction is only carried out as the frame is stepped, so the registration is checked
        // after this.
        host.Step();
        Assert.False(MainThreadDispatcher.Exists());

        var ran = false;
        // Posted while no dispatcher exists, so the second one has to pick it up from a queue that
        // outlives the first.
        MainThreadDispatcher.Post(() => ran = true);
        var second = MakeDispatcher(host);
        Assert.Same(second, MainThreadDispatcher.Instance());
        host.Step(2);
        Assert.True(ran);
    }

    [Fact]
    public void A_stray_second_dispatcher_dying_does_not_hide_the_first()
    {
        using var host = new HeadlessHost();
        var first = MakeDispatcher(host);
        var second = MakeDispatcher(host);
        // The dying second component must leave a registration that is not its own alone; clearing
        // it would make Instance throw although the first is still alive.
        host.Do(() => EngineObject.Destroy(second.gameObject));
        host.Step();
        Assert.Same(first, MainThreadDispatcher.Instance());
    }

    [Fact]
    public void A_failing_action_ends_only_itself()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var dispatcher = MakeDispatcher(host);
        var ran = new List<string>();
        dispatcher.Enqueue(() => throw new InvalidOperationException("bad action"));
        dispatcher.Enqueue(() => ran.Add("after"));
        // The exception must not escape from Step. It goes to the log, and the action queued
        // behind it still runs.
        host.Step(2);
        Assert.Equal(["after"], ran);
        Assert.True(log.Count("bad action") > 0);
    }

    [Fact]
    public void The_dispatcher_is_kept_across_scene_loads_by_default()
    {
        using var host = new HeadlessHost();
        var dispatcher = MakeDispatcher(host);
        Assert.Equal("DontDestroyOnLoad", dispatcher.gameObject.scene.name);
    }

    [Fact]
    public async Task Work_posted_from_a_worker_a_run_started_reaches_that_run_while_another_runs_beside_it()
    {
        using var a = new HeadlessHost();
        MakeDispatcher(a);
        using var b = new HeadlessHost();
        MakeDispatcher(b);
        Runtime? ranOn = null;
        using var go = new SemaphoreSlim(0);
        // Started inside run a's frame; it posts only once run b has stepped since.
        var worker = a.Do(() => Task.Run(async () =>
        {
            await go.WaitAsync().ConfigureAwait(false);
            // Post is static and names no run, so the target has to follow from where the worker
            // was started, not from which run stepped last.
            MainThreadDispatcher.Post(() => ranOn = Runtime.Current);
        }));
        b.Step();
        go.Release();
        await worker.WaitAsync(TimeSpan.FromSeconds(10));

        // Three steps exceed the two an action needs, so a null here means the work did not go to
        // run b.
        b.Step(3);
        Assert.Null(ranOn);
        a.Until("the posted work ran on run a", () => ranOn is not null, 10);
        Assert.Same(a.Runtime, ranOn);
    }
}
