/*
 * Builds minimal motorbike, helicopter, tank and boat objects that the hero can walk up to and
 * board in tests. Each public builder starts from Root, hangs a tagged handle trigger on it with
 * Handle, adds the vehicle's component and fills that component's seat and other points with child
 * nodes. The component is returned, and the caller reaches the rest of the vehicle through it.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Vehicles;

/// <summary>Small stand-ins on the vehicle layout for the motorbike, the helicopter, the tank and the boat: the parts the hero's sequences use.</summary>
public static class VehicleKinds
{
    /// <summary>A kinematic vehicle root on the one layout.</summary>
    private static GameObject Root(Scene scene, string name, Vector3 at)
    {
        var root = new GameObject(scene, name);
        root.Transform.Position = at;
        // A kinematic body stays where the test puts it, with neither gravity nor a push from the
        // hero moving it.
        VehicleLayout.Root(root, 1000f).IsKinematic = true;
        return root;
    }

    /// <summary>
    /// The yaw, in degrees, has to turn the handle's forward towards the vehicle, because
    /// VehicleFixture.StandBy places the hero half a metre behind that forward. A handle at x = -2
    /// with yaw 90 faces +X, so the hero stands at x = -2.5 looking at the vehicle.
    /// </summary>
    private static Transform Handle(GameObject root, string tag, Vector3 at, float yaw) =>
        VehicleLayout.Handle(root, tag, at, MathX.FromEuler(0f, yaw, 0f), new Vector3(1.6f, 2f, 1.2f), new Vector3(0f, 1f, 0f));

    private static Transform Point(GameObject root, string name, Vector3 at) => VehicleLayout.Node(root.Transform, name, at);

    public static BikeComponents Bike(Scene scene, Vector3 at)
    {
        var root = Root(scene, "Bike", at);
        root.Add<AIVehicle>(v => v.vehicleStatus = VehicleStatus.EmptyOff);
        root.Add<BikeControl>();
        // Added disabled, so the component can be found on the bike without running.
        root.Add<DestroyGameObject>(d => d.Enabled = false);
        return root.Add<BikeComponents>(b =>
        {
            b.leftHandleTrigger = Handle(root, CarLayout.LeftHandleTag, new Vector3(-0.9f, 0f, 0f), 90f);
            b.rightHandleTrigger = Handle(root, CarLayout.RightHandleTag, new Vector3(0.9f, 0f, 0f), -90f);
            b.sitPoint = Point(root, "Seat", new Vector3(0f, 0.9f, 0f));
        });
    }

    public static HelicopterController Heli(Scene scene, Vector3 at)
    {
        var root = Root(scene, "Helicopter", at);
        Handle(root, DriveVehicle.HelicHandleTag, new Vector3(-2f, 0f, 0f), 90f);
        return root.Add<HelicopterController>(c =>
        {
            c.sitPoint = Point(root, "Seat", new Vector3(0f, 1f, 0.5f));
            c.exitPoint = Point(root, "Exit", new Vector3(-3f, 0f, 0f));
            c.HelicopterSound = root.Add<AudioSource>(a =>
            {
                a.Clip = Ostrel.Content.SoundLibrary.Shared["rotor_heli"];
                a.Loop = true;
            });
        });
    }

    public static Tank Tank(Scene scene, Vector3 at)
    {
        var root = Root(scene, "Tank", at);
        Handle(root, DriveVehicle.TankHandleTag, new Vector3(-2.5f, 0f, 0f), 90f);
        root.Add<AudioSource>(a => a.Loop = true);
        return root.Add<Tank>(t =>
        {
            t.sitPoint = Point(root, "Seat", new Vector3(0f, 1.5f, 0f));
            t.exitPoint = Point(root, "Exit", new Vector3(-3.5f, 0f, 0f));
            t.Turret = Point(root, "Turret", new Vector3(0f, 2f, 0f));
            // Hangs from the turret and so turns with it. Turret must be assigned first, since it
            // is read here as the parent.
            t.MainGun = VehicleLayout.Node(t.Turret, "MainGun", new Vector3(0f, 0f, 1f));
            t.TurretSpeed = 200f;
        });
    }

    public static BoatController Boat(Scene scene, Vector3 at)
    {
        var root = Root(scene, "Boat", at);
        // The handle is at the stern with yaw 0, so the hero boards facing the bow, towards the
        // helm at z = -1.
        Handle(root, DriveVehicle.BoatHandleTag, new Vector3(0f, 0f, -2.5f), 0f);
        return root.Add<BoatController>(b => b.sit = Point(root, "Helm", new Vector3(0f, 0.6f, -1f)));
    }
}
