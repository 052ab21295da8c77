/*
 * Registers the templates for mission bandits and their cars. Register pairs each name in People
 * with a weapon and an outfit by index, and Person turns the ordinary man into an armed enemy with
 * a watch; cars are repainted traffic models set to be destroyed.
 */
using Engine.Core;
using Engine.Rendering;
using Ostrel.Content.Population;
using Ostrel.Content.Vehicles;

namespace Ostrel.Content.Missions;

/// <summary>
/// The mission bandits, one template per weapon, with their death count and their watch, and the bandits' cars. A
/// mission owns them: they leave destroyed, never pooled.
/// </summary>
public static class BanditTemplates
{
    /// <summary>The watch's values: how far and how wide a bandit sees, and how often it looks.</summary>
    public const float ViewRadius = 30f;
    public const float ViewAngle = 120f;
    public const float DelayFOV = 1f;

    /// <summary>
    /// The order is tied to Bandits.Weapons: the name at index i gets the weapon and the outfit at
    /// that index.
    /// </summary>
    public static readonly string[] People = ["Bandit Pistol", "Bandit Uzi", "Bandit Shotgun", "Bandit AK"];
    public static readonly string[] Cars = ["Bandit Saloon", "Bandit Van"];

    /// <summary>
    /// Must stay below Cars, because static fields are initialised in written order and these
    /// models read their names from it.
    /// </summary>
    private static readonly CarModel[] CarModels =
    [
        TrafficCars.Repaint(SaloonTemplate.Model, Cars[0], new Material("bandit saloon paint", Color.FromHex("#1d1f24"))),
        TrafficCars.Repaint(VanTemplate.Model, Cars[1], new Material("bandit van paint", Color.FromHex("#4a1c1c"))),
    ];

    public static void Register(TemplateRegistry templates)
    {
        AIPersonTemplate.Register(templates);
        for (var i = 0; i < People.Length; i++)
        {
            // The builder runs later and needs its own copy. A captured i would be 4 for all of
            // them by then, past the end of People.
            var look = i;
            templates.Register(People[i], root => Person(root, Bandits.Weapons[look % Bandits.Weapons.Length], look));
        }
        foreach (var model in CarModels)
            templates.Register(model.Name, root =>
            {
                CarLayout.Build(root, model);
                root.Name = model.Name;
                // The car layout must supply both components fetched here; without them the build
                // throws.
                root.GetComponent<AIVehicle>()!.destroyAfterCrash = true;
                root.GetComponent<DestroyGameObject>()!.destroyObject = true;
            });
    }

    /// <summary>
    /// Builds the person first, because the brain and the other components fetched below come from
    /// that step.
    /// </summary>
    private static void Person(GameObject root, int weapon, int look)
    {
        AIPersonTemplate.Build(root, woman: false);
        root.Name = People[look];
        root.GetComponent<StatesManager>()!.fraction = Fraction.Enemy;
        var brain = root.GetComponent<AIManager>()!;
        // Turns off the random and police behaviour so that the shooter setting and the given
        // weapon decide how the bandit acts.
        brain.randomAI = false;
        brain.policeAI = false;
        brain.policeReaction = false;
        brain.aiAgressive = AIAgressive.shooter;
        brain.hashWeapon = weapon;
        root.GetComponent<DestroyGameObject>()!.destroyObject = true;
        Bandits.Dress(root, look);
        root.Add<Bandit>();
        root.Add<MissionEnemy>(e =>
        {
            e.viewRadius = ViewRadius;
            e.viewAngle = ViewAngle;
            e.delayFOV = DelayFOV;
            // Read from the brain once, while building; a later change to the brain's distance
            // does not reach the watch.
            e.react = brain.reactionDistance;
        });
    }
}
