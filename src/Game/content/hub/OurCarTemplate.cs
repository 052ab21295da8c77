using Engine.Core;
using Engine.Rendering;
using Ostrel.Content.Vehicles;

namespace Ostrel.Content;

/// <summary>The hero's own car: a saloon in his red, parked with its engine off.</summary>
public static class OurCarTemplate
{
    public const string Name = "OurCar";

    public static readonly CarModel Model = new() { Name = Name, Paint = new Material("our car paint", Color.FromHex("#c23b22")) };

    public static void Register(TemplateRegistry templates) => CarLayout.Register(templates, Model);
}
