/*
 * Renders the short interface sounds, with a new buffer for each call. Most recipes run
 * oscillators or noise through an envelope and normalise as the last step, so the gains inside a
 * recipe set only the balance between its parts. Message and Win are note lists handed to Bells,
 * while WeaponClick and Typing borrow their metallic hits from WeaponSounds. No state is kept
 * between calls, which lets the library render them in parallel.
 */
namespace Ostrel.Content;

/// <summary>Button clicks, coins, message and result jingles, the dialogue typing and the phone ring.</summary>
internal static class InterfaceSounds
{
    public static float[] Click()
    {
        var b = Dsp.Seconds(0.05f);
        var o = new Osc();
        for (var i = 0; i < b.Length; i++) b[i] = o.Sine(1900f) * Dsp.Strike(i * Dsp.Dt, 0.0005f, 0.008f);
        return Dsp.Normalize(b, 0.5f);
    }

    /// <summary>The weapon selector's ratchet: two quick metal clicks.</summary>
    public static float[] WeaponClick() =>
        WeaponSounds.Mechanism(0.15f, 101, (0.0f, 2400f, 0.8f), (0.05f, 3100f, 1f));

    /// <summary>The arcade coin: a short note jumping up a fourth.</summary>
    public static float[] Coin()
    {
        var b = Dsp.Seconds(0.4f);
        var o = new Osc();
        var low = new OnePole(5000f);
        var jump = Dsp.Frames(0.07f);
        for (var i = 0; i < b.Length; i++)
        {
            var hz = i < jump ? Dsp.Note(83) : Dsp.Note(88);
            // The envelope holds at 1 until the jump and decays from 1 after it, so the level has
            // no step. One oscillator plays both notes, so its phase carries on through the change
            // of pitch.
            var env = i < jump ? 1f : Dsp.Decay((i - jump) * Dsp.Dt, 0.1f);
            b[i] = low.Low(o.Square(hz, 0.5f)) * env;
        }
        Dsp.FadeOut(b, 0.02f);
        return Dsp.Normalize(b, 0.45f);
    }

    public static float[] Message() => Bells(0.9f, 0.12f, 0.5f, 76, 83);

    public static float[] Win() => Bells(1.5f, 0.11f, 0.6f, 72, 76, 79, 84, 88);

    /// <summary>A falling, muted phrase ending on a long low note.</summary>
    public static float[] Lose()
    {
        var b = Dsp.Seconds(1.8f);
        ReadOnlySpan<int> notes = [67, 66, 65, 64];
        var step = Dsp.Frames(0.28f);
        for (var k = 0; k < notes.Length; k++)
        {
            var last = k == notes.Length - 1;
            // The first three notes fill exactly one step each and cannot overlap; the last takes
            // what remains, about 1.8 - 3 * 0.28 = 0.96 s.
            var n = last ? b.Length - k * step : step;
            var o = new Osc();
            var vib = new Osc();
            var low = Biquad.LowPass(1200f, 1.5f);
            var hz = Dsp.Note(notes[k] - 12);
            for (var i = 0; i < n; i++)
            {
                var t = i * Dsp.Dt;
                // Only the last note sags: its pitch factor falls from 1 to 0.985 at 0.4 s and
                // stays at 0.97 from 0.8 s on, roughly half a semitone down.
                var bend = last ? 1f - 0.03f * MathF.Min(1f, t / 0.8f) : 1f;
                var env = last ? Dsp.Strike(t, 0.02f, 0.5f) : Dsp.Strike(t, 0.02f, 0.15f);
                b[k * step + i] += low.Process(o.Saw(hz * bend * (1f + (last ? 0.01f * vib.Sine(5f) : 0f)))) * env;
            }
        }
        Dsp.FadeOut(b, 0.2f);
        return Dsp.Normalize(b, 0.5f);
    }

    /// <summary>Bell tones (a sine with a bright, quickly fading partial) struck one after another.</summary>
    private static float[] Bells(float seconds, float gap, float peak, params int[] notes)
    {
        var b = Dsp.Seconds(seconds);
        for (var k = 0; k < notes.Length; k++)
        {
            var hz = Dsp.Note(notes[k]);
            var start = Dsp.Frames(k * gap);
            var a = new Osc();
            var c = new Osc();
            var ring = k == notes.Length - 1 ? 0.5f : 0.25f;
            // A note sounds from its start to the end of the buffer and is added to those before
            // it, so the tones overlap. In Win the five starts are 0, 0.11, 0.22, 0.33 and 0.44 s.
            for (var i = start; i < b.Length; i++)
            {
                var t = (i - start) * Dsp.Dt;
                b[i] += (a.Sine(hz) * Dsp.Strike(t, 0.003f, ring) + c.Sine(hz * 3.01f) * 0.3f * Dsp.Decay(t, 0.05f)) * 0.5f;
            }
        }
        Dsp.FadeOut(b, 0.1f);
        return Dsp.Normalize(b, peak);
    }

    /// <summary>Key taps at an uneven typing pace, as a loop.</summary>
    public static float[] Typing()
    {
        var b = Dsp.Seconds(1.2f);
        var noise = new Noise(111);
        var at = 0f;
        while (at < 1.15f)
        {
            // The generator goes in by reference, so the numbers Clack draws move it on and the
            // next tap and pause differ.
            var tap = WeaponSounds.Clack(noise.Range(2500f, 4200f), noise.Range(0.4f, 0.7f), ref noise);
            // The slice needs a tap of at least 0.03 s, or AsSpan throws. The last tap starts
            // before 1.15 s and so ends inside the 1.2 s loop.
            Dsp.AddWrapped(b, Dsp.Frames(at), tap.AsSpan(0, Dsp.Frames(0.03f)));
            at += noise.Range(0.06f, 0.13f);
        }
        return Dsp.Normalize(b, 0.5f);
    }

    /// <summary>Two bursts of a warbling two-tone bell.</summary>
    public static float[] PhoneRing()
    {
        var b = Dsp.Seconds(1.25f);
        var a = new Osc();
        var c = new Osc();
        var warble = new Osc();
        var gate = new OnePole(80f);
        var blend = new OnePole(400f);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i * Dsp.Dt;
            // The raw gate is open for 0 to 0.45 s and 0.65 to 1.1 s. The low-pass on it rounds
            // the edges that would otherwise click, and the closing 0.15 s lets it settle to
            // silence.
            var on = t < 0.45f || (t > 0.65f && t < 1.1f) ? 1f : 0f;
            // The square wave is mapped from -1 and 1 to 0 and 1, then smoothed, so the two tones
            // crossfade every 25 ms instead of switching abruptly.
            var w = blend.Low(warble.Square(20f) * 0.5f + 0.5f);
            b[i] = (a.Sine(1040f) * w + c.Sine(1300f) * (1f - w)) * gate.Low(on);
        }
        return Dsp.Normalize(b, 0.5f);
    }
}
