using System.Numerics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Layout;

namespace HordeSquad.Engine.UI.Rendering;

/// <summary>
/// The engine's UI service: knows the enabled canvases and the window size, runs the layout pass,
/// draws every canvas after the world (as a render layer) and answers raycasts. One per engine,
/// made when the first canvas is enabled.
/// </summary>
public sealed class UISystem : IEngineSystem, IRenderLayer
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> drawOrder = new();
    private readonly UIWalker walker = new();
    private UIDrawContext? context;
    private long stamp;

    /// <summary>The UI service of <paramref name="runtime"/>, made and registered on first use.</summary>
    public static UISystem For(Runtime runtime)
    {
        var s = runtime.GetSystem<UISystem>();
        if (s is not null) return s;
        s = new UISystem();
        runtime.AddSystem(s);
        runtime.AddRenderLayer(s);
        return s;
    }

    /// <summary>The current engine's UI service.</summary>
    public static UISystem current => For(Runtime.Current);

    /// <summary>Draws after other overlays of lower order; runs late among engine systems.</summary>
    public int Order => 1000;

    /// <summary>Back-buffer width of the last drawn frame, pixels (1080 before the first frame).</summary>
    public int ScreenWidth { get; private set; } = 1080;

    /// <summary>Back-buffer height of the last drawn frame, pixels (1920 before the first frame).</summary>
    public int ScreenHeight { get; private set; } = 1920;

    /// <summary>Enabled canvases in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Tells the UI the window size in pixels before a frame draws (the draw pass also does).</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        for (var i = 0; i < canvases.Count; i++) canvases[i].FitToScreen(ScreenWidth, ScreenHeight);
    }

    /// <summary>The first enabled root screen canvas in draw order, or null.</summary>
    public Canvas? FirstScreenCanvas()
    {
        SortCanvases();
        foreach (var c in drawOrder)
            if (c.isScreenSpace && c.isRootCanvas) return c;
        return null;
    }

    /// <summary>Fits canvases to the window and brings layout groups and fitters up to date.</summary>
    public void Prepare()
    {
        SortCanvases();
        for (var i = 0; i < drawOrder.Count; i++)
        {
            var c = drawOrder[i];
            c.FitToScreen(ScreenWidth, ScreenHeight);
            if (c.isRootCanvas) LayoutPass.Run(c.rectTransform, false);
        }
    }

    /// <summary>The top-most raycast-target graphic under a screen point (pixels), or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => Raycast(screenPoint, out _);

    /// <summary>Every raycast-target graphic under a screen point, top-most first, into <paramref name="results"/>.</summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        results.Clear();
        var items = BuildItems();
        for (var i = items.Count - 1; i >= 0; i--)
            if (Hits(items[i], screenPoint)) results.Add(items[i].graphic!);
    }

    internal Graphic? Raycast(Vector2 screenPoint, out Canvas? canvas)
    {
        var items = BuildItems();
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (!Hits(items[i], screenPoint)) continue;
            canvas = items[i].canvas;
            return items[i].graphic;
        }
        canvas = null;
        return null;
    }

    private static bool Hits(in UIItem item, Vector2 p)
    {
        if (item.kind != UIItemKind.Graphic || !item.blocksRaycasts) return false;
        var g = item.graphic!;
        if (!g.raycastTarget || !g.IsAlive) return false;
        if (item.clipped && !item.clip.Contains(p)) return false;
        if (!Matrix3x2.Invert(item.toScreen, out var inv)) return false;
        return g.Raycast(Vector2.Transform(p, inv));
    }

    /// <inheritdoc />
    public void Draw(IDrawSink sink, int width, int height)
    {
        if (width != ScreenWidth || height != ScreenHeight) SetScreenSize(width, height);
        var items = BuildItems();
        context ??= new UIDrawContext(sink);
        context.Sink = sink;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            switch (item.kind)
            {
                case UIItemKind.PushClip: sink.PushClip(item.clip); break;
                case UIItemKind.PopClip: sink.PopClip(); break;
                case UIItemKind.Particles:
                    if (!item.visible || item.alpha <= 0f) break;
                    try { item.particles!.DrawParticles(sink, item.toScreen, item.alpha); }
                    catch (Exception e) { Diagnostics.Log.Error($"drawing {item.particles} threw: {e.Message}", e); }
                    break;
                default:
                    if (!item.visible || item.alpha <= 0f) break;
                    try { item.graphic!.DrawInto(context, item.toScreen, item.alpha); }
                    catch (Exception e) { Diagnostics.Log.Error($"drawing {item.graphic} threw: {e.Message}", e); }
                    break;
            }
        }
    }

    internal List<UIItem> BuildItems()
    {
        Prepare();
        walker.Begin();
        for (var i = 0; i < drawOrder.Count; i++) walker.AddCanvas(drawOrder[i], ScreenWidth, ScreenHeight);
        return walker.Items;
    }

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.registrationStamp = ++stamp;
        canvases.Add(canvas);
        canvas.FitToScreen(ScreenWidth, ScreenHeight);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Root canvases and self-sorting nested ones: sorting order, then the order they were enabled in.</summary>
    private void SortCanvases()
    {
        drawOrder.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsAlive || !c.isActiveAndEnabled) continue;
            if (c.isRootCanvas || c.overrideSorting) drawOrder.Add(c);
        }
        for (var i = 1; i < drawOrder.Count; i++)
        {
            var x = drawOrder[i];
            var j = i - 1;
            while (j >= 0 && Compare(drawOrder[j], x) > 0)
            {
                drawOrder[j + 1] = drawOrder[j];
                j--;
            }
            drawOrder[j + 1] = x;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        var c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.registrationStamp.CompareTo(b.registrationStamp);
    }
}
