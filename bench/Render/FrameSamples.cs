using System.Globalization;
using System.Text;

namespace Bench.Render;

/// <summary>
/// Frame times of one measured stretch with their draw calls, bytes allocated, split into named parts and tags of
/// what happened in each frame (a garbage collection, the minimap redrawn...); their summary line, where the slow
/// frames' time goes, and a table of every frame.
/// </summary>
internal sealed class FrameSamples(string name)
{
    private readonly List<double> _frames = new();
    private readonly List<int> _draws = new();
    private readonly List<double> _interfaceDraws = new();
    private readonly List<long> _frameBytes = new();
    private readonly List<string> _partNames = new();
    private readonly List<List<double>> _parts = new();
    private readonly List<string> _tagNames = new();
    private readonly List<List<bool>> _tags = new();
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
        _frameBytes.Add(bytes);
        _bytes += bytes;
    }

    /// <summary>Time of one named part of the last added frame (simulation, 3-D pass...).</summary>
    public void AddPart(string part, double ms) => Column(_partNames, _parts, part, 0.0).Add(ms);

    /// <summary>Whether <paramref name="tag"/> happened in the last added frame.</summary>
    public void Tag(string tag, bool happened) => Column(_tagNames, _tags, tag, false).Add(happened);

    /// <summary>A column filled up to the frames before the last one, so a part or tag first seen late lines up.</summary>
    private List<T> Column<T>(List<string> names, List<List<T>> columns, string name, T missing)
    {
        var i = names.IndexOf(name);
        if (i < 0)
        {
            names.Add(name);
            columns.Add(new List<T>());
            i = columns.Count - 1;
        }
        var column = columns[i];
        while (column.Count < _frames.Count - 1) column.Add(missing);
        return column;
    }

    public string Summary()
    {
        var parts = string.Join(", ", _partNames.Select((p, i) => $"{p} {Percentile(_parts[i], 0.5):F2}"));
        var interfaceDraws = Percentile(_interfaceDraws, 0.5);
        return $"{Name,-22} median {Median,6:F2} ms ({1000.0 / Median,3:F0} fps), p90 {P90,6:F2} ms, draw calls {MedianDraws,4}" +
               $"{(interfaceDraws > 0 ? $" (+{interfaceDraws:F0} interface)" : "")}, " +
               $"{BytesPerFrame,5:F0} B/frame ({DrawnBytesPerFrame:F0} drawing, {(_frames.Count == 0 ? 0 : (double)_sceneBytes / _frames.Count):F0} of them 3-D){(parts.Length > 0 ? $"  [{parts}]" : "")}";
    }

    /// <summary>
    /// Where the slowest tenth of the frames spend their time against the median frame, part by part, and how often
    /// each tag comes in them against all frames.
    /// </summary>
    public string Spikes()
    {
        if (_frames.Count == 0) return $"{Name}: no frames";
        var p90 = P90;
        var slow = new List<int>();
        for (var i = 0; i < _frames.Count; i++) if (_frames[i] >= p90) slow.Add(i);
        var text = new StringBuilder($"{Name}: the {slow.Count} frames at or over p90 ({p90:F2} ms) against all, median ms:");
        for (var p = 0; p < _partNames.Count; p++)
        {
            var all = _parts[p];
            text.Append($"  {_partNames[p]} {Percentile(slow.ConvertAll(i => At(all, i)), 0.5):F2}/{Percentile(all, 0.5):F2}");
        }
        text.AppendLine();
        for (var t = 0; t < _tagNames.Count; t++)
        {
            var tags = _tags[t];
            var inAll = Enumerable.Range(0, _frames.Count).Count(i => At(tags, i));
            if (inAll == 0) continue;
            var inSlow = slow.Count(i => At(tags, i));
            var with = Enumerable.Range(0, _frames.Count).Where(i => At(tags, i)).Select(i => _frames[i]).ToList();
            text.AppendLine($"    {_tagNames[t],-18} in {100.0 * inSlow / slow.Count,3:F0}% of the slow frames, {100.0 * inAll / _frames.Count,3:F0}% of all; " +
                            $"median frame with it {Percentile(with, 0.5):F2} ms");
        }
        return text.ToString().TrimEnd();
    }

    /// <summary>Every frame as a row of comma-separated values: time, draw calls, bytes, parts, tags (0 or 1).</summary>
    public void WriteTable(string path)
    {
        var text = new StringBuilder("frame,ms,draws,bytes");
        foreach (var p in _partNames) text.Append(',').Append(p);
        foreach (var t in _tagNames) text.Append(',').Append(t);
        text.AppendLine();
        for (var i = 0; i < _frames.Count; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"{i},{_frames[i]:F3},{_draws[i]},{_frameBytes[i]}");
            foreach (var part in _parts) text.Append(CultureInfo.InvariantCulture, $",{At(part, i):F3}");
            foreach (var tag in _tags) text.Append(At(tag, i) ? ",1" : ",0");
            text.AppendLine();
        }
        File.WriteAllText(path, text.ToString());
    }

    private static T At<T>(List<T> column, int i) => i < column.Count ? column[i] : default!;

    private static double Percentile(List<double> values, double q)
    {
        if (values.Count == 0) return 0;
        var sorted = new List<double>(values);
        sorted.Sort();
        return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * q))];
    }
}
