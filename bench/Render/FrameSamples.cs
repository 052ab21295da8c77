namespace Bench.Render;

/// <summary>Frame times of one measured stretch with its draw calls and bytes allocated, and their summary line.</summary>
internal sealed class FrameSamples(string name)
{
    private readonly List<double> _frames = new();
    private readonly List<int> _draws = new();
    private readonly List<double> _interfaceDraws = new();
    private readonly Dictionary<string, List<double>> _parts = new();
    private long _bytes, _drawnBytes, _sceneBytes;

    public string Name { get; } = name;
    public int Count => _frames.Count;
    public double Median => Percentile(_frames, 0.5);
    public double P90 => Percentile(_frames, 0.9);
    public int MedianDraws => _draws.Count == 0 ? 0 : (int)Percentile(_draws.ConvertAll(d => (double)d), 0.5);
    public double BytesPerFrame => _frames.Count == 0 ? 0 : (double)_bytes / _frames.Count;
    public double DrawnBytesPerFrame => _frames.Count == 0 ? 0 : (double)_drawnBytes / _frames.Count;

    /// <summary>Bytes of the last added frame allocated while drawing: the 3-D pass, and it with the interface pass.</summary>
    public void AddDrawnBytes(long scene, long drawn)
    {
        _sceneBytes += scene;
        _drawnBytes += drawn;
    }

    /// <summary>A frame: its time, the 3-D pass's draw calls (and the interface pass's), its bytes allocated.</summary>
    public void Add(double ms, int draws, long bytes, int interfaceDraws = 0)
    {
        _frames.Add(ms);
        _draws.Add(draws);
        _interfaceDraws.Add(interfaceDraws);
        _bytes += bytes;
    }

    /// <summary>Time of one named part of the frame (simulation, 3-D pass...), summarised by its median.</summary>
    public void AddPart(string part, double ms)
    {
        if (!_parts.TryGetValue(part, out var list)) _parts[part] = list = new List<double>();
        list.Add(ms);
    }

    public string Summary()
    {
        var parts = string.Join(", ", _parts.Select(p => $"{p.Key} {Percentile(p.Value, 0.5):F2}"));
        var interfaceDraws = Percentile(_interfaceDraws, 0.5);
        return $"{Name,-22} median {Median,6:F2} ms ({1000.0 / Median,3:F0} fps), p90 {P90,6:F2} ms, draw calls {MedianDraws,4}" +
               $"{(interfaceDraws > 0 ? $" (+{interfaceDraws:F0} interface)" : "")}, " +
               $"{BytesPerFrame,5:F0} B/frame ({DrawnBytesPerFrame:F0} drawing, {(_frames.Count == 0 ? 0 : (double)_sceneBytes / _frames.Count):F0} of them 3-D){(parts.Length > 0 ? $"  [{parts}]" : "")}";
    }

    private static double Percentile(List<double> values, double q)
    {
        if (values.Count == 0) return 0;
        var sorted = new List<double>(values);
        sorted.Sort();
        return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * q))];
    }
}
