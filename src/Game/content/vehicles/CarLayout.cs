using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>
/// The proportions and paint of one car model; every car template is built from one by <see cref="CarLayout"/>. A
/// variant is a copy with some members changed (<c>with</c>).
/// </summary>
public sealed record CarModel
{
    public required string Name { get; init; }
    public required Material Paint { get; init; }

    /// <summary>The model this one repaints, whose tuning it drives with.</summary>
    public string? Repaints { get; init; }

    /// <summary>Width, height and length of the lower body; its underside sits <see cref="Clearance"/> above the ground.</summary>
    public Vector3 Body { get; init; } = new(1.8f, 0.6f, 4.4f);
    public float Clearance { get; init; } = 0.3f;

    /// <summary>Cabin on top of the body: size, and how far its centre sits ahead of the body's.</summary>
    public Vector3 Cabin { get; init; } = new(1.6f, 0.6f, 2.2f);
    public float CabinAhead { get; init; } = -0.2f;

    public float WheelRadius { get; init; } = 0.34f;

    /// <summary>Distance of the axles ahead of and behind the body's centre.</summary>
    public float FrontAxle { get; init; } = 1.35f;
    public float RearAxle { get; init; } = 1.35f;

    public float Mass { get; init; } = 1200f;

    /// <summary>Front edge (hinge line) of the front doors, ahead of the body's centre, and their length.</summary>
    public float DoorHinge { get; init; } = 0.85f;
    public float DoorLength { get; init; } = 1.1f;

    /// <summary>Rear doors behind the front ones, with the rear seats 2 (right) and 3 (left).</summary>
    public bool RearDoors { get; init; } = true;
    public float RearDoorLength { get; init; } = 0.9f;

    /// <summary>
    /// Seat surface height (low enough that a seated driver's head stays under the roof) and the driver's distance
    /// ahead of the body's centre.
    /// </summary>
    public float SeatHeight { get; init; } = 0.45f;
    public float SeatAhead { get; init; } = -0.15f;

    /// <summary>What the model adds to the built car (a light bar, a hitch point).</summary>
    public Action<GameObject, CarParts>? Extras { get; init; }
}

/// <summary>What <see cref="CarLayout.Build"/> made, for a model's extras and for the car equipment.</summary>
public sealed class CarParts
{
    public required CarModel Model { get; init; }
    public required Transform Visual { get; init; }
    public required Transform Lamps { get; init; }
    public required Transform CenterOfMass { get; init; }

    /// <summary>Top of the cabin, car-local.</summary>
    public required float Roof { get; init; }
}

/// <summary>
/// Every car template, on the <see cref="VehicleLayout"/>: the root carries the driver state, the doors-and-seats
/// record, the car model and its switchboard besides the layout's body and damage entry. Under it: the visual model, the hinged doors, the "LeftHandle" and "RightHandle"
/// triggers (each also the pose to walk to), the seats, the wheel colliders and wheel models, the lamp points and the
/// centre-of-mass point. The car faces +Z; its left side is -X.
/// </summary>
public static class CarLayout
{
    public const string LeftHandleTag = VehicleLayout.LeftHandleTag;
    public const string RightHandleTag = VehicleLayout.RightHandleTag;

    /// <summary>The hero stands this far out from the body's side and this far behind the door's rear edge.</summary>
    private const float HandleOut = 0.45f;
    private const float HandleBehind = 0.45f;
    private const float SuspensionTravel = 0.2f;

    /// <summary>Tinted, see-through glass, drawn after the opaque parts.</summary>
    private static readonly Material Glass = new("car glass", new Color(0.16f, 0.22f, 0.3f, 0.45f)) { Transparent = true };
    private static readonly Material Tyre = new("tyre", Color.FromHex("#1b1b1b"));
    private static readonly Material Hub = new("wheel hub", Color.FromHex("#9aa0a6"));
    private static readonly Material Trim = new("car trim", Color.FromHex("#2b2b2b"));
    private static readonly Material HeadLens = new("head lamp", Color.FromHex("#f4f1d8")) { Emission = 0.4f };
    private static readonly Material TailLens = new("tail lamp", Color.FromHex("#b3161b")) { Emission = 0.3f };

    /// <summary>Registers <paramref name="model"/> as a template under its name, unless one is registered already.</summary>
    public static void Register(TemplateRegistry templates, CarModel model)
    {
        if (!templates.Contains(model.Name)) templates.Register(model.Name, root => Build(root, model));
    }

    public static CarParts Build(GameObject root, CarModel m)
    {
        VehicleLayout.Root(root, m.Mass);
        root.Add<AIVehicle>(v => v.vehicleStatus = VehicleStatus.EmptyOff);
        var comp = root.Add<CarComponents>();
        var control = root.Add<VehicleControl>();
        var switchboard = root.Add<Torvik_CarControllerV3>();
        var despawner = root.Add<DestroyGameObject>(d =>
        {
            d.Enabled = false;
            d.vehicle = true;
        });

        var bodyY = m.Clearance + m.Body.Y / 2f;
        var cabinY = m.Clearance + m.Body.Y + m.Cabin.Y / 2f;
        VehicleLayout.BodyCollider(root, "BodyCollider", new Vector3(0f, bodyY, 0f), m.Body);
        if (m.Cabin.Y > 0f) VehicleLayout.BodyCollider(root, "CabinCollider", new Vector3(0f, cabinY, m.CabinAhead), m.Cabin);

        var visual = Node(root.Transform, "Model", Vector3.Zero);
        despawner.myBody = Box(visual, "Body", new Vector3(0f, bodyY, 0f), m.Body, m.Paint);
        if (m.Cabin.Y > 0f) Cabin(visual, m, cabinY);
        Box(visual, "Front Bumper", new Vector3(0f, m.Clearance + 0.08f, m.Body.Z / 2f + 0.03f), new Vector3(m.Body.X, 0.16f, 0.08f), Trim);
        Box(visual, "Rear Bumper", new Vector3(0f, m.Clearance + 0.08f, -m.Body.Z / 2f - 0.03f), new Vector3(m.Body.X, 0.16f, 0.08f), Trim);
        var lampY = m.Clearance + m.Body.Y * 0.7f;
        var lampX = m.Body.X / 2f - 0.25f;
        foreach (var side in new[] { -1f, 1f })
        {
            Box(visual, "Head Lamp", new Vector3(side * lampX, lampY, m.Body.Z / 2f + 0.01f), new Vector3(0.3f, 0.14f, 0.04f), HeadLens);
            Box(visual, "Tail Lamp", new Vector3(side * lampX, lampY, -m.Body.Z / 2f - 0.01f), new Vector3(0.3f, 0.12f, 0.04f), TailLens);
        }

        var lamps = Node(root.Transform, "Lamps", Vector3.Zero);
        foreach (var (name, x) in new[] { ("Left", -lampX), ("Right", lampX) })
        {
            Node(lamps, $"BrakeLight{name}", new Vector3(x, lampY, -m.Body.Z / 2f - 0.05f));
            Node(lamps, $"ReverseLight{name}", new Vector3(x * 0.6f, lampY - 0.08f, -m.Body.Z / 2f - 0.05f));
            Node(lamps, $"HeadLight{name}", new Vector3(x, lampY, m.Body.Z / 2f + 0.05f));
        }
        var com = Node(root.Transform, "COM", new Vector3(0f, m.Clearance + 0.1f, 0f));

        Doors(root, comp, m, cabinY);
        Seats(root, comp, m);
        comp.openDoor = CarSound(root, "door_open");
        comp.closeDoor = CarSound(root, "door_close");
        Wheels(root, control, switchboard, m);
        switchboard.COM = com;
        switchboard.engineStartSound = CarSound(root, "engine_start");

        var parts = new CarParts { Model = m, Visual = visual, Lamps = lamps, CenterOfMass = com, Roof = m.Clearance + m.Body.Y + m.Cabin.Y };
        m.Extras?.Invoke(root, parts);
        CarEquipment.Fit(root, parts);
        CarDamageParts.Fit(root, parts);
        return parts;
    }

    /// <summary>
    /// The cabin as a frame round glass, so whoever sits inside shows: the roof, the corner pillars (and the middle
    /// ones between front and rear doors), the windscreen and rear window, and painted sides where no door's window is.
    /// </summary>
    private static void Cabin(Transform visual, CarModel m, float cabinY)
    {
        const float Pillar = 0.08f;
        var (front, rear) = CabinSpan(m);
        var x = m.Cabin.X / 2f - Pillar / 2f;
        var top = cabinY + m.Cabin.Y / 2f;
        Box(visual, "Roof", new Vector3(0f, top - Pillar / 2f, m.CabinAhead), new Vector3(m.Cabin.X, Pillar, m.Cabin.Z), m.Paint);
        Box(visual, "Windscreen", new Vector3(0f, cabinY, front - Pillar / 2f), new Vector3(m.Cabin.X - 0.12f, m.Cabin.Y - 0.1f, 0.04f), Glass);
        Box(visual, "Rear Window", new Vector3(0f, cabinY, rear + Pillar / 2f), new Vector3(m.Cabin.X - 0.12f, m.Cabin.Y - 0.12f, 0.04f), Glass);
        var (glassFront, glassRear) = DoorGlassSpan(m);
        foreach (var side in new[] { -1f, 1f })
        {
            Box(visual, "Front Pillar", new Vector3(side * x, cabinY, front - Pillar / 2f), new Vector3(Pillar, m.Cabin.Y, Pillar), m.Paint);
            Box(visual, "Rear Pillar", new Vector3(side * x, cabinY, rear + Pillar / 2f), new Vector3(Pillar, m.Cabin.Y, Pillar), m.Paint);
            if (m.RearDoors)
                Box(visual, "Middle Pillar", new Vector3(side * x, cabinY, m.DoorHinge - m.DoorLength - 0.01f), new Vector3(Pillar, m.Cabin.Y, 0.1f), m.Paint);
            SidePanel(visual, m, side * x, cabinY, front, glassFront);
            SidePanel(visual, m, side * x, cabinY, glassRear, rear);
        }
    }

    private static void SidePanel(Transform visual, CarModel m, float x, float cabinY, float from, float to)
    {
        if (from - to > 0.01f)
            Box(visual, "Side Panel", new Vector3(x, cabinY, (from + to) / 2f), new Vector3(0.06f, m.Cabin.Y, from - to), m.Paint);
    }

    /// <summary>Front and rear ends of the cabin, car-local z.</summary>
    private static (float Front, float Rear) CabinSpan(CarModel m) => (m.CabinAhead + m.Cabin.Z / 2f, m.CabinAhead - m.Cabin.Z / 2f);

    /// <summary>The stretch of the cabin's sides the doors' windows cover, car-local z.</summary>
    private static (float Front, float Rear) DoorGlassSpan(CarModel m)
    {
        var (front, rear) = CabinSpan(m);
        var doorsRear = m.DoorHinge - m.DoorLength - (m.RearDoors ? 0.02f + m.RearDoorLength : 0f);
        return (MathF.Min(front, m.DoorHinge), MathF.Max(rear, doorsRear));
    }

    /// <summary>
    /// A door's window, under its hinge at <paramref name="hingeZ"/>, covering the cabin between the door's edges: set in
    /// to the cabin's side, so it swings out with the door.
    /// </summary>
    private static void DoorWindow(Transform hinge, CarModel m, float side, float hingeZ, float length, float cabinY)
    {
        var (glassFront, glassRear) = DoorGlassSpan(m);
        var front = MathF.Min(hingeZ, glassFront) - 0.06f;
        var rear = MathF.Max(hingeZ - length, glassRear) + 0.06f;
        if (front - rear < 0.1f) return;
        var inset = side * (m.Cabin.X / 2f - 0.04f) - side * (m.Body.X / 2f + 0.02f);
        Box(hinge, "Window", new Vector3(inset, cabinY, (front + rear) / 2f - hingeZ), new Vector3(0.04f, m.Cabin.Y - 0.1f, front - rear), Glass);
    }

    /// <summary>Hinged front doors: the hinge at the door's front edge, the panel reaching back from it.</summary>
    private static void Doors(GameObject root, CarComponents comp, CarModel m, float cabinY)
    {
        var halfWidth = m.Body.X / 2f;
        var rearEdge = m.DoorHinge - m.DoorLength;
        foreach (var left in new[] { true, false })
        {
            var side = left ? -1f : 1f;
            var hinge = Node(root.Transform, left ? "DoorLeft" : "DoorRight", new Vector3(side * (halfWidth + 0.02f), 0f, m.DoorHinge));
            Box(hinge, "Panel", new Vector3(0f, m.Clearance + m.Body.Y / 2f + 0.02f, -m.DoorLength / 2f), new Vector3(0.05f, m.Body.Y - 0.08f, m.DoorLength - 0.04f), m.Paint);
            if (m.Cabin.Y > 0f) DoorWindow(hinge, m, side, m.DoorHinge, m.DoorLength, cabinY);
            Box(hinge, "Handle", new Vector3(side * 0.03f, m.Clearance + m.Body.Y * 0.75f, -m.DoorLength + 0.15f), new Vector3(0.03f, 0.04f, 0.16f), Trim);

            // The pose faces the car.
            var handle = VehicleLayout.Handle(root, left ? LeftHandleTag : RightHandleTag,
                new Vector3(side * (halfWidth + HandleOut), 0f, rearEdge - HandleBehind), MathX.FromEuler(0f, left ? 90f : -90f, 0f),
                new Vector3(2.2f, 2f, 1.2f), new Vector3(0f, 1f, 0.1f));
            comp.doors.Add(new Door { door = hinge, exit = handle, left = left });
        }
        if (!m.RearDoors) return;
        foreach (var left in new[] { false, true })
        {
            var side = left ? -1f : 1f;
            var hinge = Node(root.Transform, left ? "DoorRearLeft" : "DoorRearRight", new Vector3(side * (halfWidth + 0.02f), 0f, rearEdge - 0.02f));
            Box(hinge, "Panel", new Vector3(0f, m.Clearance + m.Body.Y / 2f + 0.02f, -m.RearDoorLength / 2f), new Vector3(0.05f, m.Body.Y - 0.08f, m.RearDoorLength - 0.04f), m.Paint);
            if (m.Cabin.Y > 0f) DoorWindow(hinge, m, side, rearEdge - 0.02f, m.RearDoorLength, cabinY);
            // Only the AI leaves by the rear doors: their exits are plain poses, no handle triggers.
            var exit = Node(root.Transform, left ? "ExitRearLeft" : "ExitRearRight", new Vector3(side * (halfWidth + HandleOut), 0f, rearEdge - m.RearDoorLength * 0.7f));
            exit.LocalRotation = MathX.FromEuler(0f, left ? 90f : -90f, 0f);
            comp.doors.Add(new Door { door = hinge, exit = exit, left = left });
        }
    }

    /// <summary>Seat i belongs to door i: 0 the driver's (front left), 1 front right, 2 rear right (the taxi passenger's), 3 rear left.</summary>
    private static void Seats(GameObject root, CarComponents comp, CarModel m)
    {
        var x = m.Body.X / 2f - 0.5f;
        var seats = Node(root.Transform, "Seats", Vector3.Zero);
        comp.sitPoint.Add(VehicleLayout.Seat(seats, "Seat0", new Vector3(-x, m.SeatHeight, m.SeatAhead)));
        comp.sitPoint.Add(VehicleLayout.Seat(seats, "Seat1", new Vector3(x, m.SeatHeight, m.SeatAhead)));
        comp.sitPoint.Add(VehicleLayout.Seat(seats, "Seat2", new Vector3(x, m.SeatHeight, m.SeatAhead - 0.9f)));
        if (m.RearDoors) comp.sitPoint.Add(VehicleLayout.Seat(seats, "Seat3", new Vector3(-x, m.SeatHeight, m.SeatAhead - 0.9f)));
    }

    private static AudioSource CarSound(GameObject root, string clip) =>
        root.Add<AudioSource>(a =>
        {
            a.Clip = SoundLibrary.Shared[clip];
            a.SpatialBlend = 1f;
            a.MaxDistance = 30f;
        });

    /// <summary>
    /// Four wheel colliders (on the wheels layer, at the top of their travel) and four wheel models under the
    /// "Wheels" object, each model under its own pivot; the rear pivots are the trailer's wheel pivots.
    /// </summary>
    private static void Wheels(GameObject root, VehicleControl control, Torvik_CarControllerV3 switchboard, CarModel m)
    {
        var x = m.Body.X / 2f - 0.12f;
        var r = m.WheelRadius;
        var models = Node(root.Transform, "Wheels", Vector3.Zero);
        var connect = control.carWheels.wheels;
        control.carWheels.setting.Radius = r;
        control.carWheels.setting.Distance = SuspensionTravel;
        (Transform Model, WheelCollider Collider) Wheel(string name, float side, float z)
        {
            var pivot = Node(models, $"{name}Pivot", new Vector3(side * x, 0f, z));
            var model = Node(pivot, name, new Vector3(0f, r, 0f));
            var tyre = Part(model, "Tyre", Mesh.Cylinder, Vector3.Zero, new Vector3(r * 2f, 0.24f, r * 2f), Tyre);
            tyre.Transform.LocalRotation = MathX.FromEuler(0f, 0f, 90f);
            Part(model, "Hub", Mesh.Box, new Vector3(side * 0.11f, 0f, 0f), new Vector3(0.04f, r * 0.9f, r * 0.35f), Hub);
            var collider = VehicleLayout.Wheel(root, $"{name}WheelCollider", new Vector3(side * x, r + SuspensionTravel * 0.5f, z), r,
                SuspensionTravel, Suspension(m.Mass));
            return (model, collider);
        }
        (connect.frontLeft, connect.wcFL) = Wheel("WheelFL", -1f, m.FrontAxle);
        (connect.frontRight, connect.wcFR) = Wheel("WheelFR", 1f, m.FrontAxle);
        (connect.backLeft, connect.wcBL) = Wheel("WheelBL", -1f, -m.RearAxle);
        (connect.backRight, connect.wcBR) = Wheel("WheelBR", 1f, -m.RearAxle);
        switchboard.rearLeftWheel = connect.backLeft;
        switchboard.rearRightWheel = connect.backRight;
    }

    /// <summary>
    /// Springs that carry a quarter of the car about 8 cm in from full extension (no preload target), damped at a
    /// third of critical, so the car rests with its wheel models on the ground.
    /// </summary>
    private static SuspensionSpring Suspension(float mass)
    {
        var spring = mass * 30f;
        var damper = 2f * MathF.Sqrt(spring * mass / 4f) * 0.35f;
        return new SuspensionSpring(spring, damper, 0f);
    }

    private static Transform Node(Transform parent, string name, Vector3 at) => VehicleLayout.Node(parent, name, at);

    private static MeshRenderer Box(Transform parent, string name, Vector3 at, Vector3 size, Material material) =>
        VehicleLayout.Box(parent, name, at, size, material);

    private static MeshRenderer Part(Transform parent, string name, Mesh mesh, Vector3 at, Vector3 size, Material material) =>
        VehicleLayout.Part(parent, name, mesh, at, size, material);
}
