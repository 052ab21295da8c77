using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>A truck cab that pulls trailers: a high cab over the front axle and a bare chassis with the hitch point behind.</summary>
public static class TruckCabTemplate
{
    public const string Name = "TruckCab";

    /// <summary>The trailer hitch.</summary>
    public const string AttachPoint = "PointAttach";

    private static readonly Material Chassis = new("truck chassis", Color.FromHex("#33363a"));

    public static readonly CarModel Model = new()
    {
        Name = Name,
        Paint = new Material("truck cab paint", Color.FromHex("#b8322a")),
        Body = new Vector3(2.3f, 1.0f, 2.3f),
        Clearance = 0.6f,
        Cabin = new Vector3(2.2f, 1.0f, 2.1f),
        CabinAhead = 0.05f,
        FrontAxle = 0.65f,
        RearAxle = 3.1f,
        Mass = 5000f,
        DoorHinge = 0.9f,
        DoorLength = 1.1f,
        RearDoors = false,
        SeatHeight = 1.25f,
        SeatAhead = 0.1f,
        WheelRadius = 0.5f,
        Extras = (root, parts) =>
        {
            // The body sits at the front; the chassis runs back over the rear axle to the hitch.
            VehicleLayout.BodyCollider(root, "ChassisCollider", new Vector3(0f, 0.75f, -2.2f), new Vector3(1.1f, 0.35f, 2.6f));
            VehicleLayout.Box(parts.Visual, "Chassis", new Vector3(0f, 0.7f, -2.2f), new Vector3(1.1f, 0.25f, 2.6f), Chassis);
            VehicleLayout.Box(parts.Visual, "Fifth Wheel", new Vector3(0f, 0.9f, -3.0f), new Vector3(1.0f, 0.12f, 1.0f), Chassis);
            VehicleLayout.Node(root.Transform, AttachPoint, new Vector3(0f, 1.0f, -3.0f));
        },
    };
}
