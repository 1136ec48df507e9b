using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Desktop;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    /// <summary>Starts the window host; returns 0 on a normal exit, 1 when a requested screenshot was not saved, 2 when the window could not start.</summary>
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args);
        // Before any MonoGame type loads: SDL and OpenAL read these once, at start.
        HeadlessEnvironment.Prepare();
        try
        {
            using var fonts = FontLibrary.CreateDefault();
            var loop = new PlaceholderFrameLoop(new FontStashTextMeasurer(fonts));
            using var host = new WindowHost(loop, fonts, options);
            host.Run();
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
