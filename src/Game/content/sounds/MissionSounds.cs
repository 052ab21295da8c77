namespace Ostrel.Content;

/// <summary>The theft key's jingle, the garage door's roll, the trailer hitch's clunk and the arena repair's ratchet.</summary>
internal static class MissionSounds
{
    /// <summary>Keys on a ring: three bright metal ticks.</summary>
    public static float[] KeyPickup() =>
        WeaponSounds.Mechanism(0.35f, 201, (0.0f, 4200f, 0.7f), (0.06f, 5200f, 0.9f), (0.13f, 3800f, 0.6f));

    /// <summary>A roller door: a rumble of slats over a motor hum, two seconds.</summary>
    public static float[] GarageDoor()
    {
        var b = Dsp.Seconds(2f);
        var noise = new Noise(211);
        var rumble = Biquad.LowPass(420f, 1.2f);
        var motor = new Osc();
        var slats = new Osc();
        for (var i = 0; i < b.Length; i++)
        {
            var clack = 0.6f + 0.4f * MathF.Max(0f, slats.Sine(11f));
            b[i] = rumble.Process(noise.Next()) * 2f * clack + motor.Saw(95f) * 0.15f;
        }
        Dsp.FadeIn(b, 0.1f);
        Dsp.FadeOut(b, 0.3f);
        return Dsp.Normalize(b, 0.7f);
    }

    /// <summary>A heavy coupling: a low thump and a latch.</summary>
    public static float[] Hitch()
    {
        var b = Dsp.Seconds(0.6f);
        var thump = new Osc();
        for (var i = 0; i < b.Length; i++)
        {
            var t = i * Dsp.Dt;
            b[i] = thump.Sine(70f * (0.6f + 0.4f * Dsp.Decay(t, 0.05f))) * Dsp.Strike(t, 0.002f, 0.12f);
        }
        var latch = WeaponSounds.Mechanism(0.2f, 221, (0.0f, 1800f, 1f), (0.04f, 2600f, 0.7f));
        Dsp.Add(b, Dsp.Frames(0.08f), latch, 0.6f);
        return Dsp.Normalize(b, 0.85f);
    }

    /// <summary>A wrench ratchet and a rising chime: the car repaired.</summary>
    public static float[] Repair()
    {
        var ratchet = WeaponSounds.Mechanism(0.3f, 231, (0.0f, 2400f, 0.8f), (0.07f, 2500f, 0.8f), (0.14f, 2600f, 0.8f));
        var b = Dsp.Seconds(0.8f);
        Dsp.Add(b, 0, ratchet);
        var o = new Osc();
        var start = Dsp.Frames(0.25f);
        for (var i = start; i < b.Length; i++)
        {
            var t = (i - start) * Dsp.Dt;
            b[i] += o.Sine(t < 0.12f ? Dsp.Note(79) : Dsp.Note(86)) * 0.5f * Dsp.Decay(t, 0.25f);
        }
        return Dsp.Normalize(b, 0.7f);
    }
}
