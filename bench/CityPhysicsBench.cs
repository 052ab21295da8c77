/*
 * Times frames of the built city twice, first with its static colliders alone and then with boxes
 * pushed along the streets, and finishes with single raycasts. The static case has to come first,
 * since the boxes stay in the scene once added. Both runs each frame case on one thread and then
 * on several.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel.Content.City;

namespace Bench;

/// <summary>
/// The built city's static world with a few dynamic bodies: frames of one fixed step each (the frame's other work
/// is in the figure too), single- and multithreaded, and rays down to a street and along it.
/// </summary>
public sealed class CityPhysicsBench : IBenchmark
{
    public string Name => "cityphysics";

    private const int Bodies = 20;

    public void Run()
    {
        using var h = new Harness(frameTime: 0.02f);
        h.Runtime.Scenes.Register(2, "City", CityScene.Build);
        h.Runtime.Scenes.LoadNow(2);
        h.Step();
        var colliders = new List<Collider>();
        h.Scene.FindObjectsOfType(colliders);
        Console.WriteLine($"colliders: {colliders.Count}");
        var system = h.Runtime.GetSystem<PhysicsSystem>();
        Both(system, "frame, static city only", () => h.Step());

        var roads = h.Scene.Service<CityMap>().Layout!.Roads;
        var bodies = new RigidBody[Bodies];
        for (var i = 0; i < Bodies; i++)
        {
            // Spreads the boxes evenly over the road list: with 100 roads they take 0, 5, 10 and
            // so on to 95.
            var road = roads[i * roads.Count / Bodies];
            var go = new GameObject(h.Scene, "Crate", null);
            go.Transform.Position = (road.A + road.B) * 0.5f + new Vector3(0f, 1f, 0f);
            go.Add<BoxCollider>();
            bodies[i] = go.Add<RigidBody>();
        }
        // Lets the boxes drop from their starting height and settle before timing.
        h.Step(100);
        var push = new Vector3(2f, 0f, 1f);
        Both(system, $"frame, {Bodies} boxes pushed along the streets", () =>
        {
            // The velocity is set anew each frame, so friction and collisions can't bring the
            // boxes to rest during the run.
            foreach (var b in bodies) b.Velocity = push;
            h.Step();
        });

        var mid = (roads[0].A + roads[0].B) * 0.5f;
        // Starts 50 above the road's midpoint and reaches 50 below it.
        Measure.Print("ray down onto a street", Measure.Run(() => Physics.Raycast(mid + new Vector3(0f, 50f, 0f), -Vector3.UnitY, 100f), 100, 10000));
        var street = roads[roads.Count / 2];
        Measure.Print("ray along a street", Measure.Run(() => Physics.Raycast(street.A + Vector3.UnitY, street.Direction, street.Length), 100, 10000));
    }

    private static void Both(PhysicsSystem system, string what, Action frame)
    {
        // The setting is put back afterwards, so later measurements run with the system's own
        // choice.
        var threaded = system.MultiThreaded;
        foreach (var multi in (ReadOnlySpan<bool>)[false, true])
        {
            system.MultiThreaded = multi;
            Measure.Print($"{what}, {(multi ? "multithreaded" : "one thread")}", Measure.Run(frame, 100, 500));
        }
        system.MultiThreaded = threaded;
    }
}
