namespace App;

/// <summary>
/// A quantity sampled over a run, judged on its second half: the least-squares slope over those samples, times
/// that half's length, is the growth; a growth beyond the allowance (absolute plus a share of the level) fails.
/// </summary>
public sealed class GrowthTrend(string name, double allowance, double share)
{
    private readonly List<(double Time, double Value)> _samples = new();

    public string Name => name;
    public int Count => _samples.Count;

    public void Add(double time, double value) => _samples.Add((time, value));

    /// <summary>Every <paramref name="n"/>th sample's value, for the report.</summary>
    public string Every(int n)
    {
        var values = new List<string>();
        for (var i = 0; i < _samples.Count; i += n) values.Add(_samples[i].Value.ToString("F0", System.Globalization.CultureInfo.InvariantCulture));
        return string.Join(" ", values);
    }

    /// <summary>Least-squares slope per unit of time over the second half of the samples; 0 with fewer than two.</summary>
    public double SecondHalfSlope(out double span, out double mean)
    {
        var from = _samples.Count / 2;
        var n = _samples.Count - from;
        span = mean = 0;
        if (n < 2) return 0;
        double st = 0, sv = 0;
        for (var i = from; i < _samples.Count; i++)
        {
            st += _samples[i].Time;
            sv += _samples[i].Value;
        }
        var mt = st / n;
        mean = sv / n;
        double cov = 0, var = 0;
        for (var i = from; i < _samples.Count; i++)
        {
            var dt = _samples[i].Time - mt;
            cov += dt * (_samples[i].Value - mean);
            var += dt * dt;
        }
        span = _samples[^1].Time - _samples[from].Time;
        return var > 0 ? cov / var : 0;
    }

    /// <summary>Null when the second half holds level; otherwise what grew, by how much.</summary>
    public string? Fault()
    {
        var slope = SecondHalfSlope(out var span, out var mean);
        var growth = slope * span;
        var limit = allowance + share * Math.Abs(mean);
        return growth > limit ? $"{name} grew by {growth:F0} over the second half (slope {slope:F2}/s, allowed {limit:F0})" : null;
    }
}
