/*
 * Reduces a clip's samples to single figures, or to raw bytes, for tests to compare; a clip
 * without samples gives zero or an empty array.
 */
using HordeSquad.Engine.Audio;

namespace HordeSquad.Game.Tests.Content;

/// <summary>Loudness and seam measurements over a clip's samples.</summary>
internal static class ClipMeasure
{
    public static float Peak(AudioClip clip)
    {
        var peak = 0f;
        foreach (var s in clip.Pcm) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static float Rms(AudioClip clip)
    {
        double sum = 0;
        foreach (var s in clip.Pcm) sum += s * s;
        // The guard avoids 0 / 0, which would be NaN. Samples 1 and 0 give the root of 1/2, about
        // 0.71.
        return clip.Pcm.Length == 0 ? 0f : (float)Math.Sqrt(sum / clip.Pcm.Length);
    }

    /// <summary>The largest step between neighbouring samples inside the clip.</summary>
    public static float LargestStep(AudioClip clip)
    {
        var pcm = clip.Pcm;
        var max = 0f;
        for (var i = 1; i < pcm.Length; i++) max = Math.Max(max, Math.Abs(pcm[i] - pcm[i - 1]));
        return max;
    }

    /// <summary>
    /// Copies the floats bit for bit, four bytes a sample, so comparing two results is exact, with
    /// no tolerance.
    /// </summary>
    public static byte[] Bytes(AudioClip clip)
    {
        var pcm = clip.Pcm;
        var bytes = new byte[pcm.Length * sizeof(float)];
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(pcm).CopyTo(bytes);
        return bytes;
    }
}
