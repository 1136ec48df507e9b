namespace HordeSquad.Game.Content.Audio;

/// <summary>
/// A two-pole band-pass (constant peak gain) that rings at one frequency: two of them on a buzzy
/// source make the vowel of a cartoon voice or a zombie's moan. It can be retuned while it rings,
/// which is how a vowel glides ("re-dy").
/// </summary>
public struct Resonator
{
    private float b0, a1, a2;
    private float x1, x2, y1, y2;

    /// <summary>Rings at <paramref name="centreHz"/>; a higher <paramref name="q"/> rings narrower.</summary>
    public Resonator(float centreHz, float q, int sampleRate)
    {
        x1 = x2 = y1 = y2 = 0f;
        b0 = a1 = a2 = 0f;
        Retune(centreHz, q, sampleRate);
    }

    /// <summary>Moves the ringing frequency without losing what already rings.</summary>
    public void Retune(float centreHz, float q, int sampleRate)
    {
        var w = 2 * Math.PI * Math.Clamp(centreHz, 20f, sampleRate * 0.45f) / sampleRate;
        var alpha = Math.Sin(w) / (2 * Math.Max(0.1f, q));
        var a0 = 1 + alpha;
        b0 = (float)(alpha / a0);
        a1 = (float)(-2 * Math.Cos(w) / a0);
        a2 = (float)((1 - alpha) / a0);
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        var y = b0 * (x - x2) - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
