/*
 * Defines what the arena mission spawns, as builders stored in the template registry under the
 * names given here. Register ties each name to a builder, which fills an empty root when the
 * registry runs it; ArenaContent passes the same names to the mission records. Cars start from
 * ordinary traffic models repainted under new names, and the builders add the arena's own parts on
 * top.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ostrel.Content.Pickups;
using Ostrel.Content.Population;
using Ostrel.Content.Vehicles;

namespace Ostrel.Content.Missions;

/// <summary>
/// The car arena's templates: the hero's armoured car, four spiked bandit cars, their bandits, the repair pickup and
/// the arena's ramps.
/// </summary>
public static class ArenaTemplates
{
    public const string HeroCar = "Arena Car";
    public const string Bandit = "Arena Bandit";
    public const string Heal = "Car Heal";
    public const string Props = "Arena Props";

    private static readonly CarModel HeroModel =
        TrafficCars.Repaint(VanTemplate.Model, "ArenaVanOrange", new Material("arena orange paint", Color.FromHex("#e8741c")));

    /// <summary>
    /// Two body shapes in two paints each. Every model needs a name of its own, because that name
    /// is also its template's key.
    /// </summary>
    private static readonly CarModel[] BanditModels =
    [
        TrafficCars.Repaint(SaloonTemplate.Model, "ArenaSaloonPurple", new Material("arena purple paint", Color.FromHex("#5b2b82"))),
        TrafficCars.Repaint(HatchbackTemplate.Model, "ArenaHatchbackLime", new Material("arena lime paint", Color.FromHex("#8fbf2a"))),
        TrafficCars.Repaint(SaloonTemplate.Model, "ArenaSaloonRust", new Material("arena rust paint", Color.FromHex("#8a3b1e"))),
        TrafficCars.Repaint(HatchbackTemplate.Model, "ArenaHatchbackTeal", new Material("arena teal paint", Color.FromHex("#1f7f86"))),
    ];

    /// <summary>
    /// Read from the same models that Register uses, so the names in a mission record match the
    /// registered templates. Each read makes a new array.
    /// </summary>
    public static string[] BanditCars => Array.ConvertAll(BanditModels, m => m.Name);

    private static readonly Material Steel = new("arena steel", Color.FromHex("#9aa0a6"));
    private static readonly Material Spike = new("arena spike", Color.FromHex("#d7d9dc"));
    private static readonly Material Ramp = new("arena ramp", Color.FromHex("#7a5a3a"));
    private static readonly Material RampStripe = new("arena ramp stripe", Color.FromHex("#f1d14a")) { Emission = 0.3f };
    private static readonly Material Kit = new("repair kit", Color.FromHex("#c8242b")) { Emission = 0.4f };
    private static readonly Material KitCross = new("repair kit cross", Color.FromHex("#f4f4f4")) { Emission = 0.5f };

    /// <summary>Registers the templates; the ramps stand at <paramref name="ramps"/> (position, yaw) in the world.</summary>
    public static void Register(TemplateRegistry templates, IReadOnlyList<(Vector3 At, float Yaw)> ramps)
    {
        AIPersonTemplate.Register(templates);
        if (!templates.Contains(HeroCar)) templates.Register(HeroCar, root => BuildHeroCar(root));
        foreach (var model in BanditModels)
            if (!templates.Contains(model.Name)) templates.Register(model.Name, root => BuildBanditCar(root, model));
        if (!templates.Contains(Bandit)) templates.Register(Bandit, BuildBandit);
        if (!templates.Contains(Heal)) templates.Register(Heal, BuildHeal);
        if (!templates.Contains(Props)) templates.Register(Props, root => BuildProps(root, ramps));
    }

    /// <summary>
    /// The layout comes first, then the name, so the object ends up named after its template and
    /// not after the repainted model.
    /// </summary>
    private static void BuildHeroCar(GameObject root)
    {
        CarLayout.Build(root, HeroModel);
        root.Name = HeroCar;
        // The bar is 0.12 thick and centred 0.15 ahead of the body, which leaves a gap of 0.09.
        var front = HeroModel.Body.Z / 2f + 0.15f;
        VehicleLayout.Box(root.Transform, "Bull Bar", new Vector3(0f, HeroModel.Clearance + 0.35f, front), new Vector3(HeroModel.Body.X, 0.5f, 0.12f), Steel);
    }

    private static void BuildBanditCar(GameObject root, CarModel model)
    {
        CarLayout.Build(root, model);
        root.Name = model.Name;
        // Bandit cars carry this component; the hero's car is built without it.
        root.Add<ArenaCar>();
        var front = model.Body.Z / 2f + 0.1f;
        var y = model.Clearance + model.Body.Y * 0.5f;
        // Five spikes, 0.35 apart, from x -0.7 to 0.7 at half the body's height. The spacing is
        // fixed and does not follow the car's width.
        for (var i = -2; i <= 2; i++)
        {
            var spike = VehicleLayout.Part(root.Transform, "Spike", Mesh.Cylinder, new Vector3(i * 0.35f, y, front + 0.2f),
                new Vector3(0.08f, 0.4f, 0.08f), Spike);
            // A cylinder stands along y, so a quarter turn about x points it along the car.
            spike.Transform.LocalRotation = MathX.FromEuler(90f, 0f, 0f);
        }
        // The plates are 0.05 thick and centred 0.03 outside the body, so their inner faces clear
        // it by 0.005 and do not share its surface.
        foreach (var side in new[] { -1f, 1f })
            VehicleLayout.Box(root.Transform, "Armour", new Vector3(side * (model.Body.X / 2f + 0.03f), y, 0f), new Vector3(0.05f, 0.3f, model.Body.Z * 0.7f), Steel);
    }

    /// <summary>
    /// Turns an ordinary man into an enemy. The person must be built first, since the components
    /// changed afterwards come from that step; a missing StatesManager throws, while a missing
    /// despawner is tolerated. The outfit is drawn at random on each build.
    /// </summary>
    private static void BuildBandit(GameObject root)
    {
        AIPersonTemplate.Build(root, woman: false);
        root.Name = Bandit;
        root.GetComponent<StatesManager>()!.fraction = Fraction.Enemy;
        Bandits.Dress(root, Rng.Range(0, Bandits.Outfits.Length));
        if (root.GetComponent<DestroyGameObject>() is { } despawner) despawner.destroyObject = true;
    }

    private static void BuildHeal(GameObject root)
    {
        root.Name = Heal;
        root.Layer = GameLayers.Triggers;
        root.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(3f, 2.5f, 3f);
            // Half of the 2.5 height, so the trigger box stands on the root's origin instead of
            // sinking halfway below it.
            c.Center = new Vector3(0f, 1.25f, 0f);
        });
        var body = new GameObject("Kit", root.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        VehicleLayout.Box(body.Transform, "Case", Vector3.Zero, new Vector3(0.9f, 0.6f, 0.5f), Kit);
        // Two crossed bars lie on the case's front face: its surface is at z 0.25 and they reach
        // from 0.25 to 0.27.
        VehicleLayout.Box(body.Transform, "Cross", new Vector3(0f, 0f, 0.26f), new Vector3(0.5f, 0.14f, 0.02f), KitCross);
        VehicleLayout.Box(body.Transform, "Cross", new Vector3(0f, 0f, 0.26f), new Vector3(0.14f, 0.5f, 0.02f), KitCross);
        // The spin is on the child, so the trigger box on the root does not turn with the kit.
        body.Add<global::Rotate>(r =>
        {
            r.rotation = global::Rotate.Rotation.y;
            r.speed = 0.09f;
        });
        root.Add<CarHeal>(h => h.sound = SoundLibrary.Shared["repair"]);
    }

    /// <summary>Wooden ramps, each a tilted deck over its support, standing at world places.</summary>
    private static void BuildProps(GameObject root, IReadOnlyList<(Vector3 At, float Yaw)> ramps)
    {
        root.Name = Props;
        foreach (var (at, yaw) in ramps)
        {
            var ramp = new GameObject("Ramp", root.Transform);
            ramp.Transform.SetPositionAndRotation(at, MathX.FromEuler(0f, yaw, 0f));
            var deck = new GameObject("Deck", ramp.Transform);
            deck.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
            // Tilting by -12 degrees lifts the +z end. With the deck 8 long and centred at 0.75,
            // its middle plane runs from about -0.08, just under the ground so that wheels meet no
            // step, up to about 1.58 over the support.
            deck.Transform.LocalRotation = MathX.FromEuler(-12f, 0f, 0f);
            deck.Add<BoxCollider>(b => b.Size = new Vector3(5f, 0.3f, 8f));
            VehicleLayout.Box(deck.Transform, "Deck Boards", Vector3.Zero, new Vector3(5f, 0.3f, 8f), Ramp);
            VehicleLayout.Box(deck.Transform, "Deck Stripe", new Vector3(0f, 0.16f, 3.7f), new Vector3(5f, 0.02f, 0.4f), RampStripe);
            VehicleLayout.Box(ramp.Transform, "Support", new Vector3(0f, 0.8f, 3.6f), new Vector3(5f, 1.6f, 0.4f), Ramp);
        }
    }
}
