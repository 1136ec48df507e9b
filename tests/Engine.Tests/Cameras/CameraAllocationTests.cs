/*
 * Checks that a virtual camera with damping, lookahead and a polygon confiner updates without
 * allocating managed memory. After a warm-up it compares the thread's allocation counter before
 * and after 600 direct UpdateState calls, so the host's own frame work stays out of the figure.
 */
using System.Numerics;
using HordeSquad.Engine.Cameras;

namespace HordeSquad.Engine.Tests.Cameras;

public sealed class CameraAllocationTests
{
    [Fact]
    public void Following_and_confining_to_a_polygon_allocates_nothing_once_warm()
    {
        using var rig = new CameraRig();
        var target = rig.Target(0, 0);
        var cam = rig.Virtual(target, damping: 0.3f);
        rig.Host.Do(() =>
        {
            cam.LookaheadTime = 0.2f;
            cam.gameObject.AddComponent<CameraConfiner>().SetPolygon(new[]
            {
                new Vector2(-30, -35), new Vector2(-30, 45), new Vector2(0, 45), new Vector2(0, -5), new Vector2(50, -5), new Vector2(50, -35),
            });
        });
        rig.Host.Step(2);
        rig.Host.Do(() =>
        {
            void Run(int frames)
            {
                for (var i = 0; i < frames; i++)
                {
                    // The target swings to 60 across and 40 up, past the polygon's edges, so the
                    // confiner has to act.
                    target.position = new Vector3(60f * MathF.Sin(i * 0.05f), 40f * MathF.Cos(i * 0.03f), 0);
                    cam.UpdateState(1f / 60f, 0.5625f);
                }
            }
            // One-time allocations fall into these ten frames. The counter is per thread, so both
            // readings and the run stay in one callback.
            Run(10);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Run(600);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        });
    }
}
