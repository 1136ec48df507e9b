/*
 * Checks when delayed calls run, how they are cancelled, and that re-arming many of them makes no
 * garbage. Calls are queued on the runtime's Delayed object and run as the host advances frames.
 * The tests log the calls that ran and compare that order with the due times.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Tests.Timing;

public sealed class DelayedCallsTests
{
    [Fact]
    public void Keyed_calls_re_armed_every_frame_for_2000_owners_allocate_nothing_once_warm()
    {
        using var host = new HeadlessHost();
        const int owners = 2000;
        var keys = new string[owners];
        var actions = new Action[owners];
        var fired = 0;
        for (var i = 0; i < owners; i++)
        {
            // Keys and delegates are made up front, so the measured frames hold only what the
            // scheduler itself allocates.
            keys[i] = i + "_hide_hp";
            actions[i] = () => fired++;
        }
        var input = new HordeSquad.Engine.Input.InputSnapshot();
        void Frames(int n)
        {
            for (var f = 0; f < n; f++)
            {
                var delayed = host.Runtime.Delayed;
                for (var i = 0; i < owners; i++)
                {
                    // Without this cancel the one-second calls of earlier frames would pile up,
                    // 1000 more each frame.
                    delayed.CancelKey(keys[i]);
                    // Every other owner gets a short call, so half of them fire every frame and the heap both grows and drains.
                    delayed.Call(actions[i], i % 2 == 0 ? 1f : 0f, realtime: true, key: keys[i]);
                }
                host.Runtime.Tick(1f / 60f, input);
            }
        }
        // Warm-up: internal buffers may grow here, before the byte count is taken. That count is
        // per thread, so tests running on other threads do not disturb it.
        Frames(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes over 30 warm frames");
        Assert.True(fired > 0);
        // The 1000 zero-delay calls fire in the tick, while the one-second calls are remade every
        // 1/60 s and never come due, so exactly those 1000 remain.
        Assert.Equal(owners / 2, host.Runtime.Delayed.Count);
    }

    [Fact]
    public void Calls_run_by_due_time_never_in_their_own_frame_and_a_dead_owner_drops_its_call()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        GameObject? owner = null;
        host.Do(() =>
        {
            var d = Runtime.Current.Delayed;
            owner = new GameObject("owner");
            d.Call(() => log.Add("late"), 0.1f);
            d.Call(() => log.Add("early"), 0.05f);
            d.Call(() =>
            {
                log.Add("zero");
                // Made while the calls run: waits for the next frame even with no delay.
                d.Call(() => log.Add("chained@" + Time.frameCount), 0f);
            }, 0f);
            d.Call(() => log.Add("owned"), 0.05f, owner: owner);
            d.Call(() => log.Add("keyed"), 0.05f, key: "k");
            d.Call(() => log.Add("keyed2"), 0.06f, key: "k");
            // Two calls may share a key: the second did not replace the first, and one cancel
            // removes both.
            Assert.Equal(2, d.CancelKey("k"));
            Assert.False(d.IsPending("k"));
        });
        // "zero" runs in the frame after this one, and the call it makes waits one more, hence
        // scheduled + 2.
        var scheduled = host.Do(() => Time.frameCount);
        host.Do(() => EngineObject.Destroy(owner!));
        host.Step(12);
        Assert.Equal(new[] { "zero", "chained@" + (scheduled + 2), "early", "late" }, log);
    }

    [Fact]
    public void A_call_cancelled_by_an_earlier_call_of_the_same_frame_does_not_run()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.Do(() =>
        {
            var d = Runtime.Current.Delayed;
            var second = 0;
            // The lambda captures the variable, not its value, so when it runs it sees the id
            // assigned on the next line and not 0.
            d.Call(() => { log.Add("first"); d.Cancel(second); }, 0.01f);
            second = d.Call(() => log.Add("second"), 0.01f);
            d.Call(() => log.Add("third"), 0.01f, realtime: true);
        });
        host.Step(3);
        Assert.Equal(new[] { "first", "third" }, log);
        // The cancelled call must leave no entry behind in the count either.
        Assert.Equal(0, host.Do(() => Runtime.Current.Delayed.Count));
    }
}
