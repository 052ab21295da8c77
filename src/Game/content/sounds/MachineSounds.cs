/*
 * Renders the crackle in two passes over one buffer, first a gated buzz and hiss that decays, then
 * 18 sparks at random times, before fading and normalising.
 */
namespace Ostrel.Content;

/// <summary>The electric crackle of a wrecked cash machine: a mains buzz broken by sparks.</summary>
internal static class MachineSounds
{
    public static float[] Electro()
    {
        const float seconds = 1.4f;
        var b = Dsp.Seconds(seconds);
        var noise = new Noise(171);
        var buzz = new Osc();
        var hiss = Biquad.HighPass(3000f);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i * Dsp.Dt;
            var gate = noise.Next() > 0.2f ? 1f : 0.2f;
            b[i] = (buzz.Square(100f) * 0.25f + hiss.Process(noise.Next()) * 0.6f) * gate * Dsp.Decay(t, 0.6f);
        }
        for (var k = 0; k < 18; k++)
        {
            var spark = WeaponSounds.Clack(noise.Range(2500f, 6000f), noise.Range(0.2f, 0.6f), ref noise);
            // Sparks start within the first 0.98 s of 1.4 s, ahead of the final fade that begins
            // at 1.1 s.
            Dsp.Add(b, Dsp.Frames(noise.Range(0f, seconds * 0.7f)), spark);
        }
        Dsp.FadeOut(b, 0.3f);
        return Dsp.Normalize(b, 0.8f);
    }
}
