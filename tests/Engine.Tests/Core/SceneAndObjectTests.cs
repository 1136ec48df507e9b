/*
 * Exercises scene loading, object copying, transforms, searches and destruction against a headless
 * engine host. xunit builds a new instance of the class for each test, so every test starts with
 * its own host and an emptied journal, and Dispose ends that host. Work that touches the engine
 * runs inside host.Do, while host.Step advances a frame and lets pending loads and unloads finish.
 * Probe components write their lifecycle calls to a static journal, which the tests read back as
 * text.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Scenes;

namespace HordeSquad.Engine.Tests.Core;

public sealed class SceneAndObjectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The journal is static and outlives a test, and one test compares its whole content, so
    /// leftovers from an earlier test would break that comparison.
    /// </summary>
    public SceneAndObjectTests() => Probe.Journal.Clear();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Additive_load_and_unload_finish_on_a_later_frame_and_destroy_the_scene_objects()
    {
        GameObject? built = null;
        var events = new List<string>();
        AsyncOperation load = null!;
        host.Do(() =>
        {
            SceneManager.RegisterScene("root", _ => new GameObject("manager"));
            SceneManager.RegisterScene("3_Battle", _ =>
            {
                built = new GameObject("map");
                built.AddComponent<Probe>().Label = "map";
            });
            // Loads the first scene before the handlers below are attached, so the expected event
            // list holds entries for the battle scene alone.
            SceneManager.LoadScene("root");
            SceneManager.sceneLoaded += (s, _) => events.Add("loaded " + s.name);
            SceneManager.sceneUnloaded += s => events.Add("unloaded " + s.name);
            load = SceneManager.LoadSceneAsync("3_Battle", LoadSceneMode.Additive);
            load.completed += _ => events.Add("completed");
        });
        // Leaving host.Do does not finish the load: until a frame is stepped the operation is
        // pending and the scene's builder has not run.
        Assert.False(load.isDone);
        Assert.Null(built);
        host.Step();
        Assert.True(load.isDone);
        // The order matters here: sceneLoaded is raised before the operation's own completed
        // callback.
        Assert.Equal(new[] { "loaded 3_Battle", "completed" }, events);
        host.Do(() =>
        {
            // Objects made inside a builder belong to the scene being loaded, and an additive load
            // leaves the first scene active with its objects in place.
            Assert.Equal("3_Battle", built!.scene.name);
            Assert.Equal("root", SceneManager.GetActiveScene().name);
            Assert.NotNull(GameObject.Find("manager"));
        });

        AsyncOperation unload = null!;
        host.Do(() => unload = SceneManager.UnloadSceneAsync("3_Battle"));
        Assert.True(built != null);
        host.Step();
        Assert.True(unload.isDone);
        // Nothing sets the variable to null, so a true result comes from the type's own ==
        // operator, which reports a destroyed object as null. Assert.Null would look at the bare
        // reference and fail here.
        Assert.True(built == null);
        Assert.Contains("map.OnDestroy@2", Probe.Journal);
        Assert.Equal("unloaded 3_Battle", events.Last());
        host.Do(() => Assert.NotNull(GameObject.Find("manager")));
    }

    [Fact]
    public void Unknown_scene_completes_with_an_error_instead_of_throwing()
    {
        // Must exist before the load starts, or the error line would be written with nothing there
        // to capture it.
        using var capture = new LogCapture();
        var op = host.Do(() => SceneManager.LoadSceneAsync("nope"));
        // No frame is stepped: a failed lookup finishes the operation at once, with the failure in
        // op.error and a log line that names the scene.
        Assert.True(op.isDone);
        Assert.NotNull(op.error);
        Assert.True(capture.Sink.Contains("nope", Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void Kept_objects_survive_a_single_load()
    {
        GameObject kept = null!;
        host.Do(() =>
        {
            // Both builders are empty, so the objects checked afterwards can come only from the
            // lines below.
            SceneManager.RegisterScene("a", _ => { });
            SceneManager.RegisterScene("b", _ => { });
            SceneManager.LoadScene("a");
            kept = new GameObject("kept");
            EngineObject.DontDestroyOnLoad(kept);
            new GameObject("lost");
            // With no mode given, the load replaces the current scene: "lost" goes with it, while
            // "kept" stays because it was marked beforehand.
            SceneManager.LoadScene("b");
        });
        host.Step();
        host.Do(() =>
        {
            Assert.True(kept != null);
            Assert.Null(GameObject.Find("lost"));
        });
    }

    [Fact]
    public void Instantiate_copies_hierarchy_and_remaps_references_into_the_copy()
    {
        host.Do(() =>
        {
            var template = new GameObject("unit") { tag = "Ally", layer = 3 };
            var gun = new GameObject("gun");
            // The local position is set after parenting, so the offset of (1, 0, 0) is relative to
            // the template.
            gun.transform.SetParent(template.transform);
            gun.transform.localPosition = new Vector3(1, 0, 0);
            var link = template.AddComponent<Linker>();
            link.part = gun.transform;
            link.outside = template.transform; // self reference remaps too
            link.numbers.Add(7);
            link.hp = 42;
            link.callback = () => link.hp++;

            var copy = EngineObject.Instantiate(template, new Vector3(10, 5, 0), 90f);
            var copyLink = copy.GetComponent<Linker>()!;
            Assert.Equal("unit(Clone)", copy.name);
            Assert.Equal("Ally", copy.tag);
            Assert.Equal(3, copy.layer);
            Assert.Equal(42, copyLink.hp);
            // The template's field points at its own child; the copy's field must point at the
            // matching child of the copy, or moving one unit would drag the other's gun.
            Assert.Same(copy.transform.Find("gun"), copyLink.part);
            Assert.Same(copy.transform, copyLink.outside);
            // The list is duplicated with its contents, so adding to one unit's list leaves the
            // other's alone.
            Assert.NotSame(link.numbers, copyLink.numbers);
            Assert.Equal(new[] { 7 }, copyLink.numbers);
            // Delegates are never carried over: the copy keeps its own initialiser's value.
            Assert.NotSame(link.callback, copyLink.callback);
            // The gun's local (1, 0) turned by 90 degrees is (0, 1); added to the copy's position
            // (10, 5) it gives (10, 6).
            var gunWorld = copyLink.part!.position;
            Assert.Equal(10f, gunWorld.X, 4);
            Assert.Equal(6f, gunWorld.Y, 4);
        });
    }

    [Fact]
    public void A_copy_of_an_inactive_template_stays_inactive_and_wakes_on_first_activation()
    {
        GameObject copy = null!;
        host.Do(() =>
        {
            var template = new GameObject("t");
            // Switched off before the component is added, so that the template's Probe does not
            // wake and write to the journal.
            template.SetActive(false);
            template.AddComponent<Probe>().Label = "t";
            copy = EngineObject.Instantiate(template);
        });
        Assert.DoesNotContain(Probe.Journal, l => l.Contains("Awake"));
        host.Do(() =>
        {
            Assert.False(copy.activeSelf);
            copy.SetActive(true);
        });
        // Compares the full list: activation runs Awake and then OnEnable once, within SetActive
        // and before any frame, and the label "t" shows that the field was copied.
        Assert.Equal(new[] { "t.Awake@0", "t.OnEnable@0" }, Probe.Journal);
    }

    [Fact]
    public void Transform_round_trips_points_through_a_rotated_scaled_parent()
    {
        host.Do(() =>
        {
            var parent = new GameObject("p").transform;
            parent.position = new Vector3(3, -2, 0);
            parent.LocalAngle2D = 90;
            parent.localScale = new Vector3(2, 2, 1);
            var child = new GameObject("c").transform;
            child.SetParent(parent, worldPositionStays: false);
            child.localPosition = new Vector3(1, 0, 0);
            // Scale, then rotation, then translation: (1, 0) doubles to (2, 0), turns to (0, 2)
            // and moves by (3, -2) to (3, 0). The inverse below must lead back to (1, 0).
            Assert.Equal(3f, child.position.X, 4);
            Assert.Equal(0f, child.position.Y, 4);
            var back = parent.InverseTransformPoint(child.position);
            Assert.Equal(1f, back.X, 4);
            Assert.Equal(0f, back.Y, 4);
            // Detaching with the world pose kept rewrites the local values, so the child now
            // carries the 90 degrees it had from its parent.
            child.SetParent(null, worldPositionStays: true);
            Assert.Equal(3f, child.position.X, 4);
            Assert.Equal(90f, child.Angle2D, 3);
            // Parents the child again so that the next call would close a loop, which must be
            // refused with an exception.
            child.SetParent(parent);
            Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        });
    }

    [Fact]
    public void Find_and_component_searches_go_depth_first_self_first()
    {
        host.Do(() =>
        {
            var root = new GameObject("root");
            var a = new GameObject("a");
            a.transform.SetParent(root.transform);
            var b = new GameObject("b");
            b.transform.SetParent(a.transform);
            var pb = b.AddComponent<Probe>();
            var c = new GameObject("c");
            c.transform.SetParent(root.transform);
            c.AddComponent<Probe>();
            // Depth-first order enters a and reaches b before it looks at c, although c is nearer
            // to the root; a breadth-first search would return c's Probe.
            Assert.Same(pb, root.GetComponentInChildren<Probe>());
            Assert.Same(b, GameObject.Find("root/a/b"));
            Assert.Same(b, GameObject.Find("b"));
            Assert.Equal(2, root.GetComponentsInChildren<Probe>().Length);
            // Only a is switched off, yet b drops out of name and component searches too, because
            // an inactive ancestor hides everything below it. The Probe on c is the one still
            // found.
            a.SetActive(false);
            Assert.Null(GameObject.Find("b"));
            Assert.Single(root.GetComponentsInChildren<Probe>());
            Assert.Equal(2, root.GetComponentsInChildren<Probe>(includeInactive: true).Length);
            Assert.NotNull(EngineObject.FindObjectOfType<Probe>());
        });
    }

    [Fact]
    public async Task Destroyed_object_reads_null_from_another_thread()
    {
        GameObject go = null!;
        host.Do(() => go = new GameObject("x"));
        host.Do(() => EngineObject.Destroy(go));
        host.Step();
        // Reads the flag on a pool thread without going through host.Do, after the step that
        // follows Destroy.
        var aliveSeenElsewhere = await Task.Run(() => go.IsAlive);
        Assert.False(aliveSeenElsewhere);
    }

    /// <summary>
    /// Has one field for each case that Instantiate treats differently: references into the
    /// hierarchy, a plain value, a list and a delegate.
    /// </summary>
    private sealed class Linker : Behaviour
    {
        public Transform? part;
        public Transform? outside;
        public int hp;
        public List<int> numbers = new();
        public Action? callback = () => { };
    }
}
