/*
 * Guards the places of the city's parked cars against its traffic lanes. One test loads the city
 * and measures the built cars by their renderer bounds; the other needs only the plan and compares
 * how far the parking points lie from the nearest street line. Both helpers tell the street's
 * direction from the way the car faces and then measure across it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Vehicles;

public class ParkingLineTests
{
    /// <summary>Half the widest traffic car (the van, mirrors included) and a hand's breadth, beside its lane line.</summary>
    private const float LaneCarReach = 1.05f + 0.2f;

    [Fact]
    public void Every_car_parked_in_the_city_stands_clear_of_the_traffic_lanes()
    {
        using var h = new Harness();
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.LoadCity();
        h.Step(2);
        var plan = CityPlan.Load()!;
        var parked = new List<CarEnable>();
        h.Scene.FindObjectsOfType(parked, includeInactive: true);
        Assert.True(parked.Count > 10);
        var renderers = new List<Renderer>();
        var tooClose = new List<string>();
        foreach (var car in parked)
        {
            renderers.Clear();
            car.GameObject.GetComponentsInChildren(renderers);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var r in renderers)
            {
                // The boxes of the renderers found under the car are merged, so parts that stick
                // out count too.
                min = Vector3.Min(min, r.Bounds.Min);
                max = Vector3.Max(max, r.Bounds.Max);
            }
            var inner = InnerEdge(car.Transform.Forward, min, max, plan.Grid);
            if (inner < plan.Roads.LaneOffset + LaneCarReach)
                tooClose.Add($"{car.GameObject.Name} at {car.Transform.Position} reaches {inner:0.00} m from the road's middle");
        }
        // Offenders are collected first, so a failure names them all and not just the first.
        Assert.Empty(tooClose);
    }

    [Fact]
    public void Every_point_the_heros_car_is_parked_at_lies_on_the_parking_line()
    {
        var plan = CityPlan.Load()!;
        var home = plan.Points.Single(p => p.Id == CityIds.OurCar);
        var line = Lateral(home, plan.Grid);
        Assert.Equal(ParkedCar.RoadAcross / 2f, line, 3);
        var carPoints = plan.Points.Where(p => p.Id.EndsWith(".ourCar") || p.Id.EndsWith(".endCar") || p.Id.StartsWith("jobCar.")).ToList();
        Assert.True(carPoints.Count > 10);
        Assert.All(carPoints, p => Assert.True(MathF.Abs(Lateral(p, plan.Grid) - line) < 0.01f, $"{p.Id} at {p.Position}"));
    }

    private static float Lateral(PlanPoint p, GridPlan grid)
    {
        // A car facing mostly along X stands on a street running along X, so the distance is taken
        // in Z to the nearest Z line. It has no sign: both sides of a street give the same value.
        var f = Vector3.Transform(Vector3.UnitZ, p.Rotation);
        var alongX = MathF.Abs(f.X) > MathF.Abs(f.Z);
        var (v, lines) = alongX ? (p.Position.Z, grid.Z) : (p.Position.X, grid.X);
        return lines.Min(l => MathF.Abs(v - l));
    }

    /// <summary>Distance from the middle of the street a car stands along to the car's side nearest it.</summary>
    private static float InnerEdge(Vector3 forward, Vector3 min, Vector3 max, GridPlan grid)
    {
        var alongX = MathF.Abs(forward.X) > MathF.Abs(forward.Z);
        var (lo, hi, lines) = alongX ? (min.Z, max.Z, grid.Z) : (min.X, max.X, grid.X);
        var centre = (lo + hi) / 2f;
        var line = lines.MinBy(l => MathF.Abs(l - centre));
        // With the line at 0, a car from 3 to 5 gives 3, and so does one from -5 to -3. One from
        // -1 to 2 straddles the line and gives -1, which counts as too close.
        return centre > line ? lo - line : line - hi;
    }
}
