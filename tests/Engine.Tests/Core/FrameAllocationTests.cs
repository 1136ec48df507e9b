/*
 * Guards the frame loop against garbage: once warm, ticking and rendering a small scene must not
 * allocate a single managed byte. The test fills a host with a camera, a system and twenty sprites
 * that rotate and run a coroutine, then drives the Runtime directly with a sink that drops every
 * draw. It runs warm-up frames first and compares the thread's allocation counter before and after
 * the measured ones.
 */
using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Tests.Core;

public sealed class FrameAllocationTests
{
    private sealed class Busy : Behaviour
    {
        /// <summary>
        /// The endless routine keeps one coroutine per object resuming in every measured frame.
        /// </summary>
        protected override void Start() => StartCoroutine(Loop());
        protected override void Update() => transform.Rotate(1f);

        private static IEnumerator Loop()
        {
            while (true) yield return null;
        }
    }

    private sealed class NoOpSystem : IEngineSystem
    {
        public void FixedStep(float stepSeconds) { }
    }

    private sealed class DiscardSink : IDrawSink
    {
        public void BeginFrame(int width, int height, Color clear) { }
        public void DrawQuad(Texture texture, Rect source, System.Numerics.Vector2 topLeft, System.Numerics.Vector2 topRight, System.Numerics.Vector2 bottomRight, System.Numerics.Vector2 bottomLeft, Color tint) { }
        public void DrawTriangles(Texture texture, ReadOnlySpan<DrawVertex> vertices) { }
        public void DrawText(string text, string font, float sizePixels, System.Numerics.Vector2 topLeft, Color color) { }
        public void PushClip(Rect screenRect) { }
        public void PopClip() { }
        public void EndFrame() { }
    }

    [Fact]
    public void A_warm_frame_with_behaviours_routines_systems_and_sprites_allocates_nothing()
    {
        using var host = new HeadlessHost();
        host.Do(() =>
        {
            new GameObject("cam").AddComponent<Camera>();
            host.Runtime.AddSystem(new NoOpSystem());
            for (var i = 0; i < 20; i++)
            {
                var go = new GameObject("unit");
                go.AddComponent<Busy>();
                go.AddComponent<SpriteRenderer>().sprite = Sprite.FromTexture(Texture.White);
            }
        });
        // The headless recorder keeps every call as a record; a sink that keeps nothing measures the engine alone.
        var sink = new DiscardSink();
        // One snapshot serves all frames, so the input handed in adds no allocation of its own.
        var input = new HordeSquad.Engine.Input.InputSnapshot();
        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                host.Runtime.Tick(1f / 60f, input);
                host.Runtime.Render(sink, 1080, 1920);
            }
        }
        // One-time costs such as growing lists and first calls fall into these frames, outside the
        // measurement.
        Frames(30);
        // This counter covers the calling thread only, which is why Tick and Render are called
        // straight from here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes over 60 warm frames");
    }
}
