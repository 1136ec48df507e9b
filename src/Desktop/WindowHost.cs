using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Platform;
using Rendering = HordeSquad.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace HordeSquad.Desktop;

/// <summary>
/// The game's window: a resizable portrait MonoGame window that runs the engine's frame loop once per
/// update and its draw pass once per draw. The engine letterboxes; this host only reports the back buffer size.
/// </summary>
public sealed class WindowHost : Microsoft.Xna.Framework.Game
{
    /// <summary>Window width at start, in pixels.</summary>
    public const int StartWidth = 540;

    /// <summary>Window height at start, in pixels.</summary>
    public const int StartHeight = 960;

    /// <summary>The log line written when the window starts the game's quit.</summary>
    public const string QuitLine = "[Host] the window is closing: quitting the game";

    /// <summary>Window title.</summary>
    public const string Title = "Horde Squad";

    private readonly IFrameLoop loop;
    private readonly FontLibrary fonts;
    private readonly DesktopOptions options;
    private readonly StartupReport? report;
    private readonly GraphicsDeviceManager graphics;
    private readonly InputSnapshot snapshot = new();
    private MonoGameDrawSink? sink;
    private MonoGameInputSource? input;
    private bool quitSent;
    private bool drawBeforeExit;
    private bool resizing;
    private bool tickedSinceDraw;
    private int appliedFrameRate = 60;

    /// <summary>
    /// Makes the window for <paramref name="loop"/>, drawing text with <paramref name="fonts"/> (owned by the
    /// caller) and obeying <paramref name="options"/> (--frames, --screenshot); start-up steps go to <paramref name="report"/>
    /// when given. Call <see cref="Game.Run()"/> to start.
    /// </summary>
    public WindowHost(IFrameLoop loop, FontLibrary fonts, DesktopOptions options, StartupReport? report = null)
    {
        this.loop = loop;
        this.fonts = fonts;
        this.options = options;
        this.report = report;
        var (width, height) = WindowFit.FirstSize(WindowFit.DisplaySize());
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = Title;
    }

    /// <summary>Asked from any thread for the window to close as if its close button was pressed; null when nothing asks.</summary>
    public Func<bool>? CloseAsked { get; set; }

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Where the screenshot went once it was saved; null before or when none was asked for.</summary>
    public string? SavedScreenshot { get; private set; }

    /// <summary>The draw sink, available once the graphics device exists.</summary>
    public MonoGameDrawSink? Sink => sink;

    /// <inheritdoc />
    protected override void Initialize()
    {
        report?.Mark("graphics device made");
        Window.ClientSizeChanged += OnClientSizeChanged;
        base.Initialize();
    }

    /// <inheritdoc />
    protected override void LoadContent()
    {
        sink = new MonoGameDrawSink(GraphicsDevice, fonts);
        input = new MonoGameInputSource(Window, BackBufferSize);
        var pp = GraphicsDevice.PresentationParameters;
        Log.Info($"[Host] {GraphicsDevice.Adapter.Description}; back buffer {pp.BackBufferWidth}x{pp.BackBufferHeight}");
        if (DeviceInfo.Current is DesktopDeviceInfo device)
        {
            device.graphicsDeviceName = GraphicsDevice.Adapter.Description;
            device.graphicsDeviceVersion = "OpenGL (" + GraphicsProfile.HiDef + ")";
        }
        report?.Mark("draw sink ready");
    }

    /// <inheritdoc />
    protected override void Update(GameTime gameTime)
    {
        // Camera captures asked for during the last frame are rendered now, with the world exactly as
        // that frame left it; the next draw clears the back buffer anyway.
        if (sink is not null && loop.Captures is { HasPendingCameras: true } shots) shots.FulfilCameras(RenderCamera);
        // A --frames run ticks exactly once per drawn frame: when the machine lags, the fixed step would
        // otherwise run catch-up updates, and frame N would show more game time than N steps.
        if (options.Frames is not null && tickedSinceDraw)
        {
            base.Update(gameTime);
            return;
        }
        tickedSinceDraw = true;
        // The scripted click goes through SDL's queue like a real one, so the next poll sees it.
        if (options.Click is { } click && click.Frame == FramesDrawn + 1) input?.PushClick(click.X, click.Y);
        input?.Poll(snapshot);
        loop.Tick((float)gameTime.ElapsedGameTime.TotalSeconds, snapshot);
        ApplyPacing();
        // A bounded run the game itself ends (the autoplay) still keeps its last frame as the screenshot: drawn once more, then closed.
        if (loop.QuitRequested || CloseAsked?.Invoke() == true)
        {
            if (options.Frames is not null && options.ScreenshotPath is not null && SavedScreenshot is null && !drawBeforeExit) drawBeforeExit = true;
            else Exit();
        }
        base.Update(gameTime);
        report?.Updated();
    }

    // The game sets its pacing from its own scripts; the window follows between frames, touching
    // the device only when vertical sync really changes.
    private void ApplyPacing()
    {
        var rate = loop.TargetFrameRate;
        if (rate > 0 && rate != appliedFrameRate)
        {
            appliedFrameRate = rate;
            TargetElapsedTime = TimeSpan.FromSeconds(1.0 / rate);
        }
        var vsync = loop.VSyncCount > 0;
        if (vsync == graphics.SynchronizeWithVerticalRetrace) return;
        graphics.SynchronizeWithVerticalRetrace = vsync;
        graphics.ApplyChanges();
        Log.Info($"[Host] vertical sync {(vsync ? "on" : "off")}, aiming at {appliedFrameRate} frames a second");
    }

    /// <inheritdoc />
    protected override void Draw(GameTime gameTime)
    {
        if (sink is null) return;
        tickedSinceDraw = false;
        FramesDrawn++;
        var size = BackBufferSize();
        var last = (options.Frames is int n && FramesDrawn >= n) || drawBeforeExit;
        var shotPath = last ? options.ScreenshotPath : null;
        var capture = loop.Captures is { HasPending: true } asked ? asked : null;
        if (shotPath is not null || capture is not null) DrawThroughTarget(shotPath, capture, size);
        else
        {
            loop.Render(sink, size.X, size.Y);
        }
        base.Draw(gameTime);
        report?.Drawn();
        if (last) Exit();
    }

    /// <inheritdoc />
    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        loop.SetPaused(false);
        loop.SetFocused(true);
    }

    /// <inheritdoc />
    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        loop.SetFocused(false);
        loop.SetPaused(true);
    }

    /// <inheritdoc />
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (!quitSent)
        {
            quitSent = true;
            Log.Info(QuitLine);
            loop.Quit();
        }
        base.OnExiting(sender, args);
    }

    /// <inheritdoc />
    protected override void UnloadContent()
    {
        input?.Dispose();
        sink?.Dispose();
        base.UnloadContent();
    }

    private Point BackBufferSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return new Point(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    // A frame to keep (the --screenshot frame, or one the game asked to capture) goes into an
    // off-screen target so it can be read back, then is shown as usual.
    private void DrawThroughTarget(string? path, Rendering.FrameCaptureSystem? capture, Point size)
    {
        using var target = new RenderTarget2D(GraphicsDevice, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(target);
        loop.Render(sink!, size.X, size.Y);
        GraphicsDevice.SetRenderTarget(null);
        if (capture is not null) capture.Fulfil(ReadBack(target, size));
        if (path is not null) SaveScreenshot(target, path, size);
        using var blit = new SpriteBatch(GraphicsDevice);
        GraphicsDevice.Clear(Color.Black);
        blit.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp);
        blit.Draw(target, Vector2.Zero, Color.White);
        blit.End();
    }

    // HiDef's largest render target side; a bigger capture is refused rather than left to the driver.
    private const int LargestTarget = 4096;

    // One camera into its own off-screen target of the asked size, read back into a texture.
    private Rendering.Texture? RenderCamera(Rendering.Camera camera, int width, int height)
    {
        if (width > LargestTarget || height > LargestTarget)
        {
            Log.Error($"[Host] a {width}x{height} camera capture is larger than the device allows ({LargestTarget} a side)");
            return null;
        }
        using var target = new RenderTarget2D(GraphicsDevice, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(target);
        try { loop.RenderCamera(sink!, camera, width, height); }
        finally { GraphicsDevice.SetRenderTarget(null); }
        return ReadBack(target, new Point(width, height));
    }

    // The target's colour format is bytes r, g, b, a: read as words they are the texture's 0xAABBGGRR.
    private static Rendering.Texture? ReadBack(RenderTarget2D target, Point size)
    {
        try
        {
            var frame = new Rendering.Texture("frame capture", size.X, size.Y);
            target.GetData(frame.Pixels);
            return frame;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NotSupportedException)
        {
            Log.Error($"[Host] could not read the frame back: {e.Message}", e);
            return null;
        }
    }

    private void SaveScreenshot(RenderTarget2D target, string path, Point size)
    {
        try
        {
            AtomicFile.Write(Path.GetFullPath(path), stream => target.SaveAsPng(stream, size.X, size.Y), keepBackup: false);
            SavedScreenshot = Path.GetFullPath(path);
            Log.Info($"[Host] screenshot saved to {SavedScreenshot}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"[Host] could not save the screenshot to {path}", e);
        }
    }

    // Dragging the window edge: adopt the new size as the back buffer, the engine rescales its canvas to it.
    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (resizing) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight) return;
        resizing = true;
        try
        {
            graphics.PreferredBackBufferWidth = bounds.Width;
            graphics.PreferredBackBufferHeight = bounds.Height;
            graphics.ApplyChanges();
        }
        finally
        {
            resizing = false;
        }
    }
}
