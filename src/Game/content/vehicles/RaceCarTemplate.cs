/*
 * Describes the race car as a repaint of the saloon, whose Extras step puts stripes and a wing on
 * the built car at heights and lengths taken from its body and cabin sizes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>The checkpoint race's car: a saloon in orange race livery with twin stripes and a rear wing.</summary>
public static class RaceCarTemplate
{
    public const string Name = "RaceCar";

    private static readonly Material Stripe = new("race stripe", Color.FromHex("#f4f1e8"));
    private static readonly Material Wing = new("race wing", Color.FromHex("#1b1c20"));

    public static readonly CarModel Model = new()
    {
        Name = Name,
        Repaints = SaloonTemplate.Name,
        Paint = new Material("race paint", Color.FromHex("#e8641c")),
        Extras = (root, parts) =>
        {
            var m = parts.Model;
            // Half the stripes' 0.02 thickness above the body, so their underside rests on the
            // paint.
            var top = m.Clearance + m.Body.Y + 0.01f;
            foreach (var x in new[] { -0.22f, 0.22f })
            {
                VehicleLayout.Box(parts.Visual, "Stripe", new Vector3(x, top, 0f), new Vector3(0.18f, 0.02f, m.Body.Z), Stripe);
                VehicleLayout.Box(parts.Visual, "Roof Stripe", new Vector3(x, parts.Roof + 0.01f, m.CabinAhead),
                    new Vector3(0.18f, 0.02f, m.Cabin.Z), Stripe);
            }
            var tail = -m.Body.Z * 0.5f + 0.2f;
            VehicleLayout.Box(parts.Visual, "Wing", new Vector3(0f, top + 0.3f, tail), new Vector3(m.Body.X - 0.1f, 0.05f, 0.35f), Wing);
            // Posts 0.28 tall centred at top + 0.14 end at top + 0.28, 5 mm inside the wing, whose
            // underside is at top + 0.275.
            foreach (var x in new[] { -0.6f, 0.6f })
                VehicleLayout.Box(parts.Visual, "Wing Post", new Vector3(x, top + 0.14f, tail), new Vector3(0.06f, 0.28f, 0.12f), Wing);
        },
    };
}
