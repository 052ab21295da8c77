using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>The cars of the city's traffic: the street models in several paints, each registered as its own template.</summary>
public static class TrafficCars
{
    private static readonly (string Name, string Hex)[] Paints =
    [
        ("Red", "#a8322b"), ("Blue", "#2f5c9a"), ("Silver", "#b5b8bc"), ("Green", "#3d7a4a"), ("Black", "#232427"),
    ];

    private static readonly CarModel[] Bases = [SaloonTemplate.Model, HatchbackTemplate.Model, VanTemplate.Model];

    /// <summary>Every traffic model, each base model in every paint.</summary>
    public static readonly CarModel[] Models = Build();

    public static void Register(TemplateRegistry templates)
    {
        foreach (var model in Models) CarLayout.Register(templates, model);
    }

    private static CarModel[] Build()
    {
        var models = new List<CarModel>();
        foreach (var b in Bases)
            foreach (var (name, hex) in Paints)
                models.Add(Repaint(b, $"Traffic{b.Name}{name}", new Material($"{b.Name} {name} paint", Color.FromHex(hex))));
        models.AddRange(JobCars.Models);
        return models.ToArray();
    }

    /// <summary>Model <paramref name="m"/> under another name and paint, driving with its tuning.</summary>
    internal static CarModel Repaint(CarModel m, string name, Material paint) => m with { Name = name, Paint = paint, Repaints = m.Name };
}
