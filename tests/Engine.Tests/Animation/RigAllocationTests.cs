/*
 * Guards against garbage created per frame by a playing rig. One rig runs two tracks, an event
 * listener and an aim target, is updated and drawn until warm, and is then measured over 600 more
 * frames. The draw sink only counts quads, so any allocation measured comes from the rig, its
 * renderer or the loop itself.
 */
using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Tests.Animation;

public sealed class RigAllocationTests
{
    private sealed class NullSink : IDrawSink
    {
        public int Quads;
        public void BeginFrame(int width, int height, Color clear) { }
        public void DrawQuad(Texture t, Rect s, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color tint) => Quads++;
        public void DrawTriangles(Texture texture, ReadOnlySpan<DrawVertex> vertices) { }
        public void DrawText(string text, string font, float sizePixels, Vector2 topLeft, Color color) { }
        public void PushClip(Rect screenRect) { }
        public void PopClip() { }
        public void EndFrame() { }
    }

    [Fact]
    public void Playing_firing_posing_and_drawing_a_warm_rig_allocates_nothing()
    {
        using var host = new HeadlessHost();
        host.Do(() =>
        {
            var rig = RigFixture.Spawn();
            var state = rig.AnimationState!;
            state.SetAnimation(0, "run", true);
            state.SetAnimation(1, "shoot", true).MixDuration = 0f;
            var shots = 0;
            state.Event += (_, _) => shots++;
            rig.SetAimTarget(new Vector3(3f, 2f, 0f));
            var sink = new NullSink();
            var view = new WorldView(Vector2.Zero, 13f, new Rect(0, 0, 1080, 1920));
            var renderer = rig.rigRenderer!;
            // Warm-up: buffers that are created or grown on first use are allocated here, before
            // the first reading.
            for (var i = 0; i < 60; i++)
            {
                rig.UpdateAnimation(1f / 60f);
                renderer.Draw(sink, view);
            }

            // This counter covers the current thread only, so the rig has to be updated and drawn
            // on the thread that reads it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 600; i++)
            {
                rig.UpdateAnimation(i % 50 == 0 ? 0.9f : 1f / 60f); // long frames pass several events at once
                renderer.Draw(sink, view);
            }
            // Read before the asserts, which may allocate themselves.
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, allocated);
            // Shows that the loop did real work, since a rig that neither fires nor draws would
            // pass the check above. Both counts include the warm-up.
            Assert.True(shots > 20 && sink.Quads > 600 * 6);
        });
    }
}
