/*
 * Registers the object templates that a car theft mission spawns by name: two repainted cars, a
 * guard, a driver and a key. Register stores a builder under each name, and a builder fills the
 * empty root it is handed. The car and person builders first run a shared builder (CarLayout or
 * AIPersonTemplate), then rename the root and override its values, so that order must hold. The
 * key is assembled here from boxes on top of the shared pickup trigger.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ostrel.Content.Pickups;
using Ostrel.Content.Population;
using Ostrel.Content.Vehicles;
using Ostrel.Content.Weapons;

namespace Ostrel.Content.Missions;

/// <summary>
/// The car thefts' templates: the cars to steal (locked until the key is picked up), the armed guards, the
/// target's driver and the dropped key.
/// </summary>
public static class TheftTemplates
{
    public const string Guard = "Theft Guard";
    public const string Driver = "Theft Driver";
    public const string Key = "Car Key";

    public static readonly CarModel[] Targets =
    [
        TrafficCars.Repaint(SaloonTemplate.Model, "TheftSaloonGold", new Material("theft gold paint", Color.FromHex("#c9a23a"))),
        TrafficCars.Repaint(HatchbackTemplate.Model, "TheftHatchbackWhite", new Material("theft white paint", Color.FromHex("#e8e8e4"))),
    ];

    /// <summary>
    /// Builds a new array on each read, in the order of Targets, so an index into one fits the
    /// other.
    /// </summary>
    public static string[] TargetNames => Array.ConvertAll(Targets, m => m.Name);

    private static readonly Material KeyMetal = new("car key metal", Color.FromHex("#e4dfc6")) { Emission = 0.7f };
    private static readonly Material KeyHead = new("car key head", Color.FromHex("#f2b82e")) { Emission = 0.8f };

    /// <summary>The key is drawn oversized, glowing and at waist height, so it stands out where it fell.</summary>
    private const float KeyScale = 3f;

    public static void Register(TemplateRegistry templates)
    {
        AIPersonTemplate.Register(templates);
        // The loop variable is new on each pass, so each stored builder keeps its own model.
        foreach (var model in Targets)
            if (!templates.Contains(model.Name)) templates.Register(model.Name, root => BuildTarget(root, model));
        if (!templates.Contains(Guard)) templates.Register(Guard, BuildGuard);
        if (!templates.Contains(Driver)) templates.Register(Driver, BuildDriver);
        if (!templates.Contains(Key)) templates.Register(Key, BuildKey);
    }

    /// <summary>A car locked by its record: no door handle shows until the key unlocks it.</summary>
    private static void BuildTarget(GameObject root, CarModel model)
    {
        CarLayout.Build(root, model);
        root.Name = model.Name;
        var parts = root.GetComponent<CarComponents>()!;
        parts.block = true;
        // Doors without an exit object are skipped.
        foreach (var door in parts.doors) door.exit?.GameObject.SetActive(false);
        root.Add<CarSafe>();
    }

    private static void BuildGuard(GameObject root)
    {
        AIPersonTemplate.Build(root, woman: false);
        root.Name = Guard;
        var brain = root.GetComponent<AIManager>()!;
        // One number picks the whole look: 3 gives the fourth outfit, the first gear colour (3 % 3
        // = 0) and, being odd, a bandana.
        var look = Rng.Range(0, Bandits.Outfits.Length);
        root.GetComponent<StatesManager>()!.fraction = Fraction.Enemy;
        brain.randomAI = false;
        brain.policeAI = false;
        brain.policeReaction = false;
        brain.aiAgressive = AIAgressive.shooter;
        brain.hashWeapon = Bandits.Weapons[Rng.Range(0, Bandits.Weapons.Length)];
        brain.aiState = AIStates.stay;
        Bandits.Dress(root, look);
        MissionPerson(root);
    }

    private static void BuildDriver(GameObject root)
    {
        AIPersonTemplate.Build(root, woman: false);
        root.Name = Driver;
        MissionPerson(root);
    }

    /// <summary>A mission person is destroyed, never returned to the city's pools as a civilian.</summary>
    private static void MissionPerson(GameObject root)
    {
        // AIPersonTemplate.Build adds this component, so call this after it; a root without one is
        // left unchanged.
        if (root.GetComponent<DestroyGameObject>() is { } despawner) despawner.destroyObject = true;
    }

    private static void BuildKey(GameObject root)
    {
        root.Name = Key;
        PickupBody.Trigger(root);
        var body = WeaponParts.Body(root);
        body.LocalPosition = new Vector3(0f, 0.9f, 0f);
        body.LocalRotation = MathX.FromEuler(0f, 0f, 90f);
        // Scaling the body leaves the root's trigger at its own size; the 0.18 shaft is drawn 0.54
        // long.
        body.LocalScale = new Vector3(KeyScale, KeyScale, KeyScale);
        WeaponParts.Box(body, new Vector3(0f, 0f, 0f), new Vector3(0.12f, 0.1f, 0.05f), KeyHead);
        // The shaft runs from -0.04 to -0.22 and the head ends at -0.05, so they overlap by 0.01
        // and show no gap.
        WeaponParts.Box(body, new Vector3(0f, -0.13f, 0f), new Vector3(0.03f, 0.18f, 0.02f), KeyMetal);
        WeaponParts.Box(body, new Vector3(0.025f, -0.17f, 0f), new Vector3(0.03f, 0.03f, 0.02f), KeyMetal);
        body.GameObject.Add<global::Rotate>(r =>
        {
            r.rotation = global::Rotate.Rotation.x;
            r.speed = 0.12f;
        });
        root.Add<CarKey>(k => k.clip = SoundLibrary.Shared["key_pickup"]);
    }
}
