/*
 * Draws three circles, one in each main plane, round every Helicopter found in the active scene,
 * with its radiusReact as the radius. It draws nothing when no runtime exists.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Missions;

/// <summary>The gunship's reaction sphere (<see cref="Helicopter.radiusReact"/>) as three orange wire circles.</summary>
public sealed class GunshipDebugSource : IDebugDrawSource
{
    private const int Segments = 32;
    private static readonly Color SphereColor = new(1f, 0.55f, 0.1f);

    private readonly List<Helicopter> _gunships = new();

    public void Collect(List<DebugLine> lines, List<DebugPoint> points)
    {
        if (Runtime.CurrentOrNull is not { } runtime) return;
        _gunships.Clear();
        runtime.ActiveScene.FindObjectsOfType(_gunships);
        foreach (var h in _gunships)
        {
            var c = h.Transform.Position;
            var r = h.radiusReact;
            // The radius is already in the two axis vectors, so Circle needs no radius of its own;
            // at zero the ring shrinks to a point.
            Circle(lines, c, Vector3.UnitX * r, Vector3.UnitZ * r);
            Circle(lines, c, Vector3.UnitX * r, Vector3.UnitY * r);
            Circle(lines, c, Vector3.UnitZ * r, Vector3.UnitY * r);
        }
    }

    private static void Circle(List<DebugLine> lines, Vector3 centre, Vector3 a, Vector3 b)
    {
        // Each step works out both its ends, 11.25 degrees apart, and the last one ends on a full
        // turn, which closes the ring.
        for (var i = 0; i < Segments; i++)
        {
            var u = MathF.Tau * i / Segments;
            var v = MathF.Tau * (i + 1) / Segments;
            lines.Add(new DebugLine(centre + a * MathF.Cos(u) + b * MathF.Sin(u), centre + a * MathF.Cos(v) + b * MathF.Sin(v), SphereColor));
        }
    }
}
