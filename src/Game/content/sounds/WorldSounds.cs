/*
 * Synthesises explosions, fire, siren, radio, leaves and a metal hit as float buffers, each
 * normalised as its last step. Where noise is used, one generator per call feeds all the layers,
 * and it is passed by ref into helpers such as Crackle, Squelch and WeaponSounds.Clack, so
 * reordering the draws changes the sound. Explosion and PoliceRadio take their seed from the
 * caller, which gives variants. Fire and Siren are loops: Fire has its ends joined by Dsp.Loop,
 * while Siren is tuned so that they meet by themselves.
 */
namespace Ostrel.Content;

/// <summary>Explosions, fire, the police siren and radio, leaves and the hidden target's chime.</summary>
internal static class WorldSounds
{
    /// <summary>A blast: a sharp crack, a boom whose muffling closes over time, a sub thump and falling debris.</summary>
    public static float[] Explosion(float seconds, float size, int seed)
    {
        var b = Dsp.Seconds(seconds);
        var noise = new Noise(seed);
        var boom = Biquad.LowPass(2500f, 0.8f);
        var crack = Biquad.HighPass(2000f);
        var sub = new Osc();
        // Bigger blasts ring longer: size 0 gives 0.25 s, size 1 gives 0.55 s.
        var tau = 0.25f + 0.3f * size;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i * Dsp.Dt;
            var n = noise.Next();
            // The cutoff falls from 2650 Hz towards 150 Hz, more slowly for a larger size. It is
            // set before the first sample is processed, so the 2500 Hz given at creation is never
            // heard.
            boom.SetFrequency(150f + 2500f * Dsp.Decay(t, 0.08f + 0.1f * size));
            var s = boom.Process(n) * 3f * Dsp.Strike(t, 0.003f, tau);
            s += crack.Process(n) * 0.8f * Dsp.Decay(t, 0.01f);
            s += sub.Sine(55f * (0.55f + 0.45f * Dsp.Decay(t, 0.1f))) * 1.2f * size * Dsp.Strike(t, 0.002f, 0.2f + 0.2f * size);
            b[i] = s;
        }
        // The cast drops the fraction: size 1 gives 14 pieces, size 0.5 gives 10.
        var debris = (int)(6 + 8 * size);
        for (var k = 0; k < debris; k++)
        {
            var clack = WeaponSounds.Clack(noise.Range(800f, 3500f), noise.Range(0.05f, 0.2f), ref noise);
            // Debris starts between 0.15 s and 80% of the length, so seconds must exceed 0.1875
            // for the range to run upwards. The fade covers the last 40%, so late pieces are
            // softened.
            Dsp.Add(b, Dsp.Frames(noise.Range(0.15f, seconds * 0.8f)), clack);
        }
        Dsp.Drive(b, 3f);
        Dsp.FadeOut(b, seconds * 0.4f);
        return Dsp.Normalize(b, 0.95f);
    }

    /// <summary>A burning fire as a loop: a low roar that breathes, and crackles and pops.</summary>
    public static float[] Fire()
    {
        // The 0.9 Hz breath makes about 2.07 cycles in 2.3 s, so the raw ends do not match;
        // Dsp.Loop has to join them, after the pops are in.
        var b = Dsp.Seconds(2.3f);
        var noise = new Noise(91);
        var roar = Biquad.LowPass(320f, 0.9f);
        var breath = new Osc();
        for (var i = 0; i < b.Length; i++)
            b[i] = roar.Process(noise.Next()) * 2.5f * (0.75f + 0.25f * breath.Sine(0.9f));
        for (var k = 0; k < 60; k++)
        {
            var pop = Crackle(noise.Range(1200f, 5000f), noise.Range(0.1f, 0.6f), ref noise);
            // Leaving out the pop's own length keeps the whole pop inside the buffer.
            Dsp.Add(b, (int)noise.Range(0f, b.Length - pop.Length), pop);
        }
        return Dsp.Normalize(Dsp.Loop(b, 0.3f), 0.6f);
    }

    private static float[] Crackle(float hz, float level, ref Noise noise)
    {
        var b = Dsp.Seconds(0.015f);
        var band = Biquad.BandPass(hz, 2f);
        for (var i = 0; i < b.Length; i++) b[i] = band.Process(noise.Next()) * level * 3f * Dsp.Decay(i * Dsp.Dt, 0.003f);
        return b;
    }

    /// <summary>The wail: a tone sweeping up and down once per loop, with a whole number of cycles so the loop is seamless.</summary>
    public static float[] Siren()
    {
        const float seconds = 2f;
        var b = Dsp.Seconds(seconds);
        // Runs from 650 Hz up to 1300 Hz at the middle of the loop and back down.
        float Sweep(int i) => 650f + 650f * (0.5f - 0.5f * MathF.Cos(Dsp.Tau * i / b.Length));
        var cycles = 0.0;
        // Adds up the cycles the sweep makes, in double because so many small steps would lose
        // precision in a float.
        for (var i = 0; i < b.Length; i++) cycles += Sweep(i) * Dsp.Dt;
        // Scales the pitch to make that count whole: a sweep of 1950.4 cycles would be slowed by
        // 1950 / 1950.4. Without it the wave would jump at the seam.
        var fit = (float)(Math.Round(cycles) / cycles);
        var o = new Osc();
        for (var i = 0; i < b.Length; i++)
        {
            // The phase is read before Sine advances it, so the loop starts at zero. Sine is
            // called only for that advance; its result is unused. Whole multiples of the phase
            // keep the harmonics seamless too.
            var p = o.Phase;
            o.Sine(Sweep(i) * fit);
            // A little odd-harmonic bite, like a horn driver.
            b[i] = MathF.Sin(Dsp.Tau * p) + 0.3f * MathF.Sin(3f * Dsp.Tau * p) + 0.15f * MathF.Sin(5f * Dsp.Tau * p);
        }
        // An ordinary pass would start from an empty filter and leave a step where the loop
        // closes.
        Dsp.FilterLoop(b, Biquad.LowPass(3000f));
        return Dsp.Normalize(b, 0.6f);
    }

    /// <summary>
    /// A police radio call: squelch, a few garbled syllables of band-limited buzz through shifting vowel resonances,
    /// and the closing squelch with its beep.
    /// </summary>
    public static float[] PoliceRadio(int seed)
    {
        var noise = new Noise(seed);
        var syllables = 5 + (int)noise.Range(0f, 5f);
        var lengths = new float[syllables];
        var total = 0.15f;
        // Lengths are drawn first because the buffer is sized from them. Five syllables of 0.1 s
        // give 1 s: speech from 0.1 to 0.6 s, the beep from 0.67 to 0.79 s, then hiss.
        for (var k = 0; k < syllables; k++) total += lengths[k] = noise.Range(0.09f, 0.2f);
        var b = Dsp.Seconds(total + 0.35f);
        var voiceHz = noise.Range(105f, 140f);
        var glottis = new Osc();
        var hiss = Biquad.BandPass(2000f, 0.6f);

        var at = Dsp.Frames(0.1f);
        for (var k = 0; k < syllables; k++)
        {
            var f1 = Biquad.BandPass(noise.Range(350f, 800f), 5f);
            var f2 = Biquad.BandPass(noise.Range(1000f, 2200f), 6f);
            var n = Dsp.Frames(lengths[k]);
            var pitch = voiceHz * noise.Range(0.9f, 1.2f);
            for (var i = 0; i < n && at + i < b.Length; i++)
            {
                // Pitch sags by 10% over a syllable. The envelope is near zero at both ends, which
                // hides the change to new filters.
                var src = glottis.Saw(pitch * (1f - 0.1f * i / n));
                var env = MathF.Sin(MathF.PI * i / n);
                b[at + i] += (f1.Process(src) + 0.7f * f2.Process(src)) * env * 1.5f;
            }
            at += n;
        }
        // Runs before the squelches and beep are added, so only the voice is narrowed; the hiss
        // fills the gaps as well.
        var band = Biquad.BandPass(1500f, 0.5f);
        for (var i = 0; i < b.Length; i++) b[i] = band.Process(b[i]) * 2f + hiss.Process(noise.Next()) * 0.12f;

        Dsp.Add(b, 0, Squelch(ref noise));
        // Here at marks the end of the last syllable. The squelch lasts 0.06 s and the beep starts
        // 0.07 s after it begins.
        Dsp.Add(b, at, Squelch(ref noise));
        var beep = new Osc();
        var beepAt = at + Dsp.Frames(0.07f);
        var beepFrames = Dsp.Frames(0.12f);
        for (var i = 0; i < beepFrames && beepAt + i < b.Length; i++) b[beepAt + i] += beep.Sine(1750f) * 0.35f;
        Dsp.Drive(b, 2.5f);
        Dsp.FadeOut(b, 0.02f);
        return Dsp.Normalize(b, 0.7f);
    }

    private static float[] Squelch(ref Noise noise)
    {
        var b = Dsp.Seconds(0.06f);
        var high = Biquad.HighPass(1000f);
        for (var i = 0; i < b.Length; i++) b[i] = high.Process(noise.Next()) * 0.8f * Dsp.Decay(i * Dsp.Dt, 0.02f);
        return b;
    }

    /// <summary>A felled tree's crown: a rush of rustling leaves and twigs.</summary>
    public static float[] Leaves()
    {
        var b = Dsp.Seconds(1.4f);
        var noise = new Noise(95);
        var high = Biquad.HighPass(2500f);
        var grain = new OnePole(8f);
        for (var i = 0; i < b.Length; i++)
        {
            var u = (float)i / b.Length;
            // Smoothed noise, made positive, becomes a slow random loudness for the rustle, which
            // uses a separate draw.
            var flutter = MathF.Abs(grain.Low(noise.Next() * 6f));
            // The square root pulls the peak forward to a quarter of the length, 0.35 s, leaving a
            // long fall to silence.
            b[i] = high.Process(noise.Next()) * flutter * MathF.Sin(MathF.PI * MathF.Sqrt(u));
        }
        for (var k = 0; k < 12; k++)
            Dsp.Add(b, Dsp.Frames(noise.Range(0.05f, 1.1f)), WeaponSounds.Clack(noise.Range(1500f, 3000f), 0.15f, ref noise));
        return Dsp.Normalize(b, 0.7f);
    }

    /// <summary>A struck metal plate: inharmonic partials ringing out.</summary>
    public static float[] TargetHit()
    {
        var b = Dsp.Seconds(0.9f);
        Span<float> hz = [880f, 2420f, 4270f, 5930f];
        // Osc is a struct, so the array is ready without filling it. Call Sine on the element
        // itself; a local copy would keep the phase to itself.
        var oscs = new Osc[hz.Length];
        var noise = new Noise(96);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i * Dsp.Dt;
            var s = noise.Next() * 0.5f * Dsp.Decay(t, 0.003f);
            // Higher partials are quieter and shorter: the first has level 1 and 0.35 s, the
            // fourth 0.4 and about 0.09 s.
            for (var p = 0; p < hz.Length; p++) s += oscs[p].Sine(hz[p]) * Dsp.Strike(t, 0.001f, 0.35f / (1f + p)) / (1f + p * 0.5f);
            b[i] = s;
        }
        return Dsp.Normalize(b, 0.7f);
    }
}
