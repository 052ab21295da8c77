/*
 * Synthesises weapon sounds sample by sample into float buffers. Shot, Spin, Whoosh and Mechanism
 * hold the recipes, and most of the public methods only hand one of them a set of numbers and a
 * seed. A recipe layers filtered noise and oscillators, shapes them with envelopes, and ends with
 * Dsp.Normalize, so levels inside a recipe only matter relative to each other. Clack is the
 * exception: it returns its level unscaled, because callers here and in the vehicle and world
 * sounds mix it into larger buffers. Filters, oscillators and noise are created per call, so no
 * state is shared and call order is free.
 */
namespace Ostrel.Content;

/// <summary>Gun shots, launchers, the flamethrower, the minigun, reloads and empty clicks.</summary>
internal static class WeaponSounds
{
    /// <summary>What sets one gun apart: the brightness and length of the blast, the weight of its thump, the tail.</summary>
    private readonly record struct Gun(float Length, float Crack, float BodyHz, float BodyTau, float ThumpHz, float Thump, float TailTau, float Tail, int Seed);

    /// <summary>
    /// Traced through Shot, these numbers give a 0.5 s buffer, a tail low-passed at 2600 * 0.35 =
    /// 910 Hz, a thump falling from 170 Hz towards 76.5 Hz, and a fade-out of 0.15 s.
    /// </summary>
    public static float[] Pistol() => Shot(new Gun(0.5f, 0.8f, 2600f, 0.05f, 170f, 0.8f, 0.14f, 0.25f, 11));
    public static float[] Revolver() => Shot(new Gun(0.9f, 1.0f, 1900f, 0.08f, 120f, 1.0f, 0.25f, 0.35f, 12));
    public static float[] Uzi() => Shot(new Gun(0.28f, 0.6f, 3400f, 0.03f, 190f, 0.5f, 0.07f, 0.15f, 13));
    public static float[] Scorp() => Shot(new Gun(0.3f, 0.7f, 3000f, 0.035f, 210f, 0.45f, 0.08f, 0.18f, 14));
    public static float[] Apc9() => Shot(new Gun(0.32f, 0.65f, 2800f, 0.04f, 160f, 0.6f, 0.09f, 0.2f, 15));
    public static float[] Shotgun() => Shot(new Gun(1.0f, 1.0f, 1500f, 0.12f, 85f, 1.2f, 0.3f, 0.4f, 16));
    public static float[] Ak47() => Shot(new Gun(0.6f, 0.9f, 2100f, 0.07f, 105f, 1.0f, 0.18f, 0.3f, 17));
    public static float[] M16() => Shot(new Gun(0.5f, 0.9f, 3000f, 0.055f, 140f, 0.8f, 0.15f, 0.25f, 18));
    /// <summary>The tank's cannon: a long, deep blast with a heavy thump and a rolling tail.</summary>
    public static float[] Cannon() => Shot(new Gun(2.2f, 1.3f, 900f, 0.18f, 48f, 2.2f, 0.7f, 0.8f, 23));
    public static float[] Sniper() => Shot(new Gun(1.4f, 1.2f, 2000f, 0.1f, 75f, 1.3f, 0.45f, 0.45f, 19));

    /// <summary>
    /// Layers crack, body, tail and thump for one gun. The three noise layers filter the same noise
    /// sample, so they read as one blast and a shot uses one draw per sample. MinigunLoop also
    /// calls this with a very short gun.
    /// </summary>
    private static float[] Shot(Gun g)
    {
        var b = Dsp.Seconds(g.Length);
        var noise = new Noise(g.Seed);
        var crack = Biquad.HighPass(2500f);
        var body = Biquad.LowPass(g.BodyHz, 0.9f);
        var tail = Biquad.LowPass(g.BodyHz * 0.35f);
        var thump = new Osc();
        for (var i = 0; i < b.Length; i++)
        {
            var t = i * Dsp.Dt;
            var n = noise.Next();
            var s = crack.Process(n) * g.Crack * Dsp.Strike(t, 0.0005f, 0.006f);
            s += body.Process(n) * 2.2f * Dsp.Strike(t, 0.001f, g.BodyTau);
            s += tail.Process(n) * g.Tail * 2f * Dsp.Strike(t, 0.01f, g.TailTau);
            // The thump's pitch drops to 45% of ThumpHz as the decay runs out; the fall is quicker
            // than the thump's own 0.06 s envelope, so the drop is heard.
            var hz = g.ThumpHz * (0.45f + 0.55f * Dsp.Decay(t, 0.03f));
            s += thump.Sine(hz) * g.Thump * Dsp.Strike(t, 0.001f, 0.06f);
            b[i] = s;
        }
        // Normalising comes last because both the drive and the fade change levels, and the peak
        // has to be 0.9 after them.
        Dsp.Drive(b, 2.5f);
        Dsp.FadeOut(b, g.Length * 0.3f);
        return Dsp.Normalize(b, 0.9f);
    }

    /// <summary>The launch of a rocket: a hard thump and a rising rush of exhaust.</summary>
    public static float[] Rpg()
    {
        var b = Dsp.Seconds(1.1f);
        var noise = new Noise(21);
        var rush = Biquad.BandPass(400f, 0.8f);
        var low = Biquad.LowPass(300f);
        var thump = new Osc();
        for (var i = 0; i < b.Length; i++)
        {
            var t = i * Dsp.Dt;
            var n = noise.Next();
            // The exhaust sweeps from 400 Hz to 3000 Hz over the first 0.6 s and then holds; at
            // 0.3 s it is at 1700 Hz.
            rush.SetFrequency(400f + 2600f * MathF.Min(1f, t / 0.6f));
            var s = rush.Process(n) * 2.5f * Dsp.Strike(t, 0.04f, 0.35f);
            s += low.Process(n) * 3f * Dsp.Strike(t, 0.002f, 0.12f);
            s += thump.Sine(90f * (0.5f + 0.5f * Dsp.Decay(t, 0.05f))) * Dsp.Strike(t, 0.001f, 0.08f);
            b[i] = s;
        }
        Dsp.Drive(b, 2f);
        Dsp.FadeOut(b, 0.3f);
        return Dsp.Normalize(b, 0.9f);
    }

    /// <summary>An arm swing through the air.</summary>
    public static float[] GrenadeThrow() => Whoosh(0.4f, 500f, 1800f, 31, 0.7f);

    /// <summary>
    /// Pitch and loudness both follow half a sine, so toHz is reached at the middle and the sound
    /// returns to fromHz by the end. GrenadeThrow goes from 500 Hz to 1800 Hz at 0.2 s and back.
    /// The squared sine is zero at the start and nearly so at the end, which is why no fade is
    /// needed.
    /// </summary>
    public static float[] Whoosh(float seconds, float fromHz, float toHz, int seed, float peak)
    {
        var b = Dsp.Seconds(seconds);
        var noise = new Noise(seed);
        var band = Biquad.BandPass(fromHz, 1.2f);
        for (var i = 0; i < b.Length; i++)
        {
            var u = (float)i / b.Length;
            band.SetFrequency(fromHz + (toHz - fromHz) * MathF.Sin(u * MathF.PI));
            b[i] = band.Process(noise.Next()) * MathF.Pow(MathF.Sin(u * MathF.PI), 2f);
        }
        return Dsp.Normalize(b, peak);
    }

    /// <summary>A burst of the flamethrower: a roaring, fluttering rush.</summary>
    public static float[] Flame()
    {
        var b = Dsp.Seconds(0.6f);
        var noise = new Noise(41);
        var roar = Biquad.LowPass(900f, 1.2f);
        var hiss = Biquad.HighPass(3000f);
        var flutter = new Osc();
        for (var i = 0; i < b.Length; i++)
        {
            var t = i * Dsp.Dt;
            var n = noise.Next();
            // Swings between 0.4 and 1, 17 times a second, and scales only the roar; the hiss
            // stays steady.
            var wobble = 0.7f + 0.3f * flutter.Sine(17f);
            b[i] = (roar.Process(n) * 2f * wobble + hiss.Process(n) * 0.25f) * Dsp.Strike(t, 0.03f, 0.25f);
        }
        Dsp.FadeOut(b, 0.2f);
        return Dsp.Normalize(b, 0.8f);
    }

    /// <summary>The barrels spinning up from rest to firing speed over the 0.6 s the gun waits before it fires.</summary>
    public static float[] MinigunSpinUp() => Spin(0.65f, 0f, 1f, 51);

    /// <summary>
    /// Starts at full speed, where Spin's whine is 120 + 700 = 820 Hz, the same pitch as the whine
    /// in MinigunLoop. Change one and the pitch jumps when the two are played in turn.
    /// </summary>
    public static float[] MinigunSpinDown() => Spin(1.1f, 1f, 0f, 52);

    private static float[] Spin(float seconds, float fromSpeed, float toSpeed, int seed)
    {
        var b = Dsp.Seconds(seconds);
        var noise = new Noise(seed);
        var gears = Biquad.BandPass(1500f, 2f);
        var whine = new Osc();
        var whine2 = new Osc();
        for (var i = 0; i < b.Length; i++)
        {
            var u = (float)i / b.Length;
            // Spinning up is fastest at the start: a quarter of the way in, speed is already 0.5.
            // Spinning down starts gently: halfway through, speed is still 0.75.
            var speed = fromSpeed + (toSpeed - fromSpeed) * (fromSpeed < toSpeed ? MathF.Sqrt(u) : u * u);
            var hz = 120f + 700f * speed;
            // Tying the rattle to the whine's phase gives six swells per cycle at any speed. The
            // multiplier is whole so that the swell stays continuous when the phase wraps.
            var rattle = gears.Process(noise.Next()) * (0.5f + 0.5f * MathF.Sin(Dsp.Tau * whine.Phase * 6f));
            b[i] = (whine.Sine(hz) * 0.4f + whine2.Triangle(hz * 2.01f) * 0.15f + rattle * 0.6f) * (0.2f + 0.8f * speed);
        }
        Dsp.FadeOut(b, 0.05f);
        return Dsp.Normalize(b, 0.7f);
    }

    /// <summary>Firing at full speed: 25 shots in half a second over the motor whine, seamless when looped.</summary>
    public static float[] MinigunLoop()
    {
        const int shots = 25;
        var b = Dsp.Seconds(0.5f);
        var shot = Shot(new Gun(0.12f, 0.7f, 3000f, 0.018f, 160f, 0.6f, 0.04f, 0.1f, 53));
        // About 20 ms between shots, while each shot lasts 0.12 s, so several overlap. The last
        // ones ring past the end, and AddWrapped carries them round to the start.
        var gap = b.Length / shots;
        var noise = new Noise(54);
        // One shot buffer is reused for all 25, so a shift of some frames and a change of level
        // are what keep them from sounding identical.
        for (var k = 0; k < shots; k++) Dsp.AddWrapped(b, k * gap + (int)(noise.Next() * 20f), shot, 0.8f + 0.2f * noise.Next());
        var whine = new Osc();
        // 820 Hz makes a whole number of cycles in the 0.5 s loop.
        for (var i = 0; i < b.Length; i++) b[i] += whine.Sine(820f) * 0.1f;
        return Dsp.Normalize(b, 0.85f);
    }

    /// <summary>Magazine out, magazine in, slide or bolt; the kind sets the timing and weight of each part.</summary>
    public static float[] ReloadPistol() => Mechanism(1.1f, 61, (0.1f, 2600f, 0.5f), (0.55f, 1800f, 0.8f), (0.85f, 3200f, 0.7f), (0.95f, 2400f, 0.6f));
    public static float[] ReloadRifle() => Mechanism(1.5f, 62, (0.15f, 2000f, 0.6f), (0.7f, 1500f, 1f), (1.15f, 2800f, 0.8f), (1.28f, 1900f, 0.9f));
    /// <summary>
    /// Three equal clacks 0.35 s apart, then two heavier ones close together.
    /// </summary>
    public static float[] ReloadShotgun() => Mechanism(1.5f, 63, (0.1f, 1300f, 0.5f), (0.45f, 1300f, 0.5f), (0.8f, 1300f, 0.5f), (1.15f, 1700f, 0.9f), (1.3f, 1200f, 1f));
    public static float[] ReloadRpg() => Mechanism(1.5f, 64, (0.2f, 900f, 0.8f), (0.9f, 700f, 1f), (1.2f, 1600f, 0.6f));

    /// <summary>A dry trigger click on an empty chamber.</summary>
    public static float[] EmptyClick() => Mechanism(0.15f, 65, (0.005f, 3500f, 1f));

    /// <summary>Metal parts meeting at given times: (seconds, resonance in hertz, level).</summary>
    public static float[] Mechanism(float seconds, int seed, params (float At, float Hz, float Level)[] clacks)
    {
        var b = Dsp.Seconds(seconds);
        var noise = new Noise(seed);
        foreach (var (at, hz, level) in clacks)
        {
            // The generator is passed by ref so that each clack carries on its sequence; clacks
            // with equal settings, as in ReloadShotgun, therefore get different noise.
            var part = Clack(hz, level, ref noise);
            Dsp.Add(b, Dsp.Frames(at), part);
        }
        return Dsp.Normalize(b, 0.7f);
    }

    /// <summary>
    /// A 0.09 s metallic tick: a noise burst that dies in about 0.01 s over two tones that ring
    /// longer. The tones sit at 1.5 and 2.73 times hz, so 2000 Hz gives 3000 and 5460 Hz, which are
    /// not harmonics of one another. It takes one draw per sample from the caller's generator, so
    /// adding a clack alters whatever the caller draws afterwards.
    /// </summary>
    public static float[] Clack(float hz, float level, ref Noise noise)
    {
        var b = Dsp.Seconds(0.09f);
        var band = Biquad.BandPass(hz, 3f);
        var ring = new Osc();
        var ring2 = new Osc();
        for (var i = 0; i < b.Length; i++)
        {
            var t = i * Dsp.Dt;
            b[i] = (band.Process(noise.Next()) * 3f * Dsp.Decay(t, 0.01f)
                    + (ring.Sine(hz * 1.5f) + 0.5f * ring2.Sine(hz * 2.73f)) * 0.35f * Dsp.Decay(t, 0.025f)) * level;
        }
        return b;
    }
}
