using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Content.Audio;

/// <summary>
/// Builds one mono clip by mixing notes, noise bursts and voice syllables into a buffer, then
/// shaping the whole. Times are seconds from the clip's start, frequencies Hz, volumes 0..1.
/// In wrap mode the buffer is a circle: a note ringing past the end carries on at the start, so
/// a music loop joins itself without a seam.
/// </summary>
public sealed class SynthBuilder
{
    /// <summary>Samples per second of every clip we make.</summary>
    public const int SampleRate = 44100;

    private readonly float[] buffer;
    private readonly bool wrap;
    private XorShift32 random;

    /// <summary>Starts an empty clip of <paramref name="seconds"/>; <paramref name="seed"/> fixes its noise.</summary>
    public SynthBuilder(float seconds, int seed, bool wrap = false)
        : this(Math.Max(1, (int)Math.Round(seconds * SampleRate)), seed, wrap)
    {
    }

    /// <summary>Starts an empty clip of exactly <paramref name="samples"/> samples.</summary>
    public SynthBuilder(int samples, int seed, bool wrap)
    {
        buffer = new float[Math.Max(1, samples)];
        this.wrap = wrap;
        random = XorShift32.FromSeed(seed);
    }

    /// <summary>Length in samples.</summary>
    public int Length => buffer.Length;

    /// <summary>
    /// Mixes in one oscillator note, held for <paramref name="held"/> s then released by the
    /// envelope, its pitch gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> over the whole note.
    /// </summary>
    public SynthBuilder Tone(Wave wave, float fromHz, float toHz, float at, float held, float volume, Adsr env,
        float duty = 0.5f, float vibratoHz = 0f, float vibratoDepth = 0f, float lowPassHz = 0f)
    {
        var total = env.Total(held);
        var n = (int)(total * SampleRate);
        var start = (int)Math.Round(at * SampleRate);
        if (n <= 0 || volume <= 0f) return this;
        var ratio = Math.Pow(Math.Max(1f, toHz) / Math.Max(1f, fromHz), 1.0 / n);
        double f = Math.Max(1f, fromHz);
        double phase = 0;
        var lp = lowPassHz > 0f ? new OnePoleFilter(lowPassHz, SampleRate, false) : default;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            var freq = vibratoHz > 0f ? f * (1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t)) : f;
            var step = freq / SampleRate;
            var s = Oscillator.Sample(wave, phase, step, duty, ref random);
            if (lowPassHz > 0f) s = lp.Process(s);
            if (!Mix(start + i, s * volume * env.Gain(t, held)) && !wrap) break;
            phase += step;
            if (phase >= 1) phase -= Math.Floor(phase);
            f *= ratio;
        }
        return this;
    }

    /// <summary>Mixes in a noise burst, optionally darkened (low-pass) and thinned (high-pass).</summary>
    public SynthBuilder Noise(float at, float held, float volume, Adsr env, float lowPassHz = 0f, float highPassHz = 0f)
    {
        var total = env.Total(held);
        var n = (int)(total * SampleRate);
        var start = (int)Math.Round(at * SampleRate);
        if (n <= 0 || volume <= 0f) return this;
        var lp = new OnePoleFilter(lowPassHz > 0f ? lowPassHz : SampleRate * 0.49f, SampleRate, false);
        var lp2 = lp;
        var hp = new OnePoleFilter(highPassHz > 0f ? highPassHz : 1f, SampleRate, true);
        for (var i = 0; i < n; i++)
        {
            var s = random.NextSigned();
            if (lowPassHz > 0f) s = lp2.Process(lp.Process(s)) * 1.6f;
            if (highPassHz > 0f) s = hp.Process(s);
            if (!Mix(start + i, s * volume * env.Gain(i / (float)SampleRate, held)) && !wrap) break;
        }
        return this;
    }

    /// <summary>
    /// Mixes in one sung or growled syllable: a buzzing source gliding from <paramref name="fromHz"/>
    /// to <paramref name="toHz"/>, shaped by two formants moving from <paramref name="vowel"/> to
    /// <paramref name="toVowel"/>, with <paramref name="breath"/> (0..1) of hiss and some vibrato.
    /// </summary>
    public SynthBuilder Voice(float at, float held, float fromHz, float toHz, Vowel vowel, Vowel toVowel, float volume,
        Adsr env, float breath = 0.08f, float vibratoHz = 5.5f, float vibratoDepth = 0.015f, float roughness = 0f)
    {
        var total = env.Total(held);
        var n = (int)(total * SampleRate);
        var start = (int)Math.Round(at * SampleRate);
        if (n <= 0 || volume <= 0f) return this;
        var f1 = new Resonator(vowel.F1, 6f, SampleRate);
        var f2 = new Resonator(vowel.F2, 9f, SampleRate);
        var ratio = Math.Pow(Math.Max(1f, toHz) / Math.Max(1f, fromHz), 1.0 / n);
        double f = Math.Max(1f, fromHz);
        double phase = 0;
        var wobble = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            if ((i & 31) == 0)
            {
                var v = vowel.Lerp(toVowel, i / (float)n);
                f1.Retune(v.F1, 6f, SampleRate);
                f2.Retune(v.F2, 9f, SampleRate);
                if (roughness > 0f) wobble = random.NextSigned() * roughness;
            }
            var freq = f * (1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t) + wobble);
            var step = freq / SampleRate;
            var src = Oscillator.Sample(Wave.Saw, phase, step, 0.5f, ref random) + breath * random.NextSigned();
            var s = f1.Process(src) * 1.4f + f2.Process(src) * 0.9f + src * 0.05f;
            if (!Mix(start + i, s * volume * env.Gain(t, held)) && !wrap) break;
            phase += step;
            if (phase >= 1) phase -= Math.Floor(phase);
            f *= ratio;
        }
        return this;
    }

    /// <summary>Darkens the whole clip above <paramref name="cutoffHz"/>.</summary>
    public SynthBuilder LowPass(float cutoffHz) => Filter(new OnePoleFilter(cutoffHz, SampleRate, false));

    /// <summary>Thins the whole clip below <paramref name="cutoffHz"/>.</summary>
    public SynthBuilder HighPass(float cutoffHz) => Filter(new OnePoleFilter(cutoffHz, SampleRate, true));

    /// <summary>Adds <paramref name="repeats"/> echoes <paramref name="delay"/> s apart, each <paramref name="feedback"/> as loud as the last.</summary>
    public SynthBuilder Echo(float delay, float feedback, int repeats = 3)
    {
        var d = (int)(delay * SampleRate);
        if (d <= 0) return this;
        var dry = (float[])buffer.Clone();
        var gain = 1f;
        for (var r = 1; r <= repeats; r++)
        {
            gain *= feedback;
            for (var i = 0; i < dry.Length; i++)
            {
                var j = i + d * r;
                if (j >= buffer.Length && !wrap) break;
                buffer[j % buffer.Length] += dry[i] * gain;
            }
        }
        return this;
    }

    /// <summary>Soft-clips the whole clip (1 = gentle warmth, 4 = crunch), for explosions and growls.</summary>
    public SynthBuilder Drive(float amount)
    {
        if (amount <= 0f) return this;
        var norm = (float)Math.Tanh(amount);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = (float)Math.Tanh(buffer[i] * amount) / norm;
        return this;
    }

    /// <summary>The mixed samples as they stand (no normalising).</summary>
    public float[] Render() => buffer;

    /// <summary>
    /// Finishes the clip: removes any offset, scales its loudest sample to <paramref name="peak"/>
    /// and (outside wrap mode) fades the very edges so it never clicks on or off.
    /// </summary>
    public AudioClip Build(string name, float peak = 0.9f)
    {
        if (!wrap) HighPass(18f);
        var max = 0f;
        foreach (var s in buffer) max = Math.Max(max, Math.Abs(s));
        if (max > 0f)
        {
            var k = peak / max;
            for (var i = 0; i < buffer.Length; i++) buffer[i] *= k;
        }
        if (!wrap)
        {
            Fade(0.002f, fromStart: true);
            Fade(0.012f, fromStart: false);
        }
        return new AudioClip(name, buffer, 1, SampleRate);
    }

    private bool Mix(int index, float value)
    {
        if (index < 0) return true;
        if (index >= buffer.Length)
        {
            if (!wrap) return false;
            index %= buffer.Length;
        }
        buffer[index] += value;
        return true;
    }

    private SynthBuilder Filter(OnePoleFilter filter)
    {
        // A circle has no first sample: warm the filter on one lap, keep the second.
        if (wrap)
            foreach (var s in buffer) filter.Process(s);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = filter.Process(buffer[i]);
        return this;
    }

    private void Fade(float seconds, bool fromStart)
    {
        var n = Math.Min(buffer.Length, (int)(seconds * SampleRate));
        for (var i = 0; i < n; i++)
        {
            var g = i / (float)n;
            if (fromStart) buffer[i] *= g;
            else buffer[buffer.Length - 1 - i] *= g;
        }
    }
}
