/*
 * Checks the order, removal, re-entrancy and failure rules of the event bus by registering
 * callbacks that write to a list and comparing that list after a post. A test that posts opens its
 * own HeadlessHost, takes the bus through it and disposes the host at the end. Where order matters
 * the callbacks share one list, so its content shows both who ran and in what sequence. A test
 * that looks at a second post by itself clears the list first. The last test needs no host, since
 * it only reads the numbers of the event enum.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Tests.Core.Support;

namespace HordeSquad.Game.Tests.Core;

public class EventDispatcherTests
{
    /// <summary>
    /// The dispatcher's own methods take the event as an int, hence the cast. The tests depend only
    /// on using the same number to register, remove and post.
    /// </summary>
    private const int Id = (int)EventID.OnShowAlert;

    /// <summary>A listener with named methods, so a callback can be built again from the same target and method.</summary>
    private sealed class Recorder(List<string> calls, string name)
    {
        /// <summary>
        /// Ignores the payload and notes only the name. Delegates are equal when target instance
        /// and method are equal, so two Recorders with the same name would still count as different
        /// listeners.
        /// </summary>
        public void On(object? param) => calls.Add(name);
    }

    /// <summary>
    /// Reads Instance inside host.Do so that the lookup runs under the given host; the tests then
    /// call the returned bus directly.
    /// </summary>
    private static EventDispatcher Bus(HeadlessHost host) => host.Do(() => EventDispatcher.Instance)!;

    [Fact]
    public void Tiers_run_early_then_normal_in_registration_order_then_late()
    {
        using var host = new HeadlessHost();
        var bus = Bus(host);
        var calls = new List<string>();
        // The tiers are mixed on purpose. A bus that ignored them would give A, Y, B, X, C, and
        // one that reordered inside a tier would break the run A, B, C.
        bus.RegisterListener(Id, new Recorder(calls, "A").On, DispatcherType.Normal);
        bus.RegisterListener(Id, new Recorder(calls, "Y").On, DispatcherType.Late);
        bus.RegisterListener(Id, new Recorder(calls, "B").On, DispatcherType.Normal);
        bus.RegisterListener(Id, new Recorder(calls, "X").On, DispatcherType.Early);
        bus.RegisterListener(Id, new Recorder(calls, "C").On, DispatcherType.Normal);

        bus.PostEvent(Id, null);

        Assert.Equal(["X", "A", "B", "C", "Y"], calls);
    }

    [Fact]
    public void Removal_takes_the_last_equal_callback_from_every_tier_even_when_built_anew()
    {
        using var host = new HeadlessHost();
        var bus = Bus(host);
        var calls = new List<string>();
        var a = new Recorder(calls, "A");
        var b = new Recorder(calls, "B");
        // The normal tier becomes A, B, A and the late tier A, so a post at this point would give
        // A, B, A, A.
        bus.RegisterListener(Id, a.On, DispatcherType.Normal);
        bus.RegisterListener(Id, b.On, DispatcherType.Normal);
        bus.RegisterListener(Id, a.On, DispatcherType.Normal);
        bus.RegisterListener(Id, a.On, DispatcherType.Late);

        // A fresh delegate of the same target and method, no tier given: the normal tier loses its
        // last A (so B now runs last there) and the late tier loses its only one.
        bus.RemoveListener(Id, new Action<object?>(a.On));
        bus.PostEvent(Id, null);
        Assert.Equal(["A", "B"], calls);

        // What is left is A, B in the normal tier. Removing both empties the event, and posting
        // twice checks that an event whose listeners have all gone stays quiet each time.
        calls.Clear();
        bus.RemoveListener(Id, a.On);
        bus.RemoveListener(Id, b.On);
        bus.PostEvent(Id, null);
        bus.PostEvent(Id, null);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_combined_callback_joins_as_its_parts_and_leaves_only_as_the_same_run()
    {
        using var host = new HeadlessHost();
        var bus = Bus(host);
        var calls = new List<string>();
        // Declared as delegates because the + operator does not work on bare method groups.
        Action<object?> a = new Recorder(calls, "A").On, b = new Recorder(calls, "B").On;
        // The combined delegate joins as two entries, so after the next line the normal tier holds
        // A, B, B.
        bus.RegisterListener(Id, a + b, DispatcherType.Normal);
        bus.RegisterListener(Id, b, DispatcherType.Normal);

        // B then A is not a run of the list, so nothing goes; A then B is, and goes as a whole.
        bus.RemoveListener(Id, b + a);
        bus.PostEvent(Id, null);
        Assert.Equal(["A", "B", "B"], calls);
        calls.Clear();
        // The run A, B stands at the start of A, B, B; taking it out leaves the B that was
        // registered alone.
        bus.RemoveListener(Id, a + b);
        bus.PostEvent(Id, null);
        Assert.Equal(["B"], calls);
    }

    [Fact]
    public void Twice_registered_runs_twice_and_removing_unknown_callbacks_changes_nothing()
    {
        using var host = new HeadlessHost();
        var bus = Bus(host);
        var calls = new List<string>();
        var a = new Recorder(calls, "A");
        bus.RegisterListener(Id, a.On, DispatcherType.Normal);
        bus.RegisterListener(Id, a.On, DispatcherType.Normal);
        // Same method but another target, so it matches nothing. The next line has the right
        // callback under a number it was not registered for. Neither may touch the two
        // registrations of A.
        bus.RemoveListener(Id, new Recorder(calls, "other").On);
        bus.RemoveListener(Id + 1, a.On);
        bus.PostEvent(Id, null);
        Assert.Equal(["A", "A"], calls);

        calls.Clear();
        // One removal takes one registration, so A, A becomes A.
        bus.RemoveListener(Id, a.On);
        bus.PostEvent(Id, null);
        Assert.Equal(["A"], calls);
    }

    [Fact]
    public void A_post_nobody_listens_to_does_nothing()
    {
        using var host = new HeadlessHost();
        var bus = Bus(host);
        // Opened after the bus exists, so lines logged while the host and bus start up do not
        // spoil the empty check below.
        using var log = new LogCapture();
        var thrown = Record.Exception(() =>
        {
            bus.PostEvent((int)EventID.None, null);
            bus.PostEvent(123456789, new object());
            // Stepping inside the recorded block brings anything the posts put off to the next
            // frame under the same check.
            host.Step();
        });
        Assert.Null(thrown);
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// C# does not range-check a cast from int to an enum, so such values can reach the bus. -1 and
    /// 3 lie just outside the three tiers and 99 far outside; the call must neither throw nor fall
    /// back to some tier.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(99)]
    public void A_tier_outside_the_three_registers_nothing(int tier)
    {
        using var host = new HeadlessHost();
        var bus = Bus(host);
        var calls = new List<string>();
        bus.RegisterListener(Id, new Recorder(calls, "A").On, (DispatcherType)tier);
        bus.PostEvent(Id, null);
        Assert.Empty(calls);
    }

    /// <summary>
    /// A tier's callbacks are fixed at the moment that tier starts. A change made by N1 therefore
    /// cannot touch the normal tier, which is already running, but the late tier has not started
    /// and sees it.
    /// </summary>
    [Fact]
    public void Changes_during_a_post_act_on_later_tiers_now_and_on_the_running_tier_next_time()
    {
        using var host = new HeadlessHost();
        var bus = Bus(host);
        var calls = new List<string>();
        var laterNormal = new Recorder(calls, "N2");
        var late = new Recorder(calls, "L");
        var addedNormal = new Recorder(calls, "N3");
        var addedLate = new Recorder(calls, "L2");
        var first = true;
        bus.RegisterListener(Id, _ =>
        {
            calls.Add("N1");
            // Limits the changes to the first post. Without it the second post would register L2
            // once more and its list would end in L2, L2.
            if (!first) return;
            first = false;
            bus.RemoveListener(Id, laterNormal.On);   // same tier: still runs in this post
            bus.RemoveListener(Id, late.On);          // later tier: already gone for this post
            bus.RegisterListener(Id, addedNormal.On, DispatcherType.Normal); // waits for the next post
            bus.RegisterListener(Id, addedLate.On, DispatcherType.Late);     // runs in this post
        }, DispatcherType.Normal);
        bus.RegisterListener(Id, laterNormal.On, DispatcherType.Normal);
        bus.RegisterListener(Id, late.On, DispatcherType.Late);

        bus.PostEvent(Id, null);
        Assert.Equal(["N1", "N2", "L2"], calls);

        // The normal tier is now N1, N3 and the late tier L2; the second post plays them back
        // without further changes.
        calls.Clear();
        bus.PostEvent(Id, null);
        Assert.Equal(["N1", "N3", "L2"], calls);
    }

    [Fact]
    public void A_failing_callback_ends_the_post_and_reaches_the_poster()
    {
        using var host = new HeadlessHost();
        var bus = Bus(host);
        var calls = new List<string>();
        bus.RegisterListener(Id, _ => throw new InvalidOperationException("boom"), DispatcherType.Normal);
        bus.RegisterListener(Id, new Recorder(calls, "after").On, DispatcherType.Normal);
        bus.RegisterListener(Id, new Recorder(calls, "late").On, DispatcherType.Late);

        // Assert.Throws wants this exact type, so the bus must let the exception through
        // unwrapped. The empty list then shows that neither the rest of the normal tier nor the
        // late tier ran.
        Assert.Throws<InvalidOperationException>(() => bus.PostEvent(Id, null));
        Assert.Empty(calls);
    }

    [Fact]
    public void Every_callback_sees_the_posters_own_object_while_it_is_still_full()
    {
        using var host = new HeadlessHost();
        var bus = Bus(host);
        var payload = new List<int> { 1, 2, 3 };
        var seen = new List<(object? Ref, int Count)>();
        // The count is taken inside the callback because the list itself is shared: after the
        // Clear below, looking through the stored reference would give 0, while the stored 3 tells
        // how full it was during the post.
        bus.RegisterListener((int)EventID.OnCollectedItems, p => seen.Add((p, ((List<int>)p!).Count)), DispatcherType.Early);
        bus.RegisterListener((int)EventID.OnCollectedItems, p => seen.Add((p, ((List<int>)p!).Count)), DispatcherType.Late);

        bus.PostEvent((int)EventID.OnCollectedItems, payload);
        payload.Clear();

        Assert.All(seen, s => Assert.Same(payload, s.Ref));
        Assert.All(seen, s => Assert.Equal(3, s.Count));
    }

    [Fact]
    public void Extension_forms_reach_the_bus_and_do_nothing_but_warn_once_it_is_gone()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        // The extension forms are called on a component, so a live one is needed although only the
        // bus matters here.
        var component = host.Do(() => new GameObject("sender").AddComponent<LazyProbe>());
        var received = new List<object?>();
        host.Do(() =>
        {
            component.RegisterListener(EventID.OnSelectLevel, received.Add);
            component.PostEvent(EventID.OnSelectLevel, 7);
            // The form without a payload hands the listeners null, which is the second entry
            // expected below.
            component.PostEvent((int)EventID.OnSelectLevel);
        });
        Assert.Equal([7, null], received);

        host.Do(() => EngineObject.Destroy(EventDispatcher.Instance!.gameObject));
        // Gives the destroy a frame to take effect before the forms are tried again.
        host.Step();
        host.Do(() =>
        {
            component.PostEvent(EventID.OnSelectLevel, 8);
            component.PostEvent(EventID.OnSelectLevel);
            component.RegisterListener(EventID.OnSelectLevel, received.Add);
        });
        Assert.Equal(2, received.Count);
        // Two posts and one registration each find the bus gone and warn once, which makes three.
        Assert.Equal(3, log.Count("[Singleton] Singleton was already destroyed by quiting game. Returning null", LogLevel.Warning));
    }

    [Fact]
    public void ClearAllListener_forgets_every_tier()
    {
        using var host = new HeadlessHost();
        var bus = Bus(host);
        var calls = new List<string>();
        // Walks the enum instead of naming tiers, so a tier added later is covered too.
        foreach (var tier in Enum.GetValues<DispatcherType>()) bus.RegisterListener(Id, new Recorder(calls, tier.ToString()).On, tier);
        bus.ClearAllListener();
        bus.PostEvent(Id, null);
        Assert.Empty(calls);
    }

    [Fact]
    public void The_event_table_keeps_its_numbers()
    {
        var values = Enum.GetValues<EventID>();
        // Adding an event means raising this count. GetValues gives one element per name, so two
        // names sharing a number would make the distinct count smaller than the length.
        Assert.Equal(89, values.Length);
        Assert.Equal(values.Length, values.Distinct().Count());
        Assert.DoesNotContain(17, values.Select(v => (int)v));
        Assert.DoesNotContain(29, values.Select(v => (int)v));
        // Samples from across the table: an entry inserted in the middle would move any implicitly
        // numbered ones after it and show up here.
        Assert.Equal(38, (int)EventID.OnPlanePickTeam);
        Assert.Equal(50020, (int)EventID.OnNeedToSpawnItemOnMap);
        Assert.Equal(100010, (int)EventID.OnUpdateMergeUI);
        Assert.Equal(500014, (int)EventID.InShopOnGameOver);
        Assert.Equal(1000001, (int)EventID.OnPauseGameProcess);
    }
}
