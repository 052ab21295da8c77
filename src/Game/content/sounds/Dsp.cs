namespace Ostrel.Content;

/// <summary>Buffer helpers for the sound synthesiser: mono float buffers at one sample rate.</summary>
internal static class Dsp
{
    public const int Rate = 22050;
    public const float Dt = 1f / Rate;
    public const float Tau = MathF.PI * 2f;

    public static float[] Seconds(float seconds) => new float[Frames(seconds)];

    public static int Frames(float seconds) => Math.Max(1, (int)(seconds * Rate));

    /// <summary>Frequency of a MIDI note number (69 = A 440 Hz).</summary>
    public static float Note(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Scales the buffer so its largest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] b, float peak)
    {
        var max = 0f;
        foreach (var x in b) max = MathF.Max(max, MathF.Abs(x));
        if (max < 1e-9f) return b;
        var k = peak / max;
        for (var i = 0; i < b.Length; i++) b[i] *= k;
        return b;
    }

    public static void FadeIn(float[] b, float seconds)
    {
        var n = Math.Min(b.Length, Frames(seconds));
        for (var i = 0; i < n; i++) b[i] *= (float)i / n;
    }

    public static void FadeOut(float[] b, float seconds)
    {
        var n = Math.Min(b.Length, Frames(seconds));
        for (var i = 0; i < n; i++) b[b.Length - 1 - i] *= (float)i / n;
    }

    /// <summary>Soft saturation: loud parts round off, quiet parts pass almost unchanged.</summary>
    public static void Drive(float[] b, float amount)
    {
        var norm = 1f / MathF.Tanh(amount);
        for (var i = 0; i < b.Length; i++) b[i] = MathF.Tanh(b[i] * amount) * norm;
    }

    /// <summary>
    /// Makes a seamless loop of <paramref name="b"/> shortened by the crossfade: its tail is faded into its head with
    /// equal power, so the last sample runs on into the first.
    /// </summary>
    public static float[] Loop(float[] b, float crossfadeSeconds)
    {
        var x = Frames(crossfadeSeconds);
        var n = b.Length - x;
        var loop = new float[n];
        Array.Copy(b, loop, n);
        for (var i = 0; i < x; i++)
        {
            var t = (i + 0.5f) / x * MathF.PI / 2f;
            loop[i] = b[i] * MathF.Sin(t) + b[n + i] * MathF.Cos(t);
        }
        return loop;
    }

    /// <summary>Filters a loop in place, running once round it first so the filter's state at the seam matches.</summary>
    public static void FilterLoop(float[] b, Biquad filter)
    {
        foreach (var x in b) filter.Process(x);
        for (var i = 0; i < b.Length; i++) b[i] = filter.Process(b[i]);
    }

    /// <summary>Adds <paramref name="src"/> into <paramref name="b"/> at a frame offset, wrapping past the end (for loops).</summary>
    public static void AddWrapped(float[] b, int offset, ReadOnlySpan<float> src, float gain = 1f)
    {
        var n = b.Length;
        var o = ((offset % n) + n) % n;
        for (var i = 0; i < src.Length; i++)
        {
            b[o] += src[i] * gain;
            if (++o == n) o = 0;
        }
    }

    /// <summary>Adds <paramref name="src"/> at a frame offset, dropping what falls past the end.</summary>
    public static void Add(float[] b, int offset, ReadOnlySpan<float> src, float gain = 1f)
    {
        for (var i = 0; i < src.Length; i++)
        {
            var k = offset + i;
            if (k >= b.Length) return;
            if (k >= 0) b[k] += src[i] * gain;
        }
    }

    /// <summary>Exponential decay with a time constant.</summary>
    public static float Decay(float t, float tau) => MathF.Exp(-t / tau);

    /// <summary>Rises linearly over <paramref name="attack"/>, then decays exponentially.</summary>
    public static float Strike(float t, float attack, float tau) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);
}

/// <summary>Deterministic white noise (xorshift), so every start-up builds the same sounds.</summary>
internal struct Noise
{
    private uint _state;

    public Noise(int seed) => _state = (uint)seed * 2654435761u | 1u;

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (Next() + 1f) * 0.5f * (max - min);
}
