/*
 * Checks that a clip counts whole frames across its channels, copies samples within its bounds and
 * rejects unusable formats.
 */
using HordeSquad.Engine.Audio;

namespace HordeSquad.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void Frames_length_and_data_follow_the_channel_count()
    {
        // Five floats in stereo: two whole frames, the odd one left out.
        var source = new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.5f };
        var clip = new AudioClip("pair", source, 2, 1000);
        // Changing the source array afterwards must not show in Pcm: the clip holds its own
        // samples.
        source[0] = 9f;

        Assert.Equal(2, clip.samples);
        // Two frames at 1000 Hz last 0.002 s.
        Assert.Equal(0.002f, clip.length);
        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.4f }, clip.Pcm.ToArray());
    }

    /// <summary>
    /// The offset counts frames, but the room and the result count floats: offset 1 in stereo skips
    /// two floats and leaves two. An offset at the end or below zero copies nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 4)]
    [InlineData(1, 4, 2)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 4, 0)]
    [InlineData(-1, 4, 0)]
    public void GetData_copies_from_a_frame_and_stops_at_the_end(int offset, int room, int copied)
    {
        var clip = new AudioClip("pair", new[] { 0.1f, 0.2f, 0.3f, 0.4f }, 2, 1000);
        var buffer = new float[room];

        Assert.Equal(copied, clip.GetData(buffer, offset));
        if (copied > 0) Assert.Equal(clip.Pcm[(offset * 2)..][0], buffer[0]);
    }

    [Fact]
    public void The_missing_clip_is_empty_and_harmless()
    {
        Assert.True(AudioClip.Missing.IsEmpty);
        Assert.Equal(0f, AudioClip.Missing.length);
        Assert.Equal(0, AudioClip.Missing.GetData(new float[8], 0));
    }

    /// <summary>
    /// A rate of 10 is refused even with a valid channel count, so each argument is checked on its
    /// own.
    /// </summary>
    [Theory]
    [InlineData(0, 44100)]
    [InlineData(9, 44100)]
    [InlineData(1, 10)]
    public void Nonsense_formats_are_refused(int channels, int frequency)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("x", new float[4], channels, frequency));
    }
}
