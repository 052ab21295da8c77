using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A world-space line segment of a debug overlay.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);

/// <summary>A labelled world-space point of a debug overlay.</summary>
public readonly record struct DebugPoint(Vector3 At, string Label, Color Color);

/// <summary>Supplies what a debug overlay draws; asked once per drawn frame while the overlay is shown.</summary>
public interface IDebugDrawSource
{
    /// <summary>Appends this frame's lines and points; the lists arrive empty.</summary>
    void Collect(List<DebugLine> lines, List<DebugPoint> points);
}
