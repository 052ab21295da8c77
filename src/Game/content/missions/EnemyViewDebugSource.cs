/*
 * Draws debug lines for each MissionEnemy found in the active scene: a flat fan for its view and
 * three circles for its react radius. Collect only appends to the caller's line list and leaves
 * the points alone; Circle does the same for one ring.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Missions;

/// <summary>Every watching mission bandit's view cone, and its <see cref="MissionEnemy.react"/> sphere as three circles.</summary>
public sealed class EnemyViewDebugSource : IDebugDrawSource
{
    private const int Segments = 16;
    private static readonly Color ConeColor = new(1f, 0.85f, 0.1f);
    private static readonly Color ReactColor = new(1f, 0.3f, 0.1f);

    /// <summary>
    /// Kept between calls to avoid a new list each time, and cleared before each search so that
    /// enemies from the last one do not linger.
    /// </summary>
    private readonly List<MissionEnemy> _enemies = new();

    public void Collect(List<DebugLine> lines, List<DebugPoint> points)
    {
        // Without a running game there is nothing to search, so nothing is drawn.
        if (Runtime.CurrentOrNull is not { } runtime) return;
        _enemies.Clear();
        runtime.ActiveScene.FindObjectsOfType(_enemies);
        foreach (var e in _enemies)
        {
            var eye = e.Transform.Position + new Vector3(0f, MissionEnemy.EyeHeight, 0f);
            var half = e.viewAngle / 2f;
            var previous = eye + e.DirFromAngle(-half) * e.viewRadius;
            lines.Add(new DebugLine(eye, previous, ConeColor));
            for (var i = 1; i <= Segments; i++)
            {
                // Sweeps from minus half to plus half the view angle. At 90 degrees it starts at
                // -45, steps by 5.625 and reaches +45 at the last step, where the closing line
                // returns to the eye.
                var next = eye + e.DirFromAngle(-half + e.viewAngle * i / Segments) * e.viewRadius;
                lines.Add(new DebugLine(previous, next, ConeColor));
                previous = next;
            }
            lines.Add(new DebugLine(previous, eye, ConeColor));
            Circle(lines, e.Transform.Position, e.react, Vector3.UnitX, Vector3.UnitZ);
            Circle(lines, e.Transform.Position, e.react, Vector3.UnitX, Vector3.UnitY);
            Circle(lines, e.Transform.Position, e.react, Vector3.UnitZ, Vector3.UnitY);
        }
    }

    private static void Circle(List<DebugLine> lines, Vector3 centre, float radius, Vector3 u, Vector3 v)
    {
        var previous = centre + u * radius;
        // Twice the fan's segments, since this goes all the way round; the last step lands on a
        // full turn and closes the ring.
        for (var i = 1; i <= Segments * 2; i++)
        {
            var a = MathF.Tau * i / (Segments * 2);
            var next = centre + (u * MathF.Cos(a) + v * MathF.Sin(a)) * radius;
            lines.Add(new DebugLine(previous, next, ReactColor));
            previous = next;
        }
    }
}
