/*
 * Checks the sink's sample and pitch conversions, then a whole playback session. The two theories
 * call static methods with plain numbers. The last test drives a real sink through an AudioSystem,
 * and passes if nothing throws and no instance remains.
 */
using HordeSquad.Desktop.Audio;
using HordeSquad.Engine.Audio;

namespace HordeSquad.Desktop.Tests.Audio;

public sealed class MonoGameAudioSinkTests
{
    /// <summary>
    /// Input is clamped to -1..1, NaN becomes silence, and the scale is 32767 with rounding: 0.5
    /// gives 16383.5, expected as 16384.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(3f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    public void Float_samples_become_little_endian_16_bit(float sample, short expected)
    {
        var bytes = MonoGameAudioSink.ToPcm16(new[] { sample });

        Assert.Equal(2, bytes.Length);
        Assert.Equal(expected, BitConverter.ToInt16(bytes, 0));
    }

    /// <summary>
    /// Pitch is log2 of the speed, held to -1..1: 1.5 gives 0.585, and 0 ends at -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(1.5f, 0.585f)]
    [InlineData(3f, 1f)]
    [InlineData(0.25f, -1f)]
    [InlineData(0f, -1f)]
    public void Speed_factors_map_to_octaves_within_one_octave(float speed, float octaves)
    {
        Assert.InRange(MonoGameAudioSink.DevicePitch(speed), octaves - 0.001f, octaves + 0.001f);
    }

    [Fact]
    public void A_whole_session_of_voices_runs_with_or_without_a_device()
    {
        using var sink = new MonoGameAudioSink();
        var system = new AudioSystem(sink);
        var music = system.CreateChannel("music");
        var sfx = system.CreateChannel("sfx");
        var data = new float[4410];
        for (var i = 0; i < data.Length; i++) data[i] = MathF.Sin(i * 0.1f) * 0.5f;
        var clip = new AudioClip("tone", data, 1, 44100);

        music.clip = clip;
        music.loop = true;
        music.Play();
        sfx.PlayOneShot(clip, 0.5f);
        // Half a second of updates outlasts the 0.1 s clip, so only looping keeps the music going.
        for (var frame = 0; frame < 30; frame++) system.Update(1f / 60f);
        music.time = 0.05f;
        music.Pause();
        music.volume = 0.3f;
        music.pitch = 0.5f;
        music.UnPause();
        music.loop = false;
        music.pitch = 0f;
        system.FadeMaster(0f, 0.1f);
        for (var frame = 0; frame < 30; frame++) system.Update(1f / 60f);
        music.Stop();
        sfx.Stop();

        Assert.Same(sink, system.Sink);
        // Read before the using disposes the sink, so disposal cannot account for the zero.
        Assert.Equal(0, sink.InstanceCount);
    }
}
