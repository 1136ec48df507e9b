namespace HordeSquad.Engine.Audio;

/// <summary>
/// A piece of sound held in memory as interleaved float PCM (-1..1). Clips are immutable once made,
/// so one clip can play on many channels at once.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] data;

    /// <summary>Makes a clip from a copy of interleaved PCM; a trailing partial frame is ignored.</summary>
    public AudioClip(string name, float[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(data);
        if (channels is < 1 or > 8) throw new ArgumentOutOfRangeException(nameof(channels), channels, "1 to 8 channels");
        if (frequency is < 1000 or > 192000) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "1 kHz to 192 kHz");
        this.name = name;
        // Our own copy: whoever made the samples may go on writing into their buffer.
        this.data = (float[])data.Clone();
        this.channels = channels;
        this.frequency = frequency;
        samples = data.Length / channels;
        length = samples / (float)frequency;
    }

    /// <summary>The clip that stands in for one that could not be found: no samples, zero length, never plays.</summary>
    public static AudioClip Missing { get; } = new(string.Empty, Array.Empty<float>(), 1, 44100);

    /// <summary>The clip's name, as the game asks for it ("ButtonClick", "You Lose").</summary>
    public string name { get; }

    /// <summary>Length in seconds.</summary>
    public float length { get; }

    /// <summary>Number of sample frames (one frame holds one sample per channel).</summary>
    public int samples { get; }

    /// <summary>Number of interleaved channels (1 = mono).</summary>
    public int channels { get; }

    /// <summary>Sample frames per second (Hz).</summary>
    public int frequency { get; }

    /// <summary>True for a clip with nothing to play, such as <see cref="Missing"/>.</summary>
    public bool IsEmpty => samples == 0;

    /// <summary>The interleaved float samples, -1..1, samples × channels long.</summary>
    public ReadOnlySpan<float> Pcm => data.AsSpan(0, samples * channels);

    /// <summary>
    /// Copies interleaved samples starting at frame <paramref name="offsetSamples"/> into
    /// <paramref name="destination"/>; returns how many floats were copied (0 past the end).
    /// </summary>
    public int GetData(Span<float> destination, int offsetSamples)
    {
        if (offsetSamples < 0 || offsetSamples >= samples) return 0;
        var source = Pcm[(offsetSamples * channels)..];
        var count = Math.Min(source.Length, destination.Length);
        source[..count].CopyTo(destination);
        return count;
    }

    /// <inheritdoc />
    public override string ToString() => $"AudioClip '{name}' ({length:0.###} s, {channels} ch, {frequency} Hz)";
}
