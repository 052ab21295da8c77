/*
 * Adds debug lines and points for vehicles that have their gizmo flag set. Collect searches the
 * active scene for cars and then bikes, and hands each flagged one to Draw, which takes the box
 * edges from Edge and moves them into world space with the vehicle's transform.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>
/// For every car and motorbike whose setting asks for it (<c>showNormalGizmos</c>): the outline of a 2.5 × 2 × 6 m box
/// round the vehicle and a marker at its centre of mass, in the vehicle's own frame.
/// </summary>
public sealed class CarDebugSource : IDebugDrawSource
{
    private static readonly Color BoxColor = new(1f, 0f, 0f, 0.5f);
    private static readonly Color MassColor = new(1f, 0.3f, 0.3f);
    private static readonly Vector3 BoxSize = new(2.5f, 2f, 6f);
    /// <summary>
    /// Lifts the box by about 0.67, so with a height of 2 it runs from about -0.33 to 1.67 in the
    /// vehicle's frame.
    /// </summary>
    private static readonly Vector3 BoxCentre = new(0f, 1f / 1.5f, 0f);
    private const float MassRadius = 0.2f;

    /// <summary>
    /// Both lists are kept between calls to reuse their storage; Collect clears each before
    /// searching, so vehicles from an earlier call don't linger.
    /// </summary>
    private readonly List<VehicleControl> _cars = new();
    private readonly List<BikeControl> _bikes = new();

    public void Collect(List<DebugLine> lines, List<DebugPoint> points)
    {
        if (Runtime.CurrentOrNull is not { } runtime) return;
        _cars.Clear();
        runtime.ActiveScene.FindObjectsOfType(_cars);
        foreach (var car in _cars)
            if (car.carSetting.showNormalGizmos) Draw(car.Transform, car.carSetting.shiftCentre, lines, points);
        _bikes.Clear();
        runtime.ActiveScene.FindObjectsOfType(_bikes);
        foreach (var bike in _bikes)
            if (bike.bikeSetting.showNormalGizmos) Draw(bike.Transform, bike.bikeSetting.shiftCentre, lines, points);
    }

    private static void Draw(Transform t, Vector3 centreOfMass, List<DebugLine> lines, List<DebugPoint> points)
    {
        var half = BoxSize / 2f;
        for (var i = 0; i < 12; i++)
        {
            var (a, b) = Edge(i);
            lines.Add(new DebugLine(t.TransformPoint(BoxCentre + a * half), t.TransformPoint(BoxCentre + b * half), BoxColor));
        }
        // TransformPoint multiplies by the scale, so dividing first cancels it: at scale 2, a
        // height of 0.25 becomes 0.125 and comes out as 0.25 again. Only the X scale is read,
        // which suits uniform scaling, and the floor of 1e-4 prevents division by zero.
        var mass = t.TransformPoint(centreOfMass / MathF.Max(t.LossyScale.X, 1e-4f));
        foreach (var axis in new[] { t.Right, t.Up, t.Forward })
            lines.Add(new DebugLine(mass - axis * MassRadius, mass + axis * MassRadius, MassColor));
        points.Add(new DebugPoint(mass, "centre of mass", MassColor));
    }

    /// <summary>The i-th of a unit box's twelve edges, corners at ±1.</summary>
    private static (Vector3, Vector3) Edge(int i)
    {
        // Four edges run along each axis, and the two low bits of s pick the signs of the other
        // two coordinates. For i = 6, axis is 1 and s is 2, giving u = -1 and v = 1: the edge from
        // (-1, -1, 1) to (-1, 1, 1).
        var axis = i / 4;
        var s = i % 4;
        var u = (s & 1) == 0 ? -1f : 1f;
        var v = (s & 2) == 0 ? -1f : 1f;
        return axis switch
        {
            0 => (new Vector3(-1f, u, v), new Vector3(1f, u, v)),
            1 => (new Vector3(u, -1f, v), new Vector3(u, 1f, v)),
            _ => (new Vector3(u, v, -1f), new Vector3(u, v, 1f)),
        };
    }
}
