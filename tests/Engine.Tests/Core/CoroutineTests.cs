/*
 * Checks when coroutines, delayed calls and awaits resume, and what ends them early. The tests
 * start work inside host.Do, advance frames of 0.1 s with host.Step, and compare what was logged,
 * often with the frame number. Most coroutine tests share the component owner, made in the
 * constructor, and the log that Routine writes to. Starting a coroutine already runs it to its
 * first yield, so its first entry is there before any step.
 */
using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Scenes;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Tests.Core;

public sealed class CoroutineTests : IDisposable
{
    private readonly HeadlessHost host = new(frameDelta: 0.1f);
    private readonly List<string> log = new();
    private Host owner = null!;

    public CoroutineTests() => host.Do(() => owner = new GameObject("host").AddComponent<Host>());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Adds nothing to Behaviour; it only gives the coroutines a component to belong to.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// Logs the frame on both sides of one wait, so a missing "after" means the routine never
    /// resumed.
    /// </summary>
    private IEnumerator Routine(object? wait)
    {
        log.Add($"before@{Time.frameCount}");
        yield return wait;
        log.Add($"after@{Time.frameCount}");
    }

    /// <summary>
    /// A wait of 0.25 s is not over at 0.2 s, so it ends in frame 3. The nested routine yields
    /// twice and ends in frame 2, and the outer one must go on in that same frame.
    /// </summary>
    public static TheoryData<string, int> YieldCases => new()
    {
        // yield kind, frame of the resume when started in frame 0 (frames are 0.1 s)
        { "null", 1 },
        { "seconds0.25", 3 },
        { "realtime0.25", 3 },
        { "endOfFrame", 1 },
        { "fixedUpdate", 1 },
        { "nested", 2 },
        { "until", 4 },
        { "while", 4 },
        { "operation", 1 },
    };

    private object? Make(string kind) => kind switch
    {
        "null" => null,
        "seconds0.25" => new WaitForSeconds(0.25f),
        "realtime0.25" => new WaitForSecondsRealtime(0.25f),
        "endOfFrame" => new WaitForEndOfFrame(),
        "fixedUpdate" => new WaitForFixedUpdate(),
        "nested" => Twice(),
        "until" => new WaitUntil(() => Time.frameCount >= 4),
        "while" => new WaitWhile(() => Time.frameCount < 4),
        "operation" => SceneManager.LoadSceneAsync("empty"),
        _ => throw new ArgumentException(kind),
    };

    private static IEnumerator Twice()
    {
        yield return null;
        yield return null;
    }

    [Theory]
    [MemberData(nameof(YieldCases))]
    public void Each_yield_kind_resumes_in_its_frame(string kind, int resumeFrame)
    {
        host.Do(() =>
        {
            // Must come first: for "operation", Make loads this scene by name while the arguments
            // of StartCoroutine are still being worked out.
            SceneManager.RegisterScene("empty", _ => { });
            owner.StartCoroutine(Routine(Make(kind)));
        });
        // The first step runs inside StartCoroutine.
        Assert.Equal(new[] { "before@0" }, log);
        // Six frames go past the latest expected resume, in frame 4, so the exact comparison would
        // also show a second one.
        host.Step(6);
        Assert.Equal(new[] { "before@0", $"after@{resumeFrame}" }, log);
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_and_real_time_waits_do_not()
    {
        host.Do(() =>
        {
            Time.timeScale = 0f;
            owner.StartCoroutine(Routine(new WaitForSeconds(0.1f)));
            owner.StartCoroutine(Routine(new WaitForSecondsRealtime(0.1f)));
        });
        host.Step(5);
        // Both waits last one frame's worth of time. At scale zero only the real-time one can end,
        // hence one entry.
        Assert.Equal(1, log.Count(l => l.StartsWith("after", StringComparison.Ordinal)));
    }

    [Fact]
    public void Stop_by_tag_stops_only_that_group_of_this_host()
    {
        Host other = null!;
        host.Do(() =>
        {
            other = new GameObject("other").AddComponent<Host>();
            owner.StartCoroutine(Routine(null), "fx");
            owner.StartCoroutine(Routine(null), "ui");
            other.StartCoroutine(Routine(null), "fx");
            owner.StopCoroutine("fx");
        });
        host.Step();
        // Of the three routines only the owner's "fx" is stopped; its "ui" and the other host's
        // "fx" both resume.
        Assert.Equal(2, log.Count(l => l.StartsWith("after", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_routine_dies_with_its_host_deactivation_and_is_not_revived()
    {
        host.Do(() => owner.StartCoroutine(Routine(null)));
        host.Do(() => owner.gameObject.SetActive(false));
        // Without the deactivation the routine would resume in this step. The steps after
        // reactivation show that it was dropped and not just paused.
        host.Step();
        host.Do(() => owner.gameObject.SetActive(true));
        host.Step(2);
        Assert.Equal(new[] { "before@0" }, log);
    }

    [Fact]
    public void A_routine_stops_when_its_host_is_destroyed()
    {
        host.Do(() =>
        {
            owner.StartCoroutine(Routine(new WaitForSeconds(0.3f)));
            EngineObject.Destroy(owner.gameObject);
        });
        // Five frames outlast the 0.3 s wait, so a surviving routine would have logged by then.
        host.Step(5);
        Assert.Equal(new[] { "before@0" }, log);
    }

    [Fact]
    public void An_exception_ends_only_that_routine()
    {
        using var capture = new LogCapture();
        host.Do(() =>
        {
            // Started ahead of the healthy routine, so its exception in frame 1 must not keep the
            // other from resuming in that frame.
            owner.StartCoroutine(Failing());
            owner.StartCoroutine(Routine(null));
        });
        host.Step(2);
        Assert.Contains("after@1", log);
        Assert.True(capture.Sink.Contains("boom", Diagnostics.LogLevel.Error));
    }

    private static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Waiting_on_another_coroutine_resumes_after_it_ends()
    {
        host.Do(() =>
        {
            // The inner routine is already running when the other begins to wait on its handle. It
            // ends in frame 2 and the waiting one resumes in that frame.
            var inner = owner.StartCoroutine(Twice());
            owner.StartCoroutine(Routine(inner));
        });
        host.Step(4);
        Assert.Equal(new[] { "before@0", "after@2" }, log);
    }

    [Fact]
    public void Delayed_calls_fire_once_and_can_be_cancelled_by_id_or_owner()
    {
        var fired = new List<string>();
        host.Do(() =>
        {
            var delayed = Runtime.Current.Delayed;
            delayed.Call(() => fired.Add("kept"), 0.15f);
            var id = delayed.Call(() => fired.Add("by id"), 0.15f);
            delayed.Call(() => fired.Add("by owner"), 0.15f, owner: owner);
            delayed.Call(() => fired.Add("real"), 0.15f, realtime: true);
            delayed.Cancel(id);
            delayed.CancelOwner(owner);
            // Freezes scaled time before any call is due, so in the next three frames only the
            // real-time call can fire.
            Time.timeScale = 0f;
        });
        host.Step(3);
        Assert.Equal(new[] { "real" }, fired);
        host.Do(() => Time.timeScale = 1f);
        // Scaled time now passes 0.15 s. The list gains only "kept": the cancelled calls stay
        // silent and "real" does not fire again.
        host.Step(3);
        Assert.Equal(new[] { "real", "kept" }, fired);
    }

    [Fact]
    public void Awaits_continue_on_the_main_thread_inside_a_frame()
    {
        var frames = new List<int>();
        // The test's own thread also calls host.Step, so it is the one that awaits must return to.
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        host.Do(() => _ = Run());

        async Task Run()
        {
            await EngineTask.NextFrame();
            frames.Add(Time.frameCount);
            // The sleep ends on a pool thread, so the code after it is on the main thread only if
            // the engine brings it back.
            await Task.Run(() => Thread.Sleep(5));
            threads.Add(Environment.CurrentManagedThreadId);
            frames.Add(Time.frameCount);
            await EngineTask.Delay(0.2f);
            frames.Add(Time.frameCount);
        }

        // The pool thread needs real time, so each turn sleeps briefly. The limit of 200 makes a
        // lost continuation fail the count below instead of hanging.
        for (var i = 0; i < 200 && frames.Count < 3; i++)
        {
            host.Step();
            Thread.Sleep(1);
        }
        Assert.Equal(3, frames.Count);
        Assert.Equal(1, frames[0]);
        Assert.Equal(mainThread, threads[0]);
        // How many frames the sleep took varies, so only the gap is checked: 0.2 s is at least two
        // frames of 0.1 s.
        Assert.True(frames[2] - frames[1] >= 2);
    }

    [Fact]
    public void A_stopped_routine_runs_its_finally_blocks_innermost_first()
    {
        var c = host.Do(() => owner.StartCoroutine(Outer()));
        // Both routines are now waiting inside their try blocks, which is what makes their finally
        // blocks due when the outer one is stopped.
        host.Step();
        host.Do(() => owner.StopCoroutine(c));
        Assert.Equal(new[] { "inner finally", "outer finally" }, log);

        IEnumerator Outer()
        {
            try { yield return Inner(); }
            finally { log.Add("outer finally"); }
        }

        IEnumerator Inner()
        {
            // The loop never ends by itself, so the finally block can run only because the routine
            // was stopped.
            try
            {
                while (true) yield return null;
            }
            finally { log.Add("inner finally"); }
        }
    }
}
