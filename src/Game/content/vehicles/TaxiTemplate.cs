/*
 * Describes the taxi, whose Extras step runs on the built car, marks its AIVehicle (which must
 * already be there) as a taxi and adds the roof sign and checks.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>The taxi: a yellow saloon with a chequered stripe and a roof sign; sitting in it offers the taxi job.</summary>
public static class TaxiTemplate
{
    public const string Name = "Taxi";

    private static readonly Material Sign = new("taxi sign", Color.FromHex("#fff4c2")) { Emission = 0.6f };
    private static readonly Material Check = new("taxi checks", Color.FromHex("#1c1c1c"));

    public static readonly CarModel Model = new()
    {
        Name = Name,
        Paint = new Material("taxi paint", Color.FromHex("#f2c21b")),
        Extras = (root, parts) =>
        {
            root.GetComponent<AIVehicle>()!.vehicleType = VehicleType.Taxi;
            var m = parts.Model;
            VehicleLayout.Box(parts.Visual, "Roof Sign", new Vector3(0f, parts.Roof + 0.12f, m.CabinAhead), new Vector3(0.7f, 0.22f, 0.3f), Sign);
            var y = m.Clearance + m.Body.Y * 0.45f;
            // Eight checks a side run from z = -1.4 to 1.4; odd ones sit 0.08 higher, one check's
            // height, making two staggered rows. The 0.01 offset, half a check's thickness, puts
            // its inner face on the body's side.
            for (var i = 0; i < 8; i++)
                foreach (var side in new[] { -1f, 1f })
                    VehicleLayout.Box(parts.Visual, "Check", new Vector3(side * (m.Body.X / 2f + 0.01f), y + (i % 2) * 0.08f, -1.4f + i * 0.4f),
                        new Vector3(0.02f, 0.08f, 0.2f), Check);
        },
    };
}
