using System.Diagnostics;
using StbImageSharp;

namespace HordeSquad.Desktop.Tests;

/// <summary>
/// Runs the real desktop build once as a child process, offscreen and silent, for a few frames with a
/// screenshot; the window tests read the result. A child process keeps SDL and the GL context out of the test host.
/// </summary>
public class WindowRunFixture : IDisposable
{
    public const int Frames = 10;

    /// <summary>The seed every run starts from unless its fixture passes one.</summary>
    public const string DefaultSeed = "1";

    private readonly TempFolder temp = new();

    public WindowRunFixture() : this("--sink-test") { }

    protected WindowRunFixture(params string[] extraArgs) : this(Frames, new Dictionary<string, string>(), extraArgs) { }

    /// <summary>A run of <paramref name="frames"/> frames with <paramref name="environment"/> added to the child's environment.</summary>
    protected WindowRunFixture(int frames, IReadOnlyDictionary<string, string> environment, params string[] extraArgs)
        : this(frames, environment, null, extraArgs) { }

    /// <summary>As above, with <paramref name="prepare"/> run on the (empty) data folder before the game starts.</summary>
    protected WindowRunFixture(int frames, IReadOnlyDictionary<string, string> environment, Action<string>? prepare, params string[] extraArgs)
        : this(TimeSpan.FromMinutes(2), frames, environment, prepare, extraArgs) { }

    /// <summary>As above, for a run that may take up to <paramref name="hangGuard"/> (a whole game played in the window).</summary>
    protected WindowRunFixture(TimeSpan hangGuard, int frames, IReadOnlyDictionary<string, string> environment, Action<string>? prepare, params string[] extraArgs)
    {
        Folder = temp.Path;
        prepare?.Invoke(Path.Combine(Folder, "data"));
        // A folder that does not exist yet: the host must make it.
        ScreenshotPath = Path.Combine(Folder, "nested", "deeper", "shot.png");
        var dll = Path.Combine(AppContext.BaseDirectory, "HordeSquad.Desktop.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Folder,
        };
        // A fixed seed (a fixture's own --seed comes later and wins): the units' random choices replay the
        // same way every run, so frame N shows the same fight however loaded the machine is.
        foreach (var a in new[] { dll, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", ScreenshotPath, "--seed", DefaultSeed }.Concat(extraArgs)) start.ArgumentList.Add(a);
        // The game keeps its save and settings here, never in the user's real data folder.
        start.Environment["HORDE_SQUAD_DATA_DIR"] = Path.Combine(Folder, "data");
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (key, value) in environment) start.Environment[key] = value;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // A hang guard only, not a speed check: a healthy run takes a second or two.
        if (!process.WaitForExit(hangGuard))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the desktop host did not quit after --frames");
        }
        ExitCode = process.ExitCode;
        ConsoleOutput = stdout.Result + stderr.Result;
        // Every log line is in the log file of the data folder; the console carries only errors.
        var log = Path.Combine(Folder, "data", LogFileSink.FileName);
        LogText = File.Exists(log) ? File.ReadAllText(log) : string.Empty;
        Output = ConsoleOutput + LogText;
        if (File.Exists(ScreenshotPath))
            Image = ImageResult.FromMemory(File.ReadAllBytes(ScreenshotPath), ColorComponents.RedGreenBlueAlpha);
    }

    public string Folder { get; }
    public string ScreenshotPath { get; }
    public int ExitCode { get; }
    public string Output { get; }

    /// <summary>What the game printed on its console.</summary>
    public string ConsoleOutput { get; }

    /// <summary>The game's log file, empty when it wrote none.</summary>
    public string LogText { get; }

    /// <summary>Warning and error lines of the log written after the window started the quit.</summary>
    public IEnumerable<string> ProblemsAfterQuit() => LogText.Split('\n')
        .SkipWhile(l => !l.Contains(WindowHost.QuitLine, StringComparison.Ordinal))
        .Where(l => l.Contains("[Warning]", StringComparison.Ordinal) || l.Contains("[Error]", StringComparison.Ordinal));
    public ImageResult? Image { get; }

    /// <summary>Grass of the battle floors: green clearly ahead of red and blue.</summary>
    public static bool Grassy((int r, int g, int b, int a) p) => p.g > p.r + 15 && p.g > p.b + 15;

    /// <summary>Pixels passing <paramref name="test"/> in the box of half-size (halfW, halfH) round (cx, cy), clipped to the image.</summary>
    public int Count(int cx, int cy, int halfW, int halfH, Func<(int r, int g, int b, int a), bool> test)
    {
        var n = 0;
        for (var y = Math.Max(0, cy - halfH); y <= Math.Min(Image!.Height - 1, cy + halfH); y++)
            for (var x = Math.Max(0, cx - halfW); x <= Math.Min(Image.Width - 1, cx + halfW); x++)
                if (test(Pixel(x, y))) n++;
        return n;
    }

    /// <summary>
    /// Pixels passing <paramref name="test"/> in a rectangle of a canvas with <paramref name="reference"/>
    /// size (centre in reference pixels from the canvas centre, y up, moved by (dx, dy); size), after
    /// checking that the run ended well and left a screenshot.
    /// </summary>
    public int CountOnCanvas(HordeSquad.Engine.Rendering.Rect r, System.Numerics.Vector2 reference, Func<(int r, int g, int b, int a), bool> test, float dx = 0, float dy = 0)
    {
        Assert.True(ExitCode == 0, $"exit code {ExitCode}\n{Output}");
        Assert.NotNull(Image);
        var fit = HordeSquad.Engine.UI.Core.Canvas.ScaleFor(Image!.Width, Image.Height, reference);
        var cx = (int)(fit.Area.x + (reference.X / 2 + r.x + dx) * fit.Scale);
        var cy = (int)(fit.Area.y + (reference.Y / 2 - r.y - dy) * fit.Scale);
        return Count(cx, cy, (int)(r.width / 2 * fit.Scale), (int)(r.height / 2 * fit.Scale), test);
    }

    /// <summary>The pixel at (x, y) as bytes r, g, b, a.</summary>
    public (int r, int g, int b, int a) Pixel(int x, int y)
    {
        var i = (y * Image!.Width + x) * 4;
        var d = Image.Data;
        return (d[i], d[i + 1], d[i + 2], d[i + 3]);
    }

    public void Dispose() => temp.Dispose();
}
