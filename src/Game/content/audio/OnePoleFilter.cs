namespace HordeSquad.Game.Content.Audio;

/// <summary>A one-pole low-pass or high-pass filter: gentle 6 dB per octave, enough to dull or thin a sound.</summary>
public struct OnePoleFilter
{
    private readonly float a;
    private readonly bool highPass;
    private float low;

    /// <summary>Makes a filter with its corner at <paramref name="cutoffHz"/> for <paramref name="sampleRate"/> samples a second.</summary>
    public OnePoleFilter(float cutoffHz, int sampleRate, bool highPass)
    {
        var x = Math.Exp(-2 * Math.PI * Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f) / sampleRate);
        a = (float)(1 - x);
        this.highPass = highPass;
        low = 0f;
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        low += a * (x - low);
        return highPass ? x - low : low;
    }
}
