/*
 * Exercises ObjectPool, which keeps idle copies of a template object, hands them out, and parks or
 * destroys them when they come back. Template builds the source object with a PoolProbe, whose
 * counters show which lifecycle steps a copy has run. Pool calls go through host.Do to act inside
 * the run, and host.Step lets pending destruction and timed work finish before the result is
 * checked. Most cases follow a copy through prefill, spawn and recycle, including dead templates,
 * dead idle entries and double recycling; the last ones cover how the pool component itself is
 * made, filled and kept.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Scenes;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Core.Threading;
using HordeSquad.Game.Tests.Core.Support;

namespace HordeSquad.Game.Tests.Core;

public class ObjectPoolTests
{
    /// <summary>
    /// The scale of (2, 2, 1) is deliberately not one, so a test can tell a scale that Spawn has
    /// reset from one copied off the template.
    /// </summary>
    private static GameObject Template(HeadlessHost host, string name = "Bullet") =>
        host.Do(() =>
        {
            var t = new GameObject(name);
            t.AddComponent<PoolProbe>();
            t.transform.localScale = new Vector3(2, 2, 1);
            return t;
        });

    [Fact]
    public void CreatePool_prefills_inactive_copies_under_the_pool_and_restores_the_template()
    {
        using var host = new HeadlessHost();
        var t = Template(host);
        host.Do(() => ObjectPool.CreatePool(t, 3));

        var idle = host.Do(() => ObjectPool.GetPooled(t, null, false));
        Assert.Equal(3, idle.Count);
        Assert.All(idle, c => Assert.False(c.activeSelf));
        Assert.All(idle, c => Assert.Same(ObjectPool.instance.transform, c.transform.parent));
        // Born inactive, so their creation step waits for the first spawn.
        Assert.All(idle, c => Assert.Equal(0, c.GetComponent<PoolProbe>()!.awakes));
        // A copy is born inactive only if its source is inactive while being copied, so this
        // checks that the template was switched on again afterwards.
        Assert.True(t.activeSelf);
        Assert.Equal(3, host.Do(() => ObjectPool.CountPooled(t)));
        Assert.Equal(0, host.Do(() => ObjectPool.CountSpawned(t)));

        // A second call for a template that already has a pool changes nothing: the count stays at
        // 3 and becomes neither 10 nor 13.
        host.Do(() => ObjectPool.CreatePool(t, 10));
        Assert.Equal(3, host.Do(() => ObjectPool.CountPooled(t)));
        // A null template is accepted without an exception. The cast picks the GameObject
        // overload.
        host.Do(() => ObjectPool.CreatePool((GameObject?)null, 3));
    }

    [Fact]
    public void A_pool_whose_template_was_destroyed_goes_with_its_idle_copies_when_the_next_pool_is_made()
    {
        using var host = new HeadlessHost();
        var gone = Template(host, "Gone");
        host.Do(() => ObjectPool.CreatePool(gone, 3));
        var idle = host.Do(() => ObjectPool.GetPooled(gone, null, false));
        // Spawn takes the oldest idle copy, so idle[0] is now out and only idle[1] and idle[2] are
        // left for the pool to clean up, hence the Skip(1) below.
        host.Do(() => ObjectPool.Spawn(gone));
        host.Do(() => EngineObject.Destroy(gone));
        // The template has to be really gone before the next CreatePool call, because that call is
        // what looks for pools with dead templates.
        host.Step();

        var kept = Template(host, "Kept");
        host.Do(() => ObjectPool.CreatePool(kept, 1));
        host.Step();

        // Only the one copy of Kept is counted; the two idle copies of Gone went with their pool.
        Assert.Equal(1, host.Do(() => ObjectPool.CountAllPooled()));
        Assert.All(idle.Skip(1), c => Assert.False(c.IsAlive));
        // The spawned copy of Gone is not under the pool's transform, so the single child is the
        // idle copy of Kept.
        Assert.Equal(1, host.Do(() => ObjectPool.instance.transform.childCount));
    }

    [Fact]
    public void A_copy_out_when_its_templates_pool_went_is_destroyed_when_it_comes_back_instead_of_parked_for_good()
    {
        using var host = new HeadlessHost();
        var gone = Template(host, "Gone");
        var keeper = host.Do(() => new GameObject("Persistent screen"));
        host.Do(() => ObjectPool.CreatePool(gone, 1));
        // Spawned under something that outlives the template's scene, so the copy is still out afterwards.
        var outside = host.Do(() => ObjectPool.Spawn(gone, keeper.transform));
        host.Do(() => EngineObject.Destroy(gone));
        host.Step();
        // Making this pool drops the one for Gone while its copy is still out, so that copy no
        // longer has a queue to return to.
        host.Do(() => ObjectPool.CreatePool(Template(host, "Kept"), 1));
        host.Step();

        host.Do(() => ObjectPool.Recycle(outside));
        host.Step();

        Assert.False(outside.IsAlive);
        // One child is the idle copy of Kept. A second would mean that the returned copy had been
        // parked where nothing could ever ask for it.
        Assert.Equal(1, host.Do(() => ObjectPool.instance.transform.childCount));
    }

    [Fact]
    public void Spawn_hands_out_the_oldest_idle_copy_placed_active_at_scale_one()
    {
        using var host = new HeadlessHost();
        var t = Template(host);
        var parent = host.Do(() => new GameObject("parent").transform);
        host.Do(() => ObjectPool.CreatePool(t, 3));
        // Idle copies are listed oldest first, so index 0 is the one the next Spawn must return.
        var first = host.Do(() => ObjectPool.GetPooled(t, null, false))[0];

        var copy = host.Do(() => ObjectPool.Spawn(t, parent, new Vector3(1, 2, 0), Transform.QuaternionFromAngle(90)));

        Assert.Same(first, copy);
        Assert.True(copy.activeInHierarchy);
        Assert.Same(parent, copy.transform.parent);
        // The position passed to Spawn is local to the parent, not a world position.
        Assert.Equal(new Vector3(1, 2, 0), copy.transform.localPosition);
        // Compared to three decimals, since the angle has been through a quaternion and back.
        Assert.Equal(90f, copy.transform.LocalAngle2D, 3);
        // The template's (2, 2, 1) is replaced by one on spawning.
        Assert.Equal(Vector3.One, copy.transform.localScale);
        // The prefilled copy was never active before, so this spawn is its first and only enable.
        Assert.Equal(1, copy.GetComponent<PoolProbe>()!.enables);
        Assert.Equal(2, host.Do(() => ObjectPool.CountPooled(t)));
        Assert.Equal(1, host.Do(() => ObjectPool.CountSpawned(t)));
        Assert.True(host.Do(() => ObjectPool.IsSpawned(copy)));
    }

    [Fact]
    public void Recycled_copies_come_back_first_in_first_out_and_run_their_disable_and_enable_steps()
    {
        using var host = new HeadlessHost();
        var t = Template(host);
        // A size of zero still registers the template. Copies are then made on demand but are
        // tracked, unlike those of a template without a pool.
        host.Do(() => ObjectPool.CreatePool(t, 0));
        var (a, b) = host.Do(() => (ObjectPool.Spawn(t), ObjectPool.Spawn(t)));
        host.Do(() =>
        {
            ObjectPool.Recycle(a);
            ObjectPool.Recycle(b);
        });
        Assert.False(a.activeSelf);
        Assert.Equal(1, a.GetComponent<PoolProbe>()!.disables);
        Assert.False(host.Do(() => ObjectPool.IsSpawned(a)));

        var (next1, next2) = host.Do(() => (ObjectPool.Spawn(t), ObjectPool.Spawn(t)));
        // The order of recycling decides the order of reuse: a went back first, so it comes out
        // first.
        Assert.Same(a, next1);
        Assert.Same(b, next2);
        // One enable for each of its two spawns; the recycle in between gave the single disable
        // checked above.
        Assert.Equal(2, a.GetComponent<PoolProbe>()!.enables);
    }

    [Fact]
    public void A_template_without_a_pool_gives_untracked_copies_that_recycling_destroys()
    {
        using var host = new HeadlessHost();
        var t = Template(host);
        // CreatePool was not called for this template, so Spawn makes a plain copy and keeps no
        // record of it.
        var plain = host.Do(() => ObjectPool.Spawn(t, new Vector3(3, 0, 0)));
        Assert.True(plain.activeInHierarchy);
        Assert.NotSame(t, plain);
        Assert.False(host.Do(() => ObjectPool.IsSpawned(plain)));

        // With no record there is no queue to park the copy in, so it is destroyed. The template
        // itself must survive.
        host.Do(() => ObjectPool.Recycle(plain));
        host.Step();
        Assert.False(plain.IsAlive);
        Assert.True(t.IsAlive);
    }

    [Fact]
    public void Spawn_skips_idle_copies_destroyed_behind_the_pools_back()
    {
        using var host = new HeadlessHost();
        var t = Template(host);
        host.Do(() => ObjectPool.CreatePool(t, 3));
        var idle = host.Do(() => ObjectPool.GetPooled(t, null, false));
        host.Do(() =>
        {
            EngineObject.Destroy(idle[0]);
            EngineObject.Destroy(idle[1]);
        });
        // Carries out both destructions while the pool still holds the entries, which leaves two
        // dead ones at the front of the queue.
        host.Step();

        Assert.Same(idle[2], host.Do(() => ObjectPool.Spawn(t)));
        // The dead entries were dropped on the way to idle[2] and not put back: three, less two
        // dead, less one spawned, gives 0.
        Assert.Equal(0, host.Do(() => ObjectPool.CountPooled(t)));

        host.Do(() => EngineObject.Destroy(idle[2]));
        // Recycles a copy that was destroyed earlier in the same frame. Afterwards Spawn must
        // still deliver a new, living object and leave no dead entry counted.
        host.Do(() => ObjectPool.Recycle(idle[2]));
        host.Step();
        var fresh = host.Do(() => ObjectPool.Spawn(t));
        Assert.True(fresh.IsAlive);
        Assert.DoesNotContain(fresh, idle);
        Assert.Equal(0, host.Do(() => ObjectPool.CountPooled(t)));
    }

    [Fact]
    public void Recycling_twice_destroys_the_copy_and_its_dead_entry_is_skipped_later()
    {
        using var host = new HeadlessHost();
        var t = Template(host);
        host.Do(() => ObjectPool.CreatePool(t, 0));
        var copy = host.Do(() => ObjectPool.Spawn(t));
        host.Do(() =>
        {
            ObjectPool.Recycle(copy);
            // The first call parked the copy, so it no longer counts as spawned and this one
            // destroys it. Its entry stays in the queue.
            ObjectPool.Recycle(copy);
        });
        host.Step();
        Assert.False(copy.IsAlive);
        // CountPooled counts entries without checking that they are alive, so the dead copy still
        // counts as 1 until a Spawn skips it.
        Assert.Equal(1, host.Do(() => ObjectPool.CountPooled(t)));

        var next = host.Do(() => ObjectPool.Spawn(t));
        Assert.True(next.IsAlive);
        Assert.NotSame(copy, next);
    }

    [Fact]
    public void A_copy_recycled_twice_is_not_handed_out_in_the_same_frame_to_die_at_its_end()
    {
        using var host = new HeadlessHost();
        var t = Template(host);
        // Spawned, recycled, recycled again (not spawned any more, so destroyed at the end of the
        // frame) and asked for again, all inside one frame.
        var (copy, next) = host.Do(() =>
        {
            ObjectPool.CreatePool(t, 0);
            var first = ObjectPool.Spawn(t);
            ObjectPool.Recycle(first);
            ObjectPool.Recycle(first);
            // The doomed copy is still queued, and its destruction is not carried out until the
            // frame ends. Spawn therefore has to recognise a copy that is only marked for
            // destruction, or the caller would lose it moments later.
            return (first, ObjectPool.Spawn(t));
        });
        // Brings on the end of the frame, when a wrongly reused copy would die.
        host.Step();

        Assert.NotSame(copy, next);
        Assert.True(next.IsAlive);
        Assert.True(next.activeSelf);
        Assert.True(host.Do(() => ObjectPool.IsSpawned(next)));
    }

    [Fact]
    public void RecycleAll_of_one_template_leaves_the_others_out()
    {
        using var host = new HeadlessHost();
        var (t, other) = (Template(host, "Bullet"), Template(host, "Spark"));
        host.Do(() =>
        {
            ObjectPool.CreatePool(t, 0);
            ObjectPool.CreatePool(other, 0);
            // Both pools started empty, so every count below comes from these spawns: three of
            // Bullet and one of Spark.
            for (var i = 0; i < 3; i++) ObjectPool.Spawn(t);
            ObjectPool.Spawn(other);
            ObjectPool.RecycleAll(t);
        });
        Assert.Equal(0, host.Do(() => ObjectPool.CountSpawned(t)));
        Assert.Equal(3, host.Do(() => ObjectPool.CountPooled(t)));
        Assert.Equal(1, host.Do(() => ObjectPool.CountSpawned(other)));

        host.Do(() => ObjectPool.RecycleAll());
        // The call without a template also brings back the Spark copy: 3 + 1 = 4.
        Assert.Equal(4, host.Do(() => ObjectPool.CountAllPooled()));
    }

    [Fact]
    public void A_spawned_copy_destroyed_with_its_scene_does_not_break_recycle_all()
    {
        using var host = new HeadlessHost();
        var t = Template(host);
        host.Do(() => ObjectPool.CreatePool(t, 0));
        var copy = host.Do(() => ObjectPool.Spawn(t));
        host.Do(() => EngineObject.Destroy(copy));
        host.Step();
        // The pool still has a record of the dead copy at this point. Recycling must drop that
        // record without throwing.
        host.Do(() => ObjectPool.RecycleAll());
        Assert.Equal(0, host.Do(() => ObjectPool.CountSpawned(t)));
        // The dead copy is not parked either, so the count is 0 and not 1.
        Assert.Equal(0, host.Do(() => ObjectPool.CountPooled(t)));
    }

    [Fact]
    public void Component_forms_return_the_copys_component()
    {
        using var host = new HeadlessHost();
        var t = Template(host);
        var probe = t.GetComponent<PoolProbe>()!;
        // The component forms work on the component's game object, so callers can hold a typed
        // template and get the same type back from Spawn.
        host.Do(() => probe.CreatePool(2));
        var spawned = host.Do(() => probe.Spawn(new Vector3(5, 0, 0)));
        Assert.NotSame(probe, spawned);
        Assert.Equal(new Vector3(5, 0, 0), spawned.transform.localPosition);
        Assert.Equal([spawned], host.Do(() => probe.GetSpawned()));
        // Two were prefilled and one is out, which leaves one; recycling it brings the count back
        // to two.
        Assert.Single(host.Do(() => probe.GetPooled()));

        host.Do(() => spawned.Recycle());
        Assert.Equal(2, host.Do(() => probe.CountPooled()));
        Assert.Equal(0, host.Do(() => probe.CountSpawned()));
        // Null is accepted here too, and the cast selects the component overload.
        host.Do(() => ObjectPool.RecycleAll((PoolProbe?)null));
    }

    [Fact]
    public void GetPooled_appends_or_refills_the_callers_list()
    {
        using var host = new HeadlessHost();
        var t = Template(host);
        host.Do(() => ObjectPool.CreatePool(t, 2));
        // The template serves as a marker entry. Appending gives 1 + 2 = 3 items, while the
        // default form clears the list first and gives 2.
        var list = new List<GameObject> { t };
        host.Do(() => t.GetPooled(list, true));
        Assert.Equal(3, list.Count);
        host.Do(() => t.GetPooled(list));
        Assert.Equal(2, list.Count);
    }

    [Fact]
    public void RemovePooledByName_waits_then_destroys_matching_idle_copies_and_drops_their_pools()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var (bullet, spark) = (Template(host, "Bullet"), Template(host, "Spark"));
        host.Do(() =>
        {
            ObjectPool.CreatePool(bullet, 2);
            ObjectPool.CreatePool(spark, 1);
            ObjectPool.RemovePooledByName("Bullet");
        });
        // Still two right after the request, since the removal is delayed and not done inside the
        // call.
        Assert.Equal(2, host.Do(() => ObjectPool.GetPooledByName("Bullet")).Count);

        // Steps 0.1 seconds of engine time, enough for the delay to run out.
        host.StepSeconds(0.1f);
        Assert.Empty(host.Do(() => ObjectPool.GetPooledByName("Bullet")));
        Assert.Equal(0, host.Do(() => ObjectPool.CountPooled(bullet)));
        Assert.Equal(1, host.Do(() => ObjectPool.CountPooled(spark)));
        // Here realObj matches the two idle copies and poolObj the one pool dropped. The message
        // has to match as written, spacing included.
        Assert.Equal(1, log.Count("--RemovePooledByName 'Bullet' realObj: 2   poolObj: 1"));
    }

    [Fact]
    public void Reading_the_pool_with_none_in_any_scene_makes_exactly_one_ObjectPool()
    {
        using var host = new HeadlessHost();
        var a = host.Do(() => ObjectPool.instance);
        var b = host.Do(() => ObjectPool.instance);
        Assert.Same(a, b);
        Assert.Equal("ObjectPool", a.gameObject.name);
        // Same reference twice is not enough: this also rules out a spare component left behind by
        // either read.
        Assert.Single(host.Do(() => EngineObject.FindObjectsOfType<ObjectPool>()));
    }

    [Theory]
    [InlineData(StartupPoolMode.AtCreation, 2, 2)]
    [InlineData(StartupPoolMode.BeforeFirstFrame, 0, 2)]
    [InlineData(StartupPoolMode.CallManually, 0, 0)]
    public void Startup_pools_are_built_when_their_mode_says_and_only_once(StartupPoolMode mode, int afterCreation, int afterFirstFrame)
    {
        using var host = new HeadlessHost();
        var t = Template(host);
        var go = host.Do(() =>
        {
            var holder = new GameObject("pool holder");
            // Kept inactive while it is set up. On an active object, AddComponent would run the
            // creation step before the mode and the startup list had been assigned.
            holder.SetActive(false);
            var pool = holder.AddComponent<ObjectPool>();
            pool.startupPoolMode = mode;
            pool.startupPools = [new StartupPool { template = t, size = 2 }];
            // Activation triggers the creation step, which is when the AtCreation mode builds its
            // pools.
            holder.SetActive(true);
            return holder;
        });
        Assert.Equal(afterCreation, host.Do(() => ObjectPool.CountPooled(t)));
        host.Step();
        Assert.Equal(afterFirstFrame, host.Do(() => ObjectPool.CountPooled(t)));

        // In CallManually mode the first call builds the two copies. In the other modes the pools
        // exist already, and in all three the repeat adds nothing, so each row ends at 2.
        host.Do(ObjectPool.CreateStartupPools);
        host.Do(ObjectPool.CreateStartupPools);
        Assert.Equal(2, host.Do(() => ObjectPool.CountPooled(t)));
        Assert.Same(go.GetComponent<ObjectPool>(), host.Do(() => ObjectPool.instance));
    }

    [Fact]
    public void Boot_services_on_the_root_scene_outlive_a_content_scene_unload()
    {
        using var host = new HeadlessHost();
        host.Do(() =>
        {
            // The services are installed by the scene's own builder, which ties them to Root and
            // not to the content scene.
            SceneManager.RegisterScene("Root", _ => CoreServices.Install());
            SceneManager.RegisterScene("3_Battle", _ => { });
            SceneManager.LoadScene("Root");
            SceneManager.LoadSceneAsync("3_Battle");
        });
        // Lets the asynchronous load finish, so that the scene can be looked up by name and made
        // active.
        host.Step();
        // Even with the content scene active, the services made at boot are the ones in use.
        host.Do(() => SceneManager.SetActiveScene(SceneManager.GetSceneByName("3_Battle")!));
        var (bus, pool) = host.Do(() => (EventDispatcher.Instance, ObjectPool.instance));
        host.Do(() => SceneManager.UnloadSceneAsync("3_Battle"));
        host.Step(2);

        Assert.True(bus!.IsAlive);
        Assert.True(pool.IsAlive);
        Assert.True(MainThreadDispatcher.Exists());
        Assert.NotNull(FileExtend.instance);
        Assert.Same(bus, host.Do(() => EventDispatcher.Instance));
        // A pool made on demand while the content scene was active could have been unloaded with
        // it; belonging to Root is what keeps this one alive.
        Assert.Equal("Root", pool.gameObject.scene.name);
    }
}
