using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>A police saloon with a roof bar of one blue and one red lamp.</summary>
public static class PoliceCarTemplate
{
    public const string Name = "PoliceCar";

    private static readonly Material Bar = new("light bar", Color.FromHex("#1e1e22"));
    private static readonly Material LensOff = new("lamp lens off", Color.FromHex("#5a5f6a"));
    private static readonly Material BlueLit = new("blue lamp lit", Color.FromHex("#2f6bff")) { Emission = 1f };
    private static readonly Material RedLit = new("red lamp lit", Color.FromHex("#ff2a2a")) { Emission = 1f };

    public static readonly CarModel Model = new()
    {
        Name = Name,
        Paint = new Material("police paint", Color.FromHex("#f1f1f1")),
        Extras = (root, parts) =>
        {
            var roof = parts.Roof;
            var driver = root.GetComponent<AIVehicle>()!;
            driver.policeAI = true;
            driver.hashPolVehicle = 1;
            VehicleLayout.Box(parts.Visual, "Stripe", new Vector3(0f, parts.Model.Clearance + parts.Model.Body.Y * 0.5f, 0f),
                parts.Model.Body + new Vector3(0.02f, -0.4f, -0.6f), new Material("police stripe", Color.FromHex("#14213d")));
            VehicleLayout.Box(parts.Visual, "Light Bar", new Vector3(0f, roof + 0.05f, parts.Model.CabinAhead), new Vector3(1.2f, 0.1f, 0.3f), Bar);
            var light = root.Add<PoliceLight>(p =>
            {
                p.blue = Lamp(root, "BlueLamp", -0.32f, roof, parts.Model.CabinAhead, new Color(0.2f, 0.4f, 1f));
                p.red = Lamp(root, "RedLamp", 0.32f, roof, parts.Model.CabinAhead, new Color(1f, 0.15f, 0.1f));
                p.blueLit = BlueLit;
                p.redLit = RedLit;
                p.lensOff = LensOff;
            });
            root.GetComponent<CarComponents>()!.policeLight = light;
        },
    };

    private static Light Lamp(GameObject root, string name, float x, float roof, float z, Color color)
    {
        var lens = VehicleLayout.Box(root.Transform, name, new Vector3(x, roof + 0.16f, z), new Vector3(0.45f, 0.14f, 0.26f), LensOff);
        var lamp = lens.GameObject.Add<Light>();
        lamp.Kind = LightKind.Point;
        lamp.Color = color;
        lamp.Range = 9f;
        lamp.Shadows = false;
        return lamp;
    }
}
