/*
 * Registers three repainted traffic cars and one crew person as templates, which ShootingMissions
 * then hands to the rocket missions by name. Register stores a builder under each name; a builder
 * runs the ordinary car or person template first and then changes the components it finds on the
 * result.
 */
using Engine.Core;
using Engine.Rendering;
using Ostrel.Content.Population;
using Ostrel.Content.Vehicles;

namespace Ostrel.Content.Missions;

/// <summary>
/// The rocket mission's targets: street cars in dark paint that count their own end, destroyed (never pooled) when
/// wrecked or sunk; and their crews, bandit-dressed people who only ride.
/// </summary>
public static class RocketCars
{
    public const string Driver = "Rocket Car Crew";

    private static readonly CarModel[] Models =
    [
        Dark(SaloonTemplate.Model, "RocketSaloon", "#2a2b30"),
        Dark(VanTemplate.Model, "RocketVan", "#3b1f1c"),
        Dark(HatchbackTemplate.Model, "RocketHatchback", "#1f2a22"),
    ];

    /// <summary>
    /// Has to stay below Models: static fields initialise in textual order, so placed above it this
    /// would pass a null array to ConvertAll.
    /// </summary>
    public static readonly string[] Names = Array.ConvertAll(Models, m => m.Name);

    public static void Register(TemplateRegistry templates)
    {
        foreach (var model in Models)
            if (!templates.Contains(model.Name)) templates.Register(model.Name, root => Build(root, model));
        if (!templates.Contains(Driver)) templates.Register(Driver, Crew);
    }

    private static void Build(GameObject root, CarModel model)
    {
        // The layout runs before the lookups below, which dereference AIVehicle and
        // DestroyGameObject without a null check and would throw if either were absent.
        CarLayout.Build(root, model);
        root.Name = model.Name;
        root.GetComponent<AIVehicle>()!.destroyAfterCrash = true;
        root.GetComponent<DestroyGameObject>()!.destroyObject = true;
        root.Add<CarRPGMove>();
    }

    private static void Crew(GameObject root)
    {
        AIPersonTemplate.Build(root, woman: false);
        root.Name = Driver;
        var ai = root.GetComponent<AIManager>()!;
        ai.randomAI = false;
        ai.policeAI = false;
        ai.aiAgressive = AIAgressive.passive;
        root.GetComponent<DestroyGameObject>()!.destroyObject = true;
        Bandits.Dress(root, Rng.Range(0, Bandits.Outfits.Length));
    }

    private static CarModel Dark(CarModel m, string name, string hex) =>
        TrafficCars.Repaint(m, name, new Material(name + " paint", Color.FromHex(hex)));
}
