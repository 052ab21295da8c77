namespace Ostrel.Content;

/// <summary>
/// A stereo loop of whole bars in 4/4 that parts are placed into by beat. Notes that ring past the end wrap round to
/// the start, so the loop is seamless.
/// </summary>
internal sealed class Track
{
    public Track(float bpm, int bars)
    {
        Beat = 60f / bpm;
        Bars = bars;
        Left = Dsp.Seconds(Beat * 4f * bars);
        Right = new float[Left.Length];
    }

    /// <summary>Seconds per beat.</summary>
    public float Beat { get; }
    public int Bars { get; }
    public int Beats => Bars * 4;
    public float[] Left { get; }
    public float[] Right { get; }

    /// <summary>Places a mono part at a beat, -1 pan is left, +1 right.</summary>
    public void Add(float[] part, float beat, float gain, float pan = 0f)
    {
        var at = Dsp.Frames(beat * Beat);
        Dsp.AddWrapped(Left, at, part, gain * MathF.Min(1f, 1f - pan));
        Dsp.AddWrapped(Right, at, part, gain * MathF.Min(1f, 1f + pan));
    }

    /// <summary>Places a part with its own left and right buffers.</summary>
    public void Add(float[] left, float[] right, float beat, float gain)
    {
        var at = Dsp.Frames(beat * Beat);
        Dsp.AddWrapped(Left, at, left, gain);
        Dsp.AddWrapped(Right, at, right, gain);
    }

    /// <summary>Mixes another track of the same length in, scaled by a gain that follows the position in the beat (0 to 1).</summary>
    public void Mix(Track other, Func<float, float> gainInBeat)
    {
        var frames = Dsp.Frames(Beat);
        for (var i = 0; i < Left.Length; i++)
        {
            var g = gainInBeat((float)(i % frames) / frames);
            Left[i] += other.Left[i] * g;
            Right[i] += other.Right[i] * g;
        }
    }

    /// <summary>Interleaved stereo samples, scaled so the loudest is <paramref name="peak"/>.</summary>
    public float[] Render(float peak)
    {
        var max = 1e-9f;
        for (var i = 0; i < Left.Length; i++) max = MathF.Max(max, MathF.Max(MathF.Abs(Left[i]), MathF.Abs(Right[i])));
        var k = peak / max;
        var stereo = new float[Left.Length * 2];
        for (var i = 0; i < Left.Length; i++)
        {
            stereo[2 * i] = Left[i] * k;
            stereo[2 * i + 1] = Right[i] * k;
        }
        return stereo;
    }
}
