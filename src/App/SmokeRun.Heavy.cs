/*
 * Takes three vehicles in turn, along the same path: TakeHandle sets the hero at the handle and
 * presses F, WaitShown waits for the vehicle's controls, the keys then drive it, and GetOut
 * presses F again. The street traffic is held off for the whole of it and let back in at the end.
 * Keys stay down until released, so a stretch of movement is a press, a wait in game seconds and a
 * release. Failed checks are logged, and a vehicle's turn is cut short only where it cannot go on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Ostrel;

namespace App;

/// <summary>The smoke run's helicopter, tank and boat: each taken at its point in the city and used with the keys.</summary>
public sealed partial class SmokeRun
{
    /// <summary>
    /// Engine force at or below which the descent is left to itself; see the landing in
    /// FlyHelicopter.
    /// </summary>
    private const float HoverlessEngine = 8f;

    /// <summary>Game seconds after which an F that did not take is pressed again.</summary>
    private const float PressAgainSeconds = 4f;

    /// <summary>
    /// The missing hero is dealt with before the traffic is cleared, so that leaving early does not
    /// keep the streets empty.
    /// </summary>
    internal IEnumerable<int> HeavyVehicles()
    {
        var hub = GameManager.instance;
        if (hub?.player == null || hub.TPS_UI == null)
        {
            Log.Error("smoke: no hero for the helicopter, tank and boat");
            yield break;
        }
        // The street traffic is cleared and held off, so F takes the vehicle's own handle and no passing car's.
        ClearTraffic();
        // A missing vehicle ends only its own iterator: the next is still tried, and the traffic
        // is brought back below.
        foreach (var w in FlyHelicopter(hub)) yield return w;
        foreach (var w in DriveTank(hub)) yield return w;
        foreach (var w in SteerBoat(hub)) yield return w;
        CreateAI.inst?.CreateObjects(true);
        hub.TeleportPlayer(0);
        yield return 10;
    }

    /// <summary>Pools the street traffic and holds its spawning off until <c>CreateObjects(true)</c>.</summary>
    private void ClearTraffic()
    {
        // Spawning stops before the pooling, so no new car takes the place of one just put away.
        // Cars whose status is not AI are left standing.
        CreateAI.inst?.CreateObjects(false);
        foreach (var car in World.FindObjectsOfType<AIVehicle>())
            if (car.vehicleStatus == VehicleStatus.AI) car.GetComponent<DestroyGameObject>()?.Pooling();
    }

    /// <summary>Puts the hero half a metre out from a handle facing it and presses F once its button shows.</summary>
    private IEnumerable<int> TakeHandle(GameManager hub, Transform handle, GameObject? button, string what)
    {
        // Half a metre back against the handle's forward, with the handle's rotation: a handle at
        // Z 5 looking along +Z puts the hero at Z 4.5, looking at it. The camera is turned the
        // same way on the next line.
        hub.player!.GameObject.GetComponent<RigidBody>()?.Teleport(handle.Position - handle.Forward * 0.5f, handle.Rotation);
        hub.playerCamera!.LookAngle = handle.EulerAngles.Y;
        // A null button ends the wait too and is reported. F is tapped in either case, and
        // WaitShown then judges whether it took.
        foreach (var w in Until(() => button is not { ActiveSelf: false }, 5f)) yield return w;
        if (button is not { ActiveSelf: true }) Log.Error($"smoke: the {what}'s get-in button did not show");
        _keys.Tap(Key.F);
    }

    /// <summary>Waits for the vehicle's controls; a press that did not take while the get-in button still shows is repeated, as a player would.</summary>
    private IEnumerable<int> WaitShown(GameObject? group, GameObject? button, string what)
    {
        // The time of the next allowed press: with the game clock at 100, F may be repeated at
        // 104, then at 108 and so on.
        var again = _runtime.Clock.GameTime + PressAgainSeconds;
        foreach (var w in Until(() => group is not { ActiveSelf: false }, 30f, () =>
                 {
                     if (_runtime.Clock.GameTime < again) return;
                     again = _runtime.Clock.GameTime + PressAgainSeconds;
                     // A hidden button means the hero is no longer waiting at the handle. F also
                     // gets him out, so another press now could undo the first.
                     if (button is not { ActiveSelf: true }) return;
                     Log.Info($"smoke: F again at the {what}");
                     _keys.Tap(Key.F);
                 }))
            yield return w;
        if (group is not { ActiveSelf: true }) Log.Error($"smoke: the {what} controls did not show");
    }

    private IEnumerable<int> GetOut(GameManager hub)
    {
        _keys.Tap(Key.F);
        // The hero hangs under a parent while he rides, so he is out once he has none and the
        // on-foot controls are back.
        foreach (var w in Until(() => hub.TPS_UI!.ActiveSelf && hub.player!.Parent == null, 30f)) yield return w;
        if (hub.player!.Parent != null) Log.Error("smoke: the hero did not get out");
        foreach (var w in GameSeconds(1f)) yield return w;
    }

    /// <summary>Takes off from the helipad, climbs and flies ahead over the city, lands, gets out and blows the empty helicopter up.</summary>
    private IEnumerable<int> FlyHelicopter(GameManager hub)
    {
        var heli = World.FindObjectOfType<HelicopterController>();
        if (heli?.exitPoint == null)
        {
            Log.Error("smoke: no helicopter on the helipad");
            yield break;
        }
        foreach (var w in TakeHandle(hub, heli.exitPoint, hub.getInHelic, "helicopter")) yield return w;
        foreach (var w in WaitShown(hub.Heli_UI, hub.getInHelic, "helicopter")) yield return w;
        foreach (var w in GameSeconds(1.5f)) yield return w;
        // The height at the pad is kept for the climb check: with the pad at 30, the helicopter
        // must be at 50 or more after the flight.
        var pad = heli.Transform.Position;
        _keys.Press(Key.Space);
        foreach (var w in GameSeconds(3.5f)) yield return w;
        _keys.Release(Key.Space);
        foreach (var w in GameSeconds(1f)) yield return w;
        Shoot("heli-takeoff");
        yield return ShotFrames;
        foreach (var w in GameSeconds(4f)) yield return w;
        _keys.Press(Key.W);
        foreach (var w in GameSeconds(2.5f)) yield return w;
        _keys.Press(Key.D);
        foreach (var w in GameSeconds(1f)) yield return w;
        Shoot("heli-flight");
        yield return ShotFrames;
        _keys.Release(Key.D);
        foreach (var w in GameSeconds(1f)) yield return w;
        _keys.Release(Key.W);
        if (heli.Transform.Position.Y < pad.Y + 20f) Log.Error($"smoke: the helicopter did not climb (at {heli.Transform.Position})");

        // Down on an engine too weak to hover, then the engine off on the ground.
        _keys.Press(Key.LeftControl);
        // Control is held until the engine force has dropped far enough, then released, so the
        // helicopter sinks at that force and does not go on losing more on the way down.
        foreach (var w in Until(() => heli.EngineForce <= HoverlessEngine, 20f)) yield return w;
        _keys.Release(Key.LeftControl);
        // A crash ends this wait as well as a landing; IsAlive tells them apart below, and only a
        // whole helicopter is got out of.
        foreach (var w in Until(() => !heli.IsAlive || heli.IsOnGround, 200f)) yield return w;
        _keys.Press(Key.LeftControl);
        foreach (var w in GameSeconds(2f)) yield return w;
        _keys.Release(Key.LeftControl);
        if (!heli.IsAlive)
        {
            Log.Error("smoke: the helicopter did not land whole");
            yield break;
        }
        Shoot("heli-landed");
        yield return ShotFrames;
        foreach (var w in GetOut(hub)) yield return w;
        // Turns the camera from the hero to the helicopter, measured from +Z towards +X, so the
        // blast is in view.
        hub.playerCamera!.LookAngle = MathF.Atan2(heli.Transform.Position.X - hub.player!.Position.X, heli.Transform.Position.Z - hub.player.Position.Z) * MathX.Rad2Deg;
        var back = hub.player.Position - heli.Transform.Position;
        // Moves the hero 14 out from the helicopter in the direction he already stands, with
        // height left out of it: an offset of 3 by 4 becomes 8.4 by 11.2. The picture is then
        // taken from a distance, and the blast must not kill him there.
        hub.player.GameObject.GetComponent<RigidBody>()?.Teleport(heli.Transform.Position + Vector3.Normalize(new Vector3(back.X, 0f, back.Z)) * 14f, hub.player.Rotation);
        foreach (var w in GameSeconds(1f)) yield return w;
        // A hit of just the health it has left, with nobody aboard since GetOut.
        heli.HitVehicle(heli.health);
        foreach (var w in GameSeconds(0.4f)) yield return w;
        Shoot("heli-fireball");
        yield return ShotFrames;
        foreach (var w in GameSeconds(2.5f)) yield return w;
        Shoot("heli-wreck");
        yield return ShotFrames;
        if (hub.player.GameObject.GetComponent<StatesManager>() is { states.isDead: true }) Log.Error("smoke: the empty helicopter's blast killed the hero");
    }

    /// <summary>Drives the bought tank ahead, turns the turret, fires and rams a car put in its way.</summary>
    private IEnumerable<int> DriveTank(GameManager hub)
    {
        var tank = World.FindObjectOfType<Tank>();
        if (tank?.exitPoint == null)
        {
            Log.Error("smoke: no bought tank at its point");
            yield break;
        }
        foreach (var w in TakeHandle(hub, tank.exitPoint, hub.getInTank, "tank")) yield return w;
        foreach (var w in WaitShown(hub.Tank_UI, hub.getInTank, "tank")) yield return w;
        foreach (var w in GameSeconds(1.5f)) yield return w;
        var start = tank.Transform.Position;
        _keys.Press(Key.W);
        foreach (var w in GameSeconds(3f)) yield return w;
        Shoot("tank-driving");
        yield return ShotFrames;
        _keys.Release(Key.W);
        // Left and later Right are held for one game second apiece, with the shot fired between
        // them.
        _keys.Press(Key.Left);
        foreach (var w in GameSeconds(1f)) yield return w;
        _keys.Release(Key.Left);
        _keys.Press(Key.MouseLeft);
        yield return 4;
        _keys.Release(Key.MouseLeft);
        foreach (var w in GameSeconds(0.15f)) yield return w;
        Shoot("tank-firing");
        yield return ShotFrames;
        foreach (var w in GameSeconds(1.5f)) yield return w;
        _keys.Press(Key.Right);
        foreach (var w in GameSeconds(1f)) yield return w;
        _keys.Release(Key.Right);
        // Measured in a straight line from before the drive; less than 5 counts as not having
        // moved.
        if (Vector3.Distance(start, tank.Transform.Position) < 5f) Log.Error($"smoke: the tank did not drive (from {start} to {tank.Transform.Position})");

        // The car is set 9 ahead, slightly above the ground and turned a quarter round, so the
        // tank meets its side: a tank heading 30 gets a car heading 120.
        var ahead = tank.Transform.Position + tank.Transform.Forward * 9f;
        var car = World.Instantiate(Ostrel.Content.Vehicles.SaloonTemplate.Name, ahead + Vector3.UnitY * 0.3f,
            MathX.FromEuler(0f, tank.Transform.EulerAngles.Y + 90f, 0f));
        car?.GetComponent<CarEnable>()?.Enable();
        foreach (var w in GameSeconds(1f)) yield return w;
        _keys.Press(Key.W);
        var driver = car?.GetComponent<AIVehicle>();
        // W stays down until the car's health is gone or 30 seconds are over. A car that was not
        // made ends the wait at once and is reported below as not wrecked.
        foreach (var w in Until(() => driver is not { mHealth: > 0f }, 30f)) yield return w;
        foreach (var w in GameSeconds(0.4f)) yield return w;
        Shoot("tank-ram");
        yield return ShotFrames;
        _keys.Release(Key.W);
        if (driver is not { mHealth: <= 0f }) Log.Error("smoke: the tank did not wreck the car it rammed");
        foreach (var w in GetOut(hub)) yield return w;
    }

    /// <summary>Takes the boat out: throttle until it planes, a turn, then the helm is left.</summary>
    private IEnumerable<int> SteerBoat(GameManager hub)
    {
        var boat = World.FindObjectOfType<BoatController>();
        // The handle is looked up by name under the boat, so a missing boat gives no handle either
        // and one check covers both.
        var handle = boat?.Transform.Find(DriveVehicle.BoatHandleTag);
        if (boat == null || handle == null)
        {
            Log.Error("smoke: no boat at its mooring");
            yield break;
        }
        foreach (var w in TakeHandle(hub, handle, hub.getInBoat, "boat")) yield return w;
        foreach (var w in WaitShown(hub.Boat_UI, hub.getInBoat, "boat")) yield return w;
        foreach (var w in GameSeconds(1f)) yield return w;
        Shoot("boat-helm");
        yield return ShotFrames;
        var start = boat.Transform.Position;
        _keys.Press(Key.W);
        foreach (var w in GameSeconds(4f)) yield return w;
        Shoot("boat-planing");
        yield return ShotFrames;
        _keys.Press(Key.A);
        foreach (var w in GameSeconds(1.5f)) yield return w;
        Shoot("boat-turning");
        yield return ShotFrames;
        _keys.Release(Key.A);
        _keys.Release(Key.W);
        foreach (var w in GameSeconds(2f)) yield return w;
        // Taken after the turn and two seconds without throttle, as the straight distance from the
        // start and not the length of the path; it must reach 15.
        if (Vector3.Distance(start, boat.Transform.Position) < 15f) Log.Error($"smoke: the boat did not go out (from {start} to {boat.Transform.Position})");
        foreach (var w in GetOut(hub)) yield return w;
    }
}
