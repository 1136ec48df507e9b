using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Rendering;

/// <summary>Walks the retained renderers for each camera, then the overlay layers, into a sink.</summary>
internal static class RenderPass
{
    public static void Run(Runtime runtime, IDrawSink sink, int width, int height)
    {
        var cameras = runtime.Cameras;
        cameras.Sort();
        var clear = cameras.All.Count > 0 ? cameras.All[0].backgroundColor : Color.black;
        sink.BeginFrame(width, height, clear);
        var viewport = new Rect(0, 0, width, height);
        var renderers = runtime.Renderers.Sorted();
        // Index loops: a foreach over the read-only list views would box an enumerator every frame.
        var all = cameras.All;
        for (var c = 0; c < all.Count; c++)
        {
            var cam = all[c];
            cam.pixelRect = viewport;
            DrawCamera(renderers, sink, cam, cam.View);
        }
        var layers = runtime.RenderLayers;
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            try { layer.Draw(sink, width, height); }
            catch (Exception e) { Diagnostics.Log.Error($"render layer {layer} threw: {e.Message}", e); }
        }
        sink.EndFrame();
    }

    /// <summary>
    /// Draws only <paramref name="camera"/>'s world, on its own background, into a picture of
    /// <paramref name="width"/> x <paramref name="height"/> pixels; the screen overlays are left out and
    /// the camera keeps the viewport of the last frame.
    /// </summary>
    public static void RunCamera(Runtime runtime, IDrawSink sink, Camera camera, int width, int height)
    {
        sink.BeginFrame(width, height, camera.backgroundColor);
        DrawCamera(runtime.Renderers.Sorted(), sink, camera, camera.ViewOf(new Rect(0, 0, width, height)));
        sink.EndFrame();
    }

    private static void DrawCamera(List<Renderer> renderers, IDrawSink sink, Camera cam, WorldView view)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.isActiveAndEnabled || (cam.cullingMask & (1 << (r.layer & 31))) == 0) continue;
            try { r.Draw(sink, view); }
            catch (Exception e) { Diagnostics.Log.Error($"drawing {r} threw: {e.Message}", e); }
        }
    }
}
