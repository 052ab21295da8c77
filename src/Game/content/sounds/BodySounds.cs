namespace Ostrel.Content;

/// <summary>Footsteps, swimming strokes, punches, hits on a body and screams.</summary>
internal static class BodySounds
{
    /// <summary>A heel and then the sole on pavement; the seed varies the weight and grit of each step.</summary>
    public static float[] Step(int seed)
    {
        var noise = new Noise(seed);
        var b = Dsp.Seconds(0.22f);
        Dsp.Add(b, 0, VehicleSounds.Thud(0.12f, noise.Range(90f, 130f), 0.6f, ref noise));
        var scuff = Biquad.BandPass(noise.Range(2500f, 4000f), 1.5f);
        var start = Dsp.Frames(noise.Range(0.02f, 0.04f));
        var length = Dsp.Frames(0.09f);
        var grit = noise.Range(0.25f, 0.45f);
        for (var i = 0; i < length && start + i < b.Length; i++)
            b[start + i] += scuff.Process(noise.Next()) * grit * MathF.Sin(MathF.PI * i / length);
        return Dsp.Normalize(b, 0.55f);
    }

    /// <summary>An arm through the water: a splash that opens and closes, and a few rising bubbles.</summary>
    public static float[] Stroke(int seed)
    {
        var noise = new Noise(seed);
        var b = Dsp.Seconds(0.7f);
        var band = Biquad.BandPass(800f, 1.2f);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i * Dsp.Dt;
            band.SetFrequency(700f + 1800f * MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.5f)));
            b[i] = band.Process(noise.Next()) * 2f * Dsp.Strike(t, 0.04f, 0.15f);
        }
        for (var k = 0; k < 5; k++)
        {
            var bubble = Dsp.Seconds(0.04f);
            var o = new Osc();
            var hz = noise.Range(500f, 900f);
            for (var i = 0; i < bubble.Length; i++)
            {
                var u = (float)i / bubble.Length;
                bubble[i] = o.Sine(hz * (1f + 1.2f * u)) * (1f - u) * 0.3f;
            }
            Dsp.Add(b, Dsp.Frames(noise.Range(0.1f, 0.5f)), bubble);
        }
        return Dsp.Normalize(b, 0.6f);
    }

    /// <summary>A fist swung through the air; the variant sets how sharp the swing sounds.</summary>
    public static float[] Punch(int variant) => WeaponSounds.Whoosh(0.22f, 600f, 1700f + 250f * variant, 160 + variant, 0.6f);

    /// <summary>A blow landing on a body: a dull knock with a slap on top.</summary>
    public static float[] Hit(int seed)
    {
        var noise = new Noise(seed);
        var b = Dsp.Seconds(0.3f);
        Dsp.Add(b, 0, VehicleSounds.Thud(0.3f, noise.Range(65f, 95f), 1f, ref noise));
        var slap = Biquad.BandPass(noise.Range(1200f, 2000f), 0.8f);
        var n = Dsp.Frames(0.04f);
        for (var i = 0; i < n; i++) b[i] += slap.Process(noise.Next()) * 1.2f * Dsp.Decay(i * Dsp.Dt, 0.008f);
        Dsp.Drive(b, 2f);
        return Dsp.Normalize(b, 0.8f);
    }

    /// <summary>
    /// A scream: a buzzing voice source gliding up and down with vibrato, shaped by the formants of an open vowel,
    /// with breath noise. The base pitch sets the voice.
    /// </summary>
    public static float[] Scream(float baseHz, float seconds, int seed)
    {
        var noise = new Noise(seed);
        var b = Dsp.Seconds(seconds);
        var glottis = new Osc();
        var vibrato = new Osc();
        var f1 = Biquad.BandPass(800f, 4f);
        var f2 = Biquad.BandPass(1250f, 5f);
        var f3 = Biquad.BandPass(2700f, 6f);
        var breath = Biquad.HighPass(1500f);
        for (var i = 0; i < b.Length; i++)
        {
            var u = (float)i / b.Length;
            var contour = 1f + 0.45f * MathF.Sin(MathF.PI * MathF.Min(1f, u * 1.6f)) - 0.25f * u;
            var hz = baseHz * contour * (1f + 0.03f * vibrato.Sine(6.5f) + 0.01f * noise.Next());
            var src = glottis.Saw(hz);
            // Opening slightly towards "ah" as the scream rises.
            f1.SetFrequency(750f + 150f * contour);
            var voice = f1.Process(src) + 0.6f * f2.Process(src) + 0.35f * f3.Process(src);
            b[i] = (voice * 2f + breath.Process(noise.Next()) * 0.15f) * Dsp.Strike(u * seconds, 0.06f, seconds * 0.45f);
        }
        Dsp.Drive(b, 1.8f);
        Dsp.FadeOut(b, 0.15f);
        return Dsp.Normalize(b, 0.8f);
    }
}
