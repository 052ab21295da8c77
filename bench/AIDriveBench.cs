/*
 * Builds the city, clears it of other traffic and sets cars with drivers on the path nodes nearest
 * the first save point. The cars' own components are then disabled, and the Decisions component
 * calls their FixedUpdate instead, so its clock and allocation counter enclose those calls rather
 * than the whole step. A warm-up runs first, Reset drops its samples, and the samples of the steps
 * after it are sorted for the median and the 99th percentile.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;
using Ostrel.Content.Population;
using Ostrel.Content.Vehicles;

namespace Bench;

/// <summary>
/// 15 traffic cars with drivers on the built city's graph: the time of their driving decisions (the AI physics step
/// with its feelers) per physics step for all of them, and the bytes those decisions allocate.
/// </summary>
public sealed class AIDriveBench : IBenchmark
{
    public string Name => "aidrive";

    private const int Cars = 15;
    private const int WarmupSteps = 1500;
    private const int Steps = 3000;
    private const float MinSpacing = 25f;

    public void Run()
    {
        using var h = new Harness(seed: 7);
        h.Runtime.Scenes.Register(2, "City", CityScene.Build);
        h.Runtime.Scenes.LoadNow(2);
        h.Step();
        // Only the bench's own cars drive.
        h.Scene.Find("Interim Traffic")?.Destroy();
        var others = new List<AIVehicle>();
        h.Scene.FindObjectsOfType(others);
        foreach (var v in others)
            if (v.vehicleStatus == VehicleStatus.AI) v.GameObject.SetActive(false);
        h.Step();

        var hub = GameManager.instance!;
        var hero = hub.player!.GameObject.GetComponent<StatesManager>()!;
        var home = hub.savePoints[0].Transform.Position;
        var nodes = new List<Node>();
        // Only nodes with a next node are kept, so each car starts where its path goes on.
        foreach (var path in h.Scene.Service<CityMap>().Paths)
            for (var i = 0; i < path.ChildCount; i++)
                if (path.GetChild(i).GameObject.GetComponent<Node>() is { nextNode: not null } node) nodes.Add(node);
        nodes.Sort((a, b) => Vector3.DistanceSquared(a.Transform.Position, home).CompareTo(Vector3.DistanceSquared(b.Transform.Position, home)));

        var timer = new GameObject(h.Scene, "Bench decisions").Add<Decisions>();
        var placed = new List<Vector3>();
        foreach (var node in nodes)
        {
            if (timer.Cars.Count == Cars) break;
            var at = node.Transform.Position;
            // Both sides are squared, so no root is needed: nodes less than 25 units apart give a
            // value below 625 and are passed over.
            if (placed.Exists(p => Vector3.DistanceSquared(p, at) < MinSpacing * MinSpacing)) continue;
            var driver = h.Runtime.Templates.Instantiate(AIPersonTemplate.Man, at, Quaternion.Identity)!.GetComponent<AIManager>()!;
            driver.pl = hero;
            driver.aiAgressive = AIAgressive.passive;
            var car = TrafficCarPlacer.Place(h.Scene, TrafficCars.Models[timer.Cars.Count % TrafficCars.Models.Length].Name, node,
                timer.Cars.Count % 2 == 0, driver);
            // A refused placement records neither the spot nor a car, so a close neighbour may
            // still be tried, with the same model and the same side of the parity test.
            if (car == null) continue;
            placed.Add(at);
            timer.Cars.Add(car);
        }
        // Their decisions run from the timer, in the same place of the physics step.
        foreach (var car in timer.Cars) car.Enabled = false;
        h.Step();

        // With the frame as long as the fixed step, each Step call advances one physics step, so
        // step counts and sample counts correspond.
        h.FrameTime = Time.FixedDelta;
        h.Step(WarmupSteps);
        timer.Reset();
        h.Step(Steps);

        var ms = timer.Times.ToArray();
        Array.Sort(ms);
        var driving = timer.Cars.FindAll(c => c.AIActive && c.GameObject.ActiveSelf).Count;
        var moving = timer.Cars.FindAll(c => c.vehicleSpeed > 5f).Count;
        Console.WriteLine($"cars: {timer.Cars.Count} ({driving} AI-driven, {moving} moving at the end), physics steps measured: {ms.Length}");
        // With 3,000 sorted samples the median is read at index 1500 and the 99th percentile at
        // index 2970.
        Console.WriteLine($"their decisions: median {ms[ms.Length / 2]:F4} ms, 99th percentile {ms[ms.Length * 99 / 100]:F4} ms per physics step");
        Console.WriteLine($"bytes allocated by the decisions: {timer.Bytes / (double)Math.Max(1, ms.Length):F1} per physics step");
    }

    /// <summary>Runs the cars' AI physics step itself and times it.</summary>
    private sealed class Decisions : Component, IFixedUpdate
    {
        public List<AIVehicle> Cars { get; } = new();
        /// <summary>
        /// Sized for the whole measured run, so that adding a sample doesn't grow the list inside
        /// the allocation count.
        /// </summary>
        public List<double> Times { get; } = new(Steps);
        public long Bytes { get; private set; }

        public void FixedUpdate()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var t = Stopwatch.GetTimestamp();
            foreach (var car in Cars)
                if (car.GameObject.ActiveInHierarchy) car.FixedUpdate();
            Times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        public void Reset()
        {
            Times.Clear();
            Bytes = 0;
        }
    }
}
