using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Ostrel;
using Ostrel.Content.City;
using Ostrel.Content.Vehicles;

namespace App;

/// <summary>The smoke run's motorbike segment.</summary>
public sealed partial class SmokeRun
{
    /// <summary>How far from the hero's car a street for the ride must run, so the ride never meets it.</summary>
    private const float ClearOfCar = 40f;

    /// <summary>
    /// Gets on each parked bike model in turn with F, rides it along an open street, lifts a wheelie with the boost,
    /// leans it into a turn, slides it with the hand brake so it leaves marks, brakes to a stop and gets off; a
    /// screenshot of each.
    /// </summary>
    internal IEnumerable<int> RideBikes()
    {
        var hub = GameManager.instance;
        if (hub?.player == null || hub.Car_UI == null || hub.TPS_UI == null || _scene == null)
        {
            Log.Error("smoke: no hero to ride a bike");
            yield break;
        }
        // The street traffic is cleared and held off, so F takes the bike's own handle and no passing car's.
        ClearTraffic();
        var bikes = new List<BikeComponents>();
        _scene.FindObjectsOfType(bikes);
        foreach (var model in BikeTemplates.Models)
        {
            var bike = bikes.Find(b => b.Name == model.Name && b.sitPoint is { ChildCount: 0 }
                && b.GetComponent<AIVehicle>() is { vehicleStatus: VehicleStatus.EmptyOff });
            if (bike?.leftHandleTrigger == null)
            {
                Log.Error($"smoke: no parked {model.Name} to ride");
                continue;
            }
            foreach (var frames in RideBike(hub, bike, model.Name.ToLowerInvariant())) yield return frames;
        }
        CreateAI.inst?.CreateObjects(true);
        hub.TeleportPlayer(0);
        yield return 10;
    }

    private IEnumerable<int> RideBike(GameManager hub, BikeComponents bike, string name)
    {
        var parkedAt = bike.Transform.Position;
        var parkedRotation = bike.Transform.Rotation;
        // On the open street first: at its parking place a car beside it can take the F press.
        if (!PlaceOnOpenStreet(bike))
        {
            Log.Error($"smoke: no open street for the {name}");
            yield break;
        }
        foreach (var w in GameSeconds(0.5f)) yield return w;
        foreach (var w in TakeHandle(hub, bike.leftHandleTrigger!, hub.getInVehicle, name)) yield return w;
        foreach (var w in WaitShown(hub.Car_UI, hub.getInVehicle, name)) yield return w;
        if (!hub.Car_UI!.ActiveSelf) yield break;
        if (bike.sitPoint is not { ChildCount: > 0 })
        {
            Log.Error($"smoke: F put the hero in another vehicle than the {name}");
            yield break;
        }
        foreach (var w in GameSeconds(1f)) yield return w;

        var control = bike.GetComponent<BikeControl>()!;
        var heading = bike.Transform.Forward;
        // The wheelie first, on the straight from rest: a turn before it could leave too little street to reach its speed.
        _keys.Press(Key.W);
        foreach (var w in Until(() => control.speed > 60f && control.currentGear >= 2, 8f)) yield return w;
        _keys.Press(Key.LeftShift);
        var wheelie = 0f;
        var end = _runtime.Clock.GameTime + 1.5f;
        while (_runtime.Clock.GameTime < end && wheelie < 10f)
        {
            wheelie = MathF.Max(wheelie, control.Wheelie);
            yield return 1;
        }
        Shoot($"{name}-wheelie");
        yield return ShotFrames;
        _keys.Release(Key.LeftShift);
        if (wheelie <= 0f) Log.Error($"smoke: the {name}'s boost lifted no wheelie (speed {control.speed:0}, gear {control.currentGear})");
        foreach (var w in Until(() => control.Wheelie == 0f, 2f)) yield return w;

        _keys.Press(Key.A);
        foreach (var w in GameSeconds(0.5f)) yield return w;
        Shoot($"{name}-lean");
        yield return ShotFrames;
        if (MathF.Abs(control.MotorRotation) < 2f) Log.Error($"smoke: the {name} does not lean in a turn ({control.MotorRotation:0.0})");
        _keys.Release(Key.A);
        // The other way until it heads along the street again.
        _keys.Press(Key.D);
        foreach (var w in Until(() => Vector3.Dot(bike.Transform.Forward, heading) > 0.995f, 1.5f)) yield return w;
        _keys.Release(Key.D);

        var marks = _scene!.FindObjectOfType<Skidmarks>();
        // The mesh changes with every mark laid, also once the marks fill it and the oldest give way.
        var before = marks?.Mesh?.Version ?? 0;
        _keys.Press(Key.Space);
        _keys.Press(Key.D);
        foreach (var w in GameSeconds(0.8f)) yield return w;
        Shoot($"{name}-skid");
        yield return ShotFrames;
        _keys.Release(Key.D);
        _keys.Release(Key.Space);
        if ((marks?.Mesh?.Version ?? 0) == before) Log.Error($"smoke: the {name}'s hand-brake slide left no skid marks");

        _keys.Release(Key.W);
        _keys.Press(Key.S);
        foreach (var w in Until(() => control.speed < 3f, 5f)) yield return w;
        Shoot($"{name}-brake");
        yield return ShotFrames;
        _keys.Release(Key.S);
        foreach (var w in GameSeconds(0.5f)) yield return w;
        if (Vector3.Dot(bike.Transform.Up, Vector3.UnitY) < 0.9f) Log.Error($"smoke: the {name} did not stay upright");
        foreach (var w in GetOut(hub)) yield return w;
        // The get-out press locks the vehicle buttons for three seconds; the next bike's F would not take before.
        foreach (var w in GameSeconds(2f)) yield return w;
        // Back to its parking place, out of the next ride's way.
        if (bike.GetComponent<RigidBody>() is { } body)
        {
            body.Teleport(parkedAt, parkedRotation);
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>
    /// Puts the bike at rest in the right-hand lane at the outer end of the longest street that runs well clear of the
    /// hero's car (which the drive before left somewhere on the longest street of all), facing along it toward the
    /// middle of the city.
    /// </summary>
    private bool PlaceOnOpenStreet(Component bike)
    {
        if (!_scene!.TryGetService<CityMap>(out var map) || map.Layout is not { } layout) return false;
        if (bike.GetComponent<RigidBody>() is not { } body) return false;
        var car = _scene.Find(Ostrel.Content.OurCarTemplate.Name)?.Transform.Position;
        RoadSegment? best = null;
        foreach (var r in layout.Roads)
        {
            if (car is { } c && DistanceToSegment(c, r.A, r.B) < ClearOfCar) continue;
            if (best == null || (r.B - r.A).LengthSquared() > (best.B - best.A).LengthSquared()) best = r;
        }
        if (best == null) return false;
        // Toward the middle of the city: the sea lies round its edge.
        var (start, end) = best.A.LengthSquared() > best.B.LengthSquared() ? (best.A, best.B) : (best.B, best.A);
        var along = Vector3.Normalize(end - start);
        var right = new Vector3(along.Z, 0f, -along.X);
        body.Teleport(start + along * 10f + right * (best.Width * 0.25f) + new Vector3(0f, 0.3f, 0f), MathX.LookRotation(along));
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        return true;
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }
}
