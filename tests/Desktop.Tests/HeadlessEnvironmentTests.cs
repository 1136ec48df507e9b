namespace HordeSquad.Desktop.Tests;

public class HeadlessEnvironmentTests
{
    // environment as NAME=value pairs separated by ';', Linux?, expected overrides as NAME=value;...
    [Theory]
    [InlineData("", true, "SDL_VIDEODRIVER=offscreen;ALSOFT_DRIVERS=null")]
    [InlineData("DISPLAY=:0", true, "")]
    [InlineData("WAYLAND_DISPLAY=wayland-0", true, "")]
    [InlineData("DISPLAY=:0;CI=true", true, "ALSOFT_DRIVERS=null")]
    [InlineData("DISPLAY=:0;CI=TRUE", true, "ALSOFT_DRIVERS=null")]
    [InlineData("DISPLAY=:0;CI=false", true, "")]
    // What the user chose wins.
    [InlineData("SDL_VIDEODRIVER=x11", true, "ALSOFT_DRIVERS=null")]
    [InlineData("CI=true;ALSOFT_DRIVERS=pulse;DISPLAY=:1", true, "")]
    [InlineData("DISPLAY=", true, "SDL_VIDEODRIVER=offscreen;ALSOFT_DRIVERS=null")]
    // Windows and macOS have no DISPLAY but always a desktop.
    [InlineData("", false, "")]
    [InlineData("CI=true", false, "ALSOFT_DRIVERS=null")]
    public void Picks_offscreen_video_and_silent_audio_only_when_needed(string env, bool linux, string expected)
    {
        var vars = env.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('=', 2))
            .ToDictionary(p => p[0], p => p[1]);
        var result = HeadlessEnvironment.Decide(n => vars.GetValueOrDefault(n), linux);
        Assert.Equal(expected, string.Join(";", result.Select(kv => $"{kv.Key}={kv.Value}")));
    }
}
