namespace Ostrel.Content;

/// <summary>The music loops' instruments; each call renders one hit or note as a mono buffer.</summary>
internal static class Instruments
{
    public static float[] Kick(float punch = 1f)
    {
        var b = Dsp.Seconds(0.4f);
        var o = new Osc();
        for (var i = 0; i < b.Length; i++)
        {
            var t = i * Dsp.Dt;
            var hz = 48f + 110f * punch * Dsp.Decay(t, 0.03f);
            b[i] = MathF.Tanh(o.Sine(hz) * 1.5f) * Dsp.Strike(t, 0.001f, 0.16f);
        }
        return b;
    }

    public static float[] Snare(int seed)
    {
        var b = Dsp.Seconds(0.3f);
        var noise = new Noise(seed);
        var band = Biquad.BandPass(2200f, 0.7f);
        var o = new Osc();
        for (var i = 0; i < b.Length; i++)
        {
            var t = i * Dsp.Dt;
            b[i] = band.Process(noise.Next()) * 1.6f * Dsp.Strike(t, 0.001f, 0.07f) + o.Sine(190f) * 0.5f * Dsp.Decay(t, 0.04f);
        }
        return b;
    }

    /// <summary>Three quick noise bursts and a short tail.</summary>
    public static float[] Clap(int seed)
    {
        var b = Dsp.Seconds(0.3f);
        var noise = new Noise(seed);
        var band = Biquad.BandPass(1400f, 1.2f);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i * Dsp.Dt;
            var burst = t < 0.03f ? Dsp.Decay(t % 0.01f, 0.003f) : Dsp.Decay(t - 0.03f, 0.06f);
            b[i] = band.Process(noise.Next()) * 2f * burst;
        }
        return b;
    }

    public static float[] Hat(bool open, int seed)
    {
        var b = Dsp.Seconds(open ? 0.3f : 0.06f);
        var noise = new Noise(seed);
        var high = Biquad.HighPass(7000f, 0.8f);
        var tau = open ? 0.09f : 0.015f;
        for (var i = 0; i < b.Length; i++) b[i] = high.Process(noise.Next()) * Dsp.Strike(i * Dsp.Dt, 0.0005f, tau);
        Dsp.FadeOut(b, 0.01f);
        return b;
    }

    /// <summary>A round synth bass: sine and a filtered saw, the filter closing after the attack.</summary>
    public static float[] Bass(int midi, float seconds, float brightness = 1f)
    {
        var b = Dsp.Seconds(seconds);
        var hz = Dsp.Note(midi);
        var sine = new Osc();
        var saw = new Osc();
        var low = Biquad.LowPass(1000f, 1.2f);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i * Dsp.Dt;
            low.SetFrequency(hz * (1.5f + 6f * brightness * Dsp.Decay(t, 0.08f)));
            b[i] = (sine.Sine(hz) * 0.8f + low.Process(saw.Saw(hz)) * 0.6f) * Dsp.Strike(t, 0.004f, seconds * 0.8f);
        }
        Dsp.FadeOut(b, 0.02f);
        return b;
    }

    /// <summary>A warm pad note: two detuned saws through a soft low-pass, slow in and out.</summary>
    public static float[] Pad(int midi, float seconds, float detune, float cutoff = 1400f)
    {
        var b = Dsp.Seconds(seconds);
        var hz = Dsp.Note(midi);
        var a = new Osc(0.1f);
        var c = new Osc(0.6f);
        var low = Biquad.LowPass(cutoff, 0.7f);
        for (var i = 0; i < b.Length; i++)
            b[i] = low.Process(a.Saw(hz * (1f + detune)) + c.Saw(hz * (1f - detune))) * 0.5f;
        Dsp.FadeIn(b, MathF.Min(0.3f, seconds * 0.3f));
        Dsp.FadeOut(b, MathF.Min(0.4f, seconds * 0.4f));
        return b;
    }

    /// <summary>A plucked string (a noise burst circulating in a damped delay line).</summary>
    public static float[] Pluck(int midi, float seconds, int seed, float damping = 0.996f)
    {
        var b = Dsp.Seconds(seconds);
        var period = Math.Max(2, (int)MathF.Round(Dsp.Rate / Dsp.Note(midi)));
        var line = new float[period];
        var noise = new Noise(seed);
        var soft = new OnePole(3000f);
        for (var i = 0; i < period; i++) line[i] = soft.Low(noise.Next());
        var k = 0;
        for (var i = 0; i < b.Length; i++)
        {
            var next = (k + 1) % period;
            var y = line[k];
            line[k] = (y + line[next]) * 0.5f * damping;
            b[i] = y;
            k = next;
        }
        Dsp.FadeOut(b, 0.05f);
        return b;
    }

    /// <summary>An electric-piano tone by frequency modulation; the brightness fades as the note rings.</summary>
    public static float[] EPiano(int midi, float seconds) =>
        FrequencyModulated(midi, seconds, 1f, static t => 1.8f * Dsp.Decay(t, 0.25f) + 0.2f, 0.003f, 0.9f, 0.08f);

    /// <summary>A glassy bell by frequency modulation at an inharmonic ratio.</summary>
    public static float[] Bell(int midi, float seconds) =>
        FrequencyModulated(midi, seconds, 3.5f, static t => 2f * Dsp.Decay(t, 0.3f), 0.002f, 0.6f, 0.05f);

    /// <summary>A sine carrier whose phase a modulator at <paramref name="ratio"/> times its pitch bends by an index over time.</summary>
    private static float[] FrequencyModulated(int midi, float seconds, float ratio, Func<float, float> index,
        float attack, float level, float fadeOut)
    {
        var b = Dsp.Seconds(seconds);
        var hz = Dsp.Note(midi);
        var carrier = 0f;
        var mod = new Osc();
        for (var i = 0; i < b.Length; i++)
        {
            var t = i * Dsp.Dt;
            carrier += hz * Dsp.Dt;
            carrier -= MathF.Floor(carrier);
            b[i] = MathF.Sin(Dsp.Tau * carrier + index(t) * mod.Sine(hz * ratio)) * Dsp.Strike(t, attack, level);
        }
        Dsp.FadeOut(b, fadeOut);
        return b;
    }
}
