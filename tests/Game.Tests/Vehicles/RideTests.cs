/*
 * Plays rides through VehicleFixture, from reaching a handle to getting out, with bikes, cars, the
 * boat, the tank and the helicopter. There are two ways in and out: the use button runs the timed
 * sequence, while FastIn and FastOut go round it where only the ride matters. The tests step the
 * harness and then read the drive system, the hub's UI and the hero's parent, which is the seat
 * while he rides and null on foot. Where the moment of a switch matters, they check frame by
 * frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Vehicles;

public class RideTests
{
    private static readonly Vector3 Away = new(-30f, 0f, 20f);

    [Fact]
    public void Door_step_events_come_in_order_for_a_mount_a_pulled_rider_and_a_fast_exit_mid_step()
    {
        using var f = new VehicleFixture();
        var bike = VehicleKinds.Bike(f.Harness.Scene, Away);
        f.StandBy(bike.leftHandleTrigger!);
        f.PressUse();
        Assert.True(f.Harness.StepUntil(() => f.Drive.BikeStep == PlayerBikeStatus.Sit, 240));
        // An empty bike mounts at once: only the end of the mount is told, so shooters look again.
        Assert.Equal([false], f.Events);
        Assert.Same(bike.sitPoint, f.Hero.Parent);
        Assert.True(f.Hub.canCheckObstcl);
        f.Drive.FastOut();

        var ridden = VehicleKinds.Bike(f.Harness.Scene, Away + new Vector3(10f, 0f, 0f));
        var rider = new GameObject(f.Harness.Scene, "Rider");
        // The rider is seated by being a child of the seat point; not keeping the world pose puts
        // him right at the seat.
        rider.Transform.SetParent(ridden.sitPoint, keepWorldPose: false);
        var brain = rider.Add<AIManager>();
        f.Harness.StepSeconds(3f);
        // The first mount and its FastOut have left their events in the list; clearing it leaves
        // only those of the second mount.
        f.Events.Clear();
        f.StandBy(ridden.rightHandleTrigger!);
        f.PressUse();
        Assert.True(f.Harness.StepUntil(() => brain.getOut, 120));
        // Five seconds after the rider was told to get out, the step is still Idle and the mount
        // still under way, so the FastOut below cuts it short. It must then send the closing
        // false, or listeners would be left with an open true.
        f.Harness.StepSeconds(5f);
        Assert.Equal(PlayerBikeStatus.Idle, f.Drive.BikeStep);
        Assert.True(f.Drive.GettingOnBike);
        Assert.Equal([true], f.Events);
        f.Drive.FastOut();
        Assert.Equal([true, false], f.Events);
    }

    [Fact]
    public void Mileage_is_stored_and_reported_in_whole_fifty_metre_steps_and_a_teleport_into_a_bike_is_no_mileage()
    {
        using var f = new VehicleFixture();
        var social = new Game.Tests.Services.SocialRig(f.Harness);
        f.FastIntoOwnCar();
        // Control is taken away so that the teleports alone account for the distance.
        f.Switch().SetCanControl(false);
        var car = f.Car.GetComponent<Engine.Physics.RigidBody>()!;
        var start = f.Car.Transform.Position;
        var written = new List<float>();
        for (var metres = 1; metres <= 120; metres++)
        {
            car.Teleport(start + new Vector3(0f, 0f, metres), f.Car.Transform.Rotation);
            f.Harness.Step();
            var stored = f.Prefs.GetFloat(DriveVehicle.DistTravelKey, 0f);
            // Only changes are recorded, so 120 readings shrink to 0, 50 and 100; the last 20
            // metres stay unwritten.
            if (written.Count == 0 || written[^1] != stored) written.Add(stored);
        }
        Assert.Equal([0f, 50f, 100f], written);
        Assert.Equal(0, social.Best(SocialInstance.leaderboard_total_mileage));

        // A jump of 120 m in one frame is written one step per frame.
        car.Teleport(start + new Vector3(0f, 0f, 240f), f.Car.Transform.Rotation);
        f.Harness.Step();
        // The total is now 240 with 100 stored, so 150 and 200 are due, and the last 40 metres
        // stay unwritten.
        Assert.Equal(150f, f.Prefs.GetFloat(DriveVehicle.DistTravelKey, 0f));
        f.Harness.Step();
        Assert.Equal(200f, f.Prefs.GetFloat(DriveVehicle.DistTravelKey, 0f));
        f.Drive.FastOut();

        var before = f.Drive.DistanceTravelled;
        // The hero lands in a seat far from where he left the car. Counting has to start afresh
        // there, or the jump would be added to the mileage.
        f.Drive.FastIn(DriveVehicle.Vehicle.Bike, VehicleKinds.Bike(f.Harness.Scene, new Vector3(150f, 0f, 150f)).GameObject);
        f.Harness.Step(3);
        Assert.Equal(before, f.Drive.DistanceTravelled, 3);
    }

    [Fact]
    public void Taking_a_police_car_lowers_the_police_count_once_over_two_entries_and_its_light_works_from_the_button()
    {
        using var f = new VehicleFixture();
        var police = f.Spawn(PoliceCarTemplate.Name, new Vector3(-8f, 0f, 0f));
        PoliceManager.inst!.curPoliceCars = 3;
        // Marked as counted, the car is one of the three, so taking it must bring the count to 2.
        police.GetComponent<DestroyGameObject>()!.counted = true;
        var light = f.Comp(police).policeLight!;
        // The bar is put out first, so that its light after the L key shows the key at work.
        light.LightOff();

        f.EnterCar(left: true, police);
        Assert.Equal(2, PoliceManager.inst.curPoliceCars);
        Assert.True(f.Driver(police).notPol);
        Assert.True(f.Drive.migalkaBtn!.ActiveInHierarchy);
        f.Keys.Tap(Key.L);
        f.Harness.Step(2);
        Assert.True(light.work && light.blue!.Brightness > 0f);
        f.ExitCar();
        Assert.False(light.work);
        Assert.False(f.Drive.migalkaBtn.ActiveInHierarchy);

        f.Harness.StepSeconds(3f);
        f.EnterCar(left: true, police);
        // The second entry must leave the count at 2; lowering it again would give 1.
        Assert.Equal(2, PoliceManager.inst.curPoliceCars);
    }

    [Theory]
    [InlineData("heli")]
    [InlineData("tank")]
    public void The_helicopter_and_the_tank_switch_only_at_full_black_and_leave_the_hero_at_the_exit_point(string kind)
    {
        using var f = new VehicleFixture();
        var scene = f.Harness.Scene;
        // The var pattern always matches and serves only to name the new vehicle inside the
        // expression, so the default branches are never taken.
        var (root, handleTag, seat, exit) = kind == "heli"
            ? VehicleKinds.Heli(scene, Away) is var h ? (h.GameObject, DriveVehicle.HelicHandleTag, h.sitPoint!, h.exitPoint!) : default
            : VehicleKinds.Tank(scene, Away) is var t ? (t.GameObject, DriveVehicle.TankHandleTag, t.sitPoint!, t.exitPoint!) : default;
        var panel = f.Drive.blackPanel!;
        var ui = kind == "heli" ? f.Hub.Heli_UI! : f.Hub.Tank_UI!;
        f.StandBy(root.Transform.Find(handleTag)!);
        Assert.True((kind == "heli" ? f.Hub.getInHelic : f.Hub.getInTank)!.ActiveSelf);
        f.PressUse();

        // Nothing changes until the screen is fully black.
        Assert.True(f.Harness.StepUntil(() => panel.GameObject.ActiveSelf, 10));
        // Checked frame by frame until the hero is seated, so a UI that switches too early is
        // caught. If the fade ended without seating him, the panel check would fail and end the
        // loop.
        while (f.Hero.Parent == null)
        {
            Assert.False(ui.ActiveSelf);
            Assert.True(panel.GameObject.ActiveSelf);
            f.Harness.Step();
        }
        // The loop stops on the first frame with the hero in the seat, so full opacity here proves
        // that the switch was hidden.
        Assert.True(panel.Color.A >= 1f);
        Assert.Same(seat, f.Hero.Parent);
        Assert.True(ui.ActiveSelf);
        Assert.True(f.Camera.Enabled);
        if (kind == "tank") Assert.Same(root.GetComponent<Tank>(), f.City.Hero.GetComponent<TankController>()!.TargetTank);
        Assert.True(f.Harness.StepUntil(() => !panel.GameObject.ActiveSelf, 120));

        f.Harness.StepSeconds(1f);
        f.PressUse();
        // The way out mirrors the way in: the vehicle's UI stays up until the frame in which the
        // hero leaves the seat, again at full black.
        while (f.Hero.Parent != null)
        {
            Assert.True(ui.ActiveSelf);
            f.Harness.Step();
        }
        Assert.True(panel.Color.A >= 1f);
        Assert.True(Vector3.Distance(exit.Position, f.Hero.Position) < 1e-3f);
        Assert.True(f.Harness.StepUntil(() => !f.Drive.GettingOnHeli && !f.Drive.GettingOnTank, 60));
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(ui.ActiveSelf);
        Assert.Null(f.City.Hero.GetComponent<TankController>()!.TargetTank);
        Assert.False(f.Drive.HoldsVehicle);
    }

    /// <summary>The marker covers the point 100 m along the gun, where the straight-flying shell goes, zoomed or not.</summary>
    [Fact]
    public void The_tank_aim_marker_follows_the_gun_and_covers_its_line_while_zooming_too()
    {
        using var f = new VehicleFixture();
        var tank = VehicleKinds.Tank(f.Harness.Scene, Away);
        f.Drive.FastIn(DriveVehicle.Vehicle.Tank, tank.GameObject);
        f.Harness.Step(3);
        var aim = f.Drive.tankAim!;
        var straight = aim.LocalPosition;
        AssertOnGunLine();
        // The turret turns under the Right arrow.
        f.Keys.Press(Key.Right);
        f.Harness.StepSeconds(1f);
        f.Keys.Release(Key.Right);
        // Half a second without the key lets the turret and the marker come to rest before they
        // are compared.
        f.Harness.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(straight, aim.LocalPosition) > 5f, $"{straight} -> {aim.LocalPosition}");
        AssertOnGunLine();
        // The on-screen "Zoom" button held.
        f.Harness.Runtime.GetSystem<InputSystem>().Virtual.Button("Zoom").Hold();
        f.Harness.Step(2);
        AssertOnGunLine();

        void AssertOnGunLine()
        {
            var gun = tank.GetComponent<Tank>()!.MainGun!;
            // The barrel points along negative Forward, hence the minus. The point goes through
            // the camera's current view and then into the space of the marker's parent, where
            // LocalPosition is measured; less than 3 units of error is allowed.
            var screen = f.Hub.playerCamera!.mainCamera!.WorldToScreenPoint(gun.Position - gun.Forward * 100f);
            Assert.True(aim.Parent!.ScreenPointToLocal(new Vector2(screen.X, screen.Y), out var local));
            Assert.True(Vector2.Distance(local, new Vector2(aim.LocalPosition.X, aim.LocalPosition.Y)) < 3f, $"{local} vs {aim.LocalPosition}");
        }
    }

    /// <summary>Where the hero stands about a metre off the hull, in the vehicle's own frame: left, right, front, back, a corner.</summary>
    public static TheoryData<string, float, float> Sides => new()
    {
        { TankTemplate.Name, -2.8f, 0f }, { TankTemplate.Name, 2.8f, 0f }, { TankTemplate.Name, 0f, 4.4f },
        { TankTemplate.Name, 0f, -4.4f }, { TankTemplate.Name, -2.5f, -3.9f },
        { BoatTemplate.Name, -2.1f, 0f }, { BoatTemplate.Name, 2.1f, 1f }, { BoatTemplate.Name, 0f, 3.9f }, { BoatTemplate.Name, 0f, -3.7f },
        { HelicopterTemplate.Name, -2.2f, 2f }, { HelicopterTemplate.Name, 2.2f, 0f }, { HelicopterTemplate.Name, 0f, 3.5f },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void The_hero_gets_into_the_tank_the_boat_or_the_helicopter_from_beside_any_side(string template, float x, float z)
    {
        using var f = new VehicleFixture();
        var vehicle = f.Spawn(template, new Vector3(-30f, 0f, 30f), 90f);
        f.Harness.Step(2);
        // The offsets are in the vehicle's own frame, so they are turned by its actual rotation
        // before being added to its position.
        var at = vehicle.Transform.Position + Vector3.Transform(new Vector3(x, 0f, z), vehicle.Transform.Rotation);
        f.City.Hero.GetComponent<RigidBody>()!.Teleport(at, Quaternion.Identity);
        f.Harness.Step(3);
        // Each vehicle shows a finished entry differently: the tank becomes the controller's
        // target, the boat gains control, and the helicopter holds the drive system.
        var (button, seated) = template switch
        {
            TankTemplate.Name => (f.Hub.getInTank!, (Func<bool>)(() => f.City.Hero.GetComponent<TankController>()!.TargetTank == vehicle.GetComponent<Tank>())),
            BoatTemplate.Name => (f.Hub.getInBoat!, () => vehicle.GetComponent<BoatController>()!.canControl),
            _ => (f.Hub.getInHelic!, () => vehicle.GetComponent<HelicopterController>()!.DriveVehicle == f.Drive),
        };
        Assert.True(button.ActiveSelf);
        f.PressUse();
        Assert.True(f.Harness.StepUntil(seated, 200));
    }

    [Fact]
    public void The_boat_is_left_where_the_hero_sits()
    {
        using var f = new VehicleFixture();
        var boat = VehicleKinds.Boat(f.Harness.Scene, Away);
        f.Drive.FastIn(DriveVehicle.Vehicle.Boat, boat.GameObject);
        f.Harness.StepSeconds(1.5f);
        Assert.True(boat.canControl && f.Hub.Boat_UI!.ActiveSelf && f.Camera.Enabled);
        f.PressUse();
        // Leaving the boat has only 10 steps to finish, far fewer than the fades of the helicopter
        // and the tank are given.
        Assert.True(f.Harness.StepUntil(() => !f.Drive.GettingOnBoat, 10));
        Assert.Null(f.Hero.Parent);
        // The hero is let go at the seat itself; the helicopter and the tank move him to an exit
        // point instead.
        Assert.True(Vector3.Distance(boat.sit!.Position, f.Hero.Position) < 1e-3f);
        Assert.False(boat.canControl || f.Hub.Boat_UI.ActiveSelf || f.Camera.Enabled);
        Assert.True(f.Hub.TPS_UI!.ActiveSelf);
    }

    [Fact]
    public void The_helicopter_hears_the_held_flight_buttons_every_step_also_when_none_is_held()
    {
        using var f = new VehicleFixture();
        var heli = VehicleKinds.Heli(f.Harness.Scene, Away);
        f.Drive.FastIn(DriveVehicle.Vehicle.Heli, heli.GameObject);
        // Null means that no event has come, an empty array that one came with no button held. The
        // checks below rest on this difference.
        PressedKeyCode[]? keys = null;
        f.Drive.KeyPressed += k => keys = k;
        f.Keys.Press(Key.Space);
        f.Keys.Press(Key.A);
        f.Harness.Step(2);
        Assert.Equal([PressedKeyCode.SpeedUpPressed, PressedKeyCode.LeftPressed], keys);
        Assert.True(heli.EngineForce > 0f);
        f.Keys.Release(Key.Space);
        f.Keys.Release(Key.A);
        f.Harness.Step(2);
        // An event without keys must still arrive, because the controller lets its inputs drift
        // back only when it is called.
        Assert.Empty(keys!);
        Assert.True(heli.HelicopterSound!.IsPlaying);

        f.Drive.FastOut();
        // Set back to null so that any event after getting out would show; W is held to give it
        // something to report.
        keys = null;
        f.Keys.Press(Key.W);
        f.Harness.Step(2);
        Assert.Null(keys);
        Assert.False(heli.HelicopterSound.IsPlaying);
    }
}
