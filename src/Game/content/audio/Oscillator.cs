using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Content.Audio;

/// <summary>
/// Oscillator shapes on a phase in [0, 1). Square and saw edges are smoothed with a polynomial
/// band-limited step, so high notes do not alias into harsh noise and loop points stay clean.
/// </summary>
public static class Oscillator
{
    /// <summary>One sample of <paramref name="wave"/> at <paramref name="phase"/>; <paramref name="step"/> is the phase moved per sample.</summary>
    public static float Sample(Wave wave, double phase, double step, float duty, ref XorShift32 random)
    {
        switch (wave)
        {
            case Wave.Sine:
                return (float)Math.Sin(phase * (2 * Math.PI));
            case Wave.Triangle:
                return (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase);
            case Wave.Saw:
                return (float)(2 * phase - 1 - Blep(phase, step));
            case Wave.Square:
            {
                var d = Math.Clamp(duty, 0.05f, 0.95f);
                var v = phase < d ? 1.0 : -1.0;
                v += Blep(phase, step);
                var shifted = phase - d;
                if (shifted < 0) shifted += 1;
                v -= Blep(shifted, step);
                return (float)v;
            }
            default:
                return random.NextSigned();
        }
    }

    // The classic two-sample polynomial correction around a jump at phase 0.
    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
