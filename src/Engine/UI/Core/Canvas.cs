using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Engine.UI.Core;

/// <summary>
/// The root of a UI tree. A screen canvas lays its children out in reference pixels (1080x1920
/// portrait by default) and is scaled uniformly into the window; a world canvas is a rectangle in the
/// world seen through a camera. Canvases draw after the world, lowest <see cref="sortingOrder"/> first,
/// and inside a canvas in hierarchy order (later siblings on top).
/// </summary>
public sealed class Canvas : Behaviour, IEngineHooks
{
    private Vector2 reference = new(1080f, 1920f);
    [NonCloned] internal long registrationStamp;

    /// <summary>Screen overlay (default), screen camera or world space.</summary>
    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>Order among root canvases (and nested canvases that override sorting); lower draws first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>A nested canvas that sorts on its own instead of drawing in its parent's hierarchy order.</summary>
    public bool overrideSorting { get; set; }

    /// <summary>The camera a world canvas is seen through (the main camera when unset).</summary>
    public Camera? worldCamera { get; set; }

    /// <summary>The resolution the layout is authored for, reference pixels; bad values read as 1080x1920.</summary>
    public Vector2 referenceResolution
    {
        get => reference;
        set => reference = value.X > 0 && value.Y > 0 && float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : new Vector2(1080f, 1920f);
    }

    /// <summary>Letterboxed uniform fit (default) or the width/height match blend.</summary>
    public CanvasScaleMode scaleMode { get; set; } = CanvasScaleMode.Letterbox;

    /// <summary>For <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 matches the width, 1 the height.</summary>
    public float matchWidthOrHeight { get; set; }

    /// <summary>Sprite pixels per reference pixel come from this: a sprite of this many pixels per unit draws 1:1.</summary>
    public float referencePixelsPerUnit { get; set; } = 100f;

    /// <summary>Screen pixels per reference pixel for a screen canvas (1 for a world canvas).</summary>
    public float scaleFactor { get; private set; } = 1f;

    /// <summary>The window area a screen canvas covers, screen pixels (y down).</summary>
    public Rect screenRect { get; private set; } = new(0, 0, 1080, 1920);

    /// <summary>True for the overlay and camera modes.</summary>
    public bool isScreenSpace => renderMode != RenderMode.WorldSpace;

    /// <summary>The canvas's rectangle transform.</summary>
    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    /// <summary>True when no enabled canvas sits above this one.</summary>
    public bool isRootCanvas => ParentCanvas() is null;

    /// <summary>The top-most enabled canvas of this hierarchy (this one when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var top = this;
            for (var c = ParentCanvas(); c is not null; c = c.ParentCanvas()) top = c;
            return top;
        }
    }

    /// <summary>A UI world point (reference pixels for a screen canvas at rest) to screen pixels.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        if (!TryGetCanvasToScreen(null, out var m)) return new Vector2(world.X, world.Y);
        var local = transform.InverseTransformPoint(world);
        return Vector2.Transform(new Vector2(local.X, local.Y), m);
    }

    /// <summary>Screen pixels to a UI world point on this canvas's plane.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        if (!TryGetCanvasToScreen(null, out var m) || !Matrix3x2.Invert(m, out var inv)) return new Vector3(screen, 0);
        var local = Vector2.Transform(screen, inv);
        return transform.TransformPoint(new Vector3(local, 0));
    }

    /// <summary>Canvas local space (reference pixels, origin at the centre) to screen pixels.</summary>
    internal bool TryGetCanvasToScreen(Camera? camera, out Matrix3x2 m)
    {
        if (isScreenSpace)
        {
            var r = rectTransform.rect;
            var s = scaleFactor;
            var area = screenRect;
            m = Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(area.x - r.xMin * s, area.y + r.yMax * s);
            return true;
        }
        var cam = camera ?? worldCamera ?? Camera.main;
        if (cam is null || !cam.IsAlive)
        {
            m = Matrix3x2.Identity;
            return false;
        }
        var view = cam.View;
        var ppu = view.PixelsPerUnit;
        var vp = view.Viewport;
        var toScreen = Matrix3x2.CreateScale(ppu, -ppu) * Matrix3x2.CreateTranslation(
            vp.x + vp.width * 0.5f - view.Center.X * ppu, vp.y + vp.height * 0.5f + view.Center.Y * ppu);
        m = transform.localToWorld * toScreen;
        return true;
    }

    /// <summary>Fits a screen canvas into a back buffer of the given size in pixels and sizes its rectangle.</summary>
    internal void FitToScreen(int width, int height)
    {
        if (!isScreenSpace || !isRootCanvas)
        {
            scaleFactor = 1f;
            return;
        }
        var w = Math.Max(1, width);
        var h = Math.Max(1, height);
        var fit = ScaleFor(w, h, reference, scaleMode, matchWidthOrHeight);
        scaleFactor = fit.Scale;
        screenRect = fit.Area;
        var rt = rectTransform;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = fit.CanvasSize;
    }

    /// <summary>The scale, covered window area and canvas size (reference pixels) for a window of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public static (float Scale, Rect Area, Vector2 CanvasSize) ScaleFor(int width, int height, Vector2 referenceResolution,
        CanvasScaleMode mode = CanvasScaleMode.Letterbox, float match = 0f)
    {
        float w = Math.Max(1, width), h = Math.Max(1, height);
        var rw = referenceResolution.X > 0 ? referenceResolution.X : 1080f;
        var rh = referenceResolution.Y > 0 ? referenceResolution.Y : 1920f;
        if (mode == CanvasScaleMode.MatchWidthOrHeight)
        {
            var t = Math.Clamp(float.IsFinite(match) ? match : 0f, 0f, 1f);
            var s = MathF.Exp(MathF.Log(w / rw) * (1f - t) + MathF.Log(h / rh) * t);
            return (s, new Rect(0, 0, w, h), new Vector2(w / s, h / s));
        }
        var scale = MathF.Min(w / rw, h / rh);
        var areaW = rw * scale;
        var areaH = rh * scale;
        return (scale, new Rect((w - areaW) * 0.5f, (h - areaH) * 0.5f, areaW, areaH), new Vector2(rw, rh));
    }

    private Canvas? ParentCanvas()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            var comps = t.gameObject.GetAllComponents();
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas c && c.IsAlive && c.enabled) return c;
        }
        return null;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        var ui = UISystem.For(Runtime.Current);
        FitToScreen(ui.ScreenWidth, ui.ScreenHeight);
    }

    void IEngineHooks.OnEngineEnable()
    {
        var runtime = Runtime.Current;
        UISystem.For(runtime).Register(this);
        runtime.GetOrAddSystem<EventSystem>();
    }

    void IEngineHooks.OnEngineDisable() => UISystem.For(Runtime.Current).Unregister(this);
}
