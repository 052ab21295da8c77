/*
 * Supplies the per-sample filters and the oscillator that the sound recipes run inside their
 * render loops. All three are mutable structs that carry their history in fields, so a caller
 * keeps one in a local variable and calls it once per output sample, in order; a copy would
 * advance separately. Coefficients are set apart from that history, so retuning a running filter
 * does not restart it.
 */
namespace Ostrel.Content;

/// <summary>One-pole low-pass, also used to smooth control signals.</summary>
internal struct OnePole
{
    private float _a, _y;

    public OnePole(float cutoffHz) : this() => SetCutoff(cutoffHz);

    /// <summary>
    /// The factor is the share of the gap to the input that Low closes per sample: 0 Hz gives 0 and
    /// freezes the output, and a high cutoff approaches 1.
    /// </summary>
    public void SetCutoff(float cutoffHz) => _a = 1f - MathF.Exp(-Dsp.Tau * cutoffHz / Dsp.Rate);

    public float Low(float x) => _y += _a * (x - _y);
}

/// <summary>Second-order filter (low-pass, high-pass or band-pass) whose frequency can move while it runs.</summary>
internal struct Biquad
{
    public enum Kind { LowPass, HighPass, BandPass }

    private readonly Kind _kind;
    private readonly float _q;
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public Biquad(Kind kind, float hz, float q = 0.707f) : this()
    {
        _kind = kind;
        _q = q;
        SetFrequency(hz);
    }

    public static Biquad LowPass(float hz, float q = 0.707f) => new(Kind.LowPass, hz, q);
    public static Biquad HighPass(float hz, float q = 0.707f) => new(Kind.HighPass, hz, q);
    public static Biquad BandPass(float hz, float q = 1f) => new(Kind.BandPass, hz, q);

    public void SetFrequency(float hz)
    {
        // The clamp keeps the angle under half a turn, so the sine and alpha stay positive even
        // when a sweep asks for an extreme frequency.
        var w = Dsp.Tau * Math.Clamp(hz, 10f, Dsp.Rate * 0.45f) / Dsp.Rate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * _q);
        var a0 = 1f + alpha;
        switch (_kind)
        {
            case Kind.LowPass:
                _b0 = _b2 = (1f - cos) / 2f / a0;
                _b1 = (1f - cos) / a0;
                break;
            case Kind.HighPass:
                _b0 = _b2 = (1f + cos) / 2f / a0;
                _b1 = -(1f + cos) / a0;
                break;
            default:
                _b0 = alpha / a0;
                _b1 = 0f;
                _b2 = -alpha / a0;
                break;
        }
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}

/// <summary>A phase accumulator with the usual waveforms; the frequency may change every sample.</summary>
internal struct Osc
{
    private float _phase;

    public Osc(float phase) => _phase = phase;

    public float Phase => _phase;

    private float Advance(float hz)
    {
        var p = _phase;
        _phase += hz * Dsp.Dt;
        // Subtracting the floor wraps the phase into one cycle, 1.25 becoming 0.25. The caller
        // gets the phase from before the step, so the first sample uses the starting phase.
        _phase -= MathF.Floor(_phase);
        return p;
    }

    public float Sine(float hz) => MathF.Sin(Dsp.Tau * Advance(hz));
    public float Saw(float hz) => 2f * Advance(hz) - 1f;
    public float Square(float hz, float duty = 0.5f) => Advance(hz) < duty ? 1f : -1f;
    public float Triangle(float hz) => 1f - 4f * MathF.Abs(Advance(hz) - 0.5f);
}
