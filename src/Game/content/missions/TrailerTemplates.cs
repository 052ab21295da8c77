using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ostrel.Content.Vehicles;

namespace Ostrel.Content.Missions;

/// <summary>
/// The trailer delivery's templates: the truck (the cab that stays after the run) and the place, a painted bay with
/// its box triggers and its own trailer "PointTrailer". The bay opens toward +Z: the truck backs in facing out, its
/// hitch over the trailer's kingpin at the place's origin.
/// </summary>
public static class TrailerTemplates
{
    public const string Truck = "Delivery Truck";
    public const string Place = "Trailer Place";

    /// <summary>Where the truck's root stands in the bay when its hitch is over the kingpin.</summary>
    public static readonly Vector3 TruckInBay = new(0f, 0f, 3f);

    /// <summary>The truck's left door-handle trigger, truck-local.</summary>
    public static readonly Vector3 LeftHandle = new(-1.6f, 1f, -0.55f);

    /// <summary>The trailer's box, kingpin-local: it reaches 8.2 m back, its roof 3.75 m up.</summary>
    private static readonly Vector3 BoxCenter = new(0f, 2.45f, -3.6f), BoxSize = new(2.4f, 2.6f, 9.2f);

    private static readonly Material Box = new("trailer box", Color.FromHex("#d9d6cc"));
    private static readonly Material Stripe = new("trailer stripe", Color.FromHex("#2f5c9a"));
    private static readonly Material Frame = new("trailer frame", Color.FromHex("#2b2d30"));
    private static readonly Material Tyre = new("trailer tyre", Color.FromHex("#1b1b1b"));
    private static readonly Material Paint = new("bay paint", Color.FromHex("#f1d14a")) { Emission = 0.3f };

    public static void Register(TemplateRegistry templates)
    {
        CarLayout.Register(templates, TruckCabTemplate.Model);
        if (!templates.Contains(Truck)) templates.Register(Truck, BuildTruck);
        if (!templates.Contains(Place)) templates.Register(Place, BuildPlace);
    }

    /// <summary>The cab, kept by forced clearing and destroyed (with a hitched trailer) when wrecked.</summary>
    private static void BuildTruck(GameObject root)
    {
        CarLayout.Build(root, TruckCabTemplate.Model);
        root.Name = Truck;
        root.GetComponent<AIVehicle>()!.destroyAfterCrash = true;
        root.GetComponent<DestroyGameObject>()!.dontPooling = true;
        // The cab's own framing would put the camera inside the hitched trailer's box: sit behind and above the rig.
        var framing = root.GetComponent<CarCameraConfig>()!;
        framing.distance = BoxSize.Z / 2f - BoxCenter.Z + TruckInBay.Z + 5f;
        framing.height = BoxCenter.Y + BoxSize.Y / 2f + 1.6f;
        framing.angle = 14f;
    }

    private static void BuildPlace(GameObject root)
    {
        root.Name = Place;
        // Painted bay: side lines and the stop line at the far end.
        foreach (var x in new[] { -2.2f, 2.2f })
            VehicleLayout.Box(root.Transform, "Bay Line", new Vector3(x, 0.02f, -1f), new Vector3(0.2f, 0.03f, 16f), Paint);
        VehicleLayout.Box(root.Transform, "Bay Stop", new Vector3(0f, 0.02f, 7f), new Vector3(4.6f, 0.03f, 0.2f), Paint);

        BoxTrigger(root, "Box Left", LeftHandle + TruckInBay, new Vector3(1.4f, 2f, 1.6f), left: true);
        BoxTrigger(root, "Box Cab", TruckInBay + new Vector3(0f, 1.6f, 0.3f), new Vector3(1.2f, 1.2f, 1.2f), left: false);
        BoxTrigger(root, "Box Chassis", TruckInBay + new Vector3(0f, 0.8f, -3.2f), new Vector3(0.8f, 1.2f, 0.6f), left: false);
        var stop = root.Add<StopPlaceTrailer>(s => s.clip = SoundLibrary.Shared["hitch"]);
        var trailer = BuildTrailer(root);
        stop.trailerPoint = trailer.Transform;
        stop.wheels = trailer.GetComponent<TrailerWheels>();
    }

    private static void BoxTrigger(GameObject root, string name, Vector3 at, Vector3 size, bool left)
    {
        var box = new GameObject(name, root.Transform) { Layer = GameLayers.Handles };
        box.Transform.LocalPosition = at;
        box.Add<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = size;
        });
        box.Add<TriggerPlaceTrailer>(t => t.left = left);
    }

    /// <summary>A box trailer whose origin is its kingpin; it reaches 8.5 m back and rolls on one axle 6.5 m behind.</summary>
    private static GameObject BuildTrailer(GameObject root)
    {
        var trailer = new GameObject(StopPlaceTrailer.TrailerName, root.Transform) { Layer = GameLayers.Vehicles, Tag = Tags.Vehicle };
        trailer.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        trailer.Add<RigidBody>(b =>
        {
            b.Mass = StopPlaceTrailer.TrailerMass;
            b.IsKinematic = true;
            b.CenterOfMass = new Vector3(0f, 1.2f, -4f);
        });
        var body = new GameObject("Trailer Body", trailer.Transform) { Layer = GameLayers.Vehicles, Tag = Tags.Vehicle };
        body.Add<BoxCollider>(b =>
        {
            b.Size = BoxSize;
            b.Center = BoxCenter;
        });
        VehicleLayout.Box(trailer.Transform, "Box", BoxCenter, BoxSize, Box);
        foreach (var x in new[] { -1.21f, 1.21f })
            VehicleLayout.Box(trailer.Transform, "Stripe", new Vector3(x, 1.6f, -3.6f), new Vector3(0.02f, 0.3f, 9f), Stripe);
        VehicleLayout.Box(trailer.Transform, "Frame", new Vector3(0f, 1f, -3.6f), new Vector3(1.2f, 0.3f, 9f), Frame);

        Transform Wheel(string name, float side)
        {
            var pivot = VehicleLayout.Node(trailer.Transform, name, new Vector3(side * 0.95f, 0.5f, -6.5f));
            var tyre = VehicleLayout.Part(pivot, "Tyre", Mesh.Cylinder, Vector3.Zero, new Vector3(1f, 0.35f, 1f), Tyre);
            tyre.Transform.LocalRotation = MathX.FromEuler(0f, 0f, 90f);
            VehicleLayout.Part(pivot, "Hub", Mesh.Box, new Vector3(side * 0.18f, 0f, 0f), new Vector3(0.04f, 0.45f, 0.2f), Frame);
            VehicleLayout.Wheel(trailer, name + "Collider", new Vector3(side * 0.95f, 0.6f, -6.5f), 0.5f, 0.2f, new SuspensionSpring(12000f, 1500f, 0f));
            return pivot;
        }
        var leftWheel = Wheel("Trailer Wheel L", -1f);
        var rightWheel = Wheel("Trailer Wheel R", 1f);
        trailer.Add<TrailerWheels>(w =>
        {
            w.leftWheelTr = leftWheel;
            w.rightWheelTr = rightWheel;
        });
        return trailer;
    }
}
