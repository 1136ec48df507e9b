using HordeSquad.Desktop.Audio;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Data;

namespace HordeSquad.Desktop;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    /// <summary>Starts the window host; returns 0 on a normal exit, 1 when a requested screenshot was not saved, 2 when the window could not start.</summary>
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args);
        // Before any MonoGame type loads: SDL and OpenAL read these once, at start.
        HeadlessEnvironment.Prepare(Console.Out);
        try
        {
            using var fonts = FontLibrary.CreateDefault();
            Runtime? runtime = null;
            IFrameLoop loop;
            if (options.SinkTest)
            {
                loop = new PlaceholderFrameLoop(new FontStashTextMeasurer(fonts));
            }
            else
            {
                var folder = GameServices.Install(args, Environment.GetEnvironmentVariable, new SystemClock(), options.Seed);
                folder.Announce(Console.Out);
                runtime = new Runtime { TextMeasurer = new FontStashTextMeasurer(fonts) };
                loop = new GameFrameLoop(runtime, fonts);
            }
            using var host = new WindowHost(loop, fonts, options);
            using var sound = new MonoGameAudioSink();
            if (runtime is not null)
            {
                runtime.Audio.Sink = sound;
                GameBoot.Start(runtime, options.Scene, options.Battle);
            }
            host.Run();
            runtime?.Dispose();
            if (options.Frames is not null && options.ScreenshotPath is not null && host.SavedScreenshot is null) return 1;
            return 0;
        }
        catch (Exception e)
        {
            Log.Error("[Host] the window could not run", e);
            return 2;
        }
    }
}
