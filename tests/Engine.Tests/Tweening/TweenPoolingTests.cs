/*
 * Measures allocated bytes around a fixed burst of tweens, first for starting them and then for
 * updating them to their end. The burst runs once beforehand to fill the pools, and the same burst
 * is measured afterwards, so the bodies it needs are exactly those that were returned. The pool
 * count is compared before, during and after to show that bodies are neither left over nor lost.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Tweening;

namespace HordeSquad.Engine.Tests.Tweening;

/// <summary>Once the pools are warm, starting and running the common kinds allocates nothing.</summary>
public class TweenPoolingTests
{
    /// <summary>
    /// One shared delegate, since creating a delegate inside the measured burst would count as an
    /// allocation.
    /// </summary>
    private static readonly Action NoOp = static () => { };

    [Fact]
    public void Warm_tweens_reuse_pooled_bodies_and_the_frame_update_allocates_nothing()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var transforms = host.Do(() => Enumerable.Range(0, 8).Select(i => new GameObject($"u{i}").transform).ToArray());
        var group = new FakeGroup();
        var rect = new FakeRect();

        void Burst()
        {
            foreach (var t in transforms)
            {
                t.TweenMoveX(3f, 0.3f);
                t.TweenScale(1.2f, 0.2f).SetLoops(2, LoopType.Yoyo);
                t.TweenLocalRotate(90f, 0.3f);
            }
            group.TweenFade(0f, 0.3f).SetUpdate(true).OnComplete(NoOp);
            rect.TweenAnchorPosY(10f, 0.2f).SetDelay(0.1f);
            Tweens.Sequence().Append(rect.TweenAnchorPosX(5f, 0.1f)).AppendInterval(0.1f).AppendCallback(NoOp);
            Tweens.DelayedCall(0.2f, NoOp).SetId("pulse");
        }

        host.Do(Burst);
        host.Step(6);
        Assert.Equal(0, Tweens.ActiveCount);
        var pooled = host.Do(() => TweenSystem.Current.PooledCount);

        var startBytes = host.Do(() =>
        {
            // The counter covers the current thread only, so both readings and the work between
            // them must stay in one delegate.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Burst();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(0, startBytes);
        // An empty pool shows that the second burst took every body the first one had returned.
        Assert.Equal(0, host.Do(() => TweenSystem.Current.PooledCount));

        host.Step(); // leave the frame they were made in, so the updates below move them
        var runBytes = host.Do(() =>
        {
            IEngineSystem system = TweenSystem.Current;
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Calling the system directly keeps the rest of the host's frame out of the
            // measurement. The updates run the tweens to their end, so returning bodies to the
            // pool is measured too.
            for (var i = 0; i < 6; i++) system.Update();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(0, runBytes);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Equal(pooled, host.Do(() => TweenSystem.Current.PooledCount));
    }
}
