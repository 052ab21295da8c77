/*
 * Builds the police saloon's model data and the shared kit that turns a finished car into a police
 * vehicle. Model passes Equip as its Extras step with kind 1, and SwatVanTemplate passes it with
 * kind 2 and its own stripe, so a change in Equip alters both. Equip needs AIVehicle and
 * CarComponents already on the root; it then adds the stripe and the lamp parts, the latter placed
 * from the roof height and cabin offset.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Ostrel.Content.Effects;

namespace Ostrel.Content.Vehicles;

/// <summary>A police saloon with a roof bar of one blue and one red lamp.</summary>
public static class PoliceCarTemplate
{
    public const string Name = "PoliceCar";

    private static readonly Material Bar = new("light bar", Color.FromHex("#1e1e22"));
    private static readonly Material LensOff = new("lamp lens off", Color.FromHex("#5a5f6a"));
    private static readonly Color Blue = Color.FromHex("#2f6bff");
    private static readonly Color Red = Color.FromHex("#ff2a2a");

    private static readonly Material Stripe = new("police stripe", Color.FromHex("#14213d"));

    public static readonly CarModel Model = new()
    {
        Name = Name,
        Paint = new Material("police paint", Color.FromHex("#f1f1f1")),
        Extras = (root, parts) => Equip(root, parts, 1, Stripe),
    };

    /// <summary>
    /// Makes a built car a police vehicle of kind <paramref name="hashPolVehicle"/> (1 police, 2 SWAT, 3 army): a
    /// stripe along its sides and a roof bar with a blue and a red lamp, dark at first.
    /// </summary>
    public static void Equip(GameObject root, CarParts parts, int hashPolVehicle, Material stripe)
    {
        var roof = parts.Roof;
        var driver = root.GetComponent<AIVehicle>()!;
        driver.policeAI = true;
        driver.hashPolVehicle = hashPolVehicle;
        // The stripe is the body's box grown 2 cm in width, so it stands 1 cm proud of each side,
        // while 0.4 less height and 0.6 less length keep its other faces inside the body: a 2.3 by
        // 1.0 by 2.3 body gives 2.32 by 0.6 by 1.7.
        VehicleLayout.Box(parts.Visual, "Stripe", new Vector3(0f, parts.Model.Clearance + parts.Model.Body.Y * 0.5f, 0f),
            parts.Model.Body + new Vector3(0.02f, -0.4f, -0.6f), stripe);
        VehicleLayout.Box(parts.Visual, "Light Bar", new Vector3(0f, roof + 0.05f, parts.Model.CabinAhead), new Vector3(1.2f, 0.1f, 0.3f), Bar);
        // Lens centre: the bar tops out at roof + 0.10, and a lens 0.14 tall centred here starts
        // at roof + 0.09, sunk 1 cm into the bar with no gap.
        var y = roof + 0.16f;
        Lens(root, "BlueLamp", -0.32f, y, parts.Model.CabinAhead);
        Lens(root, "RedLamp", 0.32f, y, parts.Model.CabinAhead);
        var light = root.Add<PoliceLight>(p =>
        {
            // y + 0.1 is roof + 0.26, 3 cm above the lens top at roof + 0.23, so the flare's
            // centre is not buried in the lens.
            p.blue = Flare(root, "Blue Flare", new Vector3(-0.32f, y + 0.1f, parts.Model.CabinAhead), Blue);
            p.red = Flare(root, "Red Flare", new Vector3(0.32f, y + 0.1f, parts.Model.CabinAhead), Red);
            p.work = true;
        });
        root.GetComponent<CarComponents>()!.policeLight = light;
        var beacon = new GameObject(root.Scene, "Bar Beacon", root.Transform);
        beacon.Transform.LocalPosition = new Vector3(0f, y + 0.05f, parts.Model.CabinAhead);
        beacon.Add<SpriteRenderer>(r =>
        {
            r.Sprite = FlareSprite.Material.Texture;
            r.Size = new Vector2(0.35f);
        });
        beacon.Add<PoliceFlashingLight>(f =>
        {
            f.blue = Blue;
            f.red = Red;
        });
    }

    private static void Lens(GameObject root, string name, float x, float y, float z) =>
        VehicleLayout.Box(root.Transform, name, new Vector3(x, y, z), new Vector3(0.45f, 0.14f, 0.26f), LensOff);

    private static LensFlare Flare(GameObject root, string name, Vector3 at, Color color)
    {
        var go = new GameObject(root.Scene, name, root.Transform);
        go.Transform.LocalPosition = at;
        return go.Add<LensFlare>(f =>
        {
            f.Material = FlareSprite.Material;
            f.Color = color;
            f.Size = 1.6f;
            f.Gain = 2.5f;
            f.CullDistance = 120f;
        });
    }
}
