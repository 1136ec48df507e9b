using System.Diagnostics;
using System.Runtime.InteropServices;

namespace HordeSquad.Desktop.Tests;

/// <summary>
/// A real game process stopped by Ctrl+C, SIGTERM or SIGHUP quits the way the window's close does:
/// it saves the profile, says why it stopped and exits normally.
/// </summary>
public sealed class SignalQuitTests
{
    // Coreutils' env, which can start a program with signals reset to their defaults.
    private const string Env = "/usr/bin/env";

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    [Theory]
    [InlineData(2, "SIGINT")]
    [InlineData(15, "SIGTERM")]
    [InlineData(1, "SIGHUP")]
    public async Task A_stop_signal_saves_the_profile_and_exits_with_a_line_saying_so(int signal, string name)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var temp = new TempFolder();
        var data = Path.Combine(temp.Path, "data");
        // A job a non-interactive shell puts in the background starts with Ctrl+C ignored, and the game rightly keeps
        // that; the player's terminal runs the game in the foreground with the signals at their defaults, so the game
        // is started that way here whatever way the test run itself was started.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(File.Exists(Env) ? Env : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = temp.Path,
        };
        if (File.Exists(Env)) foreach (var a in new[] { "--default-signal=INT,TERM,HUP", dotnet }) start.ArgumentList.Add(a);
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "HordeSquad.Desktop.dll"), "--seed", "1" }) start.ArgumentList.Add(a);
        start.Environment["HORDE_SQUAD_DATA_DIR"] = data;
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        var profile = Path.Combine(data, "GameData.gd");
        try
        {
            // Running its frames: the simulated services have written their first lines. A hang guard only.
            var waited = Stopwatch.StartNew();
            while (!File.Exists(Path.Combine(data, "attribution.jsonl")) && !process.HasExited && waited.Elapsed < TimeSpan.FromMinutes(1)) await Task.Delay(50);
            if (process.HasExited) Assert.Fail("the game ended before the signal\n" + await stdout + await stderr);
            Assert.True(File.Exists(Path.Combine(data, "attribution.jsonl")), "waited for the game's services to start");
            var before = File.Exists(profile) ? File.GetLastWriteTimeUtc(profile) : (DateTime?)null;
            await Task.Delay(200);
            Assert.Equal(0, Kill(process.Id, signal));
            using (var guard = new CancellationTokenSource(TimeSpan.FromMinutes(1)))
                await process.WaitForExitAsync(guard.Token);
            var output = await stdout + await stderr;
            Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}\n{output}");
            Assert.Contains("Stopped by " + name, output);
            Assert.True(File.Exists(profile), "no profile written\n" + output);
            Assert.NotEqual(before, File.GetLastWriteTimeUtc(profile));
            Assert.DoesNotContain("[Error]", output);
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
    }
}
