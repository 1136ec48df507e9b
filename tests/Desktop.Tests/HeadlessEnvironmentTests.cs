/*
 * Checks how HeadlessEnvironment picks SDL and OpenAL drivers for machines without a display or
 * sound. Environment variables, the platform and the sound probe are passed in, so the cases do
 * not depend on the machine that runs them. Each row writes its environment as one string, which
 * the test splits into a dictionary; a name that is absent reads as null. Decide returns only the
 * variables to override, so an empty result leaves the environment as it is.
 */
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
        // Splitting in at most two keeps any further '=' inside the value. "DISPLAY=" becomes an
        // empty value rather than a missing name, and must count as no display just the same.
        var vars = env.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('=', 2))
            .ToDictionary(p => p[0], p => p[1]);
        // No sound probe is passed here, so silent audio can come only from the missing display or
        // from CI.
        var result = HeadlessEnvironment.Decide(n => vars.GetValueOrDefault(n), linux);
        // Joined in the order returned, so the video driver has to come before the audio driver.
        Assert.Equal(expected, string.Join(";", result.Select(kv => $"{kv.Key}={kv.Value}")));
    }

    // Under a desktop without a sound card the null driver is chosen before OpenAL starts, unless the player picked one.
    [Theory]
    [InlineData("DISPLAY=:0", false, "ALSOFT_DRIVERS=null")]
    [InlineData("DISPLAY=:0", true, "")]
    [InlineData("DISPLAY=:0;ALSOFT_DRIVERS=alsa", false, "")]
    public void Picks_silent_audio_where_no_sound_device_exists(string env, bool hasSound, string expected)
    {
        var vars = env.Split(';').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        // The rows have a display and no CI, so the probe's answer alone decides. With
        // ALSOFT_DRIVERS=alsa the player's choice stands even though the probe says there is no
        // sound.
        var result = HeadlessEnvironment.Decide(n => vars.GetValueOrDefault(n), isLinux: true, () => hasSound);
        Assert.Equal(expected, string.Join(";", result.Select(kv => $"{kv.Key}={kv.Value}")));
    }

    // What stands on the machine: files that exist, and the /dev/snd entries.
    [Theory]
    [InlineData("", "", false)]
    [InlineData("", "pcmC0D0c", false)] // a capture device only: nothing to play on
    [InlineData("", "pcmC0D0p", true)]
    [InlineData("PULSE_SERVER=tcp:host", "", true)]
    [InlineData("XDG_RUNTIME_DIR=/run/user/1000|/run/user/1000/pulse/native", "", true)]
    [InlineData("XDG_RUNTIME_DIR=/run/user/1000|/run/user/1000/pipewire-0", "", true)]
    [InlineData("XDG_RUNTIME_DIR=/run/user/1000", "", false)]
    [InlineData("HOME=/home/p|/home/p/.asoundrc", "", true)]
    public void A_sound_device_is_a_playback_device_a_sound_server_or_the_players_own_setup(string envAndFiles, string devices, bool expected)
    {
        // The part before the first '|' is the environment, and the rest are paths that exist.
        // "XDG_RUNTIME_DIR=/run/user/1000|/run/user/1000/pulse/native" sets one variable and one
        // existing socket.
        var parts = envAndFiles.Split('|');
        var vars = parts[0].Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        var files = parts.Skip(1).ToHashSet();
        var snd = devices.Split(';', StringSplitOptions.RemoveEmptyEntries);

        // The device lister ignores its two arguments and filters by itself: pcmC0D0p ends in 'p'
        // for playback and stays, pcmC0D0c is capture and drops out. File lookups go to the set
        // above, never to the disk.
        var found = HeadlessEnvironment.HasLinuxSoundDevice(n => vars.GetValueOrDefault(n), files.Contains,
            (_, _) => snd.Where(d => d.StartsWith("pcmC", StringComparison.Ordinal) && d.EndsWith('p')));

        Assert.Equal(expected, found);
    }

    /// <summary>
    /// Offscreen counts whether it was chosen for lack of a display or set by the user. A display
    /// or another driver rules it out, and so does a platform other than Linux.
    /// </summary>
    [Theory]
    [InlineData("", true, true)]
    [InlineData("SDL_VIDEODRIVER=offscreen", true, true)]
    [InlineData("DISPLAY=:0", true, false)]
    [InlineData("SDL_VIDEODRIVER=x11", true, false)]
    [InlineData("", false, false)]
    public void Says_it_draws_offscreen_only_when_no_display_was_found(string env, bool linux, bool expected)
    {
        var vars = env.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal(expected, HeadlessEnvironment.DrawsOffscreen(n => vars.GetValueOrDefault(n), linux));
        // With no window to close, the notice has to name the ways to stop the program: Ctrl+C and
        // a limited number of frames.
        Assert.Contains("Ctrl+C", HeadlessEnvironment.NoDisplayNotice, StringComparison.Ordinal);
        Assert.Contains("--frames N", HeadlessEnvironment.NoDisplayNotice, StringComparison.Ordinal);
    }
}
