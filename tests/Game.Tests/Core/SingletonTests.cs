/*
 * Compares three singleton bases through empty probe types. The lazy and persistent ones make an
 * instance on first access but return null once it has been destroyed, for the rest of that run;
 * the simple one follows the newest component and gives a living instance again. Accesses go
 * through host.Do, and host.Step lets pending destruction take effect before liveness is checked.
 * What a singleton remembers belongs to one run, so a test that needs a clean start makes a new
 * HeadlessHost.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Scenes;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Singletons;
using HordeSquad.Game.Tests.Core.Support;

namespace HordeSquad.Game.Tests.Core;

/// <summary>
/// The class name is part of a test: the object made on first access must be called "LazyProbe", so
/// a rename has to change that assert too.
/// </summary>
public sealed class LazyProbe : LazySingleton<LazyProbe>
{
}

public sealed class PersistentProbe : PersistentLazySingleton<PersistentProbe>
{
}

public sealed class SimpleProbe : SimpleSingleton<SimpleProbe>
{
}

public class SingletonTests
{
    [Fact]
    public void First_access_makes_one_object_named_after_the_type_and_later_accesses_return_it()
    {
        using var host = new HeadlessHost();
        var first = host.Do(() => LazyProbe.Instance);
        var second = host.Do(() => LazyProbe.Instance);

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal("LazyProbe", first!.gameObject.name);
        Assert.Single(host.Do(() => EngineObject.FindObjectsOfType<LazyProbe>()));
    }

    [Fact]
    public void The_event_bus_lives_on_an_object_called_EventDispatcher()
    {
        using var host = new HeadlessHost();
        Assert.Equal("EventDispatcher", host.Do(() => EventDispatcher.Instance!.gameObject.name));
    }

    [Fact]
    public void A_second_component_in_the_scene_removes_itself_but_leaves_its_object()
    {
        using var host = new HeadlessHost();
        // Tuple elements are evaluated left to right, so a becomes the instance and b is the
        // duplicate.
        var (a, b) = host.Do(() => (new GameObject("a").AddComponent<LazyProbe>(), new GameObject("b").AddComponent<LazyProbe>()));
        host.Step();

        Assert.Same(a, host.Do(() => LazyProbe.Instance));
        Assert.True(a.IsAlive);
        Assert.False(b.IsAlive);
        // Only the duplicate component goes. Its object may carry other components, so it has to
        // stay.
        Assert.True(b.gameObject.IsAlive);
    }

    [Fact]
    public void After_the_instance_is_destroyed_access_warns_and_returns_null_and_new_components_remove_themselves()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var first = host.Do(() => LazyProbe.Instance)!;
        host.Do(() => EngineObject.Destroy(first.gameObject));
        host.Step();

        // Read twice because each access must warn, which gives the count of 2 below.
        Assert.Null(host.Do(() => LazyProbe.Instance));
        Assert.Null(host.Do(() => LazyProbe.Instance));
        Assert.Equal(2, log.Count("[Singleton] Singleton was already destroyed by quiting game. Returning null", LogLevel.Warning));

        // A component added by hand cannot revive the singleton in this run: it removes itself,
        // and access stays null.
        var late = host.Do(() => new GameObject("late").AddComponent<LazyProbe>());
        host.Step();
        Assert.False(late.IsAlive);
        Assert.Null(host.Do(() => LazyProbe.Instance));
        Assert.Empty(host.Do(() => EngineObject.FindObjectsOfType<LazyProbe>()));
    }

    [Fact]
    public void Destroying_a_duplicate_leaves_the_instance_reachable()
    {
        using var host = new HeadlessHost();
        var (a, b) = host.Do(() => (new GameObject("a").AddComponent<LazyProbe>(), new GameObject("b").AddComponent<LazyProbe>()));
        // The teardown of a duplicate must not mark the singleton as destroyed, or access would
        // return null while a is still alive.
        host.Do(() => EngineObject.Destroy(b.gameObject));
        host.Step();

        Assert.Same(a, host.Do(() => LazyProbe.Instance));
    }

    [Fact]
    public void A_persistent_singleton_made_on_first_use_survives_a_scene_change_but_a_placed_one_does_not()
    {
        using var host = new HeadlessHost();
        host.Do(() =>
        {
            SceneManager.RegisterScene("A", _ => { });
            SceneManager.RegisterScene("B", _ => { });
            SceneManager.LoadScene("A");
        });
        // No component was placed, so this access creates the object, and that is the case in
        // which it is kept across scenes.
        var made = host.Do(() => PersistentProbe.Instance)!;
        host.Do(() => SceneManager.LoadScene("B"));
        host.Step();
        Assert.True(made.IsAlive);
        Assert.Same(made, host.Do(() => PersistentProbe.Instance));

        // The first run already has an instance, so the placed case needs a run of its own.
        using var second = new HeadlessHost();
        // Filled in by the builder of scene A, which has run by the time LoadScene's host.Do
        // returns.
        PersistentProbe placed = null!;
        second.Do(() =>
        {
            SceneManager.RegisterScene("A", _ => placed = new GameObject("placed").AddComponent<PersistentProbe>());
            SceneManager.RegisterScene("B", _ => { });
            SceneManager.LoadScene("A");
        });
        Assert.Same(placed, second.Do(() => PersistentProbe.Instance));
        second.Do(() => SceneManager.LoadScene("B"));
        second.Step();
        Assert.False(placed.IsAlive);
        // The placed component died with its scene, and as with the lazy base no replacement is
        // made.
        Assert.Null(second.Do(() => PersistentProbe.Instance));
    }

    [Fact]
    public void Simple_singleton_follows_the_newest_component_and_remakes_itself_after_destruction()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var first = host.Do(() => SimpleProbe.Instance);
        // The new component takes over at once, without a step, and the earlier one is left alive
        // instead of being removed.
        var second = host.Do(() => new GameObject("second").AddComponent<SimpleProbe>());
        Assert.Same(second, host.Do(() => SimpleProbe.Instance));
        Assert.True(first.IsAlive);

        host.Do(() => EngineObject.Destroy(second.gameObject));
        host.Step();
        var remade = host.Do(() => SimpleProbe.Instance);
        Assert.NotSame(second, remade);
        Assert.True(remade.IsAlive);
        // Unlike the lazy base, access after destruction logs no warning.
        Assert.Equal(0, log.Count("[Singleton]"));
    }

    [Fact]
    public void A_new_engine_run_starts_without_the_previous_runs_instance()
    {
        LazyProbe? old;
        using (var host = new HeadlessHost())
        {
            old = host.Do(() => LazyProbe.Instance);
            // Leaves the run in the state where access would return null. The non-null result in
            // the next run shows that this state is not carried over.
            host.Do(() => EngineObject.Destroy(old!.gameObject));
            host.Step();
        }
        using var next = new HeadlessHost();
        var fresh = next.Do(() => LazyProbe.Instance);
        Assert.NotNull(fresh);
        Assert.NotSame(old, fresh);
    }
}
