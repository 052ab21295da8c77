using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.Vehicles;

namespace App;

/// <summary>The smoke run's car segment.</summary>
public sealed partial class SmokeRun
{
    /// <summary>
    /// Walks the hero to his own car's right door past the car standing inert at its parking point, gets in, drives
    /// with a turn, brakes and gets out by the left door.
    /// </summary>
    internal IEnumerable<int> DriveOwnCar()
    {
        var hub = GameManager.instance;
        var car = _scene?.Find(OurCarTemplate.Name)?.GetComponent<CarComponents>();
        if (hub?.player == null || hub.playerCamera == null || hub.getInVehicle == null || hub.Car_UI == null || hub.TPS_UI == null || car == null)
        {
            Log.Error("smoke: no hero's car to drive");
            yield break;
        }
        var handle = car.doors[1].exit!;
        var body = car.GetComponent<Engine.Physics.RigidBody>();
        var parkedAt = car.Transform.Position;
        if (car.GetComponent<CarEnable>() == null || body is not { IsKinematic: true })
            Log.Error("smoke: the hero's car does not stand inert at its parking point");
        // Officers sent by the traffic segment's star would shoot the hero off his car's door.
        ClearStars();
        // From the start point: the earlier walk may have left him anywhere.
        hub.TeleportPlayer(0);
        yield return 10;
        hub.playerCamera.LookAngle = MathF.Atan2(handle.Position.X - hub.player.Position.X, handle.Position.Z - hub.player.Position.Z) * MathX.Rad2Deg;
        foreach (var frames in GameSeconds(0.5f)) yield return frames;
        Shoot("car-parked");
        yield return ShotFrames;
        _keys.Press(Key.W);
        // Another car's handle on the way (the traffic segment's cars and wreck stand near the start) does not count.
        bool AtHandle() => hub.getInVehicle.ActiveSelf && HorizontalDistance(hub.player.Position, handle.Position) < 2f;
        foreach (var frames in Until(AtHandle, 20f, () =>
                 {
                     var to = handle.Position - hub.player.Position;
                     hub.playerCamera.LookAngle = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
                 }))
            yield return frames;
        _keys.Release(Key.W);
        if (!AtHandle())
        {
            Log.Error($"smoke: the hero did not reach his car's door (hero at {hub.player.Position}, door handle at {handle.Position})");
            yield break;
        }
        if (car.Transform.Position != parkedAt) Log.Error($"smoke: the parked car moved from {parkedAt} to {car.Transform.Position} before the hero reached for it");
        _keys.Tap(Key.F);
        var door = car.doors[1];
        foreach (var frames in Until(() => door.open, 20f)) yield return frames;
        Shoot("car-door");
        yield return ShotFrames;
        foreach (var frames in WaitShown(hub.Car_UI, hub.getInVehicle, "hero's car")) yield return frames;
        foreach (var frames in GameSeconds(0.7f)) yield return frames;
        if (car.GetComponent<CarEnable>() != null || body is { IsKinematic: true })
            Log.Error("smoke: the hero's car stayed inert once he reached for it");
        Shoot("car-seated");
        yield return ShotFrames;

        _keys.Press(Key.W);
        foreach (var frames in GameSeconds(2.5f)) yield return frames;
        _keys.Press(Key.A);
        foreach (var frames in GameSeconds(0.5f)) yield return frames;
        _keys.Release(Key.A);
        foreach (var frames in GameSeconds(0.8f)) yield return frames;
        Shoot("car-driving");
        yield return ShotFrames;
        _keys.Release(Key.W);
        _keys.Press(Key.Space);
        foreach (var frames in GameSeconds(2f)) yield return frames;
        _keys.Release(Key.Space);

        _keys.Tap(Key.F);
        foreach (var frames in Until(() => hub.TPS_UI.ActiveSelf && hub.player.Parent == null, 20f)) yield return frames;
        foreach (var frames in GameSeconds(0.35f)) yield return frames;
        Shoot("car-out");
        yield return ShotFrames;
        foreach (var frames in PoliceLight(hub)) yield return frames;
    }

    /// <summary>Takes the nearest parked police car (across the road, nothing parked behind it) and switches its roof lamps on with L.</summary>
    private IEnumerable<int> PoliceLight(GameManager hub)
    {
        CarComponents? police = null;
        var cars = new List<CarComponents>();
        // A parked car's components stay off until the hero reaches for it.
        _scene?.FindObjectsOfType(cars, includeInactive: true);
        if (hub.player != null)
            foreach (var car in cars)
                if (car.Name == PoliceCarTemplate.Name && car.GameObject.ActiveInHierarchy && (police == null
                        || Vector3.DistanceSquared(car.Transform.Position, hub.player.Position) < Vector3.DistanceSquared(police.Transform.Position, hub.player.Position)))
                    police = car;
        if (police == null || hub.player == null || hub.Car_UI == null || hub.TPS_UI == null)
        {
            Log.Error("smoke: no police car to take");
            yield break;
        }
        // Passing traffic knocked the parked police car about or took the F press.
        ClearTraffic();
        foreach (var frames in GameSeconds(3f)) yield return frames;
        var handle = police.doors[0].exit!;
        hub.player.GameObject.GetComponent<Engine.Physics.RigidBody>()?.Teleport(handle.Position - handle.Forward * 0.5f, handle.Rotation);
        hub.playerCamera!.LookAngle = handle.EulerAngles.Y;
        foreach (var frames in GameSeconds(0.5f)) yield return frames;
        _keys.Tap(Key.F);
        foreach (var frames in WaitShown(hub.Car_UI, hub.getInVehicle, "police car")) yield return frames;
        foreach (var frames in GameSeconds(1.5f)) yield return frames;
        _keys.Tap(Key.L);
        foreach (var frames in GameSeconds(0.5f)) yield return frames;
        if (police.policeLight is not { work: true }) Log.Error("smoke: the police light did not come on");
        Shoot("police-light");
        yield return ShotFrames;
        _keys.Tap(Key.F);
        foreach (var frames in Until(() => hub.TPS_UI.ActiveSelf && hub.player.Parent == null, 20f)) yield return frames;
        CreateAI.inst?.CreateObjects(true);
        foreach (var frames in GameSeconds(1f)) yield return frames;
    }

    private static float HorizontalDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
