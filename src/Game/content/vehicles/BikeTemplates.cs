using Engine.Core;

namespace Ostrel.Content.Vehicles;

/// <summary>Every motorbike model of the city, registered as templates by their names, and the bike wreck.</summary>
public static class BikeTemplates
{
    public static readonly BikeModel[] Models = [StreetBikeTemplate.Model, SportsBikeTemplate.Model];

    public static void Register(TemplateRegistry templates)
    {
        BikeWreck.Register(templates);
        foreach (var model in Models) BikeLayout.Register(templates, model);
    }
}
