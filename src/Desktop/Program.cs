using HordeSquad.Desktop.Audio;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Content;
using HordeSquad.Game.Content.Audio;
using HordeSquad.Game.Data;
using HordeSquad.Game.Dev;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Desktop;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    /// <summary>Exit code when another game process holds the data folder.</summary>
    public const int AlreadyRunning = 3;

    /// <summary>Starts the window host; returns 0 on a normal exit, 1 when a requested screenshot was not saved, 2 when the window could not start, 3 when another game holds the data folder.</summary>
    public static int Main(string[] args)
    {
        var started = new SystemClock();
        // The run's platform services are this flow's from the first line, so the content task started
        // below registers into the same resources the engine reads later.
        _ = PlatformServices.Current;
        // Every line goes to the log file in the data folder; the console shows only errors.
        using var logFile = new LogFileSink(started);
        Log.SetSinks(new ConsoleLogSink { MinimumLevel = LogLevel.Error }, logFile);
        // Before the rest of the start-up runs: what it compiled and painted last time is done ahead on spare cores.
        var cache = StartupCache.Open(Environment.GetEnvironmentVariable, GameServices.DataFolderNames.AppFolder);
        cache?.CompileAhead();
        var options = DesktopOptions.Parse(args);
        var report = new StartupReport(options.StartupReport, started, Console.Out) { HomeScene = SceneNames.Idle };
        // The game's content tables are made while the fonts and the window are set up.
        if (!options.SinkTest)
        {
            var made = ContentRegistry.Prepare();
            // The list is the game's way to home; a developer scene never goes there.
            if (options.Scene is null) cache?.PaintAhead(made, () => ContentRegistry.Sprites);
        }
        // Before any MonoGame type loads: SDL and OpenAL read these once, at start.
        HeadlessEnvironment.Prepare(Console.Out);
        report.Mark("options read");
        // From here on a stop signal quits through the window's close, which saves; before the window
        // runs, it is acted on by the first frame.
        using var signals = new QuitSignals();
        try
        {
            using var fonts = FontLibrary.CreateDefault();
            if (report.Enabled) fonts.FaceOpened += (name, bytes) => report.Mark($"font {name} opened ({bytes / 1024} KB)");
            report.Mark("fonts installed");
            Runtime? runtime = null;
            IFrameLoop loop;
            if (options.SinkTest)
            {
                loop = new PlaceholderFrameLoop(new FontStashTextMeasurer(fonts));
            }
            else
            {
                var folder = GameServices.Install(args, Environment.GetEnvironmentVariable, new SystemClock(), options.Seed);
                if (folder is null)
                {
                    // A second game on the same folder would clear the first one's save in progress: it stops instead.
                    Console.Error.WriteLine($"Horde Squad is already running with the data folder {GameServices.BusyFolder}; "
                        + $"close it first, or start this one with {DataFolder.Option} and another folder.");
                    return AlreadyRunning;
                }
                folder.Announce(Console.Out);
                if (logFile.Open(folder.Path)) Console.Out.WriteLine("The log is " + logFile.Path);
                // The home screen's music takes a quarter of a second to synthesise, and the intro the sound manager plays
                // in the title's first frame a few dozen milliseconds: both are made beside the start-up, not in its frames.
                if (options.Scene is null)
                {
                    ContentRegistry.Sounds.Prepare("Musics/" + SoundHelper.IdleMusic);
                    ContentRegistry.Sounds.Prepare(SoundLibrary.EffectsFolder + "/" + SoundManager.DefaultIntro);
                }
                report.Mark("game services installed");
                runtime = new Runtime { TextMeasurer = new FontStashTextMeasurer(fonts) };
                if (report.Enabled) runtime.Scenes.sceneLoaded += (scene, _) => report.SceneLoaded(scene.name);
                if (cache is not null) runtime.Scenes.sceneLoaded += (scene, _) => { if (scene.name == SceneNames.Idle) cache.HomeReached(); };
                loop = new GameFrameLoop(runtime, fonts);
                // The title draws with these faces: opened while the window and the root scene are made.
                fonts.OpenAhead(FontLibrary.Bold, FontLibrary.Regular);
            }
            report.Mark("frame loop made");
            using var host = new WindowHost(loop, fonts, options, report) { CloseAsked = () => signals.Received is not null };
            report.Mark("window made");
            using var sound = new MonoGameAudioSink();
            report.Mark("sound device opened");
            if (runtime is not null)
            {
                runtime.Audio.Sink = sound;
                // The developer scenes and the autopilot start exist only when asked for by flag. A bounded run
                // (frames, a straight battle) is for screenshots and checks: no app-open ad over it.
                var developmentRun = options.Frames is not null || options.Battle is not null || options.Autoplay is not null;
                // The root scene's build looks sprites up by the hundred, each under the library's lock: the worker
                // painting ahead waits meanwhile, else every look-up would wait for a picture the build does not need yet.
                cache?.PausePainting();
                var root = options.Scene is null && options.Battle is null && options.Autoplay is null
                    ? GameBoot.Start(runtime, developmentRun: developmentRun)
                    : DevBoot.Start(runtime, options.Scene, options.Battle, options.Seed ?? 0, developmentRun, options.Autoplay, options.AutoplayShots);
                cache?.ResumePainting();
                if (root is not null) PaintAhead(runtime, root);
                report.Mark("boot started");
            }
            host.Run();
            if (options.Autoplay is not null) Console.WriteLine("Autoplay " + (Game.Dev.AutoplayDriver.Summary ?? "stopped before it ended"));
            runtime?.Dispose();
            report.Finish();
            cache?.Save();
            if (signals.Received is { } signal)
            {
                Console.Out.WriteLine($"Stopped by {signal}: quit through the window's close, which saves the game.");
                return 0;
            }
            if (options.Frames is not null && options.ScreenshotPath is not null && host.SavedScreenshot is null) return 1;
            return 0;
        }
        catch (Exception e)
        {
            Log.Error("[Host] the window could not run", e);
            return 2;
        }
    }

    // The pictures of what the first frame shows are painted on first use, inside that frame: a worker paints
    // them while the graphics device is made. Painting is locked per sprite library, so the frame waits at
    // most for the picture in hand.
    private static void PaintAhead(Runtime runtime, Engine.Scenes.Scene root)
    {
        Engine.Rendering.Sprite[] shown = Array.Empty<Engine.Rendering.Sprite>();
        runtime.RunOnMain(() => shown = root.GetRootGameObjects()
            .SelectMany(o => o.GetComponentsInChildren<Engine.UI.Rendering.Image>())
            .Select(i => i.sprite).OfType<Engine.Rendering.Sprite>().Where(s => !s.IsMade).Distinct().ToArray());
        if (shown.Length == 0) return;
        Task.Run(() =>
        {
            foreach (var sprite in shown) _ = sprite.texture;
        });
    }
}
