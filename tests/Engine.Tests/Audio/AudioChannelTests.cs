/*
 * Checks how an audio channel plays its main clip and its one-shots, using the play state, the
 * clock, the voice count and the calls recorded by a NullAudioSink. Channels come from an
 * AudioSystem, and their clocks move only when a test steps that system. The main clip and the
 * one-shots are separate voices on one channel: isPlaying and VoiceCount cover both, while time
 * follows the main clip alone. The scripted cases cover the clock, and the other tests cover
 * several voices, the sink and calls that must do nothing.
 */
using HordeSquad.Engine.Audio;

namespace HordeSquad.Engine.Tests.Audio;

public sealed class AudioChannelTests
{
    /// <summary>
    /// Well under one frame (about 0.0167 s), so a clock that is a single frame out fails.
    /// </summary>
    private const float Tolerance = 0.002f;

    // Clip of 1 s; steps are whole frames of 1/60 s, so 0.5 s = 30 frames.
    public static TheoryData<string, bool, float> VoiceCases => new()
    {
        { "step 1", false, 0f },
        { "play", true, 0f },
        { "play; step 0.5", true, 0.5f },
        { "play; step 1.0167", false, 0f },
        { "play; step 0.3; pause", false, 0.3f },
        { "play; step 0.3; pause; step 5", false, 0.3f },
        { "play; step 0.3; pause; step 5; unpause; step 0.2", true, 0.5f },
        { "play; step 0.3; pause; step 5; unpause; step 0.75", false, 0f },
        { "pitch 2; play; step 0.4", true, 0.8f },
        { "pitch 2; play; step 0.5167", false, 0f },
        { "pitch 0.5; play; step 1.5", true, 0.75f },
        { "play; step 0.25; pitch 2; step 0.25", true, 0.75f },
        { "pitch 0; play; step 10", true, 0f },
        { "loop; play; step 1.25", true, 0.25f },
        { "loop; play; step 3.5", true, 0.5f },
        { "loop; pitch 2; play; step 0.75", true, 0.5f },
        { "loop; play; step 1.25; noloop; step 0.5", true, 0.75f },
        { "loop; play; step 1.25; noloop; step 0.8", false, 0f },
        { "time 0.7; play; step 0.1", true, 0.8f },
        { "time 0.7; stop; play", true, 0f },
        { "time 5; play", true, 1f },
        { "play; step 0.2; time 0.9; step 0.05", true, 0.95f },
        { "play; step 0.2; pause; time 0.6; step 1", false, 0.6f },
        { "play; step 0.5; stop", false, 0f },
        { "play; step 0.5; stop; step 0.1", false, 0f },
        { "play; step 0.5; play", true, 0f },
        { "play; step 0.5; pause; play; step 0.1", true, 0.1f },
        { "mute; play; step 0.5", true, 0.5f },
        { "oneshot; step 0.5", true, 0f },
        { "play; unpause; step 0.5", true, 0.5f },
        { "pause; unpause; step 0.5", false, 0f },
    };

    /// <summary>
    /// Position advances by stepped time times pitch, so pitch 2 for 0.4 s reads 0.8. A looping
    /// clip wraps, so 1.25 s reads 0.25, while one that ends or is stopped reads 0. A step of
    /// 1.0167 is 61 frames, one past the end. Setting time to 5 is held to the clip's 1 s, and a
    /// one-shot counts as playing but leaves time at 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(VoiceCases))]
    public void Voice_clock_follows_the_script(string script, bool playing, float time)
    {
        var system = new AudioSystem();
        var channel = system.CreateChannel("source");
        channel.clip = ChannelScript.Clip(1f);

        ChannelScript.Run(system, channel, script);

        Assert.Equal(playing, channel.isPlaying);
        Assert.InRange(channel.time, time - Tolerance, time + Tolerance);
    }

    [Fact]
    public void Overlapping_one_shots_each_keep_their_own_clock()
    {
        var sink = new NullAudioSink();
        var system = new AudioSystem(sink);
        var channel = system.CreateChannel("sfx");
        channel.volume = 0.5f;
        var shot = ChannelScript.Clip(0.5f, "shot");

        channel.PlayOneShot(shot);
        ChannelScript.Step(system, 0.2f);
        channel.PlayOneShot(shot, 0.5f);
        ChannelScript.Step(system, 0.2f);
        channel.PlayOneShot(shot, 2f);
        // At 0.4 s all three overlap, since the first runs until 0.5 s.
        Assert.Equal(3, channel.VoiceCount);

        // The first ends at 0.5 s, the second at 0.7 s, the third at 0.9 s.
        ChannelScript.Step(system, 0.15f);
        // The clock is at 0.55 s, and the next two steps take it to 0.75 s and 0.95 s, each just
        // past one more ending.
        Assert.Equal(2, channel.VoiceCount);
        ChannelScript.Step(system, 0.2f);
        Assert.Equal(1, channel.VoiceCount);
        Assert.True(channel.isPlaying);
        ChannelScript.Step(system, 0.2f);
        Assert.False(channel.isPlaying);

        var starts = sink.Records.Where(r => r.Event == AudioSinkEvent.Started).ToArray();
        // A one-shot starts at channel volume times its own scale: 0.5 x 1, 0.5 x 0.5 and 0.5 x 2.
        Assert.Equal(new[] { 0.5f, 0.25f, 1f }, starts.Select(r => r.Volume));
        Assert.All(starts, r => Assert.Equal("sfx", r.Channel));
        // All three play the same clip, so only the voice id tells them apart in the sink.
        Assert.Equal(3, starts.Select(r => r.VoiceId).Distinct().Count());
        // Running out is reported as Stopped too, although nothing called Stop.
        Assert.Equal(3, sink.Records.Count(r => r.Event == AudioSinkEvent.Stopped));
        // One-shots leave the channel's own clip and clock untouched.
        Assert.Null(channel.clip);
        Assert.Equal(0f, channel.time);
    }

    [Fact]
    public void One_shots_do_not_disturb_the_main_clip_and_never_loop()
    {
        var system = new AudioSystem();
        var channel = system.CreateChannel("music");
        channel.clip = ChannelScript.Clip(2f, "track");
        channel.loop = true;
        channel.Play();
        ChannelScript.Step(system, 0.5f);

        // The blip lasts 0.25 s on a looping channel. Had it taken over the loop flag, it would
        // still be alive after the next step and the count would be 2.
        channel.PlayOneShot(ChannelScript.Clip(0.25f, "blip"));
        ChannelScript.Step(system, 1f);

        Assert.Equal(1, channel.VoiceCount);
        // 0.5 s plus 1 s is short of the 2 s track, so no wrap is involved.
        Assert.InRange(channel.time, 1.5f - Tolerance, 1.5f + Tolerance);
    }

    [Fact]
    public void Stop_pause_and_unpause_reach_every_voice()
    {
        var sink = new NullAudioSink();
        var system = new AudioSystem(sink);
        var channel = system.CreateChannel("mixed");
        channel.clip = ChannelScript.Clip(3f);
        channel.Play();
        channel.PlayOneShot(ChannelScript.Clip(1f));
        channel.PlayOneShot(ChannelScript.Clip(1f));

        channel.Pause();
        // Five seconds outlasts every clip here, so three voices remain only if pausing froze the
        // one-shots as well as the main clip.
        ChannelScript.Step(system, 5f);
        Assert.Equal(3, channel.VoiceCount);
        Assert.True(channel.isPaused);
        channel.UnPause();
        Assert.True(channel.isPlaying);

        channel.Stop();
        Assert.Equal(0, channel.VoiceCount);
        Assert.False(channel.isPlaying);
        // The system's total must drop along with the channel's.
        Assert.Equal(0, system.VoiceCount);
        // One call on the channel reaches the sink once per voice, hence three records of each
        // kind.
        Assert.Equal(3, sink.Records.Count(r => r.Event == AudioSinkEvent.Paused));
        Assert.Equal(3, sink.Records.Count(r => r.Event == AudioSinkEvent.Resumed));
        Assert.Equal(3, sink.Records.Count(r => r.Event == AudioSinkEvent.Stopped));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("missing")]
    public void A_missing_clip_plays_nothing(string? which)
    {
        var sink = new NullAudioSink();
        var system = new AudioSystem(sink);
        var channel = system.CreateChannel("source");
        // No clip and the shared Missing clip must behave alike, both for Play and for one-shots.
        channel.clip = which is null ? null : AudioClip.Missing;

        channel.Play();
        channel.PlayOneShot(channel.clip);
        channel.PlayOneShot(null);

        Assert.False(channel.isPlaying);
        // Not even a start followed by a stop may reach the sink.
        Assert.Empty(sink.Records);
    }

    [Fact]
    public void Volume_mute_and_pitch_reach_the_sink_for_live_voices()
    {
        var sink = new NullAudioSink();
        var system = new AudioSystem(sink);
        var channel = system.CreateChannel("source");
        channel.clip = ChannelScript.Clip(1f);
        channel.Play();

        // These setters run on a live voice, and each one must send exactly one change to the
        // sink.
        channel.volume = 0.4f;
        channel.mute = true;
        channel.mute = false;
        channel.pitch = 1.5f;
        channel.volume = 7f;

        // Every record carries both current values, whichever of them changed. Muting reports 0
        // but keeps the set volume, so unmuting brings back 0.4, and a volume of 7 is capped at 1.
        var changes = sink.Records.Where(r => r.Event is AudioSinkEvent.VolumeChanged or AudioSinkEvent.PitchChanged)
            .Select(r => (r.Event, r.Volume, r.Pitch)).ToArray();
        Assert.Equal(new[]
        {
            (AudioSinkEvent.VolumeChanged, 0.4f, 1f),
            (AudioSinkEvent.VolumeChanged, 0f, 1f),
            (AudioSinkEvent.VolumeChanged, 0.4f, 1f),
            (AudioSinkEvent.PitchChanged, 0.4f, 1.5f),
            (AudioSinkEvent.VolumeChanged, 1f, 1.5f),
        }, changes);
    }

    [Fact]
    public void Changing_the_clip_stops_the_one_that_played()
    {
        var system = new AudioSystem();
        var channel = system.CreateChannel("source");
        channel.clip = ChannelScript.Clip(1f, "a");
        channel.Play();

        // Assigning another clip ends the current voice and does not start the new one; that takes
        // another Play.
        channel.clip = ChannelScript.Clip(1f, "b");

        Assert.False(channel.isPlaying);
        channel.Play();
        Assert.True(channel.isPlaying);
    }

    [Fact]
    public void A_removed_channel_is_silent_and_ignores_calls()
    {
        var sink = new NullAudioSink();
        var system = new AudioSystem(sink);
        var channel = system.CreateChannel("gone");
        channel.clip = ChannelScript.Clip(1f);
        channel.Play();

        // Removal stops the live voice itself. The reference stays usable, but Play and
        // PlayOneShot on it have no effect.
        system.RemoveChannel(channel);
        channel.Play();
        channel.PlayOneShot(channel.clip);

        Assert.False(channel.IsAlive);
        Assert.False(channel.isPlaying);
        Assert.Empty(system.Channels);
        // Stopped being the last record shows that the two calls after removal started nothing.
        Assert.Equal(AudioSinkEvent.Stopped, sink.Records[^1].Event);
    }
}
