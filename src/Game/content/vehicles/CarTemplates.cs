/*
 * Registers the city's cars by name in one call, running the Models array through CarLayout
 * between the cars that bring a Register method of their own.
 */
using Engine.Core;

namespace Ostrel.Content.Vehicles;

/// <summary>Every car model of the city, registered as templates by their names.</summary>
public static class CarTemplates
{
    public static readonly CarModel[] Models =
    [
        SaloonTemplate.Model, HatchbackTemplate.Model, VanTemplate.Model, TruckCabTemplate.Model, PoliceCarTemplate.Model,
        SwatVanTemplate.Model, ArmyTruckTemplate.Model,
    ];

    public static void Register(TemplateRegistry templates)
    {
        OurCarTemplate.Register(templates);
        CarWreck.Register(templates);
        foreach (var model in Models) CarLayout.Register(templates, model);
        TrafficCars.Register(templates);
        // Kept out of Models, so code walking that array does not meet it.
        CarLayout.Register(templates, RaceCarTemplate.Model);
    }
}
