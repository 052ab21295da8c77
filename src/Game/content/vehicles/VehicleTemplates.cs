/*
 * Gathers the vehicle kinds in two hand-kept lists: one yields template names, the other passes
 * the registry to each kind's own registration. Nothing ties the two together, so a new kind has
 * to be considered in both.
 */
using Engine.Core;

namespace Ostrel.Content.Vehicles;

/// <summary>Every vehicle template of the city, of every kind, registered by name.</summary>
public static class VehicleTemplates
{
    /// <summary>
    /// Runs lazily: each enumeration walks the model lists again.
    /// </summary>
    public static IEnumerable<string> Names
    {
        get
        {
            yield return OurCarTemplate.Name;
            foreach (var model in CarTemplates.Models) yield return model.Name;
            foreach (var model in TrafficCars.Models) yield return model.Name;
            yield return RaceCarTemplate.Name;
            yield return CarWreck.Name;
            yield return HelicopterTemplate.Name;
            yield return TankTemplate.Name;
            yield return BoatTemplate.Name;
            foreach (var model in BikeTemplates.Models) yield return model.Name;
            yield return BikeWreck.Name;
        }
    }

    public static void Register(TemplateRegistry templates)
    {
        CarTemplates.Register(templates);
        HelicopterTemplate.Register(templates);
        TankTemplate.Register(templates);
        BoatTemplate.Register(templates);
        BikeTemplates.Register(templates);
    }
}
