namespace Engine.Rendering;

/// <summary>Several debug draw sources feeding one overlay, in order.</summary>
public sealed class DebugDrawSources(params IDebugDrawSource[] sources) : IDebugDrawSource
{
    public void Collect(List<DebugLine> lines, List<DebugPoint> points)
    {
        foreach (var source in sources) source.Collect(lines, points);
    }
}
