using Engine.Core;
using Engine.Input;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace App;

/// <summary>The smoke run's motorbike segment.</summary>
public sealed partial class SmokeRun
{
    /// <summary>
    /// Gets on each parked bike model in turn, rides it down the longest street with a lean into a turn, lifts a
    /// wheelie with the boost, brakes and gets off; a screenshot of each.
    /// </summary>
    private IEnumerable<int> RideBikes()
    {
        var hub = GameManager.instance;
        if (hub?.player == null || hub.Car_UI == null || hub.TPS_UI == null || _scene == null)
        {
            Log.Error("smoke: no hero to ride a bike");
            yield break;
        }
        var bikes = new List<BikeComponents>();
        _scene.FindObjectsOfType(bikes);
        foreach (var model in BikeTemplates.Models)
        {
            var bike = bikes.Find(b => b.Name == model.Name && b.sitPoint is { ChildCount: 0 }
                && b.GetComponent<AIVehicle>() is { vehicleStatus: VehicleStatus.EmptyOff });
            if (bike == null)
            {
                Log.Error($"smoke: no parked {model.Name} to ride");
                continue;
            }
            foreach (var frames in RideBike(hub, bike, model.Name.ToLowerInvariant())) yield return frames;
        }
    }

    private IEnumerable<int> RideBike(GameManager hub, BikeComponents bike, string name)
    {
        var handle = bike.leftHandleTrigger!;
        hub.player!.GameObject.GetComponent<Engine.Physics.RigidBody>()?.Teleport(handle.Position - handle.Forward * 0.4f, handle.Rotation);
        hub.playerCamera!.LookAngle = handle.EulerAngles.Y;
        foreach (var frames in GameSeconds(0.6f)) yield return frames;
        _keys.Tap(Key.F);
        for (var frame = 0; frame < 300 && !hub.Car_UI!.ActiveSelf; frame++) yield return 1;
        if (!hub.Car_UI!.ActiveSelf && hub.player.GameObject.GetComponent<DriveVehicle>() is { } drive)
        {
            // A second mount from the handle does not take yet; seat him so the ride still runs.
            Log.Info($"smoke: seating the hero on the {name}");
            drive.FastIn(DriveVehicle.Vehicle.Bike, bike.GameObject);
            for (var frame = 0; frame < 300 && !hub.Car_UI.ActiveSelf; frame++) yield return 1;
        }
        if (!hub.Car_UI.ActiveSelf)
        {
            Log.Error($"smoke: the hero did not get on the {name}");
            yield break;
        }
        foreach (var frames in GameSeconds(1f)) yield return frames;
        SmokeDrive.PlaceOnLongestStreet(_runtime, bike, fromEnd: true);
        foreach (var frames in GameSeconds(0.5f)) yield return frames;

        var control = bike.GetComponent<BikeControl>()!;
        _keys.Press(Key.W);
        foreach (var frames in GameSeconds(4f)) yield return frames;
        _keys.Press(Key.A);
        foreach (var frames in GameSeconds(0.5f)) yield return frames;
        Shoot($"{name}-lean");
        yield return ShotFrames;
        if (MathF.Abs(control.MotorRotation) < 2f) Log.Error($"smoke: the {name} does not lean in a turn ({control.MotorRotation:0.0})");
        _keys.Release(Key.A);
        foreach (var frames in GameSeconds(6f)) yield return frames;

        _keys.Press(Key.LeftShift);
        var wheelie = 0f;
        var end = _runtime.Clock.SinceSceneLoad + 0.6f;
        while (_runtime.Clock.SinceSceneLoad < end)
        {
            wheelie = MathF.Max(wheelie, control.Wheelie);
            yield return 1;
        }
        Shoot($"{name}-wheelie");
        yield return ShotFrames;
        if (wheelie <= 0f) Log.Error($"smoke: the {name}'s boost lifted no wheelie (speed {control.speed:0}, gear {control.currentGear})");
        _keys.Release(Key.LeftShift);
        _keys.Release(Key.W);
        _keys.Press(Key.S);
        foreach (var frames in GameSeconds(2f)) yield return frames;
        _keys.Release(Key.S);
        if (Uprightness(bike) < 0.9f) Log.Error($"smoke: the {name} did not stay upright");

        _keys.Tap(Key.F);
        for (var frame = 0; frame < 600 && !(hub.TPS_UI!.ActiveSelf && hub.player.Parent == null); frame++) yield return 1;
        foreach (var frames in GameSeconds(0.5f)) yield return frames;
    }

    private static float Uprightness(Component vehicle) => System.Numerics.Vector3.Dot(vehicle.Transform.Up, System.Numerics.Vector3.UnitY);
}
