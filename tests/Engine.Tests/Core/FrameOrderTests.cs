/*
 * Pins down the order of work inside a frame and how much time one frame may take in. The order
 * test builds its objects, lets one frame start them, queues several kinds of work and compares
 * the strings noted in the next frame with ExpectedFrame. The long-frame test counts the fixed
 * steps of one slow frame, and the last test sets end-of-frame waits against deferred destruction.
 * Each test is a chain of Do, Step and Assert stages closed by Run, with locals carrying objects
 * and results between the stages.
 */
using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Tests.Physics2D;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;

namespace HordeSquad.Engine.Tests.Core;

/// <summary>The order of the work inside one frame, watched from every kind of callback at once.</summary>
public sealed class FrameOrderTests
{
    // Frames of 0.04 s at the 0.02 s fixed step: two fixed steps each, nothing carried over. Body B
    // starts at x = 2.5 moving -50 units/s toward trigger A (both radius 1), so the first step's
    // integration brings it to 1.5, inside A: an enter that only happens if bodies move before the
    // overlap test.
    private static readonly string[] ExpectedFrame =
    {
        "FixedUpdate 1: space down, B at 2.5", // input was polled before the fixed steps; bodies not yet moved
        "trigger enter: B at 1.5",             // body integration, then trigger enter, in the same step
        "fixed-update wait",                   // fixed-update waits close the step
        "FixedUpdate 2: space down, B at 1.5",
        "trigger stay: B at 0.5",
        "Start of a component made in the trigger",
        "Update",
        "coroutine (next frame)",
        "delayed call",
        "tween",
        "LateUpdate",
        "render",
        "end-of-frame wait",
        "OnDisable of the destroyed",
        "OnDestroy of the destroyed",
    };

    [Fact]
    public void One_frame_runs_its_work_in_the_fixed_order()
    {
        using var host = new HeadlessHost(frameDelta: 0.04f);
        var seen = new List<string>();
        var recording = false;
        // Notes are dropped until recording is set, so the set-up frame leaves nothing in the
        // list.
        void Note(string what) { if (recording) seen.Add(what); }
        Rigidbody2D body = null!;
        Hooks watcher = null!;
        GameObject victim = null!;
        var fixedSteps = 0;

        host.Steps()
            .Do("build a trigger, a moving body, a watcher and a victim", () =>
            {
                var a = new GameObject("A");
                var trigger = a.AddComponent<CircleCollider2D>();
                trigger.radius = 1f;
                trigger.isTrigger = true;
                var log = a.AddComponent<TriggerLog>();
                log.onEnter = (_, _) =>
                {
                    Note($"trigger enter: B at {body.position.X:0.0}");
                    // The component is made during the fixed steps, and its Start is still
                    // expected before this frame's Update.
                    new GameObject("late").AddComponent<Hooks>().OnStartCall = () => Note("Start of a component made in the trigger");
                };
                var b = new GameObject("B");
                b.transform.position = new Vector3(2.5f, 0, 0);
                body = b.AddComponent<Rigidbody2D>();
                b.AddComponent<CircleCollider2D>().radius = 1f;
                b.AddComponent<TriggerStayNote>().OnStay = () => Note($"trigger stay: B at {body.position.X:0.0}");

                watcher = new GameObject("watcher").AddComponent<Hooks>();
                victim = new GameObject("victim");
                var v = victim.AddComponent<Hooks>();
                v.OnDisableCall = () => Note("OnDisable of the destroyed");
                v.OnDestroyCall = () => Note("OnDestroy of the destroyed");
                Runtime.Current.AddRenderLayer(new FrameRenderNote(() => Note("render")));
            })
            .Step("start everything, body still held", 1)
            .Do("queue one of each kind of work for the next frame", () =>
            {
                // Placed and given its speed only now, so the recorded frame starts from exactly
                // 2.5. Each step moves it 50 * 0.02 = 1 unit: 2.5, 1.5, 0.5. The circles touch at
                // a distance of 2, so the first step enters and the second stays.
                body.position = new Vector2(2.5f, 0);
                body.velocity = new Vector2(-50f, 0);
                // Reads the body before this step's integration, so it shows the position the
                // previous step left. The key counts as down in both steps because they share one
                // input poll.
                watcher.OnFixedUpdateCall = () => Note($"FixedUpdate {++fixedSteps}: space {(Engine.Input.Input.GetKeyDown(Key.Space) ? "down" : "up")}, B at {body.position.X:0.0}");
                watcher.OnUpdateCall = () =>
                {
                    Note("Update");
                    // Destroy only queues the victim here; its OnDisable and OnDestroy come last
                    // in the frame, after the end-of-frame wait.
                    if (recording) EngineObject.Destroy(victim);
                };
                watcher.OnLateUpdateCall = () => Note("LateUpdate");
                watcher.StartCoroutine(Wait(null, () => Note("coroutine (next frame)")));
                watcher.StartCoroutine(Wait(new WaitForFixedUpdate(), () => Note("fixed-update wait")));
                watcher.StartCoroutine(Wait(new WaitForEndOfFrame(), () => Note("end-of-frame wait")));
                // A delay of 0.01 s is shorter than the 0.04 s frame, so the call falls due in the
                // very next one.
                watcher.Invoke(() => Note("delayed call"), 0.01f);
                // Ten seconds is far longer than the frame, so the tween is still running and
                // reports once in it.
                Tweens.Value(0f, 1f, 10f, _ => Note("tween"));
                host.Input.Press(Key.Space);
                // Set last, so whatever the calls above might note while being queued stays out of
                // the list.
                recording = true;
            })
            .Step("the recorded frame", 1)
            .Assert("every kind of work ran once, in the frame's order", () => Assert.Equal(ExpectedFrame, seen))
            .Run();
    }

    /// <summary>
    /// Gives up control once with the given instruction and runs the action when the engine resumes
    /// it, so the action marks the moment that kind of wait ends. A null instruction waits for the
    /// next frame.
    /// </summary>
    private static IEnumerator Wait(object? instruction, Action then)
    {
        yield return instruction;
        then();
    }

    /// <summary>
    /// At full speed the clamp leaves 0.3333 s, and 0.3333 / 0.02 = 16.7 gives 16 whole steps,
    /// whether the frame took 5 s or 12.5 s. At half speed 0.1667 + 0.01 carried over = 0.1767 s
    /// gives 8. The 0.3 s frame stays under the clamp and gets its full 15.
    /// </summary>
    public static TheoryData<float, float, int> LongFrames => new()
    {
        // real seconds of the frame, time scale, fixed steps expected under the 1/3 s clamp (the
        // half-speed case carries 0.01 s over from its first frame)
        { 5f, 1f, 16 },
        { 12.5f, 1f, 16 },
        { 5f, 0.5f, 8 },
        { 0.3f, 1f, 15 },
    };

    [Theory]
    [MemberData(nameof(LongFrames))]
    public void A_long_frame_is_clamped_to_the_maximum_delta(float seconds, float scale, int fixedSteps)
    {
        // A first frame of exactly one fixed step leaves nothing in the accumulator.
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var steps = 0;
        // The deltas start at -1, which no frame delivers, so an Update that never ran cannot pass
        // for a measured value.
        float deltaInUpdate = -1f, unscaledInUpdate = -1f, timeBefore = 0f;
        host.Steps()
            .Do("a watcher counting fixed steps", () =>
            {
                // Set before the first frame, so at half speed that frame adds only 0.01 s, too
                // little for a fixed step.
                Time.timeScale = scale;
                var h = new GameObject("w").AddComponent<Hooks>();
                h.OnFixedUpdateCall = () => steps++;
                h.OnUpdateCall = () => { deltaInUpdate = Time.deltaTime; unscaledInUpdate = Time.unscaledDeltaTime; };
            })
            .Step("first frame starts the watcher", 1)
            .Do("count from here", () => { steps = 0; timeBefore = Time.time; host.FrameDelta = seconds; })
            .Step("one long frame", 1)
            .Assert("the clamp holds", () =>
            {
                // The clamp comes before the scale: 5 s at half speed gives 0.3333 * 0.5 = 0.1667
                // s, not 0.3333 s.
                var clamped = MathF.Min(seconds, Time.maximumDeltaTime) * scale;
                Assert.Equal(1f / 3f, Time.maximumDeltaTime, 5);
                Assert.Equal(clamped, deltaInUpdate, 4);
                Assert.Equal(clamped, Time.time - timeBefore, 4);
                // The unscaled delta is neither clamped nor scaled and keeps the real 5 s.
                Assert.Equal(seconds, unscaledInUpdate, 4);
                Assert.Equal(fixedSteps, steps);
            })
            .Run();
    }

    [Fact]
    public void End_of_frame_waits_see_what_is_destroyed_alive_and_run_before_its_OnDestroy()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        GameObject doomed = null!;
        Hooks watcher = null!;
        host.Steps()
            .Do("a doomed object and a watcher", () =>
            {
                doomed = new GameObject("doomed");
                doomed.AddComponent<Hooks>().OnDestroyCall = () => seen.Add("OnDestroy");
                watcher = new GameObject("watcher").AddComponent<Hooks>();
            })
            .Step("start both", 1)
            .Do("destroy it and wait for the end of the frame", () =>
            {
                EngineObject.Destroy(doomed);
                // Queued after the Destroy call, yet it must still find the object alive:
                // destruction waits until the end-of-frame waits have run.
                watcher.StartCoroutine(Wait(new WaitForEndOfFrame(), () => seen.Add($"end of frame, alive {doomed.IsAlive}")));
            })
            .Step("the frame", 1)
            .Assert("the wait ran first and saw it alive", () => Assert.Equal(new[] { "end of frame, alive True", "OnDestroy" }, seen))
            .Assert("it reads null afterwards", () => doomed == null)
            .Run();
    }
}
