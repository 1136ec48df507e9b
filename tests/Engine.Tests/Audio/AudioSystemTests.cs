/*
 * Checks the parts of the audio system that sit above single channels: the master volume and its
 * fades, swapping or losing the sink, and how time steps are taken. Tests step the system by hand
 * and read either its state or the calls a NullAudioSink recorded. Voices and fades advance in the
 * system itself, so they carry on whatever the sink does.
 */
using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Tests.Audio;

public sealed class AudioSystemTests
{
    // (start volume, target, seconds, seconds stepped, expected volume, still fading)
    public static TheoryData<float, float, float, float, float, bool> FadeCases => new()
    {
        { 1f, 0f, 0.25f, 0.25f, 0f, false },
        { 1f, 0f, 0.25f, 0.1f, 0.6f, true },
        { 0f, 1f, 1f, 0.5f, 0.5f, true },
        { 0f, 1f, 1f, 1f, 1f, false },
        { 0f, 1f, 1f, 3f, 1f, false },
        { 0.5f, 0.5f, 1f, 1f, 0.5f, false },
        { 1f, 0f, 0f, 0f, 0f, false },
        { 1f, -3f, 0.5f, 0.5f, 0f, false },
        { 0f, 9f, 0.5f, 0.5f, 1f, false },
    };

    /// <summary>
    /// The fade is linear: from 1 to 0 over 0.25 s, 0.1 s leaves 0.6. Targets are held to 0..1, so
    /// -3 ends at 0 and 9 at 1. A fade of zero seconds lands at once, and stepping past the end
    /// does not overshoot.
    /// </summary>
    [Theory]
    [MemberData(nameof(FadeCases))]
    public void Master_fade_runs_on_real_time_and_lands_on_its_target(
        float start, float target, float seconds, float stepped, float expected, bool fading)
    {
        var sink = new NullAudioSink();
        var system = new AudioSystem(sink) { MasterVolume = start };

        system.FadeMaster(target, seconds);
        ChannelScript.Step(system, stepped);

        Assert.InRange(system.MasterVolume, expected - 0.002f, expected + 0.002f);
        Assert.Equal(fading, system.IsMasterFading);
        // A finished fade must hit its target exactly; rounding is tolerated only on the way.
        if (!fading) Assert.Equal(expected, system.MasterVolume);
        var last = sink.Records.LastOrDefault(r => r.Event == AudioSinkEvent.MasterVolume);
        // When the volume ends where it began there may be no record, and LastOrDefault would then
        // give an empty one, so that case is left out.
        if (start != expected) Assert.Equal(system.MasterVolume, last.Volume);
    }

    [Fact]
    public void A_new_fade_starts_from_where_the_old_one_got_to()
    {
        var system = new AudioSystem();
        system.FadeMaster(0f, 1f);
        ChannelScript.Step(system, 0.5f);

        system.FadeMaster(1f, 0.5f);
        ChannelScript.Step(system, 0.25f);

        // The first fade got to 0.5. Half of the second covers half of the remaining way to 1,
        // which gives 0.75; starting again from 1 or 0 would give 1 or 0.5.
        Assert.InRange(system.MasterVolume, 0.748f, 0.752f);
    }

    [Fact]
    public void Completing_a_fade_jumps_to_its_end_and_setting_the_volume_cancels_it()
    {
        var system = new AudioSystem();
        system.FadeMaster(0f, 0.25f);
        ChannelScript.Step(system, 0.1f);
        system.CompleteMasterFade();
        Assert.Equal(0f, system.MasterVolume);
        Assert.False(system.IsMasterFading);

        system.FadeMaster(1f, 1f);
        // A fade still running would reach 1 during the two seconds that follow, so staying at 0.3
        // shows that it was dropped.
        system.MasterVolume = 0.3f;
        ChannelScript.Step(system, 2f);
        Assert.Equal(0.3f, system.MasterVolume);
    }

    [Fact]
    public void Voices_run_on_while_the_master_is_silent()
    {
        var system = new AudioSystem();
        var channel = system.CreateChannel("music");
        channel.clip = ChannelScript.Clip(2f);
        channel.Play();

        system.FadeMaster(0f, 0.25f);
        ChannelScript.Step(system, 1f);

        Assert.True(channel.isPlaying);
        // The master volume changes loudness only; the clip's clock still covers the full second.
        Assert.InRange(channel.time, 0.998f, 1.002f);
    }

    [Fact]
    public void Swapping_the_sink_hands_live_voices_over_where_they_are()
    {
        var first = new NullAudioSink();
        var system = new AudioSystem(first);
        var channel = system.CreateChannel("music");
        channel.clip = ChannelScript.Clip(2f, "track");
        channel.Play();
        channel.PlayOneShot(ChannelScript.Clip(1f, "blip"));
        ChannelScript.Step(system, 0.5f);
        // Paused before the swap, so the new sink has to learn of the pause as well as of the
        // voices.
        channel.Pause();
        system.MasterVolume = 0.4f;

        var second = new NullAudioSink();
        system.Sink = second;

        // The old sink is told to stop both voices, though they live on in the system.
        Assert.Equal(2, first.Records.Count(r => r.Event == AudioSinkEvent.Stopped));
        var started = second.Records.Where(r => r.Event == AudioSinkEvent.Started).ToArray();
        Assert.Equal(new[] { "track", "blip" }, started.Select(r => r.Clip.name));
        // Both voices are handed over at 0.5 s rather than from their beginning.
        Assert.All(started, r => Assert.InRange(r.Position, 0.498f, 0.502f));
        Assert.Equal(2, second.Records.Count(r => r.Event == AudioSinkEvent.Paused));
        // The master volume was set before the new sink existed, so it has to be passed on during
        // the swap.
        Assert.Equal(0.4f, second.Records[^1].Volume);
    }

    [Fact]
    public void A_failing_sink_falls_silent_with_one_warning_and_the_logic_goes_on()
    {
        using var log = new LogCapture();
        // The first call that throws makes the system put a NullAudioSink in place of this one.
        // Later calls then succeed, which is why several operations leave a single warning.
        var system = new AudioSystem(new ThrowingSink());
        var channel = system.CreateChannel("sfx");
        channel.clip = ChannelScript.Clip(1f);

        channel.Play();
        channel.PlayOneShot(channel.clip);
        channel.volume = 0.2f;
        ChannelScript.Step(system, 0.5f);

        Assert.True(channel.isPlaying);
        Assert.InRange(channel.time, 0.498f, 0.502f);
        Assert.IsType<NullAudioSink>(system.Sink);
        // The warning may name either the sink's type or the exception's message, but only one
        // entry may match.
        Assert.Single(log.Entries, e => e.Message.Contains(nameof(ThrowingSink), StringComparison.Ordinal)
            || e.Message.Contains("no sound card here", StringComparison.Ordinal));
    }

    /// <summary>
    /// NaN compares false with everything, so a plain delta &lt; 0 check would let it through to
    /// the clocks.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-1f)]
    public void A_bad_time_step_moves_nothing(float delta)
    {
        var system = new AudioSystem();
        var channel = system.CreateChannel("sfx");
        channel.clip = ChannelScript.Clip(1f);
        channel.Play();

        system.Update(delta);

        Assert.Equal(0f, channel.time);
        // The system's own clock must stay put as well as the voice's.
        Assert.Equal(0d, system.RealTime);
    }

    [Fact]
    public void The_recording_sink_keeps_the_newest_calls_within_its_limit()
    {
        var sink = new NullAudioSink { MaxRecords = 10 };
        var system = new AudioSystem(sink);
        var channel = system.CreateChannel("sfx");
        var clip = ChannelScript.Clip(0.1f);

        // No time is stepped, so no voice ends and each call adds a new one.
        for (var i = 0; i < 50; i++) channel.PlayOneShot(clip);

        // The lower bound leaves room for dropping old records in batches instead of one by one.
        Assert.InRange(sink.Records.Count, 5, 10);
        // Ids count up from 1, so the last record must belong to the fiftieth voice.
        Assert.Equal(50, sink.Records[^1].VoiceId);
    }

    /// <summary>
    /// Every member throws, so whichever call the system makes first sets off the fallback.
    /// </summary>
    private sealed class ThrowingSink : IAudioSink
    {
        public void VoiceStarted(in AudioVoiceInfo voice) => throw new InvalidOperationException("no sound card here");
        public void VoiceStopped(in AudioVoiceInfo voice) => throw new InvalidOperationException("no sound card here");
        public void VoicePaused(in AudioVoiceInfo voice) => throw new InvalidOperationException("no sound card here");
        public void VoiceResumed(in AudioVoiceInfo voice) => throw new InvalidOperationException("no sound card here");
        public void VoiceVolumeChanged(in AudioVoiceInfo voice) => throw new InvalidOperationException("no sound card here");
        public void VoicePitchChanged(in AudioVoiceInfo voice) => throw new InvalidOperationException("no sound card here");
        public void VoiceLoopChanged(in AudioVoiceInfo voice) => throw new InvalidOperationException("no sound card here");
        public void VoiceSeeked(in AudioVoiceInfo voice) => throw new InvalidOperationException("no sound card here");
        public void VoiceLooped(in AudioVoiceInfo voice) => throw new InvalidOperationException("no sound card here");
        public void MasterVolumeChanged(float volume, double time) => throw new InvalidOperationException("no sound card here");
    }
}
