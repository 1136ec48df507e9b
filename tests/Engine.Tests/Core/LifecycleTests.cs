/*
 * Follows behaviours and objects from creation to destruction: which callbacks run, in what order
 * and in which frame. Most tests attach a Probe, step the host and compare the static
 * Probe.Journal, whose entries read label.call@frame. Changes to the scene go through host.Do
 * between steps, so a callback that runs at once carries the number of the last frame, while one
 * that waits for the loop carries the next. The journal is often cleared midway to leave only the
 * calls under test.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each starts with its own host at
    /// frame 0.
    /// </summary>
    private readonly HeadlessHost host = new(frameDelta: 0.05f);

    /// <summary>
    /// The journal is static and would otherwise still hold the entries of an earlier test.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The dot after the label keeps "a" from also matching a longer label that begins with it.
    /// </summary>
    private static string[] Calls(string label) =>
        Probe.Journal.Where(l => l.StartsWith(label + ".", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void Frame_order_from_creation_to_destruction()
    {
        host.Do(() => new GameObject("a").AddComponent<Probe>().Label = "a");
        // Awake and OnEnable run inside AddComponent, before the label is set.
        Assert.Equal(new[] { "p.Awake@0", "p.OnEnable@0" }, Probe.Journal);
        Probe.Journal.Clear();

        host.Step(); // 0.05 s at scale 1: two fixed steps of 0.02 s
        Assert.Equal(new[] { "a.Start@1", "a.FixedUpdate@1", "a.FixedUpdate@1", "a.Update@1", "a.LateUpdate@1" }, Probe.Journal);
    }

    /// <summary>
    /// Steps are the scaled total over 0.02 s, rounded down: 10 * 0.05 * 0.5 = 0.25 s gives 12.5,
    /// so 12. At 0.01 s a frame, two frames make one step, so ten make 5. At scale 0 there are
    /// none.
    /// </summary>
    public static TheoryData<float, float, int> FixedStepCases => new()
    {
        // frame delta, time scale, fixed steps over 10 frames
        { 0.02f, 1f, 10 },
        { 0.05f, 1f, 25 },
        { 0.05f, 0.5f, 12 },
        { 0.05f, 0f, 0 },
        { 0.01f, 1f, 5 },
    };

    [Theory]
    [MemberData(nameof(FixedStepCases))]
    public void Fixed_steps_follow_scaled_time(float delta, float scale, int expected)
    {
        host.FrameDelta = delta;
        host.Do(() =>
        {
            Time.timeScale = scale;
            new GameObject("a").AddComponent<Probe>();
        });
        Probe.Journal.Clear();
        host.Step(10);
        Assert.Equal(expected, Probe.Journal.Count(l => l.Contains("FixedUpdate")));
        // Update runs once a frame whatever the scale, even at 0. The leading dot keeps
        // FixedUpdate and LateUpdate out of the count.
        Assert.Equal(10, Probe.Journal.Count(l => l.Contains(".Update@")));
    }

    [Fact]
    public void Time_scale_zero_stops_scaled_clock_but_not_unscaled()
    {
        host.Do(() => Time.timeScale = 0f);
        host.Step(5);
        host.Do(() =>
        {
            Assert.Equal(0f, Time.time);
            Assert.Equal(0f, Time.deltaTime);
            // Five frames of 0.05 s make 0.25 s, and the frame counter moves on as well while
            // scaled time stands still.
            Assert.Equal(0.25f, Time.unscaledTime, 4);
            Assert.Equal(5, Time.frameCount);
        });
    }

    [Fact]
    public void Inactive_object_defers_awake_until_first_activation()
    {
        GameObject go = null!;
        host.Do(() =>
        {
            go = new GameObject("a");
            go.SetActive(false);
            // With the object inactive, Awake does not run in AddComponent, so the label is in
            // place before the first entry.
            go.AddComponent<Probe>().Label = "a";
        });
        host.Step();
        // Both labels are checked, so an Awake that ran too early under the default "p" would be
        // caught too.
        Assert.Empty(Calls("p"));
        Assert.Empty(Calls("a"));
        host.Do(() => go.SetActive(true));
        // Awake and OnEnable run inside SetActive, still in frame 1; Start waits for the next
        // frame's loop.
        Assert.Equal(new[] { "a.Awake@1", "a.OnEnable@1" }, Calls("a"));
        host.Step();
        Assert.Contains("a.Start@2", Calls("a"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them_again()
    {
        GameObject parent = null!;
        host.Do(() =>
        {
            parent = new GameObject("parent");
            var child = new GameObject("child");
            child.transform.SetParent(parent.transform);
            child.AddComponent<Probe>().Label = "c";
        });
        host.Step();
        Probe.Journal.Clear();
        host.Do(() => parent.SetActive(false));
        // The call reaches the child at once, inside the parent's SetActive, with no step in
        // between.
        Assert.Equal(new[] { "c.OnDisable@1" }, Probe.Journal);
        host.Step();
        // "Update" is also part of FixedUpdate and LateUpdate, so this rules out all three.
        Assert.DoesNotContain(Probe.Journal, l => l.Contains("Update"));
        host.Do(() => parent.SetActive(true));
        Assert.Equal("c.OnEnable@2", Probe.Journal.Last());
        // Coming back only enables: Awake and Start belong to the first activation and are not
        // repeated.
        Assert.DoesNotContain(Probe.Journal, l => l.Contains("Awake") || l.Contains("Start"));
    }

    [Fact]
    public void Disabled_behaviour_awakes_but_starts_only_when_enabled()
    {
        Probe p = null!;
        host.Do(() =>
        {
            var go = new GameObject("a");
            p = go.AddComponent<Probe>();
            p.Label = "a";
            // Awake has already run inside AddComponent by now; only Start is held back.
            p.enabled = false;
        });
        host.Step(2);
        Assert.DoesNotContain(Probe.Journal, l => l.StartsWith("a.Start", StringComparison.Ordinal));
        host.Do(() => p.enabled = true);
        host.Step();
        // Start and the first Update come in the same frame, the first one after enabling.
        Assert.Contains("a.Start@3", Probe.Journal);
        Assert.Contains("a.Update@3", Probe.Journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_reads_null_afterwards()
    {
        GameObject go = null!;
        Probe p = null!;
        var destroyedInUpdate = false;
        var seenAliveInLateUpdate = false;
        host.Do(() =>
        {
            go = new GameObject("a");
            p = go.AddComponent<Probe>();
            p.Label = "a";
            // The watcher destroys in frame 2's Update and looks again in that frame's LateUpdate.
            var watcher = new GameObject("watcher").AddComponent<Hooks>();
            watcher.OnUpdateCall = () =>
            {
                if (Time.frameCount != 2) return;
                EngineObject.Destroy(go);
                destroyedInUpdate = true;
            };
            watcher.OnLateUpdateCall = () =>
            {
                // The object queued for destruction must still compare as non-null and alive later
                // in the same frame.
                if (Time.frameCount == 2 && destroyedInUpdate) seenAliveInLateUpdate = go != null && p.IsAlive;
            };
        });
        host.Step(2);
        Assert.True(destroyedInUpdate);
        Assert.True(seenAliveInLateUpdate);
        Assert.True(go == null);
        Assert.True(p == null);
        // The C# reference itself still exists, so IsAlive can be asked; it is the engine's ==
        // that reports null.
        Assert.False(p!.IsAlive);
        Assert.Equal(new[] { "a.OnDisable@2", "a.OnDestroy@2" }, Calls("a").TakeLast(2));
        Probe.Journal.Clear();
        // A further frame must bring no calls from the destroyed Probe.
        host.Step();
        Assert.Empty(Probe.Journal);
    }

    [Fact]
    public void Destroying_a_component_keeps_the_object()
    {
        GameObject go = null!;
        host.Do(() =>
        {
            go = new GameObject("a");
            var p = go.AddComponent<Probe>();
            EngineObject.Destroy(p);
        });
        // Component destruction is deferred as well, so the check needs a frame to pass first.
        host.Step();
        host.Do(() =>
        {
            Assert.True(go != null);
            Assert.Null(go.GetComponent<Probe>());
        });
    }

    [Fact]
    public void Application_events_reach_active_behaviours_and_quit_destroys_everything()
    {
        host.Do(() => new GameObject("a").AddComponent<Probe>().Label = "a");
        host.Step();
        Probe.Journal.Clear();
        host.Pause(true);
        host.Focus(false);
        host.Quit();
        // No frame passes after the first, so every entry says 1. Quit sends its own callback
        // first, then disables and destroys.
        Assert.Equal(new[] { "a.Pause(True)@1", "a.Focus(False)@1", "a.Quit@1", "a.OnDisable@1", "a.OnDestroy@1" }, Probe.Journal);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        using var log = new LogCapture();
        host.Do(() =>
        {
            // Made before the Probe, so its Update throws first and the Probe's entry shows that
            // the walk went on.
            new GameObject("bad").AddComponent<Thrower>();
            new GameObject("a").AddComponent<Probe>().Label = "a";
        });
        host.Step();
        Assert.Contains("a.Update@1", Probe.Journal);
        Assert.True(log.Sink.Contains("Update of", Diagnostics.LogLevel.Error));
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
