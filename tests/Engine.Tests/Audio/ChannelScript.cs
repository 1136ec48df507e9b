/*
 * Drives an audio channel from a text script: Run splits it at semicolons, reads a word and an
 * optional number from each piece, and makes the matching call on the channel in script order.
 * Only the step word lets time pass, through Step, which updates the audio system in whole frames.
 * Words between two steps thus act at the same moment.
 */
using System.Globalization;
using HordeSquad.Engine.Audio;

namespace HordeSquad.Engine.Tests.Audio;

/// <summary>
/// Runs a short script of channel calls on a fake real-time step, so each voice case reads as one
/// line: "play; step 0.5; pause; step 2". Steps go in 1/60 s frames, like the game loop.
/// </summary>
internal static class ChannelScript
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Builds a silent mono clip; 0.5 s at the default frequency gives 500 samples.
    /// </summary>
    public static AudioClip Clip(float seconds, string name = "clip", int frequency = 1000) =>
        new(name, new float[(int)Math.Round(seconds * frequency)], 1, frequency);

    public static void Run(AudioSystem system, AudioChannel channel, string script)
    {
        foreach (var raw in script.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = raw.Split(' ', 2, StringSplitOptions.TrimEntries);
            // A word without a number gets 0, so a bare "step" runs no frames and a bare "pitch"
            // sets 0.
            var arg = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 0f;
            switch (parts[0])
            {
                case "play": channel.Play(); break;
                case "stop": channel.Stop(); break;
                case "pause": channel.Pause(); break;
                case "unpause": channel.UnPause(); break;
                case "loop": channel.loop = true; break;
                case "noloop": channel.loop = false; break;
                case "mute": channel.mute = true; break;
                case "pitch": channel.pitch = arg; break;
                case "time": channel.time = arg; break;
                case "oneshot": channel.PlayOneShot(channel.clip); break;
                case "step": Step(system, arg); break;
                default: throw new ArgumentException($"unknown script word '{parts[0]}'");
            }
        }
    }

    public static void Step(AudioSystem system, float seconds)
    {
        // Rounded, not truncated, so a quotient just under 30 for 0.5 s still gives 30 frames.
        var frames = (int)Math.Round(seconds / Frame);
        for (var i = 0; i < frames; i++) system.Update(Frame);
    }
}
