using System.Numerics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Desktop;

/// <summary>
/// The frame loop behind <c>--sink-test</c>: a small fixed picture, without the engine or the game, that exercises
/// every kind of drawing the window host does, so one screenshot shows the host's drawing works on its own. Escape quits.
/// </summary>
public sealed class PlaceholderFrameLoop : IFrameLoop
{
    /// <summary>Background colour (straight alpha).</summary>
    public static readonly Color Background = new(0.08f, 0.09f, 0.12f);

    /// <summary>Quadrant colours of the procedural texture: top-left, top-right, bottom-left, bottom-right.</summary>
    public static readonly Color[] Quadrants = { new(0.9f, 0.3f, 0.1f), new(0.1f, 0.7f, 0.6f), new(0.95f, 0.8f, 0.2f), new(0.5f, 0.2f, 0.8f) };

    /// <summary>Where the textured quad lands, in pixels (it is drawn unscaled by the window size).</summary>
    public static readonly Rect TexturedQuad = new(40, 40, 200, 200);

    /// <summary>Centre of the rotated green quad, in pixels.</summary>
    public static readonly Vector2 RotatedCentre = new(390, 140);

    /// <summary>Colour of the rotated quad.</summary>
    public static readonly Color RotatedColor = new(0.2f, 0.85f, 0.3f);

    /// <summary>Centre of the triangle fan, in pixels; its centre vertex is white.</summary>
    public static readonly Vector2 FanCentre = new(270, 520);

    /// <summary>The half-transparent bar, drawn over the background (straight alpha 0.5).</summary>
    public static readonly Rect ShadeBar = new(40, 700, 460, 40);

    /// <summary>Colour of the half-transparent bar.</summary>
    public static readonly Color ShadeColor = new(1f, 0.3f, 0.3f, 0.5f);

    /// <summary>Clip rectangle that cuts the yellow quad.</summary>
    public static readonly Rect ClipRect = new(300, 300, 100, 60);

    /// <summary>The yellow quad drawn under <see cref="ClipRect"/>; only the clipped part shows.</summary>
    public static readonly Rect ClippedQuad = new(280, 260, 240, 160);

    /// <summary>A second clip inside <see cref="ClipRect"/>; only their overlap shows the orange quad.</summary>
    public static readonly Rect InnerClipRect = new(360, 330, 100, 100);

    /// <summary>Colour of the quad drawn under both clips.</summary>
    public static readonly Color InnerColor = new(1f, 0.5f, 0f);

    /// <summary>A blue strip drawn after the inner clip ends, so only the outer clip cuts it.</summary>
    public static readonly Rect StripAfterInner = new(280, 350, 240, 6);

    /// <summary>A swatch whose texture is red on the first frame and cyan on every later one.</summary>
    public static readonly Rect LiveSwatch = new(470, 250, 50, 50);

    /// <summary>Top of the title line, in pixels.</summary>
    public const float TitleTop = 800;

    /// <summary>Title text size, in pixels.</summary>
    public const float TitleSize = 64;

    private readonly ITextMeasurer measurer;
    private readonly Texture checker;
    private readonly Texture live = new("placeholder-live", 1, 1) { Smooth = false };
    private int renders;
    private readonly DrawVertex[] fan;
    private float time;

    /// <summary>Makes the scene; <paramref name="measurer"/> centres the title.</summary>
    public PlaceholderFrameLoop(ITextMeasurer measurer)
    {
        this.measurer = measurer;
        checker = MakeChecker();
        fan = new DrawVertex[FanSegments * 3];
    }

    private const int FanSegments = 24;

    /// <summary>Seconds of frame time seen so far.</summary>
    public float Time => time;

    /// <inheritdoc />
    public bool QuitRequested { get; private set; }

    /// <summary>Latest pause state from the host.</summary>
    public bool Paused { get; private set; }

    /// <summary>Latest focus state from the host.</summary>
    public bool Focused { get; private set; } = true;

    /// <inheritdoc />
    public void Tick(float deltaSeconds, InputSnapshot input)
    {
        time += deltaSeconds;
        if (input.KeysHeld.Contains(Key.Escape)) QuitRequested = true;
    }

    /// <inheritdoc />
    public void Render(IDrawSink sink, int width, int height)
    {
        sink.BeginFrame(width, height, Background);
        var q = TexturedQuad;
        sink.DrawQuad(checker, new Rect(0, 0, checker.width, checker.height),
            q.min, new Vector2(q.xMax, q.y), q.max, new Vector2(q.x, q.yMax), Color.white);

        DrawRotated(sink, RotatedCentre, 70, MathF.PI / 6 + time * 0.8f, RotatedColor);
        DrawFan(sink, FanCentre, 120);

        DrawFlat(sink, ShadeBar, ShadeColor);

        sink.PushClip(ClipRect);
        DrawFlat(sink, ClippedQuad, Color.yellow);
        sink.PushClip(InnerClipRect);
        DrawFlat(sink, ClippedQuad, InnerColor);
        sink.PopClip();
        DrawFlat(sink, StripAfterInner, Color.blue);
        sink.PopClip();

        // Edited after its first upload: the host must notice the new version and upload it again.
        var wanted = renders++ == 0 ? Color.red : Color.cyan;
        if (live.GetPixel(0, 0) != wanted)
        {
            live.SetPixel(0, 0, wanted);
            live.MarkChanged();
        }
        var l = LiveSwatch;
        sink.DrawQuad(live, new Rect(0, 0, 1, 1), l.min, new Vector2(l.xMax, l.y), l.max, new Vector2(l.x, l.yMax), Color.white);

        const string title = "Horde Squad";
        var size = measurer.Measure(title, "Bold", TitleSize);
        sink.DrawText(title, "Bold", TitleSize, new Vector2(MathF.Round((width - size.X) / 2), TitleTop), Color.white);
        sink.EndFrame();
    }

    /// <inheritdoc />
    public void SetPaused(bool paused) => Paused = paused;

    /// <inheritdoc />
    public void SetFocused(bool focused) => Focused = focused;

    /// <inheritdoc />
    public void Quit() => QuitRequested = true;

    private static void DrawFlat(IDrawSink sink, Rect r, Color color) =>
        sink.DrawQuad(Texture.White, new Rect(0, 0, 1, 1), r.min, new Vector2(r.xMax, r.y), r.max, new Vector2(r.x, r.yMax), color);

    private static void DrawRotated(IDrawSink sink, Vector2 centre, float half, float angle, Color color)
    {
        var (s, c) = MathF.SinCos(angle);
        Vector2 Corner(float x, float y) => centre + new Vector2(x * c - y * s, x * s + y * c);
        sink.DrawQuad(Texture.White, new Rect(0, 0, 1, 1), Corner(-half, -half), Corner(half, -half), Corner(half, half), Corner(-half, half), color);
    }

    private void DrawFan(IDrawSink sink, Vector2 centre, float radius)
    {
        for (var i = 0; i < FanSegments; i++)
        {
            float a0 = i * MathF.Tau / FanSegments, a1 = (i + 1) * MathF.Tau / FanSegments;
            fan[i * 3] = new DrawVertex(centre, new Vector2(0.5f, 0.5f), Color.white);
            fan[i * 3 + 1] = new DrawVertex(centre + radius * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), new Vector2(0.5f, 0.5f), Hue(i / (float)FanSegments));
            fan[i * 3 + 2] = new DrawVertex(centre + radius * new Vector2(MathF.Cos(a1), MathF.Sin(a1)), new Vector2(0.5f, 0.5f), Hue((i + 1) / (float)FanSegments));
        }
        sink.DrawTriangles(Texture.White, fan);
    }

    private static Color Hue(float t)
    {
        t = (t % 1f) * 6f;
        float x = 1 - MathF.Abs(t % 2f - 1);
        return (int)t switch
        {
            0 => new Color(1, x, 0), 1 => new Color(x, 1, 0), 2 => new Color(0, 1, x),
            3 => new Color(0, x, 1), 4 => new Color(x, 0, 1), _ => new Color(1, 0, x),
        };
    }

    // Four flat quadrants with a one-pixel white frame, drawn without smoothing so every pixel stays exact.
    private static Texture MakeChecker()
    {
        var t = new Texture("placeholder-checker", 16, 16) { Smooth = false };
        for (var y = 0; y < 16; y++)
            for (var x = 0; x < 16; x++)
            {
                var edge = x == 0 || y == 0 || x == 15 || y == 15;
                t.SetPixel(x, y, edge ? Color.white : Quadrants[(y < 8 ? 0 : 2) + (x < 8 ? 0 : 1)]);
            }
        t.MarkChanged();
        return t;
    }
}
