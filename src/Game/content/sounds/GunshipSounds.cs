namespace Ostrel.Content;

/// <summary>The gunship's weapons: a gun burst after its spin-up and a rocket launch.</summary>
internal static class GunshipSounds
{
    private const float SpinUpSeconds = 1.5f;
    private const float BurstSeconds = 2.8f;

    /// <summary>The barrels winding up for 1.5 s, then 2.8 s of fire: the sound of one burst from its start.</summary>
    public static float[] GunBurst()
    {
        var b = Dsp.Seconds(SpinUpSeconds + BurstSeconds);
        var spin = Dsp.Frames(SpinUpSeconds);
        var whine = new Osc();
        var noise = new Noise(71);
        var gears = Biquad.BandPass(900f, 2f);
        for (var i = 0; i < spin; i++)
        {
            var u = (float)i / spin;
            b[i] = (whine.Sine(90f + 500f * MathF.Sqrt(u)) * 0.35f + gears.Process(noise.Next()) * 0.5f) * (0.15f + 0.85f * u);
        }
        var loop = WeaponSounds.MinigunLoop();
        for (var at = spin; at < b.Length; at += loop.Length) Dsp.Add(b, at, loop, 0.9f);
        Dsp.FadeOut(b, 0.15f);
        return Dsp.Normalize(b, 0.85f);
    }

    /// <summary>The launch thump and a long rush of exhaust fading away.</summary>
    public static float[] RocketLaunch()
    {
        var launch = WeaponSounds.Rpg();
        var rush = WeaponSounds.Whoosh(1.8f, 700f, 2400f, 72, 0.5f);
        var b = Dsp.Seconds(1.9f);
        Dsp.Add(b, 0, launch);
        Dsp.Add(b, Dsp.Frames(0.1f), rush);
        Dsp.FadeOut(b, 0.4f);
        return Dsp.Normalize(b, 0.9f);
    }
}
