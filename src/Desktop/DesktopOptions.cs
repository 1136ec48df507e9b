using System.Globalization;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Desktop;

/// <summary>
/// Command-line options of the desktop game. Both "--name value" and "--name=value" are read; anything
/// unknown or malformed is logged and left out, so a typo never stops the game from starting.
/// </summary>
public sealed class DesktopOptions
{
    /// <summary>Run this many frames (drawn frames), then quit; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save the last frame as PNG (only used together with <see cref="Frames"/>).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Persistent data folder chosen on the command line, handed to the engine; null for the default.</summary>
    public string? DataDir { get; init; }

    /// <summary>Seed for the game's random source; null lets the engine pick one.</summary>
    public int? Seed { get; init; }

    /// <summary>The first content scene to open instead of home (developer scenes), or null.</summary>
    public string? Scene { get; init; }

    /// <summary>Level to open straight from the start-up (tutorial done, for screenshots), or null for home.</summary>
    public int? Battle { get; init; }

    /// <summary>Levels the game autopilot plays from the profile in the data folder (tutorial first), then quits; null for a player's run.</summary>
    public int? Autoplay { get; init; }

    /// <summary>Folder where the autoplay saves a picture of every screen it passes, or null.</summary>
    public string? AutoplayShots { get; init; }

    /// <summary>Levels <c>--autoplay</c> plays when no number follows it.</summary>
    public const int DefaultAutoplayLevels = 10;

    /// <summary>Runs the draw-sink test card instead of the game (a developer check of the renderer).</summary>
    public bool SinkTest { get; init; }

    /// <summary>Prints one line per start-up step (time since start, the step's own time, resident memory) and the peak memory at the end.</summary>
    public bool StartupReport { get; init; }

    /// <summary>A fast left click (press and release between two frames) at window pixel (X, Y) before frame Frame is drawn, or null.</summary>
    public (int X, int Y, int Frame)? Click { get; init; }

    /// <summary>Options with nothing set: a normal windowed run.</summary>
    public static DesktopOptions Default { get; } = new();

    /// <summary>Reads the options from <paramref name="args"/>; never throws on bad input.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        int? frames = null, seed = null, battle = null, autoplay = null;
        string? screenshot = null, dataDir = null, scene = null, shots = null;
        bool sinkTest = false, startupReport = false;
        (int, int, int)? click = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i] ?? "";
            if (arg == "--autoplay")
            {
                // The number of levels is optional: "--autoplay" alone plays the usual ten.
                var hasCount = i + 1 < args.Count && !(args[i + 1] ?? "").StartsWith("--", StringComparison.Ordinal);
                autoplay = hasCount ? PositiveInt(arg, args[++i]) ?? DefaultAutoplayLevels : DefaultAutoplayLevels;
                continue;
            }
            if (arg is "--sink-test" or "--startup-report")
            {
                if (arg == "--sink-test") sinkTest = true;
                else startupReport = true;
                continue;
            }
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                Log.Warning($"[Options] ignoring stray argument \"{arg}\"");
                continue;
            }
            string name = arg, value;
            var eq = arg.IndexOf('=');
            if (eq >= 0)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
            }
            else if (IsKnown(name))
            {
                // A value that looks like the next option means the value was forgotten: don't swallow the option.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    Log.Warning($"[Options] {name} needs a value; ignored");
                    continue;
                }
                value = args[++i];
            }
            else
            {
                Log.Warning($"[Options] unknown option \"{arg}\" ignored");
                continue;
            }

            switch (name)
            {
                case "--frames": frames = PositiveInt(name, value) ?? frames; break;
                case "--seed": seed = AnyInt(name, value) ?? seed; break;
                case "--screenshot": screenshot = NonEmpty(name, value) ?? screenshot; break;
                case "--data-dir": dataDir = NonEmpty(name, value) ?? dataDir; break;
                case "--battle": battle = PositiveInt(name, value) ?? battle; break;
                case "--scene": scene = NonEmpty(name, value) ?? scene; break;
                case "--click": click = ClickAt(value) ?? click; break;
                case "--autoplay-shots": shots = NonEmpty(name, value) ?? shots; break;
                case "--autoplay": autoplay = PositiveInt(name, value) ?? DefaultAutoplayLevels; break;
                default: Log.Warning($"[Options] unknown option \"{name}\" ignored"); break;
            }
        }
        if (screenshot is not null && frames is null)
            Log.Warning("[Options] --screenshot only works together with --frames N; no screenshot will be taken");
        return new DesktopOptions { Frames = frames, ScreenshotPath = screenshot, DataDir = dataDir, Seed = seed, SinkTest = sinkTest, Scene = scene, StartupReport = startupReport, Battle = battle, Click = click, Autoplay = autoplay, AutoplayShots = shots };
    }

    private static bool IsKnown(string name) => name is "--frames" or "--seed" or "--screenshot" or "--data-dir" or "--scene" or "--battle" or "--click" or "--autoplay-shots";

    // "X,Y@N": window pixels and the frame.
    private static (int, int, int)? ClickAt(string value)
    {
        var at = value.Split('@');
        var xy = at[0].Split(',');
        if (at.Length == 2 && xy.Length == 2
            && int.TryParse(xy[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var x) && x >= 0
            && int.TryParse(xy[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var y) && y >= 0
            && int.TryParse(at[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) && frame > 0)
            return (x, y, frame);
        Log.Warning($"[Options] --click wants X,Y@FRAME (window pixels, a frame above 0), got \"{value}\"; ignored");
        return null;
    }

    private static int? PositiveInt(string name, string value)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0) return n;
        Log.Warning($"[Options] {name} wants a whole number above 0, got \"{value}\"; ignored");
        return null;
    }

    private static int? AnyInt(string name, string value)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return n;
        Log.Warning($"[Options] {name} wants a whole number, got \"{value}\"; ignored");
        return null;
    }

    private static string? NonEmpty(string name, string value)
    {
        if (!string.IsNullOrWhiteSpace(value)) return value;
        Log.Warning($"[Options] {name} needs a non-empty value; ignored");
        return null;
    }
}
