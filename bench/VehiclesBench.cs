/*
 * Measures what 25 driven cars add to a physics step by timing the same city before and after they
 * are spawned. The order matters: the empty city must be measured first, because its medians are
 * subtracted from the driven ones. The cars are steered from outside through their controllers'
 * input fields, set anew before each step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;
using Ostrel.Content.Vehicles;

namespace Bench;

/// <summary>
/// 25 cars of every model driven through their car controllers (external gas, forward and back along the longest
/// streets) on the built city's physics: frames of one fixed step each, against the same city without them.
/// </summary>
public sealed class VehiclesBench : IBenchmark
{
    public string Name => "vehicles";

    private const int Cars = 25;

    public void Run()
    {
        using var h = new Harness(frameTime: 0.02f);
        h.Runtime.Scenes.Register(2, "City", CityScene.Build);
        h.Runtime.Scenes.LoadNow(2);
        // Long enough for the city's people and traffic to settle.
        h.Step(1500);
        var empty = Measure.Run(() => h.Step(), 500, 1000);
        Measure.Print("frame, city without driven cars", empty);

        var roads = h.Scene.Service<CityMap>().Layout!.Roads;
        // Longest first, so the cars get the most room; squared lengths give the same order
        // without a square root.
        roads.Sort((a, b) => (b.B - b.A).LengthSquared().CompareTo((a.B - a.A).LengthSquared()));
        var controllers = new Torvik_CarControllerV3[Cars];
        for (var i = 0; i < Cars; i++)
        {
            var road = roads[i % roads.Count];
            var along = Vector3.Normalize(road.B - road.A);
            // Cars beyond the number of roads start a further 12 units along: with 10 roads, car 0
            // stands at 8, car 10 at 20 and car 20 at 32.
            var at = road.A + along * (8f + 12f * (i / roads.Count)) + new Vector3(0f, 0.3f, 0f);
            var model = CarTemplates.Models[i % CarTemplates.Models.Length];
            var car = World.Instantiate(model.Name, at, MathX.LookRotation(along))!;
            car.GetComponent<AIVehicle>()!.vehicleStatus = VehicleStatus.AI;
            var c = controllers[i] = car.GetComponent<Torvik_CarControllerV3>()!;
            c.AIInit();
            c.gasInput = 0.6f;
        }

        var frame = 0;
        void Drive()
        {
            frame++;
            for (var i = 0; i < Cars; i++)
            {
                var c = controllers[i];
                c.steerInput = 0f;
                // The sine changes sign about every 393 frames, near 7.9 s at 0.02 s a step, and
                // the offset by i keeps the cars from all reversing together.
                c.direction = MathF.Sin(frame * 0.008f + i) >= 0f ? 1 : -1;
            }
            h.Step();
        }
        for (var i = 0; i < 300; i++) Drive();
        var driven = Measure.Run(Drive, 500, 1000);
        Measure.Print($"frame, {Cars} cars driving", driven);
        var cars = driven.MedianMs - empty.MedianMs;
        Console.WriteLine($"cars per physics step: {cars:F3} ms in total, {cars * 1000.0 / Cars:F1} µs per car, " +
                          $"{driven.BytesPerRun - empty.BytesPerRun:F1} bytes per step more than without them");
        // Shows that the cars were really driving, since stuck or standing ones would make the
        // cost above misleading.
        var moving = 0;
        foreach (var c in controllers) if (c.speed > 5f) moving++;
        Console.WriteLine($"cars moving faster than 5 km/h at the end: {moving} of {Cars}");
    }
}
