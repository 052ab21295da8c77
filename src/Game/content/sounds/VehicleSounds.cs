namespace Ostrel.Content;

/// <summary>Engine loops (played at a pitch that follows engine speed), horn, doors, tyres, crashes and the boost.</summary>
internal static class VehicleSounds
{
    /// <summary>
    /// An engine at idle as a seamless loop: one pulse per firing, each a damped low resonance with a puff of noise,
    /// with a little irregularity from firing to firing, all through a low-pass that sets how muffled it sounds.
    /// </summary>
    private readonly record struct Engine(float Seconds, int Firings, float PulseHz, float PulseTau, float Cutoff, float Rasp, float Jitter, int Seed);

    public static float[] Car() => Build(new Engine(1f, 36, 110f, 0.012f, 700f, 0.25f, 0.15f, 71));
    public static float[] Bike() => Build(new Engine(1f, 48, 170f, 0.008f, 1400f, 0.45f, 0.25f, 72));
    public static float[] SportsBike() => Build(new Engine(1f, 64, 240f, 0.006f, 2000f, 0.5f, 0.2f, 76));
    public static float[] Boat() => Build(new Engine(1f, 42, 140f, 0.01f, 1000f, 0.35f, 0.2f, 73), slosh: true);

    public static float[] Tank()
    {
        var b = Build(new Engine(1f, 22, 60f, 0.02f, 320f, 0.2f, 0.1f, 74));
        // Track links clattering over the sprockets.
        var noise = new Noise(75);
        for (var k = 0; k < 14; k++)
        {
            var clack = WeaponSounds.Clack(noise.Range(900f, 1600f), 0.25f, ref noise);
            Dsp.AddWrapped(b, k * b.Length / 14 + (int)(noise.Next() * 300f), clack);
        }
        return Dsp.Normalize(b, 0.7f);
    }

    private static float[] Build(Engine e, bool slosh = false)
    {
        var b = Dsp.Seconds(e.Seconds);
        var noise = new Noise(e.Seed);
        var pulse = new float[Dsp.Frames(e.PulseTau * 6f)];
        var gap = b.Length / e.Firings;
        for (var k = 0; k < e.Firings; k++)
        {
            var level = 1f + e.Jitter * noise.Next();
            var hz = e.PulseHz * (1f + 0.1f * e.Jitter * noise.Next());
            var ring = new Osc();
            for (var i = 0; i < pulse.Length; i++)
            {
                var t = i * Dsp.Dt;
                pulse[i] = (ring.Sine(hz) + e.Rasp * noise.Next()) * Dsp.Strike(t, 0.001f, e.PulseTau) * level;
            }
            Dsp.AddWrapped(b, k * gap, pulse);
        }
        if (slosh) AddSlosh(b, ref noise);
        Dsp.FilterLoop(b, Biquad.LowPass(e.Cutoff, 0.8f));
        Dsp.Drive(b, 1.5f);
        return Dsp.Normalize(b, 0.7f);
    }

    /// <summary>Water slapping against a hull: soft bursts of low noise spread round the loop.</summary>
    private static void AddSlosh(float[] b, ref Noise noise)
    {
        var grain = new float[Dsp.Frames(0.3f)];
        for (var k = 0; k < 6; k++)
        {
            var band = Biquad.BandPass(noise.Range(250f, 600f), 0.7f);
            for (var i = 0; i < grain.Length; i++)
                grain[i] = band.Process(noise.Next()) * MathF.Sin(MathF.PI * i / grain.Length) * 0.6f;
            Dsp.AddWrapped(b, (int)noise.Range(0f, b.Length), grain);
        }
    }

    /// <summary>The rotor as a seamless loop: a thud at every blade pass over the turbine's whine.</summary>
    public static float[] HelicopterRotor()
    {
        const int passes = 18;
        var b = Dsp.Seconds(1f);
        var noise = new Noise(76);
        var chop = new float[Dsp.Frames(0.05f)];
        for (var k = 0; k < passes; k++)
        {
            var low = Biquad.LowPass(350f, 1.5f);
            var thud = new Osc();
            for (var i = 0; i < chop.Length; i++)
            {
                var u = (float)i / chop.Length;
                chop[i] = (low.Process(noise.Next()) * 2.5f + thud.Sine(70f) * 0.6f) * MathF.Sin(MathF.PI * u) * (0.9f + 0.1f * noise.Next());
            }
            Dsp.AddWrapped(b, k * b.Length / passes, chop);
        }
        var whine = new Osc();
        var whine2 = new Osc();
        for (var i = 0; i < b.Length; i++) b[i] += whine.Sine(1200f) * 0.05f + whine2.Sine(2400f) * 0.02f;
        return Dsp.Normalize(b, 0.7f);
    }

    /// <summary>
    /// Turning the key: the starter motor grinds against the compression strokes, the first firings catch ever faster
    /// and the engine settles to idle.
    /// </summary>
    public static float[] EngineStart()
    {
        var b = Dsp.Seconds(1.4f);
        var noise = new Noise(77);
        var motor = new Osc();
        var grind = Biquad.LowPass(1600f, 0.9f);
        var crank = Dsp.Frames(0.75f);
        for (var i = 0; i < crank; i++)
        {
            var t = i * Dsp.Dt;
            var strokes = 0.55f + 0.45f * MathF.Sin(Dsp.Tau * 7f * t);
            b[i] = grind.Process(motor.Saw(190f + 40f * strokes) * 0.6f + noise.Next() * 0.3f) * strokes * 0.8f;
        }
        var pulse = new float[Dsp.Frames(0.06f)];
        var at = 0.55f;
        for (var rate = 9f; at < 1.4f; rate = MathF.Min(rate * 1.18f, 36f))
        {
            var ring = new Osc();
            for (var i = 0; i < pulse.Length; i++)
                pulse[i] = (ring.Sine(110f) + 0.3f * noise.Next()) * Dsp.Strike(i * Dsp.Dt, 0.001f, 0.012f);
            Dsp.Add(b, Dsp.Frames(at), pulse, at < 0.75f ? 0.7f : 1f);
            at += 1f / rate;
        }
        var muffle = Biquad.LowPass(900f, 0.8f);
        for (var i = 0; i < b.Length; i++) b[i] = muffle.Process(b[i]);
        Dsp.FadeOut(b, 0.35f);
        return Dsp.Normalize(b, 0.7f);
    }

    /// <summary>Two detuned reeds a third apart.</summary>
    public static float[] Horn()
    {
        var b = Dsp.Seconds(0.7f);
        var a = new Osc();
        var c = new Osc();
        var low = Biquad.LowPass(2200f);
        for (var i = 0; i < b.Length; i++)
            b[i] = low.Process(a.Square(415f, 0.4f) + c.Square(523f, 0.4f) * 0.8f);
        Dsp.FadeIn(b, 0.015f);
        Dsp.FadeOut(b, 0.06f);
        return Dsp.Normalize(b, 0.6f);
    }

    public static float[] DoorOpen()
    {
        var noise = new Noise(81);
        var b = Dsp.Seconds(0.5f);
        Dsp.Add(b, 0, WeaponSounds.Clack(1800f, 0.8f, ref noise));
        Dsp.Add(b, Dsp.Frames(0.06f), WeaponSounds.Clack(1200f, 0.6f, ref noise));
        Dsp.Add(b, Dsp.Frames(0.12f), Thud(0.35f, 110f, 0.4f, ref noise));
        return Dsp.Normalize(b, 0.7f);
    }

    public static float[] DoorClose()
    {
        var noise = new Noise(82);
        var b = Dsp.Seconds(0.5f);
        Dsp.Add(b, 0, Thud(0.4f, 75f, 1f, ref noise));
        Dsp.Add(b, Dsp.Frames(0.015f), WeaponSounds.Clack(1500f, 0.7f, ref noise));
        return Dsp.Normalize(b, 0.85f);
    }

    /// <summary>A low, short knock: a falling sine with a puff of muffled noise.</summary>
    public static float[] Thud(float seconds, float hz, float level, ref Noise noise)
    {
        var b = Dsp.Seconds(seconds);
        var low = Biquad.LowPass(hz * 5f);
        var o = new Osc();
        for (var i = 0; i < b.Length; i++)
        {
            var t = i * Dsp.Dt;
            b[i] = (o.Sine(hz * (0.7f + 0.3f * Dsp.Decay(t, 0.04f))) + low.Process(noise.Next()) * 1.5f) * Dsp.Strike(t, 0.002f, 0.05f) * level;
        }
        return b;
    }

    /// <summary>Tyre squeal as a loop: a wavering whistle over band-passed rubber noise.</summary>
    public static float[] Skid()
    {
        var b = Dsp.Seconds(1.2f);
        var noise = new Noise(83);
        var band = Biquad.BandPass(1400f, 4f);
        var tone = new Osc();
        var wave = new Osc();
        for (var i = 0; i < b.Length; i++)
        {
            var wobble = wave.Sine(5.3f);
            band.SetFrequency(1400f + 300f * wobble);
            b[i] = band.Process(noise.Next()) * 3f + tone.Triangle(950f + 60f * wobble) * 0.25f;
        }
        return Dsp.Normalize(Dsp.Loop(b, 0.2f), 0.6f);
    }

    /// <summary>Metal crumpling: a hard noise burst, ringing panels and a clatter of debris.</summary>
    public static float[] Crash()
    {
        var b = Dsp.Seconds(1.3f);
        var noise = new Noise(84);
        var low = Biquad.LowPass(1200f);
        Span<float> partials = [310f, 587f, 1033f, 1712f, 2390f];
        var oscs = new Osc[partials.Length];
        for (var i = 0; i < b.Length; i++)
        {
            var t = i * Dsp.Dt;
            var s = low.Process(noise.Next()) * 3f * Dsp.Strike(t, 0.002f, 0.12f);
            for (var p = 0; p < partials.Length; p++) s += oscs[p].Sine(partials[p]) * 0.18f * Dsp.Decay(t, 0.25f / (1f + p * 0.4f));
            b[i] = s;
        }
        Dsp.Add(b, 0, Thud(0.5f, 60f, 1.2f, ref noise));
        for (var k = 0; k < 7; k++)
            Dsp.Add(b, Dsp.Frames(noise.Range(0.1f, 0.9f)), WeaponSounds.Clack(noise.Range(1500f, 4000f), noise.Range(0.1f, 0.35f), ref noise));
        Dsp.Drive(b, 2f);
        Dsp.FadeOut(b, 0.3f);
        return Dsp.Normalize(b, 0.9f);
    }

    /// <summary>The power boost: a jet-like hiss, loopable.</summary>
    public static float[] Nitro()
    {
        var b = Dsp.Seconds(1.2f);
        var noise = new Noise(85);
        var high = Biquad.HighPass(1800f);
        var body = Biquad.BandPass(700f, 0.8f);
        for (var i = 0; i < b.Length; i++)
        {
            var n = noise.Next();
            b[i] = high.Process(n) * 0.6f + body.Process(n) * 1.2f;
        }
        return Dsp.Normalize(Dsp.Loop(b, 0.2f), 0.6f);
    }
}
