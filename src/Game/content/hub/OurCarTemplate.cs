using Engine.Core;
using Engine.Rendering;
using Ostrel.Content.Vehicles;

namespace Ostrel.Content;

/// <summary>The hero's own car: a saloon in his red, parked inert until he first reaches for a handle.</summary>
public static class OurCarTemplate
{
    public const string Name = "OurCar";

    public static readonly CarModel Model = new() { Name = Name, Paint = new Material("our car paint", Color.FromHex("#c23b22")) };

    public static void Register(TemplateRegistry templates)
    {
        if (templates.Contains(Name)) return;
        templates.Register(Name, root =>
        {
            CarLayout.Build(root, Model);
            ParkedCar.MakeInert(root);
        });
    }
}
