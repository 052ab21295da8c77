namespace Ostrel.Content;

/// <summary>Tyres rolling on asphalt: a low, slowly churning rumble with a faint hiss, as a seamless loop.</summary>
internal static class TyreRollSound
{
    public static float[] Build()
    {
        var b = Dsp.Seconds(1.5f);
        var noise = new Noise(97);
        var rumble = Biquad.LowPass(180f);
        var hiss = Biquad.BandPass(2600f, 1.5f);
        var wave = new Osc();
        for (var i = 0; i < b.Length; i++)
        {
            var churn = 0.75f + 0.25f * wave.Sine(3.1f);
            var n = noise.Next();
            b[i] = rumble.Process(n) * 4f * churn + hiss.Process(n) * 0.12f;
        }
        return Dsp.Normalize(Dsp.Loop(b, 0.25f), 0.5f);
    }
}
