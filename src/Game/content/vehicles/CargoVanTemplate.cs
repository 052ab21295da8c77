/*
 * Derives a car model from the van's by changing its name, paint and extras, so proportions and
 * mass follow the van.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>The cargo van: a box van in company colours; sitting in it offers the cargo job.</summary>
public static class CargoVanTemplate
{
    public const string Name = "CargoVan";

    private static readonly Material Band = new("cargo band", Color.FromHex("#e0752d"));

    public static readonly CarModel Model = VanTemplate.Model with
    {
        Name = Name,
        Paint = new Material("cargo van paint", Color.FromHex("#5b6e4a")),
        Extras = (root, parts) =>
        {
            // CarLayout.Build adds the AIVehicle before it invokes Extras, so the lookup finds
            // one.
            root.GetComponent<AIVehicle>()!.vehicleType = VehicleType.Cargo;
            var m = parts.Model;
            // Half of the band's 0.02 thickness equals the 0.01 offset, so its inner face lies on
            // the body's side.
            foreach (var side in new[] { -1f, 1f })
                VehicleLayout.Box(parts.Visual, "Band", new Vector3(side * (m.Body.X / 2f + 0.01f), m.Clearance + m.Body.Y + 0.3f, m.CabinAhead - 0.4f),
                    new Vector3(0.02f, 0.3f, 2.4f), Band);
        },
    };
}
