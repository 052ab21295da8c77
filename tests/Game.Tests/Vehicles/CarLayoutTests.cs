/*
 * Spawns the registered vehicle templates and checks that they carry the parts the driving, entry
 * and camera code looks up. Table maps a template name to a check for its kind and to whether it
 * starts parked behind a CarEnable; the main theory runs the shared checks and then the one from
 * the table. Cars narrows the names to drivable cars for the tests that let them rest on their
 * wheels or place the camera. A new template needs a row in Table, or the first test fails.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Vehicles;

public class CarLayoutTests
{
    /// <summary>What each registered vehicle template must carry, by kind.</summary>
    private static readonly Dictionary<string, (Action<GameObject> Kind, bool Parked)> Table = new()
    {
        [OurCarTemplate.Name] = (c => Car(c, police: false), true),
        [SaloonTemplate.Name] = (c => Car(c, police: false), false),
        [HatchbackTemplate.Name] = (c => Car(c, police: false), false),
        [VanTemplate.Name] = (c => Car(c, police: false), false),
        [TruckCabTemplate.Name] = (c => Car(c, police: false, rearDoors: false), false),
        [PoliceCarTemplate.Name] = (c => Car(c, police: true), false),
        [SwatVanTemplate.Name] = (c => Car(c, police: true), false),
        [ArmyTruckTemplate.Name] = (c => Car(c, police: true), false),
        [RaceCarTemplate.Name] = (c => Car(c, police: false), false),
        [CarWreck.Name] = (Wreck, false),
        [StreetBikeTemplate.Name] = (Bike, false),
        [SportsBikeTemplate.Name] = (Bike, false),
        [BikeWreck.Name] = (Wreck, false),
        [HelicopterTemplate.Name] = (Helicopter, false),
        [TankTemplate.Name] = (Tank, false),
        [BoatTemplate.Name] = (Boat, false),
    };

    /// <summary>
    /// Adds a row per traffic model. Static field initialisers run before this body, so Table
    /// already exists, and the indexer replaces a row of the same name instead of throwing.
    /// </summary>
    static CarLayoutTests()
    {
        foreach (var model in TrafficCars.Models) Table[model.Name] = (c => Car(c, police: false), false);
    }

    public static TheoryData<string> Templates => new(VehicleTemplates.Names);

    /// <summary>
    /// Kinds are compared as delegates: Wreck and Bike are stored as plain methods and compare
    /// equal, while car rows hold lambdas and so pass the filter. The lookup needs a row for each
    /// name it reaches.
    /// </summary>
    public static TheoryData<string> Cars => new(VehicleTemplates.Names.Where(n => n != CarWreck.Name && !Heavy.Contains(n)
        && Table[n].Kind != Wreck && Table[n].Kind != Bike));

    /// <summary>
    /// These three have kinds of their own and no four-wheel setup, so the car tests leave them out
    /// by name.
    /// </summary>
    private static readonly string[] Heavy = [HelicopterTemplate.Name, TankTemplate.Name, BoatTemplate.Name];

    [Fact]
    public void Every_registered_vehicle_template_has_a_row_in_the_table()
    {
        using var h = new Harness();
        VehicleTemplates.Register(h.Runtime.Templates);
        Assert.All(VehicleTemplates.Names, name => Assert.True(h.Runtime.Templates.Contains(name), name));
        // Sorted on both sides, so order does not matter, while a template without a row and a row
        // without a template both fail.
        Assert.Equal(Table.Keys.Order(), VehicleTemplates.Names.Order());
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_vehicle_template_is_built_on_the_one_layout_with_the_parts_of_its_kind(string template)
    {
        using var h = new Harness();
        // Centred half a metre down and 1 m thick, so its top lies at height 0.
        new GameObject(h.Scene, "Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } }
            .Add<BoxCollider>(b => b.Size = new Vector3(100f, 1f, 100f));
        VehicleTemplates.Register(h.Runtime.Templates);
        var vehicle = World.Instantiate(template, new Vector3(0f, 0.3f, 0f), Quaternion.Identity)!;

        Assert.Equal((Tags.Vehicle, GameLayers.Vehicles), (vehicle.Tag, vehicle.Layer));
        Assert.NotNull(vehicle.GetComponent<RigidBody>());
        Assert.NotNull(vehicle.GetComponent<VehicleHit>());
        // Body colliders hang straight off the root: the flame looks on the collider's parent, the rest on the root.
        // (A bike's wheel models carry colliders that are off until a crash.)
        var colliders = vehicle.GetComponentsInChildren<Collider>(true).FindAll(c => !c.IsTrigger && c.Enabled);
        // Needed before the next line, because Assert.All passes on an empty list.
        Assert.NotEmpty(colliders);
        Assert.All(colliders, c => Assert.Equal((vehicle.Transform, Tags.Vehicle, GameLayers.Vehicles), (c.Transform.Parent, c.GameObject.Tag, c.GameObject.Layer)));
        var handles = vehicle.GetComponentsInChildren<Collider>(true).FindAll(c => c.IsTrigger);
        // A wreck has no triggers and passes here; its own check demands that there are none.
        Assert.All(handles, c => Assert.Equal(GameLayers.Handles, c.GameObject.Layer));
        Assert.All(handles, c => Assert.Contains(c.GameObject.Tag, new[] { VehicleLayout.LeftHandleTag, VehicleLayout.RightHandleTag,
            VehicleLayout.HelicHandleTag, VehicleLayout.TankHandleTag, VehicleLayout.BoatHandleTag }));
        Assert.All(vehicle.GetComponentsInChildren<WheelCollider>(true), w => Assert.Equal(GameLayers.Wheels, w.GameObject.Layer));
        if (vehicle.GetComponent<HelicopterController>() != null || vehicle.GetComponent<Tank>() != null)
            Assert.Null(vehicle.GetComponent<AIVehicle>());

        var (kind, parked) = Table[template];
        kind(vehicle);
        // Holds in both directions: a parked template must have CarEnable, and the others must
        // not.
        Assert.Equal(parked, vehicle.GetComponent<CarEnable>() != null);
        Assert.Empty(h.Errors);
    }

    private static void Helicopter(GameObject heli)
    {
        var c = heli.GetComponent<HelicopterController>()!;
        Assert.All(new object?[] { c.HelicopterModel, c.MainRotorController, c.SubRotorController, c.sitPoint, c.exitPoint, c.HelicopterSound }, Assert.NotNull);
        Assert.Equal(DriveVehicle.HelicHandleTag, c.exitPoint!.GameObject.Tag);
        // The wrecked body and the smoke are both present but must start switched off.
        Assert.False(c.destrBody!.ActiveSelf || c.smokeParticle!.ActiveSelf);
    }

    private static void Tank(GameObject tank)
    {
        var t = tank.GetComponent<Tank>()!;
        Assert.True(t.checkGround);
        Assert.Same(t.Turret, t.MainGun!.Parent);
        Assert.NotEmpty(t.WeaponLists);
        // Every launcher sits out along the barrel (the gun's -Z) and fires along it.
        Assert.All(t.WeaponLists, l =>
        {
            // Turns the launcher's offset into the gun's own frame by undoing the gun's rotation.
            // The barrel points along -Z there, so a launcher 4 m out reads Z = -4 and passes the
            // -3 limit.
            var local = Vector3.Transform(l!.Transform.Position - t.MainGun.Position, Quaternion.Inverse(t.MainGun.Rotation));
            Assert.True(local.Z < -3f, $"{local}");
            Assert.True(Vector3.Dot(l.Transform.Forward, -t.MainGun.Forward) > 0.999f);
        });
        Assert.Equal(DriveVehicle.TankHandleTag, t.exitPoint!.GameObject.Tag);
        Assert.NotNull(t.sitPoint);
        Assert.False(t.destrBody!.ActiveSelf || t.smokeParticle!.ActiveSelf);
    }

    private static void Boat(GameObject boat)
    {
        var b = boat.GetComponent<BoatController>()!;
        Assert.All(new object?[] { b.sit, b.spray, b.idleWiggleUpCurve, b.idleLift, b.forwardLiftCurve }, Assert.NotNull);
        // The boat is spawned as a kinematic body without gravity, so neither forces nor its
        // weight move it.
        Assert.True(b.rb!.IsKinematic);
        Assert.False(b.rb.UseGravity);
        // Found by object name here, whereas the helicopter and the tank are checked by the tag on
        // their exit point.
        Assert.NotNull(boat.Transform.Find(DriveVehicle.BoatHandleTag));
    }

    private static void Car(GameObject car, bool police, bool rearDoors = true)
    {
        Assert.NotNull(car.GetComponent<AIVehicle>());
        Assert.Equal(VehicleStatus.EmptyOff, car.GetComponent<AIVehicle>()!.vehicleStatus);
        Assert.NotNull(car.GetComponent<VehicleControl>());
        Assert.NotNull(car.GetComponent<Torvik_CarControllerV3>()!.COM);
        Assert.NotNull(car.GetComponent<DestroyGameObject>());
        var comp = car.GetComponent<CarComponents>()!;
        Assert.NotEmpty(car.GetComponentsInChildren<Collider>(true).FindAll(c => c.IsTrigger));
        // Seat i belongs to door i; only the front doors carry the hero's handle triggers.
        var rear = rearDoors ? 2 : 0;
        Assert.Equal(2 + rear, comp.doors.Count);
        // Door 0 must be the left one, since the entry code's exit and its driver's side rely on
        // that index.
        Assert.Equal((CarLayout.LeftHandleTag, true), (comp.doors[0].exit!.GameObject.Tag, comp.doors[0].left));
        Assert.Equal((CarLayout.RightHandleTag, false), (comp.doors[1].exit!.GameObject.Tag, comp.doors[1].left));
        Assert.All(comp.doors.GetRange(0, 2), d => Assert.Equal(GameLayers.Handles, d.exit!.GameObject.Layer));
        // The rear pair runs the other way round: door 2 is on the right and door 3 on the left.
        if (rear > 0) Assert.Equal((false, true), (comp.doors[2].left, comp.doors[3].left));
        // Four doors give 3 + 2 / 2 = 4 seats; the truck cab's two doors give 3 + 0 = 3.
        Assert.Equal(3 + rear / 2, comp.sitPoint.Count);
        Assert.All(comp.doors, d => Assert.True(d.door!.IsChildOf(car.Transform)));
        // A child under a seat counts as its occupant, so a fresh car must have bare seats or the
        // hero would wait at the door.
        Assert.All(comp.sitPoint, s => Assert.Equal(0, s.ChildCount));
        // Comparing with the flag also fails an ordinary car that carries a police light.
        Assert.Equal(police, comp.policeLight != null);
        Assert.Equal(police, car.GetComponent<AIVehicle>()!.policeAI);

        var wheels = car.GetComponent<VehicleControl>()!.carWheels.wheels;
        Assert.All(new[] { wheels.wcFL, wheels.wcFR, wheels.wcBL, wheels.wcBR }, Assert.NotNull);
        Assert.All(new[] { wheels.frontLeft, wheels.frontRight, wheels.backLeft, wheels.backRight }, Assert.NotNull);
        // The car stands unrotated at X and Z 0, so world positions serve as local ones: left is
        // negative X and front is positive Z.
        Assert.True(wheels.frontLeft!.Position.X < 0f && wheels.frontLeft.Position.Z > 0f);
    }

    private static void Bike(GameObject bike)
    {
        Assert.Equal(VehicleStatus.EmptyOff, bike.GetComponent<AIVehicle>()!.vehicleStatus);
        Assert.True(bike.GetComponent<AIVehicle>()!.AIAccel > 0f);
        Assert.NotNull(bike.GetComponent<DestroyGameObject>());
        var comp = bike.GetComponent<BikeComponents>()!;
        Assert.Equal((CarLayout.LeftHandleTag, CarLayout.RightHandleTag), (comp.leftHandleTrigger!.GameObject.Tag, comp.rightHandleTrigger!.GameObject.Tag));
        Assert.Equal(0, comp.sitPoint!.ChildCount);
        var control = bike.GetComponent<BikeControl>()!;
        // No frame has been stepped yet, so the wheels are set up by a direct call before they are
        // read.
        control.Create();
        var s = control.bikeSetting;
        Assert.All(new[] { s.MainBody, s.bikeSteer, control.bikeWheels.wheels.wheelFront, control.bikeWheels.wheels.wheelBack,
            control.bikeWheels.wheels.AxleFront, control.bikeWheels.wheels.AxleBack }, Assert.NotNull);
        Assert.True(comp.sitPoint.IsChildOf(s.MainBody!));
        Assert.Equal(2, control.wheels.Length);
        // The order is part of the check: front wheel at index 0, back wheel at index 1.
        Assert.Equal(new[] { "WheelFrontWheelCollider", "WheelBackWheelCollider" }, control.wheels.Select(w => w.collider.GameObject.Name));
        // Both colliders must lie on the bike's centre line.
        Assert.All(control.wheels, w => Assert.Equal(0f, w.collider.Transform.LocalPosition.X));
        Assert.NotNull(control.bikeSounds.IdleEngine?.Clip);
        Assert.NotEmpty(control.bikeLights.brakeLights);
    }

    [Fact]
    public void The_sports_bike_is_the_faster_of_the_two_and_revs_higher()
    {
        // Compares the static model data, so no scene is needed.
        var (street, sports) = (StreetBikeTemplate.Model, SportsBikeTemplate.Model);
        Assert.True(sports.BikePower > street.BikePower && sports.LimitForwardSpeed > street.LimitForwardSpeed);
        Assert.NotEqual(street.EngineClip, sports.EngineClip);
    }

    /// <summary>A wreck is nobody's to drive or enter; the despawner clears it.</summary>
    private static void Wreck(GameObject wreck)
    {
        Assert.Null(wreck.GetComponent<AIVehicle>());
        Assert.Empty(wreck.GetComponentsInChildren<Collider>(true).FindAll(c => c.IsTrigger));
        // The despawner component must be enabled from the start, or the wreck would stay.
        Assert.True(wreck.GetComponent<DestroyGameObject>()!.Enabled);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Every_car_rests_level_on_its_four_wheels_once_it_is_drivable(string template)
    {
        using var h = new Harness();
        new GameObject(h.Scene, "Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } }
            .Add<BoxCollider>(b => b.Size = new Vector3(100f, 1f, 100f));
        VehicleTemplates.Register(h.Runtime.Templates);
        var car = World.Instantiate(template, new Vector3(0f, 0.3f, 0f), Quaternion.Identity)!;
        // A parked template stays inert until this call; cars without the component skip it.
        car.GetComponent<CarEnable>()?.Enable();

        h.StepSeconds(3f);
        // After 3 s the car's origin must be back near the ground's top at 0: lower means sunken
        // springs, higher means it is not resting on its wheels.
        Assert.InRange(car.Transform.Position.Y, -0.08f, 0.1f);
        // A dot product of 0.99 allows a lean of about 8 degrees.
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.99f);
        Assert.Empty(h.Errors);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void The_follow_camera_looks_at_the_car_from_outside_its_body(string template)
    {
        using var h = new Harness();
        VehicleTemplates.Register(h.Runtime.Templates);
        var car = World.Instantiate(template, Vector3.Zero, Quaternion.Identity)!;
        var framing = car.GetComponent<CarCameraConfig>()!;
        var sight = new Vector3(0f, framing.height, 0f);
        var pitch = MathX.FromEuler(framing.angle, 0f, 0f);
        // Starts straight behind the car, tilts by the camera's angle and goes out by its
        // distance. With height 1.5, distance 6 and angle 0 the eye is at (0, 1.5, -6).
        var eye = sight + Vector3.Transform(-Vector3.UnitZ, pitch) * framing.distance;

        var colliders = new List<Collider>();
        car.GetComponentsInChildren(colliders);
        // Handle triggers and colliders with other tags are skipped, so the camera is held against
        // the body boxes.
        foreach (var body in colliders.Where(c => !c.IsTrigger && c.GameObject.CompareTag("Vehicle")))
        {
            // These bounds can be compared with the eye directly because the car stands at the
            // origin without rotation.
            var box = body.Bounds;
            Assert.False(box.Contains(eye), $"{template}: the camera at {eye} sits inside {body.GameObject.Name} {box}");
            // Looking down at the car, the camera sees over its roof: the eye is above the body where it reaches back that far.
            Assert.True(eye.Y > box.Max.Y || eye.Z < box.Min.Z - 1f, $"{template}: the camera at {eye} looks into {body.GameObject.Name} {box}");
        }
    }

    [Fact]
    public void The_police_car_carries_its_flashing_lights_and_the_truck_cab_its_hitch()
    {
        using var h = new Harness();
        VehicleTemplates.Register(h.Runtime.Templates);
        var police = World.Instantiate(PoliceCarTemplate.Name, Vector3.Zero, Quaternion.Identity)!;
        var light = police.GetComponent<CarComponents>()!.policeLight!;
        Assert.True(police.GetComponent<AIVehicle>()!.policeAI);
        // The light has to be switched on as spawned; nothing is stepped or started here first.
        Assert.True(light.work);
        Assert.NotNull(light.blue);
        Assert.NotNull(light.red);
        Assert.NotNull(police.GetComponentInChildren<PoliceFlashingLight>());

        var truck = World.Instantiate(TruckCabTemplate.Name, Vector3.Zero, Quaternion.Identity)!;
        // Looked up by name as a child of the cab, so renaming the object without the constant
        // fails here.
        Assert.NotNull(truck.Transform.Find(TruckCabTemplate.AttachPoint));
    }
}
