/*
 * Plays the traffic scene in a fixed order, yielding frame counts for the caller to wait. Traffic
 * places one car on the path graph and tests its braking, PullDriver then uses that same car, and
 * ShootCar returns the hero to the start point and places a second one. Both cars come from
 * PlaceTraffic, at the node NearestNode finds ahead of the camera. Only keys and teleports move
 * the hero, while the shots are applied to the car directly. A failed placement ends its own
 * segment with a logged error.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Ostrel;
using Ostrel.Content.City;
using Ostrel.Content.Population;
using Ostrel.Content.Vehicles;

namespace App;

/// <summary>
/// The smoke run's traffic: cars with drivers placed on the street by the start point drive off, one stops for the
/// hero standing in its lane, its driver is pulled out with F, and another is shot until it explodes into a wreck.
/// </summary>
public sealed partial class SmokeRun
{
    /// <summary>
    /// Damage passed with each hit in both loops of ShootCar.
    /// </summary>
    private const float ShotDamage = 60f;

    internal IEnumerable<int> Traffic()
    {
        var hub = GameManager.instance;
        var map = _scene?.Service<CityMap>();
        var hero = hub?.player;
        if (hub?.playerCamera == null || hero == null || map == null || map.Paths.Count == 0)
        {
            Log.Error("smoke: no city traffic graph to drive on");
            yield break;
        }
        hub.TeleportPlayer(0);
        yield return 10;
        // Both cars are placed where the camera looks along the street; the second one waits there to be shot.
        var view = Camera.Main!.Transform.Forward;
        // Flattened and made unit length again, so a camera tilted down still gives a point the
        // full 30 units away along the ground.
        view.Y = 0f;
        view = Vector3.Normalize(view);
        var first = PlaceTraffic(NearestNode(map, hero.Position + view * 30f), TrafficCars.Models[0].Name);
        if (first == null)
        {
            Log.Error("smoke: traffic cars could not be placed");
            yield break;
        }
        foreach (var frames in GameSeconds(1.5f)) yield return frames;
        Shoot("traffic-pavement");
        yield return ShotFrames;

        // The hero steps into the first car's lane ahead of it.
        var ahead = first.Transform.Position + first.Transform.Forward * 14f;
        // Placed 14 units in front of the car and turned to face it, which leaves it some room to
        // brake.
        hero.GameObject.GetComponent<RigidBody>()?.Teleport(ahead, MathX.LookRotation(-first.Transform.Forward));
        // Low speed alone would also fit a car that has not set off yet, so the brake flag must be
        // up as well.
        foreach (var frames in Until(() => first.vehicleSpeed < 0.5f && first.AIBrake, 20f)) yield return frames;
        if (!first.AIBrake) Log.Error("smoke: the traffic car did not stop for the hero");
        // Four units to the car's right, out of its path, so that the stopped car can be looked at
        // from the side.
        var side = hero.Position + first.Transform.Right * 4f;
        hero.GameObject.GetComponent<RigidBody>()?.Teleport(side, hero.Rotation);
        yield return 3;
        Look(hub, first.Transform.Position);
        yield return 3;
        Shoot("traffic-stopped");
        yield return ShotFrames;
        // The same key is tapped again after the shot, so the overlay does not stay on in later
        // screenshots.
        _keys.Tap(Key.F3);
        yield return 3;
        Shoot("traffic-feelers");
        yield return ShotFrames;
        _keys.Tap(Key.F3);
        yield return 3;

        foreach (var frames in PullDriver(hub, first)) yield return frames;
        foreach (var frames in ShootCar(hub, map)) yield return frames;
    }

    private IEnumerable<int> PullDriver(GameManager hub, AIVehicle car)
    {
        var comp = car.GetComponent<CarComponents>()!;
        var driver = comp.sitPoint[0].GameObject.GetComponentInChildren<AIManager>();
        var handle = comp.doors[0].exit!;
        // Half a unit back from the first door's exit point, with that point's rotation, so the F
        // tap lands beside the door.
        hub.player!.GameObject.GetComponent<RigidBody>()?.Teleport(handle.Position - handle.Forward * 0.5f, handle.Rotation);
        yield return 5;
        _keys.Tap(Key.F);
        // A missing driver ends the wait at once and is reported by the next line, together with
        // one still not pulled out after 15 seconds.
        foreach (var frames in Until(() => driver == null || driver.carStat == AICarStatus.Pulled, 15f)) yield return frames;
        if (driver == null || driver.carStat != AICarStatus.Pulled) Log.Error("smoke: the driver was not pulled out");
        yield return 25;
        Shoot("traffic-pulled");
        yield return ShotFrames;
        foreach (var frames in GameSeconds(3f)) yield return frames;
        hub.player.GameObject.GetComponent<DriveVehicle>()?.FastOut();
        yield return 5;
    }

    /// <summary>A car held on the street before the hero is shot until it smokes, then until it blows up.</summary>
    private IEnumerable<int> ShootCar(GameManager hub, CityMap map)
    {
        hub.TeleportPlayer(0);
        yield return 10;
        var hero = hub.player!;
        var view = Camera.Main!.Transform.Forward;
        view.Y = 0f;
        view = Vector3.Normalize(view);
        var car = PlaceTraffic(NearestNode(map, hero.Position + view * 20f), TrafficCars.Models[6].Name);
        if (car == null)
        {
            Log.Error("smoke: no traffic car to shoot");
            yield break;
        }
        // Holds the car where it was placed, so it stays in view for the shots that follow.
        car.stop = true;
        Log.Info($"smoke: shooting the car at {car.Transform.Position}, hero at {hero.Position}");
        foreach (var frames in GameSeconds(1f)) yield return frames;
        var shooter = hero.GameObject.GetComponent<StatesManager>();
        // Stops once health is below a third of the full value: with a health of 300, the first
        // reading under 100 ends it. There is no time limit, so the loop relies on the hits
        // lowering mHealth.
        while (car.mHealth >= car.health / 3f)
        {
            car.GetComponent<VehicleHit>()!.HitVehicle(ShotDamage, shooter, Fraction.Friend, false);
            yield return 6;
        }
        foreach (var frames in GameSeconds(1.5f)) yield return frames;
        Shoot("traffic-smoke");
        yield return ShotFrames;
        // Goes on with the same hits until the car is marked dead, which again is the only way out
        // of the loop.
        while (!car.dead)
        {
            car.GetComponent<VehicleHit>()!.HitVehicle(ShotDamage, shooter, Fraction.Friend, false);
            yield return 6;
        }
        yield return 3;
        Shoot("traffic-explosion");
        yield return ShotFrames;
        foreach (var frames in GameSeconds(3f)) yield return frames;
        Shoot("traffic-wreck");
        yield return ShotFrames;
    }

    /// <summary>
    /// The driver is created first, at the node, and made passive with randomAI off before the
    /// placer receives him. Returns null when no driver could be made; callers must also expect
    /// null from the placer.
    /// </summary>
    private AIVehicle? PlaceTraffic(Node node, string template, bool forward = true)
    {
        var driver = _runtime.Templates.Instantiate(AIPersonTemplate.Man, node.Transform.Position, Quaternion.Identity)?.GetComponent<AIManager>();
        if (driver == null) return null;
        driver.pl = GameManager.instance?.player?.GameObject.GetComponent<StatesManager>();
        driver.randomAI = false;
        driver.aiAgressive = AIAgressive.passive;
        return TrafficCarPlacer.Place(_scene!, template, node, forward, driver);
    }

    /// <summary>
    /// Scans the children of each path and skips those without both a next and a previous node, so
    /// a path's open ends are not chosen. Squared distances are enough for comparing, and on a tie
    /// the first one found stays. Callers rely on the map having at least one linked node.
    /// </summary>
    private static Node NearestNode(CityMap map, Vector3 at)
    {
        Node? best = null;
        var bestDistance = float.MaxValue;
        foreach (var path in map.Paths)
            for (var i = 0; i < path.ChildCount; i++)
            {
                var node = path.GetChild(i).GameObject.GetComponent<Node>();
                if (node?.nextNode == null || node.previousNode == null) continue;
                var d = Vector3.DistanceSquared(node.Transform.Position, at);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = node;
                }
            }
        return best!;
    }

    /// <summary>
    /// Turns the camera by yaw only, ignoring height. Zero degrees points along +Z: a target
    /// straight along +X gives Atan2(1, 0), which is 90 degrees.
    /// </summary>
    private static void Look(GameManager hub, Vector3 at)
    {
        var to = at - hub.player!.Position;
        hub.playerCamera!.LookAngle = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
    }
}
