using System.Runtime.InteropServices;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Desktop;

/// <summary>
/// Lets the window host start on a machine without a screen or a sound card (CI, a server): SDL gets its
/// offscreen video driver and OpenAL its null output. Must run before the first MonoGame type is touched.
/// </summary>
public static class HeadlessEnvironment
{
    /// <summary>
    /// The variables to set for the given environment: SDL_VIDEODRIVER=offscreen when neither DISPLAY nor
    /// WAYLAND_DISPLAY is set, ALSOFT_DRIVERS=null under CI=true or when there is no display. A value the
    /// user already set is never replaced.
    /// </summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Decide(Func<string, string?> getVariable, bool isLinux)
    {
        var result = new List<KeyValuePair<string, string>>();
        static bool Empty(string? v) => string.IsNullOrEmpty(v);
        // Windows and macOS always have a desktop session for SDL, so only Linux looks for a display server.
        var noDisplay = isLinux && Empty(getVariable("DISPLAY")) && Empty(getVariable("WAYLAND_DISPLAY"));
        if (noDisplay && Empty(getVariable("SDL_VIDEODRIVER")))
            result.Add(new("SDL_VIDEODRIVER", "offscreen"));
        var ci = string.Equals(getVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        if ((ci || noDisplay) && Empty(getVariable("ALSOFT_DRIVERS")))
            result.Add(new("ALSOFT_DRIVERS", "null"));
        return result;
    }

    /// <summary>Decides for the current process and applies the result to the native environment.</summary>
    public static void Prepare()
    {
        foreach (var (name, value) in Decide(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux()))
        {
            Set(name, value);
            Log.Info($"[Host] {name}={value}");
        }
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
