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
            var view = cam.View;
            for (var i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if (!r.isActiveAndEnabled || (cam.cullingMask & (1 << (r.layer & 31))) == 0) continue;
                try { r.Draw(sink, view); }
                catch (Exception e) { Diagnostics.Log.Error($"drawing {r} threw: {e.Message}", e); }
            }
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
}
