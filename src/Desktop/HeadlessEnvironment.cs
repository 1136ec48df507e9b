using System.Runtime.InteropServices;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Desktop;

/// <summary>
/// Lets the window host start on a machine without a screen or a sound card (CI, a server): SDL gets its
/// offscreen video driver and OpenAL its null output. Must run before the first MonoGame type is touched.
/// </summary>
public static class HeadlessEnvironment
{
    /// <summary>The line printed at start when there is no display, so a run that never ends does not look hung.</summary>
    public const string NoDisplayNotice = "No display found: drawing offscreen. Stop with Ctrl+C, or pass --frames N to run N frames and quit.";

    /// <summary>
    /// The variables to set for the given environment: SDL_VIDEODRIVER=offscreen when neither DISPLAY nor
    /// WAYLAND_DISPLAY is set, ALSOFT_DRIVERS=null under CI=true, when there is no display, or when
    /// <paramref name="hasSoundDevice"/> says there is nothing to play on (null: assume there is). A
    /// value the user already set is never replaced.
    /// </summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Decide(Func<string, string?> getVariable, bool isLinux, Func<bool>? hasSoundDevice = null)
    {
        var result = new List<KeyValuePair<string, string>>();
        static bool Empty(string? v) => string.IsNullOrEmpty(v);
        // Windows and macOS always have a desktop session for SDL, so only Linux looks for a display server.
        var noDisplay = isLinux && Empty(getVariable("DISPLAY")) && Empty(getVariable("WAYLAND_DISPLAY"));
        if (noDisplay && Empty(getVariable("SDL_VIDEODRIVER")))
            result.Add(new("SDL_VIDEODRIVER", "offscreen"));
        var ci = string.Equals(getVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        // Asked last and only when it matters: without a sound device OpenAL's ALSA back end prints a
        // screen of errors before the game's own "no sound" line.
        if (Empty(getVariable("ALSOFT_DRIVERS")) && (ci || noDisplay || (isLinux && hasSoundDevice is not null && !hasSoundDevice())))
            result.Add(new("ALSOFT_DRIVERS", "null"));
        return result;
    }

    /// <summary>True when the game will draw offscreen because no display was found (or offscreen was asked for without one).</summary>
    public static bool DrawsOffscreen(Func<string, string?> getVariable, bool isLinux)
    {
        var driver = getVariable("SDL_VIDEODRIVER");
        var noDisplay = isLinux && string.IsNullOrEmpty(getVariable("DISPLAY")) && string.IsNullOrEmpty(getVariable("WAYLAND_DISPLAY"));
        return noDisplay && (string.IsNullOrEmpty(driver) || driver == "offscreen");
    }

    /// <summary>
    /// Whether a Linux machine has anything to play sound on: an ALSA playback device, a sound server
    /// (PulseAudio or PipeWire socket, PULSE_SERVER) or an ALSA configuration of the player's own.
    /// </summary>
    public static bool HasLinuxSoundDevice(Func<string, string?> getVariable, Func<string, bool> exists, Func<string, string, IEnumerable<string>> filesMatching)
    {
        if (!string.IsNullOrEmpty(getVariable("PULSE_SERVER"))) return true;
        var runtime = getVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (exists(Path.Combine(runtime, "pulse", "native")) || exists(Path.Combine(runtime, "pipewire-0")))) return true;
        var home = getVariable("HOME");
        if (!string.IsNullOrEmpty(home) && exists(Path.Combine(home, ".asoundrc"))) return true;
        if (exists("/etc/asound.conf")) return true;
        // Playback devices are named pcmC<card>D<device>p.
        return filesMatching("/dev/snd", "pcmC*p").Any();
    }

    /// <summary>Decides for the current process, applies the result to the native environment, and prints the no-display line.</summary>
    public static void Prepare(TextWriter output)
    {
        var linux = OperatingSystem.IsLinux();
        Func<bool> hasSound = () => HasLinuxSoundDevice(Environment.GetEnvironmentVariable, p => File.Exists(p) || Directory.Exists(p), FilesMatching);
        if (DrawsOffscreen(Environment.GetEnvironmentVariable, linux)) output.WriteLine(NoDisplayNotice);
        foreach (var (name, value) in Decide(Environment.GetEnvironmentVariable, linux, hasSound))
        {
            Set(name, value);
            Log.Info($"[Host] {name}={value}");
        }
    }

    private static IEnumerable<string> FilesMatching(string folder, string pattern)
    {
        try { return Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : Array.Empty<string>(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Array.Empty<string>(); }
    }

    // Environment.SetEnvironmentVariable only changes .NET's own copy on Unix; SDL and OpenAL read the C
    // library's environment with getenv, so the value has to go through setenv as well.
    internal static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (OperatingSystem.IsWindows()) return;
        try
        {
            if (setenv(name, value, 1) != 0) Log.Warning($"[Host] setenv({name}) failed");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"[Host] cannot reach the C library to set {name}: {e.Message}");
        }
    }

    /// <summary>The C library's view of a variable (what SDL and OpenAL see); null when unset or on Windows.</summary>
    internal static string? GetNative(string name) =>
        OperatingSystem.IsWindows() ? Environment.GetEnvironmentVariable(name) : Marshal.PtrToStringAnsi(getenv(name));

    [DllImport("libc", EntryPoint = "getenv", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern IntPtr getenv(string name);

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
