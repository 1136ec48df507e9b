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
        foreach (var cam in cameras.All)
        {
            cam.pixelRect = viewport;
            var view = cam.View;
            foreach (var r in renderers)
            {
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
